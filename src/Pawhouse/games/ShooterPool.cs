using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The copies of one shooter template (an enemy, a gem, a bullet, an explosion), reused: a copy leaves
/// the field by hiding and comes back on a later spawn, so play creates nothing once the pools have grown.
/// </summary>
public sealed class ShooterPool
{
    private readonly Func<Node, Node> _make;
    private readonly Stack<ShooterPiece> _idle = new();
    private readonly List<ShooterPiece> _all = new();

    /// <param name="name">The copies' object name (the gems' points are read from it).</param>
    /// <param name="make">Builds one hidden copy under the given parent; its root carries a <see cref="ShooterPiece"/>.</param>
    public ShooterPool(string name, Func<Node, Node> make)
    {
        Name = name;
        _make = make;
    }

    public string Name { get; }

    /// <summary>Copies shown now.</summary>
    public int Live => _all.Count - _idle.Count;

    /// <summary>Shows a copy under <paramref name="parent"/> at <paramref name="localPosition"/> and starts it.</summary>
    public ShooterPiece Spawn(Node parent, Vector3 localPosition)
    {
        if (!_idle.TryPop(out var piece))
        {
            var node = _make(parent);
            node.Name = Name;
            piece = node.GetComponent<ShooterPiece>() ?? throw new InvalidOperationException($"The template '{Name}' has no shooter piece.");
            piece.pool = this;
            _all.Add(piece);
        }
        if (piece.Node.Parent != parent) piece.Node.SetParent(parent);
        piece.Node.LocalPosition = localPosition;
        piece.Node.SetActive(true);
        piece.Spawned();
        return piece;
    }

    internal void Release(ShooterPiece piece)
    {
        if (!piece.Node.ActiveSelf) return;
        piece.Node.SetActive(false);
        _idle.Push(piece);
    }

    /// <summary>Hides every copy (a new game starts on an empty field).</summary>
    public void Clear()
    {
        foreach (var piece in _all) Release(piece);
    }
}

/// <summary>One spawned thing of the shooter's field; <see cref="Remove"/> hands it back to its pool.</summary>
public abstract class ShooterPiece : Component
{
    internal ShooterPool? pool;

    /// <summary>Past this distance from the field's centre a piece can never come back into view.</summary>
    private const float FieldReach = 130f;

    protected static DaFeiJiController? Game => DaFeiJiController.instances;

    /// <summary>Called each time the pool shows this copy, after it has been placed.</summary>
    public virtual void Spawned() { }

    public void Remove()
    {
        if (pool != null) pool.Release(this);
        else Node.SetActive(false);
    }

    /// <summary>Moves the piece in the field's plane; a piece that has left the field for good is removed.</summary>
    protected void Fly(Vector2 velocity)
    {
        var p = Node.LocalPosition + new Vector3(velocity * Clock.DeltaTime, 0);
        Node.LocalPosition = p;
        if (MathF.Abs(p.X) > FieldReach || MathF.Abs(p.Y) > FieldReach) Remove();
    }
}
