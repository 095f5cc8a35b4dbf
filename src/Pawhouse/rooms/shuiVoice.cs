using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The tap's running water: its looping sound runs while the water is shown.</summary>
public sealed class shuiVoice : Component
{
    protected override void OnEnable()
    {
        var music = MusicControl.instance;
        if (music == null || WCRoomController.instance is not { } room || GameBean.isSoundOn != 1) return;
        room.shui = music.sPlay.playSoundLoop(music.Clip(SoundName.scence_shuilongtou), 1f);
    }

    protected override void OnDisable()
    {
        if (WCRoomController.instance is not { shui: { } source } room) return;
        source.Stop();
        source.Loop = false;
        room.shui = null;
    }
}
