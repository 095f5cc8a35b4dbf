using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The pause panel, which leads back to the lobby and opens the options over itself.</summary>
public sealed class GameHUDControl : Component
{
    public Node? p_pause;
    public OptionsControl? options;

    public void click_showPause() => p_pause?.SetActive(true);
    public void click_closePause() => p_pause?.SetActive(false);
    public void click_Option() => options?.Open();
    public void click_outGame() => LoadSceneControl.loadSceneLoadingHUD(SceneName.Lobby);
}

/// <summary>The pause panel's question, in the game's language each time it shows.</summary>
public sealed class isPauseText : Component
{
    public Text? text;

    protected override void OnEnable()
    {
        text ??= Node.GetComponent<Text>();
        if (text != null) text.Content = Languages.Pick("是否退出游戏", "Go back to the lobby?");
    }
}
