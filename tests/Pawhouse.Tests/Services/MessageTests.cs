/*
 * Runs the game with the sandbox service and checks what its ads, dialogs and incoming messages do
 * to the screen and to the saved goods. Each test that plays gets a game from Arrive, or builds a
 * GameHarness itself to stay in the lobby, and only then touches ADController, MetaBridge or the
 * host, which are reached through static members. Script lines move time on and check state at
 * that moment, while Assert calls cover event counts and quit requests.
 */
using Pawhouse.Engine;
using Pawhouse.Tests.Scenes;
using Pawhouse.Tests.House;
using static Pawhouse.Tests.Services.SandboxGame;

namespace Pawhouse.Tests.Services;

public class MessageTests
{
    /// <summary>
    /// The rows pin both ends of the accepted range: 1000000 is credited in full, 1000001 and 0
    /// give nothing. 2147483648 is one more than an int can hold.
    /// </summary>
    [Theory]
    [InlineData("50", 50)]
    [InlineData("1000000", 1000000)]
    [InlineData("-5", 0)]
    [InlineData("1000001", 0)]
    [InlineData("0", 0)]
    [InlineData("2147483648", 0)]
    [InlineData("12 coins", 0)]
    [InlineData("", 0)]
    public void Offer_wall_coins_are_credited_once_with_the_toast_and_absurd_numbers_are_ignored(string payload, int gain)
    {
        var game = Arrive("--set playerGolds=10");
        // Starting from 10, payload "50" must end at 60 and "-5" must leave 10. The frame between
        // message and expect gives the game a chance to apply the credit.
        game.Run($"message onFinishOffer {payload}\nframes 1\nexpect prefs.playerGolds == {10 + gain}");
        Assert.Equal(gain > 0, game.Shown("UI_Got"));
        // The label in the HUD is checked as well as the saved value, so a credit that isn't
        // redrawn fails.
        Assert.Equal((10 + gain).ToString(), GameDateControl.instance!.txt_Main_gold.Content);
    }

    [Fact]
    public void The_sandbox_offer_wall_credits_fifty_coins()
    {
        var game = Arrive();
        ADController.instance!.ShowJiFenQiangAD();
        game.Run("frames 1\nclick Sandbox_Offer\nframes 1\nexpect prefs.playerGolds == 50\nexpect shown !has Sandbox_OfferWall");
    }

    [Fact]
    public void A_video_rewards_only_when_watched_to_the_end()
    {
        var game = Arrive();
        var rewarded = 0;
        ADController.VideoWatched += () => rewarded++;
        ADController.instance!.ShowTVAD();
        // Closed at 4 seconds, the video must stay unrewarded. The 3 seconds after it run past the
        // five-second point, so a timer left running would be caught.
        game.Run("wait 4\nclick Sandbox_VideoClose\nwait 3\nexpect shown !has Sandbox_Video");
        Assert.Equal(0, rewarded);
        ADController.instance.ShowTVAD();
        game.Run("wait 4.9");
        Assert.Equal(0, rewarded);
        // The two waits bracket five seconds: no reward at 4.9, and a close at 5.1 counts. The
        // last 6 seconds would expose a second reward.
        game.Run("wait 0.2\nexpect shown has Sandbox_Video\nclick Sandbox_VideoClose\nwait 6");
        Assert.Equal(1, rewarded);
        // One sound over both videos means the early close was silent too.
        Assert.Equal(1, game.Played("ui_GetReword"));
    }

    /// <summary>How to open each modal sandbox card, and the card.</summary>
    public static TheoryData<string, string> Cards => new()
    {
        { "offer", "Sandbox_OfferWall" },
        { "more", "Sandbox_MoreGames" },
        { "rate", "Sandbox_Rate" },
        { "share", "Sandbox_Share" },
        { "exit", "Sandbox_Exit" },
    };

