using System.Numerics;
using System.Runtime.CompilerServices;

namespace Pawhouse.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its node: advances the current state's clip with the
/// scaled frame time (only while shown), fires the clip's events, takes the graph's transitions and
/// samples the clip onto the nodes its tracks name.
/// <para>
/// Each event fires exactly once each time the clip's time passes it, also when one frame jumps over
/// several events or loops. Events call their handler method by name on <see cref="Receiver"/>, or, when
/// no receiver is set, on the first component of this node that has the method. A missing handler is
/// logged once per clip.
/// </para>
/// <para>
/// A state change takes effect at once: <see cref="CurrentStateName"/> names the new state, which starts
/// at time 0 (a crossfade blends from the pose held when it began). Hiding the node pauses the animator;
/// it keeps its state and parameters.
/// </para>
/// </summary>
public sealed class Animator : Component
{
    private int[] _integers = [];
    private readonly Dictionary<AnimationClip, Node?[]> _bindings = new();
    // Clips bound before they first played: nodes missing then are looked up again when they do.
    private readonly HashSet<AnimationClip> _provisional = new();
    private bool _prepared;
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly List<FadePose> _fadeFrom = new();
    private AnimationClip? _boundClip;
    private Node?[] _bound = [];
    private AnimatorController? _controller;
    private AnimatorState? _state;
    private double _time;
    private double _firedUntil;
    private int _entered;
    private float _fadeDuration;
    private float _fadeElapsed;
    private float _speed = 1f;

