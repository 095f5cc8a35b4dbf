using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The limited offer's HUD button and panel, and the special-price pack panel.</summary>
public sealed class HomeOffer
{
    private readonly GameControl _home;

    public HomeOffer(GameControl home) => _home = home;

    public Node Btn_Discounts_C = null!;
    public Node UI_Xianshitehui = null!, UI_Tehui = null!;

    /// <summary>True while the offer's 48 hours run.</summary>
    private bool OfferRunning => GameBean.firstGameTime - _home.World.Clock.Now >= TimeSpan.Zero;

    /// <summary>The offer's button shows while its time runs, after the guide, until both deals are taken, where the ad icons fit.</summary>
    public void UpdateDiscountsButton()
    {
        var show = GameBean.isDoneGuide == 1 && OfferRunning && (GameBean.xianshitehuiL == 0 || GameBean.xianshitehuiR == 0) && _home.rooms.Current.AdIconsFit;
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

    /// <summary>The offer panel's entry on the panel stack; the stack knows it by this name.</summary>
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

    public void Close_TeHui()
    {
        FrameworkInit.instance?.QueueRemove(nameof(OnCloseTeHui));
        OnCloseTeHui();
    }

    /// <summary>The pack panel's entry on the panel stack; the stack knows it by this name.</summary>
    public bool OnCloseTeHui()
    {
        ADController.instance?.ShowBannerAD();
        MusicControl.instance?.playSound(SoundName.ui_clickClose);
        UI_Tehui.SetActive(false);
        return true;
    }
}
