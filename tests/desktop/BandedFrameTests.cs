using SkiaSharp;
using Zelk.Desktop;

namespace Zelk.Tests.Desktop;

public sealed class BandedFrameTests
{
    [Theory]
    [InlineData(333, 517, 5)]
    [InlineData(411, 869, 8)]
    [InlineData(200, 300, 4)]
    public void A_frame_painted_in_bands_is_the_frame_drawn_whole(int width, int height, int processors)
    {
        using var frame = new BandedFrame(processors);
        using var picture = Record(width, height);

        // The second size moves every band, and a band drawn at its old place would leave the frame wrong.
        frame.Resize(new SKSizeI(width + 37, height + 91));
        frame.Paint(picture);
        frame.Resize(new SKSizeI(width, height));
        frame.Paint(picture);

        using var whole = new SKBitmap(frame.Pixels.Info);
        using (var canvas = new SKCanvas(whole))
        {
            canvas.DrawPicture(picture);
        }

        // A band's own edges make the coverage of a shape that they cut differ by a few shades at some of its edge pixels,
        // as any clip would; a band out of place, or not painted, would differ all over.
        var differing = whole.Bytes.Zip(frame.Pixels.Bytes).Count(pair => pair.First != pair.Second);
        Assert.InRange(differing, 0, whole.ByteCount / 100);
    }

    // Things whose pixels depend on where they fall: edges across the bands, a scaled picture, a layer, a gradient.
    static SKPicture Record(int width, int height)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(width, height), useRTree: true);
        canvas.Clear(SKColors.Transparent);
        using var gradient = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(width, height), [SKColors.Navy, SKColors.Gold], SKShaderTileMode.Clamp),
            IsDither = true,
        };
        canvas.DrawPaint(gradient);
        using var image = Checkers(97);
        canvas.DrawImage(image, SKRect.Create(3.5f, 11.25f, width * 0.8f, height * 0.7f), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        using var edge = new SKPaint { Color = SKColors.Crimson.WithAlpha(200), IsAntialias = true };
        canvas.Save();
        canvas.RotateDegrees(17, width / 2f, height / 2f);
        canvas.DrawRoundRect(SKRect.Create(width * 0.2f, height * 0.1f, width * 0.5f, height * 0.8f), 9, 9, edge);
        canvas.Restore();
        canvas.SaveLayer(new SKPaint { Color = SKColors.White.WithAlpha(128) });
        canvas.DrawCircle(width / 3f, height / 2f, Math.Min(width, height) / 3f, edge);
        canvas.Restore();
        return recorder.EndRecording();
    }

    static SKImage Checkers(int size)
    {
        using var bitmap = new SKBitmap(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                bitmap.SetPixel(x, y, (x / 7 + y / 5) % 2 == 0 ? SKColors.White : SKColors.DarkGreen);
            }
        }

        return SKImage.FromBitmap(bitmap);
    }
}
