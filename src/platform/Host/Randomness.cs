namespace Zelk.Platform;

/// <summary>The client's source of chance. With a seed it repeats exactly; without one its ids cannot be guessed.</summary>
public sealed class Randomness(int? seed = null)
{
    readonly Random random = seed is { } value ? new Random(value) : new Random();
    readonly Lock gate = new();

    /// <summary>A number from 0 up to, but not including, <paramref name="limit"/>.</summary>
    public int Next(int limit)
    {
        lock (gate)
        {
            return random.Next(limit);
        }
    }

    /// <summary>A random (version 4) id.</summary>
    public Guid NewId()
    {
        if (seed is null)
        {
            return Guid.NewGuid();
        }

        Span<byte> bytes = stackalloc byte[16];
        lock (gate)
        {
            random.NextBytes(bytes);
        }

        bytes[6] = (byte)((bytes[6] & 0x0F) | 0x40);
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);
        return new Guid(bytes, bigEndian: true);
    }
}
