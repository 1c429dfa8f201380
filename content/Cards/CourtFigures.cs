/*
 * Paints the picture of a court card: a figure and its copy turned by half a circle, joined by a
 * sash. Draw looks up the sitter and the attribute, clips to the frame that the counted cards use
 * too, and has Half paint the upper part twice. Sash then hides the seam, and the frame's wire
 * closes the picture.
 */
using static Zelk.Content.Contour;
using static Zelk.Content.Details;

namespace Zelk.Content;

/// <summary>The twelve double-headed figures of the Persian court.</summary>
static class CourtFigures
{
    /// <summary>
    /// The lower edge runs through the middle, from -7 on the right to 7 on the left. A half-turn
    /// maps that line onto itself, so the two halves meet along it, and its slope of 14 in 100 is
    /// about the 8 degrees by which Sash tilts the band.
    /// </summary>
    const string UpperHalf = "M-50-71 H50 V-7 L-50 7Z";

    /// <summary>Jack, queen and king of each suit in turn.</summary>
    static readonly (Action<Easel> Attribute, Sitter Sitter)[] Court =
    [
        (Attributes.Spear, new(
            new(0xE9B48C, 0x4A2E18, Width: 38, Jaw: 28, Turn: 4),
            new(Hairstyle.Cropped, 0x1E1416, Beard.Moustache),
            new(Garment.Tunic, 0x2B4C93, Weave.Scales, 0xD0243C, Hat.Helmet))),
        (Attributes.Mirror, new(
            new(0xF6CDAE, 0x3D6FA8, Width: 37, Jaw: 22, Turn: -3, Woman | Eardrops | Necklace),
            new(Hairstyle.Waves, 0x1A1420),
            new(Garment.Gown, 0x1E3578, Weave.Stars, 0x4F86CF, Hat.Tiara))),
        (Attributes.Sabre, new(
            new(0xE6AE86, 0x3A2416, Width: 40, Jaw: 30, Turn: 3),
            new(Hairstyle.Bob, 0x1C161C, Beard.Long),
            new(Garment.Robe, 0x1A2C66, Weave.Stars, 0xB81F35, Hat.TallCrown))),
        (Attributes.Lute, new(
            new(0xF3C49F, 0x5B3418, Width: 37, Jaw: 25, Turn: -4, Grin),
            new(Hairstyle.Cropped, 0x5A2E16),
            new(Garment.Tunic, 0xC8243A, Weave.Blossoms, 0xFBF0DA, Hat.Turban))),
        (Attributes.Rose, new(
            new(0xF8D2B4, 0x3F8A54, Width: 37, Jaw: 23, Turn: 3, Woman | Eardrops | Mole),
            new(Hairstyle.Waves, 0x6E2C16),
            new(Garment.Gown, 0xBC1A38, Weave.Paisley, 0xEE7F8E, Hat.Tiara))),
        (Attributes.Goblet, new(
            new(0xF0BF9A, 0x4F6F8A, Width: 40, Jaw: 30, Turn: -3, Old),
            new(Hairstyle.Bob, 0xEAE6E2, Beard.Long),
            new(Garment.Robe, 0xB01630, Weave.Paisley, 0x1E3578, Hat.Crown))),
        (Attributes.Bow, new(
            new(0xDDA276, 0x4A2E18, Width: 38, Jaw: 27, Turn: 4),
            new(Hairstyle.Curls, 0x2A1A16, Beard.Handlebar),
            new(Garment.Tunic, 0xD9621C, Weave.Lattice, 0xB81F35, Hat.Pillbox))),
        (Attributes.Fan, new(
            new(0xEDB890, 0x5B3418, Width: 37, Jaw: 23, Turn: -3, Woman | Hoops | Necklace),
            new(Hairstyle.Braids, 0x24161A),
            new(Garment.Gown, 0xD2491E, Weave.Blossoms, 0x149AA0, Hat.Tiara))),
        (Attributes.Sceptre, new(
            new(0xDDA276, 0x3A2416, Width: 41, Jaw: 31, Turn: 3),
            new(Hairstyle.Cropped, 0x7A3A18, Beard.Trimmed),
            new(Garment.Robe, 0xC8401C, Weave.Lattice, 0x11808A, Hat.TallCrown))),
        (Attributes.Axe, new(
            new(0xD49A6E, 0x3A2416, Width: 39, Jaw: 28, Turn: -4),
            new(Hairstyle.Cropped, 0x201618, Beard.Goatee),
            new(Garment.Tunic, 0x17704A, Weave.Stripes, 0x3A3440, Hat.Fur))),
        (Attributes.Pomegranate, new(
            new(0xE8B088, 0x4B2A14, Width: 37, Jaw: 23, Turn: 3, Woman | Eardrops | Necklace),
            new(Hairstyle.Bob, 0x1E1318),
            new(Garment.Gown, 0x0F6644, Weave.Lattice, 0x7A4BB0, Hat.Tiara))),
        (Attributes.Mace, new(
            new(0xD9A074, 0x4A2E18, Width: 41, Jaw: 31, Turn: -3, Old),
            new(Hairstyle.Cropped, 0x77727A, Beard.Long),
            new(Garment.Robe, 0x0F5A3C, Weave.Blossoms, 0x5B2A8C, Hat.Crown))),
    ];

