using System.Numerics;
using Pawhouse.Engine;
using static Pawhouse.ClipKit;
using N = Pawhouse.Animation_Event_Name;
using P = Pawhouse.PuppyModel;

namespace Pawhouse;

/// <summary>The toilet room: up onto the toilet and back, and the dog's looks at the tap and the robot vacuum.</summary>
internal static class ToiletClips
{
    /// <summary>The floor in front of the toilet, where the dog jumps up from and lands back on.</summary>
    private static readonly Vector3 BeforeToilet = new(-1.2f, 0f, -0.25f);

    /// <summary>Trots to the toilet, jumps up onto the seat twisting round in the air, and sits.</summary>
    public static AnimationClip ShangCeSuo()
    {
        const float d = 3f;
        var c = new Take(Begin(N.WC_Dog_ShangWC, d));
        c.Walk(BeforeToilet, 1.3f).Hop(RoomSpots.WCToiletSeat, 0.7f, 0.16f, landYaw: 0f).Into(Pose.Sit, 0.35f).Until(d);
        Wag(c.Clip, fast: false);
        return c.Clip;
    }

    /// <summary>On the seat: strains with its eyes squeezed, relief, then hops down and trots back.</summary>
    public static AnimationClip ShangWanCeSuo()
    {
        const float d = 4f, done = 1.5f;
        var c = new Take(Begin(N.WC_Dog_ShangWanWC, d), Pose.Sit.Placed(RoomSpots.WCToiletSeat, 0f));
        var strain = Pose.Sit with { Size = new(1.06f, 0.92f, 1.04f), Head = new(26f, 0f, 0f), EarL = new(24f, 0f, -6f), EarR = new(24f, 0f, 6f) };
        c.Hold(0.1f).Into(strain, 0.3f).Shake(P.BodyPath, new(0f, 0f, 2f), 0.1f, 0.7f)
            .Into(Pose.Sit with { Head = new(8f, 0f, 10f) }, done - c.Time, Ease.OutBack).Hold(0.3f)
            .Hop(BeforeToilet, 0.55f, 0.12f, face: false).Home(1.8f).Until(d);
        c.Clip.AddEvent(done, nameof(AnimController.ShangWanCeSuo));
        Squint(c.Clip, 0.15f, 1.15f, 0.1f);
        Squint(c.Clip, 1.35f, 1.9f, 0.45f);
        Tongue(c.Clip, 1.4f, 1.9f);
        Rotate(c.Clip, P.TailPath, K(0f, Vector3.Zero), K(done, Vector3.Zero));
        Wag(c.Clip, fast: true, done);
        return c.Clip;
    }

    /// <summary>The tap runs: turns towards it, startles at the splash, then cocks its head at it curiously.</summary>
    public static AnimationClip ShuiLongTou()
    {
        const float d = 2f;
        var c = new Take(Begin(N.WC_Dog_ShuiLongTou, d));
        c.Turn(60f).With(p => (p with { Head = new(-20f, 30f, 0f) }).Ears(new(0f, 0f, 18f)), 0.2f)
            .With(p => (p with { Size = new(0.94f, 1.08f, 0.96f), Lean = new(-6f, 0f, 0f) }).Ears(new(0f, 0f, 34f)), 0.1f, Ease.OutQuad)
            .With(p => (p with { Size = Vector3.One, Lean = Vector3.Zero, Head = new(-16f, 30f, 16f) }).Ears(new(0f, 0f, 10f)), 0.4f)
            .Hold(0.3f).Turn(0f).Until(d);
        Eyes(c.Clip, 0.5f, 0.9f, new(1.12f, 1.2f, 1f), 0.08f);
        Wag(c.Clip, fast: true, 0.9f);
        return c.Clip;
    }

    /// <summary>The robot vacuum goes by: it turns to it, drops into a play bow and barks at it, then turns back.</summary>
    public static AnimationClip SaoDiChe()
    {
        const float d = 2.2f;
        var c = new Take(Begin(N.WC_Dog_SaoDiChe, d));
        c.Face(RoomSpots.WCVacuum).Into(Pose.Bow.Ears(new(0f, 0f, 20f)), 0.25f, Ease.OutBack)
            .Shake(P.HeadPath, new(-8f, 0f, 0f), 0.2f, 0.7f).Turn(0f).Until(d);
        Wag(c.Clip, fast: true);
        return c.Clip;
    }
}
