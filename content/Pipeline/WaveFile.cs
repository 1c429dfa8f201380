/*
 * Encodes float samples in memory as a whole WAV file, a 44-byte header and then one little-endian
 * 16-bit integer for each sample.
 */
namespace Zelk.Content;

/// <summary>Writes 16-bit PCM WAV.</summary>
static class WaveFile
{
    /// <summary>
    /// Counts the header bytes after the RIFF size field: 8 for "WAVEfmt ", 4 for the format size,
    /// 16 of format, and 8 for "data" and its size.
    /// </summary>
    const int HeaderBytesAfterSize = 36;
    const int FormatBytes = 16;
    const short Pcm = 1;

    public static byte[] Encode(float[] samples, int sampleRate, int channels)
    {
        var dataBytes = samples.Length * sizeof(short);
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(HeaderBytesAfterSize + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatBytes);
        writer.Write(Pcm);
        writer.Write((short)channels);
        writer.Write(sampleRate);
        writer.Write(sampleRate * channels * sizeof(short));
        writer.Write((short)(channels * sizeof(short)));
        writer.Write((short)(8 * sizeof(short)));
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var sample in samples)
        {
            // Clamping keeps the cast in range: 1 becomes 32767 and -1 becomes -32767.
            writer.Write((short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
        }

        return stream.ToArray();
    }
}
