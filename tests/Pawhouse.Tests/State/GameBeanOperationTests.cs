/*
 * Exercises the static operations of GameBean: experience, money, item counts, needs, tasks,
 * draws, settings, wardrobe flags and reset. A test launches a world first, because the operations
 * need a bound store, then overwrites the statics or stored keys it cares about, runs the
 * operation and checks the result. Many checks compare the static with the key in Store, since the
 * two can drift apart. The experience tests also build a small HUD, so that they can tell a
 * level-up, a plain refresh and no refresh from one another.
 */
using Pawhouse.Engine;
using Pawhouse;
using Xunit;

namespace Pawhouse.Tests.State;

public sealed class GameBeanOperationTests : GameBeanFixture
{
    // Levels 0..5: the highest level is 5; level 3 needs 100.
    private static readonly Dictionary<string, string> SmallLevels = new()
    {
        ["jingyan"] = "level\tWC\txizao\tchidongxi\tshuijiao\twanju\tUPLevel\n" +
                      "0\t1\t1\t1\t1\t1\t10\n1\t1\t1\t1\t1\t1\t50\n2\t1\t1\t1\t1\t1\t80\n" +
                      "3\t1\t1\t1\t1\t1\t100\n4\t1\t1\t1\t1\t1\t120\n5\t1\t1\t1\t1\t1\t150",
    };

    /// <summary>
    /// Filled by LaunchWithHud, which has to run before AssertBar reads it.
    /// </summary>
    private GameDateControl _hud = null!;

    // The experience bar starts half full, so a level-up shows as the bar emptied and a plain refresh as the bar untouched until it tweens.
    private void LaunchWithHud()
    {
        var world = Launch(Day1, SmallLevels);
        var node = world.Persistent.Root.Add("hud");
        // The node stays inactive while its fields are assigned, so nothing that activation starts
        // can find a text or image still missing.
        node.SetActive(false);
        _hud = node.AddComponent<GameDateControl>();
        _hud.txt_Main_gold = node.Add("gold").AddComponent<Text>();
        _hud.txt_Main_Diamond = node.Add("diamond").AddComponent<Text>();
        _hud.iamge_player_level = node.Add("bar").AddComponent(new Image { FillAmount = 0.5f });
        _hud.iamge_player_level_effect = node.Add("glow").AddComponent(new Image { FillAmount = 0.5f });
        _hud.txt_player_level = node.Add("level").AddComponent(new Text { Content = "-" });
        node.SetActive(true);
        GameDateControl.instance = _hud;
        // Launching may record events of its own; clearing them here lets a test compare the whole
        // flag list with what its own call produced.
        Analytics.Events.Clear();
    }

    /// <summary>
    /// The update argument has three cases: 1 is a level-up (bar 0, level text written), 0 is a
    /// plain refresh (bar still 0.5, level text written), and null means the HUD was not touched
    /// (bar 0.5, text still "-").
    /// </summary>
    private void AssertBar(int? update, int level)
    {
        var fill = _hud.iamge_player_level.FillAmount;
        Assert.Equal(update switch { 1 => 0f, _ => 0.5f }, fill);
        Assert.Equal(update == null ? "-" : level.ToString(), _hud.txt_player_level.Content);
    }

    /// <summary>
    /// Worked through the small table: 90 + 30 = 120, less level 3's 100, leaves 20. From level 1,
    /// 500 less 50 leaves 450, which stays although level 2 needs only 80. From level 4, 130 passes
    /// 120, but at the top level the experience becomes that row's 150 and not the remaining 10.
    /// </summary>
    [Theory]
    [InlineData(3, 90, 30, 4, 20, 1)]     // crosses level 3's 100
    [InlineData(3, 90, 5, 3, 95, 0)]      // below the threshold: plain bar refresh
    [InlineData(1, 0, 500, 2, 450, 1)]    // one level per call; the rest stays
    [InlineData(4, 100, 30, 5, 150, 1)]   // reaching the top shows a full bar
    public void addPlayerExp_gains_at_most_one_level(int level, int exp, int add, int newLevel, int newExp, int update)
    {
        LaunchWithHud();
        GameBean.playerLv = level;
        GameBean.playerExp = exp;

        GameBean.addPlayerExp(add, false);

        Assert.Equal((newLevel, newExp), (GameBean.playerLv, GameBean.playerExp));
        Assert.Equal((newLevel, newExp), (Store.GetInt("playerLv"), Store.GetInt("playerExp")));
        AssertBar(update, newLevel);
        // The rank flag belongs to a level-up alone, so the plain refresh must leave the list
        // empty.
        Assert.Equal(update == 1 ? new[] { $"rank_{newLevel}" } : [], Analytics.Flags);
    }

