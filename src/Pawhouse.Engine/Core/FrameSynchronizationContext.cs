namespace Pawhouse.Engine;

/// <summary>
/// Brings continuations back to the game's thread: an <c>await</c> that starts there resumes at the
/// start of a later frame, where the game's state may be read, instead of on a pool thread.
/// </summary>
public sealed class FrameSynchronizationContext : SynchronizationContext
{
    private readonly Lock _lock = new();
    private List<(SendOrPostCallback Callback, object? State)> _posted = new(), _running = new();

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (_lock) _posted.Add((d, state));
    }

    /// <summary>Runs at once on the thread that pumps the context; from another thread, waits for the next pump.</summary>
    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Current == this) { d(state); return; }
        using var done = new ManualResetEventSlim();
        Exception? failed = null;
        Post(_ =>
        {
            try { d(state); }
            catch (Exception e) { failed = e; }
            finally { done.Set(); }
        }, null);
        done.Wait();
        if (failed != null) throw new InvalidOperationException("A callback sent to the game's thread failed.", failed);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this call; a callback that throws goes to <paramref name="failed"/> and the rest still run.</summary>
    public void Pump(Action<Exception> failed)
    {
        lock (_lock)
        {
            if (_posted.Count == 0) return;
            (_posted, _running) = (_running, _posted);
        }
        foreach (var (callback, state) in _running)
        {
            try { callback(state); }
            catch (Exception e) { failed(e); }
        }
        _running.Clear();
    }

    /// <summary>Makes this the calling thread's context until the scope ends.</summary>
    public Scope Use() => new(this);

    public readonly struct Scope : IDisposable
    {
        private readonly SynchronizationContext? _previous;

        internal Scope(FrameSynchronizationContext context)
        {
            _previous = Current;
            SetSynchronizationContext(context);
        }

        public void Dispose() => SetSynchronizationContext(_previous);
    }
}
