/*
 * Plays the dog's animation states on a built puppy and checks their clips, events and
 * transitions. The constructor wires an Animator to the shared DogAnimations controller, makes a
 * Recorder the receiver of clip events, and attaches the PuppyLife overlay. Tests either read a
 * clip directly through ClipOf, or call Play, step time with Run, and then look at the current
 * state, the recorded calls or the pose of the body. The Endings table is the central list: it
 * feeds the tests of how states end, and must name every state exactly once.
 */
using System.Numerics;
using System.Reflection;
using Pawhouse.Content.Audio;
using Pawhouse.Engine;
using Xunit;
using N = Pawhouse.Animation_Event_Name;

namespace Pawhouse.Tests.Content;

/// <summary>
/// xUnit builds a new instance for each case, so each starts with a fresh dog, animator and
/// recorder. Only the controllers are shared between cases, and the tests read them without
/// changing them.
/// </summary>
public class DogAnimationsTests
{
    /// <summary>
    /// The length of one frame. An event or transition can be seen up to this much late, so timing
    /// checks allow for one step.
    /// </summary>
    private const float Step = 0.02f;
    private readonly World _world = new(new GameClock(new DateTime(2026, 5, 1, 9, 30, 0)), new MemoryPreferenceStore());
    private readonly Node _dog;
    private readonly Recorder _recorder = new();
    private readonly Animator _animator;

    public DogAnimationsTests()
    {
        _world.Log.Sink = null;
        _dog = PuppyModel.Build(_world.Persistent.Root, 1);
        // The recorder needs the world's clock before the first frame, or its calls would be
        // stamped with time 0 and could not be compared with the start of a clip.
        _recorder.Clock = _world.Clock;
        _animator = _dog.AddComponent(new Animator { Controller = DogAnimations.Controller(), Receiver = _recorder });
        PuppyLife.Attach(_animator);
    }

    private static AnimatorController Graph => DogAnimations.Controller();

