using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The card-flip draw's panel: eight cards in two rows that are dealt out from the middle, turn to
/// show a prize with a glow behind it, and a strip under them with the free-draws line, the prize's take
/// and double buttons and the gold counter; a line under the title in each language.
/// </summary>
public static class DrawPanel
{
    public const int CardCount = 8;
    private const float CardW = 250, CardH = 330;
    /// <summary>The rows of cards, and the strip under them that nothing of a card reaches, even as it turns.</summary>
    private const float TopRowY = 178, BottomRowY = -172, StripY = -415;
    /// <summary>
    /// DealSeconds is one card's travel time, not the whole deal: with the stagger in Deal the last
    /// card lands at 0.6 + 7 * 0.05 = 0.95 s.
    /// </summary>
    private const float DealSeconds = 0.6f, TurnSeconds = 0.45f;
    private static readonly Vector3 DealFrom = new(0, -60, 0);

    public static void Build(GameControl home, Resources resources)
    {
        resources.Register("FanPai/hua", CardFace());
        resources.Register("All/Gold", HudIcons.Coin());
        var panel = home.UI_Draw;
        // Built early among the room layers, the draw shows over the HUD.
        panel.SetSiblingIndex(int.MaxValue);
        var dialog = UiKit.Dialog(panel, DialogKind.Daily, 1500, 940, "draw_title", "Close_Draw", home.Close_Draw, -35);
        var frame = dialog.Frame;
        var close = dialog.Close!;

        // The line under the title, in each language.
        var zh = Line(frame, "PaiBei_C", "翻开一张牌，赢取奖励");
        var en = Line(frame, "PaiBei_E", "Turn a card to win a prize");

        var money = UiKit.Panel(frame, "money", 540, StripY, 330, 84, Palette.Ink.WithAlpha(0.75f), 42, false);
        money.RaycastTarget = false;
        UiKit.Picture(money.Node, "icon", HudIcons.Coin(), -125, 0, 90, 90);
        var gold = UiKit.Label(money.Node, "txt_ShowMoney", "0", 0, 0, 170, 70, 44, Color.White, true, Palette.Outline);
        var goldButton = UiKit.Mark(UiKit.IconButton(money.Node, "Btn_Gold", 130, 0, 72, Palette.Orange, HudIcons.Plus(), null));
        var free = UiKit.Label(frame, "lastTime_choujiang", "", -530, StripY, 400, 70, 38, Palette.Pink.Scale(0.8f), true, Color.White);

        var cards = new Pai_Controller[CardCount];
        for (var i = 0; i < CardCount; i++) cards[i] = Card(frame, i);

        var mask = UiKit.Fill(frame, "zhezhao");
        mask.AddComponent(new Image { Color = Color.White.WithAlpha(0f) });

        // The prize's buttons stand in the strip under the cards, so every card and its amount stay in view.
        var prize = UiKit.Mark(UiKit.Rect(frame, "OneOrDouble", 0, StripY, 560, 110));
        var buttons = UiKit.Rect(prize, "buttons", 0, 0, 560, 110);
        buttons.AddComponent(new CenteredRow { Spacing = 280 });
        UiKit.Mark(UiKit.Button(buttons, "Onclick_One", 0, 0, 260, 96, Palette.Green, () => FanPaiController.instance?.Onclick_One(), "draw_take", null, 44));
        var video = UiKit.Mark(UiKit.Button(buttons, "OnClick_Double", 0, 0, 260, 96, Palette.Orange, () => FanPaiController.instance?.OnClick_Double(),
            "draw_double", HudIcons.WatchTV(), 40));
        // The count-down stands in for the button's label: its backdrop, drawn first on the same node, hides the label.
        var countdown = UiKit.Rect(video.Node, "t_t_videoCDTime", 0, 4, 250, 84);
        countdown.AddComponent(new Image { Color = Palette.Ink, CornerRadius = 36, RaycastTarget = false });
        var cooldown = countdown.AddComponent(new Text { Content = "", FontSize = 44, Color = Color.White, Bold = true, OutlineColor = Palette.Outline });
        prize.SetActive(false);

        panel.AddComponent(new FanPaiController
        {
            Grop_pai = cards, OneOrDouble = prize, zhezhao = mask, m_return = close, txt_ShowMoney = gold, lastTime_choujiang = free,
            PaiBei_C = [zh], PaiBei_E = [en], Btn_Gold = goldButton, b_watchVideo = video, t_t_videoCDTime = cooldown,
        });
    }

