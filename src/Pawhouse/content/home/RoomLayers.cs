using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The UI layers of the rooms and the panel roots of the home scene.</summary>
public static class RoomLayers
{
    private static readonly Vector2 RightMiddle = new(0.5f, 0f);

    public static void Build(Node canvas, GameControl home, GameDateControl clock)
    {
        home.UI_FoodRoom = Layer(canvas, "UI_FoodRoom");
        home.UI_ShowerRoom = Shower(canvas);
        home.UI_SleepRoom = Sleep(canvas);
        home.UI_PlayRoom = Layer(canvas, "UI_PlayRoom");
        // One layer under both names: the trampoline room hides it, and showing the play room brings its strip back.
        home.UI_GameRoom = home.UI_PlayRoom;
        home.UI_BengChuang = Layer(canvas, "UI_BengChuang");
        home.UI_ClothesRoom = Layer(canvas, "UI_ClothesRoom");
        home.UI_LivingRoom = Potion(canvas, clock);
        home.UI_SmallGame = Layer(canvas, "UI_SmallGame");
        home.UI_Draw = Layer(canvas, "UI_Draw");
        home.UI_WuXing = Layer(canvas, "UI_WuXing");
    }

    /// <summary>Close buttons of the layers whose controllers live on the rooms, and the small-games panel.</summary>
    public static void Wire(GameControl home, LivingRoomController living, ShowerRoomController shower)
    {
        RoomClose(home.UI_PlayRoom, "Close_GameRoom", living.Close_GameRoom);
        RoomClose(home.UI_ShowerRoom, "Close_Shower", shower.Close_Shower);
        RoomClose(home.UI_ClothesRoom, "OnClick_CloseClotherRoom", home.OnClick_CloseClotherRoom);
        var games = UiKit.Dialog(home.UI_SmallGame, DialogKind.Play, 1240, 780, "small_games", "Close_SmallGame", living.Close_SmallGame);
        ShooterCard.Build(games.Frame, living.PlayDaFeiJi);
    }

    /// <summary>A room's way out: the close button in the screen's top-right corner, left of the HUD's purse and below its bar.</summary>
    public static Node RoomClose(Node layer, string name, Action close) => UiKit.CloseButton(layer, name, close, 220, 175);

    /// <summary>
    /// Base of nearly all the layers: a node stretched over its parent, switched off before
    /// anything is added to it.
    /// </summary>
    private static Node Layer(Node parent, string name)
    {
        var layer = UiKit.Mark(UiKit.Fill(parent, name));
        layer.SetActive(false);
        return layer;
    }

    private static Node Shower(Node canvas)
    {
        var layer = Layer(canvas, "UI_ShowerRoom");
        // Under the HUD's need bars, so the two never overlap.
        NeedBar(layer, "qingjiedu_tiao", HudIcons.Clean(false), Palette.Teal, "bath_clean", 0, 250);
        return layer;
    }

    // Solid, so the room's decorations (the play room's bunting) don't show through the empty part.
    private static readonly Color TrackColor = Color.Hex("#A99DAF");

    /// <summary>A room's own big need bar with its icon and label, centred at (<paramref name="x"/>, <paramref name="y"/>); returns the fill.</summary>
    public static Image NeedBar(Node layer, string barName, Sprite icon, Color color, string labelKey, float x, float y)
    {
        var track = UiKit.Panel(layer, "bar_track", x, y, 700, 56, TrackColor, 28, true);
        track.Outline = Color.White;
        track.RaycastTarget = false;
        var bar = UiKit.Panel(track.Node, barName, 0, 0, 680, 40, color, 20, false);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.RaycastTarget = false;
        UiKit.Picture(layer, "icon", icon, x - 390, y, 96, 96);
        UiKit.Localised(layer, "label", labelKey, x, y + 55, 400, 50, 34, Color.White, true, Palette.Ink);
        return bar;
    }

    private static Node Sleep(Node canvas)
    {
        var layer = Layer(canvas, "UI_SleepRoom");
        // A dark blue veil at 35% opacity dims the room. It covers the whole 1920 by 1080 area, so
        // it must not take touches or it would block everything beneath it.
        var night = UiKit.Panel(layer, "night", 0, 0, 1920, 1080, Color.Hex("#0B1030").WithAlpha(0.35f), 0, false);
        night.RaycastTarget = false;
        return layer;
    }

    private static Node Potion(Node canvas, GameDateControl clock)
    {
        // Left of the side buttons, which run down the right edge.
        var layer = UiKit.Mark(UiKit.Rect(canvas, "UI_LivingRoom", -330, -60, 240, 300, RightMiddle));
        var bubble = UiKit.Panel(layer, "bubble", 0, 20, 220, 260, Palette.Paper, 40, true);
        bubble.Outline = Palette.Green;
        bubble.RaycastTarget = false;
        UiKit.Mark(UiKit.IconButton(layer, "useATP", 0, 50, 150, Palette.Green, HudIcons.Potion(), clock.useATP));
        UiKit.Picture(layer, "gem", HudIcons.Diamond(), -30, -65, 56, 56);
        // The price is fixed text. The charge itself is made in useATP, so a new price has to be
        // changed in both places.
        UiKit.Label(layer, "price", "5", 30, -65, 60, 56, 40, Palette.Blue, true, Color.White);
        layer.AddComponent<PotionPulse>();
        layer.SetActive(false);
        return layer;
    }
}
