/*
 * Checks the easing curves, single tweens, sequences and pooled value tweens by playing them in a
 * real World on simulated time. A typical test creates nodes under the persistent root, starts
 * tweens on them, calls Run to step the clock in fixed frames, then reads positions, callback
 * counters and the number of live tweens. Expected values are worked out by hand from linear
 * easing or known curve points, so a changed duration or frame length changes the numbers asserted
 * below it. The allocation checks bypass World.Frame and drive the clock and the tween update
 * themselves.
 */
using System.Numerics;
using Pawhouse.Engine;
using Xunit;

namespace Pawhouse.Tests.Engine;

public class TweenTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no clock time, node or tween
    /// carries over from one case to the next.
    /// </summary>
    private readonly World _world = new(new GameClock(new DateTime(2026, 5, 1, 9, 30, 0)), new MemoryPreferenceStore());

    /// <summary>
    /// Log.Lines still fills without a sink; the tests of destroyed nodes and throwing callbacks
    /// read it.
    /// </summary>
    public TweenTests() => _world.Log.Sink = null;

    /// <summary>
    /// The node has to hang in a scene tree: starting a tween on a loose one throws, as a row of
    /// Misuses shows.
    /// </summary>
    private Node NewNode(string name = "box") => _world.Persistent.Root.Add(name);

    // Quarter seconds are exact in binary, so the clock lands exactly on window edges.
    private void Run(float seconds, float frame = 0.25f)
    {
        // The small tolerance keeps rounding in the summed t from adding an extra frame. A span
        // that is no multiple of the frame is rounded up to whole frames.
        for (var t = 0f; t < seconds - 1e-4f; t += frame) _world.Frame(frame);
    }

    /// <summary>
    /// Joined with "In", "Out" and "InOut" to form names of Ease members, so an entry without all
    /// three makes Enum.Parse throw.
    /// </summary>
    private static readonly string[] Families = ["Sine", "Quad", "Cubic", "Quart", "Quint", "Expo", "Circ", "Back", "Elastic", "Bounce"];

    /// <summary>
    /// Columns are curve, input and expected output. For example InOutQuad at 0.75 is 1 - 2 x 0.25²
    /// = 0.875, and OutExpo at 0.5 is 1 - 2^-5 = 0.96875. InBack goes below zero because it pulls
    /// back before it moves on.
    /// </summary>
    public static TheoryData<Ease, float, float> Midpoints => new()
    {
        { Ease.Linear, 0.5f, 0.5f },
        { Ease.InQuad, 0.5f, 0.25f },
        { Ease.OutQuad, 0.5f, 0.75f },
        { Ease.InOutQuad, 0.75f, 0.875f },
        { Ease.OutCubic, 0.5f, 0.875f },
        { Ease.InOutCubic, 0.25f, 0.0625f },
        { Ease.InSine, 0.5f, 1f - MathF.Cos(MathF.PI / 4f) },
        { Ease.OutExpo, 0.5f, 0.96875f },
        { Ease.OutBounce, 0.5f, 0.765625f },
        { Ease.InBack, 0.5f, -0.0876975f },
    };

    [Theory]
    [MemberData(nameof(Midpoints))]
    public void Curves_take_their_standard_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);

    [Fact]
    public void Every_curve_starts_at_0_ends_at_1_and_joins_its_ends_smoothly()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f));
            Assert.Equal(1f, Easing.Evaluate(ease, 1f));
            // Points just inside the range show that the exact ends are not special cases hiding a
            // jump. Two decimals leave room for steep curves: a circular ease-out is already near
            // 0.0014 here.
            Assert.Equal(0f, Easing.Evaluate(ease, 1e-6f), 2);
            Assert.Equal(1f, Easing.Evaluate(ease, 1f - 1e-6f), 2);
        }
    }

    [Fact]
    public void Out_curves_mirror_in_curves_and_in_out_curves_are_point_symmetric()
    {
        foreach (var family in Families)
        {
            var ease = Enum.Parse<Ease>("In" + family);
            var easeOut = Enum.Parse<Ease>("Out" + family);
            var inOut = Enum.Parse<Ease>("InOut" + family);
            // Ten samples, 0.05 to 0.95; the ends have their own test.
            for (var t = 0.05f; t < 1f; t += 0.1f)
            {
                // Out(t) must equal 1 - In(1 - t): for Quad at 0.5 that is 0.75 = 1 - 0.25. The
                // in-out curve is held to the same rule against itself, which makes it symmetric
                // about (0.5, 0.5).
                Assert.True(MathF.Abs(Easing.Evaluate(easeOut, t) - (1f - Easing.Evaluate(ease, 1f - t))) < 1e-4f, $"Out{family} at {t}");
                Assert.True(MathF.Abs(Easing.Evaluate(inOut, 1f - t) - (1f - Easing.Evaluate(inOut, t))) < 1e-4f, $"InOut{family} at {t}");
            }
        }
    }

    [Fact]
    public void A_delayed_tween_starts_after_its_delay_and_lands_exactly_on_its_end_value()
    {
        var node = NewNode();
        var end = new Vector3(0.1f, 0.3f, 0.7f);
        int starts = 0, completes = 0, kills = 0;
        var tween = node.DOLocalMove(end, 1f).SetDelay(0.5f).SetEase(Ease.Linear)
            .OnStart(() => starts++).OnComplete(() => completes++).OnKill(() => kills++);
        var alpha = 0.7f; // 0.7 + (0.1 - 0.7) x 1 is not 0.1 in floats
        _world.Tweens.To(() => alpha, a => alpha = a, 0.1f, 1.25f);

        // Still inside the delay: the tween exists, but it does not count as playing and OnStart
        // has not fired.
        Run(0.25f);
        Assert.Equal(Vector3.Zero, node.LocalPosition);
        Assert.False(tween.IsPlaying);
        Assert.Equal(0, starts);

        Run(0.75f); // 0.5 s into the move
        Assert.Equal(1, starts);
        Assert.True(tween.IsPlaying);
        Assert.True(Vector3.Distance(end / 2, node.LocalPosition) < 1e-5f);

        Run(0.5f);
        // Compared without tolerance, because the last step has to write the end value itself and
        // not an interpolated one.
        Assert.Equal(end, node.LocalPosition);
        Assert.Equal(0.1f, alpha);
        Assert.False(tween.IsActive);
        // Another second after the end shows that the callbacks do not fire again and that
        // finished tweens leave the manager.
        Run(1f);
        Assert.Equal((1, 1, 1), (starts, completes, kills));
        Assert.Equal(0, _world.Tweens.Count);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_ends()
    {
        var node = NewNode();
        node.DOLocalMoveX(10f, 1f).SetDelay(0.5f).SetEase(Ease.Linear);
        Run(0.25f);
        node.LocalPosition = new Vector3(6f, 0f, 0f);
        Run(0.75f);
        // The move starts from 6 when the delay ends at 0.5 s, so halfway to 10 is 8. A start
        // value read at creation would give 5.
        Assert.Equal(8f, node.LocalPosition.X, 4);
    }

    /// <summary>
    /// Loops last one second over a distance of 10, and -1 means endless. Yoyo at 1.5 s is halfway
    /// back, so 5; at 10.25 s it is in its eleventh loop, which runs forward again, so 2.5. A yoyo
    /// of two loops therefore completes at its start value, 0.
    /// </summary>
    [Theory]
    [InlineData(2, LoopType.Yoyo, 1.5f, 5f, true)]
    [InlineData(2, LoopType.Yoyo, 2f, 0f, false)]
    [InlineData(3, LoopType.Restart, 2.25f, 2.5f, true)]
    [InlineData(3, LoopType.Restart, 3f, 10f, false)]
    [InlineData(-1, LoopType.Yoyo, 10.25f, 2.5f, true)]
    [InlineData(-1, LoopType.Restart, 10.75f, 7.5f, true)]
    public void Loops_restart_or_run_back(int loops, LoopType type, float elapsed, float expectedX, bool active)
    {
        var node = NewNode();
        var completes = 0;
        var tween = node.DOLocalMoveX(10f, 1f).SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(() => completes++);
        Run(elapsed);
        Assert.Equal(expectedX, node.LocalPosition.X, 4);
        Assert.Equal(active, tween.IsActive);
        Assert.Equal(active ? 0 : 1, completes);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Kill_stops_where_it_is_or_jumps_to_the_end(bool complete)
    {
        var node = NewNode();
        int completes = 0, kills = 0;
        var tween = node.DOLocalMoveX(10f, 1f).SetEase(Ease.Linear).OnComplete(() => completes++).OnKill(() => kills++);
        Run(0.5f);
        tween.Kill(complete);
        // The second call must do nothing: both cases expect a single OnKill, and completing adds
        // a single OnComplete.
        tween.Kill(complete);
        Run(1f);
        Assert.Equal(complete ? 10f : 5f, node.LocalPosition.X, 4);
        Assert.Equal((complete ? 1 : 0, 1), (completes, kills));
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Tweens_of_a_destroyed_node_stop_silently()
    {
        var node = NewNode();
        var called = 0;
        // Both callbacks share one counter, so a result of 0 proves that neither completion nor
        // kill is reported for a destroyed node.
        var tween = node.DOMove(Vector3.One, 1f).OnComplete(() => called++).OnKill(() => called++);
        Run(0.5f);
        _world.Destroy(node);
        Run(1f);
        Assert.False(tween.IsActive);
        Assert.Equal(0, called);
        Assert.Equal(0, _world.Tweens.Count);
        Assert.Empty(_world.Log.Lines);
    }

    [Fact]
    public void Tweens_keep_running_while_their_node_is_hidden()
    {
        var node = NewNode();
        node.DOScale(2f, 1f);
        node.SetActive(false);
        Run(1f);
        Assert.Equal(new Vector3(2f), node.LocalScale);
    }

    /// <summary>
    /// The label only serves the failure message. Each action must throw during the building calls
    /// themselves, as no frame is run afterwards.
    /// </summary>
    public static TheoryData<string, Action<World, Node>> Misuses => new()
    {
        { "negative duration", (_, n) => n.DOMove(Vector3.One, -1f) },
        { "negative delay", (_, n) => n.DOMove(Vector3.One, 1f).SetDelay(-0.1f) },
        { "zero loops", (_, n) => n.DOMove(Vector3.One, 1f).SetLoops(0) },
        { "a second OnComplete", (_, n) => n.DOMove(Vector3.One, 1f).OnComplete(() => { }).OnComplete(() => { }) },
        { "a jump without arcs", (_, n) => n.DOJump(Vector3.One, 1f, 0, 1f) },
        { "killing a tween inside a sequence", (w, n) => { var t = n.DOMove(Vector3.One, 1f); w.Tweens.Sequence().Append(t); t.Kill(); } },
        { "a tween in two sequences", (w, n) => { var t = n.DOMove(Vector3.One, 1f); w.Tweens.Sequence().Append(t); w.Tweens.Sequence().Append(t); } },
        { "an endless tween in a sequence", (w, n) => w.Tweens.Sequence().Append(n.DOMove(Vector3.One, 1f).SetLoops(-1)) },
        { "a tween of a node outside any scene", (_, _) => new Node("loose").DOMove(Vector3.One, 1f) },
    };

    [Theory]
    [MemberData(nameof(Misuses))]
    public void Misuse_throws(string what, Action<World, Node> misuse)
    {
        var node = NewNode();
        var thrown = Record.Exception(() => misuse(_world, node));
        // The pattern also accepts derived types such as ArgumentOutOfRangeException, so the exact
        // exception is left open.
        Assert.True(thrown is ArgumentException or InvalidOperationException, $"{what}: {thrown?.GetType().Name ?? "no exception"}");
    }

    [Fact]
    public void Delay_and_loops_cannot_change_once_a_tween_runs()
    {
        var tween = NewNode().DOMove(Vector3.One, 1f);
        // One frame without a delay is enough to count as running; from then on the timing is
        // locked.
        Run(0.25f);
        Assert.Throws<InvalidOperationException>(() => tween.SetDelay(1f));
        Assert.Throws<InvalidOperationException>(() => tween.SetLoops(2));
    }

    [Fact]
    public void A_sequence_runs_appended_joined_inserted_pieces_and_callbacks_in_time_order()
    {
        var node = NewNode();
        var callbacks = new List<double>();
        var inserted = NewNode("inserted");
        var completes = 0;
        // Timeline in seconds: move and scale 0 to 1, inserted move 0.5 to 1, pause 1 to 1.5,
        // callback at 1.5, move back 1.5 to 2.5. Join shares the start of the piece appended
        // before it, while Insert takes an absolute time and does not push later pieces back.
        _world.Tweens.Sequence()
            .Append(node.DOLocalMoveX(10f, 1f).SetEase(Ease.Linear))
            .Join(node.DOScale(3f, 1f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => callbacks.Add(_world.Clock.Time))
            .Append(node.DOLocalMoveX(0f, 1f).SetEase(Ease.Linear))
            .Insert(0.5f, inserted.DOLocalMoveY(4f, 0.5f).SetEase(Ease.Linear))
            .OnComplete(() => completes++);

        Run(0.5f);
        Assert.Equal(5f, node.LocalPosition.X, 4);
        Assert.Equal(2f, node.LocalScale.X, 4);
        // The inserted move begins at exactly this moment, so it has not left 0 yet.
        Assert.Equal(0f, inserted.LocalPosition.Y, 4);
        Run(0.75f); // 1.25 s: the first move is done, the pause runs
        Assert.Equal((10f, 3f, 4f), (node.LocalPosition.X, node.LocalScale.X, inserted.LocalPosition.Y));
        Assert.Empty(callbacks);
        Run(0.75f); // 2.0 s: the callback has run, the move back is half done
        Assert.Equal(1.5, Assert.Single(callbacks), 3);
        Assert.Equal(5f, node.LocalPosition.X, 4);
        Run(1f);
        Assert.Equal(0f, node.LocalPosition.X);
        Assert.Equal(1, completes);
        Assert.Single(callbacks);
    }

    [Fact]
    public void A_restarting_sequence_replays_its_callbacks_every_loop_even_when_a_frame_skips_the_end()
    {
        var node = NewNode();
        var calls = 0;
        var sequence = _world.Tweens.Sequence()
            .Append(node.DOLocalMoveX(10f, 1f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .SetLoops(3);
        // Frames land on 0.625 and 1.25 s. The second one must fire the callback due at 1 s and
        // also carry the remaining 0.25 s into the next loop, which puts the move at 2.5.
        Run(1.25f, frame: 0.625f); // one frame crosses the first loop's end
        Assert.Equal(1, calls);
        Assert.Equal(2.5f, node.LocalPosition.X, 4);
        Run(2f);
        Assert.Equal(3, calls);
        Assert.False(sequence.IsActive);
        Assert.Equal(10f, node.LocalPosition.X);
    }

    [Fact]
    public void Jump_rises_power_above_the_path_and_lands_exactly()
    {
        var one = NewNode("one");
        var two = NewNode("two");
        var end = new Vector3(2f, 1f, 0f);
        one.DOJump(end, 0.5f, 1, 1f).SetEase(Ease.Linear);
        two.DOJump(end, 0.5f, 2, 1f).SetEase(Ease.Linear);
        Run(0.5f);
        // Halfway along, the straight path is at (1, 0.5). A single arc peaks there and adds its
        // power of 0.5; with two arcs the node touches the path between them.
        Assert.True(Vector3.Distance(new Vector3(1f, 1f, 0f), one.Position) < 1e-5f, $"{one.Position}");
        Assert.True(Vector3.Distance(new Vector3(1f, 0.5f, 0f), two.Position) < 1e-5f, $"{two.Position}");
        Run(0.5f);
        Assert.Equal(end, one.Position);
        Assert.Equal(end, two.Position);
    }

    [Fact]
    public void Rotations_take_the_shortest_way()
    {
        var node = NewNode();
        node.DORotate(new Vector3(0f, 270f, 0f), 1f).SetEase(Ease.Linear);
        Run(0.5f);
        // Half of the short 90° turn the other way, not 135°.
        var expected = Rotations.FromEuler(new Vector3(0f, -45f, 0f));
        // The absolute value is needed because a quaternion and its negative describe the same
        // rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, node.Rotation)) > 0.9999f, $"{node.Rotation}");
        Run(0.5f);
        Assert.True(MathF.Abs(Quaternion.Dot(Rotations.FromEuler(new Vector3(0f, 270f, 0f)), node.LocalRotation)) > 0.99999f);
    }

    [Fact]
    public void Punch_scale_swings_and_returns_exactly_to_the_start_scale()
    {
        var node = NewNode();
        node.LocalScale = new Vector3(2f);
        node.DOPunchScale(new Vector3(0.5f), 1f, vibrato: 1);
        Run(0.5f);
        // Halfway through, half of the 0.5 punch is added to the start scale of 2.
        Assert.Equal(2.25f, node.LocalScale.X, 4);
        Run(0.5f);
        Assert.Equal(new Vector3(2f), node.LocalScale);
    }

    [Fact]
    public void Number_tweens_step_through_whole_numbers()
    {
        var shown = new List<int>();
        var value = 20;
        _world.Tweens.To(() => value, v => { value = v; shown.Add(v); }, 70, 1f).SetEase(Ease.OutExpo);
        Run(0.5f, frame: 0.125f);
        Assert.Equal(68, value); // 20 + 50 x 0.96875: the exponential ease-out rushes ahead
        Run(0.5f, frame: 0.125f);
        Assert.Equal(70, value);
        Assert.Equal(shown.Order(), shown);
        // With frames of 0.125 s the value is about 69.7 at 0.75 s and 69.9 at 0.875 s. Both show
        // as 70 only if numbers are rounded to the nearest; cutting off decimals would show 70
        // just once, at the end.
        Assert.True(shown.Count(v => v == 70) > 1, "it settles on the end value before the last step");
    }

    [Fact]
    public void KillAll_stops_every_tween_of_a_target_including_sequences_holding_one()
    {
        var node = NewNode();
        var other = NewNode("other");
        node.DOLocalMoveX(10f, 1f);
        node.DOScale(2f, 1f);
        _world.Tweens.Sequence().Append(other.DOLocalMoveY(3f, 1f)).Append(node.DOLocalMoveZ(3f, 1f));
        var untouched = other.DOLocalMoveX(5f, 1f);

        // The count is the move, the scale and the sequence as one. The sequence dies whole, so
        // its first piece, which belongs to the other node, never moves either.
        Assert.Equal(3, _world.Tweens.KillAll(node));
        Run(1f);
        Assert.Equal((0f, 1f, 0f), (node.LocalPosition.X, node.LocalScale.X, other.LocalPosition.Y));
        Assert.Equal(5f, other.LocalPosition.X);
        // Inactive because it ran to its end, as the position of 5 above shows, and not because it
        // was killed.
        Assert.False(untouched.IsActive);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_only_stops_its_own_tween()
    {
        var node = NewNode();
        // Throws at 0.5 s, while the scale tween still has half its way to go and must finish it.
        node.DOLocalMoveX(1f, 0.5f).OnComplete(() => throw new InvalidOperationException("boom"));
        node.DOScale(2f, 1f);
        Run(1f);
        Assert.Contains(_world.Log.Lines, l => l.Contains("boom"));
        Assert.Equal(new Vector3(2f), node.LocalScale);
    }

    [Fact]
    public void Steady_running_does_not_allocate()
    {
        var node = NewNode();
        node.DOLocalMove(Vector3.One, 100f).SetLoops(-1, LoopType.Yoyo);
        node.DOLocalRotate(new Vector3(0f, 90f, 0f), 100f);
        var value = 0;
        _world.Tweens.To(() => value, v => value = v, 1000, 100f);
        _world.Tweens.Sequence().Append(node.DOScale(2f, 50f)).AppendCallback(() => { }).Append(node.DOScale(1f, 50f));
        // Warms up first, so that one-time costs of starting the tweens stay out of the
        // measurement.
        Step(10);
        Assert.Equal(0, Allocations.Fewest(() => Step(500)));

        void Step(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                // Clock and tweens are driven directly, which keeps allocations of the other work
                // in a frame out of the count.
                _world.Clock.Advance(0.02f);
                _world.Tweens.Update();
            }
        }
    }

    [Fact]
    public void A_played_tween_runs_as_a_value_tween_and_is_reused_without_garbage_once_it_ends()
    {
        var played = new Box();
        var held = new Box();
        // The target is handed to static lambdas that capture nothing, so a call needs no new
        // closure. The same tween made with To runs beside it, and the two must agree exactly in
        // every frame, including those after the end at 1 s.
        _world.Tweens.Play(played, static b => b.Value, static (b, v) => b.Value = v, 0.8f, 1f, Ease.OutExpo);
        _world.Tweens.To(() => held.Value, v => held.Value = v, 0.8f, 1f).SetEase(Ease.OutExpo);
        for (var i = 0; i < 60; i++)
        {
            _world.Frame(0.02f);
            Assert.Equal(held.Value, played.Value);
        }
        Assert.Equal(0.8f, played.Value);

        // Killed by its target, it stops where it is.
        _world.Tweens.Play(played, static b => b.Value, static (b, v) => b.Value = v, 0f, 1f);
        _world.Frame(0.02f);
        // The box passed to Play acts as the tween's target. The count is 1 because the earlier
        // tween on it has already ended.
        Assert.Equal(1, _world.Tweens.KillAll(played));
        var stopped = played.Value;
        _world.Frame(0.5f);
        Assert.Equal(stopped, played.Value);

        // A fade replayed every few frames, as a HUD number fading away is, reuses the tweens that ended.
        Fade(50);
        Assert.Equal(0, Allocations.Fewest(() => Fade(500)));

        void Fade(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                // A replay comes every 0.3 s and a fade lasts 0.2 s, so within a run the previous
                // one has ended. Runs of 50 and 500 frames both stop five frames into a fade, so
                // the next run's first KillAll hits a live tween, and that path must not allocate
                // either.
                if (i % 15 == 0)
                {
                    _world.Tweens.KillAll(played);
                    _world.Tweens.Play(played, static b => b.Value, static (b, v) => b.Value = v, i % 30 == 0 ? 1f : 0f, 0.2f);
                }
                _world.Clock.Advance(0.02f);
                _world.Tweens.Update();
            }
        }
    }

    /// <summary>
    /// A reference type, so the accessors change the same value the test reads and KillAll can find
    /// the tween by the object.
    /// </summary>
    private sealed class Box
    {
        public float Value;
    }

    private sealed class Host : Component { }
}
