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
    public static double LowBandShare(float[] s, int rate, double hz = 150) => BandShare(s, rate, 0, hz);

    /// <summary>The share of the clip's energy above <paramref name="hz"/>, from its spectrum.</summary>
    public static double HighBandShare(float[] s, int rate, double hz) => BandShare(s, rate, hz, double.MaxValue);

    /// <summary>The share of the clip's energy from <paramref name="fromHz"/> up to <paramref name="toHz"/>, from its spectrum.</summary>
    public static double BandShare(float[] s, int rate, double fromHz, double toHz)
    {
        var n = 1;
        while (n < s.Length) n *= 2;
        var re = new double[n];
        var im = new double[n];
        for (var i = 0; i < s.Length; i++) re[i] = s[i];
        Fft(re, im);
        double band = 0, all = 0;
        for (var k = 0; k <= n / 2; k++)
        {
            var power = re[k] * re[k] + im[k] * im[k];
            all += power;
            var hz = k * (double)rate / n;
            if (hz >= fromHz && hz < toHz) band += power;
        }
        return band / all;
    }

    /// <summary>
    /// Short-term loudness in LUFS: the K-weighted power of the loudest window, 3 s long, or the whole
    /// clip when shorter, but never under 400 ms, since the ear sums a short sound over about that long.
    /// </summary>
    public static double Lufs(float[] s, int rate)
    {
        var weighted = KWeighted(s, rate);
        var window = Math.Clamp(s.Length, rate * 2 / 5, rate * 3);
        var sum = 0.0;
        var best = 0.0;
        for (var i = 0; i < weighted.Length; i++)
        {
            sum += weighted[i] * weighted[i];
            if (i >= window) sum -= weighted[i - window] * weighted[i - window];
            best = Math.Max(best, sum);
        }
        return -0.691 + 10 * Math.Log10(Math.Max(best, 1e-12) / window);
    }

    /// <summary>How much louder in dB the last 100 ms of a loop are than its first 100 ms: the step heard at each wrap.</summary>
    public static double SeamStepDb(float[] s, int rate)
    {
        var n = rate / 10;
        return Db(Rms(s.AsSpan(s.Length - n))) - Db(Rms(s.AsSpan(0, n)));
    }

    /// <summary>The loudest sample in dBFS.</summary>
    public static double PeakDb(float[] s) => Db(s.Max(MathF.Abs));

    private static double Db(double amplitude) => 20 * Math.Log10(Math.Max(amplitude, 1e-9));

    private static double Rms(ReadOnlySpan<float> s)
    {
        var sum = 0.0;
        foreach (var v in s) sum += (double)v * v;
        return Math.Sqrt(sum / s.Length);
    }

    // The two filters loudness is measured through: a shelf that lifts the presence the ear favours
    // and a high-pass under the lowest bass, designed for any sample rate.
    private static double[] KWeighted(float[] s, int rate)
    {
        var k = Math.Tan(Math.PI * 1681.974450955533 / rate);
        const double q = 0.7071752369554196;
        var vh = Math.Pow(10, 3.999843853973347 / 20);
        var vb = Math.Pow(vh, 0.4996667741545416);
        var a0 = 1 + k / q + k * k;
        var shelf = new Biquad((vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        k = Math.Tan(Math.PI * 38.13547087602444 / rate);
        const double q2 = 0.5003270373238773;
        a0 = 1 + k / q2 + k * k;
        var highPass = new Biquad(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q2 + k * k) / a0);
        var output = new double[s.Length];
        for (var i = 0; i < s.Length; i++) output[i] = highPass.Next(shelf.Next(s[i]));
        return output;
    }

    private sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double _x1, _x2, _y1, _y2;

        public double Next(double x)
        {
            var y = b0 * x + b1 * _x1 + b2 * _x2 - a1 * _y1 - a2 * _y2;
            (_x2, _x1, _y2, _y1) = (_x1, x, _y1, y);
            return y;
        }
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
