/*
 * Paints the head in two passes, Head for ears, skin and cheeks and Expression for eyes, brows,
 * nose and mouth, so that Bust can lay whiskers between them. A turned head is suggested by
 * sliding parts sideways by different shares of Turn while the outline stays where it is. Shadows
 * are mixed from the sitter's skin, and paths for paired parts describe one side and are mirrored.
 * The proportions are those of a standard head, which Bust stretches afterwards.
 */
using static Zelk.Content.Contour;

namespace Zelk.Content;

/// <summary>The head of a <see cref="Bust"/> and what it expresses.</summary>
sealed class FacePainter(Easel easel, Sitter sitter)
{
    static readonly Hue Lashes = 0x24120F;

    readonly Hue skin = sitter.Face.Skin;
    readonly Hue shade = ShadeOf(sitter.Face.Skin);
    readonly bool woman = sitter.Has(Details.Woman);

    /// <summary>Skin turns red, not grey, where it falls into shadow.</summary>
    public static Hue ShadeOf(Hue skin) => skin.Mix(0x5E1512, 0.55f);

    /// <summary>
    /// Half the outline, mirrored about x = 0. Jaw sets its half width at y 134, and the curve to
    /// the chin starts towards 0.7 of it: a jaw of 27 gives 18.9. HairPainter clips stubble and the
    /// fringe's shadow to this shape, so a change here moves those too.
    /// </summary>
    public static Contour Outline(Features face) =>
        Symmetric(Of($"M0 44 C26 44 39 60 39 88 C39 106 38 120 {face.Jaw} 134 C{face.Jaw * 0.7f} 143 9 149 0 149Z"));

    public void Head()
    {
        // The ears start at x 36, inside the head's widest 39, so the head must come after them to
        // cover their inner edge.
        easel.BothSides(Ear);
        var head = Outline(sitter.Face);
        easel.Fill(head, Pigment.Down(skin.Lighter(0.12f), skin, skin.Mix(shade, 0.12f)));
        easel.Emboss(head, skin.Lighter(0.6f).Fade(0.6f), shade.Fade(0.6f), depth: 7);
        easel.Line(head, shade.Darker(0.2f).Fade(0.8f), 1);

        // The clip is set before the shift, so the glows and blushes slide with the turn while the
        // edge that cuts them stays put.
        using var inside = easel.Clip(head);
        using var turned = easel.At(sitter.Face.Turn, 0);
        easel.Glow(-8, 72, 24, skin.Lighter(0.6f).Fade(0.6f));
        easel.Glow(-2, 141, 10, skin.Lighter(0.5f).Fade(0.6f));
        easel.BothSides(_ => Cheek());
    }

    public void Expression()
    {
        using var turned = easel.At(sitter.Face.Turn, 0);
        easel.BothSides(Eye);
        easel.BothSides(Brow);
        Nose();
        Mouth();
        if (sitter.Has(Details.Mole))
        {
            easel.Fill(Disc(19, 120, 1.2f), shade.Darker(0.5f));
        }
    }

    void Ear(int side)
    {
        // The factor side undoes the mirroring, so both ears slide the same way on the page,
        // against the features: for a Turn of 4 the face moves by 4 and the ears by -2.
        using var turned = easel.At(-side * sitter.Face.Turn * 0.5f, 0);
        easel.Solid("M36 94 C42 85 49 90 47 100 C46 108 42 115 36 113Z", skin.Mix(shade, 0.15f), depth: 2.5f);
        easel.Line("M40 97 C44 92 45 99 41 106", shade.Fade(0.7f), 1.4f);
    }

    void Cheek()
    {
        easel.Glow(24, 114, 17, Hue.Of(0xF0504F).Fade(woman ? 0.45f : 0.26f));
        // The shaded eye socket, which Expression later paints the eye over.
        easel.Fill(Oval(16, 92, 12, 7), shade.Fade(woman ? 0.3f : 0.24f), blur: 3);
        if (sitter.Has(Details.Freckles))
        {
            easel.Beads("M10 108 Q19 112 29 108 M14 113 Q21 116 28 113", shade.Fade(0.6f), 1.4f, spacing: 4.6f);
        }

        if (sitter.Has(Details.Old))
        {
            // The forehead lines start at x 0, so their mirrored halves join into one.
            easel.Line("M0 71 Q10 69 20 72 M0 76.5 Q7 75 13 76.5 M10 104 Q18 108 26 103 M30 96 l5-2 M30 99 l5 2", shade.Fade(0.42f), 1);
            easel.Line("M11 113 Q20 119 20 130", shade.Fade(0.5f), 1.4f, blur: 0.6f);
        }
    }

