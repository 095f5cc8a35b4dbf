using Pawhouse.Tests.Scenes;

namespace Pawhouse.Tests.UI;

public class FocusRingTests
{
    private static FocusRing Ring(GameHarness game) => game.World.FindNode("FrameworkInit")!.GetComponent<FocusRing>()!;

    /// <summary>The names the ring rests on for <paramref name="presses"/> presses of Tab.</summary>
    private static List<string> Walk(GameHarness game, int presses)
    {
        var names = new List<string>();
        for (var i = 0; i < presses; i++)
        {
            game.Run("key tab\nframes 1");
            names.Add(Ring(game).focused?.Name ?? "none");
        }
        return names;
    }

    [Fact]
    public void Tab_walks_the_shown_buttons_in_reading_order_skipping_those_under_a_panel_and_enter_presses_them()
    {
        var game = new GameHarness("--set isFirstGame=1 --set easyControls=1");
        game.Run("wait 0.3");
        Assert.Equal(["click_Option", "click_GamePlay", "click_Option"], Walk(game, 3));
        game.Run("key enter\nframes 2\nexpect shown has p_option");
        // Under the options' shade the cog is out of reach: the ring leaves it and starts on the panel's first row.
        Assert.Null(Ring(game).focused);
        // Row by row across the two columns, then round again. (A save in memory has no backups button.)
        Assert.Equal(
            ["SelectLanguage:zh", "SelectLanguage:en", "petSitter", "musicVolume", "musicVolume_slider", "fullScreen", "changedIsSound:0",
             "soundVolume_slider", "smoothEdges", "SelectTextSize:100", "SelectTextSize:125", "SelectTextSize:150", "easyControls",
             "click_OptionClose", "SelectLanguage:zh"],
            Walk(game, 15));
        // Enter flips a switch as a click does, and it is stored.
        Walk(game, 2);
        game.Run("key enter\nframes 1\nexpect prefs.petSitter == 1\nkey enter\nframes 1\nexpect prefs.petSitter == 0");
        // The arrow keys move the slider the ring rests on a step, down or up, and leave it at its ends.
        Assert.Equal("musicVolume_slider", Walk(game, 2)[^1]);
        game.Run("key left\nframes 1\nkey left\nframes 1");
        Assert.Equal(80, GameBean.musicVolume);
        game.Run("key right\nframes 1\nkey right\nframes 1\nkey right\nframes 1");
        Assert.Equal(100, GameBean.musicVolume);
        Assert.Equal("easyControls", Walk(game, 8)[^1]);
        game.Run("key enter\nframes 1\nexpect prefs.easyControls == 0");
        // Off, Tab and Enter do nothing and the ring is gone.
        Assert.Null(Ring(game).focused);
        game.Run("key tab\nframes 1\nkey enter\nframes 1\nexpect shown has p_option\nexpect prefs.easyControls == 0");
        Assert.Null(Ring(game).focused);
    }

    [Fact]
    public void During_the_guide_tab_reaches_only_the_cut_out_and_enter_takes_the_step()
    {
        var game = new GameHarness("--fresh --guide-step 12 --set easyControls=1");
        game.Run("wait 0.3\nclick click_GamePlay\nclick SwitchDog");
        for (var i = 0; i < 500 && GameControl.instance == null; i++) game.World.Frame(0.02f);
        for (var i = 0; i < 750 && !(GameControl.instance!.guideOverlay.Pointing && game.Shown("OnClick_Guide")); i++) game.World.Frame(0.02f);
        Assert.Equal(12, GameBean.numberGuideIndex);
        Assert.Equal(["OnClick_Guide", "OnClick_Guide"], Walk(game, 2));
        game.Run("key enter\nframes 2");
        Assert.Equal(13, GameBean.numberGuideIndex);
        Assert.Equal(HomeRooms.SleepRoom, HomeRooms.CurrentRoomName);
    }
}
