using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// Tweens of UI opacity and fill. Each targets the component it animates, so
/// <c>World.Tweens.KillAll(component)</c> stops it and it ends with the component.
/// </summary>
public static class UITweens
{
    /// <summary>Fades a text's or image's colour alpha to <paramref name="alpha"/>.</summary>
    public static Tween DOFade(this Graphic graphic, float alpha, float duration) =>
        graphic.World.Tweens.To(() => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), alpha, duration)
            .SetTarget(graphic);

    public static Tween DOFade(this CanvasGroup group, float alpha, float duration) =>
        group.World.Tweens.To(() => group.Alpha, a => group.Alpha = a, alpha, duration).SetTarget(group);

    public static Tween DOFillAmount(this Image image, float end, float duration) =>
        image.World.Tweens.To(() => image.FillAmount, f => image.FillAmount = f, end, duration).SetTarget(image);
}
