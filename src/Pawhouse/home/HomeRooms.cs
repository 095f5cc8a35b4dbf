using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The home scene's room roots, and what scripts and the back key read of them.</summary>
public static class HomeRooms
{
    public const string LivingRoom = "LivingRoom";
    public const string FoodRoom = "FoodRoom";
    public const string WCRoom = "WCRoom";
    public const string ShowerRoom = "ShowerRoom";
    public const string SleepRoom = "SleepRoom";
    public const string GameRoom = "GameRoom";
    public const string BengChuangRoom = "BengChuangRoom";
    public const string ClothesRoom = "ClothesRoom";

    public static readonly string[] All =
        { LivingRoom, FoodRoom, WCRoom, ShowerRoom, SleepRoom, GameRoom, BengChuangRoom, ClothesRoom };

    /// <summary>The current room root of the home scene, or null outside it.</summary>
    public static string? CurrentRoomName => GameControl.instance?.CurrentRoom?.Name;

    /// <summary>The dog-busy flag, false where there is no dog.</summary>
    public static bool DogBusy => AnimController.instance?.isAnim_state ?? false;

    /// <summary>The toast's text while it is shown.</summary>
    public static string? ToastText =>
        GameControl.instance is { UI_Tip.ActiveInHierarchy: true } home ? home.txt_Tip.Content : null;

    /// <summary>The back key in the home scene with no panel open.</summary>
    public static void Back() => GameControl.instance?.Back();
}
