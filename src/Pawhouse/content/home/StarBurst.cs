/*
 * Plays one burst of 0.9 seconds whose whole pose follows from the elapsed time: OnEnable sets the
 * time to zero, and Update clamps it and derives position, size, turn and opacity from it. To
 * replay the star, deactivate its node and activate it again.
 */
using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>A star that flies out from the centre, grows, spins and fades each time it is shown.</summary>
public sealed class StarBurst : Component
{
    private const float Seconds = 0.9f;

    public Vector2 Direction { get; init; }
    public float Distance { get; init; } = 300;

    private float _time;

    protected override void OnEnable() => _time = 0;

    protected override void Update()
    {
        _time = Math.Min(_time + Clock.DeltaTime, Seconds);
        var t = _time / Seconds;
        // Fast at first, then slowing: at half time the star has covered 0.75 of the distance.
        var eased = 1 - (1 - t) * (1 - t);
        Node.LocalPosition = new Vector3(Direction * Distance * eased, 0);
        // Grows from 0.4 to 1.2 at about t = 0.42 and is back at 0.4 from t = 0.83 on. The Min
        // stops the sine from going negative after that.
        var size = 0.4f + 0.8f * MathF.Sin(MathF.PI * Math.Min(1, t * 1.2f));
        Node.LocalScale = new Vector3(size, size, 1);
        Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, t * MathF.PI);
        if (Node.GetComponent<Image>() is { } image) image.Color = Color.White.WithAlpha(1 - t * t);
    }
}
