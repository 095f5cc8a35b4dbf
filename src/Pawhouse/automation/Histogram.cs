namespace Pawhouse;

/// <summary>
/// A fixed-size record of non-negative values that answers quantiles to within 1 % of the value:
/// whole numbers below 128 are kept exactly, larger ones in 64 log-spaced buckets per doubling.
/// Its memory stays the same however many values it is given; the maximum is kept exactly.
/// </summary>
public sealed class Histogram
{
    private const int Exact = 128, PerOctave = 64, Octaves = 56;

    private readonly long[] _counts = new long[Exact + Octaves * PerOctave];
    private readonly double _unit;

    /// <param name="unit">The smallest step told apart (0.001 keeps milliseconds to the microsecond).</param>
    public Histogram(double unit = 1) => _unit = unit;

    public long Count { get; private set; }
    public double Max { get; private set; }

    public void Add(double value)
    {
        value = Math.Max(0, value);
        _counts[Bucket((long)Math.Min(value / _unit, long.MaxValue >> 1))]++;
        Count++;
        if (value > Max) Max = value;
    }

    /// <summary>The value below which a share <paramref name="q"/> of the values lie (0 when empty).</summary>
    public double Quantile(double q)
    {
        if (Count == 0) return 0;
        var rank = Math.Min(Count - 1, (long)(q * Count));
        long seen = 0;
        for (var i = 0; i < _counts.Length; i++)
        {
            seen += _counts[i];
            if (seen > rank) return Math.Min(Max, Middle(i) * _unit);
        }
        return Max;
    }

    private static int Bucket(long units)
    {
        if (units < Exact) return (int)units;
        // Bits past the top seven are dropped: the bucket is the octave and the next six bits.
        var shift = 64 - (int)long.LeadingZeroCount(units) - 7;
        return Exact + (shift - 1) * PerOctave + (int)(units >> shift) - PerOctave;
    }

    private static double Middle(int bucket)
    {
        if (bucket < Exact) return bucket;
        var shift = (bucket - Exact) / PerOctave + 1;
        var top = (bucket - Exact) % PerOctave + PerOctave;
        return (top + 0.5) * Math.Pow(2, shift);
    }
}
