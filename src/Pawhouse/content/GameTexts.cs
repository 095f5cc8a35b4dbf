namespace Pawhouse;

/// <summary>The scene texts in both languages, from data/texts.tsv (key, Chinese, English).</summary>
public static class GameTexts
{
    private const string TableFile = "texts.tsv";

    [ThreadStatic] private static Dictionary<string, (string Zh, string En)>? _texts;

    /// <summary>Reads the table text; a line without three columns, or a key twice, stops with its line and column.</summary>
    public static void Load(string text)
    {
        var map = new Dictionary<string, (string, string)>(StringComparer.Ordinal);
        TableReader.Read(TableFile, text, row =>
        {
            var key = row.Text(0, "key");
            if (key.Length == 0) throw row.Bad(0, "key", "a text needs a key");
            if (!map.TryAdd(key, (row.Text(1, "zh"), row.Text(2, "en").TrimEnd('\r'))))
                throw row.Bad(0, "key", $"'{key}' is already a key above");
            return key;
        });
        _texts = map;
        foreach (var (zh, en) in map.Values) Languages.Remember(zh, en);
    }

    public static void LoadDefault() => Load(GameData.TableSource("texts"));

    public static (string Zh, string En) Pair(string key)
    {
        if (_texts == null) LoadDefault();
        return _texts!.TryGetValue(key, out var t) ? t : (key, key);
    }

    /// <summary>The text in the game's current language.</summary>
    public static string Get(string key)
    {
        var (zh, en) = Pair(key);
        return Languages.Pick(zh, en);
    }
}
