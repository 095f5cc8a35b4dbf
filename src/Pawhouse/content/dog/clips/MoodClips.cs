using System.Numerics;
using Pawhouse.Engine;
using static Pawhouse.ClipKit;
using N = Pawhouse.Animation_Event_Name;
using P = Pawhouse.PuppyModel;

namespace Pawhouse;

/// <summary>How the dog feels, shown: good moods, the pressing needs, the level-up cheer and the refusal.</summary>
internal static class MoodClips
{
    // The tail carried low by a sad or anxious dog.
    private static readonly Vector3 TailLow = new(-35f, 0f, 0f);

    /// <summary>Content: sits with its eyes smiling shut and rocks its head and body gently from side to side.</summary>
    public static AnimationClip XinQing()
    {
        const float d = 3.8f;
        var c = new Take(Begin(N.Wait_XinQing, d));
        var sit = Pose.Sit;
        Pose Rock(float side) => sit with { Lean = sit.Lean + new Vector3(0f, 0f, -4f * side), Head = sit.Head + new Vector3(-6f, 0f, 12f * side) };
        c.Hold(0.1f).Into(sit, 0.45f).Into(Rock(1f), 0.6f).Into(Rock(-1f), 0.7f).Into(Rock(0.8f), 0.7f).Into(sit, 0.5f)
            .Into(Pose.Stand, 0.5f).Until(d);
        Squint(c.Clip, 0.5f, 3f, 0.3f);
        Wag(c.Clip, fast: false);
        return c.Clip;
    }

    /// <summary>The guide's hello, looped until the puppy is patted: sits up, waves a paw, tilts its head, tail going.</summary>
    public static AnimationClip HuanYing()
    {
        const float d = 2.4f;
        var c = new Take(Begin(N.Guide_HuanYing, d, loop: true));
        var up = Pose.Sit.FrontLeg(1f, new(-120f, 0f, -10f), new(50f, 0f, 0f)) with { Lean = new(-20f, 0f, -4f), Head = new(10f, 8f, 12f) };
        c.Into(Pose.Sit, 0.3f).Into(up, 0.35f, Ease.OutBack)
            .Shake(Leg(true, 1f), new(0f, 0f, 22f), 0.32f, 1.2f)
            .Into(Pose.Sit, 0.3f).Until(d);
        Squint(c.Clip, 0.6f, 1.8f, 0.5f);
        Wag(c.Clip, fast: true);
        return c.Clip;
    }

    /// <summary>Overjoyed: a hop, a spinning hop, then a play bow with its rear wiggling, tongue out.</summary>
    public static AnimationClip KaiXin()
    {
        const float d = 3.4f;
        var c = new Take(Begin(N.Wait_KaiXin, d));
        c.Hold(0.05f).Hop(Vector3.Zero, 0.6f, 0.22f).Hop(Vector3.Zero, 0.7f, 0.28f, spin: 360f)
            .Into(Pose.Bow, 0.3f).Shake(P.BodyPath, new(0f, 8f, 5f), 0.25f, 1f)
            .Into(Pose.Stand, 0.4f).Until(d);
        return Glad(c.Clip, (0.2f, 2.8f, 0.5f), (0.3f, 2.9f));
    }

    /// <summary>Hungry: lies down, looks up at you with sad eyes, its tummy rumbles, it licks its lips and sighs.</summary>
    public static AnimationClip ELe()
    {
        const float d = 4.2f;
        var c = new Take(Begin(N.Wait_ELe, d));
        var sad = Pose.Lie with { Head = new(-8f, 0f, 8f), EarL = new(25f, 0f, -6f), EarR = new(25f, 0f, 6f) };
        c.Hold(0.1f).Into(Pose.Sit, 0.4f).Into(Pose.Lie, 0.5f).Into(sad, 0.4f).Hold(0.5f)
            .Shake(P.BodyPath, new(0f, 0f, 3f), 0.1f, 0.4f);
        var rumbled = c.Time;
        c.With(p => p with { Head = new(14f, 0f, 0f) }, 0.4f).Hold(0.4f).Into(Pose.Sit, 0.5f).Into(Pose.Stand, 0.4f).Until(d);
        Tongue(c.Clip, rumbled, rumbled + 0.4f);
        BlinkAt(c.Clip, 0.5f);
        Squint(c.Clip, 1.2f, 3f, 0.6f);
        Rotate(c.Clip, P.TailPath, [K(0f, Vector3.Zero), .. Tail(fast: false, d - 0.5f, 0.5f, TailLow), K(d, Vector3.Zero)]);
        return c.Clip;
    }

