using System.Runtime.InteropServices;

namespace Pawhouse.Desktop;

/// <summary>
/// Without a sound card, ALSA prints a line to stderr for every device the audio library tries
/// before giving up. Its error handler is set to one that says nothing, so the player reads the
/// game's own single line instead. Everywhere but Linux (or without ALSA) this does nothing.
/// </summary>
internal static unsafe class AlsaErrors
{
    public static void Silence()
    {
        // The audio library loads this same shared object, so the handler applies to its calls too.
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        ((delegate* unmanaged<nint, int>)setHandler)((nint)(delegate* unmanaged<nint, int, nint, int, nint, void>)&Ignore);
    }

    // The handler is variadic in C; the arguments after the format are never read.
    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }
}
