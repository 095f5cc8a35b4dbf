using System.Numerics;
using Pawhouse.Engine;
using static Pawhouse.ClipKit;
using N = Pawhouse.Animation_Event_Name;
using P = Pawhouse.PuppyModel;

namespace Pawhouse;

/// <summary>
/// The play room: one play per toy, the swing, and the walk and run the room drives across the floor.
/// The toys' own states move the props along the same paths as the dog (in the frame of the dog's anchor).
/// </summary>
internal static class PlayClips
{
    /// <summary>The cardboard box, on the floor in front of the dog.</summary>
    public static readonly Vector3 Box = new(0f, 0f, 0.5f);
    /// <summary>The scooter's deck under the dog's paws.</summary>
    public static readonly Vector3 ScooterDeck = new(0f, 0.08f, 0f);
    /// <summary>The seat of the toy train's car, in front of the dog; the car then rides a circle round the dog's spot.</summary>
    public static readonly Vector3 TrainSeat = new(0f, 0.18f, 0.45f);
    /// <summary>The seesaw's near end under the dog, level; it rocks between 0.05 and 0.45 high.</summary>
    public static readonly Vector3 SeesawSeat = new(0f, 0.25f, 0f);
    /// <summary>How far the swing's ropes hang from their top to the seat.</summary>
    public const float SwingRope = 1.3f;
    /// <summary>The swing's arc either way, in degrees, and one full swing there and back, in seconds.</summary>
    public const float SwingArc = 16f, SwingPeriod = 2f;
    /// <summary>When the leap for the frisbee is at its highest, where the frisbee meets the dog's mouth.</summary>
    public const float FrisbeeCatch = 2.42f;

    /// <summary>The floor in front of the swing, where the dog hops off.</summary>
    private static readonly Vector3 SwingStep = RoomSpots.GameSwingSeat with { Y = 0f, Z = RoomSpots.GameSwingSeat.Z + 0.6f };

    /// <summary>The toy plays (box, scooter, frisbee, yarn ball, plane, bone, train, seesaw).</summary>
    public static IEnumerable<AnimationClip> Toys() =>
        [ZhiXiang(), HuaBanChe(), JieFeiPan(), MaoXianQiu(), FeiJi(), GuTou(), XiaoHuoChe(), QiaoQiaoBan()];

    /// <summary>Sniffs the box, jumps in, ducks down and peeks out over the rim, then pops out backwards.</summary>
    public static AnimationClip ZhiXiang()
    {
        const float d = 4.6f;
        var c = new Take(Begin(N.Game_Dog_ZhiXiang, d));
        c.Hold(0.1f).With(p => p with { Lean = new(4f, 0f, 0f), Head = new(30f, 0f, 0f) }, 0.3f).Shake(P.HeadPath, new(4f, 4f, 0f), 0.16f, 0.5f)
            .Hop(Box, 0.7f, 0.22f).Into(Pose.Lie, 0.3f)
            .With(p => p with { Head = new(-10f, 35f, 0f) }, 0.35f).With(p => p with { Head = new(-10f, -35f, 0f) }, 0.5f)
            .With(p => p with { Head = new(0f, 0f, 12f) }, 0.3f)
            .Hop(Vector3.Zero, 0.7f, 0.25f, face: false).Until(d);
        Squint(c.Clip, 3.9f, 4.4f, 0.5f);
        Wag(c.Clip, fast: true);
        return c.Clip;
    }

    /// <summary>Hops on the scooter and rides a loop in front of its spot, leaning into the turn, ears blown back.</summary>
    public static AnimationClip HuaBanChe()
    {
        const float d = 5.2f, riding = 3.2f;
        const int legs = 16;
        var c = new Take(Begin(N.Game_Dog_HuaBanChe, d));
        var ride = (Pose.Stand with { Lean = new(-4f, 0f, 8f), Head = new(-6f, 0f, 0f), EarL = new(30f, 0f, 10f), EarR = new(30f, 0f, -10f) })
            .Front(new(-25f, 0f, 0f), new(25f, 0f, 0f));
        c.Hold(0.1f).Hop(ScooterDeck, 0.5f, 0.1f, face: false).Into(ride, 0.25f);
        var start = c.Time;
        // An oval from the deck's start round to the dog's left and back; the heading follows the way it rolls.
        for (var k = 1; k <= legs; k++)
        {
            var a = MathF.Tau * k / legs;
            var at = ScooterDeck + new Vector3(0.6f * MathF.Sin(a), 0f, 0.35f * (1f - MathF.Cos(a)));
            var yaw = MathF.Atan2(0.6f * MathF.Cos(a), 0.35f * MathF.Sin(a)) * 180f / MathF.PI;
            c.To(ride.Placed(at, c.Nearest(yaw)), riding / legs, Ease.Linear);
        }
        c.Into(Pose.Stand, 0.25f).Hop(Vector3.Zero, 0.5f, 0.1f, face: false).Turn(0f).Until(d);
        return Glad(c.Clip, (start, start + riding, 0.5f), (start + 0.2f, start + riding));
    }

