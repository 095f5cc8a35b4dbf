/*
 * Tests the card draw: its prices, layout, doubling by video and what happens to a prize when the
 * panel closes. AtTheDraw opens the panel with known gold and no food_0, and a replaced prize
 * table makes every card pay the same, so each sum can be checked exactly. A drawn prize waits
 * under pending_drawPrize until it is taken, by its button or by closing the panel. The host is
 * static, so AtTheDraw sets it each time, to null when a test gives none.
 */
using Pawhouse.Engine;
using Pawhouse.Tests.Scenes;
using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.House;

public class DrawTests
{
    /// <summary>Every card pays one of food 0, so gold moves only by the draws' prices.</summary>
    private static string DrawTable(string name) => PrizeTable(name, "Food\tfood_0\t1");

    /// <summary>
    /// Only the fanpai table is replaced, by 34 rows with ids 0 to 33; other tables are read from
    /// the data folder. The prize holds the type, name and number columns, separated by tabs.
    /// </summary>
    private static string PrizeTable(string name, string prize)
    {
        if (name != "fanpai") return File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", name + ".tsv"));
        return "id\ttype\tname\tnumber\n" + string.Concat(Enumerable.Range(0, 34).Select(i => $"{i}\t{prize}\n"));
    }

    private static GameHarness AtTheDraw(int gold, Services.RecordingHost? host = null, Func<string, string>? tables = null)
    {
        var game = Arrive($"--set isSignToDay=1 --set playerGolds={gold} --set food_0=0", tables ?? DrawTable);
        game.UntilFree();
        MetaBridge.Host = host;
        game.Run("click Btn_Draw\nwait 2.1\nexpect shown has UI_Draw");
        return game;
    }

    private static FanPaiController Draw => FanPaiController.instance!;

    private static string Price(int card) => Draw.Grop_pai[card].needGoldNumTxt.Content;

    [Fact]
    public void Two_draws_a_day_are_free_then_each_costs_fifty_more_and_too_little_gold_turns_nothing()
    {
        var host = new Services.RecordingHost();
        var game = AtTheDraw(150, host);
        Assert.Equal("Two free draws left", Draw.lastTime_choujiang.Content);
        Assert.Equal("0", Price(0));
        // gold before each draw, its price, the price shown on the cards afterwards
        foreach (var (card, gold, price, next) in new[] { (0, 150, 0, "0"), (1, 150, 0, "50"), (2, 150, 50, "100"), (3, 100, 100, "150") })
        {
            game.Run($"click Get_Reword:{card}\nframes 1\nexpect shown has OneOrDouble\nexpect shown !has Close_Draw\nexpect sounds has ui_fanpai");
            // The price leaves the store as soon as the card turns, before the prize is taken. In
            // the third row 150 less 50 leaves 100, which is the next row's gold.
            Assert.Equal(gold - price, game.Store.GetInt("playerGolds"));
            Assert.Equal("×1", Draw.Grop_pai[card].reword_Number.Content);
            Assert.Equal("food_0", Draw.Grop_pai[card].reword_Icon.Sprite!.Name);
            game.Run("click Onclick_One\nframes 1\nexpect shown !has OneOrDouble\nexpect shown has UI_Got\nwait 2.1");
            Assert.Equal(next, Price(0));
        }
        // The exact price left nothing; the fifth draw (150) finds too little gold.
        Assert.Equal(4, game.Store.GetInt("food_0"));
        Assert.Equal("No free draws left", Draw.lastTime_choujiang.Content);
        // The refused draw changes nothing: the count stays at 3, and 50 times 3 is the 150 that
        // was asked.
        game.Run("click Get_Reword:4\nframes 1\nexpect shown has UI_LackGold\nexpect shown !has OneOrDouble\nexpect prefs.fanpaiCount == 3\nexpect prefs.lastTime_choujiang == 0");
        // One flag for each card turned, and none for the refused fifth.
        Assert.Equal(4, host.Flags.Count(flag => flag == "cardopen"));
        Assert.False(game.Store.HasKey("pending_drawPrize"));

        // The next day the draws are free again.
        var tomorrow = new GameHarness("--now 2026-05-02T09:30:00", game.Store);
        // Building the second harness over the same store with a later clock is enough: the static
        // reads answer for the new day without a frame being run.
        Assert.Equal(2, GameBean.Get_LastTime_Choujiang());
        Assert.Equal(0, GameBean.getFanpaiCount);
        _ = tomorrow;
    }

