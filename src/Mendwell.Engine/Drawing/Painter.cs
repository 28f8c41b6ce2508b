using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Mendwell.Engine.Drawing;

/// <summary>What a node draws with. Rectangles are in the node's own space, y up.</summary>
public sealed class Painter : IDisposable
{
    private const int MaxPixels = 4096;

    /// <summary>
    /// The least alpha of veils through which what lies beneath may be shown as it was, since a quarter of it or less shows.
    /// </summary>
    internal const float ThickVeil = 0.75f;

    /// <summary>The least alpha, after the veils over it, at which a drawing can change a pixel by more than a level.</summary>
    private const float Faint = 1 / 255f;

    /// <summary>Frames after which a node that has kept its scale is at rest, and its art is rasterised at the size shown.</summary>
    private const int SettlingFrames = 3;

    /// <summary>
    /// Steps after which a node that has kept its scale is at rest though no frames were drawn meanwhile. A bulb that blinks
    /// on for less is not worth a frame of its own, nor pixels at a size of its own.
    /// </summary>
    internal const int SettlingSteps = 30;

    private static readonly Dictionary<Node, SKImage> NoFlats = [];
    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Shrunk = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly SKPaint _paint = new();
    private readonly Func<SKImage, SKImage?> _upload;
    private readonly Dictionary<(SKColor Tint, bool Grey), SKColorFilter> _filters = [];
    private readonly QuadBatch _quads = new();

    /// <summary>How each node that draws was last turned and scaled, and since which frame.</summary>
    private readonly ConditionalWeakTable<Node, Settling> _settling = [];
    private SKCanvas _canvas = null!;

    /// <summary>The graphics card that the canvas draws on, if any.</summary>
    private GRContext? _card;

    /// <summary>The card that has drawn pieces in one go, once.</summary>
    private GRContext? _rehearsed;
    private Rect _visible;
    private Matrix3x2 _matrix;
    private Color _color;
    private bool _isGrey;
    private long _omissions;
    private long _shortPictures;
    private IReadOnlyDictionary<Node, SKImage> _flats = NoFlats;
    private (Node? Node, SKImage? Picture, bool HasVeil) _veil;

    /// <summary>While set, collects the veils, from the top down.</summary>
    private List<(Node Node, Color Color)>? _veils;

    /// <summary>While flattening, the node before whose own drawing painting ends, and whether it is reached.</summary>
    private (Node? Node, bool IsReached) _end;
    private SKSamplingOptions _shrunk = Shrunk;

    /// <summary>What the paint that <see cref="ImagePaint"/> gave last does to a picture, for the damage.</summary>
    private int _paintLook;

    /// <summary>The node that hides all that comes before it, until painting has reached it.</summary>
    private Node? _cover;

    /// <summary>The node whose own drawing is being painted.</summary>
    private Node? _node;

    /// <summary>The veils over the view, from the top down, and how much of what is drawn now shows through them.</summary>
    private (IReadOnlyList<(Node Node, Color Color)> Veils, float Share) _through = ([], 1);

    internal Painter(bool usesWorkers)
    {
        (UsesWorkers, Art) = (usesWorkers, new RasterCache(usesWorkers));

        // Art has a budget of its own, which the card's cache of textures would only cut into.
        _upload = image => image.ToTextureImage(_card!, mipmapped: false, budgeted: false);
    }

    internal bool UsesWorkers { get; }


    internal RasterCache Art { get; }

    /// <summary>
    /// Text is quick to rasterise and changes often, so it has a cache of its own and never waits for a worker.
    /// </summary>
    internal RasterCache Lettering { get; } = new(usesWorkers: false);

    /// <summary>How often something was left out or had a stand-in because a worker was not done with it.</summary>
    internal long Misses => Art.Misses + _omissions;

    /// <summary>
    /// How often art was drawn in steps of scale only because its node had not kept its scale for long enough, ever. A
    /// picture of the view taken meanwhile is not kept.
    /// </summary>
    internal long Unsettled { get; private set; }

