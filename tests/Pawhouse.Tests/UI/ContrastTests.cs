using Pawhouse.Engine;
using Pawhouse.Tests.Scenes;
using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.UI;

/// <summary>
/// Every shown text reaches 4.5:1 against what is behind it. The backdrop of a text is worked out from
/// the draw order: the solid panels (and pictures whose first shape fills them) drawn before it that hold its centre, blended from the bottom up
/// (over both black and white when none of them is opaque, taking the worse). A text whose outline is
/// at least a fourteenth of its size is read against its outline instead, since the outline is what each
/// glyph's edge meets. Translucent panels of its own dialog drawn over it (a veil) dim text and backdrop
/// alike; under an opaque one or a dialog's shade it is not counted. A text over nothing solid and without such an outline fails.
/// </summary>
public class ContrastTests
{
    private const double Needed = Contrast.Readable;
    private static double Ratio(Color a, Color b) => Contrast.Ratio(a, b);

    private static Color Veiled(Color c, List<Color> veils)
    {
        foreach (var v in veils) c = Over(v, c);
        return c;
    }

    private static Color Over(Color top, Color under) => new(
        top.R * top.A + under.R * (1 - top.A), top.G * top.A + under.G * (1 - top.A), top.B * top.A + under.B * (1 - top.A), 1f);

    /// <summary>The shown texts of the active scene whose contrast falls short, each with its ratio.</summary>
    public static List<string> ShortTexts(World world)
    {
        var failures = new List<string>();
        var drawn = new List<(Node Node, float Opacity)>();
        foreach (var canvas in world.ActiveScene!.Root.Descendants().Where(n => n.GetComponent<Canvas>() != null && n.ActiveInHierarchy))
            Collect(canvas, 1f, drawn);
        for (var i = 0; i < drawn.Count; i++)
        {
            var (node, opacity) = drawn[i];
            if (node.GetComponent<Text>() is not { IsActiveAndEnabled: true, Content.Length: > 0 } text || opacity < 0.5f) continue;
            if (text.Content.All(char.IsWhiteSpace)) continue;
            var centre = UILayout.Resolve(node).Center;
            var veils = Veils(drawn, i, centre);
            if (veils == null) continue;
            double ratio;
            if (text.OutlineColor is { } outline && text.OutlineWidth >= text.FontSize * Contrast.OutlineShare)
                ratio = Ratio(Veiled(text.Color, veils), Veiled(outline, veils));
            else
            {
                var panels = drawn.Take(i)
                    .Where(d => d.Node.GetComponent<Image>() is { IsActiveAndEnabled: true, Type: ImageType.Simple } && UILayout.Resolve(d.Node).Contains(centre))
                    .Select(d => Fill(d.Node.GetComponent<Image>()!) is { } fill ? fill.WithAlpha(fill.A * d.Opacity) : (Color?)null)
                    .Where(c => c is { A: > 0.05f }).Select(c => c!.Value).ToList();
                var opaque = panels.FindLastIndex(c => c.A >= 0.99f);
                if (opaque < 0 && panels.Count == 0)
                {
                    failures.Add($"{node.Path} \"{text.Content}\" stands over nothing solid");
                    continue;
                }
                ratio = new[] { new Color(0, 0, 0), new Color(1, 1, 1) }.Min(baseColor =>
                {
                    var under = opaque >= 0 ? panels[opaque] : baseColor;
                    foreach (var c in panels.Skip(opaque + 1)) under = Over(c, under);
                    return Ratio(Veiled(Over(text.Color, under), veils), Veiled(under, veils));
                });
            }
            if (ratio < Needed) failures.Add($"{node.Path} \"{text.Content}\" {ratio:0.0}:1");
        }
        return failures;
    }

    [Fact]
    public void Every_text_of_the_lobby_and_the_loading_screen_reaches_the_ratio()
    {
        var game = new GameHarness("--set isFirstGame=1 --set isDoGuide=1 --set switchDogID=1");
        game.Run("wait 0.3");
        var failures = ShortTexts(game.World);
        game.Run("click click_GamePlay");
        var sawLoading = false;
        for (var i = 0; i < 300 && game.World.ActiveScene?.Name != SceneName.Game; i++)
        {
            game.World.Frame(0.02f);
            if (game.World.ActiveScene?.Name == SceneName.LoadingHUD)
            {
                sawLoading = true;
                failures.AddRange(ShortTexts(game.World));
            }
        }
        Assert.True(sawLoading, "the loading screen showed");
        var distinct = failures.Distinct().ToList();
        Assert.True(distinct.Count == 0, string.Join("\n", distinct));
    }

