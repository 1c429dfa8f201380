using System.Security.Cryptography;
using Zelk.Platform;

namespace Zelk.Content;

/// <summary>Packages the public half of the key that content bundles must be signed with.</summary>
/// <param name="keyFile">A PEM file with an RSA key; its public half is enough.</param>
public sealed class TrustStep(string keyFile) : FinishingStep("Delivery", keyFile)
{
    const int KeyBits = 2048;

    /// <summary>Uses the key in the file, first making one, readable by its owner alone, if there is none.</summary>
    public static TrustStep For(string keyFile)
    {
        var file = new FileInfo(keyFile);
        if (!file.Exists)
        {
            using var key = RSA.Create(KeyBits);
            new FolderDisk(file.DirectoryName ?? ".").WriteAtomic(file.Name, key.ExportPkcs8PrivateKeyPem());
        }

        return new TrustStep(file.FullName);
    }

    public override void Finish(Inventory inventory, ContentWriter output)
    {
        using var key = RSA.Create();
        try
        {
            key.ImportFromPem(File.ReadAllText(keyFile));
        }
        catch (Exception error) when (error is ArgumentException or CryptographicException)
        {
            throw new ContentException($"\"{keyFile}\" holds no RSA key in PEM form");
        }

        var half = key.KeySize is 2048 or 4096
            ? key.ExportParameters(includePrivateParameters: false)
            : throw new ContentException($"the key in \"{keyFile}\" must have 2048 or 4096 bits");
        output.Json("NativeContent/trust", new { modulus = half.Modulus, exponent = half.Exponent });
    }
}
