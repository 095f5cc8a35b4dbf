namespace Pawhouse;

/// <summary>Every static of the game, reset so each run and each test starts clean.</summary>
public static class GameStatics
{
    public static void Reset()
    {
        FrameworkInit.Reset();
        FrameworkInit.updateUI = null;
        WaitCache.Reset();
        LoadSceneControl.Reset();
        GameData.Reset();
        GameBean.Reset();
        GameTexts.Reset();
        AnalysisHelper.Logged.Clear();
        MusicControl.instance = null;
        ADController.instance = null;
        LobbyControl.instance = null;
        GameControl.instance = null;
        GameDateControl.instance = null;
        AnimController.instance = null;
        ClothesRoomController.inatances = null;
        FoodRoom_ToolController.instance = null;
        WCRoomController.instance = null;
        ShowerRoomController.instance = null;
        YuShi_UIController.instance = null;
        SleepRoomController.instance = null;
        LivingRoomController.instance = null;
        GameRoom_ToolController.instance = null;
        ShopController.instance = null;
    }
}
