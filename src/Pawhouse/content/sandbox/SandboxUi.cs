/*
 * Builds the sandbox's UI in code: Build creates the banner, cards and dialogs on one canvas and
 * stores their nodes, texts and close buttons in the SandboxHost, whose methods the buttons call.
 * Every card goes through Card, which wraps UiKit.Dialog and adds the ribbon; the builders then
 * fill the frame it hands out and return the root node. Nothing is remembered here, so later
 * changes go through the references held by the host. Back-key handlers are attached last because
 * they need the finished nodes.
 */
using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The sandbox service's cards and dialogs, each wearing a "SANDBOX" ribbon so no one takes them for a
/// real store or ad: the bottom banner, the full-screen and native ad cards, the rewarded video, the
/// purchase dialog, the offer wall and other pages, and the exit dialog.
/// </summary>
public static class SandboxUi
{
    /// <summary>
    /// Banner also derives the strip's centre from this: 110 / 2 = 55 above the bottom edge, which
    /// puts the strip's lower side exactly on that edge.
    /// </summary>
    public const float BannerHeight = 110;
    private static readonly Vector2 Bottom = new(0f, -0.5f);
    private static readonly Color Ribbon = Color.Hex("#7B5BD6");

    /// <summary>
    /// Must run before the host touches any of the references assigned here.
    /// </summary>
    public static void Build(Node canvas, SandboxHost host)
    {
        host.Banner = Banner(canvas);
        // Passed as out arguments, the host's InterstitialClose and NativeClose have to stay
        // fields; C# does not accept properties there.
        host.Interstitial = AdCard(canvas, "Sandbox_Interstitial", "sandbox_interstitial", 1240, 760, true, host.Close, out host.InterstitialClose);
        host.Native = AdCard(canvas, "Sandbox_Native", "sandbox_native", 1240, 400, false, host.HideNative, out host.NativeClose);
        host.Video = Video(canvas, host);
        host.Purchase = Purchase(canvas, host);
        host.OfferWall = Page(canvas, "Sandbox_OfferWall", "sandbox_offerwall", HudIcons.Gift(), Palette.Purple, host, out _);
        // Page does not hand out its frame, so it is looked up by the name "frame"; renaming that
        // node in the dialog would break this line and the share page's path. The button's top,
        // -180 + 55 = -125, just meets the bottom of the body text, -50 - 75 = -125.
        UiKit.Mark(UiKit.Button(host.OfferWall.Find("frame")!, "Sandbox_Offer", 0, -180, 560, 110, Palette.Orange, host.CompleteOffer,
            "sandbox_offer_do", HudIcons.Coin(), 42));
        host.MoreGames = Page(canvas, "Sandbox_MoreGames", "sandbox_moregames", HudIcons.More(), Palette.Blue, host, out _);
        host.Rate = Page(canvas, "Sandbox_Rate", "sandbox_rate", HudIcons.Rate(), Palette.Pink, host, out _);
        host.Share = Page(canvas, "Sandbox_Share", "sandbox_share", HudIcons.Share(), Palette.Teal, host, out _);
        var path = UiKit.Panel(host.Share.Find("frame")!, "path", 0, -170, 1040, 80, Palette.Teal.WithAlpha(0.15f), 40, false);
        path.RaycastTarget = false;
        // Starts empty; the host writes the path through this reference.
        host.SharePath = UiKit.Mark(UiKit.Label(path.Node, "Sandbox_SharePath", "", 0, 0, 1000, 70, 28, Palette.Ink));
        host.Exit = ExitDialog(canvas, host);

        // The back key answers each modal card as its own close or cancel button does, and only once that button shows.
        StackedPanel.On(host.Interstitial, () => Press(host.InterstitialClose, host.Close));
        // The lambda reads VideoClose on each press, so showing or hiding that button also
        // switches the back key.
        StackedPanel.On(host.Video, () => Press(host.VideoClose, host.CloseVideo));
        // This card has no close button, so back gives the same answer as Cancel, 2.
        StackedPanel.On(host.Purchase, () => host.AnswerPurchase(2));
        // These pages have no waiting time, so back closes them at once without going through
        // Press. The native card and the banner get no back handler, as they leave the game behind
        // usable.
        foreach (var page in new[] { host.OfferWall, host.MoreGames, host.Rate, host.Share, host.Exit }) StackedPanel.On(page, host.Close);
    }

    /// <summary>
    /// Runs the click only while the button is active, and returns whether it did, so a hidden
    /// close button cannot be bypassed with the back key.
    /// </summary>
    private static bool Press(Node button, Action click)
    {
        if (!button.ActiveSelf) return false;
        click();
        return true;
    }