    [Fact]
    public void Experience_at_the_highest_level_is_dropped()
    {
        LaunchWithHud();
        GameBean.playerLv = 5;
        GameBean.playerExp = 150;

        GameBean.addPlayerExp(40);

        Assert.Equal((5, 150), (GameBean.playerLv, GameBean.playerExp));
        // Null asks for an untouched HUD: the dropped experience must not even rewrite the level
        // text.
        AssertBar(null, 5);
    }

    /// <summary>
    /// The sum is clamped to 0..int.MaxValue without wrapping: 2147483000 + 1000 is past the int
    /// range and gives int.MaxValue, where plain int addition would turn negative. Spending more
    /// than is held, 300 - 500, ends at 0.
    /// </summary>
    [Theory]
    [InlineData(300, -500, 0)]
    [InlineData(300, 200, 500)]
    [InlineData(2147483000, 1000, int.MaxValue)]
    [InlineData(5, int.MinValue, 0)]
    public void Gold_and_diamonds_stay_within_range(int start, int add, int expected)
    {
        Launch(Day1);
        GameBean.playerGolds = start;
        GameBean.playerDiamond = start;

        GameBean.addPlayerGolds(add, true);
        GameBean.addPlayerDiamond(add, true);

        Assert.Equal(expected, GameBean.playerGolds);
        Assert.Equal(expected, GameBean.Get_playerGolds());
        Assert.Equal(expected, GameBean.playerDiamond);
        Assert.Equal(expected, GameBean.Get_playerDiamond());
    }

    /// <summary>
    /// Item counts run from 0 to 1,000,000. The last row starts at the cap and adds int.MaxValue,
    /// so the sum has to be clamped before it can wrap to a negative number.
    /// </summary>
    [Theory]
    [InlineData(2, -5, 0)]
    [InlineData(999999, 5, 1000000)]
    [InlineData(1000000, int.MaxValue, 1000000)]
    public void Item_counts_stay_within_range(int stored, int add, int expected)
    {
        Launch(Day1);
        // Written after the launch, so the expected results hold only if the save methods start
        // from the stored count: 999999 + 5 reaches the cap, while 0 + 5 would not.
        Store.SetInt("food_12", stored);
        Store.SetInt("toy_3", stored);

        GameBean.saveNumber_Food(12, add);
        GameBean.saveNumber_Toy(3, add);

        Assert.Equal(expected, GameBean.GetNumber_Food(12));
        Assert.Equal(expected, GameBean.GetNumber_Toy(3));
    }

    /// <summary>
    /// The int.MaxValue row would wrap in plain int addition (50 + 2147483647) and then clamp to 0
    /// instead of 100, so it guards the overflow as well as the range.
    /// </summary>
    [Theory]
    [InlineData(50, 80, 100)]
    [InlineData(50, -1000, 0)]
    [InlineData(50, int.MaxValue, 100)]
    [InlineData(50, int.MinValue, 0)]
    public void Needs_stay_within_0_to_100(int start, int add, int expected)
    {
        Launch(Day1);
        GameBean.jiezhi = start;

        GameBean.Add_jiezhi(add);

        Assert.Equal(expected, GameBean.jiezhi);
        Assert.Equal(expected, GameBean.Get_jiezhi());
    }

