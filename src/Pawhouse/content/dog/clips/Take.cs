using System.Numerics;
using Pawhouse.Engine;
using static Pawhouse.ClipKit;

namespace Pawhouse;

/// <summary>
/// Keys a clip as a run of steps, each from the pose reached so far to the next, keeping the time:
/// poses eased into, walks, turns and hops that carry the body across the room, and spans left for
/// free keys (<see cref="Act"/>) with the pose held at both ends. Every step keys the whole pose at its
/// end, so steps chain without a gap and overlays within a span never leak past it.
/// </summary>
internal sealed class Take
{
    /// <summary>One full stride of the trot, in seconds.</summary>
    private const float Stride = 0.42f;

    /// <summary>How far through a <see cref="Hop"/> the paws leave the ground, and touch down again.</summary>
    public const float LiftOff = 0.36f, Touchdown = 0.8f;
    /// <summary>How far through a <see cref="Hop"/> the body is at its highest: halfway through the flight.</summary>
    public const float Peak = (LiftOff + Touchdown) / 2f;

    private const int FlightSamples = 12;

    private readonly List<(float TakeOff, float Landing)> _flights = new();

    public Take(AnimationClip clip, Pose? start = null)
    {
        Clip = clip;
        Pose = start ?? Pose.Stand;
        Pose.Key(clip, 0f, Ease.Linear);
    }

    public AnimationClip Clip { get; }
    public float Time { get; private set; }
    public Pose Pose { get; private set; }
    /// <summary>Every hop and flight so far: when the paws left the ground and when they came down again.</summary>
    public IReadOnlyList<(float TakeOff, float Landing)> Flights => _flights;

