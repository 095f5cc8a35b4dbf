using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The options' smooth-edges switch (<c>smoothEdges</c>): the window's multisampling can only be chosen
/// as it opens, so the stored choice takes effect at the next start, as the row's note says.
/// </summary>
public static class SmoothEdgesRow
{
    public static void Add(OptionRows rows, IPreferenceStore store) =>
        rows.Switch(WindowPrefs.SmoothEdgesKey, "smooth_edges", Icon(), Palette.Teal, WindowPrefs.SmoothEdges(store),
            on => WindowPrefs.SetSmoothEdges(store, on), "next_start");

    /// <summary>A round pebble with a soft rim.</summary>
    private static Sprite Icon() => new Sprite("icon_smooth", 128, 128)
        .Circle(64, 64, 44, Color.White).Ring(64, 64, 44, 52, Color.White.WithAlpha(0.5f)).Circle(50, 50, 12, Color.Hex("#BFEFF3"));
}
