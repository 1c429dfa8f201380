using SkiaSharp;
using Zelk.Connection;

namespace Zelk.Desktop;

/// <summary>Turns a picture from outside the game into an upright PNG no larger than a window needs.</summary>
static class ImagePreview
{
    const float LongestSide = 1280;

    // The file only travels to the engine's decoder, so no time is spent on making it small.
    static readonly SKPngEncoderOptions Uncompressed = new(SKPngEncoderFilterFlags.NoFilters, zLibLevel: 0);

    /// <summary>None when the pixels are broken or too many.</summary>
    public static byte[]? Render(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);

        // A crafted file can show the header check one size and the decoder another.
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > NativeSupportImage.MaxPixels)
        {
            return null;
        }

        var scale = Math.Min(1, LongestSide / Math.Max(codec.Info.Width, codec.Info.Height));
        using var decoded = new SKBitmap(Format(codec.Info.Size));
        if (codec.GetPixels(decoded.Info, decoded.GetPixels()) != SKCodecResult.Success)
        {
            return null;
        }

        using var upright = Draw(decoded, Turn(codec.EncodedOrigin).PostConcat(SKMatrix.CreateScale(scale, scale)));
        using var pixels = upright.PeekPixels();
        using var png = pixels.Encode(Uncompressed);
        return png?.ToArray();
    }

    static SKImageInfo Format(SKSizeI size) => new(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);

    /// <summary>A camera stores its pixels as the sensor lay, and notes how they are to be turned.</summary>
    static SKMatrix Turn(SKEncodedOrigin origin) => origin switch
    {
        SKEncodedOrigin.TopRight => SKMatrix.CreateScale(-1, 1),
        SKEncodedOrigin.BottomRight => SKMatrix.CreateScale(-1, -1),
        SKEncodedOrigin.BottomLeft => SKMatrix.CreateScale(1, -1),
        SKEncodedOrigin.LeftTop => SKMatrix.CreateRotationDegrees(90).PostConcat(SKMatrix.CreateScale(-1, 1)),
        SKEncodedOrigin.RightTop => SKMatrix.CreateRotationDegrees(90),
        SKEncodedOrigin.RightBottom => SKMatrix.CreateRotationDegrees(90).PostConcat(SKMatrix.CreateScale(1, -1)),
        SKEncodedOrigin.LeftBottom => SKMatrix.CreateRotationDegrees(-90),
        _ => SKMatrix.Identity,
    };

    static int Side(float length) => Math.Max(1, (int)MathF.Round(length));

    static SKBitmap Draw(SKBitmap source, SKMatrix placement)
    {
        var bounds = placement.MapRect(source.Info.Rect);
        var target = new SKBitmap(Format(new SKSizeI(Side(bounds.Width), Side(bounds.Height))));
        source.SetImmutable();
        using var image = SKImage.FromBitmap(source);
        using var canvas = new SKCanvas(target);
        canvas.Clear();
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.Concat(placement);
        canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest));
        return target;
    }
}
