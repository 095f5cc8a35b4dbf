using System.Numerics;
using Pawhouse.Engine;
using static Pawhouse.ClipKit;
using N = Pawhouse.Animation_Event_Name;
using P = Pawhouse.PuppyModel;

namespace Pawhouse;

/// <summary>The bath: standing in the tub, splashing, proud and clean, and shaking the water off.</summary>
internal static class BathClips
{
    /// <summary>Standing in the tub a little hunched, ears back, looking about; a small shiver.</summary>
    public static AnimationClip XiZao()
    {
        const float d = 4f;
        var c = new Take(Begin(N.Wait_XiZao, d));
        var wet = Pose.Stand with { Size = new(1.02f, 0.95f, 1.02f), Head = new(10f, 0f, 0f), EarL = new(22f, 0f, -8f), EarR = new(22f, 0f, 8f) };
        c.Into(wet, 0.4f).With(p => p with { Head = new(8f, 28f, -6f) }, 0.6f).Hold(0.3f)
            .With(p => p with { Head = new(8f, -28f, 6f) }, 0.8f).Hold(0.2f)
            .Shake(P.BodyPath, new(0f, 0f, 2.5f), 0.09f, 0.35f)
            .With(p => p with { Head = new(4f, 0f, 10f) }, 0.4f).Into(Pose.Stand, 0.5f).Until(d);
        Rotate(c.Clip, P.TailPath, [K(0f, Vector3.Zero), .. Tail(fast: false, d - 0.4f, 0.4f, new(-20f, 0f, 0f)), K(d, Vector3.Zero)]);
        return c.Clip;
    }

    /// <summary>Splash play: slaps the water with each front paw in turn, ducking the splashes, then bounces.</summary>
    public static AnimationClip XiZaoHuDong()
    {
        const float d = 2.6f;
        var c = new Take(Begin(N.Wait_XiZaoHuDong, d));
        c.Act(1.4f, t =>
        {
            for (var i = 0; i < 4; i++)
            {
                var at = t + 0.05f + i * 0.33f;
                Rotate(c.Clip, Leg(true, i % 2 == 0 ? 1f : -1f),
                    K(at, Vector3.Zero), K(at + 0.14f, new(-40f, 0f, 0f), Ease.OutQuad), K(at + 0.26f, new(8f, 0f, 0f), Ease.InQuad), K(at + 0.33f, Vector3.Zero));
                Rotate(c.Clip, P.HeadPath, K(at + 0.2f, new(-4f, 0f, 0f)), K(at + 0.28f, new(14f, 0f, 0f), Ease.OutQuad), K(at + 0.33f, new(6f, 0f, 0f)));
            }
        }).Hop(Vector3.Zero, 0.6f, 0.15f).Shake(P.BodyPath, new(0f, 0f, 6f), 0.14f, 0.4f).Until(d);
        return Glad(c.Clip, (0.1f, 1.4f, 0.4f), (0.2f, 1.5f));
    }

    /// <summary>Clean again: puffs out its chest, nose high, wiggles its fluffy coat and hops for joy.</summary>
    public static AnimationClip XiWanZao()
    {
        const float d = 2.6f;
        var c = new Take(Begin(N.WC_XiWanZao, d));
        var proud = Pose.Stand with { Size = new(1.03f, 1.05f, 1.03f), Lean = new(-6f, 0f, 0f), Head = new(-16f, 0f, 0f) };
        c.Hold(0.1f).Into(proud.Ears(new(0f, 0f, 14f)), 0.45f, Ease.OutBack).Hold(0.5f)
            .Shake(P.BodyPath, new(0f, 10f, 0f), 0.3f, 0.6f).Hop(Vector3.Zero, 0.55f, 0.14f).Until(d);
        Squint(c.Clip, 0.4f, 1.6f, 0.3f);
        Wag(c.Clip, fast: true);
        return c.Clip;
    }

    /// <summary>Shakes the foam off: the body whips side to side, head against it, ears flapping, eyes shut.</summary>
    public static AnimationClip ShuaiPaoPao()
    {
        const float d = 2.2f, whip = 0.16f, shaking = 1.1f;
        var c = new Take(Begin(N.WC_ShuaiPaoPao, d));
        var braced = Pose.Stand with { Size = new(1.04f, 0.94f, 1.02f), FL = new(0f, 0f, 8f), FR = new(0f, 0f, -8f), BL = new(0f, 0f, 8f), BR = new(0f, 0f, -8f) };
        c.Hold(0.15f).Into(braced, 0.15f).Act(shaking, t =>
        {
            var (from, to) = (t + whip / 4f, t + shaking - whip / 4f);
            Rotate(c.Clip, P.BodyPath, Wave(braced.Turn, new(0f, 8f, 16f), whip, from, to));
            Rotate(c.Clip, P.HeadPath, Wave(braced.Head, new(0f, -10f, -14f), whip, from, to));
            // Both ears swing the same way, flung by the shake.
            Rotate(c.Clip, P.EarLPath, Wave(Vector3.Zero, new(0f, 0f, 35f), whip, from, to));
            Rotate(c.Clip, P.EarRPath, Wave(Vector3.Zero, new(0f, 0f, 35f), whip, from, to));
            Rotate(c.Clip, P.TailPath, Wave(Vector3.Zero, new(0f, 0f, 40f), whip, from, to));
        }).Into(Pose.Stand, 0.3f, Ease.OutBack).Until(d);
        c.Clip.AddEvent(0.2f, nameof(AnimController.closeShuaiShui));
        Squint(c.Clip, 0.25f, 1.45f, 0.1f);
        Rotate(c.Clip, P.TailPath, K(0f, Vector3.Zero), K(0.3f, Vector3.Zero));
        Wag(c.Clip, fast: true, 1.5f);
        return c.Clip;
    }
}