    /// <summary>Spots the frisbee coming, runs back, leaps high twisting round to catch it, trots back proudly.</summary>
    public static AnimationClip JieFeiPan()
    {
        const float d = 4.5f, jump = 0.8f;
        var c = new Take(Begin(N.Game_Dog_JieFeiPan, d));
        var back = new Vector3(0f, 0f, -0.7f);
        c.Hold(0.1f).With(p => (p with { Head = new(-25f, 0f, 0f) }).Ears(new(0f, 0f, 20f)), 0.3f).Hold(0.3f)
            .Walk(back, 1.6f).Until(FrisbeeCatch - Take.Peak * jump);
        var leap = c.Time;
        c.Hop(back, jump, 0.45f, face: false, landYaw: 0f);
        Rotate(c.Clip, P.HeadPath, K(leap + 0.35f, new(-30f, 0f, 0f), Ease.OutQuad), K(leap + 0.5f, new(-10f, 0f, 0f)));
        c.Walk(Vector3.Zero, 1.4f).With(p => p with { Head = new(-12f, 0f, 8f) }, 0.3f).Until(d - 0.25f).Into(Pose.Stand, 0.25f);
        Squint(c.Clip, d - 1.3f, d - 0.4f, 0.45f);
        BlinkAt(c.Clip, 0.8f);
        Wag(c.Clip, fast: true);
        return c.Clip;
    }

    /// <summary>Play bow at the yarn ball, pounces, bats it left and right, chases it and comes back.</summary>
    public static AnimationClip MaoXianQiu()
    {
        const float d = 5.4f;
        var c = new Take(Begin(N.Game_Dog_MaoXianQiu, d));
        c.Hold(0.1f).Into(Pose.Bow, 0.35f, Ease.OutBack).Shake(P.BodyPath, new(0f, 10f, 5f), 0.25f, 0.6f)
            .Hop(new(0f, 0f, 0.35f), 0.6f, 0.12f).Act(1f, t =>
            {
                var (fl, fr) = (Leg(true, 1f), Leg(true, -1f));
                Rotate(c.Clip, fl, K(t + 0.1f, new(-40f, 0f, -25f), Ease.OutQuad), K(t + 0.25f, new(-10f, 0f, 10f)), K(t + 0.35f, Vector3.Zero),
                    K(t + 0.7f, new(-40f, 0f, -25f), Ease.OutQuad), K(t + 0.85f, Vector3.Zero));
                Rotate(c.Clip, fr, K(t + 0.4f, new(-40f, 0f, 25f), Ease.OutQuad), K(t + 0.55f, new(-10f, 0f, -10f)), K(t + 0.65f, Vector3.Zero));
                Rotate(c.Clip, P.HeadPath, K(t + 0.15f, new(24f, 20f, 0f)), K(t + 0.5f, new(24f, -20f, 0f)), K(t + 0.8f, new(24f, 16f, 0f)));
            }).Walk(new(0.45f, 0f, 0.65f), 1.2f).Home(1.2f).Until(d);
        Wag(c.Clip, fast: true);
        return c.Clip;
    }

    /// <summary>Follows the toy plane overhead with its eyes, turns a full circle after it, leaps at it, then sits happily.</summary>
    public static AnimationClip FeiJi()
    {
        const float d = 5.3f;
        var c = new Take(Begin(N.Game_Dog_FeiJi, d));
        c.Hold(0.1f).With(p => (p with { Head = new(-30f, 30f, 0f) }).Ears(new(0f, 0f, 16f)), 0.4f).With(p => p with { Head = new(-30f, -30f, 0f) }, 0.7f)
            .Into(Pose.Stand, 0.25f);
        var circling = c.Time;
        c.To(c.Pose with { Yaw = 360f, Head = new(-28f, 0f, 0f) }, 1.8f);
        Trot(c.Clip, circling, c.Time, 0.42f, 20f);
        c.Hop(Vector3.Zero, 0.7f, 0.32f).Into(Pose.Sit with { Head = new(4f, 0f, 12f) }, 0.35f).Hold(0.3f).Into(Pose.Stand, 0.35f).Until(d);
        Wag(c.Clip, fast: true);
        return c.Clip;
    }

