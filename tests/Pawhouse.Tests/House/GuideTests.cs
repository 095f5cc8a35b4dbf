using Pawhouse.Engine;
using Pawhouse.Tests.Scenes;
using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.House;

public class GuideTests
{
    /// <summary>A new player from the dog choice into the home scene, with the guide at <paramref name="step"/>.</summary>
    internal static GameHarness NewPlayer(string args = "", int? step = null, string culture = "en-US", bool settle = true, Pawhouse.Engine.IPlatform? platform = null)
    {
        var game = new GameHarness("--fresh " + (step is { } s ? $"--guide-step {s} " : "") + args, culture: culture, platform: platform);
        game.Run("""
            wait 0.3
            click click_GamePlay
            click SwitchDog
            """);
        for (var i = 0; i < 500 && GameControl.instance == null; i++) game.World.Frame(0.02f);
        game.Run("frames 2\nexpect scene == 002-Game");
        if (settle) game.Run("wait 1");
        return game;
    }

    private static GuideOverlay Overlay => Home.guideOverlay;

    /// <summary>Waits for step <paramref name="step"/> to point at its target with hint <paramref name="hint"/>, then taps it.</summary>
    internal static void Tap(GameHarness game, int step, int hint)
    {
        WaitForStep(game, step);
        Assert.True(Home.guides[hint].ActiveSelf, $"step {step} shows hint {hint}");
        Assert.Single(Home.guides, g => g.ActiveSelf);
        AssertHintBeside(game, step, hint);
        game.Run("click OnClick_Guide\nframes 1");
    }

    /// <summary>The hint stands on the screen, beside its cut-out and off the puppy and the finger, over a whole bob of the finger.</summary>
    private static void AssertHintBeside(GameHarness game, int step, int hint)
    {
        for (var frame = 0; frame < 40; frame++)
        {
            var bubble = UILayout.Resolve(Home.guides[hint]);
            var hole = UILayout.Resolve(game.World.ActiveScene!.Root.FindDeep("OnClick_Guide", activeOnly: true)!);
            var screen = Overlay.canvas.ReferenceSize;
            Assert.True(bubble.Left >= -screen.X / 2 && bubble.Right <= screen.X / 2 && bubble.Bottom >= -screen.Y / 2 && bubble.Top <= screen.Y / 2,
                $"step {step}: hint {hint} leaves the screen");
            Assert.False(Overlap(bubble, hole), $"step {step}: hint {hint} covers its cut-out");
            Assert.False(Overlap(bubble, UILayout.Resolve(Home.Guide_Finger)), $"step {step}: hint {hint} covers the finger");
            if (Overlay.Puppy(Home) is { } puppy) Assert.False(Overlap(bubble, puppy), $"step {step}: hint {hint} covers the puppy");
            game.World.Frame(0.02f);
        }
    }

    private static bool Overlap(CanvasRect a, CanvasRect b) => a.Left < b.Right && b.Left < a.Right && a.Bottom < b.Top && b.Bottom < a.Top;

    internal static void WaitForStep(GameHarness game, int step, float seconds = 15f)
    {
        for (var t = 0f; t < seconds && !(Overlay.Pointing && GameBean.numberGuideIndex == step && game.Shown("OnClick_Guide")); t += 0.02f)
            game.World.Frame(0.02f);
        Assert.True(Overlay.Pointing && game.Shown("OnClick_Guide"), $"step {step} never pointed at its target (at step {GameBean.numberGuideIndex})");
        Assert.Equal(step, GameBean.numberGuideIndex);
    }

    /// <summary>
    /// Draws a cross over the dog with the sponge until the guide leaves step 9, at most 12 passes.
    /// It does nothing at any other step and reports no failure itself, so callers wait for step 10
    /// afterwards.
    /// </summary>
    private static void Scrub(GameHarness game)
    {
        for (var pass = 0; pass < 12 && GameBean.numberGuideIndex == 9; pass++)
            game.Run("drag ZaoJin @760,430 1.2\ndrag ZaoJin @1160,430 1.2\ndrag ZaoJin @960,300 1.2\ndrag ZaoJin @960,560 1.2");
    }

