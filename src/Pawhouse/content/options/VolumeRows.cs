/*
 * Builds the music and sound rows and stores their live parts, two sliders and the sound row's two
 * buttons, on the OptionsControl. Presses and slider changes go back to that control's methods.
 * Slider lays out the track, ticks and knob inside one bed node, then hands the moving parts to a
 * VolumeSlider there.
 */
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The music and sound rows: a mute button and a slider whose steps are named for scripts (musicVolume:50).</summary>
public static class VolumeRows
{
    private const float ButtonSize = 76, TrackLength = 320;
    /// <summary>
    /// Measured from the slot's centre: -230 + 38 = -192, which puts the button's left edge on the
    /// slot's.
    /// </summary>
    private const float ButtonX = -OptionRows.SlotWidth / 2 + ButtonSize / 2;
    /// <summary>
    /// Gives 30, so the track runs from -130 to 190 and starts 24 right of the button's edge at
    /// -154.
    /// </summary>
    private const float TrackX = ButtonX + ButtonSize / 2 + 24 + TrackLength / 2;

    public static void Add(OptionRows rows, OptionsControl options)
    {
        var music = rows.Row("row_music", "music", Icons.Note(), Palette.Pink);
        UiKit.IconButton(music, "musicVolume", ButtonX, 0, ButtonSize, Palette.InkSoft, OptionIcons.Silent(), options.musicVolume);
        options.musicSlider = Slider(music, "musicVolume", Palette.Pink, options.MusicVolume);

        var sound = rows.Row("row_sound", "sound", Icons.Speaker(), Palette.Teal);
        // Both sound buttons take the same spot, so the control keeps their nodes to tell them
        // apart; each sends its own value, 0 or 1.
        options.soundOff = UiKit.IconButton(sound, "changedIsSound:0", ButtonX, 0, ButtonSize, Palette.InkSoft, OptionIcons.Silent(),
            () => options.changedIsSound(0)).Node;
        options.soundOn = UiKit.IconButton(sound, "changedIsSound:1", ButtonX, 0, ButtonSize, Palette.Teal, Icons.Speaker(),
            () => options.changedIsSound(1)).Node;
        options.soundSlider = Slider(sound, "soundVolume", Palette.Teal, options.SoundVolume);
    }

    /// <summary>A track with a tick at each step, named <paramref name="stepName"/>:value, and a knob showing the level.</summary>
    private static VolumeSlider Slider(Node slot, string stepName, Color color, Action<int> changed)
    {
        var bed = UiKit.Panel(slot, stepName + "_slider", TrackX, 0, TrackLength + 60, OptionRows.SlotHeight, Palette.Cream.Scale(0.96f), 40, false).Node;
        UiKit.Panel(bed, "track", 0, 0, TrackLength, 22, Color.Hex("#E2D6CB"), 11, false).RaycastTarget = false;
        var fill = UiKit.Panel(bed, "fill", 0, 0, 1, 22, color, 11, false);
        fill.RaycastTarget = false;
        // TrackLength is a float, so the division does not truncate: v = 0 lands at -160 and
        // MaxVolume at 160.
        for (var v = 0; v <= GameBean.MaxVolume; v += GameBean.VolumeStep)
            UiKit.Panel(bed, stepName + ":" + v, -TrackLength / 2 + TrackLength * v / GameBean.MaxVolume, 0, 8, 36, Palette.InkSoft.WithAlpha(0.45f), 4, false);
        var knob = UiKit.Panel(bed, "knob", 0, 0, 64, 64, Color.White, 32);
        // The knob is drawn over the ticks, so it must not take the pointer hits meant for what
        // lies beneath.
        knob.RaycastTarget = false;
        knob.Outline = color;
        var value = UiKit.Label(knob.Node, "value", "", 0, 0, 60, 40, 26, Palette.Ink, true);
        return bed.AddComponent(new VolumeSlider { fill = fill.Node, knob = knob.Node, knobValue = value, trackLength = TrackLength, changed = changed });
    }
}
