using System.Globalization;
using Pawhouse.Engine;
using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.Economy;

public class SignInTests
{
    private static QianDaoController Track => Home.qianDao;

    private static int[] Shown(Node[] marks) => Enumerable.Range(0, marks.Length).Where(i => marks[i].ActiveSelf).ToArray();

    [Fact]
    public void The_days_claim_pays_once_moves_the_track_on_and_closes_a_second_later()
    {
        // Track position 2 pays 200 gold.
        var game = Arrive(SameDay() + "--set signDay=2 --set playerGolds=5", closeSignIn: false);
        var analytics = new Services.RecordingHost();
        MetaBridge.Host = analytics;
        game.Run("expect shown has UI_Denglu");
        Assert.Equal([2], Shown(Track.Effects));
        Assert.Equal([0, 1], Shown(Track.GetSignDay));

        game.Run("""
            click SignGetReword
            click SignGetReword
            frames 2
            expect prefs.playerGolds == 205
            expect prefs.signDay == 3
            expect prefs.isSignToDay == 1
            expect shown has UI_Got
            expect shown has UI_Denglu
            expect sounds has ui_GetReword
            """);
        Track.SignGetReword();
        Assert.Equal(205, GameBean.Get_playerGolds());
        Assert.Equal([0, 1, 2], Shown(Track.GetSignDay));
        Assert.Equal(game.World.Clock.Now.Date, GameBean.ReadTime("signTime").Date);
        Assert.Contains("signin_3d", analytics.Flags);

        game.Run("wait 1.1\nexpect shown !has UI_Denglu");
        Assert.Empty(FrameworkInit.instance!.closePanelList);
    }

    [Fact]
    public void The_seventh_day_pays_its_diamonds_with_the_reward_panel_and_starts_the_track_again()
    {
        var game = Arrive(SameDay() + "--set signDay=6", closeSignIn: false);
        game.Run("""
            click SignGetReword
            frames 2
            expect prefs.playerDiamond == 30
            expect prefs.signDay == 0
            expect shown has Get_Reword
            wait 1.1
            expect shown !has UI_Denglu
            expect shown has Get_Reword
            """);
    }

    [Fact]
    public void The_back_key_puts_the_panel_aside_and_it_comes_back_at_the_next_visit_until_claimed()
    {
        var store = new MemoryPreferenceStore();
        var game = Arrive(SameDay() + "--set signDay=1", store: store, closeSignIn: false);
        game.Run("key back\nframes 2\nexpect shown !has UI_Denglu\nexpect room == LivingRoom\nexpect scene == 002-Game");
        var again = Arrive(SameDay(), store: store, closeSignIn: false);
        again.Run("expect shown has UI_Denglu\nexpect prefs.signDay == 1");
    }

    public static TheoryData<int, bool, int> Relaunches => new()
    {
        // days after the claim, panel shown, track position
        { 0, false, 4 },
        { 1, true, 4 },
        { 2, true, 0 },
    };

    [Theory]
    [MemberData(nameof(Relaunches))]
    public void The_track_goes_on_the_next_day_and_starts_over_after_a_gap(int days, bool shown, int position)
    {
        var store = new MemoryPreferenceStore();
        var first = Arrive(SameDay() + "--set signDay=3", store: store, closeSignIn: false);
        first.Run("click SignGetReword\nwait 1.1\nexpect prefs.signDay == 4");

        var later = Scenes.GameHarness.Start.AddDays(days).AddHours(1);
        var game = Arrive("--now " + later.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture), store: store, closeSignIn: false);

        Assert.Equal(shown, game.Shown("UI_Denglu"));
        Assert.Equal(position, GameBean.signDay);
        if (shown) Assert.Equal([position], Shown(Track.Effects));
    }
}
