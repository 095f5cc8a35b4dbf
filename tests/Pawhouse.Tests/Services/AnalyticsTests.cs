/*
 * Checks which analytics events the game sends, how often and at what price. The tests that play
 * through SandboxGame.Arrive read the events back from the log in the run's data folder, one JSON
 * object per line. The others call Launch and then AnalysisHelper directly, and look at the events
 * the recording host collected. The login tests go through LoginOn, whose launches must share one
 * preference store, because the day count and the last login date live there.
 */
using System.Text.Json.Nodes;
using Pawhouse.Engine;
using Pawhouse.Tests.State;
using Pawhouse.Tests.House;
using static Pawhouse.Tests.Services.SandboxGame;

namespace Pawhouse.Tests.Services;

public class AnalyticsTests : GameBeanFixture
{
    /// <summary>
    /// Parses every line on its own, so a blank or half-written line in the log throws and fails
    /// the test that reads it.
    /// </summary>
    private static JsonNode[] Lines(string folder) =>
        File.ReadAllLines(Path.Combine(folder, AnalyticsLog.FileName)).Select(l => JsonNode.Parse(l)!).ToArray();

    [Fact]
    public void Once_only_events_are_sent_once_across_restarts_and_the_others_every_time()
    {
        // The store and the folder are both made outside the loop: the store carries the once-only
        // marks into the second run, and the folder gathers the lines of both runs in one log.
        var store = new MemoryPreferenceStore();
        var folder = Folder();
        for (var run = 0; run < 2; run++)
            Arrive(store: store, dataDir: folder).Run("click Btn_Diamond\nframes 2\nclick Close_Shopping\nframes 1");
        var flags = Lines(folder).Select(l => (string)l["flag"]!).ToList();
        Assert.Equal(1, flags.Count(f => f == "enter_loadsuc"));
        Assert.Equal(1, flags.Count(f => f == "room_1_enter"));
        Assert.Equal(1, flags.Count(f => f == "loginfor_1d"));
        Assert.Equal(2, flags.Count(f => f == "storepage_gemsopen"));
        // The mark of a once-only event is saved under the flag's own name, so renaming a flag
        // would make it count as unsent.
        Assert.Equal(1, store.GetInt("enter_loadsuc"));
        var line = Lines(folder).First(l => (string)l["flag"]! == "storepage_gemsopen");
        // The comparison is ordered, so the keys must be written in this order, and price must be
        // present even for an event that has none.
        Assert.Equal(new[] { "time", "flag", "token", "price" }, line.AsObject().Select(p => p.Key));
        Assert.Equal("", (string)line["price"]!);
    }

    [Fact]
    public void The_bedroom_is_reported_when_the_player_first_goes_in_not_when_the_house_is_built()
    {
        var folder = Folder();
        var game = Arrive(dataDir: folder);
        game.UntilFree();
        game.Run("frames 5");
        Assert.DoesNotContain("room_5_enter", Lines(folder).Select(l => (string)l["flag"]!));
        game.Run("click Btn_SleepRoom\nframes 2\nexpect room == SleepRoom");
        Assert.Single(Lines(folder), l => (string)l["flag"]! == "room_5_enter");
    }

    [Fact]
    public void The_shipped_table_lists_every_flag_the_game_raises_once()
    {
        var rows = DataHelper.ReadEventTable();
        Assert.Equal(rows.Count, rows.Select(r => r.flag).Distinct().Count());
        // Tokens must be unique as well, since RecordingHost.Flags uses them as dictionary keys
        // and would throw on a repeat.
        Assert.Equal(rows.Count, rows.Select(r => r.tokenid).Distinct().Count());
        var flags = rows.Select(r => r.flag).ToHashSet();
        // The second argument of Range is a count, so Range(2, 29) covers rank_2 to rank_30.
        // Products without a revenue flag hold null there, and OfType drops them.
        var raised = Enumerable.Range(1, 6).Select(n => $"room_{n}_enter").Concat(new[] { 1, 2, 3, 4, 5, 6 }.Select(n => $"task_{n}_done"))
            .Concat(Enumerable.Range(2, 29).Select(n => $"rank_{n}")).Concat(Enumerable.Range(1, 7).Select(n => $"signin_{n}d"))
            .Concat(Product.All.Select(p => p.Revenue).OfType<string>())
            .Concat(["loginfor_1d", "loginfor_2d", "loginfor_3d", "enter_loadsuc", "enter_guidesuc", "storepage_gemsopen",
                "storepage_packopen", "cardopen", "ad_inter_inter", "ad_inter_video"]);
        // Only one direction is checked: a raised flag missing from the table fails, while extra
        // rows in the table do not.
        Assert.Empty(raised.Except(flags));
        Assert.Equal(1, rows.Single(r => r.flag == "rank_5").eventType);
        Assert.Equal(0, rows.Single(r => r.flag == "task_1_done").eventType);
    }

