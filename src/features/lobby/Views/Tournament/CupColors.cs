/*
 * Gives the Cup sheet's parts one shared palette. Fills carry meaning: Green marks the viewer's
 * row, Burgundy the leader and the podium prizes, Blue the other rows. Backdrop's alpha of 0.91
 * leaves the screen behind faintly visible.
 */
using Zelk.Platform;

namespace Zelk.Features.Lobby;

/// <summary>The colours of the Cup sheet.</summary>
static class CupColors
{
    public static readonly Color Backdrop = new(0.003f, 0.012f, 0.039f, 0.91f);
    public static readonly Color Night = Color.Hex(0x020C1D);
    public static readonly Color Navy = Color.Hex(0x081B39);
    public static readonly Color Green = Color.Hex(0x0B503F);
    public static readonly Color Burgundy = Color.Hex(0x61142D);
    public static readonly Color Gold = Color.Hex(0xF1CD62);
    public static readonly Color PaleGold = Color.Hex(0xFFE595);
    public static readonly Color Cream = Color.Hex(0xFFF2CE);
    public static readonly Color Muted = Color.Hex(0xC9D0CC);
    public static readonly Color Blue = Color.Hex(0x102947);
}
