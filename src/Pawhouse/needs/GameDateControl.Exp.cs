/*
 * Redraws the two experience bars and the level number from GameBean, and after a level-up hands
 * over to the home scene.
 */
using System.Globalization;

namespace Pawhouse;

public sealed partial class GameDateControl
{
    private const float ExpTweenSeconds = 0.5f;

    /// <summary>Refreshes the experience bar: 1 after a level-up (the bar refills from empty), 0 for a plain refresh.</summary>
    public void UpdateExp(int isup)
    {
        if (isup is not (0 or 1)) return;
        // Both bars restart from empty, so the tween climbs to the new level's fraction instead of
        // moving from the old level's fill.
        if (isup == 1) iamge_player_level.FillAmount = iamge_player_level_effect.FillAmount = 0f;
        var fraction = ExpFraction();
        // A tween left from an earlier refresh would otherwise keep driving the same fill.
        World.Tweens.KillAll(iamge_player_level);
        World.Tweens.KillAll(iamge_player_level_effect);
        iamge_player_level.DOFillAmount(fraction, ExpTweenSeconds);
        iamge_player_level_effect.DOFillAmount(fraction, ExpTweenSeconds);
        txt_player_level.Content = GameBean.playerLv.ToString(CultureInfo.InvariantCulture);
        if (isup != 1 || GameControl.instance is not { } home) return;
        home.ShowIcon_AD();
        home.LevelUp();
    }
}
