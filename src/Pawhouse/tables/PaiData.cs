namespace Pawhouse;

/// <summary>A card-flip prize; <see cref="id"/> is the index of the row that is paid.</summary>
public sealed record PaiData(int id, int number, shopType type, string name)
{
    public static PaiData Read(TableRow row) => PrizeColumns.Read(row, (id, number, type, name) => new PaiData(id, number, type, name));
}
