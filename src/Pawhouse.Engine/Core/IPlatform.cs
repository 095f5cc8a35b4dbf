using System.Numerics;

namespace Pawhouse.Engine;

/// <summary>What a host gives the game: a screen, the pointer and keys, drawing, sound and screenshots.</summary>
public interface IPlatform : IDisposable
{
    /// <summary>False for the null platform (no window, no audio).</summary>
    bool HasWindow { get; }
    Vector2 ScreenSize { get; }
    /// <summary>The player closed the window.</summary>
    bool CloseRequested { get; }
    /// <summary>The player has put the window aside (minimized); the game runs on.</summary>
    bool Minimized => false;
    IAudioDevice? Audio { get; }

    /// <summary>Reads the real mouse and keys into <paramref name="input"/> (window mode without a script).</summary>
    void PollInput(Input input);

    /// <summary>Draws the world's shown cameras, meshes and canvases; a minimized window draws nothing.</summary>
    void Render(World world);

    /// <summary>What the last <see cref="Render"/> sent to the GPU (nothing, without one).</summary>
    DrawCounts LastDrawn => default;

    /// <summary>Writes a PNG of the last drawn frame; false when there is no window.</summary>
    bool Screenshot(string path);

    /// <summary>The 3D scene through <paramref name="camera"/>, without the canvases; null when nothing can be drawn.</summary>
    Picture? Capture(World world, Camera camera, int width, int height) => null;

    /// <summary>A captured picture as the bytes of a JPEG file; null on a host that captures nothing.</summary>
    byte[]? EncodeJpeg(Picture picture) => null;

    /// <summary>An image file (JPEG or PNG) shrunk to fit <paramref name="width"/> x <paramref name="height"/>; null when it can't be read.</summary>
    Picture? Decode(byte[] file, int width, int height) => null;

    /// <summary>Shows a blocking error text (start-up failures) until closed; headless prints only.</summary>
    void ShowError(string message);

    /// <summary>Seconds since the platform started, for frame pacing.</summary>
    double Seconds { get; }

    /// <summary>Sleeps or syncs so frames run at most at the given rate.</summary>
    void Pace(int framesPerSecond);
}

/// <summary>
/// No window and no sound: the game runs headlessly as fast as it can. Test hosts derive from it and
/// name <see cref="IPlatform"/> again to answer what they add (a capture, a minimized window).
/// </summary>
public class NullPlatform : IPlatform
{
    private readonly System.Diagnostics.Stopwatch _watch = System.Diagnostics.Stopwatch.StartNew();

    public NullPlatform(Vector2? screen = null) => ScreenSize = screen ?? new Vector2(1280, 720);

    public bool HasWindow => false;
    public Vector2 ScreenSize { get; }
    public bool CloseRequested => false;
    public IAudioDevice? Audio => null;
    public void PollInput(Input input) { }
    public void Render(World world) { }
    public bool Screenshot(string path) => false;
    public void ShowError(string message) { }
    public double Seconds => _watch.Elapsed.TotalSeconds;
    public void Pace(int framesPerSecond) { }
    public void Dispose() { }
}

/// <summary>Draw calls and triangles of one frame: a cost that holds on any GPU.</summary>
public readonly record struct DrawCounts(int DrawCalls, int Triangles);
