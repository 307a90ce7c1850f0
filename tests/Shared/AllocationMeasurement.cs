namespace RoomEscape.Tests;

/// <summary>
/// Counts the bytes that frames allocate on the calling thread. While other tests allocate on other threads, the
/// collections they set off pause this thread mid-frame and the runtime charges it bytes it never asked for (seen as a
/// few hundred to a few thousand bytes in whichever call the pause hit, and only in frames with a collection pause), so
/// the tests that count run in <see cref="AllocationCollection"/>, apart from all others, and start from a collected
/// heap: the frames they measure must still allocate nothing at all.
/// </summary>
internal static class AllocationMeasurement
{
    public static long BytesAllocatedBy(Action frames)
    {
        ArgumentNullException.ThrowIfNull(frames);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        var before = GC.GetAllocatedBytesForCurrentThread();
        frames();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}

/// <summary>The test classes that count allocated bytes: xunit runs them one at a time, with no other test running.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "Allocation counting";
}
