/*
 * Buys, unlocks, wears and takes off wardrobe items by clicking their tiles, then compares three
 * views of the result: the saved values, the labels on the tiles and the nodes on the dog.
 * InWardrobe opens the room through the bedroom, and Pref, Label, Wardrobe and Outfit read the
 * state afterwards. In the save, a slot name with L and a number marks an unlocked item, with B a
 * bought one, and the Dog keys hold the number worn, 100 standing for nothing. A store passed in
 * by the test outlives the game, which allows a restart or a failing write.
 */
using Pawhouse.Engine;
using Pawhouse.Tests.Scenes;
using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.House;

/// <summary>The wardrobe as a player uses it: the gates of each item, wearing and taking off, and the outfit kept across a restart.</summary>
public class WardrobeTests
{
    /// <summary>
    /// Holds all five needs at 80 so that the dog is free to go to the wardrobe.
    /// </summary>
    private const string Calm = "--set xinqingzhi=80 --set jiezhi=80 --set WCzhi=80 --set qingjiezhi=80 --set jinglizhi=80 ";

    /// <summary>
    /// The room opens on the tops, so tests of tops click their tiles straight away. SelectRight
    /// changes the list: 0 tops, 1 glasses, 2 hats, 3 necklaces, 4 shoes.
    /// </summary>
    private static GameHarness InWardrobe(string args = "", IPreferenceStore? store = null)
    {
        var game = Arrive(Calm + args, store: store);
        game.UntilFree();
        game.Run("click Btn_SleepRoom\nframes 2");
        game.UntilFree();
        game.Run("tap Sleep_YiGui\nframes 2\nexpect room == ClothesRoom");
        return game;
    }

    /// <summary>
    /// Looked up anew at each use, so after a second Arrive it gives the controller of the newer
    /// game.
    /// </summary>
    private static ClothesRoomController Wardrobe => ClothesRoomController.inatances!;
    // The home scene holds the outfit, so it reads before the wardrobe is first opened.
    private static DogOutfit Outfit => Home.clothesRoom.Outfit;

    /// <summary>
    /// A missing key reads as 0, so a 0 here means either unset or stored as 0. For a Dog key 0 is
    /// also a real item.
    /// </summary>
    private static int Pref(GameHarness game, string key) => game.Store.GetInt(key);

    /// <summary>
    /// The children of Money are the labels of a tile: 0 the level, 1 the gold price, 2 the pack.
    /// ActiveSelf is read, not ActiveInHierarchy, so tiles in a list that is not open can be
    /// checked too.
    /// </summary>
    private static bool Label(string slot, int item, int label) =>
        Wardrobe.Node.Find($"Clothe_Tool/left/{slot}/Viewport/Content/{item}/Money")!.GetChild(label).ActiveSelf;

    [Theory]
    [InlineData("DogShangYi", -1)]
    [InlineData("DogMaoZi", -1)]
    [InlineData("DogXieZi", 999)]
    public void A_worn_value_that_names_no_item_opens_every_tab_with_no_tile_marked(string key, int worn)
    {
        var game = InWardrobe($"--set {key}={worn}");
        // Visits the other four lists and returns to the tops, so each list is opened with the bad
        // value in the save.
        game.Run("click SelectRight:1\nframes 2\nclick SelectRight:2\nframes 2\nclick SelectRight:3\nframes 2\nclick SelectRight:4\nframes 2\nclick SelectRight:0\nframes 2");

        Assert.Equal("ClothesRoom", game.Text("room"));
        // An index of -1 means the list has no marked tile.
        Assert.All(new[] { Wardrobe.shangyiSelect, Wardrobe.yanjingSelect, Wardrobe.maoziSelect, Wardrobe.xianglianSelect, Wardrobe.xieziSelect },
            marker => Assert.Equal(-1, marker.getLastIndex()));
    }

