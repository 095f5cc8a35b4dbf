using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// Breathing and blinking laid over whatever clip the dog's animator plays, right after each sample.
/// It fills in only the channels the current clip leaves alone (the torso's scale, the eyes' scale),
/// so a clip that shuts the eyes or holds its breath keeps them, and no state ever looks frozen.
/// Both follow the world's clock and draw no random numbers, so runs replay the same.
/// </summary>
public sealed class PuppyLife
{
    /// <summary>Seconds per breath; the idle clip's length is a whole number of breaths.</summary>
    public const float BreathPeriod = 2f;

    /// <summary>How much the torso swells at the top of a breath, per axis.</summary>
    public static readonly Vector3 BreathSwell = new(0.03f, 0.045f, 0.01f);

    /// <summary>The eyes' Y scale through one blink: seconds from its start, openness, ease into that key.</summary>
    public static readonly (float At, float Open, Ease Ease)[] Blink =
    {
        (0f, 1f, Ease.Linear), (0.07f, 0.08f, Ease.InQuad), (0.12f, 0.08f, Ease.Linear), (0.22f, 1f, Ease.OutQuad),
    };

    // Seconds from one blink to the next: uneven, with a double blink, so it reads as alive.
    private static readonly float[] BlinkGaps = { 3.1f, 2.4f, 0.32f, 3.8f, 2.7f };
    private static readonly float BlinkCycle = BlinkGaps.Sum();

    private readonly Node _torso;
    private readonly Node _eyeL;
    private readonly Node _eyeR;
    // What the last sampled clip leaves to the overlay, looked up again only when the clip changes.
    private AnimationClip? _clip;
    private bool _breathes = true;
    private bool _blinks = true;

    private PuppyLife(Node dog)
    {
        _torso = Require(dog, PuppyModel.TorsoPath);
        _eyeL = Require(dog, PuppyModel.EyeLPath);
        _eyeR = Require(dog, PuppyModel.EyeRPath);
    }

    /// <summary>Runs the overlay after every sample of <paramref name="animator"/>, which sits on the dog's root.</summary>
    public static void Attach(Animator animator) => animator.AfterSample += new PuppyLife(animator.Node).Apply;

    /// <summary>The torso's scale factor <paramref name="time"/> seconds into breathing (1 at the start of each breath).</summary>
    private static Vector3 Breath(double time)
    {
        var phase = (float)(time % BreathPeriod / BreathPeriod);
        return Vector3.One + BreathSwell * (0.5f - 0.5f * MathF.Cos(phase * MathF.Tau));
    }

    /// <summary>How open the eyes are (1 open, near 0 shut) at <paramref name="time"/> on the blink pattern.</summary>
    private static float Openness(double time)
    {
        // A blink starts at each whole cycle and after each gap within it.
        var t = (float)(time % BlinkCycle);
        var start = 0f;
        foreach (var gap in BlinkGaps)
        {
            if (start + gap > t) break;
            start += gap;
        }
        return BlinkAt(t - start);
    }

    /// <summary>How open the eyes are <paramref name="since"/> seconds after a blink began.</summary>
    private static float BlinkAt(float since)
    {
        for (var i = 1; i < Blink.Length; i++)
        {
            var (from, to) = (Blink[i - 1], Blink[i]);
            if (since >= to.At) continue;
            var u = Easing.Evaluate(to.Ease, (since - from.At) / (to.At - from.At));
            return from.Open + (to.Open - from.Open) * u;
        }
        return Blink[^1].Open;
    }

    private void Apply(Animator animator)
    {
        var clip = animator.CurrentState?.Clip;
        if (clip != _clip)
        {
            _clip = clip;
            _breathes = !Animates(clip, PuppyModel.TorsoPath);
            _blinks = !Animates(clip, PuppyModel.EyeLPath);
        }
        var time = animator.World.Clock.Time;
        if (_breathes) _torso.LocalScale = PuppyModel.TorsoSize * Breath(time);
        if (_blinks)
        {
            var eye = new Vector3(1f, Openness(time), 1f);
            _eyeL.LocalScale = eye;
            _eyeR.LocalScale = eye;
        }
    }

    private static bool Animates(AnimationClip? clip, string path)
    {
        if (clip == null) return false;
        // An index loop: a foreach over the read-only list would box its enumerator every frame.
        var tracks = clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
            if (tracks[i].Path == path) return true;
        return false;
    }

    private static Node Require(Node dog, string path) =>
        dog.Find(path) ?? throw new ArgumentException($"'{dog.Name}' has no '{path}'; build it with PuppyModel.", nameof(dog));
}
