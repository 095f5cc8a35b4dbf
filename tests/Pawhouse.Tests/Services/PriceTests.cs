/*
 * Checks the price text on every money button and where it comes from: the store's answer if it
 * gives a usable one, otherwise the shelf price in the language's currency. ShopFaces walks
 * through the shop and returns each button's text with its purchase code, which the tests compare
 * with the two price tables here. A test that needs its own store replaces MetaBridge.Host after
 * the arrival and before the shop is opened.
 */
using Pawhouse.Engine;
using Pawhouse.Tests.Scenes;
using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.Services;

public class PriceTests
{
    /// <summary>
    /// Both tables are indexed by purchase code, so their order must follow Product.All.
    /// </summary>
    private static readonly string[] Yuan = ["¥6", "¥12", "¥30", "¥68", "¥128", "¥30", "¥45", "¥6", "¥6", "¥12", "¥60"];
    private static readonly string[] Dollars = ["$0.99", "$1.99", "$4.99", "$9.99", "$19.99", "$4.99", "$6.99", "$0.99", "$0.99", "$1.99", "$8.99"];

    /// <summary>
    /// Looks in the whole world for a shown button, or only below the given node. The second form
    /// is needed for the clothes pack, whose page and pop-up offer have a button of the same name.
    /// A button that isn't found throws with its name instead of a bare null reference.
    /// </summary>
    private static string Face(string button, Node? within = null) =>
        ((within != null ? within.FindDeep(button) : ScriptRunner.FindShown(GameControl.instance!.World, button))
            ?? throw new InvalidOperationException(button + " is not shown")).Find("face/label")!.GetComponent<Text>()!.Content;

    /// <summary>The shop's money buttons, each read while its page shows: button → (shown text, purchase code).</summary>
    private static Dictionary<string, (string Shown, int Code)> ShopFaces(GameHarness game)
    {
        var faces = new Dictionary<string, (string, int)>();
        // Reading the same button name twice would overwrite the first entry, so the offer's copy
        // is stored further down under the panel's name instead.
        void Read(string button, int code) => faces[button] = (Face(button), code);
        game.UntilFree();
        game.Run("click Btn_Diamond\nframes 2");
        for (var code = 0; code < 5; code++) Read("OnCliCk_BuyDiamond:" + code, code);
        game.Run("click Btn_ShopPackage\nframes 2");
        Read("OnClick_FoodPackage", Product.FoodPack);
        Read("OnClick_ToyPackage", Product.ToyPack);
        Read("OnCliCk_ClothesPackage", Product.ClothesPack);
        // The page opens with the offer of a pack not yet bought on top.
        var offer = ShopController.instance!.clothesPackage;
        Assert.True(offer.ActiveSelf);
        faces["clothesPackage"] = (Face("OnCliCk_ClothesPackage", offer), Product.ClothesPack);
        game.Run("click Close_clothesPackage\nframes 2");
        return faces;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Without_a_store_every_money_button_shows_the_shelf_price_in_the_language_s_currency(int language)
    {
        // The offer's time is 30 hours after the harness's start, which keeps the limited offer
        // open. It is saved as text, hence the invariant format.
        var offerEnds = (GameHarness.Start + TimeSpan.FromHours(30)).Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var game = Arrive($"--set gameLanguage={language} --set s:firstGameTime={offerEnds} " + SameDay() + "--set isSignToDay=1");
        var prices = language == 1 ? Dollars : Yuan;
        var read = ShopFaces(game);
        game.Run("click Close_Shopping\nframes 2");
        // Opens the first-purchase pack by calling its handler, so the test doesn't depend on the
        // pack's HUD button being shown.
        GameControl.instance!.OnClick_FirstPay();
        game.Run("frames 1");
        read["Buy_FirstPay"] = (Face("Buy_FirstPay"), Product.FirstPay);
        game.Run("click Close_FirstPay\nframes 2\nclick Btn_Discounts_C\nframes 2");
        read["Btn_Left"] = (Face("Btn_Left"), Product.LimitedLeft);
        game.Run("click OnClick_TeHui\nframes 2");
        read["BuyTeJia"] = (Face("BuyTeJia"), Product.SpecialPack);
        // Five diamond packs, three shop packs, the clothes offer and three panels outside the
        // shop make 12. The count catches a button whose entry was overwritten.
        Assert.Equal(12, read.Count);
        Assert.All(read, kv => Assert.Equal(prices[kv.Value.Code], kv.Value.Shown));
    }

    [Fact]
    public void A_store_s_price_is_shown_where_it_answers_and_the_shelf_price_where_it_does_not()
    {
        var game = SandboxGame.Arrive("--lang en");
        // Answers only for product 1 in dollars, and with spaces around the price, which the label
        // must not show. Every other query gets an empty text and so falls back to the shelf
        // price.
        var host = new RecordingHost { Price = (sku, currency) => sku == Product.All[1].Id && currency == "USD" ? " US$2.29 " : "" };
        MetaBridge.Host = host;
        var read = ShopFaces(game);
        Assert.Equal("US$2.29", read["OnCliCk_BuyDiamond:1"].Shown);
        Assert.Equal("$0.99", read["OnCliCk_BuyDiamond:0"].Shown);
        Assert.Contains(Product.All[1].Id + " USD", host.PriceQueries);
    }

    [Fact]
    public void An_answer_too_long_to_be_a_price_is_not_shown()
    {
        var game = SandboxGame.Arrive("--lang en");
        // The answer is 34 characters long and not empty, so only its length tells it from a
        // price. The label must then show the shelf price.
        MetaBridge.Host = new RecordingHost { Price = (_, _) => "price unavailable, try again later" };
        Assert.Equal("$19.99", ShopFaces(game)["OnCliCk_BuyDiamond:4"].Shown);
    }

    [Theory]
    [InlineData("en", "$")]
    [InlineData("zh", "¥")]
    public void The_sandbox_store_answers_the_price_query_and_its_dialog_names_the_price(string lang, string currency)
    {
        var game = SandboxGame.Arrive("--lang " + lang);
        var host = (SandboxHost)MetaBridge.Host!;
        Assert.Equal(currency == "$" ? "$6.99" : "¥45", host.GetProductPrice(Product.All[Product.ToyPack].Id, currency == "$" ? "USD" : "CNY"));
        // A known product in a currency without a shelf price and an unknown product both give an
        // empty text rather than an exception.
        Assert.Equal("", host.GetProductPrice(Product.All[0].Id, "EUR"));
        Assert.Equal("", host.GetProductPrice("not.a.product", "USD"));
        Assert.Equal((currency == "$" ? Dollars : Yuan)[Product.ToyPack], ShopFaces(game)["OnClick_ToyPackage"].Shown);
        // ShopFaces leaves the shop on its packs page, so the script must go back to the diamond
        // page before it can press a diamond button.
        game.Run("click Btn_ShopDiamond\nframes 2\nclick OnCliCk_BuyDiamond:4\nframes 2\nexpect shown has Sandbox_Purchase");
        Assert.EndsWith("  " + (currency == "$" ? Dollars : Yuan)[4], host.ProductName.Content);
    }

    [Fact]
    public void The_shelf_dollar_price_is_the_one_the_revenue_event_reports()
    {
        Arrive();
        // Takes the last part of the flag and turns it into a price: pay_gems_05_19-99 gives
        // 19-99, then 19.99, then $19.99. Products without a revenue flag are skipped.
        for (var code = 0; code < Product.All.Length; code++)
            if (Product.All[code].Revenue is { } flag)
                Assert.Equal("$" + flag.Split('_')[^1].Replace('-', '.'), Prices.Shelf(code, true));
    }
}
