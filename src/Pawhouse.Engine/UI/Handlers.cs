/*
 * Pointer event data and the interfaces through which EventSystem calls the nearest implementing
 * component between the pressed node and its canvas.
 */
using System.Numerics;

namespace Pawhouse.Engine;

/// <summary>Pointer data in both screen pixels and canvas units.</summary>
public readonly record struct PointerEvent(Vector2 Screen, Vector2 Canvas, Vector2 CanvasDelta);

public interface IPointerClickHandler { void OnPointerClick(PointerEvent e); }
public interface IPointerDownHandler { void OnPointerDown(PointerEvent e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEvent e); }

public interface IDragHandler
{
    void OnBeginDrag(PointerEvent e);
    void OnDrag(PointerEvent e);
    /// <summary>
    /// Ends a press that became a drag; no click follows.
    /// </summary>
    void OnEndDrag(PointerEvent e);
}
