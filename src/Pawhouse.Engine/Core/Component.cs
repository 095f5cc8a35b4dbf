namespace Pawhouse.Engine;

/// <summary>
/// Behaviour attached to a node. Hooks: <see cref="Awake"/> on creation (first activation),
/// <see cref="OnEnable"/> each time shown, <see cref="Start"/> before the first frame,
/// <see cref="Update"/>, <see cref="LateUpdate"/>, <see cref="FixedUpdate"/> (50 Hz),
/// <see cref="OnDisable"/> each time hidden and <see cref="OnDestroy"/>.
/// Hiding the node stops the component's timed sequences and delayed calls.
/// </summary>
public abstract class Component
{
    private bool _awoken;
    internal bool Started;
    internal bool Enabled;
    internal bool Tracked;
    internal readonly HookSet Hooks;

    protected Component() => Hooks = HookSet.Of(GetType());

    public Node Node { get; internal set; } = null!;
    public World World => Node.World ?? throw new InvalidOperationException($"'{Node.Name}' is not in a scene.");
    public bool IsDestroyed { get; private set; }
    public bool IsActiveAndEnabled => Enabled && !IsDestroyed;

    protected IClock Clock => World.Clock;
    protected Input Input => World.Input;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    internal void RunStart() => Start();
    internal void RunUpdate() => Update();
    internal void RunLateUpdate() => LateUpdate();
    internal void RunFixedUpdate() => FixedUpdate();

    /// <summary>Starts a timed sequence; it runs to its first wait at once.</summary>
    public Coroutine StartCoroutine(IEnumerator<object?> routine)
    {
        if (!IsActiveAndEnabled)
        {
            Node.World?.Log.Info($"Coroutine couldn't be started because '{Node.Name}' is inactive.");
            return Coroutine.Dead;
        }
        return World.Coroutines.Start(this, routine);
    }

    public void StopCoroutine(Coroutine? coroutine) => coroutine?.Stop();

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time.</summary>
    public void Invoke(Action action, float seconds) =>
        StartCoroutine(Coroutine.Delayed(action, seconds, -1)).Tag = action;

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/>, then every <paramref name="rate"/> seconds.</summary>
    public void InvokeRepeating(Action action, float seconds, float rate) =>
        StartCoroutine(Coroutine.Delayed(action, seconds, rate)).Tag = action;

    /// <summary>Cancels the delayed calls of <paramref name="action"/>, or all of them when null.</summary>
    public void CancelInvoke(Action? action = null) => Node.World?.Coroutines.CancelInvokes(this, action);

    public bool IsInvoking(Action action) => Node.World?.Coroutines.IsInvoking(this, action) ?? false;

    /// <summary>Removes this component from its node at the end of the frame.</summary>
    public void Destroy() => World.DestroyLater(this);

    internal void Activate()
    {
        if (IsDestroyed || Enabled) return;
        if (!_awoken)
        {
            _awoken = true;
            Awake();
            if (!Node.ActiveInHierarchy || IsDestroyed) return;
        }
        Enabled = true;
        World.Track(this);
        OnEnable();
    }

    internal void Deactivate()
    {
        if (!Enabled) return;
        Enabled = false;
        Node.World?.Coroutines.StopAll(this);
        OnDisable();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        Deactivate();
        IsDestroyed = true;
        if (_awoken) OnDestroy();
        Node.RemoveComponent(this);
    }
}

/// <summary>Which frame hooks a component type overrides, so the loop skips empty ones.</summary>
internal sealed class HookSet
{
    private static readonly Dictionary<Type, HookSet> Cache = new();
    public bool Update, LateUpdate, FixedUpdate;

    public static HookSet Of(Type type)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(type, out var set)) return set;
            set = new HookSet
            {
                Update = Overrides(type, "Update"),
                LateUpdate = Overrides(type, "LateUpdate"),
                FixedUpdate = Overrides(type, "FixedUpdate"),
            };
            Cache[type] = set;
            return set;
        }
    }

    private static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public);
        return m != null && m.DeclaringType != typeof(Component);
    }
}
