/*
 * Checks what a purchase message changes in the saved game: the goods granted, the marks of
 * once-only offers and the removal of ads. Most tests arrive with the sandbox service, take a
 * snapshot with Goods, send a callback through a script or MetaBridge.Receive, and compare the
 * Gains between snapshots with the expected ones. The snapshot has to come after the arrival, so
 * that only the purchase's own changes are compared. Others go through the sandbox dialog, restart
 * on the same store, or make a write fail halfway.
 */
using Pawhouse.Engine;
using static Pawhouse.Tests.Services.SandboxGame;

namespace Pawhouse.Tests.Services;

public class FulfilmentTests
{
    /// <summary>
    /// Each row pairs a product code with its complete gains, including marks such as
    /// foodPackage=1. Gains keeps only the keys that changed and the comparison is exact, so a
    /// missing good and an unlisted one both fail.
    /// </summary>
    public static TheoryData<int, string> Products => new()
    {
        { 0, "playerDiamond=100" },
        { 1, "playerDiamond=220" },
        { 2, "playerDiamond=600" },
        { 3, "playerDiamond=1500" },
        { 4, "playerDiamond=3500" },
        { 5, "food_2=10 food_11=10 food_20=10 food_14=10 foodPackage=1" },
        { 6, "toy_0=10 toy_1=10 toy_2=10 toy_6=10 toy_7=10 toyPackage=1" },
        { 7, "playerDiamond=220 xianshitehuiL=1" },
        { 8, "playerDiamond=400 firstPay=1" },
        { 9, "playerDiamond=150 playerGolds=1000 food_1=5" },
        { 10, "Buy_GiftPackage=1 closePackage=1" },
    };

    /// <summary>
    /// Turns "toy_0=10 toyPackage=1" into two entries. Exactly one space must separate the pairs,
    /// and a key given twice throws.
    /// </summary>
    private static Dictionary<string, int> Expected(string gains) =>
        gains.Split(' ').Select(g => g.Split('=')).ToDictionary(p => p[0], p => int.Parse(p[1]));

    [Theory]
    [MemberData(nameof(Products))]
    public void Each_product_grants_its_goods_and_removes_the_ads_in_one_write(int code, string gains)
    {
        var game = Arrive();
        var before = Goods(game.Store);
        game.Run(Verify(0, Sku(code)) + "\nframes 2\nexpect prefs.isNoAD == 1\nexpect prefs.isAdState == 1");
        Assert.Equal(Expected(gains), Gains(before, Goods(game.Store)));
        Assert.DoesNotContain(GameControl.instance!.NoADs, n => n.ActiveSelf);

        // A second success message: the once-only offers grant nothing more, the others grant again.
        var once = Product.All[code].Once != null;
        // A fresh snapshot keeps the first grant out of the second comparison. For a product with
        // a Once mark the expected gain is an empty dictionary, so neither its goods nor its mark
        // may change again.
        var mid = Goods(game.Store);
        game.Run(Verify(0, Sku(code)) + "\nframes 2");
        Assert.Equal(once ? new Dictionary<string, int>() : Expected(gains), Gains(mid, Goods(game.Store)));
    }

    [Fact]
    public void A_diamond_pack_bought_in_the_shop_runs_through_the_sandbox_dialog()
    {
        var game = Arrive();
        // The same button is pressed three times and ends in cancel, fail and succeed. The balance
        // stays at 0 through the first two, so the 3500 at the end can only come from the third.
        game.Run("""
            click Btn_Diamond
            frames 3
            click OnCliCk_BuyDiamond:4
            frames 2
            expect shown has Sandbox_Purchase
            click Sandbox_Cancel
            frames 2
            expect shown !has Sandbox_Purchase
            expect prefs.playerDiamond == 0
            click OnCliCk_BuyDiamond:4
            frames 2
            click Sandbox_Fail
            frames 2
            expect prefs.playerDiamond == 0
            expect prefs.isNoAD != 1
            click OnCliCk_BuyDiamond:4
            frames 2
            click Sandbox_Succeed
            frames 2
            expect prefs.playerDiamond == 3500
            expect prefs.isNoAD == 1
            """);
        // The shop is still open here, so its own label must have been refreshed along with the
        // saved value.
        Assert.Equal("3500", ShopController.instance!.Txt_Diamond.Content);
        var log = File.ReadAllLines(Path.Combine(MetaBridge.DataFolder, AnalyticsLog.FileName));
        // Matches the raw text of the line, so the log must be written without spaces around its
        // colons.
        Assert.Contains(log, l => l.Contains("\"flag\":\"pay_gems_05_19-99\"") && l.Contains("\"price\":\"19.99\""));
    }

    [Fact]
    public void The_sandbox_dialog_names_the_product_its_price_and_its_goods_and_charges_nothing()
    {
        var game = Arrive("--lang en");
        // Asks for product 5 directly instead of through a shop button, and leaves the dialog
        // unanswered. That is why foodPackage must still be 0 at the end.
        SdkContorl.onBilling(5);
        game.Run("frames 1\nexpect shown has Sandbox_Purchase");
        var host = (SandboxHost)MetaBridge.Host!;
        Assert.Equal("Food pack  $4.99", host.ProductName.Content);
        Assert.StartsWith("10 × ", host.ProductGoods.Content);
        Assert.Contains("sold once", host.ProductGoods.Content);
        Assert.Equal(0, game.Store.GetInt("foodPackage"));
    }

