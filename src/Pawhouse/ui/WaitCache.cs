using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// Hands out one shared wait per duration, so repeating timed sequences don't make a new wait
/// every round. A wait holds no state of its own, so sharing it is safe.
/// </summary>
public sealed class WaitCache
{
    public static WaitCache inst => _inst ??= new();

    private static WaitCache? _inst { get => GameSession.Current.WaitCache; set => GameSession.Current.WaitCache = value; }

    private readonly Dictionary<float, WaitForSeconds> _waits = new();
    private readonly Lock _lock = new();

    /// <summary>The wait for <paramref name="seconds"/>, the same object for every request of that duration.</summary>
    public WaitForSeconds waitForSeconds(float seconds)
    {
        lock (_lock)
        {
            if (!_waits.TryGetValue(seconds, out var wait))
            {
                wait = new WaitForSeconds(seconds);
                _waits[seconds] = wait;
            }
            return wait;
        }
    }

}