    [Fact]
    public void The_got_it_badge_of_a_purchase_covers_none_of_the_wardrobes_controls()
    {
        var game = InWardrobe("--set playerLv=2 --set playerGolds=1000");
        game.Run("click SelectShangYi:1\nframes 2\nexpect shown has UI_Got");
        var badge = UILayout.Resolve(Home.UI_Got);
        var controls = game.World.ActiveScene!.Root.Descendants()
            .Where(n => n.ActiveInHierarchy && n.Rect != null && n.Components.Any(c => c is Button or Toggle))
            .ToList();
        // Guards the loop below: with no toggle in the list, it would pass without having tested
        // the tabs.
        Assert.Contains(controls, n => n.GetComponent<Toggle>() != null);
        foreach (var control in controls)
        {
            var r = UILayout.Resolve(control);
            // Two rectangles overlap when each starts before the other ends, on both axes. The
            // comparisons are strict, so a control whose right edge is 200 and a badge whose left
            // edge is 200 only touch and pass.
            var overlap = r.Left < badge.Right && badge.Left < r.Right && r.Bottom < badge.Top && badge.Bottom < r.Top;
            Assert.False(overlap, $"the badge covers {control.Path}");
        }
    }

    [Fact]
    public void A_top_bought_for_gold_is_charged_once_worn_at_once_and_a_second_tap_takes_it_off()
    {
        // Top 1 unlocks at level 2 and costs 150 gold.
        var game = InWardrobe("--set playerLv=2 --set playerGolds=1000");
        Assert.True(Label("shangyi", 1, 1), "the price shows while it is not bought");

        game.Run("click SelectShangYi:1\nframes 2\nexpect shown has UI_Got");

        // 1000 - 150 = 850 gold, the bought flag is set and top 1 is worn, all from one tap.
        Assert.Equal((850, 1, 1), (Pref(game, "playerGolds"), Pref(game, "shangyiB1"), Pref(game, "DogShangYi")));
        Assert.False(Label("shangyi", 1, 1), "a bought item shows no price");
        Assert.True(Outfit.Shangyi1.ActiveSelf);
        Assert.False(Outfit.Shangyi2.ActiveSelf || Outfit.Shangyi3.ActiveSelf);
        // The tops share three cuts, so the visible cut alone doesn't tell which top is worn; the
        // fabric's material and the item_1 child do.
        Assert.Contains(Outfit.Shangyi1.Descendants(), n => n.Tag == DogOutfit.FabricTag && n.GetComponent<MeshRenderer>()!.Material == Outfit.Mat_ShangYi[1]);
        Assert.True(Outfit.Shangyi1.Find("item_1")!.ActiveSelf, "the heart print of top 1 shows");
        Assert.Equal("ClothesListSelectFlag", Wardrobe.Node.Find("Clothe_Tool/left/shangyi/Viewport/Content/1/i_image")!.GetChild(0).Name);

        game.Run("click SelectShangYi:1\nframes 2");

        // Taking the top off neither charges again nor gives gold back, and the worn number goes
        // to 100.
        Assert.Equal((850, 100), (Pref(game, "playerGolds"), Pref(game, "DogShangYi")));
        Assert.False(Outfit.Shangyi1.ActiveSelf || Outfit.Shangyi2.ActiveSelf || Outfit.Shangyi3.ActiveSelf, "taking the top off hides all three cuts");
        Assert.False(Wardrobe.selectFlagObject.ActiveSelf);
    }

    [Fact]
    public void Too_little_gold_opens_the_gold_dialog_and_charges_and_grants_nothing()
    {
        // One gold short of the price of 150, which tests the limit itself.
        var game = InWardrobe("--set playerLv=2 --set playerGolds=149");

        game.Run("click SelectShangYi:1\nframes 2\nexpect shown has UI_LackGold\nexpect shown !has UI_Got");

        // The worn value is read from GameBean because a key not yet saved would come back from
        // Pref as 0, the number of a real top.
        Assert.Equal((149, 0, 100), (Pref(game, "playerGolds"), Pref(game, "shangyiB1"), GameBean.DogShangYi));
        Assert.False(Outfit.Shangyi1.ActiveSelf);
    }

