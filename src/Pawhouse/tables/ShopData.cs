/*
 * Holds one good of the food or toy table, parsed cell by cell from a TableRow; GameData loads
 * both tables through the same Read.
 */
namespace Pawhouse;

/// <summary>A row of the food or toy table; the row index is the item's id.</summary>
public sealed record ShopData(
    int shopID,
    string shopName,
    PayType shopType,
    int Pay_Gold,
    int Pay_Diamond,
    int UnLocklevel,
    int ForwardDiamond,
    int Exp,
    int ShuXingZhi,
    string EngLishName)
{
    /// <summary>
    /// Negative prices, levels and amounts stop the load; shopID may be any integer here, and
    /// TableChecks later requires it to be unique.
    /// </summary>
    public static ShopData Read(TableRow row) => new(
        row.Int(0, nameof(shopID)),
        row.Text(1, nameof(shopName)),
        row.Enum<PayType>(2, nameof(shopType)),
        row.Int(3, nameof(Pay_Gold), min: 0),
        row.Int(4, nameof(Pay_Diamond), min: 0),
        row.Int(5, nameof(UnLocklevel), min: 0),
        row.Int(6, nameof(ForwardDiamond), min: 0),
        row.Int(7, nameof(Exp), min: 0),
        row.Int(8, nameof(ShuXingZhi), min: 0),
        row.Text(9, nameof(EngLishName)));
}
