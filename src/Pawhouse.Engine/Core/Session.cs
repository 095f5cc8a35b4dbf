namespace Pawhouse.Engine;

/// <summary>
/// The changing state of one game, bound to the thread that runs it: its frames, its scripts and its
/// tests all run there. Static names that forward into the state find it through <see cref="OnThisThread"/>,
/// which fails loudly on any other thread (a pool thread, a continuation that left the game's thread),
/// instead of quietly reading another game's values or none.
/// </summary>
public abstract class Session
{
    // The one thread-bound reference of the game: which session this thread runs.
    [ThreadStatic] private static Session? _onThisThread;

    /// <summary>Starts a session and binds it to the calling thread, in place of the one it ran before.</summary>
    protected Session() => _onThisThread = this;

    /// <summary>The session this thread runs; throws <see cref="OffTheGameThreadException"/> on a thread that runs none.</summary>
    public static Session OnThisThread => _onThisThread ?? throw new OffTheGameThreadException();
}

/// <summary>The game's state was read on a thread that runs no game.</summary>
public sealed class OffTheGameThreadException() : InvalidOperationException(
    $"The game's state was read on thread {Environment.CurrentManagedThreadId}, which runs no game: " +
    "it is read only on the game's own thread (a continuation must come back to it through the world's synchronization context).");
