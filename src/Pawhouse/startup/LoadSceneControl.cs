using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The one place that switches scenes and remembers which scene is current.</summary>
public static class LoadSceneControl
{
    /// <summary>The current scene; while the loading screen runs it already holds the target.</summary>
    public static string sceneName { get => _sceneName ?? ""; private set => _sceneName = value; }
    public static string addSceneName { get => _addSceneName ?? ""; private set => _addSceneName = value; }

    private static string? _sceneName { get => S._sceneName; set => S._sceneName = value; }
    private static string? _addSceneName { get => S._addSceneName; set => S._addSceneName = value; }

    private static World World => FrameworkInit.instance?.World ?? throw new InvalidOperationException("The start-up component is not running.");

    public static void loadNewScene(string name)
    {
        sceneName = name;
        World.LoadScene(name);
    }

    public static void loadNewScene()
    {
        if (string.IsNullOrEmpty(sceneName))
        {
            World.Log.Info("Err SceneName is Null!");
            return;
        }
        World.LoadScene(sceneName);
    }

    public static void loadSceneLoadingHUD(string name, string addName = "")
    {
        // The scene that is left can't finish its care any more: what it still owes is paid now, as a quit pays it.
        PendingPayments.FinishSceneCare();
        sceneName = name;
        addSceneName = addName;
        World.LoadScene(SceneName.LoadingHUD);
    }

    public static SceneLoad loadSceneAsync(string name)
    {
        sceneName = name;
        return World.LoadSceneAsync(name);
    }

    public static void loadSceneAdd(string name) => World.LoadSceneAdditive(name);

    private static State S => GameSession.Current.Loading;

    /// <summary>This part of the game's state, held by the session.</summary>
#pragma warning disable CS8618
    internal sealed partial class State
    {
        internal string? _sceneName;
        internal string? _addSceneName;
    }
#pragma warning restore CS8618
}
