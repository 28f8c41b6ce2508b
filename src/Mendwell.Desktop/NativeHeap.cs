using System.Runtime.InteropServices;
using SkiaSharp;

namespace Mendwell.Desktop;

/// <summary>Keeps the memory of pixels that are no longer needed from piling up outside the managed heap.</summary>
public static unsafe class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;
    private const int SkiaCacheBytes = 6 << 20;

    /// <summary>How often the arenas are looked at for freed memory worth giving back.</summary>
    private static readonly TimeSpan TrimInterval = TimeSpan.FromSeconds(1);

    /// <summary>
    /// How much more memory must lie free in the arenas than at the last trim for the next to be worth its cost. A trim
    /// walks every free chunk and gives each one's pages back again, even those that it gave back before, holding each
    /// arena's lock meanwhile, for milliseconds, during which any thread that allocates waits, the window's among them.
    /// </summary>
    private const long FreedWorth = 2 << 20;

    /// <summary>
    /// How much the process may grow beyond its size at the last trim before the next trim comes anyway: chunks given back
    /// and then taken, written and freed again between two looks leave the count of what lies free as it was, while
    /// their pages are the process's again.
    /// </summary>
    private const long GrowthWorth = 8 << 20;

    private static Timer? _trimming;
    private static delegate* unmanaged<nuint, int> s_trim;
    private static readonly delegate* unmanaged<MallocInfo> s_info =
        OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallinfo2", out var info)
            ? (delegate* unmanaged<MallocInfo>)info
            : null;
    private static readonly Lock s_trimLock = new();

    /// <summary>What lay free in the arenas and how large the process was at the last trim, or less since.</summary>
    private static Marks s_atTrim;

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
            if (always || s_info is null || IsWorthTrimming(Now(), ref s_atTrim))
            {
                s_trim(0);
                s_atTrim = s_info is null ? default : Now();
            }
        }
    }

    /// <summary>
    /// Whether so much more lies free, or the process has grown so much, since the last trim that a trim is worth its cost.
    /// Each mark is lowered to what is now if that is less, so that what is freed, or grows, afterwards counts in full.
    /// </summary>
    /// <param name="atTrim">What was at the last trim, each lowered to what is now if that is less.</param>
    internal static bool IsWorthTrimming(Marks now, ref Marks atTrim)
    {
        atTrim = new Marks(Math.Min(atTrim.Free, now.Free), Math.Min(atTrim.Resident, now.Resident));
        return now.Free - atTrim.Free >= FreedWorth || now.Resident - atTrim.Resident >= GrowthWorth;
    }

    /// <summary>What lies free in the allocator's arenas, in bytes; null where there is no count of it.</summary>
    internal static long? FreeInArenas() => s_info is null ? null : (long)s_info().FreeInArenas;

    private static Marks Now() => new((long)s_info().FreeInArenas, Environment.WorkingSet);

    /// <param name="Free">What lies free in the allocator's arenas, in bytes.</param>
    /// <param name="Resident">The process's memory in use, in bytes.</param>
    internal readonly record struct Marks(long Free, long Resident);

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

        /// <summary>What lies free in the arenas, what was given back among it, and the arenas' tops.</summary>
        public nuint FreeInArenas => _freeBytes;
    }
}
