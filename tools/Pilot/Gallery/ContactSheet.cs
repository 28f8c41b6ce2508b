/*
 * Lays picture files out in a grid, six to a row, writes each file's name below its picture and
 * saves the sheet as a PNG. The sheet's size follows from the number of files.
 */
using Mendwell.Engine.Drawing;
using SkiaSharp;

namespace Mendwell.Piloting;

/// <summary>Many pictures side by side, each over its file name.</summary>
internal static class ContactSheet
{
    private const int Columns = 6;
    private const int Gap = 8;
    private const int Caption = 20;

    private static readonly Viewport Cell = new(318, 530);

    public static void Save(IReadOnlyList<string> files, string output)
    {
        // Rounds up: 7 files give 12 / 6 = 2 rows.
        var rows = (files.Count + Columns - 1) / Columns;
        // Fewer than six files make a narrower sheet. Seven give 6 * 326 + 8 = 1964 by 2 * 558 + 8
        // = 1124.
        var size = new SKImageInfo(
            (Math.Min(files.Count, Columns) * (Cell.Width + Gap)) + Gap, (rows * (Cell.Height + Caption + Gap)) + Gap);
        using var surface = SKSurface.Create(size);
        using var font = new SKFont(SKTypeface.Default, 15);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        surface.Canvas.Clear(new SKColor(0x1B, 0x14, 0x10));
        foreach (var (index, file) in files.Index())
        {
            var (row, column) = Math.DivRem(index, Columns);
            var place = SKRect.Create(
                Gap + (column * (Cell.Width + Gap)), Gap + (row * (Cell.Height + Caption + Gap)), Cell.Width, Cell.Height);
            // Disposed on each lap, so the decoded pictures don't pile up.
            using var picture = SKImage.FromEncodedData(file);
            surface.Canvas.DrawImage(picture, place, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            // The baseline lies 16 below the picture, inside the 20 kept for the caption.
            surface.Canvas.DrawText(
                Path.GetFileNameWithoutExtension(file), place.MidX, place.Bottom + 16, SKTextAlign.Center, font, ink);
        }

        using var sheet = surface.Snapshot();
        Png.Save(sheet, output);
    }
}
