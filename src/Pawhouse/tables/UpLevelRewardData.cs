namespace Pawhouse;

/// <summary>What reaching a level pays; the food and toy are given by id, written as decimal text.</summary>
public sealed record UpLevelRewardData(
    int level,
    string foodName,
    string toyName,
    int foodNumber,
    int toyNumber,
    int diamondNumber,
    int goldNumber)
{
    // Columns 3 and 4 are the table author's notes.
    public static UpLevelRewardData Read(TableRow row) => new(
        row.Int(0, nameof(level)),
        row.Text(1, nameof(foodName)),
        row.Text(2, nameof(toyName)),
        row.Int(5, nameof(foodNumber), min: 0),
        row.Int(6, nameof(toyNumber), min: 0),
        row.Int(7, nameof(diamondNumber), min: 0),
        row.Int(8, nameof(goldNumber), min: 0));
}
