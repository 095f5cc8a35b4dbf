/*
 * Checks what GameBean makes of a save when the game starts: first-launch defaults, values read
 * back, and what a later calendar day resets. A test usually fills the store, either directly or
 * through a first Launch and GameBean's save methods, then calls Launch with a later time and
 * looks at the result. Launch resets GameBean, so what survives has come through the store.
 */
using Pawhouse;
using Xunit;

namespace Pawhouse.Tests.State;

public sealed class GameBeanLoadTests : GameBeanFixture
{
    [Fact]
    public void First_launch_starts_at_level_one_with_a_fresh_day()
    {
        Launch(Day1);

        Assert.Equal(1, GameBean.playerLv);
        Assert.Equal(0, GameBean.playerGolds);
        Assert.Equal(new[] { 0, 0, 0, 0, 0 }, new[] { GameBean.xinqingzhi, GameBean.jiezhi, GameBean.WCzhi, GameBean.qingjiezhi, GameBean.jinglizhi });
        Assert.Equal(6, GameBean.NoGet_taskNumber);
        Assert.Equal(2, GameBean.lastTime_choujiang);
        Assert.Equal(0, GameBean.signDay);
        Assert.Equal(100, GameBean.DogMaoZi);
        Assert.Equal(10, GameBean.numberShowWuXing);
        Assert.Equal(Day1, GameBean.time_ad);
        // The time must be written to the store as well, since the next launch compares its day
        // with this one.
        Assert.Equal(Ticks(Day1), Store.GetString("time_ad"));
        Assert.Equal(Ticks(Day1), Store.GetString("awheelTime"));
        Assert.Equal(Day1, GameBean.adCdTime);
        Assert.Equal(1, Store.GetInt("shangyiB0"));
        Assert.Equal(100, GuideManange.guideIndex);
    }

    /// <summary>
    /// Each row gives the time between launches, whether the day resets, and the signDay expected
    /// from a stored 4. From 23:30 on 1 May, 40 minutes lead to 00:10 on 2 May, the very next day,
    /// so 4 stays; two days lead to 3 May, which skips one and gives 0.
    /// </summary>
    public static TheoryData<TimeSpan, bool, int> Relaunches => new()
    {
        { TimeSpan.FromMinutes(20), false, 4 },     // same calendar day
        { TimeSpan.FromMinutes(40), true, 4 },      // just past midnight: the next day, the track goes on
        { TimeSpan.FromDays(2), true, 0 },          // a day missed: the sign-in track restarts
        { TimeSpan.FromDays(40), true, 0 },
        { TimeSpan.FromDays(-3), false, 4 },        // clock set back: no reset
    };

    [Theory]
    [MemberData(nameof(Relaunches))]
    public void Relaunch_resets_the_day_only_on_a_later_calendar_day(TimeSpan later, bool reset, int signDay)
    {
        Launch(Day1);
        GameBean.signDay = 4;
        GameBean.isSignToDay = 1;
        GameBean.saveSignData();
        GameBean.Add_Task5(15);
        GameBean.Set_IsGotTask(0, 1);
        // Two calls bring the count from its starting 2 down to 0, so a reset is visible as a
        // return to 2.
        GameBean.Reduce_LastTime_Choujiang();
        GameBean.Reduce_LastTime_Choujiang();
        GameBean.AddFanPaiCount();
        GameBean.saveFlowerGold(1);
        GameBean.saveIceBox(1);
        // Drops the events of the first launch and the setup, leaving only those of the relaunch
        // for the last check.
        Analytics.Events.Clear();

        Launch(Day1 + later);

        Assert.Equal(signDay, GameBean.signDay);
        Assert.Equal(reset ? 0 : 1, GameBean.isSignToDay);
        // A new day puts Task_5 at 5, unlike the other values here that go back to 0, which is why
        // it is the one task reported.
        Assert.Equal(reset ? 5 : 15, GameBean.Task_5);
        Assert.Equal(reset ? 0 : 1, GameBean.GotTask_0);
        Assert.Equal(reset ? 2 : 0, GameBean.lastTime_choujiang);
        Assert.Equal(reset ? 0 : 1, GameBean.getFanpaiCount);
        Assert.Equal(reset ? 0 : 1, GameBean.flower);
        Assert.Equal(reset ? 0 : 1, GameBean.iceBox);
        // Progress set back to 0 is not reported; the task that starts above 0 is.
        Assert.Equal(reset ? new[] { "task_5_done" } : [], Analytics.Flags);
    }

