using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pawhouse.Desktop;

/// <summary>
/// Counts the draw calls and triangles sent to the GPU. raylib calls OpenGL through the function
/// pointers its loader keeps (exported as <c>glad_glDrawArrays</c> and <c>glad_glDrawElements</c>);
/// they are wrapped once the context exists, so every draw is counted where it really happens:
/// meshes, UI batches, shadows and sprite rasterising alike.
/// </summary>
internal static unsafe class DrawCounter
{
    private const uint Triangles = 0x0004, TriangleStrip = 0x0005, TriangleFan = 0x0006;

    private static delegate* unmanaged<uint, int, int, void> _drawArrays;
    private static delegate* unmanaged<uint, int, uint, void*, void> _drawElements;
    private static int _calls, _triangles;
    private static int _offscreenCalls, _offscreenTriangles;
    private static bool _offscreen;

    /// <summary>False when the loader's pointers can't be found (the counts then stay at zero).</summary>
    public static bool Installed { get; private set; }

    /// <summary>
    /// Wraps the draw entry points; call after each window (and its GL context) opens, since opening
    /// one loads the pointers afresh.
    /// </summary>
    public static void Install()
    {
        Installed = false;
        if (!NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out var raylib)) return;
        if (!NativeLibrary.TryGetExport(raylib, "glad_glDrawArrays", out var arrays) ||
            !NativeLibrary.TryGetExport(raylib, "glad_glDrawElements", out var elements)) return;
        var arraysSlot = (nint*)arrays;
        var elementsSlot = (nint*)elements;
        var countArrays = (nint)(delegate* unmanaged<uint, int, int, void>)&DrawArrays;
        var countElements = (nint)(delegate* unmanaged<uint, int, uint, void*, void>)&DrawElements;
        if (*arraysSlot == 0 || *elementsSlot == 0) return;
        if (*arraysSlot != countArrays)
        {
            _drawArrays = (delegate* unmanaged<uint, int, int, void>)*arraysSlot;
            *arraysSlot = countArrays;
        }
        if (*elementsSlot != countElements)
        {
            _drawElements = (delegate* unmanaged<uint, int, uint, void*, void>)*elementsSlot;
            *elementsSlot = countElements;
        }
        Installed = true;
    }

    /// <summary>The frame's counts since the last call, and starts counting again.</summary>
    public static Engine.DrawCounts Take()
    {
        var counts = new Engine.DrawCounts(_calls, _triangles);
        _calls = 0;
        _triangles = 0;
        return counts;
    }

    /// <summary>
    /// Between these, draws build a texture once (a sprite rasterised for the atlas) rather than draw
    /// the frame, so they are kept out of the frame's counts and tallied on their own.
    /// </summary>
    public static void BeginOffscreen() => _offscreen = true;

    public static void EndOffscreen() => _offscreen = false;

    /// <summary>The texture-building counts since the last call, and starts counting them again.</summary>
    public static Engine.DrawCounts TakeOffscreen()
    {
        var counts = new Engine.DrawCounts(_offscreenCalls, _offscreenTriangles);
        _offscreenCalls = 0;
        _offscreenTriangles = 0;
        return counts;
    }

    private static void Count(uint mode, int vertices)
    {
        if (_offscreen)
        {
            _offscreenCalls++;
            _offscreenTriangles += TrianglesOf(mode, vertices);
        }
        else
        {
            _calls++;
            _triangles += TrianglesOf(mode, vertices);
        }
    }

    private static int TrianglesOf(uint mode, int vertices) => mode switch
    {
        Triangles => vertices / 3,
        TriangleStrip or TriangleFan => Math.Max(0, vertices - 2),
        _ => 0,
    };

    [UnmanagedCallersOnly]
    private static void DrawArrays(uint mode, int first, int count)
    {
        Count(mode, count);
        _drawArrays(mode, first, count);
    }

    [UnmanagedCallersOnly]
    private static void DrawElements(uint mode, int count, uint type, void* indices)
    {
        Count(mode, count);
        _drawElements(mode, count, type, indices);
    }
}
