/*
 * Tests how the puppy's head follows the pointer while the game runs in companion mode.
 * OnTheDesktop brings a fresh game through the bedroom to the desktop and gives it a small window.
 * PointAt then places the pointer relative to the head, lets game time pass and returns the angles
 * together with the nose's movement on screen. That movement is worked out from the angles and the
 * head's rotation, so a turn with the wrong sign fails even when its size is right.
 */
using System.Numerics;
using Pawhouse.Engine;
using Pawhouse.Tests.Engine;
using Pawhouse.Tests.Scenes;
using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.House;

public class CompanionHeadFollowTests
{
    private const string Content = "--set xinqingzhi=80 --set jiezhi=80 --set WCzhi=80 --set qingjiezhi=80 --set jinglizhi=80 ";
    /// <summary>
    /// Pointer offsets are multiples of this size, so distances below read as window widths: 1 is
    /// 260, 1.45 is 377, 4 is 1040.
    /// </summary>
    private static readonly Vector2 Window = new(260, 260);

    private static GameHarness OnTheDesktop()
    {
        var game = Arrive(Content);
        game.UntilFree();
        game.Run("click Btn_SleepRoom\nframes 2");
        game.UntilFree();
        game.Run("click click_showPause\nclick click_Companion\nframes 2\nexpect mode == companion");
        // Set before any point is projected: OnScreen reads ScreenSize on each call, and the
        // pointer offsets assume this size.
        game.World.ScreenSize = Window;
        return game;
    }

    private static CompanionHeadFollow Follow() =>
        CompanionMode.instance!.Node.GetComponent<CompanionHeadFollow>()!;

    private static Node Head(GameHarness game) => game.World.Companion!.Shows.Find(PuppyModel.HeadPath)!;

    /// <summary>
    /// Y grows downwards here, so a negative Y offset or shift means up.
    /// </summary>
    private static Vector2 OnScreen(GameHarness game, Vector3 world) => Camera.Main(game.World)!.WorldToScreenPoint(world, game.World.ScreenSize);

    // How far the turn moves the nose on screen this frame, against the clip's own pose under it.
    private static Vector2 NoseShift(GameHarness game)
    {
        var head = Head(game);
        var follow = Follow();
        const float d = MathF.PI / 180f;
        var turn = Quaternion.CreateFromYawPitchRoll(follow.Yaw * d, follow.Pitch * d, 0f);
        // The head's local rotation is the turn multiplied by the clip's pose, so the inverse turn
        // on the left cancels it and leaves the clip's pose; the parent's rotation then takes it
        // into the world. The order of the factors matters, as quaternion products do not commute.
        var clip = head.Parent!.Rotation * (Quaternion.Inverse(turn) * head.LocalRotation);
        // Both noses use the same head position, so the clip's own movement drops out and only the
        // turn remains.
        return Nose(game, head.Position, head.Rotation) - Nose(game, head.Position, clip);
    }

    /// <summary>
    /// A point off the pivot is needed, since the pivot itself stays put however the head rotates.
    /// </summary>
    private static Vector2 Nose(GameHarness game, Vector3 at, Quaternion rotation) => OnScreen(game, at + Vector3.Transform(Vector3.UnitZ * 0.4f, rotation));

    private static (float Yaw, float Pitch, Vector2 Shift) PointAt(GameHarness game, Vector2 offset, float seconds = 1.5f)
    {
        var head = OnScreen(game, Head(game).Position);
        game.World.Input.MovePointer(head + offset);
        game.Run($"wait {seconds}");
        var follow = Follow();
        return (follow.Yaw, follow.Pitch, NoseShift(game));
    }

