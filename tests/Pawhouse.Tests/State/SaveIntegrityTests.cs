/*
 * Checks that the player state's saves are all or nothing and that loading brings odd values into
 * range. The tests launch through the fixture with a six-level table and compare memory with the
 * store. For interrupted saves, DieAtEveryWrite puts a DyingStore over a memory store and repeats
 * a change, failing it one write later each time, until a round survives. After each death the
 * inner store must equal its snapshot from before the change. Other tests leave a transaction
 * uncommitted or make its commit fail, and check that memory goes back too.
 */
using Pawhouse;
using Pawhouse.Engine;
using Xunit;

namespace Pawhouse.Tests.State;

/// <summary>What a save holds after a run dies in the middle of a change, and what a load makes of odd values.</summary>
public sealed class SaveIntegrityTests : GameBeanFixture
{
    // Levels 0..5: the highest level is 5; level 1 needs 50, level 3 needs 100.
    private static readonly Dictionary<string, string> SmallLevels = new()
    {
        ["jingyan"] = "level\tWC\txizao\tchidongxi\tshuijiao\twanju\tUPLevel\n" +
                      "0\t1\t1\t1\t1\t1\t10\n1\t1\t1\t1\t1\t1\t50\n2\t1\t1\t1\t1\t1\t80\n" +
                      "3\t1\t1\t1\t1\t1\t100\n4\t1\t1\t1\t1\t1\t120\n5\t1\t1\t1\t1\t1\t150",
    };

    /// <summary>The last launch was today, so the load runs no daily reset.</summary>
    private static void LaunchedToday(IPreferenceStore store)
    {
        // These are the keys for the times of the last launch, the wheel and the sign-in; at Day1
        // none of them makes a new day due.
        foreach (var key in new[] { "time_ad", "awheelTime", "signTime" }) store.SetString(key, Ticks(Day1));
    }

    /// <summary>Key, value found in the save, the value in memory (null for a key kept in the store only), the value it is brought to.</summary>
    public static TheoryData<string, int, Func<int>?, int> OutOfRange => new()
    {
        { "playerLv", 1000, () => GameBean.playerLv, 5 },
        { "playerLv", -1, () => GameBean.playerLv, 1 },
        { "playerLv", 0, () => GameBean.playerLv, 1 },
        { "playerExp", -5, () => GameBean.playerExp, 0 },
        { "playerGolds", -1, () => GameBean.playerGolds, 0 },
        { "playerDiamond", int.MinValue, () => GameBean.playerDiamond, 0 },
        { "jiezhi", 150, () => GameBean.jiezhi, 100 },
        { "WCzhi", -3, () => GameBean.WCzhi, 0 },
        { "NoGet_taskNumber", 9, () => GameBean.NoGet_taskNumber, 6 },
        { "lastTime_choujiang", 5, () => GameBean.lastTime_choujiang, 2 },
        { "signDay", 12, () => GameBean.signDay, 6 },
        { "numberShowWuXing", -1, () => GameBean.numberShowWuXing, 0 },
        { "switchDogID", 9, () => GameBean.switchDogID, 3 },
        { "switchDogID", -2, () => GameBean.switchDogID, 0 },
        { "isDoGuide", 2, () => GameBean.isDoneGuide, 1 },
        { "numberGuideIndex", 40, () => GameBean.numberGuideIndex, 0 },
        { "numberGuideIndex", -1, () => GameBean.numberGuideIndex, 0 },
        // A worn item outside the slot's ten means nothing worn.
        { "DogMaoZi", int.MinValue, () => GameBean.DogMaoZi, 100 },
        { "DogShangYi", 10, () => GameBean.DogShangYi, 100 },
        { "DogXieZi", 9, () => GameBean.DogXieZi, 9 },
        { "Task_0", 9999, () => GameBean.Task_0, 3 },
        { "Task_4", -4, () => GameBean.Task_4, 0 },
        { "GotTask_2", 3, () => GameBean.GotTask_2, 1 },
        { "isSignToDay", 5, () => GameBean.isSignToDay, 1 },
        { "flower", -1, () => GameBean.flower, 0 },
        { "iceBox", 5, () => GameBean.iceBox, 1 },
        { "isSoundOn", -1, () => GameBean.isSoundOn, 0 },
        { "xianshitehuiL", 5, () => GameBean.xianshitehuiL, 1 },
        { "isNoAD", -1, () => GameBean.isNoAD, 0 },
        { "isOpenGambling", 5, () => GameBean.isOpenGambling, 2 },
        { "adOpenValues", -7, () => GameBean.adOpenValues, 0 },
        { "playerProp1", -3, () => GameBean.playerProp[1], 0 },
        { "fanpaiCount", -9, () => GameBean.getFanpaiCount, 0 },
        { "food_22", -5, null, 0 },
        { "toy_9", 2_000_000, null, 1_000_000 },
        { "food_3_lock", 5, null, 1 },
        { "toy_0_lock", -1, null, 0 },
        { "maoziB2", -1, null, 0 },
        { "xieziL9", 5, null, 1 },
        { "Buy_GiftPackage", 7, null, 1 },
        { "cat1_photo_id", int.MaxValue, null, int.MaxValue - 1 },
        { "login_times", -3, null, 0 },
        { "yushi_reward_gold", 5, null, 1 },
    };

