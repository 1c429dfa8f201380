using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zelk.TableCore;

/// <summary>The layout of the table for one theme and language: its pictures, its named places and the flights of the first deal.</summary>
public sealed record ReferenceTableManifest
{
    public int Version { get; init; }
    public float Width { get; init; }
    public float Height { get; init; }

    /// <summary>Texture pixels per reference pixel, in every layer's picture.</summary>
    public float Dpr { get; init; }
    public string Theme { get => field ?? ""; init; }
    public IReadOnlyList<ReferenceLayer> Layers { get => field ?? Unlisted<ReferenceLayer>.List; init; }
    public ReferenceAnchors Anchors { get => field ?? Unwritten<ReferenceAnchors>.Value; init; }
    public ReferenceIntroManifest Intro { get => field ?? Unwritten<ReferenceIntroManifest>.Value; init; }

    public static string PathOf(string theme, string locale) =>
        ReferenceManifestGeometry.ResourceFolder + (locale == "fa" ? "" : $"Languages/{locale}/") + "manifest-" + theme;

    /// <summary>Maps a manifest's text to its record, unchecked: what the text leaves out reads as zero or empty.</summary>
    public static ReferenceTableManifest Parse(string json) => JsonSerializer.Deserialize(json, ReferenceManifestJson.Default.ReferenceTableManifest) ?? new();
}

/// <summary>What a manifest's record holds for a list that its text leaves out, told apart from a list written empty.</summary>
static class Unlisted<T>
{
    public static readonly IReadOnlyList<T> List = new List<T>().AsReadOnly();

    public static bool Is(IReadOnlyList<T> list) => ReferenceEquals(list, List);
}

/// <summary>
/// What a manifest's record holds for a member that its text leaves out. The generated mapping gives every member of a
/// record at once as it makes it, and a member that the text leaves out as null, so each member that may be left out reads
/// its default where it holds none.
/// </summary>
static class Unwritten<T>
    where T : new()
{
    public static readonly T Value = new();
}

/// <summary>The manifest's mapping, made when the program is built: camel-case names, and a null only where a member may hold one.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, RespectNullableAnnotations = true)]
[JsonSerializable(typeof(ReferenceTableManifest))]
sealed partial class ReferenceManifestJson : JsonSerializerContext;
