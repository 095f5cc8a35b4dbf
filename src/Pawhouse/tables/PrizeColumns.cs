namespace Pawhouse;

/// <summary>The columns shared by the card-flip and gift-box tables: id, type, name, number.</summary>
internal static class PrizeColumns
{
    public static T Read<T>(TableRow row, Func<int, int, shopType, string, T> create) => create(
        row.Int(0, "id"),
        row.Int(3, "number", min: 0),
        row.Enum<shopType>(1, "type"),
        row.Text(2, "name"));
}
