/*
 * Plays the puppy's clips frame by frame and checks the pose they leave on a few nodes, chiefly
 * the eye, torso, legs and body. A test attaches an animator to the dog built in the constructor,
 * then advances the world with Run, or with Watch when it needs the smallest and largest value
 * seen on the way. World time carries over between these calls within a test, so their order and
 * lengths decide which part of a clip is sampled.
 */
using System.Numerics;
using Pawhouse.Engine;
using Xunit;

namespace Pawhouse.Tests.Content;

public class PuppyClipsTests
{
    /// <summary>
    /// Fifty frames per second. Run(Step) is therefore exactly one frame, and 0.7 s is 35.
    /// </summary>
    private const float Step = 0.02f;
    private readonly World _world = new(new GameClock(new DateTime(2026, 5, 1, 9, 30, 0)), new MemoryPreferenceStore());
    private readonly Node _dog;

    public PuppyClipsTests()
    {
        _world.Log.Sink = null;
        _dog = PuppyModel.Build(_world.Persistent.Root, 1);
    }

    private Node Eye => _dog.Find(PuppyModel.EyeLPath)!;
    private Node Torso => _dog.Find(PuppyModel.TorsoPath)!;

    /// <summary>Runs frames for <paramref name="seconds"/>, calling <paramref name="each"/> after every frame.</summary>
    private void Run(float seconds, Action? each = null)
    {
        for (var i = (int)Math.Round(seconds / Step); i > 0; i--)
        {
            _world.Frame(Step);
            each?.Invoke();
        }
    }

    private (float Min, float Max) Watch(float seconds, Func<float> value)
    {
        // Seeded in reverse so that the first sample sets both ends. Values are read only after a
        // frame has run, so the pose before the call is not part of the range.
        var (min, max) = (float.MaxValue, float.MinValue);
        Run(seconds, () => { var v = value(); min = Math.Min(min, v); max = Math.Max(max, v); });
        return (min, max);
    }

    /// <summary>How far a node is turned from rest, in radians.</summary>
    private static float Turn(Node node) => 2f * MathF.Acos(Math.Min(1f, MathF.Abs(node.LocalRotation.W)));

    [Fact]
    public void Idle_blinks_and_breathes_within_four_seconds_and_loops_for_ever()
    {
        var animator = PuppyClips.AddIdle(_dog);

        Assert.True(Watch(4f, () => Eye.LocalScale.Y).Min < 0.2f);
        // Time runs on from the previous watch: this one covers 4 to 8 s and the next 8 to 12 s.
        var breath = Watch(4f, () => Torso.LocalScale.Y);
        Assert.True(breath.Max - breath.Min > 0.01f);
        // Past the end of the first pass (6 s) it is still the idle, and still blinking.
        Assert.True(Watch(4f, () => Eye.LocalScale.Y).Min < 0.2f);
        Assert.Equal(PuppyClips.Idle, animator.CurrentStateName);
    }

    /// <summary>
    /// Pairs each clip with a node that it must visibly move.
    /// </summary>
    public static TheoryData<string, string> Lively => new()
    {
        { PuppyClips.MaiMeng, "body/leg_FL" },
        { PuppyClips.YaoBai, PuppyModel.BodyPath },
        { PuppyClips.ZhuanQuan, PuppyModel.BodyPath },
        { PuppyClips.XiuXianBengTiao, PuppyModel.BodyPath },
    };

    [Theory]
    [MemberData(nameof(Lively))]
    public void A_lively_idle_moves_the_dog_then_hands_back_to_the_idle_at_rest(string state, string moving)
    {
        var animator = PuppyClips.AddIdle(_dog);
        var node = _dog.Find(moving)!;
        animator.Play(state);
        var duration = animator.CurrentState!.Clip.Duration;

        // Adds turn, height and stretch into one number, so the same check serves clips that
        // rotate, lift or squash the node.
        var moved = Watch(duration, () => Turn(node) + node.LocalPosition.Y + MathF.Abs(node.LocalScale.Y - 1f));
        // Leaves half a second after the clip for the idle to take over and the pose to settle
        // before it is checked.
        Run(0.5f);

        Assert.True(moved.Max > 0.01f);
        Assert.Equal(PuppyClips.Idle, animator.CurrentStateName);
        foreach (var leg in PuppyModel.LegPaths)
            Assert.True(Turn(_dog.Find(leg)!) < 0.01f, leg);
        Assert.True(_dog.Find(PuppyModel.BodyPath)!.LocalPosition.Y < 1e-4f);
    }

    [Fact]
    public void A_clip_cut_short_leaves_no_raised_paw_or_tongue_for_the_next()
    {
        var animator = PuppyClips.AddIdle(_dog);
        animator.Play(PuppyClips.MaiMeng);
        Run(1f);
        var leg = _dog.Find("body/leg_FL")!;
        // More than 0.5 radians, about 29 degrees, proves that the paw really is up when the clip
        // is cut. Without this the check after the switch could pass on a leg that had not moved.
        Assert.True(Turn(leg) > 0.5f);

        animator.Play(PuppyClips.YaoBai);
        // A single frame is all the next clip gets, so the old pose has to be dropped at once and
        // not fade out.
        Run(Step);

        Assert.True(Turn(leg) < 0.01f);
        Assert.Equal(Vector3.Zero, _dog.Find(PuppyModel.TonguePath)!.LocalScale);
    }

    [Fact]
    public void Life_blinks_and_breathes_under_a_clip_that_keys_neither()
    {
        var controller = new AnimatorController();
        var still = new AnimationClip("still", 20f, loop: true);
        // The clip keys only the head, so any change in the eye or the torso must come from
        // PuppyLife.
        still.Track(PuppyModel.HeadPath).Rotation(0f, Vector3.Zero);
        controller.AddState("still", still);
        PuppyLife.Attach(_dog.AddComponent(new Animator { Controller = controller }));

        var eye = Watch(13f, () => Eye.LocalScale.Y);
        var breath = Watch(3f, () => Torso.LocalScale.Y);

        Assert.True(eye.Min < 0.2f);
        // The eye has to open fully between blinks and not stretch beyond its normal height of 1.
        Assert.Equal(1f, eye.Max, 3);
        Assert.True(breath.Max - breath.Min > 0.01f);
    }

    [Fact]
    public void Life_leaves_the_eyes_to_a_clip_that_keys_them()
    {
        var animator = PuppyClips.AddIdle(_dog);
        // The acting-cute squint then covers the clock's blink at 3.1 s.
        Run(2.5f);
        animator.Play(PuppyClips.MaiMeng);
        Run(0.7f);

        // Follows 2.5 s of idle and 0.7 s of the squint, so it watches 3.2 to 4.6 s.
        var squint = Watch(1.4f, () => Eye.LocalScale.Y);

        Assert.InRange(squint.Min, 0.3f, 0.9f);
        // Equal ends mean that the lid holds still. A blink mixed in would pull the minimum down
        // and separate the two.
        Assert.Equal(squint.Min, squint.Max, 3);
    }
}
