using System.Numerics;
using Pawhouse.Desktop;
using Pawhouse.Engine;
using Xunit;

namespace Pawhouse.Tests.Desktop;

/// <summary>
/// Texts of the economy's panels, the options, the plane shooter and the away diary are laid out with the real
/// font and must stay inside their boxes, in both languages and at each text size; a bigger size makes the texts bigger.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class TextFitTests
{
    private readonly WindowFixture _window;

    public TextFitTests(WindowFixture window) => _window = window;

    // Each screen is a script run at home once the sign-in that greets the player (the empty screen) is closed.
    private static readonly string[] Screens =
    [
        "",
        "click Btn_Task\nframes 3",
        "click Btn_Task\nframes 3\nclick Task1\nframes 2",
        "click Btn_Task\nframes 3\nclick Task3\nframes 2",
        "click Btn_Task\nframes 3\nclick Task4\nframes 2",
        "click Btn_Task\nframes 3\nclick Task5\nframes 2",
        "click Btn_Gold\nframes 2\nclick OnClick_Gold:0\nframes 2",
        "click Btn_Diamond\nframes 2",
        "click Btn_Gold\nframes 2\nclick Btn_ShopFood\nframes 2",
        "click Btn_Gold\nframes 2\nclick Btn_ShopToy\nframes 2",
        "click Btn_Gold\nframes 2\nclick Btn_ShopPackage\nframes 2",
        "click Btn_Discounts_C\nframes 2",
        "click Btn_Discounts_C\nframes 2\nclick OnClick_TeHui\nframes 2",
        "click Btn_Gold\nframes 2\nclick Btn_ShopFood\nframes 2\nclick Close_foodpackage\nclick BuyFood:1\nwait 0.4\nclick OnClick_ForwordBuy\nframes 2\nexpect shown has lack_Diamond",
        "click Btn_SleepRoom\nwait 2\ntap Sleep_YiGui\nframes 2\nexpect room == ClothesRoom\nclick SelectShangYi:1\nframes 2",
        "click Btn_SleepRoom\nwait 2\ntap Sleep_YiGui\nframes 2\nexpect room == ClothesRoom\nclick SelectRight:3\nframes 2",
        "click Btn_SleepRoom\nwait 2\ntap Sleep_YiGui\nframes 2\nexpect room == ClothesRoom\nclick SelectRight:4\nframes 2",
        "until dog.busy == false 20\ntap living_LittleGame\nframes 2\nclick PlayDaFeiJi\nwait 6\nclick GamePause\nframes 2",
        "until dog.busy == false 20\ntap living_LittleGame\nframes 2\nclick PlayDaFeiJi\nwait 130\nexpect shown has OverGame",
        "key back\nwait 5\nclick PlayDaFeiJi\nwait 130\nexpect shown has OverGame",
        "key back\nwait 5\nclick click_Option\nframes 2",
        "click click_showPause\nframes 2",
        "click click_showPause\nframes 2\nclick click_Option\nframes 2",
    ];

    // The away diary greets a launch of its own: after a night away with pressing needs and every note, and with the
    // sitter holding every need. William is the longest name.
    private static readonly string[] Returns =
    [
        "--set switchDogID=2 --set jiezhi=40 --set WCzhi=30 --set qingjiezhi=20 --set s:ExitTime=" + new DateTime(2026, 4, 30, 21, 0, 0).Ticks,
        "--set switchDogID=2 --set petSitter=1 --set xinqingzhi=40 --set jiezhi=40 --set WCzhi=40 --set qingjiezhi=40 --set jinglizhi=40 --set s:ExitTime="
            + new DateTime(2026, 4, 28, 9, 0, 0).Ticks,
    ];

    [DisplayTheory]
    [InlineData(100)]
    [InlineData(125)]
    [InlineData(150)]
    public void The_economy_options_and_shooter_texts_fit_their_boxes_in_both_languages(int textSize)
    {
        var overflows = new List<string>();
        int texts = 0, grown = 0;
        void Check(GameApp app, string screen)
        {
            _window.Platform.Render(app.World);
            if (textSize > 100) overflows.AddRange(NewOverlaps(app.World).Select(o => $"{textSize}% {screen}: {o}"));
            foreach (var text in ShownTexts(app.World))
            {
                var (drawn, box, size) = _window.Platform.Measure(text);
                if (drawn.X > box.X + 1 || drawn.Y > box.Y + 1)
                    overflows.Add($"{textSize}% {screen}: {text.Node.Name} \"{text.Content}\" takes {drawn.X:0}x{drawn.Y:0} in {box.X:0}x{box.Y:0}");
                Assert.True(size >= text.FontSize - 0.01f, $"{text.Node.Name} \"{text.Content}\" is drawn below its own size");
                texts++;
                if (size > text.FontSize * 1.1f) grown++;
            }
        }
        foreach (var lang in new[] { "zh", "en" })
        {
            foreach (var screen in Screens)
            {
                var app = Home(lang, textSize);
                if (screen.Length > 0) Run(app, "click Close_Denglujiangli\nframes 2\n" + screen);
                Check(app, $"{lang} '{screen.Replace('\n', ';')}'");
            }
            foreach (var args in Returns)
            {
                var app = Home(lang, textSize, args);
                Run(app, "expect shown has UI_AwayDiary");
                Check(app, $"{lang} away diary '{args}'");
            }
        }
        Assert.True(overflows.Count == 0, string.Join("\n", overflows.Distinct()));
        // Most texts have room to grow; one that has none keeps its size rather than being cut.
        if (textSize > 100) Assert.True(grown > texts / 2, $"{grown} of {texts} texts grew at {textSize}%");
        else Assert.Equal(0, grown);
    }

    /// <summary>Texts grown into another text or a button of their panel that they stayed clear of at their own size.</summary>
    private IEnumerable<string> NewOverlaps(World world)
    {
        var texts = ShownTexts(world).ToList();
        var scale = world.TextScale;
        world.TextScale = 1f;
        var before = texts.ToDictionary(t => t, Drawn);
        world.TextScale = scale;
        var after = texts.ToDictionary(t => t, Drawn);
        var buttons = world.Scenes.SelectMany(s => s.Root.Descendants())
            .Where(n => n.ActiveInHierarchy && n.GetComponent<Button>() != null && n.GetComponentInParent<Canvas>() != null)
            .Select(n => (Node: n, Rect: Box(UILayout.Resolve(n)))).ToList();
        foreach (var text in texts)
        {
            var panel = Panel(text.Node);
            foreach (var other in texts)
                if (other != text && Panel(other.Node) == panel && !Related(text.Node, other.Node)
                    && Overlap(after[text], after[other]) && !Overlap(before[text], before[other]) && string.CompareOrdinal(text.Node.Name, other.Node.Name) <= 0)
                    yield return $"{text.Node.Name} \"{text.Content}\" grows into {other.Node.Name} \"{other.Content}\"";
            foreach (var (node, rect) in buttons)
                if (Panel(node) == panel && !Related(text.Node, node) && Overlap(after[text], rect) && !Overlap(before[text], rect))
                    yield return $"{text.Node.Name} \"{text.Content}\" grows into the button {node.Name}";
        }
    }

    private (Vector2 Min, Vector2 Max) Drawn(Text text) => _window.Platform.Block(text);

    private static (Vector2 Min, Vector2 Max) Box(CanvasRect rect) => (rect.Center - rect.Size / 2, rect.Center + rect.Size / 2);

    // A little slack: glyphs touching at an edge are not an overlap.
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X - 2 && b.Min.X < a.Max.X - 2 && a.Min.Y < b.Max.Y - 2 && b.Min.Y < a.Max.Y - 2;

    // The nearest named panel holding the node (a layer drawn over another is no overlap).
    private static Node? Panel(Node node)
    {
        for (var n = node.Parent; n != null; n = n.Parent)
            if (n.GetComponent<Landmark>() != null || n.GetComponent<Canvas>() != null) return n;
        return null;
    }

    private static bool Related(Node a, Node b) => IsUnder(a, b) || IsUnder(b, a);

    private static bool IsUnder(Node node, Node ancestor)
    {
        for (var n = node.Parent; n != null; n = n.Parent)
            if (n == ancestor) return true;
        return false;
    }

    private GameApp Home(string lang, int textSize, string args = "")
    {
        // The offer runs for a day more.
        var offerEnds = new DateTime(2026, 5, 2, 9, 30, 0).Ticks;
        var options = LaunchOptions.Parse($"--lang {lang} --set isFirstGame=1 --set isDoGuide=1 --set switchDogID=1 --set s:firstGameTime={offerEnds} --set textSize={textSize} --seed 3 {args}"
            .Split(' ', StringSplitOptions.RemoveEmptyEntries));
        var app = new GameApp(options, _window.Platform, new MemoryPreferenceStore(), new DateTime(2026, 5, 1, 9, 30, 0), "en-US");
        app.World.Log.Sink = null;
        app.Boot();
        Run(app, "wait 0.3\nclick click_GamePlay\nwait 4.5");
        return app;
    }

    private static void Run(GameApp app, string script)
    {
        var runner = new ScriptRunner(script) { Report = _ => { } };
        foreach (var step in runner.Steps(app.World))
            if (step == null) app.World.Frame(GameApp.ScriptFrame);
        Assert.True(runner.Failures.Count == 0, string.Join("\n", runner.Failures));
    }

    private static IEnumerable<Text> ShownTexts(World world) =>
        world.Scenes.SelectMany(s => s.Root.Descendants())
            .Select(n => n.GetComponent<Text>())
            .OfType<Text>()
            .Where(t => t.IsActiveAndEnabled && t.Content.Length > 0 && t.Node.GetComponentInParent<Canvas>() != null);
}
