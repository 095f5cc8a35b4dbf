using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// Where a guide hint stands: beside its cut-out, on the side with the most room (above, below, left
/// or right), inside the screen's margin, and over none of the cut-out, the finger or the puppy.
/// Along its side it starts level with the cut-out and slides as little as it must to keep off the rest;
/// of the sides where it fits, the one where it slides least wins, the roomiest first on a tie.
/// </summary>
public static class HintPlacement
{
    public static Vector2 Place(CanvasRect hole, Vector2 hint, Vector2 screen, float margin, float gap, CanvasRect finger, CanvasRect? puppy)
    {
        float top = screen.Y / 2 - margin, bottom = -screen.Y / 2 + margin, left = -screen.X / 2 + margin, right = screen.X / 2 - margin;
        var half = hint / 2;
        Span<(float Room, int Side)> sides = stackalloc (float, int)[4];
        sides[0] = (top - hole.Top - hint.Y, 0);
        sides[1] = (hole.Bottom - bottom - hint.Y, 1);
        sides[2] = (hole.Left - left - hint.X, 2);
        sides[3] = (right - hole.Right - hint.X, 3);
        sides.Sort((a, b) => b.Room.CompareTo(a.Room));
        Vector2? fallback = null, best = null;
        var bestSlide = float.MaxValue;
        foreach (var (_, side) in sides)
        {
            var vertical = side < 2;
            // The hint's centre across the side (fixed) and along it (free to slide).
            var across = side switch
            {
                0 => hole.Top + gap + half.Y,
                1 => hole.Bottom - gap - half.Y,
                2 => hole.Left - gap - half.X,
                _ => hole.Right + gap + half.X,
            };
            var along = vertical ? hole.Center.X : hole.Center.Y;
            float lo = vertical ? left + half.X : bottom + half.Y, hi = vertical ? right - half.X : top - half.Y;
            // Past the finger when the finger stands on the same side.
            if (vertical && Overlaps(At(across, along, vertical), hint, finger))
                across = side == 0 ? finger.Top + gap + half.Y : finger.Bottom - gap - half.Y;
            fallback ??= At(Math.Clamp(across, vertical ? bottom + half.Y : left + half.X, vertical ? top - half.Y : right - half.X), Math.Clamp(along, lo, hi), vertical);
            var acrossFits = vertical ? across - half.Y >= bottom && across + half.Y <= top : across - half.X >= left && across + half.X <= right;
            if (!acrossFits || lo > hi) continue;
            var start = Math.Clamp(along, lo, hi);
            foreach (var candidate in Slides(along, lo, hi, half, vertical, puppy, finger, gap))
            {
                var at = At(across, candidate, vertical);
                var slide = Math.Abs(candidate - start);
                if (slide >= bestSlide || Overlaps(at, hint, hole) || Overlaps(at, hint, finger) || (puppy is { } p && Overlaps(at, hint, p))) continue;
                best = at;
                bestSlide = slide;
            }
        }
        return best ?? fallback!.Value;
    }

    // Level with the cut-out first, then just clear of the puppy or the finger on either hand.
    private static IEnumerable<float> Slides(float along, float lo, float hi, Vector2 half, bool vertical, CanvasRect? puppy, CanvasRect finger, float gap)
    {
        var extent = vertical ? half.X : half.Y;
        yield return Math.Clamp(along, lo, hi);
        foreach (var r in puppy is { } p ? new[] { p, finger } : new[] { finger })
        {
            var (min, max) = vertical ? (r.Left, r.Right) : (r.Bottom, r.Top);
            var before = min - gap - extent;
            var after = max + gap + extent;
            // The nearer way round first.
            var first = Math.Abs(before - along) <= Math.Abs(after - along) ? before : after;
            var second = first == before ? after : before;
            if (first >= lo && first <= hi) yield return first;
            if (second >= lo && second <= hi) yield return second;
        }
    }

    private static Vector2 At(float across, float along, bool vertical) => vertical ? new Vector2(along, across) : new Vector2(across, along);

    private static bool Overlaps(Vector2 centre, Vector2 size, CanvasRect r) =>
        centre.X - size.X / 2 < r.Right && r.Left < centre.X + size.X / 2 && centre.Y - size.Y / 2 < r.Top && r.Bottom < centre.Y + size.Y / 2;
}
