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

    /// <summary>Writes out the places' tunes and names a clip for every track; their samples render when first wanted.</summary>
    public static MusicBank Build()
    {
        var lobby = Songs.Lobby(nameof(MusicName.bg_lobby));
        var living = Songs.LivingRoom(nameof(MusicName.bg_LivingRoom));
        var games = Songs.Games(nameof(MusicName.bg_game));
        var clips = Enum.GetValues<MusicName>().Select(name => name switch
        {
            MusicName.bg_lobby => lobby,
            MusicName.bg_LivingRoom => living,
            MusicName.bg_game => games,
            MusicName.bg_SleepRoom => Songs.Lullaby(name.ToString()),
            MusicName.bg_PlayRoom => Songs.PlayRoom(name.ToString()),
            MusicName.bg_fanpai => Songs.Draw(name.ToString()),
            MusicName.bg_select => Alias(name, lobby),
            MusicName.bg_EatRoom or MusicName.bg_WCRoom => Alias(name, living),
            _ => Alias(name, games),
        }).ToArray();
        return new MusicBank(clips);
    }

    // Its own name (for what-played records) over another track's samples.
    private static AudioClip Alias(MusicName name, AudioClip tune) => tune.Named(name.ToString());
}
