using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The first scene: the start-up object that lives for the whole run. Its components wake in
/// this order: start-up (fresh-save switch, language), the command line's stored values, full screen, the
/// tables, the player state, the music player, the service bridge with the ad and purchase wrappers,
/// and with --services sandbox the local stand-in for the service library.
/// </summary>
public static class StartScene
{
    public static void Build(Scene scene, GameApp app)
    {
        var root = new Node("FrameworkInit");
        root.SetActive(false);
        root.SetParent(scene.Root);
        var o = app.Options;
        var init = root.AddComponent(new FrameworkInit
        {
            isShowGuide = o.Fresh,
            isJumpGuide = o.GuideStep,
            isUseSdk = o.Sandbox,
            systemLanguage = app.SystemCulture,
            languageGiven = o.Language != null,
        });
        root.AddComponent(new LaunchValues(o.Sets));
        root.AddComponent(new FullScreenKey { startFullScreen = o.FullScreen });
        CompanionMode.atStart = o.Companion;
        root.AddComponent<GameData>();
        root.AddComponent<GameBean>();
        root.AddComponent<FocusRing>();
        MusicControl.AddTo(root, root.Add("soundController"));
        MetaBridge.DataFolder = app.DataFolder;
        root.AddComponent<MetaBridge>();
        root.AddComponent<ADController>();
        root.AddComponent<SdkContorl>();
        if (o.Sandbox) MetaBridge.Host = root.Add("Sandbox").AddComponent<SandboxHost>();
        root.SetActive(true);
    }
}

/// <summary>Writes the command line's --set values before the player state is read.</summary>
public sealed class LaunchValues : Component
{
    private readonly IReadOnlyList<(string Key, int? Int, string? Text)> _sets;

    public LaunchValues(IReadOnlyList<(string Key, int? Int, string? Text)> sets) => _sets = sets;

    public LaunchValues() : this(Array.Empty<(string, int?, string?)>()) { }

    protected override void Awake()
    {
        using var change = World.Store.BeginTransaction();
        foreach (var (key, number, text) in _sets)
        {
            if (number is { } n) World.Store.SetInt(key, n);
            else World.Store.SetString(key, text ?? "");
        }
        change.Commit();
    }
}
