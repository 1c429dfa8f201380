using Zelk.Connection;
using static Zelk.Startup.ContentRule;

namespace Zelk.Startup;

/// <summary>What this build lets a content bundle replace.</summary>
/// <param name="Id">The hash that names this inventory.</param>
/// <param name="Ludra">The engine build that content must be made for.</param>
/// <param name="Resources">The identities of the replaceable resources.</param>
public sealed record NativeContentBaseline(string Id, string Ludra, IReadOnlySet<string> Resources)
{
    const int MaxAssets = 6000;

    public static NativeContentBaseline Read(string json)
    {
        var document = LabJson.Parse(json);
        var (id, ludra, assets) = (document.FindText("id"), document.FindText("ludra"), document.FindArray("assets"));
        Require(NativeContentPolicy.IsHash(id) && !string.IsNullOrEmpty(ludra), "Invalid packaged baseline");
        Require(assets is { Count: <= MaxAssets }, "Invalid baseline inventory");

        var resources = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in assets)
        {
            Require(resources.Add(NativeContentPolicy.ReadAsset(entry).Identity), "Duplicate baseline resource");
        }

        return new NativeContentBaseline(id, ludra, resources);
    }
}