    /// <summary>
    /// The step from which a node drawn in steps of scale since <see cref="Frame"/> began counts as at rest, and a frame
    /// would show its art at the size shown; <see cref="long.MaxValue"/> if none was.
    /// </summary>
    internal long SettlesAt { get; set; } = long.MaxValue;

    /// <summary>While set, collects the nodes whose art is drawn in steps of scale because they are moving.</summary>
    internal List<Node>? Moved { get; set; }

    /// <summary>
    /// Whether the last look for veils found, above them all, an opaque picture that fills the view but is still partly
    /// clear, as a page is that fades in.
    /// </summary>
    internal bool IsCoverComing { get; private set; }

    /// <summary>Whether the last painting began with something that hides all the view, which all else lies over.</summary>
    internal bool IsCovered { get; private set; }

    /// <summary>How many drawings were blended additively, ever.</summary>
    internal long Additives { get; private set; }

    /// <summary>The nodes that flatten whose pictures in this frame lack art or show some in steps of scale.</summary>
    internal HashSet<Node> ShortFlats { get; } = [];

    /// <summary>How often a drawing was shown otherwise than it will be once all is ready and at rest, ever.</summary>
    internal long Shortfalls => Misses + Unsettled + _shortPictures;

    /// <summary>While set, collects the nodes that draw themselves.</summary>
    internal List<Node>? Drawn { get; set; }

    /// <summary>While set, notes what each node draws, and where, to find what differs from the frame before.</summary>
    internal Damage? Damage { get; set; }

    /// <summary>Pixels to a canvas unit.</summary>
    internal float Density { get; set; } = 1;

    /// <summary>Pixels to a canvas unit at which art, unlike text, is rasterised.</summary>
    internal float ArtDensity { get; set; } = 1;

    /// <summary>The frame being drawn, counted by the renderer.</summary>
    internal long Frame { get; set; }

    /// <summary>The game's step at which the frame is drawn.</summary>
    internal long Step { get; set; }

    /// <summary>
    /// Whether painting shows nodes as they are on screen, so that their scales count towards their rest. A small picture
    /// of them, such as a blurred backdrop, does not.
    /// </summary>
    internal bool Settles { get; set; } = true;

    public void Draw(IRasterSource source, Rect place) => Draw(source, place, Matrix3x2.Identity, Color.White);

    /// <summary>
    /// Draws with a further transformation and colour. Only the node's own turn and scale count towards its rest, so art
    /// that is moved within it stays in steps of scale, or a die that tumbles would be rasterised anew on every frame.
    /// </summary>
    public void Draw(IRasterSource source, Rect place, Matrix3x2 transform, Color color, bool additive = false) =>
        Draw(Art, source, place, transform * _matrix, color, additive, mayBeExact: transform.IsIdentity);

    public void Fill(Rect place, Color color, float cornerRadius = 0)
    {
        if (color.A * _color.A * _through.Share < Faint)
        {
            return;
        }

        Use(_matrix);
        (_paint.ColorFilter, _paint.BlendMode, _paint.IsAntialias) = (null, SKBlendMode.SrcOver, cornerRadius > 0);
        _paint.Color = (color * _color).ToSkia();
        Note(place, _matrix, HashCode.Combine(_paint.Color, cornerRadius, place));
        _canvas.DrawRoundRect(ToSkia(place), cornerRadius, cornerRadius, _paint);
    }

    /// <summary>Cuts what is drawn to a rectangle, until <see cref="PopClip"/>.</summary>
    public void PushClip(Rect place)
    {
        _canvas.Save();
        Use(_matrix);
        _canvas.ClipRect(ToSkia(place));
    }

    public void PopClip() => _canvas.Restore();

    public void Dispose()
    {
        Art.Dispose();
        Lettering.Dispose();
        _paint.Dispose();
    }

    internal static SKSizeI PixelsFor(Vector2 size, float density) =>
        new(
            Math.Clamp((int)MathF.Round(size.X * density), 1, MaxPixels),
            Math.Clamp((int)MathF.Round(size.Y * density), 1, MaxPixels));

