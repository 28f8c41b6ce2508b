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

    private static Timer? _trimming;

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
            var trim = (delegate* unmanaged<nuint, int>)address;
            _trimming = new Timer(_ => trim(0), null, TrimInterval, TrimInterval);
        }
    }
}
