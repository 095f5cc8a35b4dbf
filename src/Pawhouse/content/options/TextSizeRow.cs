/*
 * Makes one choice per entry of GameBean.TextSizes; values and current size share the invariant
 * culture because Choices finds the selected one by comparing strings.
 */
using System.Globalization;

namespace Pawhouse;

/// <summary>The text size row: 100 %, 125 % or 150 % (SelectTextSize:100, :125, :150).</summary>
public static class TextSizeRow
{
    public static void Add(OptionRows rows, OptionsControl options) =>
        rows.Choices("SelectTextSize", "text_size", OptionIcons.Letters(), Palette.Orange,
            GameBean.TextSizes.Select(p => (p.ToString(CultureInfo.InvariantCulture), "text_size_" + p)).ToArray(),
            GameBean.textSize.ToString(CultureInfo.InvariantCulture), options.SelectTextSize);
}
