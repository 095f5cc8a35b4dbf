using Pawhouse.Desktop;
using Pawhouse.Engine;
using Xunit;

namespace Pawhouse.Tests.Desktop;

/// <summary>Texts of the economy's panels, the plane shooter, the away diary and the options are laid out with the real font and must stay inside their boxes, in both languages.</summary>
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
    ];

    // The away diary greets a launch of its own: after a night away with pressing needs and every note, and with the
    // sitter holding every need. William is the longest name.
    private static readonly string[] Returns =
    [
        "--set switchDogID=2 --set jiezhi=40 --set WCzhi=30 --set qingjiezhi=20 --set s:ExitTime=" + new DateTime(2026, 4, 30, 21, 0, 0).Ticks,
        "--set switchDogID=2 --set petSitter=1 --set xinqingzhi=40 --set jiezhi=40 --set WCzhi=40 --set qingjiezhi=40 --set jinglizhi=40 --set s:ExitTime="
            + new DateTime(2026, 4, 28, 9, 0, 0).Ticks,
    ];

    [DisplayFact]
    public void The_economy_and_shooter_texts_fit_their_boxes_in_both_languages()
    {
        var overflows = new List<string>();
        foreach (var lang in new[] { "zh", "en" })
        {
            foreach (var screen in Screens)
            {
                var app = Home(lang);
                if (screen.Length > 0) Run(app, "click Close_Denglujiangli\nframes 2\n" + screen);
                Check(app, $"{lang} '{screen.Replace('\n', ';')}'", overflows);
            }
            foreach (var args in Returns)
            {
                var app = Home(lang, args);
                Run(app, "expect shown has UI_AwayDiary");
                Check(app, $"{lang} away diary '{args}'", overflows);
            }
        }
        Assert.True(overflows.Count == 0, string.Join("\n", overflows.Distinct()));
    }

    private void Check(GameApp app, string screen, List<string> overflows)
    {
        _window.Platform.Render(app.World);
        foreach (var text in ShownTexts(app.World))
        {
            var (drawn, box) = _window.Platform.Measure(text);
            if (drawn.X > box.X + 1 || drawn.Y > box.Y + 1)
                overflows.Add($"{screen}: {text.Node.Name} \"{text.Content}\" takes {drawn.X:0}x{drawn.Y:0} in {box.X:0}x{box.Y:0}");
        }
    }

    private GameApp Home(string lang, string args = "")
    {
        // The offer runs for a day more.
        var offerEnds = new DateTime(2026, 5, 2, 9, 30, 0).Ticks;
        var options = LaunchOptions.Parse($"--lang {lang} --set isFirstGame=1 --set isDoGuide=1 --set switchDogID=1 --set s:firstGameTime={offerEnds} --seed 3 {args}"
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
