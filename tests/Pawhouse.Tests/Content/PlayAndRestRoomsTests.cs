/*
 * Builds each room in a real world and checks what the home scene depends on: node order,
 * animation states, where taps land, and where the dog stands. Each test starts from Build, which
 * adds the puppy and runs one frame, and then steps time by hand in fixed frames. Taps go through
 * the room's own camera and the physics world, so moving the camera, a prop or a collider can each
 * break them. Child 0 of a room is the animated model and child 1 the dog anchor, and nearly all
 * the lookups here lean on that order.
 */
using System.Numerics;
using Pawhouse.Engine;
using Xunit;

namespace Pawhouse.Tests.Content;

/// <summary>The bedroom, play room, trampoline garden and wardrobe as the home scene and its rooms' behaviour rely on them.</summary>
public class PlayAndRestRoomsTests
{
    /// <summary>
    /// One frame at 60 per second. Time moves only when a test calls Frame, so the results do not
    /// depend on how fast the machine is.
    /// </summary>
    private const float Step = 1f / 60;
    // The HUD's bars cover the top 200 and the bottom 180 of a 1080-high layout.
    private const float TopBar = 200f / 1080, BottomBar = 180f / 1080;

    private readonly World _world = new(new GameClock(new DateTime(2026, 5, 1, 21, 0, 0)), new MemoryPreferenceStore());
    private readonly List<string> _log = new();

    /// <summary>
    /// Log lines are collected so that a test can look for complaints about clips that name missing
    /// nodes.
    /// </summary>
    public PlayAndRestRoomsTests() => _world.Log.Sink = _log.Add;

    /// <summary>
    /// Maps a room's name to its builder, which takes the parent node and returns the room's root.
    /// The theories run over the same names, so a new room has to be entered here, in RoomStates
    /// and in Rooms.
    /// </summary>
    private static readonly Dictionary<string, Func<Node, Node>> Builders = new()
    {
        [HomeRooms.SleepRoom] = SleepRoomScene.Build,
        [HomeRooms.GameRoom] = GameRoomScene.Build,
        [HomeRooms.BengChuangRoom] = BengChuangRoomScene.Build,
        [HomeRooms.ClothesRoom] = ClothesRoomScene.Build,
    };

    /// <summary>
    /// The one-shot states each room's controller has to offer. The wardrobe has none, so the loops
    /// over its states do nothing.
    /// </summary>
    private static readonly Dictionary<string, string[]> RoomStates = new()
    {
        [HomeRooms.SleepRoom] = new[]
        {
            Animation_Event_Name.Sleep_Scence_WanWeiBa, Animation_Event_Name.Sleep_Scence_WanZhenTou, Animation_Event_Name.Sleep_Scence_ShangChuang,
            Animation_Event_Name.Sleep_Scence_ShuiJiao, Animation_Event_Name.Sleep_Scence_ShuiXing, Animation_Event_Name.Sleep_Scence_MeiShuiXing,
        },
        [HomeRooms.GameRoom] = new[]
        {
            Animation_Event_Name.Game_Scence_zoulu, Animation_Event_Name.Game_Scence_ZhiXiang, Animation_Event_Name.Game_Scence_FeiJi,
            Animation_Event_Name.Game_Scence_JieFeiPan, Animation_Event_Name.Game_Scence_GuTou, Animation_Event_Name.Game_Scence_MaoXianQiu,
            Animation_Event_Name.Game_Scence_HuaBanChe, Animation_Event_Name.Game_Scence_QiaoQiaoBan, Animation_Event_Name.Game_Scence_XiaoHuoChe,
            Animation_Event_Name.Game_Scence_ZhiShiPai, Animation_Event_Name.Game_Scence_DangQiuQian, Animation_Event_Name.Game_Scence_DangQiuQian_End,
        },
        [HomeRooms.BengChuangRoom] = BengChuangRoomScene.Moves,
        [HomeRooms.ClothesRoom] = Array.Empty<string>(),
    };

    public static TheoryData<string> Rooms => new() { HomeRooms.SleepRoom, HomeRooms.GameRoom, HomeRooms.BengChuangRoom, HomeRooms.ClothesRoom };

    /// <summary>Builds the room in a house with the puppy on its anchor, and runs a first frame.</summary>
    private Node Build(string room)
    {
        // The puppy goes under child 1, the anchor, so it takes the anchor's place in the room.
        // The frame comes last, so the animator and the physics world have been stepped with the
        // whole scene in place before a test reads them.
        var root = Builders[room](_world.Persistent.Root.Add("House"));
        PuppyModel.Build(root.GetChild(1), 1);
        _world.Frame(Step);
        return root;
    }

