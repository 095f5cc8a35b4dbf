/*
 * Checks ray casts and trigger contacts on small scenes whose distances and overlaps can be worked
 * out by hand. Tests place nodes through Add and its Box and Ball shorthands, then either cast a
 * ray straight away or run World.Frame, which is when contacts are reported. Contact tests read
 * what handler components, nested at the end of the class, recorded on their nodes. xUnit builds a
 * new instance for each test case, so the world in the field starts empty each time and nothing
 * carries over.
 */
using System.Numerics;
using Pawhouse.Engine;
using Xunit;

namespace Pawhouse.Tests.Engine;

public class PhysicsTests
{
    /// <summary>
    /// Starts at the origin and looks along -Z, so a collider is ahead at negative z, and the
    /// distance to a centred one is its depth less its half size.
    /// </summary>
    private static readonly Ray Forward = new(Vector3.Zero, -Vector3.UnitZ);
    private readonly World _world = new(new GameClock(new DateTime(2026, 5, 1, 9, 30, 0)), new MemoryPreferenceStore());

    /// <summary>
    /// Lines are still kept with no sink: the test of the throwing handler reads them from
    /// Log.Lines.
    /// </summary>
    public PhysicsTests() => _world.Log.Sink = null;

    /// <summary>How a test collider is made: "box" (size) or "sphere" (radius = size X), placed and turned.</summary>
    public sealed record Body(string Kind, Vector3 Position, Vector3 Size, Vector3 Euler = default, bool Trigger = false);

    /// <summary>
    /// Position and turn are local to the parent, which is the persistent root unless one is given.
    /// A Kind other than "box" makes a sphere, and that reads only Size.X.
    /// </summary>
    private Node Add(string name, Body body, string tag = "Untagged", Node? parent = null)
    {
        var node = (parent ?? _world.Persistent.Root).Add(name);
        node.Tag = tag;
        node.LocalPosition = body.Position;
        node.LocalRotation = Rotations.FromEuler(body.Euler);
        Collider collider = body.Kind == "box"
            ? node.AddComponent(new BoxCollider { Size = body.Size })
            : node.AddComponent(new SphereCollider { Radius = body.Size.X });
        collider.IsTrigger = body.Trigger;
        return node;
    }

    /// <summary>
    /// The size is the full edge, so a default box reaches 0.5 from its centre, whereas Ball takes
    /// a radius. Naming Trigger skips Euler, which stays zero.
    /// </summary>
    private static Body Box(float x, float y, float z, float size = 1f, bool trigger = false) =>
        new("box", new Vector3(x, y, z), new Vector3(size), Trigger: trigger);

    private static Body Ball(float x, float y, float z, float radius, bool trigger = false) =>
        new("sphere", new Vector3(x, y, z), new Vector3(radius), Trigger: trigger);

