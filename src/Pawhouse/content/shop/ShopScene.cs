using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The shop panel "UI_Shoping": its frame, the five tabs down the left, its own money counters, the
/// cart bought goods fly into, the pages and the shop's dialogs. Built hidden; the controller wakes
/// the first time the shop opens.
/// </summary>
public static class ShopScene
{
    /// <summary>The middle of the area the pages fill, right of the tabs.</summary>
    public const float PageX = 135, PageY = -75, PageW = 1430, PageH = 810;

    public static void Build(Node canvas, GameControl home)
    {
        RegisterSprites(canvas.World!.Resources);
        var dialog = UiKit.Dialog(canvas, "UI_Shoping", DialogKind.Shop, 1760, 960, "shop", "Close_Shopping", home.Close_Shopping, -20);
        var root = dialog.Node;
        home.UI_Shoping = root;
        var shop = root.AddComponent<ShopController>();

        var frame = dialog.Frame;
        shop.BG2 = UiKit.Mark(UiKit.Panel(frame, "BG2", PageX, PageY + 20, PageW, PageH, Color.Hex("#FFF1DE"), 32, false)).Node;
        shop.BG2.GetComponent<Image>()!.RaycastTarget = false;
        // Under the ribbon and the close button, which the kit put on first.
        shop.BG2.SetSiblingIndex(0);
        // Top left, over the tabs and clear of the ribbon.
        shop.Txt_Gold = Money(frame, "gold", HudIcons.Coin(), -700);
        shop.Txt_Diamond = Money(frame, "diamond", HudIcons.Diamond(), -430);

        Tabs(frame, shop);
        GoodsPages.Build(frame, shop);
        MoneyPages.Build(frame, shop);
        PackPages.Build(frame, shop);
        // After the pages, so icons fly over the tiles.
        Corner(frame, shop);
        PackPages.Offers(root, shop);
        ShopDialogs.Build(root, shop);
        foreach (var page in new[] { shop.UI_Shop_Diamond, shop.UI_Shop_Gold, shop.UI_Shop_Food, shop.UI_Shop_Toy, shop.UI_Shop_Package })
            page.SetActive(false);
    }

    /// <summary>The flying icons and the price marks load these by path.</summary>
    private static void RegisterSprites(Resources resources)
    {
        for (var id = 0; id < GoodsIcons.FoodCount; id++) resources.Register("food/food_" + id, resources.Load<Sprite>("All/food_" + id)!);
        for (var id = 0; id < GoodsIcons.ToyCount; id++) resources.Register("toy/toy_" + id, resources.Load<Sprite>("All/toy_" + id)!);
        resources.Register("Gold_Diamond_sprite/Gold", HudIcons.Coin());
        resources.Register("Gold_Diamond_sprite/Diamonds", HudIcons.Diamond());
    }

    private static Text Money(Node frame, string name, Sprite icon, float x)
    {
        var pill = UiKit.Panel(frame, name + "_pill", x, 412, 250, 74, Palette.Ink.WithAlpha(0.75f), 37, false);
        pill.RaycastTarget = false;
        UiKit.Picture(pill.Node, "icon", icon, -100, 0, 88, 88);
        return UiKit.Label(pill.Node, "Txt_" + name, "0", 20, 0, 170, 66, 42, Color.White, true, Palette.Outline);
    }

    private static void Tabs(Node frame, ShopController shop)
    {
        (shop.Btn_ShopFood, shop.ShopFood_ON) = Tab(frame, "Btn_ShopFood", "shop_food", GoodsIcons.Food(6), 300, Palette.Orange);
        (shop.Btn_ShopToy, shop.ShopToy_ON) = Tab(frame, "Btn_ShopToy", "shop_toy", GoodsIcons.Toy(2), 160, Palette.Pink);
        (shop.Btn_ShopGold, shop.ShopGold_ON) = Tab(frame, "Btn_ShopGold", "shop_gold", HudIcons.Coin(), 20, Palette.Yellow.Scale(0.92f));
        (shop.Btn_ShopDiamond, shop.ShopDiamond_ON) = Tab(frame, "Btn_ShopDiamond", "shop_diamond", HudIcons.Diamond(), -120, Palette.Blue);
        (shop.Btn_ShopPackage, shop.ShopPackage_ON) = Tab(frame, "Btn_ShopPackage", "shop_pack", HudIcons.Gift(), -260, Palette.Purple);
    }