    /// <summary>
    /// Sweeps the shower head from side to side until cleanliness reaches 100, at most 12 passes.
    /// Callers check the result.
    /// </summary>
    private static void Rinse(GameHarness game)
    {
        for (var pass = 0; pass < 12 && GameBean.qingjiezhi < 100; pass++)
            game.Run("drag LianPengTou @700,450 1.5\ndrag LianPengTou @1250,450 1.5");
    }

    [Theory]
    [InlineData("1920x1080")]
    [InlineData("1280x720")]
    [InlineData("1024x768")]
    [InlineData("2560x1080")]
    public void A_new_player_is_walked_through_one_full_cycle_of_care(string window)
    {
        var game = NewPlayer($"--window {window}");
        Assert.True(Dog.anim.IsName(Animation_Event_Name.Guide_HuanYing));
        Assert.False(game.Shown("Btn_LivingRoom") || game.Shown("Btn_EatRoom"), "no room button before the guide brings it");
        Tap(game, 0, 0);
        Assert.True(Dog.anim.IsName(Animation_Event_Name.Wait_DianTouBu));
        Tap(game, 1, 1);
        Assert.Equal(HomeRooms.FoodRoom, HomeRooms.CurrentRoomName);
        Tap(game, 2, 2);
        Assert.True(game.Shown("UI_Shoping"));
        Tap(game, 3, 3);
        Assert.Equal(1, GameBean.GetNumber_Food(0));
        Assert.NotNull(Home.Node.FindDeep("guide_food"));
        Tap(game, 4, 4);
        Assert.False(game.Shown("UI_Shoping"));
        Tap(game, 5, 5);
        Tap(game, 6, 6);
        WaitForStep(game, 7);
        Assert.Equal(30, GameBean.jiezhi);
        Assert.Equal(HomeRooms.WCRoom, HomeRooms.CurrentRoomName);
        Tap(game, 7, 7);
        Tap(game, 8, 8);
        Assert.Equal(100, GameBean.WCzhi);
        Assert.Equal(HomeRooms.ShowerRoom, HomeRooms.CurrentRoomName);

        // The bath: the shower head waits for its step; the scrubbing brings it.
        Tap(game, 9, 9);
        game.Run("drag LianPengTou @700,450 1\nframes 2");
        Assert.False(game.World.Audio.Played.Any(p => p.Clip == "scence_chongshui"), "the shower head waits for step 10");
        Scrub(game);
        Tap(game, 10, 10);
        Assert.Equal(55, GameBean.playerGolds);
        Rinse(game);
        Assert.Equal(100, GameBean.qingjiezhi);
        Tap(game, 11, 11);
        Assert.Equal(HomeRooms.WCRoom, HomeRooms.CurrentRoomName);

        Tap(game, 12, 12);
        Assert.Equal(HomeRooms.SleepRoom, HomeRooms.CurrentRoomName);
        Tap(game, 13, 13);
        Assert.False(SleepRoomController.instance!.islight);
        Tap(game, 14, 14);
        Assert.Equal(100, GameBean.jinglizhi);
        Tap(game, 15, 21);
        Assert.Equal(HomeRooms.ClothesRoom, HomeRooms.CurrentRoomName);
        Tap(game, 16, 22);
        Assert.Equal(0, GameBean.DogShangYi);
        Tap(game, 17, 23);
        Assert.Equal(HomeRooms.SleepRoom, HomeRooms.CurrentRoomName);
        Tap(game, 18, 15);
        Assert.Equal(HomeRooms.LivingRoom, HomeRooms.CurrentRoomName);
        Tap(game, 19, 16);
        Assert.Equal(1, GameBean.GetNumber_Toy(2));
        Tap(game, 20, 17);
        Assert.Equal(HomeRooms.GameRoom, HomeRooms.CurrentRoomName);
        Assert.True(qiuController.instance!.isPlayBall);
        Assert.False(qiuController.instance.hint!.ActiveSelf, "the guide says what to do; the rule stays hidden");
        Tap(game, 21, 18);
        // The player returns the puppy's shots until the game ends; the guide goes on four seconds later.
        for (var t = 0; t < 3000 && qiuController.instance.isPlayBall; t++)
        {
            if (qiuController.instance.isWanJia && !Dog.isAnim_state && game.Shown("ball")) game.Run("tap ball");
            game.World.Frame(0.02f);
        }
        Assert.False(qiuController.instance.isPlayBall, "the ball game ends");
        Tap(game, 22, 19);
        Assert.Equal(HomeRooms.LivingRoom, HomeRooms.CurrentRoomName);
        Tap(game, 23, 20);
        game.Run("frames 2\nexpect prefs.isDoGuide == 1");
        Assert.False(game.Shown("UI_Guide"));
        Assert.True(game.Shown("Btn_LivingRoom") && game.Shown("Btn_SleepRoom"));
        // The cycle itself leaves mood at 18 and hunger at 30: both are raised to half, less the clock's first tick,
        // which is all the clock charged (no time before the guide counts as time away).
        Assert.Equal([49, 49, 99, 100, 100], new[] { GameBean.xinqingzhi, GameBean.jiezhi, GameBean.WCzhi, GameBean.qingjiezhi, GameBean.jinglizhi });
    }

