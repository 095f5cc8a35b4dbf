/*
 * Turns a product's non-empty grants into phrases, in a fixed order, and joins them into one line,
 * with item names and separator chosen by the game language.
 */
using System.Globalization;

namespace Pawhouse;

/// <summary>What a product grants, in words, for the sandbox's purchase dialog.</summary>
public static class ProductText
{
    public static string Goods(Product p)
    {
        // Purchase code 9 gives three parts: 150 diamonds, 1000 gold, 5 of food 1; zero amounts
        // and null lists add none.
        var parts = new List<string>();
        if (p.Diamonds > 0) parts.Add(Count(p.Diamonds) + " " + GameTexts.Get("goods_diamonds"));
        if (p.Gold > 0) parts.Add(Count(p.Gold) + " " + GameTexts.Get("goods_gold"));
        foreach (var (id, n) in p.Foods ?? []) parts.Add(Count(n) + " × " + Name(GameData.foodshopDataList, id));
        foreach (var (id, n) in p.Toys ?? []) parts.Add(Count(n) + " × " + Name(GameData.toyshopDataList, id));
        if (p.Clothes) parts.Add(GameTexts.Get("goods_clothes"));
        if (p.Once != null) parts.Add(GameTexts.Get("goods_once"));
        return string.Join(GameBean.gameLanguage == Languages.English ? ", " : "，", parts);
    }

    /// <summary>
    /// The id is the row index; in a 20-row table, id 20 reads "#20" instead of throwing.
    /// </summary>
    private static string Name(ShopData[] table, int id) =>
        id < table.Length ? (GameBean.gameLanguage == Languages.English ? table[id].EngLishName : table[id].shopName) : "#" + Count(id);

    private static string Count(int n) => n.ToString(CultureInfo.InvariantCulture);
}
