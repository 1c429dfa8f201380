/*
 * Paints hair in four passes that Bust interleaves with the head and the hat: Behind before the
 * clothes, Whiskers on the bare skin, Moustache over the finished mouth, and InFront just before
 * the hat goes on. Most shapes end in Lock, which fills them and draws strands, while Curls builds
 * its mass from small discs. Fringe adds a shadow on the face and trims the crown under a hat. The
 * random numbers have fixed seeds, so a sitter's strands and curls fall the same way at each
 * painting.
 */
using static Zelk.Content.Contour;

namespace Zelk.Content;

/// <summary>The hair and beard of a <see cref="Bust"/>.</summary>
sealed class HairPainter(Easel easel, Sitter sitter)
{
    readonly Hue hue = sitter.Hair.Hue;
    /// <summary>
    /// A headscarf hides the loose hair of Waves and the knot of Bun. In front, covered Waves then
    /// fall through to the plain parting.
    /// </summary>
    readonly bool covered = sitter.Costume.Hat == Hat.Headscarf;

    public void Behind()
    {
        switch (sitter.Hair.Style)
        {
            case Hairstyle.Waves when !covered:
                var fall = Symmetric("M0 36 C36 34 52 60 52 92 C52 112 66 122 62 142 C60 156 72 166 62 186 L0 190Z");
                Lock(fall, partX: 0, partY: 30, hue.Darker(0.15f));
                break;
            case Hairstyle.Bob:
                Lock(Symmetric("M0 36 C38 34 54 62 55 100 C57 126 52 146 30 148 L0 146Z"), partX: 0, partY: 30, hue.Darker(0.15f));
                break;
            case Hairstyle.Bun when !covered:
                Lock(Oval(0, 32, 22, 17), partX: 0, partY: 52, hue);
                break;
            case Hairstyle.Curls:
                var reach = sitter.Has(Details.Woman) ? 52 : 38;
                // A dark ground, so that no background shows between the curls.
                easel.Fill(Oval(0, 82, reach, reach), hue.Darker(0.3f));
                Curls(centreY: 82, reach, reach, spread: sitter.Has(Details.Woman) ? 2.5f : 1.6f, size: reach / 4f);
                break;
        }
    }

    public void InFront()
    {
        switch (sitter.Hair.Style)
        {
            case Hairstyle.Cropped:
                Fringe(Symmetric("M0 37 C30 36 46 54 41 92 L37 102 L35 84 C30 78 33 68 27 63 Q14 60 0 62Z"), partX: -8, partY: 66);
                break;
            case Hairstyle.Quiff:
                Fringe(
                    """
                    M-37 102 L-41 90 C-48 66-42 50-30 46 C-24 28 4 23 26 29 C46 36 49 64 41 90 L37 102 L35 84
                    C31 78 33 70 29 63 C12 72-10 68-23 59 C-32 64-30 76-35 84Z
                    """,
                    partX: -24,
                    partY: 58);
                break;
            case Hairstyle.Curls:
                // A dark base, then two rows of curls. The rows peak at y 47 and y 59, and the
                // lower is painted last so that it overlaps the upper.
                easel.Fill(Symmetric("M0 40 C30 40 42 60 39 90 L33 72 L0 62Z"), hue.Darker(0.2f));
                Curls(centreY: 84, radiusX: 36, radiusY: 37, spread: 1.35f, size: 10);
                Curls(centreY: 84, radiusX: 36, radiusY: 25, spread: 1.1f, size: 8);
                break;
            case Hairstyle.Receding:
                // Goes straight to Lock, since tufts at the temples need no shadow on the brow.
                easel.BothSides(_ => Lock("M29 56 C44 58 49 78 42 92 L37 104 L35 86 C35 74 34 66 29 56Z", partX: 24, partY: 50, hue));
                break;
            case Hairstyle.Waves when !covered:
                // Two unequal halves that overlap between x -12 and -10, so no skin shows along
                // the parting.
                Fringe("M-10 38 C-40 36-52 70-47 104 C-45 124-54 138-44 160 C-32 140-40 118-36 96 C-33 76-18 70-10 54Z", -10, 44);
                Fringe("M-12 38 C30 26 52 60 48 102 C46 124 56 140 46 164 C32 142 41 118 36 94 C28 74 0 74-12 52Z", -10, 44);
                break;
            case Hairstyle.Bob:
                Fringe(Symmetric("M0 36 C34 35 50 60 49 98 C50 120 46 136 33 143 C39 122 38 96 33 78 Q16 73 0 75Z"), partX: 0, partY: 34);
                break;
            default:
                // Takes in each style without a case above, among them Braids, whose plaits Parted
                // adds.
                easel.BothSides(_ => Parted());
                break;
        }
    }

