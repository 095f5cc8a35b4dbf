using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The game's two languages and the live switch between them. Every text shown from a pair (the
/// texts table, or a Chinese and an English version picked here) is remembered both ways, so a
/// switch can turn each shown text into its other version; a text made from parts is re-made by
/// its <see cref="LiveText"/>.
/// </summary>
public static class Languages
{
    public const int Chinese = 0, English = 1;

    private static Dictionary<string, string?>? _toEnglish { get => S._toEnglish; set => S._toEnglish = value; }
    private static Dictionary<string, string?>? _toChinese { get => S._toChinese; set => S._toChinese = value; }

    /// <summary>The version of the game's language, remembered so a switch can turn it.</summary>
    public static string Pick(string zh, string en)
    {
        Remember(zh, en);
        return GameBean.gameLanguage == English ? en : zh;
    }

    public static void Remember(string zh, string en)
    {
        if (zh == en) return;
        Add(_toEnglish ??= new Dictionary<string, string?>(StringComparer.Ordinal), zh, en);
        Add(_toChinese ??= new Dictionary<string, string?>(StringComparer.Ordinal), en, zh);
    }

    // A text with two different versions is ambiguous: it is left as it is rather than turned wrongly.
    private static void Add(Dictionary<string, string?> map, string from, string to)
    {
        if (!map.TryAdd(from, to) && map[from] != to) map[from] = null;
    }

    /// <summary>Shows every text of the world, shown or waiting in a hidden panel, in <paramref name="language"/>.</summary>
    public static void Show(World world, int language)
    {
        GameBean.gameLanguage = language == English ? English : Chinese;
        FrameworkInit.UpdateUI();
        var map = GameBean.gameLanguage == English ? _toEnglish : _toChinese;
        var texts = new List<Text>();
        world.Persistent.Root.GetComponentsInChildren(texts);
        foreach (var scene in world.Scenes) scene.Root.GetComponentsInChildren(texts);
        var english = GameBean.gameLanguage == English;
        foreach (var text in texts)
        {
            if (text.Node.GetComponent<LiveText>() is { } live && live.Refresh()) continue;
            // Turned with its pair, so the way back is exact even where another text shares this version.
            if (map != null && map.TryGetValue(text.Content, out var other) && other != null)
            {
                var (zh, en) = english ? (text.Content, other) : (other, text.Content);
                LiveText.Show(text, () => Pick(zh, en));
            }
        }
        var followers = new List<IFollowsLanguage>();
        world.FindAll(followers);
        foreach (var follower in followers) follower.ShowLanguage();
    }

    private static State S => GameSession.Current.Words;

    /// <summary>This part of the game's state, held by the session.</summary>
#pragma warning disable CS8618
    internal sealed partial class State
    {
        internal Dictionary<string, string?>? _toEnglish;
        internal Dictionary<string, string?>? _toChinese;
    }
#pragma warning restore CS8618
}

/// <summary>A component that composes its texts itself and shows them again in the new language.</summary>
public interface IFollowsLanguage
{
    void ShowLanguage();
}
