/*
 * Gives the support views one shared palette, which several of them import statically and so use
 * by bare names such as Gold.
 */
using Zelk.Platform;

namespace Zelk.Features.Profile;

static class SupportColors
{
    public static readonly Color Night = Color.Hex(0x06162D);
    public static readonly Color Blue = Color.Hex(0x102C51);
    public static readonly Color Wine = Color.Hex(0x6B1839);
    public static readonly Color Gold = Color.Hex(0xE7BC51);
    public static readonly Color Cream = Color.Hex(0xFFF3D2);
    public static readonly Color Muted = Color.Hex(0xB5C6D9);
}
