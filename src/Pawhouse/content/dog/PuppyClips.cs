using System.Numerics;
using Pawhouse.Engine;
using static Pawhouse.ClipKit;

namespace Pawhouse;

/// <summary>
/// The lobby puppy's graph and its five clips, built from <see cref="ClipKit"/>. The home dog's graph
/// (<see cref="DogAnimations"/>) plays the four lively ones and the idle as states of its own.
/// </summary>
public static class PuppyClips
{
    public const string Idle = "idle";
    public const string MaiMeng = Animation_Event_Name.Wait_MaiMeng;
    public const string YaoBai = Animation_Event_Name.Wait_XiuXianYaoBai;
    public const string ZhuanQuan = Animation_Event_Name.Wait_XiuXianZhuanQuan;
    public const string XiuXianBengTiao = Animation_Event_Name.Wait_XiuXianBengTiao;

    private const float BackToIdle = 0.3f;

    /// <summary>The lobby's graph: the looping idle, and the lively idles, each going back to it when done.</summary>
    public static AnimatorController LobbyController()
    {
        var controller = new AnimatorController("Puppy");
        controller.AddState(Idle, CreateIdle());
        foreach (var clip in new[] { CreateMaiMeng(), CreateYaoBai(), CreateZhuanQuan(), CreateXiuXianBengTiao() })
        {
            controller.AddState(clip.Name, clip);
            controller.AddExitTransition(clip.Name, Idle, BackToIdle);
        }
        return controller;
    }

    /// <summary>Gives the dog built by <see cref="PuppyModel.Build"/> an animator on the lobby's graph, with breathing and blinking under every clip.</summary>
    public static Animator AddIdle(Node dog)
    {
        var animator = dog.AddComponent(new Animator { Controller = LobbyController() });
        PuppyLife.Attach(animator);
        return animator;
    }

    /// <summary>Six seconds (on a loop in the lobby): breathing, two blinks, a wagging tail, a slow head tilt, swaying ears.</summary>
    public static AnimationClip CreateIdle(string name = Idle, bool loop = true)
    {
        const float d = 6f;
        var clip = Begin(name, d, loop);
        Breathe(clip, d);
        BlinkAt(clip, 1.3f);
        BlinkAt(clip, 4.2f);
        Rotate(clip, PuppyModel.TailPath, Wave(new(0f, 0f, 0f), new(0f, 0f, 22f), 0.5f, 0f, d));
        Rotate(clip, PuppyModel.HeadPath,
            K(0f, Vector3.Zero), K(1.6f, new(-4f, 6f, 9f)), K(3f, Vector3.Zero), K(4.6f, new(3f, -5f, -7f)), K(d, Vector3.Zero));
        Rotate(clip, PuppyModel.EarLPath, Wave(new(0f, 0f, 2f), new(3f, 0f, 4f), 1.5f, 0f, d));
        Rotate(clip, PuppyModel.EarRPath, Wave(new(0f, 0f, -2f), new(-3f, 0f, 4f), 1.5f, 0f, d));
        Rotate(clip, PuppyModel.BodyPath, K(0f, Vector3.Zero), K(3f, new(0f, 0f, 1.2f)), K(d, Vector3.Zero));
        return clip;
    }

