using System.Numerics;
using Pawhouse.Engine;
using static Pawhouse.ClipKit;
using N = Pawhouse.Animation_Event_Name;
using P = Pawhouse.PuppyModel;

namespace Pawhouse;

/// <summary>The bedroom: into bed, asleep, waking (or not quite), the pillow, the tail chase and the big stretch.</summary>
internal static class BedClips
{
    /// <summary>The tail curled flat along the side of a lying dog.</summary>
    public static readonly Vector3 TailTucked = new(10f, 0f, 80f);

    /// <summary>When the paws land on the mattress, jumping up from the floor (into bed, or to play with the pillow).</summary>
    public const float BedLanding = 1.59f;
    /// <summary>When the pounce lands by the pillow, and when the dog lets go of it after tugging it about.</summary>
    public const float PillowReach = 3.28f, PillowLetGo = 4.58f;

    /// <summary>The floor along the bed's near side, where the dog jumps up from and lands back on.</summary>
    private static readonly Vector3 BedSide = new(-0.6f, 0f, -0.6f);

    /// <summary>Near the pillow on the mattress, where the pounce lands.</summary>
    private static readonly Vector3 ByPillow = RoomSpots.SleepBed with { Z = RoomSpots.SleepPillow.Z + 0.3f };

    /// <summary>
    /// Asleep, curled up at <paramref name="spot"/> on a loop: slow deep breaths lift the head a little, eyes shut,
    /// tail tucked, an ear twitching in a dream.
    /// </summary>
    public static AnimationClip Sleep(string name, Vector3 spot, float duration)
    {
        var curl = Pose.Curl.Placed(spot, 0f);
        var c = new Take(Begin(name, duration, loop: true), curl);
        var breath = duration / 2f;
        c.Act(duration, t =>
        {
            Rotate(c.Clip, P.HeadPath, K(breath / 2f, curl.Head + new Vector3(-3f, 0f, 0f)), K(breath, curl.Head),
                K(breath * 1.5f, curl.Head + new Vector3(-3f, 0f, 0f)));
            var twitch = duration * 0.6f;
            Rotate(c.Clip, P.EarRPath, K(twitch, curl.EarR), K(twitch + 0.1f, curl.EarR + new Vector3(0f, 0f, -16f), Ease.OutQuad),
                K(twitch + 0.25f, curl.EarR), K(twitch + 0.35f, curl.EarR + new Vector3(0f, 0f, -8f)), K(twitch + 0.5f, curl.EarR));
        });
        Breathe(c.Clip, duration, breath, 2f);
        Lids(c.Clip, K(0f, Shut), K(duration, Shut));
        Rotate(c.Clip, P.TailPath, K(0f, TailTucked), K(duration * 0.4f, TailTucked), K(duration * 0.4f + 0.2f, TailTucked + new Vector3(0f, 0f, 8f)),
            K(duration * 0.4f + 0.4f, TailTucked), K(duration, TailTucked));
        return c.Clip;
    }

    /// <summary>Trots to the bed, jumps up twisting round to face you, lies down and curls up, eyes closing.</summary>
    public static AnimationClip ShangChuang()
    {
        const float d = 2.5f;
        var c = new Take(Begin(N.Sleep_Dog_ShangChuang, d));
        UpOnTheBed(c, 0f);
        var settling = c.Time;
        c.Into(Pose.Lie, 0.3f).Into(Pose.Curl, 0.4f).Until(d);
        c.Clip.AddEvent(d, nameof(AnimController.AddExp_Sleep));
        Lids(c.Clip, K(settling + 0.2f, Vector3.One), K(settling + 0.65f, Shut));
        Rotate(c.Clip, P.TailPath, [.. Tail(fast: false, settling), K(settling + 0.6f, TailTucked)]);
        return c.Clip;
    }

    /// <summary>Asleep in bed.</summary>
    public static AnimationClip ShuiJiao() => Sleep(N.Sleep_Dog_ShuiJiao, RoomSpots.SleepBed, 8f);

    /// <summary>Wakes: lifts its head, yawns, stands, stretches in a bow, jumps down and trots back.</summary>
    public static AnimationClip ShuiXingLe()
    {
        const float d = 5.4f;
        var c = new Take(Begin(N.Sleep_Dog_ShuiXing, d), Pose.Curl.Placed(RoomSpots.SleepBed, 0f));
        c.Hold(0.3f).Into(Pose.Lie, 0.4f)
            .With(p => p with { Head = Pose.Lie.Head + new Vector3(-30f, 0f, 0f) }, 0.4f).Hold(0.4f)
            .With(p => p with { Head = Pose.Lie.Head }, 0.3f);
        var up = c.Time;
        c.Into(Pose.Stand, 0.4f).Into(Pose.Bow, 0.4f).Hold(0.35f).Into(Pose.Stand, 0.3f)
            .Hop(BedSide, 0.6f, 0.12f).Home(1.4f).Until(d);
        Lids(c.Clip, K(0f, Shut), K(0.3f, Shut), K(0.7f, new(1f, 0.5f, 1f)), K(0.9f, new(1f, 0.5f, 1f)), K(1.05f, Shut), K(1.5f, Shut), K(up, Vector3.One));
        BlinkAt(c.Clip, up + 0.6f);
        BlinkAt(c.Clip, d - 0.9f);
        Tongue(c.Clip, 1f, 1.6f);
        Rotate(c.Clip, P.TailPath, [K(0f, TailTucked), K(0.7f, TailTucked), .. Tail(fast: true, d, up)]);
        return c.Clip;
    }