    /// <summary>Lies down with the bone between its paws and gnaws it, head on one side, then licks its lips and gets up.</summary>
    public static AnimationClip GuTou()
    {
        const float d = 5.2f;
        var c = new Take(Begin(N.Game_Dog_GuTou, d));
        c.Hold(0.1f).Into(Pose.Sit, 0.35f).Into(Pose.Lie with { Head = new(30f, 0f, 25f) }, 0.5f).Shake(P.HeadPath, new(6f, 6f, 4f), 0.25f, 2.4f);
        var gnawed = c.Time;
        c.With(p => p with { Head = new(8f, 0f, 0f) }, 0.3f).Hold(0.5f).Into(Pose.Sit, 0.4f).Into(Pose.Stand, 0.45f).Until(d);
        Squint(c.Clip, 1f, gnawed, 0.4f);
        Tongue(c.Clip, gnawed + 0.05f, gnawed + 0.45f);
        BlinkAt(c.Clip, gnawed + 0.9f);
        Wag(c.Clip, fast: false);
        return c.Clip;
    }

    /// <summary>Hops into the train's car, sits, and rides a circle round its spot nodding along, then hops off.</summary>
    public static AnimationClip XiaoHuoChe()
    {
        const float d = 6f, riding = 3.4f;
        const int legs = 20;
        var c = new Take(Begin(N.Game_Dog_XiaoHuoChe, d));
        c.Hold(0.1f).Hop(TrainSeat, 0.55f, 0.14f).Turn(90f).Into(Pose.Sit.Ears(new(24f, 0f, 6f)), 0.3f);
        var start = c.Time;
        var seated = c.Pose;
        var radius = TrainSeat.Z;
        for (var k = 1; k <= legs; k++)
        {
            var a = MathF.Tau * k / legs;
            // Nodding along with the chugging, a nod each leg of the ride.
            var nod = seated.Head + new Vector3(k % 2 == 0 ? 4f : -4f, 0f, 0f);
            // Facing the way the car runs round the circle.
            c.To(seated.Placed(new(radius * MathF.Sin(a), TrainSeat.Y, radius * MathF.Cos(a)), 90f + a * 180f / MathF.PI) with { Head = nod },
                riding / legs, Ease.Linear);
        }
        c.Hop(Vector3.Zero, 0.55f, 0.12f, face: false).Turn(0f).Until(d);
        Squint(c.Clip, start, start + riding, 0.45f);
        Wag(c.Clip, fast: true);
        return c.Clip;
    }

    /// <summary>Sits on the seesaw's end and rides it up and down, ears flying at the top.</summary>
    public static AnimationClip QiaoQiaoBan()
    {
        const float d = 4.4f;
        var c = new Take(Begin(N.Game_Dog_QiaoQiaoBan, d));
        var sit = Pose.Sit;
        Pose End(float height, float tilt, float ears) =>
            (sit with { At = SeesawSeat with { Y = height }, Lean = sit.Lean + new Vector3(0f, 0f, tilt) }).Ears(new(0f, 0f, ears));
        c.Hold(0.1f).Hop(SeesawSeat, 0.5f, 0.1f, face: false).Into(sit, 0.3f)
            .To(End(0.45f, -12f, 28f), 0.45f).To(End(0.05f, 12f, -6f), 0.55f).To(End(0.45f, -12f, 28f), 0.55f)
            .To(End(0.05f, 12f, -6f), 0.55f).To(End(SeesawSeat.Y, 0f, 0f), 0.3f)
            .Hop(Vector3.Zero, 0.5f, 0.1f, face: false).Until(d);
        return Glad(c.Clip, (1f, 3.2f, 0.45f), (1.1f, 3.2f));
    }

    /// <summary>Sitting on the swing, swinging back and forth on its ropes, legs kicking with the swing.</summary>
    public static AnimationClip DangQiuQian()
    {
        const int samples = 16;
        var c = new Take(Begin(N.Game_Dog_DangQiuQian, SwingPeriod, loop: true), Swinging(0f));
        for (var k = 1; k <= samples; k++)
            c.To(Swinging(SwingArc * MathF.Sin(MathF.Tau * k / samples)), SwingPeriod / samples, Ease.Linear);
        c.Clip.AddEvent(0.1f, nameof(AnimController.dangqiuqianloop));
        Rotate(c.Clip, P.TailPath, K(0f, new(0f, 0f, 20f)), K(SwingPeriod / 2f, new(0f, 0f, -20f)), K(SwingPeriod, new(0f, 0f, 20f)));
        return c.Clip;
    }

    /// <summary>The swing slows to a stop; the dog stands on the seat, hops off and trots back.</summary>
    public static AnimationClip DangQiuQianOver()
    {
        const float d = 3.8f, slowing = 1.2f;
        const int samples = 12;
        var c = new Take(Begin(N.Game_Dog_DangQiuQian_End, d), Swinging(0f));
        for (var k = 1; k <= samples; k++)
        {
            var u = k / (float)samples;
            c.To(Swinging(SwingArc * 0.6f * (1f - u) * MathF.Sin(MathF.Tau * u)), slowing / samples, Ease.Linear);
        }
        c.Into(Pose.Stand, 0.3f).Hop(SwingStep, 0.55f, 0.12f, face: false).Home(1.8f).Until(d);
        Wag(c.Clip, fast: true, slowing);
        return c.Clip;
    }

