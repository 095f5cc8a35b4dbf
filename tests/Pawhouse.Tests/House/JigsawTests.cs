/*
 * Plays the jigsaw mini-game by dragging the loose piece onto numbered slots, and checks dealing,
 * wrong drops, the move from picture to picture, the reward and reopening. Open brings a returning
 * player to the first picture; Place then reads which piece is loose from the game's state and
 * drops it on the slot of the same number. The order of the pieces is therefore never assumed.
 * Gold and the first task's count start at zero, so the expected totals are exact.
 */
using Pawhouse.Engine;
using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.House;

public class JigsawTests
{
    private static PinTuGameController Jigsaw => PinTuGameController.instance!;

    /// <summary>
    /// Leaves the game on picture 0 with the needs clock's scheduled calls cancelled, so later
    /// changes in mood come from the jigsaw. The extra arguments come last, after the default
    /// launch values.
    /// </summary>
    private static Scenes.GameHarness Open(string args = "")
    {
        var game = Arrive("--set jinglizhi=80 --set WCzhi=80 --set jiezhi=80 --set qingjiezhi=80 --set Task_1=0 --set playerGolds=0 " + args);
        GameDateControl.instance!.CancelInvoke();
        game.UntilFree();
        game.Run("tap living_LittleGame\nframes 2\nexpect shown has UI_SmallGame\nclick PlayPinTu\nframes 2\nexpect shown has pintu\nexpect game.tu_index == 0");
        return game;
    }

    private static int Loose(Scenes.GameHarness game) => (int)game.State("game.p_Number")!;

    /// <summary>Drops the loose piece on its own slot; returns the piece's number.</summary>
    private static int Place(Scenes.GameHarness game)
    {
        // Read before the drag, because a right drop deals the next piece and changes the number.
        var n = Loose(game);
        game.Run($"drag pinkuai pintu/{n} 0.3");
        return n;
    }

    [Fact]
    public void A_picture_is_solved_piece_by_piece_and_a_wrong_drop_on_the_way_sends_the_piece_home_at_no_cost()
    {
        var game = Open();
        var first = Loose(game);
        // Always a different slot from the right one, since 4 isn't a multiple of 9: piece 6 is
        // dropped on slot 1.
        var wrong = (first + 4) % 9;
        game.Run($"drag pinkuai pintu/{wrong} 0.3\nexpect game.kuai_number == 0\nexpect sounds has ui_clickClose");
        Assert.Equal(first, Loose(game));
        Assert.Equal(PinTuGameController.Home, Jigsaw.pinkuai.Node.LocalPosition);
        Assert.False(Jigsaw.beijing_small[wrong].Node.ActiveSelf);
        // A drop off the board counts no piece either.
        game.Run("drag pinkuai @960,1000 0.3\nexpect game.kuai_number == 0");

        var dealt = new List<int>();
        for (var i = 1; i <= 9; i++)
        {
            dealt.Add(Place(game));
            Assert.True(Jigsaw.beijing_small[dealt[^1]].Node.ActiveSelf);
            // The count returns to zero when the ninth piece lands, so only 1 to 8 can be seen
            // here.
            if (i < 9) game.Run($"expect game.kuai_number == {i}\nexpect sounds has ui_PinTu");
        }
        // Sorted, the nine dealt numbers must be exactly 0 to 8: none repeated and none left out,
        // in whatever order they came.
        Assert.Equal(Enumerable.Range(0, 9), dealt.Order());
        // The single point on Task_1 comes from opening the game, not from solving the picture,
        // and the first picture pays no gold.
        game.Run("expect shown has game_Over\nexpect game.kuai_number == 0\nexpect prefs.playerGolds == 0\nexpect prefs.Task_1 == 1");
        Assert.False(Jigsaw.pinkuai.Node.ActiveSelf);

        game.Run("click NextGame\nframes 2\nexpect shown !has game_Over\nexpect game.tu_index == 1\nexpect shown has pinkuai");
        Assert.All(Jigsaw.beijing_small, piece => Assert.False(piece.Node.ActiveSelf));
        // Compares by reference, so the slots must have taken the second picture's own sprites and
        // not just been hidden.
        Assert.Same(Jigsaw.pintu2[0], Jigsaw.beijing_small[0].Sprite);
    }

