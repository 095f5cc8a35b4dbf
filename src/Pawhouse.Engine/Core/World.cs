using System.Numerics;
using System.Runtime.CompilerServices;

namespace Pawhouse.Engine;

/// <summary>
/// The running game: scenes, the frame loop and the services every component reaches
/// (clock, input, audio, resources, random, log, preference store).
///
/// A frame: input and UI events; fixed steps (50 Hz) with trigger contacts; Start of new
/// components; Update; timed sequences; tweens; animators; LateUpdate; end-of-frame sequences;
/// then destroys and scene changes, which only ever happen here.
/// </summary>
public sealed class World
{
    public const float FixedStep = 0.02f;

    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<Scene> _scenes = new();
    private readonly List<Component> _tracked = new();
    private readonly List<Component> _frame = new();
    private readonly List<Component> _destroyComponents = new();
    private readonly List<Node> _destroyNodes = new();
    private readonly List<SceneLoad> _loads = new();
    private List<Action> _pending = new();
    // The batch being run while new end-of-frame work gathers in _pending; swapped, so a frame's queue allocates nothing.
    private List<Action> _running = new();
    private double _fixedAccumulator;

    public World(GameClock clock, IPreferenceStore store, GameRandom? random = null)
    {
        Clock = clock;
        Store = store;
        Random = random ?? new GameRandom();
        Coroutines = new CoroutineRunner(clock);
        Tweens = new TweenRunner(clock, Log);
        Audio = new AudioSystem(clock);
        UI = new EventSystem(this);
        Animation = new AnimationSystem(this);
        Persistent = new Scene("DontDestroyOnLoad", this);
        Persistent.Root.AttachAsRoot(this);
        _continuationFailed = e => Log.Exception("a continuation", e);
    }

    private readonly Action<Exception> _continuationFailed;

    public GameClock Clock { get; }

    /// <summary>Where continuations of the game's own awaits come back to; pumped at the start of each frame.</summary>
    public FrameSynchronizationContext Sync { get; } = new();

    /// <summary>The state of the game this world runs, bound to the world's thread; null for a bare engine world.</summary>
    public Session? Session { get; set; }
    public IPreferenceStore Store { get; set; }
    public GameRandom Random { get; }
    public Input Input { get; } = new();
    public Log Log { get; } = new();
    public Resources Resources { get; } = new();
    public CoroutineRunner Coroutines { get; }
    public TweenRunner Tweens { get; }
    public AudioSystem Audio { get; }
    public EventSystem UI { get; }
    public AnimationSystem Animation { get; }
    public Physics Physics => _physics ??= new Physics(this);

    /// <summary>The shown cameras, in the order they were shown.</summary>
    internal List<Camera> Cameras { get; } = new();
    private Physics? _physics;

    /// <summary>Screen size in pixels, set by the host.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>Screen pixels along the bottom edge that canvases keep clear of (a strip drawn over the game).</summary>
    public float ReservedBottom { get; set; }

    /// <summary>Target frames per second the host should run at.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>The game asks for its window to fill the monitor; a host with a window follows it.</summary>
    public bool FullScreen { get; set; }

    /// <summary>The game asks for its small companion window instead of the full one; null for the full window.</summary>
    public CompanionView? Companion { get; set; }

    /// <summary>
    /// Changes whenever something new may have come into view: a node shown, a component added to a shown
    /// node, a sprite set on an image. A renderer that readies what is shown can skip a frame where it stayed.
    /// </summary>
    public int ShownVersion { get; private set; }

    internal void NoteShown() => ShownVersion++;

    /// <summary>Every UI text's size is multiplied by this (the player's text size); a text keeps within its box.</summary>
    public float TextScale { get; set; } = 1f;

    /// <summary>
    /// Renders the 3D scene through a camera into a picture of the given size, without the canvases;
    /// set by a host that can draw. Null when nothing can be rendered (no window).
    /// </summary>
    public Func<Camera, int, int, Picture?> CaptureCamera { get; set; } = static (_, _, _) => null;

    /// <summary>A captured picture as a JPEG file's bytes; set by the host that captures. Null without one.</summary>
    public Func<Picture, byte[]?> EncodeJpeg { get; set; } = static _ => null;

