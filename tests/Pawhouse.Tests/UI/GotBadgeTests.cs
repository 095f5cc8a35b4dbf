/*
 * Turns the badge on over the panels, in the rooms and after a real sign-in reward, then lists the
 * shown texts and controls whose rectangles meet the badge's. Covered does that work for the three
 * tests, reading the layout as it stands, so the badge has to be active and the screen settled
 * before it is called. Two of the tests gather their failures over the whole round before
 * asserting, so one run names them together.
 */
using Pawhouse.Engine;
using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.UI;

/// <summary>The "got it" badge has one place, clear of every title, text and control of every panel, at every window shape.</summary>
public class GotBadgeTests
{
    public static TheoryData<string> Windows => new() { "1920x1080", "1024x768", "2560x1080" };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_badge_covers_no_text_or_control_of_any_panel_and_is_drawn_above_them(string window)
    {
        var game = Arrive($"--window {window} --set playerLv=3");
        var failures = new List<string>();
        PanelTour.Each(game, panel =>
        {
            // The badge is switched on again for each panel, after the tour has raised that panel,
            // and two frames pass before anything is measured.
            Home.UI_Got.SetActive(true);
            game.Run("frames 2");
            failures.AddRange(Covered(game).Select(path => $"{path} at {window}"));
            // Siblings are drawn in index order, later ones on top, so the badge needs the higher
            // index. The two can be compared because the tour takes its panels from the badge's
            // own parent.
            if (Home.UI_Got.SiblingIndex < panel.SiblingIndex) failures.Add($"the badge is drawn under {panel.Name}");
        });
        Assert.True(failures.Count == 0, "the badge covers " + string.Join(", ", failures));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_badge_covers_nothing_shown_in_any_room_the_wardrobe_included(string window)
    {
        var failures = new List<string>();
        // The empty route stays in the room the game arrives in, and the last goes through the
        // bedroom to the wardrobe. A new game starts for each, so no route inherits the room or
        // panels of the one before.
        foreach (var route in new[] { "", "click Btn_EatRoom", "click Btn_WCRoom", "click Btn_ShowerRoom", "click Btn_SleepRoom",
                     "click Btn_SleepRoom\nwait 1\ntap Sleep_YiGui" })
        {
            var game = Arrive($"--window {window} --set xinqingzhi=80 --set jiezhi=80 --set WCzhi=80 --set qingjiezhi=80 --set jinglizhi=80");
            game.UntilFree();
            if (route != "") game.Run(route + "\nwait 1");
            Home.UI_Got.SetActive(true);
            failures.AddRange(Covered(game).Select(path => $"{path} in {game.Text("room")}"));
        }
        Assert.True(failures.Count == 0, $"at {window} the badge covers " + string.Join(", ", failures));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_badge_of_a_sign_in_reward_stands_clear_of_the_reward_panel(string window)
    {
        // The sign-in panel is left open here, and claiming its reward must bring the badge up by
        // the game's own path rather than by SetActive.
        var game = Arrive($"--window {window}", closeSignIn: false);
        game.Run("expect shown has UI_Denglu\nclick SignGetReword\nframes 2\nexpect shown has UI_Got");
        Assert.Empty(Covered(game));
    }

    /// <summary>The shown texts and controls under the badge.</summary>
    private static List<string> Covered(Scenes.GameHarness game)
    {
        var badge = UILayout.Resolve(Home.UI_Got);
        // Stretched nodes are passed over, since a full-screen layer would meet the badge wherever
        // it stood. The alpha test drops what is active but faded out, such as a dialog hidden
        // beneath another, and an empty text covers nothing to read.
        return game.World.ActiveScene!.Root.Descendants()
            .Where(n => n.ActiveInHierarchy && n.Rect is { Stretch: false } && !n.IsDescendantOf(Home.UI_Got) && CanvasGroup.AlphaOf(n) > 0.01f)
            .Where(n => n.GetComponent<Text>() is { Content.Length: > 0 } || n.Components.Any(c => c is Button or Toggle))
            .Where(n => Overlap(UILayout.Resolve(n), badge))
            .Select(n => n.Path).ToList();
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: with a.Right and
    /// b.Left both 100, b.Left &lt; a.Right is false.
    /// </summary>
    private static bool Overlap(CanvasRect a, CanvasRect b) =>
        a.Left < b.Right && b.Left < a.Right && a.Bottom < b.Top && b.Bottom < a.Top;
}
