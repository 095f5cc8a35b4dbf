/*
 * Keeps a scene as a tree of nodes and passes each node's placement and shown state down to its
 * descendants. Transform setters only mark cached matrices and rotations stale; the world getters
 * rebuild them on demand by reading up through the parents. SetParent, SetActive, AttachAsRoot and
 * DestroyNow go through RefreshActive, which alone changes the cached active flag and wakes or
 * hides components to match. A node is active only when its chain of active parents ends at a
 * scene root in a world, so a tree built beforehand sleeps until it is attached.
 */
using System.Numerics;

namespace Pawhouse.Engine;

/// <summary>
/// An object of a scene: name, tag, ordered children, a transform, an active flag and components.
/// Child order matters: the game finds objects by child index as well as by name and path.
/// </summary>
public sealed class Node
{
    private readonly List<Node> _children = new();
    private readonly List<Component> _components = new();
    private Node? _parent;
    private World? _world;
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    internal bool IsSceneRoot;
    internal bool PendingDestroy;

    public Node(string name = "Node") => Name = name;

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition.Equals(value)) return;
            _localPosition = value;
            MovedLocally();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            if (_localRotation.Equals(value)) return;
            _localRotation = value;
            MovedLocally();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale.Equals(value)) return;
            _localScale = value;
            MovedLocally();
        }
    }

    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localMatrix;
    /// <summary>
    /// The three dirty flags start true because the cached values beside them hold nothing usable
    /// until the first read builds them.
    /// </summary>
    private bool _localDirty = true;
    private Matrix4x4 _worldMatrix;
    private bool _worldDirty = true;
    private Quaternion _worldRotation;
    private bool _rotationDirty = true;

    /// <summary>Changes whenever the local position, rotation or scale does.</summary>
    internal int LocalVersion { get; private set; }

    /// <summary>Changes whenever a child's <see cref="LocalVersion"/> does, or a child comes or goes.</summary>
    internal int ChildrenVersion { get; private set; }

    /// <summary>
    /// Every real change of position, rotation or scale ends here; the setters return early on an
    /// equal value, so rewriting the same one leaves caches and versions alone.
    /// </summary>
    private void MovedLocally()
    {
        _localDirty = true;
        LocalVersion++;
        if (_parent != null) _parent.ChildrenVersion++;
        MarkMoved();
    }

    /// <summary>The UI rectangle of a UI node, or null for a scene-space node.</summary>
    public UIRect? Rect { get; set; }

    public Node? Parent => _parent;
    public IReadOnlyList<Node> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    public int ChildCount => _children.Count;
    public World? World => _world;
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy;
    public bool IsDestroyed { get; internal set; }

    public Node GetChild(int index) => _children[index];

    public int SiblingIndex => _parent?._children.IndexOf(this) ?? 0;

    /// <summary>Adds a new child node and returns it.</summary>
    public Node Add(string name)
    {
        var child = new Node(name);
        child.SetParent(this);
        return child;
    }

    /// <summary>
    /// Keeps the local transform, so the node's place in the world may change with its parent. A
    /// negative or too large index appends. The index counts after removal from the old parent:
    /// moving A in [A, B, C] to index 2 gives [B, C, A].
    /// </summary>
    public void SetParent(Node? parent, int index = -1)
    {
        // Checked before anything is changed, so a refused move leaves the tree as it was; a cycle
        // would make the walks up and down the tree endless.
        if (parent == this || (parent != null && parent.IsDescendantOf(this)))
            throw new InvalidOperationException($"'{Name}' cannot be its own ancestor.");
        if (_parent != null)
        {
            _parent._children.Remove(this);
            _parent.ChildrenVersion++;
        }
        _parent = parent;
        if (parent != null)
        {
            parent.ChildrenVersion++;
            if (index < 0 || index > parent._children.Count) parent._children.Add(this);
            else parent._children.Insert(index, this);
        }
        // The world must be set before RefreshActive, since components woken there already use it.
        SetWorld(parent?._world);
        MarkMoved();
        RefreshActive();
    }

    public void SetSiblingIndex(int index)
    {
        if (_parent == null) return;
        _parent._children.Remove(this);
        // The node is already out of the list, so the clamp's upper bound is the last valid insert
        // position, which is the end.
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    public bool IsDescendantOf(Node ancestor)
    {
        for (var p = _parent; p != null; p = p._parent)
            if (p == ancestor) return true;
        return false;
    }

    /// <summary>
    /// Under a hidden parent this only records the flag; it takes effect when the ancestors are
    /// shown.
    /// </summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        RefreshActive();
    }

    /// <summary>Finds a descendant by path ("frame/t_text"): each step names a direct child.</summary>
    public Node? Find(string path)
    {
        var node = this;
        // Walks the path's parts in place, so a look-up makes no garbage.
        var rest = path.AsSpan();
        while (true)
        {
            var slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            Node? next = null;
            // The first child with the name wins and there is no going back: if two children are
            // called "a" and only the second holds "b", "a/b" gives null.
            foreach (var c in node._children)
                if (part.SequenceEqual(c.Name)) { next = c; break; }
            if (next == null) return null;
            node = next;
            if (slash < 0) return node;
            rest = rest[(slash + 1)..];
        }
    }

    /// <summary>Depth-first search of the whole subtree for a node with this name.</summary>
    public Node? FindDeep(string name, bool activeOnly = false)
    {
        foreach (var c in _children)
        {
            // Skipping the whole branch loses nothing, as no node below a hidden one is active.
            if (activeOnly && !c._activeInHierarchy) continue;
            if (c.Name == name) return c;
            var hit = c.FindDeep(name, activeOnly);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>
    /// Lazy, parents before their children; adding or removing nodes while enumerating breaks the
    /// list enumerators, so copy the result first.
    /// </summary>
    public IEnumerable<Node> Descendants()
    {
        foreach (var c in _children)
        {
            yield return c;
            foreach (var d in c.Descendants()) yield return d;
        }
    }

    /// <summary>
    /// Leaves out the scene root's name, so the result suits a Find called on that root.
    /// </summary>
    public string Path => _parent == null || _parent.IsSceneRoot ? Name : _parent.Path + "/" + Name;

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        // Node stays set after a component is destroyed, so a component can be attached only once
        // in its life.
        if (component.Node != null) throw new InvalidOperationException("Component already attached.");
        component.Node = this;
        _components.Add(component);
        // On a hidden node, Awake waits until RefreshActive first shows the node.
        if (!_activeInHierarchy) return component;
        _world!.NoteShown();
        component.Activate();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        // A component is marked destroyed before its OnDestroy runs but leaves the list after it,
        // hence the check.
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var n = this; n != null; n = n._parent)
            if (n.GetComponent<T>() is { } t) return t;
        return null;
    }

    public T? GetComponentInChildren<T>() where T : class
    {
        if (GetComponent<T>() is { } own) return own;
        foreach (var c in _children)
            if (c.GetComponentInChildren<T>() is { } t) return t;
        return null;
    }

    /// <summary>
    /// Appends to the caller's list without clearing it, and includes hidden nodes.
    /// </summary>
    public void GetComponentsInChildren<T>(List<T> into) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
        foreach (var child in _children) child.GetComponentsInChildren(into);
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    // ---- transform ----

    /// <summary>Scale, then rotation, then position; cached until one of them changes.</summary>
    public Matrix4x4 LocalMatrix
    {
        get
        {
            if (_localDirty)
            {
                _localMatrix = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
                _localDirty = false;
            }
            return _localMatrix;
        }
    }

    /// <summary>Local to world; cached until this node or an ancestor moves or changes parent.</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                _worldMatrix = _parent == null ? LocalMatrix : LocalMatrix * _parent.WorldMatrix;
                _worldDirty = false;
            }
            return _worldMatrix;
        }
    }

    // A node dirty in both caches has descendants dirty in both too, so marking stops there.
    private void MarkMoved()
    {
        // Both flags are needed: reading a world value also cleans that cache in every ancestor,
        // so a node still dirty in one cache may have descendants clean in the other.
        if (_worldDirty && _rotationDirty) return;
        _worldDirty = true;
        _rotationDirty = true;
        for (var i = 0; i < _children.Count; i++) _children[i].MarkMoved();
    }

    public Vector3 Position
    {
        get => _parent == null ? LocalPosition : Vector3.Transform(LocalPosition, _parent.WorldMatrix);
        set
        {
            if (_parent == null) { LocalPosition = value; return; }
            Matrix4x4.Invert(_parent.WorldMatrix, out var inv);
            // With an unrotated, unscaled parent at (5, 0, 0), a value of (7, 0, 0) is stored as
            // (2, 0, 0).
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    /// <summary>Local to world rotation; cached like <see cref="WorldMatrix"/>.</summary>
    public Quaternion Rotation
    {
        get
        {
            if (_rotationDirty)
            {
                // Quaternion products apply the right operand first, so the order is the reverse
                // of the matrix product in WorldMatrix.
                _worldRotation = _parent == null ? LocalRotation : _parent.Rotation * LocalRotation;
                _rotationDirty = false;
            }
            return _worldRotation;
        }
        set => LocalRotation = _parent == null ? value : Quaternion.Inverse(_parent.Rotation) * value;
    }

    public Vector3 Forward => Vector3.Transform(-Vector3.UnitZ, Rotation);

    public override string ToString() => Name;

    // ---- life cycle plumbing ----

    private void SetWorld(World? world)
    {
        if (_world == world) return;
        _world = world;
        foreach (var c in _children) c.SetWorld(world);
    }

    internal void AttachAsRoot(World world)
    {
        // Set before RefreshActive, which treats a parentless node as active only if it is a scene
        // root.
        IsSceneRoot = true;
        SetWorld(world);
        RefreshActive();
    }

    internal void RefreshActive()
    {
        var now = _activeSelf && _world != null && !IsDestroyed &&
                  (_parent == null ? IsSceneRoot : _parent._activeInHierarchy);
        if (now == _activeInHierarchy) return;
        // Stored before the hooks run, because Component.Activate rereads it after Awake to notice
        // a node that hid itself.
        _activeInHierarchy = now;
        if (now)
        {
            _world!.NoteShown();
            // Indexed loops let hooks add components or children midway; one already activated by
            // AddComponent ignores the second call.
            for (var i = 0; i < _components.Count; i++) _components[i].Activate();
            for (var i = 0; i < _children.Count; i++) _children[i].RefreshActive();
        }
        else
        {
            // Hiding runs children first, the reverse of showing, so a parent's components are
            // still enabled while its descendants' are disabled.
            for (var i = 0; i < _children.Count; i++) _children[i].RefreshActive();
            for (var i = 0; i < _components.Count; i++) _components[i].Deactivate();
        }
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        var wasActive = _activeInHierarchy;
        // Set first so that RefreshActive sees the node as inactive: OnDisable runs through the
        // whole subtree before the first OnDestroy.
        IsDestroyed = true;
        if (wasActive) RefreshActive();
        // Copies are needed because each child and component removes itself from the list being
        // walked.
        foreach (var c in _children.ToArray()) c.DestroyNow();
        foreach (var c in _components.ToArray()) c.DestroyNow();
        _parent?._children.Remove(this);
        _parent = null;
        MarkMoved();
        // Cleared last, so OnDisable and OnDestroy can still reach the world.
        _world = null;
    }
}