    void Eye(int side)
    {
        // A larger y means a lower lid: 88 for a woman, 88.8 otherwise, and 1.2 more with age,
        // which makes 90 for an old man.
        var top = (woman ? 88 : 88.8f) + (sitter.Has(Details.Old) ? 1.2f : 0);
        var opening = Of($"M8 98 C10 {top} 23 {top - 1} 27.5 96 C23 102 13 101.5 8 98Z");
        // Both pupils lag behind the face by a quarter of the turn. At a Turn of 4 they are at
        // 16.2 on one side and 18.2 on the mirrored one, which is the same shift on the page.
        var pupilX = 17.2f - side * sitter.Face.Turn * 0.25f;
        var iris = sitter.Face.Eyes;
        easel.Fill(opening, Pigment.Down(0xCDBFC0, 0xFFFDF8, 0xFFFDF8));
        // The iris is a full disc taller than the opening, and the clip lets the lids cut it.
        using (easel.Clip(opening))
        {
            easel.Fill(Disc(pupilX, 95.2f, 6), iris.Darker(0.7f));
            easel.Fill(Disc(pupilX, 95.2f, 5.1f), Pigment.Down(iris.Darker(0.6f), iris, iris.Lighter(0.3f)));
            easel.Fill(Disc(pupilX, 95.1f, 2.6f), 0x0E0709);
            // Offset by side so that the glint falls on the same side of both pupils, as from one
            // lamp.
            easel.Fill(Disc(pupilX - side * 2, 93.6f, 1.4f), Hue.White);
        }

        easel.Line("M10 99.6 Q19 103 27 97", shade.Fade(0.6f), 0.8f);
        easel.Line(Of($"M9 92 C13 {top - 2.5f} 23 {top - 2.5f} 28 91.5"), shade.Fade(0.55f), 0.9f);
        var (lid, flick) = woman ? (top - 3.6f, 32f) : (top - 2.4f, 29f);
        // The corner ends at x flick and y 124.5 - flick, so a longer flick also rises higher: 32
        // ends at 92.5 and 29 at 95.5.
        var lashes = Of($"""
            M7.3 98.6 C8 {lid} 23 {lid} 27.5 93.6 L{flick} {124.5f - flick}
            L27.5 97 C23 {top - 0.4f} 10 {top + 0.6f} 7.3 98.6Z
            """);
        easel.Fill(lashes, Lashes);
    }

    /// <summary>
    /// With a Turn of 0 the product is 0 on both sides and the brows stay level.
    /// </summary>
    void Brow(int side)
    {
        // One brow rides a little higher, which keeps the face from looking like a mask.
        using var raised = easel.At(0, side * sitter.Face.Turn > 0 ? -1.6f : 0);
        Contour brow = woman
            ? "M7 84 C6 81.5 8 80.5 11 79.8 C20 77 27 78 32 84 C25 80.5 18 81 7 84Z"
            : "M6 86 C5 82 7 80.5 10 80 C19 77.5 28 78.5 33 86 C25 83 17 83.5 6 86Z";
        easel.Fill(brow, sitter.Hair.Hue.Darker(0.3f));
    }

    void Nose()
    {
        // The paths below are measured from the base of the nose. This shift adds to the one in
        // Expression, so the nose moves 1.3 times the turn and seems nearest. A man's nose grows
        // with his jaw, 27 being life size.
        using var scaled = easel.At(sitter.Face.Turn * 0.3f, 116, woman ? 0.8f : sitter.Face.Jaw / 27);
        easel.Fill("M4-24 C5-14 9-8 9-3 C6 3-5 3-8-2 C-2 0 5-2 3-10Z", shade.Fade(0.42f), blur: 1.6f);
        easel.Line("M-1.5-20 L-1.8-9", skin.Lighter(0.55f).Fade(0.7f), 2.4f, blur: 1.2f);
        easel.Fill(Oval(-1, -5.5f, 2.8f, 2), skin.Lighter(0.7f).Fade(0.8f), blur: 1);
        easel.BothSides(_ => easel.Line("M7-6.5 C10-3 8.5-.5 5.5-1 C3.5-1.4 3 1 0 1", shade.Fade(0.85f), 1.2f));
    }

    void Mouth()
    {
        var lips = woman ? skin.Mix(0xC4173A, 0.75f) : skin.Mix(0x9E3434, 0.45f);
        using var placed = easel.At(0, 126, woman ? 0.95f : 1);
        easel.Fill(Oval(0, 11, 7, 1.6f), shade.Fade(0.35f), blur: 1.5f);
        // A grin is painted as lips, dark gap and teeth clipped to the gap, and returns before the
        // closed mouth is drawn.
        if (sitter.Has(Details.Grin))
        {
            Contour gap = "M-14-1.5 Q0 1.5 14-1.5 C10 10.5-10 10.5-14-1.5Z";
            easel.Fill(woman ? "M-16-2.5 Q-5-3.5 0-2 Q5-3.5 16-2.5 C12 15.5-12 15.5-16-2.5Z" : "M-15-2 Q0 0 15-2 C11 14-11 14-15-2Z", lips);
            easel.Fill(gap, 0x4A0F18);
            using var inside = easel.Clip(gap);
            easel.Fill("M-14-3 H14 V1 Q0 8-14 1Z", Pigment.Across(0xCFC2BB, 0xFFFFFF, 0xFFFFFF, 0xCFC2BB));
            return;
        }

        easel.Fill("M-13-.5 Q0 3 13-.5 C8 10.5-8 10.5-13-.5Z", Pigment.Down(lips, lips.Lighter(0.15f)));
        easel.Fill(woman ? "M-13-.5 Q-5-4 0-1.8 Q5-4 13-.5 Q0 5-13-.5Z" : "M-13-.5 Q0-1 13-.5 Q0 5-13-.5Z", lips.Darker(0.15f));
        easel.Line("M-14-1.4 Q0 6 14-1.4", lips.Darker(0.55f), 1.2f);
        easel.Fill(Oval(-2, 4.8f, 3.6f, 0.9f), Hue.White.Fade(0.4f), blur: 0.6f);
    }
}
