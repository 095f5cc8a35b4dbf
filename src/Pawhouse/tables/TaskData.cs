namespace Pawhouse;

/// <summary>A daily task: progress is capped at <see cref="finish_deep"/>; <see cref="number"/> is the gold paid.</summary>
public sealed record TaskData(int id, int finish_deep, shopType type, int number, string name)
{
    public static TaskData Read(TableRow row) => new(
        row.Int(0, nameof(id)),
        row.Int(1, nameof(finish_deep), min: 1),
        row.Enum<shopType>(2, nameof(type)),
        row.Int(3, nameof(number), min: 0),
        row.Text(4, nameof(name)));
}
