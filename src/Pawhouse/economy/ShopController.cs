using System.Globalization;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The shop panel: five pages (diamonds, gold exchange, food, toys, packs) behind their tabs, the
/// paging of the food and toy tiles, the early unlock, the exchange of diamonds for gold and the
/// real-money buttons. Every charge and its goods are written in one store transaction.
/// </summary>
public sealed class ShopController : Component
{
    public static ShopController? instance { get => GameSession.Current.ShopController; set => GameSession.Current.ShopController = value; }

    public const int FoodPages = 4;
    public const float FoodPageWidth = 1340;

    /// <summary>The gold exchange by choice: diamonds paid and gold received.</summary>
    public static readonly (int Diamonds, int Gold)[] GoldExchange =
        { (10, 100), (50, 550), (100, 1200), (500, 7500), (1000, 17500), (5000, 100000) };

    /// <summary>Purchase codes of the three packs: food, toys, clothes.</summary>
    public const int FoodPackCode = 5, ToyPackCode = 6, ClothesPackCode = 10;

    public Node UI_Shop_Diamond = null!, UI_Shop_Gold = null!, UI_Shop_Food = null!, UI_Shop_Toy = null!, UI_Shop_Package = null!;
    public Button Btn_ShopDiamond = null!, Btn_ShopGold = null!, Btn_ShopFood = null!, Btn_ShopToy = null!, Btn_ShopPackage = null!;
    public Node ShopDiamond_ON = null!, ShopGold_ON = null!, ShopFood_ON = null!, ShopToy_ON = null!, ShopPackage_ON = null!;
    public Node? lastBtn, lastUI;
    public Node BG2 = null!, Dog = null!, Gouwuche_T = null!;
    public Node Gouwuche = null!, gouwuche = null!;
    public Image good_FT = null!;
    public Text Txt_Gold = null!, Txt_Diamond = null!;
    public Node lack_Diamond = null!;
    public Node ForwordUnLock = null!;
    public Text ForwordPrice = null!;
    public Image ForwordGoods = null!;
    public string nowLuck_name = "";
    public Node? obj;
    public Node foodContent = null!;
    public int foodpage = 1;
    public Image Btn_food_left = null!, Btn_food_right = null!;
    public Sprite left_an = null!, left_liang = null!, right_an = null!, right_liang = null!;
    public Text foodPageText = null!;
    public Node[] Page1_Toys = [], Page2_Toys = [];
    public int toypage = 1;
    public Image Btn_toy_left = null!, Btn_toy_right = null!;
    public Text toyPageText = null!;
    public Node libao1 = null!, libao2 = null!, libao3 = null!;
    public Node foodpackage = null!, toypackage = null!, clothesPackage = null!;

    /// <summary>The diamonds the open unlock dialog asks for.</summary>
    private int _forwardPrice;
    /// <summary>The unlock dialog opens over the tiles, so the tail of a double tap on a locked tile can land on its confirm.</summary>
    private readonly DoubleTapGuard _unlockAsked = new();

    private record struct Page(Node On, Node Ui, bool Background, bool DogShown, bool CartShown, Node? Offer, Func<int>? Bought, string? Event);

    private Page[] _pages = [];

    protected override void Awake()
    {
        instance = this;
        UpdateMoney_Shop();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        Btn_ShopDiamond.AddListener(OnClick_Diamond);
        Btn_ShopGold.AddListener(OnClick_Gold);
        Btn_ShopFood.AddListener(OnClick_Food);
        Btn_ShopToy.AddListener(OnClick_Toy);
        Btn_ShopPackage.AddListener(OnClick_Package);
        UpdateMoney_Shop();
    }

    protected override void OnEnable()
    {
        UpdateMoney_Shop();
        GameControl.instance?.UI_BengChuang.SetActive(false);
        for (var i = gouwuche.ChildCount - 1; i >= 0; i--)
        {
            var icon = gouwuche.GetChild(i);
            World.Tweens.KillAll(icon);
            World.Destroy(icon);
        }
        FrameworkInit.instance?.addPanel(Node, CloseShop);
    }

