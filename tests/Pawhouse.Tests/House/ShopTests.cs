/*
 * Exercises the shop from its doors to its payments: buying with gold or diamonds, early unlocks,
 * the diamond exchange, paging and the real-money buttons. InShop starts a game with seeded values
 * and opens a page; the tests then tap tiles by script and compare the preference store, the
 * labels and the cart. Switching to the food or toy page can raise a pack offer, so the tests
 * close it before tapping goods. Two tests swap in stores that fail, to show that a charge and its
 * good are saved together or not at all.
 */
using Pawhouse.Engine;
using Pawhouse.Tests.Scenes;
using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.House;

public class ShopTests
{
    /// <summary>Home with money and level given, the shop open on a page, any pack offer closed.</summary>
    private static GameHarness InShop(string page, string args = "", IPreferenceStore? store = null)
    {
        // The dog must be free before the home button is tapped. The arguments are --set options
        // that seed money, level and goods, and a test can pass its own store to make writes fail.
        var game = Arrive(args, store: store);
        game.UntilFree();
        game.Run($"click {page}\nframes 2\nexpect shown has UI_Shoping");
        // Which offer appears depends on the page and on what is already bought, so only a shown
        // one is closed. This covers the first page alone; an offer raised by a later tab is left
        // to the test.
        foreach (var offer in new[] { "foodpackage", "toypackage", "clothesPackage" })
            if (game.Shown(offer)) game.Run($"click Close_{offer}\nframes 1");
        return game;
    }

    /// <summary>
    /// The instance is read anew at each use, so a test that starts a second game does not keep the
    /// first one's shop.
    /// </summary>
    private static ShopController Shop => ShopController.instance!;

    /// <summary>
    /// A wrong path or a node without text throws here, which fails the test at the lookup.
    /// </summary>
    private static string Label(Node tile, string path) => tile.Find(path)!.GetComponent<Text>()!.Content;

    private static Node Tile(string name) => Home.UI_Shoping.FindDeep(name)!;

    [Fact]
    public void Every_way_in_opens_its_page_and_the_back_key_closes_the_shop()
    {
        var game = Arrive("--set food_0=1");
        var analytics = new Services.RecordingHost();
        // The host is replaced after arrival, so the recorder only sees flags raised from here on.
        MetaBridge.Host = analytics;
        game.UntilFree();
        // The gold and diamond pages exclude each other, and the back key and the close button
        // both have to lead home to the living room.
        game.Run("""
            click Btn_Gold
            frames 2
            expect shown has UI_Shop_Gold
            expect shown has ShopGold_ON
            expect shown has Dog
            expect shown !has Gouwuche
            click Btn_ShopDiamond
            frames 1
            expect shown has UI_Shop_Diamond
            expect shown !has UI_Shop_Gold
            expect shown !has ShopGold_ON
            key back
            frames 2
            expect shown !has UI_Shoping
            click Btn_Diamond
            frames 2
            expect shown has UI_Shop_Diamond
            click Close_Shopping
            frames 2
            expect shown !has UI_Shoping
            expect room == LivingRoom
            click Btn_EatRoom
            frames 2
            """);
        game.UntilFree();
        // Opened from the kitchen's strip, the shop starts on food with the pack offer up. The
        // offer is closed first, so that the back key reaches the shop, and closing the shop must
        // leave the player in the kitchen.
        game.Run("""
            click OnClick_Add
            frames 2
            expect shown has UI_Shop_Food
            expect shown has foodpackage
            expect shown has Gouwuche_T
            click Close_foodpackage
            key back
            frames 2
            expect shown !has UI_Shoping
            expect room == FoodRoom
            """);
        Home.OnClick_Toys();
        game.Run("frames 2\nexpect shown has UI_Shop_Toy\nexpect shown has toypackage");
        Assert.Contains("storepage_gemsopen", analytics.Flags);
    }

