using System.Runtime.InteropServices;
using SkiaSharp;

namespace Zelk.Platform;

/// <summary>
/// A picture that never changes. Its pixel origin is the bottom-left corner. One made from a file decodes when first drawn.
/// A large one drawn at half its size or less decodes at half its size: the art is made for screens twice as dense as the
/// smaller windows, and a full copy would only be filtered down again on every frame. Drawn larger, it decodes again in full.
/// Whatever its detail, it is measured and addressed in the pixels of its file.
/// </summary>
public sealed class Texture : IResource<Texture>, IDecodedOnUse
{
    const int LongestSide = 8192;

    // Enough for the header of the pictures that the content program writes.
    const int HeaderBytes = 4096;

    // Drawn at no more than this many screen pixels to one of its own, a picture keeps half its detail; the margin takes in
    // the rounding of a layout that places it at exactly half.
    const float HalfDetailUpTo = 0.51f;

    // Smaller pictures keep their detail: they would save little, and those that grow into view would be decoded twice.
    const int HalvedFromPixels = 512 * 512;

    readonly Func<float, SKBitmap> decode;
    readonly Func<Decoding>? decodeBoth;
    readonly Dictionary<SKRectI, SKImage> regions = [];
    Task<Decoding>? ahead;
    bool halvedAhead;
    SKBitmap? pixels;
    SKImage? image;
    SKShader? shader;

    Texture(string name, SKSizeI size, Func<float, SKBitmap> decode, Func<Decoding>? decodeBoth = null)
    {
        Name = name;
        Width = size.Width;
        Height = size.Height;
        this.decode = decode;
        this.decodeBoth = decodeBoth;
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

    /// <summary>How many of its file's pixels along a side its decoded copy holds for each one: 1, ½, or 0 when not decoded.</summary>
    public float Detail => pixels is null ? 0 : (float)pixels.Width / Width;

    /// <summary>Whether it is known to have no transparent pixel.</summary>
    internal bool IsSolid { get; private init; }

    internal long LastDrawnFrame { get; set; }

    /// <summary>Its pixels in full detail, for what reads or draws them at an unknown scale.</summary>
    internal SKImage Image => Whole(PixelsAt(full: true));

    /// <summary>In full detail, in the coordinates of its file's pixels.</summary>
    internal SKShader Shader => shader ??= Image.ToShader(Tiling, Tiling, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));

    SKShaderTileMode Tiling => Repeats ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;

    public static Texture Read(ResourceEntry entry) => new(
        entry.Path,
        entry.Once(() => SizeOf(entry)),
        detail => DecodeFile(entry.Path, entry.ReadAll(), detail),
        () => DecodeBoth(entry.Path, entry.ReadAll()));

