namespace Pawhouse;

/// <summary>The scene texts in both languages, from data/texts.tsv (key, Chinese, English).</summary>
public static class GameTexts
{
    private const string TableFile = "texts.tsv";

    private static Dictionary<string, (string Zh, string En)>? _texts { get => S._texts; set => S._texts = value; }

    /// <summary>Told of every key asked for that the table lacks (the screen then shows the key); tests fail on it.</summary>
    public static Action<string>? Missing { get => S.Missing; set => S.Missing = value; }

    /// <summary>
    /// The keys the game shows, from the table the game was built with (built into the assembly): a table
    /// read at start that lacks one would put raw keys on the screens.
    /// </summary>
    public static readonly string[] ShippedKeys = ReadShippedKeys();

    /// <summary>
    /// Reads the table text; a line without three columns, a key twice, a text empty in either language,
    /// or a key the game shows that the table lacks stops with its line and column or its key.
    /// </summary>
    public static void Load(string text)
    {
        var map = Parse(text);
        var absent = ShippedKeys.FirstOrDefault(key => !map.ContainsKey(key));
        if (absent != null)
            throw new TableFormatException($"{TableFile}: the key '{absent}' is missing (the game shows it; every key needs its Chinese and English text)");
        _texts = map;
        foreach (var (zh, en) in map.Values) Languages.Remember(zh, en);
    }

    private static Dictionary<string, (string, string)> Parse(string text)
    {
        var map = new Dictionary<string, (string, string)>(StringComparer.Ordinal);
        TableReader.Read(TableFile, text, row =>
        {
            var key = row.Text(0, "key");
            if (key.Length == 0) throw row.Bad(0, "key", "a text needs a key");
            var (zh, en) = (row.Text(1, "zh"), row.Text(2, "en").TrimEnd('\r'));
            if (zh.Trim().Length == 0) throw row.Bad(1, "zh", $"the Chinese text of '{key}' is empty");
            if (en.Trim().Length == 0) throw row.Bad(2, "en", $"the English text of '{key}' is empty");
            if (!map.TryAdd(key, (zh, en)))
                throw row.Bad(0, "key", $"'{key}' is already a key above");
            return key;
        });
        return map;
    }

    private static string[] ReadShippedKeys()
    {
        using var stream = typeof(GameTexts).Assembly.GetManifestResourceStream(TableFile)
            ?? throw new InvalidOperationException($"the build lacks its {TableFile}");
        using var reader = new StreamReader(stream);
        return [.. Parse(reader.ReadToEnd()).Keys];
    }

    public static void LoadDefault() => Load(GameData.TableSource("texts"));

    public static (string Zh, string En) Pair(string key)
    {
        if (_texts == null) LoadDefault();
        if (_texts!.TryGetValue(key, out var t)) return t;
        Missing?.Invoke(key);
        return (key, key);
    }

    /// <summary>The text in the game's current language.</summary>
    public static string Get(string key)
    {
        var (zh, en) = Pair(key);
        return Languages.Pick(zh, en);
    }

    private static State S => GameSession.Current.Texts;

    /// <summary>This part of the game's state, held by the session.</summary>
#pragma warning disable CS8618
    internal sealed partial class State
    {
        internal Dictionary<string, (string Zh, string En)>? _texts;
        internal Action<string>? Missing;
    }
#pragma warning restore CS8618
}
