using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The room buttons along the bottom (UI_Back), with the marker under the current room's button, and the side buttons.</summary>
public static class HomeNav
{
    private static readonly Vector2 Bottom = new(0f, -0.5f);
    private static readonly Vector2 Right = new(0.5f, 0.5f);
    private static readonly Vector2 Left = new(-0.5f, 0.5f);

    public static void Build(Node canvas, GameControl home)
    {
        var bar = UiKit.Mark(UiKit.Rect(canvas, "UI_Back", 0, 110, 1100, 200, Bottom));
        home.UI_Back = bar;
        bar.AddComponent<RoomButtonsLook>();
        var rooms = new (string Name, string Label, Sprite Icon, Color Face, Action Go)[]
        {
            ("Btn_LivingRoom", "room_living", HudIcons.RoomLiving(), Palette.Orange, home.OnClick_LivingRoom),
            ("Btn_EatRoom", "room_food", HudIcons.RoomFood(), Palette.Green, home.OnClick_EatRoom),
            ("Btn_WCRoom", "room_wc", HudIcons.RoomWC(), Palette.Blue, home.OnClick_WCRoom),
            ("Btn_ShowerRoom", "room_shower", HudIcons.RoomShower(), Palette.Teal, home.OnClick_ShowerRoom),
            ("Btn_SleepRoom", "room_sleep", HudIcons.RoomSleep(), Palette.Purple, home.OnClick_SleepRoom),
        };
        home.effect_BtnRoom = new Node[rooms.Length];
        var slots = new Node[rooms.Length];
        for (var i = 0; i < rooms.Length; i++)
        {
            var (name, label, icon, face, go) = rooms[i];
            // The slot carries the button's name: the guide shows and hides a room's button, marker and label as one.
            var slot = UiKit.Mark(UiKit.Rect(bar, name, (i - 2) * 210f, 0, 200, 200));
            slots[i] = slot;
            // The marker is a glow behind the button, so it is built first.
            var marker = UiKit.Panel(slot, "effect_BtnRoom_" + i, 0, 10, 178, 178, Palette.Yellow.WithAlpha(0.75f), 89, false);
            marker.RaycastTarget = false;
            marker.Node.SetActive(i == 0);
            home.effect_BtnRoom[i] = marker.Node;
            UiKit.IconButton(slot, "button", 0, 10, 150, face, icon, go);
            UiKit.Localised(slot, "label", label, 0, -82, 200, 44, 32, Color.White, true, face.Scale(0.55f));
        }
        (home.Btn_LivingRoom, home.Btn_EatRoom, home.Btn_WCRoom, home.Btn_ShowerRoom, home.Btn_SleepRoom) = (slots[0], slots[1], slots[2], slots[3], slots[4]);
    }

    /// <summary>The "tap the floor" prompt over the room buttons while the puppy naps on the sofa.</summary>
    public static void NapPrompt(Node canvas)
    {
        var holder = UiKit.Fill(canvas, "NapHint");
        var prompt = UiKit.Mark(UiKit.Rect(holder, "tip_TapFloor", 0, 280, 760, 90, Bottom));
        var pill = UiKit.Panel(prompt, "bg", 0, 0, 760, 90, Palette.Ink.WithAlpha(0.8f), 45, true);
        pill.RaycastTarget = false;
        UiKit.Picture(prompt, "paw", Icons.Paw(Palette.Yellow), -330, 0, 64, 64);
        UiKit.Localised(prompt, "label", "nap_hint", 30, 0, 660, 80, 40, Color.White, true);
        prompt.SetActive(false);
        holder.AddComponent(new NapHint { prompt = prompt });
    }

    /// <summary>The side buttons, built hidden and without handlers: the home controller binds them and decides which show.</summary>
    public static void SideButtons(Node canvas, GameControl home, List<Node> clockDots)
    {
        var right = new (string Name, Sprite Icon, Color Face)[]
        {
            ("Btn_Task", HudIcons.Task(), Palette.Green), ("Btn_Draw", HudIcons.Draw(), Palette.Pink),
            ("Btn_ScreenShot", HudIcons.Camera(), Palette.Teal), ("Btn_WaitchTV", HudIcons.WatchTV(), Palette.Orange),
        };
        for (var i = 0; i < right.Length; i++) Side(canvas, right[i].Name, right[i].Icon, right[i].Face, -90, -300 - i * 150, Right);
        home.xiaohongdian_fanpai = RedDot(canvas.Find("Btn_Draw")!);
        clockDots.Add(home.xiaohongdian_fanpai);
        var left = new (string Name, Sprite Icon, Color Face)[]
        {
            ("Btn_Discounts_C", HudIcons.Discount(), Palette.Red), ("Btn_FirstPay", HudIcons.FirstPay(), Palette.Yellow),
            ("Btn_JiFenqiang_C", HudIcons.Gift(), Palette.Purple), ("Btn_MoreGame_C", HudIcons.More(), Palette.Blue),
            ("Btn_WuXing_C", HudIcons.Rate(), Palette.Pink),
        };
        // The left column stands in a holder of its own, which the wardrobe hides over its item list.
        home.SideButtons_Left = UiKit.Fill(canvas, "SideButtons_Left");
        for (var i = 0; i < left.Length; i++) Side(home.SideButtons_Left, left[i].Name, left[i].Icon, left[i].Face, 90, -330 - i * 140, Left);
        home.NoADs = new[] { canvas.Find("Btn_WaitchTV")!, home.SideButtons_Left.Find("Btn_JiFenqiang_C")!, home.SideButtons_Left.Find("Btn_MoreGame_C")! };
    }

    private static void Side(Node parent, string name, Sprite icon, Color face, float x, float y, Vector2 anchor)
    {
        var button = UiKit.Mark(UiKit.IconButton(parent, name, x, y, 120, face, icon, null, anchor));
        button.Node.SetActive(false);
    }

    private static Node RedDot(Node button)
    {
        var dot = UiKit.Panel(button, "xiaohongdian", 44, 44, 34, 34, Palette.Red, 17, false);
        dot.Outline = Color.White;
        dot.RaycastTarget = false;
        return dot.Node;
    }
}
