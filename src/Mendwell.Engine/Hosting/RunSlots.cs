/*
 * Numbers the slots from 1, atomically, so that no two RunLocal values share one.
 */
namespace Mendwell.Engine.Hosting;

internal static class RunSlots
{
    private static int _count;

    public static int Next() => Interlocked.Increment(ref _count);
}
