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
        var pause = UiKit.Mark(UiKit.Fill(canvas, "p_pause"));
        hud.p_pause = pause;
        StackedPanel.On(pause, hud.click_closePause);
        UiKit.Shade(pause);
        var frame = UiKit.Panel(pause, "frame", 0, 0, 860, 480, Palette.Paper).Node;
        // Narrow enough to stay clear of the options button in the corner.
        var question = UiKit.Label(frame, "text", "", 0, 80, 640, 150, 56, Palette.Ink, true);
        question.Wrap = true;
        question.Node.AddComponent(new isPauseText { text = question });
        UiKit.Button(frame, "click_closePause", -190, -120, 320, 110, Palette.Green, hud.click_closePause, "resume", null, 48);
        UiKit.Button(frame, "click_outGame", 190, -120, 320, 110, Palette.Red, hud.click_outGame, "quit", null, 48);
        UiKit.IconButton(frame, "click_Option", 370, 185, 110, Palette.Purple, Icons.Gear(), hud.click_Option);
        var companion = CompanionMode.Build(canvas.Parent!);
        UiKit.IconButton(frame, "click_Companion", -370, 185, 110, Palette.Green, Icons.Paw(), () =>
        {
            hud.click_closePause();
            companion.click_Companion();
        });
        pause.SetActive(false);
        hud.options = OptionsPanel.Build(canvas);
    }
}