    /// <summary>
    /// Each row plants one bad value, launches, and expects the corrected value in the store and,
    /// where the game keeps a copy, in memory.
    /// </summary>
    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_loaded_value_outside_its_range_is_brought_into_it_and_written_back(string key, int stored, Func<int>? value, int expected)
    {
        LaunchedToday(Store);
        Store.SetInt(key, stored);

        // Day1 is 23:30, so five minutes later is 23:35 on the same date and the daily reset stays
        // out of the result.
        Launch(Day1.AddMinutes(5), SmallLevels);

        // Rows without a reader are for keys kept only in the store.
        if (value != null) Assert.Equal(expected, value());
        Assert.Equal(expected, Store.GetInt(key));
    }

    [Fact]
    public void A_level_past_the_table_still_pays_a_meal_and_item_counts_read_in_range()
    {
        LaunchedToday(Store);
        Store.SetInt("playerLv", 4);
        Store.SetInt("food_3", -4);
        Store.SetInt("toy_1", 2_000_000);
        Launch(Day1, SmallLevels);

        // Level 4 needs 120, so 200 lifts the player to 5, the table's last level. There the
        // experience stands at that level's 150, not at the 80 left over.
        GameBean.addPlayerExp(200);

        Assert.Equal((5, 150), (GameBean.playerLv, GameBean.playerExp));
        // The planted counts of -4 and 2,000,000 read as the ends of the range, 0 and 1,000,000.
        Assert.Equal((0, 1_000_000), (GameBean.GetNumber_Food(3), GameBean.GetNumber_Toy(1)));
    }

    [Fact]
    public void Experience_and_counters_saturate_instead_of_wrapping()
    {
        Launch(Day1, SmallLevels);
        GameBean.playerLv = 1;
        GameBean.playerExp = int.MaxValue;
        // The sum stops at int.MaxValue instead of turning negative. Level 1 then costs 50, which
        // leaves int.MaxValue - 50 at level 2; one call raises one level here, though far more
        // than level 2's 80 remains.
        GameBean.addPlayerExp(8);
        Assert.Equal((2, int.MaxValue - 50), (Store.GetInt("playerLv"), Store.GetInt("playerExp")));

        Store.SetInt("fanpaiCount", int.MaxValue);
        // With -1 in memory the count is taken from the store, where it is already at its maximum,
        // and adding one leaves it there.
        GameBean.fanpaiCount = -1;
        GameBean.AddFanPaiCount();
        Assert.Equal(int.MaxValue, Store.GetInt("fanpaiCount"));
    }

