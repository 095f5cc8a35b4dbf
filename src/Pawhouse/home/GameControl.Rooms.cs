using Pawhouse.Engine;
using static Pawhouse.Animation_Event_Name;

namespace Pawhouse;

public sealed partial class GameControl
{
    private const int ToiletAtOnce = 20;

    public void OnClick_LivingRoom()
    {
        if (!MayGoTo(LivingRoom)) return;
        Click();
        Btn_Effect_Show(0);
        UI_FoodRoom.SetActive(false);
        UI_Back.SetActive(true);
        CurrentRoom.SetActive(false);
        LivingRoom.SetActive(true);
        CurrentRoom = LivingRoom;
        MusicControl.instance?.keepMusic(MusicName.bg_LivingRoom);
        SetDogPosition(LivingRoom);
        UpdateGoldAndDiamond();
        Ads();
    }

    public void OnClick_EatRoom()
    {
        if (!MayGoTo(FoodRoom)) return;
        Click();
        Btn_Effect_Show(1);
        UI_FoodRoom.SetActive(true);
        HideIcon_AD();
        FoodRoom.SetActive(true);
        SetDogPosition(FoodRoom);
        CurrentRoom.SetActive(false);
        CurrentRoom = FoodRoom;
        MusicControl.instance?.keepMusic(MusicName.bg_LivingRoom);
        UpdateGoldAndDiamond();
        Ads();
    }

    public void OnClick_WCRoom()
    {
        if (!MayGoTo(WCRoom)) return;
        Click();
        MetaBridge.HideBanner();
        HideIcon_AD();
        Btn_Effect_Show(2);
        UI_FoodRoom.SetActive(false);
        WCRoom.SetActive(true);
        SetDogPosition(WCRoom);
        UpdateGoldAndDiamond();
        if (CurrentRoom == ShowerRoom)
        {
            dog_AnimController.AnimEnter(WC_XiWanZao);
            StartCoroutine(closeShuaiShui());
        }
        CurrentRoom.SetActive(false);
        CurrentRoom = WCRoom;
        MusicControl.instance?.keepMusic(MusicName.bg_LivingRoom);
        if (GameBean.WCzhi <= ToiletAtOnce && GameBean.isDoneGuide == 1) WCRoomController.instance?.WCRoom_Action(WCRoomController.WC_MaTong);
        InsertAdRoll();
    }

    public void OnClick_ShowerRoom()
    {
        if (!MayGoTo(ShowerRoom)) return;
        Click();
        istoukui = Hide(toukui);
        isshangyi1 = Hide(shangyi1);
        isshangyi2 = Hide(shangyi2);
        isshangyi3 = Hide(shangyi3);
        ismaozi = Hide(maozi);
        isyanjing = Hide(yanjing);
        isxianglian = Hide(xianglian);
        SpecialState.SetActive(false);
        Btn_Effect_Show(3);
        UI_FoodRoom.SetActive(false);
        ShowerRoom.SetActive(true);
        CurrentRoom.SetActive(false);
        UI_Back.SetActive(false);
        CurrentRoom = ShowerRoom;
        MusicControl.instance?.keepMusic(MusicName.bg_LivingRoom);
        SetDogPosition(ShowerRoom);
        dog_AnimController.AnimEnter(Wait_XiZao);
        UI_ShowerRoom.SetActive(true);
        HideIcon_AD();
        Ads();
    }

    /// <summary>Puts back the clothes the bath took off.</summary>
    public void RestoreClothes()
    {
        toukui.SetActive(istoukui);
        shangyi1.SetActive(isshangyi1);
        shangyi2.SetActive(isshangyi2);
        shangyi3.SetActive(isshangyi3);
        maozi.SetActive(ismaozi);
        yanjing.SetActive(isyanjing);
        xianglian.SetActive(isxianglian);
    }

