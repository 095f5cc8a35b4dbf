using System.Numerics;

namespace Pawhouse.Engine;

/// <summary>
/// A screen-space canvas on the 1920 x 1080 reference layout. It scales to match the screen's
/// width or height (<see cref="MatchWidthOrHeight"/> 0 = width, 1 = height); the layout then
/// spans the whole screen in reference units.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 Reference = new(1920, 1080);

    public int SortOrder { get; set; }
    public float MatchWidthOrHeight { get; set; } = 1f;

    /// <summary>
    /// True (the default) when the layout stays above <see cref="World.ReservedBottom"/>; a canvas that
    /// draws the strip kept clear there sets it false.
    /// </summary>
    public bool KeepsClearOfBottom { get; set; } = true;

    /// <summary>The screen area the layout spans, in pixels.</summary>
    private Vector2 Area
    {
        get
        {
            var screen = World.ScreenSize;
            return KeepsClearOfBottom ? new Vector2(screen.X, MathF.Max(1, screen.Y - World.ReservedBottom)) : screen;
        }
    }

    /// <summary>Screen pixels per reference unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = Area;
            // Logarithmic blend of the two matches, as canvas scalers do.
            var lw = MathF.Log2(screen.X / Reference.X);
            var lh = MathF.Log2(screen.Y / Reference.Y);
            return MathF.Pow(2, lw + (lh - lw) * MatchWidthOrHeight);
        }
    }

    /// <summary>The area the layout spans (the whole screen unless a strip is kept clear) in reference units.</summary>
    public Vector2 ReferenceSize => Area / ScaleFactor;

    /// <summary>Screen pixels (origin top-left) of a point in canvas units (origin centre, y up).</summary>
    public Vector2 ToScreen(Vector2 canvasPoint) => Area / 2 + new Vector2(canvasPoint.X, -canvasPoint.Y) * ScaleFactor;

    public Vector2 FromScreen(Vector2 screenPoint)
    {
        var d = (screenPoint - Area / 2) / ScaleFactor;
        return new Vector2(d.X, -d.Y);
    }
}
