using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// Building blocks for the puppy's clips, keyed on the pivots of <see cref="PuppyModel"/>: eased keys,
/// swings, wags, breathing and the eyes. Every clip starts from <see cref="Begin"/>, which holds the
/// rest pose on every pivot a clip could move, so a clip cut short never leaves a paw in the air for
/// the next one; the torso's and eyes' scales are left to the clip or to <see cref="PuppyLife"/>.
/// </summary>
internal static class ClipKit
{
    internal static TrackKey K(float time, Vector3 value, Ease ease = Ease.InOutSine) => TrackKeys.K(time, value, ease);

    /// <summary>A new clip holding the rest pose on every pivot the clips move; its own keys then replace those.</summary>
    internal static AnimationClip Begin(string name, float duration, bool loop = false)
    {
        var clip = new AnimationClip(name, duration, loop);
        clip.Track(PuppyModel.BodyPath).Position(0f, Vector3.Zero).Rotation(0f, Vector3.Zero).Scale(0f, Vector3.One);
        foreach (var path in new[] { PuppyModel.HeadPath, PuppyModel.EarLPath, PuppyModel.EarRPath, PuppyModel.TailPath })
            clip.Track(path).Rotation(0f, Vector3.Zero);
        foreach (var leg in PuppyModel.LegPaths)
        {
            clip.Track(leg).Rotation(0f, Vector3.Zero);
            clip.Track(Paw(leg)).Rotation(0f, Vector3.Zero);
        }
        clip.Track(PuppyModel.TonguePath).Scale(0f, Vector3.Zero);
        return clip;
    }

    /// <summary>The hip pivot of a leg: front or back, on the dog's left (<paramref name="side"/> +1) or right (-1).</summary>
    internal static string Leg(bool front, float side) => PuppyModel.LegPaths[(front ? 0 : 2) + (side > 0 ? 0 : 1)];

    /// <summary>The paw pivot at the foot of <paramref name="leg"/>.</summary>
    internal static string Paw(string leg) => leg + "/paw";

    internal static void Rotate(AnimationClip clip, string path, params TrackKey[] keys) => TrackKeys.Turn(clip, path, keys);

    internal static void Scale(AnimationClip clip, string path, params TrackKey[] keys) => TrackKeys.Scale(clip, path, keys);

    internal static void Move(AnimationClip clip, string path, params TrackKey[] keys) => TrackKeys.Move(clip, path, keys);

    /// <summary>A sine-like swing between mid ± amplitude, keyed at its extremes from <paramref name="from"/> to <paramref name="to"/>.</summary>
    internal static TrackKey[] Wave(Vector3 mid, Vector3 amplitude, float period, float from, float to)
    {
        var keys = new List<TrackKey>();
        var sign = 1f;
        for (var t = from; t <= to + 1e-4f; t += period / 2f, sign = -sign)
            keys.Add(K(t, mid + amplitude * sign));
        return keys.ToArray();
    }

    /// <summary>A wag from <paramref name="from"/> to <paramref name="to"/>, leaving and coming back to <paramref name="rest"/>.</summary>
    internal static TrackKey[] Tail(bool fast, float to, float from = 0f, Vector3 rest = default)
    {
        var period = fast ? 0.36f : 0.5f;
        var swing = fast ? 30f : 22f;
        return [K(from, rest), .. Wave(rest, new(0f, 0f, swing), period, from + period / 4f, to - period / 2f), K(to, rest)];
    }

    /// <summary>A trot between two times: diagonal pairs of legs swing together, <paramref name="degrees"/> either way, from and back to rest.</summary>
    internal static void Trot(AnimationClip clip, float from, float to, float period, float degrees)
    {
        for (var i = 0; i < PuppyModel.LegPaths.Length; i++)
        {
            var sign = i is 0 or 3 ? 1f : -1f;
            Rotate(clip, PuppyModel.LegPaths[i],
                [K(from, Vector3.Zero), .. Wave(Vector3.Zero, new(degrees * sign, 0f, 0f), period, from + period / 4f, to - period / 4f), K(to, Vector3.Zero)]);
        }
    }

    /// <summary>Wags the tail from <paramref name="from"/> to <paramref name="to"/> (the clip's end when negative).</summary>
    internal static void Wag(AnimationClip clip, bool fast, float from = 0f, float to = -1f, Vector3 rest = default) =>
        Rotate(clip, PuppyModel.TailPath, Tail(fast, to < 0f ? clip.Duration : to, from, rest));

