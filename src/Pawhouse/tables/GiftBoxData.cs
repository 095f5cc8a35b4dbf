namespace Pawhouse;

/// <summary>A gift-box prize; food and toy names are "food_" or "toy_" followed by the item id.</summary>
public sealed record GiftBoxData(int id, int number, shopType type, string name)
{
    public static GiftBoxData Read(TableRow row) => PrizeColumns.Read(row, (id, number, type, name) => new GiftBoxData(id, number, type, name));
}
