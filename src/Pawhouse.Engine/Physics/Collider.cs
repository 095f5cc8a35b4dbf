namespace Pawhouse.Engine;

/// <summary>
/// A 3D volume on a node for ray casts and trigger contacts. Only shown colliders take part.
/// A trigger reports contacts to the <see cref="ITriggerHandler"/> components of both nodes.
/// </summary>
public abstract class Collider : Component, ITriggerBody<Collider>
{
    private static readonly Action<ITriggerHandler, ContactPhase, Collider> Call = (handler, phase, other) =>
    {
        switch (phase)
        {
            case ContactPhase.Enter: handler.OnTriggerEnter(other); break;
            case ContactPhase.Stay: handler.OnTriggerStay(other); break;
            default: handler.OnTriggerExit(other); break;
        }
    };

    private readonly TriggerLink _link;

    protected Collider() => _link = new TriggerLink(this, framed: true);

    public bool IsTrigger
    {
        get => _link.IsTrigger;
        set => _link.IsTrigger = value;
    }

    /// <summary>
    /// The node of the body this collider is a part of, as the colliders of one rigid body: parts of one
    /// body never touch each other. Unset, the collider's own node is its body.
    /// </summary>
    public Node? Body
    {
        get => _link.Body;
        set => _link.Body = value;
    }

    /// <summary>The world-space box around the collider, as it stands now.</summary>
    public Bounds Bounds => WorldShape().Bounds;

    TriggerLink ITriggerBody<Collider>.Link => _link;

    /// <summary>Called when a size, radius or centre changes.</summary>
    private protected void Reshaped() => _link.Reshaped();

    protected override void OnEnable() => World.Physics.Add(this);

    protected override void OnDisable() => Node.World?.Physics.Remove(this);

    /// <summary>The distance along <paramref name="ray"/> (unit direction) to where it enters the collider; a ray starting inside misses.</summary>
    internal abstract bool Raycast(in Ray ray, out float distance);

    internal abstract Shape WorldShape();

    /// <summary>The collider in its parent's space, for the broad phase's cached groups.</summary>
    internal abstract void InFrame(out Bounds box, out float radius);

    void ITriggerBody<Collider>.Notify(ContactPhase phase, Collider other, Log log) =>
        TriggerContacts<Collider>.Dispatch(Node, phase, other, Call, log);

    Shape ITriggerBody<Collider>.WorldShape() => WorldShape();

    void ITriggerBody<Collider>.InFrame(out Bounds box, out float radius) => InFrame(out box, out radius);
}