    /// <summary>Setting a controller resets the parameters to its defaults and enters its default state.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _bindings.Clear();
            _provisional.Clear();
            _prepared = false;
            _boundClip = null;
            _state = null;
            _integers = value == null ? [] : new int[value.Integers.Count];
            if (value == null) return;
            foreach (var (name, initial) in value.Integers) _integers[value.Slot(name)] = initial;
            if (value.DefaultState != null) Enter(value.DefaultState, 0f);
        }
    }

    /// <summary>The object whose methods clip events call; null means the components of this node.</summary>
    public object? Receiver { get; set; }

    /// <summary>Multiplies every state's speed; 0 pauses the animator.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = value >= 0f && !float.IsInfinity(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Speed must be finite and zero or more.");
    }

    /// <summary>Called after each frame's sample, to lay an overlay (breathing, blinking) over every clip.</summary>
    public Action<Animator>? AfterSample { get; set; }

    public AnimatorState? CurrentState => _state;
    public string? CurrentStateName => _state?.Name;

    /// <summary>Seconds played in the current state over its clip's duration; past 1 after a loop or the end.</summary>
    public float NormalizedTime => _state == null ? 0f : _state.Clip.Duration > 0f ? (float)(_time / _state.Clip.Duration) : 1f;

    public bool IsName(string state) => _state?.Name == state;

    /// <summary>Plays <paramref name="state"/> from its start, also when it is already current.</summary>
    public void Play(string state) => CrossFade(state, 0f);

    /// <summary>Plays <paramref name="state"/> from its start, blending from the current pose over <paramref name="duration"/> seconds.</summary>
    public void CrossFade(string state, float duration)
    {
        if (!(duration >= 0f) || float.IsInfinity(duration)) throw new ArgumentOutOfRangeException(nameof(duration));
        var target = _controller?.GetState(state);
        if (target == null)
        {
            Report($"Animator on '{Node.Name}' has no state '{state}'.");
            return;
        }
        Enter(target, duration);
    }

    public void SetInteger(string name, int value)
    {
        var slot = Slot(name);
        if (slot >= 0) _integers[slot] = value;
    }

    public int GetInteger(string name)
    {
        var slot = Slot(name);
        return slot >= 0 ? _integers[slot] : 0;
    }

    /// <summary>The parameter's place among this animator's values, or -1 (logged) when it has none.</summary>
    private int Slot(string name)
    {
        var slot = _controller?.Slot(name) ?? -1;
        // A parameter added to the controller after it was set here is not this animator's.
        if (slot >= 0 && slot < _integers.Length) return slot;
        Report($"Animator on '{Node.Name}' has no integer parameter '{name}'.");
        return -1;
    }

    protected override void OnEnable() => World.Animation.Add(this);

    protected override void OnDisable() => Node.World?.Animation.Remove(this);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void Tick(float deltaTime)
    {
        if (_state == null) return;
        if (!_prepared) Prepare();
        TakeConditionTransition();
        var step = (double)deltaTime * _speed * _state.Speed;
        // A frame may run through the end of several clips in a row; each exit passes on the time left.
        for (var hops = 0; ; hops++)
        {
            var state = _state!;
            var entered = _entered;
            var exit = state.ExitTransition;
            var end = (double)state.Clip.Duration;
            var target = _time + step;
            _time = exit == null ? target : Math.Min(target, Math.Max(_time, end));
            FireEvents(state.Clip, _time);
            if (!IsActiveAndEnabled) return;
            if (entered != _entered) break;
            // The hop limit stops a ring of zero-length clips from spinning within one frame.
            if (exit == null || _time < end || hops >= _controller!.StateCount) break;
            step = target - _time;
            Enter(exit.To, exit.CrossFade);
        }
        Sample(deltaTime);
        AfterSample?.Invoke(this);
    }

    private void TakeConditionTransition()
    {
        var any = _controller!.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
            if (any[i].To != _state && Holds(any[i])) { Enter(any[i].To, any[i].CrossFade); return; }
        var own = _state!.Transitions;
        for (var i = 0; i < own.Count; i++)
            if (Holds(own[i])) { Enter(own[i].To, own[i].CrossFade); return; }
    }

    private bool Holds(AnimatorTransition t) => t.Slot < _integers.Length && t.Condition!.Value.Holds(_integers[t.Slot]);

    private void Enter(AnimatorState state, float crossFade)
    {
        _state = state;
        _time = 0;
        _firedUntil = -1;
        _entered++;
        _fadeFrom.Clear();
        _fadeDuration = crossFade;
        _fadeElapsed = 0f;
        if (crossFade <= 0f) return;
        var nodes = Bind(state.Clip);
        for (var i = 0; i < nodes.Length; i++)
            if (nodes[i] is { } n) _fadeFrom.Add(new FadePose(n, state.Clip.Tracks[i], n.LocalPosition, n.LocalRotation, n.LocalScale));
    }

    /// <summary>Fires the events the clip's time passed since the last call, up to <paramref name="until"/>.</summary>
    private void FireEvents(AnimationClip clip, double until)
    {
        var from = _firedUntil;
        if (until <= from) return;
        _firedUntil = until;
        var events = clip.Events;
        if (events.Count == 0) return;
        var entered = _entered;
        var duration = (double)clip.Duration;
        var lastPass = clip.Loop ? Math.Floor(until / duration) : 0;
        for (var pass = clip.Loop ? Math.Max(0, Math.Floor(from / duration)) : 0; pass <= lastPass; pass++)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var at = pass * duration + events[i].Time;
                if (at <= from || at > until) continue;
                Fire(clip, events[i]);
                if (entered != _entered || !IsActiveAndEnabled) return;
            }
        }
    }

    private void Fire(AnimationClip clip, in AnimationEvent e)
    {
        var handler = HandlerOf(e.Handler, out var receiver);
        if (handler == null)
        {
            Report($"Animator on '{Node.Name}': no handler '{e.Handler}' for the event of clip '{clip.Name}'.");
            return;
        }
        try { handler.Invoke(receiver!, e); }
        catch (Exception ex) { World.Log.Exception($"clip event '{e.Handler}' on '{Node.Name}'", ex); }
    }

    /// <summary>The handler on <see cref="Receiver"/>, or on the first component of this node that has the method.</summary>
    private ClipEventHandler? HandlerOf(string name, out object? receiver)
    {
        var system = World.Animation;
        receiver = Receiver;
        if (receiver != null) return system.Handler(receiver.GetType(), name);
        var components = Node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var handler = system.Handler(components[i].GetType(), name);
            if (handler == null) continue;
            receiver = components[i];
            return handler;
        }
        return null;
    }

    // What the first entry of each state would look up (its clip's curves, nodes and event handlers) is looked
    // up before the animator's first frame, so a state entered later for the first time makes no garbage.
    private void Prepare()
    {
        _prepared = true;
        var most = 0;
        foreach (var state in _controller!.States)
        {
            var clip = state.Clip;
            foreach (var track in clip.TrackList) track.Warm();
            most = Math.Max(most, clip.TrackList.Count);
            foreach (var e in clip.Events) HandlerOf(e.Handler, out _);
            if (_bindings.ContainsKey(clip)) continue;
            var nodes = new Node?[clip.TrackList.Count];
            for (var i = 0; i < nodes.Length; i++) nodes[i] = Lookup(clip.Tracks[i].Path);
            _bindings[clip] = nodes;
            _provisional.Add(clip);
        }
        _fadeFrom.EnsureCapacity(most);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Sample(float deltaTime)
    {
        var clip = _state!.Clip;
        var time = (float)(clip.Loop ? _time % clip.Duration : Math.Min(_time, clip.Duration));
        var nodes = Bind(clip);
        var tracks = clip.TrackList;
        for (var i = 0; i < nodes.Length; i++)
            if (nodes[i] is { } n) tracks[i].Apply(n, time);
        if (_fadeDuration > 0f) Blend(deltaTime);
    }

    private void Blend(float deltaTime)
    {
        _fadeElapsed += deltaTime * _speed;
        var w = Math.Clamp(_fadeElapsed / _fadeDuration, 0f, 1f);
        foreach (var pose in _fadeFrom)
        {
            var node = pose.Node;
            if (pose.Track.HasPosition) node.LocalPosition = Vector3.Lerp(pose.Position, node.LocalPosition, w);
            if (pose.Track.HasRotation) node.LocalRotation = Quaternion.Slerp(pose.Rotation, node.LocalRotation, w);
            if (pose.Track.HasScale) node.LocalScale = Vector3.Lerp(pose.Scale, node.LocalScale, w);
        }
        if (w < 1f) return;
        _fadeDuration = 0f;
        _fadeFrom.Clear();
    }

    /// <summary>The nodes of the clip's tracks, looked up once per clip (again if one was destroyed).</summary>
    private Node?[] Bind(AnimationClip clip)
    {
        // The clip of the last frame is almost always this frame's too.
        if (clip == _boundClip && _bound.Length == clip.TrackList.Count && !AnyDestroyed(_bound)) return _bound;
        _boundClip = clip;
        if (_bindings.TryGetValue(clip, out var nodes) && nodes.Length == clip.TrackList.Count && !AnyDestroyed(nodes))
        {
            if (_provisional.Remove(clip)) Resolve(clip, nodes);
            return _bound = nodes;
        }
        _provisional.Remove(clip);
        nodes = new Node?[clip.TrackList.Count];
        Resolve(clip, nodes);
        _bindings[clip] = nodes;
        return _bound = nodes;
    }

    // Looks up the tracks' nodes not found yet; those still missing are reported.
    private void Resolve(AnimationClip clip, Node?[] nodes)
    {
        for (var i = 0; i < nodes.Length; i++)
        {
            if (nodes[i] != null) continue;
            var path = clip.Tracks[i].Path;
            nodes[i] = Lookup(path);
            if (nodes[i] == null) Report($"Animator on '{Node.Name}': clip '{clip.Name}' animates missing node '{path}'.");
        }
    }

    private Node? Lookup(string path) => path.Length == 0 ? Node : Node.Find(path);

    private static bool AnyDestroyed(Node?[] nodes)
    {
        foreach (var n in nodes)
            if (n is { IsDestroyed: true }) return true;
        return false;
    }

    private void Report(string message)
    {
        if (_reported.Add(message)) Node.World?.Log.Info(message);
    }

    private readonly record struct FadePose(Node Node, AnimationTrack Track, Vector3 Position, Quaternion Rotation, Vector3 Scale);
}