    [Fact]
    public void The_head_turns_towards_a_near_pointer_within_its_clamps_and_back_to_neutral_when_it_goes_far()
    {
        var game = OnTheDesktop();
        var far = PointAt(game, new Vector2(4 * Window.X, 0));
        Assert.Equal(0f, far.Yaw, 0.5f);
        Assert.Equal(0f, far.Pitch, 0.5f);

        // These offsets are (260, -208) and (-260, 208), each about 333 from the head, or 1.28
        // window widths.
        var right = PointAt(game, new Vector2(Window.X, -Window.Y * 0.8f));
        var left = PointAt(game, new Vector2(-Window.X, Window.Y * 0.8f));
        foreach (var turn in new[] { right, left })
        {
            // The lower bounds matter as much as the clamps: a head that never turned would pass
            // the upper ones.
            Assert.InRange(MathF.Abs(turn.Yaw), 5f, CompanionHeadFollow.MaxYaw);
            Assert.InRange(MathF.Abs(turn.Pitch), 2f, CompanionHeadFollow.MaxPitch);
        }
        // On screen the turn moves the nose towards the pointer: up and right, then down and left.
        Assert.True(right.Shift is { X: > 5f, Y: < -3f } && left.Shift is { X: < -5f, Y: > 3f }, $"nose moved {right.Shift} then {left.Shift}");

        // A pointer at the edge of its reach turns it no further than the clamps.
        var wide = PointAt(game, new Vector2(Window.X * 1.45f, 0));
        Assert.InRange(MathF.Abs(wide.Yaw), 5f, CompanionHeadFollow.MaxYaw + 0.01f);

        // Unlike the first far pointer, this one comes after a real turn, so it proves the head
        // goes back.
        var back = PointAt(game, new Vector2(0, 3 * Window.Y));
        Assert.Equal(0f, back.Yaw, 0.5f);
        Assert.Equal(0f, back.Pitch, 0.5f);
        Assert.True(back.Shift.Length() < 1f, $"nose still moved {back.Shift}");
    }

    [Fact]
    public void A_touch_reaction_takes_the_head_back_and_the_full_window_leaves_it_to_the_clips()
    {
        var game = OnTheDesktop();
        PointAt(game, new Vector2(Window.X, 0));
        Assert.True(MathF.Abs(Follow().Yaw) > 5f);

        game.Run("tap Dog_body\nexpect dog.state == idle_dianshenti");
        // The pointer is still near, so only the reaction can hold the yaw down. The wait is short
        // enough for the reaction to be still playing, which the next line checks.
        PointAt(game, new Vector2(Window.X, 0), 0.8f);
        game.Run("expect dog.state == idle_dianshenti");
        Assert.InRange(MathF.Abs(Follow().Yaw), 0f, 2f);

        game.UntilFree();
        PointAt(game, new Vector2(-Window.X, 0));
        Assert.True(MathF.Abs(Follow().Yaw) > 5f);
        game.Run("click Companion_Home\nframes 2\nexpect mode == full");
        // No tolerance here: two frames after going home the angles must be exactly zero, not
        // still easing back.
        Assert.Equal(0f, Follow().Yaw);
        Assert.Equal(0f, Follow().Pitch);
    }

    [Fact]
    public void Following_a_pointer_that_circles_the_head_makes_no_garbage()
    {
        var game = OnTheDesktop();
        var head = OnScreen(game, Head(game).Position);
        PointAt(game, new Vector2(Window.X, 0));
        var (garbage, measured, turned) = (new List<string>(), 0, 0f);
        for (var i = 0; i < 1200; i++)
        {
            // At 0.05 radians a frame a circle takes about 126 frames, so 1200 frames make some
            // nine and a half. The pointer moves outside Measure, so only the frame's own bytes
            // count.
            game.World.Input.MovePointer(head + Window.X * new Vector2(MathF.Cos(i * 0.05f), MathF.Sin(i * 0.05f)));
            var exit = GameBean.ExitTime;
            var (bytes, interrupted) = Allocations.Measure(() => game.World.Frame(GameApp.ScriptFrame));
            turned = MathF.Max(turned, MathF.Abs(Follow().Yaw));
            // The heartbeat writes the time as text; a collection on another thread can shift the count.
            if (interrupted || exit != GameBean.ExitTime) continue;
            measured++;
            if (bytes > 0) garbage.Add($"{bytes} B at {game.World.Clock.Time:F2} s");
        }
        // Guards against an empty pass: more than 1000 frames must really be measured, and the
        // head must have turned while they ran.
        Assert.True(measured > 1000 && turned > 5f, $"{measured} frames, turned {turned:F1}");
        Assert.True(garbage.Count <= Allocations.OneOffFrames, string.Join(", ", garbage));
    }
}
