using Pawhouse.Tests.Scenes;
using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.House;

public class GuideTests
{
    /// <summary>A new player from the dog choice into the home scene, with the guide at <paramref name="step"/>.</summary>
    private static GameHarness NewPlayer(string args = "", int? step = null, string culture = "en-US")
    {
        var game = new GameHarness("--fresh " + (step is { } s ? $"--guide-step {s} " : "") + args, culture: culture);
        game.Run("""
            wait 0.3
            click click_GamePlay
            click SwitchDog
            wait 4
            expect scene == 002-Game
            frames 2
            """);
        return game;
    }

    private static GuideOverlay Overlay => Home.guideOverlay;

    /// <summary>Waits for step <paramref name="step"/> to point at its target with hint <paramref name="hint"/>, then taps it.</summary>
    private static void Tap(GameHarness game, int step, int hint)
    {
        WaitForStep(game, step);
        Assert.True(Home.guides[hint].ActiveSelf, $"step {step} shows hint {hint}");
        Assert.Single(Home.guides, g => g.ActiveSelf);
        game.Run("click OnClick_Guide\nframes 1");
    }

    private static void WaitForStep(GameHarness game, int step, float seconds = 15f)
    {
        for (var t = 0f; t < seconds && !(Overlay.Pointing && GameBean.numberGuideIndex == step && game.Shown("OnClick_Guide")); t += 0.02f)
            game.World.Frame(0.02f);
        Assert.True(Overlay.Pointing && game.Shown("OnClick_Guide"), $"step {step} never pointed at its target (at step {GameBean.numberGuideIndex})");
        Assert.Equal(step, GameBean.numberGuideIndex);
    }

    private static void Scrub(GameHarness game)
    {
        for (var pass = 0; pass < 12 && GameBean.numberGuideIndex == 9; pass++)
            game.Run("drag ZaoJin @760,430 1.2\ndrag ZaoJin @1160,430 1.2\ndrag ZaoJin @960,300 1.2\ndrag ZaoJin @960,560 1.2");
    }

    private static void Rinse(GameHarness game)
    {
        for (var pass = 0; pass < 12 && GameBean.qingjiezhi < 100; pass++)
            game.Run("drag LianPengTou @700,450 1.5\ndrag LianPengTou @1250,450 1.5");
    }

    [Fact]
    public void A_new_player_is_walked_through_one_full_cycle_of_care()
    {
        var game = NewPlayer();
        Assert.True(Dog.anim.IsName(Animation_Event_Name.Guide_HuanYing));
        Assert.False(game.Shown("Btn_LivingRoom") || game.Shown("Btn_EatRoom"), "no room button before the guide brings it");
        Tap(game, 0, 0);
        Assert.True(Dog.anim.IsName(Animation_Event_Name.Wait_DianTouBu));
        Tap(game, 1, 1);
        Assert.Equal(HomeRooms.FoodRoom, HomeRooms.CurrentRoomName);
        Tap(game, 2, 2);
        Assert.True(game.Shown("UI_Shoping"));
        Tap(game, 3, 3);
        Assert.Equal(1, GameBean.GetNumber_Food(0));
        Assert.NotNull(Home.Node.FindDeep("guide_food"));
        Tap(game, 4, 4);
        Assert.False(game.Shown("UI_Shoping"));
        Tap(game, 5, 5);
        Tap(game, 6, 6);
        WaitForStep(game, 7);
        Assert.Equal(30, GameBean.jiezhi);
        Assert.Equal(HomeRooms.WCRoom, HomeRooms.CurrentRoomName);
        Tap(game, 7, 7);
        Tap(game, 8, 8);
        Assert.Equal(100, GameBean.WCzhi);
        Assert.Equal(HomeRooms.ShowerRoom, HomeRooms.CurrentRoomName);

        // The bath: the shower head waits for its step; the scrubbing brings it.
        Tap(game, 9, 9);
        game.Run("drag LianPengTou @700,450 1\nframes 2");
        Assert.False(game.World.Audio.Played.Any(p => p.Clip == "scence_chongshui"), "the shower head waits for step 10");
        Scrub(game);
        Tap(game, 10, 10);
        Assert.Equal(55, GameBean.playerGolds);
        Rinse(game);
        Assert.Equal(100, GameBean.qingjiezhi);
        Tap(game, 11, 11);
        Assert.Equal(HomeRooms.WCRoom, HomeRooms.CurrentRoomName);

        Tap(game, 12, 12);
        Assert.Equal(HomeRooms.SleepRoom, HomeRooms.CurrentRoomName);
        Tap(game, 13, 13);
        Assert.False(SleepRoomController.instance!.islight);
        Tap(game, 14, 14);
        Assert.Equal(100, GameBean.jinglizhi);
        Tap(game, 15, 21);
        Assert.Equal(HomeRooms.ClothesRoom, HomeRooms.CurrentRoomName);
        Tap(game, 16, 22);
        Assert.Equal(0, GameBean.DogShangYi);
        Tap(game, 17, 23);
        Assert.Equal(HomeRooms.SleepRoom, HomeRooms.CurrentRoomName);
        Tap(game, 18, 15);
        Assert.Equal(HomeRooms.LivingRoom, HomeRooms.CurrentRoomName);
        Tap(game, 19, 16);
        Assert.Equal(1, GameBean.GetNumber_Toy(2));
        WaitForStep(game, 20);
        Assert.Equal(HomeRooms.GameRoom, HomeRooms.CurrentRoomName);
    }

    [Fact]
    public void Only_the_target_answers_while_a_step_shows()
    {
        var game = NewPlayer(step: 1);
        WaitForStep(game, 1);
        // The living room's door and the HUD's shop sit under the dim.
        game.Run("tap living_door\nclick Btn_Gold\nframes 5\nkey back\nframes 5");
        Assert.Equal(HomeRooms.LivingRoom, HomeRooms.CurrentRoomName);
        Assert.False(game.Shown("UI_Shoping"));
        Assert.Equal(1, GameBean.numberGuideIndex);
        // While the next step is on its way there is nothing to tap, and the clear cover holds the HUD.
        game.Run("click OnClick_Guide\nframes 1");
        Assert.False(game.Shown("OnClick_Guide"));
        Assert.True(Home.CheckUIRaycast() || Overlay.Pointing);
        Assert.Equal(2, GameBean.numberGuideIndex);
    }
}
