using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;
using SkiaSharp;
using Zelk.Platform;
using Zelk.TableCore;
using Zelk.UiToolkit;

namespace Zelk.Tests.TableCore;

/// <summary>Puts one damaged resource in the place of the packaged one, as a content bundle would.</summary>
static class DamagedContent
{
    /// <summary>
    /// Sets one member of a manifest, named as in "layers/0/id", to a JSON value; none removes it. Without a path it is the
    /// Persian mint layout.
    /// </summary>
    public static void Manifest(Engine engine, string member, string? json, string? path = null)
    {
        path ??= ReferenceTableManifest.PathOf("mint", Locales.Persian);
        var manifest = JsonNode.Parse(NativeResources.Load<TextResource>(path)?.Text ?? "");
        var steps = member.Split('/');
        var owner = Assert.IsType<JsonObject>(steps[..^1].Aggregate(manifest, Child));
        owner.Remove(steps[^1]);
        if (json is not null)
        {
            owner[steps[^1]] = JsonNode.Parse(json);
        }

        Replace(engine, new NativeContentAsset(path, TextResource.Kind), Encoding.UTF8.GetBytes(owner.Root.ToJsonString()));
    }

    public static void Picture(Engine engine, string path, int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        using var file = bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
        Replace(engine, new NativeContentAsset(path, Texture.Kind), file.ToArray());
    }

    /// <summary>A list's element is named by its index or by its id.</summary>
    static JsonNode? Child(JsonNode? node, string step) => node switch
    {
        JsonArray list when int.TryParse(step, out var index) => list[index],
        JsonArray list => list.First(element => (string?)element?["id"] == step),
        _ => node?[step],
    };

    static void Replace(Engine engine, NativeContentAsset asset, byte[] content)
    {
        var bundle = new MemoryStream();
        using (var zip = new ZipArchive(bundle, ZipArchiveMode.Create, leaveOpen: true))
        {
            using var entry = zip.CreateEntry(asset.Name).Open();
            entry.Write(content);
        }

        NativeResources.Adopt(new ResourceSet(new ResourceArchive(bundle), engine.Resources.Fonts), hash: "damaged", [asset]);
    }
}
