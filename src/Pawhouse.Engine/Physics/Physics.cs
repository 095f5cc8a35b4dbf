namespace Pawhouse.Engine;

/// <summary>
/// Ray casts against the shown 3D colliders, and trigger contacts of 3D and 2D colliders each fixed step.
/// Ray casts hit triggers too (pass a filter to skip them) and miss colliders they start inside.
/// Trigger contacts need no rigid body: any overlapping pair with a trigger in it counts. Box pairs are
/// tested exactly as oriented boxes.
/// </summary>
public sealed class Physics
{

    private readonly TriggerContacts<Collider> _colliders;
    private readonly TriggerContacts<Collider2D> _colliders2D;

    /// <summary>Created on first use by the world; handler exceptions go to its log.</summary>
    public Physics(World world)
    {
        _colliders = new TriggerContacts<Collider>(world.Log);
        _colliders2D = new TriggerContacts<Collider2D>(world.Log);
    }

    /// <summary>The nearest collider along <paramref name="ray"/> within <paramref name="maxDistance"/> that passes <paramref name="filter"/>.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, Func<Collider, bool>? filter = null)
    {
        hit = default;
        var found = false;
        var unit = Normalized(ray);
        foreach (var c in _colliders.Bodies)
        {
            if (!c.Raycast(unit, out var distance) || distance > maxDistance || (found && distance >= hit.Distance)) continue;
            if (filter != null && !filter(c)) continue;
            hit = new RaycastHit(c, unit.GetPoint(distance), distance);
            found = true;
        }
        return found;
    }

    internal void Add(Collider collider) => _colliders.Add(collider);
    internal void Remove(Collider collider) => _colliders.Remove(collider);
    internal void Add(Collider2D collider) => _colliders2D.Add(collider);
    internal void Remove(Collider2D collider) => _colliders2D.Remove(collider);

    /// <summary>Reports trigger contacts; called by the world every fixed step.</summary>
    internal void FixedStep()
    {
        _colliders.Step();
        _colliders2D.Step();
    }

    private static Ray Normalized(Ray ray) => ray with { Direction = System.Numerics.Vector3.Normalize(ray.Direction) };
}