    [Theory]
    [InlineData("Btn_ShopFood", "BuyFood:3", "food_3", "playerGolds", 25)]
    [InlineData("Btn_ShopFood", "BuyFood:10", "food_10", "playerDiamond", 2)]
    [InlineData("Btn_ShopToy", "BuyToy:2", "toy_2", "playerGolds", 40)]
    [InlineData("Btn_ShopToy", "BuyToy:7", "toy_7", "playerDiamond", 4)]
    public void A_tap_buys_one_piece_for_its_price_and_flies_it_to_the_cart(string tab, string tile, string key, string money, int price)
    {
        // Four pieces are owned beforehand, so the expected 5 proves that the purchase adds to the
        // count and does not just set it to 1.
        var game = InShop("Btn_Gold", "--set playerGolds=100 --set playerDiamond=10 --set playerLv=8 --set " + key + "=4");
        var food = tab == "Btn_ShopFood";
        game.Run($"click {tab}\nframes 1\nclick {(food ? "Close_foodpackage" : "Close_toypackage")}");
        // Goods further on, such as food 10, are not on the first page, so the arrow is pressed
        // once when the tile is not shown.
        if (!game.Shown(tile)) game.Run($"click {(food ? "Btn_food_right" : "Toy_Right")}\nframes 1");
        // Both balances are read just before the tap, so the difference is the price alone. For
        // food 3 that is 100 - 25 = 75 gold, with the diamonds unchanged.
        var before = game.Store.GetInt(money);
        var other = money == "playerGolds" ? "playerDiamond" : "playerGolds";
        var untouched = game.Store.GetInt(other);
        game.Run($"""
            click {tile}
            frames 2
            expect prefs.{key} == 5
            expect prefs.{money} == {before - price}
            expect prefs.{other} == {untouched}
            expect sounds has ui_BuyShopping
            """);
        // The labels must follow the store at once, without the shop being reopened.
        Assert.Equal((game.Store.GetInt("playerGolds").ToString(), game.Store.GetInt("playerDiamond").ToString()), (Shop.Txt_Gold.Content, Shop.Txt_Diamond.Content));
        var icon = Assert.Single(Shop.gouwuche.Children);
        var start = icon.LocalPosition;
        // The icon starts flying at the purchase; after 1.1 s it must be more than 100 units from
        // where it was first seen.
        game.Run("wait 1.1");
        Assert.True((icon.LocalPosition - start).Length() > 100, "the icon flies into the cart");
        // Shown again, the shop starts with an empty cart.
        game.Run("click Close_Shopping\nframes 2\nclick Btn_Gold\nframes 2");
        Assert.Empty(Shop.gouwuche.Children);
    }

    [Fact]
    public void Too_little_money_opens_the_right_dialog_and_charges_nothing()
    {
        // 24 gold is one short of the 25 that food 3 costs, and 1 diamond is too little for food
        // 5. The high level keeps locks out of the way, so only the money can refuse.
        var game = InShop("Btn_Diamond", "--set playerGolds=24 --set playerDiamond=1 --set playerLv=8");
        game.Run("""
            click Btn_ShopFood
            frames 1
            click Close_foodpackage
            click BuyFood:3
            frames 2
            expect shown has UI_LackGold
            expect prefs.playerGolds == 24
            click CloseNoneDiamondOrGold
            click BuyFood:5
            frames 2
            expect shown has lack_Diamond
            expect prefs.playerDiamond == 1
            click OnClick_LackDiamond
            frames 1
            expect shown has UI_Shop_Diamond
            expect shown !has lack_Diamond
            """);
        // A refusal must leave no trace: no good is counted and no icon flies to the cart.
        Assert.Equal(0, game.Store.GetInt("food_3"));
        Assert.Equal(0, game.Store.GetInt("food_5"));
        Assert.Empty(Shop.gouwuche.Children);
        // The gold page's own buttons: the home controller's diamond dialog, above the shop.
        game.Run("click Btn_ShopGold\nframes 1\nclick OnClick_Gold:0\nframes 1\nexpect shown has UI_LackDiamond\nexpect prefs.playerDiamond == 1");
        // The home controller's dialog has to come later among the siblings than the shop, or the
        // shop would cover it.
        Assert.True(Home.UI_LackDiamond.SiblingIndex > Home.UI_Shoping.SiblingIndex);
        // Buying from the dialog shows the diamond page in its place.
        game.Run("click buy\nframes 1\nexpect shown !has UI_LackDiamond\nexpect shown has UI_Shop_Diamond");
    }

