/*
 * Feeds the dog in the kitchen and follows each meal by game time: the stock, the food's node, the
 * dog's state and the hunger gained. InKitchen gives each test a stocked room and a free dog, and
 * Tool reaches the room's controller. Its isMove flag marks a meal in progress, holds the room and
 * is expected to clear when the meal ends, even after a refusal. The fridge, the microwave and the
 * sliding food strip are tested from the same starting point.
 */
using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.House;

public class FoodRoomTests
{
    /// <summary>
    /// Hunger starts at 40 and a meal adds 30. The tests ask for at least 69 instead of 70, which
    /// leaves one point for the clock to take meanwhile.
    /// </summary>
    private const string Fed = "--set xinqingzhi=80 --set jiezhi=40 --set WCzhi=80 --set qingjiezhi=80 --set jinglizhi=80 --set food_0=2 --set food_3=2 --set food_8=1 --set food_10=1";

    /// <summary>
    /// The extra arguments come after Fed, so a --set for the same key replaces the value given
    /// there. The dog must be free before the room button is clicked, and again before a test
    /// begins to feed it.
    /// </summary>
    private static Scenes.GameHarness InKitchen(string args = "")
    {
        var game = Arrive(Fed + " " + args);
        game.UntilFree();
        game.Run("click Btn_EatRoom\nframes 2\nexpect room == FoodRoom");
        game.UntilFree();
        return game;
    }

    private static FoodRoom_ToolController Tool => FoodRoom_ToolController.instance!;

    [Fact]
    public void A_poured_food_slides_pours_and_is_eaten_for_thirty_hunger_and_experience()
    {
        var game = InKitchen("--set playerExp=0");
        var bag = Tool.AllFoods.Find("0")!;
        var rest = bag.Position;
        game.Run("""
            click OnClick_Food:0
            expect prefs.food_0 == 1
            wait 1.5
            """);
        Assert.True(Tool.isMove);
        Assert.NotEqual(rest.X, bag.Position.X);
        // The dog is still free while the bag slides, so it is isMove alone that makes the
        // following room click fail.
        Assert.False(Dog.isAnim_state, "only the food holds the room");
        game.Run("click Btn_LivingRoom\nframes 2\nexpect room == FoodRoom");
        // Counted from the click, the kibble pours by 3.1 seconds, the dog eats by 5.6 and hunger
        // has risen by 10.6.
        game.Run("wait 1.6");
        Assert.True(Tool.Effect_Waters[0].ActiveSelf, "the kibble pours");
        game.Run("""
            expect sounds has scence_daomaoliang
            wait 2.5
            expect dog.state == food_chidongxi_dog
            expect sounds has ChiDongXi
            wait 5
            expect prefs.jiezhi >= 69
            """);
        Assert.Equal(rest, bag.Position);
        Assert.False(Tool.Effect_Waters[0].ActiveSelf);
        Assert.True(GameBean.playerExp > 0, "eating pays experience");
        // The room is released only some time after the bag is back in its place.
        game.Run("wait 1.5");
        Assert.False(Tool.isMove);
    }

    [Fact]
    public void A_solid_food_is_eaten_in_three_bites_and_put_away()
    {
        var game = InKitchen();
        var sausage = Tool.AllFoods.Find("3")!;
        // A solid food skips the sliding and pouring: the dog eats within two frames, and both
        // stock and label drop from 2 to 1.
        game.Run("click OnClick_Food:3\nframes 2\nexpect dog.state == food_chidongxi_dog\nexpect prefs.food_3 == 1");
        Assert.True(sausage.ActiveSelf);
        Assert.Equal("1", Tool.Food_tool.GetChild(3).Find("Txt_FoodNum")!.GetComponent<Pawhouse.Engine.Text>()!.Content);
        game.Run("wait 2.2");
        // Each bite hides one child of the food. Two of the three are gone here; at the end the
        // whole food is hidden and its children are switched on again for the next meal.
        Assert.Equal(2, Enumerable.Range(0, 3).Count(i => !sausage.GetChild(i).ActiveSelf));
        game.Run("wait 4");
        Assert.False(sausage.ActiveSelf);
        Assert.All(Enumerable.Range(0, 3), i => Assert.True(sausage.GetChild(i).ActiveSelf));
        Assert.False(Tool.isMove);
        game.Run("expect prefs.jiezhi >= 69");
    }

