/*
 * Opens the home scene's panels one at a time for the layout tests, handing each to the caller's
 * check and hiding it afterwards. The static Home must already belong to the game passed in, so
 * callers arrive in the house first.
 */
using Pawhouse.Engine;
using Pawhouse.Tests.Scenes;
using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.UI;

/// <summary>Shows each full-screen panel of the home scene in turn, with its parts, raised above the rest.</summary>
public static class PanelTour
{
    public static void Each(GameHarness game, Action<Node> look)
    {
        var canvas = Home.UI_Got.Parent!;
        // && binds tighter than ||, so the two named panels are taken whatever their state or
        // stretch. The list is fixed before the loop, which raises panels among these same
        // children.
        var panels = canvas.Children.Where(n => n.Rect is { Stretch: true } && !n.ActiveSelf && n.Name.StartsWith("UI_", StringComparison.Ordinal)
            || n.Name is "Get_Reword" or "p_pause").ToList();
        // Guards against a filter that matches too little, which would let the callers' checks
        // pass unrun.
        Assert.Contains(panels, p => p.Name == "UI_Task");
        Assert.Contains(panels, p => p.Name == "UI_Denglu");
        foreach (var panel in panels)
        {
            panel.SetActive(true);
            // Parts switched on here stay on after the panel is hidden.
            foreach (var inner in panel.Children.Where(c => !c.ActiveSelf && c.Rect != null)) inner.SetActive(true);
            ModalLayer.Raise(panel);
            game.Run("frames 2");
            look(panel);
            panel.SetActive(false);
        }
    }
}
