/*
 * Renders small built worlds and the full game in a real Raylib window, then checks saved pixels
 * or the platform's own counters. WindowFixture opens the window when a test first asks for it,
 * and WindowCollection hands that one fixture to its test classes and keeps them from running in
 * parallel. The font, texture atlas and log therefore carry over from test to test, so tests
 * compare against a count taken beforehand or draw sprites not seen before. LastDrawn and
 * LastBuilt describe the latest Render, so they must be read before the next one.
 */
using System.Numerics;
using Pawhouse.Desktop;
using Pawhouse.Engine;
using Xunit;
using Image = Pawhouse.Engine.Image;

namespace Pawhouse.Tests.Desktop;

/// <summary>A test that needs a window: skipped unless a display is set (run under <c>xvfb-run -a</c>).</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    /// <summary>
    /// xUnit reads Skip from the attribute, so setting it here keeps the test body, and with it the
    /// window, from being reached. An empty DISPLAY counts as unset.
    /// </summary>
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "Needs a display: run under xvfb-run -a.";
    }
}

/// <summary>A theory that needs a window, skipped as <see cref="DisplayFactAttribute"/> is.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    /// <summary>
    /// Repeats the check because the two attributes have different xUnit base classes; a change to
    /// the condition belongs in both.
    /// </summary>
    public DisplayTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "Needs a display: run under xvfb-run -a.";
    }
}

/// <summary>
/// Raylib has one window per process: the rendered tests share this one, opened on first use and
/// closed after the last of them. Closing it between classes would leave the virtual screen with no
/// client, and a screen with none resets, refusing for a moment the next class's window.
/// </summary>
public sealed class WindowFixture : IDisposable
{
    private RaylibPlatform? _platform;

    /// <summary>
    /// Gathers the platform's messages from the whole collection and is not cleared between tests,
    /// so a test must look for text that only it can cause.
    /// </summary>
    public List<string> Log { get; } = new();

    /// <summary>
    /// Created on first read, so a run in which the window tests are skipped opens none. The title
    /// must equal RealInput.Title, by which xdotool finds the window.
    /// </summary>
    public RaylibPlatform Platform => _platform ??= new RaylibPlatform("Pawhouse tests", log: Log.Add);

    /// <summary>
    /// Does nothing when no test asked for the platform.
    /// </summary>
    public void Dispose() => _platform?.Dispose();
}

/// <summary>Tests that open the window run one at a time, after the others.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "Window";
}

[Collection(WindowCollection.Name)]
public sealed class RaylibPlatformTests
{
    /// <summary>
    /// These flat colours are what the pixel checks look for in the world made by BuildWorld.
    /// </summary>
    private static readonly Color Background = Color.Hex("#203040");
    private static readonly Color PanelColor = Color.Hex("#F4E8D0");
    private static readonly Color InkColor = Color.Hex("#301808");
    private static readonly Color SpriteColor = Color.Hex("#E02020");

    private readonly WindowFixture _window;

    public RaylibPlatformTests(WindowFixture window) => _window = window;

