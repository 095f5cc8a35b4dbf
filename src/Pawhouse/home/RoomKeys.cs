using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The home's keys: 1 to 5 press the room buttons in their order along the bottom, P takes a photo.
/// A key presses its button as a tap on the button's centre would, so it answers only where that tap
/// would: the button shown and not covered by an open panel or the guide's shade (the guide's cut-out
/// over the button takes the press as it takes the tap), and the button's own refusals (a busy
/// puppy, a food being served) hold as they do for a tap.
/// </summary>
public sealed class RoomKeys : Component
{
    private static readonly Key[] RoomKeyOrder = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5];

    public GameControl home = null!;
    /// <summary>The photo booth's button that takes the photo.</summary>
    public Node photo = null!;

    private Node[] _rooms = [];

    protected override void Start() =>
        _rooms = [home.Btn_LivingRoom, home.Btn_EatRoom, home.Btn_WCRoom, home.Btn_ShowerRoom, home.Btn_SleepRoom];

    protected override void Update()
    {
        for (var i = 0; i < RoomKeyOrder.Length; i++)
            if (Input.KeyPressed(RoomKeyOrder[i])) Press(_rooms[i].Find("button")!);
        // With the booth closed, P opens it as its side button does and takes the photo there.
        if (Input.KeyPressed(Key.P) && !Press(photo) && Press(home.Btn_ScreenShot)) Press(photo);
    }

    /// <summary>Presses <paramref name="node"/>'s button as a tap on its centre would; false when the tap would not reach it.</summary>
    private bool Press(Node node)
    {
        if (!node.ActiveInHierarchy || node.GetComponent<Button>() is not { Interactable: true } button) return false;
        var reached = CentreTap.Reached(World, node);
        if (reached == null || (reached != button && reached != home.guideOverlay.tap.GetComponent<Button>())) return false;
        ((Button)reached).Click();
        return true;
    }
}
