using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.House;

public class PressingNeedTests
{
    /// <summary>In the bedroom the idles are all free ones, so the pressing idle is never refused.</summary>
    private const string Content = "--set xinqingzhi=80 --set jiezhi=80 --set WCzhi=80 --set qingjiezhi=80 --set jinglizhi=80 ";

    private static Scenes.GameHarness InBedroom(string args)
    {
        var game = Arrive(Content + args);
        game.UntilFree();
        game.Run("click Btn_SleepRoom\nframes 2\nexpect room == SleepRoom");
        game.UntilFree();
        return game;
    }

    [Theory]
    [InlineData("--set jiezhi=15", "special_JiE", "idle_ele")]
    [InlineData("--set WCzhi=15 --set jiezhi=15", "special_WC", "idle_xiangshangWC")]
    [InlineData("--set qingjiezhi=10", "special_QingJie", "idle_xiangxizao")]
    [InlineData("--set xinqingzhi=10", "special_XinQing", "idle_xiangwanshua")]
    public void The_most_pressing_need_shows_its_bubble_and_idle(string needs, string bubble, string idle)
    {
        var game = InBedroom(needs);
        game.Run($"""
            wait 2.05
            expect shown has {bubble}
            expect dog.state == {idle}
            """);
        foreach (var other in HomeDog.BubbleFields.Where(b => b != bubble))
            Assert.False(game.Shown(other), other + " is hidden");
    }

    [Fact]
    public void Tapping_the_hunger_bubble_goes_to_the_food_room()
    {
        var game = InBedroom("--set jiezhi=15");
        game.Run("""
            wait 2.05
            click special_JiE
            frames 2
            expect room == FoodRoom
            """);
    }

    [Fact]
    public void A_tired_puppy_gets_the_potion_prompt_and_the_potion_refills_energy_for_five_diamonds()
    {
        var game = InBedroom("--set jinglizhi=10 --set playerDiamond=20");
        game.Run("""
            wait 2.05
            expect shown has special_JingLi
            expect shown has UI_LivingRoom
            click useATP
            frames 2
            expect prefs.jinglizhi == 100
            expect prefs.playerDiamond == 15
            expect shown !has UI_LivingRoom
            expect dog.state == idle_kaixin
            """);
    }

    [Theory]
    [InlineData(0, "你的钻石不足，是否购买？")]
    [InlineData(1, "Not enough gems. Do you want to buy some?")]
    public void The_potion_without_enough_diamonds_opens_the_not_enough_dialog(int language, string text)
    {
        var game = InBedroom($"--set jinglizhi=10 --set playerDiamond=3 --set gameLanguage={language}");
        game.Run("""
            wait 2.05
            click useATP
            frames 2
            expect shown has UI_LackDiamond
            expect prefs.jinglizhi == 10
            expect prefs.playerDiamond == 3
            """);
        Assert.Equal(text, Home.UI_LackDiamond.Find("frame/t_text")!.GetComponent<Pawhouse.Engine.Text>()!.Content);
        // Buying opens the shop over the dialog; closing the shop closes the dialog too.
        game.Run("""
            click buy
            frames 2
            expect shown has UI_Shoping
            click Close_Shopping
            frames 2
            expect shown !has UI_Shoping
            expect shown !has UI_LackDiamond
            """);
    }

    [Fact]
    public void Calls_from_elsewhere_run_the_check_without_adding_repeating_checks()
    {
        var game = InBedroom("");
        var clock = GameDateControl.instance!;
        var running = game.World.Coroutines.Count;
        for (var i = 0; i < 5; i++) clock.SpecialState();
        game.Run("frames 2");
        Assert.Equal(running, game.World.Coroutines.Count);
    }

    [Fact]
    public void Toilet_and_hunger_both_low_during_the_guide_show_hunger_first()
    {
        var game = Arrive("--set WCzhi=10 --set jiezhi=10");
        GameBean.isDoneGuide = 0;
        game.UntilFree();
        GameDateControl.instance!.SpecialState();
        Assert.True(GameDateControl.instance.special_JiE.ActiveSelf);
        Assert.False(GameDateControl.instance.special_WC.ActiveSelf);
    }
}
