using System.Numerics;
using Pawhouse.Engine;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Pawhouse.Desktop;

/// <summary>
/// The desktop host: a resizable raylib window (with 4x MSAA unless smooth edges are off), the lit 3D
/// scene under the canvases, mouse and Escape as the pointer and back key with the game's few keys,
/// full screen as the game asks, and raylib audio when a sound device exists. Minimized, the window
/// draws nothing while the game runs on. Raylib allows one window per process.
/// </summary>
public sealed class RaylibPlatform : IPlatform
{
    // Sprites of a scene loading behind the loading screen rasterised in one frame: a loading screen's
    // hundred frames get through a room's sprites a few at a time, and no frame of it stalls.
    private const int LoadedSpritesPerFrame = 4;

    private readonly Action<string> _log;
    private readonly FontAtlas _font;
    private readonly SpriteAtlas _atlas = new();
    private readonly SpriteTextures _sprites;
    private readonly SceneRenderer _scene;
    private readonly UIRenderer _ui;
    private readonly TextDrawer _text;
    private readonly TextFit _fit;
    private readonly RaylibAudio? _audio;
    private readonly Letterbox _letterbox = new();
    private readonly RawButtons? _rawButtons;
    private readonly List<(bool Held, Vector2 OnScreen)> _rawEdges = new();
    private readonly WindowMode _window;
    private readonly CompanionWindow _companion;
    private bool _pointerHeld;
    private World? _lastDrawn;
    private double _nextFrame = -1;
    private bool _disposed;

    /// <param name="title">Window title.</param>
    /// <param name="log">Where one-line notices go (no sound device, font atlas rebuilt); stderr by default.</param>
    /// <param name="start">Smooth edges, full screen and a remembered place to open at; smooth edges on and the default place without it.</param>
    /// <param name="memory">Where the window's place is kept as it changes; nowhere without it.</param>
    /// <param name="transparent">Asks for a see-through window (it can only be chosen as the window opens), for the companion window.</param>
    public RaylibPlatform(string title, int width = 1280, int height = 720, Action<string>? log = null, WindowStart? start = null,
        Action<WindowPlace>? memory = null, bool transparent = false)
    {
        _log = log ?? (line => Console.Error.WriteLine(line));
        var opening = start ?? new WindowStart(false, true, null);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Always run: raylib would otherwise stop the whole loop while the window is minimized. Hidden until
        // placed, so it does not show at one place and jump to another. Multisampling can only be asked for here.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.HiddenWindow;
        // Without a compositor a see-through window shows black where it is clear: the backdrop is better.
        _companion = new CompanionWindow(transparent && CompanionWindow.CanBeTransparent());
        if (_companion.Transparent) flags |= ConfigFlags.TransparentWindow;
        Raylib.SetConfigFlags(opening.SmoothEdges ? flags | ConfigFlags.Msaa4xHint : flags);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window library could not start (no OpenGL driver?).");
        _window = new WindowMode(opening, memory == null ? null : new WindowMemory(memory));
        DrawCounter.Install();
        // Escape is the game's back key, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        // After the window exists, so the raw input's connection can follow the pointer over it.
        _rawButtons = RawButtons.Open();

        _font = new FontAtlas(FontAtlas.DefaultPath, FontAtlas.TableCodepoints(Path.Combine(AppContext.BaseDirectory, "data")), _atlas, _log);
        _sprites = new SpriteTextures(_atlas);
        _text = new TextDrawer(_font);
        _fit = new TextFit(_text);
        _sprites.AfterTexturePass = _letterbox.Restore;
        _scene = new SceneRenderer(_sprites);
        _ui = new UIRenderer(_atlas, _sprites, _text, _fit);
        WindowIcon.Set(_sprites);
        _audio = RaylibAudio.Open(_log);
    }

    /// <summary>Writes the game's icon as PNG files, one a size, into <paramref name="folder"/>.</summary>
    public bool WriteIcons(string folder) => WindowIcon.Write(_sprites, folder);

    public bool HasWindow => true;
    /// <summary>The game's area of the window (all of it from 4:3 to wider, and all of the companion window).</summary>
    public Vector2 ScreenSize => _companion.View != null ? WindowSize : Letterbox.AreaIn(WindowSize).Size;

    private static Vector2 WindowSize => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    public bool CloseRequested => Raylib.WindowShouldClose();
    public bool Minimized => Raylib.IsWindowMinimized();
    public IAudioDevice? Audio => _audio;
    public double Seconds => Raylib.GetTime();

    /// <summary>Glyphs in the font atlas (it grows when a text needs a new character).</summary>
    internal int FontGlyphCount => _font.GlyphCount;

    /// <summary>The GPU textures the sprites and the font hold.</summary>
    internal int TexturesHeld => _atlas.PageCount + _sprites.OwnTextures;