    [Fact]
    public void A_puppy_rinsed_straight_away_is_led_out_of_the_bath()
    {
        // A player drags the sponge and the shower head as the hints say, never tapping them first.
        var game = NewPlayer(step: 8);
        Tap(game, 8, 8);
        // Steps 9 and 10 are waited for but not tapped: the dragging alone has to carry the guide
        // to step 11.
        WaitForStep(game, 9);
        Scrub(game);
        WaitForStep(game, 10);
        Rinse(game);
        Assert.Equal(100, GameBean.qingjiezhi);
        Tap(game, 11, 11);
        Assert.Equal(HomeRooms.WCRoom, HomeRooms.CurrentRoomName);
        WaitForStep(game, 12);
    }

    [Fact]
    public void The_bath_steps_hint_comes_back_after_a_pause_until_their_rise_is_met()
    {
        var game = NewPlayer(step: 8);
        Tap(game, 8, 8);
        foreach (var (step, tool, drag) in new[] { (9, "ZaoJin", "drag ZaoJin @760,430 0.6"), (10, "LianPengTou", "drag LianPengTou @700,450 0.6") })
        {
            if (step == 10) Scrub(game);
            // The tap on the target takes the hint away; a short go leaves the step's rise unmet.
            Tap(game, step, step);
            game.Run(drag + "\nframes 2");
            // The shower head's tap saves the next step; the rinse is still to do.
            Assert.False(YuShi_UIController.instance!.isOneGuide, $"step {step}: one go did the whole bath");
            Assert.False(game.Shown("OnClick_Guide") || Home.guides[step].ActiveSelf, $"step {step}: the hint stays away straight after a go");
            // Held still, the tool is still in use: no hint.
            game.Run($"down {tool}\nwait 3");
            Assert.False(Home.guides[step].ActiveSelf, $"step {step}: no hint while the tool is held");
            game.Run($"up {tool}\nwait 2.1");
            Assert.True(Overlay.Pointing && Home.guides[step].ActiveSelf && game.Shown("OnClick_Guide"), $"step {step}: the hint and the finger come back");
            Assert.Equal(step, GameBean.numberGuideIndex);
        }
        Rinse(game);
        WaitForStep(game, 11);
    }

    [Fact]
    public void Only_the_target_answers_while_a_step_shows()
    {
        var game = NewPlayer(step: 1);
        WaitForStep(game, 1);
        // The living room's door and the HUD's shop sit under the dim.
        game.Run("tap living_door\nclick Btn_Gold\nframes 5");
        Assert.Equal(HomeRooms.LivingRoom, HomeRooms.CurrentRoomName);
        Assert.False(game.Shown("UI_Shoping"));
        Assert.Equal(1, GameBean.numberGuideIndex);
        // While the next step is on its way there is nothing to tap, and the clear cover holds the HUD.
        game.Run("click OnClick_Guide\nframes 1");
        // The index is already 2 here, but its target is not ready and the button is hidden, so a
        // quick second tap cannot skip a step.
        Assert.False(game.Shown("OnClick_Guide"));
        // Either something covers the screen and takes the touch, or the next step is already
        // pointing.
        Assert.True(Home.CheckUIRaycast() || Overlay.Pointing);
        Assert.Equal(2, GameBean.numberGuideIndex);
        // Away from the living room the back key waits for the guide too.
        WaitForStep(game, 2);
        game.Run("key back\nframes 5");
        Assert.Equal(HomeRooms.FoodRoom, HomeRooms.CurrentRoomName);
    }

