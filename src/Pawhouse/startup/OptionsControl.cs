using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The options panel, the same in the lobby and at home: language and text size take effect and are
/// stored at once; the volumes are heard as they move and stored when the panel closes.
/// </summary>
public sealed class OptionsControl : Component
{
    public VolumeSlider musicSlider = null!;
    public VolumeSlider soundSlider = null!;
    /// <summary>The sound's mute button, shown while there is sound, and the one that gives it back.</summary>
    public Node soundOff = null!, soundOn = null!;
    /// <summary>Runs after the panel closes (the lobby shows its title again).</summary>
    public Action? closed;

    // The volumes from before a mute, given back by the next press.
    private int _musicBeforeMute = GameBean.MaxVolume, _soundBeforeMute = GameBean.MaxVolume;

    public void Open()
    {
        MusicControl.instance?.playSound(SoundName.ui_click);
        Node.SetActive(true);
        ShowVolumes();
    }

    public void click_OptionClose()
    {
        if (!Node.ActiveSelf) return;
        Node.SetActive(false);
        GameBean.saveGameData();
        closed?.Invoke();
    }

    public void SelectLanguage(string code)
    {
        var language = code == "en" ? Languages.English : Languages.Chinese;
        GameBean.ChooseLanguage(language);
        Languages.Show(World, language);
    }

    public void SelectTextSize(string percent)
    {
        GameBean.SetTextSize(int.Parse(percent, System.Globalization.CultureInfo.InvariantCulture));
        World.TextScale = GameBean.textSize / 100f;
    }

    public void MusicVolume(int volume) => SetVolumes(volume, GameBean.soundVolume);

    public void SoundVolume(int volume) => SetVolumes(GameBean.musicVolume, volume);

    /// <summary>The mute switch: silences music and sound; pressed again, gives both back.</summary>
    public void musicVolume()
    {
        if (GameBean.musicVolume > 0 || GameBean.soundVolume > 0)
        {
            (_musicBeforeMute, _soundBeforeMute) = (GameBean.musicVolume, GameBean.soundVolume);
            SetVolumes(0, 0);
        }
        else SetVolumes(Audible(_musicBeforeMute), Audible(_soundBeforeMute));
    }

    /// <summary>The sound's switch: 0 silences it, 1 gives back its level from before.</summary>
    public void changedIsSound(int isOn)
    {
        if (isOn == 0 && GameBean.soundVolume > 0)
        {
            _soundBeforeMute = GameBean.soundVolume;
            SoundVolume(0);
        }
        else if (isOn == 1 && GameBean.soundVolume == 0) SoundVolume(Audible(_soundBeforeMute));
    }

    private static int Audible(int volume) => volume > 0 ? volume : GameBean.MaxVolume;

    private void SetVolumes(int music, int sound)
    {
        GameBean.SetVolumes(music, sound);
        MusicControl.instance?.ApplyVolumes();
        ShowVolumes();
    }

    private void ShowVolumes()
    {
        musicSlider.Show(GameBean.musicVolume);
        soundSlider.Show(GameBean.soundVolume);
        soundOff.SetActive(GameBean.soundVolume > 0);
        soundOn.SetActive(GameBean.soundVolume == 0);
    }
}
