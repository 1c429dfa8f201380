using System.Runtime.InteropServices;
using SkiaSharp;

namespace Zelk.Platform;

/// <summary>
/// A picture that never changes. Its pixel origin is the bottom-left corner. One made from a file decodes when first drawn.
/// </summary>
public sealed class Texture : IResource<Texture>, IDecodedOnUse
{
    const int LongestSide = 8192;

    readonly Func<SKBitmap> decode;
    readonly Dictionary<SKRectI, SKImage> regions = [];
    SKBitmap? pixels;
    SKImage? image;
    SKShader? shader;

    Texture(string name, SKSizeI size, Func<SKBitmap> decode)
    {
        Name = name;
        Width = size.Width;
        Height = size.Height;
        this.decode = decode;
    }

    public static string Kind => "Texture2D";

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Whether texture coordinates beyond its edges start again, or stay on the edge.</summary>
    public bool Repeats { get; private init; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether its pixels take memory at present.</summary>
    public bool IsDecoded => pixels is not null;

    /// <summary>Whether it is known to have no transparent pixel.</summary>
    internal bool IsSolid { get; private init; }

    internal long LastDrawnFrame { get; set; }

    internal SKImage Image => image ??= SKImage.FromBitmap(Pixels);

    // Immutable, so that every image made of it shares its pixels instead of copying them.
    SKBitmap Pixels => pixels ??= decode();

    internal SKShader Shader => shader ??= Image.ToShader(Tiling, Tiling, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));

    SKShaderTileMode Tiling => Repeats ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;

    public static Texture Read(ResourceEntry entry) =>
        new(entry.Path, entry.Once(() => SizeOf(entry.Path, entry.ReadAll())), () => DecodeFile(entry.Path, entry.ReadAll()));

    /// <summary>Makes a texture of pixels given row by row, the bottom row first.</summary>
    public static Texture FromPixels(string name, int width, int height, ReadOnlySpan<Pixel> pixels, bool repeats = false)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height, nameof(pixels));
        var rows = pixels.ToArray();
        FlipRows(rows, width);
        return new Texture(name, new SKSizeI(width, height), () => Premultiplied(rows, width, height))
        {
            Repeats = repeats,
            IsSolid = Array.TrueForAll(rows, pixel => pixel.A == byte.MaxValue),
        };
    }

    /// <summary>Decodes a PNG, JPEG or WebP file; none when it is damaged or too large.</summary>
    public static Texture? TryDecode(string name, byte[] file)
    {
        try
        {
            var texture = new Texture(name, SizeOf(name, file), () => DecodeFile(name, file));
            texture.Decode();
            return texture;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>A copy of the pixels, the bottom row first.</summary>
    public unsafe Pixel[] ReadPixels()
    {
        var pixels = new Pixel[Width * Height];
        var format = StraightFormat(Width, Height);
        fixed (Pixel* first = pixels)
        {
            Image.ReadPixels(format, (nint)first, format.RowBytes, 0, 0);
        }

        FlipRows(pixels, Width);
        return pixels;
    }

    public void Decode() => _ = Image;

    public void Evict()
    {
        foreach (var region in regions.Values)
        {
            region.Dispose();
        }

        regions.Clear();
        shader?.Dispose();
        shader = null;
        image?.Dispose();
        image = null;
        pixels?.Dispose();
        pixels = null;
    }

    /// <summary>Frees it for good. Whatever still shows it draws nothing.</summary>
    public void Destroy()
    {
        IsDestroyed = true;
        Evict();
    }

    /// <summary>
    /// A part as a picture of its own, so that filtering cannot reach its neighbours in an atlas. It shares the atlas's pixels
    /// and keeps them alive while it lives.
    /// </summary>
    internal SKImage Region(SKRectI area)
    {
        if (area.Width == Width && area.Height == Height)
        {
            return Image;
        }

        if (!regions.TryGetValue(area, out var region))
        {
            using var part = new SKBitmap();
            if (!Pixels.ExtractSubset(part, area))
            {
                throw new ArgumentOutOfRangeException(nameof(area), area, $"The area lies outside \"{Name}\".");
            }

            regions[area] = region = SKImage.FromBitmap(part);
        }

        return region;
    }

    static SKImageInfo StraightFormat(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    static SKCodec Open(string name, byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        return SKCodec.Create(data) ?? throw new InvalidDataException($"\"{name}\" is not a picture.");
    }

    static SKSizeI SizeOf(string name, byte[] file)
    {
        using var codec = Open(name, file);
        var size = codec.Info.Size;
        return Math.Max(size.Width, size.Height) <= LongestSide
            ? size
            : throw new InvalidDataException($"The picture \"{name}\" is too large.");
    }

    static SKBitmap DecodeFile(string name, byte[] file)
    {
        using var codec = Open(name, file);
        var alpha = codec.Info.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        var bitmap = new SKBitmap(new SKImageInfo(codec.Info.Width, codec.Info.Height, SKImageInfo.PlatformColorType, alpha));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
        {
            bitmap.Dispose();
            throw new InvalidDataException($"The picture \"{name}\" is damaged.");
        }

        return Frozen(bitmap);
    }

    static SKBitmap Premultiplied(Pixel[] rows, int width, int height)
    {
        using var straight = SKImage.FromPixelCopy(StraightFormat(width, height), MemoryMarshal.AsBytes(rows.AsSpan()));
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        straight.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return Frozen(bitmap);
    }

    // An immutable bitmap hands its pixels to the images made of it instead of being copied.
    static SKBitmap Frozen(SKBitmap bitmap)
    {
        bitmap.SetImmutable();
        return bitmap;
    }

    static void FlipRows(Span<Pixel> pixels, int width)
    {
        pixels.Reverse();
        for (var start = 0; start < pixels.Length; start += width)
        {
            pixels.Slice(start, width).Reverse();
        }
    }
}
