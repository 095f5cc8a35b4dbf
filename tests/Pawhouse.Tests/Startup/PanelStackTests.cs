/*
 * Covers what FrameworkInit does at start-up and with its stack of open panels, along with screen
 * fitting and the drawing order of modal panels. A panel is registered through addPanel with a
 * close handler; the back key asks the top handler, and QueueRemove finds an entry by the
 * handler's method name. Most stack tests work on a bare world from Start, while the language and
 * start-up tests build a whole GameHarness over a preference store they can inspect. Some of the
 * state is static, such as the screen scales and the current scene name.
 */
using Pawhouse.Engine;
using Pawhouse.Tests.Scenes;

namespace Pawhouse.Tests.Startup;

public class PanelStackTests
{
    /// <summary>
    /// The method names matter here: an entry's MethodName is the name of its handler, and
    /// QueueRemove looks for that text. Renaming a handler means changing the strings in the tests.
    /// </summary>
    private sealed class Panels
    {
        public readonly List<string> Closed = new();
        public bool PlayRoomBusy;
        /// <summary>
        /// Returning false refuses to close, and nothing is recorded in Closed.
        /// </summary>
        public bool OnCloseGameRoom() { if (PlayRoomBusy) return false; Closed.Add("GameRoom"); return true; }
        public bool OnCloseTask() { Closed.Add("Task"); return true; }
        public bool CloseShop() { Closed.Add("Shop"); return true; }
    }

    private static (FrameworkInit Init, World World) Start()
    {
        GameSession.Begin();
        var world = new World(new GameClock(GameHarness.Start), new MemoryPreferenceStore());
        var init = world.Persistent.Root.Add("start").AddComponent<FrameworkInit>();
        return (init, world);
    }

    private static string[] Names(FrameworkInit init) => init.closePanelList.Select(e => e.MethodName!).ToArray();

    [Fact]
    public void QueueRemove_removes_the_matching_entry_even_below_the_top()
    {
        var (init, _) = Start();
        var p = new Panels();
        init.addPanel(null, p.OnCloseTask);
        init.addPanel(null, p.CloseShop);
        // OnCloseTask was added first and so lies under CloseShop; removal goes by name, not by
        // position.
        init.QueueRemove("OnCloseTask");
        Assert.Equal(new[] { "CloseShop" }, Names(init));
        init.QueueRemove("NoSuchPanel");
        Assert.Equal(new[] { "CloseShop" }, Names(init));
        init.QueueRemove("CloseShop");
        Assert.Empty(init.closePanelList);
        init.QueueRemove("CloseShop"); // an empty stack stays empty
    }

    [Fact]
    public void Back_key_in_the_home_scene_closes_the_top_panel_only_when_it_agrees()
    {
        var (init, world) = Start();
        world.RegisterScene(SceneName.Game, _ => { });
        world.RegisterScene(SceneName.Lobby, _ => { });
        world.Frame(0.02f); // the start-up's first frame opens the lobby
        // Reflection sets the static scene name without loading a scene. It comes after the first
        // frame because that frame opens the lobby.
        typeof(LoadSceneControl).GetProperty(nameof(LoadSceneControl.sceneName))!.SetValue(null, SceneName.Game);
        var p = new Panels { PlayRoomBusy = true };
        init.addPanel(null, p.OnCloseGameRoom);
        world.Input.PressBack();
        world.Frame(0.02f);
        // The busy room refused, so its entry must stay for the next press. Only the second press,
        // with PlayRoomBusy false, removes it, and Closed ends with a single GameRoom.
        Assert.Single(init.closePanelList);
        p.PlayRoomBusy = false;
        world.Input.PressBack();
        world.Frame(0.02f);
        Assert.Empty(init.closePanelList);
        Assert.Equal(new[] { "GameRoom" }, p.Closed);
    }

    [Fact]
    public void DeOrDisableReturn_flips_the_back_key_and_may_drop_the_top_entry()
    {
        var (init, _) = Start();
        var p = new Panels();
        init.addPanel(null, p.OnCloseTask);
        // The argument is the reverse of the flag: false disables the back key and keeps the
        // entry, true enables it again and drops the top entry.
        init.DeOrDisableReturn(false);
        Assert.True(init.returnKeyDisable);
        Assert.Single(init.closePanelList);
        init.DeOrDisableReturn(true);
        Assert.False(init.returnKeyDisable);
        Assert.Empty(init.closePanelList);
    }

