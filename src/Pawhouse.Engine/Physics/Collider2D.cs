using System.Numerics;

namespace Pawhouse.Engine;

/// <summary>
/// A flat collider in the node's local XY plane, placed by the node's world X and Y (for UI nodes: canvas
/// units). 2D colliders touch only each other; a trigger reports contacts to the
/// <see cref="ITriggerHandler2D"/> components of both nodes.
/// </summary>
public abstract class Collider2D : Component, ITriggerBody<Collider2D>
{
    private static readonly Action<ITriggerHandler2D, ContactPhase, Collider2D> Call = (handler, phase, other) =>
    {
        switch (phase)
        {
            case ContactPhase.Enter: handler.OnTriggerEnter2D(other); break;
            case ContactPhase.Stay: handler.OnTriggerStay2D(other); break;
            default: handler.OnTriggerExit2D(other); break;
        }
    };

    private readonly TriggerLink _link;

    // A flat shape is not the parent's flat shape moved, so it is measured in the world every step.
    protected Collider2D() => _link = new TriggerLink(this, framed: false);

    public bool IsTrigger
    {
        get => _link.IsTrigger;
        set => _link.IsTrigger = value;
    }

    public Vector2 Offset { get; set; }

    TriggerLink ITriggerBody<Collider2D>.Link => _link;

    void ITriggerBody<Collider2D>.InFrame(out Bounds box, out float radius) => throw new NotSupportedException();

    protected override void OnEnable() => World.Physics.Add(this);

    protected override void OnDisable() => Node.World?.Physics.Remove(this);

    internal abstract Shape WorldShape();

    /// <summary>The node's world matrix dropped onto the plane z = 0.</summary>
    private protected Matrix4x4 FlatWorld()
    {
        var w = Node.WorldMatrix;
        return new Matrix4x4(w.M11, w.M12, 0, 0, w.M21, w.M22, 0, 0, 0, 0, 1, 0, w.M41, w.M42, 0, 1);
    }

    void ITriggerBody<Collider2D>.Notify(ContactPhase phase, Collider2D other, Log log) =>
        TriggerContacts<Collider2D>.Dispatch(Node, phase, other, Call, log);

    Shape ITriggerBody<Collider2D>.WorldShape() => WorldShape();
}

/// <summary>A rectangle of <see cref="Size"/> around <see cref="Collider2D.Offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    internal override Shape WorldShape() =>
        Shape.Box(Matrix4x4.CreateScale(Size.X, Size.Y, 1f) * Matrix4x4.CreateTranslation(Offset.X, Offset.Y, 0f) * FlatWorld());
}

/// <summary>A circle around <see cref="Collider2D.Offset"/>; its radius grows with the larger of the X and Y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    internal override Shape WorldShape()
    {
        var w = FlatWorld();
        var scale = MathF.Max(new Vector2(w.M11, w.M12).Length(), new Vector2(w.M21, w.M22).Length());
        return Shape.Sphere(Vector3.Transform(new Vector3(Offset, 0f), w), Radius * scale);
    }
}
