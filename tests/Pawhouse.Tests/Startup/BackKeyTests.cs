/*
 * Drives the back key through scripts and checks what it closes, what stays open and whether the
 * HUD can be tapped meanwhile. Cases describes each panel as data: start arguments, the script
 * that opens it, its name, its room and the panel left under it. One theory runs them all, with
 * Before doing by code what a script can't. The other tests cover back with no panel open, the
 * panels at launch, the lobby and the shooter. TakesTaps decides whether an element is really on
 * top.
 */
using System.Globalization;
using Pawhouse.Tests.Scenes;
using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.Startup;

/// <summary>
/// The back key with each kind of open panel: the topmost one closes and nothing under it changes;
/// while it is open, it covers the HUD and the pause button, so a tap there does nothing.
/// </summary>
public class BackKeyTests
{
    /// <summary>
    /// Each argument text here ends with a space, because the tests build the command line by
    /// joining them without a separator.
    /// </summary>
    private const string Calm = "--set xinqingzhi=80 --set jiezhi=80 --set WCzhi=80 --set qingjiezhi=80 --set jinglizhi=80 ";
    /// <summary>
    /// Waits, up to a limit of 15, until the dog is no longer busy. Scripts that change rooms or
    /// tap the scene start with it, since the dog may still be occupied after an arrival or a room
    /// change.
    /// </summary>
    private const string Free = "until dog.busy == false 15\n";
    private const string ToWardrobe = Free + "click Btn_SleepRoom\nframes 2\n" + Free + "tap Sleep_YiGui\nframes 2\n";

    // Yogurt unlocks at level 5; on the food page's second page.
    private const string YogurtUnlock = "click Btn_Gold\nframes 2\nclick Btn_ShopFood\nframes 1\nclick Close_foodpackage\nclick Btn_food_right\nframes 1\nclick BuyFood:9";

    /// <summary>
    /// Opens the first photo in the album, so the case that uses it must also start with
    /// AlbumTests.WithPhoto.
    /// </summary>
    private const string OpenAlbumPhoto = "click Btn_ScreenShot\nframes 1\nclick Btn_Album\nframes 1\nclick Album_Photo:0";

    /// <summary>
    /// Must stay above Cases: static fields are initialised in the order they are written, and
    /// Cases would otherwise pick up null here. The time lies 30 hours after the harness's start so
    /// that the offer is still open.
    /// </summary>
    private static readonly string Offer = SameDay() + "--set isSignToDay=1 --set s:firstGameTime="
        + (GameHarness.Start + TimeSpan.FromHours(30)).Ticks.ToString(CultureInfo.InvariantCulture) + " ";