    private static Node Banner(Node canvas)
    {
        // The width is a fixed 4000 centred on the canvas rather than measured from it; a canvas
        // wider than that would show the strip's ends.
        var strip = UiKit.Panel(canvas, "Sandbox_Banner", 0, BannerHeight / 2, 4000, BannerHeight, Palette.Ink.WithAlpha(0.94f), 0, true, Bottom);
        var node = UiKit.Mark(strip.Node);
        UiKit.Panel(node, "edge", 0, BannerHeight / 2 - 3, 4000, 6, Palette.Yellow, 0, false).RaycastTarget = false;
        RibbonTag(node, -560, 0);
        UiKit.Picture(node, "paw", Icons.Paw(Palette.Yellow), -300, 0, 70, 70);
        UiKit.Localised(node, "text", "sandbox_banner", 260, 0, 1000, 90, 38, Color.White, true);
        // Built hidden; the host has to activate it.
        node.SetActive(false);
        return node;
    }

    /// <summary>
    /// A card built as the game's dialogs are, with the SANDBOX tag in its top-left corner; <paramref name="modal"/> cards shade
    /// and block the game behind. <paramref name="closeName"/> names its close button, where it has one.
    /// </summary>
    private static Node Card(Node canvas, string name, string titleKey, float w, float h, bool modal, out Node frame,
        string? closeName = null, Action? close = null)
    {
        // With no closeName, as for the purchase and exit dialogs, the card relies on its own
        // buttons for an answer.
        var dialog = UiKit.Dialog(canvas, name, DialogKind.Notice, w, h, titleKey, closeName, close, shade: modal);
        frame = dialog.Frame;
        // Under the ribbon's level, at the left, clear of the ribbon on the narrowest card.
        RibbonTag(frame, -w / 2 + 165, h / 2 - 110);
        return dialog.Node;
    }

    /// <summary>
    /// The position is the tag's centre. At 250 wide, Card's offset of 165 leaves 165 - 125 = 40
    /// between the tag and the frame's left edge, whatever the card's width.
    /// </summary>
    private static void RibbonTag(Node parent, float x, float y)
    {
        var tag = UiKit.Panel(parent, "ribbon", x, y, 250, 66, Ribbon, 33, false);
        tag.RaycastTarget = false;
        tag.Outline = Color.White;
        UiKit.Label(tag.Node, "label", "SANDBOX", 0, 0, 230, 60, 36, Color.White, true, Ribbon.Scale(0.55f));
    }

    private static Node AdCard(Node canvas, string name, string titleKey, float w, float h, bool modal, Action close, out Node closeButton)
    {
        var root = Card(canvas, name, titleKey, w, h, modal, out var frame, name + "_Close", close);
        // The art's top is h / 2 - 170 and the ribbon's bottom is h / 2 - 143, so 27 units stay
        // between them at any height: 210 and 237 on the 760 card, 30 and 57 on the 400 one.
        var art = UiKit.Panel(frame, "art", 0, -50, w - 120, h - 240, Palette.Teal.WithAlpha(0.18f), 24, false);
        art.RaycastTarget = false;
        // A full-screen card stacks its art; the smaller native card sets it side by side.
        if (modal)
        {
            UiKit.Picture(art.Node, "paw", Icons.Paw(Palette.Teal), 0, 60, 180, 180);
            UiKit.Localised(art.Node, "text", "sandbox_ad_body", 0, -110, w - 200, 90, 40, Palette.InkSoft, true);
        }
        else
        {
            // For w = 1240 the art's left edge is -560, so the paw is centred at -470 and ends at
            // -415; the text, 900 wide around 70, starts at -380 and clears it.
            UiKit.Picture(art.Node, "paw", Icons.Paw(Palette.Teal), -(w - 120) / 2 + 90, 0, 110, 110);
            UiKit.Localised(art.Node, "text", "sandbox_ad_body", 70, 0, w - 340, 120, 34, Palette.InkSoft, true).Wrap = true;
        }
        // It shows once the ad has been seen a while.
        closeButton = root.GetComponent<KitDialog>()!.Close!;
        // For the interstitial this also holds back the back key, since Press checks this same
        // button.
        closeButton.SetActive(false);
        return root;
    }

