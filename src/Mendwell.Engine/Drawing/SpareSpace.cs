using Mendwell.Engine.Rigs;
using Mendwell.Engine.Ui;
using SkiaSharp;

namespace Mendwell.Engine.Drawing;

/// <summary>
/// The window beyond the canvas, beside it or above and below: the view's background, blurred and darkened, and over it all
/// that lies over the whole view above that background, in the colour and alpha in which the view shows it. A shade darkens
/// the spare space as it darkens the view, as it fades in and out; a page, a curtain or a full-screen advertisement covers
/// it, reflected at the canvas's edges so that it lies level with the view, and blurred and darkened as the background is.
/// A picture that covers half of the view or more from one of its edges, such as one of two curtains or doors that meet in
/// it, covers the space beside that part of the view alike.
/// </summary>
internal sealed class SpareSpace(Painter painter) : IDisposable
{
    private static readonly Viewport Thumbnail = new(48, 80);
    private static readonly SKColor Dusk = Renderer.Night.WithAlpha(0x90);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <summary>What lies over the whole view above the background, in drawing order, with its colour and place in pixels.</summary>
    private readonly List<(Node Node, Color Color, Matrix3x2 Matrix)> _sheets = [];

    /// <summary>The blurred picture of each sheet that is a picture, and what it showed then; null for one that may change.</summary>
    private readonly Dictionary<Node, (SKImage Picture, (Sprite? Sprite, Matrix3x2 Matrix)? Of)> _pictures = [];
    private readonly HashSet<Node> _seen = [];
    private SKImage? _backdrop;
    private (Node? Node, int Version) _backdropOf;

    /// <summary>Whether the last frame lacked art for the spare space, so that the next must try again.</summary>
    public bool IsPartial { get; private set; }

    /// <summary>A number that changes whenever the spare space that the last frame drew looks different.</summary>
    public int Look { get; private set; }

    public void Draw(Stage stage, SKCanvas canvas, Viewport viewport, SKRect bounds)
    {
        IsPartial = false;
        var backdrop = stage.Backdrop.Exists() ? stage.Backdrop : null;
        if (backdrop is not null && _backdropOf != (backdrop, stage.BackdropVersion))
        {
            var misses = painter.Misses;
            var blurred = Blur(backdrop, null, Renderer.Night);
            _backdrop?.Dispose();
            _backdrop = blurred;
            IsPartial = painter.Misses != misses;
            _backdropOf = IsPartial ? default : (backdrop, stage.BackdropVersion);
        }

        _sheets.Clear();
        FindSheets(stage.Root, viewport.WorldToPixels, Color.White, viewport.Canvas, backdrop);
        var (from, covers) = (_sheets.Count, false);
        while (from > 0 && !covers)
        {
            from--;
            covers = _sheets[from].Node.Fill is { } fill && (fill * _sheets[from].Color).A >= 1;
        }

        var look = new HashCode();
        look.Add((_backdrop?.UniqueId, covers, viewport));
        canvas.Save();
        canvas.ClipRect(bounds, SKClipOperation.Difference);
        if (_backdrop is not null && !covers)
        {
            var cover = Stage.Size * Math.Max(viewport.Width / Stage.Width, viewport.Height / Stage.Height);
            var place = SKRect.Create((viewport.Width - cover.X) / 2, (viewport.Height - cover.Y) / 2, cover.X, cover.Y);
            canvas.DrawImage(_backdrop, place, Smooth);
        }

        _seen.Clear();
        for (var i = from; i < _sheets.Count; i++)
        {
            look.Add(DrawSheet(canvas, _sheets[i], bounds, viewport.Canvas));
        }

        Look = look.ToHashCode();

        canvas.Restore();
        foreach (var gone in _pictures.Keys.Where(node => !_seen.Contains(node)).ToList())
        {
            _pictures.Remove(gone, out var entry);
            entry.Picture.Dispose();
        }
    }

    public void Dispose()
    {
        _backdrop?.Dispose();
        foreach (var (picture, _) in _pictures.Values)
        {
            picture.Dispose();
        }

        _pictures.Clear();
    }

    /// <summary>
    /// How a node lies over the view: whether it fills it, and whether it covers at least half of it from one edge, as wide or
    /// as tall as the view, as each of two curtains that meet in it does. A bar does not, nor a glow in the middle.
    /// </summary>
    private static (bool Fills, bool Borders) Lie(Node node, Matrix3x2 matrix, Rect visible)
    {
        if (matrix is not { M12: 0, M21: 0, M11: not 0, M22: not 0 })
        {
            return (false, false);
        }

        var bounds = node.Rect.Transformed(matrix);
        var (low, high) = (visible.Min - bounds.Min, bounds.Max - visible.Max);
        var margin = Vector2.Min(low, high);
        var overlap = Vector2.Min(bounds.Max, visible.Max) - Vector2.Max(bounds.Min, visible.Min);
        var borders = overlap is { X: > 0, Y: > 0 }
            && ((margin.X >= -0.5f && Math.Max(low.Y, high.Y) >= -0.5f && bounds.Size.Y >= visible.Size.Y / 2)
                || (margin.Y >= -0.5f && Math.Max(low.X, high.X) >= -0.5f && bounds.Size.X >= visible.Size.X / 2));
        return (Math.Min(margin.X, margin.Y) >= -0.5f, borders);
    }