    [DisplayFact]
    public void The_home_scene_draws_its_room_the_puppy_and_the_hud()
    {
        var platform = _window.Platform;
        // The line is split at spaces, so no option value here may contain one.
        var options = LaunchOptions.Parse("--set isFirstGame=1 --set isDoGuide=1 --set switchDogID=1 --set jiezhi=60 --set playerGolds=1250 --seed 3".Split(' '));
        var app = new GameApp(options, platform, new MemoryPreferenceStore(), new DateTime(2026, 5, 1, 9, 30, 0), "en-US");
        app.World.Log.Sink = null;
        app.Boot();
        // The script reaches the home scene as a player would: it waits, presses play, waits for
        // the scene and closes the sign-in panel. Report is given an empty action to keep the
        // script quiet.
        var script = new ScriptRunner("wait 0.3\nclick click_GamePlay\nwait 4.5\nclick Close_Denglujiangli\nframes 2") { Report = _ => { } };
        // A null step is the script asking for time to pass, answered with one frame of fixed
        // length.
        foreach (var step in script.Steps(app.World))
            if (step == null) app.World.Frame(GameApp.ScriptFrame);
        Assert.Equal(SceneName.Game, app.World.ActiveScene?.Name);
        Screenshot Shot()
        {
            platform.Render(app.World);
            // A new GUID folder keeps runs on one machine apart. The folder is not made here: the
            // test counts on Screenshot to create it.
            var path = Path.Combine(Path.GetTempPath(), "pawhouse-tests", Guid.NewGuid().ToString("N"), "home.png");
            Assert.True(platform.Screenshot(path));
            var shot = Screenshot.Load(path);
            Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
            return shot;
        }
        var home = Shot();
        Assert.True(home.DistinctColours() > 2000, "the room is drawn with its light and shade");
        // Hiding the puppy, then the HUD, changes the picture where each is drawn.
        GameControl.instance!.Dog.SetActive(false);
        var noDog = Shot();
        // The rectangle is 200 by 230, or 46,000 pixels, so about 7% of them must change. The
        // limit is low because the puppy does not fill it.
        Assert.True(home.CountDifferent(noDog, 540, 330, 740, 560) > 3000, "the puppy is drawn in the middle of the room");
        GameControl.instance.Node.SetActive(false);
        var noHud = Shot();
        // Compared with the picture that already lacks the puppy, so only hiding the HUD can
        // account for the change. The band has 166,400 pixels, of which about 6% must differ.
        Assert.True(noDog.CountDifferent(noHud, 0, 0, 1280, 130) > 10000, "the HUD is drawn along the top");
        Assert.True(noDog.CountDifferent(noHud, 400, 560, 880, 720) > 5000, "the room buttons are drawn along the bottom");
    }