    private void Run(float seconds)
    {
        // Rounds up to whole frames so that at least the requested time passes: 0.51 s is 30.6
        // steps and runs 31.
        for (var i = (int)MathF.Ceiling(seconds / Step); i > 0; i--) _world.Frame(Step);
    }

    private static Animator RoomAnimator(Node root) => root.GetChild(0).GetComponent<Animator>()!;

    private Vector2 Screen => _world.ScreenSize;

    private Camera CameraOf(Node root) => root.GetComponentInChildren<Camera>()!;

    /// <summary>What a tap at the screen point of <paramref name="world"/> hits, and where that point is on screen.</summary>
    private (Collider? Hit, Vector2 Point) Tap(Node root, Vector3 world)
    {
        // Projects the point to the screen and casts a ray back through that pixel. The hit is
        // therefore whatever the ray meets, which may be something standing in front of the point,
        // and null when it meets nothing.
        var camera = CameraOf(root);
        var point = camera.WorldToScreenPoint(world, Screen);
        return (_world.Physics.Raycast(camera.ScreenPointToRay(point, Screen), out var hit) ? hit.Collider : null, point);
    }

    private void AssertBetweenTheBars(Vector2 point, string what)
    {
        Assert.InRange(point.X, 0, Screen.X);
        // Screen Y grows downwards, so the top bar takes the small values. On a screen 1080 high a
        // point must lie strictly between 200 and 900.
        Assert.True(point.Y > Screen.Y * TopBar && point.Y < Screen.Y * (1 - BottomBar), $"{what} at {point} lies under the HUD");
    }

