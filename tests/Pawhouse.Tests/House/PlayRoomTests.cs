using System.Numerics;
using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.House;

public class PlayRoomTests
{
    private const string Calm = "--set xinqingzhi=50 --set jiezhi=80 --set WCzhi=80 --set qingjiezhi=80 --set jinglizhi=80 --set playerExp=0 --set Task_4=0 ";

    /// <summary>Through the living room's door into the play room, the puppy free.</summary>
    private static Scenes.GameHarness InPlayRoom(string args = "")
    {
        var game = Arrive(Calm + args);
        // The needs clock stops, so every change of mood is the play's.
        GameDateControl.instance!.CancelInvoke();
        game.UntilFree();
        game.Run("tap living_door\nwait 2.5\nexpect room == GameRoom\nexpect shown has UI_PlayRoom");
        game.UntilFree();
        return game;
    }

    private static GameRoom_ToolController Strip => GameRoom_ToolController.instance!;

    private static string? Badge(int toy) => Strip.toy_tool.GetChild(toy).Find("Txt_ToyNum")!.GetComponent<Pawhouse.Engine.Text>()!.Content;

    private static void UntilPlayEnds(Scenes.GameHarness game)
    {
        for (var i = 0; i < 1500 && Strip.isPlayToy; i++) game.World.Frame(0.02f);
        Assert.False(Strip.isPlayToy, "the play never ends");
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 10)]
    [InlineData(3, 8)]
    [InlineData(4, 6)]
    [InlineData(5, 8)]
    [InlineData(6, 14)]
    [InlineData(7, 16)]
    [InlineData(9, 20)]
    public void A_toy_played_to_its_end_pays_exactly_its_own_experience(int toy, int exp)
    {
        var game = InPlayRoom($"--set toy_{toy}=1");
        game.Run($"click OnClick_Toy:{toy}\nframes 2");
        Assert.True(Strip.isPlayToy, $"toy {toy} is played");
        UntilPlayEnds(game);
        game.Run($"expect prefs.playerExp == {exp}\nexpect prefs.Task_4 == 1");
    }

    [Fact]
    public void The_seesaw_played_to_its_end_pays_its_mood_and_experience_once_and_its_last_one_then_opens_the_shop()
    {
        var game = InPlayRoom("--set toy_6=1");
        Assert.Equal("1", Badge(6));
        game.Run("click OnClick_Toy:6\nframes 2\nexpect dog.state == game_qiaoqiaoban_dog\nexpect prefs.toy_6 == 0");
        Assert.Equal("0", Badge(6));
        Assert.True(Strip.Toys[6].ActiveSelf && Strip.Toys[10].ActiveSelf, "the seesaw shows both its props");
        Assert.Equal(0f, GameRoomController.instance!.paiziAnim!.Speed);
        // No second toy while one is in play, and the room can't be left.
        game.Run("click OnClick_Toy:6\nclick Close_GameRoom\nframes 2\nexpect room == GameRoom\nexpect shown !has UI_Shoping");

        UntilPlayEnds(game);
        // Its own mood (26) is added after the rise is measured, so no extra toy experience comes with it.
        Assert.Equal(Home.Enter_xinqing + 26, GameBean.xinqingzhi);
        game.Run("expect prefs.playerExp == 14\nexpect prefs.Task_4 == 1");
        Assert.False(Strip.Toys[6].ActiveSelf || Strip.Toys[10].ActiveSelf);
        Assert.Equal(1f, GameRoomController.instance!.paiziAnim!.Speed);
        game.Run("wait 0.5");
        Assert.True(Math.Abs(Strip.xinqingtiao!.FillAmount - GameBean.xinqingzhi / 100f) < 0.01f);

        game.UntilFree();
        var mood = GameBean.xinqingzhi;
        game.Run("click OnClick_Toy:6\nframes 2\nexpect shown has UI_Shoping\nexpect prefs.toy_6 == 0");
        Assert.Equal(mood, GameBean.xinqingzhi);
        Assert.False(Strip.isPlayToy);
    }

    [Fact]
    public void A_floor_tap_walks_the_puppy_there_and_taps_while_it_walks_or_plays_or_during_the_guide_do_nothing()
    {
        var game = InPlayRoom("--set toy_0=1");
        var room = GameRoomController.instance!;
        var start = Home.Dog.Position;
        game.Run("tap Game_dimian\nframes 2\nexpect dog.state == game_zoulu_dog\nexpect dog.busy == true\nwait 0.6");
        Assert.True(room.isMove);
        var target = room.targetPosition;
        Assert.True(Vector3.Distance(start, target) > 0.3f, "the tap lands away from the puppy");
        // A second tap, or a toy, while it walks changes nothing.
        game.Run("tap Game_dimian\nclick OnClick_Toy:0\nframes 2\nexpect prefs.toy_0 == 1");
        Assert.Equal(target, room.targetPosition);
        game.Run("until dog.state == idle_putongdaiji 30\nexpect dog.busy == false");
        Assert.True(Vector3.Distance(Home.Dog.Position with { Y = 0 }, target with { Y = 0 }) <= 0.06f);
        Assert.False(Strip.isPlayToy);

        game.Run("click OnClick_Toy:0\nframes 2\ntap Game_dimian\nframes 2\nexpect dog.state == game_zhixiang_dog");
        Assert.False(room.isMove);
        UntilPlayEnds(game);
        game.UntilFree();
        GameBean.isDoneGuide = 0;
        game.Run("tap Game_dimian\nframes 2\nexpect dog.state != game_zoulu_dog");
        Assert.False(room.isMove);
    }

    [Fact]
    public void The_sign_board_leads_to_the_trampoline_whose_moves_change_nothing_and_its_close_or_the_back_key_return_to_the_strip()
    {
        var game = InPlayRoom();
        var mood = GameBean.xinqingzhi;
        game.Run("""
            tap Game_paizi
            frames 2
            expect room == BengChuangRoom
            expect shown has UI_BengChuang
            expect shown !has UI_PlayRoom
            expect dog.state == game_dog_bengchuang1
            click bengchuang_anim:3
            frames 3
            expect dog.state == game_dog_bengchuang3
            wait 3
            click Close_BengchuangRoom
            frames 2
            expect room == GameRoom
            expect shown has UI_PlayRoom
            expect shown has OnClick_Toy:0
            expect shown !has UI_BengChuang
            expect prefs.playerExp == 0
            """);
        Assert.Equal(mood, GameBean.xinqingzhi);

        // The back key takes the same way back, and only the next one leaves the play room.
        game.UntilFree();
        game.Run("""
            tap Game_paizi
            frames 2
            expect room == BengChuangRoom
            key back
            frames 2
            expect room == GameRoom
            expect shown has UI_PlayRoom
            expect shown !has UI_BengChuang
            key back
            frames 2
            expect room == LivingRoom
            """);
    }

    [Fact]
    public void A_toy_left_in_play_for_the_lobby_is_paid_as_the_house_closes_and_only_then()
    {
        var game = InPlayRoom("--set toy_0=2");
        var mood = GameBean.xinqingzhi;
        game.Run("click OnClick_Toy:0\nframes 5\nexpect prefs.toy_0 == 1\nexpect prefs has pending_toy");
        game.Run("click click_showPause\nframes 2\nclick click_outGame\nwait 4\nexpect scene == 005-Lobby");
        game.Run("expect prefs !has pending_toy\nexpect prefs.playerExp == 5\nexpect prefs.Task_4 == 1");
        Assert.Equal(mood + 15, GameBean.xinqingzhi);

        // Back home, the next box pays for itself alone.
        game.Run("click click_GamePlay\nwait 4\nexpect scene == 002-Game");
        if (game.Shown("UI_Denglu")) game.Run("click Close_Denglujiangli\nframes 2");
        GameDateControl.instance!.CancelInvoke();
        game.UntilFree();
        game.Run("tap living_door\nwait 2.5\nexpect room == GameRoom");
        game.UntilFree();
        game.Run("click OnClick_Toy:0\nframes 5\nexpect prefs.playerExp == 5\nexpect prefs.toy_0 == 0");
        UntilPlayEnds(game);
        game.Run("expect prefs.playerExp == 10\nexpect prefs.Task_4 == 2");
    }

    [Fact]
    public void The_swing_stops_only_when_touched_after_its_first_eight_seconds_and_then_pays()
    {
        var game = InPlayRoom("--set toy_8=1");
        game.Run("click OnClick_Toy:8\nframes 2\nexpect dog.state == game_dangqiuqian_dog\nwait 4\ntap qiuqian\nframes 2\nexpect dog.state == game_dangqiuqian_dog");
        game.Run("wait 4.5\ntap qiuqian\nframes 3\nexpect dog.state == game_dangqiuqian_over_dog");
        UntilPlayEnds(game);
        Assert.Equal(Home.Enter_xinqing + 30, GameBean.xinqingzhi);
        game.Run("expect prefs.playerExp == 18");
    }
}
