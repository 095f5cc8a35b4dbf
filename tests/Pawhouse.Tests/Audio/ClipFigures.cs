using Pawhouse.Engine;

namespace Pawhouse.Tests.Audio;

/// <summary>Measurements of a rendered clip that stand in for listening to it.</summary>
internal static class ClipFigures
{
    /// <summary>The mean sample as a share of the clip's RMS: a wave that sits off zero.</summary>
    public static double DcShare(float[] s)
    {
        var mean = s.Average(v => (double)v);
        return Math.Abs(mean) / Rms(s);
    }

    /// <summary>The share of the clip's energy below <paramref name="hz"/>, from its spectrum.</summary>
    public static double LowBandShare(float[] s, int rate, double hz = 150)
    {
        var n = 1;
        while (n < s.Length) n *= 2;
        var re = new double[n];
        var im = new double[n];
        for (var i = 0; i < s.Length; i++) re[i] = s[i];
        Fft(re, im);
        double low = 0, all = 0;
        for (var k = 0; k <= n / 2; k++)
        {
            var power = re[k] * re[k] + im[k] * im[k];
            all += power;
            if (k * (double)rate / n < hz) low += power;
        }
        return low / all;
    }

    /// <summary>Loudness in dB: the RMS of the loudest 400 ms, as an ear sums a short sound.</summary>
    public static double LoudnessDb(float[] s, int rate)
    {
        var window = Math.Min(s.Length, rate * 2 / 5);
        var sum = 0.0;
        for (var i = 0; i < window; i++) sum += (double)s[i] * s[i];
        var best = sum;
        for (var i = window; i < s.Length; i++)
        {
            sum += (double)s[i] * s[i] - (double)s[i - window] * s[i - window];
            best = Math.Max(best, sum);
        }
        return 10 * Math.Log10(Math.Max(best, 1e-12) / (rate * 2 / 5));
    }

    private static double Rms(float[] s) => Math.Sqrt(s.Average(v => (double)v * v));

    // In place, radix 2; the length is a power of two.
    private static void Fft(double[] re, double[] im)
    {
        var n = re.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) { (re[i], re[j]) = (re[j], re[i]); (im[i], im[j]) = (im[j], im[i]); }
        }
        for (var size = 2; size <= n; size *= 2)
        {
            var angle = -2 * Math.PI / size;
            for (var start = 0; start < n; start += size)
                for (var k = 0; k < size / 2; k++)
                {
                    var (c, sn) = (Math.Cos(angle * k), Math.Sin(angle * k));
                    var (a, b) = (start + k, start + k + size / 2);
                    var tr = re[b] * c - im[b] * sn;
                    var ti = re[b] * sn + im[b] * c;
                    (re[b], im[b]) = (re[a] - tr, im[a] - ti);
                    (re[a], im[a]) = (re[a] + tr, im[a] + ti);
                }
        }
    }
}
