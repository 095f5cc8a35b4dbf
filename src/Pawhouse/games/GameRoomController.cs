using System.Numerics;
using Pawhouse.Engine;
using static Pawhouse.Animation_Event_Name;

namespace Pawhouse;

/// <summary>
/// The play room: touches on the sign board, the swing and the floor, the puppy's walk to a tapped
/// point, the toy strip's slide and the sign board's sway.
/// </summary>
public sealed class GameRoomController : Component
{
    public static GameRoomController? instance { get => GameSession.Current.GameRoomController; set => GameSession.Current.GameRoomController = value; }

    private const float TurnSeconds = 0.5f;
    private const float WalkSpeed = 0.4f;
    private const float Arrived = 0.05f;
    private const float WalkEndSeconds = 0.5f;
    private const float StripSeconds = 1f;
    private const float CameraEyeDrop = 0.5f;
    private static readonly Vector3 StripShown = Vector3.Zero;
    private static readonly Vector3 StripHidden = new(0f, 830f, 0f);

    public Node tool = null!;
    public Animator? paiziAnim;
    public Node up = null!, down = null!;
    /// <summary>Which way the next slide goes: false slides the strip away, true brings it back.</summary>
    /// <remarks>The strip starts in view, so the first press slides it away.</remarks>
    public bool tool_Up_Down;
    public bool isMove;
    public Camera gameroomCamera = null!;
    public Node ball_StartPosition = null!, dog_StartPosition = null!;
    public RaycastHit hit;
    public Vector3 targetPosition;

    protected override void Awake()
    {
        instance = this;
        tool = GameControl.instance!.UI_GameRoom.GetChild(0).GetChild(1);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnEnable()
    {
        MetaBridge.HideBanner();
        GameControl.instance?.SpecialState.SetActive(false);
        MusicControl.instance?.playMusic(MusicName.bg_PlayRoom);
        AnalysisHelper.EnterRoomLog(6);
    }

    protected override void OnDisable() => ADController.instance?.ShowBannerAD();

    protected override void Update()
    {
        if (Input.PointerDown) Touch();
        if (isMove) Walk();
    }

    private void Touch()
    {
        var home = GameControl.instance;
        var dog = AnimController.instance;
        if (home == null || dog == null || home.CheckUIRaycast() || !RoomTouch.Hit(World, out hit)) return;
        var toys = GameRoom_ToolController.instance;
        var playing = toys is { isPlayToy: true };
        var ball = qiuController.instance is { isPlayBall: true };
        switch (hit.Node.Tag)
        {
            case GameRoomScene.SignTag:
                if (GameBean.isDoneGuide == 1 && !ball && !dog.isAnim_state && !playing) EnterBengChuang(home, dog);
                break;
            case GameRoomScene.SwingTag when dog.isqiuqian:
                dog.isAnim_state = false;
                dog.AnimEnter(Game_Dog_DangQiuQian_End);
                break;
            case GameRoomScene.FloorTag when GameBean.isDoneGuide == 1:
                if (dog.isqiuqian || dog.isAnim_state || ball || playing) return;
                WalkTo(dog, hit.Point);
                break;
        }
    }

    private void WalkTo(AnimController dog, Vector3 point)
    {
        dog.AnimEnter(Game_Dog_zoulu);
        // The walk holds the room from the tap on, so the strip can't start a toy during the turn.
        if (GameRoom_ToolController.instance is { } toys) toys.isPlayToy = true;
        var puppy = dog.Node;
        var target = point with { Y = puppy.Position.Y };
        World.Tweens.KillAll(puppy);
        puppy.DORotateQuaternion(Facing(puppy, target), TurnSeconds).OnComplete(() =>
        {
            isMove = true;
            targetPosition = target;
        });
    }

    private void Walk()
    {
        var puppy = GameControl.instance!.Dog;
        var offset = targetPosition - puppy.Position;
        if (offset.Length() <= Arrived)
        {
            isMove = false;
            LookCamera();
            return;
        }
        var step = Vector3.Normalize(offset) * WalkSpeed * Clock.DeltaTime;
        puppy.Position = step.LengthSquared() >= offset.LengthSquared() ? targetPosition : puppy.Position + step;
    }

    /// <summary>Turns the puppy to the camera and, after a breath, frees it into its plain idle.</summary>
    public void LookCamera()
    {
        TurnToCamera();
        StartCoroutine(WalkEnd());
    }

    /// <summary>Turns the puppy to face the room's camera, its eye lowered a little to the puppy's height.</summary>
    public Tween TurnToCamera()
    {
        var puppy = GameControl.instance!.Dog;
        var eye = gameroomCamera.Node.Position - new Vector3(0f, CameraEyeDrop, 0f);
        return puppy.DORotateQuaternion(Facing(puppy, eye), TurnSeconds);
    }

    private IEnumerator<object?> WalkEnd()
    {
        yield return new WaitForSeconds(WalkEndSeconds);
        if (GameRoom_ToolController.instance is { } toys) toys.isPlayToy = false;
        var dog = AnimController.instance!;
        dog.isAnim_state = false;
        dog.AnimEnter(Wait_PuTongDaiJi);
    }

    /// <summary>The turn about the vertical that faces the puppy's +Z (its face) towards <paramref name="point"/>.</summary>
    public static Quaternion Facing(Node puppy, Vector3 point)
    {
        var flat = (point - puppy.Position) with { Y = 0f };
        return flat.LengthSquared() < 1e-8f ? puppy.Rotation : AnimController.LookRotation(flat);
    }

    /// <summary>The toggle: slides the toy strip out of view, or back into it.</summary>
    public void Onclick_UpOrDown()
    {
        MusicControl.instance?.playSound(SoundName.ui_click);
        SlideStrip(tool_Up_Down);
    }

    /// <summary>Slides the toy strip into view or out of it; the toggle's arrow shows the way it goes next.</summary>
    public void SlideStrip(bool shown)
    {
        tool_Up_Down = !shown;
        tool.DOLocalMove(shown ? StripShown : StripHidden, StripSeconds);
        up.SetActive(!shown);
        down.SetActive(shown);
    }

    /// <summary>The sign board stands still while a toy is in play.</summary>
    public void pausePaiziAnim(bool isPause)
    {
        if (paiziAnim != null) paiziAnim.Speed = isPause ? 0f : 1f;
    }

    private static void EnterBengChuang(GameControl home, AnimController dog)
    {
        home.UI_BengChuang.SetActive(true);
        home.UI_GameRoom.SetActive(false);
        home.rooms.Switch(home.rooms.Trampoline, placeDog: true);
        dog.AnimEnter(Game_Dog_BengChuang1, home.BengChuangRoom.GetChild(0), Game_Scence_BengChuang1);
    }
}