    [Fact]
    public void A_locked_item_unlocks_early_for_diamonds_once_and_buying_it_is_a_further_tap()
    {
        // Hat 2 unlocks at level 4 for 15 diamonds and costs 250 gold.
        var game = InWardrobe("--set playerLv=1 --set playerGolds=1000 --set playerDiamond=40");
        game.Run("click SelectRight:2\nframes 2");
        Assert.True(Label("maozi", 2, 0), "a locked item shows its level");

        // The first tap only opens the offer, so the 40 diamonds are untouched until PayLuck is
        // clicked.
        game.Run("""
            click SelectMaoZi:2
            frames 2
            expect shown has LuckTip
            expect prefs.playerDiamond == 40
            click PayLuck
            frames 2
            expect shown !has LuckTip
            """);
        // The dialog is closed by now, so the method is called directly, as a repeated click
        // would. A second charge would leave 10 diamonds.
        Wardrobe.PayLuck();

        // 40 - 15 = 25 diamonds. The hat is unlocked but not bought, and no gold has been taken.
        Assert.Equal((25, 1, 0, 1000), (Pref(game, "playerDiamond"), Pref(game, "maoziL2"), Pref(game, "maoziB2"), Pref(game, "playerGolds")));
        Assert.False(Label("maozi", 2, 0));
        Assert.True(Label("maozi", 2, 1), "the gold price shows once unlocked");
        Assert.False(Outfit.MaoZi[2].ActiveSelf);

        game.Run("click SelectMaoZi:2\nframes 2");
        Assert.Equal((750, 2), (Pref(game, "playerGolds"), Pref(game, "DogMaoZi")));
        Assert.True(Outfit.MaoZi[2].ActiveInHierarchy);
    }

    [Fact]
    public void Too_few_diamonds_to_unlock_open_the_diamond_dialog_and_change_nothing()
    {
        // One diamond short of the 15 that hat 2 asks for.
        var game = InWardrobe("--set playerLv=1 --set playerDiamond=14");

        game.Run("click SelectRight:2\nframes 1\nclick SelectMaoZi:2\nframes 1\nclick PayLuck\nframes 2\nexpect shown has UI_LackDiamond");

        Assert.Equal((14, 0), (Pref(game, "playerDiamond"), Pref(game, "maoziL2")));
    }

    [Fact]
    public void A_pack_item_sends_to_the_shop_until_the_pack_is_bought_and_is_then_free_to_wear()
    {
        // Glasses 9 belong to the clothes pack and cost nothing.
        var game = InWardrobe("--set playerGolds=1000 --set playerDiamond=100");
        game.Run("click SelectRight:1\nframes 1");
        Assert.True(Label("yanjing", 9, 2));
        Assert.False(Label("yanjing", 9, 0) || Label("yanjing", 9, 1));

        game.Run("click SelectYanjing:9\nframes 2\nexpect shown has UI_Shoping\nexpect shown !has LuckTip");
        Assert.Equal((1000, 100, 0), (Pref(game, "playerGolds"), Pref(game, "playerDiamond"), Pref(game, "yanjingB9")));
        Assert.Equal(100, GameBean.DogYanJing);

        // The purchase has to be recorded before the refresh, which takes the pack labels off the
        // tiles.
        GameBean.SetBuyGiftPackage();
        Wardrobe.UpdateGiftPackage();
        // Every pack tile of every list lets go of its pack label at once.
        foreach (var slot in new[] { "shangyi", "yanjing", "maozi", "xianglian", "xiezi" })
        foreach (var item in new[] { 8, 9 })
            Assert.False(Label(slot, item, 2), $"{slot} {item} still shows the pack");
        Assert.False(Label("yanjing", 9, 1), "a free item never shows a price");

        // The back key closes the pack's pop-up offer first, then the shop.
        game.Run("key back\nframes 1\nexpect shown !has clothesPackage\nexpect shown has UI_Shoping\nkey back\nframes 1\nclick SelectYanjing:9\nframes 2");
        // The gold is still 1000, so the pack item went on without a charge.
        Assert.Equal((1000, 9), (Pref(game, "playerGolds"), Pref(game, "DogYanJing")));
        Assert.True(Outfit.YanJing[9].ActiveInHierarchy);
    }

