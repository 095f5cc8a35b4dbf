using System.Globalization;

namespace Pawhouse;

/// <summary>The game's analytics events: builds each event's flag and hands it to the service bridge.</summary>
public static class AnalysisHelper
{
    private const long UnixEpochTicks = 621355968000000000;

    /// <summary>A named event, sent as it stands.</summary>
    public static void trackEvent(string tokenID) => MetaBridge.trackEvent(tokenID, "");

    /// <summary>A purchase: the price is the flag's last part, "-" standing for the point ("pay_gems_01_0-99" costs 0.99).</summary>
    public static void payEvent(string tokenID) => MetaBridge.trackEvent(tokenID, tokenID.Split('_')[^1].Replace('-', '.'));

    /// <summary>A room was entered: 1 living room, 2 food room, 3 toilet, 4 bathroom, 5 bedroom, 6 play room.</summary>
    public static void EnterRoomLog(int n) => trackEvent("room_" + Number(n) + "_enter");

    /// <summary>A daily task's progress changed; sent only while it is above 0.</summary>
    public static void TaskLog(int taskType, int isComplete)
    {
        if (isComplete > 0) trackEvent("task_" + Number(taskType) + "_done");
    }

    public static void LevelupLog(int level) => trackEvent("rank_" + Number(level));

    public static void SignLog(int signDay) => trackEvent("signin_" + Number(signDay) + "d");

    /// <summary>
    /// Counts login days: the first start, then each start on a new calendar day. The third counted
    /// day sends "loginfor_2d" and the seventh "loginfor_3d".
    /// </summary>
    public static void LoginLog()
    {
        var store = GameBean.Store;
        var now = GameBean.Now;
        var seconds = (now.ToUniversalTime().Ticks - UnixEpochTicks) / 10000000;
        if (!store.HasKey("last_login_time"))
        {
            trackEvent("loginfor_1d");
            SaveLogin(seconds, 1);
            return;
        }
        if (!long.TryParse(store.GetString("last_login_time"), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var last)) last = 0;
        var n = store.GetInt("login_times");
        if (LocalDate(last) == now.Date) return;
        if (n == 6) trackEvent("loginfor_3d");
        else if (n == 2) trackEvent("loginfor_2d");
        SaveLogin(seconds, n + 1);
    }

    /// <summary>The local calendar date of a time stored as seconds since 1970 (UTC); a time out of range reads as 1970.</summary>
    private static DateTime LocalDate(long seconds)
    {
        var offset = seconds is >= -62135596800 and <= 253402300799 ? DateTimeOffset.FromUnixTimeSeconds(seconds) : DateTimeOffset.UnixEpoch;
        return offset.LocalDateTime.Date;
    }

    private static void SaveLogin(long seconds, int times)
    {
        using var change = GameBean.Transaction();
        GameBean.Store.SetString("last_login_time", seconds.ToString(CultureInfo.InvariantCulture));
        GameBean.Store.SetInt("login_times", times);
        change.Commit();
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