    // The translucent panels of the text's own dialog drawn over its centre after it (a claimed day's veil);
    // null when an opaque one hides it.
    private static List<Color>? Veils(List<(Node Node, float Opacity)> drawn, int index, System.Numerics.Vector2 centre)
    {
        var root = drawn[index].Node;
        while (root.Parent is { } parent && parent.GetComponent<Canvas>() == null) root = parent;
        var veils = new List<Color>();
        foreach (var (node, opacity) in drawn.Skip(index + 1))
        {
            if (!node.IsDescendantOf(root) || node.GetComponent<Image>() is not { IsActiveAndEnabled: true } image
                || !UILayout.Resolve(node).Contains(centre) || Fill(image) is not { } fill) continue;
            var a = fill.A * opacity;
            // Under an opaque panel, or behind a dialog's shade, it is not what the eye reads now.
            if (a >= 0.99f || node.Name == "shade") return null;
            if (a > 0.05f) veils.Add(fill.WithAlpha(a));
        }
        return veils;
    }

    // A panel's colour; a picture counts only when its first shape fills it (a backdrop), by that shape's colour.
    private static Color? Fill(Image image)
    {
        if (image.Sprite is not { } sprite) return image.Color;
        if (sprite.Shapes.FirstOrDefault() is not { Kind: ShapeKind.RoundRect } first
            || first.A.X > 0 || first.A.Y > 0 || first.A.Z < sprite.Width || first.A.W < sprite.Height) return null;
        return new Color(first.Color.R * image.Color.R, first.Color.G * image.Color.G, first.Color.B * image.Color.B, first.Color.A * image.Color.A);
    }

    private static void Collect(Node node, float opacity, List<(Node, float)> drawn)
    {
        if (!node.ActiveInHierarchy) return;
        if (node.GetComponent<CanvasGroup>() is { } group) opacity *= group.Alpha;
        if (opacity <= 0.002f) return;
        drawn.Add((node, opacity));
        foreach (var child in node.Children) Collect(child, opacity, drawn);
    }

    [Fact]
    public void The_ratio_follows_the_luminance_formula()
    {
        Assert.Equal(21.0, Ratio(new Color(0, 0, 0), new Color(1, 1, 1)), 1);
        Assert.Equal(1.0, Ratio(Palette.Paper, Palette.Paper), 3);
        // #767676 on white is the usual 4.54:1 threshold grey.
        Assert.Equal(4.54, Ratio(Color.Hex("#767676"), new Color(1, 1, 1)), 2);
        Assert.True(Ratio(Color.White, Contrast.Deepen(Palette.Orange, Color.White)) >= Needed);
        Assert.True(Ratio(Contrast.Deepen(Palette.Pink, Palette.Paper), Palette.Paper) >= Needed);
    }

    [Fact]
    public void Every_text_of_every_panel_and_room_reaches_the_ratio()
    {
        var failures = new List<string>();
        var game = Arrive("--set playerLv=3");
        failures.AddRange(ShortTexts(game.World));
        PanelTour.Each(game, _ => failures.AddRange(ShortTexts(game.World)));
        foreach (var route in new[] { "click Btn_EatRoom", "click Btn_WCRoom", "click Btn_ShowerRoom", "click Btn_SleepRoom",
                     "click Btn_SleepRoom\nwait 1\ntap Sleep_YiGui" })
        {
            game = Arrive("--set xinqingzhi=80 --set jiezhi=80 --set WCzhi=80 --set qingjiezhi=80 --set jinglizhi=80 --set food_3=2");
            game.UntilFree();
            game.Run(route + "\nwait 1");
            failures.AddRange(ShortTexts(game.World));
        }
        // The sign-in with today's day claimed.
        game = Arrive(closeSignIn: false);
        game.Run("click SignGetReword\nframes 2");
        failures.AddRange(ShortTexts(game.World));
        var distinct = failures.Distinct().ToList();
        Assert.True(distinct.Count == 0, string.Join("\n", distinct));
    }
}
