/*
 * Names the colours that the settings sheet's rows, hints and backdrop draw from, so that views
 * share them instead of repeating values.
 */
using Zelk.Platform;

namespace Zelk.Features.Profile;

static class SettingsColors
{
    /// <summary>
    /// Given with an alpha of 0.77, so what lies behind the sheet still shows through, dimmed, when
    /// SettingsFrame paints it.
    /// </summary>
    public static readonly Color Backdrop = new(0.004f, 0.03f, 0.09f, 0.77f);
    public static readonly Color Night = Color.Hex(0x06162D);
    public static readonly Color Row = Color.Hex(0x0E2648);
    public static readonly Color Gold = Color.Hex(0xE1B94F);
    public static readonly Color LightGold = Color.Hex(0xFFE28A);
    public static readonly Color Cream = Color.Hex(0xFFF3CF);
    public static readonly Color Muted = Color.Hex(0xB4C5D9);
    public static readonly Color Red = Color.Hex(0xFFB4C5);
    public static readonly Color Danger = Color.Hex(0x792739);
    public static readonly Color SupportHint = Color.Hex(0xD9B8C5);
    public static readonly Color DeleteHint = Color.Hex(0xC9A8B3);
    public static readonly Color Code = Color.Hex(0x34131F);
    public static readonly Color CodeAction = Color.Hex(0xFFF7C8);
}