    [Fact]
    public void A_second_launch_on_the_new_day_keeps_the_reset()
    {
        Launch(Day1);
        GameBean.signDay = 3;
        GameBean.isSignToDay = 1;
        GameBean.saveSignData();
        GameBean.Reduce_LastTime_Choujiang();

        Launch(Day1.AddDays(2));
        // Twenty minutes later is still 3 May. Had the launch before it reset only the values in
        // memory, the old ones would come back from the store here.
        Launch(Day1.AddDays(2).AddMinutes(20));

        Assert.Equal(0, GameBean.isSignToDay);
        Assert.Equal(0, GameBean.signDay);
        Assert.Equal(2, GameBean.lastTime_choujiang);
    }

    [Fact]
    public void A_new_day_after_the_last_sign_in_restarts_the_ad_counter()
    {
        Store.SetInt("adOpenValues", 7);
        Store.SetString("signTime", Ticks(Day1));
        Store.SetString("time_ad", Ticks(Day1));
        Store.SetString("adCdTime", Ticks(Day1));

        // 23:40 is still the day of the last sign-in, so the counter keeps its 7. The launch at
        // 23:30 on 2 May sets it to 0 and moves adCdTime to that moment.
        Launch(Day1.AddMinutes(10));
        Assert.Equal(7, Store.GetInt("adOpenValues"));

        Launch(Day1.AddDays(1));
        Assert.Equal(0, Store.GetInt("adOpenValues"));
        Assert.Equal(Ticks(Day1.AddDays(1)), Store.GetString("adCdTime"));
    }

    [Fact]
    public void The_wheel_closes_on_a_new_day()
    {
        Store.SetInt("isOpenGambling", 1);
        Store.SetInt("awheelGetAwradsCount", 3);
        Store.SetString("awheelTime", Ticks(Day1));

        Launch(Day1.AddDays(1));

        // Closing stores 2, not 0, so code that reads this key must tell the two apart.
        Assert.Equal(2, Store.GetInt("isOpenGambling"));
        Assert.Equal(0, Store.GetInt("awheelGetAwradsCount"));
    }

    /// <summary>
    /// A sign, a leading space or letters disqualify the text, so only plain digits count. The row
    /// of twenty nines does not fit a 64-bit integer, and the last one fits but is too large for a
    /// DateTime.
    /// </summary>
    [Theory]
    [InlineData("yesterday")]
    [InlineData("-5")]
    [InlineData(" 42")]
    [InlineData("99999999999999999999")]
    [InlineData("3155378976000000000")]   // one tick past the last representable time
    public void A_time_text_that_is_not_a_tick_count_reads_as_absent(string text)
    {
        Store.SetString("ExitTime", text);
        Store.SetString("time_ad", text);

        Launch(Day1);

        // An unreadable time becomes DateTime.MinValue and does not stop the launch; with time_ad
        // unreadable as well, the draw count is 2, as on a first launch.
        Assert.Equal(DateTime.MinValue, GameBean.ExitTime);
        Assert.Equal(2, GameBean.lastTime_choujiang);
    }

    [Fact]
    public void Stored_values_are_read_back()
    {
        Launch(Day1);
        GameBean.addPlayerGolds(250);
        GameBean.Add_jiezhi(40);
        GameBean.DogXieZi = 3;
        GameBean.saveDogLook();
        GameBean.save_ExitTime();
        GameBean.playerProp[2] = 9;
        GameBean.savePlayerData();

        // A quarter of an hour leads to 23:45 on the same day, so no daily reset mixes with the
        // values read back.
        Launch(Day1.AddHours(0.25));

        Assert.Equal(250, GameBean.playerGolds);
        Assert.Equal(40, GameBean.jiezhi);
        Assert.Equal(3, GameBean.DogXieZi);
        Assert.Equal(Day1, GameBean.ExitTime);
        Assert.Equal(9, GameBean.playerProp[2]);
    }

    /// <summary>
    /// The stored 7 is used only when the guide is shown and not skipped. Otherwise the index is
    /// 100, the same as on a first launch.
    /// </summary>
    [Theory]
    [InlineData(true, false, 7)]
    [InlineData(true, true, 100)]
    [InlineData(false, false, 100)]
    public void Guide_index_is_kept_only_while_the_guide_is_shown(bool showGuide, bool skip, int expected)
    {
        Store.SetInt("guideIndex", 7);
        // Launch adds no FrameworkInit of its own, so the instance is set by hand, and before the
        // launch because the guide index is settled during it.
        FrameworkInit.instance = new FrameworkInit { isShowGuide = showGuide, isSkipGuide_1 = skip };

        Launch(Day1);

        Assert.Equal(expected, GuideManange.guideIndex);
    }
}
