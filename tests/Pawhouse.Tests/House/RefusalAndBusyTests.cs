using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.House;

/// <summary>Refusals and lockouts a player can see: the head-shake with a toast saying why, the dimmed room buttons, the nap prompt.</summary>
public class RefusalAndBusyTests
{
    private const string Calm = "--set xinqingzhi=80 --set jiezhi=50 --set WCzhi=50 --set qingjiezhi=80 --set jinglizhi=80 --set food_0=2 ";
    private const string Free = "until dog.busy == false 15\n";

    public static readonly TheoryData<string, string, string, string, string> Refusals = new()
    {
        // Needs, the way to the thing refused, the touch, and the toast in English and Chinese.
        { "--set WCzhi=15", "click Btn_EatRoom", "click OnClick_Food:0", "Your puppy needs the toilet before eating", "狗狗想先上厕所，再吃东西" },
        { "--set WCzhi=90", "click Btn_WCRoom", "tap WC_MaTong", "Your puppy doesn't need the toilet now", "狗狗现在不想上厕所" },
        { "", "click Btn_WCRoom", "tap WC_YuShi", "The bathroom opens as the tour goes on", "浴室还没开门，先跟着提示照顾狗狗吧" },
        { "--set jinglizhi=98", "click Btn_SleepRoom", "tap Sleep_Light", "Your puppy isn't sleepy yet: play a little first", "狗狗还不困，陪它玩一会儿吧" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refusal_shakes_the_head_says_why_in_both_languages_and_changes_nothing(string needs, string go, string touch, string en, string zh)
    {
        foreach (var (lang, toast) in new[] { ("en", en), ("zh", zh) })
        {
            var game = Arrive($"{Calm}{needs} --lang {lang}");
            game.Run(Free + go + "\nframes 2\n" + Free);
            var room = game.Text("room");
            var before = game.State("prefs")!.ToJsonString();
            game.Run(touch + "\nframes 2\nexpect dog.state == buxiangyao");
            Assert.Equal(toast, game.Text("toast"));
            Assert.Equal(room, game.Text("room"));
            game.Run(Free);
            Assert.Equal(WithoutClock(before), WithoutClock(game.State("prefs")!.ToJsonString()));
        }
    }

    [Fact]
    public void Room_buttons_look_dimmed_while_the_puppy_is_busy_and_brighten_when_it_is_free()
    {
        var game = Arrive(Calm);
        game.Run(Free + "tap living_TV\nframes 2\nexpect dog.busy == true");
        Assert.Equal(RoomButtonsLook.DimmedAlpha, Alpha());
        game.Run("click Btn_EatRoom\nframes 2\nexpect room == LivingRoom");
        game.Run(Free + "frames 1");
        Assert.Equal(1f, Alpha());
        game.Run("click Btn_EatRoom\nframes 2\nexpect room == FoodRoom");
    }

    [Fact]
    public void The_sofa_nap_shows_a_tap_the_floor_prompt_until_the_floor_is_tapped()
    {
        var game = Arrive(Calm);
        game.Run(Free + "tap living_Sofa\nexpect shown !has tip_TapFloor\nuntil shown has tip_TapFloor 5\nexpect dog.state == keting_xiuxi_shuijiao_dog");
        game.Run("tap living_diban\nframes 2\nexpect shown !has tip_TapFloor\n" + Free);
    }

    private static float Alpha() => Home.UI_Back.GetComponent<Pawhouse.Engine.CanvasGroup>()!.Alpha;

    // The heartbeat's time stamps move on by themselves.
    private static string WithoutClock(string prefs)
    {
        var node = System.Text.Json.Nodes.JsonNode.Parse(prefs)!.AsObject();
        node.Remove("ExitTime");
        node.Remove("time_ad");
        return node.ToJsonString();
    }
}
