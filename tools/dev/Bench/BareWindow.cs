using System.Diagnostics;
using SDL;
using SkiaSharp;
using Zelk.Desktop;
using static SDL.SDL3;

namespace Zelk.Dev;

/// <summary>
/// The least that any window of this kind costs: it opens, draws one frame the way the game's window would on this machine
/// (through OpenGL, or in memory where no graphics card can be reached) and closes, with nothing of the game in it. The program's own start is measured against it, so that the figure holds on a busy machine.
/// </summary>
static unsafe class BareWindow
{
    const int StencilBits = 8;

    /// <summary>Prints "start.bare_frame_seconds" from the process's start to its one frame on screen.</summary>
    public static int Run(int width, int height)
    {
        if (Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            Console.Error.WriteLine($"There is no display: {SDL_GetError()}");
            return 1;
        }

        if (!GraphicsCard.MayBeReached())
        {
            return RunInMemory(width, height);
        }

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var window = SDL_CreateWindow("Bare", width, height, flags);
        var context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null)
        {
            Console.Error.WriteLine($"There is no OpenGL: {SDL_GetError()}");
            SDL_Quit();
            return 1;
        }

        using (var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name)))
        using (var graphics = GRContext.CreateGl(functions))
        {
            int pixelWidth, pixelHeight;
            SDL_GetWindowSizeInPixels(window, &pixelWidth, &pixelHeight);
            var frameBuffer = new GRGlFramebufferInfo(fboId: 0, SKColorType.Rgba8888.ToGlSizedFormat());
            using var target = new GRBackendRenderTarget(pixelWidth, pixelHeight, sampleCount: 0, StencilBits, frameBuffer);
            using var surface = SKSurface.Create(graphics, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            Draw(surface.Canvas, pixelWidth, pixelHeight);
            graphics.Flush();
            SDL_ShowWindow(window);
            SDL_GL_SwapWindow(window);
            ReportFrame();
        }

        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
        return 0;
    }

    // Where the game draws in memory, so does the bare window: straight into the window's own pixels.
    static int RunInMemory(int width, int height)
    {
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        var window = SDL_CreateWindow("Bare", width, height, SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        var pixels = window is null ? null : SDL_GetWindowSurface(window);
        if (pixels is null)
        {
            Console.Error.WriteLine($"There is no window: {SDL_GetError()}");
            SDL_Quit();
            return 1;
        }

        var info = new SKImageInfo(pixels->w, pixels->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        using (var surface = SKSurface.Create(info, pixels->pixels, pixels->pitch))
        {
            Draw(surface.Canvas, pixels->w, pixels->h);
        }

        SDL_ShowWindow(window);
        SDL_UpdateWindowSurface(window);
        ReportFrame();
        SDL_DestroyWindow(window);
        SDL_Quit();
        return 0;
    }

    static void Draw(SKCanvas canvas, int width, int height)
    {
        using var paint = new SKPaint { Color = SKColors.Goldenrod, IsAntialias = true };
        canvas.Clear(SKColors.MidnightBlue);
        canvas.DrawCircle(width / 2f, height / 2f, width / 4f, paint);
    }

    static void ReportFrame() => Console.WriteLine(FormattableString.Invariant(
        $"start.bare_frame_seconds {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds}"));
}