    [Theory]
    [InlineData("en-US", "Harry")]
    [InlineData("zh-CN", "哈里")]
    public void The_dog_choice_and_the_home_call_the_puppy_by_one_name(string culture, string name)
    {
        var game = new GameHarness("--fresh", culture: culture);
        game.Run("wait 0.3\nclick click_GamePlay\nframes 2");
        // Looks for the name label under the root of each loaded scene and takes the first one
        // found.
        Assert.Equal(name, game.World.Scenes.SelectMany(s => new[] { s.Root.FindDeep("t_name", activeOnly: true) }).First(n => n != null)!.GetComponent<Pawhouse.Engine.Text>()!.Content);
        game.Run("click SwitchDog\nwait 4\nexpect scene == 002-Game");
        Assert.Equal(name, Home.dogName.Content);
    }

    /// <summary>
    /// Needs at 70 and one food owned, so that a value reset by the restart stands out. The
    /// trailing space is needed because further arguments are joined on directly.
    /// </summary>
    private const string Cared = "--set xinqingzhi=70 --set jiezhi=70 --set WCzhi=70 --set qingjiezhi=70 --set jinglizhi=70 --set food_0=1 ";

    /// <summary>
    /// A saved step is moved to one from which the guide can go on. Step 10 returns to 8 with
    /// cleanliness 0, so the bath can be done again, and 14 returns to 13 with energy 0 for the
    /// potion. Step 17 goes forward to 18, while 12 and 22 resume where they were.
    /// </summary>
    public static TheoryData<int, int, int, string, int, int> ResumeRows => new()
    {
        // saved step, resumes at, hint, room, cleanliness, energy
        { 0, 0, 0, HomeRooms.LivingRoom, 70, 70 },
        { 4, 1, 1, HomeRooms.LivingRoom, 70, 70 },
        { 7, 6, 6, HomeRooms.FoodRoom, 70, 70 },
        { 10, 8, 8, HomeRooms.WCRoom, 0, 70 },
        { 12, 12, 12, HomeRooms.WCRoom, 70, 70 },
        { 14, 13, 13, HomeRooms.SleepRoom, 70, 0 },
        { 16, 15, 21, HomeRooms.SleepRoom, 70, 0 },
        { 17, 18, 15, HomeRooms.SleepRoom, 70, 70 },
        { 21, 19, 16, HomeRooms.LivingRoom, 70, 70 },
        { 22, 22, 19, HomeRooms.GameRoom, 70, 70 },
    };

    [Theory]
    [MemberData(nameof(ResumeRows))]
    public void A_restart_resumes_at_a_safe_step(int saved, int resumes, int hint, string room, int clean, int energy)
    {
        var game = NewPlayer(Cared, saved);
        WaitForStep(game, resumes, seconds: 2f);
        // The stored index must hold the resumed step too, not the one saved before.
        Assert.Equal(resumes, game.State("prefs.numberGuideIndex")!.GetValue<int>());
        Assert.True(Home.guides[hint].ActiveSelf, $"hint {hint}");
        Assert.Equal(room, HomeRooms.CurrentRoomName);
        Assert.Equal(clean, GameBean.qingjiezhi);
        Assert.Equal(energy, GameBean.jinglizhi);
        // What was bought before the restart stays owned, and the clock stays off.
        Assert.Equal(1, GameBean.GetNumber_Food(0));
        // ExitTime is written once the clock runs, so its absence shows that the clock is off.
        Assert.Null(game.State("prefs.ExitTime"));
        game.Run("click OnClick_Guide\nframes 1");
        // Passes when the overlay has stopped pointing or the index has moved on; either shows
        // that the tap was accepted.
        Assert.False(Overlay.Pointing && GameBean.numberGuideIndex == resumes, "the resumed step takes its tap");
    }

