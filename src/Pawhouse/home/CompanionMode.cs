using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The puppy alone in a small window on the desktop, while the house runs on unseen: the needs clock,
/// the idles, the touches and the bubbles are the home's own. Its camera frames the puppy from where
/// the room's camera looked at it; its one canvas holds the button back home. A double-click on the
/// puppy, that button, or a touch on a bubble brings the full window back.
/// </summary>
public sealed class CompanionMode : Component
{
    public const string XKey = "companionX", YKey = "companionY";
    /// <summary>Two releases on the puppy this close together are a double-click.</summary>
    public const float DoubleClickSeconds = 0.4f;
    /// <summary>The puppy's own voice is heard at most once in this long.</summary>
    public const float VoiceSeconds = 60f;
    public const int IdleFrameRate = 15, BusyFrameRate = 30;

    private static readonly Vector3 LookAtOffset = new(0, 0.75f, 0);
    private const float Distance = 3.7f;

    /// <summary>The companion of the home scene; null outside it.</summary>
    public static CompanionMode? instance { get => S.instance; set => S.instance = value; }
    /// <summary>--companion: the run goes to its companion window as soon as it is home.</summary>
    public static bool atStart { get => S.atStart; set => S.atStart = value; }

    public Node cameraNode = null!;
    public Node canvas = null!;

    private Vector3 _forward = -Vector3.UnitZ;
    private double _lastRelease = double.NegativeInfinity;
    private double _lastVoice = double.NegativeInfinity;
    private bool _pressedOnPuppy;
    private int _fullFrameRate;

    public bool Active => World.Companion != null;

    /// <summary>Builds the companion's camera, canvas and home button beside the home's canvas.</summary>
    public static CompanionMode Build(Node beside)
    {
        var root = beside.Add("Companion");
        var mode = root.AddComponent<CompanionMode>();
        root.AddComponent<CompanionHeadFollow>();
        mode.cameraNode = root.Add("CompanionCamera");
        mode.cameraNode.AddComponent(new Camera { Depth = 100, FieldOfView = 30, Background = new Color(0, 0, 0, 0) });
        mode.cameraNode.SetActive(false);
        mode.canvas = UiKit.Canvas(root, "CompanionCanvas", 50);
        UiKit.IconButton(mode.canvas, "Companion_Home", -130, -130, 220, Palette.Green, HouseIcon(), mode.click_CompanionHome, new Vector2(0.5f, 0.5f));
        mode.canvas.SetActive(false);
        return mode;
    }

    private static Sprite HouseIcon() => new Sprite("icon_house", 128, 128)
        .Polygon(Color.White, new Vector2(14, 64), new Vector2(64, 18), new Vector2(114, 64))
        .RoundRect(30, 60, 68, 50, 6, Color.White)
        .RoundRect(54, 78, 20, 32, 4, Color.Hex("#4E9A5B"));

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        if (!atStart) return;
        atStart = false;
        click_Companion();
    }

    protected override void OnDestroy()
    {
        if (Active) World.Companion = null;
        if (instance == this) instance = null;
    }

    /// <summary>The pause panel's button: the puppy goes to the desktop (once the guide is done).</summary>
    public void click_Companion()
    {
        if (Active || GameBean.isDoneGuide != 1 || GameControl.instance is not { } home) return;
        var camera = cameraNode.GetComponent<Camera>()!;
        if (Camera.Main(World) is { } room)
        {
            // Seen from where the room saw it, in the room's light.
            _forward = room.Node.Forward;
            camera.SkyColor = room.SkyColor;
            camera.GroundColor = room.GroundColor;
            camera.LightDirection = room.LightDirection;
            camera.LightColor = room.LightColor;
        }
        var store = World.Store;
        World.Companion = new CompanionView(home.Dog, canvas.GetComponent<Canvas>())
        {
            Place = store.HasKey(XKey) && store.HasKey(YKey) ? (store.GetInt(XKey), store.GetInt(YKey)) : null,
        };
        cameraNode.SetActive(true);
        canvas.SetActive(true);
        _fullFrameRate = World.TargetFrameRate;
        _lastRelease = double.NegativeInfinity;
        Follow();
    }

    /// <summary>The companion window's own button: back to the full window, in the room the player left.</summary>
    public void click_CompanionHome() => Leave();

    public void Leave()
    {
        if (!Active) return;
        Keep(World.Companion!);
        World.Companion = null;
        cameraNode.SetActive(false);
        canvas.SetActive(false);
        World.TargetFrameRate = _fullFrameRate;
    }

    /// <summary>
    /// Whether the puppy's voice of its own (an idle, a need) may be heard now: always in the full window,
    /// at most once a minute in the companion window, so a puppy left on the desktop does not keep calling.
    /// </summary>
    public static bool VoiceAllowed(World world)
    {
        if (instance is not { Active: true } mode) return true;
        var now = world.Clock.RealTime;
        if (now - mode._lastVoice < VoiceSeconds) return false;
        mode._lastVoice = now;
        return true;
    }

    protected override void Update()
    {
        if (World.Companion is not { } view) return;
        Keep(view);
        var dog = AnimController.instance;
        World.TargetFrameRate = Input.PointerHeld || (dog?.isAnim_state ?? false) ? BusyFrameRate : IdleFrameRate;
        if (Input.PointerDown) _pressedOnPuppy = RoomTouch.Hits(World, view.Shows);
        if (!Input.PointerUp) return;
        var onPuppy = _pressedOnPuppy && RoomTouch.Hits(World, view.Shows);
        _pressedOnPuppy = false;
        if (!onPuppy) return;
        var now = Clock.RealTime;
        if (now - _lastRelease <= DoubleClickSeconds) Leave();
        else _lastRelease = now;
    }

    protected override void LateUpdate()
    {
        if (Active) Follow();
    }

    // The camera keeps the puppy in the middle wherever it walks.
    private void Follow()
    {
        var target = World.Companion!.Shows.Position + LookAtOffset;
        cameraNode.GetComponent<Camera>()!.LookAt(target - _forward * Distance, target);
    }

    // The place the host moved the window to is kept, written only when it changes.
    private void Keep(CompanionView view)
    {
        if (view.Place is not { } place) return;
        var store = World.Store;
        if (store.HasKey(XKey) && store.HasKey(YKey) && store.GetInt(XKey) == place.X && store.GetInt(YKey) == place.Y) return;
        using var change = store.BeginTransaction();
        store.SetInt(XKey, place.X);
        store.SetInt(YKey, place.Y);
        change.Commit();
    }

    private static State S => GameSession.Current.Companion;

    /// <summary>This part of the game's state, held by the session.</summary>
#pragma warning disable CS8618
    internal sealed partial class State
    {
        internal CompanionMode? instance;
        internal bool atStart;
    }
#pragma warning restore CS8618
}
