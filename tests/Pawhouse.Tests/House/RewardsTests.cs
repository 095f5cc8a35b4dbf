using System.Numerics;
using Pawhouse.Engine;
using Pawhouse.Tests.Scenes;
using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.House;

public class RewardsTests
{
    private const string Fed = "--set food_3=3 --set jiezhi=40 --set WCzhi=100 --set xinqingzhi=90 --set qingjiezhi=90 --set jinglizhi=90";

    /// <summary>Home at <paramref name="level"/>, one meal short of the next level.</summary>
    private static GameHarness OneMealShort(int level, Func<string, string>? tables = null)
    {
        var exp = Levels[level].Need - Levels[level].Meal;
        var game = Arrive($"{Fed} --set playerLv={level} --set playerExp={exp} --set playerGolds=500 --set playerDiamond=7", tables);
        game.UntilFree();
        return game;
    }

    private static readonly (int Meal, int Need)[] Levels =
        File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "data", "jingyan.tsv")).Skip(1).Where(l => l.Length > 0)
            .Select(l => l.Split('\t')).Select(c => (int.Parse(c[3]), int.Parse(c[6]))).ToArray();

    /// <summary>Feeds the puppy and runs until the level has risen.</summary>
    private static void FeedToNextLevel(GameHarness game, int level)
    {
        game.Run("click Btn_EatRoom\nframes 2");
        game.UntilFree();
        game.Run($"click OnClick_Food:3\nuntil prefs.playerLv == {level + 1} 20");
    }

    [Theory]
    // level reached, gold paid, diamonds paid, food id and count, toy id and count, the row's counts, panel left open
    [InlineData(3, 0, 0, -1, 0, -1, 0, "", "Get_Reword_levelUp")]
    [InlineData(2, 100, 0, 1, 2, 3, 1, "×100 ×2 ×1", "Get_Reword_levelUp")]
    [InlineData(5, 160, 10, 9, 2, -1, 0, "×160 ×10 ×2", "Get_Gift")]
    public void A_level_from_a_meal_cheers_and_three_seconds_later_pays_its_row(int reached, int gold, int diamonds, int food, int foods, int toy, int toys,
        string counts, string panel)
    {
        // Level 3 is given an empty row.
        var game = OneMealShort(reached - 1, Table("uplevelreward", text => string.Join('\n',
            text.Split('\n').Select(line => line.StartsWith("3\t", StringComparison.Ordinal) ? "3\t0\t0\t-\t-\t0\t0\t0\t0" : line))));
        FeedToNextLevel(game, reached - 1);
        var foodBefore = food < 0 ? 0 : GameBean.GetNumber_Food(food);
        var toyBefore = toy < 0 ? 0 : GameBean.GetNumber_Toy(toy);
        game.Run("""
            expect dog.state == idle_shengji
            expect sounds has ui_LevelUP
            expect shown has effect_LevelUp
            expect prefs.playerGolds == 500
            wait 2.8
            expect shown !has Get_Reword
            expect prefs.playerGolds == 500
            wait 0.4
            """);
        Assert.True(game.Shown(panel), panel + " is open");
        Assert.False(game.Shown("effect_LevelUp"));
        Assert.Equal(500 + gold, game.Store.GetInt("playerGolds"));
        Assert.Equal(7 + diamonds, game.Store.GetInt("playerDiamond"));
        if (food >= 0) Assert.Equal(foodBefore + foods, GameBean.GetNumber_Food(food));
        if (toy >= 0) Assert.Equal(toyBefore + toys, GameBean.GetNumber_Toy(toy));
        Assert.False(game.Store.HasKey("pending_levelReward"));

        var level = Home.Get_Reword_levelUp.GetComponent<LevelUpController>()!;
        Assert.Equal(reached.ToString(), level.Level.Content);
        Assert.Equal(gold > 0, level.GoldImage.Node.ActiveSelf);
        Assert.Equal(diamonds > 0, level.DiamondImage.Node.ActiveSelf);
        // One row of the rewards that exist, each with its count, centred with no gap where one is missing.
        var shown = level.itemGroupTrans.Children.Where(c => c.ActiveSelf).ToList();
        Assert.Equal(counts, string.Join(' ', shown.Select(c => c.Find(LevelUpController.Count)!.GetComponent<Text>()!.Content)));
        if (game.Shown("Get_Reword_levelUp"))
        {
            var xs = shown.Select(c => c.LocalPosition.X).ToList();
            Assert.Equal(0, xs.Sum(), 2);
            Assert.All(xs.Zip(xs.Skip(1)), p => Assert.Equal(210, p.Second - p.First, 2));
        }
        Assert.Equal(foods > 0 && toys > 0, level.Two_1.Node.ActiveSelf && level.Two_2.Node.ActiveSelf);
        Assert.Equal(foods > 0 != toys > 0, level.One.Node.ActiveSelf);
        // No native ad on the desktop: the groups stand close at full size.
        Assert.Equal(208.3f, level.topGroupTrans.LocalPosition.Y, 3);

        if (diamonds > 0)
        {
            Assert.Equal("×" + diamonds, Home.gift_Number.Content);
            game.Run("click Get_JiangPin\nframes 1\nexpect shown !has Get_Reword");
        }
        else
        {
            game.Run("click closeLevelupTip\nframes 1\nexpect shown !has Get_Reword\nexpect shown has UI_Got\nexpect sounds has ui_GetReword");
        }
        // Showing the panel again pays nothing more.
        Home.SwitchRewardLevelupTip(true);
        game.Run("frames 1");
        Assert.Equal(500 + gold, game.Store.GetInt("playerGolds"));
    }

    [Fact]
    public void Both_level_up_layouts_keep_the_star_clear_of_the_title_and_the_collect_button_inside_the_frame()
    {
        var game = OneMealShort(1);
        var level = Home.Get_Reword_levelUp.GetComponent<LevelUpController>()!;
        Home.SwitchRewardLevelupTip(true);
        game.Run("frames 1");
        foreach (var layout in new Action[] { level.hadAD, level.noAD })
        {
            layout();
            var star = level.Level.Node.Parent!.GetComponent<Image>()!.Rect;
            var title = level.frameTrans.Find("title_band")!.GetComponentInChildren<Text>()!;
            var frame = level.frameTrans.GetComponent<Image>()!.Rect;
            var collect = Home.Get_Reword_levelUp.FindDeep("closeLevelupTip")!.GetComponent<Image>()!.Rect;
            Assert.True(star.Top <= title.Rect.Center.Y - title.FontSize / 2, $"the star ({star.Top}) reaches into the title ({title.Rect.Center.Y})");
            Assert.InRange(collect.Bottom, frame.Bottom, frame.Top);
        }
    }

    [Fact]
    public void A_quit_before_the_panel_pays_the_row_once_and_a_crash_pays_it_at_the_next_start()
    {
        var game = OneMealShort(1);
        FeedToNextLevel(game, 1);
        Assert.Equal(2, game.Store.GetInt("pending_levelReward"));
        PendingPayments.FinishAll();
        Assert.Equal(600, game.Store.GetInt("playerGolds"));
        Assert.False(game.Store.HasKey("pending_levelReward"));

        // A run that died with the reward owed: the next start pays it.
        var store = new MemoryPreferenceStore();
        var dying = OneMealShortOn(store);
        FeedToNextLevel(dying, 1);
        Assert.Equal(500, store.GetInt("playerGolds"));
        var next = new GameHarness("", store);
        Assert.Equal(600, store.GetInt("playerGolds"));
        Assert.False(store.HasKey("pending_levelReward"));
        _ = next;
    }

    private static GameHarness OneMealShortOn(IPreferenceStore store)
    {
        var exp = Levels[1].Need - Levels[1].Meal;
        var game = Arrive($"{Fed} --set playerLv=1 --set playerExp={exp} --set playerGolds=500", store: store);
        game.UntilFree();
        return game;
    }

    /// <summary>The shipped tables with <paramref name="table"/> changed by <paramref name="edit"/>.</summary>
    private static Func<string, string> Table(string table, Func<string, string> edit) => name =>
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", name + ".tsv"));
        return name == table ? edit(text) : text;
    };

    private static Func<string, string> GiftTable(string row0) =>
        Table("giftbox", _ => "id\ttype\tname\tnumber\n0\t" + row0 + "\n1\tDiamond\tDiamond\t999\n");

    [Theory]
    [InlineData("Diamond\tDiamond\t4", "playerDiamond", 4, "hud_diamond")]
    [InlineData("Gold\tGold\t70", "playerGolds", 70, "hud_coin")]
    [InlineData("Food\tfood_8\t2", "food_8", 2, "food_8")]
    [InlineData("Toy\ttoy_4\t1", "toy_4", 1, "toy_4")]
    public void A_due_gift_box_drops_in_a_tap_pays_its_row_and_the_next_is_due_ten_to_nineteen_minutes_later(string row, string key, int amount, string icon)
    {
        var game = Arrive("--set isSignToDay=1", tables: GiftTable(row));
        game.Run("""
            frames 2
            expect shown has GiftBox
            expect sounds has ui_GiftBox_Down
            wait 1
            expect sounds has ui_GiftBox_Tick
            tap GiftBox
            frames 1
            expect shown has Get_Gift
            expect shown has GiftBox_Effect
            """);
        Assert.Equal(amount, game.Store.GetInt(key));
        Assert.Equal(Amounts.Times(amount), Home.gift_Number.Content);
        Assert.Equal(icon, Home.gift_Icon.Sprite!.Name);
        Assert.Equal("giftboxtouch", Home.GiftBox.GetChild(0).GetComponent<Animator>()!.CurrentStateName);
        var due = GameBean.ReadTime("nextShowGiftBoxTime") - game.World.Clock.Now;
        // Measured a frame after the tap.
        Assert.InRange(due.TotalMinutes, 9.99, 19);

        game.Run("click Get_JiangPin\nframes 1\nexpect shown !has GiftBox\nexpect shown !has Get_Reword");
        // Not due yet; then due, but only shown while the living room is current.
        game.Run("wait 540\nexpect shown !has GiftBox\nclick Btn_SleepRoom\nframes 2");
        game.World.Clock.Skip(TimeSpan.FromMinutes(11));
        game.Run("wait 2\nexpect shown !has GiftBox\nclick Btn_LivingRoom\nwait 1.5\nexpect shown has GiftBox");
    }

    [Theory]
    [InlineData("sign-in")]
    [InlineData("purchase")]
    public void A_waiting_gift_box_outlasts_another_present_and_the_next_box_comes_on_schedule(string present)
    {
        // The seventh sign-in day pays 30 diamonds, a gem pack 220: each opens the same "Here you go!" panel.
        var gifts = GiftTable("Gold\tGold\t70");
        var game = present == "sign-in"
            ? Arrive(SameDay() + "--set signDay=6 --set playerGolds=0", gifts, closeSignIn: false)
            : Arrive($"--services sandbox --data-dir {Services.SandboxGame.Folder()} --set isSignToDay=1 --set playerGolds=0", gifts);
        game.Run("frames 2\nexpect shown has GiftBox");
        game.Run((present == "sign-in" ? "click SignGetReword" : Services.SandboxGame.Verify(0, Services.SandboxGame.Sku(1))) + """

            frames 2
            expect shown has Get_Gift
            wait 1.1
            click Get_JiangPin
            frames 2
            expect shown !has Get_Reword
            expect shown has GiftBox
            expect prefs.playerGolds == 0
            """);
        Assert.NotEqual(GameControl.GiftBoxTouch, Home.GiftBox.GetChild(0).GetComponent<Animator>()!.CurrentStateName);
        Assert.False(Home.GiftBox_Effect.ActiveSelf, "the waiting box shows no opening sparkle");

        game.Run("""
            tap GiftBox
            frames 1
            expect prefs.playerGolds == 70
            click Get_JiangPin
            frames 1
            expect shown !has GiftBox
            """);
        game.World.Clock.Skip(TimeSpan.FromMinutes(19));
        game.Run("wait 1.5\nexpect shown has GiftBox");
    }

    [Theory]
    // Due this long after the harness's start; the house's box check starts some 4 s later.
    [InlineData(365 * 24 * 3600, true)]
    [InlineData(19 * 60 + 30, true)]
    [InlineData(19 * 60, false)]
    public void A_box_due_further_ahead_than_the_longest_wait_is_drawn_afresh_from_now(int aheadSeconds, bool redrawn)
    {
        var due = GameHarness.Start.AddSeconds(aheadSeconds);
        var game = Arrive($"--set isSignToDay=1 --set s:nextShowGiftBoxTime={due.Ticks}");
        game.Run("wait 1.5\nexpect shown !has GiftBox");
        var saved = GameBean.ReadTime("nextShowGiftBoxTime");
        if (redrawn) Assert.InRange((saved - game.World.Clock.Now).TotalMinutes, 9.9, 19);
        else Assert.Equal(due, saved);
        Assert.Equal(saved, GameBean.nextShowGiftBoxTime);
        game.World.Clock.Skip(TimeSpan.FromMinutes(19));
        game.Run("wait 1.5\nexpect shown has GiftBox");
    }

    [Fact]
    public void Diamonds_open_the_reward_display_and_other_kinds_do_not()
    {
        var game = Arrive("--set isSignToDay=1");
        game.Run("frames 2");
        Home.GetGiftBox();
        game.Run("click Get_JiangPin\nframes 1");
        Home.ShowReward(30, shopType.Gold);
        Assert.False(game.Shown("Get_Reword"));
        GameDateControl.instance!.update_Message(Icon_Main.Diamond, 30);
        game.Run("frames 1\nexpect shown has Get_Gift\nexpect sounds has ui_ShowReword");
        Assert.Equal("×30", Home.gift_Number.Content);
        Assert.Equal("hud_diamond", Home.gift_Icon.Sprite!.Name);

        Home.Fun_GetReword_food("food_2", 10, "pack");
        Assert.Equal("×10", Home.Get_Reword.Find("Get_Gift/Get_Number")!.GetComponent<Text>()!.Content);
        Assert.Equal("pack", Home.talkValue.Content);
        Home.Fun_Unlock_Item("toy_5", 1, "");
        game.Run("frames 1\nexpect shown has unlock_item_tip\nexpect shown !has Get_Gift");
        Assert.Equal("toy_5", Home.unlock_item_tip.Find("goods")!.GetComponent<Image>()!.Sprite!.Name);
    }
}