    /// <summary>How to open the panel, the panel, the room it opens in and the panel left under it.</summary>
    public static readonly Dictionary<string, (string Args, string Open, string Panel, string Room, string? Under)> Cases = new()
    {
        ["pause"] = ("", "click click_showPause", "p_pause", "LivingRoom", null),
        ["task list"] = ("", "click Btn_Task", "UI_Task", "LivingRoom", null),
        ["limited offer"] = (Offer, "click Btn_Discounts_C", "UI_Xianshitehui", "LivingRoom", null),
        ["special pack over the offer"] = (Offer, "click Btn_Discounts_C\nframes 2\nclick OnClick_TeHui", "UI_Tehui", "LivingRoom", "UI_Xianshitehui"),
        ["shop"] = ("", "click Btn_Gold", "UI_Shoping", "LivingRoom", null),
        ["not-enough-diamonds dialog over the shop"] = ("--set playerDiamond=0 ", "click Btn_Gold\nframes 2\nclick OnClick_Gold:0", "UI_LackDiamond", "LivingRoom", "UI_Shoping"),
        ["food pack's pop-up offer"] = ("", "click Btn_Gold\nframes 2\nclick Btn_ShopFood", "foodpackage", "LivingRoom", "UI_Shoping"),
        ["shop's unlock dialog"] = ("--set playerLv=1 --set playerDiamond=11 ", YogurtUnlock, "ForwordUnLock", "LivingRoom", "UI_Shoping"),
        ["shop's diamond dialog"] = ("--set playerLv=1 --set playerDiamond=11 ", YogurtUnlock + "\nwait 0.4\nclick OnClick_ForwordBuy", "lack_Diamond", "LivingRoom", "UI_Shoping"),
        ["play room"] = ("", Free + "tap living_door\nuntil room == GameRoom 5", "UI_PlayRoom", "LivingRoom", null),
        ["small-games panel"] = ("", Free + "tap living_LittleGame", "UI_SmallGame", "LivingRoom", null),
        ["fridge gift"] = ("--set iceBox=0 ", Free + "click Btn_EatRoom\nframes 2\n" + Free + "tap Food_bingxiang\nuntil shown has Get_Gift 6",
            "Get_Gift", "FoodRoom", null),
        ["not-enough-gold dialog"] = ("--set playerLv=2 --set playerGolds=149 ", ToWardrobe + "click SelectShangYi:1", "UI_LackGold", "ClothesRoom", "UI_ClothesRoom"),
        ["wardrobe's unlock dialog"] = ("--set playerLv=1 --set playerDiamond=40 ", ToWardrobe + "click SelectRight:2\nframes 2\nclick SelectMaoZi:2",
            "LuckTip", "ClothesRoom", "UI_ClothesRoom"),
        ["not-enough-diamonds dialog"] = ("--set playerLv=1 --set playerDiamond=14 ", ToWardrobe + "click SelectRight:2\nframes 2\nclick SelectMaoZi:2\nframes 2\nclick PayLuck",
            "UI_LackDiamond", "ClothesRoom", "UI_ClothesRoom"),
        ["level-up reward"] = ("--set food_3=3 --set jiezhi=40 --set playerLv=1 --set playerExp=72 ",
            Free + "click Btn_EatRoom\nframes 2\n" + Free + "click OnClick_Food:3\nuntil prefs.playerLv == 2 20\nwait 3.3", "Get_Reword_levelUp", "FoodRoom", null),
        ["draw"] = ("", "click Btn_Draw", "UI_Draw", "LivingRoom", null),
        ["photo panel"] = ("", "click Btn_ScreenShot", "UI_ScreenShot", "LivingRoom", null),
        ["shop's unlocked-item panel"] = ("--set playerLv=1 --set playerDiamond=1000 ", YogurtUnlock + "\nwait 0.5\nclick OnClick_ForwordBuy",
            "unlock_item_tip", "LivingRoom", "UI_Shoping"),
        // A prize left on the table is taken as the draw closes.
        ["draw's prize"] = ("", "click Btn_Draw\nwait 2.1\nclick Get_Reword:0", "OneOrDouble", "LivingRoom", null),
        ["first-purchase pack"] = ("", "click Btn_FirstPay", "UI_FirstPay", "LivingRoom", null),
        ["saved-photo notice over the photo panel"] = ("", "click Btn_ScreenShot\nframes 1\nclick Btn_SavePhoto", "UI_SavePhoto_OK", "LivingRoom", "UI_ScreenShot"),
        ["away diary"] = (SameDay() + "--set isSignToDay=1 --set s:ExitTime=" + (GameHarness.Start - TimeSpan.FromHours(2)).Ticks.ToString(CultureInfo.InvariantCulture) + " ",
            "frames 1", "UI_AwayDiary", "LivingRoom", null),
        ["album over the photo panel"] = (House.AlbumTests.WithPhoto(), "click Btn_ScreenShot\nframes 1\nclick Btn_Album", "UI_Album", "LivingRoom", "UI_ScreenShot"),
        ["photo over the album"] = (House.AlbumTests.WithPhoto(), OpenAlbumPhoto, "UI_AlbumPhoto", "LivingRoom", "UI_Album"),
        ["delete question over the photo"] = (House.AlbumTests.WithPhoto(), OpenAlbumPhoto + "\nframes 1\nclick Album_Delete", "UI_AlbumDelete", "LivingRoom", "UI_AlbumPhoto"),
        ["rating prompt"] = (SameDay() + "--set isSignToDay=1 --set numberShowWuXing=0 ", "frames 1", "UI_WuXing", "LivingRoom", null),
        // Without the device service a real-money button says purchases aren't available here.
        ["notice over the shop"] = ("", "click Btn_Diamond\nframes 3\nclick OnCliCk_BuyDiamond:4", "notice", "LivingRoom", "UI_Shoping"),
        ["sandbox purchase dialog over the shop"] = ($"--services sandbox --data-dir {Services.SandboxGame.Folder()} ",
            "click Btn_Diamond\nframes 3\nclick OnCliCk_BuyDiamond:4", "Sandbox_Purchase", "LivingRoom", "UI_Shoping"),
    };

