using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>A need bubble over the dog: tapping it goes to the room that serves the need.</summary>
public sealed class SpecialController : Component
{
    private bool _pressedHere;

    protected override void Update()
    {
        if (Input.PointerDown) _pressedHere = RoomTouch.Hits(World, Node);
        if (!Input.PointerUp) return;
        // A press begun elsewhere, or dragged off the bubble before release, does nothing.
        var released = _pressedHere && RoomTouch.Hits(World, Node);
        _pressedHere = false;
        if (released) OnRelease();
    }

    private void OnRelease()
    {
        var home = GameControl.instance;
        if (home == null || home.CheckUIRaycast() || GameBean.isDoneGuide != 1) return;
        // The room that serves the need is shown in the full window.
        CompanionMode.instance?.Leave();
        switch (Node.Name)
        {
            case "xinqing": home.OnClick_LivingRoom(); break;
            case "jie": home.OnClick_EatRoom(); break;
            case "wc":
                home.OnClick_WCRoom();
                AnimController.instance?.AnimEnter(Animation_Event_Name.WC_Dog_ShangWC, home.WCRoom.GetChild(0), Animation_Event_Name.WC_Scence_ShangWC);
                break;
            case "qingjie": home.OnClick_ShowerRoom(); break;
            case "jingli": home.OnClick_SleepRoom(); break;
        }
    }
}
