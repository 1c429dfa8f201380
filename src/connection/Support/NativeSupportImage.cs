namespace Zelk.Connection;

/// <summary>
/// The picture of a support message: a still PNG, JPEG or WebP file of a bearable size, going by its own header. The same check
/// guards a file that was picked and one that was downloaded. Its pixels are not looked at, and may yet fail to decode.
/// </summary>
public sealed class NativeSupportImage
{
    public const int MaxBytes = 3 * 1024 * 1024;
    public const int MaxPixels = 12_000_000;

    const int MinBytes = 24;
    const int LongestSide = 4096;

    readonly byte[] bytes;

    NativeSupportImage(byte[] bytes, string extension)
    {
        this.bytes = bytes;
        Extension = extension;
    }

    /// <summary>"png", "jpg" or "webp".</summary>
    public string Extension { get; }

    public string ContentType => Extension == "jpg" ? "image/jpeg" : $"image/{Extension}";

    /// <summary>None for anything but an acceptable picture.</summary>
    public static NativeSupportImage? TryCreate(byte[]? data) =>
        data is { Length: >= MinBytes and <= MaxBytes }
        && ImageHeader.Read(data) is { Width: >= 1 and <= LongestSide, Height: >= 1 and <= LongestSide } header
        && header.Width * header.Height <= MaxPixels
            ? new NativeSupportImage([.. data], header.Extension)
            : null;

    public byte[] CopyBytes() => [.. bytes];
}
