using System.Globalization;
using Pawhouse.Engine;

namespace Pawhouse;

public static partial class MyTools
{
    /// <summary>
    /// Counts <paramref name="text"/> from <paramref name="from"/> to <paramref name="to"/>: every step
    /// shows the current whole number followed by <paramref name="suffix"/>.
    /// </summary>
    public static Tween NumberTween(Text text, int from, int to, float duration, string suffix, Ease ease) =>
        text.World.Tweens.To(() => from, n => text.Content = n.ToString(CultureInfo.InvariantCulture) + suffix, to, duration)
            .SetEase(ease)
            .SetTarget(text);
}
