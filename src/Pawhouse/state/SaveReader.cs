using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// Reads saved ints into their ranges. A save edited by hand, or written by another build, may hold any
/// int; with write-back, a value found outside its range is stored back as it was read, so the save
/// and the values in memory agree.
/// </summary>
internal readonly struct SaveReader(IPreferenceStore store, bool writeBack)
{
    /// <summary>A count, level or index, brought to the nearer end of <paramref name="min"/>..<paramref name="max"/>.</summary>
    public int Int(string key, int defaultValue, int min, int max)
    {
        var stored = store.GetInt(key, defaultValue);
        return Kept(key, stored, Math.Clamp(stored, min, max));
    }

    /// <summary>A count that only grows from 0.</summary>
    public int Count(string key, int defaultValue = 0) => Int(key, defaultValue, 0, int.MaxValue);

    public int Flag(string key, int defaultValue = 0) => Int(key, defaultValue, 0, 1);

    /// <summary>A value that means something only within <paramref name="min"/>..<paramref name="max"/> (an item worn, a guide step): any other reads as the default.</summary>
    public int Choice(string key, int defaultValue, int min, int max)
    {
        var stored = store.GetInt(key, defaultValue);
        return Kept(key, stored, stored >= min && stored <= max ? stored : defaultValue);
    }

    /// <summary>A level on steps of <paramref name="step"/> within <paramref name="min"/>..<paramref name="max"/>, taken to the nearest one.</summary>
    public int Stepped(string key, int defaultValue, int min, int max, int step)
    {
        var stored = store.GetInt(key, defaultValue);
        return Kept(key, stored, Nearest(stored, step, min, max));
    }

    /// <summary>The step of <paramref name="step"/> nearest <paramref name="value"/>, within <paramref name="min"/>..<paramref name="max"/>.</summary>
    public static int Nearest(int value, int step, int min, int max) =>
        Math.Clamp((int)MathF.Round(Math.Clamp(value, min, max) / (float)step) * step, min, max);

    /// <summary>One of <paramref name="values"/>; any other reads as the default.</summary>
    public int OneOf(string key, int defaultValue, int[] values)
    {
        var stored = store.GetInt(key, defaultValue);
        return Kept(key, stored, Array.IndexOf(values, stored) >= 0 ? stored : defaultValue);
    }

    private int Kept(string key, int stored, int ranged)
    {
        if (writeBack && ranged != stored) store.SetInt(key, ranged);
        return ranged;
    }
}
