using SkiaSharp;

namespace Mendwell.Engine.Drawing;

/// <summary>
/// The pixels of vector drawings, by drawing and size, within a budget of bytes. With workers, a drawing is rasterised off
/// the frame thread; until it is ready, the same drawing at another size stands in.
/// </summary>
internal sealed class RasterCache(bool usesWorkers) : IDisposable
{
    private readonly Dictionary<IRasterSource, List<Entry>> _entries = [];
    private readonly List<Entry> _pending = [];
    private long _bytes;
    private long _frame;

    public long Budget { get; set; }

    /// <summary>How many drawings were asked for and not ready, ever.</summary>
    public long Misses { get; private set; }

    /// <summary>Whether a worker has finished something that a frame had to do without.</summary>
    public bool HasNews => _pending.Exists(static entry => entry.WasMissed && entry.Image.IsCompleted);

    public bool IsBusy => _pending.Count > 0;

    public SKImage? Get(IRasterSource source, SKSizeI size)
    {
        var entry = Outstanding(source, size) ?? Request(source, size);
        if (entry.Size != size || !entry.Image.IsCompleted)
        {
            Misses++;
            entry.WasMissed = true;
            entry = _entries[source].FindLast(static each => each.Image.IsCompleted);
        }

        entry?.LastUse = _frame;
        return entry?.Image.GetAwaiter().GetResult();
    }

    public void Prepare(IRasterSource source, SKSizeI size) => Request(source, size);

    /// <summary>Waits for the workers for at most a while, and tells whether they are done.</summary>
    public bool WaitForPending(TimeSpan patience) =>
        ((IAsyncResult)Task.WhenAll(_pending.ConvertAll(static entry => entry.Image))).AsyncWaitHandle.WaitOne(patience);

    /// <summary>
    /// Begins a frame: takes in what the workers finished, and drops the longest unused pixels over the budget.
    /// </summary>
    public void NextFrame()
    {
        _pending.RemoveAll(static entry => entry.Image.IsCompleted);
        if (_bytes > Budget)
        {
            var unused = _entries.Values
                .SelectMany(sizes => sizes)
                .Where(entry => entry.LastUse < _frame && entry.Image.IsCompleted);
            foreach (var entry in unused.OrderBy(entry => entry.LastUse).TakeWhile(_ => _bytes > Budget * 3 / 4))
            {
                Remove(entry);
            }
        }

        _frame++;
    }

    public void Dispose()
    {
        // A worker that is still inside native code when the process ends can bring it down.
        _pending.ForEach(static entry => Task.WaitAny(entry.Image));
        _entries.Values.SelectMany(sizes => sizes).ToList().ForEach(Remove);
    }

    internal static SKImage Rasterise(IRasterSource source, SKSizeI size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        surface.Canvas.Scale(size.Width / source.Size.X, size.Height / source.Size.Y);
        source.Paint(surface.Canvas);
        return Snapshot(surface);
    }

    /// <summary>An image that is known to be opaque is drawn without blending, and hides whatever lies beneath it.</summary>
    internal static SKImage Snapshot(SKSurface surface)
    {
        using var pixels = surface.PeekPixels();
        return pixels.ComputeIsOpaque() ? SKImage.FromPixelCopy(pixels.WithAlphaType(SKAlphaType.Opaque)) : surface.Snapshot();
    }

    /// <summary>
    /// The work that a new size waits behind while an older one stands in. A window that is being resized would otherwise
    /// have every drawing rasterised at every size on the way.
    /// </summary>
    private Entry? Outstanding(IRasterSource source, SKSizeI size)
    {
        if (_pending.Count == 0 || !_entries.TryGetValue(source, out var sizes))
        {
            return null;
        }

        foreach (var known in sizes)
        {
            if (known.Size == size)
            {
                return null;
            }
        }

        return sizes.Exists(static each => each.Image.IsCompleted) ? sizes.Find(static each => !each.Image.IsCompleted) : null;
    }

    private Entry Request(IRasterSource source, SKSizeI size)
    {
        if (!_entries.TryGetValue(source, out var sizes))
        {
            _entries[source] = sizes = [];
        }

        foreach (var known in sizes)
        {
            if (known.Size == size)
            {
                return known;
            }
        }

        sizes.Add(Begin(source, size));
        return sizes[^1];
    }

    private Entry Begin(IRasterSource source, SKSizeI size)
    {
        var image = usesWorkers ? Task.Run(() => Rasterise(source, size)) : Task.FromResult(Rasterise(source, size));
        var entry = new Entry(source, size, image) { LastUse = _frame };
        _pending.Add(entry);
        _bytes += entry.Bytes;
        return entry;
    }

    private void Remove(Entry entry)
    {
        var sizes = _entries[entry.Source];
        sizes.Remove(entry);
        if (sizes.Count == 0)
        {
            _entries.Remove(entry.Source);
        }

        _bytes -= entry.Bytes;
        if (entry.Image.IsCompletedSuccessfully)
        {
            entry.Image.Result.Dispose();
        }
    }

    private sealed class Entry(IRasterSource source, SKSizeI size, Task<SKImage> image)
    {
        public IRasterSource Source => source;

        public SKSizeI Size => size;

        public Task<SKImage> Image => image;

        public long Bytes => 4L * size.Width * size.Height;

        public long LastUse { get; set; }

        public bool WasMissed { get; set; }
    }
}
