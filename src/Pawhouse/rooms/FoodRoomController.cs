/*
 * Answers touches on the fridge, juicer and microwave once the guide is done, and slides the food
 * strip when its toggle is pressed. Update passes a touched tag to Touch and eases the fridge door
 * each frame towards the pose chosen by isOpen_BingXiang, so the handlers only set that flag. The
 * fridge's closing and the microwave's start and end come later, through Invoke and a coroutine.
 */
using System.Numerics;
using Pawhouse.Engine;
using static Pawhouse.Animation_Event_Name;

namespace Pawhouse;

/// <summary>The food room's furniture: the fridge, the juicer and the microwave, and the strip's up/down toggle.</summary>
public sealed class FoodRoomController : Component
{
    private const float DoorSpeed = 3f;
    private const float FridgeOpenSeconds = 4f;
    private const float MicrowaveDelay = 0.7f;
    private const float MicrowaveSeconds = 5f;
    private const float StripSeconds = 1f;
    private static readonly Vector2 StripDown = new(0f, 0f);
    private static readonly Vector2 StripUp = new(0f, 830f);

    public Node up = null!, down = null!;
    public Node weiboli = null!;
    public Quaternion BingxiangOpen, BingxiangClose;

    private Node tool = null!;
    // The strip starts in view, so the first press slides it away.
    private bool tool_Up_Down;
    private Node BingxiangDoor = null!;
    private bool isOpen_BingXiang;

    protected override void Awake()
    {
        // GameControl.instance must already be set here, and the strip must stay the first child
        // of UI_FoodRoom.
        tool = GameControl.instance!.UI_FoodRoom.GetChild(0);
        BingxiangDoor = Node.Find("Nestra2_Chufang/Nestra2_Chufang_bingxiang_2")!;
        // The Open and Close nodes serve as markers: their rotations are read once and become the
        // door's two targets.
        BingxiangOpen = Node.Find("Nestra2_Chufang/Open")!.Rotation;
        BingxiangClose = Node.Find("Nestra2_Chufang/Close")!.Rotation;
    }

    protected override void Update()
    {
        if (GameBean.isDoneGuide == 1 && RoomTouch.TagDown(World) is { } tag) Touch(tag);
        var target = isOpen_BingXiang ? BingxiangOpen : BingxiangClose;
        // Each frame covers a share of the turn still left, 0.06 for a 0.02 s frame, so the door
        // slows as it arrives. The cap of 1 keeps a long frame from asking for more than the whole
        // turn.
        BingxiangDoor.Rotation = Quaternion.Slerp(BingxiangDoor.Rotation, target, Math.Min(1f, Clock.DeltaTime * DoorSpeed));
    }

    private void Touch(string tag)
    {
        var dog = AnimController.instance!;
        // A busy dog ignores the furniture, so no new clip cuts into the running one from here.
        if (dog.isAnim_state) return;
        var model = Node.GetChild(0);
        switch (tag)
        {
            case "Food_bingxiang":
                isOpen_BingXiang = true;
                Sound(SoundName.scence_iceOpen);
                dog.AnimEnter(Food_Dog_BingXiang, model, Food_Scence_BingXiang);
                Invoke(close_Bingxiang, FridgeOpenSeconds);
                break;
            case "Food_zhazhiji":
                Sound(SoundName.scence_ClickJuice);
                dog.AnimEnter(Food_Dog_GuoZhiJi, model, Food_Scence_GuoZhiJi);
                break;
            case "Food_weibolu":
                StartCoroutine(Microwave(dog));
                break;
        }
    }

    private void close_Bingxiang()
    {
        isOpen_BingXiang = false;
        Sound(SoundName.scence_iceClose);
    }

    private IEnumerator<object?> Microwave(AnimController dog)
    {
        yield return new WaitForSeconds(MicrowaveDelay);
        Sound(SoundName.scence_weibolu);
        dog.AnimEnter(Food_Dog_WeiBoLu);
        weiboli.SetActive(true);
        Invoke(weibolu_Off, MicrowaveSeconds);
    }

    private void weibolu_Off() => weiboli.SetActive(false);

    /// <summary>Slides the food strip away or back.</summary>
    public void Onclick_UpOrDown()
    {
        Sound(SoundName.ui_click);
        var wasDown = tool_Up_Down;
        tool_Up_Down = !tool_Up_Down;
        // The state before the press picks the target: the first press finds false, so the strip
        // moves to y 830 and the up node shows; the second brings it back to 0 and shows the down
        // node.
        var to = wasDown ? StripDown : StripUp;
        tool.DOLocalMove(new Vector3(to, 0f), StripSeconds);
        up.SetActive(!wasDown);
        down.SetActive(wasDown);
    }

    private static void Sound(SoundName name) => MusicControl.instance?.playSound(name);
}