    [Theory]
    [MemberData(nameof(Cards))]
    public void Back_closes_a_sandbox_page_over_an_open_panel_and_leaves_the_panel(string page, string card)
    {
        var game = Arrive();
        game.Run("click Btn_Task\nframes 2");
        // The cast holds because Arrive launches with the sandbox service, so the host must be
        // fetched after it.
        var host = (SandboxHost)MetaBridge.Host!;
        // The last arm serves "exit". A new key in Cards needs its own arm here, or the exit
        // dialog opens and the check for the card fails.
        Action open = page switch
        {
            "offer" => host.ShowOffer,
            "more" => host.ShowMore,
            "rate" => host.ShowRate,
            "share" => () => host.ShowShare("photo.jpg"),
            _ => host.ShowExitDialog,
        };
        open();
        game.Run($"frames 2\nexpect shown has {card}\nkey back\nframes 2\nexpect shown !has {card}\nexpect shown has UI_Task");
        // Matters most for the exit card: back has to dismiss it, not confirm it.
        Assert.False(game.World.QuitRequested);
        game.Run("key back\nframes 2\nexpect shown !has UI_Task\nexpect room == LivingRoom");
    }

    [Fact]
    public void Back_closes_a_full_screen_ad_only_once_its_close_button_shows()
    {
        var game = Arrive();
        ADController.instance!.ShowInsertAD();
        // At 1 second back must be swallowed: the ad stays, and the key doesn't reach the game
        // beneath, so the scene stays too. The next wait passes two seconds in total.
        game.Run("wait 1\nkey back\nframes 2\nexpect shown has Sandbox_Interstitial\nexpect scene == 002-Game");
        game.Run("wait 1.1\nkey back\nframes 2\nexpect shown !has Sandbox_Interstitial\nexpect room == LivingRoom");
    }

    [Fact]
    public void Back_on_a_rewarded_video_closes_it_and_an_early_close_rewards_nothing()
    {
        var game = Arrive();
        var rewarded = 0;
        ADController.VideoWatched += () => rewarded++;
        ADController.instance!.ShowTVAD();
        // The extra 4 seconds carry the clock beyond the video's full length, so a reward that
        // comes late still fails the test.
        game.Run("wait 3\nkey back\nframes 2\nexpect shown !has Sandbox_Video\nexpect room == LivingRoom\nwait 4");
        Assert.Equal(0, rewarded);
        ADController.instance.ShowTVAD();
        game.Run("wait 5.2\nkey back\nframes 2\nexpect shown !has Sandbox_Video");
        Assert.Equal(1, rewarded);
    }

    [Fact]
    public void Back_on_the_purchase_dialog_is_a_cancel_and_leaves_the_shop_open()
    {
        var game = Arrive();
        var answers = new List<(int, string)>();
        MetaBridge.PurchaseItemComplete += (result, sku) => answers.Add((result, sku));
        game.Run("click Btn_Diamond\nframes 3\nclick OnCliCk_BuyDiamond:4\nframes 2\nexpect shown has Sandbox_Purchase\nkey back\nframes 2");
        game.Run("expect shown !has Sandbox_Purchase\nexpect shown has UI_Shoping\nexpect prefs.playerDiamond == 0");
        // Exactly one answer is allowed, with result 2 and the SKU of the item clicked, number 4.
        Assert.Equal([(2, Sku(4))], answers);
    }

    [Fact]
    public void A_full_screen_ad_can_be_closed_after_two_seconds()
    {
        var game = Arrive();
        ADController.instance!.ShowInsertAD();
        game.Run("wait 1.9\nexpect shown has Sandbox_Interstitial\nexpect shown !has Sandbox_Interstitial_Close\nwait 0.2\nclick Sandbox_Interstitial_Close\nframes 1\nexpect shown !has Sandbox_Interstitial");
    }

    [Fact]
    public void The_lobby_back_key_opens_the_service_exit_dialog_and_after_a_purchase_the_games_own()
    {
        // Built without Arrive, which would take the player home, because the back key is tested
        // in the lobby.
        var game = new GameHarness($"--services sandbox --data-dir {Folder()}");
        game.Run("wait 0.5\nkey back\nframes 1\nexpect shown has Sandbox_Exit\nexpect shown !has quite_tip\nclick Sandbox_ExitCancel\nframes 1");
        // A verified purchase of item 0 is what switches the back key from the sandbox's exit card
        // to the game's quite_tip.
        game.Run(Verify(0, Sku(0)) + "\nkey back\nframes 1\nexpect shown has quite_tip\nexpect shown !has Sandbox_Exit");
        Assert.False(game.World.QuitRequested);
        game.Run("click confirm\nframes 1");
        Assert.True(game.World.QuitRequested);
    }