    /// <summary><paramref name="station"/> is 0 for the jack, 1 for the queen and 2 for the king.</summary>
    public static void Draw(Easel easel, int suit, int station)
    {
        // Suit 2 and station 2, the king of diamonds, give entry 8. A station of 3 there would
        // give entry 9, the jack of clubs, without an error, so it must stay within 0 to 2.
        var (attribute, sitter) = Court[suit * 3 + station];
        var frame = CardFaces.Frame;
        using (easel.Clip(frame))
        {
            easel.Fill(frame, Pips.Ground(suit));
            easel.Embroider(frame, Weave.Stars, Hue.White.Fade(0.6f), step: 14);
            easel.Around(2, () => Half(easel, sitter, attribute));
            Sash(easel, suit, sitter.Costume.Cloth.Darker(0.35f));
        }

        // Outside the clip, which would cut away the outer half of the line.
        easel.Wire(frame, 0.9f);
    }

    static void Half(Easel easel, Sitter sitter, Action<Easel> attribute)
    {
        using var half = easel.Clip(UpperHalf);
        // The block ends the bust's scale before the hand's begins; otherwise the two would
        // multiply.
        using (easel.At(1, -66.5f, 0.305f))
        {
            Bust.Draw(easel, sitter);
        }

        using var held = easel.At(30.5f, -16, 0.42f, degrees: 2);
        // From here on the order is back to front. The hand comes after the attribute and so seems
        // to grip it, and it overlaps the cuff, since it reaches down to 7 and the cuff begins at
        // 6.
        attribute(easel);
        easel.Solid("M-9 8 H11 L16 40 H-18Z", sitter.Costume.Cloth);
        easel.Gilded(Rect(-11, 6, 24, 6, corner: 2), depth: 1.5f);
        easel.Solid(Rect(-8, -10, 18, 17, corner: 6), sitter.Face.Skin, depth: 2.5f);
        easel.Line("M-7-5 h9 M-8-1 h10 M-7 3 h9", FacePainter.ShadeOf(sitter.Face.Skin), 0.9f);
    }

    static void Sash(Easel easel, int suit, Hue cloth)
    {
        using (easel.At(0, 0, degrees: -8))
        {
            // The band reaches 52 either way, beyond the frame's 45, so that its tilted ends fall
            // outside the caller's clip.
            easel.Fill(Rect(-52, -2.6f, 104, 5.2f), cloth);
            easel.Wire("M-52-2.6 H52 M-52 2.6 H52", 0.8f);
            // The beads start at 10 to leave the middle to the star, 7.5 in radius.
            easel.Around(2, () => easel.Beads("M10 0 H52", Hue.Cream, 1.9f, spacing: 3.6f));
        }

        easel.Gilded(Star(0, 0, 7.5f), depth: 0.8f);
        easel.Gem(0, 0, 3.2f, suit is Pips.Hearts or Pips.Diamonds ? Hue.Ruby : Hue.Turquoise);
    }
}
