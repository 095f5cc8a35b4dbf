using System.Runtime.CompilerServices;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// Everything one game changes: the player's values, the tables, the controllers' <c>instance</c>
/// references, the payments in flight and the per-game caches. A new game is a new session, so every
/// value starts fresh by construction. The static names the game and its scripts use
/// (<c>GameBean.playerGolds</c>, <c>GameControl.instance</c>, ...) forward here, on the game's thread only.
/// </summary>
public sealed class GameSession : Session
{
    private GameSession()
    {
        GameData.Reset();
        GameBean.Reset();
    }

    /// <summary>The session of the game this thread runs.</summary>
    public static GameSession Current
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => Unsafe.As<GameSession>(OnThisThread);
    }

    /// <summary>Starts a fresh game's state on this thread, owned by <paramref name="world"/> when there is one.</summary>
    public static GameSession Begin(World? world = null)
    {
        var session = new GameSession();
        if (world != null) world.Session = session;
        return session;
    }

    // The player's values, the tables and the payments in flight.
    internal readonly GameBean.State Player = new();
    internal readonly GameData.State Tables = new();
    internal readonly PendingPayments.State Payments = new();

    // Start-up, services and the per-game caches.
    internal readonly FrameworkInit.State Framework = new();
    internal readonly LoadSceneControl.State Loading = new();
    internal readonly MetaBridge.State Bridge = new();
    internal readonly ADController.State Ads = new();
    internal readonly DataHelper.State Data = new();
    internal readonly GameTexts.State Texts = new();
    internal readonly Languages.State Words = new();
    internal WaitCache? WaitCache;
    internal SdkContorl? SdkContorl;
    internal PhotoController? PhotoController;
    internal MusicControl? MusicControl;
    internal LobbyControl? LobbyControl;

    // The home scene: its control, the guide, the puppy, the needs clock and the companion window.
    internal GameControl? GameControl;
    internal readonly GuideManange.State Guide = new();
    internal AnimController? AnimController;
    internal GameDateControl? GameDateControl;
    internal readonly CompanionMode.State Companion = new();

    // The rooms and their tools.
    internal LivingRoomController? LivingRoomController;
    internal FoodRoom_ToolController? FoodRoom_ToolController;
    internal WCRoomController? WCRoomController;
    internal ShowerRoomController? ShowerRoomController;
    internal YuShi_UIController? YuShi_UIController;
    internal SleepRoomController? SleepRoomController;
    internal ClothesRoomController? ClothesRoomController;
    internal ShopController? ShopController;
    internal XianShiTeHui? XianShiTeHui;

    // The play room and the mini-games.
    internal GameRoomController? GameRoomController;
    internal GameRoom_ToolController? GameRoom_ToolController;
    internal SmallGameController? SmallGameController;
    internal qiuController? qiuController;
    internal ball? ball;
    internal PinTuGameController? PinTuGameController;
    internal FanPaiController? FanPaiController;
    internal DaFeiJiController? DaFeiJiController;
}
