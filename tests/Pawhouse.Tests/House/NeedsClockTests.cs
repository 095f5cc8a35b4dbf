/*
 * Checks how the five needs fall, while the player is away and while the game runs, and how the
 * HUD shows a change. The launch values set the needs and, where wanted, a stored exit time;
 * Arrive then starts the clock, which charges the time away and takes its first online tick before
 * the test looks. Expected values therefore include that tick. The HUD tests call update_Message
 * directly and let frames pass for the animation.
 */
using Pawhouse.Tests.Scenes;
using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.House;

public class NeedsClockTests
{
    private const string Needs = "--set xinqingzhi=50 --set jiezhi=50 --set WCzhi=50 --set qingjiezhi=50 --set jinglizhi=50";

    /// <summary>
    /// Gives the exit time in ticks, counted back from the harness's start time. A negative span
    /// puts it after the start, as if the device clock had been set back.
    /// </summary>
    private static string ExitTime(TimeSpan before) => "--set s:ExitTime=" + (GameHarness.Start - before).Ticks;

    [Fact]
    public void Time_away_is_charged_by_the_offline_rates_in_whole_minutes()
    {
        // Offline rates per minute: mood 0.04, hunger 0.06, toilet 0.05, cleanliness 0.03, energy 0.02; the
        // first online tick then takes one point of mood, hunger and toilet.
        var game = Arrive(Needs + " " + ExitTime(TimeSpan.FromMinutes(90)));
        // Ninety minutes cost 3.6 mood, 5.4 hunger, 4.5 toilet, 2.7 cleanliness and 1.8 energy,
        // each cut to a whole number. Mood is 50 - 3 - 1 = 46 with the online tick, while
        // cleanliness is 50 - 2 = 48 without one.
        game.Run("""
            expect prefs.xinqingzhi == 46
            expect prefs.jiezhi == 44
            expect prefs.WCzhi == 45
            expect prefs.qingjiezhi == 48
            expect prefs.jinglizhi == 49
            """);
    }

    [Fact]
    public void A_clock_set_back_before_the_exit_time_is_charged_the_same()
    {
        // Only the size of the gap counts: 90 minutes in the wrong direction still take 5 hunger,
        // and the first tick makes it 44.
        Arrive(Needs + " " + ExitTime(TimeSpan.FromMinutes(-90))).Run("expect prefs.jiezhi == 44");
    }

    [Fact]
    public void The_first_start_of_the_clock_with_no_exit_time_charges_nothing()
    {
        Arrive(Needs).Run("""
            expect prefs.jiezhi == 49
            expect prefs.qingjiezhi == 50
            expect prefs.jinglizhi == 50
            """);
    }

    [Fact]
    public void Under_a_minute_away_is_free_and_the_heartbeat_keeps_the_exit_time()
    {
        var game = Arrive(Needs + " " + ExitTime(TimeSpan.FromSeconds(59)));
        // Cleanliness is the need to look at, because the first online tick leaves it alone.
        game.Run("expect prefs.qingjiezhi == 50\nwait 3.1");
        var stored = new DateTime(long.Parse(game.Text("prefs.ExitTime")!));
        // The launch exit time is already 59 seconds old, so the upper limit passes only if the
        // running clock has written a newer one.
        Assert.InRange(game.World.Clock.Now - stored, TimeSpan.Zero, TimeSpan.FromSeconds(3.1));
    }

    [Fact]
    public void The_online_tick_rounds_its_rates_down_every_fifteen_seconds()
    {
        // The rates 1.9, 0.5, 2, 1 and 3 act as 1, 0, 2, 1 and 3. Over two ticks mood goes 50, 49,
        // 48, and hunger never moves.
        var online = "row\txinqingzhi\tjiezhi\tWCzhi\tqingjiezhi\tjinglizhi\n0\t1.9\t0.5\t2\t1\t3";
        var game = Arrive(Needs, Tables(online));
        game.Run("""
            expect prefs.xinqingzhi == 49
            expect prefs.jiezhi == 50
            expect prefs.WCzhi == 48
            expect prefs.jinglizhi == 47
            wait 15
            expect prefs.xinqingzhi == 48
            expect prefs.jiezhi == 50
            expect prefs.WCzhi == 46
            expect prefs.qingjiezhi == 48
            expect prefs.jinglizhi == 44
            """);
    }