    /// <summary>Hungry, the second way: sits, licks its lips and paws the floor impatiently, head tilted in a whine.</summary>
    public static AnimationClip ELe2()
    {
        const float d = 3.6f;
        var c = new Take(Begin(N.Wait_ELe_2, d));
        var sit = Pose.Sit;
        c.Hold(0.1f).Into(sit, 0.4f).With(p => (p with { Head = sit.Head + new Vector3(-4f, 0f, 14f) }).Ears(new(18f, 0f, -4f)), 0.35f);
        var tapping = c.Time;
        c.Act(1.4f, t =>
        {
            var leg = Leg(true, 1f);
            for (var i = 0; i < 3; i++)
            {
                var at = t + 0.1f + i * 0.42f;
                Rotate(c.Clip, leg, K(at, sit.FL), K(at + 0.14f, new(-38f, 0f, 0f), Ease.OutQuad), K(at + 0.28f, sit.FL, Ease.InQuad));
            }
        }).With(p => p with { Head = sit.Head + new Vector3(0f, 0f, -14f) }, 0.4f).Hold(0.3f).Into(Pose.Stand, 0.45f).Until(d);
        Tongue(c.Clip, 0.45f, tapping + 0.1f);
        Tongue(c.Clip, tapping + 1.6f, tapping + 2f);
        Rotate(c.Clip, P.TailPath, [K(0f, Vector3.Zero), .. Tail(fast: false, d - 0.4f, 0.4f, TailLow), K(d, Vector3.Zero)]);
        return c.Clip;
    }

    /// <summary>Sleepy: a huge yawn with its head thrown back, then it nods off and jerks awake.</summary>
    public static AnimationClip FanKun()
    {
        const float d = 4.4f;
        var c = new Take(Begin(N.Wait_XiangShuiJiao, d));
        var head = Pose.Sit.Head;
        c.Hold(0.1f).Into(Pose.Sit, 0.4f)
            .With(p => (p with { Head = head + new Vector3(-28f, 0f, 0f) }).Ears(new(20f, 0f, -4f)), 0.5f).Hold(0.6f)
            .With(p => (p with { Head = head }).Ears(Vector3.Zero), 0.4f)
            .With(p => (p with { Head = head + new Vector3(22f, 0f, 6f) }).Ears(new(10f, 0f, -10f)), 1f, Ease.InQuad)
            .With(p => (p with { Head = head + new Vector3(-4f, 0f, 0f) }).Ears(new(0f, 0f, 10f)), 0.18f, Ease.OutBack)
            .Hold(0.3f).Into(Pose.Stand, 0.5f).Until(d);
        Tongue(c.Clip, 0.8f, 1.8f);
        Lids(c.Clip, K(0.8f, Vector3.One), K(1f, Shut), K(1.7f, Shut), K(1.9f, new(1f, 0.5f, 1f)), K(2.95f, new(1f, 0.12f, 1f)),
            K(3.1f, Vector3.One, Ease.OutBack));
        BlinkAt(c.Clip, 3.7f);
        Wag(c.Clip, fast: false);
        return c.Clip;
    }

    /// <summary>Sleepy, the second way: sways drowsily, sinks down with its eyes closing, then startles awake.</summary>
    public static AnimationClip KunLe2()
    {
        const float d = 4.6f;
        var c = new Take(Begin(N.Wait_XiangShuiJiao_2, d));
        var sit = Pose.Sit;
        c.Hold(0.1f).Into(sit, 0.4f)
            .With(p => p with { Lean = sit.Lean + new Vector3(0f, 0f, 6f), Head = sit.Head + new Vector3(14f, 0f, 10f) }, 0.8f)
            .With(p => p with { Lean = sit.Lean + new Vector3(0f, 0f, -6f), Head = sit.Head + new Vector3(18f, 0f, -10f) }, 0.9f)
            .Into((Pose.Lie with { Head = new(20f, 20f, 14f) }).Ears(new(8f, 0f, -8f)), 0.6f).Hold(0.6f)
            .With(p => (p with { Head = new(-6f, 0f, 0f) }).Ears(new(0f, 0f, 14f)), 0.2f, Ease.OutBack)
            .Into(sit, 0.35f).Into(Pose.Stand, 0.45f).Until(d);
        Lids(c.Clip, K(0.3f, Vector3.One), K(0.8f, new(1f, 0.4f, 1f)), K(2.6f, new(1f, 0.15f, 1f)), K(2.9f, Shut), K(3.4f, Shut),
            K(3.55f, Vector3.One, Ease.OutBack));
        BlinkAt(c.Clip, 4.1f);
        Wag(c.Clip, fast: false);
        return c.Clip;
    }

