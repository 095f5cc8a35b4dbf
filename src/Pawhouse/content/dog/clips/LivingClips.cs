using System.Numerics;
using Pawhouse.Engine;
using static Pawhouse.ClipKit;
using N = Pawhouse.Animation_Event_Name;
using P = Pawhouse.PuppyModel;

namespace Pawhouse;

/// <summary>The living room: the sofa nap, the screen, the door, the sofa scratch, the flower pot, the television and the two dances.</summary>
internal static class LivingClips
{
    /// <summary>The beats in either song: six bars of four.</summary>
    public const int SongBeats = 6 * 4;
    /// <summary>The music box song's length, at 108 beats a minute.</summary>
    public const float MusicBoxSeconds = SongBeats * 60f / 108f;
    /// <summary>The dance song's length, at 120 beats a minute.</summary>
    public const float DanceSeconds = SongBeats * 60f / 120f;
    /// <summary>When the paw comes down on the flower pot.</summary>
    public const float PotHit = 1.2f;
    /// <summary>When the paws land on the sofa's seat.</summary>
    public const float SofaLanding = 1.51f;
    /// <summary>When the dog is up on the sofa and free again, just before it settles.</summary>
    public const float OnTheSofa = 1.9f;
    /// <summary>When the scratching at the play-room door starts, how long it goes on, and one stroke of a paw.</summary>
    public const float DoorScratch = 2.37f, DoorScratching = 1.2f, DoorStroke = 0.25f;
    /// <summary>When the scratching at the sofa starts, how long it goes on, and one stroke of a paw.</summary>
    public const float SofaScratch = 2.36f, SofaScratching = 1.3f, SofaStroke = 0.2f;

    /// <summary>The floor in front of the sofa's seat, where the dog jumps up from and lands back on.</summary>
    private static readonly Vector3 SofaStep = new(-1.8f, 0f, -0.45f);

    /// <summary>Scampers to the sofa, leaps up twisting round to face you, and lies down on the seat.</summary>
    public static AnimationClip ShangShaFa()
    {
        const float d = 2f, jump = 0.5f;
        var c = new Take(Begin(N.Living_Dog_XiuXi_ShangShaFa, d));
        c.Walk(SofaStep, 2.6f).Until(SofaLanding - Take.Touchdown * jump)
            .Hop(RoomSpots.LivingSofaSeat, jump, 0.12f, face: false, landYaw: 0f).Into(Pose.Lie, 0.35f).Until(d);
        c.Clip.AddEvent(OnTheSofa, nameof(AnimController.NextIdle_Start));
        Wag(c.Clip, fast: true);
        return c.Clip;
    }

    /// <summary>Napping curled up on the sofa's seat.</summary>
    public static AnimationClip ShaFaShuiJiao() => BedClips.Sleep(N.Living_Dog_XiuXi_ShuiJiao, RoomSpots.LivingSofaSeat, 6f);

    /// <summary>Wakes on the sofa, stands, jumps down and trots back.</summary>
    public static AnimationClip XiaShaFa()
    {
        const float d = 3.4f;
        var c = new Take(Begin(N.Living_Dog_XiuXi_XiaShaFa, d), Pose.Curl.Placed(RoomSpots.LivingSofaSeat, 0f));
        c.Hold(0.1f).Into(Pose.Lie, 0.3f).Hop(SofaStep, 0.6f, 0.12f).Home(1.5f).Until(d);
        Lids(c.Clip, K(0f, Shut), K(0.3f, Shut), K(0.5f, Vector3.One));
        BlinkAt(c.Clip, 1.2f);
        Rotate(c.Clip, P.TailPath, [K(0f, BedClips.TailTucked), .. Tail(fast: true, d, 0.5f)]);
        return c.Clip;
    }

    /// <summary>Comes right up to you, stands up and pats at the screen with both front paws.</summary>
    public static AnimationClip BaPingMu()
    {
        const float d = 3.9f, patting = 1.6f;
        var c = new Take(Begin(N.Living_Dog_BaPingMu, d));
        var tall = Pose.Tall.Ears(new(0f, 0f, 12f));
        c.Hold(0.1f).Walk(new(0f, 0f, 0.7f)).Into(tall, 0.35f, Ease.OutBack).Act(patting, t =>
        {
            for (var i = 0; i < 6; i++)
            {
                var at = t + 0.05f + i * 0.26f;
                var leg = Leg(true, i % 2 == 0 ? 1f : -1f);
                Rotate(c.Clip, leg, K(at, tall.FL), K(at + 0.12f, new(-55f, 0f, 0f), Ease.OutQuad), K(at + 0.24f, new(-30f, 0f, 0f), Ease.InQuad),
                    K(at + 0.26f, tall.FL));
            }
            Rotate(c.Clip, P.HeadPath, K(t + 0.5f, tall.Head + new Vector3(0f, 0f, 14f)), K(t + 1.2f, tall.Head + new Vector3(0f, 0f, -12f)));
        }).Into(Pose.Stand, 0.3f).Step(Vector3.Zero, 0.7f).Until(d);
        BlinkAt(c.Clip, 0.5f);
        Squint(c.Clip, 1.2f, 2.6f, 0.5f);
        BlinkAt(c.Clip, 3.2f);
        Tongue(c.Clip, 1.3f, 2.7f);
        Wag(c.Clip, fast: true);
        return c.Clip;
    }

