using System.Globalization;

namespace Pawhouse;

/// <summary>
/// What a real-money product costs, as its buttons show it: the store's own price when a store answers,
/// else the shelf price of price.tsv; yuan in Chinese, dollars in English.
/// </summary>
public static class Prices
{
    /// <summary>Longer than any price a store writes: an answer past it is not a price.</summary>
    private const int LongestAnswer = 16;

    public static string Of(int code)
    {
        var english = GameBean.gameLanguage == Languages.English;
        var asked = MetaBridge.GetProductPrice(Product.All[code].Id, english ? "USD" : "CNY").Trim();
        return asked.Length is > 0 and <= LongestAnswer ? asked : Shelf(code, english);
    }

    /// <summary>The table's price: "¥6", "$0.99".</summary>
    public static string Shelf(int code, bool english)
    {
        var row = GameData.priceDataList[code];
        return english
            ? "$" + row.usd.ToString("0.00", CultureInfo.InvariantCulture)
            : "¥" + row.cny.ToString("0.##", CultureInfo.InvariantCulture);
    }
}
