/*
 * Plays the lobby by script, from the first launch to the way home and back, each test on a
 * harness of its own with an in-memory store unless one is given. `Run` fails on any script line
 * that does not hold and returns the harness, so the C# asserts after it look at the state the
 * script left.
 */
namespace Pawhouse.Tests.Scenes;

public class LobbyFlowTests
{
    [Fact]
    public void New_player_chooses_the_second_puppy_and_arrives_home_through_the_counting_loading_screen()
    {
        // With no preferences set this is a first launch, so play opens the puppy choice. One
        // `select_next` moves from the first puppy to the second, hence `switchDogID` 2.
        var game = new GameHarness().Run("""
            wait 0.5
            expect scene == 005-Lobby
            expect music == bg_lobby
            click click_GamePlay
            expect shown has selectDog
            expect shown !has p_lobby
            click select_next
            wait 0.5
            click SwitchDog
            frames 1
            expect scene == 002-Game
            expect prefs.switchDogID == 2
            expect prefs.isFirstGame == 1
            """);
        Assert.Equal("ruz2号", game.Text("prefs.dogName"));
        var offerEnd = long.Parse(game.Text("prefs.firstGameTime")!);
        // The preference holds the end of the offer in ticks. The game clock has moved on a little
        // from `Start` when the choice is made, so the range allows 0.1 hour, six minutes, above
        // 48.
        Assert.InRange(new DateTime(offerEnd) - GameHarness.Start, TimeSpan.FromHours(48), TimeSpan.FromHours(48.1));
        Assert.True(game.Shown("t_progress"), "the loading screen shows while it counts");

        // Count until the home scene replaces the loading screen: about 80 frames of counting and half a second.
        var frames = 0;
        // Stepped by hand at 0.02 s to count frames: 80 of counting plus 25 for the half second is
        // about 105, inside 50 to 140. The cap of 1000 makes a scene that never comes fail the
        // range check instead of hanging.
        while (game.World.ActiveScene!.Name != SceneName.Game && frames < 1000) { game.World.Frame(0.02f); frames++; }
        Assert.InRange(frames, 50, 140);
        game.Run("""
            wait 0.2
            expect room == LivingRoom
            expect music == bg_LivingRoom
            """);
    }

    [Fact]
    public void Returning_player_goes_straight_from_play_to_the_home_scene()
    {
        // `isFirstGame` at 1 marks a player who has already chosen, the value the first launch
        // leaves behind.
        new GameHarness("--set isFirstGame=1 --set switchDogID=3").Run("""
            wait 0.3
            click click_GamePlay
            expect shown !has selectDog
            wait 4
            expect scene == 002-Game
            expect room == LivingRoom
            """);
    }

    [Fact]
    public void Options_switch_sound_and_music_in_memory_and_store_them_when_closed()
    {
        var game = new GameHarness().Run("""
            wait 0.3
            click click_Option
            expect shown has p_option
            click changedIsSound:0
            """);
        Assert.Equal(0, GameBean.isSoundOn);
        // A missing key passes as well as a stored value other than 0; only a 0 written before the
        // options close fails.
        Assert.False(game.Store.HasKey("isSoundOn") && game.Store.GetInt("isSoundOn") == 0, "stored only when the options close");
        game.Run("""
            click musicVolume
            expect music == null
            click click_OptionClose
            expect shown has p_lobby
            expect prefs.isSoundOn == 0
            expect prefs.isMusicOn == 0
            """);
    }

    [Fact]
    public void Back_key_in_the_lobby_opens_the_quit_dialog_whose_cancel_hides_and_confirm_quits()
    {
        // The second back key shows that a cancelled dialog can open again before it is confirmed.
        var game = new GameHarness().Run("""
            wait 0.3
            key back
            expect shown has quite_tip
            click cancel
            expect shown !has quite_tip
            key back
            click confirm
            """);
        Assert.True(game.World.QuitRequested);
        // Looked up after the confirm, so the dialog has to be showing still.
        var text = ScriptRunner.FindShown(game.World, "quite_tip/frame/text")!.GetComponent<Pawhouse.Engine.Text>()!;
        Assert.Equal("Are you sure you want to quit?", text.Content);
    }

    /// <summary>
    /// Covers both ways out: the pause panel's button, then the back key, which silences the music
    /// before the lobby arrives. Each `wait 4` gives the scene change time to finish.
    /// </summary>
    [Fact]
    public void The_pause_panel_and_the_back_key_in_the_living_room_lead_back_to_the_lobby()
    {
        // A returning player, signed in today: the guide's overlay and the sign-in would hold the pause button.
        new GameHarness(House.HomeHarness.SameDay() + "--set isFirstGame=1 --set isDoGuide=1 --set isSignToDay=1").Run("""
            wait 0.2
            click click_GamePlay
            wait 4
            click click_showPause
            expect shown has p_pause
            click click_closePause
            expect shown !has p_pause
            click click_showPause
            click click_outGame
            wait 4
            expect scene == 005-Lobby
            click click_GamePlay
            wait 4
            expect scene == 002-Game
            key back
            expect music == null
            wait 4
            expect scene == 005-Lobby
            """);
    }

    /// <summary>
    /// The `zh-TW` case guards against matching on the language alone: it gets the English
    /// question, and `zh-CN` the Chinese one.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", "确定退出吗？")]
    [InlineData("zh-TW", "Are you sure you want to quit?")]
    public void The_quit_question_follows_the_system_language(string culture, string expected)
    {
        var game = new GameHarness(culture: culture).Run("wait 0.3\nkey back");
        Assert.Equal(expected, ScriptRunner.FindShown(game.World, "quite_tip/frame/text")!.GetComponent<Pawhouse.Engine.Text>()!.Content);
    }
}
