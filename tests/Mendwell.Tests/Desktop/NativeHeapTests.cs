using Mendwell.Desktop;

namespace Mendwell.Tests.Desktop;

public sealed class NativeHeapTests
{
    private const long Megabyte = 1 << 20;

    /// <summary>
    /// A trim every second whatever was freed holds up every thread that allocates for milliseconds; one that waited for
    /// freed memory without lowering its mark as memory is taken again would never come once a screen had reused it.
    /// </summary>
    [Fact]
    public void A_trim_waits_until_enough_has_been_freed_since_the_last_counting_from_the_least_free_since()
    {
        var mark = 100 * Megabyte;
        (long Free, bool IsWorth)[] seconds =
        [
            (100 * Megabyte, false),
            (101 * Megabyte, false),
            (103 * Megabyte, true),
            (60 * Megabyte, false),
            (61 * Megabyte, false),
            (62 * Megabyte, true),
        ];
        var judged = seconds.Select(second =>
        {
            var isWorth = NativeHeap.IsWorthTrimming(second.Free, ref mark);
            mark = isWorth ? second.Free : mark;
            return (second.Free, isWorth);
        });

        Assert.Equal(seconds, judged);
    }
}