    /// <summary>The trot the room drives across the floor: one loop is two strides, bobbing each step.</summary>
    public static AnimationClip ZouLu()
    {
        const float stride = 0.42f, d = 2f * stride;
        var clip = Begin(N.Game_Dog_zoulu, d, loop: true);
        for (var i = 0; i < P.LegPaths.Length; i++)
            Rotate(clip, P.LegPaths[i], Wave(Vector3.Zero, new(i is 0 or 3 ? 24f : -24f, 0f, 0f), stride, 0f, d));
        var step = stride / 2f;
        for (var t = 0f; t < d - 1e-4f; t += step)
        {
            Move(clip, P.BodyPath, K(t + step / 2f, new(0f, 0.025f, 0f), Ease.OutQuad), K(t + step, Vector3.Zero, Ease.InQuad));
            Rotate(clip, P.HeadPath, K(t + step / 2f, new(-3f, 0f, 0f)), K(t + step, new(2f, 0f, 0f)));
        }
        Rotate(clip, P.HeadPath, K(0f, new(2f, 0f, 0f)));
        Rotate(clip, P.EarLPath, Wave(new(0f, 0f, 6f), new(0f, 0f, 5f), step, 0f, d));
        Rotate(clip, P.EarRPath, Wave(new(0f, 0f, -6f), new(0f, 0f, -5f), step, 0f, d));
        Rotate(clip, P.TailPath, Wave(Vector3.Zero, new(0f, 0f, 20f), d / 2f, 0f, d));
        return clip;
    }

    /// <summary>A gallop for the ball game's dashes: front and back legs in pairs, the body rocking, ears streaming back.</summary>
    public static AnimationClip PaoBu()
    {
        const float d = 0.5f;
        var clip = Begin(N.Wait_PaoBu, d, loop: true);
        foreach (var side in new[] { 1f, -1f })
        {
            Rotate(clip, Leg(true, side), Wave(Vector3.Zero, new(-38f, 0f, 0f), d, 0f, d));
            Rotate(clip, Leg(false, side), Wave(Vector3.Zero, new(34f, 0f, 0f), d, 0f, d));
        }
        Move(clip, P.BodyPath, K(0f, Vector3.Zero), K(d * 0.25f, new(0f, 0.06f, 0f), Ease.OutQuad), K(d * 0.5f, Vector3.Zero, Ease.InQuad),
            K(d * 0.75f, new(0f, 0.035f, 0f), Ease.OutQuad), K(d, Vector3.Zero, Ease.InQuad));
        Rotate(clip, P.BodyPath, Wave(Vector3.Zero, new(-6f, 0f, 0f), d, 0f, d));
        Scale(clip, P.BodyPath, K(0f, new(1.04f, 0.95f, 1.02f)), K(d * 0.25f, new(0.97f, 1.03f, 0.98f)), K(d * 0.5f, new(1.04f, 0.95f, 1.02f)),
            K(d * 0.75f, new(0.98f, 1.02f, 0.99f)), K(d, new(1.04f, 0.95f, 1.02f)));
        Rotate(clip, P.HeadPath, Wave(new(-4f, 0f, 0f), new(4f, 0f, 0f), d, 0f, d));
        Rotate(clip, P.EarLPath, Wave(new(40f, 0f, 8f), new(10f, 0f, 4f), d / 2f, 0f, d));
        Rotate(clip, P.EarRPath, Wave(new(40f, 0f, -8f), new(10f, 0f, -4f), d / 2f, 0f, d));
        Rotate(clip, P.TailPath, Wave(new(-45f, 0f, 0f), new(0f, 0f, 10f), d / 2f, 0f, d));
        return clip;
    }

    /// <summary>Sitting on the swing's seat with the ropes <paramref name="degrees"/> forward of hanging straight down.</summary>
    private static Pose Swinging(float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        var at = RoomSpots.GameSwingSeat + new Vector3(0f, SwingRope * (1f - MathF.Cos(a)), SwingRope * MathF.Sin(a));
        var sit = Pose.Sit;
        // The seat tips with the ropes, and the legs kick forward on the forward swing.
        return (sit with
        {
            At = at,
            Lean = sit.Lean + new Vector3(-degrees, 0f, 0f),
            BL = sit.BL + new Vector3(-degrees * 1.5f, 0f, 0f),
            BR = sit.BR + new Vector3(-degrees * 1.5f, 0f, 0f),
            FL = new(-degrees * 0.6f, 0f, 0f),
            FR = new(-degrees * 0.6f, 0f, 0f),
        }).Ears(new(degrees * 0.8f, 0f, 10f - degrees * 0.6f));
    }
}
