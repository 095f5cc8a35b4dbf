using System.Globalization;
using Pawhouse.Tests.Scenes;
using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.House;

/// <summary>
/// The "While you were away" card on a return home, read against the offline decay it reports, and the puppy
/// sitter's floor. The offline rates per minute are mood 0.04, hunger 0.06, toilet 0.05, cleanliness 0.03 and
/// energy 0.02; the first online tick then takes 1 of mood, hunger and toilet.
/// </summary>
public class AwayDiaryTests
{
    private static readonly string[] NeedKeys = { "xinqingzhi", "jiezhi", "WCzhi", "qingjiezhi", "jinglizhi" };
    private static readonly int[] FirstTick = { 1, 1, 1, 0, 0 };

    private static string Needs(params int[] values) =>
        string.Concat(NeedKeys.Select((key, i) => $"--set {key}={values[i]} "));

    /// <summary>A launch at <paramref name="now"/> after an exit at <paramref name="left"/>.</summary>
    private static string Away(DateTime left, DateTime now) =>
        $"--now {now.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture)} --set s:ExitTime={left.Ticks.ToString(CultureInfo.InvariantCulture)} ";

    private static readonly DateTime Morning = new(2026, 5, 1, 9, 0, 0);

    private static GameHarness Return(string args) => Arrive(args, closeAwayDiary: false, closeSignIn: false);

    private static int[] Card(GameHarness game, string field) =>
        NeedKeys.Select(key => game.State($"away.needs.{key}.{field}")!.GetValue<int>()).ToArray();

    private static bool[] Held(GameHarness game) =>
        NeedKeys.Select(key => game.State($"away.needs.{key}.held")!.GetValue<bool>()).ToArray();

    private static int[] Saved(GameHarness game) => NeedKeys.Select(key => game.State("prefs." + key)!.GetValue<int>()).ToArray();

    [Fact]
    public void After_hours_away_the_card_shows_the_time_and_each_fall_the_offline_decay_charged()
    {
        // 6 h 30 min 40 s: charged as 390 whole minutes.
        var game = Return(Needs(90, 70, 60, 50, 80) + Away(Morning, Morning + new TimeSpan(6, 30, 40)));
        game.Run("""
            expect shown has UI_AwayDiary
            expect away.minutes == 390
            expect away.sitter == false
            expect away.signIn == true
            expect away.giftBox == true
            expect away.tasksReset == false
            expect away.lines.0 == away_did_content
            """);
        Assert.Equal([90, 70, 60, 50, 80], Card(game, "from"));
        Assert.Equal([75, 47, 41, 39, 73], Card(game, "to"));
        Assert.Equal([false, false, false, false, false], Held(game));
        // The card tells what the save holds: the fall, then the first online tick.
        Assert.Equal(Card(game, "to").Zip(FirstTick, (to, tick) => to - tick), Saved(game));

        var diary = GameDateControl.instance!.awayDiary!;
        Assert.Equal("You were away for 6 h 30 min", diary.txt_Away.Content);
        Assert.Equal("70% → 47%", diary.txt_Need[1].Content);
        Assert.Equal("-23", diary.txt_Fall[1].Content);
        Assert.Equal("Harry played with the ball, then watched the door for you.", diary.txt_Did[0].Content);
        Assert.False(diary.txt_Did[1].Node.ActiveSelf);
        Assert.DoesNotContain(diary.sitter_Held, h => h.ActiveSelf);
        // Today's sign-in waits behind the card.
        Assert.False(game.Shown("UI_Denglu"));
    }

    [Theory]
    [InlineData(29 * 60 + 30, false)]
    [InlineData(30 * 60, true)]
    public void The_card_comes_from_half_an_hour_away_and_a_shorter_absence_is_still_charged(int seconds, bool shown)
    {
        var game = Return(SameDay() + "--set isSignToDay=1 " + Needs(80, 80, 80, 80, 80) + Away(Morning, Morning.AddSeconds(seconds)));
        Assert.Equal(shown, game.Shown("UI_AwayDiary"));
        // The game's clock runs a few seconds on the way home. 29 or 30 minutes of the offline hunger rate: 1.74 or
        // 1.8, one point either way, then the tick.
        game.Run("expect prefs.jiezhi == 78");
        if (!shown) Assert.Null(game.State("away"));
    }

