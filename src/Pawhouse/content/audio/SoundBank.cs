/*
 * Holds one clip slot for each SoundName value and fills them all with deferred clips. Build gives
 * each clip its name and a lambda, so no recipe has to run while the bank is being put together.
 * When a clip is written out, its lambda picks a recipe, from the switch here or from DogVoices,
 * and calls it with the name. SynthesisedAudio keeps one bank per process and walks Clips to
 * attach, measure or render them.
 */
using Pawhouse.Engine;

namespace Pawhouse.Content.Audio;

/// <summary>
/// Clips by <see cref="SoundName"/> value: the general sounds (up to <see cref="MusicControl.LastGeneralSound"/>)
/// and the dog's voices after them.
/// </summary>
public sealed class SoundBank
{
    /// <summary>
    /// Indexed by the enum's numeric value, so SoundName has to run from 0 without gaps: a value at
    /// or past the count of values would fall outside the array and throw.
    /// </summary>
    private readonly AudioClip?[] _clips = new AudioClip?[Enum.GetValues<SoundName>().Length];

    /// <summary>
    /// Setting null empties a slot, and Clips then passes over it.
    /// </summary>
    public AudioClip? this[SoundName name]
    {
        get => _clips[(int)name];
        set => _clips[(int)name] = value;
    }

    /// <summary>Every clip held, with its name.</summary>
    public IEnumerable<(SoundName Name, AudioClip Clip)> Clips
    {
        // Walks in enum order and reads each slot only as the caller reaches it. RenderAll keeps
        // this order within the general sounds and within the voices.
        get
        {
            for (var i = 0; i < _clips.Length; i++)
                if (_clips[i] is { } clip) yield return ((SoundName)i, clip);
        }
    }

    /// <summary>Names every sound and voice; each is written out when first wanted, and its samples render then or later.</summary>
    public static SoundBank Build()
    {
        var bank = new SoundBank();
        for (var i = 0; i < bank._clips.Length; i++)
        {
            // Declared inside the loop so each lambda captures its own name. Capturing i instead
            // would leave them all reading its final value, one past the last slot.
            var name = (SoundName)i;
            var text = name.ToString();
            // The recipe is looked up inside the lambda, so a general sound with no arm in the
            // switch throws when its clip is written out, not here. LastGeneralSound itself counts
            // as general.
            bank._clips[i] = new AudioClip(text, () => (name <= MusicControl.LastGeneralSound ? Recipe(name) : DogVoices.Recipe(name))(text));
        }
        return bank;
    }

    /// <summary>
    /// Returns the method itself without calling it; the caller passes the name in. A new general
    /// sound needs an arm here as well as its enum value.
    /// </summary>
    private static Func<string, AudioClip> Recipe(SoundName name) => name switch
    {
        SoundName.ui_clickOpen => UiSounds.ui_clickOpen,
        SoundName.ui_clickClose => UiSounds.ui_clickClose,
        SoundName.ui_click => UiSounds.ui_click,
        SoundName.ui_clickLobby => UiSounds.ui_clickLobby,
        SoundName.ui_ShowReword => UiSounds.ui_ShowReword,
        SoundName.ui_GetReword => UiSounds.ui_GetReword,
        SoundName.ui_LevelUP => UiSounds.ui_LevelUP,
        SoundName.ui_UnLuck => UiSounds.ui_UnLuck,
        SoundName.ui_GiftBox_Down => UiSounds.ui_GiftBox_Down,
        SoundName.ui_GiftBox_Tick => UiSounds.ui_GiftBox_Tick,
        SoundName.ui_camera => UiSounds.ui_camera,
        SoundName.ui_xipai => UiSounds.ui_xipai,
        SoundName.ui_fanpai => UiSounds.ui_fanpai,
        SoundName.ui_PinTu => UiSounds.ui_PinTu,
        SoundName.ui_BuyShopping => UiSounds.ui_BuyShopping,
        SoundName.scence_music1 => Songs.MusicBoxSong,
        SoundName.scence_music2 => Songs.DanceSong,
        SoundName.scence_flower => RoomSounds.scence_flower,
        SoundName.scence_TV => RoomSounds.scence_TV,
        SoundName.scence_opendoor => RoomSounds.scence_opendoor,
        SoundName.scence_closedoor => RoomSounds.scence_closedoor,
        SoundName.scence_weibolu => RoomSounds.scence_weibolu,
        SoundName.scence_ClickJuice => RoomSounds.scence_ClickJuice,
        SoundName.scence_iceOpen => RoomSounds.scence_iceOpen,
        SoundName.scence_iceClose => RoomSounds.scence_iceClose,
        SoundName.scence_shuilongtou => RoomSounds.scence_shuilongtou,
        SoundName.scence_car => RoomSounds.scence_car,
        SoundName.scence_WCOpen => RoomSounds.scence_WCOpen,
        SoundName.scence_WCClose => RoomSounds.scence_WCClose,
        SoundName.scence_yushi => RoomSounds.scence_yushi,
        SoundName.scence_paopao => RoomSounds.scence_paopao,
        SoundName.scence_chongshui => RoomSounds.scence_chongshui,
        SoundName.scence_goldBilng => RoomSounds.scence_goldBilng,
        SoundName.scence_Light => RoomSounds.scence_Light,
        SoundName.scence_Play_Bed => RoomSounds.scence_Play_Bed,
        SoundName.scence_daoyinliao => RoomSounds.scence_daoyinliao,
        SoundName.scence_daomaoliang => RoomSounds.scence_daomaoliang,
        SoundName.scence_Ball => RoomSounds.scence_Ball,
        SoundName.flower_Gold => RoomSounds.flower_Gold,
        SoundName.flower_getGold => RoomSounds.flower_getGold,
        SoundName.feiji_fire => ShooterSounds.feiji_fire,
        SoundName.feiji_baoshi => ShooterSounds.feiji_baoshi,
        SoundName.feiji_Boom => ShooterSounds.feiji_Boom,
        SoundName.feiji_huojian_Show => ShooterSounds.feiji_huojian_Show,
        SoundName.feiji_TimeEnd => ShooterSounds.feiji_TimeEnd,
        SoundName.feiji_daojishi => ShooterSounds.feiji_daojishi,
        SoundName.feiji_UFO => ShooterSounds.feiji_UFO,
        SoundName.feiji_huojian_Fly => ShooterSounds.feiji_huojian_Fly,
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "Not a general sound."),
    };
}
