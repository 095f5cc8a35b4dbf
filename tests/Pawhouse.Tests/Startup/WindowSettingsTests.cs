/*
 * Checks the two window settings, full screen and smooth edges, from both sides: changed during
 * play, and read when a run starts. The first three tests drive a GameHarness with scripted clicks
 * and keys, then compare the stored preference, the world's state and the switch in the options.
 * The last calls WindowPrefs.Read on a filled memory store, since the window's settings are read
 * before the game has written the command line's values to the save.
 */
using Pawhouse.Engine;
using Pawhouse.Tests.Scenes;

namespace Pawhouse.Tests.Startup;

/// <summary>Full screen and smooth edges in the options and on F11, and how a start reads the window's settings.</summary>
public class WindowSettingsTests
{
    [Fact]
    public void The_options_switch_full_screen_at_once_and_smooth_edges_for_the_next_start_and_f11_moves_the_switch()
    {
        var game = new GameHarness();
        Assert.False(game.World.FullScreen);
        // Smooth edges begin switched on, so one click stores 0, while the same click on full
        // screen stores 1.
        game.Run("""
            wait 0.3
            click click_Option
            click fullScreen
            frames 1
            expect prefs.fullScreen == 1
            click smoothEdges
            frames 1
            expect prefs.smoothEdges == 0
            """);
        Assert.True(game.World.FullScreen);
        // Looked up while the options are open, because FindShown searches what is on screen. The
        // reference is kept to see whether F11 moves this same switch.
        var toggle = ScriptRunner.FindShown(game.World, WindowPrefs.FullScreenKey)!.GetComponent<Toggle>()!;
        game.Run("key f11\nframes 2\nexpect prefs.fullScreen == 0");
        Assert.False(game.World.FullScreen);
        Assert.False(toggle.IsOn);
        // F11 answers with the options closed too.
        game.Run("click click_OptionClose\nkey f11\nframes 1\nexpect prefs.fullScreen == 1");
    }

    /// <summary>
    /// The second value is the expected state for the world and for the switch alike, so the two
    /// can't drift apart.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("--fullscreen", true)]
    [InlineData("--set fullScreen=1", true)]
    public void A_run_starts_full_screen_from_the_save_or_the_command_line_which_stores_nothing(string args, bool fullScreen)
    {
        var game = new GameHarness(args);
        game.Run("wait 0.3\nclick click_Option\nframes 2");
        Assert.Equal(fullScreen, game.World.FullScreen);
        Assert.Equal(fullScreen, ScriptRunner.FindShown(game.World, WindowPrefs.FullScreenKey)!.GetComponent<Toggle>()!.IsOn);
        // Only --set leaves a key in the store. With --fullscreen the run is full screen but
        // HasKey is false, so the next start is not affected by it.
        Assert.Equal(args.StartsWith("--set", StringComparison.Ordinal), game.Store.HasKey(WindowPrefs.FullScreenKey));
    }

    [Fact]
    public void Window_flags_out_of_range_are_read_as_their_nearer_end_and_written_back_so()
    {
        // 7 lies above the range 0 to 1 and is read as 1; -3 lies below it and is read as 0. The
        // script's expectations look at the stored values, so they show the correction was written
        // back too.
        var game = new GameHarness("--set fullScreen=7 --set smoothEdges=-3");
        game.Run("wait 0.3\nexpect prefs.fullScreen == 1\nclick click_Option\nexpect prefs.smoothEdges == 0");
        Assert.True(game.World.FullScreen);
        Assert.False(ScriptRunner.FindShown(game.World, WindowPrefs.SmoothEdgesKey)!.GetComponent<Toggle>()!.IsOn);
    }

    /// <summary>
    /// Each row gives the saved values, the command line and the expected full screen, smooth edges
    /// and place. In the third row the saved windowX=10 gives way to --set windowX=-5 while the
    /// other saved values stay, so the place is "900x600 at -5,20". The place is null when one of
    /// its four values is missing, when the saved width is only 90, or when --fresh or --window is
    /// given.
    /// </summary>
    [Theory]
    [InlineData("", "", false, true, null)]
    [InlineData("fullScreen=1 smoothEdges=0 windowX=10 windowY=20 windowW=900 windowH=600", "", true, false, "900x600 at 10,20")]
    // The command line's values count although the window opens before the game writes them.
    [InlineData("smoothEdges=0 windowX=10 windowY=20 windowW=900 windowH=600", "--set smoothEdges=1 --set windowX=-5", false, true, "900x600 at -5,20")]
    [InlineData("fullScreen=1 smoothEdges=0 windowX=10 windowY=20 windowW=900 windowH=600", "--fresh", false, true, null)]
    [InlineData("windowX=10 windowY=20 windowW=900 windowH=600", "--window 800x600", false, true, null)]
    [InlineData("windowX=10 windowY=20 windowW=900", "", false, true, null)]
    [InlineData("windowX=10 windowY=20 windowW=90 windowH=600", "", false, true, null)]
    [InlineData("fullScreen=7 smoothEdges=-1", "", true, false, null)]
    [InlineData("fullScreen=0", "--fullscreen", true, true, null)]
    public void A_start_reads_the_window_settings(string saved, string args, bool fullScreen, bool smoothEdges, string? place)
    {
        // Filled directly, with no harness, so nothing corrects the saved values before Read sees
        // them.
        var store = new MemoryPreferenceStore();
        foreach (var pair in saved.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            store.SetInt(pair.Split('=')[0], int.Parse(pair.Split('=')[1], System.Globalization.CultureInfo.InvariantCulture));
        var start = WindowPrefs.Read(store, LaunchOptions.Parse(args.Split(' ', StringSplitOptions.RemoveEmptyEntries)));
        // Comparing one tuple shows all three results in a failure. The place is compared as text,
        // and a missing place stays null.
        Assert.Equal((fullScreen, smoothEdges, place), (start.FullScreen, start.SmoothEdges, start.Place?.ToString()));
    }
}
