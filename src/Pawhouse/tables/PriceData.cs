namespace Pawhouse;

/// <summary>
/// The shelf price of a real-money product, in yuan and in dollars: what its buttons show when no store
/// answers with a price of its own. The row is the purchase code.
/// </summary>
public sealed record PriceData(int code, string productId, float cny, float usd)
{
    private const float Cent = 0.01f;

    public static PriceData Read(TableRow row) => new(
        row.Int(0, nameof(code)),
        row.Text(1, nameof(productId)),
        row.Real(2, nameof(cny), min: Cent),
        row.Real(3, nameof(usd), min: Cent));
}
