using System.Numerics;
using Pawhouse.Content.Audio;
using Pawhouse.Engine;
using Xunit;
using N = Pawhouse.Animation_Event_Name;

namespace Pawhouse.Tests.Content;

/// <summary>
/// The room states keep time with the dog's: a room and its dog start their states together, and each prop
/// moves when the dog acts on it. The dog's moments are measured on its own pivots as the two states play.
/// </summary>
public class RoomSyncTests
{
    private const float Step = 1f / 60;
    // How far a prop may start moving from the moment the dog acts on it.
    private const float Slack = 0.15f;

    private readonly World _world = new(new GameClock(new DateTime(2026, 5, 1, 9, 30, 0)), new MemoryPreferenceStore());

    public RoomSyncTests() => _world.Log.Sink = null;

    private static readonly Dictionary<string, Func<Node, Node>> Builders = new()
    {
        [HomeRooms.LivingRoom] = LivingRoomScene.Build,
        [HomeRooms.FoodRoom] = FoodRoomScene.Build,
        [HomeRooms.SleepRoom] = SleepRoomScene.Build,
        [HomeRooms.GameRoom] = GameRoomScene.Build,
        [HomeRooms.BengChuangRoom] = BengChuangRoomScene.Build,
    };

    /// <summary>What the dog does that a prop answers.</summary>
    public enum Cue
    {
        /// <summary>The paws come down from a jump.</summary>
        Landing,
        /// <summary>The paws come down from a second jump.</summary>
        SecondLanding,
        /// <summary>The left front paw reaches up past 25° to scratch.</summary>
        PawsUp,
        /// <summary>The left ear first rolls out past 8°, buzzing with a motor.</summary>
        EarsBuzz,
        /// <summary>The paw comes down on the flower pot (its coins' handler).</summary>
        PotHit,
        /// <summary>The first bite of the food (the handler that starts the food going).</summary>
        FirstBite,
    }

    /// <summary>The room with the puppy on its anchor, each with its animator, and the puppy's body pivot.</summary>
    private (Node Root, Animator Room, Animator Dog, Node Body) Build(string room)
    {
        var root = Builders[room](_world.Persistent.Root.Add("House"));
        var dog = PuppyModel.Build(root.GetChild(1), 1);
        var animator = dog.AddComponent(new Animator { Controller = DogAnimations.Controller() });
        _world.Frame(Step);
        return (root, root.GetChild(0).GetComponent<Animator>()!, animator, dog.Find(PuppyModel.BodyPath)!);
    }

    private static Node Pivot(Animator dog, string path) => dog.Node.Find(path)!;

    /// <summary>Starts both states together and calls <paramref name="each"/> with the time of every frame for <paramref name="seconds"/>.</summary>
    private void Play(Animator room, string roomState, Animator dog, string dogState, float seconds, Action<float> each)
    {
        room.Play(roomState);
        dog.Play(dogState);
        for (var i = 1; i * Step <= seconds; i++)
        {
            _world.Frame(Step);
            each(i * Step);
        }
    }

    /// <summary>How far <paramref name="node"/> is turned about <paramref name="axis"/>, in degrees, when that is the only way it turns.</summary>
    private static float Angle(Node node, Vector3 axis)
    {
        var q = node.LocalRotation;
        return 2f * MathF.Atan2(Vector3.Dot(new(q.X, q.Y, q.Z), axis), q.W) * 180f / MathF.PI;
    }

    private static bool Moved((Vector3 Position, Quaternion Rotation, Vector3 Scale) from, Node node) =>
        Vector3.Distance(from.Position, node.LocalPosition) > 1e-3f || Vector3.Distance(from.Scale, node.LocalScale) > 1e-3f ||
        MathF.Abs(Quaternion.Dot(from.Rotation, node.LocalRotation)) < 0.99999f;

    /// <summary>Touchdowns: the body stops after falling fast.</summary>
    private sealed class Landings
    {
        private float _last = float.NaN;
        private bool _falling;
        public List<float> Times { get; } = new();

        public void Add(float time, float height)
        {
            var speed = float.IsNaN(_last) ? 0f : (height - _last) / Step;
            _last = height;
            if (speed < -0.5f) _falling = true;
            else if (_falling && speed > -0.05f)
            {
                _falling = false;
                Times.Add(time);
            }
        }
    }

