/*
 * Switches the language of running games and reads back the texts on screen. Most tests bring a
 * screen up in Chinese and hand it to AssertSwitches, which goes to English and back through
 * OptionsControl.SelectLanguage, so the options panel need not be open. ShownTexts gathers what
 * counts as shown, and AssertNoText searches it with one of the two patterns. The lobby and
 * restart tests click the language buttons instead, and the restart test runs two games on one
 * store.
 */
using System.Text.RegularExpressions;
using Pawhouse.Engine;
using Pawhouse.Tests.House;
using Pawhouse.Tests.Scenes;

namespace Pawhouse.Tests.Options;

/// <summary>The language chosen in the options turns every text at once, at home and in the lobby, and outlives a restart.</summary>
public sealed partial class LanguageSwitchTests
{
    /// <summary>
    /// Covers Chinese punctuation and full-width forms as well as the characters, so an English
    /// text that keeps a full-width exclamation mark still fails.
    /// </summary>
    [GeneratedRegex(@"[\u3000-\u303F\u3400-\u9FFF\uFF00-\uFFEF]")]
    private static partial Regex Chinese();

    /// <summary>
    /// Three letters in a row are needed, so short marks such as "OK" may stay in a Chinese text
    /// while a word such as "Play" is caught.
    /// </summary>
    [GeneratedRegex(@"[A-Za-z]{3,}")]
    private static partial Regex EnglishWord();

    // Screens reached at home, each left open while the language switches.
    public static TheoryData<string> HomeScreens => new()
    {
        "",
        "click Btn_Task\nframes 3",
        "click Btn_Gold\nframes 2\nclick Btn_ShopFood\nframes 2",
        "click Btn_Gold\nframes 2\nclick Btn_ShopToy\nframes 2",
        "click Btn_Diamond\nframes 2",
        "click Btn_Discounts_C\nframes 2",
        "click Btn_SleepRoom\nwait 2\ntap Sleep_YiGui\nframes 2",
        "click Btn_EatRoom\nwait 2",
        "click Btn_Draw\nframes 3",
        "click Btn_ScreenShot\nframes 3",
        "until dog.busy == false 20\ntap living_LittleGame\nframes 2",
                "click click_showPause\nframes 2\nclick click_Option\nframes 2",
        "click Btn_Gold\nframes 2\nclick Btn_ShopFood\nframes 2\nclick Close_foodpackage\nclick BuyFood:1\nwait 0.4\nclick OnClick_ForwordBuy\nframes 2",
        "click Btn_Gold\nframes 2\nclick Btn_ShopPackage\nframes 2",
        "click Btn_Discounts_C\nframes 2\nclick OnClick_TeHui\nframes 2",
        "click Btn_SleepRoom\nwait 2\ntap Sleep_YiGui\nframes 2\nclick SelectRight:3\nframes 2",
    };

    [Fact]
    public void The_sign_in_turns_too()
    {
        // The sign-in panel is the subject here, so Arrive is told to leave it open.
        var game = HomeHarness.Arrive("--lang zh", closeSignIn: false);
        game.Run("until shown has UI_Denglu 5");
        AssertSwitches(game);
    }

    [Theory]
    [MemberData(nameof(HomeScreens))]
    public void Every_shown_text_at_home_turns_to_the_chosen_language_and_back(string screen)
    {
        // The limited offer runs for a day more.
        var offerEnds = GameHarness.Start.AddDays(1).Ticks;
        var game = HomeHarness.Arrive($"--lang zh --set s:firstGameTime={offerEnds} " + HomeHarness.SameDay());
        // The empty case is the home screen itself, with nothing to run.
        if (screen.Length > 0) game.Run(screen);
        AssertSwitches(game);
    }

    [Fact]
    public void The_guide_hint_the_puppy_name_and_a_toast_turn_too()
    {
        var guide = new GameHarness("--fresh --guide-step 3 --lang zh");
        guide.Run("wait 0.3\nclick click_GamePlay\nclick SwitchDog\nwait 5\nuntil shown has OnClick_Guide 10");
        // Makes sure a guide hint is on screen first; otherwise the switch could pass without
        // having turned one.
        Assert.Contains(ShownTexts(guide.World), t => t.Node.Parent?.Name.StartsWith("guide_hint_", StringComparison.Ordinal) == true);
        AssertSwitches(guide);

        var game = HomeHarness.Arrive("--lang zh " + HomeHarness.SameDay() + "--set jinglizhi=98");
        game.Run("click Btn_SleepRoom\nwait 2\ntap Sleep_Light\nframes 2\nexpect toast != null");
        // Both texts are taken in Chinese. AssertSwitches ends in Chinese again, so English has to
        // be selected once more below before they can be compared.
        var toast = game.Text("toast");
        var name = HomeHarness.Home.dogName.Content;
        AssertSwitches(game);
        Options(game).SelectLanguage("en");
        Assert.NotEqual(toast, game.Text("toast"));
        Assert.NotEqual(name, HomeHarness.Home.dogName.Content);
        Assert.DoesNotMatch(Chinese(), HomeHarness.Home.dogName.Content);
    }