    /// <summary>Acting cute: a deep head tilt, the left front paw raised and waved, a peek of tongue, a fast wag.</summary>
    public static AnimationClip CreateMaiMeng()
    {
        const float d = 3.2f;
        var clip = Begin(MaiMeng, d);
        Rotate(clip, PuppyModel.HeadPath,
            K(0f, Vector3.Zero), K(0.45f, new(6f, 0f, 18f), Ease.OutBack), K(1.1f, new(4f, 4f, 14f)),
            K(1.8f, new(7f, -3f, 20f)), K(2.5f, new(5f, 0f, 16f)), K(d, Vector3.Zero));
        // Ears hang against the tilt, with a flick at the top of it.
        Rotate(clip, PuppyModel.EarLPath,
            K(0f, Vector3.Zero), K(0.5f, new(0f, 0f, -6f), Ease.OutBack), K(1.15f, new(-8f, 0f, 10f), Ease.OutQuad),
            K(1.5f, new(0f, 0f, -6f)), K(d, Vector3.Zero));
        Rotate(clip, PuppyModel.EarRPath,
            K(0f, Vector3.Zero), K(0.5f, new(0f, 0f, -14f), Ease.OutBack), K(1.2f, new(0f, 0f, -10f)),
            K(1.8f, new(0f, 0f, -16f)), K(d, Vector3.Zero));
        var leg = Leg(front: true, side: 1f);
        Rotate(clip, leg,
            K(0f, Vector3.Zero), K(0.5f, new(-55f, 0f, 6f), Ease.OutBack), K(0.9f, new(-45f, 0f, 4f)),
            K(1.3f, new(-60f, 0f, 6f)), K(1.7f, new(-45f, 0f, 4f)), K(2.1f, new(-58f, 0f, 6f)), K(2.7f, Vector3.Zero, Ease.InOutQuad));
        Rotate(clip, Paw(leg), K(0f, Vector3.Zero), K(0.5f, new(35f, 0f, 0f)), K(2.4f, new(35f, 0f, 0f)), K(2.7f, Vector3.Zero));
        // The weight moves off the raised paw.
        Rotate(clip, PuppyModel.BodyPath, K(0f, Vector3.Zero), K(0.5f, new(-3f, 0f, 3f)), K(2.5f, new(-3f, 0f, 3f)), K(d, Vector3.Zero));
        Squint(clip, 0.35f, 2.3f, 0.65f);
        Scale(clip, PuppyModel.TonguePath, K(0f, Vector3.Zero), K(0.6f, Vector3.Zero), K(0.8f, Vector3.One, Ease.OutBack),
            K(2.1f, Vector3.One), K(2.3f, Vector3.Zero));
        Rotate(clip, PuppyModel.TailPath, Tail(fast: true, d));
        return clip;
    }

    /// <summary>A happy sway from side to side; head and ears follow a beat late.</summary>
    public static AnimationClip CreateYaoBai()
    {
        const float d = 3.6f;
        var clip = Begin(YaoBai, d);
        Rotate(clip, PuppyModel.BodyPath, Sway(0f, 7f, d));
        Rotate(clip, PuppyModel.HeadPath, Sway(0.1f, -6f, d));
        Rotate(clip, PuppyModel.EarLPath, Sway(0.2f, -12f, d));
        Rotate(clip, PuppyModel.EarRPath, Sway(0.2f, -12f, d));
        Rotate(clip, PuppyModel.TailPath, Tail(fast: false, d));
        return clip;
    }

    /// <summary>Turns a full circle on the spot at a trot, with a wind-up and an overshoot.</summary>
    public static AnimationClip CreateZhuanQuan()
    {
        const float d = 2.8f;
        var clip = Begin(ZhuanQuan, d);
        Rotate(clip, PuppyModel.BodyPath,
            K(0f, Vector3.Zero), K(0.3f, new(0f, -20f, 0f), Ease.OutQuad), K(2.2f, new(0f, 368f, 0f), Ease.InOutSine),
            K(d, new(0f, 360f, 0f), Ease.InOutSine));
        var hops = new List<TrackKey> { K(0f, Vector3.Zero), K(0.3f, Vector3.Zero) };
        var squash = new List<TrackKey> { K(0f, Vector3.One), K(0.3f, new(1.06f, 0.92f, 1.06f)) };
        for (var t = 0.4f; t < 2.1f; t += 0.35f)
        {
            hops.Add(K(t + 0.175f, new(0f, 0.035f, 0f), Ease.OutQuad));
            hops.Add(K(t + 0.35f, Vector3.Zero, Ease.InQuad));
            squash.Add(K(t + 0.175f, new(0.97f, 1.04f, 0.97f)));
            squash.Add(K(t + 0.35f, new(1.03f, 0.96f, 1.03f)));
        }
        squash.Add(K(2.45f, Vector3.One, Ease.OutBack));
        Move(clip, PuppyModel.BodyPath, hops.ToArray());
        Scale(clip, PuppyModel.BodyPath, squash.ToArray());
        // A trot: diagonal pairs of legs swing together.
        for (var i = 0; i < PuppyModel.LegPaths.Length; i++)
        {
            var sign = i is 0 or 3 ? 1f : -1f;
            Rotate(clip, PuppyModel.LegPaths[i],
                [K(0f, Vector3.Zero), .. Wave(Vector3.Zero, new(25f * sign, 0f, 0f), 0.7f, 0.4f, 2.15f), K(2.4f, Vector3.Zero)]);
        }
        Rotate(clip, PuppyModel.HeadPath, K(0f, Vector3.Zero), K(0.4f, new(0f, 14f, -6f)), K(2.1f, new(0f, 14f, -6f)), K(d, Vector3.Zero));
        Rotate(clip, PuppyModel.EarLPath, K(0f, Vector3.Zero), K(0.8f, new(0f, 0f, 18f)), K(2.1f, new(0f, 0f, 16f)), K(2.5f, new(0f, 0f, -6f)), K(d, Vector3.Zero));
        Rotate(clip, PuppyModel.EarRPath, K(0f, Vector3.Zero), K(0.8f, new(0f, 0f, -18f)), K(2.1f, new(0f, 0f, -16f)), K(2.5f, new(0f, 0f, 6f)), K(d, Vector3.Zero));
        Rotate(clip, PuppyModel.TailPath, Tail(fast: true, d));
        return clip;
    }

