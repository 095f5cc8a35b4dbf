using System.Numerics;
using Pawhouse.Engine;
using static Pawhouse.ClipKit;
using N = Pawhouse.Animation_Event_Name;
using P = Pawhouse.PuppyModel;

namespace Pawhouse;

/// <summary>The idles the idle cycle draws from (besides the lobby's four lively ones): small everyday bits of puppy business.</summary>
internal static class IdleClips
{
    /// <summary>Half a squat: sinks onto its haunches, looks left and right, tilts its head at you.</summary>
    public static AnimationClip BanDun()
    {
        const float d = 4f;
        var c = new Take(Begin(N.Wait_BanDun, d));
        c.Hold(0.2f).Into(Pose.Lerp(Pose.Stand, Pose.Sit, 0.55f), 0.5f)
            .With(p => (p with { Head = new(8f, 34f, -6f) }).Ears(new(0f, 0f, 12f)), 0.45f).Hold(0.35f)
            .With(p => (p with { Head = new(8f, -34f, 6f) }).Ears(new(0f, 0f, 4f)), 0.6f).Hold(0.35f)
            .With(p => (p with { Head = new(4f, 0f, 12f) }).Ears(Vector3.Zero), 0.4f).Hold(0.3f)
            .Into(Pose.Stand, 0.5f).Until(d);
        Wag(c.Clip, fast: false);
        return c.Clip;
    }

    /// <summary>Sits and rubs its bottom on the floor: the rear wiggles side to side, eyes squeezed happily.</summary>
    public static AnimationClip CengPiGu()
    {
        const float d = 3.6f, wiggle = 0.32f;
        var c = new Take(Begin(N.Wait_CengPiGu, d));
        c.Hold(0.1f).Into(Pose.Sit, 0.45f);
        var start = c.Time;
        c.Shake(P.BodyPath, new(0f, 9f, 7f), wiggle, 1.9f);
        // The head rides against the rear.
        Rotate(c.Clip, P.HeadPath, Wave(Pose.Sit.Head, new(0f, -6f, -9f), wiggle, start + wiggle / 4f, c.Time - wiggle / 4f));
        c.Into(Pose.Stand, 0.5f).Until(d);
        return Glad(c.Clip, (0.6f, 2.3f, 0.45f), (0.8f, 2.3f));
    }

    /// <summary>Acting cute, the second way: sits up to beg and paddles both paws, rocking its head.</summary>
    public static AnimationClip MaiMeng2()
    {
        const float d = 3.6f, paddle = 0.5f, paddling = 2.2f;
        var c = new Take(Begin(N.Wait_MaiMeng2, d));
        var beg = Pose.Beg;
        c.Hold(0.15f).Into(beg, 0.5f, Ease.OutBack).Act(paddling, t =>
        {
            Rotate(c.Clip, Leg(true, 1f), Wave(beg.FL, new(-24f, 0f, 0f), paddle, t + paddle / 4f, t + paddling - paddle / 4f));
            Rotate(c.Clip, Leg(true, -1f), Wave(beg.FR, new(24f, 0f, 0f), paddle, t + paddle / 4f, t + paddling - paddle / 4f));
            Rotate(c.Clip, P.HeadPath, K(t + 0.4f, beg.Head + new Vector3(0f, 6f, 16f)), K(t + 1.1f, beg.Head + new Vector3(0f, -6f, -16f)),
                K(t + 1.8f, beg.Head + new Vector3(0f, 4f, 12f)));
        }).Into(Pose.Stand, 0.55f).Until(d);
        return Glad(c.Clip, (0.7f, 2.6f, 0.5f), (1f, 2.6f));
    }

    /// <summary>Scratches an itch behind its left ear with a back paw, leaning into it, eyes blissfully shut.</summary>
    public static AnimationClip NaoYangYang()
    {
        const float d = 4f;
        var c = new Take(Begin(N.Wait_NaoYangYang, d));
        var scratch = Pose.Sit with
        {
            Lean = new(-20f, 0f, -6f),
            Head = new(22f, 24f, -24f),
            BL = new(-105f, 0f, 28f),
            PawBL = new(40f, 0f, 0f),
            EarL = new(0f, 0f, -10f),
        };
        c.Hold(0.1f).Into(Pose.Sit, 0.45f).Into(scratch, 0.35f)
            .Shake(Leg(false, 1f), new(14f, 0f, 0f), 0.14f, 1.8f)
            .Into(Pose.Sit, 0.35f).Hold(0.15f).Into(Pose.Stand, 0.5f).Until(d);
        return Glad(c.Clip, (0.95f, 2.7f, 0.15f), (1.1f, 2.6f), fast: false);
    }

