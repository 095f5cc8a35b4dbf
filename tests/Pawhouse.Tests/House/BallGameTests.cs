/*
 * Plays the play room's ball game by scripted taps and checks how a rally starts, counts returns,
 * ends and pays. Ready brings the puppy home, stops the needs clock and spends the one ball,
 * leaving the rally on the player's turn. The tests then tap the ball or let it pass, and
 * UntilOver steps frames until isPlayBall drops. State is read through static instances such as
 * qiuController and GameBean, so Ready must run before Ball is touched.
 */
using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.House;

public class BallGameTests
{
    /// <summary>
    /// playerExp and Task_4 start at zero, so the 8 and 1 read later are what one game paid, and
    /// the single toy_2 is the ball Ready spends. Energy of 80 is well above 20, at which the play
    /// room door still refuses the puppy.
    /// </summary>
    private const string Calm = "--set xinqingzhi=50 --set jiezhi=80 --set WCzhi=80 --set qingjiezhi=80 --set jinglizhi=80 --set playerExp=0 --set Task_4=0 --set toy_2=1";

    private static qiuController Ball => qiuController.instance!;

    /// <summary>The ball chosen in the play room, the puppy in place and the player's turn.</summary>
    private static Scenes.GameHarness Ready(string args = "")
    {
        var game = Arrive(Calm + " " + args);
        // The needs clock stops, so every change of mood is the play's.
        GameDateControl.instance!.CancelInvoke();
        game.UntilFree();
        game.Run("tap living_door\nwait 2.5\nexpect room == GameRoom");
        game.UntilFree();
        game.Run("click OnClick_Toy:2\nframes 2\nexpect prefs.toy_2 == 0\nwait 3\nexpect dog.state == daqiu");
        Assert.True(Ball.isPlayBall && Ball.isWanJia);
        Assert.NotEqual(System.Numerics.Vector3.Zero, GameRoomController.instance!.tool.LocalPosition);
        return game;
    }

    private static void UntilOver(Scenes.GameHarness game)
    {
        // At most 1500 frames of 0.02 s, 30 s of game time, so a rally that sticks fails the
        // assert below instead of looping for ever.
        for (var i = 0; i < 1500 && Ball.isPlayBall; i++) game.World.Frame(0.02f);
        Assert.False(Ball.isPlayBall, "the ball game never ends");
    }

    [Fact]
    public void Three_returns_end_the_game_at_once_and_pay_the_ball_once()
    {
        var game = Ready();
        for (var hit = 1; hit <= 3; hit++)
        {
            game.Run("tap ball\nframes 2");
            Assert.False(Ball.isWanJia);
            // A tap while the ball flies to the puppy does nothing.
            game.Run("tap ball\nwait 2.6");
            // Not read after the third return, which ends the rally: the count is back at 0 once a
            // game is over.
            if (hit < 3) Assert.Equal(hit, Ball.number_Huihe);
            game.Run("wait 0.2");
        }
        Assert.False(Ball.ball.ActiveSelf, "the third return takes the ball away");
        game.Run("click Close_GameRoom\nframes 2\nexpect room == GameRoom");
        UntilOver(game);
        game.Run("expect prefs.playerExp == 8\nexpect prefs.Task_4 == 1\nexpect dog.state == idle_putongdaiji");
        Assert.False(GameRoom_ToolController.instance!.isPlayToy);
        Assert.Same(Home.GameRoom.GetChild(1), Home.Dog.Parent);
        Assert.Equal(Home.Enter_xinqing + 18, GameBean.xinqingzhi);
        // Two more seconds must not pay the 18 points of mood a second time.
        game.Run("wait 2");
        Assert.Equal(Home.Enter_xinqing + 18, GameBean.xinqingzhi);
        // The toy strip, slid away for the rally, is back in view with its toggle pointing down.
        var room = GameRoomController.instance!;
        Assert.Equal(System.Numerics.Vector3.Zero, room.tool.LocalPosition);
        Assert.True(room.down.ActiveSelf && !room.up.ActiveSelf);
        game.Run("expect shown has OnClick_Toy:2");
    }

    [Fact]
    public void A_missed_ball_falls_into_the_end_zone_and_pays_as_much_as_a_full_game()
    {
        var game = Ready();
        game.Run("tap ball\nwait 3");
        Assert.Equal(1, Ball.number_Huihe);
        Assert.True(Ball.isWanJia);
        // The ball comes back and is let by: it lands in the end zone.
        game.Run("wait 3.5");
        Assert.False(Ball.ball.ActiveSelf);
        UntilOver(game);
        game.Run("expect prefs.playerExp == 8\nexpect prefs.Task_4 == 1");
        Assert.Equal(0, Ball.number_Huihe);
        Assert.Equal(Home.Enter_xinqing + 18, GameBean.xinqingzhi);
    }

    [Theory]
    [InlineData(1, "Tap the ball each time it flies back to you: if it lands, the game ends.")]
    [InlineData(0, "球飞回来时点一下把它打回去，别让它落地！")]
    public void The_rule_shows_in_one_line_while_the_rally_runs_and_goes_with_it(int language, string rule)
    {
        var game = Ready($"--set gameLanguage={language}");
        game.Run("frames 2");
        var hint = Ball.hint!;
        Assert.True(hint.ActiveInHierarchy, "the rule shows at the start of the rally");
        Assert.Equal(rule, hint.Find("text")!.GetComponent<Pawhouse.Engine.Text>()!.Content);
        game.Run("tap ball\nwait 3\nwait 3.5");
        UntilOver(game);
        // ActiveSelf, unlike the ActiveInHierarchy read earlier, shows that the hint itself was
        // switched off and not merely hidden with a parent.
        Assert.False(hint.ActiveSelf, "the rule goes when the rally is over");
    }
}