    [Theory]
    [InlineData(0, "狗粮", "4级解锁")]
    [InlineData(1, "Dog Kibble", "Level 4 unlock")]
    public void The_food_page_unlocks_what_the_level_reached_and_labels_the_rest(int language, string name, string lockLabel)
    {
        // Food 5 is seeded as unlocked, as after an early unlock, so the test can see that a level
        // of 3 does not lock it again.
        var game = InShop("Btn_Gold", $"--set playerLv=3 --set gameLanguage={language} --set food_5_lock=1");
        game.Run("click Btn_ShopFood\nframes 1");
        for (var id = 0; id < GameData.foodshopDataList.Length; id++)
        {
            var level = GameData.foodshopDataList[id].UnLocklevel;
            // The saved lock value is 1 when the food is open and 0 when it is locked. Food 2
            // needs level 4, so at level 3 it stays 0, while food 5 stays 1 whatever its level.
            Assert.Equal(level <= 3 || id == 5 ? 1 : 0, game.Store.GetInt($"food_{id}_lock"));
        }
        Assert.Equal(name, Label(Tile("BuyFood:0"), "Txt_Food_Name"));
        var beef = Tile("BuyFood:2");
        Assert.Equal(lockLabel, Label(beef, "Image_UnClock/UnLuck_Level"));
        // A locked tile shows the lock with its level in place of the price.
        Assert.True(beef.Find("Image_UnClock")!.ActiveSelf);
        Assert.False(beef.Find("Txt_Food_Price")!.ActiveSelf);
        Assert.False(Tile("BuyFood:5").Find("Image_UnClock")!.ActiveSelf);
    }

    [Fact]
    public void An_early_unlock_takes_its_diamonds_once_and_then_the_good_is_for_sale()
    {
        // The amounts are chosen to leave telling remains: 13 - 12 = 1 diamond after the unlock,
        // and 100 - 40 = 60 gold after the purchase.
        var game = InShop("Btn_Gold", "--set playerLv=1 --set playerDiamond=13 --set playerGolds=100");
        game.Run("click Btn_ShopFood\nframes 1\nclick Close_foodpackage\nclick Btn_food_right\nframes 1");
        // Yogurt: level 5, 12 diamonds to unlock early.
        game.Run("""
            click BuyFood:9
            wait 0.4
            expect shown has ForwordUnLock
            """);
        // Opening the dialog must not unlock or charge anything yet; it only remembers the key of
        // the good it asks about.
        Assert.Equal(0, game.Store.GetInt("food_9_lock"));
        Assert.Equal("12", Shop.ForwordPrice.Content);
        Assert.Equal("food_9", Shop.nowLuck_name);
        game.Run("""
            click OnClick_ForwordBuy
            frames 1
            expect prefs.playerDiamond == 1
            expect prefs.food_9_lock == 1
            expect shown !has ForwordUnLock
            expect shown has unlock_item_tip
            expect sounds has ui_ShowReword
            """);
        Assert.Equal("food_9", Home.unlock_item_tip.Find("goods")!.GetComponent<Image>()!.Sprite!.Name);
        game.Run("click CloseRewardTip\nframes 1\nexpect shown !has Get_Reword");
        // A second confirm, as from a tap repeated while the dialog closes, finds nothing to pay for.
        Shop.OnClick_ForwordBuy();
        // The balance is still the 1 diamond left by the first confirm, and the call must not
        // throw.
        Assert.Equal(1, game.Store.GetInt("playerDiamond"));
        Assert.False(Tile("BuyFood:9").Find("Image_UnClock")!.ActiveSelf);
        // The unlock only opens the good for sale; the piece itself still costs its gold.
        game.Run("click BuyFood:9\nframes 1\nexpect prefs.food_9 == 1\nexpect prefs.playerGolds == 60");
    }

