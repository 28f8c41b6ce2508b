/*
 * Paints plain card pictures straight onto a canvas, for a frame cost to hold the game's against.
 * The background and cards are rasterised once, on construction, so Draw only places finished
 * images and writes text. Dispose releases those images, the font and the paint, so it must follow
 * the last Draw.
 */
using Mendwell.Engine.Drawing;
using SkiaSharp;

namespace Mendwell.Piloting;

/// <summary>The least that a card game could draw, with no engine: a background, 52 turning cards and two labels.</summary>
internal sealed class Floor(Viewport size) : IDisposable
{
    private const int Cards = 52;
    private const int Columns = 7;

    private static readonly SKSizeI CardSize = new(73, 110);

    private readonly SKImage _background = Plate(new SKSizeI(size.Width, size.Height), SKColors.SeaGreen, radius: 0);
    /// <summary>
    /// Hues step by 6 degrees up to 51 * 6 = 306, short of 360, so no two cards share one.
    /// </summary>
    private readonly SKImage[] _cards =
        [.. Enumerable.Range(0, Cards).Select(i => Plate(CardSize, SKColor.FromHsv(i * 6, 20, 100), radius: 6))];
    private readonly SKFont _font = new(SKTypeface.Default, 24);
    private readonly SKPaint _ink = new() { Color = SKColors.White };
    private int _frame;

    public void Draw(SKCanvas canvas)
    {
        _frame++;
        canvas.DrawImage(_background, 0, 0, SKSamplingOptions.Default);
        for (var i = 0; i < Cards; i++)
        {
            canvas.Save();
            // Card 51 falls in column 2 of row 7, so its centre is at (200, 815).
            canvas.Translate(60 + (i % Columns * 70), 150 + (i / Columns * 95));
            canvas.RotateDegrees(_frame + (i * 7));
            // Offset by half its size, the card turns about its centre, not its corner.
            canvas.DrawImage(_cards[i], -CardSize.Width / 2f, -CardSize.Height / 2f, new SKSamplingOptions(SKFilterMode.Linear));
            canvas.Restore();
        }

        canvas.DrawText("Score 1200", 30, 50, SKTextAlign.Left, _font, _ink);
        canvas.DrawText($"Frame {_frame}", 330, 50, SKTextAlign.Left, _font, _ink);
    }

    public void Dispose() => Array.ForEach<IDisposable>([_background, .. _cards, _font, _ink], each => each.Dispose());

    private static SKImage Plate(SKSizeI pixels, SKColor color, float radius)
    {
        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height));
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        surface.Canvas.DrawRoundRect(SKRect.Create(pixels), radius, radius, paint);
        // The image outlives the surface, and the caller must dispose it.
        return surface.Snapshot();
    }
}
