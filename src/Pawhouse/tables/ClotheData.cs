namespace Pawhouse;

/// <summary>
/// A wardrobe item: free at <see cref="LuckLv"/> or early for <see cref="LuckPrice"/> diamonds, then bought
/// once for <see cref="BuyPrice"/> gold; <see cref="LuckType"/> 1 needs the clothes pack.
/// </summary>
public sealed record ClotheData(int id, int LuckLv, int LuckPrice, int BuyPrice, int LuckType)
{
    // The file keeps the gold price before the diamond price.
    public static ClotheData Read(TableRow row) => new(
        row.Int(0, nameof(id)),
        row.Int(1, nameof(LuckLv), min: 0),
        row.Int(3, nameof(LuckPrice), min: 0),
        row.Int(2, nameof(BuyPrice), min: 0),
        row.Int(4, nameof(LuckType), min: 0, max: 1));
}