    protected override void OnDisable() => ADController.instance?.ShowBannerAD();

    public void OnClick_Diamond() => ShopType(shopType.Diamond);
    public void OnClick_Gold() => ShopType(shopType.Gold);
    public void OnClick_Food() => ShopType(shopType.Food);
    public void OnClick_Toy() => ShopType(shopType.Toy);
    public void OnClick_Package() => ShopType(shopType.Package);

    /// <summary>Opens a page, with its pack offer first when the guide is done and the pack not bought.</summary>
    public void ShopType(shopType kind)
    {
        MetaBridge.HideBanner();
        MusicControl.instance?.playSound(SoundName.ui_clickOpen);
        var page = Pages()[(int)kind];
        if (page.Offer != null && GameBean.isDoneGuide == 1 && page.Bought!() != 1)
        {
            foodpackage.SetActive(false);
            toypackage.SetActive(false);
            clothesPackage.SetActive(false);
            page.Offer.SetActive(true);
        }
        Close_lastShop();
        lastBtn = page.On;
        lastUI = page.Ui;
        BG2.SetActive(page.Background);
        Dog.SetActive(page.DogShown);
        Gouwuche_T.SetActive(page.CartShown);
        Gouwuche.SetActive(page.CartShown);
        lastBtn.SetActive(true);
        lastUI.SetActive(true);
        if (page.Event != null) AnalysisHelper.trackEvent(page.Event);

        switch (kind)
        {
            case shopType.Food:
                foodpage = 1;
                foodContent.LocalPosition = default;
                UnlockReached(UI_Shop_Food.Find("Viewport/foodContent")!);
                ShowFoodPage();
                UpDatePackageBtn();
                break;
            case shopType.Toy:
                UnlockReached(UI_Shop_Toy.Find("Viewport/toyContent")!);
                ShowToyPage(1);
                break;
            case shopType.Package:
                libao1.Find("yigoumai")!.SetActive(GameBean.foodPackage == 1);
                libao2.Find("yigoumai")!.SetActive(GameBean.toyPackage == 1);
                libao3.Find("yigoumai")!.SetActive(GameBean.closePackage == 1);
                break;
        }
    }

    private Page[] Pages()
    {
        if (_pages.Length > 0) return _pages;
        _pages = new Page[5];
        _pages[(int)shopType.Diamond] = new(ShopDiamond_ON, UI_Shop_Diamond, false, true, false, null, null, "storepage_gemsopen");
        _pages[(int)shopType.Gold] = new(ShopGold_ON, UI_Shop_Gold, false, true, false, null, null, null);
        _pages[(int)shopType.Food] = new(ShopFood_ON, UI_Shop_Food, true, false, true, foodpackage, () => GameBean.foodPackage, null);
        _pages[(int)shopType.Toy] = new(ShopToy_ON, UI_Shop_Toy, true, false, true, toypackage, () => GameBean.toyPackage, null);
        _pages[(int)shopType.Package] = new(ShopPackage_ON, UI_Shop_Package, false, false, false, clothesPackage, () => GameBean.closePackage, "storepage_packopen");
        return _pages;
    }

    /// <summary>Unlocks, and saves as unlocked, every good of the row the player's level has reached.</summary>
    private static void UnlockReached(Node content)
    {
        for (var i = 0; i < content.ChildCount; i++)
        {
            var tile = content.GetChild(i);
            if (tile.GetComponent<Goods>() is not { } goods) continue;
            var open = goods.IsUnlocked || GameBean.playerLv >= goods.Row!.UnLocklevel;
            if (open) GameBean.saveGoodsLock(goods.Key, 1);
            tile.Find("Image_UnClock")!.SetActive(!open);
        }
    }

