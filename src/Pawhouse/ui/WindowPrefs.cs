using System.Globalization;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The window's stored settings: full screen, smooth edges (read before the window opens, so they
/// take effect at the next start) and the last place of the window while it was not full screen.
/// </summary>
public static class WindowPrefs
{
    public const string FullScreenKey = "fullScreen", SmoothEdgesKey = "smoothEdges";
    public const string XKey = "windowX", YKey = "windowY", WidthKey = "windowW", HeightKey = "windowH";

    /// <summary>The settings a start opens its window with: the save's, with the command line's --set values and --fresh over them.</summary>
    public static WindowStart Read(IPreferenceStore store, LaunchOptions options)
    {
        // The window opens before the game writes the --set values, so they are looked up here.
        int? Value(string key)
        {
            for (var i = options.Sets.Count - 1; i >= 0; i--)
                if (options.Sets[i].Key == key) return options.Sets[i].Int;
            return options.Fresh || !store.HasKey(key) ? null : store.GetInt(key);
        }
        // A flag out of range counts as its nearer end, as the game reads it.
        bool Flag(string key, bool fallback) => Value(key) is { } v ? Math.Clamp(v, 0, 1) == 1 : fallback;
        WindowPlace? place = null;
        if (!options.WindowGiven && Value(XKey) is { } x && Value(YKey) is { } y && Value(WidthKey) is { } w && Value(HeightKey) is { } h
            && WindowPlace.Usable(w, h))
            place = new WindowPlace(x, y, w, h);
        return new WindowStart(options.FullScreen || Flag(FullScreenKey, false), Flag(SmoothEdgesKey, true), place);
    }

    /// <summary>Stores where the window is, all four values at once.</summary>
    public static void Keep(IPreferenceStore store, WindowPlace place)
    {
        using var change = store.BeginTransaction();
        store.SetInt(XKey, place.X);
        store.SetInt(YKey, place.Y);
        store.SetInt(WidthKey, place.Width);
        store.SetInt(HeightKey, place.Height);
        change.Commit();
    }

    /// <summary>Full screen on or off, now and at the next start.</summary>
    public static void SetFullScreen(World world, bool on)
    {
        world.FullScreen = on;
        var value = on ? 1 : 0;
        if (world.Store.GetInt(FullScreenKey, -1) != value) world.Store.SetInt(FullScreenKey, value);
    }

    /// <summary>Smooth edges as the next start will open the window: on unless turned off.</summary>
    public static bool SmoothEdges(IPreferenceStore store) => new SaveReader(store, true).Flag(SmoothEdgesKey, 1) == 1;

    /// <summary>Full screen as stored: off unless turned on.</summary>
    public static bool FullScreen(IPreferenceStore store) => new SaveReader(store, true).Flag(FullScreenKey) == 1;

    public static void SetSmoothEdges(IPreferenceStore store, bool on) => store.SetInt(SmoothEdgesKey, on ? 1 : 0);
}

/// <summary>How a start opens the window.</summary>
public readonly record struct WindowStart(bool FullScreen, bool SmoothEdges, WindowPlace? Place);

/// <summary>A window's place on the desktop: its inside's top-left corner and size, in screen pixels.</summary>
public readonly record struct WindowPlace(int X, int Y, int Width, int Height)
{
    /// <summary>The sizes a window may be given, as --window takes them.</summary>
    public static bool Usable(int width, int height) => width is >= LaunchOptions.MinWindowSide and <= LaunchOptions.MaxWindowSide
        && height is >= LaunchOptions.MinWindowSide and <= LaunchOptions.MaxWindowSide;

    /// <summary>True when the whole window lies on a monitor at (<paramref name="x"/>, <paramref name="y"/>) of that size.</summary>
    public bool FitsOn(int x, int y, int width, int height) =>
        X >= x && Y >= y && (long)X + Width <= (long)x + width && (long)Y + Height <= (long)y + height;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Width}x{Height} at {X},{Y}");
}