    /// <summary>Makes a texture of pixels given row by row, the bottom row first.</summary>
    public static Texture FromPixels(string name, int width, int height, ReadOnlySpan<Pixel> pixels, bool repeats = false)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height, nameof(pixels));
        var rows = pixels.ToArray();
        FlipRows(rows, width);
        return new Texture(name, new SKSizeI(width, height), _ => Premultiplied(rows, width, height))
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
            var texture = new Texture(name, SizeOf(name, file), detail => DecodeFile(name, file, detail));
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

    /// <summary>
    /// Decodes it in full on the pool, for a screen that is about to draw it, so that its first draw finds the pixels made. A first
    /// draw that wants half its detail lets go of them and decodes as it would have, so what is drawn never changes.
    /// </summary>
    /// <param name="pool">Where it is decoded.</param>
    /// <param name="halfToo">
    /// Decodes a large picture read from a file at half its detail as well, as a draw would, for a screen that cannot know the size
    /// at which it is drawn; the first draw takes the detail that it wants.
    /// </param>
    public void DecodeAhead(WorkPool pool, bool halfToo = false)
    {
        if (pixels is null && ahead is null && !IsDestroyed)
        {
            halvedAhead = halfToo && decodeBoth is not null && (long)Width * Height >= HalvedFromPixels;
            ahead = pool.Run(halvedAhead ? decodeBoth! : () => new Decoding(decode(1), Half: null));
        }
    }

    public void Evict()
    {
        foreach (var region in regions.Values)
        {
            region.Dispose();
        }

        regions.Clear();
        LetGoOfAhead();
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
    /// <param name="area">The part, in the file's pixels from the top-left corner.</param>
    /// <param name="from">What is drawn of the part, in the same pixels but from the part's corner; the answer's is in the image's.</param>
    /// <param name="scale">
    /// Screen pixels to one of the file's where it is drawn, the largest of the frame's draws of the part, which settles the detail.
    /// </param>
    internal SKImage Region(SKRectI area, ref SKRect from, float scale)
    {
        var pixels = PixelsAt(full: scale > HalfDetailUpTo || (long)Width * Height < HalvedFromPixels || !Halves(area));
        if (!IsWhole(pixels))
        {
            var (x, y) = ((float)pixels.Width / Width, (float)pixels.Height / Height);
            var sharp = area;
            area = SKRectI.Intersect(
                SKRectI.Ceiling(new SKRect(sharp.Left * x, sharp.Top * y, sharp.Right * x, sharp.Bottom * y), outwards: true),
                SKRectI.Create(pixels.Width, pixels.Height));
            from = new SKRect(
                ((sharp.Left + from.Left) * x) - area.Left,
                ((sharp.Top + from.Top) * y) - area.Top,
                ((sharp.Left + from.Right) * x) - area.Left,
                ((sharp.Top + from.Bottom) * y) - area.Top);
        }

        if (area.Width == pixels.Width && area.Height == pixels.Height)
        {
            return Whole(pixels);
        }

        if (!regions.TryGetValue(area, out var region))
        {
            using var part = new SKBitmap();
            if (!pixels.ExtractSubset(part, area))
            {
                throw new ArgumentOutOfRangeException(nameof(area), area, $"The area lies outside \"{Name}\".");
            }

            regions[area] = region = SKImage.FromBitmap(part);
        }

        return region;
    }

    // At half detail a part's edge on an odd pixel would take in a pixel half its neighbour's.
    bool Halves(SKRectI area) =>
        area.Left % 2 == 0 && area.Top % 2 == 0 && (area.Right % 2 == 0 || area.Right == Width) && (area.Bottom % 2 == 0 || area.Bottom == Height);

    // Given the pixels first, because getting them may let go of an image of coarser ones.
    SKImage Whole(SKBitmap decoded) => image ??= SKImage.FromBitmap(decoded);

    bool IsWhole(SKBitmap decoded) => decoded.Width == Width && decoded.Height == Height;

    // Decoded in full or at half detail, or kept in full; half detail where full is wanted is decoded again. A picture made of
    // pixels is always whole. Immutable, so that every image made of it shares its pixels instead of copying them.
    SKBitmap PixelsAt(bool full)
    {
        if (full && pixels is not null && !IsWhole(pixels))
        {
            Evict();
        }

        if (pixels is null && ahead is { } decoding && (full || halvedAhead))
        {
            // What is not decoded yet by now is waited for, or decoded here when the pool has not begun it.
            ahead = null;
            var (whole, half) = decoding.GetAwaiter().GetResult();
            (full ? half : whole)?.Dispose();
            pixels = full ? whole : half;
        }

        LetGoOfAhead();
        return pixels ??= decode(full ? 1 : 0.5f);
    }

    void LetGoOfAhead()
    {
        ahead?.ContinueWith(
            static decoding =>
            {
                decoding.Result.Whole.Dispose();
                decoding.Result.Half?.Dispose();
            },
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
        ahead = null;
    }

    // In full, and at half detail as a draw would decode it, from the same decode where the codec cannot decode smaller.
    static Decoding DecodeBoth(string name, byte[] file)
    {
        var whole = DecodeFile(name, file, 1);
        try
        {
            return new Decoding(whole, DecodeFile(name, file, 0.5f, whole));
        }
        catch
        {
            whole.Dispose();
            throw;
        }
    }

    static SKImageInfo StraightFormat(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    // The codec reads the file where it lies, pinned until the codec lets go of it; nothing writes to a file once read.
    static SKCodec Open(string name, byte[] file)
    {
        using var data = ResourceArchive.Pinned(file);
        return SKCodec.Create(data) ?? throw new InvalidDataException($"\"{name}\" is not a picture.");
    }

    // The size is in the file's header, which lies at its start; a file whose header is longer than that is read whole.
    static SKSizeI SizeOf(ResourceEntry entry)
    {
        using var start = ResourceArchive.Pinned(entry.ReadStart(HeaderBytes));
        using var codec = SKCodec.Create(start);
        return codec is null ? SizeOf(entry.Path, entry.ReadAll()) : Checked(entry.Path, codec.Info.Size);
    }

    static SKSizeI SizeOf(string name, byte[] file)
    {
        using var codec = Open(name, file);
        return Checked(name, codec.Info.Size);
    }

    static SKSizeI Checked(string name, SKSizeI size) => Math.Max(size.Width, size.Height) <= LongestSide
        ? size
        : throw new InvalidDataException($"The picture \"{name}\" is too large.");

    // A codec that cannot decode smaller, as PNG's, decodes in full and halves: at two to one, linear filtering averages each
    // square of four pixels. The pixels in full may be given, where they are decoded already.
    static SKBitmap DecodeFile(string name, byte[] file, float detail, SKBitmap? decodedWhole = null)
    {
        using var codec = Open(name, file);
        var full = codec.Info.Size;
        var wanted = detail < 1
            ? new SKSizeI(Math.Max(1, (int)MathF.Ceiling(full.Width * detail)), Math.Max(1, (int)MathF.Ceiling(full.Height * detail)))
            : full;
        var alpha = codec.Info.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        if (Decoded(name, codec, wanted, alpha) is { } direct)
        {
            return Frozen(direct);
        }

        using var decoded = decodedWhole is null ? Decoded(name, codec, full, alpha) ?? throw Damaged(name) : null;
        var halved = new SKBitmap(new SKImageInfo(wanted.Width, wanted.Height, SKImageInfo.PlatformColorType, alpha));
        (decodedWhole ?? decoded!).ScalePixels(halved, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
        return Frozen(halved);
    }

    // None when the codec cannot decode at that size.
    static SKBitmap? Decoded(string name, SKCodec codec, SKSizeI size, SKAlphaType alpha)
    {
        var bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, alpha));
        switch (codec.GetPixels(bitmap.Info, bitmap.GetPixels()))
        {
            case SKCodecResult.Success:
                return bitmap;
            case SKCodecResult.InvalidScale:
                bitmap.Dispose();
                return null;
            default:
                bitmap.Dispose();
                throw Damaged(name);
        }
    }

    static InvalidDataException Damaged(string name) => new($"The picture \"{name}\" is damaged.");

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

    /// <summary>Turns pixels given row by row upside down, in place.</summary>
    public static void FlipRows(Span<Pixel> pixels, int width)
    {
        pixels.Reverse();
        for (var start = 0; start < pixels.Length; start += width)
        {
            pixels.Slice(start, width).Reverse();
        }
    }

    readonly record struct Decoding(SKBitmap Whole, SKBitmap? Half);
}
