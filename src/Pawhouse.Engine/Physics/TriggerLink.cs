namespace Pawhouse.Engine;

/// <summary>
/// What the contact bookkeeping reads of one collider every fixed step, held in one sealed object so that
/// a step over a hundred colliders reads fields instead of making an interface call for each of them.
/// </summary>
internal sealed class TriggerLink
{
    private readonly Component _collider;
    private readonly bool _framed;

    /// <param name="framed">Whether the collider is held fixed to its node's parent; if not, it is measured in the world every step.</param>
    public TriggerLink(Component collider, bool framed)
    {
        _collider = collider;
        _framed = framed;
    }

    public int ContactId;
    public bool IsTrigger;

    /// <summary>The body the collider is part of, when it is not the collider's own node.</summary>
    public Node? Body;

    /// <summary>Changes whenever a size, radius or centre changes.</summary>
    public int ShapeVersion;

    /// <summary>The body the collider is part of; colliders of one body never touch each other.</summary>
    public Node Owner => Body ?? _collider.Node;

    /// <summary>The node the collider is held fixed to, or none to measure it in the world every step.</summary>
    public Node? Frame => _framed ? _collider.Node.Parent : null;

    /// <summary>Changes whenever the collider may have moved or changed shape in its frame.</summary>
    public long FrameStamp => _framed ? ((long)_collider.Node.LocalVersion << 32) | (uint)ShapeVersion : 0;
}