    [Fact]
    public void Only_the_third_picture_pays_thirty_mood_and_sixty_gold_once_and_a_new_opening_starts_over()
    {
        var game = Open("--set xinqingzhi=40 --set numberShowWuXing=10");
        game.Run("expect prefs.numberShowWuXing == 9");
        // Taken after the opening, since the clock may have lowered the launch value of 40 by
        // then.
        var mood = GameBean.xinqingzhi;
        for (var picture = 0; picture < 3; picture++)
        {
            for (var i = 0; i < 9; i++) Place(game);
            if (picture < 2) game.Run("expect prefs.playerGolds == 0\nclick NextGame\nframes 2");
        }
        // The gold is already paid when the panel appears. Collecting below must leave it at 60
        // and the mood unchanged, which shows the reward is paid once.
        game.Run("""
            expect shown has Reword
            expect prefs.playerGolds == 60
            expect sounds has ui_ShowReword
            expect music == bg_LivingRoom
            """);
        Assert.Equal(mood + 30, GameBean.xinqingzhi);
        Assert.False(Jigsaw.pinkuai.Node.ActiveSelf, "the last piece, placed, is no longer offered in the tray");
        Assert.Equal("Mood increased by 30 points", Jigsaw.Reword.FindDeep("Get_Value")!.GetComponent<Text>()!.Content);
        Assert.Equal("60", Jigsaw.Reword.FindDeep("Gold_Get_Value")!.GetComponent<Text>()!.Content);
        // The gold's figure starts clear of its coin.
        Assert.True(UILayout.Resolve(Jigsaw.Reword.FindDeep("coin")!).Right <= UILayout.Resolve(Jigsaw.Reword.FindDeep("Gold_Get_Value")!).Left);
        // The "got it" badge of the gold stands clear of the panel's title and its collect button.
        game.Run("expect shown has UI_Got");
        var badge = UILayout.Resolve(Home.UI_Got);
        foreach (var name in new[] { "title", "OnClick_LingQuJiangLi" })
        {
            var r = UILayout.Resolve(Jigsaw.Reword.FindDeep(name)!);
            // Two rectangles overlap only if they cross on both axes. The strict comparisons let
            // edges that merely touch pass.
            Assert.False(r.Left < badge.Right && badge.Left < r.Right && r.Bottom < badge.Top && badge.Bottom < r.Top, $"the badge covers the {name}");
        }
        game.Run("click OnClick_LingQuJiangLi\nframes 2\nexpect shown !has pintu\nexpect shown has UI_SmallGame\nexpect prefs.playerGolds == 60");
        Assert.Equal(mood + 30, GameBean.xinqingzhi);
        Assert.False(FrameworkInit.instance!.returnKeyDisable);

        // Closed half way through, it opens again on the first picture with every slot empty.
        game.Run("click PlayPinTu\nframes 2");
        Place(game);
        Place(game);
        // numberShowWuXing loses one at each opening: 10 to 9, then 8, and 7 at this third one.
        // The two pieces placed before closing must not carry over.
        game.Run("click Close\nframes 2\nexpect shown !has pintu\nclick PlayPinTu\nframes 2\nexpect game.tu_index == 0\nexpect game.kuai_number == 0\nexpect prefs.numberShowWuXing == 7");
        Assert.All(Jigsaw.beijing_small, piece => Assert.False(piece.Node.ActiveSelf));
        Assert.True(FrameworkInit.instance!.returnKeyDisable, "the back key rests while the jigsaw is open");
        // The order matters: the jigsaw closes first, then the mini-game panel beneath it.
        game.Run("click Close\nframes 2\nclick Close_SmallGame\nframes 2\nexpect shown !has UI_SmallGame\nexpect room == LivingRoom");
        // Each opening counts a mini-game start, up to the task's target.
        Assert.Equal(Math.Min(3, GameData.taskDataList[1].finish_deep), GameBean.Get_Task(1));
        Assert.True(Home.LivingRoom.ActiveSelf);
    }
}
