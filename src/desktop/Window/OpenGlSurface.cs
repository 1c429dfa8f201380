using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Zelk.Desktop;

/// <summary>Draws a window through OpenGL.</summary>
sealed unsafe class OpenGlSurface : IWindowSurface
{
    const int StencilBits = 8;
    const int ColourBits = 8;

    // The pictures of the busiest screen fit; at half this, the table's pictures no longer do and it falls to 30 frames a
    // second. More only keeps those of screens that were left, and where OpenGL is drawn in software, as on a machine
    // without a graphics card, they lie in this process's memory.
    const long CacheBytes = 32 << 20;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly GRContext graphics;
    SKSurface? surface;
    SKSizeI size;

    OpenGlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext graphics)
    {
        this.window = window;
        this.context = context;
        this.graphics = graphics;
    }

    /// <summary>Asks for a frame buffer that Skia can draw into. The request applies to windows made afterwards.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, ColourBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, ColourBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, ColourBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    /// <summary>None when the driver offers no OpenGL that Skia can use, or one that draws on the processor.</summary>
    /// <param name="anyDriver">Takes a driver that draws on the processor too.</param>
    /// <param name="renderer">The name that the driver gives itself, once a context could be made.</param>
    public static OpenGlSurface? TryCreate(SDL_Window* window, bool anyDriver, out string? renderer)
    {
        renderer = null;
        var context = SDL_GL_CreateContext(window);
        if (context is null)
        {
            return null;
        }

        // Skia draws in memory at the same frame rate as such a driver, without its compiler, its programs and a second copy of
        // every picture.
        renderer = Renderer();
        if (!anyDriver && GraphicsCard.IsEmulated(renderer))
        {
            SDL_GL_DestroyContext(context);
            return null;
        }

        using var functions = GRGlInterface.Create(FindFunction);
        if (functions is null || GRContext.CreateGl(functions) is not { } graphics)
        {
            SDL_GL_DestroyContext(context);
            return null;
        }

        graphics.SetResourceCacheLimit(CacheBytes);

        // The frame limiter sets the pace.
        SDL_GL_SetSwapInterval(0);
        return new OpenGlSurface(window, context, graphics);
    }

    public SKCanvas Begin(SKSizeI pixels)
    {
        if (surface is null || pixels != size)
        {
            surface?.Dispose();
            var frameBuffer = new GRGlFramebufferInfo(fboId: 0, SKColorType.Rgba8888.ToGlSizedFormat());
            using var target = new GRBackendRenderTarget(pixels.Width, pixels.Height, sampleCount: 0, StencilBits, frameBuffer);
            surface = SKSurface.Create(graphics, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            size = pixels;
        }

        return surface.Canvas;
    }

    public void Present()
    {
        graphics.Flush();
        SDL_GL_SwapWindow(window);
    }

    // Pictures that were let go leave on their own; the surfaces that drew the left screen's layers stay unless asked.
    public void ReleaseUnused() => graphics.PurgeUnlockedResources(scratchResourcesOnly: true);

    public void Dispose()
    {
        surface?.Dispose();
        graphics.AbandonContext(releaseResources: true);
        graphics.Dispose();
        SDL_GL_DestroyContext(context);
    }

    // The name of the current context's driver.
    static string? Renderer()
    {
        const uint RendererName = 0x1F01;
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        return getString is null ? null : Marshal.PtrToStringUTF8((nint)getString(RendererName));
    }

    // GLX answers every name with a stub, and Skia would call the EGL ones.
    static nint FindFunction(string name) => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
}
