using System.Numerics;
using Pawhouse.Engine;
using static Pawhouse.ClipKit;
using N = Pawhouse.Animation_Event_Name;
using P = Pawhouse.PuppyModel;

namespace Pawhouse;

/// <summary>The dog's answers to a touch on its body: short, snappy and cute.</summary>
internal static class TouchClips
{
    /// <summary>A pat on the head: ducks under the hand with its ears flattened, eyes squeezed, tail going.</summary>
    public static AnimationClip DianTouBu()
    {
        const float d = 1.8f;
        var c = new Take(Begin(N.Wait_DianTouBu, d));
        var duck = Pose.Stand with { Size = new(1.06f, 0.9f, 1.04f), Lean = new(4f, 0f, 0f), Head = new(22f, 0f, 0f) };
        c.Into(duck.Ears(new(0f, 0f, 22f)), 0.15f, Ease.OutQuad).Shake(P.HeadPath, new(4f, 0f, 4f), 0.35f, 1.05f)
            .Into(Pose.Stand, 0.3f, Ease.OutBack).Until(d);
        return Glad(c.Clip, (0.08f, 1.3f, 0.2f), (0.4f, 1.3f));
    }

    /// <summary>A poke in the side: it squirms and giggles, wiggling its whole body, tongue out.</summary>
    public static AnimationClip DianShenTi()
    {
        const float d = 2f, wiggle = 0.22f;
        var c = new Take(Begin(N.Wait_DianShenTi, d));
        var giggle = Pose.Stand with { Size = new(1.04f, 0.94f, 1.02f), Head = new(-8f, 0f, 10f) };
        c.Into(giggle, 0.12f, Ease.OutQuad);
        var start = c.Time;
        c.Shake(P.BodyPath, new(0f, 8f, 10f), wiggle, 1.2f);
        Rotate(c.Clip, P.HeadPath, Wave(giggle.Head, new(0f, -6f, -8f), wiggle, start + wiggle / 4f, c.Time - wiggle / 4f));
        c.Into(Pose.Stand, 0.35f, Ease.OutBack).Until(d);
        return Glad(c.Clip, (0.1f, 1.4f, 0.3f), (0.2f, 1.45f));
    }

    /// <summary>A poke in the eye: squeezes both eyes shut and flinches back, then shakes its head.</summary>
    public static AnimationClip YanJing()
    {
        const float d = 1.6f;
        var c = new Take(Begin(N.Wait_DianYanJing, d));
        var flinch = Pose.Stand with { Size = new(1f, 0.96f, 1f), Lean = new(-6f, 0f, 0f), Head = new(-14f, 0f, 0f) };
        c.Into(flinch.Ears(new(26f, 0f, -4f)), 0.1f, Ease.OutQuad).Hold(0.3f)
            .With(p => p with { Lean = Vector3.Zero, Head = Vector3.Zero }, 0.15f)
            .Shake(P.HeadPath, new(0f, 18f, 6f), 0.24f, 0.5f).Into(Pose.Stand, 0.3f).Until(d);
        Squint(c.Clip, 0.03f, 0.9f, 0.05f);
        BlinkAt(c.Clip, 1.25f);
        Wag(c.Clip, fast: false, 0.9f);
        return c.Clip;
    }

    /// <summary>A touch on an ear (+1 the left, -1 the right): that ear flicks, the head tilts away and shakes.</summary>
    public static AnimationClip ErDuo(float side)
    {
        const float d = 1.8f;
        var c = new Take(Begin(side > 0 ? N.Wait_DianErDuo_L : N.Wait_DianErDuo_R, d));
        var ear = side > 0 ? P.EarLPath : P.EarRPath;
        var flick = Pose.Stand with { Head = new(0f, 0f, 14f * side) };
        flick = side > 0 ? flick with { EarL = new(0f, 0f, 48f), EarR = new(0f, 0f, 6f) } : flick with { EarR = new(0f, 0f, -48f), EarL = new(0f, 0f, -6f) };
        c.Into(flick, 0.12f, Ease.OutBack).Shake(ear, new(0f, 0f, 14f), 0.16f, 0.5f)
            .With(p => (p with { Head = Vector3.Zero }).Ears(Vector3.Zero), 0.2f)
            .Shake(P.HeadPath, new(0f, 20f, 8f), 0.22f, 0.55f).Into(Pose.Stand, 0.3f).Until(d);
        Squint(c.Clip, 0.05f, 0.6f, 0.5f);
        Wag(c.Clip, fast: true);
        return c.Clip;
    }

