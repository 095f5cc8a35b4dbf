/*
 * Sets the volumes through stored values, slider clicks, drags and mute switches, then compares
 * three places: the levels in GameBean, the volume of what is playing, and the store. A level from
 * 0 to 100 acts as a factor on a sound's own volume. GameBean changes with each click, while the
 * store is written when the options close, so the order of clicks and checks matters.
 */
using Pawhouse.Engine;
using Pawhouse.Tests.Scenes;

namespace Pawhouse.Tests.Options;

/// <summary>The music and sound sliders: steps of 10, heard as they move, stored when the options close, and the old switches carried over.</summary>
public sealed class VolumeTests
{
    /// <summary>
    /// In the fourth row 34 goes down to 30 and 76 up to 80. In the last, a stored volume of 60
    /// wins over the old switch that says off.
    /// </summary>
    [Theory]
    // An old save's switches become 0 or 100; a stored volume is kept on its nearest step and in range.
    [InlineData("--set isMusicOn=0 --set isSoundOn=1", 0, 100)]
    [InlineData("--set isMusicOn=1 --set isSoundOn=0", 100, 0)]
    [InlineData("", 100, 100)]
    [InlineData("--set musicVolume=34 --set soundVolume=76", 30, 80)]
    [InlineData("--set musicVolume=-5 --set soundVolume=250 --set isMusicOn=1", 0, 100)]
    [InlineData("--set isMusicOn=0 --set musicVolume=60", 60, 100)]
    public void Stored_volumes_and_old_switches_are_read_onto_the_steps(string sets, int music, int sound)
    {
        var game = new GameHarness(sets);
        game.Run("wait 0.3");
        Assert.Equal((music, sound), (GameBean.musicVolume, GameBean.soundVolume));
        // The old switches follow the volumes: 1 for anything above 0, otherwise 0.
        Assert.Equal((music > 0 ? 1 : 0, sound > 0 ? 1 : 0), (GameBean.isMusicOn, GameBean.isSoundOn));
        Assert.Equal(music > 0 ? "bg_lobby" : null, game.Text("music"));
        // What was out of range or off the steps is written back as it was read.
        if (game.Store.HasKey("musicVolume")) Assert.Equal(music, game.Store.GetInt("musicVolume"));
    }

    [Fact]
    public void A_step_clicked_or_dragged_to_is_heard_at_once_and_stored_only_when_the_options_close()
    {
        var game = new GameHarness();
        game.Run("wait 0.3\nclick click_Option\nclick musicVolume:40");
        var music = MusicControl.instance!.c_music;
        Assert.Equal(40, GameBean.musicVolume);
        // The track's own 0.6 times the level 40 gives 0.24, compared to three decimals.
        Assert.Equal(0.6f * 0.4f, music.Volume, 3);
        game.Run("drag soundVolume:90 soundVolume:20 0.3");
        Assert.Equal(20, GameBean.soundVolume);
        game.Run("click musicVolume:0\nexpect music == null");
        // Several steps have been taken by now, yet the key must still be absent.
        Assert.False(game.Store.HasKey("musicVolume"), "stored only when the options close");
        game.Run("click musicVolume:70\nexpect music == bg_lobby\nclick click_OptionClose\nexpect prefs.musicVolume == 70\nexpect prefs.isMusicOn == 1");
        Assert.Equal(0.6f * 0.7f, music.Volume, 3);

        // Sounds play at their own volume times the sound level.
        game.Run("click click_Option\nclick soundVolume:50\nclick click_OptionClose");
        var pool = MusicControl.instance.sPlay;
        var played = pool.playSound(MusicControl.instance.Clip(SoundName.ui_click), 0.8f)!;
        // 0.8 asked for at level 50 plays at 0.4.
        Assert.Equal(0.4f, played.Volume, 3);
        Assert.Equal(50, game.Store.GetInt("soundVolume"));
    }

    [Fact]
    public void The_tick_under_the_pointer_is_the_step_taken()
    {
        var game = new GameHarness();
        game.Run("wait 0.3\nclick click_Option");
        // Goes through all eleven steps, both ends included, so a tick drawn away from the value
        // it sets would show.
        for (var v = 0; v <= 100; v += 10)
        {
            game.Run($"click soundVolume:{v}");
            Assert.Equal(v, GameBean.soundVolume);
        }
    }

    [Fact]
    public void The_mute_switches_map_to_0_and_give_the_volumes_back()
    {
        var game = new GameHarness();
        // The last click has no step after the name: it is the mute switch, and it silences music
        // and sound together.
        game.Run("wait 0.3\nclick click_Option\nclick musicVolume:60\nclick soundVolume:30\nclick musicVolume");
        Assert.Equal((0, 0), (GameBean.musicVolume, GameBean.soundVolume));
        game.Run("expect music == null\nclick musicVolume\nexpect music == bg_lobby");
        Assert.Equal((60, 30), (GameBean.musicVolume, GameBean.soundVolume));

        // This switch mutes the sound alone, and its button is replaced by the one that turns it
        // on again.
        game.Run("click changedIsSound:0\nexpect shown !has changedIsSound:0\nexpect shown has changedIsSound:1");
        Assert.Equal((60, 0), (GameBean.musicVolume, GameBean.soundVolume));
        Assert.Equal(0, GameBean.isSoundOn);
        game.Run("click changedIsSound:1");
        Assert.Equal(30, GameBean.soundVolume);
        // Closing while muted stores the 0, not the 30 that would be given back.
        game.Run("click changedIsSound:0\nclick click_OptionClose\nexpect prefs.soundVolume == 0\nexpect prefs.isSoundOn == 0\nexpect prefs.musicVolume == 60");

        // A save that starts silent gives full volume back.
        var silent = new GameHarness("--set musicVolume=0 --set soundVolume=0");
        // With both volumes at 0 from the start there is no earlier level to return to, so 100 is
        // used.
        silent.Run("wait 0.3\nclick click_Option\nclick musicVolume");
        Assert.Equal((100, 100), (GameBean.musicVolume, GameBean.soundVolume));
    }

    [Fact]
    public void The_options_open_from_the_pause_panel_at_home_and_close_back_to_it()
    {
        // The back key has to close only the options, leave the pause panel open, and store the
        // volume just as the close button does.
        var game = House.HomeHarness.Arrive();
        game.Run("""
            click click_showPause
            frames 2
            click click_Option
            frames 2
            expect shown has p_option
            click musicVolume:20
            key back
            frames 2
            expect shown !has p_option
            expect shown has p_pause
            expect prefs.musicVolume == 20
            """);
        Assert.Equal(0.6f * 0.2f, MusicControl.instance!.c_music.Volume, 3);
    }
}