    [Fact]
    public void A_double_tap_on_a_locked_good_does_not_confirm_the_unlock_dialog_that_opens_under_it()
    {
        var game = InShop("Btn_Gold", "--set playerLv=1 --set playerDiamond=500");
        // The dialog is opened once just to learn where its confirm button lies.
        game.Run("click Btn_ShopFood\nframes 1\nclick Close_foodpackage\nclick BuyFood:1\nframes 1");
        // The dialog's confirm sits over a locked tile of the first page.
        var at = ScriptRunner.Target(game.World, "OnClick_ForwordBuy")!.Value / game.World.ScreenSize * new System.Numerics.Vector2(1920, 1080);
        var tap = $"click @{at.X:0},{at.Y:0}";
        // The first tap lands on the locked tile and opens the dialog. The second, 8 frames later
        // at the same spot, lands on the confirm and must be ignored, so the dialog stays open and
        // the 500 diamonds stay whole.
        game.Run($"click Close_ForwordLock\nframes 1\n{tap}\nframes 8\nexpect shown has ForwordUnLock\n{tap}\nframes 2");
        Assert.Equal(500, game.Store.GetInt("playerDiamond"));
        Assert.True(game.Shown("ForwordUnLock"), "the dialog waits for a tap meant for it");
        // The same tap works after half a second, so the confirm is only held back for a while and
        // not disabled.
        game.Run($"wait 0.5\n{tap}\nframes 2\nexpect shown !has ForwordUnLock");
        Assert.True(game.Store.GetInt("playerDiamond") < 500, "a tap on the confirm once the dialog is seen unlocks");
    }

    [Fact]
    public void An_early_unlock_without_the_diamonds_closes_its_dialog_for_the_shops_own_one()
    {
        // 11 diamonds are one short of the 12 this unlock costs.
        var game = InShop("Btn_Gold", "--set playerLv=1 --set playerDiamond=11");
        game.Run("""
            click Btn_ShopFood
            frames 1
            click Close_foodpackage
            click Btn_food_right
            click BuyFood:9
            wait 0.4
            click OnClick_ForwordBuy
            frames 1
            expect shown !has ForwordUnLock
            expect shown has lack_Diamond
            expect prefs.playerDiamond == 11
            """);
        Assert.Equal(0, game.Store.GetInt("food_9_lock"));
    }

    /// <summary>
    /// The third case has a diamond to spare: 51 - 50 leaves 1, so the exchange takes its price and
    /// not the whole balance.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0, 100)]
    [InlineData(5, 5000, 0, 100000)]
    [InlineData(1, 51, 1, 550)]
    public void The_exchange_pays_its_gold_for_exactly_its_diamonds(int choice, int diamonds, int left, int gold)
    {
        // Starting from 7 gold shows that the payment is added: choice 0 must end at 107, not 100.
        var game = InShop("Btn_Gold", $"--set playerDiamond={diamonds} --set playerGolds=7");
        game.Run($"""
            click OnClick_Gold:{choice}
            frames 1
            expect prefs.playerDiamond == {left}
            expect prefs.playerGolds == {7 + gold}
            expect shown has UI_Got
            expect sounds has ui_GetReword
            """);
        Assert.Equal((7 + gold).ToString(), Shop.Txt_Gold.Content);
    }

    [Fact]
    public void The_exchange_refuses_too_few_diamonds_an_unknown_choice_and_gold_past_the_limit()
    {
        // 9 diamonds are one short of the 10 that choice 0 costs.
        var game = InShop("Btn_Gold", "--set playerDiamond=9 --set playerGolds=7");
        game.Run("click OnClick_Gold:0\nframes 1\nexpect shown has UI_LackDiamond\nexpect prefs.playerDiamond == 9\nexpect prefs.playerGolds == 7");
        // These numbers lie just outside the choices 0 to 5 and have no button to tap, so the
        // method is called directly. It must neither throw nor touch a balance.
        Shop.OnClick_Gold(6);
        Shop.OnClick_Gold(-1);
        Assert.Equal((9, 7), (game.Store.GetInt("playerDiamond"), game.Store.GetInt("playerGolds")));

        // The payment of 100 would reach int.MaxValue + 1 and overflow, so 99 below the limit is
        // the highest balance that must still be refused. The diamonds have to stay too.
        var rich = InShop("Btn_Gold", $"--set playerDiamond=10 --set playerGolds={int.MaxValue - 99}");
        rich.Run($"click OnClick_Gold:0\nframes 1\nexpect prefs.playerDiamond == 10\nexpect prefs.playerGolds == {int.MaxValue - 99}");
        Assert.Equal("There's no room for any more!", rich.Text("toast"));
    }

