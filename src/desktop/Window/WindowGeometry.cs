using SkiaSharp;

namespace Zelk.Desktop;

/// <summary>How large the window opens, and where the game lies in it.</summary>
public static class WindowGeometry
{
    const float ReferenceWidth = 411;
    const float ReferenceHeight = 869;

    /// <summary>The share of the desktop's height that the window takes; the rest is for its title bar.</summary>
    const float DesktopShare = 0.92f;

    /// <summary>The narrow pages are laid out 360 wide and 780 high, and chosen below this width.</summary>
    const float NarrowWidth = 360;
    const float NarrowHeight = 780;
    const float RegularFromWidth = 376;

    public static SKSizeI Smallest { get; } = new(200, 420);

    /// <summary>The window of the reference shape that fits a desktop, or of the narrow pages' shape where it is as narrow as they.</summary>
    public static SKSizeI Fit(SKSizeI desktop)
    {
        var regular = Shaped(desktop, ReferenceWidth, ReferenceHeight);
        return regular.Width >= RegularFromWidth ? regular : Shaped(desktop, NarrowWidth, NarrowHeight);

        static SKSizeI Shaped(SKSizeI desktop, float width, float height)
        {
            var scale = Math.Min(desktop.Height * DesktopShare / height, desktop.Width / width);
            return new SKSizeI((int)(width * scale), (int)(height * scale));
        }
    }

    /// <summary>
    /// The part of a window that the game fills: all of a window that is as slim as the pages laid out at its width, else a
    /// centred column of their shape, so that no page runs past the window's foot.
    /// </summary>
    /// <param name="window">The window's size in pixels.</param>
    /// <param name="density">Pixels per unit of the layouts.</param>
    public static SKRectI Stage(SKSizeI window, float density = 1)
    {
        var regularFrom = RegularFromWidth * density;
        var width = window.Width >= regularFrom ? Column(window, ReferenceWidth, ReferenceHeight) : window.Width;
        if (width < regularFrom)
        {
            width = Column(window with { Width = width }, NarrowWidth, NarrowHeight);
        }

        return SKRectI.Create((window.Width - width) / 2, 0, width, window.Height);
    }

    static int Column(SKSizeI window, float width, float height) =>
        window.Width <= MathF.Ceiling(window.Height * width / height) ? window.Width : (int)(window.Height * width / height);
}
