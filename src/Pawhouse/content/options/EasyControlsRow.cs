using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The options' easy-controls switch (<c>easyControls</c>): taps for every drag, and Tab and Enter over the buttons; stored as it is flipped.</summary>
public static class EasyControlsRow
{
    public static void Add(OptionRows rows) =>
        rows.Switch(GameBean.EasyControlsKey, "easy_controls", Icon(), Palette.Purple, GameBean.easyControls,
            on => GameBean.easyControls = on, "easy_controls_hint");

    /// <summary>A fingertip tapping: a dot with a ring around it.</summary>
    private static Sprite Icon() => new Sprite("icon_easy", 128, 128)
        .Ring(64, 64, 40, 50, Color.White.WithAlpha(0.55f)).Circle(64, 64, 24, Color.White);
}
