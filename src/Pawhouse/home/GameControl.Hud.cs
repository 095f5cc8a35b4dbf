using System.Globalization;
using Pawhouse.Engine;

namespace Pawhouse;

public sealed partial class GameControl
{
    /// <summary>Shows a food's button only while one is owned, with its count; the add button stays.</summary>
    public void UpdateFoodTool()
    {
        if (foodTool?.Food_tool is not { } strip) return;
        var count = strip.ChildCount;
        for (var i = 0; i < count - 1; i++)
        {
            var button = strip.GetChild(i);
            var owned = GameBean.GetNumber_Food(i);
            button.SetActive(owned > 0);
            if (owned > 0) Count(button, "Txt_FoodNum", owned);
        }
        if (count > 0) strip.GetChild(count - 1).SetActive(true);
    }

    /// <summary>Every toy stays in its strip, with its owned count (also 0).</summary>
    public void UpdateToyTool()
    {
        if (toyTool?.toy_tool is not { } toys) return;
        for (var i = 0; i < toys.ChildCount - 1; i++)
        {
            var button = toys.GetChild(i);
            button.SetActive(true);
            Count(button, "Txt_ToyNum", GameBean.GetNumber_Toy(i));
        }
    }

    private static void Count(Node button, string label, int owned)
    {
        if (button.Find(label)?.GetComponent<Text>() is { } text) text.Content = owned.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateGoldAndDiamond() => GameDateControl.instance?.ShowMoney();

    /// <summary>The draw button's red dot while draws are left today.</summary>
    public void choujiangHongdian() => xiaohongdian_fanpai.SetActive(GameBean.Get_LastTime_Choujiang() > 0);

    /// <summary>True when the pointer is over the HUD, so a world touch there is ignored.</summary>
    public bool CheckUIRaycast() => checkUIRaycast.CheckGuiRaycastObjects();

    /// <summary>Shows the toast with <paramref name="text"/>; it fades by itself.</summary>
    public void TipTip(string text)
    {
        UI_Tip.SetActive(true);
        txt_Tip.Content = text;
        UI_Tip.GetComponent<CanvasGroup>()!.Alpha = 1f;
    }

    public void OpenNoneGold()
    {
        UI_LackGold.SetActive(true);
        DialogText(UI_LackGold).Content = Languages.Pick("金币不足，是否购买？", "Not enough coins.  Do you want  to buy?");
    }

    public void OpenNoneDiamond()
    {
        UI_LackDiamond.SetActive(true);
        DialogText(UI_LackDiamond).Content = Languages.Pick("你的钻石不足，是否购买？", "Not enough gems. Do you want to buy some?");
    }

    public void CloseNoneDiamondOrGold()
    {
        UI_LackGold.SetActive(false);
        UI_LackDiamond.SetActive(false);
    }

    private static Text DialogText(Node dialog) => dialog.Find("frame/t_text")!.GetComponent<Text>()!;

    public void OnClick_Gold() => OpenShop(shopType.Gold);
    public void OnClick_Diamond() => OpenShop(shopType.Diamond);
    public void OpenShopPackage() => OpenShop(shopType.Package);
    public void OnClick_Food() => OpenShop(shopType.Food);
    public void OnClick_Toys() => OpenShop(shopType.Toy);

    // The shop puts itself on the panel stack each time it is shown.
    private void OpenShop(shopType page)
    {
        UI_Shoping.SetActive(true);
        ShopController.instance?.ShopType(page);
    }

    /// <summary>Closes the shop; it is also the shop's entry on the panel stack, so it reports the panel closed.</summary>
    public bool CloseShop()
    {
        MusicControl.instance?.playSound(SoundName.ui_clickClose);
        UI_Shoping.SetActive(false);
        CloseNoneDiamondOrGold();
        return true;
    }

    public void Close_Shopping()
    {
        if (ShopController.instance is { } shop) shop.CloseShop();
        else CloseShop();
        FrameworkInit.instance?.QueueRemove("CloseShop");
    }
}
