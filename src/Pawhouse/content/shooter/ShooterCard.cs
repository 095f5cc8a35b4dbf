/*
 * Fills a given frame with a card that starts the plane shooter: scenery, name and a play button
 * that runs the caller's action. The pictures come from ShooterArt, as the game's own do.
 */
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The plane shooter's card on the small-games panel: the toy plane over its play button.</summary>
public static class ShooterCard
{
    public static void Build(Node frame, Action play)
    {
        var card = UiKit.Panel(frame, "card_DaFeiJi", 290, -10, 500, 540, Color.Hex("#A6D4FF"), 40, true).Node;
        card.GetComponent<Image>()!.RaycastTarget = false;
        // The 480 x 270 sky has to fill 460 x 300, so its proportions give way.
        UiKit.Picture(card, "sky", ShooterArt.Sky_bg(), 0, 60, 460, 300).Node.GetComponent<Image>()!.PreserveAspect = false;
        UiKit.Picture(card, "plane", ShooterArt.Plane(), -20, 70, 300, 188);
        UiKit.Picture(card, "gem", ShooterArt.Gem(5), 170, 150, 70, 70);
        UiKit.Localised(card, "t_name", "shooter_play", 0, -130, 460, 80, 52, Palette.Ink, true);
        UiKit.Button(card, "PlayDaFeiJi", 0, -215, 360, 100, Palette.Green, play, "play", Icons.Play(), 48);
    }
}
