using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The ball game's one-line rule, on a pill above the room buttons while a rally runs.</summary>
public static class BallHint
{
    public static Node Build(Node layer)
    {
        var pill = UiKit.Panel(layer, "ball_hint", 0, -300, 1100, 84, Palette.Ink.WithAlpha(0.82f), 42, false);
        pill.RaycastTarget = false;
        UiKit.Localised(pill.Node, "text", "ball_hint", 0, 0, 1060, 76, 40, Color.White, true);
        pill.Node.SetActive(false);
        return pill.Node;
    }
}
