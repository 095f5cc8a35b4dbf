using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// A held position of the puppy's pivots: where the body stands and which way it faces, how it leans,
/// and the angles of the head, ears, hips and paws (Euler degrees, as the clips' tracks take them).
/// The tail is left out: it wags over poses, so clips key it on its own.
/// </summary>
internal sealed record Pose
{
    /// <summary>On all fours at the origin, facing +Z: the rest pose every clip starts from.</summary>
    public static readonly Pose Stand = new();

    /// <summary>Sitting: the rear drops about the front paws, the back legs fold, the head comes level.</summary>
    public static readonly Pose Sit = new Pose
    {
        Lean = new(-20f, 0f, 0f),
        Hinge = new(0f, 0.05f, 0.165f),
        Head = new(18f, 0f, 0f),
    }.Front(Vector3.Zero, new(20f, 0f, 0f)).Back(new(-50f, 0f, 0f), new(70f, 0f, 0f));

    /// <summary>Lying on the belly with the front paws out in front and the back legs tucked under.</summary>
    public static readonly Pose Lie = new Pose
    {
        At = new(0f, -0.11f, 0f),
        Head = new(10f, 0f, 0f),
    }.Front(new(-75f, 0f, 0f), new(75f, 0f, 0f)).Back(new(-75f, 0f, 0f), new(75f, 0f, 0f));

    /// <summary>Curled up asleep: lying low, chin on the paws and turned aside, ears drooping.</summary>
    public static readonly Pose Curl = Lie with
    {
        Size = new(1.04f, 0.94f, 1f),
        Head = new(24f, 32f, 16f),
        EarL = new(0f, 0f, -8f),
        EarR = new(0f, 0f, -4f),
    };

    /// <summary>Up on the hind legs: the body turns about the back hips and the legs stay under it.</summary>
    public static readonly Pose Tall = new Pose
    {
        Lean = new(-58f, 0f, 0f),
        Hinge = new(0f, 0.26f, -0.2f),
        Head = new(48f, 0f, 0f),
    }.Front(new(28f, 0f, 0f), new(40f, 0f, 0f)).Back(new(58f, 0f, 0f), Vector3.Zero);

    /// <summary>Sitting up to beg: low on the rump, the front paws curled at the chest.</summary>
    public static readonly Pose Beg = new Pose
    {
        At = new(0f, -0.12f, 0f),
        Lean = new(-45f, 0f, 0f),
        Hinge = new(0f, 0.19f, -0.25f),
        Head = new(40f, 0f, 0f),
    }.Front(new(50f, 0f, 0f), new(50f, 0f, 0f)).Back(new(-15f, 0f, 0f), new(60f, 0f, 0f));

    /// <summary>Gathered to jump: squashed low, nose down a little.</summary>
    public static readonly Pose Crouch = new Pose
    {
        Size = new(1.1f, 0.84f, 1.08f),
        Lean = new(6f, 0f, 0f),
        Head = new(-8f, 0f, 0f),
    }.Front(new(8f, 0f, 0f), new(-8f, 0f, 0f)).Back(new(-10f, 0f, 0f), new(10f, 0f, 0f));

    /// <summary>A play bow: chest down, rear up, tail high.</summary>
    public static readonly Pose Bow = new Pose
    {
        Lean = new(16f, 0f, 0f),
        Hinge = new(0f, 0.05f, -0.175f),
        Head = new(-22f, 0f, 0f),
    }.Front(new(-70f, 0f, 0f), new(54f, 0f, 0f)).Back(new(-16f, 0f, 0f), Vector3.Zero);

    /// <summary>Where the body's pivot stands before the lean, in the dog's frame.</summary>
    public Vector3 At { get; init; }
    /// <summary>Heading in degrees about the vertical; 0 faces +Z, 90 faces the dog's left (+X).</summary>
    public float Yaw { get; init; }
    /// <summary>Pitch, extra turn and roll of the body on top of the heading.</summary>
    public Vector3 Lean { get; init; }
    /// <summary>The point in the body's frame that stays put while it leans (the body's pivot by default).</summary>
    public Vector3 Hinge { get; init; }
    public Vector3 Size { get; init; } = Vector3.One;
    public Vector3 Head { get; init; }
    public Vector3 EarL { get; init; }
    public Vector3 EarR { get; init; }
    public Vector3 FL { get; init; }
    public Vector3 FR { get; init; }
    public Vector3 BL { get; init; }
    public Vector3 BR { get; init; }
    public Vector3 PawFL { get; init; }
    public Vector3 PawFR { get; init; }
    public Vector3 PawBL { get; init; }
    public Vector3 PawBR { get; init; }

    /// <summary>The body's Euler angles: the heading with the lean on top.</summary>
    public Vector3 Turn => new(Lean.X, Yaw + Lean.Y, Lean.Z);

