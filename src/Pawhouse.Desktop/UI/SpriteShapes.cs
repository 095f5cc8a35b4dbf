/*
 * Compares sprites by drawn content, so a dictionary keyed with the shared Comparer finds one
 * entry for separately built sprites that look alike.
 */
using Pawhouse.Engine;

namespace Pawhouse.Desktop;

/// <summary>Sprites are equal when they draw the same: the same size and the same shapes in the same order.</summary>
internal sealed class SpriteShapes : IEqualityComparer<Sprite>
{
    public static readonly SpriteShapes Comparer = new();

    public bool Equals(Sprite? a, Sprite? b)
    {
        if (ReferenceEquals(a, b)) return true;
        if (a == null || b == null || a.Width != b.Width || a.Height != b.Height || a.Shapes.Count != b.Shapes.Count) return false;
        for (var i = 0; i < a.Shapes.Count; i++)
            if (!Same(a.Shapes[i], b.Shapes[i])) return false;
        return true;
    }

    /// <summary>
    /// A null point array counts as an empty one, and the hash agrees by adding 0 for both.
    /// </summary>
    private static bool Same(in Shape2D a, in Shape2D b) =>
        a.Kind == b.Kind && a.Color == b.Color && a.A == b.A && a.B == b.B && a.Angles == b.Angles &&
        (a.Points ?? []).AsSpan().SequenceEqual(b.Points ?? []);

    /// <summary>
    /// Hashes only part of what Equals compares: B, angles and point values are left out, so such
    /// sprites collide and Equals separates them. Add nothing here that Equals ignores.
    /// </summary>
    public int GetHashCode(Sprite sprite)
    {
        var hash = new HashCode();
        hash.Add(sprite.Width);
        hash.Add(sprite.Height);
        foreach (var s in sprite.Shapes)
        {
            hash.Add(s.Kind);
            hash.Add(s.Color);
            hash.Add(s.A);
            hash.Add(s.Points?.Length ?? 0);
        }
        return hash.ToHashCode();
    }
}