    [Fact]
    public void The_hud_animates_a_change_and_pops_its_number_up()
    {
        var game = Arrive(Needs);
        var clock = GameDateControl.instance!;
        Assert.Equal("49%", clock.txt_Main_jie.Content);
        Assert.Equal(0.49f, clock.image_Main_jie.FillAmount, 3);
        clock.update_Message(Icon_Main.JiE, 30);
        game.Run("frames 5");
        // The bar travels from 0.49 to 0.79. Limits just inside both ends show that it is on its
        // way, neither still waiting nor already there.
        Assert.InRange(clock.image_Main_jie.FillAmount, 0.5f, 0.78f);
        game.Run("wait 1");
        Assert.Equal("79%", clock.txt_Main_jie.Content);
        Assert.Equal(0.79f, clock.image_Main_jie.FillAmount, 3);
        Assert.True(clock.txt_Main_jie.Node.Parent!.GetComponent<Pawhouse.Engine.CanvasGroup>()!.Alpha > 0.5f, "the number pops up");
    }

    [Fact]
    public void Gold_and_diamond_changes_refresh_the_counters_and_badge_only_gains()
    {
        var game = Arrive("--set playerGolds=100 --set playerDiamond=20");
        var clock = GameDateControl.instance!;
        clock.update_Message(Icon_Main.Gold, 0);
        Assert.False(Home.UI_Got.ActiveSelf);
        // A loss takes 20 to 5 and must refresh the counter without a badge. The gold gain comes
        // last, because its badge would spoil the earlier check that none shows.
        clock.update_Message(Icon_Main.Diamond, -15);
        Assert.False(Home.Get_Reword.ActiveSelf);
        Assert.Equal("5", clock.txt_Main_Diamond.Content);
        clock.update_Message(Icon_Main.Gold, 50);
        Assert.True(Home.UI_Got.ActiveSelf);
        game.Run("expect prefs.playerGolds == 150");
        Assert.Equal("150", clock.txt_Main_gold.Content);
    }

    [Fact]
    public void A_need_icon_turns_red_once_its_animating_bar_passes_a_fifth()
    {
        var game = Arrive(Needs);
        var icon = game.World.FindNode("need_jie")!.GetComponentInChildren<Icon_Update>()!;
        Assert.Same(icon.white, icon.image_tubiao.Sprite);
        // Hunger heads from 49 to 9 percent. After three frames the bar is still above a fifth, so
        // the icon stays white until the animation passes that mark.
        GameDateControl.instance!.update_Message(Icon_Main.JiE, -40);
        game.Run("frames 3");
        Assert.Same(icon.white, icon.image_tubiao.Sprite);
        game.Run("wait 1.2");
        Assert.Same(icon.red, icon.image_tubiao.Sprite);
    }

    /// <summary>
    /// A quarter of a point over 90 minutes is 22.5, cut to 22. The last row comes to about 4.6e18,
    /// far beyond an int, and must stop at int.MaxValue instead of wrapping round.
    /// </summary>
    [Theory]
    [InlineData(1f / 4, 90, 22)]
    [InlineData(0.06f, 0, 0)]
    [InlineData(1000f, long.MaxValue / 2000, int.MaxValue)]
    public void Offline_decrements_round_towards_zero_and_saturate(float rate, long minutes, int expected)
    {
        Assert.Equal(expected, GameDateControl.OfflineDecrement(rate, minutes));
    }

    /// <summary>
    /// Replaces the zaixian table alone and reads the other names from the shipped tables, so a
    /// test can set the online rates and leave the rest of the game's data as it is.
    /// </summary>
    internal static Func<string, string> Tables(string zaixian)
    {
        Func<string, string> shipped = GameData.ReadShippedTable;
        return name => name == "zaixian" ? zaixian : shipped(name);
    }
}
