using System.Diagnostics;
using System.Text.Json;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// CPU time per frame for update and draw, draw calls and triangles per frame, GC counts and peak
/// memory, written at exit. Frames are summed into histograms, so a run of any length takes the same
/// memory.
/// </summary>
public sealed class FrameStats
{
    private readonly Histogram _update = new(0.001);
    private readonly Histogram _draw = new(0.001);
    private readonly Histogram _drawCalls = new();
    private readonly Histogram _triangles = new();
    private readonly int[] _gcStart = { GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2) };

    /// <summary>One frame: the timestamps before update, after update and after drawing, and what it drew.</summary>
    public void Add(long t0, long t1, long t2, DrawCounts drawn)
    {
        _update.Add(Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds);
        _draw.Add(Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds);
        _drawCalls.Add(drawn.DrawCalls);
        _triangles.Add(drawn.Triangles);
    }

    public void Write(string path, long frames)
    {
        static object Summary(Histogram h, int digits) => new
        {
            p50 = Math.Round(h.Quantile(0.5), digits),
            p99 = Math.Round(h.Quantile(0.99), digits),
            max = Math.Round(h.Max, digits),
        };
        using var process = Process.GetCurrentProcess();
        var json = JsonSerializer.Serialize(new
        {
            frames,
            update_ms = Summary(_update, 3),
            draw_ms = Summary(_draw, 3),
            draw_calls = Summary(_drawCalls, 0),
            triangles = Summary(_triangles, 0),
            gc = new
            {
                gen0 = GC.CollectionCount(0) - _gcStart[0],
                gen1 = GC.CollectionCount(1) - _gcStart[1],
                gen2 = GC.CollectionCount(2) - _gcStart[2],
            },
            peak_memory_mb = Math.Round(process.PeakWorkingSet64 / (1024.0 * 1024.0), 1),
        }, new JsonSerializerOptions { WriteIndented = true });
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null) Directory.CreateDirectory(dir);
        File.WriteAllText(path, json);
    }
}
