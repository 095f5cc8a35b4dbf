using System.Runtime.CompilerServices;

namespace Pawhouse.Engine;

/// <summary>Something a timed sequence can wait on.</summary>
public interface IWait
{
    /// <summary>Called once when the sequence yields this wait.</summary>
    double Begin(IClock clock);
    /// <summary>True while the sequence must keep waiting; <paramref name="started"/> is Begin's value.</summary>
    bool KeepWaiting(IClock clock, double started);
}

/// <summary>Waits seconds of scaled game time. Stateless, so one object may be shared.</summary>
public sealed class WaitForSeconds : IWait
{
    public WaitForSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; }
    public double Begin(IClock clock) => clock.Time;
    public bool KeepWaiting(IClock clock, double started) => KeepWaiting(clock.Time, started);
    internal bool KeepWaiting(double now, double started) => now - started < Seconds - 1e-6;
}

/// <summary>Waits seconds of unscaled time.</summary>
public sealed class WaitForSecondsRealtime : IWait
{
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;
    public float Seconds { get; }
    public double Begin(IClock clock) => clock.RealTime;
    public bool KeepWaiting(IClock clock, double started) => clock.RealTime - started < Seconds - 1e-6;
}

public sealed class WaitUntil : IWait
{
    private readonly Func<bool> _done;
    public WaitUntil(Func<bool> done) => _done = done;
    public double Begin(IClock clock) => 0;
    public bool KeepWaiting(IClock clock, double started) => !_done();
}

/// <summary>Resumes after the frame's updates, animation and late updates.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Resumes after the next fixed step.</summary>
public sealed class WaitForFixedUpdate
{
    public static readonly WaitForFixedUpdate Instance = new();
}

/// <summary>A running timed sequence. Yield null for one frame, an <see cref="IWait"/>, a nested routine or another coroutine.</summary>
public sealed class Coroutine
{
    internal static readonly Coroutine Dead = new(null!, Enumerable.Empty<object?>().GetEnumerator()) { Finished = true };

    internal readonly Component Owner;
    internal readonly Stack<IEnumerator<object?>> Stack = new();
    internal object? Waiting;
    internal double WaitStarted;
    internal object? Tag;

    internal Coroutine(Component owner, IEnumerator<object?> routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    public bool Finished { get; internal set; }

    public void Stop() => Finished = true;

    internal static IEnumerator<object?> Delayed(Action action, float delay, float rate)
    {
        if (delay > 0) yield return new WaitForSeconds(delay);
        else yield return null;
        action();
        if (rate < 0) yield break;
        var wait = new WaitForSeconds(Math.Max(rate, 0.001f));
        while (true)
        {
            yield return wait;
            action();
        }
    }
}

/// <summary>Runs every timed sequence of a world in start order.</summary>
public sealed class CoroutineRunner
{
    private readonly List<Coroutine> _running = new();
    private readonly List<Coroutine> _added = new();
    private readonly IClock _clock;

    public CoroutineRunner(IClock clock) => _clock = clock;

    public int Count => _running.Count + _added.Count;

    internal Coroutine Start(Component owner, IEnumerator<object?> routine)
    {
        var co = new Coroutine(owner, routine);
        Step(co);
        if (!co.Finished) _added.Add(co);
        return co;
    }

    internal void StopAll(Component owner)
    {
        foreach (var c in _running) if (c.Owner == owner) c.Finished = true;
        foreach (var c in _added) if (c.Owner == owner) c.Finished = true;
    }

    internal void CancelInvokes(Component owner, Action? action)
    {
        foreach (var c in _running.Concat(_added))
            if (c.Owner == owner && c.Tag is Action a && (action == null || a.Equals(action))) c.Finished = true;
    }

    internal bool IsInvoking(Component owner, Action action) =>
        _running.Concat(_added).Any(c => !c.Finished && c.Owner == owner && c.Tag is Action a && a.Equals(action));

    /// <summary>
    /// Resumes sequences whose wait is of the given kind (null: ordinary waits). A sequence started
    /// earlier in the frame joins the fixed-step and end-of-frame phases at once, but the ordinary
    /// phase only from the next frame: a yielded null always waits one whole frame.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void Resume(Type? phase)
    {
        if (phase != null) Join();
        var now = _clock.Time;
        for (var i = 0; i < _running.Count; i++)
        {
            var co = _running[i];
            if (co.Finished) continue;
            if (!Ready(co, phase, now)) continue;
            co.Waiting = null;
            Step(co);
        }
        RemoveFinished();
        if (phase == null) Join();
    }

    private void RemoveFinished()
    {
        var first = 0;
        while (first < _running.Count && !_running[first].Finished) first++;
        if (first == _running.Count) return;
        var kept = first;
        for (var i = first + 1; i < _running.Count; i++)
            if (!_running[i].Finished) _running[kept++] = _running[i];
        _running.RemoveRange(kept, _running.Count - kept);
    }

    private void Join()
    {
        if (_added.Count == 0) return;
        _running.AddRange(_added);
        _added.Clear();
    }

    private bool Ready(Coroutine co, Type? phase, double now)
    {
        switch (co.Waiting)
        {
            case WaitForEndOfFrame: return phase == typeof(WaitForEndOfFrame);
            case WaitForFixedUpdate: return phase == typeof(WaitForFixedUpdate);
            default:
                if (phase != null) return false;
                return co.Waiting switch
                {
                    null => true,
                    // The common wait first, on the frame's time rather than through the interfaces.
                    WaitForSeconds w => !w.KeepWaiting(now, co.WaitStarted),
                    IWait w => !w.KeepWaiting(_clock, co.WaitStarted),
                    Coroutine other => other.Finished,
                    _ => true,
                };
        }
    }

    private void Step(Coroutine co)
    {
        while (!co.Finished && co.Stack.Count > 0)
        {
            var top = co.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                co.Finished = true;
                co.Owner.Node.World?.Log.Exception($"sequence of '{co.Owner.Node.Name}'", e);
                return;
            }
            if (!moved) { co.Stack.Pop(); continue; }
            switch (top.Current)
            {
                case IEnumerator<object?> nested:
                    co.Stack.Push(nested);
                    continue;
                case IWait w:
                    co.Waiting = w;
                    co.WaitStarted = w.Begin(_clock);
                    if (!w.KeepWaiting(_clock, co.WaitStarted) && w is not WaitForSeconds) continue;
                    return;
                default:
                    co.Waiting = top.Current;
                    return;
            }
        }
        co.Finished = true;
    }
}
