/*
 * Checks that a meal or the flower coins survive being interrupted between taking the cost and
 * paying the reward. Two helpers bring a game to that moment and stop there, with the cost already
 * stored. A test then lets the game run on, quits it, abandons it or makes its store fail, and
 * reads the result from the preferences. The store is created by the test and outlives the game,
 * so a second harness on the same store plays the part of the next start.
 */
using Pawhouse.Engine;
using Pawhouse.Tests.Scenes;
using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.House;

/// <summary>
/// Care whose cost is taken before its reward: the game ending in between must neither lose the cost
/// nor pay twice. A crash is a harness dropped without quitting; the next start runs on the same store.
/// </summary>
public class CareInFlightTests
{
    /// <summary>
    /// Hunger starts at 40 so that a paid meal shows clearly as 69 or more, and two sausages are in
    /// stock so that both a loss and a refund can be seen.
    /// </summary>
    private const string Fed = "--set xinqingzhi=80 --set jiezhi=40 --set WCzhi=80 --set qingjiezhi=80 --set jinglizhi=80 --set food_3=2 --set playerExp=0 --set playerGolds=100 --set flower=0";

    private static GameHarness ServedSausage(IPreferenceStore store, bool expectExceptions = false)
    {
        var game = Arrive(Fed, store: store, expectExceptions: expectExceptions);
        game.UntilFree();
        // Serving takes the food at once, from 2 to 1, and notes the dish's number in
        // pending_meal. Nothing has been paid yet when the harness is handed back.
        game.Run("""
            click Btn_EatRoom
            frames 2
            click OnClick_Food:3
            frames 2
            expect dog.state == food_chidongxi_dog
            expect prefs.food_3 == 1
            expect prefs.pending_meal == 3
            """);
        return game;
    }

    private static GameHarness CoinsInFlight(IPreferenceStore store)
    {
        var game = Arrive(Fed, store: store);
        game.UntilFree();
        // Half a second after the click the coins are still flying: the day's collection is
        // already marked as used, but the 200 gold hasn't arrived.
        game.Run("""
            tap living_Flower
            wait 3
            click gold1
            wait 0.5
            expect prefs.flower == 1
            expect prefs.playerGolds == 100
            """);
        return game;
    }

    [Fact]
    public void A_meal_pays_at_the_eating_moment_and_leaves_no_marker()
    {
        var game = ServedSausage(new MemoryPreferenceStore());
        // By now the puppy has eaten; the reward is in and the marker is cleared, so a later start
        // has nothing to refund.
        game.Run("""
            wait 5
            expect prefs.jiezhi >= 69
            expect prefs.Task_0 == 1
            expect prefs !has pending_meal
            """);
        Assert.True(GameBean.playerExp > 0);
    }

    [Fact]
    public void A_crash_before_the_eating_moment_gives_the_food_back_at_the_next_start()
    {
        var store = new MemoryPreferenceStore();
        ServedSausage(store);

        // Starts without any settings on purpose. Passing the fed state again would write food_3=2
        // itself and hide a missing refund.
        var next = Arrive("", store: store);
        next.Run("""
            expect prefs.food_3 == 2
            expect prefs !has pending_meal
            expect prefs.Task_0 == 0
            expect prefs.playerExp == 0
            expect prefs.jiezhi < 69
            """);
    }

    [Fact]
    public void Quitting_before_the_eating_moment_pays_the_meal_at_once()
    {
        var store = new MemoryPreferenceStore();
        var game = ServedSausage(store);

        // Running the app with a one-frame script ends in an ordinary quit, unlike dropping the
        // harness, and the quit settles the unfinished meal.
        Assert.Equal(0, game.App.Run(new ScriptRunner("frames 1")));

        // The food stays spent because the meal was paid; giving it back as well would pay the
        // player twice.
        Assert.Equal((1, 1, false), (store.GetInt("food_3"), store.GetInt("Task_0"), store.HasKey("pending_meal")));
        Assert.True(store.GetInt("jiezhi") >= 69);
        Assert.True(store.GetInt("playerExp") > 0);
        // Nothing is owed any more, so the next start gives nothing back.
        Arrive("", store: store).Run("expect prefs.food_3 == 1");
    }

