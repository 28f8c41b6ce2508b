/*
 * Paints the app-icon sprite of look/logo.svg onto a square surface and returns it as an image.
 */
using Mendwell.Engine.Assets;
using Mendwell.Engine.Drawing;
using SkiaSharp;

namespace Mendwell.Desktop;

internal static class AppIcon
{
    private const int Pixels = 128;

    public static SKImage Draw()
    {
        var sprite = Sheet.Open(Path.Combine(Content.Root, "look", "logo.svg")).Find("app-icon")!;
        using var surface = SKSurface.Create(new SKImageInfo(Pixels, Pixels));
        // The width alone sets the scale: a sprite 64 wide is drawn at 2.
        surface.Canvas.Scale(Pixels / sprite.Size.X);
        sprite.Paint(surface.Canvas);
        return surface.Snapshot();
    }
}