    /// <summary>The shop's close operation, also its entry on the panel stack.</summary>
    public bool CloseShop()
    {
        ForwordUnLock.SetActive(false);
        lack_Diamond.SetActive(false);
        GameControl.instance?.CloseNoneDiamondOrGold();
        clothesPackage.SetActive(false);
        toypackage.SetActive(false);
        foodpackage.SetActive(false);
        GameControl.instance?.CloseShop();
        return true;
    }

    public void Close_ForwordLock()
    {
        MusicControl.instance?.playSound(SoundName.ui_clickClose);
        ForwordUnLock.SetActive(false);
        nowLuck_name = "";
    }

    public void Close_lastShop()
    {
        lastBtn?.SetActive(false);
        lastUI?.SetActive(false);
    }

    /// <summary>Shows the early-unlock dialog for a locked good; <paramref name="name"/> is its saved key.</summary>
    public void AskForwordUnlock(string name, int price)
    {
        MusicControl.instance?.playSound(SoundName.ui_clickOpen);
        nowLuck_name = name;
        _forwardPrice = price;
        ForwordPrice.Content = price.ToString(CultureInfo.InvariantCulture);
        ForwordGoods.Sprite = World.Resources.Load<Sprite>("All/" + name);
        ForwordUnLock.SetActive(true);
        _unlockAsked.Arm(Clock);
    }

    /// <summary>Confirms the early unlock: the diamonds and the flag are written together.</summary>
    public void OnClick_ForwordBuy()
    {
        // A second tap on a dialog that is already closing finds nothing left to unlock.
        if (!ForwordUnLock.ActiveSelf || nowLuck_name.Length == 0 || _unlockAsked.Blocks(Clock)) return;
        var name = nowLuck_name;
        nowLuck_name = "";
        if (GameBean.GetGoodsLock(name) == 1)
        {
            ForwordUnLock.SetActive(false);
            return;
        }
        if (GameBean.playerDiamond < _forwardPrice)
        {
            ForwordUnLock.SetActive(false);
            lack_Diamond.SetActive(true);
            return;
        }
        using (var tx = GameBean.Transaction())
        {
            GameBean.saveGoodsLock(name, 1);
            GameBean.addPlayerDiamond(-_forwardPrice);
            tx.Commit();
        }
        if (obj != null)
        {
            obj.Find("Image_UnClock")!.SetActive(false);
            obj.Find("Txt_Food_Price")!.SetActive(true);
        }
        ForwordUnLock.SetActive(false);
        MusicControl.instance?.playSound(SoundName.ui_UnLuck);
        GameControl.instance?.Fun_Unlock_Item(name, 1, "");
        GameControl.instance?.UpdateGoldAndDiamond();
        UpdateMoney_Shop();
    }

    /// <summary>The shop's own too-few-diamonds dialog: to the diamond page.</summary>
    public void OnClick_LackDiamond()
    {
        lack_Diamond.SetActive(false);
        OnClick_Diamond();
    }

    public void Close_LackDiamond()
    {
        MusicControl.instance?.playSound(SoundName.ui_clickClose);
        lack_Diamond.SetActive(false);
    }

    public void Food_Right()
    {
        if (foodpage >= FoodPages) return;
        MusicControl.instance?.playSound(SoundName.ui_click);
        foodpage++;
        ShowFoodPage();
        UpDatePackageBtn();
    }

    public void Food_Left()
    {
        if (foodpage <= 1) return;
        MusicControl.instance?.playSound(SoundName.ui_click);
        foodpage--;
        ShowFoodPage();
        UpDatePackageBtn();
    }

    /// <summary>The arrows are dim at the ends of the food row.</summary>
    public void UpDatePackageBtn()
    {
        Btn_food_left.Sprite = foodpage == 1 ? left_an : left_liang;
        Btn_food_right.Sprite = foodpage == FoodPages ? right_an : right_liang;
        foodPageText.Content = foodpage + " / " + FoodPages;
    }

