using System.Text.Json;

namespace Zelk.TableCore;

/// <summary>The layout of the table for one theme and language: its pictures, its named places and the flights of the first deal.</summary>
public sealed record ReferenceTableManifest
{
    static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        RespectNullableAnnotations = true,
    };

    public int Version { get; init; }
    public float Width { get; init; }
    public float Height { get; init; }

    /// <summary>Texture pixels per reference pixel, in every layer's picture.</summary>
    public float Dpr { get; init; }
    public string Theme { get; init; } = "";
    public IReadOnlyList<ReferenceLayer> Layers { get; init; } = Unlisted<ReferenceLayer>.List;
    public ReferenceAnchors Anchors { get; init; } = new();
    public ReferenceIntroManifest Intro { get; init; } = new();

    public static string PathOf(string theme, string locale) =>
        ReferenceManifestGeometry.ResourceFolder + (locale == "fa" ? "" : $"Languages/{locale}/") + "manifest-" + theme;

    /// <summary>Maps a manifest's text to its record, unchecked: what the text leaves out reads as zero or empty.</summary>
    public static ReferenceTableManifest Parse(string json) => JsonSerializer.Deserialize<ReferenceTableManifest>(json, Format) ?? new();
}

/// <summary>What a manifest's record holds for a list that its text leaves out, told apart from a list written empty.</summary>
static class Unlisted<T>
{
    public static readonly IReadOnlyList<T> List = new List<T>().AsReadOnly();

    public static bool Is(IReadOnlyList<T> list) => ReferenceEquals(list, List);
}
