using System.Runtime.InteropServices;
using SkiaSharp;

namespace Mendwell.Desktop;

/// <summary>Keeps the memory of pixels that are no longer needed from piling up outside the managed heap.</summary>
public static unsafe class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;
    private const int SkiaCacheBytes = 6 << 20;

    /// <summary>
    /// How often freed memory in the middle of the allocator's arenas is given back. Screens that come and go free many
    /// megabytes within seconds, which stayed resident until the next trim; a trim that comes often has less to walk.
    /// </summary>
    private static readonly TimeSpan TrimInterval = TimeSpan.FromSeconds(1);

    /// <summary>
    /// How much more memory must lie free in the arenas than at the last trim for the next to be worth its cost. A trim
    /// walks every free chunk and gives each one's pages back again, even those that it gave back before, holding each
    /// arena's lock meanwhile: 2 to 16 ms every second, during which any other thread that allocates waits for it, frames
    /// being drawn among them.
    /// </summary>
    private const long TrimWorth = 2 << 20;

    private static Timer? _trimming;
    private static delegate* unmanaged<nuint, int> s_trim;
    private static delegate* unmanaged<MallocInfo> s_info;
    private static readonly Lock s_trimLock = new();

    /// <summary>How much lay free in the arenas at the last trim, or since, if less has lain free since.</summary>
    private static long s_freeAtTrim;

    public static void Limit()
    {
        // The engine has caches of its own, so Skia's rarely hits.
        SKGraphics.SetResourceCacheTotalByteLimit(SkiaCacheBytes);
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // Left alone, the GNU allocator gives every worker an arena and keeps freed pictures in them for good.
        if (NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var address))
        {
            var set = (delegate* unmanaged<int, int, int>)address;
            set(MmapThreshold, 128 << 10);
            set(ArenaMax, 2);
        }

        // It only ever shrinks an arena from its top, so the pages of pictures freed beneath a live one stay resident, and
        // over a long session of screens that come and go they grow to more than all the caches together.
        if (_trimming is null && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out address))
        {
            s_trim = (delegate* unmanaged<nuint, int>)address;
            if (NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallinfo2", out address))
            {
                s_info = (delegate* unmanaged<MallocInfo>)address;
            }

            _trimming = new Timer(_ => Trim(always: false), null, TrimInterval, TrimInterval);
        }
    }

    /// <summary>
    /// Gives back now what lies free in the arenas, as after letting go of much at once: so that it is not given back at
    /// some later moment, holding up whatever allocates then, as a screen that opens does.
    /// </summary>
    public static void TrimNow() => Trim(always: true);

    /// <param name="always">Whether to trim even if little has been freed since the last trim.</param>
    private static void Trim(bool always)
    {
        if (s_trim is null)
        {
            return;
        }

        lock (s_trimLock)
        {
            // Without a count of what lies free, every trim is taken to be worth it.
            var free = s_info is null ? long.MaxValue : (long)s_info().FreeInArenas;
            if (IsWorthTrimming(free, ref s_freeAtTrim) || always)
            {
                s_trim(0);
                s_freeAtTrim = s_info is null ? 0 : (long)s_info().FreeInArenas;
            }
        }
    }

    /// <summary>
    /// Whether so much more lies free than at the last trim that a trim is worth its cost. What is taken again from the free
    /// lowers the mark, so that what is freed afterwards counts in full.
    /// </summary>
    /// <param name="freeAtTrim">What lay free at the last trim, lowered to what lies free now if that is less.</param>
    internal static bool IsWorthTrimming(long free, ref long freeAtTrim)
    {
        freeAtTrim = Math.Min(freeAtTrim, free);
        return free - freeAtTrim >= TrimWorth;
    }

    /// <summary>The GNU allocator's account of its arenas, of which only what lies free in them is read.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct MallocInfo
    {
        private readonly nuint _arena;
        private readonly nuint _ordinaryBlocks;
        private readonly nuint _smallBlocks;
        private readonly nuint _mappedBlocks;
        private readonly nuint _mappedBytes;
        private readonly nuint _unused;
        private readonly nuint _freedSmallBytes;
        private readonly nuint _inUseBytes;
        private readonly nuint _freeBytes;
        private readonly nuint _topReleasable;

        public nuint FreeInArenas => _freeBytes;
    }
}
