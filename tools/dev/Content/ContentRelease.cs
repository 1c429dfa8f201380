/*
 * Turns a set of replacement resources into a zip and a manifest that describes it, then signs and
 * publishes the pair. Pack builds both from the same bytes, so length and hash match the bundle.
 * Publish signs the manifest as it stands at that moment and writes bundle and feed to each
 * mirror.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.LocalServer;
using Zelk.Platform;
using Zelk.Startup;
using Zelk.UiToolkit;

namespace Zelk.Dev;

/// <summary>A content bundle and the manifest that offers it.</summary>
public sealed record ContentRelease(byte[] Bundle, JsonObject Manifest)
{
    /// <summary>
    /// Computed from the bytes at each call. Zip entries carry their time of creation, so packing
    /// the same files again later can give another hash.
    /// </summary>
    public string Hash => NativeContentPolicy.Sha(Bundle);

    public static ContentRelease Pack(IReadOnlyDictionary<NativeContentAsset, byte[]> files, NativeContentBaseline baseline, long sequence)
    {
        var bundle = Zip(files.Select(file => (file.Key.Name, file.Value)));
        return new ContentRelease(bundle, new JsonObject
        {
            ["schema"] = 1,
            ["abi"] = 1,
            ["channel"] = NativeContentPolicy.Channel,
            ["platform"] = "Android",
            ["ludra"] = baseline.Ludra,
            ["baseline"] = baseline.Id,
            ["sequence"] = sequence,
            ["length"] = bundle.Length,
            ["sha256"] = NativeContentPolicy.Sha(bundle),
            ["assets"] = new JsonArray([.. files.Keys.Select(asset => new JsonObject { ["key"] = asset.Key, ["type"] = asset.Type })]),
        });
    }

    /// <summary>The bytes of a bundle with these entries.</summary>
    public static byte[] Zip(IEnumerable<(string Name, byte[] Bytes)> entries)
    {
        using var bytes = new MemoryStream();
        // The archive writes its directory when it is disposed, so this block must end before the
        // bytes are taken. ToArray still works on the stream that the archive has closed by then.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (name, content) in entries)
            {
                // Disposed at the end of each pass, since an archive in Create mode allows only
                // one open entry at a time.
                using var entry = archive.CreateEntry(name).Open();
                entry.Write(content);
            }
        }

        return bytes.ToArray();
    }

    /// <summary>The envelope of a manifest's bytes.</summary>
    public static string Sign(byte[] payload, RSA key)
    {
        // The domain prefix is signed but not put in the envelope, so a verifier has to prepend
        // the same text to the payload.
        byte[] message = [.. Encoding.UTF8.GetBytes(NativeContentPolicy.Domain), .. payload];
        var signature = key.SignData(message, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        return LabJson.Write(
            new JsonObject { ["payload"] = Convert.ToBase64String(payload), ["signature"] = Convert.ToBase64String(signature) });
    }

    public string Sign(RSA key) => Sign(Encoding.UTF8.GetBytes(LabJson.Write(Manifest)), key);

    /// <summary>Puts the release on every mirror: the bundle first, so that no feed names a file that is not there.</summary>
    public void Publish(ServerOptions server, RSA key)
    {
        // A server without a mirrors folder is refused here, before anything is written.
        var mirrors = new FolderDisk(ContentMirrors.Folder(server) ?? throw new ArgumentException("The server has no mirrors."));
        foreach (var mirror in ContentMirrors.Names)
        {
            mirrors.WriteAtomic($"{mirror}/{Hash}{ContentMirrors.BundleExtension}", Bundle);
            mirrors.WriteAtomic($"{mirror}/{ContentMirrors.FeedName}", Sign(key));
        }
    }
}