    /// <summary>The dog states: every constant but the room models' ("Scence") and the door sequence.</summary>
    private static IEnumerable<string> DogStates() =>
        typeof(N).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && !f.Name.Contains("Scence") && f.Name != nameof(N.Living_OpenDoorToPlay))
            .Select(f => (string)f.GetRawConstantValue()!);

    /// <summary>
    /// Fails the test with the state's name instead of a bare null reference when the graph lacks
    /// the state.
    /// </summary>
    private static AnimationClip ClipOf(string state) => Graph.GetState(state)?.Clip ?? throw new Xunit.Sdk.XunitException($"no state '{state}'");

    /// <summary>
    /// The gentle trampoline bounce is named on DogAnimations, so reflection over the name
    /// constants cannot find it and it is added by hand. A new dog constant joins this list by
    /// itself, and then needs a state in both graphs and a row in Endings.
    /// </summary>
    private static IEnumerable<string> AllStates() => DogStates().Append(DogAnimations.BengChuangIdle);

    /// <summary>
    /// Turns the time into a whole number of frames by rounding, so 0.1 s is 5 frames and float
    /// error does not build up over long runs. The callback runs after each frame and therefore
    /// sees the finished pose.
    /// </summary>
    private void Run(float seconds, Action? each = null)
    {
        for (var i = (int)Math.Round(seconds / Step); i > 0; i--)
        {
            _world.Frame(Step);
            each?.Invoke();
        }
    }

    /// <summary>
    /// The clips move this pivot and leave the dog's root alone, so its local position is the
    /// offset from where the dog was placed.
    /// </summary>
    private Node Body => _dog.Find(PuppyModel.BodyPath)!;

    /// <summary>How far a node is turned from rest, in degrees (360 counts as rest).</summary>
    private static float Turn(Node node) => 2f * MathF.Acos(Math.Min(1f, MathF.Abs(node.LocalRotation.W))) * 180f / MathF.PI;

    /// <summary>
    /// The clothes run on an animator of their own, so both graphs must agree on states, lengths,
    /// looping, events and parameters, or the two would drift into different states.
    /// </summary>
    [Fact]
    public void Every_dog_state_is_in_both_graphs_and_the_clothes_mirror_the_dog_without_tracks()
    {
        var clothes = DogAnimations.ClothesController();
        // Built once and shared by every animator.
        Assert.Same(Graph, DogAnimations.Controller());
        Assert.Same(clothes, DogAnimations.ClothesController());
        Assert.Equal(N.Wait_PuTongDaiJi, Graph.DefaultState!.Name);
        // The equal count, together with the lookup of each name below, shows that the graph has
        // no states beyond the listed ones.
        Assert.Equal(AllStates().Count(), Graph.StateCount);
        Assert.Equal(Graph.StateCount, clothes.StateCount);
        Assert.Equal(Graph.Integers, clothes.Integers);
        Assert.Equal(0, Graph.Integers[AnimController.BengChuangParameter]);
        Assert.Equal(0, Graph.Integers[AnimController.QiuQianParameter]);
        foreach (var state in AllStates())
        {
            var dog = ClipOf(state);
            var worn = clothes.GetState(state)?.Clip;
            Assert.True(worn != null, $"the clothes have no '{state}'");
            Assert.Equal(state, dog.Name);
            Assert.Equal((dog.Duration, dog.Loop), (worn.Duration, worn.Loop));
            Assert.Equal(dog.Events, worn.Events);
            // The clothes' clips keep time and fire events but move nothing themselves.
            Assert.Empty(worn.Tracks);
        }
    }

    /// <summary>
    /// Paths and handlers are plain strings in the clips, so the compiler cannot catch a misspelt
    /// one. Paths are resolved on a real puppy, and handler names are compared with the public
    /// instance methods of AnimController.
    /// </summary>
    [Fact]
    public void Every_track_names_a_pivot_below_the_dog_and_every_event_a_handler_of_the_controller()
    {
        var handlers = typeof(AnimController).GetMethods(BindingFlags.Instance | BindingFlags.Public).Select(m => m.Name).ToHashSet();
        foreach (var state in AllStates())
        {
            var clip = ClipOf(state);
            foreach (var track in clip.Tracks)
            {
                // The root is the room's to move; clips move the body pivot instead.
                Assert.False(track.Path.Length == 0, $"'{state}' animates the dog's root");
                Assert.True(_dog.Find(track.Path) != null, $"'{state}' animates missing '{track.Path}'");
            }
            foreach (var e in clip.Events) Assert.True(handlers.Contains(e.Handler), $"'{state}' calls unknown '{e.Handler}'");
        }
    }

    /// <summary>
    /// Marks "nothing here" in both columns of the table: as a handler, that the clip's end calls
    /// neither idle handler; as a follower, that the state is still current after its clip has run
    /// out.
    /// </summary>
    private const string Stays = "";

    /// <summary>Each state, the handler its clip ends on (none for ""), and where the graph takes it by itself when it ends.</summary>
    public static TheoryData<string, string, string> Endings()
    {
        // NextIdle ends the idles, and NextIdle_Start ends the busy states. The two groups below
        // differ in that handler, while both fall back to the plain idle.
        const string next = nameof(AnimController.NextIdle), free = nameof(AnimController.NextIdle_Start);
        var rows = new TheoryData<string, string, string>();
        foreach (var idle in new[]
                 {
                     N.Wait_BanDun, N.Wait_CengPiGu, N.Wait_MaiMeng, N.Wait_MaiMeng2, N.Wait_NaoYangYang, N.Wait_TuSheTou,
                     N.Wait_ZhanLiHuDong, N.Wait_XiuXianBengTiao, N.Wait_XiuXianYaoBai, N.Wait_XiuXianZhuanQuan, N.Wait_ZhaoShou,
                     N.Wait_ZhuanShen, N.Wait_ZuoWenYouWen, N.Wait_ZuoYi, N.Wait_XiaYiTiao, N.Wait_PuTongDaiJi, N.Wait_XinQing,
                     N.Wait_KaiXin, N.Food_ChiBaoLe, N.Wait_ELe, N.Wait_ELe_2, N.Wait_XiangShuiJiao, N.Wait_XiangShuiJiao_2,
                     N.Wait_XiangShangCeSuo, N.Wait_XiangShangCeSuo_2, N.Wait_XiangWanShua, N.Wait_XiangXiZao, N.Wait_XiZao,
                 })
            rows.Add(idle, next, N.Wait_PuTongDaiJi);
        foreach (var busy in new[]
                 {
                     N.Wait_DianTouBu, N.Wait_DianShenTi, N.Wait_DianYanJing, N.Wait_DianErDuo_L, N.Wait_DianErDuo_R,
                     N.Wait_DianZhuaZi_L, N.Wait_DianZhuaZi_R, N.Wait_DianWeiBa, N.Wait_DianHuXu, N.Wait_ShengJi, N.Sleep_ShenLanYao,
                     N.WC_XiWanZao, N.Wait_XiZaoHuDong, N.WC_ShuaiPaoPao, N.Living_Dog_BaPingMu, N.Living_Dog_BaMen,
                     N.Living_Dog_NaoShaFa, N.Living_Dog_XiuXi_XiaShaFa, N.Living_Dog_DianHuaPen, N.Living_Dog_TV,
                     N.Living_Dog_Music_1, N.Living_Dog_Music_2, N.Food_Dog_WeiBoLu, N.Food_Dog_GuoZhiJi, N.Food_Dog_BingXiang,
                     N.Sleep_Dog_ShuiXing, N.Sleep_Dog_WanZhenTou, N.Sleep_Dog_WanWeiBa, N.WC_Dog_ShuiLongTou, N.WC_Dog_SaoDiChe,
                     N.WC_Dog_ShangWanWC, N.BuXiangYao, N.Game_Dog_ZhiXiang, N.Game_Dog_HuaBanChe, N.Game_Dog_JieFeiPan,
                     N.Game_Dog_MaoXianQiu, N.Game_Dog_FeiJi, N.Game_Dog_GuTou, N.Game_Dog_XiaoHuoChe, N.Game_Dog_QiaoQiaoBan,
                     N.Game_Dog_DangQiuQian_End,
                 })
            rows.Add(busy, free, N.Wait_PuTongDaiJi);
        // These rows don't fall back to the plain idle: eating leads to the full-belly idle, and
        // waking too early or climbing into bed leads to sleep.
        rows.Add(N.Food_Dog_ChiDongXi, free, N.Food_ChiBaoLe);
        rows.Add(N.Sleep_Dog_MeiShuiXing, free, N.Sleep_Dog_ShuiJiao);
        rows.Add(N.WC_Dog_ShangWC, Stays, N.WC_Dog_ShangWanWC);
        rows.Add(N.Sleep_Dog_ShangChuang, free, N.Sleep_Dog_ShuiJiao);
        // The climb calls NextIdle_Start at 1.9 s, before its end at 2 s, so it has no ending
        // handler here and is let off the check that nothing else hands back.
        rows.Add(N.Living_Dog_XiuXi_ShangShaFa, Stays, Stays);
        foreach (var hit in new[] { N.Game_PaiQiu_Zuo, N.Game_PaiQiu_You, N.Game_PaiQiu_Zhi }) rows.Add(hit, Stays, N.Game_Dog_daqiu);
        foreach (var move in new[] { N.Game_Dog_BengChuang1, N.Game_Dog_BengChuang2, N.Game_Dog_BengChuang3, N.Game_Dog_BengChuang4, N.Game_Dog_BengChuang5 })
            rows.Add(move, Stays, DogAnimations.BengChuangIdle);
        // Looping states stay until something outside moves them on, so they have neither an
        // ending handler nor a follower.
        foreach (var loop in new[]
                 {
                     N.Clothes_Idle, N.Living_Dog_XiuXi_ShuiJiao, N.Sleep_Dog_ShuiJiao, N.Game_Dog_DangQiuQian, N.Game_Dog_zoulu,
                     N.Wait_PaoBu, N.Game_Dog_daqiu, DogAnimations.BengChuangIdle, N.Guide_HuanYing,
                 })
            rows.Add(loop, Stays, Stays);
        return rows;
    }

    /// <summary>
    /// A state listed twice fails the first check. A missing or surplus one fails the second, which
    /// compares both lists in sorted order.
    /// </summary>
    [Fact]
    public void The_table_of_endings_covers_every_state()
    {
        var listed = Endings().Select(row => (string)row[0]).ToList();
        Assert.Equal(listed.Count, listed.Distinct().Count());
        Assert.Equal(AllStates().Order(), listed.Order());
    }

    /// <summary>
    /// Runs half a second past the end, which gives the graph time to move on. The state it moves
    /// to must not hand back within that half second, or the single call expected here would become
    /// two.
    /// </summary>
    [Theory]
    [MemberData(nameof(Endings))]
    public void A_state_ends_on_its_handler_and_moves_on_by_itself(string state, string handler, string then)
    {
        var clip = ClipOf(state);
        _animator.Play(state);
        var start = _world.Clock.Time;
        Run(clip.Duration + 0.5f);

        if (handler != Stays)
        {
            // The comparison is exact: the ending event must be placed at the clip's own duration,
            // not at a separately rounded figure.
            Assert.Equal(clip.Duration, clip.Events[^1].Time);
            Assert.Equal(handler, clip.Events[^1].Handler);
        }
        // Idles draw the next idle, busy states free the dog; nothing else does either.
        var handBacks = _recorder.Calls.Where(c => c.Name is nameof(AnimController.NextIdle) or nameof(AnimController.NextIdle_Start)).ToList();
        if (handler is nameof(AnimController.NextIdle) or nameof(AnimController.NextIdle_Start))
        {
            var call = Assert.Single(handBacks);
            Assert.Equal(handler, call.Name);
            // The handler runs in the frame that reaches the clip's end, so it may come up to one
            // step late. A clip of 1.99 s would report at about 2.00 s.
            Assert.InRange(call.Time - start, clip.Duration - 1e-3, clip.Duration + Step + 1e-3);
        }
        else if (state != N.Living_Dog_XiuXi_ShangShaFa) Assert.Empty(handBacks);
        // The state is checked after the overrun, so a state marked as staying must have held or
        // looped past its own length.
        Assert.Equal(then == Stays ? state : then, _animator.CurrentStateName);
    }

    /// <summary>
    /// The handler plays another idle in the same moment that the graph would take its own way
    /// back. The state chosen by the handler must survive, or the dog would drop back to the plain
    /// idle after each clip.
    /// </summary>
    [Fact]
    public void A_next_idle_played_at_the_end_wins_over_the_fallback_to_the_plain_idle()
    {
        _recorder.OnNextIdle = () => _animator.Play(N.Wait_MaiMeng);
        _animator.Play(N.Wait_BanDun);

        Run(ClipOf(N.Wait_BanDun).Duration + 0.1f);

        Assert.Equal(N.Wait_MaiMeng, _animator.CurrentStateName);
    }

    /// <summary>Handlers at the moments the care actions pay.</summary>
    public static TheoryData<string, string, float> Moments() => new()
    {
        { N.Food_Dog_ChiDongXi, nameof(AnimController.FoodClose), 1.5f },
        { N.Food_Dog_ChiDongXi, nameof(AnimController.Add_JieZhi), 4.5f },
        { N.Food_Dog_ChiDongXi, nameof(AnimController.NextIdle_Start), 6f },
        { N.Food_Dog_BingXiang, nameof(AnimController.IceBoxGold), 2.5f },
        { N.Living_Dog_DianHuaPen, nameof(AnimController.flowerGold), 1.2f },
        { N.Living_Dog_XiuXi_ShangShaFa, nameof(AnimController.NextIdle_Start), 1.9f },
        { N.WC_ShuaiPaoPao, nameof(AnimController.closeShuaiShui), 0.2f },
        { N.WC_Dog_ShangWanWC, nameof(AnimController.ShangWanCeSuo), 1.5f },
        { N.Game_Dog_DangQiuQian, nameof(AnimController.dangqiuqianloop), 0.1f },
    };

    /// <summary>
    /// Reads the clip without playing it. Single also demands that the handler occurs only once in
    /// the clip, since a second call would pay the same action twice.
    /// </summary>
    [Theory]
    [MemberData(nameof(Moments))]
    public void A_handler_is_called_at_its_moment(string state, string handler, float time)
    {
        var e = Assert.Single(ClipOf(state).Events, e => e.Handler == handler);
        Assert.Equal(time, e.Time, 3);
    }

    /// <summary>
    /// The run goes on for a second after the climb's end, so the dog has to hold its last pose
    /// with no follower to catch it.
    /// </summary>
    [Fact]
    public void The_sofa_climb_lasts_two_seconds_and_holds_on_the_seat_for_the_nap()
    {
        var climb = ClipOf(N.Living_Dog_XiuXi_ShangShaFa);
        Assert.Equal(2f, climb.Duration, 3);
        _animator.Play(N.Living_Dog_XiuXi_ShangShaFa);
        Run(3f);
        Assert.Equal(N.Living_Dog_XiuXi_ShangShaFa, _animator.CurrentStateName);
        // The distance is taken on the floor plane alone, within 0.05. Height is checked on its
        // own below and may be up to 0.15 under the seat point but hardly above it, so a lying
        // body may sink in but not float.
        Assert.True(Vector3.Distance(RoomSpots.LivingSofaSeat with { Y = 0f }, Body.LocalPosition with { Y = 0f }) < 0.05f);
        Assert.InRange(Body.LocalPosition.Y, RoomSpots.LivingSofaSeat.Y - 0.15f, RoomSpots.LivingSofaSeat.Y + 0.01f);
    }

    [Theory]
    [InlineData(N.Living_Dog_Music_1, SoundName.scence_music1)]
    [InlineData(N.Living_Dog_Music_2, SoundName.scence_music2)]
    public void A_dance_lasts_as_long_as_its_tune_and_ends_bringing_the_music_back(string state, SoundName tune)
    {
        var clip = ClipOf(state);
        // The length comes from the synthesised sound itself, so changing a tune means changing
        // its dance to match, to two decimals.
        Assert.Equal(SynthesisedAudio.Sounds[tune]!.Length, clip.Duration, 2);
        // Both events share the clip's last moment, so their order in the list matters: the music
        // is handed back before the dog is freed.
        Assert.Equal(new[] { nameof(AnimController.MusicOver), nameof(AnimController.NextIdle_Start) },
            clip.Events.Where(e => e.Time == clip.Duration).Select(e => e.Handler));
    }

    /// <summary>
    /// The last two events share the clip's end and are compared in list order. EndPlayToy must
    /// come first, while the dog still counts as busy with the toy.
    /// </summary>
    [Fact]
    public void Every_toy_pays_before_it_frees_the_dog()
    {
        foreach (var toy in new[]
                 {
                     N.Game_Dog_ZhiXiang, N.Game_Dog_HuaBanChe, N.Game_Dog_JieFeiPan, N.Game_Dog_MaoXianQiu, N.Game_Dog_FeiJi,
                     N.Game_Dog_GuTou, N.Game_Dog_XiaoHuoChe, N.Game_Dog_QiaoQiaoBan, N.Game_Dog_DangQiuQian_End,
                 })
        {
            var clip = ClipOf(toy);
            Assert.InRange(clip.Duration, 3.5f, 6.5f);
            Assert.Equal(new[] { nameof(AnimController.EndPlayToy), nameof(AnimController.NextIdle_Start) }, clip.Events.TakeLast(2).Select(e => e.Handler));
            Assert.All(clip.Events.TakeLast(2), e => Assert.Equal(clip.Duration, e.Time));
        }
    }

    /// <summary>
    /// The clip's only event marks the landing. The highest point is gathered up to 0.1 s before
    /// it, and the last 0.1 s must bring the body down to the mat just as the voice is called.
    /// </summary>
    [Fact]
    public void The_first_bounce_voices_as_it_lands()
    {
        var landing = Assert.Single(ClipOf(N.Game_Dog_BengChuang1).Events).Time;
        _animator.Play(N.Game_Dog_BengChuang1);
        var highest = 0f;
        Run(landing - 0.1f, () => highest = MathF.Max(highest, Body.LocalPosition.Y));
        Run(0.1f);
        Assert.True(highest > 0.3f);
        Assert.True(Body.LocalPosition.Y < 0.02f);
        Assert.Equal(nameof(AnimController.bengchuang1), Assert.Single(_recorder.Calls).Name);
    }

    /// <summary>
    /// Follows the whole swing on both animators. The clothes have their own copy of the parameter,
    /// so it must be set on each, or the clothes would go on swinging while the dog stops.
    /// </summary>
    [Fact]
    public void The_swing_loops_until_told_to_stop_then_slows_pays_and_frees_the_dog_and_the_clothes_follow()
    {
        var clothes = _world.Persistent.Root.Add("clothes").AddComponent(new Animator { Controller = DogAnimations.ClothesController(), Receiver = new Recorder() });
        foreach (var a in new[] { _animator, clothes }) a.Play(N.Game_Dog_DangQiuQian);

        Run(4.5f);
        // The loop calls this handler 0.1 s into each round. Three calls in 4.5 s mean that a
        // round lasts between about 1.5 and 2.2 s; a change of the loop's length outside that
        // range changes the count.
        Assert.Equal(3, _recorder.Calls.Count(c => c.Name == nameof(AnimController.dangqiuqianloop)));
        Assert.Equal(N.Game_Dog_DangQiuQian, _animator.CurrentStateName);
        foreach (var a in new[] { _animator, clothes }) a.SetInteger(AnimController.QiuQianParameter, 1);
        // One frame must be enough for the parameter to take effect, in the middle of a swing and
        // without waiting for the round to end.
        Run(Step);
        Assert.Equal(N.Game_Dog_DangQiuQian_End, _animator.CurrentStateName);
        Assert.Equal(N.Game_Dog_DangQiuQian_End, clothes.CurrentStateName);

        Run(ClipOf(N.Game_Dog_DangQiuQian_End).Duration + 0.1f);
        Assert.Equal(N.Wait_PuTongDaiJi, _animator.CurrentStateName);
        Assert.Equal(N.Wait_PuTongDaiJi, clothes.CurrentStateName);
        // The three loop calls come first and are skipped. The exact list after them shows that
        // the swing's ending calls nothing else and pays before it frees the dog.
        Assert.Equal(new[] { nameof(AnimController.EndPlayToy), nameof(AnimController.NextIdle_Start) }, _recorder.Calls.Skip(3).Select(c => c.Name));
    }

    /// <summary>
    /// Enters the third move from the gentle bounce by number alone, without Play.
    /// </summary>
    [Fact]
    public void A_trampoline_move_starts_from_any_state_on_its_number_and_settles_into_the_gentle_bounce()
    {
        _animator.Play(N.Game_Dog_BengChuang1);
        Run(ClipOf(N.Game_Dog_BengChuang1).Duration + 0.1f);
        Assert.Equal(DogAnimations.BengChuangIdle, _animator.CurrentStateName);

        _animator.SetInteger(AnimController.BengChuangParameter, 3);
        Run(Step);
        // The number is held for a single frame, which must be enough to start the move. It is
        // back at 0 while the move plays, so the return to the gentle bounce happens with the
        // parameter cleared.
        _animator.SetInteger(AnimController.BengChuangParameter, 0);
        Assert.Equal(N.Game_Dog_BengChuang3, _animator.CurrentStateName);
        Run(ClipOf(N.Game_Dog_BengChuang3).Duration + 3f);

        Assert.Equal(DogAnimations.BengChuangIdle, _animator.CurrentStateName);
        // The trampoline never frees the dog by itself: through both moves and the bounce after
        // them, neither idle handler may be called.
        Assert.DoesNotContain(_recorder.Calls, c => c.Name is nameof(AnimController.NextIdle) or nameof(AnimController.NextIdle_Start));
        Assert.Contains(_recorder.Calls, c => c.Name == nameof(AnimController.bengchuang3));
    }

    /// <summary>
    /// Samples three rounds, so the join between one round and the next is covered too, where a
    /// badly matched end and start could dip below zero.
    /// </summary>
    [Fact]
    public void The_gentle_bounce_on_the_trampoline_never_sinks_below_the_mat()
    {
        var (lowest, highest) = (float.MaxValue, float.MinValue);
        _animator.Play(DogAnimations.BengChuangIdle);
        Run(3f * ClipOf(DogAnimations.BengChuangIdle).Duration, () =>
        {
            lowest = MathF.Min(lowest, Body.LocalPosition.Y);
            highest = MathF.Max(highest, Body.LocalPosition.Y);
        });
        Assert.True(lowest > -1e-3f, $"the bounce sinks {-lowest:0.000} into the mat");
        Assert.True(highest > 0.1f);
    }

    /// <summary>
    /// Compares the body's facing with its movement from frame to frame, for the frames in which it
    /// counts as riding. The facing is the body's +Z axis laid flat on the floor.
    /// </summary>
    [Fact]
    public void Riding_the_toy_train_the_dog_faces_the_way_the_car_runs()
    {
        var last = Body.LocalPosition;
        var riding = 0;
        _animator.Play(N.Game_Dog_XiaoHuoChe);
        Run(ClipOf(N.Game_Dog_XiaoHuoChe).Duration, () =>
        {
            var at = Body.LocalPosition;
            // Dividing by the step gives a speed in units per second. The limit of 0.3 below is
            // 0.006 units per frame; slower frames are skipped because their direction would be
            // mostly rounding noise.
            var way = new Vector2(at.X - last.X, at.Z - last.Z) / Step;
            // Seated in the car it rolls level; hops never hold their height from one frame to the next.
            if (MathF.Abs(at.Y - last.Y) < 1e-4f && way.Length() > 0.3f)
            {
                var nose = Vector3.Transform(Vector3.UnitZ, Body.LocalRotation);
                var facing = Vector2.Normalize(new(nose.X, nose.Z));
                // A dot product above 0.9 allows about 26 degrees between nose and direction of
                // travel.
                Assert.True(Vector2.Dot(facing, Vector2.Normalize(way)) > 0.9f, $"at {at} the dog faces {facing}, the car runs {way}");
                riding++;
            }
            last = at;
        });
        // Most of the ride round the circle.
        Assert.True(riding * Step > 2.5f, $"rode for {riding * Step:0.00} s");
    }

    /// <summary>States that begin where an earlier one left the dog: on furniture, or in the ball game's stance.</summary>
    private static readonly HashSet<string> Continuing = new()
    {
        N.WC_Dog_ShangWanWC, N.Living_Dog_XiuXi_XiaShaFa, N.Sleep_Dog_ShuiXing, N.Sleep_Dog_MeiShuiXing, N.Game_Dog_DangQiuQian_End,
        N.Game_PaiQiu_Zuo, N.Game_PaiQiu_You, N.Game_PaiQiu_Zhi,
    };

    /// <summary>
    /// Picks the states whose follower is the plain or the full-belly idle. Those that end on the
    /// sofa, in bed, in the ball game or on the trampoline are left out, as the dog is not meant to
    /// be back at its place.
    /// </summary>
    public static TheoryData<string> IntoAnIdle() =>
        new(Endings().Where(row => (string)row[2] is N.Wait_PuTongDaiJi or N.Food_ChiBaoLe).Select(row => (string)row[0]));

    /// <summary>
    /// The idles begin from the rest pose, so a clip that ended elsewhere would make the dog jump
    /// when the next one starts.
    /// </summary>
    [Theory]
    [MemberData(nameof(IntoAnIdle))]
    public void A_clip_that_hands_back_to_an_idle_leaves_the_dog_at_rest_where_it_stood(string state)
    {
        var clip = ClipOf(state);
        _animator.Play(state);
        const float moment = 1e-3f;
        // A frame of one millisecond applies the clip's first pose while hardly moving on from it.
        // Before the first frame the dog would still show its pose as built, whatever the clip
        // says.
        _world.Frame(moment);
        if (!Continuing.Contains(state)) AssertAtRest(0.01f, $"{state} at its start");
        // Stops about one step short of the end, so the pose still belongs to this clip and not to
        // the idle after it. For a clip of 2 s that is 0.001 plus 99 frames, or 1.981 s. The wider
        // tolerance covers what is left of the movement.
        Run(clip.Duration - Step - moment);
        AssertAtRest(0.02f, $"{state} at its end");
    }

    /// <summary>
    /// The tolerance applies to the body's position only. Turn, scale and legs have fixed limits of
    /// their own, and the message names the part that is out of place.
    /// </summary>
    private void AssertAtRest(float tolerance, string when)
    {
        Assert.True(Body.LocalPosition.Length() < tolerance, $"{when}: body at {Body.LocalPosition}");
        Assert.True(Turn(Body) < 3f, $"{when}: body turned {Turn(Body)}°");
        Assert.True(Vector3.Distance(Body.LocalScale, Vector3.One) < 0.05f, $"{when}: body scaled {Body.LocalScale}");
        foreach (var leg in PuppyModel.LegPaths) Assert.True(Turn(_dog.Find(leg)!) < 4f, $"{when}: {leg} turned {Turn(_dog.Find(leg)!)}°");
    }

    public static TheoryData<string> States() => new(AllStates());

    /// <summary>
    /// Breathing is read from the torso's height scale and blinking from the left eye's. The clip
    /// plays at the same time, so one that overrode the overlay on these nodes would fail here.
    /// </summary>
    [Theory]
    [MemberData(nameof(States))]
    public void Breathing_and_blinking_run_under_every_clip(string state)
    {
        // Longer than the overlay's own longest wait between blinks.
        const float stare = 4f;
        var clip = ClipOf(state);
        var torso = _dog.Find(PuppyModel.TorsoPath)!;
        var eye = _dog.Find(PuppyModel.EyeLPath)!;
        var (low, high) = (float.MaxValue, float.MinValue);
        var (last, still, longest) = (1f, 0f, 0f);
        _animator.Play(state);
        // A looping clip runs for three rounds plus the stare limit, so even a short one gives a
        // blink time to come. A clip that ends is stopped one step early, so its follower isn't
        // measured with it.
        Run(clip.Loop ? 3f * clip.Duration + stare : clip.Duration - Step, () =>
        {
            (low, high) = (MathF.Min(low, torso.LocalScale.Y), MathF.Max(high, torso.LocalScale.Y));
            // Eyes shut in sleep may stay shut; open ones must move now and then.
            var open = eye.LocalScale.Y;
            // Counts the time the eye has stayed open and unmoved, and starts again from zero on a
            // change of scale or when the eye is nearly shut. At 0.02 s a frame, 200 unchanged
            // frames in a row reach the limit.
            still = MathF.Abs(open - last) < 1e-4f && open > 0.2f ? still + Step : 0f;
            longest = MathF.Max(longest, still);
            last = open;
        });

        Assert.True(high - low > 0.005f, $"'{state}' holds its breath");
        Assert.True(longest < stare, $"'{state}' stares for {longest:0.0} s");
    }

    /// <summary>Stands in for the dog's controller: records each handler call with the clock's time.</summary>
    private sealed class Recorder
    {
        /// <summary>
        /// May stay unset, as for the clothes' recorder in the swing test; the calls are then kept
        /// with time 0.
        /// </summary>
        public IClock? Clock;
        public Action? OnNextIdle;
        /// <summary>
        /// Kept in the order of the calls, which the tests use to tell paying from freeing when
        /// both fall in the same frame.
        /// </summary>
        public List<(string Name, double Time)> Calls { get; } = new();

        /// <summary>
        /// Records first and then runs the hook, so the call is on the list even if the hook plays
        /// another state.
        /// </summary>
        public void NextIdle()
        {
            Record(nameof(NextIdle));
            OnNextIdle?.Invoke();
        }

        /// <summary>
        /// The animator finds these methods by name, so each must be spelt exactly like its twin on
        /// AnimController. A handler that a test wants to see recorded needs a method here.
        /// </summary>
        public void NextIdle_Start() => Record(nameof(NextIdle_Start));
        public void MusicOver() => Record(nameof(MusicOver));
        public void flowerGold() => Record(nameof(flowerGold));
        public void IceBoxGold() => Record(nameof(IceBoxGold));
        public void dangqiuqianloop() => Record(nameof(dangqiuqianloop));
        public void bengchuang1() => Record(nameof(bengchuang1));
        public void bengchuang2() => Record(nameof(bengchuang2));
        public void bengchuang3() => Record(nameof(bengchuang3));
        public void bengchuang4() => Record(nameof(bengchuang4));
        public void bengchuang5() => Record(nameof(bengchuang5));
        public void ShangWanCeSuo() => Record(nameof(ShangWanCeSuo));
        public void closeShuaiShui() => Record(nameof(closeShuaiShui));
        public void AddExp_Sleep() => Record(nameof(AddExp_Sleep));
        public void FoodClose() => Record(nameof(FoodClose));
        public void Add_JieZhi() => Record(nameof(Add_JieZhi));
        public void EndPlayToy() => Record(nameof(EndPlayToy));

        private void Record(string name) => Calls.Add((name, Clock?.Time ?? 0));
    }
}
