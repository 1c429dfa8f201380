/*
 * Turns a signed envelope into an offer, builds the server paths for content and checks files
 * against an offer. In Verify, SignedPayload checks the RSA signature and returns the manifest's
 * bytes, Fits matches the manifest to this build, and then the hash, the numbers and the asset
 * list are checked. The resulting offer carries the length and hash that VerifyFile and IsFileOf
 * compare with a file.
 */
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.Platform;
using Zelk.UiToolkit;
using static Zelk.Startup.ContentRule;

namespace Zelk.Startup;

/// <summary>The checks that an offer of content must pass, and where content is found on the server. A failed check throws.</summary>
public static class NativeContentPolicy
{
    /// <summary>Signed in front of every manifest, so that no signature made for another purpose passes as an offer.</summary>
    public const string Domain = "ZELK-LUDRA-CONTENT-V1\n";
    public const string Channel = "native-android";
    public const string FeedRoot = "/content/ludra/v1/native-android/";
    public const string BaselineResource = "NativeContent/baseline";
    public const string TrustResource = "NativeContent/trust";
    /// <summary>
    /// Limits both the envelope's UTF-8 bytes and the decoded payload. Base64 adds a third, so the
    /// envelope's limit already keeps the payload to about 393,000 bytes.
    /// </summary>
    public const int MaxManifest = 524_288;
    public const long MaxBundle = 268_435_456;

    const int HashLength = 64;
    const int MaxAssets = 3000;
    /// <summary>
    /// Up to 2^53 - 1, a double holds each whole number exactly.
    /// </summary>
    const long MaxSequence = (1L << 53) - 1;

    /// <summary>
    /// Throws on malformed bytes where the default decoder would put in replacement characters. The
    /// error is an ArgumentException, which ContentRule.IsRefusal recognizes.
    /// </summary>
    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// Uppercase is refused because hashes are compared as plain strings with the lowercase output
    /// of Sha and ShaFile.
    /// </summary>
    public static bool IsHash([NotNullWhen(true)] string? value) => value is { Length: HashLength } && value.All(char.IsAsciiHexDigitLower);