    /// <summary>Needs the toilet: hops from one back foot to the other, looks round at its rear, then at you.</summary>
    public static AnimationClip XiangShangWC()
    {
        const float d = 3.6f;
        var c = new Take(Begin(N.Wait_XiangShangCeSuo, d));
        var anxious = Pose.Stand with { Size = new(1f, 0.95f, 1f), Lean = new(4f, 0f, 0f), Head = new(10f, 0f, 0f) };
        c.Hold(0.1f).Into(anxious.Ears(new(24f, 0f, -4f)), 0.3f).Act(1.6f, t =>
        {
            for (var i = 0; i < 5; i++)
            {
                var at = t + 0.1f + i * 0.3f;
                var side = i % 2 == 0 ? 1f : -1f;
                Rotate(c.Clip, Leg(false, side), K(at, Vector3.Zero), K(at + 0.12f, new(-28f, 0f, 0f), Ease.OutQuad), K(at + 0.26f, Vector3.Zero));
                Rotate(c.Clip, P.BodyPath, K(at + 0.12f, new(4f, 0f, -4f * side)));
            }
        }).With(p => p with { Head = new(10f, 60f, -10f), Lean = new(4f, 20f, 0f) }, 0.35f).Hold(0.4f)
            .With(p => p with { Head = new(6f, -10f, 12f), Lean = new(4f, 0f, 0f) }, 0.35f)
            .Into(Pose.Stand, 0.4f).Until(d);
        Eyes(c.Clip, 0.3f, 2.9f, new(1.08f, 1.15f, 1f));
        BlinkAt(c.Clip, 1.4f);
        Rotate(c.Clip, P.TailPath, [K(0f, Vector3.Zero), .. Tail(fast: true, d - 0.35f, 0.35f, TailLow), K(d, Vector3.Zero)]);
        return c.Clip;
    }

    /// <summary>Needs the toilet, the second way: paces on the spot, then squirms with its knees together.</summary>
    public static AnimationClip XiangShangCeSuo2()
    {
        const float d = 3.4f;
        var c = new Take(Begin(N.Wait_XiangShangCeSuo_2, d));
        var squirm = Pose.Crouch with { BL = new(-6f, 0f, -12f), BR = new(-6f, 0f, 12f), Head = new(6f, 0f, 0f), EarL = new(22f, 0f, -6f), EarR = new(22f, 0f, 6f) };
        c.Hold(0.1f).Turn(50f).Hold(0.2f).Turn(-50f).Hold(0.2f).Turn(0f)
            .Into(squirm, 0.3f).Shake(P.BodyPath, new(0f, 0f, 5f), 0.16f, 0.8f)
            .With(p => p with { Head = new(4f, 0f, 14f) }, 0.3f).Into(Pose.Stand, 0.4f).Until(d);
        Rotate(c.Clip, P.TailPath, [K(0f, Vector3.Zero), .. Tail(fast: true, d - 0.35f, 0.35f, TailLow), K(d, Vector3.Zero)]);
        return c.Clip;
    }

    /// <summary>Wants a bath: sniffs its own flank, recoils, shakes in vain, then sits glumly.</summary>
    public static AnimationClip XiangXiZao()
    {
        const float d = 4.2f;
        var c = new Take(Begin(N.Wait_XiangXiZao, d));
        c.Hold(0.1f).With(p => p with { Head = new(30f, 70f, -10f), Lean = new(0f, 25f, 0f) }, 0.45f)
            .Shake(P.HeadPath, new(4f, 3f, 0f), 0.16f, 0.6f);
        var recoil = c.Time;
        c.With(p => (p with { Head = new(-18f, 20f, 10f), Lean = new(-6f, 10f, 0f) }).Ears(new(20f, 0f, -8f)), 0.15f, Ease.OutQuad)
            .Hold(0.25f).With(p => (p with { Head = Vector3.Zero, Lean = Vector3.Zero }).Ears(Vector3.Zero), 0.3f)
            .Shake(P.BodyPath, new(0f, 0f, 14f), 0.16f, 0.8f)
            .Into((Pose.Sit with { Head = new(30f, 0f, -8f) }).Ears(new(26f, 0f, -8f)), 0.5f).Hold(0.4f)
            .Into(Pose.Stand, 0.45f).Until(d);
        Squint(c.Clip, recoil, recoil + 0.35f, 0.15f);
        BlinkAt(c.Clip, 3.2f);
        Rotate(c.Clip, P.TailPath, K(0f, Vector3.Zero), K(recoil + 0.3f, Vector3.Zero), K(recoil + 1.6f, TailLow), K(d - 0.3f, TailLow), K(d, Vector3.Zero));
        return c.Clip;
    }