    /// <summary>Eases into <paramref name="next"/> over <paramref name="seconds"/>.</summary>
    public Take To(Pose next, float seconds, Ease ease = Ease.InOutSine)
    {
        if (!(seconds > 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A step takes time.");
        Time += seconds;
        Pose = next;
        next.Key(Clip, Time, ease);
        return this;
    }

    /// <summary>Eases into the shape of <paramref name="shape"/> where the body stands now, facing the same way.</summary>
    public Take Into(Pose shape, float seconds, Ease ease = Ease.InOutSine) => To(shape.Placed(Pose.At, Pose.Yaw), seconds, ease);

    /// <summary>Eases into the pose reached so far as changed by <paramref name="change"/>.</summary>
    public Take With(Func<Pose, Pose> change, float seconds, Ease ease = Ease.InOutSine) => To(change(Pose), seconds, ease);

    public Take Hold(float seconds) => To(Pose, seconds);

    /// <summary>Holds the pose until <paramref name="time"/>, the end of the clip for its last step.</summary>
    public Take Until(float time)
    {
        if (time < Time - 1e-4f) throw new InvalidOperationException($"'{Clip.Name}' is already {Time:0.00} s long, past {time:0.00} s.");
        return time > Time + 1e-4f ? Hold(time - Time) : this;
    }

    /// <summary>Gives the next <paramref name="seconds"/> to <paramref name="keys"/> (called with the span's start) and holds the pose at both ends.</summary>
    public Take Act(float seconds, Action<float> keys)
    {
        keys(Time);
        return Hold(seconds);
    }

    /// <summary>A quick swing of one pivot about its angle in the pose, <paramref name="amplitude"/> either way.</summary>
    public Take Shake(string path, Vector3 amplitude, float period, float seconds)
    {
        var rest = Pose.Angles(path);
        var start = Time;
        Rotate(Clip, path, Wave(rest, amplitude, period, start + period / 4f, start + seconds - period / 4f));
        return Hold(seconds);
    }

    /// <summary>Turns on the spot to face <paramref name="yaw"/> the shorter way, with little steps.</summary>
    public Take Turn(float yaw)
    {
        var target = Nearest(yaw);
        var turn = MathF.Abs(target - Pose.Yaw);
        if (turn < 1f) return this;
        Stood();
        var seconds = 0.16f + turn / 90f * 0.2f;
        Trot(Clip, Time, Time + seconds, Stride * 0.8f, 14f);
        return To(Pose with { Yaw = target }, seconds);
    }

    /// <summary>Turns to face <paramref name="point"/> (in the dog's frame) from where the body stands.</summary>
    public Take Face(Vector3 point) => Turn(YawTo(point));

    /// <summary>Turns to <paramref name="to"/> and trots there at <paramref name="speed"/> units a second, bobbing each step.</summary>
    public Take Walk(Vector3 to, float speed = 1.1f)
    {
        var from = Pose.At;
        var distance = Vector2.Distance(new(from.X, from.Z), new(to.X, to.Z));
        if (distance < 0.01f) return this;
        Face(to);
        Stood();
        var start = Time;
        var seconds = MathF.Max(0.3f, distance / speed);
        var samples = Math.Max(4, (int)MathF.Round(seconds / (Stride / 4f)));
        for (var k = 1; k < samples; k++)
        {
            var u = k / (float)samples;
            // Eased progress, so it sets off and pulls up rather than sliding at one speed.
            var s = u - MathF.Sin(MathF.Tau * u) / MathF.Tau;
            var bob = MathF.Pow(MathF.Sin(MathF.PI * u * seconds / (Stride / 2f)), 2f) * 0.025f;
            Move(Clip, PuppyModel.BodyPath, K(start + u * seconds, Vector3.Lerp(from, to, s) + new Vector3(0f, bob, 0f), Ease.Linear));
        }
        Trot(Clip, start, start + seconds, Stride, 24f);
        if (seconds > 0.5f)
            Rotate(Clip, PuppyModel.BodyPath, K(start + 0.2f, new(4f, Pose.Yaw, 0f)), K(start + seconds - 0.2f, new(4f, Pose.Yaw, 0f)));
        return To(Pose with { At = to }, seconds, Ease.Linear);
    }

    /// <summary>A few steps to <paramref name="to"/> without turning: forward, back or sideways.</summary>
    public Take Step(Vector3 to, float seconds)
    {
        Stood();
        Trot(Clip, Time, Time + seconds, Stride * 0.8f, 16f);
        return To(Pose with { At = to }, seconds);
    }

    /// <summary>Walks back to the origin and turns to face the camera again.</summary>
    public Take Home(float speed = 1.1f) => Walk(Vector3.Zero, speed).Turn(0f);

    /// <summary>
    /// A jump to <paramref name="to"/> (up onto furniture, down, or on the spot): crouch, stretch at take-off,
    /// tuck in the air, squash on landing, then stand in <paramref name="land"/> (standing by default).
    /// </summary>
    /// <param name="face">Whether to turn towards <paramref name="to"/> first; a hop back or sideways keeps the heading.</param>
    /// <param name="landYaw">A heading to twist round to in the air (the shorter way), so it lands facing that way.</param>
    /// <param name="spin">Degrees to spin in the air on top of that (360 is a full pirouette).</param>
    public Take Hop(Vector3 to, float seconds = 0.75f, float height = 0.2f, Pose? land = null, bool face = true, float? landYaw = null, float spin = 0f)
    {
        var from = Pose.At;
        if (face && Vector2.Distance(new(from.X, from.Z), new(to.X, to.Z)) > 0.05f) Face(to);
        Stood();
        var start = Time;
        var yaw = Pose.Yaw;
        var endYaw = (landYaw is { } y ? Nearest(y) : yaw) + spin;
        var (lift, reach, touch) = (start + LiftOff * seconds, start + 0.72f * seconds, start + Touchdown * seconds);
        Pose.Crouch.Placed(from, yaw).Key(Clip, start + 0.26f * seconds);
        Leap.Placed(from, yaw).Key(Clip, lift, Ease.OutQuad);
        Reach.Placed(to, endYaw).Key(Clip, reach);
        Landing.Placed(to, endYaw).Key(Clip, touch, Ease.InQuad);
        // The flight: a parabola from the take-off to the landing, keyed densely and linearly over the
        // poses' own position keys (the reaching pose's too, which is mid-air).
        var h = height + MathF.Abs(to.Y - from.Y) / 2f;
        void Arc(float u) => Move(Clip, PuppyModel.BodyPath,
            K(lift + u * (touch - lift), Vector3.Lerp(from, to, u) + new Vector3(0f, 4f * h * u * (1f - u), 0f), Ease.Linear));
        const int arc = 8;
        for (var k = 0; k <= arc; k++) Arc(k / (float)arc);
        Arc((reach - lift) / (touch - lift));
        _flights.Add((lift, touch));
        Time = touch;
        Pose = Landing.Placed(to, endYaw);
        return To((land ?? Pose.Stand).Placed(to, endYaw), seconds * 0.2f, Ease.OutQuad);
    }

    /// <summary>
    /// A flight straight up and back down over <paramref name="seconds"/>, leaving at once and peaking at
    /// <paramref name="height"/>, in the shape <paramref name="shape"/> gives each moment of it (0 to 1).
    /// </summary>
    public Take Fly(float seconds, float height, Func<float, Pose> shape)
    {
        var lift = Time;
        for (var k = 1; k <= FlightSamples; k++)
        {
            var u = k / (float)FlightSamples;
            var pose = shape(u);
            To(pose with { At = pose.At + new Vector3(0f, 4f * height * u * (1f - u), 0f) }, seconds / FlightSamples, Ease.Linear);
        }
        _flights.Add((lift, Time));
        return this;
    }

    /// <summary>The floor point <paramref name="gap"/> from <paramref name="spot"/> on the way back to the origin: where the dog stands to reach it.</summary>
    public static Vector3 InFrontOf(Vector3 spot, float gap)
    {
        var floor = new Vector3(spot.X, 0f, spot.Z);
        return floor - Vector3.Normalize(floor) * gap;
    }

    /// <summary>The heading that faces <paramref name="point"/> from where the body stands, in degrees.</summary>
    private float YawTo(Vector3 point) => MathF.Atan2(point.X - Pose.At.X, point.Z - Pose.At.Z) * 180f / MathF.PI;

    /// <summary>The equivalent of <paramref name="yaw"/> nearest the current heading, so turns never go the long way round.</summary>
    public float Nearest(float yaw) => yaw + 360f * MathF.Round((Pose.Yaw - yaw) / 360f);

    // Walks and jumps set off from all fours.
    private void Stood()
    {
        var stand = Pose.Stand.Placed(Pose.At, Pose.Yaw);
        if (Pose != stand) To(stand, 0.25f);
    }

    /// <summary>Stretched at take-off: nose up, front legs forward, back legs pushing.</summary>
    private static readonly Pose Leap = new Pose { Size = new(0.9f, 1.14f, 0.94f), Lean = new(-16f, 0f, 0f), Head = new(-10f, 0f, 0f) }
        .Front(new(-40f, 0f, 0f), new(20f, 0f, 0f)).Back(new(35f, 0f, 0f), new(-15f, 0f, 0f)).Ears(new(0f, 0f, 24f));

    /// <summary>Coming down: nose dipping, front paws reaching for the landing.</summary>
    private static readonly Pose Reach = new Pose { Size = new(0.95f, 1.07f, 0.96f), Lean = new(9f, 0f, 0f), Head = new(6f, 0f, 0f) }
        .Front(new(-16f, 0f, 0f), Vector3.Zero).Back(new(22f, 0f, 0f), Vector3.Zero).Ears(new(0f, 0f, 30f));

    /// <summary>Squashed as the paws touch down.</summary>
    private static readonly Pose Landing = new Pose { Size = new(1.14f, 0.84f, 1.1f), Lean = new(3f, 0f, 0f), Head = new(8f, 0f, 0f) }
        .Ears(new(0f, 0f, -8f));
}