    /// <summary>
    /// Each action sets fields in memory and calls the method that saves them. The level-up, for
    /// example, goes from 90 to 120 at level 3, which needs 100, so both the level and the
    /// experience change.
    /// </summary>
    public static TheoryData<string, Action> Changes => new()
    {
        { "a level-up", () => { GameBean.playerLv = 3; GameBean.playerExp = 90; GameBean.addPlayerExp(30); } },
        { "gold", () => GameBean.addPlayerGolds(50) },
        { "the sign-in", () => { GameBean.signDay = 3; GameBean.isSignToDay = 1; GameBean.signTime = Day1; GameBean.saveSignData(); } },
        { "the worn look", () => { GameBean.DogMaoZi = 2; GameBean.DogShangYi = 1; GameBean.saveDogLook(); } },
        { "the lucky wheel", () => { GameBean.isOpenGambling = 1; GameBean.awheelGetAwradsCount = 2; GameBean.awheelTime = Day1.AddHours(1); GameBean.saveAwheelData(); } },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_of_several_keys_is_saved_whole_or_not_at_all(string change, Action run)
    {
        var writes = DieAtEveryWrite(store =>
        {
            // The launch belongs to the set-up, so only the writes of the change itself are
            // counted and failed. It also resets the state that a failed round left in memory.
            LaunchedToday(store);
            Launch(Day1, SmallLevels, store);
        }, _ => run());
        // A change of a single key couldn't be left half saved, so the case would prove nothing.
        Assert.True(writes > 1, $"{change} writes {writes} key(s)");
    }

    [Fact]
    public void The_load_with_its_daily_reset_and_refunds_is_saved_whole_or_not_at_all()
    {
        var writes = DieAtEveryWrite(
            store =>
            {
                // A last launch on the day before makes the daily reset due, which clears Task_0
                // and flower.
                store.SetString("time_ad", Ticks(Day1.AddDays(-1)));
                store.SetInt("Task_0", 3);
                store.SetInt("flower", 1);
                store.SetInt("food_3", 1);
                store.SetInt("pending_meal", 3);
                store.SetInt("playerLv", 99);
            },
            store => Launch(Day1, SmallLevels, store));
        Assert.True(writes > 10, $"the load writes {writes} key(s)");
        // The unfinished meal gives food 3 back, 1 + 1 = 2, and loses its marker; level 99 is
        // brought down to the table's 5.
        Assert.Equal((2, 0, 0, false, 5), (Store.GetInt("food_3"), Store.GetInt("Task_0"), Store.GetInt("flower"), Store.HasKey("pending_meal"), Store.GetInt("playerLv")));
    }

    [Fact]
    public void Leftover_refunds_and_the_removal_of_their_markers_are_saved_whole_or_not_at_all()
    {
        var writes = DieAtEveryWrite(
            store =>
            {
                LaunchedToday(store);
                Launch(Day1, SmallLevels, store);
                // The markers are set after the launch, since its load would otherwise refund them
                // before the change under test runs.
                store.SetInt("pending_meal", 3);
                store.SetInt("pending_toy", 2);
            },
            _ => PendingPayments.RefundLeftovers());
        // Two refunds, each adding an item and removing a marker, make at least four writes.
        Assert.True(writes >= 4, $"the refunds write {writes} key(s)");
        Assert.Equal((1, 1, false, false), (Store.GetInt("food_3"), Store.GetInt("toy_2"), Store.HasKey("pending_meal"), Store.HasKey("pending_toy")));
    }

    [Fact]
    public void A_change_rolled_back_is_undone_in_memory_too_and_owes_no_reward()
    {
        // The game writes through the wrapper, while the assertions read the fixture's store
        // beneath it.
        var store = new DyingStore(Store);
        LaunchedToday(store);
        Store.SetInt("food_3", 2);
        Launch(Day1, SmallLevels, store);
        // This gold is saved before the transaction opens, so 300 is what the rollback must return
        // to.
        GameBean.addPlayerGolds(300);
        var paid = 0;

        // Left without its commit, as a purchase cut short would be.
        using (GameBean.Transaction())
        {
            GameBean.addPlayerGolds(-120);
            GameBean.playerLv = 3;
            GameBean.playerExp = 90;
            GameBean.addPlayerExp(30);
            GameBean.Add_jiezhi(40);
            GameBean.signDay = 4;
            GameBean.saveSignData();
            GameBean.saveNumber_Food(3, -1);
            // The callback counts payments, so an undone meal that was still paid out would show
            // at the end.
            PendingPayments.Open(PendingPayment.Meal, 3, () => paid++);
        }
        // Leaving the block without a commit has put the fields back to their values from before
        // it, including those assigned directly.
        Assert.Equal((300, 1, 0, 0, 0), (GameBean.playerGolds, GameBean.playerLv, GameBean.playerExp, GameBean.jiezhi, GameBean.signDay));
        Assert.False(PendingPayments.IsOwed(PendingPayment.Meal));

        // A commit that fails undoes its change the same way.
        store.FailNextCommit = true;
        // The change is disposed as the exception leaves the lambda, so memory is already rolled
        // back when Throws returns.
        Assert.Throws<IOException>(() =>
        {
            using var change = GameBean.Transaction();
            GameBean.addPlayerDiamond(50);
            GameBean.isSignToDay = 1;
            GameBean.saveSignData();
            change.Commit();
        });
        Assert.Equal((0, 0), (GameBean.playerDiamond, GameBean.isSignToDay));

        // The next save writes what the save held, and quitting pays nothing for the undone meal.
        GameBean.addPlayerGolds(1);
        PendingPayments.FinishAll();
        // Gold is 300 + 1, so neither the undone -120 nor the undone diamonds came along with the
        // later save, and the meal's callback never ran.
        Assert.Equal((301, 0, 2, 0), (Store.GetInt("playerGolds"), Store.GetInt("playerDiamond"), Store.GetInt("food_3"), paid));
    }

    /// <summary>
    /// Runs <paramref name="change"/> once for each of its writes, dying at that write: the save must then
    /// hold what it held before. Returns the number of writes the change made when it lived; the fixture's
    /// store holds the whole change afterwards.
    /// </summary>
    private int DieAtEveryWrite(Action<IPreferenceStore> setUp, Action<IPreferenceStore> change)
    {
        for (var dieAt = 1; ; dieAt++)
        {
            // Each round starts from an empty store and runs the set-up again, so a death in one
            // round can't affect the next.
            var inner = new MemoryPreferenceStore();
            var store = new DyingStore(inner);
            setUp(store);
            // Taken from the inner store after the set-up: this is the state that a death at any
            // write must leave behind.
            var before = inner.Snapshot();
            // DieAt counts from the store's first write, so the set-up's writes are added. After 3
            // of those, dieAt 2 fails the fifth write, the change's second.
            store.DieAt = store.Writes + dieAt;
            // Start-up logs a component's failure and goes on, so the death is read from the store.
            try { change(store); }
            catch (IOException) { }
            // A round without a death means dieAt has passed the last write. A change of 4 writes
            // dies in rounds 1 to 4, lives in round 5, and 5 - 1 = 4 is returned.
            if (store.Died)
            {
                Assert.Equal(before, inner.Snapshot());
                continue;
            }
            // The surviving round's save is copied to the fixture's store, where the callers look
            // for the result. Values are ints or strings; another type would fail the cast.
            foreach (var (key, value) in inner.Snapshot())
                if (value is int i) Store.SetInt(key, i); else Store.SetString(key, (string)value);
            return dieAt - 1;
        }
    }
}
