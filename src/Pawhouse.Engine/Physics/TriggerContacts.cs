namespace Pawhouse.Engine;

internal enum ContactPhase { Enter, Stay, Exit }

/// <summary>What the contact bookkeeping needs of a 3D or 2D collider.</summary>
internal interface ITriggerBody<T> where T : Component, ITriggerBody<T>
{
    TriggerLink Link { get; }
    /// <summary>
    /// The collider in its frame's space: a box that holds it, and a radius by which the box, once in the world,
    /// must grow at the frame's largest stretch to hold its world shape.
    /// </summary>
    void InFrame(out Bounds box, out float radius);
    Shape WorldShape();
    void Notify(ContactPhase phase, T other, Log log);
}

/// <summary>
/// The shown colliders of one kind (3D or 2D) and the pairs that touched in the last fixed step.
/// Each step it finds the overlapping pairs with a trigger among them and reports enter, stay and exit.
/// Colliders of one body (by default, one node) never touch each other. Nothing is allocated once the sets have grown.
/// </summary>
/// <remarks>
/// Only bodies that <see cref="LooseBounds"/> finds near another have their colliders' shapes worked out, and only
/// the pairs the <see cref="BroadPhase"/> finds among them get the exact shape test, taken in the order a test of
/// every trigger against every collider would meet them, so the events come out in that same order.
/// </remarks>
internal sealed class TriggerContacts<T> where T : Component, ITriggerBody<T>
{
    private readonly List<T> _bodies = new();
    private readonly List<TriggerLink> _links = new();
    private readonly LooseBounds _loose = new();
    private readonly BroadPhase _broad = new();
    private Shape[] _shapes = [];
    private int[] _near = [];
    private Dictionary<long, (T A, T B)> _previous = new();
    private Dictionary<long, (T A, T B)> _current = new();
    private readonly TriggerChanges _changes = new();
    private int _triggers;
    private readonly Log _log;
    private int _lastId;

    public TriggerContacts(Log log) => _log = log;

    public List<T> Bodies => _bodies;

    public void Add(T body)
    {
        var link = body.Link;
        if (link.ContactId == 0) link.ContactId = ++_lastId;
        if (_links.Contains(link)) return;
        _bodies.Add(body);
        _links.Add(link);
        link.Changes = _changes;
        _changes.Any = true;
    }

    public void Remove(T body)
    {
        var i = _links.IndexOf(body.Link);
        if (i < 0) return;
        _bodies.RemoveAt(i);
        _links.RemoveAt(i);
        body.Link.Changes = null;
        _changes.Any = true;
    }

    public void Step()
    {
        (_previous, _current) = (_current, _previous);
        _current.Clear();
        // Without a change of the set or of a collider's flag, body or shape, only the colliders whose frames'
        // children moved are measured again.
        var changed = _changes.Any;
        _changes.Any = false;
        if (changed) CountTriggers();
        if (_triggers == 0 && _previous.Count == 0) return;

        if (_triggers > 0)
        {
            Measure(changed);
            _broad.Find();
            foreach (var pair in _broad.Pairs)
            {
                var i = _near[(int)(pair >> 32)];
                var j = _near[(int)(uint)pair];
                if (!_shapes[i].Overlaps(_shapes[j])) continue;
                var (a, b) = (_bodies[i], _bodies[j]);
                _current[Key(_links[i].ContactId, _links[j].ContactId)] = i < j ? (a, b) : (b, a);
            }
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

    private void CountTriggers()
    {
        _triggers = 0;
        for (var i = 0; i < _links.Count; i++)
            if (_links[i].IsTrigger) _triggers++;
    }

    // The shapes of the colliders that may touch another body, and their boxes for the broad phase.
    private void Measure(bool changed)
    {
        var count = _bodies.Count;
        if (_shapes.Length < count)
        {
            _shapes = new Shape[count * 2];
            _near = new int[count * 2];
        }
        _loose.Resize(count);
        if (changed || _loose.Regrouping)
        {
            for (var i = 0; i < count; i++) MeasureOne(i);
            if (!_loose.Regrouping)
                for (var g = 0; g < _loose.Groups; g++) _loose.GroupMoved(g);
        }
        else
        {
            for (var g = 0; g < _loose.Groups; g++)
            {
                if (!_loose.GroupMoved(g)) continue;
                foreach (var i in _loose.Members(g)) MeasureOne(i);
            }
            foreach (var i in _loose.Frameless) MeasureOne(i);
        }
        _loose.Find();
        // The broad phase sees only the colliders that may touch, in their order here.
        var near = 0;
        for (var i = 0; i < count; i++)
        {
            if (!_loose.Near(i)) continue;
            if (_links[i].Frame != null) _shapes[i] = _bodies[i].WorldShape();
            _near[near++] = i;
        }
        _broad.Resize(near);
        for (var n = 0; n < near; n++)
        {
            var link = _links[_near[n]];
            _broad.Set(n, _shapes[_near[n]].Bounds, link.IsTrigger, link.Owner);
        }
    }

    private void MeasureOne(int i)
    {
        var link = _links[i];
        var frame = link.Frame;
        if (_loose.Set(i, link.ContactId, link.Owner, frame, link.FrameStamp, link.IsTrigger))
        {
            _bodies[i].InFrame(out var box, out var radius);
            _loose.SetInFrame(i, box, radius);
        }
        if (frame != null) return;
        _shapes[i] = _bodies[i].WorldShape();
        _loose.SetExact(i, _shapes[i].Bounds);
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

    private static long Key(int a, int b) => ((long)Math.Min(a, b) << 32) | (uint)Math.Max(a, b);
}