    [Fact]
    public void A_tile_unlocks_itself_when_shown_at_its_level()
    {
        // Necklace 0 unlocks at level 2.
        var below = InWardrobe("--set playerLv=1");
        below.Run("click SelectRight:3\nframes 1");
        // This game is checked before the next one starts, since the static helpers then turn to
        // the newer one.
        Assert.Equal(0, Pref(below, "xianglianL0"));

        var at = InWardrobe("--set playerLv=2");
        at.Run("click SelectRight:3\nframes 1");
        // Nothing was tapped but the tab: showing the tile at level 2 is enough to set its
        // unlocked flag.
        Assert.Equal(1, Pref(at, "xianglianL0"));
        Assert.True(Label("xianglian", 0, 1));
    }

    [Fact]
    public void Opening_a_tab_marks_its_worn_item_without_a_charge_or_a_reward_sound()
    {
        var game = InWardrobe("--set DogYanJing=4 --set yanjingL4=1 --set yanjingB4=1 --set playerGolds=500");
        // Counted beforehand so that sounds from the way in don't matter.
        var rewards = game.Played("ui_GetReword");

        game.Run("click SelectRight:1\nframes 2");

        Assert.Same(Wardrobe.Node.Find("Clothe_Tool/left/yanjing/Viewport/Content/4/i_image"), Wardrobe.selectFlagObject.Parent);
        Assert.True(Wardrobe.selectFlagObject.ActiveSelf);
        // A tab that marked its item as if it were tapped could take the glasses off or charge for
        // them; both numbers must stay as they were.
        Assert.Equal((500, 4), (Pref(game, "playerGolds"), Pref(game, "DogYanJing")));
        Assert.Equal(rewards, game.Played("ui_GetReword"));
        Assert.True(Outfit.YanJing[4].ActiveInHierarchy);
    }

    [Fact]
    public void The_outfit_survives_a_restart_and_the_dressed_puppy_wears_it_in_every_room()
    {
        var store = new MemoryPreferenceStore();
        var first = InWardrobe("--set playerLv=20 --set playerGolds=9000", store);
        // Level and gold are ample, so a single tap on each tile unlocks, buys and wears it. No
        // glasses are chosen, which leaves that slot at 100.
        first.Run("""
            click SelectShangYi:6
            click SelectRight:2
            click SelectMaoZi:3
            click SelectRight:3
            click SelectXiangLian:7
            click SelectRight:4
            click SelectXieZi:2
            frames 2
            """);
        Assert.Equal((6, 3, 7, 2, 100), (GameBean.DogShangYi, GameBean.DogMaoZi, GameBean.DogXiangLian, GameBean.DogXieZi, GameBean.DogYanJing));

        // Only the needs are set this time, so the outfit can come from nowhere but the shared
        // store.
        var again = Arrive(Calm, store: store);
        Assert.Equal("LivingRoom", again.Text("room"));
        var o = Outfit;
        Assert.True(o.Shangyi3.ActiveInHierarchy, "the hoodie's cut is worn at home");
        Assert.True(o.Shangyi3.Find("item_6")!.ActiveSelf, "with the hero's cape");
        Assert.False(o.Shangyi3.Find("item_7")!.ActiveSelf);
        Assert.True(o.MaoZi[3].ActiveInHierarchy);
        // ActiveSelf is used for the other hats, so one left on can't be masked by a hidden
        // parent.
        Assert.All(o.MaoZi.Where((_, i) => i != 3), hat => Assert.False(hat.ActiveSelf));
        Assert.True(o.XiangLian.ActiveInHierarchy);
        Assert.True(o.XiangLian.Find("item_7")!.ActiveSelf, "the medal hangs on the necklace");
        Assert.False(o.XiangLian.Find("item_0")!.ActiveSelf, "and the bell does not");
        Assert.All(o.XieZi, shoe => Assert.True(shoe.ActiveInHierarchy && shoe.Find("item_2")!.ActiveSelf));
        Assert.All(o.YanJing, glasses => Assert.False(glasses.ActiveSelf));
        Assert.True(IsUnder(o.Shangyi3, again.World.FindNode("LivingRoom")!), "the dressed puppy is in the living room");
    }