    public static TheoryData<string, string, string, string, Cue> Cues() => new()
    {
        { HomeRooms.LivingRoom, N.Living_Scence_XiuXi_ShangShaFa, "sofa/cushion_L", N.Living_Dog_XiuXi_ShangShaFa, Cue.Landing },
        { HomeRooms.LivingRoom, N.Living_Scence_XiuXi_ShangShaFa, "sofa", N.Living_Dog_XiuXi_ShangShaFa, Cue.Landing },
        { HomeRooms.LivingRoom, N.Living_Scence_DianHuaPen, "flower_pot", N.Living_Dog_DianHuaPen, Cue.PotHit },
        { HomeRooms.LivingRoom, N.Living_Scence_DianHuaPen, "flower_pot/plant", N.Living_Dog_DianHuaPen, Cue.PotHit },
        { HomeRooms.LivingRoom, N.Living_Scence_BaMen, LivingRoomScene.DoorLeaf + "/knob", N.Living_Dog_BaMen, Cue.PawsUp },
        { HomeRooms.LivingRoom, N.Living_Scence_BaMen, LivingRoomScene.DoorLeaf + "/sign", N.Living_Dog_BaMen, Cue.PawsUp },
        { HomeRooms.LivingRoom, N.Living_Scence_NaoShaFa, "sofa/arm_L", N.Living_Dog_NaoShaFa, Cue.PawsUp },
        { HomeRooms.LivingRoom, N.Living_Scence_NaoShaFa, "sofa/cushion_L", N.Living_Dog_NaoShaFa, Cue.PawsUp },
        { HomeRooms.LivingRoom, N.Living_Scence_NaoShaFa, "sofa/pillow_yellow", N.Living_Dog_NaoShaFa, Cue.PawsUp },
        { HomeRooms.FoodRoom, N.Food_Scence_GuoZhiJi, "juicer/button", N.Food_Dog_GuoZhiJi, Cue.EarsBuzz },
        { HomeRooms.FoodRoom, N.Food_Scence_GuoZhiJi, "juicer/jar", N.Food_Dog_GuoZhiJi, Cue.EarsBuzz },
        { HomeRooms.FoodRoom, N.Food_Scence_GuoZhiJi, "juicer/jar/blade", N.Food_Dog_GuoZhiJi, Cue.EarsBuzz },
        { HomeRooms.FoodRoom, N.Food_Scence_ChiDongXi, FoodRoomScene.Bowl, N.Food_Dog_ChiDongXi, Cue.FirstBite },
        { HomeRooms.SleepRoom, N.Sleep_Scence_ShangChuang, "bed/duvet", N.Sleep_Dog_ShangChuang, Cue.Landing },
        { HomeRooms.SleepRoom, N.Sleep_Scence_ShangChuang, "bed/pillow", N.Sleep_Dog_ShangChuang, Cue.Landing },
        { HomeRooms.SleepRoom, N.Sleep_Scence_WanZhenTou, "bed/duvet", N.Sleep_Dog_WanZhenTou, Cue.Landing },
        { HomeRooms.SleepRoom, N.Sleep_Scence_WanZhenTou, "bed/pillow", N.Sleep_Dog_WanZhenTou, Cue.SecondLanding },
    };

    [Theory]
    [MemberData(nameof(Cues))]
    public void A_prop_starts_moving_when_the_dog_acts_on_it(string room, string roomState, string prop, string dogState, Cue cue)
    {
        var (root, rooms, dog, body) = Build(room);
        var node = root.GetChild(0).Find(prop)!;
        Assert.NotNull(node);
        var rest = (node.LocalPosition, node.LocalRotation, node.LocalScale);
        var clip = dog.Controller!.GetState(dogState)!.Clip;
        var landings = new Landings();
        float? moved = null, acted = cue switch
        {
            Cue.PotHit => clip.Events.Single(e => e.Handler == nameof(AnimController.flowerGold)).Time,
            Cue.FirstBite => clip.Events.Single(e => e.Handler == nameof(AnimController.FoodClose)).Time,
            _ => null,
        };
        var (leg, ear) = (Pivot(dog, PuppyModel.LegPaths[0]), Pivot(dog, PuppyModel.EarLPath));

        Play(rooms, roomState, dog, dogState, clip.Duration, t =>
        {
            if (moved == null && Moved(rest, node)) moved = t;
            landings.Add(t, body.LocalPosition.Y);
            if (acted != null) return;
            if (cue == Cue.PawsUp && Angle(leg, Vector3.UnitX) < -25f) acted = t;
            if (cue == Cue.EarsBuzz && Angle(ear, Vector3.UnitZ) > 8f) acted = t;
            if (cue == Cue.Landing && landings.Times.Count == 1) acted = landings.Times[0];
            if (cue == Cue.SecondLanding && landings.Times.Count == 2) acted = landings.Times[1];
        });

        Assert.True(acted != null, $"the dog never gives its cue ({cue}) in {dogState}");
        Assert.True(moved != null, $"{prop} never moves in {roomState}");
        Assert.True(MathF.Abs(moved.Value - acted.Value) <= Slack + Step, $"{prop} moves at {moved:0.00} s, the dog's {cue} is at {acted:0.00} s");
    }

