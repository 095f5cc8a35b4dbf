using System.Numerics;
using Pawhouse.Engine;
using static Pawhouse.ClipKit;
using N = Pawhouse.Animation_Event_Name;
using P = Pawhouse.PuppyModel;

namespace Pawhouse;

/// <summary>The food room: eating from the bowl, the full belly after, and the visits to the fridge, juicer and microwave.</summary>
internal static class FoodClips
{
    /// <summary>When the bowl's food starts to go: the first of a solid food's three bites, <see cref="Bite"/> apart.</summary>
    public const float FirstBite = 1.5f, Bite = 0.5f;
    /// <summary>When the meal pays, with the dog's head coming up from the bowl.</summary>
    public const float Fed = 4.5f;
    /// <summary>When the dog takes the treat from the fridge.</summary>
    public const float Treat = 2.5f;
    /// <summary>When the front paws are up on the counter to watch the juicer whir, and for how long.</summary>
    public const float JuicerWatch = 1.84f, JuicerWatching = 1.4f;

    /// <summary>Steps up to the bowl, chomps three bites, laps up the rest, then licks its lips and steps back.</summary>
    public static AnimationClip ChiDongXi()
    {
        const float d = 6f, bite = Bite;
        var c = new Take(Begin(N.Food_Dog_ChiDongXi, d));
        // Nose in the bowl: the front dips about the back paws and the whole dog squashes a little lower.
        var eat = new Pose
        {
            At = new(0f, 0f, 0.12f),
            Size = new(1.04f, 0.9f, 1.03f),
            Lean = new(6f, 0f, 0f),
            Hinge = new(0f, 0.05f, -0.175f),
            Head = new(62f, 0f, 0f),
            FL = new(-6f, 0f, 10f),
            FR = new(-6f, 0f, -10f),
            EarL = new(0f, 0f, -10f),
            EarR = new(0f, 0f, 10f),
        };
        c.Hold(0.1f).Step(eat.At, 0.4f).To(eat, 0.45f).Act(FirstBite + 3 * bite - 0.2f - c.Time, _ =>
        {
            for (var i = 0; i < 3; i++)
            {
                var chomp = FirstBite + i * bite;
                Rotate(c.Clip, P.HeadPath, K(chomp - 0.22f, eat.Head + new Vector3(-14f, 0f, 0f), Ease.OutQuad), K(chomp, eat.Head + new Vector3(4f, 0f, 0f), Ease.InQuad),
                    K(chomp + 0.12f, eat.Head));
                Scale(c.Clip, P.BodyPath, K(chomp, eat.Size), K(chomp + 0.08f, eat.Size * new Vector3(1.02f, 0.97f, 1.02f), Ease.OutQuad), K(chomp + 0.22f, eat.Size));
            }
        }).Shake(P.HeadPath, new(6f, 0f, 0f), 0.3f, 1.5f).Until(Fed)
            .Into(Pose.Stand with { Head = new(-10f, 0f, 8f) }, 0.35f, Ease.OutBack).Hold(0.3f)
            .Step(Vector3.Zero, 0.55f).Until(d);
        c.Clip.AddEvent(FirstBite, nameof(AnimController.FoodClose));
        c.Clip.AddEvent(Fed, nameof(AnimController.Add_JieZhi));
        Tongue(c.Clip, Fed + 0.35f, Fed + 0.85f);
        BlinkAt(c.Clip, 0.6f);
        Squint(c.Clip, FirstBite - 0.3f, FirstBite + 3 * bite, 0.6f);
        BlinkAt(c.Clip, 3.4f);
        Squint(c.Clip, Fed + 0.2f, Fed + 0.8f, 0.45f);
        Wag(c.Clip, fast: true);
        return c.Clip;
    }

    /// <summary>Full: sits back with its tummy out, pats it with a paw, eyes smiling, and licks its lips.</summary>
    public static AnimationClip ChiBaoLe()
    {
        const float d = 3.6f, pat = 0.33f, patting = 1.3f;
        var c = new Take(Begin(N.Food_ChiBaoLe, d));
        var full = Pose.Sit with { Size = new(1.05f, 1f, 1.05f), Lean = new(-26f, 0f, 0f), Head = new(22f, 0f, 8f) };
        var patPose = full.FrontLeg(1f, new(-40f, 0f, -22f), new(30f, 0f, 0f));
        c.Hold(0.1f).Into(Pose.Sit, 0.4f).Into(full, 0.35f).Into(patPose, 0.25f)
            .Act(patting, t => Rotate(c.Clip, Leg(true, 1f), Wave(patPose.FL, new(12f, 0f, 0f), pat, t + pat / 4f, t + patting - pat / 4f)))
            .Into(full, 0.25f).Hold(0.2f).Into(Pose.Stand, 0.5f).Until(d);
        return Glad(c.Clip, (0.6f, 2.6f, 0.35f), (0.7f, 1.2f), fast: false);
    }

