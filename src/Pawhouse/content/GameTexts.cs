namespace Pawhouse;

/// <summary>The scene texts in both languages, from data/texts.tsv (key, Chinese, English).</summary>
public static class GameTexts
{
    private static Dictionary<string, (string Zh, string En)>? _texts;

    /// <summary>Reads the table text; a line without three columns stops with its line number.</summary>
    public static void Load(string text)
    {
        var map = new Dictionary<string, (string, string)>(StringComparer.Ordinal);
        var lines = MyTools.splitTxt(text);
        for (var i = 1; i < lines.Length; i++)
        {
            var cols = lines[i].TrimEnd('\r').Split('\t');
            if (cols.Length < 3 || cols[0].Length == 0)
                throw new TableFormatException($"texts.tsv line {i + 1}: a text needs a key, a Chinese and an English column");
            map[cols[0]] = (cols[1], cols[2]);
        }
        _texts = map;
    }

    public static void LoadDefault() => Load(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", "texts.tsv")));

    public static (string Zh, string En) Pair(string key)
    {
        if (_texts == null) LoadDefault();
        return _texts!.TryGetValue(key, out var t) ? t : (key, key);
    }

    /// <summary>The text in the game's current language.</summary>
    public static string Get(string key)
    {
        var (zh, en) = Pair(key);
        return GameBean.gameLanguage == 1 ? en : zh;
    }

    internal static void Reset() => _texts = null;
}