    [Theory]
    [InlineData(1, N.Game_Dog_BengChuang1)]
    [InlineData(2, N.Game_Dog_BengChuang2)]
    [InlineData(3, N.Game_Dog_BengChuang3)]
    [InlineData(4, N.Game_Dog_BengChuang4)]
    [InlineData(5, N.Game_Dog_BengChuang5)]
    public void The_trampoline_mat_dips_as_the_dog_pushes_off_and_as_it_lands(int move, string dogState)
    {
        var (root, rooms, dog, body) = Build(HomeRooms.BengChuangRoom);
        var mat = root.GetChild(0).Find("trampoline/mat")!;
        var (pushes, dips, heights) = (new List<float>(), new List<float>(), new List<float>());
        var (airborne, lowest) = (false, 0f);

        Play(rooms, BengChuangRoomScene.Moves[move - 1], dog, dogState, dog.Controller!.GetState(dogState)!.Clip.Duration, t =>
        {
            // Take-offs and landings: the paws leave the mat's top and come back to it.
            var up = body.LocalPosition.Y > 0.005f;
            if (up != airborne) pushes.Add(t);
            airborne = up;
            heights.Add(mat.LocalPosition.Y);
            var n = heights.Count;
            // The bottom of each dip, once the mat starts back up.
            if (n >= 3 && heights[^2] < heights[^3] && heights[^1] >= heights[^2] && heights[^2] < BengChuangRoomScene.MatTop - 0.005f)
                dips.Add(t - Step);
            lowest = MathF.Min(lowest, body.LocalPosition.Y);
        });

        Assert.NotEmpty(pushes);
        Assert.Equal(pushes.Count, dips.Count);
        for (var i = 0; i < pushes.Count; i++)
            Assert.True(MathF.Abs(dips[i] - pushes[i]) <= Slack, $"move {move}: the mat's dip {i + 1} at {dips[i]:0.00} s, the paws at {pushes[i]:0.00} s");
        Assert.True(lowest > -1e-3f, $"move {move} sinks the dog {-lowest:0.000} into the mat");
    }

    [Theory]
    [InlineData(N.Living_Scence_Music1, SoundName.scence_music1, 108f)]
    [InlineData(N.Living_Scence_Music2, SoundName.scence_music2, 120f)]
    public void The_music_player_bobs_on_the_beat_of_its_tune_to_the_end(string state, SoundName tune, float bpm)
    {
        var (root, rooms, _, _) = Build(HomeRooms.LivingRoom);
        var player = root.GetChild(0).Find("music_player")!;
        var rest = player.LocalPosition.Y;
        var clip = rooms.Controller!.GetState(state)!.Clip;
        var (beats, heights) = (new List<float>(), new List<float>());

        rooms.Play(state);
        for (var i = 1; i * Step <= clip.Duration; i++)
        {
            _world.Frame(Step);
            heights.Add(player.LocalPosition.Y);
            // Back down at the bottom of a bob.
            if (heights.Count >= 3 && heights[^2] < heights[^3] && heights[^1] >= heights[^2] && heights[^2] < rest + 0.01f) beats.Add((i - 1) * Step);
        }

        var beat = 60f / bpm;
        Assert.Equal(SynthesisedAudio.Sounds[tune]!.Length, clip.Duration, 2);
        Assert.InRange(beats[0], beat - Step, beat + Step);
        Assert.All(beats.Zip(beats.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, beat - 2 * Step, beat + 2 * Step));
        Assert.True(beats[^1] > clip.Duration - 1.5f * beat, $"the player stops bobbing at {beats[^1]:0.00} s of {clip.Duration:0.00} s");
    }

    [Fact]
    public void The_frisbee_is_caught_at_the_top_of_the_dogs_leap()
    {
        var (root, rooms, dog, body) = Build(HomeRooms.GameRoom);
        var frisbee = root.GetChild(0).Find(GameRoomScene.ToysName + "/" + GameRoomScene.ToyNames[3])!;
        frisbee.SetActive(true);
        var (top, highest, spun) = (0f, float.MinValue, 0f);
        var last = frisbee.LocalRotation;

        Play(rooms, N.Game_Scence_JieFeiPan, dog, N.Game_Dog_JieFeiPan, dog.Controller!.GetState(N.Game_Dog_JieFeiPan)!.Clip.Duration, t =>
        {
            if (body.LocalPosition.Y > highest) (highest, top) = (body.LocalPosition.Y, t);
            // It spins in flight and is held still once caught.
            if (MathF.Abs(Quaternion.Dot(last, frisbee.LocalRotation)) < 0.999999f) spun = t;
            last = frisbee.LocalRotation;
        });

        Assert.True(highest > 0.3f);
        Assert.True(MathF.Abs(spun - top) <= 3 * Step, $"the frisbee is caught at {spun:0.00} s, the leap tops out at {top:0.00} s");
    }
}
