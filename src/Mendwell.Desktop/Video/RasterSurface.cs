using Mendwell.Engine.Drawing;
using SkiaSharp;

namespace Mendwell.Desktop;

/// <summary>Draws in memory and copies the result to the window, in whatever format that has.</summary>
internal sealed unsafe class RasterSurface(SDL_Window* window) : IWindowSurface
{
    private SDL_Surface* _pixels;
    private SKSurface? _surface;

    public string Name => "software drawing";

    public SKCanvas Begin(Viewport size, bool isWhole, out int age)
    {
        // The pixels are the game's own, kept from one frame to the next.
        age = _surface is not null && size == new Viewport(_pixels->w, _pixels->h) ? 1 : 0;
        if (age == 0)
        {
            Dispose();
            _pixels = SDL_CreateSurface(size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            _surface =
                SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888), _pixels->pixels, _pixels->pitch);
        }

        return _surface!.Canvas;
    }

    public void Present(IReadOnlyList<SKRectI>? changed)
    {
        SDL_BlitSurface(_pixels, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        SDL_DestroySurface(_pixels);
    }
}
