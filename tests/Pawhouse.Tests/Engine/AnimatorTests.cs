/*
 * Tests the animation engine: state graphs, clip events, sampled tracks, crossfades and the
 * absence of garbage in steady play. Each test builds an AnimatorController from clips, hangs it
 * on the dog through NewAnimator and moves time on in frames of a chosen length. Results are read
 * from the animator's state, from the nodes its tracks move, or from the calls that the nested
 * Handlers component recorded. Frame lengths matter throughout: events, state changes and loops
 * must come out the same whether time passes in small steps or one large one.
 */
using System.Numerics;
using Pawhouse.Engine;
using Xunit;

namespace Pawhouse.Tests.Engine;

public class AnimatorTests
{
    /// <summary>
    /// The test framework builds a new instance of the class for each test case, so the world, the
    /// log and the recorded calls start empty every time.
    /// </summary>
    private readonly World _world = new(new GameClock(new DateTime(2026, 5, 1, 9, 30, 0)), new MemoryPreferenceStore());
    private readonly Node _dog;
    private readonly Handlers _handlers;

    public AnimatorTests()
    {
        // Stops the log from being passed on; Lines still collects every entry, and several tests
        // read it.
        _world.Log.Sink = null;
        _dog = _world.Persistent.Root.Add("Dog");
        // Gives the tracks their targets: "body" and "body/head" are paths below the dog's node.
        _dog.Add("body").Add("head");
        // Sits on the same node the animator is added to, which is where events go when no
        // Receiver is set.
        _handlers = _dog.AddComponent(new Handlers(_world.Clock));
    }

