using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Zelk.Platform;

/// <summary>The samples of a 16-bit PCM WAV file. They are played from where they lie in the file.</summary>
sealed record Waveform(int SampleRate, int Channels, ReadOnlyMemory<byte> Data)
{
    const int FileHeaderSize = 12;
    const int ChunkHeaderSize = 8;
    const int FormatSize = 16;
    const int PcmFormat = 1;

    /// <summary>The number of sampled instants; a stereo frame holds two samples.</summary>
    public int Frames => Data.Length / (sizeof(short) * Channels);

    public ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(Data.Span);

    /// <summary>Whether its first frame is silent, as a sound's is; a loop's need not be.</summary>
    public bool OpensOnSilence => Frames == 0 || !Samples[..Channels].ContainsAnyExcept((short)0);

    public static Waveform Read(ReadOnlyMemory<byte> file)
    {
        if (file.Length < FileHeaderSize || !file.Span.StartsWith("RIFF"u8) || !file.Span[8..].StartsWith("WAVE"u8))
        {
            throw new InvalidDataException("The sound is not a WAV file.");
        }

        var format = Chunk(file, "fmt "u8).Span;
        if (format.Length < FormatSize)
        {
            throw new InvalidDataException("The WAV file's format is cut short.");
        }

        var encoding = BinaryPrimitives.ReadUInt16LittleEndian(format);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..]);
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(format[14..]);
        if (encoding != PcmFormat || bits != 16 || channels is not (1 or 2) || sampleRate <= 0)
        {
            throw new InvalidDataException("The sound is not 16-bit PCM in mono or stereo.");
        }

        return new Waveform(sampleRate, channels, Chunk(file, "data"u8));
    }

    static ReadOnlyMemory<byte> Chunk(ReadOnlyMemory<byte> file, ReadOnlySpan<byte> name)
    {
        var rest = file[FileHeaderSize..];
        while (rest.Length >= ChunkHeaderSize)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(rest.Span[4..]);
            var body = rest[ChunkHeaderSize..];
            if (size < 0 || size > body.Length)
            {
                break;
            }

            if (rest.Span.StartsWith(name))
            {
                return body[..size];
            }

            // A chunk of odd size is followed by one byte of padding.
            rest = body[Math.Min(size + size % 2, body.Length)..];
        }

        throw new InvalidDataException("The WAV file is cut short.");
    }
}