    /// <summary>
    /// Progress is compared with the target in the loaded task table, so the test keeps working if
    /// that target changes, as long as 2 + 5 still reaches it.
    /// </summary>
    [Fact]
    public void Task_progress_stops_at_its_target_and_reports_it()
    {
        Launch(Day1);
        Analytics.Events.Clear();

        GameBean.Add_Task0(2);
        GameBean.Add_Task0(5);
        GameBean.Add_Task4(1);

        Assert.Equal(GameData.taskDataList[0].finish_deep, GameBean.Task_0);
        Assert.Equal(GameBean.Task_0, GameBean.Get_Task(0));
        // The number in a flag is not the method's index plus one: Add_Task0 reports task_1, but
        // Add_Task4 reports task_6. The second Add_Task0 call is expected to leave a task_1_done
        // flag too.
        Assert.Equal(new[] { "task_1_done", "task_1_done", "task_6_done" }, Analytics.Flags);
    }

    [Fact]
    public void Set_IsGotTask_ignores_ids_past_the_six_tasks()
    {
        Launch(Day1);
        // Taken as an array so that the whole store can be compared after the calls; a stray key
        // written for id 6 or -1 would show up.
        var before = Store.Snapshot().ToArray();

        GameBean.Set_IsGotTask(6, 1);
        GameBean.Set_IsGotTask(-1, 1);

        Assert.Equal(before, Store.Snapshot().ToArray());
        // Id 5 is the last valid one, which shows that the guard does not cut off the final task.
        GameBean.Set_IsGotTask(5, 1);
        Assert.Equal((1, 1), (GameBean.GotTask_5, GameBean.IsGot_Task(5)));
    }

    [Fact]
    public void Waiting_task_rewards_stay_within_0_to_6()
    {
        Launch(Day1);

        // Adding 3 is expected to give 6, so the launch itself must already leave at least 3
        // rewards waiting.
        GameBean.Add_NoGetTaskNumber(3);
        Assert.Equal(6, GameBean.NoGet_taskNumber);
        GameBean.Add_NoGetTaskNumber(-10);
        Assert.Equal(0, Store.GetInt("NoGet_taskNumber"));

        // This setter writes the stored key only: the static keeps the 0 from the step before
        // while the store holds 4.
        GameBean.set_NoGet_TaskNumber(4);
        Assert.Equal((0, 4), (GameBean.NoGet_taskNumber, Store.GetInt("NoGet_taskNumber")));
    }

    /// <summary>
    /// One is taken off first and the result is then held within 0..10: 25 becomes 24 and is cut to
    /// 10. Capping before the subtraction would give 9 instead.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(10, 9)]
    [InlineData(25, 10)]
    public void saveRateData_counts_down_to_0(int start, int expected)
    {
        Launch(Day1);
        GameBean.numberShowWuXing = start;
        GameBean.isRateGame = 1;

        GameBean.saveRateData();

        Assert.Equal(expected, GameBean.numberShowWuXing);
        Assert.Equal((expected, 1), (Store.GetInt("numberShowWuXing"), Store.GetInt("isRateGame")));
    }

    [Fact]
    public void Free_draws_are_kept_within_0_to_2()
    {
        Launch(Day1);
        GameBean.lastTime_choujiang = 7;
        Assert.Equal(2, GameBean.Get_LastTime_Choujiang());

        // Three reductions from the clamped 2 go 2, 1, 0, 0. Had they counted down from the raw 7,
        // 4 would be left and the getter would still report 2.
        GameBean.Reduce_LastTime_Choujiang();
        GameBean.Reduce_LastTime_Choujiang();
        GameBean.Reduce_LastTime_Choujiang();
        Assert.Equal(0, GameBean.Get_LastTime_Choujiang());
    }

    [Fact]
    public void Paid_draw_steps_continue_from_the_stored_count()
    {
        // Marks the last launch as the same day, so that the load has no daily reset to run and
        // the stored count of 3 survives.
        Store.SetString("time_ad", Ticks(Day1));
        Store.SetInt("fanpaiCount", 3);
        Launch(Day1);
        // After the launch the static still holds its start value of -1, not the stored 3.
        // AddFanPaiCount must therefore go to the store; counting from the static would give 0
        // instead of 4.
        Assert.Equal(-1, GameBean.fanpaiCount);

        GameBean.AddFanPaiCount();

        Assert.Equal(4, GameBean.getFanpaiCount);
        Assert.Equal(4, Store.GetInt("fanpaiCount"));
    }

