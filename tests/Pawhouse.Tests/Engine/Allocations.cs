namespace Pawhouse.Tests.Engine;

internal static class Allocations
{
    /// <summary>
    /// The fewest bytes <paramref name="steady"/> allocates on this thread over three runs. A run can
    /// catch a one-off runtime allocation (a method tiered up while other tests load the machine);
    /// garbage made by every frame shows in all three.
    /// </summary>
    public static long Fewest(Action steady)
    {
        var fewest = long.MaxValue;
        for (var run = 0; run < 3 && fewest > 0; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            steady();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}
