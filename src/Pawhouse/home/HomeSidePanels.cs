using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The HUD's side buttons: the first-purchase pack and the draw on the panel stack, the photo panel
/// with its one-time share reward, the rating prompt, the service pages, and which ad buttons show.
/// </summary>
public sealed class HomeSidePanels
{
    private const int FirstPayCode = 8;
    private const int ShareDiamonds = 20;
    private const float ShareRewardAfter = 1f;
    private const int RateAfterNo = 3, RateAfterClose = 6;

    private readonly GameControl _home;

    public HomeSidePanels(GameControl home) => _home = home;

    /// <summary>The left column of side buttons (the offer, the first-purchase pack, the service pages and rating).</summary>
    public Node SideButtons_Left = null!;
    public Node Btn_FirstPay = null!, Btn_Draw = null!, Btn_ScreenShot = null!, Btn_WaitchTV = null!;
    public Node Btn_JiFenqiang_C = null!, Btn_MoreGame_C = null!, Btn_WuXing_C = null!;
    public Node Btn_SharePhoto = null!, Btn_SavePhoto = null!, Btn_SavePhotoOK = null!;
    public Node UI_FirstPay = null!, UI_ScreenShot = null!, UI_SavePhoto_OK = null!, UI_Draw = null!, UI_WuXing = null!;
    public Node shareGift = null!;
    public int iconIndex;

    /// <summary>The saved-photo notice's text: where the photos are kept.</summary>
    public Text txt_SavePhotoPath = null!;

    /// <summary>Binds the side buttons, once before the first frame.</summary>
    public void BindSideButtons()
    {
        Bind(Btn_FirstPay, OnClick_FirstPay);
        Bind(Btn_Draw, OnClick_Draw);
        Bind(Btn_ScreenShot, OnClick_ScreenShot);
        Bind(Btn_WaitchTV, OnClick_WaitchTV);
        Bind(Btn_JiFenqiang_C, OnClick_JiFenqiang);
        Bind(Btn_MoreGame_C, OnClick_MoreGame);
        Bind(Btn_WuXing_C, OnClick_WuXing);
    }

    /// <summary>The side buttons come after the guide; the service pages and rating only when a service can answer them.</summary>
    public void ShowSideButtons()
    {
        var guideDone = GameBean.isDoneGuide == 1;
        Btn_Draw.SetActive(guideDone);
        Btn_ScreenShot.SetActive(guideDone);
        Btn_JiFenqiang_C.SetActive(guideDone && MetaBridge.HasOffer());
        Btn_MoreGame_C.SetActive(guideDone && MetaBridge.HasMore());
        Btn_WuXing_C.SetActive(guideDone && GameBean.isRateGame == 0 && MetaBridge.isPhonePlatform());
    }

    private static void Bind(Node button, Action click) => button.GetComponent<Button>()!.AddListener(click);

    public void OnClick_FirstPay()
    {
        MetaBridge.HideBanner();
        Sound(SoundName.ui_clickOpen);
        OpenOnStack(UI_FirstPay, OnCloseFirstPay);
    }

    public void CloseFirstPay()
    {
        ADController.instance?.ShowBannerAD();
        Sound(SoundName.ui_clickClose);
        UI_FirstPay.SetActive(false);
    }

    public bool OnCloseFirstPay()
    {
        CloseFirstPay();
        return true;
    }

    public void Close_FirstPay()
    {
        FrameworkInit.instance?.QueueRemove(nameof(OnCloseFirstPay));
        CloseFirstPay();
    }

    public void OnClick_Closefirstpay() => Close_FirstPay();

    public void Buy_FirstPay() => SdkContorl.onBilling(FirstPayCode);

    public void OnClick_Draw()
    {
        Sound(SoundName.ui_clickOpen);
        OpenOnStack(UI_Draw, OnCloseDraw);
    }

    public void CloseDraw()
    {
        Sound(SoundName.ui_clickClose);
        UI_Draw.SetActive(false);
    }

    public bool OnCloseDraw()
    {
        CloseDraw();
        return true;
    }

    public void Close_Draw()
    {
        FrameworkInit.instance?.QueueRemove(nameof(OnCloseDraw));
        CloseDraw();
    }

    // A second open of a panel already shown must not leave two entries behind.
    private static void OpenOnStack(Node panel, Func<bool> close)
    {
        FrameworkInit.instance?.QueueRemove(close.Method.Name);
        FrameworkInit.instance?.addPanel(panel, close);
        panel.SetActive(true);
    }

    public void OnClick_ScreenShot()
    {
        Sound(SoundName.ui_camera);
        UI_ScreenShot.SetActive(true);
        shareGift.SetActive(GameBean.isShare == 0);
        FrameworkInit.instance?.QueueRemove(nameof(OnCloseScreenShot));
        FrameworkInit.instance?.addPanel(UI_ScreenShot, OnCloseScreenShot);
    }

