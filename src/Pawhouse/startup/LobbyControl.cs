using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The lobby: title, options, play, and the dog choice on a first play.</summary>
public sealed class LobbyControl : Component
{
    public static LobbyControl? instance { get => GameSession.Current.LobbyControl; set => GameSession.Current.LobbyControl = value; }

    public Node? p_lobby;
    public OptionsControl? options;
    public Node? MoreGame;
    public Node? selectDog;
    public Node? smallGame;
    /// <summary>The lobby's first child, hidden while the dog choice shows.</summary>
    public Node? lobbyFirst;

    protected override void OnEnable()
    {
        MoreGame?.SetActive(false);
        MusicControl.instance?.playMusic(MusicName.bg_lobby);
        instance = this;
    }

    protected override void Start()
    {
        MusicControl.instance?.playMusic(MusicName.bg_lobby);
        instance = this;
        if (GameBean.isDoneGuide == 0) smallGame?.SetActive(false);
        // --companion: a returning player's puppy goes to the desktop without a stop here.
        if (CompanionMode.atStart && GameBean.isFirstGame == 1 && GameBean.isDoneGuide == 1) click_GamePlay();
    }

    public void click_Option()
    {
        p_lobby?.SetActive(false);
        options?.Open();
    }

    /// <summary>The options closed: the title shows again.</summary>
    public void OptionsClosed() => p_lobby?.SetActive(true);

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
