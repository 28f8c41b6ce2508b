using SkiaSharp;

namespace Mendwell.Engine.Drawing;

/// <summary>
/// The pixels of vector drawings, by drawing and size, within a budget of bytes. With workers, a drawing is rasterised off
/// the frame thread; until it is ready, the same drawing at another size stands in.
/// </summary>
/// <remarks>
/// A drawing shown on a graphics card is kept there as a texture of its own. A software driver keeps textures in ordinary
/// memory, so a drawing that only the card has drawn for a while lets go of its pixels, and one that only canvases in memory
/// have drawn for a while lets go of its texture; pixels that are asked for again are rasterised again.
/// </remarks>
internal sealed class RasterCache(bool usesWorkers) : IDisposable
{
    /// <summary>Frames after which a copy that only the other kind of canvas has used is let go.</summary>
    private const long SecondCopyLife = 30;

    private readonly Dictionary<IRasterSource, List<Entry>> _entries = [];
    private readonly List<Entry> _pending = [];

    private readonly List<Entry> _replaced = [];
    private long _bytes;
    private long _frame;
    private int _uploads;
    private bool _hasPutOffUploads;

    public long Budget { get; set; }

    /// <summary>How many drawings were asked for and not ready, ever.</summary>
    public long Misses { get; private set; }

    /// <summary>
    /// How many drawings may be made into textures in one frame. A graphics driver in software spends a while on each,
    /// whatever its size, and a screen that opens can ask for dozens at once; a drawing beyond these waits for the next
    /// frame, with another size standing in if there is one.
    /// </summary>
    public int UploadsPerFrame { get; set; } = int.MaxValue;

    /// <summary>Whether a worker has finished something that a frame had to do without, or a texture was put off.</summary>
    public bool HasNews => _hasPutOffUploads || _pending.Exists(static entry => entry.WasMissed && entry.HasPixels);

    public bool IsBusy => _pending.Count > 0;

    /// <summary>While set, collects the drawings that are found ready, as for a picture that will stand in for them.</summary>
    public List<Entry>? Found { get; set; }

    /// <summary>Pixels in memory, for a canvas in memory.</summary>
    public SKImage? Get(IRasterSource source, SKSizeI size)
    {
        if (Find(source, size, needsPixels: true) is not { } entry)
        {
            return null;
        }

        entry.LastPixelsUse = _frame;
        return entry.Pixels!.GetAwaiter().GetResult();
    }

    /// <summary>
    /// The drawing for a canvas on a graphics card: its texture, which <paramref name="upload"/> makes from the pixels the
    /// first time. Without <paramref name="upload"/>, whichever copy there is.
    /// </summary>
    public SKImage? GetForCard(IRasterSource source, SKSizeI size, Func<SKImage, SKImage?>? upload)
    {
        if (Find(source, size, needsPixels: false) is not { } entry)
        {
            return null;
        }

        entry.LastTextureUse = _frame;
        if (entry.Texture is null && upload is not null)
        {
            if (_uploads >= UploadsPerFrame)
            {
                // The size that stands in is in use as much as one found ready, or the budget would let it go first.
                Misses++;
                _hasPutOffUploads = true;
                var standIn = _entries[source].FindLast(static each => each.Texture is not null);
                standIn?.LastUse = standIn.LastTextureUse = _frame;
                return standIn?.Texture;
            }

            _uploads++;
            entry.Texture = upload(entry.Pixels!.GetAwaiter().GetResult());
        }

        return entry.Texture ?? entry.Pixels!.GetAwaiter().GetResult();
    }

    public void Prepare(IRasterSource source, SKSizeI size) => Request(source, size, needsPixels: false);

    /// <summary>
    /// Begins to rasterise a drawing on a worker even in a cache that has none, which then waits for it when it is asked
    /// for: it stands in for nothing, but several drawings needed in one frame are made side by side.
    /// </summary>
    public void PrepareOnWorker(IRasterSource source, SKSizeI size)
    {
        if (!_entries.TryGetValue(source, out var sizes) || !sizes.Exists(each => each.Size == size))
        {
            Request(source, size, needsPixels: false, onWorker: true);
        }
    }

    /// <summary>
    /// Says that a picture which shows these drawings stands in for them in this frame: another size of one, shown elsewhere
    /// meanwhile, does not replace it.
    /// </summary>
    public void Hold(List<Entry> shown)
    {
        foreach (var entry in shown)
        {
            entry.LastHeld = _frame;
        }
    }

    /// <summary>Waits for the workers for at most a while, and tells whether they are done.</summary>
    public bool WaitForPending(TimeSpan patience) =>
        ((IAsyncResult)Task.WhenAll(_pending.ConvertAll(static entry => entry.Pixels ?? Task.CompletedTask)))
            .AsyncWaitHandle.WaitOne(patience);

