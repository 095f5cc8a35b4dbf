using Pawhouse.Engine;

namespace Pawhouse.Content.Audio;

/// <summary>A clip for every <see cref="MusicName"/>; the tracks the game never plays share the samples of one it does.</summary>
public sealed class MusicBank
{
    private readonly AudioClip[] _clips;

    private MusicBank(AudioClip[] clips) => _clips = clips;

    public AudioClip this[MusicName name] => _clips[(int)name];

    public IEnumerable<(MusicName Name, AudioClip Clip)> Clips =>
        _clips.Select((clip, i) => ((MusicName)i, clip));

    /// <summary>Synthesises the three tunes side by side and names a clip for every track.</summary>
    public static MusicBank Build()
    {
        var tunes = new AudioClip[3];
        Parallel.Invoke(
            () => tunes[0] = Songs.Lobby(nameof(MusicName.bg_lobby)),
            () => tunes[1] = Songs.LivingRoom(nameof(MusicName.bg_LivingRoom)),
            () => tunes[2] = Songs.Games(nameof(MusicName.bg_game)));
        var (lobby, living, games) = (tunes[0], tunes[1], tunes[2]);
        var clips = Enum.GetValues<MusicName>().Select(name => name switch
        {
            MusicName.bg_lobby => lobby,
            MusicName.bg_LivingRoom => living,
            MusicName.bg_game => games,
            MusicName.bg_select => Alias(name, lobby),
            MusicName.bg_EatRoom or MusicName.bg_WCRoom or MusicName.bg_SleepRoom => Alias(name, living),
            _ => Alias(name, games),
        }).ToArray();
        return new MusicBank(clips);
    }

    // Its own name (for what-played records) over another track's samples.
    private static AudioClip Alias(MusicName name, AudioClip tune) => new(name.ToString(), tune.Samples, tune.SampleRate);
}
