/*
 * Beginning a drag takes the piece out of raycasts, moves keep it under the pointer, and the end
 * sends it home before PinTuGameController gets the drop.
 */
using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>Drags the jigsaw's loose piece under the pointer and drops it on whatever lies beneath.</summary>
public sealed class Drag : Component, IDragHandler
{
    public Node mRectTransform = null!;
    private Image _image = null!;

    protected override void Awake()
    {
        mRectTransform = Node;
        _image = Node.GetComponent<Image>()!;
    }

    public void OnBeginDrag(PointerEvent e) => _image.RaycastTarget = false;

    public void OnDrag(PointerEvent e)
    {
        if (Node.Parent is not { } parent) return;
        var frame = UILayout.Resolve(parent);
        // Canvas to parent space: 100 units right of the centre at scale 2 gives x = 50.
        var local = (e.Canvas - frame.Center) / frame.Scale;
        mRectTransform.LocalPosition = new Vector3(local, 0f);
    }

    public void OnEndDrag(PointerEvent e)
    {
        var game = PinTuGameController.instance!;
        game.PutHome();
        _image.RaycastTarget = true;
        // Tested after PutHome, since the piece takes raycasts again; Drop receives null when
        // nothing is hit.
        game.Drop(World.UI.HitTest(e.Screen)?.Node);
    }
}
