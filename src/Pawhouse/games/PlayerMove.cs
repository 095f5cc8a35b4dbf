using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// Drags the plane: it keeps the grip it was picked up by and stays inside its area, sliding along an
/// edge when the pointer goes past it. Drags count only while the game runs.
/// </summary>
public sealed class PlayerMove : Component, IDragHandler
{
    public const float MinX = -90, MaxX = 90, MinY = -50, MaxY = 40;

    public bool isDrag;
    /// <summary>Plane position minus pointer position when the drag began.</summary>
    public Vector3 offset;
    public DaFeiJiController outerspace = null!;

    public void OnBeginDrag(PointerEvent e)
    {
        if (!outerspace.isBegin) return;
        isDrag = false;
        Place(e);
    }

    public void OnDrag(PointerEvent e)
    {
        if (!outerspace.isBegin) return;
        isDrag = true;
        Place(e);
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (!outerspace.isBegin) return;
        Place(e);
    }

    private void Place(PointerEvent e)
    {
        var pointer = FieldPoint(e.Canvas);
        var now = Node.LocalPosition;
        if (!isDrag)
        {
            offset = new Vector3(now.X - pointer.X, now.Y - pointer.Y, 0);
            return;
        }
        var x = pointer.X + offset.X;
        var y = pointer.Y + offset.Y;
        var insideX = x >= MinX && x <= MaxX;
        var insideY = y > MinY && y < MaxY;
        Node.LocalPosition = new Vector3(insideX ? x : now.X, insideY ? y : now.Y, 0);
    }

    /// <summary>A canvas point in the plane of the field the plane flies in.</summary>
    private Vector2 FieldPoint(Vector2 canvasPoint)
    {
        var field = UILayout.Resolve(Node.Parent!);
        return (canvasPoint - field.Center) / field.Scale;
    }
}
