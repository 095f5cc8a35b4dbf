/*
 * Drives the lobby screen and its buttons. OnEnable and Start both publish the instance, start the
 * lobby music and apply the music toggle through MusicVolume. The button handlers switch between
 * title, options and dog choice, or leave through LoadSceneControl. Sound and music choices are
 * held in GameBean and saved here when the options close.
 */
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The lobby: title, options (music and sound), play, and the dog choice on a first play.</summary>
public sealed class LobbyControl : Component
{
    [ThreadStatic] public static LobbyControl? instance;

    public Node? p_lobby;
    public Node? p_option;
    public Node? MoreGame;
    public Toggle? musicVolume;
    public Node? selectDog;
    public Node? smallGame;
    public Node? sound_toggle_group;
    /// <summary>The lobby's first child, hidden while the dog choice shows.</summary>
    public Node? lobbyFirst;

    protected override void OnEnable()
    {
        MoreGame?.SetActive(false);
        MusicControl.instance?.playMusic(MusicName.bg_lobby);
        instance = this;
        MusicVolume();
    }

    protected override void Start()
    {
        MusicControl.instance?.playMusic(MusicName.bg_lobby);
        instance = this;
        MusicVolume();
        // The small game's node stays hidden while isDoneGuide is 0.
        if (GameBean.isDoneGuide == 0) smallGame?.SetActive(false);
    }

    public void MusicVolume()
    {
        var music = MusicControl.instance;
        // The toggle works inverted: on means muted. A missing toggle takes the other branch and
        // turns music on.
        if (musicVolume != null && musicVolume.IsOn)
        {
            if (music != null) music.musicVolume = 0;
            // The music toggle overwrites the sound flag too, and changedIsSound later compares
            // against this value.
            GameBean.isSoundOn = 0;
            GameBean.isMusicOn = 0;
            music?.stopMusic();
        }
        else
        {
            if (music != null) music.musicVolume = 1;
            GameBean.isSoundOn = 1;
            GameBean.isMusicOn = 1;
            music?.playMusic(MusicName.bg_lobby);
        }
    }

    public void changedIsSound(int isOn)
    {
        // The argument is both child index and new state: child 0 turns sound off, child 1 on. A
        // call for a toggle that isn't on, or for the state already held, changes nothing.
        var toggle = sound_toggle_group?.GetChild(isOn).GetComponent<Toggle>();
        if (toggle == null || !toggle.IsOn || isOn == GameBean.isSoundOn) return;
        GameBean.isSoundOn = isOn;
        FrameworkInit.instance?.soundController?.SetActive(isOn == 1);
    }

    public void click_Option()
    {
        p_lobby?.SetActive(false);
        p_option?.SetActive(true);
    }

    public void click_OptionClose()
    {
        p_lobby?.SetActive(true);
        p_option?.SetActive(false);
        GameBean.saveGameData();
    }

    public void click_GamePlay()
    {
        MetaBridge.HideIcon();
        MusicControl.instance?.playSound(SoundName.ui_clickLobby);
        // A value of 1 goes straight to the house; any other value shows the dog choice first.
        if (GameBean.isFirstGame == 1)
        {
            MusicControl.instance?.stopMusic();
            LoadSceneControl.loadSceneLoadingHUD(SceneName.Game);
            return;
        }
        lobbyFirst?.SetActive(false);
        selectDog?.SetActive(true);
    }

    /// <summary>Leaves the dog choice for the lobby's title.</summary>
    public void CloseSelectDog()
    {
        MusicControl.instance?.playSound(SoundName.ui_clickClose);
        selectDog?.SetActive(false);
        lobbyFirst?.SetActive(true);
    }

    public void PlayDaFeiJi()
    {
        MetaBridge.HideIcon();
        MusicControl.instance?.playSound(SoundName.ui_click);
        // Cleared so that a shooter run started from the lobby isn't taken for one opened from the
        // home scene.
        FrameworkInit.chushifeiji = false;
        LoadSceneControl.loadSceneLoadingHUD(SceneName.DaFeiJi);
    }

    public void FunMoreGame() => ADController.instance?.ShowMoreGameAD();

    protected override void OnDestroy()
    {
        // A newer lobby may already have replaced the static, so it is cleared only if it still
        // points here.
        if (instance == this) instance = null;
    }
}
