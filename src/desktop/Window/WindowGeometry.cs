using SkiaSharp;

namespace Zelk.Desktop;

/// <summary>How large the window opens, and where the game lies in it.</summary>
public static class WindowGeometry
{
    const float ReferenceWidth = 411;
    const float ReferenceHeight = 869;

    /// <summary>The share of the desktop's height that the window takes; the rest is for its title bar.</summary>
    const float DesktopShare = 0.92f;

    /// <summary>The shape of the squattest phones. A window of that shape or a slimmer one is filled.</summary>
    const float WidestAspect = 9f / 16;

    public static SKSizeI Smallest { get; } = new(200, 420);

    /// <summary>The window of the reference shape that fits a desktop.</summary>
    public static SKSizeI Fit(SKSizeI desktop)
    {
        var scale = Math.Min(desktop.Height * DesktopShare / ReferenceHeight, desktop.Width / ReferenceWidth);
        return new SKSizeI((int)(ReferenceWidth * scale), (int)(ReferenceHeight * scale));
    }

    /// <summary>The part of a window that the game fills: all of a portrait window, a centred column of a wide one.</summary>
    public static SKRectI Stage(SKSizeI window)
    {
        var width = window.Width <= window.Height * WidestAspect
            ? window.Width
            : (int)MathF.Ceiling(window.Height * ReferenceWidth / ReferenceHeight);
        return SKRectI.Create((window.Width - width) / 2, 0, width, window.Height);
    }
}