    /// <summary>
    /// Draws a slice of a rig or a particle. One in motion is not put on whole pixels, which would make it jerk.
    /// </summary>
    internal void DrawPiece(IRasterSource source, Rect place, Matrix3x2 transform, Color color, bool additive, bool isAtRest) =>
        Draw(Art, source, place, transform * _matrix, color, additive, maySnap: isAtRest);

    /// <summary>
    /// Draws pieces of an atlas's sprites in their order, as <see cref="DrawPiece"/> would one by one in motion, but from one
    /// picture and in as few draws as the canvas allows.
    /// </summary>
    /// <param name="scales">
    /// The least and the most that a piece's transformation may scale its sprite, which choose the scales of art in the atlas.
    /// </param>
    internal void DrawPieces(SpriteAtlas atlas, ReadOnlySpan<SpritePiece> pieces, (float Least, float Most) scales, bool additive)
    {
        if (pieces.IsEmpty || _color.A * _through.Share < Faint)
        {
            return;
        }

        var smallest = SpriteAtlas.RowOf(Magnification(Matrix3x2.CreateScale(scales.Least) * _matrix));
        var largest = SpriteAtlas.RowOf(Magnification(Matrix3x2.CreateScale(scales.Most) * _matrix));
        foreach (ref readonly var piece in pieces)
        {
            var row = SpriteAtlas.RowOf(Magnification(piece.Transform * _matrix));
            (smallest, largest) = (Math.Min(smallest, row), Math.Max(largest, row));
        }

        // A grey filter over the tinted pixels would not be the grey of a tint, which the painter gives one piece at a time.
        atlas = atlas.Between(smallest, largest);
        if (_isGrey || ArtFor(atlas, PixelsFor(atlas.Size, ArtDensity)) is not { } image)
        {
            foreach (ref readonly var piece in pieces)
            {
                DrawPieceOf(atlas, piece, additive);
            }

            return;
        }

        var pixels = new SKSizeI(image.Width, image.Height);
        foreach (ref readonly var piece in pieces)
        {
            var size = atlas.Sprites[piece.Sprite].Size;
            var (matrix, color) = (piece.Transform * _matrix, piece.Color * _color);
            var place = Rect.Around(Vector2.Zero, size);
            if (color.A * _through.Share < Faint || !IsVisible(place, matrix))
            {
                continue;
            }

            var slot = atlas.Slot(piece.Sprite, SpriteAtlas.RowOf(Magnification(matrix)), pixels);
            var space = slot.IsEmpty ? default : ImageSpace(place, size / new Vector2(slot.Width, slot.Height)) * matrix;

            // Without a graphics card, what is shown much smaller than its pixels is sampled from smaller copies of them,
            // which an atlas cannot have without its slots running into each other.
            if (slot.IsEmpty || (_card is null && Stretch(space) < 0.6f) || _quads.Count == QuadBatch.MaxQuads)
            {
                DrawQuads(image, additive);
                DrawPieceOf(atlas, piece, additive);
                continue;
            }

            _quads.Add(slot, space, color.ToSkia());
        }

        DrawQuads(image, additive);
    }

    /// <summary>Asks for a drawing's pixels without drawing it, and tells whether there are some already.</summary>
    internal bool IsReady(IRasterSource source, Matrix3x2 transform) =>
        ArtFor(source, ArtPixels(_node, source.Size, transform * _matrix, mayBeExact: true)) is not null;

    /// <summary>Says that a node has drawn nothing because it still waits for a worker.</summary>
    internal void Omit() => _omissions++;

    /// <summary>Stretching is slow without a graphics card, so a size that has settled is rasterised whole.</summary>
    internal void DrawSliced(NineSlice slices, Rect place, bool hasSettled)
    {
        if (_color.A * _through.Share < Faint || !IsVisible(place, _matrix))
        {
            return;
        }

        if (hasSettled && IsReady(slices, Matrix3x2.Identity))
        {
            Draw(slices, place);
        }
        else if (ArtFor(slices.Sprite, PixelsFor(slices.Sprite.Size, ArtDensity * Magnification(_matrix))) is { } image)
        {
            Use(ImageSpace(place, Vector2.One) * _matrix);
            var paint = ImagePaint(Color.White, additive: false);
            Note(place, _matrix, HashCode.Combine(image.UniqueId, place, paint.Color, _paintLook));
            slices.Paint(_canvas, image, paint);
        }
    }