    /// <summary>Trots to the play-room door, stands up and scratches at it, then trots back.</summary>
    public static AnimationClip BaMen()
    {
        const float d = 6.2f, stroke = DoorStroke, scratching = DoorScratching;
        var c = new Take(Begin(N.Living_Dog_BaMen, d));
        var reach = new Vector3(-40f, 0f, 0f);
        c.Walk(RoomSpots.LivingDoorFront, 1.3f).Into(Pose.Tall, 0.35f, Ease.OutBack).Until(DoorScratch).Act(scratching, t =>
        {
            Rotate(c.Clip, Leg(true, 1f), Wave(reach, new(14f, 0f, 0f), stroke, t + stroke / 4f, t + scratching - stroke / 4f));
            Rotate(c.Clip, Leg(true, -1f), Wave(reach, new(-14f, 0f, 0f), stroke, t + stroke / 4f, t + scratching - stroke / 4f));
        }).Into(Pose.Stand, 0.3f).Home(1.3f).Until(d);
        Wag(c.Clip, fast: true);
        return c.Clip;
    }

    /// <summary>Trots to the sofa, rears up against it and scratches with quick alternating paws, then trots back.</summary>
    public static AnimationClip NaoShaFa()
    {
        const float d = 6.1f, stroke = SofaStroke, scratching = SofaScratching;
        var c = new Take(Begin(N.Living_Dog_NaoShaFa, d));
        var reach = new Vector3(-35f, 0f, 0f);
        c.Walk(RoomSpots.LivingSofaFront, 1.3f).Face(RoomSpots.LivingSofaSeat).Into(Pose.Lerp(Pose.Stand, Pose.Tall, 0.6f), 0.3f).Until(SofaScratch)
            .Act(scratching, t =>
        {
            Rotate(c.Clip, Leg(true, 1f), Wave(reach, new(18f, 0f, 0f), stroke, t + stroke / 4f, t + scratching - stroke / 4f));
            Rotate(c.Clip, Leg(true, -1f), Wave(reach, new(-18f, 0f, 0f), stroke, t + stroke / 4f, t + scratching - stroke / 4f));
            Rotate(c.Clip, P.HeadPath, Wave(new(20f, 0f, 0f), new(0f, 0f, 6f), stroke * 2f, t + stroke / 2f, t + scratching - stroke / 2f));
        }).Into(Pose.Stand, 0.25f).Home(1.3f).Until(d);
        Wag(c.Clip, fast: true);
        return c.Clip;
    }

    /// <summary>Steps up to the flower pot and pats it with its left paw, three times, then sniffs it and steps back.</summary>
    public static AnimationClip DianJiHuaPen()
    {
        const float d = 3.4f;
        var c = new Take(Begin(N.Living_Dog_DianHuaPen, d));
        Pose Paw(Pose p, float leg, float lean) => p.FrontLeg(1f, new(leg, 0f, 0f), new(20f, 0f, 0f)) with { Lean = new(lean, 0f, -3f), Head = new(20f, 0f, 0f) };
        c.Walk(Take.InFrontOf(RoomSpots.LivingFlowerPot, 0.45f)).With(p => Paw(p, -75f, -6f), 0.25f, Ease.OutBack).Until(PotHit - 0.15f)
            .With(p => Paw(p, -30f, 2f), 0.15f, Ease.InQuad)
            .With(p => Paw(p, -65f, -4f), 0.15f).With(p => Paw(p, -30f, 2f), 0.12f, Ease.InQuad)
            .With(p => Paw(p, -65f, -4f), 0.15f).With(p => Paw(p, -30f, 2f), 0.12f, Ease.InQuad)
            .Into(Pose.Stand with { Head = new(28f, 0f, 0f) }, 0.25f).Shake(P.HeadPath, new(4f, 4f, 0f), 0.16f, 0.25f)
            .Step(Vector3.Zero, 0.45f).Turn(0f).Until(d);
        c.Clip.AddEvent(PotHit, nameof(AnimController.flowerGold));
        Wag(c.Clip, fast: true);
        return c.Clip;
    }

    /// <summary>Turns to the television, sits and watches, cocking its head at each new picture, then turns back.</summary>
    public static AnimationClip TV()
    {
        const float d = 6.2f;
        var c = new Take(Begin(N.Living_Dog_TV, d));
        var watch = Pose.Sit with { Head = new(10f, 0f, 0f) };
        c.Face(RoomSpots.LivingTv).Into(watch, 0.4f)
            .With(p => p with { Head = watch.Head + new Vector3(0f, 0f, 12f) }, 0.4f).Hold(0.9f)
            .With(p => p with { Head = watch.Head + new Vector3(0f, 0f, -12f) }, 0.5f).Hold(0.9f)
            .With(p => (p with { Head = watch.Head + new Vector3(-6f, 0f, 0f) }).Ears(new(0f, 0f, 24f)), 0.2f, Ease.OutBack).Hold(1f)
            .Into(Pose.Stand, 0.35f).Turn(0f).Until(d);
        Wag(c.Clip, fast: false);
        return c.Clip;
    }

