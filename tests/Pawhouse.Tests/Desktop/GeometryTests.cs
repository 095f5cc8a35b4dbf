/*
 * Checks the geometry behind the drawn shapes: the unit meshes, their sizing, and the
 * triangulation of flat polygons. UnitMeshes.SizeFor picks the proportions a mesh is built with
 * and UnitMeshes.Build makes it, so the mesh tests call them in that order and judge the resulting
 * positions and normals. The polygon test runs Triangulator on outlines of both windings and
 * compares signed areas.
 */
using System.Numerics;
using Pawhouse.Desktop;
using Pawhouse.Engine;
using Xunit;

namespace Pawhouse.Tests.Desktop;

public sealed class GeometryTests
{
    public static TheoryData<MeshShape, Vector3, Vector3> Shapes => new()
    {
        // shape, node scale, extent of the mesh drawn at that scale
        { MeshShape.Sphere, new(1, 1, 1), new(1, 1, 1) },
        { MeshShape.Box, new(2, 1, 1), new(2, 1, 1) },
        { MeshShape.RoundedBox, new(1, 1, 1), new(1, 1, 1) },
        { MeshShape.RoundedBox, new(2.4f, 0.3f, 1.1f), new(2.4f, 0.3f, 1.1f) },
        { MeshShape.Cylinder, new(0.5f, 2, 0.5f), new(0.5f, 2, 0.5f) },
        { MeshShape.Capsule, new(0.5f, 1.7f, 0.5f), new(0.5f, 1.7f, 0.5f) },
        { MeshShape.Capsule, new(1, 0.5f, 1), new(1, 0.5f, 1) },
        { MeshShape.Cone, new(1, 1, 1), new(1, 1, 1) },
        { MeshShape.Disc, new(2, 1, 2), new(2, 0, 2) },
        { MeshShape.Torus, new(1, 1, 1), new(1, 0.25f, 1) },
        { MeshShape.Quad, new(1.6f, 0.9f, 1), new(1.6f, 0.9f, 0) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Each_primitive_drawn_at_a_scale_spans_that_scale_about_its_centre(MeshShape shape, Vector3 scale, Vector3 extent)
    {
        // Both levels of detail must fill the same extent, so that swapping one for the other does
        // not change a shape's size.
        foreach (var coarse in new[] { false, true })
        {
            var size = UnitMeshes.SizeFor(shape, scale);
            var mesh = UnitMeshes.Build(shape, size, coarse);
            // As drawn: the mesh's own proportions divided out, then the node's scale.
            var points = mesh.Positions.Select(p => p / size * scale).ToList();
            // The corners of the bounding box give the extent as max - min and the centre as their
            // mean, which must be the origin.
            var min = points.Aggregate(Vector3.Min);
            var max = points.Aggregate(Vector3.Max);
            AssertNear(extent, max - min);
            AssertNear(Vector3.Zero, (max + min) / 2);
            Assert.True(mesh.TriangleCount > 0);
        }
    }

    /// <summary>
    /// The outward check takes the position as the direction away from the centre, which works for
    /// a convex solid around the origin. On the inner side of a torus it would fail, and on a flat
    /// disc or quad through the origin the dot product is 0.
    /// </summary>
    [Theory]
    [InlineData(MeshShape.Sphere)]
    [InlineData(MeshShape.Box)]
    [InlineData(MeshShape.RoundedBox)]
    [InlineData(MeshShape.Cylinder)]
    [InlineData(MeshShape.Capsule)]
    [InlineData(MeshShape.Cone)]
    public void Convex_primitives_have_unit_normals_pointing_outwards(MeshShape shape)
    {
        var mesh = UnitMeshes.Build(shape, UnitMeshes.SizeFor(shape, new Vector3(0.6f, 1.5f, 0.9f)), coarse: false);
        for (var i = 0; i < mesh.Positions.Count; i++)
        {
            Assert.InRange(mesh.Normals[i].Length(), 0.999f, 1.001f);
            Assert.True(Vector3.Dot(mesh.Normals[i], mesh.Positions[i]) > 0, $"{shape}: normal {mesh.Normals[i]} at {mesh.Positions[i]} points inwards");
        }
    }

    [Fact]
    public void Rounded_box_proportions_are_cached_in_steps_but_keep_the_shape()
    {
        // The second scale divided by its largest side is (1, 0.4975, 0.5), which must snap to the
        // same size as (1, 0.5, 0.5). Equality is exact, since nearly equal sizes would not share
        // a mesh.
        var a = UnitMeshes.SizeFor(MeshShape.RoundedBox, new Vector3(2, 1, 1));
        var b = UnitMeshes.SizeFor(MeshShape.RoundedBox, new Vector3(4.02f, 2, 2.01f));
        Assert.Equal(a, b);
        AssertNear(new Vector3(1, 0.5f, 0.5f), a);
    }

    /// <summary>
    /// Two squares of opposite winding, then outlines with inward corners, where not every corner
    /// can be cut off as an ear.
    /// </summary>
    public static TheoryData<Vector2[]> Polygons => new()
    {
        new Vector2[] { new(0, 0), new(10, 0), new(10, 10), new(0, 10) },
        new Vector2[] { new(0, 0), new(0, 10), new(10, 10), new(10, 0) },
        new Vector2[] { new(0, 0), new(10, 0), new(10, 4), new(4, 4), new(4, 10), new(0, 10) },
        new Sprite("s", 100, 100).Star(50, 50, 40, 16, Color.White).Shapes[0].Points!,
        new Vector2[] { new(64, 118), new(10, 60), new(8, 34), new(24, 14), new(48, 12), new(64, 32), new(80, 12), new(104, 14), new(120, 34), new(118, 60) },
    };

    [Theory]
    [MemberData(nameof(Polygons))]
    public void Ear_clipping_covers_the_polygon_with_triangles_of_its_winding(Vector2[] polygon)
    {
        var triangles = new List<int>();
        Triangulator.Triangulate(polygon, triangles);

        // A simple polygon of n points splits into n - 2 triangles: the six-point L gives 4, so 12
        // indices.
        Assert.Equal((polygon.Length - 2) * 3, triangles.Count);
        var area = Triangulator.SignedArea(polygon);
        var sum = 0f;
        for (var i = 0; i < triangles.Count; i += 3)
        {
            // Signed area carries the winding. A triangle of zero area has sign 0 and fails as
            // well.
            var t = Triangulator.SignedArea([polygon[triangles[i]], polygon[triangles[i + 1]], polygon[triangles[i + 2]]]);
            Assert.True(MathF.Sign(t) == MathF.Sign(area), "a triangle is flipped, so it lies outside the polygon");
            sum += t;
        }
        // With no triangle flipped, a matching sum rules out gaps: the L must add up to 10 * 4 + 4
        // * 6 = 64.
        Assert.Equal(area, sum, 3);
    }

    /// <summary>
    /// The tolerance is on the length of the difference, not on each component.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 2e-3f, $"expected {expected}, got {actual}");
}
