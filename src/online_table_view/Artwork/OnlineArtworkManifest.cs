using Zelk.TableCore;
using Zelk.UiToolkit;

namespace Zelk.OnlineTableView;

/// <summary>The online table's own pictures and places for one theme and language, in reference pixels with y downwards.</summary>
/// <param name="Version">The format's version.</param>
/// <param name="Width">The width of the canvas, which all themes and languages share.</param>
/// <param name="Height">Its height.</param>
/// <param name="Theme">"mint", "azure" or "violet".</param>
/// <param name="Layers">The pictures.</param>
/// <param name="Anchors">The named places.</param>
/// <param name="Catalog">The gifts that have packaged art.</param>
/// <param name="ChatEmoji">The emoji, in the order of their cells.</param>
/// <param name="RoomTrophyRewards">The trophies for a matchmaking win, by room.</param>
public sealed record OnlineArtworkManifest(
    int Version,
    float Width,
    float Height,
    string Theme,
    IReadOnlyList<ReferenceLayer?> Layers,
    OnlineArtworkAnchors Anchors,
    IReadOnlyList<OnlineGiftArtworkItem> Catalog,
    IReadOnlyList<string> ChatEmoji,
    IReadOnlyList<int>? RoomTrophyRewards = null)
{
    public const string ResourceFolder = "Table/OnlineReference/";

    public static string PathOf(string theme, string locale) =>
        ResourceFolder + (Locales.IsPersian(locale) ? "" : $"Languages/{locale}/") + "manifest-" + theme;
}

/// <summary>A gift as it was drawn. The art is used only while the server still describes the gift in the same way.</summary>
public sealed record OnlineGiftArtworkItem(string Id, string Icon, OnlineGiftTitles Titles, string? ImageUrl = null);

/// <summary>The titles that are painted into a gift's pictures.</summary>
public sealed record OnlineGiftTitles(string Fa, string En, string Ru)
{
    public string In(string locale) => new Phrase(Fa, En, Ru).In(locale);
}