    /// <summary>
    /// Puts an animator on the dog. The controller should already have its states, since the first
    /// one added becomes current as soon as the controller is set.
    /// </summary>
    private Animator NewAnimator(AnimatorController controller)
    {
        var animator = _dog.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>
    /// Plays whole frames until the given time is covered, so the time really played is rounded up:
    /// Run(6, 5) makes two frames and plays 10 s. The small margin keeps rounding in the repeated
    /// addition from adding a frame, as when 32 steps of 0.1 sum to slightly under 3.2.
    /// </summary>
    private void Run(float seconds, float frame)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += frame) _world.Frame(frame);
    }

    /// <summary>An eating clip (2 s): pays at 1 s and frees the dog at its end.</summary>
    private static AnimatorController Eating()
    {
        // The second event lies exactly on the clip's end, which is allowed and must still fire.
        var eat = new AnimationClip("food_chidongxi_dog", 2f)
            .AddEvent(1f, nameof(Handlers.Add_JieZhi))
            .AddEvent(2f, nameof(Handlers.NextIdle_Start));
        var controller = new AnimatorController("dog");
        controller.AddState("food_chidongxi_dog", eat);
        return controller;
    }

    /// <summary>
    /// From many frames per clip to one frame that swallows the whole clip. In the last case both
    /// events fall within a single frame and must still come in time order.
    /// </summary>
    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.3f)]
    [InlineData(5f)]
    public void A_clip_event_calls_its_handler_exactly_once_at_its_time(float frame)
    {
        NewAnimator(Eating());
        Run(6f, frame);
        var paid = Assert.Single(_handlers.Calls, c => c.Name == nameof(Handlers.Add_JieZhi));
        Assert.Single(_handlers.Calls, c => c.Name == nameof(Handlers.NextIdle_Start));
        // An event fires in the frame that passes its time, and the clock then shows that frame's
        // end. With 0.3 s frames the event at 1 s is recorded at about 1.2, so it may be up to one
        // frame late but never early.
        Assert.InRange(paid.Time, 1.0 - 1e-4, 1.0 + frame + 1e-4);
        Assert.Equal(new[] { nameof(Handlers.Add_JieZhi), nameof(Handlers.NextIdle_Start) }, _handlers.Calls.Select(c => c.Name));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(3.2f)]
    public void A_looping_clip_fires_its_events_on_every_loop(float frame)
    {
        // In 3.2 s the event time is passed at 0.5, 1.5 and 2.5, so three calls are due, even when
        // all of it is one frame.
        var loop = new AnimationClip("game_dangqiuqian_dog", 1f, loop: true).AddEvent(0.5f, nameof(Handlers.dangqiuqianloop));
        var controller = new AnimatorController();
        controller.AddState("swing", loop);
        var animator = NewAnimator(controller);
        Run(3.2f, frame);
        Assert.Equal(3, _handlers.Calls.Count);
        // NormalizedTime keeps counting over the loops instead of wrapping; its whole part is the
        // number of loops completed.
        Assert.Equal(3.2f, animator.NormalizedTime, 3);
    }

    [Fact]
    public void A_state_moves_on_by_itself_at_its_clip_end_and_keeps_the_time_left()
    {
        var controller = new AnimatorController();
        controller.AddState("bed_shangchaung_dog", new AnimationClip("up", 1f));
        // An event at time 0 fires on entering the state. The sleep clip does not reach its second
        // loop here, so one call is expected.
        controller.AddState("bed_shuijiao_dog", new AnimationClip("sleep", 2f, loop: true).AddEvent(0f, nameof(Handlers.AddExp_Sleep)));
        controller.AddExitTransition("bed_shangchaung_dog", "bed_shuijiao_dog");
        var animator = NewAnimator(controller);

        Run(0.5f, 0.25f);
        Assert.Equal("bed_shangchaung_dog", animator.CurrentStateName);
        Run(0.75f, 0.25f);
        Assert.True(animator.IsName("bed_shuijiao_dog"));
        // 1.25 s have been played and the first clip used 1 s. The remaining 0.25 s carries over
        // into a 2 s clip, which gives 0.125.
        Assert.Equal(0.125f, animator.NormalizedTime, 4);
        Assert.Single(_handlers.Calls);
    }

    [Fact]
    public void A_big_frame_runs_through_a_chain_of_clips_firing_each_event_once()
    {
        var controller = new AnimatorController();
        controller.AddState("a", new AnimationClip("a", 0.5f).AddEvent(0.5f, nameof(Handlers.NextIdle_Start)));
        controller.AddState("b", new AnimationClip("b", 0.5f).AddEvent(0f, nameof(Handlers.Add_JieZhi)));
        controller.AddState("c", new AnimationClip("c", 1f));
        controller.AddExitTransition("a", "b").AddExitTransition("b", "c");
        var animator = NewAnimator(controller);
        // One frame of 1.25 s uses up a and b at 0.5 s each and leaves 0.25 s for c. The event at
        // the end of a and the one at the start of b share the same moment, and must fire in the
        // order of the chain.
        _world.Frame(1.25f);
        Assert.Equal("c", animator.CurrentStateName);
        Assert.Equal(0.25f, animator.NormalizedTime, 4);
        Assert.Equal(new[] { nameof(Handlers.NextIdle_Start), nameof(Handlers.Add_JieZhi) }, _handlers.Calls.Select(c => c.Name));
    }

    /// <summary>
    /// The parameter's value is the left side and the condition's number the right. The equal pairs
    /// show that Greater and Less are strict.
    /// </summary>
    [Theory]
    [InlineData(IntComparison.Equal, 3, 3, true)]
    [InlineData(IntComparison.Equal, 2, 3, false)]
    [InlineData(IntComparison.NotEqual, 2, 3, true)]
    [InlineData(IntComparison.NotEqual, 3, 3, false)]
    [InlineData(IntComparison.Greater, 1, 0, true)]
    [InlineData(IntComparison.Greater, 0, 0, false)]
    [InlineData(IntComparison.Less, -1, 0, true)]
    [InlineData(IntComparison.Less, 0, 0, false)]
    public void Integer_conditions_compare_as_named(IntComparison comparison, int value, int against, bool holds) =>
        Assert.Equal(holds, new IntCondition("p", comparison, against).Holds(value));

    [Fact]
    public void Integer_parameters_move_the_graph_from_a_state_or_from_any_state()
    {
        var controller = new AnimatorController("trampoline").AddInteger("bengchuang").AddInteger("qiuqian");
        controller.AddState("idle", new AnimationClip("idle", 1f, loop: true));
        controller.AddState("game_dog_bengchuang3", new AnimationClip("jump3", 1f));
        controller.AddState("swing", new AnimationClip("swing", 1f, loop: true));
        controller.AddState("dangqiuqian_end", new AnimationClip("swing_end", 1f));
        // This transition applies whatever state is playing, while the next one applies only while
        // "swing" plays.
        controller.AddAnyStateTransition("game_dog_bengchuang3", new IntCondition("bengchuang", IntComparison.Equal, 3));
        controller.AddTransition("swing", "dangqiuqian_end", new IntCondition("qiuqian", IntComparison.Greater, 0));
        var animator = NewAnimator(controller);

        animator.SetInteger("bengchuang", 2);
        animator.SetInteger("qiuqian", 1); // only counts from "swing"
        _world.Frame(0.1f);
        Assert.Equal("idle", animator.CurrentStateName);

        // The any-state condition now holds, so the next frame leaves "idle" although "idle" has
        // no transition of its own.
        animator.SetInteger("bengchuang", 3);
        _world.Frame(0.1f);
        Assert.Equal("game_dog_bengchuang3", animator.CurrentStateName);
        Assert.Equal(3, animator.GetInteger("bengchuang"));
        // The frame that switched also advanced the new state by 0.1, so this one brings it to
        // 0.2.
        _world.Frame(0.1f);
        Assert.Equal(0.2f, animator.NormalizedTime, 4); // the condition still holds, but the state does not restart

        // Cleared first, because the any-state condition would otherwise hold in "swing" as well
        // and pull the graph back to the jump.
        animator.SetInteger("bengchuang", 0);
        animator.Play("swing");
        // qiuqian is still 1 from earlier. It had no effect in "idle", but in "swing" it moves the
        // graph on at the first frame.
        _world.Frame(0.1f);
        Assert.Equal("dangqiuqian_end", animator.CurrentStateName);
    }

    [Fact]
    public void Play_switches_at_once_restarts_the_state_and_refuses_unknown_states_with_a_log_line()
    {
        var controller = new AnimatorController();
        controller.AddState("idle_bandun", new AnimationClip("idle", 1f));
        controller.AddState("idle_diantoubu", new AnimationClip("touch", 1f));
        var animator = NewAnimator(controller);
        Assert.Equal("idle_bandun", animator.CurrentStateName);

        // The new state is current straight after the call, without waiting for a frame.
        animator.Play("idle_diantoubu");
        Assert.True(animator.IsName("idle_diantoubu"));
        // Moves into the clip first, so that the return to 0 shows a real restart by the second
        // Play.
        Run(0.5f, 0.25f);
        animator.Play("idle_diantoubu");
        Assert.Equal(0f, animator.NormalizedTime);

        // An unknown name leaves the current state playing, and asking twice still logs one line.
        animator.Play("no_such_state");
        animator.Play("no_such_state");
        Assert.Equal("idle_diantoubu", animator.CurrentStateName);
        Assert.Single(_world.Log.Lines, l => l.Contains("no_such_state"));
    }

    [Fact]
    public void A_missing_handler_logs_one_line_and_the_other_events_still_fire()
    {
        var clip = new AnimationClip("idle", 1f, loop: true)
            .AddEvent(0.25f, "NoSuchHandler")
            .AddEvent(0.5f, nameof(Handlers.NextIdle));
        var controller = new AnimatorController();
        controller.AddState("idle", clip);
        NewAnimator(controller);
        // Three loops meet the missing handler at 0.25, 1.25 and 2.25 s yet log it once, while
        // NextIdle is called all three times.
        Run(3f, 0.25f);
        Assert.Single(_world.Log.Lines, l => l.Contains("NoSuchHandler"));
        Assert.Equal(3, _handlers.Calls.Count);
    }

    [Fact]
    public void Handlers_receive_their_argument_may_be_private_and_may_be_timed_sequences()
    {
        // Covers a text argument, a number argument and a handler that runs over time. "Voice" is
        // written as text because it is private to Handlers and nameof cannot reach it from here.
        var clip = new AnimationClip("bounce", 1f)
            .AddEvent(0.1f, nameof(Handlers.DogSound), stringArgument: "BengChuang3")
            .AddEvent(0.2f, "Voice", intArgument: 3)
            .AddEvent(0.3f, nameof(Handlers.closeShuaiShui));
        var controller = new AnimatorController();
        controller.AddState("bounce", clip);
        NewAnimator(controller);
        Run(0.5f, 0.25f);
        Assert.Equal(new[] { "DogSound BengChuang3", "Voice 3", "closeShuaiShui start" }, _handlers.Calls.Select(c => c.Name));
        // The sequence waits 1 s after starting at about 0.5 s, and this run goes on to 1.75 s,
        // past its end.
        Run(1.25f, 0.25f);
        Assert.Equal("closeShuaiShui end", _handlers.Calls[^1].Name);
    }

    [Fact]
    public void Events_go_to_the_receiver_when_one_is_set()
    {
        var clothes = _world.Persistent.Root.Add("clothes");
        // Belongs to no node, so it can be reached only through the Receiver property.
        var receiver = new Handlers(_world.Clock);
        var clip = new AnimationClip("idle", 1f).AddEvent(0.5f, nameof(Handlers.NextIdle));
        var controller = new AnimatorController();
        controller.AddState("idle", clip);
        var animator = clothes.AddComponent<Animator>();
        animator.Controller = controller;
        animator.Receiver = receiver;
        Run(1f, 0.25f);
        Assert.Single(receiver.Calls);
        Assert.Empty(_handlers.Calls);
    }

    [Fact]
    public void A_handler_that_plays_another_state_ends_the_clip_there()
    {
        var controller = new AnimatorController();
        controller.AddState("idle_cengpigu", new AnimationClip("idle", 1f)
            .AddEvent(0.5f, nameof(Handlers.PlayNextIdle))
            .AddEvent(0.75f, nameof(Handlers.Add_JieZhi)));
        controller.AddState("idle_maimeng", new AnimationClip("next", 1f));
        var animator = NewAnimator(controller);
        // PlayNextIdle goes through this reference, so it has to be set before the first frame.
        _handlers.Animator = animator;
        // The handler switches state at 0.5 s. The other 1.5 s of the frame is neither spent on
        // the rest of the old clip, whose event at 0.75 s must not fire, nor carried into the new
        // state, which stays at 0.
        _world.Frame(2f);
        Assert.Equal("idle_maimeng", animator.CurrentStateName);
        Assert.Equal(0f, animator.NormalizedTime);
        Assert.DoesNotContain(_handlers.Calls, c => c.Name == nameof(Handlers.Add_JieZhi));
    }

    [Fact]
    public void The_clip_samples_its_tracks_onto_child_nodes_and_the_overlay_runs_after()
    {
        var clip = new AnimationClip("nod", 2f);
        clip.Track("body/head")
            .Position(0f, Vector3.Zero)
            .Position(1f, new Vector3(0f, 1f, 0f))
            .Rotation(0f, Vector3.Zero)
            .Rotation(2f, new Vector3(0f, 90f, 0f), Ease.InQuad);
        // A track without a path moves the animator's own node.
        clip.Track().Scale(0f, Vector3.One).Scale(2f, new Vector3(3f));
        var controller = new AnimatorController();
        controller.AddState("nod", clip);
        var animator = NewAnimator(controller);
        var head = _dog.Find("body/head")!;
        // The overlay doubles the scale after each sampling. It does not build up from frame to
        // frame, because the track writes the scale afresh before it runs.
        animator.AfterSample = a => a.Node.LocalScale *= 2f;

        Run(1f, 0.5f);
        Assert.Equal(new Vector3(0f, 1f, 0f), head.LocalPosition);
        var quarterTurn = Rotations.FromEuler(new Vector3(0f, 22.5f, 0f)); // InQuad at half way: a quarter of 90°
        // The absolute value is needed because a quaternion and its negative describe the same
        // rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(quarterTurn, head.LocalRotation)) > 0.99999f, $"{head.LocalRotation}");
        // At half way the track gives a scale of 2, which the overlay doubles to 4.
        Assert.Equal(4f, _dog.LocalScale.X, 4);

        // Three seconds in total, one more than the clip has. A clip that does not loop holds its
        // last keys, so the scale stays at 3 and the overlay makes it 6.
        Run(2f, 0.5f);
        Assert.Equal(6f, _dog.LocalScale.X, 4);
    }

    [Fact]
    public void Smooth_keys_pass_through_every_key_on_a_curved_path()
    {
        var clip = new AnimationClip("wag", 2f);
        clip.Track("body")
            .Position(0f, Vector3.Zero)
            .Position(1f, new Vector3(1f, 1f, 0f), smooth: true)
            .Position(2f, new Vector3(2f, 0f, 0f), smooth: true);
        var controller = new AnimatorController();
        controller.AddState("wag", clip);
        NewAnimator(controller);
        var body = _dog.Find("body")!;

        // Half a second is midway between the first two keys, where a curved path differs from a
        // straight one; the later checks land exactly on keys.
        Run(0.5f, 0.5f);
        Assert.True(body.LocalPosition.Y > 0.5f, $"a straight line would give 0.5, got {body.LocalPosition}");
        Run(0.5f, 0.5f);
        Assert.Equal(new Vector3(1f, 1f, 0f), body.LocalPosition);
        Run(1f, 0.5f);
        Assert.Equal(new Vector3(2f, 0f, 0f), body.LocalPosition);
    }

    [Fact]
    public void Two_animators_at_different_times_on_one_clip_each_follow_its_keys_through_every_loop()
    {
        // Linear keys with a held stretch (1 s to 2 s) and a turn held on one Euler angle.
        (float T, float X)[] keys = [(0f, 0f), (1f, 10f), (2f, 10f), (3f, -5f), (4f, 0f)];
        // The first and last keys are equal, so the wrap from 4 s to 0 s makes no jump in the
        // expected values.
        var clip = new AnimationClip("trot", 4f, loop: true);
        var track = clip.Track("body");
        foreach (var (t, x) in keys) track.Position(t, new Vector3(x, 0f, 0f));
        track.Rotation(0f, new Vector3(0f, 30f, 0f)).Rotation(4f, new Vector3(0f, 30f, 0f));
        var controller = new AnimatorController();
        controller.AddState("trot", clip);
        var first = NewAnimator(controller);
        var other = _world.Persistent.Root.Add("Other");
        other.Add("body");
        // Gives the first animator a lead of 1.3 s, so the two ask the shared clip for different
        // places in every frame. A position in the keys remembered for the clip and not for each
        // animator would show up as wrong values.
        Run(1.3f, 0.1f);
        other.AddComponent<Animator>().Controller = controller;
        var bodies = new[] { _dog.Find("body")!, other.Find("body")! };
        var turn = Rotations.FromEuler(new Vector3(0f, 30f, 0f));

        // Sixty frames of 0.3 s are 18 s, or four and a half loops of the clip, so both animators
        // wrap several times at different frames.
        for (var frame = 0; frame < 60; frame++)
        {
            _world.Frame(0.3f);
            // Turns the loop count into seconds; the remainder after 4 is the place within the
            // current loop.
            var times = new[] { first.NormalizedTime * 4f, other.GetComponent<Animator>()!.NormalizedTime * 4f };
            for (var i = 0; i < 2; i++)
            {
                var expected = Expected(times[i] % 4f);
                Assert.True(MathF.Abs(bodies[i].LocalPosition.X - expected) < 1e-3f, $"at {times[i]} s: {bodies[i].LocalPosition.X} != {expected}");
                Assert.Equal(turn, bodies[i].LocalRotation);
            }
        }

        // Works out the linear value independently of the engine: finds the pair of keys around t
        // and interpolates. At t = 2.5 it uses the keys at 2 and 3 s, and 10 + (-15) * 0.5 gives
        // 2.5. The limit on k keeps k + 1 inside the array.
        float Expected(float t)
        {
            var k = 0;
            while (k < keys.Length - 2 && t >= keys[k + 1].T) k++;
            return keys[k].X + (keys[k + 1].X - keys[k].X) * (t - keys[k].T) / (keys[k + 1].T - keys[k].T);
        }
    }

    [Fact]
    public void Two_equal_smooth_keys_still_bend_toward_their_neighbours()
    {
        var clip = new AnimationClip("hop", 3f);
        // The middle keys are equal, so a shortcut that holds the value between equal keys would
        // stay at 5. A smooth curve also takes in the neighbours at 0 and must rise above 5 at 1.5
        // s.
        clip.Track("body")
            .Position(0f, Vector3.Zero)
            .Position(1f, new Vector3(0f, 5f, 0f), smooth: true)
            .Position(2f, new Vector3(0f, 5f, 0f), smooth: true)
            .Position(3f, Vector3.Zero, smooth: true);
        var controller = new AnimatorController();
        controller.AddState("hop", clip);
        NewAnimator(controller);
        Run(1.5f, 0.5f);
        Assert.True(_dog.Find("body")!.LocalPosition.Y > 5.1f, $"the spline rises over the top, got {_dog.Find("body")!.LocalPosition}");
    }

    [Fact]
    public void A_key_added_after_a_clip_played_is_used_from_the_next_frame()
    {
        var clip = new AnimationClip("look", 2f);
        var track = clip.Track("body/head").Rotation(0f, Vector3.Zero).Position(0f, Vector3.Zero);
        var controller = new AnimatorController();
        controller.AddState("look", clip);
        NewAnimator(controller);
        var head = _dog.Find("body/head")!;
        // Plays the clip while each track has only one key, so anything the engine prepares on
        // first use is made before the second key arrives.
        Run(0.5f, 0.5f);
        Assert.Equal(Quaternion.Identity, head.LocalRotation);

        // The new keys lie at 1 s, exactly where the next half second ends, so the head must reach
        // them in full.
        track.Rotation(1f, new Vector3(0f, 90f, 0f)).Position(1f, Vector3.UnitX);
        Run(0.5f, 0.5f);
        Assert.Equal(Rotations.FromEuler(new Vector3(0f, 90f, 0f)), head.LocalRotation);
        Assert.Equal(Vector3.UnitX, head.LocalPosition);
    }

    [Fact]
    public void A_crossfade_blends_from_the_pose_it_left()
    {
        var controller = new AnimatorController();
        // AddState returns the state, so its clip can be given a track in the same statement. One
        // key makes a constant pose: height 0 here, height 2 in the other state.
        controller.AddState("low", new AnimationClip("low", 1f, loop: true)).Clip.Track("body").Position(0f, Vector3.Zero);
        controller.AddState("high", new AnimationClip("high", 1f, loop: true)).Clip.Track("body").Position(0f, new Vector3(0f, 2f, 0f));
        var animator = NewAnimator(controller);
        var body = _dog.Find("body")!;
        _world.Frame(0.25f);
        // The fade lasts 0.5 s. After 0.25 s the blend is half way between 0 and 2, and after
        // another 0.25 s only the new pose is left.
        animator.CrossFade("high", 0.5f);
        _world.Frame(0.25f);
        Assert.Equal(1f, body.LocalPosition.Y, 4);
        _world.Frame(0.25f);
        Assert.Equal(2f, body.LocalPosition.Y, 4);
    }

    [Fact]
    public void A_hidden_animator_neither_advances_nor_fires()
    {
        var animator = NewAnimator(Eating());
        // Half a second of the 2 s clip is a normalized time of 0.25, short of the event at 1 s.
        Run(0.5f, 0.25f);
        _dog.SetActive(false);
        Run(3f, 0.25f);
        Assert.Empty(_handlers.Calls);
        _dog.SetActive(true);
        // The 3 s spent hidden are not made up on return. The next half second then reaches 1 s
        // and fires the first event only.
        Assert.Equal(0.25f, animator.NormalizedTime, 4);
        Run(0.5f, 0.25f);
        Assert.Single(_handlers.Calls);
    }

    [Fact]
    public void Graph_mistakes_throw_when_the_graph_is_built()
    {
        // Each wrong step throws from the call that makes it: a state name used twice, an unknown
        // target state, an undeclared parameter, a loop without length and an event after its
        // clip's end.
        var controller = new AnimatorController().AddInteger("known");
        controller.AddState("a", new AnimationClip("a", 1f));
        Assert.Throws<ArgumentException>(() => controller.AddState("a", new AnimationClip("again", 1f)));
        Assert.Throws<ArgumentException>(() => controller.AddExitTransition("a", "missing"));
        Assert.Throws<ArgumentException>(() => controller.AddTransition("a", "a", new IntCondition("unknown", IntComparison.Equal, 1)));
        Assert.Throws<ArgumentException>(() => new AnimationClip("still", 0f, loop: true));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip("short", 1f).AddEvent(1.5f, "Late"));
    }

    [Fact]
    public void Steady_animation_does_not_allocate()
    {
        // Uses the empty Quiet handler, because one that records would grow a list and count as
        // garbage.
        var clip = new AnimationClip("idle", 1f, loop: true).AddEvent(0.5f, nameof(Handlers.Quiet));
        clip.Track("body/head").Position(0f, Vector3.Zero).Position(0.5f, Vector3.One, smooth: true).Rotation(1f, new Vector3(0f, 30f, 0f));
        var controller = new AnimatorController();
        controller.AddState("idle", clip);
        NewAnimator(controller);
        // Warms up for 1.2 s, past the event and one wrap of the loop, so first-use costs are paid
        // before measuring.
        Step(60);
        Assert.Equal(0, Allocations.Fewest(() => Step(500)));

        void Step(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                // Drives only the clock and the animation system, not the whole world frame, so
                // nothing else can add to the bytes counted.
                _world.Clock.Advance(0.02f);
                _world.Animation.Update();
            }
        }
    }

    [Fact]
    public void A_state_entered_for_the_first_time_after_the_first_frame_makes_no_garbage_and_finds_nodes_made_since()
    {
        string[] names = ["sit", "roll", "beg"];
        var made = new List<Node>();
        var tries = 0;
        // A state can be entered for the first time only once per animator, so every try builds
        // its own controller, dog and animator. The code before the returned action is set-up and
        // is not measured.
        var bytes = Allocations.FirstRun(() =>
        {
            // Each state turns the head on Euler and smooth keys, moves a node of its own, calls a handler and crossfades in.
            var controller = new AnimatorController().AddInteger("next");
            controller.AddState("idle", new AnimationClip("idle", 1f, loop: true));
            for (var i = 0; i < names.Length; i++)
            {
                var clip = new AnimationClip(names[i], 0.5f, loop: true).AddEvent(0.25f, nameof(Handlers.Quiet));
                clip.Track("body/head").Rotation(0f, Vector3.Zero).Rotation(0.5f, new Vector3(0f, 30f * (i + 1), 0f), smooth: true);
                clip.Track("body/" + names[i]).Position(0f, Vector3.Zero).Position(0.5f, Vector3.One * (i + 1));
                controller.AddState(names[i], clip);
                // Values 1 to 3 choose a state, while the starting value leaves the graph in
                // "idle".
                controller.AddAnyStateTransition(names[i], new IntCondition("next", IntComparison.Equal, i + 1), crossFade: 0.1f);
            }
            var dog = _world.Persistent.Root.Add("Dog" + ++tries);
            dog.Add("body").Add("head");
            dog.AddComponent(new Handlers(_world.Clock));
            var animator = dog.AddComponent(new Animator { Controller = controller });
            // The first frame runs before measuring, so the animator's own start-up does not
            // count.
            _world.Frame(0.02f);
            // Made after the animator's first frame, before the first state that moves it plays.
            made = names.Select(n => dog.Find("body")!.Add(n)).ToList();
            // Only this part is measured. Each state gets 30 frames of 0.02 s, which is 0.6 s:
            // enough for the crossfade, the event and one wrap of the 0.5 s clip.
            return () =>
            {
                for (var i = 0; i < names.Length; i++)
                {
                    animator.SetInteger("next", i + 1);
                    for (var f = 0; f < 30; f++) _world.Frame(0.02f);
                }
            };
        });

        Assert.Equal(0, bytes);
        // Each was moved along its own track, part of the way to its last key.
        Assert.All(made, (node, i) => Assert.InRange(node.LocalPosition.X, 0.01f, i + 1f));
    }

    [Fact]
    public void A_node_still_missing_when_its_clip_first_plays_is_reported_once()
    {
        var sit = new AnimationClip("sit", 0.5f, loop: true);
        // Nothing ever adds a node at this path.
        sit.Track("body/never").Scale(0f, Vector3.One);
        var controller = new AnimatorController();
        controller.AddState("idle", new AnimationClip("idle", 1f, loop: true));
        controller.AddState("sit", sit);
        var animator = NewAnimator(controller);
        // Only "idle" has played so far, so the missing node of "sit" must not be reported yet.
        Run(0.2f, 0.02f);
        Assert.DoesNotContain(_world.Log.Lines, l => l.Contains("missing node"));

        animator.Play("sit");
        Run(0.2f, 0.02f);
        // Leaves and enters "sit" again to show that a second entry does not repeat the report.
        animator.Play("idle");
        animator.Play("sit");
        Run(0.2f, 0.02f);
        Assert.Single(_world.Log.Lines, l => l.Contains("clip 'sit' animates missing node 'body/never'"));
    }

    /// <summary>Clip handlers named like the dog's, recording each call with the clock time.</summary>
    private sealed class Handlers(IClock clock) : Component
    {
        /// <summary>
        /// Needed only by PlayNextIdle, which fails on null if the test has not set it.
        /// </summary>
        public Animator? Animator;
        /// <summary>
        /// In call order; a handler with an argument adds it to the name, as in "Voice 3".
        /// </summary>
        public List<(string Name, double Time)> Calls { get; } = new();

        public void Add_JieZhi() => Record(nameof(Add_JieZhi));
        public void NextIdle_Start() => Record(nameof(NextIdle_Start));
        public void NextIdle() => Record(nameof(NextIdle));
        public void AddExp_Sleep() => Record(nameof(AddExp_Sleep));
        public void dangqiuqianloop() => Record(nameof(dangqiuqianloop));
        public void DogSound(string clip) => Record($"{nameof(DogSound)} {clip}");
        public void PlayNextIdle() => Animator!.Play("idle_maimeng");
        /// <summary>
        /// Must stay empty, since the allocation tests rely on it making no garbage.
        /// </summary>
        public void Quiet() { }

        /// <summary>
        /// Private so that calling it shows events also find handlers that are not public.
        /// </summary>
        private void Voice(int move) => Record($"Voice {move}");

        /// <summary>
        /// An iterator's body does not run until it is stepped. The "start" entry therefore proves
        /// that the sequence was really run, and "end" that its wait was honoured.
        /// </summary>
        public IEnumerator<object?> closeShuaiShui()
        {
            Record("closeShuaiShui start");
            yield return new WaitForSeconds(1f);
            Record("closeShuaiShui end");
        }

        /// <summary>
        /// Stamps the call with the clock's current time, which is that of the frame and not the
        /// exact time of the event within the clip.
        /// </summary>
        private void Record(string name) => Calls.Add((name, clock.Time));
    }
}
