using System.Runtime.ExceptionServices;
using SkiaSharp;

namespace Zelk.Desktop;

/// <summary>
/// The pixels of a frame drawn in memory, painted in bands, one for each of a few processors, all at once, from the frame
/// recorded once. Each band replays only what falls in it.
/// </summary>
public sealed class BandedFrame : IDisposable
{
    // Past this, another band saves less than it costs to replay the frame once more.
    const int MostBands = 8;

    // Below this a band is too thin to be worth a processor of its own.
    const int LeastBandRows = 64;

    // Bands begin on a multiple of this, so that a pattern laid by the pixel's place, such as dithering, meets itself.
    const int PatternRows = 8;

    readonly Band[] bands;
    readonly CountdownEvent painted = new(0);
    int used;

    /// <param name="processors">How many processors may paint at once, this thread's among them.</param>
    public BandedFrame(int processors)
    {
        bands = new Band[Math.Clamp(processors, 1, MostBands)];
        for (var i = 0; i < bands.Length; i++)
        {
            bands[i] = new Band(painted);
        }
    }

    public SKBitmap Pixels { get; private set; } = new();

    public void Resize(SKSizeI size)
    {
        Pixels.Dispose();
        Pixels = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        used = Math.Clamp(size.Height / LeastBandRows, 1, bands.Length);
        var top = 0;
        for (var i = 0; i < used; i++)
        {
            var bottom = i == used - 1 ? size.Height : size.Height * (i + 1) / used / PatternRows * PatternRows;
            bands[i].Place(Pixels, top, bottom);
            top = bottom;
        }
    }

    /// <summary>
    /// Every band but the first goes to the pool; this thread paints the first and then waits for the others, which must be done
    /// with the frame before it is let go. What goes wrong in any band is thrown here.
    /// </summary>
    public void Paint(SKPicture frame)
    {
        painted.Reset(used - 1);
        for (var i = 1; i < used; i++)
        {
            bands[i].Frame = frame;
            ThreadPool.UnsafeQueueUserWorkItem(bands[i], preferLocal: false);
        }

        try
        {
            bands[0].Frame = frame;
            bands[0].Paint();
        }
        finally
        {
            painted.Wait();
        }

        foreach (var band in bands)
        {
            band.ThrowIfFailed();
        }
    }

    public void Dispose()
    {
        foreach (var band in bands)
        {
            band.Dispose();
        }

        painted.Dispose();
        Pixels.Dispose();
    }

    /// <summary>Some rows of the frame, with a canvas of their own.</summary>
    sealed class Band(CountdownEvent painted) : IThreadPoolWorkItem, IDisposable
    {
        SKSurface? surface;
        ExceptionDispatchInfo? failure;
        int top;

        public SKPicture? Frame { get; set; }

        public void Place(SKBitmap pixels, int top, int bottom)
        {
            surface?.Dispose();
            this.top = top;
            var info = pixels.Info.WithSize(pixels.Width, bottom - top);
            surface = SKSurface.Create(info, pixels.GetPixels() + top * pixels.RowBytes, pixels.RowBytes);
        }

        public void Paint()
        {
            var canvas = surface?.Canvas ?? throw new InvalidOperationException("The band has no place in a frame.");
            canvas.Save();
            canvas.Translate(0, -top);
            canvas.DrawPicture(Frame);
            canvas.Restore();
            Frame = null;
        }

        public void ThrowIfFailed()
        {
            var failed = failure;
            failure = null;
            failed?.Throw();
        }

        public void Dispose() => surface?.Dispose();

        void IThreadPoolWorkItem.Execute()
        {
            try
            {
                Paint();
            }
            catch (Exception caught)
            {
                failure = ExceptionDispatchInfo.Capture(caught);
            }
            finally
            {
                painted.Signal();
            }
        }
    }
}
