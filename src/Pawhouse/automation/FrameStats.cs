using System.Diagnostics;
using System.Text.Json;

namespace Pawhouse;

/// <summary>CPU time per frame for update and draw, GC counts and peak memory, written at exit.</summary>
public sealed class FrameStats
{
    private readonly List<float> _update = new(4096);
    private readonly List<float> _draw = new(4096);
    private readonly int[] _gcStart = { GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2) };

    public void Add(long t0, long t1, long t2)
    {
        _update.Add((float)Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds);
        _draw.Add((float)Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds);
    }

    public void Write(string path, long frames)
    {
        object Summary(List<float> ms)
        {
            var sorted = ms.OrderBy(x => x).ToArray();
            float P(double q) => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
            return new { p50 = P(0.5), p99 = P(0.99), max = sorted.Length == 0 ? 0 : sorted[^1] };
        }
        using var process = Process.GetCurrentProcess();
        var json = JsonSerializer.Serialize(new
        {
            frames,
            update_ms = Summary(_update),
            draw_ms = Summary(_draw),
            gc = new
            {
                gen0 = GC.CollectionCount(0) - _gcStart[0],
                gen1 = GC.CollectionCount(1) - _gcStart[1],
                gen2 = GC.CollectionCount(2) - _gcStart[2],
            },
            peak_memory_mb = process.PeakWorkingSet64 / (1024.0 * 1024.0),
        }, new JsonSerializerOptions { WriteIndented = true });
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null) Directory.CreateDirectory(dir);
        File.WriteAllText(path, json);
    }
}
