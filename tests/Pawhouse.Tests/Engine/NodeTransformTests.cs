/*
 * Checks that a node's world position and rotation, once read, follow a later change to the node
 * or to an ancestor. Each test builds a small tree, reads the leaf so that a stale value could
 * show, changes a local transform or the parent, and reads again. The expected value comes from
 * local transforms alone, through Expected or a product of local rotations, so it does not lean on
 * the value under test.
 */
using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse.Tests.Engine;

/// <summary>World transforms are cached, and every change above a node reaches it.</summary>
public sealed class NodeTransformTests
{
    public static TheoryData<string> Changes => new() { "parent moves", "parent turns", "root scales", "reparented", "own move" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_read_world_position_follows_every_later_change_above_or_at_the_node(string change)
    {
        var root = new Node("root");
        var parent = root.Add("parent");
        var leaf = parent.Add("child").Add("leaf");
        var other = root.Add("other");
        other.LocalPosition = new Vector3(0, 5, 0);
        parent.LocalPosition = new Vector3(1, 0, 0);
        leaf.LocalPosition = new Vector3(0, 0, 1);
        // This read gives (1, 0, 1) and must come before the switch, or there would be no earlier
        // value to go stale.
        var before = leaf.Position;

        switch (change)
        {
            case "parent moves": parent.LocalPosition = new Vector3(2, 0, 0); break;
            case "parent turns": parent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2); break;
            case "root scales": root.LocalScale = new Vector3(2); break;
            // The leaf lands at (0, 5, 1), its local offset under the new parent; a SetParent that
            // kept the world position would fail NotEqual below.
            case "reparented": leaf.SetParent(other); break;
            default: leaf.LocalPosition = new Vector3(0, 0, 3); break;
        }

        var expected = Expected(leaf);
        Assert.NotEqual(before, leaf.Position);
        Assert.True(Vector3.Distance(expected, leaf.Position) < 1e-5f, $"{leaf.Position} != {expected}");
    }

    [Fact]
    public void A_read_world_rotation_follows_a_turn_above_whichever_cache_was_read_first()
    {
        var root = new Node("root");
        var parent = root.Add("parent");
        var leaf = parent.Add("leaf");
        leaf.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);
        _ = leaf.Rotation;
        root.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        var expected = root.LocalRotation * parent.LocalRotation * leaf.LocalRotation;
        Assert.True(Quaternion.Dot(expected, leaf.Rotation) > 0.99999f, $"{leaf.Rotation} != {expected}");

        _ = leaf.Position;
        parent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.7f);
        expected = root.LocalRotation * parent.LocalRotation * leaf.LocalRotation;
        Assert.True(Quaternion.Dot(expected, leaf.Rotation) > 0.99999f, $"{leaf.Rotation} != {expected}");
    }

    // The world position from the local transforms alone, without any cache.
    private static Vector3 Expected(Node node)
    {
        var m = Matrix4x4.Identity;
        // Going from leaf to root applies the leaf's own transform first, because System.Numerics
        // multiplies row vectors from the left.
        for (var n = node; n != null; n = n.Parent) m *= n.LocalMatrix;
        return m.Translation;
    }
}
