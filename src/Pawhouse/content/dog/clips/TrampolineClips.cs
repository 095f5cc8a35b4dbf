using System.Numerics;
using Pawhouse.Engine;
using static Pawhouse.ClipKit;
using N = Pawhouse.Animation_Event_Name;
using P = Pawhouse.PuppyModel;

namespace Pawhouse;

/// <summary>The trampoline: five moves (a bounce, a flip, a spin, a star jump, a high bounce) and the gentle bounce between them.</summary>
internal static class TrampolineClips
{
    /// <summary>When a trick move leaves the trampoline, where its voice goes.</summary>
    public const float TakeOff = 0.25f;

    /// <summary>
    /// The bounce between moves, on a loop: a small hop, then the paws stay on the mat while the body
    /// squashes into them (the mat holds still under this bounce, so the paws never sink below its top).
    /// </summary>
    public static AnimationClip Idle()
    {
        const float d = 1f;
        var clip = Begin(DogAnimations.BengChuangIdle, d, loop: true);
        Move(clip, P.BodyPath, K(0.12f, Vector3.Zero), K(0.45f, new(0f, 0.14f, 0f), Ease.OutQuad), K(0.8f, Vector3.Zero, Ease.InQuad));
        var squash = new Vector3(1.1f, 0.86f, 1.06f);
        Scale(clip, P.BodyPath, K(0f, squash), K(0.12f, new(0.94f, 1.08f, 0.96f)), K(0.45f, Vector3.One), K(0.8f, new(0.95f, 1.06f, 0.96f)),
            K(d, squash, Ease.OutQuad));
        foreach (var side in new[] { 1f, -1f })
        {
            Rotate(clip, Leg(true, side), K(0f, Vector3.Zero), K(0.45f, new(-16f, 0f, 0f)), K(d, Vector3.Zero));
            Rotate(clip, Leg(false, side), K(0f, Vector3.Zero), K(0.45f, new(14f, 0f, 0f)), K(d, Vector3.Zero));
        }
        Rotate(clip, P.EarLPath, K(0f, new(0f, 0f, -8f)), K(0.45f, new(0f, 0f, 24f)), K(d, new(0f, 0f, -8f)));
        Rotate(clip, P.EarRPath, K(0f, new(0f, 0f, 8f)), K(0.45f, new(0f, 0f, -24f)), K(d, new(0f, 0f, 8f)));
        Rotate(clip, P.TailPath, Wave(Vector3.Zero, new(0f, 0f, 24f), d / 2f, 0f, d));
        return clip;
    }

    /// <summary>Move <paramref name="move"/> (1 to 5): it ends where the gentle bounce begins.</summary>
    public static AnimationClip Trick(int move) => Perform(move).Clip;

    /// <summary>When the paws leave the mat and land on it again in move <paramref name="move"/>, for the mat to give under them.</summary>
    public static IReadOnlyList<(float TakeOff, float Landing)> Flights(int move) => Perform(move).Flights;

    private static Take Perform(int move) => move switch
    {
        1 => Bounce(),
        2 => Flip(),
        3 => Spin(),
        4 => Star(),
        5 => High(),
        _ => throw new ArgumentOutOfRangeException(nameof(move), move, "The trampoline has moves 1 to 5."),
    };

    /// <summary>Two bounces, high then lower.</summary>
    private static Take Bounce()
    {
        const float d = 2f, wait = 0.05f, first = 0.9f;
        var c = new Take(Begin(N.Game_Dog_BengChuang1, d));
        c.Hold(wait).Hop(Vector3.Zero, first, 0.45f).Hop(Vector3.Zero, 0.8f, 0.3f).Until(d);
        // Its voice comes as the first bounce lands.
        c.Clip.AddEvent(wait + Take.Touchdown * first, nameof(AnimController.bengchuang1));
        Squint(c.Clip, 0.3f, 1.7f, 0.5f);
        Wag(c.Clip, fast: true);
        return c;
    }

