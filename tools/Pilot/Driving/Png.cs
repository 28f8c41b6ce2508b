/*
 * Encodes a Skia picture as a PNG file, first making the target folder, without which the write
 * would fail.
 */
using SkiaSharp;

namespace Mendwell.Piloting;

internal static class Png
{
    public static void Save(SKImage picture, string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var pixels = picture.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        File.WriteAllBytes(file, png.AsSpan());
    }
}
