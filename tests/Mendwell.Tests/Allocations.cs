namespace Mendwell.Tests;

internal static class Allocations
{
    private const int Tries = 3;

    /// <summary>Another test's collection can add to this thread's count, so the best of a few tries holds.</summary>
    public static void AssertNone(Action work) => Assert.Equal(0, Enumerable.Range(0, Tries).Min(_ => Of(work)));

    private static long Of(Action work)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