    // What a case needs shown that a script can't bring about: the pack's button comes with a lucky level-up, and
    // the away diary that greeted the arrival opens again once the harness has put it aside.
    private static readonly Dictionary<string, Action> Before = new()
    {
        ["first-purchase pack"] = () => Home.Btn_FirstPay.SetActive(true),
        ["away diary"] = () => GameDateControl.instance!.awayDiary!.Open(GameDateControl.instance.absence),
    };

    /// <summary>
    /// Only the name is handed to the theory, so each case shows up under a readable name and looks
    /// up its own data.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Back_closes_the_topmost_panel_and_leaves_the_room_and_the_panel_under_it(string name)
    {
        var (args, open, panel, room, under) = Cases[name];
        // The case's arguments come after Calm so that they can override it: the level-up case
        // sets jiezhi to 40 although Calm has just set it to 80.
        var game = Arrive(Calm + args);
        // Has to run between the arrival and the opening script: it uses objects that exist only
        // once the game is up, and the script needs what it shows.
        if (Before.TryGetValue(name, out var before)) before();
        game.Run(open + "\nframes 2\nexpect shown has " + panel);

        // Everything under a panel is dimmed and blocked, the pause button included; the play room is a room, not a panel over one.
        if (panel is not ("p_pause" or "UI_PlayRoom")) game.Run("click click_showPause\nframes 2\nexpect shown !has p_pause");
        if (panel != "UI_PlayRoom")
        {
            // This also proves that the panel is drawn last. A panel that is shown but lies under
            // another would pass the "shown has" check above and fail here.
            Assert.True(TakesTaps(game, panel), $"the {name} is drawn under something opened before it");
            // TakesTaps is false for a hidden element too, so a HUD button that isn't shown in the
            // current room passes as well.
            foreach (var hud in new[] { "Gold_pill/Btn_Gold", "click_showPause", "Btn_Task", "Btn_Discounts_C" })
                Assert.False(TakesTaps(game, hud), $"the HUD's {hud} takes taps over the {name}");
        }

        // Besides closing the panel, one press must not leave the room, change the scene or bring
        // up the quit question. For the play room, closing means being back in the living room.
        game.Run($"key back\nframes 2\nexpect shown !has {panel}\nexpect scene == 002-Game\nexpect room == {room}\nexpect shown !has quite_tip");
        // With a panel underneath, that panel must still be shown. Without one, the stack of open
        // panels must be empty, because a panel can vanish from view and still leave its entry
        // behind; the message lists such entries.
        if (under != null) game.Run("expect shown has " + under);
        else Assert.False(FrameworkInit.instance!.AnyPanelOpen, "the closed panel left an entry on the stack: " + string.Join(",", FrameworkInit.instance.closePanelList.Select(e => e.p_panel?.Name + ":" + e.MethodName)));
    }

    [Fact]
    public void With_no_panel_open_back_leaves_the_room_and_a_second_press_leaves_the_house()
    {
        // The first press only returns from the food room to the living room. The second, pressed
        // there, leads to the lobby, and the wait gives the change of scene time to finish.
        Arrive(Calm).Run(Free + """
            click Btn_EatRoom
            frames 2
            key back
            frames 2
            expect room == LivingRoom
            key back
            wait 4
            expect scene == 005-Lobby
            """);
    }