    private static Collider Tagged(Node root, string tag)
    {
        var colliders = new List<Collider>();
        root.GetComponentsInChildren(colliders);
        // Fails both when no collider has the tag and when several do, so a tag looked up here
        // must be unique in the room.
        return Assert.Single(colliders, c => c.Node.Tag == tag);
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void A_room_is_its_root_with_the_animated_model_first_and_the_dog_anchor_second(string room)
    {
        var root = Build(room);

        Assert.Equal(room, root.Name);
        Assert.True(root.ActiveSelf);
        Assert.Equal(Vector3.Zero, root.LocalPosition);
        var anchor = root.GetChild(1);
        Assert.Equal(RoomKit.AnchorName, anchor.Name);
        Assert.Equal(Quaternion.Identity, anchor.LocalRotation);
        Assert.Equal(Vector3.One, anchor.LocalScale);
        var animator = RoomAnimator(root);
        // Idle has to be the state already after the single frame that Build runs, without
        // anything being played.
        Assert.Equal(RoomKit.Idle, animator.CurrentStateName);
        Assert.All(RoomStates[room], state => Assert.NotNull(animator.Controller!.GetState(state)));
        Assert.NotNull(CameraOf(root));
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Every_room_state_moves_only_nodes_of_the_model_and_goes_back_to_idle_at_rest(string room)
    {
        var root = Build(room);
        var animator = RoomAnimator(root);
        var model = root.GetChild(0);

        foreach (var name in RoomStates[room])
        {
            var clip = animator.Controller!.GetState(name)!.Clip;
            // A looping clip would not end by itself, and the return to idle checked below would
            // not come.
            Assert.False(clip.Loop, $"{name} loops");
            // Track paths are resolved from the model, so a track aimed at the dog anchor or
            // misspelt gives null and fails on the next line.
            var nodes = clip.Tracks.Select(t => model.Find(t.Path)).ToList();
            Assert.All(nodes, Assert.NotNull);
            // The rest pose is copied as values before the clip plays. Taken later, it would
            // already hold animated positions.
            var rest = nodes.Select(n => (n!.LocalPosition, n.LocalRotation, n.LocalScale)).ToList();
            var moved = false;

            animator.Play(name);
            // The extra 0.2 s gives the animator time to hand back to idle after the last key.
            for (var t = 0f; t < clip.Duration + 0.2f; t += Step)
            {
                _world.Frame(Step);
                // Once set, the flag stays set, so a single frame in which any animated node
                // leaves its rest pose is enough.
                moved |= nodes.Where((n, i) => !Same(rest[i], n!)).Any();
            }

            Assert.True(moved, $"{name} moves nothing");
            Assert.Equal(RoomKit.Idle, animator.CurrentStateName);
            for (var i = 0; i < nodes.Count; i++)
                Assert.True(Same(rest[i], nodes[i]!), $"{name} leaves '{clip.Tracks[i].Path}' away from where it rests");
        }
        Assert.DoesNotContain(_log, line => line.Contains("missing node"));
    }

    /// <summary>
    /// The absolute dot product is used because a quaternion and its negative are the same
    /// rotation. The limit 0.99999 allows about half a degree of turn, and positions and scales may
    /// differ by less than a thousandth.
    /// </summary>
    private static bool Same((Vector3 Position, Quaternion Rotation, Vector3 Scale) rest, Node node) =>
        Vector3.Distance(rest.Position, node.LocalPosition) < 1e-3f && Vector3.Distance(rest.Scale, node.LocalScale) < 1e-3f &&
        MathF.Abs(Quaternion.Dot(rest.Rotation, node.LocalRotation)) > 0.99999f;

    public static TheoryData<string, string> Tags => new()
    {
        { HomeRooms.SleepRoom, "Sleep_Bed" },
        { HomeRooms.SleepRoom, "Sleep_Light" },
        { HomeRooms.SleepRoom, "Sleep_YiGui" },
        { HomeRooms.GameRoom, "Game_paizi" },
        { HomeRooms.GameRoom, "qiuqian" },
    };

    [Theory]
    [MemberData(nameof(Tags))]
    public void A_tap_on_a_prop_between_the_HUD_bars_finds_its_tag(string room, string tag)
    {
        var root = Build(room);
        // The swing is one of the toys, shown only while it is played with.
        root.FindDeep(GameRoomScene.ToyNames[8])?.SetActive(true);

        var centre = Tagged(root, tag).Bounds.Center;
        var (hit, point) = Tap(root, centre);

        AssertBetweenTheBars(point, tag);
        // When the ray meets nothing the tag is null, so a miss fails here as well as a wrong
        // prop.
        Assert.Equal(tag, hit?.Node.Tag);
    }

    [Fact]
    public void A_tap_on_the_play_room_floor_finds_the_floor_and_hidden_toys_do_not_catch_taps()
    {
        var root = Build(HomeRooms.GameRoom);

        foreach (var spot in new[] { new Vector3(1.3f, 0, -0.2f), new Vector3(-1.2f, 0, -0.5f), new Vector3(0.6f, 0, -1.6f) })
        {
            var (hit, point) = Tap(root, spot);
            AssertBetweenTheBars(point, "the floor");
            Assert.Equal("Game_dimian", hit?.Node.Tag);
        }
        // The hidden swing's node stands at this very spot, so the ray passes where it would be.
        // The floor must answer, which shows that an inactive toy does not catch taps.
        Assert.Equal("Game_dimian", Tap(root, RoomSpots.GameSwingSeat with { Y = 0.01f }).Hit?.Node.Tag);
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void The_dog_on_its_anchor_stands_clear_of_the_HUD_and_is_hit_before_the_room(string room)
    {
        var root = Build(room);
        // Build put the puppy under the anchor, where it is the first child.
        var dog = root.GetChild(1).GetChild(0);
        var colliders = new List<Collider>();
        dog.GetComponentsInChildren(colliders);

        foreach (var collider in colliders)
        {
            var (hit, point) = Tap(root, collider.Bounds.Center);
            AssertBetweenTheBars(point, collider.Node.Name);
            // Any dog tag will do, since one body part may cover another from the camera. What
            // matters is that no piece of the room comes first.
            Assert.StartsWith("Dog_", hit?.Node.Tag);
        }
        var head = colliders.Single(c => c.Node.Tag == PuppyModel.Tou);
        // The head is held to more than the loop asks: a tap at its centre must find the head
        // itself, not an ear or another part in front.
        Assert.Equal(PuppyModel.Tou, Tap(root, head.Bounds.Center).Hit?.Node.Tag);
        // Framed in the lower half of the free band.
        var feet = CameraOf(root).WorldToScreenPoint(root.GetChild(1).Position, Screen);
        // A larger Y is lower on the screen, so the feet must be below the middle line.
        Assert.True(feet.Y > Screen.Y / 2, $"the dog's feet at {feet} are above the middle of the screen");
    }

    [Fact]
    public void In_the_wardrobe_the_dog_stands_right_of_the_middle_clear_of_the_item_list()
    {
        var root = Build(HomeRooms.ClothesRoom);
        var camera = CameraOf(root);
        var anchor = root.GetChild(1).Position;

        foreach (var height in new[] { 0f, 0.5f, 1f })
        {
            // Samples the dog's side 0.3 to the left of the anchor, at floor, middle and head
            // height. Perspective can shift each height differently, so one sample would not be
            // enough.
            var point = camera.WorldToScreenPoint(anchor + new Vector3(-0.3f, height, 0), Screen);
            Assert.True(point.X > Screen.X * 0.5f, $"the dog's side at {point} reaches into the left of the screen");
        }
        Assert.Equal(ClothesRoomScene.PodiumTop, anchor.Y, 3);
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void No_room_collider_reaches_into_the_dogs_standing_space(string room)
    {
        var root = Build(room);
        var anchor = root.GetChild(1).Position;
        // The box is given by centre and full size, so above the anchor it spans 0.02 to 1.05 in
        // height (0.535 plus or minus 0.515). That small gap at the bottom keeps the floor the dog
        // stands on from counting as an overlap.
        var standing = new Bounds(anchor + new Vector3(0f, 0.535f, 0.025f), new Vector3(0.7f, 1.03f, 0.85f));
        var colliders = new List<Collider>();
        // Only the model is searched. Starting from the root would also find the dog's own
        // colliders, which fill this space.
        root.GetChild(0).GetComponentsInChildren(colliders);

        // Inactive colliders are skipped, so toys that are hidden at the start may share the dog's
        // place.
        Assert.All(colliders.Where(c => c.IsActiveAndEnabled), c => Assert.False(c.Bounds.Intersects(standing), $"{c.Node.Path} overlaps the dog"));
    }

    [Fact]
    public void The_bed_lamp_and_wardrobe_stand_where_the_dogs_clips_reach_for_them()
    {
        var root = Build(HomeRooms.SleepRoom);

        // Dropping onto the bed from above lands on the mattress top.
        var down = new Ray(RoomSpots.SleepBed + new Vector3(0, 3, 0), -Vector3.UnitY);
        Assert.True(_world.Physics.Raycast(down, out var landing));
        Assert.Equal("Sleep_Bed", landing.Collider.Node.Tag);
        // The height is compared to two decimals, so the dog's sleeping spot and the mattress top
        // have to be moved together.
        Assert.Equal(RoomSpots.SleepBed.Y, landing.Point.Y, 2);
        Assert.True(Vector3.Distance(RoomSpots.SleepPillow, root.FindDeep("pillow")!.Position) < 1e-3f);
        Assert.True(Tagged(root, "Sleep_Light").Bounds.Contains(RoomSpots.SleepLamp));
        var door = Tagged(root, "Sleep_YiGui").Bounds;
        // The wardrobe spot must lie within the door's width and within 0.1 of its centre in
        // depth. Its height is not checked.
        Assert.InRange(RoomSpots.SleepWardrobe.X, door.Min.X, door.Max.X);
        Assert.InRange(RoomSpots.SleepWardrobe.Z - door.Center.Z, -0.1f, 0.1f);
    }

    [Fact]
    public void The_bedroom_starts_with_the_lamp_lit_and_the_sleep_effect_and_night_shade_hidden()
    {
        var root = Build(HomeRooms.SleepRoom);

        Assert.True(root.FindDeep(SleepRoomScene.LampGlow)!.ActiveSelf);
        var effect = root.FindDeep(SleepRoomScene.SleepEffect)!;
        Assert.False(effect.ActiveSelf);
        Assert.False(root.FindDeep(SleepRoomScene.NightShade)!.ActiveSelf);

        // Shown, the Zzz float up over the bed.
        var letter = effect.GetChild(0);
        // Read while the effect is still hidden, so it is the height the letter starts from. After
        // one second it must have risen by more than 0.1.
        var start = letter.Position.Y;
        effect.SetActive(true);
        Run(1f);
        Assert.True(letter.Position.Y > start + 0.1f);
        Assert.True(letter.Position.Y > RoomSpots.SleepBed.Y + 0.5f);
    }

    [Fact]
    public void The_play_room_holds_its_eleven_toys_hidden_in_id_order_and_the_ball_game_points()
    {
        var root = Build(HomeRooms.GameRoom);
        var toys = root.GetChild(0).Find(GameRoomScene.ToysName)!;

        // Sequence equality also checks the order, which matters because toys are picked by index:
        // 2 is compared with the ball's start below, and 8 is the swing in other tests.
        Assert.Equal(GameRoomScene.ToyNames, toys.Children.Select(t => t.Name));
        Assert.All(toys.Children, toy => Assert.False(toy.ActiveSelf));
        foreach (var name in new[] { GameRoomScene.PlayBallPoint, GameRoomScene.BallStart, GameRoomScene.DogStart })
            Assert.NotNull(root.Find(name));
        // The dog starts the ball game where it already stands, and the ball starts where the toy
        // ball lies, so neither jumps when the game begins.
        Assert.Equal(root.GetChild(1).Position, root.Find(GameRoomScene.DogStart)!.Position);
        Assert.Equal(root.Find(GameRoomScene.BallStart)!.Position, toys.GetChild(2).Position);
        // The sign board sways on its own animator, which the room pauses while a toy is in play.
        var sign = root.GetChild(0).Find(GameRoomScene.SignName)!;
        Assert.True(sign.GetComponent<Animator>()!.CurrentState!.Clip.Loop);
    }

    [Fact]
    public void The_swing_swings_towards_the_camera_until_its_parameter_is_set_then_slows_to_rest_and_idles()
    {
        var root = Build(HomeRooms.GameRoom);
        var swing = root.FindDeep(GameRoomScene.ToyNames[8])!;
        swing.SetActive(true);
        var animator = swing.GetComponent<Animator>()!;
        var pivot = swing.Find("pivot")!;
        var seat = pivot.Find("seat")!;
        Assert.True(Vector3.Distance(RoomSpots.GameSwingSeat, swing.Position) < 1e-3f);
        Assert.True(Vector3.Distance(GameRoomScene.SwingPivot, pivot.Position) < 1e-3f);
        Assert.Equal(RoomKit.Idle, animator.CurrentStateName);

        animator.Play(GameRoomScene.SwingStart);
        // The extremes are seeded the wrong way round so that the first frame replaces both. The
        // camera is on the +Z side, so the largest Z is the nearest point.
        var (nearest, farthest) = (float.MinValue, float.MaxValue);
        for (var t = 0f; t < 8f; t += Step)
        {
            _world.Frame(Step);
            nearest = MathF.Max(nearest, seat.Position.Z);
            farthest = MathF.Min(farthest, seat.Position.Z);
        }
        // After eight seconds it must still be swinging, as only the parameter ends this state.
        Assert.Equal(GameRoomScene.SwingStart, animator.CurrentStateName);
        // It swings out towards the camera and back behind, and stays up on its ropes (no sideways sway).
        Assert.True(nearest > RoomSpots.GameSwingSeat.Z + 0.2f && farthest < RoomSpots.GameSwingSeat.Z - 0.2f, $"{farthest} .. {nearest}");
        // The seat's X must hold to two decimals, which catches a swing turned about the wrong
        // axis.
        Assert.Equal(RoomSpots.GameSwingSeat.X, seat.Position.X, 2);

        animator.SetInteger(GameRoomScene.SwingParameter, 1);
        // One frame has to be enough for the animator to see the parameter and change state.
        _world.Frame(Step);
        Assert.Equal(GameRoomScene.SwingEnd, animator.CurrentStateName);
        Run(animator.CurrentState!.Clip.Duration + 0.2f);
        Assert.Equal(RoomKit.Idle, animator.CurrentStateName);
        // W is the cosine of half the turn, so a value near 1 or -1 means the ropes hang straight
        // again, to within about half a degree.
        Assert.True(MathF.Abs(pivot.LocalRotation.W) > 0.99999f, "the swing stops hanging straight");
    }

    [Fact]
    public void The_trampoline_mat_carries_the_dog_anchor_and_each_move_parameter_starts_its_move()
    {
        var root = Build(HomeRooms.BengChuangRoom);
        var animator = RoomAnimator(root);
        var mat = root.GetChild(0).Find("trampoline/mat")!;
        Assert.Equal(BengChuangRoomScene.MatTop, root.GetChild(1).Position.Y, 3);
        // The anchor and the mat must be at the same height, or the dog would float above the mat
        // or sink into it.
        Assert.Equal(root.GetChild(1).Position.Y, mat.Position.Y, 3);

        // The parameter counts from 1 and the array from 0, so 3 starts Moves[2]. Each value from
        // 2 to 5 is tried on the same animator, which must be back in idle before the next.
        for (var n = 2; n <= 5; n++)
        {
            animator.SetInteger(BengChuangRoomScene.MoveParameter, n);
            _world.Frame(Step);
            Assert.Equal(BengChuangRoomScene.Moves[n - 1], animator.CurrentStateName);
            // Cleared while the move is still playing, so that the old value does not ask for the
            // move again once the animator is back in idle.
            animator.SetInteger(BengChuangRoomScene.MoveParameter, 0);
            var lowest = float.MaxValue;
            for (var t = 0f; t < animator.CurrentState!.Clip.Duration + 0.1f; t += Step)
            {
                _world.Frame(Step);
                lowest = MathF.Min(lowest, mat.Position.Y);
            }
            Assert.True(lowest < BengChuangRoomScene.MatTop - 0.04f, $"move {n} does not dip the mat");
            Assert.Equal(RoomKit.Idle, animator.CurrentStateName);
        }
    }
}
