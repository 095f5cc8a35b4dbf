using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The reward overlay with its three panels (a gift, the level-up reward, an unlocked item) and the
/// level-up burst of stars over the puppy.
/// </summary>
public static class RewardPanels
{
    // Icons are drawn 128 wide; the panels show them larger.
    private const float GiftIconScale = 1.7f, RewardSpacing = 210f;

    public static void Build(Node canvas, GameControl home)
    {
        home.middle = UiKit.Rect(canvas, "middle", 0, 0, 10, 10);
        var overlay = UiKit.Mark(UiKit.Fill(canvas, "Get_Reword"));
        UiKit.Shade(overlay);
        home.Get_Reword = overlay;
        // Each panel is modal while it shows; the back key answers as its collect button does.
        home.Get_Reword_Gift = StackedPanel.On(Gift(overlay, home), home.Get_JiangPin);
        home.Get_Reword_levelUp = StackedPanel.On(LevelUp(overlay, home), home.closeLevelupTip);
        home.unlock_item_tip = StackedPanel.On(Unlock(overlay, home), home.CloseRewardTip);
        overlay.SetActive(false);
        home.effect_LevelUp = Burst(canvas);
    }

    /// <summary>One of the panels under the overlay's shade; its content goes on the panel, over the frame.</summary>
    private static Node Frame(Node overlay, string name, float w, float h, string titleKey)
    {
        var panel = UiKit.Dialog(overlay, name, DialogKind.Reward, w, h, titleKey, shade: false).Node;
        Rays(panel, 0, h / 2 - 250).SetSiblingIndex(0);
        return panel;
    }

    /// <summary>Soft sun rays behind a panel, turning slowly.</summary>
    private static Node Rays(Node parent, float x, float y)
    {
        var rays = new Sprite("reward_rays", 512, 512);
        for (var i = 0; i < 12; i++)
        {
            var a = i * 30f;
            rays.Sector(256, 256, 256, a, a + 14, Palette.Yellow.WithAlpha(0.28f));
        }
        var node = UiKit.Picture(parent, "rays", rays, x, y, 900, 900).Node;
        node.AddComponent(new Spin { DegreesPerSecond = 12 });
        return node;
    }

    private static Node Gift(Node overlay, GameControl home)
    {
        var gift = Frame(overlay, "Get_Gift", 760, 660, "gift_title");
        var glow = UiKit.Panel(gift, "glow", 0, 90, 300, 300, Palette.Yellow.WithAlpha(0.45f), 150, false);
        glow.RaycastTarget = false;
        home.gift_Icon = UiKit.Picture(gift, "goods", HudIcons.Gift(), 0, 90, 128, 128);
        home.gift_Icon.Node.LocalScale = new Vector3(GiftIconScale, GiftIconScale, 1);
        home.gift_Number = UiKit.Label(gift, "Get_Number", "", 0, -95, 600, 90, 68, Palette.Orange, true, Palette.Outline);
        home.talkValue = UiKit.Label(gift, "Get_Value", "", 0, -165, 640, 60, 36, Palette.InkSoft);
        UiKit.Mark(UiKit.Button(gift, "Get_JiangPin", 0, -260, 360, 110, Palette.Green, home.Get_JiangPin, "collect", null, 50));
        return gift;
    }