    [Fact]
    public void Restore_grants_each_listed_product_once_and_a_bought_pack_nothing_more()
    {
        // Marks the food pack as already bought, so its entry in the restore list must add
        // nothing.
        var game = Arrive("--set foodPackage=1");
        var before = Goods(game.Store);
        // The list holds four pieces between its commas: product 5, a blank, product 6 and product
        // 0. Only the last two grant something, the toys and 100 diamonds.
        game.Run($"message invokeMetaCallback {MetaBridge.SVC_IAP_RESTORE},{Sku(5)},,{Sku(6)},{Sku(0)}\nframes 2");
        Assert.Equal(Expected("toy_0=10 toy_1=10 toy_2=10 toy_6=10 toy_7=10 toyPackage=1 playerDiamond=100"), Gains(before, Goods(game.Store)));
        Assert.Contains($"{MetaBridge.SVC_IAP_RESTORE} : {Sku(5)},,{Sku(6)},{Sku(0)}", game.World.Log.Lines);
        // The logged number counts the pieces of the list, the blank one included, not the
        // products granted.
        Assert.Contains("恢复内购返回=========>  4", game.World.Log.Lines);
    }

    [Fact]
    public void Purchase_set_up_grants_its_payload_and_an_empty_one_nothing()
    {
        var game = Arrive();
        var before = Goods(game.Store);
        // With nothing after the comma there is no product, so the ads must stay as well. The same
        // message with a product id, at the end of this test, grants its 220 diamonds.
        game.Run($"message invokeMetaCallback {MetaBridge.SVC_PURCHASE_INIT},\nframes 1\nexpect prefs.isNoAD != 1");
        // A success without a product (an empty or blank id) is no purchase at all.
        foreach (var payload in new[] { "0,", "0, ", "0,\t" })
            MetaBridge.Receive("onPurchaseItemComplete", payload);
        game.Run("frames 1\nexpect prefs.isNoAD != 1");
        Assert.Empty(Gains(before, Goods(game.Store)));
        game.Run($"message invokeMetaCallback {MetaBridge.SVC_PURCHASE_INIT},{Sku(1)}\nframes 1\nexpect prefs.playerDiamond == 220");
    }

    [Fact]
    public void An_unknown_product_grants_no_goods_but_removes_the_ads()
    {
        var game = Arrive();
        var before = Goods(game.Store);
        // Unlike a blank id, an id that matches no product still counts as a purchase, so isNoAD
        // is set although no goods change.
        game.Run(Verify(0, "com.example.unknown") + "\nframes 1\nexpect prefs.isNoAD == 1");
        Assert.Empty(Gains(before, Goods(game.Store)));
    }

    [Fact]
    public void Ads_stay_removed_after_a_restart()
    {
        var store = new MemoryPreferenceStore();
        var game = Arrive(store: store);
        game.Run(Verify(0, Sku(9)) + "\nframes 1");
        // Arriving again on the same store stands for the restart: isNoAD is the only thing that
        // can tell the new game to hide its ads.
        var again = Arrive(store: store);
        Assert.Equal(1, again.Store.GetInt("isNoAD"));
        Assert.DoesNotContain(GameControl.instance!.NoADs, n => n.ActiveSelf);
        // Asks for each kind of ad directly. The native one reports its refusal by returning
        // false, and the script below checks that no sandbox ad panel has appeared.
        ADController.instance!.ShowBannerAD();
        ADController.instance.ShowInsertAD();
        Assert.False(ADController.instance.ShowNativeAD2());
        again.Run("frames 1\nexpect shown !has Sandbox_Banner\nexpect shown !has Sandbox_Interstitial\nexpect shown !has Sandbox_Native");
    }

    [Fact]
    public void A_purchase_cut_short_by_a_failed_write_saves_none_of_its_goods()
    {
        var inner = new MemoryPreferenceStore();
        var store = new State.DyingStore(inner);
        Arrive(store: store);
        var before = inner.Snapshot();
        // Set only after the arrival, so the writes made while the game starts still go through.
        // From here on, writing isNoAD fails.
        store.DieOnKey = "isNoAD";
        Assert.Throws<IOException>(() => MetaBridge.Receive("onPurchaseItemComplete", "0," + Sku(6)));
        // The toy pack changes six values besides isNoAD. Finding none of them in the inner store
        // shows that the goods and the ad removal are saved together or not at all.
        Assert.Equal(before, inner.Snapshot());
    }

    [Fact]
    public void The_limited_offers_left_deal_closes_the_offer_marked_as_taken()
    {
        // The offer's time is put five hours after the harness's start so that it is still
        // running, and the sign-in is marked as done so that its panel doesn't cover the button.
        var game = Arrive(House.HomeHarness.SameDay() + "--set isSignToDay=1 --set s:firstGameTime=" + Scenes.GameHarness.Start.AddHours(5).Ticks);
        game.Run("click Btn_Discounts_C\nframes 2\nclick Btn_Left\nframes 2\nexpect shown has Sandbox_Purchase\nclick Sandbox_Succeed\nframes 2");
        game.Run("expect prefs.playerDiamond == 220\nexpect prefs.xianshitehuiL == 1\nexpect shown !has UI_Xianshitehui\nexpect shown has Get_Reword");
        Assert.True(XianShiTeHui.instance!.beimianL.ActiveSelf);
    }
}
