/*
 * Builds each care room under a bare House node and checks what the home scene and the dog's clips
 * depend on: node order and names, tags, animation states, camera framing, and the distances
 * between props and dog. Build makes a room, and Anchor and RoomCamera find the dog's place and
 * the view in it. Tap tests project a world point to the screen and cast a ray back through the
 * same pixel, as a finger would. Animation tests advance the world in steps of 0.02 seconds, and
 * the theories take their rooms and names from the tables beside them.
 */
using System.Numerics;
using Pawhouse.Engine;
using Xunit;

namespace Pawhouse.Tests.Content;

/// <summary>The living room, food room, toilet room and bathroom as the home scene and the dog's clips rely on them.</summary>
public class CareRoomsTests
{
    private static readonly Vector2 Screen = new(1280, 720);
    // The HUD's bands at the top and bottom of the 1080-high layout, scaled to the test screen.
    private const float HudTop = 200f / 1080f * 720f;
    /// <summary>
    /// The free strip runs from about y 133 to y 600, with y growing downwards. A prop whose centre
    /// projects outside it would sit under the HUD's buttons.
    /// </summary>
    private const float HudBottom = 720f - 180f / 1080f * 720f;

    private readonly World _world = new(new GameClock(new DateTime(2026, 5, 1, 9, 30, 0)), new MemoryPreferenceStore());
    private readonly List<string> _log = new();
    private readonly Node _house;

    public CareRoomsTests()
    {
        // Catches the engine's log lines, so a test can look for complaints about nodes an
        // animation clip failed to find.
        _world.Log.Sink = _log.Add;
        _house = _world.Persistent.Root.Add("House");
    }

    /// <summary>
    /// The last arm takes any other name, so a mistyped room builds the bathroom; the check on the
    /// root's name is what would show it.
    /// </summary>
    private Node Build(string room) => room switch
    {
        HomeRooms.LivingRoom => LivingRoomScene.Build(_house),
        HomeRooms.FoodRoom => FoodRoomScene.Build(_house),
        HomeRooms.WCRoom => WCRoomScene.Build(_house),
        _ => ShowerRoomScene.Build(_house),
    };

    /// <summary>
    /// Finds the anchor by child position and not by name, so the order in which a room adds its
    /// children matters. It is the root's second child, except in the bathroom, where it sits two
    /// levels down as the second child of the model's inner node.
    /// </summary>
    private static Node Anchor(Node root) =>
        root.Name == HomeRooms.ShowerRoom ? root.GetChild(0).GetChild(0).GetChild(1) : root.GetChild(1);

    /// <summary>
    /// Looks only at the root's direct children, and Single throws unless exactly one of them has a
    /// camera.
    /// </summary>
    private static Camera RoomCamera(Node root) =>
        root.Children.Select(c => c.GetComponent<Camera>()).Single(c => c != null)!;

