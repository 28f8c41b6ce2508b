using System.Runtime.InteropServices;
using SkiaSharp;

namespace Mendwell.Desktop;

/// <summary>Keeps the memory of pixels that are no longer needed from piling up outside the managed heap.</summary>
public static unsafe class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;
    private const int SkiaCacheBytes = 6 << 20;

    public static void Limit()
    {
        // The engine has caches of its own, so Skia's rarely hits.
        SKGraphics.SetResourceCacheTotalByteLimit(SkiaCacheBytes);

        // Left alone, the GNU allocator gives every worker an arena and keeps freed pictures in them for good.
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var address))
        {
            var set = (delegate* unmanaged<int, int, int>)address;
            set(MmapThreshold, 128 << 10);
            set(ArenaMax, 2);
        }
    }
}
