using System.Security.Cryptography;
using System.Text;
using Zelk.Platform;

namespace Zelk.Desktop;

/// <summary>
/// Stands in for the phone's session vault. A record is encrypted under a random key of this profile, so that a copy of it, or a
/// search of the disk, gives no token away. Against other users of the machine the guard is the files' permissions.
/// </summary>
public sealed class SealedSessionVault(IDisk disk) : ILabSessionVault
{
    const string KeyPath = "vaults/session.key";
    const int KeyBytes = 32;
    const int NonceBytes = 12;
    const int TagBytes = 16;
    const int HeaderBytes = NonceBytes + TagBytes;

    readonly FileVault records = new(disk, "vaults/session");
    readonly Lock gate = new();

    /// <summary>A record that cannot be unsealed reads as empty text: it is there, but worthless.</summary>
    public string? Read(string binding) => records.Read(binding) is { } stored ? Unseal(stored, binding) ?? "" : null;

    public void Write(string binding, string text)
    {
        var plain = Encoding.UTF8.GetBytes(text);
        var box = new byte[HeaderBytes + plain.Length];
        RandomNumberGenerator.Fill(Nonce(box));
        using var cipher = new AesGcm(KeyForWriting(), TagBytes);
        cipher.Encrypt(Nonce(box), plain, box.AsSpan(HeaderBytes), Tag(box), Encoding.UTF8.GetBytes(binding));
        records.Write(binding, Convert.ToBase64String(box));
    }

    public void Clear() => records.Clear();

    static Span<byte> Nonce(byte[] box) => box.AsSpan(0, NonceBytes);

    static Span<byte> Tag(byte[] box) => box.AsSpan(NonceBytes, TagBytes);

    string? Unseal(string stored, string binding)
    {
        try
        {
            if (Convert.FromBase64String(stored) is not { Length: >= HeaderBytes } box || StoredKey() is not { } key)
            {
                return null;
            }

            var plain = new byte[box.Length - HeaderBytes];
            using var cipher = new AesGcm(key, TagBytes);
            cipher.Decrypt(Nonce(box), box.AsSpan(HeaderBytes), Tag(box), plain, Encoding.UTF8.GetBytes(binding));
            return Encoding.UTF8.GetString(plain);
        }
        catch (Exception error) when (error is FormatException or CryptographicException)
        {
            return null;
        }
    }

    byte[]? StoredKey() => disk.ReadBytes(KeyPath) is { Length: KeyBytes } key ? key : null;

    byte[] KeyForWriting()
    {
        lock (gate)
        {
            if (StoredKey() is not { } key)
            {
                key = RandomNumberGenerator.GetBytes(KeyBytes);
                disk.WriteAtomic(KeyPath, key);
            }

            return key;
        }
    }
}