    /// <summary>Tongue out, panting happily with little nods of the head, ears up.</summary>
    public static AnimationClip TuSheTou()
    {
        const float d = 3f, pant = 0.28f;
        var c = new Take(Begin(N.Wait_TuSheTou, d));
        c.Hold(0.1f).With(p => (p with { Head = new(-6f, 0f, 12f) }).Ears(new(0f, 0f, 14f)), 0.35f, Ease.OutBack);
        var start = c.Time;
        c.Shake(P.HeadPath, new(3f, 0f, 0f), pant, 1.8f);
        // Quick shallow breaths while panting.
        var rest = P.TorsoSize;
        Scale(c.Clip, P.TorsoPath,
            [K(0f, rest), K(start, rest), .. Wave(rest * new Vector3(1.015f, 1.02f, 1f), rest * new Vector3(0.015f, 0.025f, 0.004f), pant, start + pant / 4f, c.Time - pant / 4f), K(c.Time + 0.2f, rest)]);
        c.With(p => p with { Head = new(-4f, 0f, -10f) }, 0.3f).Into(Pose.Stand, 0.35f).Until(d);
        Tongue(c.Clip, 0.25f, 2.6f);
        Wag(c.Clip, fast: true);
        return c.Clip;
    }

    /// <summary>Stands up on its hind legs and waves both front paws at you, bouncing a little.</summary>
    public static AnimationClip ZhanLiHuDong()
    {
        const float d = 3.4f, wave = 0.45f, waving = 1.8f;
        var c = new Take(Begin(N.Wait_ZhanLiHuDong, d));
        var tall = Pose.Tall;
        c.Hold(0.1f).Into(Pose.Crouch, 0.2f).Into(tall, 0.45f, Ease.OutBack).Act(waving, t =>
        {
            var up = tall.FL + new Vector3(-40f, 0f, 0f);
            Rotate(c.Clip, Leg(true, 1f), Wave(up, new(22f, 0f, 8f), wave, t + wave / 4f, t + waving - wave / 4f));
            Rotate(c.Clip, Leg(true, -1f), Wave(up, new(-22f, 0f, -8f), wave, t + wave / 4f, t + waving - wave / 4f));
            Rotate(c.Clip, P.HeadPath, K(t + 0.5f, tall.Head + new Vector3(0f, 0f, 14f)), K(t + 1.2f, tall.Head + new Vector3(0f, 0f, -14f)));
            var at = c.Pose.Position;
            foreach (var hop in new[] { t + 0.3f, t + 1f })
                Move(c.Clip, P.BodyPath, K(hop, at), K(hop + 0.15f, at + new Vector3(0f, 0.05f, 0f), Ease.OutQuad), K(hop + 0.3f, at, Ease.InQuad));
        }).Into(Pose.Crouch, 0.3f).Into(Pose.Stand, 0.35f, Ease.OutBack).Until(d);
        return Glad(c.Clip, (0.8f, 2.4f, 0.5f), (0.9f, 2.4f));
    }

    /// <summary>Sits and waves hello with its right paw held high, head tilted.</summary>
    public static AnimationClip ZhaoShou()
    {
        const float d = 3.2f;
        var c = new Take(Begin(N.Wait_ZhaoShou, d));
        var up = Pose.Sit.FrontLeg(-1f, new(-120f, 0f, 10f), new(50f, 0f, 0f)) with { Lean = new(-22f, 0f, 4f), Head = new(14f, -10f, -12f) };
        c.Hold(0.1f).Into(Pose.Sit, 0.4f).Into(up, 0.35f, Ease.OutBack)
            .Shake(Leg(true, -1f), new(0f, 0f, 20f), 0.36f, 1.3f)
            .Into(Pose.Sit, 0.3f).Into(Pose.Stand, 0.45f).Until(d);
        Squint(c.Clip, 0.9f, 2f, 0.55f);
        Wag(c.Clip, fast: true);
        return c.Clip;
    }

