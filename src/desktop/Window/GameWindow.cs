using System.Numerics;
using SDL;
using SkiaSharp;
using Zelk.Platform;
using static SDL.SDL3;

namespace Zelk.Desktop;

/// <summary>The native window: its size in pixels, the stage within it, and the surface that it is drawn on.</summary>
sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Zelk";

    // Set to 1, OpenGL draws the window whatever its driver, so that the drawing through it can be checked on any machine.
    const string AnyOpenGl = "ZELK_ANY_OPENGL";

    // It stays hidden until it has a frame to show.
    const SDL_WindowFlags Style =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    static readonly SKColor Surround = new(0x03, 0x0B, 0x15);

    readonly IWindowSurface surface;
    SKSizeI pixels;
    SKRectI stage;
    float pixelsPerPoint = 1;
    bool shown;

    /// <summary>Opens a window of the given size, or of the size that suits the desktop.</summary>
    /// <exception cref="LaunchException">There is no display.</exception>
    public GameWindow(SKSizeI? size)
    {
        StartVideo();
        var points = size ?? SizeForDesktop();
        SDL_Window* window;
        surface = TryOpenGl(points, out window) ?? InMemory(points, out window);
        Handle = window;
        SDL_SetWindowMinimumSize(Handle, WindowGeometry.Smallest.Width, WindowGeometry.Smallest.Height);
    }

    public SDL_Window* Handle { get; }

    /// <summary>Why the window is drawn in memory, or none where OpenGL draws it.</summary>
    public string? InMemoryBecause { get; private set; }

    /// <summary>Gives the window its icon, from straight pixels given row by row, the top row first.</summary>
    public void SetIcon(int width, int height, Pixel[] rows)
    {
        fixed (Pixel* first = rows)
        {
            var icon = SDL_CreateSurfaceFrom(width, height, SDL_PIXELFORMAT_RGBA32, (nint)first, width * sizeof(Pixel));
            SDL_SetWindowIcon(Handle, icon);
            SDL_DestroySurface(icon);
        }
    }

    /// <summary>Reads the window's present size and monitor, and gives the stage to the engine as its screen.</summary>
    public void Measure(Display display)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        pixels = new SKSizeI(Math.Max(width, 1), Math.Max(height, 1));
        var density = SDL_GetWindowDisplayScale(Handle);
        stage = WindowGeometry.Stage(pixels, density > 0 ? density : 1);
        pixelsPerPoint = SDL_GetWindowPixelDensity(Handle);
        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
        if (mode is not null && mode->refresh_rate > 0)
        {
            display.RefreshRate = mode->refresh_rate;
        }

        display.Resize(new Vector2(stage.Width, stage.Height), density);
    }

    /// <summary>From the window's points, y down, to the engine's screen space.</summary>
    public Vector2 ToScreen(float x, float y) => new(x * pixelsPerPoint - stage.Left, stage.Bottom - y * pixelsPerPoint);

    /// <summary>From the engine's screen space to the window's points.</summary>
    public SDL_Rect ToWindow(Rect area) => new()
    {
        x = (int)((area.Left + stage.Left) / pixelsPerPoint),
        y = (int)((stage.Bottom - area.Top) / pixelsPerPoint),
        w = (int)MathF.Ceiling(area.Width / pixelsPerPoint),
        h = (int)MathF.Ceiling(area.Height / pixelsPerPoint),
    };

    public void Show(Engine engine)
    {
        var canvas = surface.Begin(pixels);
        if (stage.Size != pixels)
        {
            canvas.Clear(Surround);
        }

        canvas.Save();
        canvas.ClipRect(stage);
        canvas.Translate(stage.Left, stage.Top);
        engine.Draw(canvas);
        canvas.Restore();
        shown = shown || SDL_ShowWindow(Handle);
        surface.Present();
    }

    public void Hide() => SDL_HideWindow(Handle);

    /// <inheritdoc cref="IWindowSurface.ReleaseUnused"/>
    public void ReleaseUnused()
    {
        surface.ReleaseUnused();

        // Off the main thread: walking the heap can take a few milliseconds.
        ThreadPool.QueueUserWorkItem(static _ => NativeHeap.Trim());
    }

    public void Dispose()
    {
        surface.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    IWindowSurface? TryOpenGl(SKSizeI points, out SDL_Window* window)
    {
        window = null;
        var anyDriver = Environment.GetEnvironmentVariable(AnyOpenGl) == "1";
        if (!anyDriver && !GraphicsCard.MayBeReached())
        {
            InMemoryBecause = "No graphics card can be reached; drawing in memory.";
            return null;
        }

        OpenGlSurface.RequestFormat();
        window = SDL_CreateWindow(Title, points.Width, points.Height, Style | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        string? renderer = null;
        if (window is not null && OpenGlSurface.TryCreate(window, anyDriver, out renderer) is { } accelerated)
        {
            return accelerated;
        }

        // SDL lets go of OpenGL, but the driver's own libraries stay loaded, with their memory: hence the look for a card first.
        SDL_DestroyWindow(window);
        SDL_GL_UnloadLibrary();
        window = null;
        InMemoryBecause = GraphicsCard.IsEmulated(renderer)
            ? $"OpenGL here ({renderer}) is drawn on the processor; drawing in memory."
            : "OpenGL is not available; drawing in software.";
        return null;
    }

    static SoftwareSurface InMemory(SKSizeI points, out SDL_Window* window)
    {
        window = SDL_CreateWindow(Title, points.Width, points.Height, Style);
        return window is not null ? new SoftwareSurface(window) : throw Failure();
    }

    static void StartVideo()
    {
        SDL_SetHint(SDL_HINT_APP_NAME, Title);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // Looking for a Wayland that is not there only makes its library complain on the terminal.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw Failure();
        }

        // With no display SDL settles for a driver that shows nothing.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            throw new LaunchException("There is no display to open a window on.");
        }
    }

    static SKSizeI SizeForDesktop()
    {
        SDL_Rect desktop;
        return SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop)
            ? WindowGeometry.Fit(new SKSizeI(desktop.w, desktop.h))
            : throw Failure();
    }

    static LaunchException Failure() => new($"There is no display to open a window on: {SDL_GetError()}");
}