    [Fact]
    public void Repeated_taps_charge_once_each_and_a_full_count_charges_nothing()
    {
        var game = InShop("Btn_Gold", "--set playerGolds=100 --set food_0=999999");
        // Two taps on food 3 cost 25 each and leave 50 gold. Food 0 then goes from 999999 to its
        // limit of 1000000 for 20, leaving 30, and the next tap on it is refused without a charge.
        game.Run("""
            click Btn_ShopFood
            frames 1
            click Close_foodpackage
            click BuyFood:3
            frames 5
            click BuyFood:3
            frames 5
            expect prefs.food_3 == 2
            expect prefs.playerGolds == 50
            click BuyFood:0
            frames 1
            click BuyFood:0
            frames 1
            expect prefs.food_0 == 1000000
            expect prefs.playerGolds == 30
            """);
        // Two icons come from food 3 and one from food 0; the refused tap adds none.
        Assert.Equal(3, Shop.gouwuche.ChildCount);
        Assert.Equal("There's no room for any more!", game.Text("toast"));
        // Once the shop is closed its tiles take no more taps.
        var tile = Tile("BuyFood:3");
        game.Run("click Close_Shopping\nframes 1");
        Assert.Null(ScriptRunner.FindShown(game.World, "BuyFood:3"));
        // The tile was looked up while the shop was open, so this checks the very node that had
        // been taking taps.
        Assert.False(tile.ActiveInHierarchy);
        game.Run("expect prefs.playerGolds == 30\nexpect prefs.food_3 == 2");
    }

    [Fact]
    public void A_purchase_cut_short_by_a_failed_write_leaves_neither_the_charge_nor_the_good()
    {
        // The store throws when the count of food 3 is written, which breaks the purchase off
        // halfway.
        var store = new FailingStore("food_3");
        var game = InShop("Btn_Gold", "--set playerGolds=100", store);
        game.Run("click Btn_ShopFood\nframes 1\nclick Close_foodpackage");
        var goods = Tile("BuyFood:3").GetComponent<Goods>()!;
        // Calling the good directly, and not by a script click, brings the exception straight to
        // the assert.
        Assert.Throws<IOException>(goods.BuyFood);
        // The gold must be whole even if it was charged before the failing write, so both writes
        // have to share one transaction.
        Assert.Equal(100, store.GetInt("playerGolds"));
        Assert.Equal(0, store.GetInt("food_3"));
    }

    [Fact]
    public void Food_pages_stop_at_either_end_and_dim_their_arrows()
    {
        var game = InShop("Btn_Gold");
        game.Run("click Btn_ShopFood\nframes 1\nclick Close_foodpackage");
        // On the first page the left arrow already wears its dimmed sprite.
        Assert.Same(Shop.left_an, Shop.Btn_food_left.Sprite);
        // The first tap is on the left arrow at page 1 and must do nothing. The three taps to the
        // right then lead to page 4, which moves the content by 3 times 1340, to -4020.
        game.Run("click Btn_food_left\nclick Btn_food_right\nclick Btn_food_right\nclick Btn_food_right\nframes 1");
        Assert.Equal((4, -4020f), (Shop.foodpage, Shop.foodContent.LocalPosition.X));
        Assert.Same(Shop.right_an, Shop.Btn_food_right.Sprite);
        Assert.True(game.Shown("BuyFood:22") && !game.Shown("BuyFood:17"), "only the last page's tiles show");
        // The bright sprite is put on by hand as a marker. If a tap on the last page still ran the
        // paging code, the arrow would be dimmed again and the next check would fail.
        Shop.Btn_food_right.Sprite = Shop.right_liang;
        game.Run("click Btn_food_right\nframes 1");
        Assert.Equal(4, Shop.foodpage);
        Assert.Same(Shop.right_liang, Shop.Btn_food_right.Sprite);
        game.Run("click Btn_ShopToy\nframes 1\nclick Close_toypackage\nclick Toy_Right\nframes 1");
        Assert.True(game.Shown("BuyToy:9") && !game.Shown("BuyToy:0"));
        game.Run("click Btn_ShopFood\nframes 1\nclick Close_foodpackage");
        // Coming back from another tab starts the food page over at page 1, with its content at 0.
        Assert.Equal((1, 0f), (Shop.foodpage, Shop.foodContent.LocalPosition.X));
    }