    private static Node LevelUp(Node overlay, GameControl home)
    {
        var panel = Frame(overlay, "Get_Reword_levelUp", 900, 800, "levelup_title");
        var top = UiKit.Rect(panel, "topGroup", 0, 208.3f, 800, 200);
        var star = UiKit.Picture(top, "star", HudIcons.LevelStar(), 0, 4, 190, 190);
        var level = UiKit.Label(star.Node, "Level", "1", 0, -6, 150, 110, 78, Color.White, true, Palette.Outline);
        UiKit.Localised(top, "level_label", "levelup_reached", 0, -108, 700, 56, 38, Palette.InkSoft, true);

        // One row of what the level brings, each with its count under it; the row closes up around the ones shown.
        // It moves with the button, below a native ad when one shows between the groups.
        var bottom = UiKit.Rect(panel, "bottomGroup", 0, -118.61f, 800, 300);
        var items = UiKit.Rect(bottom, "itemGroup", 0, 96f, 10, 10);
        items.AddComponent(new CenteredRow { Spacing = RewardSpacing });
        var (goldImage, goldNumber) = Reward(items, "GoldImage", HudIcons.Coin(), Palette.OrangeDark);
        var (diamondImage, diamondNumber) = Reward(items, "DiamondImage", HudIcons.Diamond(), Palette.Blue);
        var (two1, _) = Reward(items, "Two_1", HudIcons.Gift(), Palette.GreenDark);
        var (two2, _) = Reward(items, "Two_2", HudIcons.Gift(), Palette.GreenDark);
        var (one, _) = Reward(items, "One", HudIcons.Gift(), Palette.GreenDark);

        UiKit.Mark(UiKit.Button(bottom, "closeLevelupTip", 0, -160, 380, 110, Palette.Green, home.closeLevelupTip, "collect", null, 50));

        panel.AddComponent(new LevelUpController
        {
            topGroupTrans = top, bottomGroupTrans = bottom, itemGroupTrans = items, Level = level,
            GoldImage = goldImage, GoldNumber = goldNumber, DiamondImage = diamondImage, DiamondNumber = diamondNumber,
            Two_1 = two1, Two_2 = two2, One = one, frameTrans = panel.Find("frame")!,
        });
        return panel;
    }

    /// <summary>A reward's picture with its "×N" under it; the count hides with its picture.</summary>
    private static (Image Icon, Text Number) Reward(Node row, string name, Sprite icon, Color color)
    {
        var image = UiKit.Picture(row, name, icon, 0, 10, 128, 128);
        var number = UiKit.Label(image.Node, LevelUpController.Count, "", 0, -98, RewardSpacing, 64, 50, color, true, Color.White);
        return (image, number);
    }

    private static Node Unlock(Node overlay, GameControl home)
    {
        var panel = Frame(overlay, "unlock_item_tip", 760, 600, "unlocked_title");
        var glow = UiKit.Panel(panel, "glow", 0, 60, 280, 280, Palette.Yellow.WithAlpha(0.45f), 140, false);
        glow.RaycastTarget = false;
        var goods = UiKit.Picture(panel, "goods", HudIcons.Gift(), 0, 60, 128, 128);
        goods.Node.LocalScale = new Vector3(GiftIconScale, GiftIconScale, 1);
        UiKit.Localised(panel, "note", "unlocked_note", 0, -120, 640, 60, 38, Palette.InkSoft, true);
        UiKit.Mark(UiKit.Button(panel, "CloseRewardTip", 0, -220, 360, 110, Palette.Green, () =>
        {
            MusicControl.instance?.playSound(SoundName.ui_GetReword);
            home.CloseRewardTip();
        }, "confirm", null, 50));
        return panel;
    }

    /// <summary>Stars bursting out around the puppy; shown again, it bursts again.</summary>
    private static Node Burst(Node canvas)
    {
        var burst = UiKit.Mark(UiKit.Rect(canvas, "effect_LevelUp", 0, 40, 10, 10));
        var colors = new[] { Palette.Yellow, Palette.Pink, Palette.Orange, Palette.Teal };
        for (var i = 0; i < 10; i++)
        {
            // Ten stars share the full circle, one every 36 degrees, and cosine and sine turn the
            // angle into a direction of length 1.
            var angle = i * MathF.Tau / 10;
            var star = UiKit.Picture(burst, "star_" + i, Icons.Star(colors[i % colors.Length]), 0, 0, 90, 90);
            // The distance cycles through 300, 360 and 420, so the stars do not form a plain ring.
            // Star 4, for example, flies 360 at 144 degrees and is yellow again, as the four
            // colours repeat.
            star.Node.AddComponent(new StarBurst { Direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle)), Distance = 300 + 60 * (i % 3) });
        }
        // Added after the stars, so the text is drawn over them.
        UiKit.Localised(burst, "label", "levelup_title", 0, 0, 700, 120, 96, Palette.Yellow, true, Palette.Outline);
        burst.SetActive(false);
        return burst;
    }
}