    /// <summary>Side to side about Z, starting <paramref name="delay"/> late, from and back to rest.</summary>
    internal static TrackKey[] Sway(float delay, float degrees, float duration) =>
    [
        K(0f, Vector3.Zero), K(0.45f + delay, new(0f, 0f, degrees)), K(1.35f + delay, new(0f, 0f, -degrees)),
        K(2.25f + delay, new(0f, 0f, degrees)), K(3.05f + delay * 0.5f, new(0f, 0f, -degrees * 0.7f)), K(duration, Vector3.Zero),
    ];

    /// <summary>Breathing keyed on the torso for the whole clip; a sleeping dog breathes slower and deeper.</summary>
    internal static void Breathe(AnimationClip clip, float duration, float period = PuppyLife.BreathPeriod, float depth = 1f)
    {
        var rest = PuppyModel.TorsoSize;
        var full = rest * (Vector3.One + PuppyLife.BreathSwell * depth);
        var keys = new List<TrackKey>();
        for (var t = 0f; t <= duration + 1e-4f; t += period / 2f)
            keys.Add(K(t, keys.Count % 2 == 0 ? rest : full));
        Scale(clip, PuppyModel.TorsoPath, keys.ToArray());
    }

    /// <summary>One blink of both eyes starting at <paramref name="start"/>, open either side of it.</summary>
    internal static void BlinkAt(AnimationClip clip, float start)
    {
        foreach (var path in new[] { PuppyModel.EyeLPath, PuppyModel.EyeRPath })
        {
            var track = clip.Track(path);
            foreach (var (at, open, ease) in PuppyLife.Blink) track.Scale(start + at, new(1f, open, 1f), ease);
        }
    }

    /// <summary>The eyes' scale when shut.</summary>
    internal static readonly Vector3 Shut = new(1f, 0.06f, 1f);

    /// <summary>Keys both eyes' scale (<see cref="Shut"/>, half open, <see cref="Vector3.One"/> open).</summary>
    internal static void Lids(AnimationClip clip, params TrackKey[] keys)
    {
        Scale(clip, PuppyModel.EyeLPath, keys);
        Scale(clip, PuppyModel.EyeRPath, keys);
    }

    /// <summary>Happy half-closed eyes between two times (<paramref name="open"/> near 0 shuts them).</summary>
    internal static void Squint(AnimationClip clip, float from, float to, float open) => Eyes(clip, from, to, new(1f, open, 1f));

    /// <summary>Both eyes scaled to <paramref name="scale"/> between two times, easing there and back over <paramref name="fade"/>.</summary>
    internal static void Eyes(AnimationClip clip, float from, float to, Vector3 scale, float fade = 0.15f) =>
        Lids(clip, K(from, Vector3.One), K(from + fade, scale, Ease.OutQuad), K(to, scale), K(to + fade, Vector3.One));

    /// <summary>The tongue pops out between two times.</summary>
    internal static void Tongue(AnimationClip clip, float from, float to) =>
        Scale(clip, PuppyModel.TonguePath, K(from, Vector3.Zero), K(from + 0.18f, Vector3.One, Ease.OutBack),
            K(to - 0.15f, Vector3.One), K(to, Vector3.Zero, Ease.InQuad));

    /// <summary>The glad face a clip ends on: eyes squinting, the tongue out, the tail wagging all clip long; gives the clip back.</summary>
    internal static AnimationClip Glad(AnimationClip clip, (float From, float To, float Open) squint, (float From, float To) tongue, bool fast = true)
    {
        Squint(clip, squint.From, squint.To, squint.Open);
        Tongue(clip, tongue.From, tongue.To);
        Wag(clip, fast);
        return clip;
    }

    /// <summary>The right ear's angles for the left ear's <paramref name="left"/>: mirrored across the dog's middle.</summary>
    internal static Vector3 Mirror(Vector3 left) => new(left.X, -left.Y, -left.Z);

    /// <summary>The same keys mirrored across the dog's middle.</summary>
    internal static TrackKey[] Mirror(TrackKey[] keys) => keys.Select(k => k with { Value = Mirror(k.Value) }).ToArray();

}