    [Fact]
    public void A_purchase_whose_commit_fails_is_undone_in_memory_too_so_the_next_save_charges_once()
    {
        var store = new State.DyingStore(new MemoryPreferenceStore());
        var game = InShop("Btn_Gold", "--set playerGolds=100", store);
        game.Run("click Btn_ShopFood\nframes 1\nclick Close_foodpackage");
        var goods = Tile("BuyFood:3").GetComponent<Goods>()!;
        // The failure is armed only now, so that it strikes the purchase and not a save made while
        // the shop was being opened.
        store.FailNextCommit = true;

        Assert.Throws<IOException>(goods.BuyFood);

        // The gold held in memory is compared as well as the stored values. If it stayed at 75,
        // the next save would write a charge for a purchase that never happened.
        Assert.Equal((100, 100, 0), (GameBean.playerGolds, store.GetInt("playerGolds"), store.GetInt("food_3")));
        // The second try ends at 75 gold and one piece; 50 would mean that the failed charge had
        // been kept.
        game.Run("click BuyFood:3\nframes 2\nexpect prefs.playerGolds == 75\nexpect prefs.food_3 == 1");
    }

    [Theory]
    [InlineData("0", "此版本暂不支持购买。")]
    [InlineData("1", "Purchases are not available in this edition.")]
    public void Real_money_buttons_answer_and_grant_nothing_and_a_bought_pack_is_marked(string language, string notice)
    {
        // The toy pack is seeded as bought, so the pack page has one marked and one unmarked entry
        // to compare.
        var game = InShop("Btn_Diamond", $"--set playerDiamond=3 --set toyPackage=1 --set gameLanguage={language}");
        game.Run("click OnCliCk_BuyDiamond:2\nframes 1\nexpect prefs.playerDiamond == 3\nexpect shown has notice");
        Assert.Equal(notice, ScriptRunner.FindShown(game.World, "notice")!.Find("frame/text")!.GetComponent<Text>()!.Content);
        game.Run("""
            click notice_ok
            frames 1
            expect shown !has notice
            click Btn_ShopPackage
            frames 1
            expect shown has clothesPackage
            click OnCliCk_ClothesPackage
            frames 1
            click Close_clothesPackage
            """);
        // Tapping the clothes pack must not record it as bought, since nothing was paid.
        Assert.Equal(0, game.Store.GetInt("closePackage"));
        // The mark follows the saved values: libao2 shows it for the seeded toy pack, and libao1
        // stays without it.
        Assert.True(Shop.libao2.Find("yigoumai")!.ActiveSelf);
        Assert.False(Shop.libao1.Find("yigoumai")!.ActiveSelf);
        // The toy page offers no pack that is already bought.
        game.Run("click Btn_ShopToy\nframes 1\nexpect shown !has toypackage");
    }

    /// <summary>A store whose write of one key fails, as a crash in the middle of a purchase would.</summary>
    private sealed class FailingStore(string failingKey) : IPreferenceStore
    {
        private readonly MemoryPreferenceStore _inner = new();

        public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);

        public void SetInt(string key, int value)
        {
            // The exception comes before the inner store is touched, so the failing key is never
            // written. Other keys pass through, which lets the charge succeed before the good
            // fails.
            if (key == failingKey) throw new IOException("disk gone");
            _inner.SetInt(key, value);
        }

        public string GetString(string key, string defaultValue = "") => _inner.GetString(key, defaultValue);
        public void SetString(string key, string value) => _inner.SetString(key, value);
        public bool HasKey(string key) => _inner.HasKey(key);
        public void DeleteKey(string key) => _inner.DeleteKey(key);
        public void DeleteAll() => _inner.DeleteAll();
        public IReadOnlyDictionary<string, object> Snapshot() => _inner.Snapshot();
        /// <summary>
        /// Transactions belong to the inner store, which holds the values, so a rollback there also
        /// undoes the writes made through this wrapper.
        /// </summary>
        public StoreTransaction BeginTransaction() => _inner.BeginTransaction();
        /// <summary>
        /// Subscribers are passed on to the inner store, because that is where a rollback is
        /// raised.
        /// </summary>
        public event Action? RolledBack { add => _inner.RolledBack += value; remove => _inner.RolledBack -= value; }
    }
}