    private void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += 0.02f) _world.Frame(0.02f);
    }

    /// <summary>
    /// The states each room's model has to offer. The bathroom has none, so its row still checks
    /// the structure and the idle state, but plays nothing.
    /// </summary>
    public static TheoryData<string, string[]> RoomStates => new()
    {
        {
            HomeRooms.LivingRoom, new[]
            {
                Animation_Event_Name.Living_Scence_DianHuaPen, Animation_Event_Name.Living_Scence_Music1, Animation_Event_Name.Living_Scence_Music2,
                Animation_Event_Name.Living_Scence_XiuXi_ShangShaFa, Animation_Event_Name.Living_Scence_XiuXi_XiaShaFa, Animation_Event_Name.Living_Scence_BaMen,
                Animation_Event_Name.Living_Scence_TV, Animation_Event_Name.Living_Scence_NaoShaFa,
            }
        },
        {
            HomeRooms.FoodRoom, new[]
            {
                Animation_Event_Name.Food_Scence_GuoZhiJi, Animation_Event_Name.Food_Scence_WeiBoLu, Animation_Event_Name.Food_Scence_BingXiang,
                Animation_Event_Name.Food_Scence_ChiDongXi,
            }
        },
        {
            HomeRooms.WCRoom, new[]
            {
                Animation_Event_Name.WC_Scence_ShangWC, Animation_Event_Name.WC_Scence_ShangWanWC, Animation_Event_Name.WC_Scence_ShuiLongTou,
                Animation_Event_Name.WC_Scence_SaoDiChe,
            }
        },
        { HomeRooms.ShowerRoom, Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(RoomStates))]
    public void Room_root_holds_the_model_with_its_states_and_the_dog_anchor(string room, string[] states)
    {
        var root = Build(room);

        Assert.Equal(room, root.Name);
        Assert.Same(_house, root.Parent);
        Assert.True(root.ActiveSelf);
        // The root adds no offset or turn of its own, so positions written relative to the room
        // hold in the world as long as the house stays at the origin.
        Assert.Equal(Vector3.Zero, root.LocalPosition);
        Assert.Equal(Quaternion.Identity, root.LocalRotation);
        var animator = root.GetChild(0).GetComponent<Animator>();
        Assert.NotNull(animator);
        Assert.Equal(RoomKit.Idle, animator!.CurrentStateName);
        Assert.All(states, s => Assert.NotNull(animator.Controller!.GetState(s)));
        var anchor = Anchor(root);
        Assert.Equal(RoomKit.AnchorName, anchor.Name);
        // The dog is built under the anchor, so the anchor starts empty, unrotated and unscaled;
        // anything else would distort the dog or shift its child order.
        Assert.Equal(0, anchor.ChildCount);
        Assert.Equal(Quaternion.Identity, anchor.LocalRotation);
        Assert.Equal(Vector3.One, anchor.LocalScale);
        Assert.NotNull(RoomCamera(root));
    }

    /// <summary>
    /// Pins the nesting that Anchor walks by index: one inner node, with the tub first and the
    /// anchor second. Another child slipped in before the anchor would put the dog in the wrong
    /// place.
    /// </summary>
    [Fact]
    public void Bathroom_model_has_one_inner_node_holding_the_tub_then_the_anchor()
    {
        var root = Build(HomeRooms.ShowerRoom);

        var model = root.GetChild(0);
        Assert.Equal(ShowerRoomScene.ModelName, model.Name);
        Assert.Equal(1, model.ChildCount);
        var inner = model.GetChild(0);
        Assert.Equal(2, inner.ChildCount);
        Assert.Contains(inner.GetChild(0).Descendants(), n => n.GetComponent<MeshRenderer>() != null);
        Assert.Equal(RoomKit.AnchorName, inner.GetChild(1).Name);
        // The hand shower's drag keeps it within x -0.2 to 0.33: the dog must stand in that range.
        Assert.InRange(inner.GetChild(1).Position.X, -0.2f, 0.33f);
    }

    /// <summary>
    /// Plays each state from idle and asks three things of it: that it moves something, that it
    /// returns to idle, and that it leaves the props where they were. A prop left slightly off
    /// would otherwise drift further with each play.
    /// </summary>
    [Theory]
    [MemberData(nameof(RoomStates))]
    public void Every_room_state_plays_and_leaves_the_props_at_rest_back_in_idle(string room, string[] states)
    {
        var root = Build(room);
        var model = root.GetChild(0);
        var animator = model.GetComponent<Animator>()!;
        // Taken once before the first state, so later states are measured against the untouched
        // room and not against what the one before them left.
        var rest = model.Descendants().ToDictionary(n => n, n => (n.LocalPosition, n.LocalRotation, n.LocalScale));

        // Runs afresh on each call and names the nodes that have left their rest pose. The dot
        // product is taken as an absolute value because q and -q are the same rotation; 0.9999
        // allows a turn of about 1.6 degrees.
        IEnumerable<string> OutOfPlace() => rest.Where(e => Vector3.Distance(e.Key.LocalPosition, e.Value.LocalPosition) >= 1e-3f
            || MathF.Abs(Quaternion.Dot(e.Key.LocalRotation, e.Value.LocalRotation)) <= 0.9999f
            || Vector3.Distance(e.Key.LocalScale, e.Value.LocalScale) >= 1e-3f).Select(e => e.Key.Path);

        foreach (var state in states)
        {
            animator.Play(state);
            Assert.Equal(state, animator.CurrentStateName);
            var moved = false;
            // The toilet's lift chains into its flush; everything else goes straight back.
            var until = animator.Controller!.GetState(state)!.Clip.Duration + WCRoomScene.FlushSeconds + 0.2f;
            // Checks for movement on every frame, since a prop that swings out and back would look
            // untouched at the end.
            for (var t = 0f; t < until; t += 0.02f)
            {
                _world.Frame(0.02f);
                moved |= OutOfPlace().Any();
            }
            Assert.True(moved, $"{state} moves nothing");
            Assert.Equal(RoomKit.Idle, animator.CurrentStateName);
            Assert.Empty(OutOfPlace());
        }
        // A clip that names a node the model lacks is only logged, so without this check a
        // misspelt path would go unnoticed as long as something else moved.
        Assert.DoesNotContain(_log, line => line.Contains("missing node"));
    }

    /// <summary>
    /// Follows the chain by time: half a second before the sitting ends the lid must be up, 0.1
    /// seconds after it the flush must be playing, and 0.1 seconds after the flush the model must
    /// be idle with the lid shut.
    /// </summary>
    [Fact]
    public void Toilet_lid_is_up_while_the_dog_sits_and_shut_after_the_flush()
    {
        var root = Build(HomeRooms.WCRoom);
        var animator = root.GetChild(0).GetComponent<Animator>()!;
        var lid = root.FindDeep("lid")!;

        animator.Play(Animation_Event_Name.WC_Scence_ShangWC);
        Run(WCRoomScene.SitSeconds - 0.5f);
        // The lid lies flat at its identity rotation, so its own Z axis pointing up means it has
        // been raised. Above 0.9 is within about 26 degrees of upright.
        Assert.True(Vector3.Transform(Vector3.UnitZ, lid.LocalRotation).Y > 0.9f, "the lid stands up");
        Run(0.6f);
        Assert.Equal(Animation_Event_Name.WC_Scence_ShangWanWC, animator.CurrentStateName);
        Run(WCRoomScene.FlushSeconds);
        Assert.Equal(RoomKit.Idle, animator.CurrentStateName);
        Assert.True(MathF.Abs(Quaternion.Dot(lid.LocalRotation, Quaternion.Identity)) > 0.9999f);
    }

    /// <summary>
    /// This animator sits on the room's root, apart from the one on the model that plays the room's
    /// states.
    /// </summary>
    [Fact]
    public void Living_room_root_rests_in_a_static_idle_for_the_television()
    {
        var root = Build(HomeRooms.LivingRoom);

        var animator = root.GetComponent<Animator>();
        Assert.NotNull(animator);
        Assert.Equal(RoomKit.Idle, animator!.CurrentStateName);
    }

    /// <summary>
    /// The props a player can tap, by room. Each must be reachable with the dog standing in the
    /// room.
    /// </summary>
    public static TheoryData<string, string> Tags => new()
    {
        { HomeRooms.LivingRoom, LivingRoomScene.Sofa },
        { HomeRooms.LivingRoom, LivingRoomScene.TV },
        { HomeRooms.LivingRoom, LivingRoomScene.Flower },
        { HomeRooms.LivingRoom, LivingRoomScene.Music },
        { HomeRooms.LivingRoom, LivingRoomScene.Door },
        { HomeRooms.LivingRoom, LivingRoomScene.LittleGame },
        { HomeRooms.FoodRoom, FoodRoomScene.BingXiang },
        { HomeRooms.FoodRoom, FoodRoomScene.ZhaZhiJi },
        { HomeRooms.FoodRoom, FoodRoomScene.WeiBoLu },
        { HomeRooms.WCRoom, WCRoomScene.MaTong },
        { HomeRooms.WCRoom, WCRoomScene.ShuiLongTou },
        { HomeRooms.WCRoom, WCRoomScene.SaoDiChe },
        { HomeRooms.WCRoom, WCRoomScene.YuShi },
        { HomeRooms.ShowerRoom, ShowerRoomScene.ZaoJinTag },
    };

    [Theory]
    [MemberData(nameof(Tags))]
    public void Tapping_a_prop_where_it_shows_hits_its_tag_with_the_dog_in_the_room(string room, string tag)
    {
        var root = Build(room);
        // The dog is built first because its colliders can block the ray; a prop hidden behind it
        // would fail here.
        PuppyModel.Build(Anchor(root), 1);
        var camera = RoomCamera(root);
        var colliders = new List<Collider>();
        root.GetComponentsInChildren(colliders);
        // Several colliders may share a tag; the first one's centre is the point tapped, while a
        // hit on any collider with that tag passes.
        var prop = colliders.First(c => c.Node.Tag == tag);

        var point = camera.WorldToScreenPoint(prop.Bounds.Center, Screen);
        Assert.InRange(point.X, 0, Screen.X);
        Assert.InRange(point.Y, HudTop, HudBottom);
        Assert.True(_world.Physics.Raycast(camera.ScreenPointToRay(point, Screen), out var hit));
        Assert.Equal(tag, hit.Collider.Node.Tag);
    }

    [Theory]
    [InlineData(HomeRooms.LivingRoom)]
    [InlineData(HomeRooms.FoodRoom)]
    [InlineData(HomeRooms.WCRoom)]
    [InlineData(HomeRooms.ShowerRoom)]
    public void Dog_at_the_anchor_is_hit_first_and_stands_clear_of_the_props(string room)
    {
        var root = Build(room);
        var anchor = Anchor(root);
        var dog = PuppyModel.Build(anchor, 1);
        var camera = RoomCamera(root);
        var colliders = new List<Collider>();
        root.GetComponentsInChildren(colliders);
        // Single also requires that the dog has exactly one collider tagged as its head.
        var head = colliders.Single(c => c.Node.Tag == PuppyModel.Tou);

        var point = camera.WorldToScreenPoint(head.Bounds.Center, Screen);
        Assert.InRange(point.Y, HudTop, HudBottom);
        // The dog sits in the lower middle of the picture.
        Assert.InRange(camera.WorldToScreenPoint(anchor.Position + new Vector3(0, 0.5f, 0), Screen).Y, Screen.Y * 0.45f, Screen.Y * 0.8f);
        Assert.True(_world.Physics.Raycast(camera.ScreenPointToRay(point, Screen), out var hit));
        Assert.StartsWith("Dog_", hit.Collider.Node.Tag);

        // Stands for the room the dog's body takes up, centred half a unit above the anchor. Its
        // colliders are left out of the comparison below, and so is the living room floor it
        // stands on.
        var standing = new Bounds(anchor.Position + new Vector3(0, 0.5f, 0), new Vector3(0.6f, 1f, 0.8f));
        var floorTags = new[] { LivingRoomScene.DiBan };
        Assert.All(colliders.Where(c => !c.Node.IsDescendantOf(dog) && !floorTags.Contains(c.Node.Tag)),
            c => Assert.False(c.Bounds.Intersects(standing), $"{c.Node.Path} overlaps the dog"));
    }

    /// <summary>
    /// The dog is present, so the point has to be far enough forward and to the side for the ray to
    /// pass it and reach the floor.
    /// </summary>
    [Fact]
    public void Living_room_floor_answers_a_tap_in_front_of_the_dog()
    {
        var root = Build(HomeRooms.LivingRoom);
        PuppyModel.Build(Anchor(root), 1);
        var camera = RoomCamera(root);

        var point = camera.WorldToScreenPoint(new Vector3(0.4f, 0, 1.3f), Screen);
        Assert.True(_world.Physics.Raycast(camera.ScreenPointToRay(point, Screen), out var hit));
        Assert.Equal(LivingRoomScene.DiBan, hit.Collider.Node.Tag);
    }

    // Surfaces the dog's clips put its body on: a ray straight down onto the spot meets the prop there.
    public static TheoryData<string, string, string> Seats => new()
    {
        { HomeRooms.LivingRoom, LivingRoomScene.Sofa, nameof(RoomSpots.LivingSofaSeat) },
        { HomeRooms.WCRoom, WCRoomScene.MaTong, nameof(RoomSpots.WCToiletSeat) },
    };

    /// <summary>
    /// Spots are offsets from the anchor, so moving the anchor or a seat without the other leaves
    /// the dog floating or sunk. The ray from three units up must meet the seat first, within 0.02
    /// of the spot's height.
    /// </summary>
    [Theory]
    [MemberData(nameof(Seats))]
    public void Seats_meet_the_spots_the_dog_sits_on(string room, string tag, string spotName)
    {
        var root = Build(room);
        // Reads the spot by name through reflection, which finds public fields only; turning one
        // into a property would make GetField return null.
        var spot = (Vector3)typeof(RoomSpots).GetField(spotName)!.GetValue(null)!;
        var world = Anchor(root).Position + spot;

        Assert.True(_world.Physics.Raycast(new Ray(world + new Vector3(0, 3, 0), -Vector3.UnitY), out var hit));
        Assert.Equal(tag, hit.Collider.Node.Tag);
        Assert.Equal(world.Y, hit.Point.Y, 0.02f);
    }

    /// <summary>
    /// The bowl stands at the food spot, while the node holding the foods lies on the anchor
    /// itself, so positions below it are measured from the dog's place.
    /// </summary>
    [Fact]
    public void Bowl_stands_at_its_spot_in_front_of_the_dog()
    {
        var root = Build(HomeRooms.FoodRoom);

        Assert.Equal(Anchor(root).Position + RoomSpots.FoodBowl, root.FindDeep(FoodRoomScene.Bowl)!.Position);
        Assert.Equal(Anchor(root).Position, root.FindDeep(FoodRoomScene.AllFoods)!.Position);
    }

    // The nodes later behaviour looks up by name, and whether each starts shown.
    public static TheoryData<string, string, bool> Named => new()
    {
        { HomeRooms.LivingRoom, LivingRoomScene.TVScreen, false },
        { HomeRooms.LivingRoom, LivingRoomScene.TVScreen + "/channels/channel_0", true },
        { HomeRooms.LivingRoom, LivingRoomScene.TVScreen + "/channels/channel_1", false },
        { HomeRooms.LivingRoom, LivingRoomScene.TVScreen + "/channels/channel_2", false },
        { HomeRooms.LivingRoom, LivingRoomScene.EffectMusic1, false },
        { HomeRooms.LivingRoom, LivingRoomScene.EffectMusic2, false },
        { HomeRooms.LivingRoom, LivingRoomScene.EffectShuiJiao, false },
        { HomeRooms.LivingRoom, "gold1", false },
        { HomeRooms.LivingRoom, "gold4", false },
        { HomeRooms.LivingRoom, "goldjump1", true },
        { HomeRooms.LivingRoom, "goldjump4", true },
        { HomeRooms.LivingRoom, LivingRoomScene.DoorLeaf, true },
        { HomeRooms.LivingRoom, LivingRoomScene.DoorOpen, true },
        { HomeRooms.LivingRoom, LivingRoomScene.DoorClose, true },
        { HomeRooms.LivingRoom, LivingRoomScene.GiftBoxPoint, true },
        { HomeRooms.FoodRoom, FoodRoomScene.FridgeDoor, true },
        { HomeRooms.FoodRoom, FoodRoomScene.FridgeOpen, true },
        { HomeRooms.FoodRoom, FoodRoomScene.FridgeClose, true },
        { HomeRooms.FoodRoom, FoodRoomScene.MicrowaveLight, false },
        { HomeRooms.FoodRoom, FoodRoomScene.Bowl, true },
        { HomeRooms.FoodRoom, FoodRoomScene.AllFoods, true },
        { HomeRooms.WCRoom, WCRoomScene.Water, false },
        { HomeRooms.ShowerRoom, ShowerRoomScene.ZaoJin, true },
        { HomeRooms.ShowerRoom, ShowerRoomScene.LianPengTou, true },
        { HomeRooms.ShowerRoom, ShowerRoomScene.LianPengTou + "/" + ShowerRoomScene.Spray, false },
        { HomeRooms.ShowerRoom, ShowerRoomScene.Spray + "/" + ShowerRoomScene.SprayCollider, true },
        { HomeRooms.ShowerRoom, ShowerRoomScene.GoldCube, false },
        { HomeRooms.ShowerRoom, ShowerRoomScene.EffectGold, false },
    };

    [Theory]
    [MemberData(nameof(Named))]
    public void Named_nodes_exist_with_their_first_visibility(string room, string path, bool shown)
    {
        var root = Build(room);
        // Splits at the first slash only: \"a/b/c\" gives \"a\", searched for at any depth, and
        // \"b/c\", followed from there as a path. A name without a slash is just searched for.
        var parts = path.Split('/', 2);
        var node = root.FindDeep(parts[0]);
        if (parts.Length > 1) node = node?.Find(parts[1]);

        Assert.NotNull(node);
        // Tests the node's own flag and not whether it can be seen: the first channel counts as
        // shown although the screen above it starts hidden.
        Assert.Equal(shown, node!.ActiveSelf);
    }

    /// <summary>
    /// The leaf must start exactly on its closed marker. The two markers share a position and
    /// differ only in rotation, so moving from one to the other is a pure turn about the hinge.
    /// </summary>
    [Theory]
    [InlineData(HomeRooms.LivingRoom, LivingRoomScene.DoorLeaf, LivingRoomScene.DoorClose, LivingRoomScene.DoorOpen)]
    [InlineData(HomeRooms.FoodRoom, FoodRoomScene.FridgeDoor, FoodRoomScene.FridgeClose, FoodRoomScene.FridgeOpen)]
    public void Doors_start_closed_and_swing_about_their_hinge_between_the_markers(string room, string leaf, string close, string open)
    {
        var root = Build(room);
        var door = root.FindDeep(leaf)!;
        var closed = root.FindDeep(close)!;
        var opened = root.FindDeep(open)!;
        var leafMesh = door.Find("leaf")!;

        Assert.Equal(closed.Rotation, door.Rotation);
        Assert.Equal(closed.Position, door.Position);
        Assert.Equal(closed.Position, opened.Position);
        // Twice the arc cosine of the dot product is the angle between two rotations: for a
        // quarter turn the dot is 0.707, whose arc cosine is 45 degrees, doubled to 90. The clamp
        // keeps a rounding error above 1 from giving NaN.
        var swing = MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(closed.Rotation, opened.Rotation)), 0, 1)) * 2 * 180 / MathF.PI;
        Assert.InRange(swing, 80f, 120f);
        // Opened, the leaf leaves the doorway it closed.
        var shut = leafMesh.Position;
        door.Rotation = opened.Rotation;
        Assert.True(Vector3.Distance(shut, leafMesh.Position) > 0.4f);
    }

    /// <summary>
    /// Looks the tools up by the names and tags that identify them, and requires colliders on all
    /// three. The scrubber and the spray are triggers, so they report contact without being solid.
    /// </summary>
    [Fact]
    public void Scrubber_is_a_tagged_trigger_and_the_spray_a_trigger_named_for_the_foam()
    {
        var root = Build(HomeRooms.ShowerRoom);

        var scrubber = root.FindDeep(ShowerRoomScene.ZaoJin)!;
        Assert.Equal(ShowerRoomScene.ZaoJinTag, scrubber.Tag);
        Assert.True(scrubber.GetComponent<Collider>()!.IsTrigger);
        Assert.Equal(Vector3.One, scrubber.LocalScale);
        var spray = root.FindDeep(ShowerRoomScene.SprayCollider)!.GetComponent<Collider>();
        Assert.NotNull(spray);
        Assert.True(spray!.IsTrigger);
        Assert.NotNull(root.FindDeep(ShowerRoomScene.LianPengTou)!.GetComponent<Collider>());
    }

    /// <summary>
    /// Checks both ends of each tool's use: at rest it must not touch the dog, and at the positions
    /// a drag allows it must reach the dog's back, taken as 0.85 above the anchor.
    /// </summary>
    [Fact]
    public void Bath_tools_rest_clear_of_the_dog_and_reach_its_back_when_dragged()
    {
        var root = Build(HomeRooms.ShowerRoom);
        var anchor = Anchor(root).Position;
        var camera = RoomCamera(root);
        var eye = camera.Node.Position;
        var forward = camera.Node.Forward;
        var back = anchor + new Vector3(0, 0.85f, 0);
        // Distance along the camera's line of sight, not straight-line distance, since a drag
        // moves the tool across the view at a set depth.
        float Depth(Vector3 p) => Vector3.Dot(p - eye, forward);

        // The scrubber follows the finger 0.7 nearer than it rests (less the 0.06 of the grab):
        // resting behind the dog, dragged it reaches the dog's depth.
        var scrubber = root.FindDeep(ShowerRoomScene.ZaoJin)!;
        // A scrubber resting at depth 4 is dragged at 3.24, so the dog's back would have to lie
        // between 2.89 and 3.59.
        Assert.InRange(Depth(scrubber.Position) - 0.76f - Depth(back), -0.35f, 0.35f);
        var standing = new Bounds(anchor + new Vector3(0, 0.5f, 0), new Vector3(0.6f, 1f, 0.8f));
        Assert.False(scrubber.GetComponent<Collider>()!.Bounds.Intersects(standing));

        // Dragged, the shower head keeps its height (less 0.05), moves 0.2 back and sideways into -0.2..0.33.
        var head = root.FindDeep(ShowerRoomScene.LianPengTou)!;
        var rest = head.Position;
        Assert.False(rest.X is >= -0.2f and <= 0.33f, "the shower head rests beside the dog");
        // The spray hangs below the shower head and follows it when the head is moved. It starts
        // hidden, so its bounds are read directly here.
        var sprayCollider = root.FindDeep(ShowerRoomScene.SprayCollider)!.GetComponent<Collider>()!;
        // Tries both ends of the drag and the dog's own place between them.
        foreach (var x in new[] { -0.2f, anchor.X, 0.33f })
        {
            head.Position = new Vector3(x, rest.Y - 0.05f, rest.Z - 0.2f);
            // The point tested slides along the back to within 0.2 of the head: with the back at x
            // 0.1 and the head at -0.2, it is x 0. From the ends of the drag the spray therefore
            // has to wet the near part of the back, not its middle.
            Assert.True(sprayCollider.Bounds.Contains(back with { X = Math.Clamp(back.X, x - 0.2f, x + 0.2f) }), $"spray at x {x} misses the dog's back");
        }
        Assert.InRange(camera.WorldToScreenPoint(rest, Screen).Y, HudTop, HudBottom);
    }
}
