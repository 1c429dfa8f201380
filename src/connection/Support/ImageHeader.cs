/*
 * Reads the format and the declared width and height of a PNG, JPEG or WebP picture from its
 * header bytes, without decoding it. Read picks the format by signature and hands JPEG and WebP to
 * their own readers, since only PNG keeps its sizes at one fixed place. Lengths are checked before
 * the slices that rely on them, but the range of the sizes is left to the caller.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Zelk.Connection;

/// <summary>What a picture file says of itself before its pixels begin.</summary>
readonly record struct ImageHeader(string Extension, int Width, int Height)
{
    /// <summary>
    /// Signature 8, length 4, name 4, data 13 and checksum 4 make 33, so the size reads at 16 and
    /// 20 stay in range.
    /// </summary>
    const int PngHeaderBytes = 33;
    const int WebPHeaderBytes = 30;

    const byte MarkerPrefix = 0xFF;
    const byte EndOfImage = 0xD9;
    const byte StartOfScan = 0xDA;
    const int ShortestSegment = 4;
    const int ShortestFrameHeader = 8;

    const byte AnimationFlag = 0x02;
    const byte LosslessSignature = 0x2F;
    const int FourteenBits = 0x3FFF;

    /// <summary>The signature, and the length and name of the chunk that must come first.</summary>
    static ReadOnlySpan<byte> PngStart => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52];

    static ReadOnlySpan<byte> JpegStart => [0xFF, 0xD8];

    static ReadOnlySpan<byte> LossyStartCode => [0x9D, 0x01, 0x2A];

    /// <summary>None for an unknown format, a broken header or an animation. The sizes are as declared, and may be nonsense.</summary>
    public static ImageHeader? Read(ReadOnlySpan<byte> file)
    {
        if (file.Length >= PngHeaderBytes && file.StartsWith(PngStart))
        {
            return new ImageHeader("png", ReadInt32BigEndian(file[16..]), ReadInt32BigEndian(file[20..]));
        }

        if (file.StartsWith(JpegStart))
        {
            return ReadJpeg(file[JpegStart.Length..]);
        }

        return file.Length >= WebPHeaderBytes && file.StartsWith("RIFF"u8) && file[8..].StartsWith("WEBP"u8) ? ReadWebP(file) : null;
    }

    static ImageHeader? ReadJpeg(ReadOnlySpan<byte> rest)
    {
        // Several 0xFF bytes may precede a marker; trimming them all leaves the marker first. If
        // nothing but 0xFF is left, there is no marker and the loop ends.
        while (rest is { Length: >= ShortestSegment } and [MarkerPrefix, ..]
            && rest.TrimStart(MarkerPrefix) is [var marker, .. var segment])
        {
            if (StandsAlone(marker))
            {
                rest = segment;
                continue;
            }

            // The length counts its own two bytes, so less than 2 is broken and could stall the
            // walk, and more than the remaining bytes would break the slices below.
            if (marker is EndOfImage or StartOfScan
                || !TryReadUInt16BigEndian(segment, out var length)
                || length < sizeof(ushort)
                || length > segment.Length)
            {
                return null;
            }

            if (StartsFrame(marker) && length >= ShortestFrameHeader)
            {
                return new ImageHeader("jpg", Width: ReadUInt16BigEndian(segment[5..]), Height: ReadUInt16BigEndian(segment[3..]));
            }

            rest = segment[length..];
        }

        return null;
    }

    static bool StandsAlone(byte marker) => marker is 0x01 or (>= 0xD0 and <= 0xD7);

    /// <summary>
    /// 0xC4, 0xC8 and 0xCC lie in the range but start no frame, so they hold no sizes.
    /// </summary>
    static bool StartsFrame(byte marker) => marker is >= 0xC0 and <= 0xCF and not (0xC4 or 0xC8 or 0xCC);

    static ImageHeader? ReadWebP(ReadOnlySpan<byte> file)
    {
        var chunk = file[12..];
        if (chunk.StartsWith("VP8X"u8) && (file[20] & AnimationFlag) == 0)
        {
            return new ImageHeader("webp", 1 + ThreeBytes(file[24..]), 1 + ThreeBytes(file[27..]));
        }

        if (chunk.StartsWith("VP8L"u8) && file[20] == LosslessSignature)
        {
            // Both sizes, less one, are packed in 14 bits each: 0xC4063 gives 99 + 1 = 100 wide
            // and 49 + 1 = 50 high.
            var sizes = ReadInt32LittleEndian(file[21..]);
            return new ImageHeader("webp", 1 + (sizes & FourteenBits), 1 + ((sizes >> 14) & FourteenBits));
        }

        return chunk.StartsWith("VP8 "u8) && file[23..].StartsWith(LossyStartCode)
            ? new ImageHeader("webp", ReadUInt16LittleEndian(file[26..]) & FourteenBits, ReadUInt16LittleEndian(file[28..]) & FourteenBits)
            : null;
    }

    static int ThreeBytes(ReadOnlySpan<byte> lowFirst) => lowFirst[0] | (lowFirst[1] << 8) | (lowFirst[2] << 16);
}