    /// <summary>
    /// Anything other than 0 becomes 1. The -1 row separates this from a clamp, which would turn it
    /// into 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(5, 1)]
    [InlineData(-1, 1)]
    public void Language_is_0_or_1(int asked, int expected)
    {
        Launch(Day1);
        GameBean.Set_GameLanguage(asked);
        Assert.Equal((expected, expected), (GameBean.gameLanguage, Store.GetInt("gameLanguage")));
    }

    /// <summary>
    /// One row ties the four accessors of a wardrobe slot to the word used in its keys, so an
    /// accessor wired to another slot fails its row.
    /// </summary>
    public static TheoryData<Func<int, int>, Action<int>, Func<int, int>, Action<int>, string> Slots => new()
    {
        { GameBean.GetLuckShangYi, GameBean.SetLuckShangYi, GameBean.GetBuyShangYi, GameBean.SetBuyShangYi, "shangyi" },
        { GameBean.GetLuckMaoZi, GameBean.SetLuckMaoZi, GameBean.GetBuyMaoZi, GameBean.SetBuyMaoZi, "maozi" },
        { GameBean.GetLuckYanJing, GameBean.SetLuckYanJing, GameBean.GetBuyYanJing, GameBean.SetBuyYanJing, "yanjing" },
        { GameBean.GetLuckXiangLian, GameBean.SetLuckXiangLian, GameBean.GetBuyXiangLian, GameBean.SetBuyXiangLian, "xianglian" },
        { GameBean.GetLuckXieZi, GameBean.SetLuckXieZi, GameBean.GetBuyXieZi, GameBean.SetBuyXieZi, "xiezi" },
    };

    [Theory]
    [MemberData(nameof(Slots))]
    public void Wardrobe_flags_use_the_slot_word_and_item_id(Func<int, int> getLuck, Action<int> setLuck, Func<int, int> getBuy, Action<int> setBuy, string slot)
    {
        Launch(Day1);
        Assert.Equal(0, getLuck(7));

        // The two ids differ on purpose: item 7 is won and item 9 bought, so the last check on
        // getBuy(7) fails if both kinds of flag share a key. For the first row the keys are
        // shangyiL7 and shangyiB9.
        setLuck(7);
        setBuy(9);

        Assert.Equal((1, 1), (getLuck(7), getBuy(9)));
        Assert.Equal((1, 1), (Store.GetInt(slot + "L7"), Store.GetInt(slot + "B9")));
        Assert.Equal(0, getBuy(7));
    }

    [Fact]
    public void Good_unlock_flags_use_the_item_key()
    {
        Launch(Day1);

        GameBean.saveGoodsLock("food_12", 1);
        GameBean.saveGoodsLock("toy_3", 1);

        Assert.Equal(1, Store.GetInt("food_12_lock"));
        // Food 3 stays locked although toy 3 was unlocked, because the kind is part of the key:
        // toy_3_lock is not food_3_lock.
        Assert.Equal((1, 0, 1), (GameBean.GetFoodLock(12), GameBean.GetFoodLock(3), GameBean.GetToyLock(3)));
    }

    [Fact]
    public void Reset_restores_start_values_and_unbinds_the_store()
    {
        Launch(Day1);
        GameBean.addPlayerGolds(100);

        GameBean.Reset();

        // Start values are not all zero: sound and music begin at 1, and the draw count at -1.
        Assert.Equal((0, 1, 1, -1), (GameBean.playerGolds, GameBean.isSoundOn, GameBean.isMusicOn, GameBean.fanpaiCount));
        // With no store bound, a change must throw instead of altering the static without saving
        // it.
        Assert.Throws<InvalidOperationException>(() => GameBean.addPlayerGolds(1));
    }
}