    /// <summary>Has text that is about to be drawn with this transformation rasterised on a worker meanwhile.</summary>
    internal void PrepareLettering(IRasterSource text, Matrix3x2 matrix) =>
        Lettering.PrepareOnWorker(text, PixelsFor(text.Size, Density * Magnification(matrix, false)));

    internal void DrawLettering(IRasterSource text, Rect place) =>
        Draw(Lettering, text, place, _matrix, Color.White, additive: false);

    /// <summary>Draws a node and all below it, even if it is hidden itself.</summary>
    /// <param name="flats">Pictures of nodes that flatten, each drawn in place of its node and all it holds.</param>
    /// <param name="veil">
    /// A veil and the picture of all beneath it, or of all up to it, drawn in its place if nothing opaque lies over it.
    /// </param>
    /// <param name="end">The node before whose own drawing painting ends.</param>
    /// <param name="veils">The veils over the view, from the top down: what barely shows through them is left out.</param>
    internal void Paint(
        SKCanvas canvas,
        Node node,
        Matrix3x2 parentToPixels,
        Rect visiblePixels,
        IReadOnlyDictionary<Node, SKImage>? flats = null,
        (Node? Node, SKImage? Picture, bool HasVeil) veil = default,
        Node? end = null,
        IReadOnlyList<(Node Node, Color Color)>? veils = null,
        GRContext? card = null)
    {
        (_canvas, _visible, _flats, _veil, _end) = (canvas, visiblePixels, flats ?? NoFlats, veil, (end, false));
        _card = card ?? canvas.Context as GRContext;
        if (_card is not null && _card != _rehearsed)
        {
            RehearsePieces();
        }
        _through = (veils ?? [], ShareThrough(veils ?? [], veils?.Count ?? 0));

        // A graphics card makes the mipmaps of a texture that it already holds itself, and a software one compiles shaders
        // to do so, which has held up a frame for a third of a second. What is shown that much smaller than its pixels is
        // a particle or a label in the middle of a tween, which plain smoothing serves as well.
        _shrunk = _card is null ? Shrunk : Smooth;
        _cover = FindCover(node, parentToPixels, Color.White);
        IsCovered = _cover is not null;
        Paint(node, parentToPixels, Color.White, isGrey: false);
    }

    /// <summary>Draws a node's own drawing alone, in the place and colour that it has with all it inherits.</summary>
    internal void DrawOwn(SKCanvas canvas, Node node, Matrix3x2 toPixels, Color color, Rect visiblePixels)
    {
        (_canvas, _visible, _matrix, _color, _isGrey, _through) = (canvas, visiblePixels, toPixels, color, false, ([], 1));
        _card = canvas.Context as GRContext;
        _node = node;
        node.Draw(this);
        _node = null;
    }

    /// <summary>
    /// The veils that fill the view with nothing opaque over them, from the top down, each with its colour with all that
    /// it inherits, however faint; and the topmost node beneath them that hides all before it, if any.
    /// </summary>
    internal Node? FindVeils(Node node, Matrix3x2 parentToPixels, Rect visiblePixels, List<(Node Node, Color Color)> veils)
    {
        (_visible, _veil, _veils, IsCoverComing) = (visiblePixels, default, veils, false);
        veils.Clear();
        var cover = FindCover(node, parentToPixels, Color.White);
        _veils = null;
        return cover;
    }

    /// <summary>How much of what lies beneath the first veils, counted from the top, shows through them.</summary>
    private static float ShareThrough(IReadOnlyList<(Node Node, Color Color)> veils, int count)
    {
        var share = 1f;
        for (var i = 0; i < count; i++)
        {
            share *= 1 - veils[i].Color.A;
        }

        return share;
    }

