using System.Runtime.InteropServices;
using Mendwell.Desktop;

namespace Mendwell.Tests.Desktop;

public sealed class NativeHeapTests
{
    private const long Megabyte = 1 << 20;

    /// <summary>
    /// A trim every second whatever was freed holds up every thread that allocates for milliseconds; one that waited for
    /// freed memory or growth without lowering its marks as memory is taken again, or given back, would never come once a
    /// screen had reused it.
    /// </summary>
    [Fact]
    public void A_trim_waits_until_enough_has_been_freed_or_grown_since_the_last_counting_from_the_least_since()
    {
        var mark = new NativeHeap.Marks(100 * Megabyte, 300 * Megabyte);
        (long Free, long Resident, bool IsWorth)[] looks =
        [
            (100 * Megabyte, 300 * Megabyte, false),
            (101 * Megabyte, 305 * Megabyte, false),
            (103 * Megabyte, 305 * Megabyte, true),
            (60 * Megabyte, 290 * Megabyte, false),
            (61 * Megabyte, 297 * Megabyte, false),
            (62 * Megabyte, 297 * Megabyte, true),
            (62 * Megabyte, 304 * Megabyte, false),
            (62 * Megabyte, 305 * Megabyte, true),
        ];
        var judged = looks.Select(look =>
        {
            var now = new NativeHeap.Marks(look.Free, look.Resident);
            var isWorth = NativeHeap.IsWorthTrimming(now, ref mark);
            mark = isWorth ? now : mark;
            return (look.Free, look.Resident, isWorth);
        });

        Assert.Equal(looks, judged);
    }

    /// <summary>The allocator's account is read by its layout in the C library: a field misread counts nothing freed.</summary>
    [Fact]
    public unsafe void What_lies_free_in_the_arenas_is_counted_as_chunks_are_freed()
    {
        Assert.SkipWhen(NativeHeap.FreeInArenas() is null, "The C library gives no count of what lies free.");
        const int Blocks = 8192;
        var blocks = new void*[Blocks];
        for (var i = 0; i < Blocks; i++)
        {
            blocks[i] = NativeMemory.Alloc(4096);
        }

        var before = NativeHeap.FreeInArenas()!.Value;

        // Every other block, so that none of them joins the arena's top and is given back at once.
        for (var i = 0; i < Blocks; i += 2)
        {
            NativeMemory.Free(blocks[i]);
        }

        var after = NativeHeap.FreeInArenas()!.Value;
        for (var i = 1; i < Blocks; i += 2)
        {
            NativeMemory.Free(blocks[i]);
        }

        Assert.True(after - before >= 8 * Megabyte, $"{(after - before) / Megabyte} MB were counted free of 16 freed.");
    }
}