    /// <summary>A tab: a soft face with icon and name; its highlighted image covers it in the tab's colour.</summary>
    private static (Button, Node) Tab(Node frame, string name, string textKey, Sprite icon, float y, Color color)
    {
        var node = UiKit.Rect(frame, name, -720, y, 250, 124);
        node.AddComponent(new Image { Color = Color.Hex("#F3E9DD"), CornerRadius = 30 });
        UiKit.Picture(node, "icon", icon, -70, 0, 88, 88);
        UiKit.Localised(node, "label", textKey, 40, 0, 150, 90, 38, Palette.Ink, true);
        var on = UiKit.Mark(UiKit.Rect(node, name[4..] + "_ON", 14, 0, 278, 132));
        on.AddComponent(new Image { Color = color, CornerRadius = 34, Shadow = true, Outline = Color.White, RaycastTarget = false });
        UiKit.Picture(on, "icon", icon, -82, 0, 100, 100);
        UiKit.Localised(on, "label", textKey, 38, 0, 170, 100, 42, Color.White, true, color.Scale(0.6f));
        on.SetActive(false);
        return (node.AddComponent<Button>(), on);
    }

    /// <summary>The lower-left corner: the puppy on the money pages, the cart on the goods pages.</summary>
    private static void Corner(Node frame, ShopController shop)
    {
        shop.Dog = UiKit.Mark(UiKit.Picture(frame, "Dog", PuppyPortrait.Create(Math.Clamp(GameBean.switchDogID, 1, 3), 180), -720, -400, 170, 170)).Node;
        var cart = UiKit.Mark(UiKit.Rect(frame, "Gouwuche", -720, -380, 150, 150));
        cart.AddComponent(new Image { Sprite = ShopIcons.Cart(), RaycastTarget = false });
        shop.Gouwuche = cart;
        shop.gouwuche = UiKit.Rect(cart, "gouwuche", 8, 20, 10, 10);
        shop.good_FT = UiKit.Picture(frame, "good_FT", HudIcons.Gift(), 0, 0, 120, 120);
        shop.good_FT.Node.SetActive(false);
        shop.Gouwuche_T = UiKit.Mark(UiKit.Localised(frame, "Gouwuche_T", "shop_cart", -720, -468, 240, 50, 34, Palette.InkSoft, true)).Node;
    }

    /// <summary>A button whose face carries an icon and a number: a price.</summary>
    public static Button PriceButton(Node parent, string name, float x, float y, float w, float h, Color face, Sprite icon, string amount, Action onClick)
    {
        var button = UiKit.Button(parent, name, x, y, w, h, face, onClick);
        var top = button.Node.Find("face")!;
        UiKit.Picture(top, "icon", icon, -w / 2 + h * 0.45f + 10, 0, h * 0.8f, h * 0.8f);
        UiKit.Label(top, "price", amount, h * 0.3f, 0, w - h, h - 14, h * 0.5f, Color.White, true, face.Scale(0.55f));
        return button;
    }

    /// <summary>A white card with a soft shadow.</summary>
    public static Node Card(Node parent, string name, float x, float y, float w, float h, Color tint)
    {
        var card = UiKit.Panel(parent, name, x, y, w, h, Palette.Paper, 28);
        card.Outline = tint.WithAlpha(0.55f);
        card.RaycastTarget = false;
        var top = UiKit.Panel(card.Node, "glow", 0, h / 2 - h * 0.3f - 8, w - 16, h * 0.6f, tint.WithAlpha(0.22f), 22, false);
        top.RaycastTarget = false;
        return card.Node;
    }
}
