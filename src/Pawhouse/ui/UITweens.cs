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

    /// <summary><see cref="DOFade(CanvasGroup, float, float)"/> for a fade no one holds on to: it makes no garbage.</summary>
    public static void FadeTo(this CanvasGroup group, float alpha, float duration) =>
        group.World.Tweens.Play(group, static g => g.Alpha, static (g, a) => g.Alpha = a, alpha, duration);

    /// <summary><see cref="DOFillAmount"/> for a fill no one holds on to: it makes no garbage.</summary>
    public static void FillTo(this Image image, float end, float duration) =>
        image.World.Tweens.Play(image, static i => i.FillAmount, static (i, f) => i.FillAmount = f, end, duration);
}