    public void Toy_Right()
    {
        if (toypage == 2) return;
        MusicControl.instance?.playSound(SoundName.ui_click);
        ShowToyPage(2);
    }

    public void Toy_Left()
    {
        if (toypage == 1) return;
        MusicControl.instance?.playSound(SoundName.ui_click);
        ShowToyPage(1);
    }

    // The row slides by whole pages; only the tiles of the page in view are shown.
    private void ShowFoodPage()
    {
        var x = -(foodpage - 1) * FoodPageWidth;
        foodContent.LocalPosition = new System.Numerics.Vector3(x, 0, 0);
        for (var i = 0; i < foodContent.ChildCount; i++)
        {
            var tile = foodContent.GetChild(i);
            var left = tile.LocalPosition.X + x;
            tile.SetActive(left > -FoodPageWidth / 2 && left < FoodPageWidth / 2);
        }
    }

    private void ShowToyPage(int page)
    {
        toypage = page;
        foreach (var tile in Page1_Toys) tile.SetActive(page == 1);
        foreach (var tile in Page2_Toys) tile.SetActive(page == 2);
        Btn_toy_left.Sprite = page == 1 ? left_an : left_liang;
        Btn_toy_right.Sprite = page == 2 ? right_an : right_liang;
        toyPageText.Content = page + " / 2";
    }

    public void OnClick_FoodPackage()
    {
        if (GameBean.foodPackage != 1) SdkContorl.onBilling(FoodPackCode);
    }

    public void OnClick_ToyPackage()
    {
        if (GameBean.toyPackage != 1) SdkContorl.onBilling(ToyPackCode);
    }

    public void OnCliCk_ClothesPackage()
    {
        if (GameBean.closePackage != 1) SdkContorl.onBilling(ClothesPackCode);
    }

    /// <summary>Closes a pack's pop-up offer.</summary>
    public void ClosePackageOffer(Node offer)
    {
        MusicControl.instance?.playSound(SoundName.ui_clickClose);
        offer.SetActive(false);
    }

    /// <summary>Exchanges diamonds for gold; the choice is the exchange card, 0 to 5.</summary>
    public void OnClick_Gold(int choice)
    {
        if (choice < 0 || choice >= GoldExchange.Length) return;
        var (price, gold) = GoldExchange[choice];
        var home = GameControl.instance!;
        if (GameBean.playerDiamond < price)
        {
            home.OpenNoneDiamond();
            return;
        }
        // Gold beyond the purse's limit would be lost, so the trade is not made.
        if (!GameBean.HasRoomForGold(gold))
        {
            home.TipTip(GameTexts.Get("shop_full"));
            return;
        }
        MusicControl.instance?.playSound(SoundName.ui_GetReword);
        var clock = GameDateControl.instance!;
        using (var tx = GameBean.Transaction())
        {
            clock.update_Message(Icon_Main.Gold, gold);
            clock.update_Message(Icon_Main.Diamond, -price);
            tx.Commit();
        }
        UpdateMoney_Shop();
    }

    /// <summary>The cart bounces as a bought good lands in it.</summary>
    public void BumpCart()
    {
        World.Tweens.KillAll(Gouwuche);
        Gouwuche.LocalScale = System.Numerics.Vector3.One;
        Gouwuche.DOPunchScale(new System.Numerics.Vector3(0.15f), 0.3f);
    }

    /// <summary>A diamond pack's button: its purchase code goes to the store.</summary>
    public void OnCliCk_BuyDiamond(int code) => SdkContorl.onBilling(code);

    public void UpdateMoney_Shop()
    {
        Txt_Gold.Content = GameBean.playerGolds.ToString(CultureInfo.InvariantCulture);
        Txt_Diamond.Content = GameBean.playerDiamond.ToString(CultureInfo.InvariantCulture);
    }
}