    private static Node Line(Node frame, string name, string line)
    {
        var set = UiKit.Rect(frame, name, 0, 0, 10, 10);
        UiKit.Label(set, "line", line, 0, 371, 900, 50, 36, Palette.InkSoft, true);
        return set;
    }

    private static Pai_Controller Card(Node frame, int i)
    {
        var slot = new Vector3((i % 4 - 1.5f) * 300, i < 4 ? TopRowY : BottomRowY, 0);
        var card = UiKit.Rect(frame, i.ToString(System.Globalization.CultureInfo.InvariantCulture), slot.X, slot.Y, CardW, CardH);
        UiKit.Mark(card, "Get_Reword:" + i);
        var face = card.AddComponent(new Image { Sprite = CardFace(), CornerRadius = 22, Shadow = true });
        var glow = UiKit.Picture(card, "reword_Effect", Glow(), 0, 30, 300, 300);
        glow.Node.AddComponent(new Spin { DegreesPerSecond = 40 });
        var icon = UiKit.Picture(card, "reword_Icon", HudIcons.Gift(), 0, 30, 128, 128);
        var number = UiKit.Label(card, "reword_Number", "", 0, -105, 230, 70, 52, Palette.Orange, true, Palette.Outline);

        var cover = UiKit.Rect(card, "TT", 0, 0, CardW, CardH);
        cover.AddComponent(new Image { Sprite = CardBack(), RaycastTarget = false });
        var zh = UiKit.Label(cover, "paibei_C", "福", 0, 25, 180, 150, 120, Color.White, true, Palette.Red.Scale(0.6f));
        var en = UiKit.Label(cover, "paibei_E", "?", 0, 25, 180, 150, 140, Color.White, true, Palette.Red.Scale(0.6f));
        var price = UiKit.Panel(cover, "price", 0, -120, 170, 56, Palette.Ink.WithAlpha(0.55f), 28, false);
        price.RaycastTarget = false;
        UiKit.Picture(price.Node, "coin", HudIcons.Coin(), -55, 0, 52, 52);
        var priceText = UiKit.Label(price.Node, "needGoldNumTxt", "0", 20, 0, 110, 50, 38, Color.White, true, Palette.Outline);

        var animator = RoomKit.AddStates(card, [Deal(i, slot), Turn(i)]);
        var pai = card.AddComponent(new Pai_Controller
        {
            anim = animator, image = face, TT = cover, needGoldNumTxt = priceText, reword_Icon = icon, reword_Number = number,
            reword_Effect = glow.Node, paibei_C = zh.Node, paibei_E = en.Node,
        });
        card.AddComponent<Button>().AddListener(pai.Get_Reword);
        return pai;
    }

    // Each card is dealt from the middle of the table to its own place, a little later than the one before.
    private static AnimationClip Deal(int i, Vector3 slot)
    {
        // Each clip is longer by its own delay, so the move itself takes 0.6 s for every card.
        // Card 7 waits until 0.35 s and lands at 0.95 s.
        var clip = new AnimationClip("pai_" + i, DealSeconds + i * 0.05f);
        var start = i * 0.05f;
        var track = clip.Track();
        // Two equal keys, at 0 and at start, hold the card in the middle until its turn; with only
        // the first it would start drifting at once.
        track.Position(0, DealFrom).Position(start, DealFrom).Position(clip.Duration, slot, Ease.OutBack);
        // The starting tilt fans the pile out, from 12 degrees for card 0 through 0 for card 4 to
        // -9 for card 7.
        track.Rotation(0, new Vector3(0, 0, 12 - 3 * i)).Rotation(start, new Vector3(0, 0, 12 - 3 * i)).Rotation(clip.Duration, Vector3.Zero, Ease.OutQuad);
        track.Scale(0, new Vector3(0.7f)).Scale(start, new Vector3(0.7f)).Scale(clip.Duration, Vector3.One, Ease.OutQuad);
        return clip;
    }

