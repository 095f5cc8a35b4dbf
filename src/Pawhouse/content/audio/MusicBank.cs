using Pawhouse.Engine;

namespace Pawhouse.Content.Audio;

/// <summary>
/// A clip for every <see cref="MusicName"/>: the lobby, the living room (and the kitchen, toilet and bath
/// with it), the bedroom, the play room, the small games and the draw each have a tune; the tracks the
/// game never plays share the samples of one it does.
/// </summary>
public sealed class MusicBank
{
    private readonly AudioClip[] _clips;

    private MusicBank(AudioClip[] clips) => _clips = clips;

    public AudioClip this[MusicName name] => _clips[(int)name];

    public IEnumerable<(MusicName Name, AudioClip Clip)> Clips =>
        _clips.Select((clip, i) => ((MusicName)i, clip));

    /// <summary>Names a clip for every track; each tune is written out when first wanted, and its samples render then or later.</summary>
    public static MusicBank Build()
    {
        var lobby = Tune(MusicName.bg_lobby, Songs.Lobby);
        var living = Tune(MusicName.bg_LivingRoom, Songs.LivingRoom);
        var games = Tune(MusicName.bg_game, Songs.Games);
        var clips = Enum.GetValues<MusicName>().Select(name => name switch
        {
            MusicName.bg_lobby => lobby,
            MusicName.bg_LivingRoom => living,
            MusicName.bg_game => games,
            MusicName.bg_SleepRoom => Tune(name, Songs.Lullaby),
            MusicName.bg_PlayRoom => Tune(name, Songs.PlayRoom),
            MusicName.bg_fanpai => Tune(name, Songs.Draw),
            MusicName.bg_select => Alias(name, lobby),
            MusicName.bg_EatRoom or MusicName.bg_WCRoom => Alias(name, living),
            _ => Alias(name, games),
        }).ToArray();
        return new MusicBank(clips);
    }

    private static AudioClip Tune(MusicName name, Func<string, AudioClip> song)
    {
        var text = name.ToString();
        return new AudioClip(text, () => song(text));
    }

    // Its own name (for what-played records) over another track's samples.
    private static AudioClip Alias(MusicName name, AudioClip tune) => tune.Named(name.ToString());
}
