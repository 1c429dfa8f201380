/*
 * Holds the colours and the label style that the shop page and the wallet card share through a
 * static using.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Commerce;

/// <summary>The colours and the lettering of the wallet and the shop.</summary>
static class StorePalette
{
    public static readonly Color Red = Color.Hex(0x70091E);
    public static readonly Color Gold = Color.Hex(0xEFC852);
    public static readonly Color LightGold = Color.Hex(0xFFE36D);
    public static readonly Color Cream = Color.Hex(0xFFF1C5);
    public static readonly Color Muted = Color.Hex(0xE9C9C7);
    public static readonly Color Ink = Color.Hex(0x522238);
    public static readonly Color Ivory = Color.Hex(0xFFF9EF);
    public static readonly Color InkOnGold = Color.Hex(0x071A34);

    /// <summary>
    /// The limit for shrinking is 10 whatever size is asked for, so a label of size 11 has little
    /// room to shrink.
    /// </summary>
    public static LabelStyle Style(Font font, int size, Color color) => new(font, size, color) { ShrinksTo = 10 };
}
