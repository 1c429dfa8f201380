/*
 * Names the palette that the menu's panels, captions, borders and fallback colours draw from.
 */
using Zelk.Platform;

namespace Zelk.Screens;

static class MenuColors
{
    public static readonly Color Navy = Color.Hex(0x061729);
    public static readonly Color Panel = Color.Hex(0x0B294E);
    public static readonly Color Gold = Color.Hex(0xFFCD43);
    public static readonly Color Cream = Color.Hex(0xFFF3D0);
}
