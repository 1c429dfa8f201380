/*
 * Paints the torso with its weave and arm creases, then a collar chosen by the garment, and last
 * the necklace, each layer covering the one before. Bust calls Draw after what lies behind the
 * head and before the head itself, so the chin hides the top of the neck. The canvas is not turned
 * or stretched here as it is for the head, so widths follow the sitter's details and not the face.
 */
using static Zelk.Content.Contour;

namespace Zelk.Content;

/// <summary>The neck, shoulders and clothes of a <see cref="Bust"/>.</summary>
sealed class ClothesPainter(Easel easel, Sitter sitter)
{
    readonly Costume costume = sitter.Costume;
    /// <summary>
    /// Half the neck's width. Collars start their paths from it, so they keep touching the skin at
    /// either width.
    /// </summary>
    readonly float neck = sitter.Has(Details.Woman) ? 15 : 20;

    public void Draw()
    {
        // The shoulders' half width, from which the torso is built: at the hem, y 260, it is reach
        // + 14, so 86 or 98.
        var reach = sitter.Has(Details.Woman) ? 72 : 84;
        var torso = Symmetric(Of($"""
            M0 152 H{neck + 3} C36 164 {reach - 18} 164 {reach - 6} 180
            C{reach + 6} 198 {reach + 10} 230 {reach + 14} 260 H0Z
            """));
        var thread = costume.Garment == Garment.Suit ? Hue.White.Fade(0.14f) : Hue.Gold.Lighter(0.3f).Fade(0.8f);
        easel.Solid(torso, costume.Cloth, depth: 9);
        easel.Embroider(torso, costume.Weave, thread, step: 20);
        easel.BothSides(_ => easel.Line(Of($"M{reach - 20} 192 q-5 30-3 68"), Hue.Shade.Fade(0.4f), 3, blur: 2));

        Action collar = costume.Garment switch
        {
            Garment.Robe => Robe,
            Garment.Suit => Suit,
            Garment.Tunic => Tunic,
            Garment.Gown => Gown,
            _ => Sweater,
        };
        collar();

        if (sitter.Has(Details.Necklace))
        {
            // The same path and spacing twice, the larger dark beads first, so that each cream
            // bead keeps a dark rim.
            easel.Beads("M-18 158 C-14 178 14 178 18 158", 0x8A6A4A, 5.4f, spacing: 5);
            easel.Beads("M-18 158 C-14 178 14 178 18 158", Hue.Cream, 4.4f, spacing: 5);
            easel.Gem(0, 179, 4, Hue.Turquoise);
        }
    }

    void Robe()
    {
        Contour front = "M-25 154 H25 L14 260 H-14Z";
        easel.Solid(front, costume.Accent);
        easel.Embroider(front, Weave.Lattice, Hue.Gold.Fade(0.8f), step: 12);
        Neck(bottom: 174);
        easel.BothSides(_ =>
        {
            easel.Gilded(Of($"M{neck} 150 L36 160 C30 190 24 220 24 260 H11 C11 220 18 186 {neck} 150Z"));
            easel.Beads("M27 164 C23 190 17.5 220 17.5 260", costume.Cloth.Darker(0.2f), 4.6f, spacing: 9);
        });
    }

    void Suit()
    {
        easel.Fill("M-24 152 H24 L0 230Z", 0xF4F1EA);
        // The neck goes over the shirt front, and the tie, collar and lapels then cover its lower
        // edge.
        Neck(bottom: 170);
        easel.Solid("M-6 170 H6 L4 179 L9 206 L0 226 L-9 206 L-4 179Z", 0xB3203A, depth: 2);
        easel.BothSides(_ =>
        {
            easel.Solid(Of($"M{neck} 148 L26 156 L15 180 L0 169 Q16 160 {neck} 148Z"), 0xFFFFFF, depth: 1.6f);
            easel.Solid("M25 153 L41 164 L42 180 L34 183 L39 191 L0 240 C12 204 24 180 25 153Z", costume.Cloth.Lighter(0.08f), depth: 3);
        });
    }

    void Tunic()
    {
        Neck(bottom: 168);
        easel.Gilded(Rect(-6, 166, 12, 94));
        easel.Beads("M0 180 V260", costume.Cloth.Darker(0.3f), 5.5f, spacing: 11);
        easel.BothSides(_ =>
        {
            var collar = Of($"M{neck} 146 L{neck + 6} 160 Q16 173 1 173 L2 161 Q14 158 {neck} 146Z");
            easel.Solid(collar, costume.Cloth.Darker(0.2f), depth: 2);
            easel.Wire(collar, 1.8f);
        });
    }

    void Gown()
    {
        // The bodice comes first because the bare skin is laid over its top edge and the wire then
        // trims the seam. The skin's path has its own neck width of 15, which a change to the neck
        // field does not reach.
        var bodice = Symmetric("M0 154 H22 L44 165 C40 196 18 204 0 214Z");
        easel.Solid(bodice, costume.Accent);
        easel.Wire(bodice, 2.4f);
        easel.Beads("M-37 168 C-33 190-16 198 0 205 C16 198 33 190 37 168", Hue.Cream, 3.6f, spacing: 6.5f);
        var skin = Symmetric("M0 130 H15 C15 150 16 156 30 160 C28 182 12 190 0 192Z");
        Skin(skin);
        easel.Wire("M-30 160 C-28 182-12 190 0 192 C12 190 28 182 30 160", 2.6f);
    }

    void Sweater()
    {
        Neck(bottom: 168);
        var roll = Symmetric(Of($"M0 157 Q12 157 {neck + 2} 147 L{neck + 8} 165 Q16 177 0 177Z"));
        easel.Shadow(roll, drop: 3);
        easel.Solid(roll, costume.Cloth.Lighter(0.08f));
        easel.Embroider(roll, Weave.Stripes, Hue.Shade.Fade(0.25f), step: 8);
    }

    /// <summary>
    /// Starts at y 128, well above the chin at 149, so that no gap opens when the head tilts.
    /// </summary>
    void Neck(float bottom) => Skin(Symmetric(Of($"M0 128 H{neck} V154 Q{neck - 4} {bottom - 2} 0 {bottom}Z")));

    void Skin(Contour shape)
    {
        var shade = FacePainter.ShadeOf(sitter.Face.Skin);
        easel.Fill(shape, Pigment.Across(sitter.Face.Skin, sitter.Face.Skin, sitter.Face.Skin.Mix(shade, 0.4f)));
        easel.Line(shape, shade.Fade(0.7f), 0.9f);
        // Keeps the blurred shadow under the chin from spilling onto the clothes.
        using var inside = easel.Clip(shape);
        easel.Fill(Oval(3, 140, 26, 18), shade.Fade(0.7f), blur: 3);
    }
}