    /// <summary>
    /// 0 stands for zh and 1 for en. Only Simplified Chinese locales give 0; zh-TW and zh-Hant-HK
    /// fall to 1 like any other language here.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", 0)]
    [InlineData("zh", 0)]
    [InlineData("zh-Hans-SG", 0)]
    [InlineData("zh_CN.UTF-8", 0)]
    [InlineData("zh-TW", 1)]
    [InlineData("zh-Hant-HK", 1)]
    [InlineData("en-US", 1)]
    [InlineData("fr-FR", 1)]
    [InlineData("", 1)]
    public void Language_follows_the_system_locale(string culture, int expected) =>
        Assert.Equal(expected, FrameworkInit.LanguageOf(culture));

    [Fact]
    public void Language_of_the_system_overwrites_the_stored_one_and_lang_option_wins()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("gameLanguage", 1);
        // Building the harness is enough to write the language. The second one runs on the same
        // store, now holding 0, under the same zh-CN culture, so the 1 can only come from --lang
        // en.
        new GameHarness(store: store, culture: "zh-CN");
        Assert.Equal(0, store.GetInt("gameLanguage"));
        new GameHarness("--lang en", store, "zh-CN");
        Assert.Equal(1, store.GetInt("gameLanguage"));
    }

    /// <summary>
    /// The expected camera factors all equal height / width + 0.4375: 1200 / 1600 gives 0.75 +
    /// 0.4375 = 1.1875, and 1080 / 1920 gives exactly 1.
    /// </summary>
    [Theory]
    [InlineData(1600, 1200, 0f, 1.1875f)]
    [InlineData(2340, 1080, 1f, 0.899038f)]
    [InlineData(1920, 1080, 1f, 1f)]
    public void Screen_fitting_matches_width_on_narrow_screens_and_widens_tall_cameras(int w, int h, float match, float fov)
    {
        var screen = new System.Numerics.Vector2(w, h);
        Assert.Equal(match, CanvasFit.MatchFor(screen));
        Assert.Equal(fov, CameraAdaption.FieldOfViewFactor(screen), 4);
    }

    [Fact]
    public void Start_up_measures_the_screen_and_the_fresh_switch_empties_the_save()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("playerGolds", 500);
        var game = new GameHarness("--fresh --guide-step 4", store);
        // The size must be set before the first frame, which measures it: 2340 / 1920 = 1.21875
        // and 1080 / 1080 = 1.
        game.World.ScreenSize = new System.Numerics.Vector2(2340, 1080);
        game.World.Frame(0.02f);
        Assert.Equal(1.21875f, FrameworkInit.screenScaleWidth, 5);
        Assert.Equal(1.0f, FrameworkInit.screenScaleHeight, 5);
        Assert.Equal(0, store.GetInt("playerGolds"));
        // The guide step survives --fresh, so it has to be written after the save is emptied.
        Assert.Equal(4, store.GetInt("numberGuideIndex"));
        Assert.Equal(50, game.World.TargetFrameRate);
    }
}

public class ModalLayerTests
{
    [Fact]
    public void A_registered_panel_and_its_ancestors_are_drawn_over_everything_but_the_passing_messages()
    {
        GameSession.Begin();
        var world = new World(new GameClock(GameHarness.Start), new MemoryPreferenceStore());
        var init = world.Persistent.Root.Add("start").AddComponent<FrameworkInit>();
        var canvas = world.Persistent.Root.Add("canvas");
        canvas.AddComponent<Canvas>();
        var wardrobe = canvas.Add("wardrobe");
        var tip = wardrobe.Add("tip");
        wardrobe.Add("tiles");
        var toast = canvas.Add("toast");
        toast.AddComponent<OverModals>();
        canvas.Add("hud");
        canvas.Add("pause");

        // Only tip is registered, yet its ancestor wardrobe must move too, or hud and pause would
        // still be drawn over it. Later siblings are drawn on top, and toast stays last because it
        // carries OverModals.
        init.addPanel(tip, () => true);
        Assert.Equal(0, tip.SiblingIndex); // raised at the end of the frame, never in the middle of a traversal
        world.Flush();

        Assert.Equal(new[] { "hud", "pause", "wardrobe", "toast" }, canvas.Children.Select(c => c.Name));
        Assert.Equal(new[] { "tiles", "tip" }, wardrobe.Children.Select(c => c.Name));
    }
}