    [Fact]
    public void A_ray_hits_the_nearest_collider_and_tells_where()
    {
        // The nearest collider is added last, so the order of adding cannot pass for the order of
        // distance. The ball's surface lies at 5 - 0.5 = 4.5.
        Add("behind", Box(0f, 0f, 5f), "Dog_erduo_L");
        Add("far", Box(0f, 0f, -10f), "Dog_body");
        Add("near", Ball(0f, 0f, -5f, 0.5f), "Dog_tou");

        Assert.True(_world.Physics.Raycast(Forward, out var hit));
        Assert.Equal("Dog_tou", hit.Node.Tag);
        Assert.Equal(4.5f, hit.Distance, 4);
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, -4.5f), hit.Point) < 1e-4f);

        // The filter lets the ray pass through the nearer ball to the box face at 10 - 0.5 = 9.5.
        // Without a filter, a limit of 4 stops short of the ball at 4.5.
        Assert.True(_world.Physics.Raycast(Forward, out hit, filter: c => c.Node.Tag == "Dog_body"));
        Assert.Equal(9.5f, hit.Distance, 4);
        Assert.False(_world.Physics.Raycast(Forward, out _, maxDistance: 4f));
    }

    [Fact]
    public void Hidden_and_destroyed_colliders_are_not_hit()
    {
        var near = Add("near", Box(0f, 0f, -3f));
        var far = Add("far", Box(0f, 0f, -6f));
        near.SetActive(false);
        // No frame runs between SetActive and the cast, so hiding and showing must count for rays
        // at once.
        Assert.True(_world.Physics.Raycast(Forward, out var hit));
        Assert.Equal("far", hit.Node.Name);

        near.SetActive(true);
        _world.Physics.Raycast(Forward, out hit);
        Assert.Equal("near", hit.Node.Name);

        _world.Destroy(near);
        _world.Destroy(far);
        _world.Flush();
        Assert.False(_world.Physics.Raycast(Forward, out _));
    }

    /// <summary>
    /// A distance of -1 stands for a miss. The plank is 4 long and 0.2 thick, centred 5 away: its
    /// face is at 5 - 0.1 = 4.9, and turned end-on its near end is at 5 - 2 = 3. Under a parent
    /// scaled by 2 the face moves to 9.8 and the half length grows to 4, so a ray at 3 hits and one
    /// at 4.5 misses.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1.5f, 4.9f)]    // long along X: a ray 1.5 off-centre still hits its face
    [InlineData(90f, 1f, 1.5f, -1f)]   // turned to lie along Z, the same ray misses
    [InlineData(90f, 1f, 0f, 3f)]      // ... and a centred ray meets its near end
    [InlineData(0f, 2f, 3f, 9.8f)]     // a parent scaled by 2 doubles size and distance
    [InlineData(0f, 2f, 4.5f, -1f)]
    public void Boxes_turn_and_scale_with_their_nodes(float turnY, float parentScale, float rayX, float distance)
    {
        var parent = _world.Persistent.Root.Add("room");
        parent.LocalScale = new Vector3(parentScale);
        Add("plank", new Body("box", new Vector3(0f, 0f, -5f), new Vector3(4f, 0.2f, 0.2f), new Vector3(0f, turnY, 0f)), parent: parent);

        var hit = _world.Physics.Raycast(new Ray(new Vector3(rayX, 0f, 0f), -Vector3.UnitZ), out var found);
        Assert.Equal(distance >= 0f, hit);
        if (hit) Assert.Equal(distance, found.Distance, 3);
    }

    [Fact]
    public void A_camera_ray_through_a_screen_point_finds_what_the_camera_sees()
    {
        var camera = _world.Persistent.Root.Add("Main Camera").AddComponent<Camera>();
        camera.LookAt(new Vector3(0f, 1f, 5f), new Vector3(0f, 1f, 0f));
        // The box stands at the point the camera is aimed at, so the ray through the middle of the
        // screen meets it, while one through pixel (10, 10), near a corner, passes wide.
        Add("dog", Box(0f, 1f, 0f), "Dog_body");
        var screen = new Vector2(1280f, 720f);

        Assert.True(_world.Physics.Raycast(camera.ScreenPointToRay(screen / 2f, screen), out var hit));
        Assert.Equal("Dog_body", hit.Node.Tag);
        Assert.False(_world.Physics.Raycast(camera.ScreenPointToRay(new Vector2(10f, 10f), screen), out _));
    }

    [Fact]
    public void A_trigger_enters_once_stays_while_touching_and_exits_when_apart()
    {
        var patch = Add("paomo", Box(0f, 0f, 0f, trigger: true));
        var scrubber = Add("zaojin", Ball(-2f, 0f, 0f, 0.25f), "Shower_ZaoJin");
        var onPatch = patch.AddComponent<Contacts>();
        var onScrubber = scrubber.AddComponent<Contacts>();

        _world.Frame(0.02f);
        Assert.Empty(onPatch.Log);

        // The patch ends at x = 0.5 and the ball now reaches back to 0.6 - 0.25 = 0.35, so they
        // overlap. The first of the five frames gives the enter, the other four a stay each.
        scrubber.LocalPosition = new Vector3(0.6f, 0f, 0f);
        for (var i = 0; i < 5; i++) _world.Frame(0.02f);
        Assert.Equal(new[] { "enter zaojin", "stay zaojin", "stay zaojin", "stay zaojin", "stay zaojin" }, onPatch.Log);
        // The scrubber is no trigger itself, yet it hears of the contact too: one trigger in the
        // pair is enough for both sides.
        Assert.Equal("enter paomo", onScrubber.Log[0]);

        scrubber.LocalPosition = new Vector3(2f, 0f, 0f);
        _world.Frame(0.02f);
        // The second frame apart shows that the exit is not sent again.
        _world.Frame(0.02f);
        Assert.Equal("exit zaojin", onPatch.Log[^1]);
        Assert.Single(onPatch.Log, e => e.StartsWith("exit"));
        Assert.Single(onScrubber.Log, e => e.StartsWith("exit"));
    }

    [Fact]
    public void Only_pairs_with_a_trigger_touch_and_hiding_one_or_clearing_its_flag_ends_the_contact()
    {
        var solid = Add("wall", Box(0f, 0f, 0f));
        var other = Add("table", Box(0.9f, 0f, 0f));
        // The ball overlaps the wall only: the table begins at x = 0.4, beyond the ball's radius
        // of 0.3.
        var ball = Add("qiu", Ball(0f, 0.5f, 0f, 0.3f, trigger: true));
        var onWall = solid.AddComponent<Contacts>();
        other.AddComponent<Contacts>();

        _world.Frame(0.02f);
        Assert.Equal(new[] { "enter qiu" }, onWall.Log); // the two solid boxes overlap, yet report nothing

        ball.SetActive(false);
        _world.Frame(0.02f);
        Assert.Equal("exit qiu", onWall.Log[^1]);
        ball.SetActive(true);
        _world.Frame(0.02f);
        Assert.Equal("enter qiu", onWall.Log[^1]);

        // A trigger flag set or cleared on a shown collider counts from the next step.
        solid.GetComponent<Collider>()!.IsTrigger = true;
        // The wall's contact with the ball was already open, so it goes on as a stay although the
        // wall is now a trigger too. Its overlap with the table counts for the first time and
        // enters.
        _world.Frame(0.02f);
        Assert.Equal(new[] { "enter table", "stay qiu" }, onWall.Log[^2..]);
        solid.GetComponent<Collider>()!.IsTrigger = false;
        ball.GetComponent<Collider>()!.IsTrigger = false;
        // Nothing has moved, but neither pair has a trigger left, so both contacts end.
        _world.Frame(0.02f);
        Assert.Equal(new[] { "exit table", "exit qiu" }, onWall.Log[^2..]);
    }

    /// <summary>
    /// The first body of each row carries the trigger, and the last value tells whether the two
    /// touch. A unit cube turned by 45 degrees reaches 0.707 along X, past the other box's near
    /// side at 1.1 - 0.5 = 0.6, yet its slanted face stays clear of that box's corner. The
    /// edge-to-edge rows use the same turns, with the second box a tenth nearer. Beside the box
    /// corner, the ball's centre is 0.354 away at 0.75 and 0.283 away at 0.7, against a radius of
    /// 0.3.
    /// </summary>
    public static TheoryData<string, Body, Body, bool> Overlaps => new()
    {
        { "turned boxes whose outer boxes overlap", new Body("box", Vector3.Zero, Vector3.One, new Vector3(0f, 0f, 45f), true), Box(1.1f, 1.1f, 0f), false },
        { "turned boxes overlapping", new Body("box", Vector3.Zero, Vector3.One, new Vector3(0f, 0f, 45f), true), Box(0.8f, 0.8f, 0f), true },
        // Only an edge-by-edge axis parts these two; every face axis shows them overlapping.
        { "turned boxes parted edge to edge", new Body("box", Vector3.Zero, Vector3.One, new Vector3(60f, 30f, 45f), true), new Body("box", new Vector3(-1.1f, 0.5f, 0.7f), Vector3.One, new Vector3(60f, 60f, 0f)), false },
        { "turned boxes meeting edge to edge", new Body("box", Vector3.Zero, Vector3.One, new Vector3(60f, 30f, 45f), true), new Body("box", new Vector3(-0.99f, 0.45f, 0.63f), Vector3.One, new Vector3(60f, 60f, 0f)), true },
        { "a sphere just off a box corner", Box(0f, 0f, 0f, trigger: true), Ball(0.75f, 0.75f, 0f, 0.3f), false },
        { "a sphere on a box corner", Box(0f, 0f, 0f, trigger: true), Ball(0.7f, 0.7f, 0f, 0.3f), true },
        { "a sphere by a turned box", new Body("box", Vector3.Zero, new Vector3(4f, 0.2f, 0.2f), new Vector3(0f, 90f, 0f), true), Ball(1.5f, 0f, 0f, 0.3f), false },
        { "spheres almost touching", Ball(0f, 0f, 0f, 0.5f, trigger: true), Ball(1.01f, 0f, 0f, 0.5f), false },
        { "spheres touching", Ball(0f, 0f, 0f, 0.5f, trigger: true), Ball(0.99f, 0f, 0f, 0.5f), true },
    };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void Trigger_contacts_follow_the_true_shapes(string what, Body a, Body b, bool touching)
    {
        var first = Add("a", a);
        Add("b", b);
        var contacts = first.AddComponent<Contacts>();
        _world.Frame(0.02f);
        // After a single frame a touching pair has logged just its enter, and a parted pair
        // nothing. The row's description serves only the failure message.
        Assert.True(touching == (contacts.Log.Count == 1), $"{what}: {string.Join(", ", contacts.Log)}");
    }

    [Fact]
    public void Two_dimensional_triggers_meet_in_canvas_space_and_ignore_3D_colliders()
    {
        var canvas = _world.Persistent.Root.Add("UI_DaFeiJi");
        var enemies = canvas.Add("enemies");
        // The parent's offset matters: 100 + 300 puts the enemy at x = 400, in the bullet's path.
        // Taken by its local x alone, it would end at 350 and the bullet would miss it.
        enemies.LocalPosition = new Vector3(100f, 0f, 0f);
        var enemy = enemies.Add("enemy");
        enemy.LocalPosition = new Vector3(300f, 200f, 0f);
        enemy.AddComponent(new BoxCollider2D { Size = new Vector2(100f, 60f), IsTrigger = true });
        var hits = enemy.AddComponent<Contacts>();
        var bullet = canvas.Add("bullet");
        bullet.LocalPosition = new Vector3(400f, -100f, 0f);
        bullet.AddComponent(new CircleCollider2D { Radius = 10f });
        // This 3D trigger sits right on the enemy, whose Contacts also listens for 3D events, so a
        // mix-up of the two kinds would show in the log.
        Add("solid", Ball(400f, 200f, 0f, 50f, trigger: true));

        for (var i = 0; i < 10; i++)
        {
            // The enemy spans y from 170 to 230 and the bullet's radius is 10. Steps of 40 bring
            // the bullet to 140 (apart), 180 (enter), 220 (stay) and 260 (exit).
            bullet.LocalPosition += new Vector3(0f, 40f, 0f);
            _world.Frame(0.02f);
        }
        Assert.Equal(new[] { "enter2D bullet", "stay2D bullet", "exit2D bullet" }, hits.Log);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_others_still_hear_of_the_contact()
    {
        var patch = Add("paomo", Box(0f, 0f, 0f, trigger: true));
        // The throwing handler is added before the recording one on the same node, so an exception
        // that escaped could keep the second from hearing of the contact.
        patch.AddComponent<Throwing>();
        var contacts = patch.AddComponent<Contacts>();
        Add("spray", Ball(0f, 0f, 0f, 0.2f));
        _world.Frame(0.02f);
        Assert.Equal(new[] { "enter spray" }, contacts.Log);
        Assert.Contains(_world.Log.Lines, l => l.Contains("splash"));
    }

    [Fact]
    public void Steady_contacts_and_ray_casts_do_not_allocate()
    {
        for (var i = 0; i < 10; i++) Add($"patch{i}", Box(i * 0.5f, 0f, 0f, trigger: true));
        var scrubber = Add("scrubber", Ball(0f, 0f, 0f, 1f));
        scrubber.AddComponent<Quiet>();
        // Ten warm-up frames take the ball twice through its five positions, so every set of
        // contacts has come up before allocations are counted.
        Step(10);
        Assert.Equal(0, Allocations.Fewest(() => Step(200)));

        void Step(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                // The ball moves each frame and jumps back from 4 to 0, so contacts open and close
                // within the measured run as well as stay.
                scrubber.LocalPosition = new Vector3(i % 5, 0f, 0f);
                _world.Frame(0.02f);
                _world.Physics.Raycast(new Ray(new Vector3(0f, 0f, 5f), -Vector3.UnitZ), out _);
            }
        }
    }

    /// <summary>
    /// Keeps events in the order they arrive, naming the other node. The 2D events carry their own
    /// prefix, so the log tells which kind of collider was met.
    /// </summary>
    private sealed class Contacts : Component, ITriggerHandler, ITriggerHandler2D
    {
        public List<string> Log { get; } = new();
        public void OnTriggerEnter(Collider other) => Log.Add($"enter {other.Node.Name}");
        public void OnTriggerStay(Collider other) => Log.Add($"stay {other.Node.Name}");
        public void OnTriggerExit(Collider other) => Log.Add($"exit {other.Node.Name}");
        public void OnTriggerEnter2D(Collider2D other) => Log.Add($"enter2D {other.Node.Name}");
        public void OnTriggerStay2D(Collider2D other) => Log.Add($"stay2D {other.Node.Name}");
        public void OnTriggerExit2D(Collider2D other) => Log.Add($"exit2D {other.Node.Name}");
    }

    private sealed class Throwing : Component, ITriggerHandler
    {
        public void OnTriggerEnter(Collider other) => throw new InvalidOperationException("splash");
    }

    /// <summary>
    /// Counts instead of logging, since building strings would itself allocate and spoil the
    /// measurement.
    /// </summary>
    private sealed class Quiet : Component, ITriggerHandler
    {
        /// <summary>
        /// Goes up on enter and down on exit, so it holds the number of contacts now open.
        /// </summary>
        public int Count;
        public void OnTriggerEnter(Collider other) => Count++;
        public void OnTriggerExit(Collider other) => Count--;
    }
}
