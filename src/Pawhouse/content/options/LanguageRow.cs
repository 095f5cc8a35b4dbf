/*
 * Offers two languages as one choice row; any gameLanguage other than Languages.English shows zh
 * as chosen, and picks go to options.SelectLanguage.
 */
namespace Pawhouse;

/// <summary>The language row: 中文 or English (SelectLanguage:zh, SelectLanguage:en).</summary>
public static class LanguageRow
{
    public static void Add(OptionRows rows, OptionsControl options) =>
        rows.Choices("SelectLanguage", "language", OptionIcons.Globe(), Palette.Blue, [("zh", "language_zh"), ("en", "language_en")],
            GameBean.gameLanguage == Languages.English ? "en" : "zh", options.SelectLanguage);
}
