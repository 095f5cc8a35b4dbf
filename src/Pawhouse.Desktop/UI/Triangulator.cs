/*
 * Splits a polygon outline into triangles by repeatedly cutting off a corner that no other
 * remaining point touches. Triangulate drives the loop, FindEar picks the corner, and the sign of
 * SignedArea lets the same tests serve both windings.
 */
using System.Numerics;

namespace Pawhouse.Desktop;

/// <summary>Ear clipping for simple polygons (convex or not, either winding).</summary>
internal static class Triangulator
{
    /// <summary>Appends index triples covering the polygon to <paramref name="triangles"/>.</summary>
    public static void Triangulate(IReadOnlyList<Vector2> points, List<int> triangles)
    {
        var n = points.Count;
        // Fewer than three points, or a total area of zero, adds no triangles.
        if (n < 3) return;
        var ring = new List<int>(n);
        for (var i = 0; i < n; i++) ring.Add(i);
        var winding = MathF.Sign(SignedArea(points));
        if (winding == 0) return;

        while (ring.Count > 3)
        {
            // A degenerate remainder (collinear or touching points) has no strict ear: clip anyway.
            var ear = Math.Max(0, FindEar(points, ring, winding));
            // The corner and its two neighbours form a triangle, then the corner leaves the ring.
            // Five points give two triangles here and one below, so n points give n − 2.
            triangles.Add(ring[(ear + ring.Count - 1) % ring.Count]);
            triangles.Add(ring[ear]);
            triangles.Add(ring[(ear + 1) % ring.Count]);
            ring.RemoveAt(ear);
        }
        triangles.Add(ring[0]);
        triangles.Add(ring[1]);
        triangles.Add(ring[2]);
    }

    private static int FindEar(IReadOnlyList<Vector2> p, List<int> ring, float winding)
    {
        for (var i = 0; i < ring.Count; i++)
            if (IsEar(p, ring, ring[(i + ring.Count - 1) % ring.Count], ring[i], ring[(i + 1) % ring.Count], winding)) return i;
        return -1;
    }

    /// <summary>
    /// Shoelace formula. The square (0,0), (1,0), (1,1), (0,1) gives +1, which is clockwise when y
    /// points down; the reverse order gives −1.
    /// </summary>
    public static float SignedArea(IReadOnlyList<Vector2> points)
    {
        var area = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            area += a.X * b.Y - b.X * a.Y;
        }
        return area / 2;
    }

    private static bool IsEar(IReadOnlyList<Vector2> p, List<int> ring, int prev, int cur, int next, float winding)
    {
        Vector2 a = p[prev], b = p[cur], c = p[next];
        // A reflex or straight corner is no ear; multiplying by the winding makes a convex one
        // positive.
        if (Cross(b - a, c - b) * winding <= 0) return false;
        foreach (var k in ring)
        {
            if (k == prev || k == cur || k == next) continue;
            if (Inside(p[k], a, b, c, winding)) return false;
        }
        return true;
    }

    /// <summary>
    /// Points on an edge count as inside, so a point touching the triangle blocks the ear.
    /// </summary>
    private static bool Inside(Vector2 q, Vector2 a, Vector2 b, Vector2 c, float winding) =>
        Cross(b - a, q - a) * winding >= 0 && Cross(c - b, q - b) * winding >= 0 && Cross(a - c, q - c) * winding >= 0;

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
