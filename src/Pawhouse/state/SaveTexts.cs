using System.Globalization;

namespace Pawhouse;

/// <summary>The save features' texts, by the texts table's keys, with their values filled in.</summary>
public static class SaveTexts
{
    public static string Format(int language, string key, params object[] values)
    {
        var (zh, en) = GameTexts.Pair(key);
        return string.Format(CultureInfo.InvariantCulture, language == 1 ? en : zh, values);
    }

    /// <summary>In the game's current language.</summary>
    public static string Format(string key, params object[] values) => Format(GameBean.gameLanguage, key, values);

    /// <summary>A backup's time as the lists and notices show it.</summary>
    public static string When(DateTime time) => time.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
}