    private static Node Video(Node canvas, SandboxHost host)
    {
        var root = Card(canvas, "Sandbox_Video", "sandbox_video", 1240, 760, true, out var frame, "Sandbox_VideoClose", host.CloseVideo);
        var screen = UiKit.Panel(frame, "screen", 0, -10, 1000, 440, Palette.Ink, 24, false);
        screen.RaycastTarget = false;
        UiKit.Picture(screen.Node, "paw", Icons.Paw(Palette.Yellow), 0, 70, 150, 150);
        // The tick and the countdown below share one centre, so they overlap if both are active.
        host.VideoDone = UiKit.Badge(screen.Node, "done", HudIcons.Check(), 0, -100, Palette.Green, 130).Node;
        host.Countdown = UiKit.Mark(UiKit.Label(screen.Node, "Sandbox_Countdown", "5", 0, -100, 400, 130, 110, Color.White, true, Palette.Outline));
        var bar = UiKit.Panel(frame, "bar", 0, -265, 1000, 26, Palette.Cream.Scale(0.9f), 13, false);
        bar.RaycastTarget = false;
        // The fill is built at the bar's full width; the horizontal Filled type lets progress
        // change how much of it is drawn without resizing or moving it.
        host.VideoProgress = UiKit.Panel(bar.Node, "fill", 0, 0, 1000, 26, Palette.Green, 13, false);
        host.VideoProgress.RaycastTarget = false;
        host.VideoProgress.Type = ImageType.Filled;
        host.VideoProgress.FillMethod = FillMethod.Horizontal;
        host.VideoStatus = UiKit.Label(frame, "status", "", 0, -325, 1000, 60, 36, Palette.InkSoft, true);
        host.VideoClose = root.GetComponent<KitDialog>()!.Close!;
        return root;
    }

    private static Node Purchase(Node canvas, SandboxHost host)
    {
        var root = Card(canvas, "Sandbox_Purchase", "sandbox_purchase", 1160, 760, true, out var frame);
        host.ProductName = UiKit.Label(frame, "product", "", 0, 190, 1000, 80, 56, Palette.Orange, true, Palette.Outline);
        host.ProductGoods = UiKit.Label(frame, "goods", "", 0, 70, 1000, 150, 40, Palette.Ink, true);
        host.ProductGoods.Wrap = true;
        var note = UiKit.Panel(frame, "note", 0, -55, 960, 84, Palette.Yellow.WithAlpha(0.35f), 42, false);
        note.RaycastTarget = false;
        UiKit.Localised(note.Node, "text", "sandbox_no_money", 0, 0, 920, 76, 36, Palette.Outline, true);
        // The three buttons differ only in the number sent to AnswerPurchase: 0 succeeds, 1 fails,
        // 2 cancels. Keep these in step with the host and with the back key's 2.
        UiKit.Mark(UiKit.Button(frame, "Sandbox_Succeed", -350, -250, 300, 110, Palette.Green, () => host.AnswerPurchase(0), "sandbox_succeed", null, 44));
        UiKit.Mark(UiKit.Button(frame, "Sandbox_Fail", 0, -250, 300, 110, Palette.Red, () => host.AnswerPurchase(1), "sandbox_fail", null, 44));
        UiKit.Mark(UiKit.Button(frame, "Sandbox_Cancel", 350, -250, 300, 110, Palette.Blue, () => host.AnswerPurchase(2), "cancel", null, 44));
        return root;
    }

    /// <summary>
    /// One key gives both texts: "sandbox_rate" is the title and "sandbox_rate_body" the body, so a
    /// new page needs both entries.
    /// </summary>
    private static Node Page(Node canvas, string name, string key, Sprite icon, Color color, SandboxHost host, out Text body)
    {
        var root = Card(canvas, name, key, 1160, 640, true, out var frame, name + "_Close", host.Close);
        UiKit.Badge(frame, "icon", icon, 0, 110, color, 150);
        body = UiKit.Localised(frame, "body", key + "_body", 0, -50, 1000, 150, 38, Palette.Ink, true);
        body.Wrap = true;
        return root;
    }

    private static Node ExitDialog(Node canvas, SandboxHost host)
    {
        var root = Card(canvas, "Sandbox_Exit", "sandbox_exit", 980, 560, true, out var frame);
        UiKit.Localised(frame, "text", "sandbox_exit_body", 0, 40, 880, 120, 46, Palette.Ink, true).Wrap = true;
        UiKit.Mark(UiKit.Button(frame, "Sandbox_ExitConfirm", 200, -160, 320, 110, Palette.Red, host.ConfirmExit, "confirm", null, 48));
        // Cancel calls the same host.Close as the back key, so only the confirm button reaches
        // ConfirmExit.
        UiKit.Mark(UiKit.Button(frame, "Sandbox_ExitCancel", -200, -160, 320, 110, Palette.Green, host.Close, "cancel", null, 48));
        return root;
    }
}
