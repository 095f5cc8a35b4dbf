/*
 * Checks the built puppy as a skeleton that clips, clothes and touches rely on: node paths,
 * collider tags, left and right, size, and what a tap finds. Each test builds a fresh dog in its
 * own world and reads the node tree directly; only the touch test needs a camera and the physics
 * world. No frame is run here, so the pose is the one that the builder leaves.
 */
using System.Numerics;
using Pawhouse.Engine;
using Xunit;

namespace Pawhouse.Tests.Content;

public class PuppyModelTests
{
    /// <summary>
    /// A fixed screen size, passed to both camera conversions so that a point and its ray agree.
    /// </summary>
    private static readonly Vector2 Screen = new(1280, 720);
    private readonly World _world = new(new GameClock(new DateTime(2026, 5, 1, 9, 30, 0)), new MemoryPreferenceStore());

    public PuppyModelTests() => _world.Log.Sink = null;

    public static TheoryData<int> Breeds => new() { 1, 2, 3 };

    /// <summary>
    /// Paths are relative to the dog's root and are searched as text, so renaming or moving a node
    /// in the model breaks its entry here.
    /// </summary>
    private static readonly string[] Named =
    {
        "body", "body/torso", "body/head", "body/head/ear_L", "body/head/ear_R", "body/head/eye_L", "body/head/eye_R",
        "body/head/snout", "body/head/snout/tongue", "body/head/whiskers", "body/tail",
        "body/leg_FL/paw", "body/leg_FR/paw", "body/leg_BL/paw", "body/leg_BR/paw",
        "body/head/slot_maozi", "body/head/slot_yanjing", "body/slot_xianglian", "body/slot_shangyi",
        "body/leg_FL/paw/slot_xiezi_FL", "body/leg_FR/paw/slot_xiezi_FR", "body/leg_BL/paw/slot_xiezi_BL", "body/leg_BR/paw/slot_xiezi_BR",
    };

    [Theory]
    [MemberData(nameof(Breeds))]
    public void Every_breed_has_the_named_pivots_and_the_seven_tagged_colliders(int breed)
    {
        var dog = PuppyModel.Build(_world.Persistent.Root, breed);

        Assert.Equal("Dog", dog.Name);
        Assert.All(Named, path => Assert.NotNull(dog.Find(path)));
        var colliders = new List<Collider>();
        dog.GetComponentsInChildren(colliders);
        // Several colliders may share a tag, hence Distinct. Both sides are sorted because the
        // order in the tree does not matter, but a missing or an extra tag fails.
        Assert.Equal(PuppyModel.BodyTags.Order(), colliders.Select(c => c.Node.Tag).Distinct().Order());
        // Colliders sit on their own child nodes, so meshes and clips never scale them by accident.
        Assert.All(colliders, c => Assert.StartsWith("col_", c.Node.Name));
        // The tongue is hidden until a clip scales it up.
        Assert.Equal(Vector3.Zero, dog.Find("body/head/snout/tongue")!.LocalScale);
    }

    [Theory]
    [MemberData(nameof(Breeds))]
    public void The_dogs_left_side_is_plus_x(int breed)
    {
        var dog = PuppyModel.Build(_world.Persistent.Root, breed);

        // The number is the expected sign of X, 1 for the dog's left and -1 for its right. The dog
        // is not turned here, so world X can be used directly.
        foreach (var (tag, side) in new[] { (PuppyModel.ErDuo_L, 1), (PuppyModel.ErDuo_R, -1), (PuppyModel.ZhuaZi_L, 1), (PuppyModel.ZhuaZi_R, -1) })
        {
            // Single also demands that exactly one node in the dog carries each of these tags.
            var collider = dog.Descendants().Single(n => n.Tag == tag);
            Assert.Equal(side, Math.Sign(collider.Position.X));
        }
    }

    [Fact]
    public void Model_stands_on_the_floor_about_one_unit_tall()
    {
        var dog = PuppyModel.Build(_world.Persistent.Root, 1);
        var renderers = new List<MeshRenderer>();
        dog.GetComponentsInChildren(renderers);

        // Every part is a sphere of diameter 1 scaled by its node: its extent along Y is the scaled half axis.
        float Bottom(MeshRenderer r) => r.Node.WorldMatrix.Translation.Y - HalfHeight(r.Node.WorldMatrix);
        float Top(MeshRenderer r) => r.Node.WorldMatrix.Translation.Y + HalfHeight(r.Node.WorldMatrix);
        // The lowest part must touch height 0 to within 0.01, so the dog neither floats nor sinks
        // when its root is put on a floor.
        Assert.InRange(renderers.Min(Bottom), -0.01f, 0.01f);
        Assert.InRange(renderers.Max(Top), 0.9f, 1.05f);
    }

    /// <summary>
    /// M12, M22 and M32 say how far each local axis reaches along world Y, and the length of the
    /// three is the height of the turned, stretched sphere. A sphere scaled to 2 along Y gives M22
    /// = 2 and a half height of 1; tipped on its side with the other scales at 1, it gives 0.5.
    /// </summary>
    private static float HalfHeight(Matrix4x4 m) => 0.5f * new Vector3(m.M12, m.M22, m.M32).Length();

    // The dog faces the camera, or stands side-on (yaw 90) so its flank shows.
    public static TheoryData<string, float, string> Touches => new()
    {
        { "body/head/slot_maozi", 0, PuppyModel.Tou },
        { "body/head/eye_L", 0, PuppyModel.YanJing },
        { "body/head/eye_R", 0, PuppyModel.YanJing },
        { "body/head/ear_L/col_erduo", 0, PuppyModel.ErDuo_L },
        { "body/head/ear_R/col_erduo", 0, PuppyModel.ErDuo_R },
        { "body/leg_FL/paw", 0, PuppyModel.ZhuaZi_L },
        { "body/leg_FR/paw", 0, PuppyModel.ZhuaZi_R },
        { "body/torso", 90, PuppyModel.Body },
    };

    [Theory]
    [MemberData(nameof(Touches))]
    public void A_touch_through_the_camera_finds_the_part_under_it(string part, float yaw, string tag)
    {
        var dog = PuppyModel.Build(_world.Persistent.Root, 2);
        // Turned before the target is read, since its world position depends on the dog's
        // rotation.
        dog.LocalRotation = Rotations.FromEuler(new Vector3(0, yaw, 0));
        var camera = _world.Persistent.Root.Add("camera").AddComponent(new Camera { FieldOfView = 40 });
        camera.LookAt(new Vector3(0, 1.3f, 2.6f), new Vector3(0, 0.45f, 0));
        var target = dog.Find(part)!;
        // A collider's centre is in its node's own space and may be off the pivot, so it is moved
        // into world space. Parts without a sphere collider on the node itself are aimed at by
        // their pivot.
        var point = target.GetComponent<SphereCollider>() is { } sphere
            ? Vector3.Transform(sphere.Center, target.WorldMatrix)
            : target.Position;

        // Goes from the world to a pixel and back to a ray, as a real tap would, so both camera
        // conversions are tested along with the colliders.
        var ray = camera.ScreenPointToRay(camera.WorldToScreenPoint(point, Screen), Screen);

        Assert.True(_world.Physics.Raycast(ray, out var hit));
        // The tag is read from the node that was hit, which need not be the target: aiming at the
        // hat slot must find the head.
        Assert.Equal(tag, hit.Node.Tag);
    }
}
