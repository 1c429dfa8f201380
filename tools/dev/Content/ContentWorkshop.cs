using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.Platform;
using Zelk.Startup;
using Zelk.UiToolkit;

namespace Zelk.Dev;

/// <summary>Content for a <see cref="World"/>, signed with a throwaway key in place of the build's, which may not be at hand.</summary>
public static class ContentWorkshop
{
    const int KeyBits = 2048;

    static readonly RSAParameters Secret = MakeKey();
    static readonly Lazy<ResourceArchive> Resources = new(CopyWithOwnTrust);

    public static NativeContentAsset Policy { get; } = new(NativePresentationSettings.Resource, TextResource.Kind);

    public static NativeContentAsset Brand { get; } = new("App/brand", Texture.Kind);

    public static string Trust { get; } = JsonSerializer.Serialize(new { modulus = Secret.Modulus, exponent = Secret.Exponent });

    public static NativeContentBaseline Baseline => NativeContentBaseline.Read(PackagedText(NativeContentPolicy.BaselineResource));

    public static RSA Key() => RSA.Create(Secret);

    /// <summary>The device with a build that trusts the throwaway key.</summary>
    public static Device Trusting(Device device) => device with { Host = device.Host with { Resources = Resources.Value } };

    public static byte[] Packaged(NativeContentAsset asset) =>
        Resources.Value.Read(asset.Name) ?? throw new InvalidOperationException($"\"{asset.Name}\" is not packaged.");

    /// <summary>The packaged presentation settings after an edit.</summary>
    public static byte[] EditedPolicy(Action<JsonObject> edit)
    {
        var policy = LabJson.Parse(PackagedText(Policy.Key));
        edit(policy);
        return Encoding.UTF8.GetBytes(LabJson.Write(policy));
    }

    /// <summary>A good release that can be told from others: its cards fly for 300 + <paramref name="sequence"/> milliseconds.</summary>
    public static ContentRelease Release(int sequence) =>
        Release(sequence, (Policy, EditedPolicy(policy => policy.Find("motion")?["playMs"] = 300 + sequence)));

    public static ContentRelease Release(int sequence, params IEnumerable<(NativeContentAsset, byte[])> files) =>
        ContentRelease.Pack(files.ToDictionary(), Baseline, sequence);

    /// <summary>Publishes <see cref="Release(int)"/> on both mirrors.</summary>
    public static ContentRelease Publish(World world, int sequence) => Publish(world, Release(sequence));

    public static ContentRelease Publish(World world, ContentRelease release)
    {
        using var key = Key();
        release.Publish(world.Server.Options, key);
        return release;
    }

    static string PackagedText(string path) => Encoding.UTF8.GetString(Packaged(new NativeContentAsset(path, TextResource.Kind)));

    static RSAParameters MakeKey()
    {
        using var key = RSA.Create(KeyBits);
        return key.ExportParameters(includePrivateParameters: true);
    }

    static ResourceArchive CopyWithOwnTrust() =>
        PackageCopy.With(new Dictionary<string, byte[]>
        {
            [ResourceArchive.NameOf(TextResource.Kind, NativeContentPolicy.TrustResource)] = Encoding.UTF8.GetBytes(Trust),
        });
}
