namespace Pawhouse;

/// <summary>Analytics events of the game.</summary>
public static partial class AnalysisHelper
{
    /// <summary>Every event reported this run, in order ("TaskLog 1 5", "LevelupLog 4").</summary>
    public static List<string> Logged => _logged ??= new();

    [ThreadStatic] private static List<string>? _logged;

    /// <summary>A daily task's progress changed.</summary>
    public static void TaskLog(int eventNumber, int progress) => Logged.Add($"TaskLog {eventNumber} {progress}");

    /// <summary>The sign-in reward of track day <paramref name="day"/> (1..7) was claimed.</summary>
    public static void SignLog(int day) => Logged.Add($"SignLog {day}");

    /// <summary>The player reached <paramref name="level"/>.</summary>
    public static void LevelupLog(int level) => Logged.Add($"LevelupLog {level}");

    /// <summary>The player entered a room: 1 living room, 2 food room, 3 toilet, 4 bathroom, 5 bedroom.</summary>
    public static void EnterRoomLog(int room) => Logged.Add($"EnterRoomLog {room}");

    /// <summary>The home scene opened.</summary>
    public static void LoginLog() => Logged.Add("LoginLog");

    /// <summary>A named event.</summary>
    public static void trackEvent(string name) => Logged.Add("trackEvent " + name);
}
