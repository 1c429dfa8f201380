/*
 * Compresses bitmaps to bytes and remembers the results by pixel content, so that a picture drawn
 * again under another path costs only a hash. The dictionary is concurrent because a writer's jobs
 * call Encode in parallel.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using SkiaSharp;

namespace Zelk.Content;

/// <summary>Encodes each distinct picture once: small ones as PNG, large ones as WebP, which is a tenth of the size.</summary>
sealed class PictureEncoder
{
    const int LargestPngPixels = 128 * 128;
    const int WebpQuality = 93;
    const int QuickCompression = 3;

    readonly ConcurrentDictionary<(string Hash, int Width, bool Lossless), byte[]> encoded = new();

    public byte[] Encode(SKBitmap bitmap, bool lossless)
    {
        // The width tells apart shapes with equal bytes, such as blank pictures of 2 by 8 and 4 by
        // 4.
        var key = (Convert.ToHexString(SHA256.HashData(bitmap.GetPixelSpan())), bitmap.Width, lossless);
        return encoded.GetOrAdd(key, _ => Compress(bitmap, lossless));
    }

    static byte[] Compress(SKBitmap bitmap, bool lossless)
    {
        using var pixels = bitmap.PeekPixels();
        // A picture of 256 by 64 is exactly at the limit and still becomes PNG.
        using var data = lossless || bitmap.Width * bitmap.Height <= LargestPngPixels
            ? pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub | SKPngEncoderFilterFlags.Up, QuickCompression))
            : pixels.Encode(new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossy, WebpQuality));
        return data?.ToArray() ?? throw new ContentException("the picture cannot be encoded");
    }
}