    [Fact]
    public void The_back_key_closes_the_card_and_todays_sign_in_follows_it()
    {
        var game = Return(Needs(80, 80, 80, 80, 80) + Away(Morning, Morning.AddHours(2)));
        game.Run("expect shown has UI_AwayDiary\nclick click_showPause\nframes 2\nexpect shown !has p_pause");
        game.Run("key back\nframes 2\nexpect shown !has UI_AwayDiary\nexpect shown has UI_Denglu\nexpect room == LivingRoom\nexpect scene == 002-Game");
        Assert.Null(game.State("away"));
        game.Run("key back\nframes 2\nexpect shown !has UI_Denglu\nexpect shown !has quite_tip\nexpect room == LivingRoom");
        Assert.False(FrameworkInit.instance!.AnyPanelOpen);
    }

    [Fact]
    public void A_night_away_tells_of_the_new_days_tasks_and_the_pressing_needs_in_the_bubbles_order()
    {
        // 22:00 to 09:00: 660 minutes, and yesterday's sign-in no longer counts. Toilet, cleanliness and hunger end
        // pressing; the first two are told. The next gift box is five minutes off.
        var left = Morning.AddHours(-11);
        var game = Return(SameDay(left) + "--set isSignToDay=1 --set s:nextShowGiftBoxTime=" + Morning.AddMinutes(5).Ticks + " "
            + Needs(80, 50, 40, 30, 80) + Away(left, Morning));
        game.Run("""
            expect away.minutes == 660
            expect away.tasksReset == true
            expect away.signIn == true
            expect away.giftBox == false
            expect away.lines.0 == away_did_wc
            expect away.lines.1 == away_did_clean
            """);
        Assert.Equal([54, 11, 7, 11, 67], Card(game, "to"));
        var diary = GameDateControl.instance!.awayDiary!;
        Assert.Equal([false, true, true], new[] { diary.note_Gift.ActiveSelf, diary.note_Denglu.ActiveSelf, diary.note_Tasks.ActiveSelf });
        Assert.Equal("Harry waited by the toilet door, turning in circles.", diary.txt_Did[0].Content);
        Assert.True(diary.txt_Did[1].Node.ActiveSelf);
    }

    public static TheoryData<int, bool, int[], bool[]> SitterRows => new()
    {
        // Ten hours (the rates are single floats, so 0.04 x 600 charges 23): without the sitter hunger falls to 25 and
        // energy to 14; with it hunger stops at 30 and energy, already under it, stays at 25. Toilet reaches 30
        // exactly, which the sitter does not need to hold.
        { 600, false, [67, 25, 30, 33, 14], [false, false, false, false, false] },
        { 600, true, [67, 30, 30, 33, 25], [false, true, false, false, true] },
        // Three days empty every need; the sitter holds each at 30, and energy where it was.
        { 3 * 24 * 60, false, [0, 0, 0, 0, 0], [false, false, false, false, false] },
        { 3 * 24 * 60, true, [30, 30, 30, 30, 25], [true, true, true, true, true] },
    };

    [Theory]
    [MemberData(nameof(SitterRows))]
    public void The_sitter_stops_the_offline_fall_at_thirty_and_raises_no_need(int minutes, bool sitter, int[] to, bool[] held)
    {
        var game = Return(SameDay() + "--set isSignToDay=1 " + (sitter ? "--set petSitter=1 " : "") + Needs(90, 60, 60, 50, 25)
            + Away(Morning, Morning.AddMinutes(minutes)));
        game.Run($"expect away.minutes == {minutes}\nexpect away.sitter == {(sitter ? "true" : "false")}");
        Assert.Equal(to, Card(game, "to"));
        Assert.Equal(held, Held(game));
        Assert.Equal(held, GameDateControl.instance!.awayDiary!.sitter_Held.Select(h => h.ActiveSelf).ToArray());
        if (sitter && minutes > 24 * 60) game.Run("expect away.lines.0 == away_did_sitter");

        // Online play is the same with the sitter: the tick lowers a need under its floor.
        Assert.Equal(to.Zip(FirstTick, (value, tick) => Math.Max(0, value - tick)), Saved(game));
        game.Run("key back\nwait 15");
        Assert.Equal(to.Zip(FirstTick, (value, tick) => Math.Max(0, value - 2 * tick)), Saved(game));
    }

