using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The game's icon: the honey-gold puppy's face on the HUD portrait's round paper badge.</summary>
public static class AppIcon
{
    /// <summary>The sizes the window and the desktop menus are given, in pixels.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256];

    public static Sprite Create(int size)
    {
        var s = new Sprite($"app_icon_{size}", size, size);
        var half = size / 2f;
        // The badge's orange rim stays at least a pixel wide at the smallest size.
        var rim = MathF.Max(1f, size * 0.05f);
        s.Circle(half, half, half, Palette.Orange).Circle(half, half, half - rim, Palette.Paper);
        // As in the HUD, where a 160 face fills a 184 badge; the ears come close to the rim.
        var face = size * 160f / 184f;
        PuppyPortrait.Draw(s, 1, half - face / 2, half - face / 2 - size * 0.02f, face);
        return s;
    }
}
