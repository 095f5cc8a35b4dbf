/*
 * Checks the small UI helpers by running them in a simulated world and reading what they leave on
 * their nodes. Most tests add nodes under the persistent root, attach a component or start a
 * tween, then advance time in fixed 0.02 s steps and assert on alpha, sprite, text or rotation.
 * Nothing moves between steps, so the times quoted in the assertions are sums of the frames run so
 * far. The wait cache test alone needs no frames.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Pawhouse.Engine;

namespace Pawhouse.Tests.UI;

public class UiHelperTests : UiFixture
{
    [Fact]
    public void Wait_cache_hands_out_one_wait_per_duration_across_threads()
    {
        var threeSeconds = WaitCache.inst.waitForSeconds(3f);
        Assert.Same(threeSeconds, WaitCache.inst.waitForSeconds(3f));
        Assert.NotSame(threeSeconds, WaitCache.inst.waitForSeconds(2f));
        Assert.Equal(2f, WaitCache.inst.waitForSeconds(2f).Seconds);

        // The cache is per game thread; one game's cache still hands out one wait when asked from many threads.
        var cache = WaitCache.inst;
        // Each index writes only its own slot, so the array needs no lock. The cache is read into
        // a local first because the property would resolve per thread inside the workers.
        var fromThreads = new WaitForSeconds[64];
        Parallel.For(0, fromThreads.Length, i => fromThreads[i] = cache.waitForSeconds(0.75f));
        Assert.All(fromThreads, w => Assert.Same(fromThreads[0], w));
    }

    [Fact]
    public void Need_number_set_again_during_its_hold_stays_up_and_fades_out_later()
    {
        // Alpha starts at 0 with the flag already set, so any visible number was raised by the
        // component itself.
        CanvasGroup Number(string name)
        {
            var node = Add(name);
            var group = node.AddComponent(new CanvasGroup { Alpha = 0f });
            node.AddComponent(new Show_To_Hide { show = true });
            return group;
        }
        var once = Number("once");
        var twice = Number("twice");

        Run(0.9f);
        Assert.True(once.Alpha > 0.5f && twice.Alpha > 0.5f);
        // Raising the flag again at 0.9 s, just before the first hold ends at 1 s, restarts the
        // hold for this number only; the other serves as the control.
        twice.Node.GetComponent<Show_To_Hide>()!.show = true;

        Run(1.6f); // t = 2.5: the first has been fading for over a second, the second is still held
        Assert.True(once.Alpha < 0.3f, $"once: {once.Alpha}");
        Assert.True(twice.Alpha > 0.95f, $"twice: {twice.Alpha}");

        // This brings the time to 4.0 s, when the second number must be fading too, so the renewed
        // hold delays the fade and does not cancel it.
        Run(1.5f);
        Assert.True(twice.Alpha < 0.3f, $"twice later: {twice.Alpha}");
        Assert.True(once.Alpha < 0.05f, $"once later: {once.Alpha}");
    }

    [Fact]
    public void Need_number_fades_out_on_a_faint_tail_then_rests_at_zero()
    {
        var node = Add("number");
        var group = node.AddComponent(new CanvasGroup { Alpha = 0f });
        node.AddComponent(new Show_To_Hide { show = true });

        // Held until 1 s, fading from the check at 1.3 s: one 1.5 s fade would be over by 2.8 s.
        Run(2.9f);
        // At 2.9 s a single fade would already read 0, so the lower bound of 0.03 is what proves
        // the longer tail.
        Assert.InRange(group.Alpha, 0.03f, 0.2f);
        Run(5f);
        Assert.Equal(0f, group.Alpha);
    }

    [Theory]
    [InlineData("Got", 1, "Tip/Got-it_e")]
    [InlineData("Got", 0, "Tip/Got-it")]
    [InlineData("Tip", 1, "scene")]
    public void Badge_loads_its_language_picture_and_hides_itself_after_about_four_seconds(string name, int language, string sprite)
    {
        GameBean.gameLanguage = language;
        World.Resources.Register("Tip/Got-it_e", new Sprite("Tip/Got-it_e", 64, 32));
        World.Resources.Register("Tip/Got-it", new Sprite("Tip/Got-it", 64, 32));
        var node = Add(name);
        // The node is inactive while it is assembled, so the activation in the loop starts the
        // badge with its image and group in place.
        node.SetActive(false);
        var image = node.AddComponent(new Image { Sprite = new Sprite("scene", 64, 32) });
        var group = node.AddComponent(new CanvasGroup { Alpha = 0f });
        node.AddComponent(new Tip_Ctl());

        // The second round reactivates the badge after it hid itself, proving that picture, alpha
        // and timer all start afresh.
        for (var round = 0; round < 2; round++)
        {
            node.SetActive(true);
            // No frame has run since activation, so picture and alpha must be set during the
            // SetActive call.
            Assert.Equal(sprite, image.Sprite?.Name);
            Assert.Equal(1f, group.Alpha);
            Run(3.8f);
            Assert.True(node.ActiveSelf);
            // The hide must fall after 3.8 s and by 4.0 s.
            Run(0.2f);
            Assert.False(node.ActiveSelf);
        }
    }

    [Fact]
    public void Frame_animation_plays_four_pictures_a_tenth_apart_then_pauses_two_seconds()
    {
        var pictures = Enumerable.Range(0, 4).Select(i => new Sprite(i.ToString(), 8, 8)).ToArray();
        var image = Add("sparkle").AddComponent(new Image());
        image.Node.AddComponent(new SpriteController { sprites = pictures, speed = 0.1f, nextShowTime = 2f });

        var shown = new List<string>();
        Sprite? last = null;
        // 250 steps of 0.02 s end at 5.00 s, just enough to catch the last picture of the third
        // cycle.
        for (var i = 0; i < 250; i++)
        {
            World.Frame(Step);
            // Only changes are recorded; the frames before the first picture match the initial
            // null and are skipped.
            if (image.Sprite == last) continue;
            last = image.Sprite;
            shown.Add(last!.Name + "@" + World.Clock.Time.ToString("0.00", CultureInfo.InvariantCulture));
        }

        // A cycle lasts 2.3 s: three gaps of 0.1 s plus the 2 s pause, so picture 0 returns at
        // 0.10, 2.40 and 4.70.
        Assert.Equal(new[]
        {
            "0@0.10", "1@0.20", "2@0.30", "3@0.40",
            "0@2.40", "1@2.50", "2@2.60", "3@2.70",
            "0@4.70", "1@4.80", "2@4.90", "3@5.00",
        }, shown);
    }

    [Theory]
    [InlineData(0, 80)]
    [InlineData(95, 20)]
    public void Percent_tween_counts_whole_numbers_to_the_end_value(int from, int to)
    {
        var text = Add("percent").AddComponent(new Text());
        MyTools.PercentTween(text, from, to, 1f, Ease.OutExpo);

        var values = new List<int>();
        // 60 frames cover 1.2 s, so the 1 s tween has ended and left the tween list before the
        // count is checked.
        for (var i = 0; i < 60; i++)
        {
            World.Frame(Step);
            Assert.Matches(new Regex(@"^\d+%$"), text.Content);
            values.Add(int.Parse(text.Content.TrimEnd('%')));
        }

        Assert.Equal(0, World.Tweens.Count);
        Assert.Equal($"{to}%", text.Content);
        var direction = Math.Sign(to - from);
        // The sign turns both cases into one rule: counting 95 to 20 gives -1, and a step from 50
        // to 48 yields +2. Equal neighbours give 0 and pass.
        Assert.All(values.Zip(values.Skip(1)), p => Assert.True(direction * (p.Second - p.First) >= 0, $"{p.First} then {p.Second}"));
        // Exponential ease-out covers most of the way in the first half.
        Assert.True(Math.Abs(values[24] - to) < Math.Abs(to - from) / 10);
    }

    [Fact]
    public void Ui_tweens_reach_their_ends_and_fades_keep_the_colour()
    {
        var image = Add("panel").AddComponent(new Image { Color = new Color(0.2f, 0.4f, 0.6f, 1f), FillAmount = 0f });
        var text = Add("label").AddComponent(new Text { Color = new Color(1f, 0.5f, 0f, 0f) });
        var group = Add("popup").AddComponent(new CanvasGroup { Alpha = 1f });

        image.DOFade(0.25f, 0.5f);
        image.DOFillAmount(1f, 0.5f);
        text.DOFade(1f, 0.5f);
        group.DOFade(0f, 0.5f);
        Run(0.25f);
        Assert.InRange(group.Alpha, 0.01f, 0.99f);

        // Killing by target must stop exactly one tween, leaving the image and text tweens to
        // finish in the next run.
        Assert.Equal(1, World.Tweens.KillAll(group));
        var stopped = group.Alpha;
        Run(0.3f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.25f), image.Color);
        Assert.Equal(1f, image.FillAmount);
        Assert.Equal(new Color(1f, 0.5f, 0f, 1f), text.Color);
        Assert.Equal(stopped, group.Alpha);
    }

    [Fact]
    public void Shadow_keeps_its_world_rotation_while_its_parent_turns()
    {
        var dog = Add("dog");
        var shadow = dog.Add("shadow");
        shadow.AddComponent(new ShadowStandControl());
        World.Frame(Step);

        dog.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.2f);
        World.Frame(Step);
        // A quaternion and its negation describe the same rotation, hence the absolute value. A
        // shadow that followed the 1.2 rad turn would give cos(0.6), about 0.83, not 1.
        var angle = Quaternion.Dot(shadow.Rotation, Quaternion.Identity);
        Assert.Equal(1f, MathF.Abs(angle), 4);
    }
}
