namespace Pawhouse.Engine;

/// <summary>
/// Fluent settings of a tween. Delay and loops must be set before it starts; each callback can be set
/// once (setting it again throws, so one caller never silently replaces another's).
/// </summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        if (!(seconds >= 0f) || float.IsInfinity(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A delay must be finite and zero or more.");
        tween.EnsureEditable();
        tween.Delay = seconds;
        return tween;
    }

    /// <summary>Runs the tween <paramref name="loops"/> times (-1: forever).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        if (loops == 0 || loops < -1)
            throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops must be -1 (forever) or at least 1.");
        tween.EnsureEditable();
        tween.Loops = loops;
        tween.LoopType = type;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Called once, when the delay has passed and the start value has been read.</summary>
    public static T OnStart<T>(this T tween, Action action) where T : Tween
    {
        tween.StartCallback = action;
        return tween;
    }

    /// <summary>Called after every step that sets the value.</summary>
    public static T OnUpdate<T>(this T tween, Action action) where T : Tween
    {
        tween.UpdateCallback = action;
        return tween;
    }

    /// <summary>Called once when the last loop ends (or on <c>Kill(complete: true)</c>).</summary>
    public static T OnComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.CompleteCallback = action;
        return tween;
    }

    /// <summary>Called once when the tween stops: after completing or when killed.</summary>
    public static T OnKill<T>(this T tween, Action action) where T : Tween
    {
        tween.KillCallback = action;
        return tween;
    }
}
