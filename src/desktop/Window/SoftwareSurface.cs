using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Zelk.Desktop;

/// <summary>Draws a window in memory, for machines whose OpenGL is missing or is itself drawn on the processor.</summary>
sealed unsafe class SoftwareSurface : IWindowSurface
{
    readonly SDL_Window* window;
    readonly SKPictureRecorder recorder = new();
    readonly BandedFrame frame = new(Environment.ProcessorCount - 1);
    SKSizeI size;

    public SoftwareSurface(SDL_Window* window)
    {
        // Left to itself the window would hand its pixels to OpenGL, whose driver is what drawing in memory spares.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        this.window = window;
    }

    public SKCanvas Begin(SKSizeI pixels)
    {
        if (pixels != size)
        {
            frame.Resize(pixels);
            size = pixels;
        }

        return recorder.BeginRecording(SKRect.Create(pixels.Width, pixels.Height), useRTree: true);
    }

    public void Present()
    {
        using (var picture = recorder.EndRecording())
        {
            frame.Paint(picture);
        }

        var pixels = frame.Pixels;
        var shown = SDL_CreateSurfaceFrom(size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, pixels.GetPixels(), pixels.RowBytes);
        SDL_BlitSurface(shown, null, SDL_GetWindowSurface(window), null);
        SDL_DestroySurface(shown);
        SDL_UpdateWindowSurface(window);
    }

    public void ReleaseUnused()
    {
    }

    public void Dispose()
    {
        recorder.Dispose();
        frame.Dispose();
    }
}
