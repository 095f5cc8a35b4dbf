namespace Pawhouse.Engine;

internal enum ContactPhase { Enter, Stay, Exit }

/// <summary>What the contact bookkeeping needs of a 3D or 2D collider.</summary>
internal interface ITriggerBody<T> where T : Component, ITriggerBody<T>
{
    int ContactId { get; set; }
    bool IsTrigger { get; }
    Shape WorldShape();
    void Notify(ContactPhase phase, T other, Log log);
}

/// <summary>
/// The shown colliders of one kind (3D or 2D) and the pairs that touched in the last fixed step.
/// Each step it finds the overlapping pairs with a trigger among them and reports enter, stay and exit.
/// Colliders on the same node never touch each other. Nothing is allocated once the sets have grown.
/// </summary>
internal sealed class TriggerContacts<T> where T : Component, ITriggerBody<T>
{
    private readonly List<T> _bodies = new();
    private readonly List<int> _triggers = new();
    private Shape[] _shapes = [];
    private bool[] _shaped = [];
    private Dictionary<long, (T A, T B)> _previous = new();
    private Dictionary<long, (T A, T B)> _current = new();
    private readonly Log _log;
    private int _lastId;

    public TriggerContacts(Log log) => _log = log;

    public List<T> Bodies => _bodies;

    public void Add(T body)
    {
        if (body.ContactId == 0) body.ContactId = ++_lastId;
        if (!_bodies.Contains(body)) _bodies.Add(body);
    }

    public void Remove(T body) => _bodies.Remove(body);

    public void Step()
    {
        (_previous, _current) = (_current, _previous);
        _current.Clear();
        _triggers.Clear();
        for (var i = 0; i < _bodies.Count; i++)
            if (_bodies[i].IsTrigger) _triggers.Add(i);
        if (_triggers.Count == 0 && _previous.Count == 0) return;

        // Only pairs with a trigger can touch, so only their shapes are worked out, once each a step.
        if (_shapes.Length < _bodies.Count)
        {
            _shapes = new Shape[_bodies.Count * 2];
            _shaped = new bool[_bodies.Count * 2];
        }
        Array.Clear(_shaped, 0, _bodies.Count);
        foreach (var i in _triggers)
        for (var j = 0; j < _bodies.Count; j++)
        {
            var a = _bodies[i];
            var b = _bodies[j];
            // A pair of triggers is looked at once, from its lower index.
            if (j == i || (b.IsTrigger && j < i) || a.Node == b.Node) continue;
            if (ShapeOf(i).Overlaps(ShapeOf(j))) _current[Key(a, b)] = i < j ? (a, b) : (b, a);
        }

        foreach (var (key, pair) in _current)
        {
            // A handler earlier in this step may have hidden one of the pair: then it never entered.
            if (!pair.A.IsActiveAndEnabled || !pair.B.IsActiveAndEnabled)
            {
                _current.Remove(key);
                continue;
            }
            var phase = _previous.ContainsKey(key) ? ContactPhase.Stay : ContactPhase.Enter;
            pair.A.Notify(phase, pair.B, _log);
            pair.B.Notify(phase, pair.A, _log);
        }
        foreach (var (key, pair) in _previous)
        {
            if (_current.ContainsKey(key)) continue;
            pair.A.Notify(ContactPhase.Exit, pair.B, _log);
            pair.B.Notify(ContactPhase.Exit, pair.A, _log);
        }
    }

    private Shape ShapeOf(int index)
    {
        if (_shaped[index]) return _shapes[index];
        _shaped[index] = true;
        return _shapes[index] = _bodies[index].WorldShape();
    }

    /// <summary>Calls <paramref name="call"/> on each shown handler component of <paramref name="node"/>.</summary>
    public static void Dispatch<THandler>(Node node, ContactPhase phase, T other, Action<THandler, ContactPhase, T> call, Log log)
        where THandler : class
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not THandler handler || !components[i].IsActiveAndEnabled) continue;
            try { call(handler, phase, other); }
            catch (Exception e) { log.Exception($"trigger handler {components[i].GetType().Name} on '{node.Name}'", e); }
        }
    }

    private static long Key(T a, T b)
    {
        var low = Math.Min(a.ContactId, b.ContactId);
        var high = Math.Max(a.ContactId, b.ContactId);
        return ((long)low << 32) | (uint)high;
    }
}
