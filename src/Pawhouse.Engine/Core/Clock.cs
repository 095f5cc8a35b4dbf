namespace Pawhouse.Engine;

/// <summary>The one source of time for the game: wall clock, scaled game time and frame time.</summary>
public interface IClock
{
    /// <summary>Local wall-clock time.</summary>
    DateTime Now { get; }
    /// <summary>Scaled seconds since start.</summary>
    double Time { get; }
    /// <summary>Unscaled seconds since start.</summary>
    double RealTime { get; }
    /// <summary>Scaled seconds of the current frame.</summary>
    float DeltaTime { get; }
    float UnscaledDeltaTime { get; }
    float TimeScale { get; set; }
    long FrameCount { get; }
}

/// <summary>
/// A clock advanced explicitly by the host once a frame. The wall clock is the start time plus the
/// unscaled time run so far, so headless runs see the same wall clock as a player would.
/// </summary>
public sealed class GameClock : IClock
{
    private readonly DateTime _start;
    private float _timeScale = 1f;

    public GameClock(DateTime start) => _start = start;

    public DateTime Now
    {
        get
        {
            // Clamp so a clock set near the calendar's ends never overflows.
            var ticks = _start.Ticks + (long)(RealTime * TimeSpan.TicksPerSecond);
            return new DateTime(Math.Clamp(ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks), DateTimeKind.Local);
        }
    }

    public double Time { get; private set; }
    public double RealTime { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public long FrameCount { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? throw new ArgumentOutOfRangeException(nameof(value)) : value;
    }

    /// <summary>Begins a new frame that lasts <paramref name="unscaledSeconds"/>.</summary>
    public void Advance(float unscaledSeconds)
    {
        UnscaledDeltaTime = unscaledSeconds;
        DeltaTime = unscaledSeconds * _timeScale;
        RealTime += unscaledSeconds;
        Time += DeltaTime;
        FrameCount++;
    }

    /// <summary>Moves the wall clock without running frames (a player away from the game).</summary>
    public void Skip(TimeSpan span) => RealTime += span.TotalSeconds;
}