    /// <summary>
    /// Decodes an image file into a picture that fits the given size; set by a host that can draw.
    /// Null without one: nothing is shown, so nothing is decoded.
    /// </summary>
    public Func<byte[], int, int, Picture?>? DecodeImage { get; set; }

    /// <summary>Set when the game asks to quit.</summary>
    public bool QuitRequested { get; private set; }

    public Scene Persistent { get; }
    public IReadOnlyList<Scene> Scenes => _scenes;
    public Scene? ActiveScene => _scenes.Count > 0 ? _scenes[0] : null;

    public void Quit() => QuitRequested = true;

    // ---- scenes ----

    public void RegisterScene(string name, Action<Scene> build) => _builders[name] = build;

    /// <summary>Replaces every loaded scene by <paramref name="name"/> at the end of the frame.</summary>
    public void LoadScene(string name) => _pending.Add(() => ReplaceScenes(Build(name, true)));

    /// <summary>Loads <paramref name="name"/> on top of the loaded scenes at the end of the frame.</summary>
    public void LoadSceneAdditive(string name) => _pending.Add(() => _scenes.Add(Build(name, true)));

    /// <summary>
    /// Runs <paramref name="action"/> at the end of the frame, where scene changes happen: the point
    /// at which reordering nodes can't disturb a traversal in progress.
    /// </summary>
    public void AtEndOfFrame(Action action) => _pending.Add(action);

    /// <summary>Starts a background load; the scene replaces the others once activation is allowed.</summary>
    public SceneLoad LoadSceneAsync(string name)
    {
        var load = new SceneLoad(name);
        _loads.Add(load);
        return load;
    }

    /// <summary>
    /// The scenes built by background loads and not shown yet, waiting for activation, in load order: what
    /// a renderer can get ready while a loading screen shows.
    /// </summary>
    public void CollectLoaded(List<Scene> into)
    {
        into.Clear();
        foreach (var load in _loads)
            if (load.Built is { } scene) into.Add(scene);
    }

    /// <summary>Keeps a top object alive across scene loads.</summary>
    public void DontDestroyOnLoad(Node node)
    {
        if (node.World == this && node.IsDescendantOf(Persistent.Root)) return;
        node.SetParent(Persistent.Root);
    }

    private Scene Build(string name, bool active)
    {
        if (!_builders.TryGetValue(name, out var build))
            throw new InvalidOperationException($"Scene '{name}' is not registered.");
        var scene = new Scene(name, this);
        scene.Root.SetActive(active);
        scene.Root.AttachAsRoot(this);
        build(scene);
        return scene;
    }

    private void ReplaceScenes(Scene next)
    {
        foreach (var old in _scenes.ToArray()) old.Root.DestroyNow();
        _scenes.Clear();
        _scenes.Add(next);
        next.Root.SetActive(true);
    }

    private void AdvanceLoads()
    {
        for (var i = 0; i < _loads.Count; i++)
        {
            var load = _loads[i];
            if (load.Built == null)
            {
                load.Built = Build(load.Name, false);
                load.Progress = 0.9f;
            }
            if (load.AllowSceneActivation)
            {
                ReplaceScenes(load.Built);
                load.Progress = 1f;
                load.IsDone = true;
                _loads.RemoveAt(i--);
            }
        }
    }

    // ---- destroy ----

    public void Destroy(Node node)
    {
        if (node.PendingDestroy) return;
        node.PendingDestroy = true;
        _destroyNodes.Add(node);
    }

    internal void DestroyLater(Component component) => _destroyComponents.Add(component);

    internal void Track(Component component)
    {
        if (component.Tracked) return;
        if (!component.Started || component.Hooks.Update || component.Hooks.LateUpdate || component.Hooks.FixedUpdate)
        {
            component.Tracked = true;
            _tracked.Add(component);
        }
    }

    // ---- frame ----

