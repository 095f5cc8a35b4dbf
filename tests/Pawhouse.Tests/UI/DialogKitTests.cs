/*
 * Checks the dialog audit from both sides. Three running games (the lobby, the house and the
 * shooter) must pass DialogAudit without a failure and hold the dialogs named for them, while a
 * dialog spoiled on purpose in one of six ways must make the audit complain. The audit reads
 * structure, tint and position but not whether a part is active, so a separate test opens the
 * panels through PanelTour and looks at that. A world is audited as it stands at the call, so a
 * scene or dialog has to be loaded or shown beforehand.
 */
using Pawhouse.Engine;
using Pawhouse.Tests.Scenes;
using Pawhouse.Tests.Services;
using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.UI;

/// <summary>
/// Every panel and dialog is built through <c>UiKit.Dialog</c>: each has one title ribbon in its kind's tint on its frame's
/// top edge and, where it has one, its close button in the frame's corner; a dialog dressed by hand is found out.
/// </summary>
public class DialogKitTests
{
    [Fact]
    public void Every_dialog_of_the_lobby_the_house_and_the_shooter_is_built_through_the_kit()
    {
        var lobby = new GameHarness();
        lobby.Run("wait 0.3\nkey back\nframes 2\nexpect shown has quite_tip");
        // The questions the save's pages ask, and the notices they and a damaged save give.
        var canvas = lobby.World.ActiveScene!.Root.FindDeep("Canvas")!;
        // These two are shown directly, without going through the events that would raise them, so
        // that their nodes are in the tree when the audit reads it. The name passed here is the
        // one expected below.
        ConfirmDialog.Show(canvas, "?", () => { }, "restore_confirm", "restore");
        NoticeDialog.Show(canvas, "!");
        Audit(lobby, "quite_tip", "restore_confirm", "notice", "p_option");

        var home = SandboxGame.Arrive();
        Audit(home, "Sandbox_Interstitial", "Sandbox_Native", "Sandbox_Video", "Sandbox_Purchase", "Sandbox_OfferWall", "Sandbox_Exit", "UI_Task", "UI_Denglu", "UI_Shoping", "ForwordUnLock", "lack_Diamond", "foodpackage", "UI_LackGold", "UI_LackDiamond",
            "sdkError", "Get_Gift", "Get_Reword_levelUp", "unlock_item_tip", "UI_Xianshitehui", "UI_Tehui", "UI_FirstPay", "UI_ScreenShot",
            "UI_SavePhoto_OK", "UI_Album", "UI_AlbumPhoto", "UI_AlbumDelete", "UI_WuXing", "UI_Draw", "UI_SmallGame", "game_Over", "Reword",
            "UI_AwayDiary", "LuckTip", "p_pause", "p_option");

        var shooter = new GameHarness("--set isFirstGame=1 --set isDoGuide=1");
        // The audit walks the scenes loaded at that moment, so the script waits and confirms the
        // shooter's scene before the names are looked for.
        shooter.Run("wait 0.3\nclick PlayDaFeiJi\nwait 6\nexpect scene == 006-DaFeiJi");
        Audit(shooter, "UI_Pause", "OverGame");
    }

    [Fact]
    public void Each_panel_shows_its_ribbon_and_close_button_when_it_opens()
    {
        var game = Arrive("--set playerLv=3");
        var failures = new List<string>();
        PanelTour.Each(game, panel =>
        {
            // Returning leaves only this panel out; the tour goes on to the next. A panel with no
            // shade directly under it is not treated as a dialog.
            if (panel.Find("shade") == null) return;
            // The kit's dialog may sit on the panel itself or on its direct children, where
            // several can share one shade. An empty list is a failure, since the loop below would
            // otherwise pass without checking anything.
            var shown = panel.GetComponent<KitDialog>() is { } own ? [own] : panel.Children.Select(c => c.GetComponent<KitDialog>()).OfType<KitDialog>().ToList();
            if (shown.Count == 0) failures.Add($"{panel.Name} is no dialog of the kit");
            foreach (var dialog in shown.Where(d => d.Node.ActiveInHierarchy))
            {
                if (!dialog.Ribbon.Node.ActiveInHierarchy) failures.Add($"{dialog.Node.Name} opens without its ribbon");
                // The pattern does not match null, so a dialog made without a close button passes.
                if (dialog.Close is { ActiveInHierarchy: false }) failures.Add($"{dialog.Node.Name} opens without its close button");
            }
        });
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>Dialogs dressed by hand beside the kit, each the way the panels used to be built.</summary>
    public static TheoryData<string> HandMade => new() { "shade and frame", "second ribbon", "close by hand", "close moved", "no title", "other tint" };

    [Theory]
    [MemberData(nameof(HandMade))]
    public void A_dialog_dressed_by_hand_is_found_out(string how)
    {
        var game = Arrive();
        var canvas = Home.UI_Got.Parent!;
        // The untouched house must audit clean first, so that a failure found later comes from the
        // change made below.
        Assert.Empty(DialogAudit.Of(game.World).Failures);
        // Null in the first case only, which builds its dialog without the kit; the other cases
        // may therefore use kit! freely.
        var kit = how == "shade and frame" ? null
            : UiKit.Dialog(canvas, "UI_ByHand", DialogKind.Shop, 900, 520, "shop", "Close_ByHand", () => { });
        switch (how)
        {
            // The panel beside this shade carries no KitDialog, and that is what the audit
            // reports. The ribbon laid by hand goes unexamined, because ribbons are checked only
            // on the kit's dialogs.
            case "shade and frame":
                var root = UiKit.Mark(UiKit.Fill(canvas, "UI_ByHand"));
                UiKit.Shade(root);
                var frame = UiKit.Panel(root, "frame", 0, 0, 900, 520, Palette.Paper).Node;
                UiKit.Panel(frame, "title_band", 0, 260, 560, 100, Palette.Orange, 50);
                break;
            case "second ribbon":
                // The dialog now holds two nodes named title_band where the audit accepts exactly
                // one.
                UiKit.Panel(kit!.Frame, "title_band", 0, 200, 400, 90, Palette.Blue, 45);
                break;
            case "close by hand":
                UiKit.IconButton(kit!.Frame, "Close_Other", 400, 200, 100, Palette.Red, Icons.Close(), () => { });
                break;
            case "close moved":
                // The shift is about 36 units long (the root of 30² + 20²), against the 0.5 the
                // audit allows between the button's centre and its corner.
                kit!.Close!.LocalPosition += new System.Numerics.Vector3(-30, -20, 0);
                break;
            case "no title":
                game.World.Destroy(kit!.Ribbon.Node);
                game.Run("frames 1");
                break;
            case "other tint":
                kit!.Ribbon.Color = Palette.Pink;
                break;
        }
        var failures = DialogAudit.Of(game.World).Failures;
        // All is true of an empty list, so the count is tested as well. Requiring the name in
        // every message also catches a change that makes the audit blame some other dialog.
        Assert.True(failures.Count > 0 && failures.All(f => f.Contains("UI_ByHand", StringComparison.Ordinal)), how + ": " + string.Join("\n", failures));
    }

    private static void Audit(GameHarness game, params string[] expected)
    {
        var (dialogs, failures) = DialogAudit.Of(game.World);
        Assert.True(failures.Count == 0, string.Join("\n", failures));
        var names = dialogs.Select(d => d.Node.Name).ToHashSet();
        // Only presence is asked for: further dialogs may exist without failing the test. This
        // keeps an audit that found no dialogs from passing as clean.
        Assert.All(expected, name => Assert.Contains(name, names));
    }
}
