using System.Security.Cryptography;
using System.Text;
using Zelk.UiToolkit;

namespace Zelk.Content;

/// <summary>Lists what a content bundle may replace in this build.</summary>
public sealed class BaselineStep() : FinishingStep("Delivery")
{
    /// <summary>Change this when the engine stops reading what earlier bundles hold.</summary>
    const string EngineBuild = "zelk-desktop-1";

    // The client reads no longer list. Should there be more, the most deeply nested resources stay as they are packaged.
    const int MostAssets = 6000;

    public override int Order => int.MaxValue;

    public override void Finish(Inventory inventory, ContentWriter output)
    {
        var replaceable = inventory.All
            .Where(resource => resource.Kind != ContentKind.Shader && NativeTextureAliases.Valid(resource.Path))
            .OrderBy(resource => resource.Path.Count('/'))
            .Take(MostAssets)
            .ToList();
        var assets = replaceable.Select(resource => new { key = resource.Path, type = resource.Kind.ToString() });
        output.Json("NativeContent/baseline", new { id = IdOf(replaceable), ludra = EngineBuild, assets });
    }

    // A bundle depends on the names and on the shape of the texts, so a redrawn picture or sound leaves it valid.
    static string IdOf(IEnumerable<Resource> resources)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var resource in resources)
        {
            hash.AppendData(Encoding.UTF8.GetBytes(resource.EntryName + '\n'));
            hash.AppendData(resource.Kind == ContentKind.TextAsset ? resource.Bytes : []);
        }

        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }
}