    [Fact]
    public void A_refusal_that_cuts_a_meal_short_still_pays_it()
    {
        var game = ServedSausage(new MemoryPreferenceStore());
        // Takes 100 from a value of 80, after which the puppy refuses the next dish. That refusal
        // interrupts the first meal and must cost no second sausage.
        GameBean.Add_WCzhi(-100);
        game.Run("""
            click OnClick_Food:3
            frames 2
            expect dog.state == buxiangyao
            expect prefs.food_3 == 1
            expect prefs.Task_0 == 1
            expect prefs !has pending_meal
            """);
    }

    [Fact]
    public void A_run_dying_inside_the_fridge_gift_or_a_meal_pay_leaves_none_of_its_keys()
    {
        var fridge = new MemoryPreferenceStore();
        // The wrapper fails at a chosen key, while the inner store keeps what was really written;
        // the assertions therefore read the inner one.
        var dying = new State.DyingStore(fridge);
        // The store's failure stands in for the process dying: the game logs it and goes on.
        var game = Arrive(Fed + " --set food_8=1 --set iceBox=0", store: dying, expectExceptions: true);
        game.UntilFree();
        game.Run("click Btn_EatRoom\nframes 2");
        game.UntilFree();
        // Set only now, so that the writes of the start-up and the walk to the kitchen still go
        // through.
        dying.DieOnKey = "iceBox";
        game.Run("tap Food_bingxiang\nwait 4.2");
        Assert.True(dying.Died);
        // The gift's food and its used mark belong together: as iceBox could not be written,
        // food_8 must still be 1.
        Assert.Equal((1, 0), (fridge.GetInt("food_8"), fridge.GetInt("iceBox")));

        var meal = new MemoryPreferenceStore();
        dying = new State.DyingStore(meal);
        game = ServedSausage(dying, expectExceptions: true);
        dying.DieOnKey = "Task_0";
        game.Run("wait 5");
        Assert.True(dying.Died);
        // None of the reward is stored, and the marker still names dish 3, which lets the next
        // start return the food.
        Assert.Equal((true, 0, 3), (meal.GetInt("jiezhi") < 69, meal.GetInt("playerExp"), meal.GetInt("pending_meal")));
    }

    [Fact]
    public void A_crash_while_the_flower_coins_fly_lets_them_be_collected_again()
    {
        var store = new MemoryPreferenceStore();
        CoinsInFlight(store);

        // Only the needs are set here. Flower and gold have to come from the store, or the test
        // would overwrite what it wants to check.
        var next = Arrive("--set xinqingzhi=80 --set jiezhi=80 --set WCzhi=80 --set jinglizhi=80 --set qingjiezhi=80", store: store);
        next.Run("expect prefs.flower == 0\nexpect prefs.playerGolds == 100\nexpect prefs !has pending_flowerGold");
        next.UntilFree();
        // The flower is usable again, and collecting it pays the full 200 on top of the untouched
        // 100.
        next.Run("tap living_Flower\nwait 3\nclick gold1\nwait 1.2\nexpect prefs.playerGolds == 300\nexpect prefs.flower == 1");
    }

    [Fact]
    public void Quitting_while_the_flower_coins_fly_pays_their_gold_once()
    {
        var store = new MemoryPreferenceStore();
        var game = CoinsInFlight(store);

        game.App.Run(new ScriptRunner("frames 1"));

        // Quitting pays the 200 gold early, keeps the day's collection used and removes the
        // marker, so the next start adds nothing.
        Assert.Equal((300, 1, false), (store.GetInt("playerGolds"), store.GetInt("flower"), store.HasKey("pending_flowerGold")));
        Arrive("", store: store).Run("expect prefs.playerGolds == 300\nexpect prefs.flower == 1");
    }
}
