using SkiaSharp;

namespace Zelk.Desktop;

/// <summary>The pixels of a window.</summary>
interface IWindowSurface : IDisposable
{
    /// <summary>The canvas for the next frame, which must be painted all over.</summary>
    SKCanvas Begin(SKSizeI pixels);

    void Present();

    /// <summary>Gives back what the drawing keeps for pictures that are no longer shown.</summary>
    void ReleaseUnused();
}