    /// <summary>
    /// Begins a frame: takes in what the workers finished, and drops the longest unused pixels over the budget.
    /// </summary>
    public void NextFrame()
    {
        _pending.RemoveAll(static entry => !entry.IsPending);
        (_uploads, _hasPutOffUploads) = (0, false);
        LetGoOfSecondCopies();
        LetGoOfReplacedSizes();
        if (_bytes > Budget)
        {
            var unused = _entries.Values
                .SelectMany(sizes => sizes)
                .Where(entry => entry.LastUse < _frame && !entry.IsPending);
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
        _pending.ForEach(static entry => Task.WaitAny(entry.Pixels ?? Task.CompletedTask));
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
    /// The drawing at that size, asked for if it is new; if it is not ready, the last one at another size that is, as a miss.
    /// With <paramref name="needsPixels"/>, only pixels in memory count as ready.
    /// </summary>
    private Entry? Find(IRasterSource source, SKSizeI size, bool needsPixels)
    {
        var entry = Outstanding(source, size) ?? Request(source, size, needsPixels);
        if (!usesWorkers && entry.IsPending)
        {
            entry.Claim?.Invoke();
            entry.Pixels!.Wait();
        }

        if (entry.Size != size || !(needsPixels ? entry.HasPixels : entry.IsReady))
        {
            Misses++;
            entry.WasMissed = true;

            entry = _entries[source].FindLast(each => needsPixels ? each.HasPixels : each.IsReady);
        }

        if (entry is not null)
        {
            entry.LastUse = _frame;
            Found?.Add(entry);
        }

        return entry;
    }

    /// <summary>
    /// The work that a new size waits behind while an older one stands in. A window that is being resized would otherwise
    /// have every drawing rasterised at every size on the way.
    /// </summary>
    private Entry? Outstanding(IRasterSource source, SKSizeI size)
    {
        if (!usesWorkers || _pending.Count == 0 || !_entries.TryGetValue(source, out var sizes))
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

        return sizes.Exists(static each => each.IsReady) ? sizes.Find(static each => each.IsPending) : null;
    }

    private Entry Request(IRasterSource source, SKSizeI size, bool needsPixels, bool onWorker = false)
    {
        if (!_entries.TryGetValue(source, out var sizes))
        {
            _entries[source] = sizes = [];
        }

        foreach (var known in sizes)
        {
            if (known.Size == size)
            {
                if (needsPixels && known.Pixels is null)
                {
                    Rasterise(known);
                }

                return known;
            }
        }

        var entry = new Entry(source, size);
        sizes.Add(entry);
        _bytes += entry.Bytes;
        Rasterise(entry, onWorker);
        return entry;
    }

    private void Rasterise(Entry entry, bool onWorker = false)
    {
        var (source, size) = (entry.Source, entry.Size);
        (entry.Pixels, entry.Claim) = (usesWorkers ? Task.Run(() => Rasterise(source, size)) : null, null);
        if (!usesWorkers && onWorker)
        {
            // A frame that needs the drawing before a worker has taken it up rasterises it itself rather than wait.
            var (done, claimed) = (new TaskCompletionSource<SKImage>(), 0);
            void Claim()
            {
                if (Interlocked.Exchange(ref claimed, 1) == 0)
                {
                    try
                    {
                        done.SetResult(Rasterise(source, size));
                    }
                    catch (Exception failure)
                    {
                        done.SetException(failure);
                    }
                }
            }

            (entry.Pixels, entry.Claim) = (done.Task, Claim);
            ThreadPool.QueueUserWorkItem(static claim => claim(), (Action)Claim, preferLocal: false);
        }

        entry.Pixels ??= Task.FromResult(Rasterise(source, size));
        entry.LastUse = entry.LastPixelsUse = _frame;
        _pending.Add(entry);
    }

    /// <summary>Lets go of the pixels or the texture of a drawing that only the other kind of canvas has lately used.</summary>
    private void LetGoOfSecondCopies()
    {
        foreach (var sizes in _entries.Values)
        {
            foreach (var entry in sizes)
            {
                if (entry.Texture is not { } texture || entry.Pixels is not { IsCompletedSuccessfully: true } pixels)
                {
                    continue;
                }

                if (_frame - entry.LastTextureUse > SecondCopyLife)
                {
                    texture.Dispose();
                    entry.Texture = null;
                }
                else if (_frame - entry.LastPixelsUse > SecondCopyLife)
                {
                    pixels.Result.Dispose();
                    entry.Pixels = null;
                }
            }
        }
    }

    /// <summary>
    /// Lets go of a size of a drawing that has gone unused for a while since another size of it was last used, as when a
    /// node has come to rest at a scale of its own, or the window has changed its size, even if neither is shown now.
    /// </summary>
    private void LetGoOfReplacedSizes()
    {
        foreach (var sizes in _entries.Values)
        {
            var lastUse = long.MinValue;
            foreach (var entry in sizes)
            {
                lastUse = Math.Max(lastUse, entry.LastUse);
            }

            foreach (var entry in sizes)
            {
                if (lastUse - Math.Max(entry.LastUse, entry.LastHeld) > SecondCopyLife && !entry.IsPending)
                {
                    _replaced.Add(entry);
                }
            }
        }

        foreach (var entry in _replaced)
        {
            Remove(entry);
        }

        _replaced.Clear();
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
        if (entry.Pixels is { IsCompletedSuccessfully: true } pixels)
        {
            pixels.Result.Dispose();
        }

        entry.Texture?.Dispose();
    }

    internal sealed class Entry(IRasterSource source, SKSizeI size)
    {
        public IRasterSource Source => source;

        public SKSizeI Size => size;

        /// <summary>The pixels in memory, on their way or done; null while the texture alone is kept.</summary>
        public Task<SKImage>? Pixels { get; set; }

        public SKImage? Texture { get; set; }

        /// <summary>Rasterises the drawing on this thread if no worker has begun to; null once that is not needed.</summary>
        public Action? Claim { get; set; }

        public bool HasPixels => Pixels?.IsCompleted == true;

        public bool IsPending => Pixels?.IsCompleted == false;

        public bool IsReady => Texture is not null || HasPixels;

        public long Bytes => 4L * size.Width * size.Height;

        public long LastUse { get; set; }

        public long LastPixelsUse { get; set; }

        public long LastTextureUse { get; set; }

        /// <summary>The last frame in which a picture that shows the drawing stood in for it.</summary>
        public long LastHeld { get; set; }

        public bool WasMissed { get; set; }
    }
}
