/*
 * Keeps the sheet's palette in one place as read-only values built once, so that changing one
 * recolours whatever draws with it. CompetitiveFrame.StylePlain takes its fills and text colours
 * from here.
 */
using Zelk.Platform;

namespace Zelk.Features.Lobby;

/// <summary>The colours of what the private-tables sheet draws over its pictures.</summary>
static class CompetitiveColors
{
    /// <summary>
    /// Fills the whole plain sheet; WineTop covers the band behind its header.
    /// </summary>
    public static readonly Color Wine = Color.Hex(0x310512);
    public static readonly Color WineTop = Color.Hex(0x82153D);
    public static readonly Color Night = Color.Hex(0x111A21);
    public static readonly Color Charcoal = Color.Hex(0x242B2F);
    public static readonly Color LightGold = Color.Hex(0xFFE79B);
    public static readonly Color DeepGreen = Color.Hex(0x08734F);
    public static readonly Color Cream = Color.Hex(0xFFF3CF);
    public static readonly Color Gold = Color.Hex(0xE5B943);
    public static readonly Color Muted = Color.Hex(0xD1B4BF);
    public static readonly Color Green = Color.Hex(0x1A9C69);
    /// <summary>
    /// Marks the selected plain tab, under Cream text; the other tab gets Charcoal under Muted
    /// text, so these four change together.
    /// </summary>
    public static readonly Color Red = Color.Hex(0xA31D50);
    public static readonly Color Shade = Color.Hex(0x8F949E);
    public static readonly Color Ready = Color.Hex(0x66DFA5);
    public static readonly Color Low = Color.Hex(0xFFB8B1);
    public static readonly Color Placeholder = Color.Hex(0xBBCBE2);
    public static readonly Color StartCaption = Color.Hex(0x071C38);
    public static readonly Color SeatPicker = Color.Hex(0x2D121F);
    public static readonly Color SeatList = Color.Hex(0x122338);
    public static readonly Color TeamSwitch = Color.Hex(0x3D1224);
}
