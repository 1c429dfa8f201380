using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Zelk.Desktop;

/// <summary>Draws a window in memory, for machines without OpenGL.</summary>
sealed unsafe class SoftwareSurface(SDL_Window* window) : IWindowSurface
{
    SKSurface surface = SKSurface.Create(new SKImageInfo(1, 1));
    SKSizeI size;

    public SKCanvas Begin(SKSizeI pixels)
    {
        if (pixels != size)
        {
            surface.Dispose();
            surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
            size = pixels;
        }

        return surface.Canvas;
    }

    public void Present()
    {
        using var pixels = surface.PeekPixels();
        var frame = SDL_CreateSurfaceFrom(
            size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, pixels.GetPixels(), pixels.RowBytes);
        SDL_BlitSurface(frame, null, SDL_GetWindowSurface(window), null);
        SDL_DestroySurface(frame);
        SDL_UpdateWindowSurface(window);
    }

    public void ReleaseUnused()
    {
    }

    public void Dispose() => surface.Dispose();
}