    /// <summary>The body pivot's position, moved so the hinge stays where it would stand unleaned.</summary>
    public Vector3 Position
    {
        get
        {
            if (Hinge == Vector3.Zero || Lean == Vector3.Zero) return At;
            var heading = Rotations.FromEuler(new(0f, Yaw, 0f));
            var full = Rotations.FromEuler(Turn);
            return At + Vector3.Transform(Hinge, heading) - Vector3.Transform(Hinge, full);
        }
    }

    /// <summary>The pose <paramref name="t"/> of the way from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static Pose Lerp(Pose a, Pose b, float t) => new()
    {
        At = Vector3.Lerp(a.At, b.At, t),
        Yaw = a.Yaw + (b.Yaw - a.Yaw) * t,
        Lean = Vector3.Lerp(a.Lean, b.Lean, t),
        Hinge = Vector3.Lerp(a.Hinge, b.Hinge, t),
        Size = Vector3.Lerp(a.Size, b.Size, t),
        Head = Vector3.Lerp(a.Head, b.Head, t),
        EarL = Vector3.Lerp(a.EarL, b.EarL, t),
        EarR = Vector3.Lerp(a.EarR, b.EarR, t),
        FL = Vector3.Lerp(a.FL, b.FL, t),
        FR = Vector3.Lerp(a.FR, b.FR, t),
        BL = Vector3.Lerp(a.BL, b.BL, t),
        BR = Vector3.Lerp(a.BR, b.BR, t),
        PawFL = Vector3.Lerp(a.PawFL, b.PawFL, t),
        PawFR = Vector3.Lerp(a.PawFR, b.PawFR, t),
        PawBL = Vector3.Lerp(a.PawBL, b.PawBL, t),
        PawBR = Vector3.Lerp(a.PawBR, b.PawBR, t),
    };

    public Pose Front(Vector3 legs, Vector3 paws) => this with { FL = legs, FR = legs, PawFL = paws, PawFR = paws };
    public Pose Back(Vector3 legs, Vector3 paws) => this with { BL = legs, BR = legs, PawBL = paws, PawBR = paws };

    /// <summary>Both ears, the right one mirroring <paramref name="left"/>.</summary>
    public Pose Ears(Vector3 left) => this with { EarL = left, EarR = ClipKit.Mirror(left) };

    /// <summary>This pose placed at <paramref name="at"/> facing <paramref name="yaw"/>.</summary>
    public Pose Placed(Vector3 at, float yaw) => this with { At = at, Yaw = yaw };

    /// <summary>One front leg (+1 the dog's left, -1 its right) and its paw.</summary>
    public Pose FrontLeg(float side, Vector3 leg, Vector3 paw) =>
        side > 0 ? this with { FL = leg, PawFL = paw } : this with { FR = ClipKit.Mirror(leg), PawFR = paw };

    /// <summary>The Euler angles the pose gives the pivot at <paramref name="path"/> ("body" is its turn).</summary>
    public Vector3 Angles(string path)
    {
        if (path == PuppyModel.BodyPath) return Turn;
        if (path == PuppyModel.HeadPath) return Head;
        if (path == PuppyModel.EarLPath) return EarL;
        if (path == PuppyModel.EarRPath) return EarR;
        var (legs, paws) = Joints;
        for (var i = 0; i < legs.Length; i++)
        {
            if (path == PuppyModel.LegPaths[i]) return legs[i];
            if (path == ClipKit.Paw(PuppyModel.LegPaths[i])) return paws[i];
        }
        throw new ArgumentException($"A pose does not hold '{path}'.", nameof(path));
    }

    // Hips and paws in the order of PuppyModel.LegPaths.
    private (Vector3[] Legs, Vector3[] Paws) Joints => ([FL, FR, BL, BR], [PawFL, PawFR, PawBL, PawBR]);

    /// <summary>Keys every pivot of the pose at <paramref name="time"/>, the segment arriving there shaped by <paramref name="ease"/>.</summary>
    public void Key(AnimationClip clip, float time, Ease ease = Ease.InOutSine)
    {
        clip.Track(PuppyModel.BodyPath).Position(time, Position, ease).Rotation(time, Turn, ease).Scale(time, Size, ease);
        clip.Track(PuppyModel.HeadPath).Rotation(time, Head, ease);
        clip.Track(PuppyModel.EarLPath).Rotation(time, EarL, ease);
        clip.Track(PuppyModel.EarRPath).Rotation(time, EarR, ease);
        var (legs, paws) = Joints;
        for (var i = 0; i < legs.Length; i++)
        {
            clip.Track(PuppyModel.LegPaths[i]).Rotation(time, legs[i], ease);
            clip.Track(ClipKit.Paw(PuppyModel.LegPaths[i])).Rotation(time, paws[i], ease);
        }
    }
}
