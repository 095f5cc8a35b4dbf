namespace Pawhouse;

/// <summary>
/// The options the player sets: music and sound volumes, text size and the language chosen. A save
/// from before the volumes carries its on/off switches over as 0 or 100.
/// </summary>
public sealed partial class GameBean
{
    public const int VolumeStep = 10, MaxVolume = 100;
    public static readonly int[] TextSizes = [100, 125, 150];

    /// <summary>Music volume, 0 to 100 in steps of 10; 0 is the old switch off.</summary>
    public static int musicVolume { get => S.musicVolume; set => S.musicVolume = value; }
    /// <summary>Sound-effect volume, 0 to 100 in steps of 10; 0 is the old switch off.</summary>
    public static int soundVolume { get => S.soundVolume; set => S.soundVolume = value; }
    /// <summary>Percent of every text's size: 100, 125 or 150.</summary>
    public static int textSize { get => S.textSize; set => S.textSize = value; }
    /// <summary>The language given on the command line, which wins over the stored choice for the run.</summary>
    public static bool languageFromCommandLine { get => S.languageFromCommandLine; set => S.languageFromCommandLine = value; }

    /// <summary>Sound level as a factor of a sound's own volume.</summary>
    public static float SoundLevel => soundVolume / (float)MaxVolume;

    public static float MusicLevel => musicVolume / (float)MaxVolume;

    private static void ResetSettings()
    {
        musicVolume = soundVolume = MaxVolume;
        textSize = TextSizes[0];
    }

    private static void ReadSettings(SaveReader s)
    {
        musicVolume = s.Stepped("musicVolume", isMusicOn * MaxVolume, 0, MaxVolume, VolumeStep);
        soundVolume = s.Stepped("soundVolume", isSoundOn * MaxVolume, 0, MaxVolume, VolumeStep);
        SyncSwitches();
        textSize = s.OneOf("textSize", TextSizes[0], TextSizes);
        var chosen = s.Choice("chosenLanguage", -1, 0, 1);
        if (chosen >= 0 && !languageFromCommandLine) gameLanguage = chosen;
    }

    /// <summary>Sets a volume in memory (stored when the options close), on the nearest step.</summary>
    public static void SetVolumes(int music, int sound)
    {
        musicVolume = OnStep(music);
        soundVolume = OnStep(sound);
        SyncSwitches();
    }

    public static int OnStep(int volume) => SaveReader.Nearest(volume, VolumeStep, 0, MaxVolume);

    /// <summary>The player's language choice: shown at once by the caller, stored now, and kept over the system's language.</summary>
    public static void ChooseLanguage(int language)
    {
        using var change = Transaction();
        Set_GameLanguage(language);
        Store.SetInt("chosenLanguage", gameLanguage);
        change.Commit();
    }

    public static void SetTextSize(int percent)
    {
        if (Array.IndexOf(TextSizes, percent) < 0) return;
        textSize = percent;
        Store.SetInt("textSize", textSize);
    }

    // The on/off switches the rest of the game asks stay in step with the volumes.
    private static void SyncSwitches()
    {
        isMusicOn = musicVolume > 0 ? 1 : 0;
        isSoundOn = soundVolume > 0 ? 1 : 0;
    }

    private static void SaveSettings()
    {
        Store.SetInt("musicVolume", musicVolume);
        Store.SetInt("soundVolume", soundVolume);
    }

    /// <summary>This part of the game's state, held by the session.</summary>
#pragma warning disable CS8618
    internal sealed partial class State
    {
        internal int musicVolume;
        internal int soundVolume;
        internal int textSize;
        internal bool languageFromCommandLine;
    }
#pragma warning restore CS8618
}
