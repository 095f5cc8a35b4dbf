using System.Numerics;
using Pawhouse.Engine;
using static Pawhouse.ClipKit;
using N = Pawhouse.Animation_Event_Name;
using P = Pawhouse.PuppyModel;

namespace Pawhouse;

/// <summary>The ball game: the ready stance between hits, and the hits to the left, right and straight ahead.</summary>
internal static class BallClips
{
    /// <summary>When a hit meets the ball: just before the game sends it back, half a second in.</summary>
    public const float Contact = 0.4f;

    /// <summary>Half way into a play bow, eyes on the ball, ears up.</summary>
    private static readonly Pose Ready = (Pose.Lerp(Pose.Stand, Pose.Bow, 0.55f) with { Head = new(-14f, 0f, 0f) }).Ears(new(0f, 0f, 14f));

    /// <summary>The ready stance on a loop: the rear wiggles side to side, the head against it, the tail going.</summary>
    public static AnimationClip DaQiu()
    {
        const float d = 1.6f;
        var c = new Take(Begin(N.Game_Dog_daqiu, d, loop: true), Ready);
        c.With(p => p with { Lean = Ready.Lean + new Vector3(0f, 6f, 3f), Head = Ready.Head + new Vector3(0f, -5f, 0f) }, 0.4f)
            .With(p => p with { Lean = Ready.Lean + new Vector3(0f, -6f, -3f), Head = Ready.Head + new Vector3(0f, 5f, 0f) }, 0.8f)
            .To(Ready, 0.4f);
        Rotate(c.Clip, P.TailPath, Wave(new(20f, 0f, 0f), new(0f, 0f, 30f), d / 4f, 0f, d));
        return c.Clip;
    }

    /// <summary>
    /// A hit from the ready stance: to the dog's left (<paramref name="side"/> +1) or right (-1) it lunges and swipes
    /// with that paw; straight ahead (0) it rears up and bats with both. It ends back in the ready stance.
    /// </summary>
    public static AnimationClip PaiQiu(float side)
    {
        const float d = 1f;
        var name = side > 0 ? N.Game_PaiQiu_Zuo : side < 0 ? N.Game_PaiQiu_You : N.Game_PaiQiu_Zhi;
        var c = new Take(Begin(name, d), Ready);
        if (side == 0)
        {
            var bat = Pose.Tall with { FL = new(-70f, 0f, 8f), FR = new(-70f, 0f, -8f), Head = new(30f, 0f, 0f) };
            c.Into(Pose.Crouch, 0.15f).Into(bat, Contact - 0.15f, Ease.OutBack);
        }
        else
        {
            var windUp = Ready with { Lean = Ready.Lean + new Vector3(0f, -10f * side, 6f * side) };
            var swipe = (Ready with
            {
                At = new(0.12f * side, 0f, 0f),
                Lean = Ready.Lean + new Vector3(0f, 25f * side, -8f * side),
                Head = new(-10f, 35f * side, 0f),
            }).FrontLeg(side, new(-80f, 0f, 35f), new(20f, 0f, 0f));
            c.To(windUp, 0.15f).To(swipe, Contact - 0.15f, Ease.OutQuad);
        }
        c.Hold(0.15f).To(Ready, 0.35f).Until(d);
        Eyes(c.Clip, Contact - 0.1f, Contact + 0.15f, new(1.12f, 1.2f, 1f), 0.08f);
        Wag(c.Clip, fast: true);
        return c.Clip;
    }
}