    [Fact]
    public void The_lobby_and_the_dog_choice_turn_from_the_options_clicked_through()
    {
        var game = new GameHarness("--lang zh");
        // The real button is clicked here, which covers the path that AssertSwitches skips by
        // calling SelectLanguage directly.
        game.Run("wait 0.3\nclick click_Option\nclick SelectLanguage:en\nframes 2");
        AssertNoText(game, Chinese());
        game.Run("click click_OptionClose\nclick click_GamePlay\nframes 2\nexpect shown has selectDog");
        AssertNoText(game, Chinese());
        Assert.Equal(1, game.Store.GetInt("chosenLanguage"));
    }

    /// <summary>
    /// In chosen and shown, 1 is English and 0 is Chinese. In the third row English is picked in
    /// the first run, --lang zh shows Chinese in the second, and the store still holds 1.
    /// </summary>
    [Theory]
    // The choice wins over the system's language; --lang wins over the choice for its run.
    [InlineData("zh-CN", "", 1, 1)]
    [InlineData("en-US", "", 0, 0)]
    [InlineData("zh-CN", "--lang zh", 1, 0)]
    [InlineData("en-US", "--lang en", 0, 1)]
    public void A_chosen_language_outlives_a_restart(string culture, string args, int chosen, int shown)
    {
        // One store under two games stands for the save that survives a restart.
        var store = new MemoryPreferenceStore();
        var first = new GameHarness("", store, culture);
        first.Run("wait 0.3\nclick click_Option\nclick SelectLanguage:" + (chosen == 1 ? "en" : "zh"));
        var again = new GameHarness(args, store, culture);
        again.Run("wait 0.3");
        Assert.Equal(shown, GameBean.gameLanguage);
        AssertNoText(again, shown == 1 ? Chinese() : EnglishWord());
        // A --lang argument must not overwrite the stored choice.
        Assert.Equal(chosen, store.GetInt("chosenLanguage"));
    }

    /// <summary>
    /// Searches whole scene trees, so the options are found while closed. First throws if no scene
    /// has them.
    /// </summary>
    private static OptionsControl Options(GameHarness game) =>
        game.World.Scenes.SelectMany(s => s.Root.Descendants()).Select(n => n.GetComponent<OptionsControl>()).OfType<OptionsControl>().First();

    /// <summary>To English: no shown text keeps a Chinese character; back to Chinese: every text is as it was.</summary>
    private static void AssertSwitches(GameHarness game)
    {
        // ToList copies the contents now; a lazy query would read them after the switch and
        // compare each text with itself.
        var before = ShownTexts(game.World).Select(t => (t, t.Content)).ToList();
        // A screen without Chinese would pass the rest without testing anything.
        Assert.Contains(before, b => Chinese().IsMatch(b.Content));
        Options(game).SelectLanguage("en");
        AssertNoText(game, Chinese());
        Options(game).SelectLanguage("zh");
        // The same Text objects are compared, so a text that first appears during the switch is
        // not looked at here.
        var changed = before.Where(b => b.t.Content != b.Content).Select(b => $"{b.t.Node.Name}: \"{b.Content}\" became \"{b.t.Content}\"").ToList();
        Assert.True(changed.Count == 0, string.Join("\n", changed));
    }

    private static void AssertNoText(GameHarness game, Regex language)
    {
        var left = ShownTexts(game.World).Where(t => language.IsMatch(t.Content) && !IsLanguageName(t))
            .Select(t => $"{Path(t.Node)}: \"{t.Content}\"").ToList();
        Assert.True(left.Count == 0, $"left in the other language:\n" + string.Join("\n", left));
    }

    // The language choice names each language in itself.
    private static bool IsLanguageName(Text text) => text.Node.Parent?.Name.StartsWith("SelectLanguage:", StringComparison.Ordinal) == true;

    private static string Path(Node node) => node.Parent == null ? node.Name : Path(node.Parent) + "/" + node.Name;

    /// <summary>
    /// Persistent is appended because its nodes are not among the scenes. Empty texts, disabled
    /// ones and those outside a canvas are left out.
    /// </summary>
    private static List<Text> ShownTexts(World world) =>
        world.Scenes.Append(world.Persistent).SelectMany(s => s.Root.Descendants())
            .Select(n => n.GetComponent<Text>()).OfType<Text>()
            .Where(t => t.IsActiveAndEnabled && t.Content.Length > 0 && t.Node.GetComponentInParent<Canvas>() != null)
            .ToList();
}