    private static SKRect ToSkia(Rect rect) => SKRect.Create(rect.Min.X, rect.Min.Y, rect.Size.X, rect.Size.Y);

    /// <summary>From the pixels of an image, y down, to the place where it is drawn.</summary>
    private static Matrix3x2 ImageSpace(Rect place, Vector2 pixel) => new(pixel.X, 0, 0, -pixel.Y, place.Min.X, place.Max.Y);

    private static float Stretch(Matrix3x2 m) =>
        MathF.Sqrt(Math.Max((m.M11 * m.M11) + (m.M12 * m.M12), (m.M21 * m.M21) + (m.M22 * m.M22)));

    /// <summary>
    /// A plain tint multiplies the premultiplied pixels, as a colour matrix would; but a matrix takes the alpha out of every
    /// pixel and puts it back, which without a graphics card costs as much again as drawing the picture.
    /// </summary>
    private static SKColorFilter MakeFilter(Color tint, bool isGrey)
    {
        if (!isGrey)
        {
            return SKColorFilter.CreateBlendMode(tint.WithAlpha(1).ToSkia(), SKBlendMode.Modulate);
        }

        float[] Row(float gain) => [0.3f * gain, 0.59f * gain, 0.11f * gain, 0, 0];
        return SKColorFilter.CreateColorMatrix([.. Row(tint.R), .. Row(tint.G), .. Row(tint.B), 0, 0, 0, 1, 0]);
    }

    /// <summary>
    /// The topmost node that hides all before it and fills the view: one whose own drawing is opaque, as a page or a full
    /// shade, or a veil whose picture stands in for all beneath it.
    /// </summary>
    private Node? FindCover(Node node, Matrix3x2 parentMatrix, Color parentColor)
    {
        var matrix = node.LocalMatrix * parentMatrix;
        var color = parentColor * node.Tint.WithAlpha(node.Tint.A * Math.Min(node.Alpha, 1));
        if (color.A <= 0 || matrix is not { M12: 0, M21: 0, M11: not 0, M22: not 0 })
        {
            return null;
        }

        var bounds = node.Rect.Transformed(matrix);
        var margin = Vector2.Min(_visible.Min - bounds.Min, bounds.Max - _visible.Max);
        var fillsView = Math.Min(margin.X, margin.Y) >= -0.5f;
        for (var i = node.Children.Count - 1; i >= 0 && (fillsView || !node.Clips); i--)
        {
            if (node.Children[i] is { Active: true, Hidden: false } child && FindCover(child, matrix, color) is { } cover)
            {
                return cover;
            }
        }

        if (!fillsView || (color.A >= 1 && IsOpaque(node, matrix)))
        {
            return fillsView ? node : null;
        }

        // A page that fades in over all the veils will soon hide what lies beneath them.
        if (_veils is { Count: 0 } && node.Fill is null && !IsCoverComing && IsOpaque(node, matrix))
        {
            IsCoverComing = true;
        }

        if (_veils is not null && node.Veils)
        {
            _veils.Add((node, color));
        }

        return node == _veil.Node && _veil.Picture is not null ? node : null;
    }

    private bool IsOpaque(Node node, Matrix3x2 matrix) =>
        node.IsOpaque || (node.WholePicture is { } picture
            && Art.GetForCard(picture, ArtPixels(node, node.Size, matrix, mayBeExact: true), upload: null)?.AlphaType
                == SKAlphaType.Opaque);

