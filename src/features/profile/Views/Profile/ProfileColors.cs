/*
 * Keeps the colours of the profile sheet and its editor, and pairs them into the fill and border
 * looks that PanelArt paints. The plain colours come first because the looks below are made from
 * them.
 */
using Zelk.Platform;

namespace Zelk.Features.Profile;

static class ProfileColors
{
    /// <summary>
    /// Static fields are set in the order written. A look moved above a colour it uses would be
    /// built from that colour's default value, with no error.
    /// </summary>
    public static readonly Color Gold = Color.Hex(0xEFC758);
    public static readonly Color LightGold = Color.Hex(0xFFE596);
    public static readonly Color Cream = Color.Hex(0xFFF4D6);
    public static readonly Color Muted = Color.Hex(0xC7D7ED);
    public static readonly Color Navy = Color.Hex(0x102541);
    public static readonly Color Deep = Color.Hex(0x071528);

    public static readonly Color Backdrop = new(0.015f, 0.035f, 0.07f, 0.86f);
    public static readonly Color HeroGlow = new(0.5f, 0.69f, 1, 0.035f);
    public static readonly Color HeroOutline = new(1, 0.88f, 0.44f, 0.28f);
    public static readonly Color VipInactive = new(0.7f, 0.7f, 0.7f, 0.7f);
    public static readonly Color Win = Color.Hex(0x72F3AA);
    public static readonly Color WinFill = Color.Hex(0x123E39);
    public static readonly Color Loss = Color.Hex(0xFF8B9C);
    public static readonly Color LossFill = Color.Hex(0x492134);
    public static readonly Color Error = Color.Hex(0xFF9CA8);

    public static readonly PanelLook Sheet = new(Navy, Gold);
    public static readonly PanelLook Inner = new(Color.Hex(0x122B4A), Color.Hex(0x52647C));
    public static readonly PanelLook Hero = new(Color.Hex(0x1B3C63), Color.Hex(0xC2A765));
    public static readonly PanelLook Level = new(Color.Hex(0x183352), Gold);
    public static readonly PanelLook Vip = new(Color.Hex(0x30240E), Gold);
    public static readonly PanelLook CoinPill = new(Deep, Color.Hex(0xAA8B4E));
    public static readonly PanelLook Identity = new(Navy, Color.Hex(0x9D854F));
    public static readonly PanelLook Stats = new(Deep, Color.Hex(0x61708A));
    public static readonly PanelLook Editor = new(Deep, Gold);
    public static readonly PanelLook Purchase = new(Navy, Color.Hex(0xB89A5E));
    public static readonly PanelLook FreeTile = new(Navy, Color.Hex(0x687B95));
    public static readonly PanelLook PremiumTile = new(Navy, Color.Hex(0xB49656));
    /// <summary>
    /// Takes its border from PremiumTile, so a new border there changes the pill as well, and
    /// PremiumTile has to stay above it.
    /// </summary>
    public static readonly PanelLook PricePill = PremiumTile with { Fill = Deep };
    /// <summary>
    /// The clear fill leaves just the border line, so the tile under the ring stays visible.
    /// </summary>
    public static readonly PanelLook Ring = new(Color.Clear, LightGold);
    /// <summary>
    /// Fill and border are the same gold, but PanelArt shades only the fill, so the edge still
    /// shows towards the bottom.
    /// </summary>
    public static readonly PanelLook MainButton = new(Gold, Gold);
    public static readonly PanelLook QuietButton = new(Navy, Color.Hex(0x8B7956));
}

/// <summary>
/// Part of the key under which PanelArt keeps its textures. It compares by value, so two looks of
/// equal colours share one texture at the same size.
/// </summary>
readonly record struct PanelLook(Color Fill, Color Border);