    /// <summary>Runs one frame of <paramref name="seconds"/> unscaled time.</summary>
    // The frame's hot paths are compiled fully optimised at their first call, never as quick or
    // precompiled code: a session runs them from its first frame to its last.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Frame(float seconds)
    {
        Clock.Advance(seconds);
        Sync.Pump(_continuationFailed);
        Input.BeginFrame();
        try { UI.Process(); }
        catch (Exception e) { Log.Exception("a pointer event", e); }

        _fixedAccumulator += Clock.DeltaTime;
        while (_fixedAccumulator >= FixedStep - 1e-9)
        {
            _fixedAccumulator -= FixedStep;
            Snapshot();
            foreach (var c in _frame) if (c.IsActiveAndEnabled && c.Started && c.Hooks.FixedUpdate) Guard(c, FixedUpdateHook);
            _physics?.FixedStep();
            Coroutines.Resume(typeof(WaitForFixedUpdate));
        }

        Snapshot();
        foreach (var c in _frame)
            if (c.IsActiveAndEnabled && !c.Started) { c.Started = true; Guard(c, StartHook); }
        foreach (var c in _frame) if (c.IsActiveAndEnabled && c.Hooks.Update) Guard(c, UpdateHook);
        Coroutines.Resume(null);
        Tweens.Update();
        Animation.Update();
        foreach (var c in _frame) if (c.IsActiveAndEnabled && c.Hooks.LateUpdate) Guard(c, LateUpdateHook);
        Coroutines.Resume(typeof(WaitForEndOfFrame));
        Audio.Update();

        Flush();
        Input.EndFrame();
    }

    /// <summary>Applies destroys and scene changes; also useful right after building a world.</summary>
    public void Flush()
    {
        if (_destroyComponents.Count > 0)
        {
            foreach (var c in _destroyComponents) c.DestroyNow();
            _destroyComponents.Clear();
        }
        if (_destroyNodes.Count > 0)
        {
            foreach (var n in _destroyNodes) n.DestroyNow();
            _destroyNodes.Clear();
        }
        do
        {
            while (_pending.Count > 0)
            {
                (_running, _pending) = (_pending, _running);
                try
                {
                    foreach (var p in _running) p();
                }
                finally
                {
                    _running.Clear();
                }
            }
            AdvanceLoads();
            // What a scene asked for as it woke is done before its first frame is drawn.
        } while (_pending.Count > 0);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Snapshot()
    {
        // Drops what no longer needs a hook, in place: this runs twice a frame.
        var kept = 0;
        for (var i = 0; i < _tracked.Count; i++)
        {
            var c = _tracked[i];
            if (!c.IsActiveAndEnabled || (c.Started && !c.Hooks.Update && !c.Hooks.LateUpdate && !c.Hooks.FixedUpdate))
            {
                c.Tracked = false;
                continue;
            }
            if (kept != i) _tracked[kept] = c;
            kept++;
        }
        _tracked.RemoveRange(kept, _tracked.Count - kept);
        _frame.Clear();
        _frame.AddRange(_tracked);
    }

    // Static hooks, so calling one allocates no delegate.
    private static readonly Action<Component> StartHook = static c => c.RunStart();
    private static readonly Action<Component> UpdateHook = static c => c.RunUpdate();
    private static readonly Action<Component> LateUpdateHook = static c => c.RunLateUpdate();
    private static readonly Action<Component> FixedUpdateHook = static c => c.RunFixedUpdate();

    private void Guard(Component c, Action<Component> hook)
    {
        try { hook(c); }
        catch (Exception e) { Log.Exception($"{c.GetType().Name} on '{c.Node.Name}'", e); }
    }

    // ---- queries ----

    /// <summary>Every active component of type T in loaded scenes, persistent objects included.</summary>
    public void FindAll<T>(List<T> into) where T : class
    {
        Persistent.Root.GetComponentsInChildren(into);
        foreach (var s in _scenes) s.Root.GetComponentsInChildren(into);
        into.RemoveAll(c => c is Component comp && !comp.IsActiveAndEnabled);
    }

    /// <summary>Finds an object by name in the loaded scenes; shown objects win.</summary>
    public Node? FindNode(string name, bool activeOnly = true)
    {
        foreach (var s in _scenes)
            if (s.Root.FindDeep(name, activeOnly) is { } n) return n;
        return Persistent.Root.FindDeep(name, activeOnly);
    }
}