    /// <summary>Wants to play: a bouncy play bow to invite you, and when nobody comes, a sad sit and a hopeful look up.</summary>
    public static AnimationClip XiangWanShua()
    {
        const float d = 4.2f;
        var c = new Take(Begin(N.Wait_XiangWanShua, d));
        c.Hold(0.1f).Into(Pose.Bow, 0.35f, Ease.OutBack).Act(0.9f, t =>
        {
            var at = c.Pose.Position;
            for (var i = 0; i < 2; i++)
            {
                var hop = t + i * 0.45f;
                Move(c.Clip, P.BodyPath, K(hop + 0.22f, at + new Vector3(0f, 0.04f, 0f), Ease.OutQuad), K(hop + 0.44f, at, Ease.InQuad));
            }
        });
        var invited = c.Time;
        c.Hold(0.3f).Into((Pose.Sit with { Head = new(30f, 0f, 10f) }).Ears(new(26f, 0f, -6f)), 0.6f).Hold(0.5f)
            .With(p => p with { Head = new(10f, 0f, -8f) }, 0.5f).Hold(0.3f).Into(Pose.Stand, 0.45f).Until(d);
        Rotate(c.Clip, P.TailPath, [.. Tail(fast: true, invited), .. Tail(fast: false, d - 0.3f, invited + 0.4f, TailLow), K(d, Vector3.Zero)]);
        return c.Clip;
    }

    /// <summary>Levelled up: a leap with a full spin, then up on its hind legs pumping both paws in the air.</summary>
    public static AnimationClip ShengJi()
    {
        const float d = 3f, pump = 0.33f, cheering = 1f;
        var c = new Take(Begin(N.Wait_ShengJi, d));
        var tall = Pose.Tall.Ears(new(0f, 0f, 24f));
        c.Hold(0.05f).Hop(Vector3.Zero, 0.8f, 0.42f, spin: 360f).Into(tall, 0.35f, Ease.OutBack).Act(cheering, t =>
        {
            var up = tall.FL + new Vector3(-70f, 0f, 0f);
            Rotate(c.Clip, Leg(true, 1f), Wave(up, new(20f, 0f, 6f), pump, t + pump / 4f, t + cheering - pump / 4f));
            Rotate(c.Clip, Leg(true, -1f), Wave(up, new(20f, 0f, -6f), pump, t + pump / 4f, t + cheering - pump / 4f));
        }).Into(Pose.Crouch, 0.25f).Into(Pose.Stand, 0.3f, Ease.OutBack).Until(d);
        return Glad(c.Clip, (0.9f, 2.4f, 0.45f), (0.9f, 2.5f));
    }

    /// <summary>Won't: shakes its head, turns away with its nose in the air and its eyes shut, then turns back.</summary>
    public static AnimationClip BuXiangYao()
    {
        const float d = 1.8f;
        var c = new Take(Begin(N.BuXiangYao, d));
        c.Shake(P.HeadPath, new(0f, 25f, 0f), 0.25f, 0.5f).Turn(-55f)
            .With(p => (p with { Head = new(-14f, -30f, 8f) }).Ears(new(22f, 0f, -4f)), 0.18f).Hold(0.3f)
            .Turn(0f).Until(d);
        Squint(c.Clip, 0.8f, 1.25f, 0.35f);
        Rotate(c.Clip, P.TailPath, K(0f, Vector3.Zero), K(0.3f, new(15f, 0f, 0f)), K(1.5f, new(15f, 0f, 0f)), K(d, Vector3.Zero));
        return c.Clip;
    }
}
