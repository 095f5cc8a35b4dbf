using System.Runtime.InteropServices;

namespace Pawhouse.Desktop;

/// <summary>
/// Whether a window can be opened. On Linux the window library needs an X display, and without one
/// raylib carries on past its failed start and crashes; so the display is tried first, as the
/// window library would connect to it. Elsewhere the system always has one.
/// </summary>
internal static unsafe class DisplayCheck
{
    /// <summary>Null when a window can be opened; else what is missing.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return "There is no display to open the window on (DISPLAY is not set).";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
            return "The X11 libraries (libX11.so.6) are missing, so no window can be opened.";
        var display = ((delegate* unmanaged<nint, nint>)open)(0);
        if (display == 0) return $"The display {name} can't be reached, so no window can be opened.";
        ((delegate* unmanaged<nint, int>)close)(display);
        return null;
    }
}