    public static string Sha(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    public static string ShaFile(IDisk disk, string path)
    {
        // Hashes from the stream, so that a large bundle is not loaded into memory whole.
        using var file = disk.OpenRead(path);
        return Convert.ToHexStringLower(SHA256.HashData(file));
    }

    public static string FeedPath(bool backup) => $"{Mirror(backup)}/latest.json";

    /// <summary>
    /// The hash is checked before it becomes part of the path, so nothing but 64 hexadecimal digits
    /// can stand there.
    /// </summary>
    public static string BundlePath(bool backup, string hash) =>
        IsHash(hash) ? $"{Mirror(backup)}/{hash}.bundle" : throw new ArgumentException("Invalid bundle identity");

    /// <summary>The offer in a signed envelope. Nothing of the manifest is parsed before its signature has been verified.</summary>
    public static NativeContentOffer Verify(string? envelope, string trust, NativeContentBaseline baseline)
    {
        Require(envelope is not null && Encoding.UTF8.GetByteCount(envelope) <= MaxManifest, "Manifest too large");
        var manifest = LabJson.Parse(StrictUtf8.GetString(SignedPayload(LabJson.Parse(envelope), LabJson.Parse(trust))));
        Require(Fits(manifest, baseline), "Incompatible Ludra content");

        var (hash, sequence, length) = (manifest.FindText("sha256"), manifest.FindLong("sequence"), manifest.FindLong("length"));
        // A sequence of 1.5 fails here as a wrong kind of number; 0 or -3 passes here and fails
        // the bounds below.
        Require(IsIntegerToken(manifest.Find("sequence")) && IsIntegerToken(manifest.Find("length")), "Invalid content version");
        // The range patterns also refuse null, which is why Value can be read from both numbers
        // afterwards.
        Require(IsHash(hash) && length is >= 1 and <= MaxBundle && sequence is >= 1 and <= MaxSequence, "Invalid content bounds");
        return new NativeContentOffer(hash, baseline.Id, envelope, length.Value, sequence.Value, ReadOverlay(manifest, baseline));
    }

    // Written as a whole number, however large: one past the bounds is out of bounds, not of another kind.
    static bool IsIntegerToken(JsonNode? node) =>
        node?.GetValueKind() == JsonValueKind.Number && node.ToJsonString().TrimStart('-') is [_, ..] digits && digits.All(char.IsAsciiDigit);

    /// <summary>Reads the whole file, so it belongs on a worker thread.</summary>
    public static void VerifyFile(IDisk disk, string path, NativeContentOffer offer) =>
        Require(IsFileOf(disk, path, offer), "Incomplete or damaged Ludra content");

    /// <summary>
    /// Reads the entries of both the packaged baseline and the manifest, so the two lists obey the
    /// same rules for keys and types.
    /// </summary>
    public static NativeContentAsset ReadAsset(JsonNode? entry) =>
        (entry.FindText("key"), entry.FindText("type")) is ({ } key, ("Texture2D" or "AudioClip" or "TextAsset" or "Font") and var type)
        && NativeTextureAliases.Valid(key)
            ? new NativeContentAsset(key, type)
            : throw new InvalidDataException("Unsupported content resource");

    /// <summary>
    /// The length is compared first, so a file of the wrong size is refused without being hashed.
    /// </summary>
    internal static bool IsFileOf(IDisk disk, string path, NativeContentOffer offer) =>
        disk.Length(path) == offer.Length && ShaFile(disk, path) == offer.Hash;

    static string Mirror(bool backup) => FeedRoot + (backup ? "backup" : "primary");

    static byte[] SignedPayload(JsonObject envelope, JsonObject trust)
    {
        var (payload, signature, modulus) = (Base64(envelope, "payload"), Base64(envelope, "signature"), Base64(trust, "modulus"));
        // These modulus sizes are RSA keys of 2048 and 4096 bits, and an RSA signature is as long
        // as its modulus.
        Require(payload.Length is > 0 and <= MaxManifest && modulus.Length is 256 or 512 && signature.Length == modulus.Length,
            "Invalid signed envelope");

        using var key = RSA.Create(new RSAParameters { Modulus = modulus, Exponent = Base64(trust, "exponent") });
        // The signature covers the domain, including its line break, followed by the decoded
        // payload and not its Base64 text. Whoever signs must join the same bytes, and changing
        // Domain invalidates existing signatures.
        byte[] message = [.. Encoding.UTF8.GetBytes(Domain), .. payload];
        Require(key.VerifyData(message, signature, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1), "Content signature mismatch");
        return payload;
    }

    static byte[] Base64(JsonObject document, string name) => Convert.FromBase64String(document.FindText(name) ?? "");

    /// <summary>
    /// The engine build and baseline id come from the installed app, so content made for another
    /// build or inventory does not fit.
    /// </summary>
    static bool Fits(JsonObject manifest, NativeContentBaseline baseline) => Strict.Accepts(manifest, members =>
    {
        members.Expect("schema", 1);
        members.Expect("abi", 1);
        members.Expect("channel", Channel);
        members.Expect("platform", "Android");
        members.Expect("ludra", baseline.Ludra);
        members.Expect("baseline", baseline.Id);
    });

    static List<NativeContentAsset> ReadOverlay(JsonObject manifest, NativeContentBaseline baseline)
    {
        var entries = manifest.FindArray("assets");
        Require(entries is { Count: > 0 and <= MaxAssets }, "Invalid overlay inventory");

        // A copy that is used up as assets are read, leaving the baseline's own set unchanged. An
        // identity listed twice fails the second time because the first removed it, so one test
        // catches both unknown and repeated entries.
        var replaceable = baseline.Resources.ToHashSet();
        var assets = new List<NativeContentAsset>();
        foreach (var asset in entries.Select(ReadAsset))
        {
            Require(replaceable.Remove(asset.Identity), "Unknown or duplicate overlay resource");
            assets.Add(asset);
        }

        return assets;
    }
}
