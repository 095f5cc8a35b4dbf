/*
 * Moves a held shower head and runs its spray and water sound until release. A hold starts from a
 * drag seen in Update or from TakeAt; both go through Grab, which fixes the reference position and
 * starts the Spray coroutine. Update or HoldAt then supplies _aim, which Spray turns into a
 * position at each frame's end. Release ends either kind of hold, and clearing _held stops the
 * coroutine.
 */
using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The shower head: dragged sideways it sprays, rinsing the foam; let go it goes back to its hook.</summary>
public sealed class huasaMove : Component, ITapTool
{
    private const int FirstGuideStep = 10;
    private const float MinX = -0.2f, MaxX = 0.33f;

    public bool isopenwater;

    private Node _spray = null!;
    private Vector3 _rest;
    private Vector3 _grabScreen;
    private Vector3 _offset;
    private AudioSource? shui;
    private Vector2 _aim;
    private bool _held, _byTap;

    protected override void Awake()
    {
        _spray = Node.Find("huasa")!;
        _spray.SetActive(false);
        _rest = Node.Position;
    }

    protected override void Update()
    {
        if (!_held && DragStart.Grabbed(this)) Grab(Input.PointerPosition, true);
        else if (_held && !Input.PointerHeld) Release();
        if (_held && !_byTap) _aim = Input.PointerPosition;
    }

    public bool CanPlaceAt(Vector2 screen) => GameControl.instance?.CheckUIRaycast() != true;

    public void TakeAt(Vector2 screen)
    {
        if (_held) return;
        Grab(screen, false);
        // Grab can refuse during the guide, so this copies _held instead of assuming success.
        _byTap = _held;
    }

    public void HoldAt(Vector2 screen) => _aim = screen;

    public void LetGo(Vector2 screen)
    {
        if (_held) Release();
    }

    /// <summary>Takes the head up at <paramref name="pointer"/>, keeping where on it the finger took it, or centred under it.</summary>
    private void Grab(Vector2 pointer, bool keepOffset)
    {
        // Until isDoneGuide is 1, step 9 refuses the grab and step 10 allows it.
        if (GameBean.isDoneGuide != 1 && GameBean.numberGuideIndex < FirstGuideStep) return;
        var music = MusicControl.instance;
        if (music != null && GameBean.isSoundOn == 1) shui = music.sPlay.playSoundLoop(music.Clip(SoundName.scence_chongshui), 1f);
        var camera = Camera.Main(World)!;
        _grabScreen = camera.WorldToScreenPointDepth(Node.Position, World.ScreenSize);
        _aim = pointer;
        _offset = keepOffset ? Node.Position - camera.ScreenToWorldPoint(Pointer(), World.ScreenSize) : Vector3.Zero;
        _held = true;
        StartCoroutine(Spray());
    }

    // Only the finger's sideways movement counts.
    private Vector3 Pointer() => new(_aim.X, _grabScreen.Y, _grabScreen.Z);

    private IEnumerator<object?> Spray()
    {
        while (_held)
        {
            yield return WaitForEndOfFrame.Instance;
            // Release can run during the wait; without this second check the spray would restart
            // and the head leave its hook.
            if (!_held || Camera.Main(World) is not { } camera) yield break;
            _spray.SetActive(true);
            isopenwater = true;
            var target = camera.ScreenToWorldPoint(Pointer(), World.ScreenSize) + _offset;
            // The shifts don't build up over frames, because target comes from values fixed at the
            // grab. A target X of 0.5 stops at 0.33.
            Node.Position = new Vector3(Math.Clamp(target.X, MinX, MaxX), target.Y - 0.05f, target.Z - 0.2f);
        }
    }

    private void Release()
    {
        _held = false;
        _byTap = false;
        _spray.SetActive(false);
        isopenwater = false;
        Node.Position = _rest;
        // Null when no loop was started at the grab, as with sound off.
        if (shui == null) return;
        shui.Stop();
        shui.Loop = false;
        shui = null;
    }
}