    /// <summary>Too sleepy to get up: lifts its head, half rises on wobbly legs, and flops back into its curl.</summary>
    public static AnimationClip MeiShuiXing()
    {
        const float d = 2.5f;
        var curl = Pose.Curl.Placed(RoomSpots.SleepBed, 0f);
        var c = new Take(Begin(N.Sleep_Dog_MeiShuiXing, d), curl);
        c.Hold(0.3f).Into(Pose.Lie, 0.5f).Into(Pose.Lerp(Pose.Lie, Pose.Stand, 0.45f) with { Head = new(10f, 0f, 12f) }, 0.5f)
            .Shake(P.BodyPath, new(0f, 0f, 4f), 0.3f, 0.3f).Into(Pose.Curl, 0.35f, Ease.OutBounce).Until(d);
        Lids(c.Clip, K(0f, Shut), K(0.4f, Shut), K(0.8f, new(1f, 0.35f, 1f)), K(1.5f, new(1f, 0.3f, 1f)), K(1.8f, Shut));
        Rotate(c.Clip, P.TailPath, K(0f, TailTucked), K(d, TailTucked));
        return c.Clip;
    }

    /// <summary>Jumps up on the bed, wiggles, pounces on the pillow and tugs it about, then jumps down and trots back.</summary>
    public static AnimationClip ZhenTou()
    {
        const float d = 7f, pounce = 0.5f;
        var c = new Take(Begin(N.Sleep_Dog_WanZhenTou, d));
        UpOnTheBed(c, 180f).Into(Pose.Bow, 0.3f).Shake(P.BodyPath, new(0f, 10f, 4f), 0.25f, 0.6f).Into(Pose.Stand, 0.25f)
            .Until(PillowReach - Take.Touchdown * pounce).Hop(ByPillow, pounce, 0.12f, face: false);
        var tugging = c.Time;
        c.Into(Pose.Stand with { Head = new(30f, 0f, 0f) }, 0.2f);
        c.Shake(P.HeadPath, new(0f, 25f, 10f), 0.25f, PillowLetGo - c.Time)
            .Hop(BedSide, 0.6f, 0.12f).Home(1.4f).Until(d);
        Squint(c.Clip, tugging, tugging + 1.2f, 0.4f);
        Wag(c.Clip, fast: true);
        return c.Clip;
    }

    /// <summary>Trots to the bed's side and jumps up onto the mattress, landing at <see cref="BedLanding"/> facing <paramref name="yaw"/>.</summary>
    private static Take UpOnTheBed(Take c, float yaw)
    {
        const float jump = 0.65f;
        return c.Walk(BedSide, 1.4f).Until(BedLanding - Take.Touchdown * jump).Hop(RoomSpots.SleepBed, jump, 0.15f, face: false, landYaw: yaw);
    }

    /// <summary>Chases its own tail round and round, snapping at it, then wobbles, dizzy.</summary>
    public static AnimationClip WanWeiBa()
    {
        const float d = 3.6f;
        var c = new Take(Begin(N.Sleep_Dog_WanWeiBa, d));
        var chase = Pose.Stand with { Lean = new(0f, 0f, 6f), Head = new(10f, -55f, 12f) };
        c.Hold(0.1f).Into(chase, 0.25f);
        var spinning = c.Time;
        c.To(chase with { Yaw = -360f }, 1.1f).To(chase with { Yaw = -720f }, 1f);
        Trot(c.Clip, spinning, c.Time, 0.3f, 22f);
        foreach (var snap in new[] { spinning + 0.8f, spinning + 1.7f })
            Rotate(c.Clip, P.HeadPath, K(snap, chase.Head + new Vector3(12f, -12f, 0f), Ease.OutQuad), K(snap + 0.15f, chase.Head));
        var dizzy = c.Time + 0.2f;
        c.Into(Pose.Stand, 0.2f).Shake(P.BodyPath, new(0f, 0f, 7f), 0.5f, 0.6f).Until(d);
        Squint(c.Clip, dizzy, dizzy + 0.6f, 0.5f);
        Wag(c.Clip, fast: true);
        return c.Clip;
    }

    /// <summary>A big stretch: a long bow with a yawn, then the back legs stretched out behind, and a shake.</summary>
    public static AnimationClip ShenLanYao()
    {
        const float d = 3.2f;
        var c = new Take(Begin(N.Sleep_ShenLanYao, d));
        var back = Pose.Stand with { Size = new(0.97f, 1.02f, 1.06f), Lean = new(-6f, 0f, 0f), Head = new(-20f, 0f, 0f) };
        c.Hold(0.1f).Into(Pose.Bow, 0.5f).Hold(0.6f)
            .Into(back.Back(new(40f, 0f, 0f), new(-30f, 0f, 0f)), 0.5f).Hold(0.4f);
        var shake = c.Time;
        c.Shake(P.BodyPath, new(0f, 0f, 10f), 0.16f, 0.4f).Into(Pose.Stand, 0.3f).Until(d);
        Squint(c.Clip, 0.4f, 1.2f, 0.06f);
        Tongue(c.Clip, 0.6f, 1.2f);
        BlinkAt(c.Clip, 2.5f);
        var high = new Vector3(25f, 0f, 0f);
        Rotate(c.Clip, P.TailPath, [K(0f, Vector3.Zero), K(0.6f, high), K(1.2f, high), .. Tail(fast: false, d, shake)]);
        return c.Clip;
    }
}