    public void Whiskers()
    {
        // The beard follows a quarter of the turn, as it hangs from the jaw. The hole for the lips
        // and the goatee add the other 0.75, which brings them in line with the mouth.
        using var turned = easel.At(sitter.Face.Turn * 0.25f, 0);
        // The beard stands 5 wider than the jaw, so a jaw of 27 gives 32 at y 140.
        var jaw = sitter.Face.Jaw + 5;
        Contour Jawline(float chin) => Symmetric(Of($"""
            M0 119 C10 117 16 120 22 119 C32 116 35 106 37 96 L40 98
            C42 116 40 128 {jaw} 140 Q{jaw * 0.6f} {chin - 5} 0 {chin}Z
            """));
        var lips = Oval(sitter.Face.Turn * 0.75f, 129, 14, 8.5f);

        switch (sitter.Hair.Beard)
        {
            case Beard.Stubble:
                // The shape runs down to y 158, past the chin at 149. The clip holds stubble to
                // the skin, where a real beard may overhang.
                using (easel.Clip(FacePainter.Outline(sitter.Face)))
                {
                    easel.Fill(Jawline(chin: 158) - lips, hue.Fade(0.3f), blur: 1.8f);
                }

                break;
            case Beard.Goatee:
                var tuft = Symmetric("M0 137 Q8 140 13 134 L16 124 L19 126 C20 144 12 152 0 160Z");
                Lock(tuft.Moved(sitter.Face.Turn * 0.75f, 0), partX: 0, partY: 110, hue);
                break;
            case Beard.Trimmed:
                Lock(Jawline(chin: 159) - lips, partX: 0, partY: 96, hue);
                break;
            case Beard.Long:
                // The lips are subtracted last because the added length starts at y 136 and would
                // otherwise close the bottom of the mouth's hole, which reaches 137.5.
                var beard = Jawline(chin: 160) + Symmetric("M0 136 H34 C36 160 18 178 0 188Z") - lips;
                easel.Shadow(beard, drop: 3);
                Lock(beard, partX: 0, partY: 96, hue);
                break;
        }
    }

    public void Moustache()
    {
        // Every other beard brings a moustache. Handlebar has no case in Whiskers, so this is all
        // it paints.
        if (sitter.Hair.Beard is Beard.None or Beard.Stubble)
        {
            return;
        }

        Contour half = sitter.Hair.Beard is Beard.Handlebar or Beard.Long
            ? "M0 119 C8 114 14 120 21 121 C26 122 29 119 30 114 C33 126 22 131 12 128 Q4 127 0 123.5Z"
            : "M0 118.5 C8 115.5 18 119 21 129 C14 126 6 127 0 124Z";
        using var turned = easel.At(sitter.Face.Turn, 0);
        easel.BothSides(_ => easel.Solid(half, hue, depth: 1.6f));
    }