    [Fact]
    public void A_restart_at_the_last_step_starts_the_clock_at_once_and_points_at_the_gift_half_a_second_later()
    {
        var game = NewPlayer(Cared, LastStep, settle: false);
        Assert.NotNull(game.State("prefs.ExitTime"));
        Assert.False(Home.guides[20].ActiveSelf);
        game.Run("wait 0.3");
        Assert.False(Home.guides[20].ActiveSelf);
        game.Run("wait 0.3");
        Assert.True(Home.guides[20].ActiveSelf);
        WaitForStep(game, LastStep, seconds: 1f);
        Assert.Equal(HomeRooms.LivingRoom, HomeRooms.CurrentRoomName);
        Assert.True(game.Shown("Btn_LivingRoom") && game.Shown("Btn_SleepRoom"));
        Assert.False(game.Shown("Btn_Draw") || game.Shown("Btn_ScreenShot"), "the side buttons wait for the guide's end");
        game.Run("click OnClick_Guide\nframes 2\nexpect prefs.isDoGuide == 1");
        Assert.False(game.Shown("UI_Guide"));
        // The draw and the photo booth are there at once, each opening its panel once.
        game.Run("""
            click Get_JiangPin
            click Close_Denglujiangli
            frames 1
            click Btn_Draw
            frames 1
            expect shown has UI_Draw
            key back
            frames 1
            expect shown !has UI_Draw
            click Btn_ScreenShot
            frames 1
            expect shown has UI_ScreenShot
            """);
        Assert.Single(FrameworkInit.instance!.closePanelList);
    }

    [Fact]
    public void The_guide_ends_with_no_need_below_half_and_charges_no_time_away()
    {
        // The clock takes a point at this restart and another when the guide ends, so toilet goes
        // from 100 to 98. Mood goes from 18 to 17, is raised to 50 and ends at 49. Energy is
        // raised from 0 to 50 and loses nothing.
        var game = NewPlayer("--set xinqingzhi=18 --set jiezhi=30 --set WCzhi=100 --set qingjiezhi=100 --set jinglizhi=0", LastStep);
        WaitForStep(game, LastStep);
        game.Run("click OnClick_Guide\nframes 2");
        // Raised to half, less the clock's first tick (the online table takes 1 of mood, hunger and toilet, none of energy).
        Assert.Equal([49, 49, 98, 100, 50], new[] { GameBean.xinqingzhi, GameBean.jiezhi, GameBean.WCzhi, GameBean.qingjiezhi, GameBean.jinglizhi });
        Assert.True(game.Shown("Get_Gift"), "the gift box pays");
        // The clock started at the restart and again at the end runs once: one tick in 15 seconds.
        game.Run("wait 15.5");
        // One tick takes mood from 49 to 48; two clocks side by side would leave 47.
        Assert.Equal(48, GameBean.xinqingzhi);
    }

    [Fact]
    public void The_potion_of_the_guide_is_given_with_too_few_diamonds()
    {
        // Saved step 14 resumes at 13, so the light is put out again before the potion is taken.
        var game = NewPlayer(Cared + "--set playerDiamond=3", 14);
        WaitForStep(game, 13);
        Tap(game, 13, 13);
        Tap(game, 14, 14);
        // The three diamonds are used up and the balance stops at 0 instead of going negative,
        // while the energy is still filled.
        Assert.Equal(0, GameBean.playerDiamond);
        Assert.Equal(100, GameBean.jinglizhi);
        Assert.False(game.Shown("UI_LackDiamond"));
        WaitForStep(game, 15, seconds: 4f);
        Assert.True(Home.guides[21].ActiveSelf);
    }

    /// <summary>
    /// Taken from GameControl, so the restart tests follow a change in the guide's length; the step
    /// numbers written out in the full walk and in ResumeRows do not.
    /// </summary>
    private const int LastStep = GameControl.LastGuideStep;
}