    [Theory]
    [InlineData(20, true)]
    [InlineData(21, false)]
    public void A_puppy_that_needs_the_toilet_refuses_food(int toilet, bool refused)
    {
        // One point more than the case needs, because the clock takes a point before the food is
        // clicked. The limit is thus tested at 20, refused, and 21, eaten.
        var game = InKitchen($"--set WCzhi={toilet + 1}");
        game.Run("click OnClick_Food:3\nframes 2");
        Assert.Equal(refused ? "buxiangyao" : "food_chidongxi_dog", Dog.anim.CurrentStateName);
        game.Run(refused ? "expect prefs.food_3 == 2" : "expect prefs.food_3 == 1");
    }

    [Fact]
    public void A_refusal_during_a_solid_meal_still_ends_the_meal()
    {
        var game = InKitchen();
        game.Run("click OnClick_Food:3\nframes 2");
        // Lowering the toilet value in mid-meal turns the second click into a refusal; otherwise
        // it would be ignored, as in the next test.
        GameBean.WCzhi = 10;
        game.Run("click OnClick_Food:0\nframes 2\nexpect dog.state == buxiangyao");
        game.Run("frames 3");
        Assert.False(Tool.isMove);
        Assert.False(Tool.AllFoods.Find("3")!.ActiveSelf);
        Assert.Null(Tool.CurrentFood);
    }

    [Fact]
    public void A_second_food_during_a_meal_is_ignored()
    {
        var game = InKitchen();
        // An ignored click must not use up stock, so food_0 stays at 2.
        game.Run("click OnClick_Food:3\nframes 2\nclick OnClick_Food:0\nframes 2\nexpect prefs.food_0 == 2");
    }

    [Fact]
    public void The_fridge_gives_one_milk_a_day_and_the_microwave_lights_up()
    {
        var game = InKitchen("--set iceBox=0");
        game.Run("""
            tap Food_bingxiang
            expect dog.state == food_bingxiang_dog
            expect sounds has scence_iceOpen
            wait 4.2
            expect prefs.food_8 == 2
            expect prefs.iceBox == 1
            expect shown has Get_Gift
            expect sounds has scence_iceClose
            click Get_JiangPin
            frames 2
            expect shown !has Get_Gift
            """);
        game.UntilFree();
        // The door opens again on the same day, but iceBox is already 1 and no second milk is
        // added.
        game.Run("tap Food_bingxiang\nwait 4.2\nexpect prefs.food_8 == 2");
        game.UntilFree();
        // With activeOnly false the node is found even while it is switched off.
        var light = game.World.FindNode("weiboli", activeOnly: false)!;
        game.Run("tap Food_weibolu\nwait 0.8\nexpect dog.state == food_weibolu_dog");
        Assert.True(light.ActiveSelf);
        game.Run("wait 5.1");
        Assert.False(light.ActiveSelf);
    }

    [Fact]
    public void The_strip_toggle_slides_the_strip_away_and_back()
    {
        var game = InKitchen();
        var strip = Home.UI_FoodRoom.GetChild(0);
        game.Run("click Onclick_UpOrDown\nwait 1.1");
        // The strip moves 830 units up within the 1.1 seconds; the last argument compares to one
        // decimal place.
        Assert.Equal(830f, strip.LocalPosition.Y, 1);
        game.Run("click Onclick_UpOrDown\nwait 1.1");
        Assert.Equal(0f, strip.LocalPosition.Y, 1);
    }
}