    /// <summary>Two happy hops: squash before take-off, stretch in the air, squash on landing, ears flying.</summary>
    public static AnimationClip CreateXiuXianBengTiao()
    {
        const float d = 2.4f;
        var clip = Begin(XiuXianBengTiao, d);
        var move = new List<TrackKey> { K(0f, Vector3.Zero) };
        var scale = new List<TrackKey> { K(0f, Vector3.One) };
        var head = new List<TrackKey> { K(0f, Vector3.Zero) };
        var earL = new List<TrackKey> { K(0f, Vector3.Zero) };
        var front = new List<TrackKey> { K(0f, Vector3.Zero) };
        var back = new List<TrackKey> { K(0f, Vector3.Zero) };
        foreach (var t in new[] { 0.2f, 1.2f })
        {
            scale.Add(K(t, Vector3.One));
            scale.Add(K(t + 0.18f, new(1.14f, 0.82f, 1.1f), Ease.OutQuad));
            scale.Add(K(t + 0.3f, new(0.9f, 1.16f, 0.92f), Ease.OutQuad));
            scale.Add(K(t + 0.52f, Vector3.One));
            scale.Add(K(t + 0.72f, new(0.94f, 1.08f, 0.95f)));
            scale.Add(K(t + 0.8f, new(1.16f, 0.8f, 1.12f), Ease.InQuad));
            scale.Add(K(t + 0.98f, Vector3.One, Ease.OutBack));
            move.Add(K(t + 0.22f, Vector3.Zero));
            move.Add(K(t + 0.5f, new(0f, 0.26f, 0f), Ease.OutQuad));
            move.Add(K(t + 0.78f, Vector3.Zero, Ease.InQuad));
            head.Add(K(t + 0.2f, new(4f, 0f, 0f)));
            head.Add(K(t + 0.45f, new(-12f, 0f, 0f), Ease.OutQuad));
            head.Add(K(t + 0.85f, new(6f, 0f, 0f)));
            head.Add(K(t + 1f, Vector3.Zero));
            earL.Add(K(t + 0.3f, new(0f, 0f, -6f)));
            earL.Add(K(t + 0.62f, new(0f, 0f, 38f), Ease.OutQuad));
            earL.Add(K(t + 0.85f, new(0f, 0f, 10f)));
            earL.Add(K(t + 1f, Vector3.Zero));
            front.Add(K(t + 0.25f, Vector3.Zero));
            front.Add(K(t + 0.45f, new(-35f, 0f, 0f)));
            front.Add(K(t + 0.72f, Vector3.Zero));
            back.Add(K(t + 0.25f, Vector3.Zero));
            back.Add(K(t + 0.45f, new(30f, 0f, 0f)));
            back.Add(K(t + 0.72f, Vector3.Zero));
        }
        Move(clip, PuppyModel.BodyPath, move.ToArray());
        Scale(clip, PuppyModel.BodyPath, scale.ToArray());
        Rotate(clip, PuppyModel.HeadPath, head.ToArray());
        Rotate(clip, PuppyModel.EarLPath, earL.ToArray());
        Rotate(clip, PuppyModel.EarRPath, Mirror(earL.ToArray()));
        foreach (var legPath in PuppyModel.LegPaths)
            Rotate(clip, legPath, legPath[^2] == 'F' ? front.ToArray() : back.ToArray());
        Squint(clip, 0.25f, 2f, 0.65f);
        Scale(clip, PuppyModel.TonguePath, K(0f, Vector3.Zero), K(0.3f, Vector3.One, Ease.OutBack), K(2f, Vector3.One), K(2.2f, Vector3.Zero));
        Rotate(clip, PuppyModel.TailPath, Tail(fast: true, d));
        return clip;
    }
}