    /// <summary>A gentle dance to the music box: sways with nods on the beat, stands up waving, turns a circle, hops twice and bows on the last chord.</summary>
    public static AnimationClip Music1()
    {
        const float d = MusicBoxSeconds, b = d / SongBeats;
        var c = new Take(Begin(N.Living_Dog_Music_1, d));
        for (var i = 0; i < 4; i++)
        {
            var s = i % 2 == 0 ? 1f : -1f;
            var t = c.Time;
            c.Into(Pose.Stand with { Lean = new(0f, 0f, 6f * s), Head = new(0f, 0f, -8f * s) }, 2f * b);
            Rotate(c.Clip, P.HeadPath, K(t + 0.5f * b, new(8f, 0f, -4f * s)), K(t + b, new(0f, 0f, -6f * s)), K(t + 1.5f * b, new(8f, 0f, -7f * s)));
            if (i % 2 == 0)
                Rotate(c.Clip, Leg(true, s), K(t + 0.4f * b, new(-40f, 0f, 0f), Ease.OutQuad), K(t + 1.2f * b, Vector3.Zero));
        }
        var tall = Pose.Tall.Ears(new(0f, 0f, 16f));
        c.Into(tall, b, Ease.OutBack).Act(3f * b, t =>
        {
            var up = tall.FL + new Vector3(-60f, 0f, 0f);
            Rotate(c.Clip, Leg(true, 1f), Wave(up, new(18f, 0f, 10f), 2f * b, t + b / 2f, t + 2.5f * b));
            Rotate(c.Clip, Leg(true, -1f), Wave(up, new(-18f, 0f, -10f), 2f * b, t + b / 2f, t + 2.5f * b));
        }).Into(Pose.Stand, b);
        var turning = c.Time;
        c.To(c.Pose with { Yaw = 360f }, 3f * b);
        Trot(c.Clip, turning, c.Time, 0.42f, 20f);
        c.Hop(Vector3.Zero, 1.5f * b, 0.16f).Hold(0.5f * b).Hop(Vector3.Zero, 1.5f * b, 0.16f).Hold(0.5f * b)
            .Into(Pose.Bow, b, Ease.OutBack).Hold(2f * b).Into(Pose.Stand, b).Until(d);
        Squint(c.Clip, 4f * b, 8f * b, 0.5f);
        Squint(c.Clip, 20f * b, 23f * b, 0.4f);
        BlinkAt(c.Clip, 2.2f * b);
        BlinkAt(c.Clip, 11f * b);
        BlinkAt(c.Clip, 16f * b);
        Wag(c.Clip, fast: false);
        return c.Clip;
    }

    /// <summary>A bouncy dance: hops on every beat, paw punches standing tall, two spinning jumps, a butt wiggle and a ta-da.</summary>
    public static AnimationClip Music2()
    {
        const float d = DanceSeconds, b = d / SongBeats;
        var c = new Take(Begin(N.Living_Dog_Music_2, d));
        for (var i = 0; i < 8; i++) c.Hop(Vector3.Zero, b, 0.07f);
        var tall = Pose.Tall.Ears(new(0f, 0f, 20f));
        c.Into(tall, 0.5f * b, Ease.OutBack).Act(2.5f * b, t =>
        {
            for (var i = 0; i < 3; i++)
            {
                var at = t + i * b;
                var leg = Leg(true, i % 2 == 0 ? 1f : -1f);
                Rotate(c.Clip, leg, K(at, tall.FL), K(at + 0.3f * b, new(-80f, 0f, 0f), Ease.OutQuad), K(at + b, tall.FL));
            }
        }).Into(Pose.Stand, b)
            .Hop(Vector3.Zero, 2f * b, 0.26f, spin: 180f).Hop(Vector3.Zero, 2f * b, 0.26f, spin: 180f)
            .Into(Pose.Bow, 0.5f * b, Ease.OutBack).Shake(P.BodyPath, new(0f, 10f, 6f), b, 3f * b).Into(Pose.Stand, 0.5f * b)
            .Into(Pose.Sit.FrontLeg(-1f, new(-120f, 0f, 14f), new(50f, 0f, 0f)) with { Head = new(10f, 0f, -12f) }, 0.5f * b, Ease.OutBack)
            .Hold(1.5f * b).Into(Pose.Stand, b).Until(d);
        Squint(c.Clip, 0.2f, 8f * b, 0.5f);
        Squint(c.Clip, 20f * b, 22f * b, 0.4f);
        Tongue(c.Clip, 0.3f, 8f * b);
        BlinkAt(c.Clip, 9f * b);
        BlinkAt(c.Clip, 15f * b);
        Wag(c.Clip, fast: true);
        return c.Clip;
    }
}
