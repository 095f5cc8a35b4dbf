using Pawhouse.Engine;
using static Pawhouse.ClipKit;
using N = Pawhouse.Animation_Event_Name;

namespace Pawhouse;

/// <summary>The wardrobe: the dog models its outfit while the wardrobe is open.</summary>
internal static class WardrobeClips
{
    /// <summary>A loop of model poses: a three-quarter turn looking back at you, a pretty sit, the other side with a paw up.</summary>
    public static AnimationClip ClotheRoom()
    {
        const float d = 6f;
        var c = new Take(Begin(N.Clothes_Idle, d, loop: true));
        c.Hold(0.2f).Turn(35f).With(p => p with { Lean = new(-5f, 0f, 0f), Head = new(0f, -30f, -8f) }, 0.35f).Hold(0.5f)
            .Turn(0f).Into(Pose.Sit with { Head = new(14f, 0f, 12f) }, 0.4f).Hold(0.6f).Into(Pose.Stand, 0.3f)
            .Turn(-35f).With(p => p.FrontLeg(-1f, new(-50f, 0f, 6f), new(35f, 0f, 0f)) with { Head = new(0f, 30f, 8f) }, 0.35f).Hold(0.5f)
            .Turn(0f).Until(d);
        BlinkAt(c.Clip, 0.8f);
        Squint(c.Clip, 1.9f, 2.9f, 0.5f);
        BlinkAt(c.Clip, 4.9f);
        Wag(c.Clip, fast: false);
        return c.Clip;
    }
}
