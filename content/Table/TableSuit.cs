/*
 * Ties each suit's id to the glyph, ink and name with which the table's pictures and anchors show
 * it.
 */
using SkiaSharp;
using Zelk.UiToolkit;

namespace Zelk.Content;

/// <summary>A suit as the table's chrome shows it.</summary>
public sealed record TableSuit(string Id, Icon Glyph, Tone Ink, Phrase Name)
{
    /// <summary>
    /// Both inks must stand above All: static initialisers run in the order of the text, and All
    /// reads them.
    /// </summary>
    static readonly Tone Jet = new(Palette.Rgb(0x56627A), Palette.Rgb(0x1A2133), Palette.Night, Palette.Night, SKColors.White);
    static readonly Tone Red = Tone.Ruby with { Light = Palette.Rgb(0xF2505A) };

    public static IReadOnlyList<TableSuit> All { get; } =
    [
        new("spade", Icon.Spade, Jet, TableTexts.Spades),
        new("heart", Icon.Heart, Red, TableTexts.Hearts),
        new("diamond", Icon.Diamond, Red, TableTexts.Diamonds),
        new("club", Icon.Club, Jet, TableTexts.Clubs),
    ];
}
