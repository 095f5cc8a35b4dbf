namespace Pawhouse.Engine;

/// <summary>
/// What the contact bookkeeping reads of one collider every fixed step, held in one sealed object so that
/// a step over a hundred colliders reads fields instead of making an interface call for each of them. A
/// change of its flag, body or shape is noted in the set it is in.
/// </summary>
internal sealed class TriggerLink
{
    private readonly Component _collider;
    private readonly bool _framed;
    private bool _isTrigger;
    private Node? _body;
    private int _shapeVersion;

    /// <param name="framed">Whether the collider is held fixed to its node's parent; if not, it is measured in the world every step.</param>
    public TriggerLink(Component collider, bool framed)
    {
        _collider = collider;
        _framed = framed;
    }

    public int ContactId;

    /// <summary>The changes of the set the collider is in, if any.</summary>
    public TriggerChanges? Changes;

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            Changed();
        }
    }

    /// <summary>The body the collider is part of, when it is not the collider's own node.</summary>
    public Node? Body
    {
        get => _body;
        set
        {
            if (_body == value) return;
            _body = value;
            Changed();
        }
    }

    /// <summary>Called whenever a size, radius or centre changes.</summary>
    public void Reshaped()
    {
        _shapeVersion++;
        Changed();
    }

    /// <summary>The body the collider is part of; colliders of one body never touch each other.</summary>
    public Node Owner => _body ?? _collider.Node;

    /// <summary>The node the collider is held fixed to, or none to measure it in the world every step.</summary>
    public Node? Frame => _framed ? _collider.Node.Parent : null;

    /// <summary>Changes whenever the collider may have moved or changed shape in its frame.</summary>
    public long FrameStamp => _framed ? ((long)_collider.Node.LocalVersion << 32) | (uint)_shapeVersion : 0;

    private void Changed()
    {
        if (Changes != null) Changes.Any = true;
    }
}

/// <summary>Whether a collider of a set changed its flag, body or shape, or the set itself changed, since the last step.</summary>
internal sealed class TriggerChanges
{
    public bool Any = true;
}
