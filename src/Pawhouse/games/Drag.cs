using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>Drags the jigsaw's loose piece under the pointer and drops it on whatever lies beneath.</summary>
public sealed class Drag : Component, IDragHandler, ITapTool
{
    public Node mRectTransform = null!;
    private Image _image = null!;

    protected override void Awake()
    {
        mRectTransform = Node;
        _image = Node.GetComponent<Image>()!;
    }

    public void OnBeginDrag(PointerEvent e) => _image.RaycastTarget = false;

    public void OnDrag(PointerEvent e) => MoveTo(e.Canvas);

    public void OnEndDrag(PointerEvent e) => DropAt(e.Screen);

    private void MoveTo(Vector2 canvas)
    {
        if (Node.Parent is not { } parent) return;
        var frame = UILayout.Resolve(parent);
        var local = (canvas - frame.Center) / frame.Scale;
        mRectTransform.LocalPosition = new Vector3(local, 0f);
    }

    private void DropAt(Vector2 screen)
    {
        var game = PinTuGameController.instance!;
        game.PutHome();
        _image.RaycastTarget = true;
        game.Drop(World.UI.HitTest(screen)?.Node);
    }

    /// <summary>Only a slot of the board takes a tapped piece; a tap elsewhere on the panel stays a tap.</summary>
    public bool CanPlaceAt(Vector2 screen) => World.UI.HitTest(screen)?.Node is { } hit && PinTuGameController.instance!.IsSlot(hit);

    public void TakeAt(Vector2 screen)
    {
        _image.RaycastTarget = false;
        HoldAt(screen);
    }

    // The piece sits on the held point; it does not circle, as only where it is let go counts.
    public void HoldAt(Vector2 screen) => MoveTo(Node.GetComponentInParent<Canvas>()!.FromScreen(screen));

    public void LetGo(Vector2 screen) => DropAt(screen);
}
