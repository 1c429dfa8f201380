using SkiaSharp;

namespace Zelk.Tests.Server;

static class SamplePictures
{
    /// <summary>A real file, red on the left and blue on the right.</summary>
    public static byte[] Encode(SKEncodedImageFormat format, int width = 40, int height = 20, int quality = 90)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Blue);
        bitmap.Erase(SKColors.Red, new SKRectI(0, 0, width / 2, height));
        using var file = bitmap.Encode(format, quality);
        return file.ToArray();
    }

    /// <summary>A PNG's header with zeros for pixels: it passes the check, and does not decode.</summary>
    public static byte[] HollowPng(uint width = 8, uint height = 8, int length = 64)
    {
        var file = new byte[length];
        Convert.FromHexString($"89504E470D0A1A0A0000000D49484452{width:X8}{height:X8}").CopyTo(file, 0);
        return file;
    }
}
