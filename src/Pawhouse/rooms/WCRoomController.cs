/*
 * Turns a touch in the toilet room into a response from the dog or the room. Update takes the tag
 * hit on the frame the pointer goes down and hands it to WCRoom_Action, which chooses by tag, by
 * the dog's isAnim_state flag and by the guide's progress. The node's first child goes to the
 * animations as their scene model, so the order of children matters.
 */
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The toilet room: the toilet, the tap, the robot vacuum and the door to the bathroom.</summary>
public sealed class WCRoomController : Component
{
    public static WCRoomController? instance { get => GameSession.Current.WCRoomController; set => GameSession.Current.WCRoomController = value; }

    public const string WC_MaTong = "WC_MaTong";
    public const string WC_ShuiLongTou = "WC_ShuiLongTou";
    public const string WC_SaoDiChe = "WC_SaoDiChe";
    public const string WC_YuShi = "WC_YuShi";

    private const int NoNeed = 80;
    private const float LidCloseSeconds = 5f;
    private const int BathDoorGuideStep = 7;

    public Node shuilongtou = null!;
    public AudioSource? shui;

    private Node mObj = null!;

    protected override void Awake()
    {
        instance = this;
        mObj = Node;
    }

    protected override void OnDestroy()
    {
        // Clears the shared reference only while it still points here, so another instance that
        // has registered since keeps its place.
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        if (RoomTouch.TagDown(World) is { } tag) WCRoom_Action(tag);
    }

    // No banner is ever shown over the toilet.
    protected override void FixedUpdate()
    {
        if (mObj.ActiveInHierarchy) MetaBridge.HideBanner();
    }

    public void WCRoom_Action(string tag)
    {
        var dog = AnimController.instance;
        if (dog == null) return;
        var model = Node.GetChild(0);
        switch (tag)
        {
            case WC_MaTong when !dog.isAnim_state:
                // At 80 or more the dog refuses and nothing below runs; 79 still goes to the
                // toilet.
                if (GameBean.WCzhi >= NoNeed)
                {
                    dog.AnimEnter(Animation_Event_Name.BuXiangYao);
                    GameControl.instance?.TipTip(GameTexts.Get("refuse_toilet"));
                    return;
                }
                // The delay counts from the touch, not from the animation's end.
                Invoke(CloseLid, LidCloseSeconds);
                GameControl.instance!.Enter_Wczhi = GameBean.Get_WCzhi();
                dog.AnimEnter(Animation_Event_Name.WC_Dog_ShangWC, model, Animation_Event_Name.WC_Scence_ShangWC);
                AnalysisHelper.EnterRoomLog(3);
                break;
            // Has no isAnim_state guard, so it toggles even in the middle of a dog animation.
            case WC_ShuiLongTou:
                shuilongtou.SetActive(!shuilongtou.ActiveSelf);
                break;
            case WC_SaoDiChe when !dog.isAnim_state:
                dog.AnimEnter(Animation_Event_Name.WC_Dog_SaoDiChe, model, Animation_Event_Name.WC_Scence_SaoDiChe);
                break;
            // Must stay above the next case, which lacks the guide test and catches what fails
            // here: index 7 is refused, 8 opens the door.
            case WC_YuShi when GameBean.numberGuideIndex > BathDoorGuideStep && !dog.isAnim_state:
                GameControl.instance?.OnClick_ShowerRoom();
                break;
            case WC_YuShi when !dog.isAnim_state:
                dog.AnimEnter(Animation_Event_Name.BuXiangYao);
                GameControl.instance?.TipTip(GameTexts.Get("refuse_bath_door"));
                break;
        }
    }

    private static void CloseLid() => MusicControl.instance?.playSound(SoundName.scence_WCClose);
}
