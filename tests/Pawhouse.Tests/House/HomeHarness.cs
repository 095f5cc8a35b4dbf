using Pawhouse.Engine;
using Pawhouse.Tests.Scenes;

namespace Pawhouse.Tests.House;

/// <summary>A returning player with the guide done, walked from the lobby into the home scene.</summary>
internal static class HomeHarness
{
    public static GameHarness Arrive(string args = "", Func<string, string>? tables = null, IPreferenceStore? store = null,
        bool expectExceptions = false, bool closeSignIn = true, IPlatform? platform = null, bool closeAwayDiary = true)
    {
        var game = new GameHarness("--set isFirstGame=1 --set isDoGuide=1 --set switchDogID=1 " + args, store, tables: tables,
            expectExceptions: expectExceptions, platform: platform);
        game.Run("""
            wait 0.3
            click click_GamePlay
            wait 4
            expect scene == 002-Game
            frames 2
            """);
        // A return after a while away opens with the away diary, and today's sign-in follows it; these tests start once both are put aside.
        if (closeAwayDiary && game.Shown("UI_AwayDiary")) game.Run("click Close_AwayDiary\nframes 2");
        if (closeSignIn && game.Shown("UI_Denglu")) game.Run("click Close_Denglujiangli\nframes 2");
        return game;
    }

    /// <summary>Launch values that make the harness's start time the same day as the last launch, so no daily reset runs.</summary>
    public static string SameDay(DateTime? lastLaunch = null) =>
        "--set s:time_ad=" + (lastLaunch ?? GameHarness.Start).Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture) + " ";

    /// <summary>Every need at ease but cleanliness, which each test sets for its bath.</summary>
    public const string AtEaseButClean = "--set xinqingzhi=80 --set jiezhi=80 --set WCzhi=80 --set jinglizhi=80 ";

    /// <summary>Home with the needs at ease, cleanliness as <paramref name="args"/> give it, walked into the bathroom.</summary>
    public static GameHarness InBath(string args)
    {
        var game = Arrive(AtEaseButClean + args);
        game.UntilFree();
        game.Run("click Btn_ShowerRoom\nframes 2\nexpect room == ShowerRoom");
        return game;
    }

    public static GameControl Home => GameControl.instance!;
    public static AnimController Dog => AnimController.instance!;

    public static int Played(this GameHarness game, string clip) => game.World.Audio.Played.Count(p => p.Clip == clip);

    /// <summary>Waits until the dog is free, so a request or a touch is taken.</summary>
    public static void UntilFree(this GameHarness game)
    {
        for (var i = 0; i < 600 && Dog.isAnim_state; i++) game.World.Frame(0.02f);
        Assert.False(Dog.isAnim_state, "the dog stays busy");
    }
}
