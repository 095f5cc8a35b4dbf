namespace Pawhouse;

/// <summary>A day of the sign-in track; <see cref="ID"/> is the food or toy id of item rewards.</summary>
public sealed record QianDaoData(int day, shopType type, int ID, int number)
{
    public static QianDaoData Read(TableRow row) => new(
        row.Int(0, nameof(day)),
        row.Enum<shopType>(1, nameof(type)),
        row.Int(2, nameof(ID), min: 0),
        row.Int(3, nameof(number), min: 0));
}