    // The turned card opens from its edge, grows a little past its size and settles.
    private static AnimationClip Turn(int i)
    {
        // Starts at 5% width, peaks at 1.12 after 0.27 s and ends at exactly 1, so the card keeps
        // its normal size afterwards.
        var clip = new AnimationClip("open_" + i, TurnSeconds);
        clip.Track().Scale(0, new Vector3(0.05f, 1.05f, 1)).Scale(TurnSeconds * 0.6f, new Vector3(1.12f, 1.12f, 1), Ease.OutQuad)
            .Scale(TurnSeconds, Vector3.One, Ease.InOutSine);
        return clip;
    }

    /// <summary>The card's face under the prize: cream with a ring of little flowers.</summary>
    private static Sprite CardFace()
    {
        var s = new Sprite("FanPai/hua", (int)CardW, (int)CardH).RoundRect(0, 0, CardW, CardH, 22, Color.Hex("#FFF3DC"));
        s.RoundRect(10, 10, CardW - 20, CardH - 20, 16, Color.Hex("#FFE3B0"));
        s.RoundRect(18, 18, CardW - 36, CardH - 36, 12, Color.Hex("#FFF8EC"));
        // One flower per corner, 34 in from both edges: five petals 72 degrees apart, then the
        // yellow centre on top.
        foreach (var (x, y) in new[] { (34f, 34f), (CardW - 34, 34f), (34f, CardH - 34), (CardW - 34, CardH - 34) })
        {
            for (var p = 0; p < 5; p++)
            {
                var a = p * MathF.Tau / 5;
                s.Circle(x + MathF.Cos(a) * 9, y + MathF.Sin(a) * 9, 7, Palette.Pink.WithAlpha(0.8f));
            }
            s.Circle(x, y, 5, Palette.Yellow);
        }
        return s;
    }

    /// <summary>The face-down cover: a red card with a gold frame and paw prints.</summary>
    private static Sprite CardBack()
    {
        var s = new Sprite("FanPai/bei", (int)CardW, (int)CardH).RoundRect(0, 0, CardW, CardH, 22, Color.Hex("#E94B5B"));
        s.RoundRect(12, 12, CardW - 24, CardH - 24, 16, Color.Hex("#FFC83D"));
        s.RoundRect(20, 20, CardW - 40, CardH - 40, 12, Color.Hex("#D63A4C"));
        for (var row = 0; row < 4; row++)
            for (var col = 0; col < 3; col++)
            {
                // Odd rows shift by 35, half the column step, so the prints stagger: x is 38, 108,
                // 178 in even rows and 73, 143, 213 in odd ones.
                var x = 55 + col * 70f + (row % 2) * 35 - 17;
                var y = 55 + row * 75f;
                s.Circle(x, y, 10, Color.White.WithAlpha(0.12f));
                s.Circle(x - 11, y - 12, 4.5f, Color.White.WithAlpha(0.12f));
                s.Circle(x, y - 16, 4.5f, Color.White.WithAlpha(0.12f));
                s.Circle(x + 11, y - 12, 4.5f, Color.White.WithAlpha(0.12f));
            }
        // Drawn after the prints so the medallion covers those in the middle. It sits 20 above the
        // centre, behind the cover's symbol.
        s.Circle(CardW / 2, CardH / 2 - 20, 78, Color.Hex("#FFC83D"));
        s.Circle(CardW / 2, CardH / 2 - 20, 70, Color.Hex("#E94B5B"));
        return s;
    }

    /// <summary>Golden rays behind a turned card's prize.</summary>
    private static Sprite Glow()
    {
        var s = new Sprite("FanPai/guang", 300, 300);
        s.Circle(150, 150, 120, Palette.Yellow.WithAlpha(0.35f));
        // Ten rays of 16 degrees, one every 36, leave gaps of 20. Their radius is half the sprite,
        // so they just reach its edge.
        for (var i = 0; i < 10; i++) s.Sector(150, 150, 150, i * 36, i * 36 + 16, Palette.Yellow.WithAlpha(0.45f));
        s.Circle(150, 150, 70, Color.White.WithAlpha(0.6f));
        return s;
    }
}