    /// <summary>A front flip: tucked tight, turning head over heels about its middle at the top of a high bounce.</summary>
    private static Take Flip()
    {
        const float d = 2.4f;
        var c = new Take(Begin(N.Game_Dog_BengChuang2, d));
        var tuck = (Pose.Stand with { Hinge = new(0f, 0.35f, 0f), Size = new(0.95f, 1.04f, 0.95f), Head = new(30f, 0f, 0f) })
            .Front(new(-70f, 0f, 0f), new(40f, 0f, 0f)).Back(new(70f, 0f, 0f), new(-30f, 0f, 0f)).Ears(new(30f, 0f, 10f));
        c.Hold(0.05f).Into(Pose.Crouch, 0.2f);
        c.Fly(0.9f, 0.75f, u => tuck with { Lean = new(360f * Easing.Evaluate(Ease.InOutSine, u), 0f, 0f) });
        // Landed the right way up: the turn stays at a whole 360 so nothing unwinds.
        var upright = Pose.Stand with { Lean = new(360f, 0f, 0f) };
        c.To(upright with { Size = new(1.14f, 0.84f, 1.1f) }, 0.08f, Ease.OutQuad).To(upright, 0.3f, Ease.OutBack).Until(d);
        c.Clip.AddEvent(TakeOff, nameof(AnimController.bengchuang2));
        Squint(c.Clip, 0.25f, 1.1f, 0.1f);
        Wag(c.Clip, fast: true, 1.2f);
        return c;
    }

    /// <summary>A pirouette: a bounce turning a full circle in the air, and a small one after.</summary>
    private static Take Spin()
    {
        const float d = 2.4f;
        var c = new Take(Begin(N.Game_Dog_BengChuang3, d));
        const float wait = 0.05f, leap = 1f;
        c.Hold(wait).Hop(Vector3.Zero, leap, 0.55f, spin: 360f).Hop(Vector3.Zero, 0.7f, 0.18f).Until(d);
        c.Clip.AddEvent(wait + Take.LiftOff * leap, nameof(AnimController.bengchuang3));
        Squint(c.Clip, 0.3f, 1.9f, 0.45f);
        Tongue(c.Clip, 0.4f, 1.9f);
        Wag(c.Clip, fast: true);
        return c;
    }

    /// <summary>A star jump: all four legs flung wide at the top, ears out, eyes wide.</summary>
    private static Take Star()
    {
        const float d = 2.2f;
        var c = new Take(Begin(N.Game_Dog_BengChuang4, d));
        var star = (Pose.Stand with { Size = new(1.06f, 1.06f, 1.02f), Head = new(-15f, 0f, 0f), FL = new(-20f, 0f, 45f), FR = new(-20f, 0f, -45f),
            BL = new(20f, 0f, 45f), BR = new(20f, 0f, -45f) }).Ears(new(0f, 0f, 45f));
        c.Hold(0.05f).Into(Pose.Crouch, 0.2f);
        c.Fly(0.8f, 0.6f, u => Pose.Lerp(Pose.Stand, star, MathF.Sin(MathF.PI * u)));
        c.To(Pose.Stand with { Size = new(1.14f, 0.84f, 1.1f) }, 0.08f, Ease.OutQuad).Into(Pose.Stand, 0.3f, Ease.OutBack)
            .Hop(Vector3.Zero, 0.6f, 0.15f).Until(d);
        c.Clip.AddEvent(TakeOff, nameof(AnimController.bengchuang4));
        Eyes(c.Clip, 0.3f, 1f, new(1.15f, 1.25f, 1f), 0.1f);
        Tongue(c.Clip, 0.3f, 1.6f);
        Wag(c.Clip, fast: true);
        return c;
    }

    /// <summary>Two bounces winding up to a very high one, tucked up at the top.</summary>
    private static Take High()
    {
        const float d = 2.6f;
        var c = new Take(Begin(N.Game_Dog_BengChuang5, d));
        var tuck = (Pose.Stand with { Size = new(0.96f, 1.04f, 0.96f), Head = new(-20f, 0f, 0f) })
            .Front(new(-45f, 0f, 0f), new(30f, 0f, 0f)).Back(new(40f, 0f, 0f), Vector3.Zero).Ears(new(0f, 0f, 40f));
        c.Hold(0.05f).Hop(Vector3.Zero, 0.5f, 0.12f).Hop(Vector3.Zero, 0.55f, 0.22f).Into(Pose.Crouch, 0.15f);
        var launch = c.Time;
        c.Fly(1f, 1f, u => Pose.Lerp(Pose.Stand, tuck, MathF.Sin(MathF.PI * u)));
        c.To(Pose.Stand with { Size = new(1.16f, 0.82f, 1.1f) }, 0.08f, Ease.OutQuad).Into(Pose.Stand, 0.25f, Ease.OutBack).Until(d);
        c.Clip.AddEvent(launch, nameof(AnimController.bengchuang5));
        Squint(c.Clip, launch + 0.3f, launch + 0.8f, 0.4f);
        Wag(c.Clip, fast: true);
        return c;
    }
}