    private void Paint(Node node, Matrix3x2 parentMatrix, Color parentColor, bool isGrey)
    {
        if (_end.IsReached)
        {
            return;
        }

        var matrix = node.LocalMatrix * parentMatrix;
        var color = parentColor * node.Tint.WithAlpha(node.Tint.A * Math.Min(node.Alpha, 1));
        if (color.A <= 0 || matrix.GetDeterminant() == 0)
        {
            return;
        }

        // The picture shows the node as its own colours and what lies within it make it, over nothing; so it serves neither
        // where painting ends within the node nor where a veil within it stands for all beneath, the node's siblings too.
        if (node.Flattens && parentColor == Color.White && !isGrey && _flats.TryGetValue(node, out var flat)
            && _end.Node?.IsWithin(node) != true && (_veil.Picture is null || _veil.Node?.IsWithin(node) != true))
        {
            DrawFlat(node, flat);
            return;
        }

        if (node == _end.Node)
        {
            _end.IsReached = true;
            return;
        }

        (_matrix, _color, _isGrey) = (matrix, color, isGrey |= node.Grey);
        if (node.Clips)
        {
            PushClip(node.Rect);
        }

        if (node.Veils && _through.Veils.Count > 0)
        {
            var index = -1;
            for (var i = 0; i < _through.Veils.Count && index < 0; i++)
            {
                index = _through.Veils[i].Node == node ? i : -1;
            }

            _through.Share = index < 0 ? _through.Share : ShareThrough(_through.Veils, index);
        }

        if (_cover is null || _cover == node)
        {
            // A plain shade in motion is laid over the picture as it is drawn, which spares the view one drawing.
            var isVeil = _cover == node && node == _veil.Node && _veil.Picture is not null;
            var shade = isVeil && !_veil.HasVeil ? node.Fill * color : null;
            Damage?.Begin(node);
            if (isVeil)
            {
                DrawPicture(_veil.Picture!, shade);
            }

            _cover = null;
            if (!isVeil || (!_veil.HasVeil && shade is null))
            {
                Observe(node, matrix);
                _node = node;
                node.Draw(this);
                _node = null;
                Drawn?.Add(node);
            }

            Damage?.End();
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { Active: true, Hidden: false } child)
            {
                Paint(child, matrix, color, isGrey);
            }
        }

