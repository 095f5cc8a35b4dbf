using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The home scene's room roots and what the back key does in each.</summary>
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

    /// <summary>The shown room root of the home scene, or null outside it.</summary>
    public static string? CurrentRoomName(World world)
    {
        var home = world.Scenes.FirstOrDefault(s => s.Name == SceneName.Game);
        if (home == null) return null;
        foreach (var name in All)
            if (home.Root.FindDeep(name, activeOnly: true) != null) return name;
        return null;
    }

    /// <summary>The dog-busy flag; no dog controller runs before the home scene has its dog.</summary>
    public static bool DogBusy => false;

    /// <summary>The toast's text while it is shown.</summary>
    public static string? ToastText(World world) =>
        world.FindNode("TipTip")?.GetComponentInChildren<Text>()?.Content;

    /// <summary>The back key in the home scene with no panel open.</summary>
    public static void Back(World world)
    {
        switch (CurrentRoomName(world))
        {
            case LivingRoom:
                MusicControl.instance?.stopMusic();
                LoadSceneControl.loadSceneLoadingHUD(SceneName.Lobby);
                break;
        }
    }
}
