using System.Globalization;
using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// A food or toy tile of the shop: its name, price and lock from the table row of its id, and its buy
/// button, which sells one piece at a time. A tile is a food under "foodContent" and a toy under
/// "toyContent".
/// </summary>
public sealed class Goods : Component, IFollowsLanguage
{
    private const float FlySeconds = 1f;

    public int id;
    public PayType type;
    public int price_Gold, price_Diamond;
    public Text _name = null!, jiesuodengji = null!;

    private bool IsFood => Node.Parent?.Name == "foodContent";
    private bool IsToy => Node.Parent?.Name == "toyContent";

    /// <summary>The table row of this tile, or null when it sits in neither row.</summary>
    public ShopData? Row => IsFood ? GameData.foodshopDataList[id] : IsToy ? GameData.toyshopDataList[id] : null;

    /// <summary>The saved key of the good: "food_" or "toy_" and the id.</summary>
    public string Key => (IsFood ? "food_" : "toy_") + id;

    public bool IsUnlocked => (IsFood ? GameBean.GetFoodLock(id) : GameBean.GetToyLock(id)) == 1;

    private int Owned => IsFood ? GameBean.GetNumber_Food(id) : GameBean.GetNumber_Toy(id);

    protected override void OnEnable() => setDate();

    /// <summary>Writes the name, the price and the lock of the row; saves the unlock the level has reached.</summary>
    public void setDate()
    {
        if (Row is not { } row) return;
        if (GameBean.playerLv >= row.UnLocklevel) GameBean.saveGoodsLock(Key, 1);
        var gold = row.shopType == PayType.Gold;
        Node.Find("Txt_Food_Price/Image_Type")!.GetComponent<Image>()!.Sprite =
            World.Resources.Load<Sprite>(gold ? "Gold_Diamond_sprite/Gold" : "Gold_Diamond_sprite/Diamonds");
        Node.Find("Txt_Food_Price")!.GetComponent<Text>()!.Content = (gold ? row.Pay_Gold : row.Pay_Diamond).ToString(CultureInfo.InvariantCulture);
        var open = IsUnlocked;
        Node.Find("Txt_Food_Price")!.SetActive(open);
        Node.Find("Image_UnClock")!.SetActive(!open);
        _name.Content = Languages.Pick(row.shopName, row.EngLishName);
        jiesuodengji.Content = Languages.Pick(row.UnLocklevel + "级解锁", "Level " + row.UnLocklevel + " unlock");
    }

    public void ShowLanguage() => setDate();

    public void BuyFood() => Buy();

    public void BuyToy() => Buy();

    // One piece: the price is taken and the piece given in one store transaction.
    private void Buy()
    {
        var shop = ShopController.instance!;
        var home = GameControl.instance!;
        if (Row is not { } row) return;
        shop.obj = Node;
        if (!IsUnlocked)
        {
            shop.AskForwordUnlock(Key, row.ForwardDiamond);
            return;
        }
        type = row.shopType;
        price_Gold = row.Pay_Gold;
        price_Diamond = row.Pay_Diamond;
        if (!CanPay(shop, home))
        {
            home.UpdateFoodTool();
            home.UpdateToyTool();
            return;
        }
        if (Owned >= GameBean.MaxItemCount)
        {
            home.TipTip(GameTexts.Get("shop_full"));
            return;
        }
        using (var tx = GameBean.Transaction())
        {
            if (type == PayType.Gold) GameBean.addPlayerGolds(-price_Gold);
            else GameBean.addPlayerDiamond(-price_Diamond);
            if (IsFood) GameBean.saveNumber_Food(id, 1);
            else GameBean.saveNumber_Toy(id, 1);
            tx.Commit();
        }
        shop.UpdateMoney_Shop();
        home.UpdateGoldAndDiamond();
        MusicControl.instance?.playSound(SoundName.ui_BuyShopping);
        Creat_Fly_gouwuche(IsFood ? "food/food_" : "toy/toy_", id);
    }

    private bool CanPay(ShopController shop, GameControl home)
    {
        switch (type)
        {
            case PayType.Gold when GameBean.playerGolds < price_Gold:
                home.OpenNoneGold();
                return false;
            case PayType.Diamond when GameBean.playerDiamond < price_Diamond:
                shop.lack_Diamond.SetActive(true);
                return false;
            case PayType.NULL:
                return false;
            default:
                return true;
        }
    }

    /// <summary>Flies a copy of the good's icon from the tile into the cart, where it stays until the shop opens again.</summary>
    public void Creat_Fly_gouwuche(string prefix, int itemId)
    {
        var shop = ShopController.instance!;
        var holder = shop.gouwuche;
        var template = shop.good_FT;
        var icon = holder.Add("good_FT");
        icon.Rect = new UIRect { Size = template.Node.Rect!.Size };
        icon.AddComponent(new Image { Sprite = World.Resources.Load<Sprite>(prefix + itemId), RaycastTarget = false });
        var from = UILayout.Resolve(Node);
        var to = UILayout.Resolve(holder);
        var start = (from.Center - to.Center) / to.Scale;
        icon.LocalPosition = new Vector3(start, 0);
        // Each icon comes to rest at its own spot in the basket, so the cart visibly fills up.
        var n = holder.ChildCount - 1;
        var rest = new Vector3((n % 5 - 2) * 14f, (n / 5 % 3) * 10f, 0);
        icon.DOLocalMove(rest, FlySeconds).SetEase(Ease.InOutQuad);
        icon.DOScale(0.45f, FlySeconds).SetEase(Ease.InQuad).OnComplete(shop.BumpCart);
    }
}
