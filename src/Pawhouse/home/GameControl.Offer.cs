using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The limited offer's HUD button and panel, and the special-price pack panel.</summary>
public sealed partial class GameControl
{
    public Node Btn_Discounts_C = null!;
    public Node UI_Xianshitehui = null!, UI_Tehui = null!;

    /// <summary>True while the offer's 48 hours run.</summary>
    public bool OfferRunning => GameBean.firstGameTime - Clock.Now >= TimeSpan.Zero;

    /// <summary>The offer's button shows while its time runs, after the guide, until both deals are taken, where the ad icons fit.</summary>
    public void UpdateDiscountsButton()
    {
        var show = GameBean.isDoneGuide == 1 && OfferRunning && (GameBean.xianshitehuiL == 0 || GameBean.xianshitehuiR == 0) && rooms.Current.AdIconsFit;
        if (Btn_Discounts_C.ActiveSelf != show) Btn_Discounts_C.SetActive(show);
    }

    public void OnClick_Discounts()
    {
        MetaBridge.HideBanner();
        MusicControl.instance?.playSound(SoundName.ui_clickOpen);
        FrameworkInit.instance?.QueueRemove(nameof(OnCloseDiscounts));
        FrameworkInit.instance?.addPanel(UI_Xianshitehui, OnCloseDiscounts);
        UI_Xianshitehui.SetActive(true);
    }

    public void CloseDiscounts()
    {
        ADController.instance?.ShowBannerAD();
        MusicControl.instance?.playSound(SoundName.ui_clickClose);
        UI_Xianshitehui.SetActive(false);
    }

    public bool OnCloseDiscounts()
    {
        CloseDiscounts();
        return true;
    }

    public void Close_Discounts()
    {
        FrameworkInit.instance?.QueueRemove(nameof(OnCloseDiscounts));
        CloseDiscounts();
    }

    /// <summary>Opens the special-price pack over the offer.</summary>
    public void OnClick_TeHui()
    {
        MusicControl.instance?.playSound(SoundName.ui_clickOpen);
        FrameworkInit.instance?.QueueRemove(nameof(OnCloseTeHui));
        FrameworkInit.instance?.addPanel(UI_Tehui, OnCloseTeHui);
        UI_Tehui.SetActive(true);
    }

    /// <summary>Buys the special-price pack: 150 diamonds, 1000 gold and 5 of food 1.</summary>
    public void BuyTeJia() => SdkContorl.onBilling(Product.SpecialPack);

    public void Close_TeHui()
    {
        FrameworkInit.instance?.QueueRemove(nameof(OnCloseTeHui));
        OnCloseTeHui();
    }

    public bool OnCloseTeHui()
    {
        ADController.instance?.ShowBannerAD();
        MusicControl.instance?.playSound(SoundName.ui_clickClose);
        UI_Tehui.SetActive(false);
        return true;
    }
}
