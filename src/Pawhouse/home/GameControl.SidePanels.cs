/*
 * Lets buttons and scripts reach the side buttons and their panels through GameControl, while one
 * HomeSidePanels keeps the nodes and does the work. Properties pass reads and writes through and
 * methods pass the call and its result, so nothing is cached here that could drift from the
 * helper. Start calls BindSideButtons on the helper itself, then Init, which calls ShowSideButtons
 * before it resets the rooms.
 */
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The home's names for the HUD's side buttons and their panels, which <see cref="HomeSidePanels"/> runs.</summary>
public sealed partial class GameControl
{
    /// <summary>
    /// Created in the constructor just before guide, so HomeSidePanels receives a GameControl whose
    /// guide field is still null. The forwards below have no null check and rely on the constructor
    /// having set this field.
    /// </summary>
    public readonly HomeSidePanels sidePanels;

    public Node SideButtons_Left { get => sidePanels.SideButtons_Left; set => sidePanels.SideButtons_Left = value; }
    public Node Btn_FirstPay { get => sidePanels.Btn_FirstPay; set => sidePanels.Btn_FirstPay = value; }
    public Node Btn_Draw { get => sidePanels.Btn_Draw; set => sidePanels.Btn_Draw = value; }
    public Node Btn_ScreenShot { get => sidePanels.Btn_ScreenShot; set => sidePanels.Btn_ScreenShot = value; }
    public Node Btn_WaitchTV { get => sidePanels.Btn_WaitchTV; set => sidePanels.Btn_WaitchTV = value; }
    public Node Btn_JiFenqiang_C { get => sidePanels.Btn_JiFenqiang_C; set => sidePanels.Btn_JiFenqiang_C = value; }
    public Node Btn_MoreGame_C { get => sidePanels.Btn_MoreGame_C; set => sidePanels.Btn_MoreGame_C = value; }
    public Node Btn_WuXing_C { get => sidePanels.Btn_WuXing_C; set => sidePanels.Btn_WuXing_C = value; }
    public Node Btn_SharePhoto { get => sidePanels.Btn_SharePhoto; set => sidePanels.Btn_SharePhoto = value; }
    public Node Btn_SavePhoto { get => sidePanels.Btn_SavePhoto; set => sidePanels.Btn_SavePhoto = value; }
    public Node Btn_SavePhotoOK { get => sidePanels.Btn_SavePhotoOK; set => sidePanels.Btn_SavePhotoOK = value; }
    public Node UI_FirstPay { get => sidePanels.UI_FirstPay; set => sidePanels.UI_FirstPay = value; }
    /// <summary>
    /// Init hides this node without a null check, so it must be assigned before Start; a rerun of
    /// Init also hides a draw panel that is showing.
    /// </summary>
    public Node UI_Draw { get => sidePanels.UI_Draw; set => sidePanels.UI_Draw = value; }
    public Node UI_ScreenShot { get => sidePanels.UI_ScreenShot; set => sidePanels.UI_ScreenShot = value; }
    /// <summary>The screenshot panel under the name the photo flow uses.</summary>
    public Node UI_ScrentShot => sidePanels.UI_ScreenShot;
    public Node UI_WuXing { get => sidePanels.UI_WuXing; set => sidePanels.UI_WuXing = value; }
    public Node UI_SavePhoto_OK { get => sidePanels.UI_SavePhoto_OK; set => sidePanels.UI_SavePhoto_OK = value; }
    public Node shareGift { get => sidePanels.shareGift; set => sidePanels.shareGift = value; }
    public Text txt_SavePhotoPath { get => sidePanels.txt_SavePhotoPath; set => sidePanels.txt_SavePhotoPath = value; }
    /// <summary>
    /// A compound write works on the helper's value: with 2 stored there, iconIndex += 1 here reads
    /// 2 and stores 3 in sidePanels.
    /// </summary>
    public int iconIndex { get => sidePanels.iconIndex; set => sidePanels.iconIndex = value; }

    public void OnClick_FirstPay() => sidePanels.OnClick_FirstPay();
    public void CloseFirstPay() => sidePanels.CloseFirstPay();
    /// <summary>
    /// Returns a bool like OnCloseTask, the callback that OnClick_Task hands to addPanel, so the
    /// result must survive any change here.
    /// </summary>
    public bool OnCloseFirstPay() => sidePanels.OnCloseFirstPay();
    public void Close_FirstPay() => sidePanels.Close_FirstPay();
    public void OnClick_Closefirstpay() => sidePanels.OnClick_Closefirstpay();
    public void Buy_FirstPay() => sidePanels.Buy_FirstPay();

    public void OnClick_Draw() => sidePanels.OnClick_Draw();
    public void CloseDraw() => sidePanels.CloseDraw();
    public bool OnCloseDraw() => sidePanels.OnCloseDraw();
    public void Close_Draw() => sidePanels.Close_Draw();

    public void OnClick_ScreenShot() => sidePanels.OnClick_ScreenShot();
    public void Close_ScreenShot() => sidePanels.Close_ScreenShot();
    public void OnClick_SharePhoto() => sidePanels.OnClick_SharePhoto();
    /// <summary>
    /// The call only hands back the helper's enumerator; the caller has to run it, for instance
    /// through StartCoroutine, for its steps to advance.
    /// </summary>
    public IEnumerator<object?> ShareCallback() => sidePanels.ShareCallback();
    public void OnClick_SavePhoto() => sidePanels.OnClick_SavePhoto();
    public void OnClick_SavePhotoOK() => sidePanels.OnClick_SavePhotoOK();

    public void OnClick_WuXing() => sidePanels.OnClick_WuXing();
    public void GoWuXing() => sidePanels.GoWuXing();
    public void NoWuXing() => sidePanels.NoWuXing();
    public void CloseWuXing() => sidePanels.CloseWuXing();

    public void OnClick_JiFenqiang() => sidePanels.OnClick_JiFenqiang();
    public void OnClick_MoreGame() => sidePanels.OnClick_MoreGame();
    public void OnClick_WaitchTV() => sidePanels.OnClick_WaitchTV();

    public void HideIcon_AD() => sidePanels.HideIcon_AD();
    /// <summary>
    /// CelebrateOwedLevel calls this at scene start before the level-up celebration, and only when
    /// a level reward is still owed.
    /// </summary>
    public void ShowIcon_AD() => sidePanels.ShowIcon_AD();
}
