using System.Numerics;
using System.Runtime.CompilerServices;

namespace Pawhouse.Engine;

/// <summary>
/// Runs a world's tweens once a frame, after timed sequences, on the clock's scaled time.
/// Creates value tweens and sequences; node tweens come from the DO… extensions of <see cref="NodeTweens"/>.
/// </summary>
public sealed class TweenRunner
{
    internal static readonly Func<float, float, float, float> LerpFloat = (a, b, t) => a + (b - a) * t;
    private static readonly Func<Vector3, Vector3, float, Vector3> LerpVector = Vector3.Lerp;
    private static readonly Func<int, int, float, int> LerpInt =
        (a, b, t) => (int)Math.Clamp(Math.Round(a + ((double)b - a) * t, MidpointRounding.AwayFromZero), int.MinValue, int.MaxValue);

    private readonly IClock _clock;
    private readonly Log _log;
    private readonly List<Tween> _tweens = new();
    // Played tweens that have ended, by their target type, ready to be armed again.
    private readonly Dictionary<Type, Stack<Tween>> _spare = new();

    public TweenRunner(IClock clock, Log log)
    {
        _clock = clock;
        _log = log;
    }

    /// <summary>Tweens that are running or waiting for their delay (sequences count once).</summary>
    public int Count
    {
        get
        {
            var count = 0;
            foreach (var t in _tweens) if (t.Parent == null && t.IsActive) count++;
            return count;
        }
    }

    public Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        To(getter, setter, end, duration, LerpFloat);

    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        To(getter, setter, end, duration, LerpVector);

    /// <summary>Tweens a whole number; each step sets the nearest whole number on the way.</summary>
    public Tween To(Func<int> getter, Action<int> setter, int end, float duration) =>
        To(getter, setter, end, duration, LerpInt);

    /// <summary>Tweens any value; <paramref name="interpolate"/> gives the value between start and end at eased progress t.</summary>
    public Tween To<T>(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> interpolate) =>
        new ValueTween<T>(this, getter, setter, end, duration, interpolate);

    /// <summary>
    /// Tweens a number of <paramref name="target"/> (read by <paramref name="get"/>, written by <paramref name="set"/>)
    /// as <see cref="To(Func{float}, Action{float}, float, float)"/> would, with <paramref name="target"/> as its
    /// target, but gives no handle back: the tween is reused once it ends, so with static accessors a play
    /// allocates nothing. <see cref="KillAll"/> with the target stops it.
    /// </summary>
    public void Play<TTarget>(TTarget target, Func<TTarget, float> get, Action<TTarget, float> set, float end, float duration,
        Ease ease = Ease.OutQuad) where TTarget : class =>
        Played<TTarget, float>(duration).Aim(target, get, 0f, set, end, ease, LerpFloat);

    /// <summary>
    /// Counts a whole number of <paramref name="target"/> from <paramref name="from"/> to <paramref name="to"/>, each
    /// step written by <paramref name="set"/>, as <see cref="To(Func{int}, Action{int}, int, float)"/> would, and
    /// reused once it ends as <see cref="Play{TTarget}"/> is.
    /// </summary>
    public void PlayNumber<TTarget>(TTarget target, int from, int to, Action<TTarget, int> set, float duration,
        Ease ease = Ease.OutQuad) where TTarget : class =>
        Played<TTarget, int>(duration).Aim(target, null, from, set, to, ease, LerpInt);

    private PlayedTween<TTarget, T> Played<TTarget, T>(float duration) where TTarget : class
    {
        if (!_spare.TryGetValue(typeof(PlayedTween<TTarget, T>), out var spare) || spare.Count == 0) return new PlayedTween<TTarget, T>(this, duration);
        var tween = (PlayedTween<TTarget, T>)spare.Pop();
        tween.Arm(duration);
        return tween;
    }

    /// <summary>An empty sequence to build with Append, Join, Insert, AppendInterval and AppendCallback.</summary>
    public Sequence Sequence() => new(this);

    /// <summary>Kills (without completing) every tween that animates <paramref name="target"/>; returns how many.</summary>
    public int KillAll(object target)
    {
        var killed = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.Parent != null || !t.IsActive) continue;
            if (!ReferenceEquals(t.Target, target) && !(t is Sequence s && s.Holds(target))) continue;
            t.Kill();
            killed++;
        }
        return killed;
    }

    /// <summary>Advances every tween to the current clock time. Called once a frame by the world.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Update()
    {
        var now = _clock.Time;
        // Tweens created by callbacks during this loop start on the next frame.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t.Parent != null || !t.IsActive) continue;
            try { t.Goto(now - t.CreatedAt); }
            catch (Exception e)
            {
                t.Stop(notify: false);
                _log.Exception($"tween of '{t.Target ?? "no target"}'", e);
            }
        }
        var kept = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.Parent == null && t.IsActive) _tweens[kept++] = t;
            else if (t is IPlayed played) Spare(t, played);
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }

    private void Spare(Tween tween, IPlayed played)
    {
        played.Release();
        var type = tween.GetType();
        if (!_spare.TryGetValue(type, out var spare)) _spare[type] = spare = new Stack<Tween>();
        spare.Push(tween);
    }

    internal void Add(Tween tween)
    {
        tween.CreatedAt = _clock.Time;
        _tweens.Add(tween);
    }
}
