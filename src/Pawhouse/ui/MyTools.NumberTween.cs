using System.Globalization;
using Pawhouse.Engine;

namespace Pawhouse;

public static partial class MyTools
{
    // Need numbers count up and down all the time; their texts are made once.
    private static readonly string[] Percents = Enumerable.Range(0, 101).Select(n => n.ToString(CultureInfo.InvariantCulture) + "%").ToArray();

    /// <summary>
    /// Counts <paramref name="text"/> from <paramref name="from"/> to <paramref name="to"/>: every step shows the
    /// current whole number as a percentage. The count is reused once it ends, so it makes no garbage;
    /// killing the text's tweens stops it.
    /// </summary>
    public static void PercentTween(Text text, int from, int to, float duration, Ease ease) =>
        text.World.Tweens.PlayNumber(text, from, to, static (t, n) => t.Content = Percent(n), duration, ease);

    private static string Percent(int n) =>
        (uint)n < (uint)Percents.Length ? Percents[n] : n.ToString(CultureInfo.InvariantCulture) + "%";
}
