/*
 * Builds the sign-in dialog and hands its changing parts to a QianDaoController added to the same
 * panel. Build makes one card per day from GameData.qiandaoDataList and files each card's glow and
 * claimed stamp in the controller's arrays under the zero-based day. Both start hidden, and the
 * claim button calls the controller directly. The controller and the panel are then stored on the
 * GameControl.
 */
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The daily sign-in panel: seven day cards in a row, each with its reward, a glow on today's card,
/// a stamp on the days already claimed, and the claim button.
/// </summary>
public static class SignInPanel
{
    /// <summary>
    /// The step exceeds the card width by 18, which is the gap between neighbouring cards.
    /// </summary>
    private const float CardWidth = 196, CardHeight = 300, CardStep = 214;

    public static void Build(Node canvas, GameControl home)
    {
        var dialog = UiKit.Dialog(canvas, "UI_Denglu", DialogKind.Daily, 1640, 800, "signin_title", "Close_Denglujiangli", home.Close_Denglujiangli, -10);
        var panel = dialog.Node;
        var frame = dialog.Frame;
        UiKit.Localised(frame, "hint", "signin_hint", 0, 270, 1400, 60, 38, Palette.InkSoft, true);

        var controller = panel.AddComponent<QianDaoController>();
        // Both arrays must be allocated before the loop writes to them. The reward list needs at
        // least Days entries, since it is read with the same index.
        controller.Effects = new Node[QianDaoController.Days];
        controller.GetSignDay = new Node[QianDaoController.Days];
        for (var i = 0; i < QianDaoController.Days; i++)
            (controller.Effects[i], controller.GetSignDay[i]) = Card(frame, i, GameData.qiandaoDataList[i]);

        var claim = UiKit.Mark(UiKit.Button(frame, "SignGetReword", 0, -300, 420, 120, Palette.Green, controller.SignGetReword, "signin_claim", null, 54));
        // The controller gets the claim button's own image, so it can alter the button's look.
        controller.lingqu = claim.Node.GetComponent<Image>()!;
        home.qianDao = controller;
        home.UI_Denglu = panel;
    }

    private static (Node Today, Node Claimed) Card(Node frame, int day, QianDaoData reward)
    {
        // Day 3 is the middle card at 0; day 0 falls at -642 and day 6 at 642. A different number
        // of days would need another centre.
        var x = (day - 3) * CardStep;
        const float y = 20;
        var last = day == QianDaoController.Days - 1;
        // Today's glow lies behind its card.
        var glow = UiKit.Panel(frame, "Effects_" + day, x, y, CardWidth + 26, CardHeight + 26, Palette.Yellow, 34, false);
        glow.RaycastTarget = false;
        // Borrows the potion prompt's pulse, which scales the glow between 0.95 and 1.05 about
        // every two seconds.
        glow.Node.AddComponent<PotionPulse>();
        var card = UiKit.Panel(frame, "day_" + day, x, y, CardWidth, CardHeight, last ? Color.Hex("#FFF1C9") : Palette.Cream, 26, true);
        card.Outline = last ? Palette.OrangeDark : Palette.Orange.WithAlpha(0.6f);
        card.RaycastTarget = false;
        var head = UiKit.Panel(card.Node, "head", 0, 116, CardWidth - 16, 56, last ? Palette.OrangeDark : Palette.Orange, 22, false);
        head.RaycastTarget = false;
        var (zh, en) = GameTexts.Pair("signin_day");
        // Days count from zero in code but from one on the card, so index 0 reads as day 1.
        var n = (day + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Bilingual(head.Node, "label", zh.Replace("{0}", n), en.Replace("{0}", n), 36);
        UiKit.Picture(card.Node, "icon", Icon(reward), 0, 6, 130, 130);
        UiKit.Label(card.Node, "amount", Amounts.Times(reward.number), 0, -100, 180, 60, 42, Palette.OrangeDark, true, Color.White);

        // A claimed day's picture is veiled and stamped with a check; its day and amount stay readable.
        var claimed = UiKit.Panel(card.Node, "GetSignDay_" + day, 0, 8, CardWidth - 16, 148, Color.White.WithAlpha(0.6f), 26, false);
        claimed.RaycastTarget = false;
        UiKit.Picture(claimed.Node, "check", HudIcons.Check(), 0, 0, 120, 120);
        // Hidden only after their children are in place; the caller stores both nodes for the
        // controller to switch.
        glow.Node.SetActive(false);
        claimed.Node.SetActive(false);
        return (glow.Node, claimed.Node);
    }

    /// <summary>
    /// The ID matters only for food and toys, where it picks the picture. A type not listed here
    /// shows a coin.
    /// </summary>
    private static Sprite Icon(QianDaoData reward) => reward.type switch
    {
        shopType.Diamond => HudIcons.Diamond(),
        shopType.Food => GoodsIcons.Food(reward.ID),
        shopType.Toy => GoodsIcons.Toy(reward.ID),
        _ => HudIcons.Coin(),
    };

    /// <summary>
    /// Language 1 shows the English text and any other value the Chinese. Both finished strings,
    /// with the day number already put in, stay on the label's language component.
    /// </summary>
    private static void Bilingual(Node parent, string name, string zh, string en, float size)
    {
        var text = UiKit.Label(parent, name, GameBean.gameLanguage == 1 ? en : zh, 0, 0, CardWidth - 20, 50, size, Color.White, true, Palette.OrangeDark.Scale(0.7f));
        text.Node.AddComponent(new MyTextLanguageExtension { str_cn = zh, str_en = en });
    }
}
