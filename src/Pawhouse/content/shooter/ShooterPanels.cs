/*
 * Builds the shooter's pause and result panels and hands their nodes and texts to the
 * DaFeiJiController, whose methods answer the buttons. Pause and Result both start from Frame, add
 * their contents, register a back-key action on the whole dialog and finish by hiding it. The
 * controller later shows the panels and writes the amounts through the stored references, so both
 * must be built before a round can pause or end.
 */
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The shooter's two panels: the pause panel (resume or quit) and the result with the gold and experience paid.</summary>
public static class ShooterPanels
{
    public static void Pause(Node canvas, DaFeiJiController game)
    {
        var panel = Frame(canvas, "UI_Pause", "shooter_paused", DialogKind.Play, 560);
        UiKit.Picture(panel, "icon", Icons.Plane(), 0, 70, 150, 150).Color = Palette.Purple;
        UiKit.Button(panel, "Game_Continue", 0, -60, 440, 120, Palette.Green, game.Game_Continue, "shooter_continue", Icons.Play(), 52);
        UiKit.Button(panel, "GameQuite", 0, -200, 440, 110, Palette.Red, game.GameQuite, "shooter_quit", Icons.Close(), 48);
        // Back resumes the game rather than quitting. The handler goes on the frame's parent, so
        // the dialog is shown and hidden as a whole.
        game.UI_Pause = StackedPanel.On(panel.Parent!, game.Game_Continue);
        game.UI_Pause.SetActive(false);
    }

    public static void Result(Node canvas, DaFeiJiController game)
    {
        var panel = Frame(canvas, "OverGame", "shooter_over", DialogKind.Reward, 640);
        UiKit.Localised(panel, "t_score", "shooter_score", -160, 140, 300, 80, 48, Palette.InkSoft, true, null, TextAlign.Right);
        // The caption is right-aligned and ends at -10, the number left-aligned from 10, so longer
        // scores grow away from the caption.
        game.GetScore = UiKit.Label(panel, "GetScore", "0", 140, 140, 260, 100, 80, Palette.OrangeDark, true, Palette.Paper, TextAlign.Left);
        game.GetGold = Row(panel, "gold", "GetGold", HudIcons.Coin(), 20, Palette.Orange);
        game.GetExp = Row(panel, "exp", "GetExp", HudIcons.LevelStar(), -85, Palette.Purple);
        // Row returns the number's text, so its parent is the row's panel; hiding that removes
        // icon, plus and number together.
        game.GetExpRow = game.GetExp.Node.Parent!;
        // Sits at the experience row's own height, -85, to take its place; the controller has to
        // show one or the other.
        var hint = UiKit.Localised(panel, "GetExpHint", "shooter_exp_hint", 0, -85, 640, 96, 36, Palette.InkSoft, true);
        hint.Wrap = true;
        game.GetExpHint = hint.Node;
        UiKit.Button(panel, "QuitGame", 0, -230, 420, 120, Palette.Green, game.QuitGame, "shooter_home", HudIcons.RoomLiving(), 52);
        // The back key takes the result's one way on: home.
        game.OverGame = StackedPanel.On(panel.Parent!, game.QuitGame);
        game.OverGame.SetActive(false);
    }

    private static Node Frame(Node canvas, string name, string title, DialogKind kind, float height)
    {
        // Left active while it is being filled; the callers switch it off as their last step.
        var dialog = UiKit.Dialog(canvas, name, kind, 820, height, title);
        dialog.Node.SetActive(true);
        return dialog.Frame;
    }

    /// <summary>One amount of the result: an icon and "+N"; returns the number's text.</summary>
    private static Text Row(Node panel, string name, string field, Sprite icon, float y, Color color)
    {
        var row = UiKit.Panel(panel, name, 0, y, 520, 96, Palette.Cream, 48, false).Node;
        UiKit.Picture(row, "icon", icon, -180, 0, 80, 80);
        // The plus is a separate label, so the controller writes the bare amount without a sign.
        UiKit.Label(row, "plus", "+", -100, 0, 60, 90, 64, color, true);
        return UiKit.Label(row, field, "0", 40, 0, 240, 90, 64, color, true, Color.White, TextAlign.Left);
    }
}