    /// <summary>
    /// The size <paramref name="text"/> takes when drawn in its box under the world's text scale, the box's
    /// own size (both in canvas units), and the font size it is drawn at.
    /// </summary>
    internal (Vector2 Drawn, Vector2 Box, float Size) Measure(Text text)
    {
        var rect = UILayout.Resolve(text.Node);
        var (factor, wrap) = _fit.Of(text, text.Node.World?.TextScale ?? 1f);
        return (_text.Measure(text.Content, text.FontSize * rect.Scale * factor, wrap, rect.Size.X), rect.Size, text.FontSize * factor);
    }

    /// <summary>Where <paramref name="text"/>'s block is drawn under the world's text scale, in canvas units.</summary>
    internal (Vector2 Min, Vector2 Max) Block(Text text) => _fit.Block(text, text.Node.World?.TextScale ?? 1f);

    public DrawCounts LastDrawn { get; private set; }

    /// <summary>The last frame's draws into sprite textures being built, which are not in <see cref="LastDrawn"/>.</summary>
    public DrawCounts LastBuilt { get; private set; }

    /// <summary>
    /// Queues every press and release since the last frame, so a tap shorter than a frame still
    /// presses. Keys come from raylib's queue of pressed keys, which keeps each press.
    /// </summary>
    public void PollInput(Input input)
    {
        if (_companion.View != null)
        {
            PollCompanion(input);
            return;
        }
        var position = Letterbox.ToGame(Raylib.GetMousePosition(), WindowSize);
        if (_rawButtons != null)
        {
            _rawEdges.Clear();
            _rawButtons.Drain(_rawEdges);
            foreach (var (held, onScreen) in _rawEdges)
            {
                var inWindow = onScreen - Raylib.GetWindowPosition();
                var inside = inWindow.X >= 0 && inWindow.Y >= 0 && inWindow.X < WindowSize.X && inWindow.Y < WindowSize.Y;
                // A press elsewhere on the screen is not ours; a release always ends our own press.
                if (inside || !held) QueuePointer(input, Letterbox.ToGame(inWindow, WindowSize), held);
            }
        }
        else QueuePointer(input, position, Raylib.IsMouseButtonDown(MouseButton.Left));
        input.MovePointer(position);

        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if (key == (int)KeyboardKey.Escape) input.PressBack();
            else if (GameKey((KeyboardKey)key, alt) is { } pressed) input.PressKey(pressed);
        }
    }

    // The companion window's pointer: a drag moves the window, a press that stays put is a tap.
    private void PollCompanion(Input input)
    {
        var window = Raylib.GetWindowPosition();
        var pointer = Raylib.GetMousePosition();
        if (_rawButtons != null)
        {
            _rawEdges.Clear();
            _rawButtons.Drain(_rawEdges);
            foreach (var (held, onScreen) in _rawEdges)
            {
                var inWindow = onScreen - window;
                var inside = inWindow.X >= 0 && inWindow.Y >= 0 && inWindow.X < WindowSize.X && inWindow.Y < WindowSize.Y;
                if (inside || !held) _companion.Edge(input, held, onScreen, inWindow);
            }
        }
        else if (Raylib.IsMouseButtonDown(MouseButton.Left) != _pointerHeld)
        {
            _pointerHeld = !_pointerHeld;
            _companion.Edge(input, _pointerHeld, window + pointer, pointer);
        }
        var pointerOnScreen = _rawButtons?.PointerOnScreen() ?? window + pointer;
        var dragging = _companion.Drag(pointerOnScreen);
        // The companion window answers the pointer only: its keys go unread. The pointer is followed off the
        // small window too, where the screen tells it, so the puppy can look at one that comes near.
        if (!dragging) input.MovePointer(pointerOnScreen - window);
    }

    /// <summary>The game's key for a key of the keyboard; Alt+Enter is full screen, as F11 is.</summary>
    private static Key? GameKey(KeyboardKey key, bool alt) => key switch
    {
        KeyboardKey.One or KeyboardKey.Kp1 => Key.Digit1,
        KeyboardKey.Two or KeyboardKey.Kp2 => Key.Digit2,
        KeyboardKey.Three or KeyboardKey.Kp3 => Key.Digit3,
        KeyboardKey.Four or KeyboardKey.Kp4 => Key.Digit4,
        KeyboardKey.Five or KeyboardKey.Kp5 => Key.Digit5,
        KeyboardKey.P => Key.P,
        KeyboardKey.F11 => Key.F11,
        KeyboardKey.Enter or KeyboardKey.KpEnter when alt => Key.F11,
        KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
        KeyboardKey.Tab => Key.Tab,
        KeyboardKey.Left => Key.Left,
        KeyboardKey.Right => Key.Right,
        _ => null,
    };

    /// <summary>The window fills its monitor.</summary>
    internal bool FullScreen => _window.FullScreen;

    private void QueuePointer(Input input, Vector2 at, bool held)
    {
        if (held == _pointerHeld) return;
        _pointerHeld = held;
        input.QueuePointer(at, held);
    }

    public void Render(World world)
    {
        DrawCounter.Take();
        DrawCounter.TakeOffscreen();
        if (Raylib.IsWindowMinimized())
        {
            // Nothing is seen, so nothing is drawn; the window's events still need reading.
            Raylib.PollInputEvents();
            LastDrawn = default;
            LastBuilt = default;
            return;
        }
        _companion.Follow(world.Companion);
        // The full window's place and full screen wait while the companion window shows.
        if (_companion.View == null) _window.Follow(world.FullScreen);
        _ui.Prepare(world);
        _ui.PrepareLoaded(world, LoadedSpritesPerFrame);
        Raylib.BeginDrawing();
        DrawFrame(world);
        Raylib.EndDrawing();
        LastDrawn = DrawCounter.Take();
        LastBuilt = DrawCounter.TakeOffscreen();
        _lastDrawn = world;
    }

    private void DrawFrame(World world)
    {
        if (_companion.View is { } companion)
        {
            _scene.Draw(world, only: companion.Shows, underlay: _companion.DrawBackdrop);
            _ui.Draw(world);
            return;
        }
        _letterbox.Begin();
        _scene.Draw(world);
        _ui.Draw(world);
        _letterbox.End();
    }

    /// <summary>
    /// Draws the last rendered world again and reads it back before the buffers swap (after a swap the
    /// back buffer's content is undefined). Drawing never changes the world, so it is the same frame.
    /// </summary>
    public bool Screenshot(string path)
    {
        if (_lastDrawn == null) return false;
        Raylib.BeginDrawing();
        DrawFrame(_lastDrawn);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(directory)) Directory.CreateDirectory(directory);
        bool written = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return written;
    }

    /// <summary>
    /// Draws the scene through <paramref name="camera"/> into a texture twice the size and scales it down,
    /// which smooths the edges the window's multisampling would. Sprites are already rasterised by then,
    /// since the window has drawn the same scene.
    /// </summary>
    public unsafe Picture? Capture(World world, Camera camera, int width, int height)
    {
        if (width <= 0 || height <= 0) return null;
        var target = Raylib.LoadRenderTexture(width * 2, height * 2);
        Raylib.BeginTextureMode(target);
        _scene.Draw(world, camera);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        // Render textures are stored bottom row first.
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        Raylib.ImageResize(ref image, width, height);
        var rgb = new byte[width * height * 3];
        new ReadOnlySpan<byte>(image.Data, rgb.Length).CopyTo(rgb);
        Raylib.UnloadImage(image);
        return new Picture(width, height, rgb);
    }

    public byte[] EncodeJpeg(Picture picture) => JpegPhotos.Encode(picture);

    public Picture? Decode(byte[] file, int width, int height) => ImageDecoder.Decode(file, width, height);

    public void ShowError(string message)
    {
        var background = new RlColor(43, 35, 64, 255);
        var style = new TextStyle(28, TextAlign.Left, true, new RlColor(255, 244, 230, 255));
        while (!Raylib.WindowShouldClose())
        {
            if (Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left)) break;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(background);
            const float margin = 48;
            var area = new Rectangle(margin, margin, Raylib.GetScreenWidth() - margin * 2, Raylib.GetScreenHeight() - margin * 2);
            _text.Draw(message, area, style);
            Raylib.EndDrawing();
            Pace(30);
        }
    }

    /// <summary>
    /// Waits out the rest of the frame here rather than in EndDrawing, so the time Render takes is
    /// drawing only. A frame that ran late does not make the next ones hurry. raylib's wait spins
    /// through its last stretch for a precise frame; a minimized or companion window sleeps all of it.
    /// </summary>
    public void Pace(int framesPerSecond)
    {
        if (framesPerSecond <= 0) return;
        var frame = 1.0 / framesPerSecond;
        var now = Raylib.GetTime();
        _nextFrame = _nextFrame < 0 ? now + frame : _nextFrame + frame;
        if (_nextFrame > now && (Raylib.IsWindowMinimized() || _companion.View != null)) Thread.Sleep(TimeSpan.FromSeconds(_nextFrame - now));
        else if (_nextFrame > now) Raylib.WaitTime(_nextFrame - now);
        else if (now - _nextFrame > frame) _nextFrame = now;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _audio?.Dispose();
        _rawButtons?.Dispose();
        _scene.Dispose();
        _sprites.Dispose();
        _font.Dispose();
        _atlas.Dispose();
        // The full window's place is the one kept, not the companion's.
        _companion.Follow(null);
        _window.Close();
        Raylib.CloseWindow();
    }
}