    /// <summary>Dashes to the fridge, stands up to peer inside, snaps up a treat and trots back with it.</summary>
    public static AnimationClip BingXiang()
    {
        const float d = 4.5f;
        var c = new Take(Begin(N.Food_Dog_BingXiang, d));
        var peek = Pose.Tall.Ears(new(0f, 0f, 16f));
        c.Walk(Take.InFrontOf(RoomSpots.FoodFridge, 0.4f), 2f).Face(RoomSpots.FoodFridge).Into(peek, 0.35f, Ease.OutBack)
            .With(p => p with { Head = peek.Head + new Vector3(0f, 20f, 0f) }, 0.3f)
            .With(p => p with { Head = peek.Head + new Vector3(0f, -20f, 0f) }, 0.3f).Until(Treat - 0.2f)
            .With(p => p with { Head = peek.Head + new Vector3(14f, 0f, 0f) }, 0.2f, Ease.OutBack)
            .Into(Pose.Stand, 0.25f).Home(2f).Until(d);
        c.Clip.AddEvent(Treat, nameof(AnimController.IceBoxGold));
        Squint(c.Clip, Treat, Treat + 0.6f, 0.5f);
        Wag(c.Clip, fast: true);
        return c.Clip;
    }

    /// <summary>Goes to the juicer, puts its front paws up on the counter and watches it whir, tongue out.</summary>
    public static AnimationClip GuoZhiJi()
    {
        const float d = 5.5f, whir = 0.12f, watching = JuicerWatching;
        var c = new Take(Begin(N.Food_Dog_GuoZhiJi, d));
        var counter = Pose.Tall with { Head = new(30f, 0f, 0f), FL = new(-30f, 0f, 4f), FR = new(-30f, 0f, -4f), PawFL = new(60f, 0f, 0f), PawFR = new(60f, 0f, 0f) };
        c.Walk(Take.InFrontOf(RoomSpots.FoodJuicer, 0.5f), 1.4f).Face(RoomSpots.FoodJuicer).Into(counter, 0.4f, Ease.OutBack).Until(JuicerWatch);
        c.Act(watching, t =>
        {
            Rotate(c.Clip, P.HeadPath, K(t + 0.4f, counter.Head + new Vector3(0f, 0f, 14f)), K(t + 1f, counter.Head + new Vector3(0f, 0f, -10f)));
            // Ears buzz with the motor.
            Rotate(c.Clip, P.EarLPath, Wave(new(0f, 0f, 10f), new(0f, 0f, 4f), whir, t + whir / 4f, t + watching - whir / 4f));
            Rotate(c.Clip, P.EarRPath, Wave(new(0f, 0f, -10f), new(0f, 0f, 4f), whir, t + whir / 4f, t + watching - whir / 4f));
        }).Into(Pose.Stand, 0.3f).Home(1.4f).Until(d);
        Tongue(c.Clip, JuicerWatch + 0.2f, JuicerWatch + watching);
        Wag(c.Clip, fast: true);
        return c.Clip;
    }

    /// <summary>Trots towards the microwave, sits and watches it hum with its head cocked, then perks up and trots back.</summary>
    public static AnimationClip WeiBoLu()
    {
        const float d = 5.7f;
        var c = new Take(Begin(N.Food_Dog_WeiBoLu, d));
        var look = Pose.Sit.Head + new Vector3(-24f, 0f, 0f);
        c.Walk(Take.InFrontOf(RoomSpots.FoodMicrowave, 1.2f), 1.6f).Into(Pose.Sit with { Head = look }, 0.35f)
            .With(p => p with { Head = look + new Vector3(0f, 0f, 12f) }, 0.5f).Hold(0.2f)
            .With(p => p with { Head = look + new Vector3(0f, 0f, -12f) }, 0.6f).Hold(0.2f)
            .With(p => (p with { Head = look }).Ears(new(0f, 0f, 26f)), 0.2f, Ease.OutBack).Until(3.8f)
            .Home(1.8f).Until(d);
        Rotate(c.Clip, P.TailPath, [.. Tail(fast: false, 3.6f), .. Tail(fast: true, d, 3.8f)]);
        return c.Clip;
    }
}