    /// <summary>
    /// The price is the part after the last underscore with its hyphen as the decimal point, so
    /// pay_gems_05_19-99 gives 19.99.
    /// </summary>
    [Theory]
    [InlineData("pay_gems_05_19-99", "19.99")]
    [InlineData("pay_gems_01_0-99", "0.99")]
    [InlineData("pay_pack_03_8-99", "8.99")]
    public void A_payment_is_sent_with_its_price(string flag, string price)
    {
        Launch(Day1);
        AnalysisHelper.payEvent(flag);
        Assert.Equal(price, Analytics.Events.Single().Price);
    }

    [Fact]
    public void A_missing_or_broken_table_sends_nothing_and_is_tried_again()
    {
        Launch(Day1);
        string? table = null;
        // The lambda captures the variable, not its value, so each later assignment to table
        // changes what the next read returns.
        DataHelper.Source = () => table;
        AnalysisHelper.trackEvent("cardopen");
        table = "{ not json";
        AnalysisHelper.trackEvent("cardopen");
        Assert.Empty(Analytics.Events);
        table = """{"roots":[{"flag":"cardopen","eventType":0,"tokenid":"t1"}]}""";
        // This succeeds only if the two failed reads before it were not remembered as an empty
        // table.
        AnalysisHelper.trackEvent("cardopen");
        AnalysisHelper.trackEvent("unknown_flag");
        Assert.Equal(new[] { ("t1", "") }, Analytics.Events);
    }

    /// <summary>Starts on each day in turn and returns what the login count sent each time.</summary>
    private List<string> LoginOn(params DateTime[] days)
    {
        var sent = new List<string>();
        foreach (var day in days)
        {
            Launch(day);
            // Drops whatever the launch itself sent, so the list holds only what LoginLog adds. A
            // day that sends nothing yields an empty string.
            Analytics.Events.Clear();
            AnalysisHelper.LoginLog();
            sent.Add(string.Join(",", Analytics.Flags));
        }
        return sent;
    }

    [Fact]
    public void Login_days_count_calendar_dates()
    {
        var may5 = new DateTime(2026, 5, 5, 8, 0, 0, DateTimeKind.Local);
        // 08:00 plus 15 hours is 23:00 on the same date, so the second start is not counted and
        // four starts leave a count of 3.
        var sent = LoginOn(may5, may5.AddHours(15), may5.AddMonths(1), may5.AddMonths(1).AddDays(1));
        // The 5th of June is a new day although it is the 5th again; the third counted day sends 2d.
        Assert.Equal(new[] { "loginfor_1d", "", "", "loginfor_2d" }, sent);
        Assert.Equal(3, Store.GetInt("login_times"));
    }

    [Fact]
    public void The_seventh_login_day_sends_3d_once()
    {
        // Starting on 30 January makes the run cross a month's end. The events fall on counted
        // days 1, 3 and 7, and the count still rises to 9 after the last of them.
        var day = new DateTime(2026, 1, 30, 23, 59, 0, DateTimeKind.Local);
        var sent = LoginOn(Enumerable.Range(0, 9).Select(i => day.AddDays(i)).ToArray());
        Assert.Equal(new[] { "loginfor_1d", "", "loginfor_2d", "", "", "", "loginfor_3d", "", "" }, sent);
        Assert.Equal(9, Store.GetInt("login_times"));
    }

    [Fact]
    public void An_unreadable_last_login_counts_as_a_new_day()
    {
        // The saved text is no date, so the start is counted: 2 becomes 3, and the third day is
        // the one that sends loginfor_2d.
        Store.SetString("last_login_time", "yesterday");
        Store.SetInt("login_times", 2);
        Assert.Equal(new[] { "loginfor_2d" }, LoginOn(Day1));
        Assert.Equal(3, Store.GetInt("login_times"));
    }
}
