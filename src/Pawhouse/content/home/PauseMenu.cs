using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The pause button and its panel, which leads back to the lobby, to the options and to the companion window.</summary>
public static class PauseMenu
{
    public static void Build(Node canvas)
    {
        var hud = canvas.AddComponent<GameHUDControl>();
        UiKit.IconButton(canvas, "click_showPause", -80, -170, 100, Palette.Purple, Icons.Pause(), hud.click_showPause, new Vector2(0.5f, 0.5f));
        var dialog = UiKit.Dialog(canvas, "p_pause", DialogKind.Settings, 860, 520, "pause");
        var pause = dialog.Node;
        hud.p_pause = pause;
        StackedPanel.On(pause, hud.click_closePause);
        var frame = dialog.Frame;
        // Narrow enough to stay clear of the options and companion buttons in the top corners.
        var question = UiKit.Label(frame, "text", "", 0, 50, 640, 150, 56, Palette.Ink, true);
        question.Wrap = true;
        question.Node.AddComponent(new isPauseText { text = question });
        UiKit.Button(frame, "click_closePause", -190, -140, 320, 110, Palette.Green, hud.click_closePause, "resume", null, 48);
        UiKit.Button(frame, "click_outGame", 190, -140, 320, 110, Palette.Red, hud.click_outGame, "quit", null, 48);
        UiKit.IconButton(frame, "click_Option", 370, 185, 110, Palette.Purple, Icons.Gear(), hud.click_Option);
        var companion = CompanionMode.Build(canvas.Parent!);
        UiKit.IconButton(frame, "click_Companion", -370, 185, 110, Palette.Green, Icons.Paw(), () =>
        {
            hud.click_closePause();
            companion.click_Companion();
        });
        hud.options = OptionsPanel.Build(canvas);
    }
}