    [DisplayFact]
    public void A_photo_is_the_room_through_its_camera_without_the_hud()
    {
        var platform = _window.Platform;
        // Serves as the game's data folder, so the photos land in it, and later holds the room
        // picture too; the finally block removes it all.
        var folder = Path.Combine(Path.GetTempPath(), "pawhouse-tests", Guid.NewGuid().ToString("N"));
        var game = new WindowGame(platform, $"--set isFirstGame=1 --set isDoGuide=1 --set switchDogID=1 --set isSignToDay=1 --seed 3 --data-dir {folder}");
        // The day's sign-in greets the player first.
        game.Run("wait 0.3\nclick click_GamePlay\nwait 4.5\nclick Close_Denglujiangli\nframes 2\nclick Btn_ScreenShot\nframes 2");
        // Two shots are taken, so the numbering of the files can be checked as well as the
        // picture.
        game.Run("click Photo3\nframes 2");
        game.Run("click Photo3\nframes 2");
        try
        {
            // The first photo is the one compared with the room; the second only has to exist.
            var first = Path.Combine(folder, "Screenshots", "CatPhoto1.jpg");
            Assert.True(File.Exists(Path.Combine(folder, "Screenshots", "CatPhoto2.jpg")), "the second photo is numbered 2");
            var photo = Screenshot.Decode(File.ReadAllBytes(first), ".jpg");
            Assert.Equal((1280, 720), (photo.Width, photo.Height));

            // The window without its panels and HUD shows what the photo shows.
            GameControl.instance!.Node.SetActive(false);
            platform.Render(game.App.World);
            var shot = Path.Combine(folder, "room.png");
            Assert.True(platform.Screenshot(shot));
            var room = Screenshot.Load(shot);
            // Every fourth pixel each way is sampled: 1280 / 4 = 320 columns and 720 / 4 = 180
            // rows, 57,600 samples in all. The HUD's band takes the rows 0, 4, ... 128, which are
            // 33 rows or 10,560 samples.
            int same = 0, hudBand = 0;
            for (var y = 0; y < 720; y += 4)
                for (var x = 0; x < 1280; x += 4)
                {
                    var p = photo.At(x, y);
                    // The three channel differences are added, so the sum could reach 3. The 0.2
                    // allows for JPEG loss, which makes exact equality impossible to ask for.
                    var near = Math.Abs(p.R - room.At(x, y).R) + Math.Abs(p.G - room.At(x, y).G) + Math.Abs(p.B - room.At(x, y).B) < 0.2f;
                    if (near) same++;
                    if (y < 130 && near) hudBand++;
                }
            // More than 51,840 samples must match, which leaves a tenth for compression at edges.
            Assert.True(same > 0.9 * (320 * 180), $"only {same} of {320 * 180} samples match the room");
            // Checked apart from the whole picture, because a HUD left in the photo would spoil
            // only this band and might pass the overall limit.
            Assert.True(hudBand > 0.85 * (320 * 33), "the HUD's band holds the room, not the HUD");
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [DisplayFact]
    public void A_world_with_a_mesh_a_panel_a_sprite_and_text_draws_where_it_is_laid_out()
    {
        var platform = _window.Platform;
        var world = BuildWorld(platform, "小狗之家，欢迎！", "Welcome home, puppy");
        platform.Render(world);
        var path = Path.Combine(Path.GetTempPath(), "pawhouse-tests", Guid.NewGuid().ToString("N"), "shot.png");

        Assert.True(platform.Screenshot(path));
        var shot = Screenshot.Load(path);
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);

        Assert.Equal(((int)world.ScreenSize.X, (int)world.ScreenSize.Y), (shot.Width, shot.Height));
        // Guards the checks that follow: a blank frame fails here with a clear message.
        Assert.True(shot.DistinctColours() > 50, "the frame looks blank");
        // Layout: a 1920 x 1080 canvas on a 1280 x 720 window is scaled by 2/3, y up from the centre.
        Assert.True(shot.Near(10, 10, Background), $"corner shows the camera background, got {shot.At(10, 10)}");
        // BuildWorld aims the camera at the ball's centre, so the ball covers the middle of the
        // window.
        var ball = shot.At(640, 360);
        // Light and shade change the ball's colour, so the test asks for red well above green, not
        // for one exact colour.
        Assert.True(ball.R > 0.4f && ball.R > ball.G * 1.5f, $"the red ball is drawn at the centre, got {ball}");
        // The panel's centre (-510, 330) scales to (-340, 220), which is pixel (300, 140). Its
        // size of 720 by 240 becomes 480 by 160, so it spans x 60 to 540 and y 60 to 220. The
        // point (500, 200) is inside it and below both lines of text.
        Assert.True(shot.Near(500, 200, PanelColor), $"panel fills its rectangle, got {shot.At(500, 200)}");
        // The line sits 50 units above the panel's centre, so it is centred near y = 107 and its
        // 60-unit box covers about 87 to 127.
        Assert.True(shot.CountNear(75, 90, 330, 125, InkColor, 0.25f) > 100, "the Chinese line is drawn on the panel");
        Assert.True(shot.CountNear(75, 140, 350, 175, InkColor, 0.25f) > 100, "the English line is drawn on the panel");
        // This strip is still on the panel but under the second line's box, which ends near y =
        // 177. Ink here would mean text that wrapped or slipped down.
        Assert.True(shot.CountNear(75, 180, 530, 215, InkColor, 0.25f) == 0, "nothing is drawn below the two lines");
        // The sprite has its red bar along its top edge only: an upside-down texture shows it at the bottom.
        Assert.True(shot.Near(1040, 90, SpriteColor), $"sprite top, got {shot.At(1040, 90)}");
        // The icon is 80 pixels high around (1040, 120), so it runs from y = 80 to 160. Its bar
        // takes the top 30%, down to y = 104, so y = 150 must show the square behind it.
        Assert.True(shot.Near(1040, 150, PanelColor), $"sprite bottom is see-through, got {shot.At(1040, 150)}");
    }

    [DisplayFact]
    public void A_character_missing_from_the_tables_is_added_to_the_font_when_first_drawn()
    {
        var platform = _window.Platform;
        // The character must not be drawn by any other test in this window, or the font would hold
        // it already and the count would not rise.
        var world = BuildWorld(platform, "龘", "x");
        var before = platform.FontGlyphCount;

        platform.Render(world);
        platform.Render(world);

        // Two frames were drawn but the count may rise by one only: the first adds the glyph and
        // the second must find it there.
        Assert.Equal(before + 1, platform.FontGlyphCount);
        Assert.Single(_window.Log, line => line.StartsWith("Font atlas rebuilt", StringComparison.Ordinal) && line.EndsWith('龘'));
    }

    [DisplayFact]
    public void Parts_of_one_material_share_one_draw_for_those_that_stand_still_and_one_for_those_that_move()
    {
        var platform = _window.Platform;
        // Builds a world of identical boxes, shifts the first few before every frame and returns
        // the draw calls of the last of three frames.
        int DrawsOf(int boxes, int moving)
        {
            var world = new World(new GameClock(new DateTime(2026, 5, 1, 9, 30, 0)), new MemoryPreferenceStore()) { ScreenSize = platform.ScreenSize };
            var parts = new List<Node>();
            world.RegisterScene("Boxes", scene =>
            {
                scene.Root.Add("Camera").AddComponent<Camera>().LookAt(new Vector3(0, 3, 8), Vector3.Zero);
                for (var i = 0; i < boxes; i++)
                {
                    var box = scene.Root.Add("box" + i);
                    // Lays the boxes out six to a row: box 7 has column 1 and row 1, so it stands
                    // at (-1.5, 0, -1).
                    box.LocalPosition = new Vector3(i % 6 - 2.5f, 0, i / 6 - 2f);
                    box.LocalScale = new Vector3(0.5f);
                    box.AddComponent<MeshRenderer>().Shape = MeshShape.Box;
                    parts.Add(box);
                }
            });
            world.LoadScene("Boxes");
            world.Flush();
            for (var frame = 0; frame < 3; frame++)
            {
                for (var i = 0; i < moving; i++) parts[i].LocalPosition += new Vector3(0, 0.1f, 0);
                platform.Render(world);
            }
            return platform.LastDrawn.DrawCalls;
        }

        // Checked first, since equal counts prove nothing if draws are not being counted.
        Assert.True(DrawCounter.Installed, "draws are counted");
        // One still box gives the base count. Thirty still boxes must cost the same, and any mix
        // of still and moving costs one draw more. When all thirty move, no still group is left,
        // so the count is the base again.
        var one = DrawsOf(1, moving: 0);
        Assert.Equal(one, DrawsOf(30, moving: 0));
        Assert.Equal(one + 1, DrawsOf(30, moving: 1));
        Assert.Equal(one + 1, DrawsOf(30, moving: 12));
        Assert.Equal(one, DrawsOf(30, moving: 30));
    }

    /// <summary>
    /// Static because xUnit makes a new instance of the class for each test while the atlas lives
    /// on in the shared window. Each step changes a blue channel by a millionth, which makes the
    /// sprite new without a visible difference.
    /// </summary>
    private static int _freshIcons;

    // A sprite of shapes no other sprite has, so it is rasterised when first seen.
    private static Sprite Fresh(string name) =>
        new Sprite(name, 96, 96).Circle(48, 48, 30, SpriteColor).RoundRect(10, 70, 76, 16, 5, new Color(0.3f, 0.2f, ++_freshIcons / 1e6f));

    [DisplayFact]
    public void Sprites_rasterised_on_first_sight_are_counted_as_texture_building_not_as_the_frames_draws()
    {
        var platform = _window.Platform;
        var world = new World(new GameClock(new DateTime(2026, 5, 1, 9, 30, 0)), new MemoryPreferenceStore()) { ScreenSize = platform.ScreenSize };
        world.RegisterScene("Fresh", scene =>
        {
            var canvas = scene.Root.Add("Canvas");
            canvas.AddComponent<Canvas>();
            for (var i = 0; i < 10; i++)
                Ui(canvas, "fresh" + i, new Vector2(i * 120 - 600, 0), new Vector2(96, 96)).AddComponent<Image>().Sprite = Fresh("fresh" + i);
        });
        world.LoadScene("Fresh");
        world.Flush();

        Assert.True(DrawCounter.Installed, "draws are counted");
        platform.Render(world);
        // Both counts are taken now because the next Render replaces them.
        var first = platform.LastDrawn;
        var built = platform.LastBuilt;
        platform.Render(world);

        // Ten new sprites need at least one draw each to be rasterised.
        Assert.True(built.DrawCalls >= 10, $"each fresh sprite's shapes are drawn into its texture ({built.DrawCalls})");
        Assert.True(built.Triangles > 0);
        // The second frame has nothing left to rasterise, so its building count is empty. Its
        // drawing count must equal the first frame's, which shows that the building was not
        // counted as drawing.
        Assert.Equal(default, platform.LastBuilt);
        Assert.Equal(platform.LastDrawn, first);
    }

    [DisplayFact]
    public void A_sprite_newly_set_or_shown_is_rasterised_before_its_frame_so_the_frame_draws_no_more_than_the_next()
    {
        var platform = _window.Platform;
        var world = new World(new GameClock(new DateTime(2026, 5, 1, 9, 30, 0)), new MemoryPreferenceStore()) { ScreenSize = platform.ScreenSize };
        var images = new List<Image>();
        Node? later = null;
        world.RegisterScene("Shelf", scene =>
        {
            var canvas = scene.Root.Add("Canvas");
            canvas.AddComponent<Canvas>();
            for (var i = 0; i < 6; i++)
                images.Add(Ui(canvas, "icon" + i, new Vector2(i * 120 - 300, 0), new Vector2(96, 96)).AddComponent<Image>());
            foreach (var image in images) image.Sprite = Fresh(image.Node.Name);
            later = Ui(canvas, "later", new Vector2(0, 200), new Vector2(96, 96));
            // Hidden before it gets its image, so the sprite is not on show until the test turns
            // the node on.
            later.SetActive(false);
            later.AddComponent(new Image { Sprite = Fresh("later") });
        });
        world.LoadScene("Shelf");
        world.Flush();
        // Rasterises the six icons now, so that what is built later comes from the change under
        // test alone.
        platform.Render(world);
        // The frame that rasterises the sprite draws as the next one, which has nothing to rasterise.
        void RasterisedBeforeItsFrame(string what)
        {
            platform.Render(world);
            // Copied before the second Render overwrites them; the two frames can then be
            // compared.
            var (built, drawn) = (platform.LastBuilt, platform.LastDrawn);
            platform.Render(world);
            Assert.True(built.DrawCalls > 0, what + " is rasterised");
            Assert.Equal(default, platform.LastBuilt);
            Assert.Equal(platform.LastDrawn, drawn);
        }

        // Changes the sprite of an image already on show, whereas the second case shows a node
        // whose sprite was set long before.
        images[2].Sprite = Fresh("swapped");
        RasterisedBeforeItsFrame("a sprite set on a shown image");
        later!.SetActive(true);
        RasterisedBeforeItsFrame("the sprite of a node shown");
    }

    [DisplayFact]
    public void Sprites_of_a_scene_loading_behind_a_loading_screen_are_rasterised_a_few_a_frame_and_none_are_left_for_its_first_frame()
    {
        var platform = _window.Platform;
        var world = new World(new GameClock(new DateTime(2026, 5, 1, 9, 30, 0)), new MemoryPreferenceStore()) { ScreenSize = platform.ScreenSize };
        Node? hidden = null;
        world.RegisterScene("Behind", scene =>
        {
            var canvas = scene.Root.Add("Canvas");
            canvas.AddComponent<Canvas>();
            for (var i = 0; i < 12; i++)
                Ui(canvas, "fresh" + i, new Vector2(i * 100 - 600, 0), new Vector2(96, 96)).AddComponent<Image>().Sprite = Fresh("fresh" + i);
            hidden = Ui(canvas, "later", new Vector2(0, 200), new Vector2(96, 96));
            hidden.AddComponent<Image>().Sprite = Fresh("later");
            hidden.SetActive(false);
        });
        var load = world.LoadSceneAsync("Behind");
        // Holds the scene back once loaded, so the frames below run while its sprites can be
        // prepared but are not yet shown.
        load.AllowSceneActivation = false;

        var building = new List<int>();
        for (var frame = 0; frame < 8; frame++)
        {
            world.Frame(0.02f);
            platform.Render(world);
            // One entry a frame, which gives the spread of the work over the eight frames.
            building.Add(platform.LastBuilt.DrawCalls);
        }
        var shown = string.Join(", ", building);
        // Building must be seen in at least three frames, so the work is not done in one go. The
        // last entry must be zero, so the work also ends while the scene still waits.
        Assert.True(building.Count(d => d > 0) >= 3, $"twelve sprites take several frames: {shown}");
        Assert.True(building[^1] == 0, $"and are done well before the scene shows: {shown}");

        load.AllowSceneActivation = true;
        world.Frame(0.02f);
        platform.Render(world);
        Assert.Equal("Behind", world.ActiveScene?.Name);
        // Nothing may be built on the scene's first shown frame, as that is the delay the early
        // work is there to avoid.
        Assert.Equal(default, platform.LastBuilt);

        // A sprite under a hidden node was left for when it shows.
        hidden!.SetActive(true);
        world.Frame(0.02f);
        platform.Render(world);
        Assert.True(platform.LastBuilt.DrawCalls > 0);
    }

    [DisplayFact]
    public void Sprites_and_panels_of_a_canvas_share_their_draws_however_many_there_are_on_any_atlas_page()
    {
        var platform = _window.Platform;
        // Draws the given number of panels, each with a new icon on top, and returns the draw
        // calls of the second frame, when the icons have been rasterised.
        int DrawsOf(int icons)
        {
            var world = new World(new GameClock(new DateTime(2026, 5, 1, 9, 30, 0)), new MemoryPreferenceStore()) { ScreenSize = platform.ScreenSize };
            world.RegisterScene("Icons", scene =>
            {
                var canvas = scene.Root.Add("Canvas");
                canvas.AddComponent<Canvas>();
                for (var i = 0; i < icons; i++)
                {
                    // Eight to a row, 200 apart across and 160 up: icon 9 is at (-500, -140). A
                    // panel is 180 by 140, so 20 units stay free between neighbours.
                    var at = new Vector2(i % 8 * 200 - 700, i / 8 * 160 - 300);
                    var tile = Ui(canvas, "tile" + i, at, new Vector2(180, 140)).AddComponent<Image>();
                    tile.Color = PanelColor;
                    tile.CornerRadius = 16;
                    // Each icon a picture never seen before, so it takes a new cell, over its own panel.
                    var ink = new Color(0.2f, 0.1f, ++_freshIcons / 1e6f);
                    var sprite = new Sprite("icon" + i, 128, 128).Circle(64, 64, 40 + i % 20, SpriteColor).RoundRect(20, 90, 88, 20, 6, ink);
                    Ui(canvas, "icon" + i, at, new Vector2(100, 100)).AddComponent<Image>().Sprite = sprite;
                }
            });
            world.LoadScene("Icons");
            world.Flush();
            platform.Render(world);
            platform.Render(world);
            return platform.LastDrawn.DrawCalls;
        }

        Assert.True(DrawCounter.Installed, "draws are counted");
        // Icons until a page opens: no page before it has room for another, so every icon after lands
        // on it, away from the font's page, whatever earlier tests left in the atlas.
        var held = platform.TexturesHeld;
        // Adds twelve new icons a round until the number of textures held changes. The limit of 40
        // rounds, or 480 icons, makes the test fail instead of looping for ever if no page opens.
        for (var round = 0; platform.TexturesHeld == held; round++)
        {
            Assert.True(round < 40, "a new atlas page opens once the others are full");
            DrawsOf(12);
        }
        // The last round may open one page only.
        Assert.Equal(held + 1, platform.TexturesHeld);
        // The count for one icon with its panel must hold for forty, so neither the number of
        // icons nor the page they land on may split the draws.
        Assert.Equal(DrawsOf(1), DrawsOf(40));
    }

    [DisplayFact]
    public void Trips_between_the_lobby_and_home_hold_no_more_textures_after_the_first()
    {
        var platform = _window.Platform;
        var options = LaunchOptions.Parse("--set isFirstGame=1 --set isDoGuide=1 --set switchDogID=1 --seed 3".Split(' '));
        var app = new GameApp(options, platform, new MemoryPreferenceStore(), new DateTime(2026, 5, 1, 9, 30, 0), "en-US");
        app.World.Log.Sink = null;
        app.Boot();
        // Plays the lines, checks the scene they should end in and draws it once, so that scene's
        // textures are taken before anyone counts them.
        void Run(string lines, string scene)
        {
            foreach (var step in new ScriptRunner(lines) { Report = _ => { } }.Steps(app.World))
                if (step == null) app.World.Frame(GameApp.ScriptFrame);
            Assert.Equal(scene, LoadSceneControl.sceneName);
            platform.Render(app.World);
        }
        void Trip()
        {
            // The day's sign-in greets each arrival while it is unclaimed.
            Run("click click_GamePlay\nwait 4.5\nclick Close_Denglujiangli", SceneName.Game);
            Run("key back\nwait 4", SceneName.Lobby);
        }
        Run("wait 0.3", SceneName.Lobby);
        Trip();
        // The first trip may load what both scenes need, so counting starts after it. Five more
        // trips would show up even a single texture kept on each.
        var afterOne = platform.TexturesHeld;
        for (var i = 0; i < 5; i++) Trip();

        Assert.Equal(afterOne, platform.TexturesHeld);
    }

    [DisplayFact]
    public void A_newly_loaded_scene_draws_on_its_first_frame_only_what_it_shows()
    {
        var platform = _window.Platform;
        // The scene's first frame, drawn right after the frame that loaded it; "spare" is put away as the scene wakes.
        DrawCounts FirstFrame(bool async, bool spare, bool putAway)
        {
            // A new world for each call, so nothing but the three flags differs between the counts
            // compared.
            var world = new World(new GameClock(new DateTime(2026, 5, 1, 9, 30, 0)), new MemoryPreferenceStore()) { ScreenSize = platform.ScreenSize };
            world.RegisterScene("House", scene =>
            {
                // Added only when asked for, so the same scene can be measured with its spare part
                // left on show.
                if (putAway) scene.Root.Add("keeper").AddComponent<PutAwayOnWake>();
                scene.Root.Add("Camera").AddComponent<Camera>().LookAt(new Vector3(0, 3, 8), Vector3.Zero);
                Boxes(scene.Root.Add("room"), 3, 0f);
                if (spare) Boxes(scene.Root.Add("spare"), 12, 2f);
            });
            if (async) world.LoadSceneAsync("House");
            else world.LoadScene("House");
            // One frame must pass before drawing: it lets the asynchronous load finish and runs
            // the end-of-frame action that hides the spare part.
            world.Frame(0.02f);
            platform.Render(world);
            return platform.LastDrawn;
        }
        static void Boxes(Node parent, int count, float z)
        {
            for (var i = 0; i < count; i++)
            {
                var box = parent.Add("box" + i);
                box.LocalPosition = new Vector3(i % 6 - 2.5f, i / 6, z);
                box.LocalScale = new Vector3(0.5f);
                box.AddComponent<MeshRenderer>().Shape = MeshShape.Sphere;
            }
        }

        foreach (var async in new[] { false, true })
        {
            var roomOnly = FirstFrame(async, spare: false, putAway: false);
            // Proves that the spare boxes would add triangles if shown; without this the equality
            // below could hold for boxes that are out of view.
            Assert.True(FirstFrame(async, spare: true, putAway: false).Triangles > roomOnly.Triangles, "the spare boxes are drawn while shown");
            Assert.Equal(roomOnly, FirstFrame(async, spare: true, putAway: true));
        }
    }

    /// <summary>Hides the scene's "spare" at the end of the frame in which the scene wakes, as the home scene puts its other rooms away.</summary>
    private sealed class PutAwayOnWake : Component
    {
        /// <summary>
        /// Waits for the end of the frame, then looks among its siblings under the scene's root. A
        /// scene without a spare part is left as it is.
        /// </summary>
        protected override void Awake() => World.AtEndOfFrame(() => Node.Parent!.Find("spare")?.SetActive(false));
    }

    /// <summary>
    /// Builds the fixed layout whose pixel positions the layout test checks, so moving or resizing
    /// anything here means working those positions out again. Only the two texts vary.
    /// </summary>
    private static World BuildWorld(RaylibPlatform platform, string chinese, string english)
    {
        var world = new World(new GameClock(new DateTime(2026, 5, 1, 9, 30, 0)), new MemoryPreferenceStore()) { ScreenSize = platform.ScreenSize };
        world.RegisterScene("Test", scene =>
        {
            var camera = scene.Root.Add("Camera").AddComponent<Camera>();
            camera.Background = Background;
            // Looks straight at the ball's centre, which puts it in the middle of the window.
            camera.LookAt(new Vector3(0, 1, 5), new Vector3(0, 0.5f, 0));
            var ball = scene.Root.Add("ball");
            ball.LocalPosition = new Vector3(0, 0.5f, 0);
            var renderer = ball.AddComponent<MeshRenderer>();
            renderer.Material = new Pawhouse.Engine.Material(Color.Hex("#E04030"));
            renderer.ShadowRadius = 0.5f;

            var canvas = scene.Root.Add("Canvas");
            canvas.AddComponent<Canvas>();
            var panel = Ui(canvas, "panel", new Vector2(-510, 330), new Vector2(720, 240));
            var image = panel.AddComponent<Image>();
            image.Color = PanelColor;
            image.CornerRadius = 24;
            image.Shadow = true;
            // Offsets count from the panel's centre, so this line sits above the middle and the
            // next one below it.
            AddText(panel, "zh", new Vector2(0, 50), chinese);
            AddText(panel, "en", new Vector2(0, -25), english);

            // The sprite sits on a panel-coloured square, which shows through its see-through part.
            Ui(canvas, "square", new Vector2(600, 360), new Vector2(140, 140)).AddComponent<Image>().Color = PanelColor;
            // Only the top 30 of the sprite's 100 rows are painted, which leaves the rest
            // see-through.
            var sprite = new Sprite("bar", 100, 100).RoundRect(0, 0, 100, 30, 6, SpriteColor);
            Ui(canvas, "icon", new Vector2(600, 360), new Vector2(120, 120)).AddComponent<Image>().Sprite = sprite;
        });
        world.LoadScene("Test");
        world.Flush();
        return world;
    }

    /// <summary>
    /// Adds a child with a rectangle of the given size in canvas units, placed from its parent's
    /// centre with y upwards.
    /// </summary>
    private static Node Ui(Node parent, string name, Vector2 position, Vector2 size)
    {
        var node = parent.Add(name);
        node.Rect = new UIRect { Size = size };
        node.LocalPosition = new Vector3(position, 0);
        return node;
    }

    private static void AddText(Node parent, string name, Vector2 position, string content)
    {
        // At 680 wide in a panel of 720, the text box leaves 20 units free on either side.
        var text = Ui(parent, name, position, new Vector2(680, 60)).AddComponent<Text>();
        text.Content = content;
        text.FontSize = 44;
        text.Color = InkColor;
        text.Align = TextAlign.Left;
    }
}
