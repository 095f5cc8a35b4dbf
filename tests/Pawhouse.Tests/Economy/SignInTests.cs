/*
 * Covers the daily sign-in: what a claim pays, how the seven-position track moves on, and on which
 * dates the panel appears. Scenarios that span several launches pass the same preference store to
 * Arrive again, so the second game reads what the first one saved. signDay is the zero-based
 * position of the next reward, while signTime holds the date of the last claim.
 */
using System.Globalization;
using Pawhouse.Engine;
using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.Economy;

public class SignInTests
{
    /// <summary>
    /// Read from Home on each use, so after another Arrive it follows the current scene.
    /// </summary>
    private static QianDaoController Track => Home.qianDao;

    /// <summary>
    /// Turns a row of marks into the indexes of the visible ones, so one comparison checks both
    /// what is lit and what is not.
    /// </summary>
    private static int[] Shown(Node[] marks) => Enumerable.Range(0, marks.Length).Where(i => marks[i].ActiveSelf).ToArray();

    [Fact]
    public void The_days_claim_pays_once_moves_the_track_on_and_closes_a_second_later()
    {
        // Track position 2 pays 200 gold.
        var game = Arrive(SameDay() + "--set signDay=2 --set playerGolds=5", closeSignIn: false);
        // Swapped in after arriving, so it records only what the claim reports.
        var analytics = new Services.RecordingHost();
        MetaBridge.Host = analytics;
        game.Run("expect shown has UI_Denglu");
        Assert.Equal([2], Shown(Track.Effects));
        Assert.Equal([0, 1], Shown(Track.GetSignDay));

        // Two taps in a row must pay once: 5 + 200 gives 205. The panel is still up at this point
        // because it closes only about a second after the claim.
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
        // Calls the claim directly, past whatever the button does about repeated taps, to show
        // that the method itself refuses a second payment.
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
        // Position 6 is the last of seven, so the claim wraps signDay to 0 instead of moving it to
        // 7.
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
        // Both visits share this store. The second does not set signDay, so the 1 it finds was
        // kept from the first.
        var store = new MemoryPreferenceStore();
        var game = Arrive(SameDay() + "--set signDay=1", store: store, closeSignIn: false);
        game.Run("key back\nframes 2\nexpect shown !has UI_Denglu\nexpect room == LivingRoom\nexpect scene == 002-Game");
        var again = Arrive(SameDay(), store: store, closeSignIn: false);
        again.Run("expect shown has UI_Denglu\nexpect prefs.signDay == 1");
    }

    [Fact]
    public void A_clock_moved_back_and_forth_between_two_dates_rewards_each_date_once()
    {
        // Uses a real database file because the date handling under test includes what the store
        // does when it is opened with a given time.
        var folder = Directory.CreateTempSubdirectory("pawhouse-clock").FullName;
        try
        {
            for (var launch = 0; launch < 6; launch++)
            {
                // Launches 0 to 5 alternate between the start date and the next one, a minute
                // later each time. Launches 0 and 1 are the first sight of each date; 2 to 5 only
                // return to dates already rewarded.
                var now = Scenes.GameHarness.Start.AddDays(launch % 2).AddMinutes(launch);
                // Disposed at the end of each pass, before the next launch opens the same file.
                using var store = SqlitePreferenceStore.Open(Path.Combine(folder, SqlitePreferenceStore.FileName), now);
                var game = Arrive("--now " + now.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture), store: store, closeSignIn: false);
                var newDate = launch < 2;
                Assert.True(newDate == game.Shown("UI_Denglu"), $"launch {launch + 1}: the sign-in shows on a date not yet rewarded only");
                if (newDate)
                {
                    game.Run("click SignGetReword\nwait 1.1");
                    // The day's allowances are used up: both free draws, the flower pot, the fridge gift, some of a task.
                    GameBean.Reduce_LastTime_Choujiang();
                    GameBean.Reduce_LastTime_Choujiang();
                    GameBean.saveFlowerGold(1);
                    GameBean.saveIceBox(1);
                    GameBean.Add_Task0(2);
                    continue;
                }
                // Returning to an old date must not refill anything. Task_0 at 2 also shows that
                // launch 1 started its date from zero, since its own 2 would otherwise have come
                // on top of launch 0's.
                game.Run("""
                    expect prefs.lastTime_choujiang == 0
                    expect prefs.flower == 1
                    expect prefs.iceBox == 1
                    expect prefs.Task_0 == 2
                    """);
            }
            using var last = SqlitePreferenceStore.Open(Path.Combine(folder, SqlitePreferenceStore.FileName), Scenes.GameHarness.Start);
            // Day 1 of the track pays 100 gold, day 2 three of food 3.
            Assert.Equal((2, 100, 3), (last.GetInt("signDay"), last.GetInt("playerGolds"), last.GetInt("food_3")));
        }
        finally
        {
            // Runs after the using declarations inside the try have closed the database, since an
            // open file can block the deletion on some systems.
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// The claim is made at position 3 and moves the track to 4. The same date hides the panel, the
    /// next date offers position 4, and a skipped date sends the track back to 0.
    /// </summary>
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

        // The extra hour puts the relaunch after the claim even when days is 0.
        var later = Scenes.GameHarness.Start.AddDays(days).AddHours(1);
        var game = Arrive("--now " + later.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture), store: store, closeSignIn: false);

        Assert.Equal(shown, game.Shown("UI_Denglu"));
        Assert.Equal(position, GameBean.signDay);
        if (shown) Assert.Equal([position], Shown(Track.Effects));
    }
}
