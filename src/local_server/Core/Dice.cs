using System.Security.Cryptography;

namespace Zelk.LocalServer;

/// <summary>All of the server's randomness: repeatable with a seed, cryptographic without.</summary>
/// <param name="start">How often the server has started before, so that a restart never repeats an id.</param>
sealed class Dice(int? seed, long start)
{
    /// <summary>Digits and capitals without the look-alikes 0, 1, I and O.</summary>
    public const string CodeAlphabet = "23456789ABCDEFGHJKLMNPQRSTUVWXYZ";

    readonly Random? seeded = seed is { } value ? new Random(Mix(value, start)) : null;

    /// <summary>A number from 0 up to, but not including, <paramref name="count"/>.</summary>
    public int Below(int count) => seeded?.Next(count) ?? RandomNumberGenerator.GetInt32(count);

    /// <summary>A number from 0 up to, but not including, 1.</summary>
    public double Fraction() => Below(int.MaxValue) / (double)int.MaxValue;

    public T Pick<T>(IReadOnlyList<T> items) => items[Below(items.Count)];

    public List<T> Shuffled<T>(IEnumerable<T> items)
    {
        var list = items.ToList();
        for (var last = list.Count - 1; last > 0; last--)
        {
            var other = Below(last + 1);
            (list[last], list[other]) = (list[other], list[last]);
        }

        return list;
    }

    public string Code(int length) => string.Concat(Enumerable.Range(0, length).Select(_ => CodeAlphabet[Below(CodeAlphabet.Length)]));

    /// <summary>A lower-case GUID.</summary>
    public string NewId()
    {
        if (seeded is null)
        {
            return Guid.NewGuid().ToString();
        }

        Span<byte> bytes = stackalloc byte[16];
        seeded.NextBytes(bytes);
        return new Guid(bytes).ToString();
    }

    // Neighbouring seeds give related sequences, so they are spread out first.
    static int Mix(int seed, long start) => BitConverter.ToInt32(SHA256.HashData(BitConverter.GetBytes((start << 32) | (uint)seed)));
}
