using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The home scene's room roots, and what scripts read of the house.</summary>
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

    /// <summary>The current room root of the home scene, or null outside it.</summary>
    public static string? CurrentRoomName => GameControl.instance?.CurrentRoom?.Name;

    /// <summary>The dog-busy flag, false where there is no dog.</summary>
    public static bool DogBusy => AnimController.instance?.isAnim_state ?? false;

    /// <summary>The toast's text while it is shown.</summary>
    public static string? ToastText =>
        GameControl.instance is { UI_Tip.ActiveInHierarchy: true } home ? home.txt_Tip.Content : null;
}
