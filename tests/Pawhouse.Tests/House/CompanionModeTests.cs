/*
 * Plays the companion mode through scripts: going to the desktop, touches, need bubbles, voices,
 * the needs clock and the way home. Every test starts with OnTheDesktop, which enters the bedroom
 * first, so SleepRoom is the room that a plain return must bring back. Extra settings are passed
 * as text and follow the common ones. Checks read the shown nodes, the stored prefs and the list
 * of played sounds.
 */
using Pawhouse.Tests.Scenes;
using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.House;

public class CompanionModeTests
{
    /// <summary>
    /// The trailing space lets a test append its own settings. A later setting of the same key has
    /// to win: with jiezhi=80 here and jiezhi=15 appended, the puppy must arrive hungry.
    /// </summary>
    private const string Content = "--set xinqingzhi=80 --set jiezhi=80 --set WCzhi=80 --set qingjiezhi=80 --set jinglizhi=80 ";

    /// <summary>Home in the bedroom (its idles are free ones), then off to the desktop from the pause panel.</summary>
    private static GameHarness OnTheDesktop(string args = "")
    {
        var game = Arrive(Content + args);
        game.UntilFree();
        game.Run("""
            click Btn_SleepRoom
            frames 2
            expect room == SleepRoom
            expect mode == full
            """);
        game.UntilFree();
        game.Run("""
            click click_showPause
            click click_Companion
            frames 2
            expect mode == companion
            """);
        return game;
    }

    [Fact]
    public void The_pause_panel_sends_the_puppy_to_the_desktop_alone_and_its_home_button_brings_back_the_room_left()
    {
        var game = OnTheDesktop();
        game.Run("""
            expect shown has Companion_Home
            expect shown !has Btn_LivingRoom
            expect shown !has p_pause
            wait 3
            expect mode == companion
            click Companion_Home
            frames 2
            expect mode == full
            expect room == SleepRoom
            expect shown has Btn_SleepRoom
            expect shown !has Companion_Home
            """);
    }

    [Fact]
    public void A_touch_reacts_and_counts_for_the_task_and_a_double_click_goes_home()
    {
        var game = OnTheDesktop("--set Task_5=0");
        // The last wait shows that a single touch does not lead home, even a second later.
        game.Run("""
            tap Dog_body
            expect dog.state == idle_dianshenti
            expect prefs.Task_5 == 1
            wait 1
            expect mode == companion
            """);
        game.UntilFree();
        // No frames run between the two taps, so they form a double click. Waiting until the dog
        // is free keeps the earlier single tap from being half of it.
        game.Run("""
            tap Dog_body
            tap Dog_body
            frames 2
            expect mode == full
            expect room == SleepRoom
            """);
    }

    [Fact]
    public void The_room_behind_the_puppy_takes_no_touch_on_the_desktop()
    {
        var game = OnTheDesktop();
        // The wardrobe is not drawn there: a touch aimed at it opens nothing.
        game.Run("""
            tap Sleep_YiGui
            frames 2
            expect mode == companion
            expect room == SleepRoom
            """);
    }

    [Theory]
    [InlineData("--set jiezhi=15", "special_JiE", "FoodRoom")]
    [InlineData("--set WCzhi=15", "special_WC", "WCRoom")]
    [InlineData("--set jinglizhi=10", "special_JingLi", "SleepRoom")]
    public void A_pressing_need_shows_its_bubble_over_the_puppy_and_its_touch_opens_the_room_that_serves_it(string needs, string bubble, string room)
    {
        var game = OnTheDesktop(needs);
        game.Run($"""
            wait 2.05
            expect shown has {bubble}
            click {bubble}
            frames 2
            expect mode == full
            expect room == {room}
            """);
    }

    [Fact]
    public void The_puppy_on_the_desktop_is_heard_at_most_once_a_minute_and_not_at_all_while_the_sound_is_off()
    {
        var game = OnTheDesktop("--set jiezhi=15");
        var from = game.World.Audio.Played.Count;
        game.Run("wait 150\nexpect mode == companion");
        // Interface sounds start with "ui_" and are left out, so only the puppy's voices are
        // timed.
        var voices = game.World.Audio.Played.Skip(from).Where(p => !p.Clip.StartsWith("ui_", StringComparison.Ordinal)).Select(p => p.Time).ToList();
        // With at least a minute between voices, 150 seconds hold three at most, for example at
        // 10, 70 and 130.
        Assert.InRange(voices.Count, 2, 3);
        for (var i = 1; i < voices.Count; i++) Assert.True(voices[i] - voices[i - 1] >= CompanionMode.VoiceSeconds - 0.01, $"two voices {voices[i] - voices[i - 1]:F1} s apart");

        var silent = OnTheDesktop("--set jiezhi=15 --set soundVolume=0");
        var before = silent.World.Audio.Played.Count;
        // 70 seconds is longer than the gap between voices, and the bubble proves the need is
        // still pressing, so the silence comes from the volume alone.
        silent.Run("wait 70\nexpect shown has special_JiE");
        Assert.Equal(before, silent.World.Audio.Played.Count);
    }

    [Fact]
    public void The_needs_clock_runs_on_the_desktop_and_the_window_place_is_kept()
    {
        var game = OnTheDesktop("--set jiezhi=80");
        var hunger = GameBean.jiezhi;
        game.World.Companion!.Place = (120, 340);
        game.Run("wait 600\nexpect mode == companion\nexpect prefs.companionX == 120\nexpect prefs.companionY == 340");
        // The value falls as the puppy gets hungrier, so a running clock leaves it lower than
        // before the ten minutes.
        Assert.True(GameBean.jiezhi < hunger, $"hunger stays at {GameBean.jiezhi}");
    }
}