    /// <summary>
    /// Climbs from the parent, so a node is not under itself, and gives false once it runs out of
    /// parents.
    /// </summary>
    private static bool IsUnder(Node node, Node root)
    {
        for (var n = node.Parent; n != null; n = n.Parent)
            if (n == root) return true;
        return false;
    }

    [Fact]
    public void Values_out_of_range_in_the_save_are_mended_at_load_and_the_wardrobe_opens_on_them()
    {
        // Flags are brought to the nearer end of 0 to 1, so 5 becomes 1 and -1 becomes 0. A dog
        // number of 9 becomes 3, a food count of -5 becomes 0, and a negative worn number becomes
        // 100.
        var game = InWardrobe("--set DogShangYi=-1 --set DogMaoZi=-2147483648 --set shangyiB3=5 --set maoziL1=-1 --set switchDogID=9 --set isDoGuide=2 --set food_22=-5");
        game.Run("""
            expect prefs.DogShangYi == 100
            expect prefs.DogMaoZi == 100
            expect prefs.shangyiB3 == 1
            expect prefs.maoziL1 == 0
            expect prefs.switchDogID == 3
            expect prefs.isDoGuide == 1
            expect prefs.food_22 == 0
            click SelectShangYi:0
            frames 2
            expect prefs.DogShangYi == 0
            """);
    }

    [Fact]
    public void A_purchase_cut_short_by_a_failed_write_leaves_neither_the_charge_nor_the_goods()
    {
        var store = new FailingStore("DogShangYi");
        var game = InWardrobe("--set playerLv=2 --set playerGolds=1000", store);
        // Armed only now, because start-up may write the same key and would fail before the
        // purchase is reached.
        store.Armed = true;

        Assert.ThrowsAny<Exception>(() => game.Run("click SelectShangYi:1\nframes 1"));

        store.Armed = false;
        // The write of DogShangYi failed, so the charge and the bought flag made in the same
        // purchase must be undone with it.
        Assert.Equal((1000, 0), (store.GetInt("playerGolds"), store.GetInt("shangyiB1")));
    }

    /// <summary>A store that fails the write of one key while armed, as a crash in the middle of a purchase would.</summary>
    private sealed class FailingStore(string key) : IPreferenceStore
    {
        private readonly MemoryPreferenceStore _inner = new();
        public bool Armed;

        /// <summary>
        /// Transactions belong to the inner store, which holds the values, so a rollback there
        /// restores what this wrapper passed on.
        /// </summary>
        public StoreTransaction BeginTransaction() => _inner.BeginTransaction();
        /// <summary>
        /// Passed on so that listeners on the wrapper hear of a rollback in the inner store.
        /// </summary>
        public event Action? RolledBack { add => _inner.RolledBack += value; remove => _inner.RolledBack -= value; }
        public int GetInt(string k, int defaultValue = 0) => _inner.GetInt(k, defaultValue);
        public void SetInt(string k, int value)
        {
            // Throws before the inner store is touched, so the failed value is never stored.
            // Writes of other keys, and text writes, pass through while armed.
            if (Armed && k == key) throw new IOException($"disk full writing {k}");
            _inner.SetInt(k, value);
        }
        public string GetString(string k, string defaultValue = "") => _inner.GetString(k, defaultValue);
        public void SetString(string k, string value) => _inner.SetString(k, value);
        public bool HasKey(string k) => _inner.HasKey(k);
        public void DeleteKey(string k) => _inner.DeleteKey(k);
        public void DeleteAll() => _inner.DeleteAll();
        public IReadOnlyDictionary<string, object> Snapshot() => _inner.Snapshot();
    }
}