    /// <summary>A touch on a front paw (+1 the left, -1 the right): lifts it, shakes it and looks down at it.</summary>
    public static AnimationClip DianZhuaZi(float side)
    {
        const float d = 1.6f;
        var c = new Take(Begin(side > 0 ? N.Wait_DianZhuaZi_L : N.Wait_DianZhuaZi_R, d));
        var lift = Pose.Stand.FrontLeg(side, new(-55f, 0f, 6f), new(35f, 0f, 0f)) with
        {
            // The weight moves off the raised paw; the head looks down at it.
            Lean = new(-3f, 0f, 3f * side),
            Head = new(20f, 20f * side, -6f * side),
        };
        c.Into(lift, 0.25f, Ease.OutBack).Shake(Leg(true, side), new(10f, 0f, 0f), 0.2f, 0.6f).Hold(0.2f)
            .Into(Pose.Stand, 0.3f).Until(d);
        Wag(c.Clip, fast: true);
        return c.Clip;
    }

    /// <summary>A touch on the tail: it shoots up, the dog whips round to look at it wide-eyed, then wags it madly.</summary>
    public static AnimationClip DianWeiBa()
    {
        const float d = 2f;
        var c = new Take(Begin(N.Wait_DianWeiBa, d));
        var startle = Pose.Stand with { Size = new(0.93f, 1.1f, 0.95f), Lean = new(-6f, 0f, 0f) };
        c.Into(startle.Ears(new(0f, 0f, 30f)), 0.1f, Ease.OutQuad)
            .With(p => p with { Size = Vector3.One, Lean = new(0f, -35f, 0f), Head = new(6f, -50f, 10f) }, 0.3f).Hold(0.3f)
            .Shake(P.BodyPath, new(0f, 10f, 0f), 0.2f, 0.4f).Into(Pose.Stand, 0.35f).Until(d);
        Eyes(c.Clip, 0.02f, 0.55f, new(1.12f, 1.2f, 1f), 0.08f);
        var up = new Vector3(30f, 0f, 0f);
        Rotate(c.Clip, P.TailPath, [K(0f, Vector3.Zero), K(0.1f, up, Ease.OutBack), .. Tail(fast: true, d - 0.2f, 0.45f, up), K(d, Vector3.Zero)]);
        return c.Clip;
    }

    /// <summary>A touch on the whiskers: the nose twitches, a-a-choo, and it shakes its head.</summary>
    public static AnimationClip DianHuXu()
    {
        const float d = 1.8f;
        var c = new Take(Begin(N.Wait_DianHuXu, d));
        c.Shake(P.HeadPath, new(3f, 2f, 0f), 0.1f, 0.45f)
            .With(p => (p with { Lean = new(-4f, 0f, 0f), Head = new(-16f, 0f, 0f) }).Ears(new(14f, 0f, -4f)), 0.3f, Ease.InQuad)
            .With(p => (p with { Lean = new(6f, 0f, 0f), Size = new(1.08f, 0.88f, 1.05f), Head = new(26f, 0f, 0f) }).Ears(new(0f, 0f, 30f)), 0.1f, Ease.OutQuad)
            .Into(Pose.Stand, 0.25f, Ease.OutBack).Shake(P.HeadPath, new(0f, 16f, 6f), 0.2f, 0.45f).Until(d);
        Squint(c.Clip, 0.55f, 1f, 0.06f);
        Wag(c.Clip, fast: false);
        return c.Clip;
    }
}