    /// <summary>
    /// Collects, in drawing order, the nodes that draw over the whole view above the background, as the painter would draw
    /// them: a plain colour or a rig that fills the view, and a picture that fills it or covers half of it from an edge. What
    /// lies over the view with anything else, such as words or particles, is not a cover.
    /// </summary>
    /// <returns>Whether the background was met, which sets aside all collected before it.</returns>
    private bool FindSheets(Node node, Matrix3x2 parentMatrix, Color parentColor, Rect visible, Node? backdrop)
    {
        if (node == backdrop)
        {
            _sheets.Clear();
            return true;
        }

        var matrix = node.LocalMatrix * parentMatrix;
        var color = parentColor * node.Tint.WithAlpha(node.Tint.A * Math.Min(node.Alpha, 1));
        if (color.A <= 0 || matrix.GetDeterminant() == 0)
        {
            return false;
        }

        var (fills, borders) = Lie(node, matrix, visible);
        if ((fills && node is Box or Rig) || ((fills || borders) && node is Image { Sprite: not null }))
        {
            _sheets.Add((node, color, matrix));
        }

        if (node.Clips && !fills)
        {
            return false;
        }

        var metBackdrop = false;
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { Active: true, Hidden: false } child)
            {
                metBackdrop |= FindSheets(child, matrix, color, visible, backdrop);
            }
        }

        return metBackdrop;
    }

    /// <returns>A number that changes whenever the sheet looks different.</returns>
    private int DrawSheet(SKCanvas canvas, (Node Node, Color Color, Matrix3x2 Matrix) sheet, SKRect bounds, Rect canvasPixels)
    {
        var (node, color, matrix) = sheet;
        if (node.Fill is { } fill)
        {
            canvas.DrawColor((fill * color).ToSkia(), SKBlendMode.SrcOver);
            return HashCode.Combine(fill * color);
        }

        // From the window's pixels to the thumbnail's, which shows the canvas alone.
        var toThumbnail = Matrix3x2.CreateTranslation(-canvasPixels.Min)
            * Matrix3x2.CreateScale(Thumbnail.Width / canvasPixels.Size.X, Thumbnail.Height / canvasPixels.Size.Y);
        (Sprite?, Matrix3x2)? of = node is Image image ? (image.Sprite, matrix) : null;
        _seen.Add(node);
        if (!_pictures.TryGetValue(node, out var entry) || entry.Of is null || entry.Of != of)
        {
            var misses = painter.Misses;
            var picture = Blur(node, matrix * toThumbnail, SKColors.Transparent);
            var isPartial = painter.Misses != misses;
            IsPartial |= isPartial;
            if (_pictures.Remove(node, out var old))
            {
                old.Picture.Dispose();
            }

            entry = (picture, isPartial ? null : of);
            _pictures[node] = entry;
        }

        // Reflected at the canvas's edges, the picture meets the view there and lies level with it.
        var toWindow = Matrix3x2.CreateScale(bounds.Width / Thumbnail.Width, bounds.Height / Thumbnail.Height)
            * Matrix3x2.CreateTranslation(bounds.Left, bounds.Top);
        using var shader = entry.Picture.ToShader(SKShaderTileMode.Mirror, SKShaderTileMode.Mirror, Smooth, ToSkia(toWindow));
        using var paint = new SKPaint { Shader = shader, Color = SKColors.White.WithAlpha((byte)MathF.Round(255 * color.A)) };
        if (color.WithAlpha(1) != Color.White)
        {
            paint.ColorFilter = SKColorFilter.CreateBlendMode(color.WithAlpha(1).ToSkia(), SKBlendMode.Modulate);
        }

        canvas.DrawPaint(paint);
        return HashCode.Combine(entry.Picture.UniqueId, color, bounds);
    }

    private static SKMatrix ToSkia(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>A small, blurred and darkened picture of the view's size.</summary>
    /// <param name="own">
    /// From the node to the thumbnail's pixels, to draw the node's own drawing alone; without it, the node and all it holds.
    /// </param>
    private SKImage Blur(Node node, Matrix3x2? own, SKColor ground)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Thumbnail.Width, Thumbnail.Height));
        using var blur = SKImageFilter.CreateBlur(
            1.6f, 1.6f, SKShaderTileMode.Mirror, null, SKRect.Create(Thumbnail.Width, Thumbnail.Height));
        using var layer = new SKPaint { ImageFilter = blur };
        var canvas = surface.Canvas;
        canvas.Clear(ground);
        canvas.SaveLayer(layer);
        painter.Settles = false;
        if (own is { } toPixels)
        {
            painter.DrawOwn(canvas, node, toPixels, Color.White, Thumbnail.Canvas);
        }
        else
        {
            var parent = node.Parent?.WorldMatrix ?? Matrix3x2.Identity;
            painter.Paint(canvas, node, parent * Thumbnail.WorldToPixels, Thumbnail.Canvas);
        }

        painter.Settles = true;
        canvas.Restore();
        canvas.DrawColor(Dusk, SKBlendMode.SrcATop);
        return surface.Snapshot();
    }
}