    [Fact]
    public void A_return_during_the_guide_shows_no_card_nor_does_its_end()
    {
        // Quit at the last step with the clock running, back six hours later.
        var game = new GameHarness("--set isFirstGame=1 --set switchDogID=1 --set isDoGuide=0 --set numberGuideIndex=23 "
            + Needs(70, 70, 70, 70, 70) + Away(Morning, Morning.AddHours(6)));
        game.Run("wait 0.3\nclick click_GamePlay\nwait 4\nexpect scene == 002-Game\nexpect shown has UI_Guide\nexpect shown !has UI_AwayDiary");
        game.Run("until shown has OnClick_Guide 3\nclick OnClick_Guide\nframes 2\nexpect prefs.isDoGuide == 1\nexpect shown !has UI_AwayDiary");
        Assert.Null(game.State("away"));
    }

    [Fact]
    public void The_sitter_switch_in_the_options_is_off_by_default_stored_as_it_flips_and_kept()
    {
        var store = new Pawhouse.Engine.MemoryPreferenceStore();
        var game = new GameHarness("", store);
        game.Run("wait 0.3\nclick click_Option\nframes 1");
        Assert.Null(game.State("prefs.petSitter"));
        Assert.False(SitterSwitch().IsOn);
        game.Run("click petSitter\nframes 1\nexpect prefs.petSitter == 1");

        var again = new GameHarness("", store);
        again.Run("wait 0.3\nclick click_Option\nframes 1");
        Assert.True(SitterSwitch().IsOn);
        again.Run("click petSitter\nframes 1\nexpect prefs.petSitter == 0");

        // A stored value that is no flag is brought into range as it is read, as every flag is.
        new GameHarness("--set petSitter=7").Run("wait 0.3\nexpect prefs.petSitter == 1");
    }

    private static Pawhouse.Engine.Toggle SitterSwitch() =>
        LobbyControl.instance!.options!.Node.FindDeep(GameBean.PetSitterKey)!.GetComponent<Pawhouse.Engine.Toggle>()!;

    [Theory]
    [InlineData(new[] { 90, 80, 75, 70, 100 }, new[] { false, false, false, false, false }, new[] { "away_did_happy" })]
    [InlineData(new[] { 90, 50, 75, 70, 100 }, new[] { false, false, false, false, false }, new[] { "away_did_content" })]
    [InlineData(new[] { 3, 5, 10, 21, 60 }, new[] { false, false, false, false, false }, new[] { "away_did_wc", "away_did_food" })]
    [InlineData(new[] { 20, 60, 60, 60, 0 }, new[] { false, false, false, false, false }, new[] { "away_did_tired", "away_did_bored" })]
    [InlineData(new[] { 30, 30, 30, 30, 30 }, new[] { true, false, true, false, false }, new[] { "away_did_sitter" })]
    [InlineData(new[] { 30, 30, 30, 15, 30 }, new[] { true, true, true, true, true }, new[] { "away_did_clean", "away_did_sitter" })]
    public void The_puppys_news_follows_how_its_needs_stood(int[] to, bool[] held, string[] lines)
    {
        var needs = to.Select((value, i) => new NeedFall(100, value, held[i])).ToArray();
        Assert.Equal(lines, AwayLines.Choose(needs));
    }

    [Theory]
    [InlineData(30, "30 min")]
    [InlineData(59, "59 min")]
    [InlineData(60, "1 h 0 min")]
    [InlineData(24 * 60 - 1, "23 h 59 min")]
    [InlineData(3 * 24 * 60 + 5 * 60 + 59, "3 d 5 h")]
    [InlineData(3650L * 24 * 60, "3650 d 0 h")]
    public void The_time_away_shows_in_its_two_largest_units(long minutes, string shown)
    {
        _ = new GameHarness("--lang en");
        Assert.Equal(shown, AwayDiary.Duration(minutes));
    }
}