    void Parted()
    {
        Fringe("M0 39 C30 37 46 58 42 96 L37 104 C36 80 14 76 0 56Z", partX: 0, partY: 46);
        if (sitter.Hair.Style != Hairstyle.Braids)
        {
            return;
        }

        // Counts down from the lowest lobe at y 184 to the highest at 112, so that each overlaps
        // the one beneath. Odd lobes sit 4 further out and tilt the other way, which makes the
        // weave.
        for (var plait = 9; plait >= 0; plait--)
        {
            using var placed = easel.At(40 + plait * 0.4f + plait % 2 * 4, 112 + plait * 8, degrees: plait % 2 == 0 ? -32 : 32);
            easel.Solid(Oval(0, 0, 6.5f, 10), hue.Lighter(0.05f), depth: 2.5f);
        }
    }

    void Fringe(Contour shape, float partX, float partY)
    {
        // The shadow is the hair's own shape moved down by 3, clipped to the face so that it does
        // not darken the background.
        using (easel.Clip(FacePainter.Outline(sitter.Face)))
        {
            easel.Fill(shape.Moved(0, 3), FacePainter.ShadeOf(sitter.Face.Skin).Fade(0.6f), blur: 2.5f);
        }

        // Under a hat the crown of the hair must not show round the brim.
        var hatted = sitter.Costume.Hat is not (Hat.None or Hat.Tiara or Hat.Pillbox or Hat.Beret or Hat.CoinVeil or Hat.Headscarf);
        // The rectangle removes hair above y 60. The hats listed above keep it, and a hat added to
        // the enum is cut unless it is listed too.
        Lock(hatted ? shape - Rect(-70, 0, 140, 60) : shape, partX, partY, hue);
    }

    /// <summary>A mass of hair whose strands fan out from a parting and bend downwards.</summary>
    void Lock(Contour shape, float partX, float partY, Hue colour)
    {
        var sheen = colour.Mix(0xFFE2BE, 0.42f);
        easel.Solid(shape, colour, depth: 3.5f);
        using var inside = easel.Clip(shape);
        // The tone and width of each strand are drawn in turn from this one sequence, so an extra
        // draw changes all the strands after it.
        var random = new Random(7);
        // Nearly a full circle in 73 strands.
        for (var angle = -3.1f; angle < 3.1f; angle += 0.085f)
        {
            var (sine, cosine) = MathF.SinCos(angle);
            // The 78 added to the end bends strands downwards. At angle 0 one falls straight for
            // 148; near the ends of the range it rises towards -52 and comes back to end 8 below
            // the parting.
            var strand = Of($"M{partX} {partY} q{sine * 62} {cosine * 52} {sine * 66} {cosine * 70 + 78}");
            var tone = random.Next(2) == 0 ? sheen.Fade(0.36f) : colour.Darker(0.6f).Fade(0.36f);
            easel.Line(strand, tone, 0.5f + random.NextSingle());
        }

        easel.Line("M-34 62 Q-22 40 10 44", sheen.Fade(0.45f), 6, blur: 3.5f);
    }

    /// <summary>
    /// Curls are spaced evenly by angle, from -spread to +spread in radians about the top of an
    /// ellipse. A spread of 1.6 with radius 38 and size 9.5 gives 10.88, cut to a count of 10, and
    /// the loop paints 11 because both ends are included.
    /// </summary>
    void Curls(float centreY, float radiusX, float radiusY, float spread, float size)
    {
        var random = new Random(3);
        var count = (int)(spread * radiusX / size * 1.7f);
        for (var curl = 0; curl <= count; curl++)
        {
            var (sine, cosine) = MathF.SinCos(spread * (2f * curl / count - 1));
            using var placed = easel.At(sine * radiusX, centreY - cosine * radiusY, size / 10 * (0.85f + random.NextSingle() * 0.3f));
            easel.Solid(Disc(0, 0, 10), hue, depth: 3);
            // Turned after the disc is painted, so the strand varies while the disc's shading
            // keeps its direction.
            using var turned = easel.At(0, 0, degrees: random.Next(120));
            easel.Line("M-5 3 C-8-6 5-8 5-1 C5 3-1 3-1 0", hue.Mix(0xFFE2BE, 0.35f).Fade(0.6f), 1.2f);
        }
    }
}