    [Fact]
    public void At_launch_the_task_list_opens_alone_and_the_sign_in_follows_once_it_closes()
    {
        // Two task rewards wait, and today's sign-in too.
        var game = Arrive(Calm + SameDay() + "--set Task_1=2 --set Task_4=3 --set isSignToDay=0", closeSignIn: false);
        // closeSignIn: false keeps the harness from putting the sign-in away during the arrival.
        // The task list must come up without it, and the first back press both closes the list and
        // lets the sign-in open.
        game.Run("expect shown has UI_Task\nexpect shown !has UI_Denglu\nkey back\nframes 2\nexpect shown !has UI_Task\nexpect shown has UI_Denglu");
        // Neither button may take taps: the assertion fails as soon as one of the two does.
        Assert.False(TakesTaps(game, "click_showPause") || TakesTaps(game, "Btn_Task"), "the HUD takes taps over the sign-in");
        game.Run("key back\nframes 2\nexpect shown !has UI_Denglu\nexpect room == LivingRoom");
    }

    [Fact]
    public void In_the_lobby_back_closes_the_options_and_the_dog_choice_before_it_asks_to_quit()
    {
        // Starts the harness directly, without Arrive, and so begins in the lobby. Four presses
        // follow: the first closes the options, the second the dog choice, the third opens the
        // quit question and the fourth closes it again without leaving the lobby.
        new GameHarness().Run("""
            wait 0.3
            click click_Option
            key back
            frames 2
            expect shown !has p_option
            expect shown !has quite_tip
            expect shown has p_lobby
            click click_GamePlay
            expect shown has selectDog
            key back
            frames 2
            expect shown !has selectDog
            expect shown has click_GamePlay
            expect shown !has quite_tip
            key back
            frames 2
            expect shown has quite_tip
            key back
            frames 2
            expect shown !has quite_tip
            expect scene == 005-Lobby
            """);
    }

    [Fact]
    public void In_the_shooter_back_pauses_resumes_and_over_the_result_goes_home()
    {
        var game = new GameHarness("--set isFirstGame=1 --set isDoGuide=1 --set switchDogID=1");
        game.Run("""
            wait 0.3
            click PlayDaFeiJi
            until scene == 006-DaFeiJi 1
            until game.running == true 8
            key back
            frames 2
            expect shown has UI_Pause
            """);
        // Read while the game is paused, so it serves as the fixed point for both checks below:
        // the time must be exactly the same after a wait in the pause and lower after a wait once
        // play has resumed.
        var left = game.State("game.time_left")!.GetValue<double>();
        // The number is written into the script in the invariant format, since a decimal comma
        // from the machine's culture would change the script's text.
        game.Run($"""
            wait 1
            expect game.time_left == {left.ToString(CultureInfo.InvariantCulture)}
            key back
            frames 2
            expect shown !has UI_Pause
            wait 1
            expect game.time_left < {left.ToString(CultureInfo.InvariantCulture)}
            expect scene == 006-DaFeiJi
            """);
        // Ends the round directly, so the test reaches the result without having to lose a game
        // first.
        DaFeiJiController.instances!.EndByLives();
        // The result covers the pause button.
        game.Run("frames 2\nexpect shown has OverGame");
        Assert.False(TakesTaps(game, "GamePause"));
        // Over the result the same key goes home instead of pausing. The extra wait lets the
        // arrival finish before the room is checked.
        game.Run("key back\nuntil scene == 002-Game 1\nwait 4\nexpect room == LivingRoom");
    }

    // Whether the topmost thing under a shown element's centre is the element itself.
    private static bool TakesTaps(GameHarness game, string element)
    {
        // An element that isn't shown takes no taps. A true result therefore also proves that the
        // element is visible, while a false one may mean hidden or covered.
        if (ScriptRunner.FindShown(game.World, element) is not { } shown) return false;
        var hit = game.World.UI.HitTest(ScriptRunner.Target(game.World, element)!.Value);
        // A hit on a child counts, such as the label on a button or a button inside a panel. A hit
        // on a parent does not, because the tap would then miss the element itself.
        return hit != null && (hit.Node == shown || hit.Node.IsDescendantOf(shown));
    }
}
