/*
 * Adds a full-screen switch row and keeps its toggle matched to the window's real state. A flip
 * goes to WindowPrefs.SetFullScreen, while Update copies World.FullScreen back into the toggle
 * when the two differ. Add assigns the toggle as soon as it has attached the component, because
 * Update reads it without a null check.
 */
using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The options' full-screen switch (<c>fullScreen</c>): it switches at once, and follows F11 while the panel shows.</summary>
public sealed class FullScreenRow : Component
{
    public Toggle toggle = null!;

    public static void Add(OptionRows rows, Node panel)
    {
        var row = panel.AddComponent<FullScreenRow>();
        row.toggle = rows.Switch(WindowPrefs.FullScreenKey, "fullscreen", Icon(), Palette.Blue, panel.World!.FullScreen,
            on => WindowPrefs.SetFullScreen(row.World, on));
    }

    protected override void Update()
    {
        if (toggle.IsOn != World.FullScreen) toggle.IsOn = World.FullScreen;
    }

    /// <summary>Four corners pointing outwards.</summary>
    private static Sprite Icon()
    {
        var s = new Sprite("icon_fullscreen", 128, 128);
        var white = Color.White;
        foreach (var (x, y) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
        {
            // For (-1, -1) the corner is (24, 24), with arms running inwards to (54, 24) and (24,
            // 54).
            var corner = new Vector2(64 + x * 40, 64 + y * 40);
            s.Line(corner.X, corner.Y, corner.X - x * 30, corner.Y, 14, white).Line(corner.X, corner.Y, corner.X, corner.Y - y * 30, 14, white);
            s.Circle(corner.X, corner.Y, 7, white);
        }
        return s.RoundRect(44, 44, 40, 40, 8, white.WithAlpha(0.6f));
    }
}
