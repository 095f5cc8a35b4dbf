using System.Globalization;
using Pawhouse.Engine;

namespace Pawhouse;

public static partial class MyTools
{
    // Need numbers count up and down all the time; their texts are made once.
    private static readonly string[] Percents = Enumerable.Range(0, 101).Select(n => n.ToString(CultureInfo.InvariantCulture) + "%").ToArray();

    /// <summary>
    /// Counts <paramref name="text"/> from <paramref name="from"/> to <paramref name="to"/>: every step
    /// shows the current whole number followed by <paramref name="suffix"/>.
    /// </summary>
    public static Tween NumberTween(Text text, int from, int to, float duration, string suffix, Ease ease) =>
        text.World.Tweens.To(() => from, n => text.Content = Label(n, suffix), to, duration)
            .SetEase(ease)
            .SetTarget(text);

    private static string Label(int n, string suffix) =>
        suffix == "%" && (uint)n < (uint)Percents.Length ? Percents[n] : n.ToString(CultureInfo.InvariantCulture) + suffix;
}