    public void OnClick_SleepRoom()
    {
        if (!MayGoTo(SleepRoom)) return;
        UI_Back.SetActive(true);
        Click();
        Btn_Effect_Show(4);
        UI_FoodRoom.SetActive(false);
        SleepRoom.SetActive(true);
        CurrentRoom.SetActive(false);
        CurrentRoom = SleepRoom;
        MusicControl.instance?.keepMusic(MusicName.bg_SleepRoom);
        SetDogPosition(SleepRoom);
        HideIcon_AD();
        UpdateGoldAndDiamond();
        Ads();
    }

    public void OnClick_GameRoom()
    {
        if (!MayGoTo(GameRoom)) return;
        SpecialState.SetActive(false);
        Click();
        UI_FoodRoom.SetActive(false);
        UI_Back.SetActive(false);
        CurrentRoom.SetActive(false);
        GameRoom.SetActive(true);
        UI_PlayRoom.SetActive(true);
        CurrentRoom = GameRoom;
        SetDogPosition(GameRoom);
    }

    public void OnClick_ClothesRoom()
    {
        if (dog_AnimController.isAnim_state) return;
        Click();
        UI_SleepRoom.SetActive(false);
        UI_Back.SetActive(false);
        // The left column would cover the item list; each button keeps its own rule for when it shows.
        SideButtons_Left.SetActive(false);
        UI_ClothesRoom.SetActive(true);
        CurrentRoom.SetActive(false);
        ClothesRoom.SetActive(true);
        CurrentRoom = ClothesRoom;
        SetDogPosition(ClothesRoom);
        dog_AnimController.AnimEnter(Clothes_Idle);
        InsertAdRoll();
    }

    public void OnClick_CloseClotherRoom()
    {
        dog_AnimController.isAnim_state = false;
        UI_ClothesRoom.SetActive(false);
        SideButtons_Left.SetActive(true);
        OnClick_SleepRoom();
    }

    /// <summary>The back key with no panel open.</summary>
    public void Back()
    {
        if (CurrentRoom == LivingRoom)
        {
            MusicControl.instance?.stopMusic();
            LoadSceneControl.loadSceneLoadingHUD(SceneName.Lobby);
        }
        else if (CurrentRoom == ShowerRoom) ShowerRoomController.instance?.Close_Shower();
        else if (CurrentRoom == ClothesRoom) OnClick_CloseClotherRoom();
        else if (CurrentRoom == WCRoom || CurrentRoom == SleepRoom || CurrentRoom == FoodRoom) OnClick_LivingRoom();
    }

    /// <summary>Puts the dog on the room's anchor.</summary>
    public void SetDogPosition(Node room) => StartCoroutine(PlaceDog(room == ShowerRoom ? ShowerRoomAnchor : room.GetChild(1)));

    private IEnumerator<object?> PlaceDog(Node anchor)
    {
        Dog.SetParent(anchor);
        Dog.LocalPosition = System.Numerics.Vector3.Zero;
        Dog.LocalRotation = System.Numerics.Quaternion.Identity;
        yield return WaitForEndOfFrame.Instance;
    }

    /// <summary>Marks the room button of the current room.</summary>
    public void Btn_Effect_Show(int index)
    {
        for (var i = 0; i < effect_BtnRoom.Length; i++) effect_BtnRoom[i].SetActive(i == index);
    }

    /// <summary>Room buttons do nothing while the dog is busy or while a food is being served.</summary>
    public bool RoomChangeRefused =>
        dog_AnimController.isAnim_state || (CurrentRoom == FoodRoom && FoodRoom_ToolController.instance is { isMove: true });

    private bool MayGoTo(Node room) => !RoomChangeRefused && room != CurrentRoom;

    private static bool Hide(Node node)
    {
        var shown = node.ActiveSelf;
        node.SetActive(false);
        return shown;
    }

    private static void Click() => MusicControl.instance?.playSound(SoundName.ui_click);

    private void Ads()
    {
        ADController.instance?.ShowBannerAD();
        InsertAdRoll();
    }

    // One room change in ten asks for an interstitial; whether one shows is the ad service's call.
    private void InsertAdRoll()
    {
        if (World.Random.Range(0, 10) == 1) ADController.instance?.ShowInsertAD();
    }
}