    /// <summary>A node's box in the frame's layout, grown by a scale (a turning card overshoots its size).</summary>
    private static (float L, float B, float R, float T) Box(Node node, float grow = 1)
    {
        // Works for nodes directly under the frame or one level below it, whose parent's position
        // is added.
        var at = node.LocalPosition + (node.Parent!.Name == "frame" ? System.Numerics.Vector3.Zero : node.Parent.LocalPosition);
        // The node's position is taken as its centre. A card 200 wide grown by 1.12 reaches 112 to
        // each side instead of 100.
        var half = node.Rect!.Size * grow / 2;
        return (at.X - half.X, at.Y - half.Y, at.X + half.X, at.Y + half.Y);
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge do not overlap.
    /// </summary>
    private static bool Overlap((float L, float B, float R, float T) a, (float L, float B, float R, float T) b) =>
        a.L < b.R && b.L < a.R && a.B < b.T && b.B < a.T;

    [Fact]
    public void The_prize_buttons_and_the_counters_stand_in_a_strip_clear_of_every_card()
    {
        var game = AtTheDraw(500);
        var frame = Draw.OneOrDouble.Parent!;
        var counters = new[] { frame.Find("money")!, Draw.lastTime_choujiang.Node };
        foreach (var card in new[] { 0, 5 })
        {
            game.Run($"click Get_Reword:{card}\nwait 0.5");
            var strip = Box(Draw.OneOrDouble);
            Assert.All(Draw.Grop_pai, c =>
            {
                // A turning card grows to 1.12 of its size for a moment.
                Assert.False(Overlap(strip, Box(c.Node, 1.12f)), $"the prize buttons cover card {c.Node.Name}");
                Assert.All(counters, n => Assert.False(Overlap(Box(n), Box(c.Node, 1.12f)), $"{n.Name} covers card {c.Node.Name}"));
            });
            Assert.All(counters, n => Assert.False(Overlap(Box(n), strip), $"{n.Name} meets the prize buttons"));
            // The prize has to be taken before the next card can be drawn.
            game.Run("click Onclick_One\nwait 2.1");
        }
    }

    [Fact]
    public void A_draw_count_past_any_purse_asks_a_price_no_purse_pays_instead_of_wrapping()
    {
        var game = Arrive(SameDay() + "--set isSignToDay=1 --set lastTime_choujiang=0 --set fanpaiCount=50000000 --set playerGolds=100", DrawTable);
        game.UntilFree();
        game.Run("click Btn_Draw\nwait 2.1\nexpect shown has UI_Draw");
        // 50,000,000 times 50 is 2,500,000,000, above the largest int. Wrapped, it would be
        // -1,794,967,296, a price that 100 gold could pay; the cards must show the largest int
        // instead.
        Assert.Equal("2147483647", Price(0));

        game.Run("click Get_Reword:0\nframes 1\nexpect shown has UI_LackGold\nexpect shown !has OneOrDouble\nexpect prefs.playerGolds == 100");
        Assert.False(game.Store.HasKey("pending_drawPrize"));
    }

    [Fact]
    public void A_finished_video_doubles_the_prize_once_and_its_cool_down_counts_on_across_a_reopen()
    {
        var game = AtTheDraw(0);
        // Without a service no video is offered: the button is hidden, and asking anyway says so.
        Assert.False(Draw.b_watchVideo.Node.ActiveSelf);
        // Called directly, because a script cannot click a hidden button.
        Draw.OnClick_Double();
        game.Run("frames 1\nexpect shown has sdkError\nclick notice_ok\nframes 1\nexpect shown !has sdkError");

        // With a service that offers videos the button shows, and a video watched to the end doubles the prize.
        var host = new Services.RecordingHost();
        MetaBridge.Host = host;
        FrameworkInit.instance!.isUseSdk = true;
        // The panel is closed and opened again after the service is switched on, so it is shown
        // anew with videos on offer.
        game.Run("key back\nclick Btn_Draw\nwait 2.1\nclick Get_Reword:3\nframes 1\nexpect shown has OnClick_Double\nclick OnClick_Double\nframes 1");
        Assert.Contains("ShowVideo", host.Calls);
        // Asking for the video pays nothing yet; the number doubles only once the finish message
        // arrives.
        Assert.Equal("×1", Draw.Grop_pai[3].reword_Number.Content);
        game.Run("message onFinishWatchVideo \nframes 1");
        Assert.Equal("×2", Draw.Grop_pai[3].reword_Number.Content);
        Assert.False(Draw.b_watchVideo.Interactable);
        Assert.Equal("02:00", Draw.t_t_videoCDTime.Content);
        // The count-down reads white on an opaque backdrop that hides the button's label: nothing of it draws over its figures.
        var countdown = Draw.t_t_videoCDTime.Node;
        var backdrop = countdown.GetComponent<Image>()!;
        Assert.Equal(1f, backdrop.Color.A);
        Assert.True(countdown.Components.ToList().IndexOf(backdrop) < countdown.Components.ToList().IndexOf(Draw.t_t_videoCDTime));
        Assert.Equal(0, countdown.ChildCount);
        // The stored value is the moment the cool-down ends, not its length. The 15 seconds allow
        // for the game time spent before the video finished.
        Assert.Equal(GameHarness.Start.AddMinutes(2), GameBean.ReadTime(FanPaiController.CoolDownKey), TimeSpan.FromSeconds(15));
        game.Run("click Onclick_One\nframes 1\nexpect prefs.food_0 == 2\nexpect sounds has ui_GetReword\nwait 2.1");
        Assert.Equal(1, Draw.watchVideo);

        // Closed and opened again half a minute later, the button still waits, counting down.
        game.Run("key back\nframes 1\nexpect shown !has UI_Draw\nwait 30\nclick Btn_Draw\nwait 0.5");
        Assert.False(Draw.b_watchVideo.Interactable);
        Assert.True(Draw.t_t_videoCDTime.Node.ActiveSelf);
        // About 33 seconds have gone by since the video (2.1, 30, 0.5 and a few frames), so some
        // 01:27 is left. A cool-down restarted by the reopening would read close to 02:00.
        Assert.Matches("^01:[23][0-9]$", Draw.t_t_videoCDTime.Content);
        // 95 seconds outlast what is left, so the button must be back and the figures hidden.
        game.Run("wait 95");
        Assert.True(Draw.b_watchVideo.Interactable);
        Assert.False(Draw.t_t_videoCDTime.Node.ActiveSelf);
    }

    [Fact]
    public void Closing_the_draw_with_a_prize_on_the_table_takes_it()
    {
        var game = AtTheDraw(0);
        game.Run("click Get_Reword:6\nframes 1\nexpect prefs.pending_drawPrize >= 0\nkey back\nframes 1\nexpect shown !has UI_Draw\nexpect prefs.food_0 == 1");
        Assert.False(game.Store.HasKey("pending_drawPrize"));
        // Opening the panel again must neither offer the prize a second time nor pay it twice.
        game.Run("click Btn_Draw\nwait 2.1\nexpect shown !has OneOrDouble\nexpect prefs.food_0 == 1");
    }

    [Fact]
    public void A_gold_prize_taken_by_closing_the_draw_shows_on_the_hud()
    {
        var game = AtTheDraw(100, tables: name => PrizeTable(name, "Gold\tGold\t60"));
        // The first draw is free, so the whole 60 is added to the 100. The store and the label are
        // checked apart, since the label could keep the old sum while the store is right.
        game.Run("click Get_Reword:2\nframes 1\nkey back\nframes 1\nexpect shown !has UI_Draw\nexpect prefs.playerGolds == 160");
        Assert.Equal("160", GameDateControl.instance!.txt_Main_gold.Content);
    }
}
