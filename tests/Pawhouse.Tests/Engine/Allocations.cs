namespace Pawhouse.Tests.Engine;

internal static class Allocations
{
    /// <summary>
    /// How many frames of a long steady run may show bytes the game did not make: a collection set off on another
    /// test's thread can retire this thread's allocation buffer unseen (see <see cref="PerFrame"/>), and a loaded
    /// machine can land two in one run. Garbage of the game's own recurs, frame after frame or beat after beat.
    /// </summary>
    public const int OneOffFrames = 2;

    /// <summary>
    /// The fewest bytes <paramref name="steady"/> allocates on this thread over three runs, counting only runs
    /// that no collection interrupted (unless every run was). A run can catch a one-off runtime allocation (a
    /// method tiered up while other tests load the machine), and the thread's count can jump by part of an
    /// allocation buffer when a collection that test classes on other threads set off lands mid-run; garbage
    /// made by every frame shows in every run.
    /// </summary>
    public static long Fewest(Action steady)
    {
        var fewest = long.MaxValue;
        var fewestInterrupted = long.MaxValue;
        for (var run = 0; run < 5 && fewest > 0; run++)
        {
            var (bytes, interrupted) = Measure(steady);
            if (interrupted) fewestInterrupted = Math.Min(fewestInterrupted, bytes);
            else fewest = Math.Min(fewest, bytes);
            if (run >= 2 && fewest < long.MaxValue) break;
        }
        return fewest < long.MaxValue ? fewest : fewestInterrupted;
    }

    /// <summary>
    /// The bytes a one-off action allocates on this thread: <paramref name="setUp"/> builds it afresh for each
    /// try, and a try that a collection interrupted is made again (up to three times).
    /// </summary>
    public static long FirstRun(Func<Action> setUp)
    {
        var (bytes, interrupted) = (0L, true);
        for (var run = 0; run < 3 && interrupted; run++) (bytes, interrupted) = Measure(setUp());
        return bytes;
    }

    /// <summary>
    /// The bytes <paramref name="frames"/> calls of <paramref name="frame"/> allocate on this thread, over the
    /// calls that no collection interrupted, and how many those were. Under a full test run collections come
    /// every few milliseconds, so a long run is seldom left alone, while one frame almost always is. The one
    /// frame that allocated most is left out too: a collection set off on another thread can retire this
    /// thread's allocation buffer without its count of collections showing it, and the buffer's unused part
    /// then counts as allocated in that frame. Garbage the frames make themselves recurs and still shows.
    /// </summary>
    public static (long Bytes, int Measured) PerFrame(Action frame, int frames)
    {
        var (total, measured, largest) = (0L, 0, 0L);
        for (var i = 0; i < frames; i++)
        {
            var (bytes, interrupted) = Measure(frame);
            if (interrupted) continue;
            total += bytes;
            largest = Math.Max(largest, bytes);
            measured++;
        }
        return (total - largest, measured - 1);
    }

    /// <summary>The bytes <paramref name="action"/> allocates on this thread, and whether a collection ran meanwhile.</summary>
    public static (long Bytes, bool Interrupted) Measure(Action action)
    {
        var collections = GC.CollectionCount(0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return (GC.GetAllocatedBytesForCurrentThread() - before, GC.CollectionCount(0) != collections);
    }
}