    /// <summary>Turns aside, sits and licks its raised left paw clean.</summary>
    public static AnimationClip ZhuanShenTianZhi()
    {
        const float d = 4f;
        var c = new Take(Begin(N.Wait_ZhuanShen, d));
        var lick = Pose.Sit.FrontLeg(1f, new(-70f, 0f, -14f), new(40f, 0f, 0f)) with { Lean = new(-16f, 0f, 0f), Head = new(38f, 14f, -8f) };
        c.Hold(0.1f).Turn(30f).Into(Pose.Sit, 0.4f).Into(lick, 0.35f);
        var licking = c.Time;
        c.Shake(P.HeadPath, new(7f, 0f, 3f), 0.3f, 1.5f);
        var licked = c.Time;
        c.Into(Pose.Sit, 0.3f).Into(Pose.Stand, 0.35f).Turn(0f).Until(d);
        Tongue(c.Clip, licking, licked);
        BlinkAt(c.Clip, 0.5f);
        Squint(c.Clip, licking, licked - 0.15f, 0.4f);
        BlinkAt(c.Clip, 3.3f);
        Wag(c.Clip, fast: false);
        return c.Clip;
    }

    /// <summary>Nose to the floor, sniffing to the left and then to the right, then looks up.</summary>
    public static AnimationClip ZuoWenYouWen()
    {
        const float d = 4.4f, sniff = 0.16f;
        var c = new Take(Begin(N.Wait_ZuoWenYouWen, d));
        var left = Pose.Stand with { Lean = new(6f, 0f, 0f), Head = new(32f, 38f, -8f), EarL = new(10f, 0f, -6f), EarR = new(10f, 0f, 6f) };
        var right = left with { Head = new(32f, -38f, 8f) };
        c.Hold(0.15f).Into(left, 0.5f).Shake(P.HeadPath, new(4f, 4f, 0f), sniff, 1f)
            .Into(right, 0.7f).Shake(P.HeadPath, new(4f, 4f, 0f), sniff, 1f)
            .Into(Pose.Stand with { Head = new(-6f, 0f, 10f) }, 0.4f).Hold(0.2f).Into(Pose.Stand, 0.4f).Until(d);
        Wag(c.Clip, fast: false);
        return c.Clip;
    }

    /// <summary>Sits up with its front paws pressed together and bows twice in greeting.</summary>
    public static AnimationClip ZuoYi()
    {
        const float d = 3f;
        var c = new Take(Begin(N.Wait_ZuoYi, d));
        var joined = Pose.Beg with { FL = new(-15f, 0f, -16f), FR = new(-15f, 0f, 16f), PawFL = new(30f, 0f, 0f), PawFR = new(30f, 0f, 0f) };
        var bow = joined with { Lean = new(-25f, 0f, 0f), Head = new(52f, 0f, 0f) };
        c.Hold(0.1f).Into(joined, 0.5f, Ease.OutBack)
            .Into(bow, 0.3f).Into(joined, 0.3f).Into(bow, 0.3f).Into(joined, 0.3f).Hold(0.3f)
            .Into(Pose.Stand, 0.5f).Until(d);
        Squint(c.Clip, 0.7f, 2.2f, 0.5f);
        Wag(c.Clip, fast: false);
        return c.Clip;
    }

    /// <summary>Startled: jumps back wide-eyed with its tail tucked, looks around, then shakes it off and steps back.</summary>
    public static AnimationClip XiaYiTiao()
    {
        const float d = 2.6f;
        var c = new Take(Begin(N.Wait_XiaYiTiao, d));
        c.Hold(0.1f).Hop(new(0f, 0f, -0.14f), 0.45f, 0.14f, face: false)
            .With(p => (p with { Head = new(0f, 35f, 0f) }).Ears(new(0f, 0f, 26f)), 0.25f)
            .With(p => p with { Head = new(0f, -35f, 0f) }, 0.35f)
            .With(p => (p with { Head = Vector3.Zero }).Ears(Vector3.Zero), 0.2f);
        var shake = c.Time;
        c.Shake(P.BodyPath, new(0f, 0f, 10f), 0.14f, 0.5f).Step(Vector3.Zero, 0.4f).Until(d);
        Eyes(c.Clip, 0.1f, 0.9f, new(1.15f, 1.3f, 1f), 0.08f);
        Rotate(c.Clip, P.TailPath, K(0f, Vector3.Zero), K(0.2f, new(-40f, 0f, 0f), Ease.OutQuad), K(shake, new(-40f, 0f, 0f)));
        Wag(c.Clip, fast: false, shake + 0.2f);
        return c.Clip;
    }
}
