using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// Starts real-money purchases by purchase code and fulfils them: grants each product's goods and, after
/// any purchase, removes the ads for good. Lives on the start-up object for the whole run.
/// </summary>
public sealed class SdkContorl : Component
{
    public static SdkContorl? instance { get => GameSession.Current.SdkContorl; set => GameSession.Current.SdkContorl = value; }

    /// <summary>The store ids; the purchase code is the index.</summary>
    public static readonly string[] iapAndroidList = Product.All.Select(p => p.Id).ToArray();

    private Node? _notice;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        MetaBridge.PurchaseItemComplete -= successCallBack;
        MetaBridge.PurchaseItemComplete += successCallBack;
    }

    protected override void OnDestroy()
    {
        MetaBridge.PurchaseItemComplete -= successCallBack;
        if (instance == this) instance = null;
    }

    /// <summary>
    /// A buy button: asks the store for the product of <paramref name="iapId"/>. Without a service no
    /// purchase could ever complete, so a notice says so instead of a button that seems dead.
    /// </summary>
    public static void onBilling(int iapId)
    {
        if (iapId < 0 || iapId >= iapAndroidList.Length) return;
        MusicControl.instance?.playSound(SoundName.ui_click);
        if (!MetaBridge.isPhonePlatform())
        {
            instance?.ShowUnavailable();
            return;
        }
        FrameworkInit.PayStarting = true;
        MetaBridge.PurchaseItem(iapAndroidList[iapId]);
    }

    /// <summary>The store's answer: 0 success, 1 failure, 2 cancelled.</summary>
    public void successCallBack(int result, string iapID)
    {
        FrameworkInit.PayStarting = false;
        switch (result)
        {
            case 0:
                SuccessCallBack(iapID);
                MetaBridge.StatisticsCustomEvent(iapID + "购买成功");
                break;
            case 1:
                MetaBridge.StatisticsCustomEvent(iapID + "购买失败");
                break;
            case 2:
                MetaBridge.StatisticsCustomEvent(iapID + "购买取消");
                break;
        }
    }

    /// <summary>
    /// Grants the product <paramref name="key"/>: its goods, its bought flag and the removal of the ads,
    /// all in one store write. An offer sold once that was bought before grants nothing more; an id
    /// outside the table grants no goods but still removes the ads.
    /// </summary>
    public void SuccessCallBack(string key)
    {
        var code = Product.CodeOf(key);
        var product = code >= 0 ? Product.All[code] : null;
        if (product?.Revenue is { } revenue) AnalysisHelper.payEvent(revenue);
        if (product?.Once is { } once && once.Get() == 1) return;
        using (var tx = GameBean.Transaction())
        {
            if (product != null) Grant(product);
            GameBean.saveAdsState();
            GameBean.saveIsNoAD();
            GameBean.saveGameData();
            tx.Commit();
        }
        ShowBought(code);
        if (GameControl.instance is { } home)
            foreach (var node in home.NoADs) node?.SetActive(false);
        MusicControl.instance?.playSound(SoundName.ui_GetReword);
    }

    private static void Grant(Product product)
    {
        var clock = GameDateControl.instance;
        if (product.Diamonds > 0)
        {
            if (clock != null) clock.update_Message(Icon_Main.Diamond, product.Diamonds);
            else GameBean.addPlayerDiamond(product.Diamonds);
        }
        if (product.Gold > 0)
        {
            if (clock != null) clock.update_Message(Icon_Main.Gold, product.Gold);
            else GameBean.addPlayerGolds(product.Gold);
        }
        foreach (var (id, count) in product.Foods ?? []) GameBean.saveNumber_Food(id, count);
        foreach (var (id, count) in product.Toys ?? []) GameBean.saveNumber_Toy(id, count);
        if (product.Clothes) GameBean.SetBuyGiftPackage();
        if (product.Once is { } once)
        {
            once.Set(1);
            GameBean.Store.SetInt(once.Key, 1);
        }
    }

    /// <summary>The scene's answer to a purchase: bought offers are put away and the money texts refreshed.</summary>
    private static void ShowBought(int code)
    {
        var shop = ShopController.instance;
        shop?.UpdateMoney_Shop();
        switch (code)
        {
            case Product.FoodPack when shop != null:
                shop.foodpackage.SetActive(false);
                shop.libao1.Find("yigoumai")?.SetActive(true);
                break;
            case Product.ToyPack when shop != null:
                shop.toypackage.SetActive(false);
                shop.libao2.Find("yigoumai")?.SetActive(true);
                break;
            case Product.LimitedLeft:
                // The offer closes with the deal shown as taken; the diamond panel shows what it gave.
                if (XianShiTeHui.instance is { } offer) offer.beimianL.SetActive(true);
                if (GameControl.instance is { } home)
                {
                    home.Close_Discounts();
                    home.UpdateDiscountsButton();
                }
                break;
            case Product.FirstPay:
                GameControl.instance?.UI_Got.SetActive(true);
                break;
            case Product.ClothesPack:
                if (shop != null)
                {
                    shop.clothesPackage.SetActive(false);
                    shop.libao3.Find("yigoumai")?.SetActive(true);
                }
                ClothesRoomController.inatances?.UpdateGiftPackage();
                break;
        }
    }

    /// <summary>Restored purchases arrive only when the service sends them by itself.</summary>
    public static void PurchaseRestore() => MetaBridge.PurchaseRestore();

    private void ShowUnavailable()
    {
        if (_notice == null || _notice.IsDestroyed)
        {
            var canvas = UiKit.Canvas(Node, "BillingCanvas", ServiceCanvas.SortOrder);
            _notice = NoticeDialog.Show(canvas, GameTexts.Get("billing_unavailable"));
        }
        else _notice.SetActive(true);
    }
}
