using System.Numerics;
using Raylib_cs;

namespace Pawhouse.Desktop;

/// <summary>
/// Where the game is drawn in the window. From 4:3 to wider the game fills the window; a window
/// narrower than 4:3 shows the game at 4:3 across its width, centred, with bars above and below,
/// rather than pushing the HUD and the rooms' tools off its edges.
/// </summary>
internal sealed class Letterbox
{
    public const float NarrowestAspect = 4f / 3f;
    private static readonly Color Bar = new(18, 14, 28, 255);

    /// <summary>The game's area in window pixels (origin top-left).</summary>
    public Rectangle Area { get; private set; }

    public bool Active { get; private set; }

    /// <summary>The game's area in a window of <paramref name="window"/> pixels.</summary>
    public static Rectangle AreaIn(Vector2 window)
    {
        if (window.Y <= 0 || window.X / window.Y >= NarrowestAspect) return new Rectangle(0, 0, window.X, window.Y);
        var height = MathF.Round(window.X / NarrowestAspect);
        return new Rectangle(0, MathF.Floor((window.Y - height) / 2), window.X, height);
    }

    /// <summary>Measures the window; from here until <see cref="End"/> drawing goes into the game's area.</summary>
    public void Begin()
    {
        var window = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Area = AreaIn(window);
        Active = Area.Height < window.Y;
        Restore();
    }

    /// <summary>Points drawing at the game's area again; a pass into a texture resets it to the whole window.</summary>
    public void Restore()
    {
        if (!Active) return;
        var area = Area;
        // The framebuffer may have more pixels than the window on a high-density screen.
        var scale = Raylib.GetRenderHeight() / (float)Math.Max(1, Raylib.GetScreenHeight());
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport((int)(area.X * scale), (int)((Raylib.GetScreenHeight() - area.Y - area.Height) * scale),
            (int)(area.Width * scale), (int)(area.Height * scale));
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, area.Width, area.Height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    /// <summary>Back to the whole window, with the bars drawn over whatever spilled past the game's area.</summary>
    public void End()
    {
        if (!Active) return;
        Active = false;
        Rlgl.DrawRenderBatchActive();
        var scale = Raylib.GetRenderHeight() / (float)Math.Max(1, Raylib.GetScreenHeight());
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        Rlgl.Viewport(0, 0, (int)(w * scale), (int)(h * scale));
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, w, h, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        var area = Area;
        Raylib.DrawRectangle(0, 0, w, (int)area.Y, Bar);
        Raylib.DrawRectangle(0, (int)(area.Y + area.Height), w, h - (int)(area.Y + area.Height), Bar);
    }

    /// <summary>A window point in the game's pixels.</summary>
    public static Vector2 ToGame(Vector2 window, Vector2 windowSize) => window - AreaIn(windowSize).Position;
}
