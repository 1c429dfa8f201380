/*
 * Holds the fixed colours that the sheets' code gives to texts, fills and covers, so that both
 * sheets draw from one palette. They are shared and read-only, and changing one alters each place
 * that uses it.
 */
using Zelk.Platform;

namespace Zelk.Features.Community;

/// <summary>The colours of what the friends and invite sheets draw over their art.</summary>
static class SocialColors
{
    public static readonly Color Burgundy = Color.Hex(0x370316);
    public static readonly Color Dark = Color.Hex(0x1D020C);
    public static readonly Color Wine = Color.Hex(0x6F092D);
    public static readonly Color Gold = Color.Hex(0xF1BD4F);
    public static readonly Color LightGold = Color.Hex(0xFFE5A1);
    public static readonly Color Cream = Color.Hex(0xFFF3CF);
    public static readonly Color Muted = Color.Hex(0xC59B7E);
    public static readonly Color Ink = Color.Hex(0x59182F);
    /// <summary>
    /// The fourth figure is the opacity: 0.86 lets 14% of the screen behind show through.
    /// </summary>
    public static readonly Color Veil = new(0.075f, 0, 0.03f, 0.86f);
    /// <summary>
    /// At 0.4 opacity, a locked button stays readable under this cover.
    /// </summary>
    public static readonly Color Disabled = new(0.09f, 0.02f, 0.05f, 0.4f);
    public static readonly Color InviteHint = Color.Hex(0xD6E2F5);
    public static readonly Color InviteReward = Color.Hex(0x8B173A);
    public static readonly Color InviteCode = Color.Hex(0x751738);
    public static readonly Color InviteTail = Color.Hex(0x061C3D);
}