        if (node.Clips)
        {
            PopClip();
        }
    }

    private void DrawFlat(Node node, SKImage picture)
    {
        if (_cover is null || _cover.IsWithin(node))
        {
            _cover = null;
            Damage?.Begin(node);
            DrawPicture(picture);
            Damage?.End();
            _shortPictures += ShortFlats.Contains(node) ? 1 : 0;
            if (Drawn is not null)
            {
                AddDrawn(node);
            }
        }
    }

    /// <summary>Counts all that a picture shows as drawn.</summary>
    private void AddDrawn(Node node)
    {
        Drawn!.Add(node);
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { Active: true, Hidden: false } child)
            {
                AddDrawn(child);
            }
        }
    }

    /// <summary>Draws a picture of the whole view, with a shade over it if one is given.</summary>
    private void DrawPicture(SKImage picture, Color? shade = null)
    {
        Use(Matrix3x2.Identity);
        var place = new Rect(_visible.Min, new Vector2(picture.Width, picture.Height));
        Note(place, Matrix3x2.Identity, HashCode.Combine(picture.UniqueId, shade));
        if (shade is not { A: > 0 } over)
        {
            _canvas.DrawImage(picture, _visible.Min.X, _visible.Min.Y, Exact);
            return;
        }

        var (keep, a) = (1 - over.A, over.A);
        using var filter = SKColorFilter.CreateColorMatrix(
            [keep, 0, 0, 0, over.R * a, 0, keep, 0, 0, over.G * a, 0, 0, keep, 0, over.B * a, 0, 0, 0, 1, 0]);
        (_paint.ColorFilter, _paint.BlendMode, _paint.IsAntialias, _paint.Color) =
            (filter, SKBlendMode.SrcOver, false, SKColors.White);
        _canvas.DrawImage(picture, _visible.Min.X, _visible.Min.Y, Exact, _paint);
        _paint.ColorFilter = null;
    }

    private void Draw(
        RasterCache cache,
        IRasterSource source,
        Rect place,
        Matrix3x2 matrix,
        Color color,
        bool additive,
        bool maySnap = true,
        bool mayBeExact = true)
    {
        if (color.A * _color.A * _through.Share < Faint || !IsVisible(place, matrix))
        {
            return;
        }

        var pixels = cache == Art
            ? ArtPixels(_node, place.Size, matrix, mayBeExact: maySnap && mayBeExact)
            : PixelsFor(place.Size, Density * Magnification(matrix, false));
        if ((cache == Art ? ArtFor(source, pixels) : cache.Get(source, pixels)) is not { } image)
        {
            return;
        }

        var space = ImageSpace(place, place.Size / new Vector2(image.Width, image.Height)) * matrix;
        var isExact = maySnap && space is { M12: 0, M21: 0 }
            && Math.Abs(Math.Abs(space.M11) - 1) * image.Width <= 0.51f && Math.Abs(space.M22 - 1) * image.Height <= 0.51f;
        if (isExact)
        {
            // Upright and at its own size, an image is sharpest and quickest on whole pixels.
            space = new Matrix3x2(Math.Sign(space.M11), 0, 0, 1, MathF.Round(space.M31), MathF.Round(space.M32));
        }

        Use(space);
        var sampling = isExact ? Exact : Stretch(space) < 0.6f ? _shrunk : Smooth;
        var paint = ImagePaint(color, additive);
        if (Damage is not null)
        {
            var look = HashCode.Combine(image.UniqueId, sampling.GetHashCode(), paint.Color, _paintLook, additive);
            Note(new Rect(Vector2.Zero, new Vector2(image.Width, image.Height)), space, look);
        }

        _canvas.DrawImage(image, 0, 0, sampling, paint);
    }

    // Scales come in a few coarse steps, so that a node that pops or pulses is not rasterised anew on every frame. Art that
    // is shown far smaller than it is drawn, such as a small fruit, is rasterised smaller too, rather than sampled down from
    // pixels that nobody sees; text is not, since it is rasterised on the frame thread.
    internal static float ScaleOfArt(float magnification, bool mayShrink = true) => magnification switch
    {
        <= 0.325f when mayShrink => 0.25f,
        <= 0.65f when mayShrink => 0.5f,
        <= 1.3f => 1,
        <= 2.6f => 2,
        _ => 4,
    };

    private float Magnification(Matrix3x2 matrix, bool mayShrink = true) => ScaleOfArt(Stretch(matrix) / Density, mayShrink);

    /// <summary>
    /// The pixels at which art is rasterised: in steps of scale, or, for an upright node that has come to rest, exactly the
    /// size at which it is shown, which is drawn sharper and, without a graphics card, reads a quarter of the pixels.
    /// </summary>
    private SKSizeI ArtPixels(Node? node, Vector2 size, Matrix3x2 matrix, bool mayBeExact)
    {
        var stepped = PixelsFor(size, ArtDensity * Magnification(matrix));
        if (!mayBeExact || ArtDensity != Density || matrix is not { M12: 0, M21: 0 } || node is null
            || !_settling.TryGetValue(node, out var settling))
        {
            return stepped;
        }

        var exact = new SKSizeI(
            Math.Clamp((int)MathF.Round(size.X * Math.Abs(matrix.M11)), 1, MaxPixels),
            Math.Clamp((int)MathF.Round(size.Y * Math.Abs(matrix.M22)), 1, MaxPixels));
        if (exact == stepped || Frame - settling.Since >= SettlingFrames || Step - settling.SinceStep >= SettlingSteps)
        {
            return exact;
        }

        // A picture taken while art that has just stopped is stepped would keep it so; while its node moves, it shows the
        // art as it is, as it shows the node, and the picture's keeper makes it anew once the node has stayed so.
        if (settling.Since == Frame)
        {
            Moved?.Add(node);
        }
        else
        {
            Unsettled++;
        }

        SettlesAt = Math.Min(SettlesAt, settling.SinceStep + SettlingSteps);
        return stepped;
    }

    /// <summary>Notes how a node that is about to draw itself is turned and scaled, and since when.</summary>
    private void Observe(Node node, Matrix3x2 matrix)
    {
        if (!Settles)
        {
            return;
        }

        var settling = _settling.GetValue(node, static _ => new Settling());
        var look = new Vector4(matrix.M11, matrix.M12, matrix.M21, matrix.M22);
        if (settling.Look != look)
        {
            (settling.Look, settling.Since, settling.SinceStep) = (look, Frame, Step);
        }
    }

    private void DrawPieceOf(SpriteAtlas atlas, in SpritePiece piece, bool additive)
    {
        var sprite = atlas.Sprites[piece.Sprite];
        var place = Rect.Around(Vector2.Zero, sprite.Size);
        Draw(Art, sprite, place, piece.Transform * _matrix, piece.Color, additive, maySnap: false);
    }

    /// <summary>
    /// A graphics driver compiles the program that draws pieces in one go when it is first used, which would hold up the
    /// opening of the first screen with particles. Drawing a clear piece on the first frame of a card has it compiled
    /// behind the start-up screen instead.
    /// </summary>
    private void RehearsePieces()
    {
        _rehearsed = _card;
        using var clear = new SKBitmap(new SKImageInfo(1, 1, SKColorType.Rgba8888, SKAlphaType.Premul));
        clear.Erase(SKColors.Transparent);
        using var pixels = SKImage.FromBitmap(clear);
        using var texture = _upload(pixels);
        foreach (var additive in (ReadOnlySpan<bool>)[false, true])
        {
            _quads.Add(SKRectI.Create(1, 1), Matrix3x2.CreateTranslation(_visible.Min), SKColors.Transparent);
            DrawQuads(texture ?? pixels, additive);
        }
    }

    private void DrawQuads(SKImage image, bool additive)
    {
        if (_quads.Count == 0)
        {
            return;
        }

        Use(Matrix3x2.Identity);
        using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth);
        (_paint.Shader, _paint.ColorFilter, _paint.IsAntialias, _paint.Color) = (shader, null, false, SKColors.White);
        _paint.BlendMode = additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        Additives += additive ? 1 : 0;
        if (Damage is not null)
        {
            var (bounds, look) = _quads.Look();
            Damage.Note(bounds, _canvas.DeviceClipBounds, HashCode.Combine(image.UniqueId, additive, look));
        }

        _quads.Draw(_canvas, _paint);
        _paint.Shader = null;
    }

    /// <summary>A drawing's pixels for the canvas at hand, a texture if it is on a graphics card.</summary>
    private SKImage? ArtFor(IRasterSource source, SKSizeI size) =>
        _card is null ? Art.Get(source, size) : Art.GetForCard(source, size, _upload);

    private bool IsVisible(Rect place, Matrix3x2 matrix) =>
        place.Size is { X: > 0, Y: > 0 } && place.Transformed(matrix).Overlaps(_visible);

    private void Use(Matrix3x2 m) => _canvas.SetMatrix(m.ToSkia());

    /// <summary>Tells the damage that a rectangle, placed on the canvas by a transformation, is drawn so.</summary>
    private void Note(Rect place, Matrix3x2 toCanvas, int look)
    {
        if (Damage is not null)
        {
            var bounds = place.Transformed(toCanvas);
            Damage.Note(
                SKRect.Create(bounds.Min.X, bounds.Min.Y, bounds.Size.X, bounds.Size.Y), _canvas.DeviceClipBounds,
                HashCode.Combine(look, toCanvas), place, toCanvas);
        }
    }

    private SKPaint ImagePaint(Color color, bool additive)
    {
        color *= _color;
        var key = (Tint: color.WithAlpha(1).ToSkia(), Grey: _isGrey);
        SKColorFilter? filter = null;
        if (key != (SKColors.White, false) && !_filters.TryGetValue(key, out filter))
        {
            if (_filters.Count >= 256)
            {
                _filters.Clear();
            }

            _filters[key] = filter = MakeFilter(color, _isGrey);
        }

        (_paint.ColorFilter, _paint.IsAntialias) = (filter, false);
        _paint.BlendMode = additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        Additives += additive ? 1 : 0;
        _paint.Color = Color.White.WithAlpha(color.A).ToSkia();
        _paintLook = HashCode.Combine(key.Tint, key.Grey, additive);
        return _paint;
    }

    private sealed class Settling
    {
        public Vector4 Look { get; set; }

        public long Since { get; set; }

        public long SinceStep { get; set; }
    }
}