    public void Close_ScreenShot()
    {
        FrameworkInit.instance?.QueueRemove(nameof(OnCloseScreenShot));
        OnCloseScreenShot();
    }

    /// <summary>The screenshot panel's entry on the panel stack, so the back key closes it too.</summary>
    public bool OnCloseScreenShot()
    {
        Sound(SoundName.ui_clickClose);
        UI_SavePhoto_OK.SetActive(false);
        UI_ScreenShot.SetActive(false);
        return true;
    }

    /// <summary>Shares the newest photo; before one is taken there is nothing to share, and the notice says so.</summary>
    public void OnClick_SharePhoto()
    {
        Sound(SoundName.ui_click);
        if (!PhotoTaken)
        {
            ShowPhotoNotice(GameTexts.Get("photo_none"));
            return;
        }
        ADController.instance?.ShowShare();
        _home.StartCoroutine(ShareCallback());
    }

    /// <summary>The share reward comes once in the game's life, a second after the request, whatever the share did.</summary>
    public IEnumerator<object?> ShareCallback()
    {
        yield return WaitCache.inst.waitForSeconds(ShareRewardAfter);
        if (GameBean.isShare != 0) yield break;
        using (var change = GameBean.Transaction())
        {
            GameBean.isShare = 1;
            GameBean.saveShareStateData();
            GameDateControl.instance?.update_Message(Icon_Main.Diamond, ShareDiamonds);
            change.Commit();
        }
        shareGift.SetActive(false);
    }

    /// <summary>Photos are kept as they are taken; this tells the player where to find them.</summary>
    public void OnClick_SavePhoto()
    {
        Sound(SoundName.ui_GetReword);
        ShowPhotoNotice(PhotoTaken ? GameTexts.Get("photo_saved") + "\n" + PhotoController.PhotoFolder : GameTexts.Get("photo_none"));
    }

    private static bool PhotoTaken => PhotoController.instance?.mTexture != null;

    private void ShowPhotoNotice(string text)
    {
        txt_SavePhotoPath.Content = text;
        UI_SavePhoto_OK.SetActive(true);
    }

    public void OnClick_SavePhotoOK()
    {
        Sound(SoundName.ui_click);
        UI_SavePhoto_OK.SetActive(false);
    }

    public void OnClick_WuXing() => UI_WuXing.SetActive(true);

    public void GoWuXing()
    {
        Sound(SoundName.ui_click);
        ADController.instance?.ShowWuXing();
        using var change = GameBean.Transaction();
        GameBean.isRateGame = 1;
        GameBean.saveRateData();
        change.Commit();
        UI_WuXing.SetActive(false);
        Btn_WuXing_C.SetActive(false);
    }

    public void NoWuXing()
    {
        Sound(SoundName.ui_click);
        PutOffRating(RateAfterNo);
    }

    public void CloseWuXing()
    {
        Sound(SoundName.ui_clickClose);
        PutOffRating(RateAfterClose);
    }

    private void PutOffRating(int games)
    {
        UI_WuXing.SetActive(false);
        Btn_WuXing_C.SetActive(false);
        GameBean.numberShowWuXing = games;
        GameBean.saveNumberShowWuXing();
    }

    public void OnClick_JiFenqiang()
    {
        Sound(SoundName.ui_click);
        ADController.instance?.ShowJiFenQiangAD();
    }

    public void OnClick_MoreGame()
    {
        Sound(SoundName.ui_click);
        ADController.instance?.ShowMoreGameAD();
    }

    public void OnClick_WaitchTV() { }

    /// <summary>Hides the ad-related buttons and the potion prompt (rooms that have no place for them).</summary>
    public void HideIcon_AD()
    {
        Btn_JiFenqiang_C.SetActive(false);
        Btn_MoreGame_C.SetActive(false);
        _home.offer.Btn_Discounts_C.SetActive(false);
        Btn_FirstPay.SetActive(false);
        _home.UI_LivingRoom.SetActive(false);
    }

    /// <summary>At a level-up in the living room: the offer's button while it runs, the first-purchase button one time in three.</summary>
    public void ShowIcon_AD()
    {
        if (_home.CurrentRoom != _home.LivingRoom || GameBean.isDoneGuide != 1) return;
        iconIndex = GameBean.firstPay == 1 ? 2 : 3;
        // While the offer runs and a deal is left.
        _home.offer.UpdateDiscountsButton();
        iconIndex = _home.World.Random.Range(0, iconIndex);
        Btn_FirstPay.SetActive(iconIndex == 2);
        Btn_JiFenqiang_C.SetActive(false);
        Btn_MoreGame_C.SetActive(false);
    }

    private static void Sound(SoundName name) => MusicControl.instance?.playSound(name);
}
