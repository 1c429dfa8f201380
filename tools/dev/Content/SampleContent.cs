/*
 * Builds replacement pictures by asset: Make reads the avatars and the brand picture from the
 * current engine's package, and InSepia redraws each through a colour matrix and encodes it again.
 * It needs a current engine whose resources are open.
 */
using SkiaSharp;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Dev;

/// <summary>A small change that nobody can miss: the emblem and the portraits as old photographs.</summary>
static class SampleContent
{
    const int Quality = 90;

    /// <summary>
    /// Each row makes one output channel from red, green, blue, alpha and an offset. White sums to
    /// 1.35, 1.21 and 0.93, so red and green clip at full and blue stays lower.
    /// </summary>
    static readonly float[] Sepia =
    [
        0.39f, 0.77f, 0.19f, 0, 0,
        0.35f, 0.69f, 0.17f, 0, 0,
        0.27f, 0.53f, 0.13f, 0, 0,
        0, 0, 0, 1, 0,
    ];

    public static Dictionary<NativeContentAsset, byte[]> Make()
    {
        const int Avatars = 18;
        var packaged = Engine.Current.Resources;
        var aliases = new NativeTextureAliases(packaged.Load<TextResource>("NativeContent/texture-aliases")?.Text);
        // Keys keep the path before aliasing, while the bytes come from the resolved one.
        return Enumerable.Range(0, Avatars)
            .SelectMany(index => new[] { $"App/Source/avatar-{index}", $"Table/OnlineReference/avatar-{index}" })
            .Append("App/brand")
            .ToDictionary(
                path => new NativeContentAsset(path, Texture.Kind),
                path => InSepia(packaged.Archive.Read(ResourceArchive.NameOf(Texture.Kind, aliases.Resolve(path)))));
    }

    static byte[] InSepia(byte[]? picture)
    {
        using var original = SKImage.FromEncodedData(picture);
        using var surface = SKSurface.Create(new SKImageInfo(original.Width, original.Height));
        using var filter = SKColorFilter.CreateColorMatrix(Sepia);
        using var paint = new SKPaint { ColorFilter = filter };
        surface.Canvas.DrawImage(original, 0, 0, SKSamplingOptions.Default, paint);
        using var toned = surface.Snapshot();
        using var file = toned.Encode(SKEncodedImageFormat.Webp, Quality);
        return file.ToArray();
    }
}
