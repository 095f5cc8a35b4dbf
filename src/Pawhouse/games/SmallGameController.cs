using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The small-games panel: the choice between the jigsaw and the plane shooter (whose card launches it through the living room).</summary>
public sealed class SmallGameController : Component
{
    public static SmallGameController? instance { get => GameSession.Current.SmallGameController; set => GameSession.Current.SmallGameController = value; }

    public Node pintu = null!;
    /// <summary>A second sub-panel, only ever hidden.</summary>
    public Node xinqing = null!;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        pintu.SetActive(false);
        xinqing.SetActive(false);
    }

    protected override void OnEnable() => MusicControl.instance?.playSound(SoundName.ui_clickOpen);

    protected override void OnDisable() => MusicControl.instance?.playSound(SoundName.ui_clickClose);

    public void Close()
    {
        xinqing.SetActive(false);
        if (pintu.ActiveSelf) PinTuGameController.instance?.Close();
        GameControl.instance?.UI_SmallGame.SetActive(false);
        LivingRoomController.instance?.ReturnLivingRoom();
    }
}