    [Fact]
    public void Sharing_names_the_newest_photo()
    {
        var game = Arrive("--set cat1_photo_id=3");
        ADController.instance!.ShowShare();
        game.Run("frames 1\nexpect shown has Sandbox_Share");
        Assert.EndsWith("/Screenshots//CatPhoto3.jpg", MetaBridge.SharePath());
        Assert.EndsWith("CatPhoto3.jpg", ((SandboxHost)MetaBridge.Host!).SharePath.Content);
    }

    /// <summary>Messages a broken or hostile service might send.</summary>
    private static readonly string[] Hostile =
    [
        "", ",", ",,", "0", "0,", "-1,x", "99999999999,x", "0x10,1", " 14680069,0,x", "14680069", "14680069,", "14680069,0",
        "14680069,0,", "14680069,abc,def", "14680069,-0,", "14680069,3," + SdkContorl.iapAndroidList[0], "14745601,", "14680074,", "14680074,,,,",
        "1e3,1", "NaN,1", "14680069,1," + SdkContorl.iapAndroidList[4], "14680069,2," + SdkContorl.iapAndroidList[4],
        "14680069,0,com.brelloc.orvane1.free.item1 ", "14680069,0, com.brelloc.orvane1.free.item1", "14680069,0,COM.BRELLOC.ORVANE1.FREE.ITEM1",
        "\0\0\0", "14680069,0,\n", new string('9', 5000), "14680069," + new string(',', 5000), "٣,1", "１４６８００６９,0,x",
    ];

    [Fact]
    public void Random_and_hostile_messages_never_crash_and_grant_nothing()
    {
        // Both balances start above zero so that a loss shows as well as a gain, since Gains
        // reports each difference.
        var game = Arrive("--set playerGolds=10 --set playerDiamond=10");
        var before = Goods(game.Store);
        // The fixed seed repeats the same payloads on the next run, so a failure can be
        // reproduced.
        var random = new Random(1234);
        const string alphabet = "0123456789,-+ .xE\n\0é中";
        // The sequence is lazy and draws from random while it is enumerated. Walk it only once: a
        // second pass would produce different payloads.
        var payloads = Hostile.Concat(Enumerable.Range(0, 400).Select(_ =>
            new string(Enumerable.Range(0, random.Next(0, 40)).Select(_ => alphabet[random.Next(alphabet.Length)]).ToArray())));
        foreach (var payload in payloads)
            foreach (var method in MetaBridge.MessageNames.Where(m => m is not "onFinishWatchVideo" and not "onFinishWatchGift"))
            {
                // A random offer message may happen to be a fair number of coins; that is a credit, not a fault.
                if (method == "onFinishOffer" && int.TryParse(payload, out var n) && n is > 0 and <= MetaBridge.MaxOfferCoins) continue;
                MetaBridge.Receive(method, payload);
            }
        game.Run("frames 2");
        Assert.Empty(Gains(before, Goods(game.Store)));
        // Payloads reach 5000 characters and contain line breaks, so the log has to shorten and
        // escape or drop them.
        Assert.All(game.World.Log.Lines, l => Assert.True(l.Length < 300 && !l.Contains('\n')));
    }

    [Fact]
    public void Script_lines_deliver_messages_and_refuse_unknown_methods()
    {
        // The constructor itself throws, so an unknown method is refused before a game exists.
        var error = Assert.Throws<FormatException>(() => new ScriptRunner("message onBuyEverything 1"));
        Assert.Contains("line 1", error.Message);
        Assert.Throws<FormatException>(() => new ScriptRunner("message"));
        var game = Arrive();
        game.Run($"message onPurchaseItemComplete 0,{Sku(1)}\nframes 1\nexpect prefs.playerDiamond == 220");
        // The same SKU pays again when it comes as a repeat purchase: 220 and another 220 make
        // 440.
        game.Run($"message onRepeatPurchaseItemComplete 0,{Sku(1)}\nframes 1\nexpect prefs.playerDiamond == 440");
    }
}
