namespace Pawhouse.Engine;

/// <summary>
/// Shared boxes for the small whole numbers a save mostly holds (needs, counts, flags), so storing one
/// makes no garbage. A box is never changed, so one may stand for the value anywhere.
/// </summary>
internal static class BoxedInts
{
    private const int Lowest = -1, Highest = 1024;
    private static readonly object[] Boxes = Enumerable.Range(Lowest, Highest - Lowest + 1).Select(v => (object)v).ToArray();

    public static object Of(int value) => value is >= Lowest and <= Highest ? Boxes[value - Lowest] : value;
}
