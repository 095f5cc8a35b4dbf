using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The home's names for the limited offer and the special-price pack, which <see cref="HomeOffer"/> runs.</summary>
public sealed partial class GameControl
{
    public readonly HomeOffer offer;

    public Node Btn_Discounts_C { get => offer.Btn_Discounts_C; set => offer.Btn_Discounts_C = value; }
    public Node UI_Xianshitehui { get => offer.UI_Xianshitehui; set => offer.UI_Xianshitehui = value; }
    public Node UI_Tehui { get => offer.UI_Tehui; set => offer.UI_Tehui = value; }

    public void UpdateDiscountsButton() => offer.UpdateDiscountsButton();

    public void OnClick_Discounts() => offer.OnClick_Discounts();

    public void CloseDiscounts() => offer.CloseDiscounts();

    public bool OnCloseDiscounts() => offer.OnCloseDiscounts();

    public void Close_Discounts() => offer.Close_Discounts();

    public void OnClick_TeHui() => offer.OnClick_TeHui();

    /// <summary>Buys the special-price pack: 150 diamonds, 1000 gold and 5 of food 1.</summary>
    public void BuyTeJia() => SdkContorl.onBilling(Product.SpecialPack);

    public void Close_TeHui() => offer.Close_TeHui();
}
