/*
 * Paints headwear in three passes: Behind for what hangs at the back, before hair and clothes;
 * UnderChin for cloth that lies over the clothes but beneath the head; and OnTop for the hat
 * itself, over the hair. Some hats need two passes whose shapes must agree, such as the hood with
 * its lining and the headscarf with its wrap. The painter knows the costume and not the face, so
 * hats have one size and Bust stretches them with the head. Most of the colour comes from the
 * costume's accent.
 */
using static Zelk.Content.Contour;

namespace Zelk.Content;

/// <summary>The headwear of a <see cref="Bust"/>.</summary>
sealed class HatPainter(Easel easel, Costume costume)
{
    /// <summary>
    /// The right half of the hood, shared by the dark lining in Behind and the cloth in Hood, so
    /// that the two edges coincide.
    /// </summary>
    const string HoodOutline = "M0 16 C30 26 58 56 60 108 C61 140 62 160 34 168 H0Z";

    /// <summary>
    /// The accent also colours a robe's front and a gown's bodice, so those match the hat.
    /// </summary>
    readonly Hue hue = costume.Accent;

    public void Behind()
    {
        if (costume.Hat is Hat.CoinVeil or Hat.Tiara)
        {
            // Hangs to y 215, below the shoulders at 170. The clothes are painted afterwards and
            // cover the part behind them.
            var veil = Symmetric("M0 30 C40 28 56 56 60 96 C63 130 80 160 84 215 H0Z");
            easel.Solid(veil, hue, depth: 7);
            easel.Embroider(veil, Weave.Blossoms, Hue.Cream.Fade(0.55f), step: 17);
            easel.Wire(veil, 1.8f);
        }

        if (costume.Hat == Hat.Hood)
        {
            // The inside of the hood, left visible around the face by the opening that Hood cuts.
            easel.Fill(Symmetric(HoodOutline), hue.Darker(0.7f));
        }

        if (costume.Hat == Hat.Helmet)
        {
            var mail = Symmetric("M0 60 H44 C52 100 54 130 62 166 H0Z");
            easel.Solid(mail, 0x74839C, depth: 6);
            easel.Embroider(mail, Weave.Scales, 0x202A40, step: 8);
        }
    }

    public void UnderChin()
    {
        if (costume.Hat == Hat.Headscarf)
        {
            // Its upper part is covered by the head, which is painted next, so the cloth seems to
            // pass beneath the chin.
            Cloth("M-46 118 C-56 150-62 166-48 178 C-20 200 30 198 52 174 C62 164 54 146 46 118Z", Weave.Paisley);
            easel.Line("M44 140 C30 170-10 180-50 166 M50 160 C30 184 0 190-26 186", hue.Darker(0.6f).Fade(0.6f), 2.4f, blur: 1.2f);
        }
    }

    public void OnTop()
    {
        // Hats without an entry, None among them, give null and paint nothing here.
        Action? paint = costume.Hat switch
        {
            Hat.Crown => Crown,
            Hat.TallCrown => TallCrown,
            Hat.Tiara => Tiara,
            Hat.Turban => Turban,
            Hat.FeltCap => FeltCap,
            Hat.Fedora => Fedora,
            Hat.Hood => Hood,
            Hat.Fur => Fur,
            Hat.Helmet => Helmet,
            Hat.Beret => Beret,
            Hat.Pillbox => Pillbox,
            Hat.Headscarf => Headscarf,
            Hat.CoinVeil => CoinBand,
            _ => null,
        };
        paint?.Invoke();
    }

    void Crown()
    {
        easel.Solid(Symmetric("M0 24 C26 24 40 36 40 62 H0Z"), hue, depth: 6);
        easel.Gilded(Symmetric("M0 14 Q6 34 14 42 Q22 36 26 20 Q28 38 36 44 Q44 40 50 27 L42 66 H0Z"), depth: 3);
        // Three tiny strokes, each placed 1 above a point of the crown, whose tips are at 0 14, 26
        // 20 and 50 27. Move a tip and its pearl together.
        easel.BothSides(_ => easel.Beads("M0 13 h.1 M26 19 h.1 M50 26 h.1", Hue.Cream, 7, spacing: 9));
        easel.Gem(0, 42, 5.5f, hue);
        // The band comes last because it hides the lower edge of the crown at y 66.
        JewelledBand();
    }

    void TallCrown()
    {
        var drum = Symmetric("M0 12 Q26 12 47 22 L41 66 H0Z");
        easel.Solid(drum, hue, depth: 6);
        easel.Embroider(drum, Weave.Lattice, Hue.Cream, step: 14);
        easel.Wire("M-47 22 Q0 2 47 22", 5);
        easel.Gilded(Symmetric("M0 26 L9 44 L18 38 L24 50 L33 44 L37 54 L44 50 L42 66 H0Z"));
        easel.Gem(0, 46, 5, Hue.Turquoise);
        JewelledBand();
    }

    void Tiara()
    {
        easel.Gilded(Symmetric("M0 14 C10 24 12 32 10 40 C16 34 20 30 24 26 C28 34 28 40 26 45 C32 42 38 40 43 39 L39 62 Q20 52 0 53Z"));
        easel.Beads("M-37 58 Q0 42 37 58", Hue.White, 4, spacing: 5.5f);
        easel.Gem(0, 34, 5, Hue.Ruby);
        easel.BothSides(_ => easel.Gem(21, 40, 3, Hue.Turquoise));
        // A short chain from the rim down to the pendant at y 69.
        easel.Line("M0 53 V66", Hue.Gold, 1.4f);
        easel.Gem(0, 69, 2.4f, Hue.Ruby);
    }

    void Turban()
    {
        easel.Shadow(Oval(0, 66, 38, 10), drop: 3);
        easel.Solid(Oval(0, 40, 40, 23), hue.Darker(0.1f), depth: 5);
        // From the top fold, raised by 24, down to the one at the brow, so that each lower fold
        // overlaps the one above.
        for (var fold = 2; fold >= 0; fold--)
        {
            using var raised = easel.At(0, -fold * 12, 1);
            // The folds narrow towards the top: the first width is 48, 46 and 40 for folds 0, 1
            // and 2. The path starts at x -8, past the middle, so the two sides cross.
            var wrap = Of($"M-8 66 C10 46 32 42 {48 - fold * fold * 2} 52 C{58 - fold * 3} 62 48 80 39 86 C32 74 14 70-8 66Z");
            // One half of the middle fold takes the colour of the clothes, the rest the accent.
            easel.BothSides(side => easel.Solid(wrap, fold == 1 && side > 0 ? costume.Cloth : hue, depth: 4));
        }

        easel.Solid("M0 54 C-12 36-6 14 16 8 C8 20 12 38 0 54Z", 0xFFFFFF, depth: 2);
        easel.Gilded(Star(0, 57, 11));
        easel.Gem(0, 57, 5, Hue.Ruby);
    }

    void FeltCap()
    {
        var cap = Symmetric("M0 22 C30 22 46 42 42 72 Q20 62 0 62Z");
        easel.Shadow(cap, drop: 3);
        easel.Solid(cap, hue, depth: 8);
        easel.Beads("M-39 65 Q0 48 39 65", hue.Lighter(0.4f), 1.5f, spacing: 4);
    }

    void Fedora()
    {
        Contour brim = "M-66 66 C-56 52 56 48 68 60 C60 76-46 80-66 66Z";
        // The two rectangles take away the shadow beyond x -38 and 38, where the brim hangs over
        // the background and not the face.
        easel.Shadow(brim - Rect(-80, 40, 42, 50) - Rect(38, 40, 42, 50), drop: 5);
        easel.Solid(brim, hue, depth: 3);
        easel.Solid("M-39 62 C-38 40-32 22-20 21 Q0 29 18 20 C32 21 38 40 39 60 Q0 70-39 62Z", hue, depth: 6);
        // The ribbon repeats the lower edge of the crown above it, so the two paths must change
        // together.
        easel.Solid("M-38 50 Q0 58 38 48 L39 60 Q0 70-39 62Z", 0x8E1B2E, depth: 2);
    }

    void Hood()
    {
        var opening = Symmetric("M0 50 C24 56 42 76 44 110 C45 130 42 150 34 170 H0Z");
        // With the opening cut out, the cloth can be painted after the face and still leave it
        // visible.
        var hood = Symmetric(HoodOutline) - opening;
        easel.Shadow(hood, drop: 3, opacity: 0.5f);
        easel.Solid(hood, hue, depth: 7);
        easel.Embroider(hood, Weave.Stars, Hue.Cream.Fade(0.25f), step: 19);
        easel.BothSides(_ => easel.Wire("M0 50 C24 56 42 76 44 110 C45 130 42 150 35 166", 2.2f));
        easel.Gilded(Star(0, 42, 6), depth: 1);
    }

    void Fur()
    {
        var hat = Symmetric("M0 20 Q30 19 44 26 C50 40 49 60 44 76 Q22 68 0 69Z");
        easel.Shadow(hat, drop: 3);
        // Beads along the edge give the fur a lumpy outline, and the fill then covers their inner
        // halves.
        easel.Beads(hat, hue.Darker(0.15f), 7, spacing: 5);
        easel.Fill(hat, Pigment.Across(hue.Lighter(0.1f), hue.Lighter(0.15f), hue, hue.Darker(0.35f)));
        var random = new Random(5);
        // The same small tuft is stamped across the hat, each at an angle from the fixed seed, so
        // the pattern is irregular but repeatable.
        easel.Repeat(hat, step: 8, () =>
        {
            using var turned = easel.At(0, 0, degrees: random.Next(360));
            easel.Line("M-3 1 C-3-4 4-3 2 1", hue.Darker(0.5f).Fade(0.4f), 1.2f);
        });
    }

    void Helmet()
    {
        // The plume goes first so that the dome covers its root.
        easel.Solid("M0 24 C4 6 30 2 44 20 C30 14 14 18 0 24Z", hue, depth: 2);
        var dome = Symmetric("M0 12 C4 32 42 32 43 68 H0Z");
        easel.Fill(dome, Pigment.Steel);
        easel.Line(dome, 0x303B52, 1);
        easel.BothSides(_ => easel.Line("M1 24 Q20 40 20 60", Hue.Gold, 1.6f));
        JewelledBand();
    }

    void Beret()
    {
        Contour beret = "M-40 62 C-58 52-42 28-6 25 C30 22 62 40 56 58 C53 66 46 68 40 66 Q0 46-40 62Z";
        easel.Shadow(beret, drop: 2);
        // The stalk is drawn before the cap, which hides its lower end.
        easel.Line("M4 26 l3-7", hue.Darker(0.3f), 4);
        easel.Solid(beret, hue, depth: 6);
        easel.Gem(-26, 48, 3, Hue.Cream);
    }

    void Pillbox()
    {
        var cap = Symmetric("M0 26 Q24 26 36 36 L41 64 Q20 54 0 55Z");
        easel.Shadow(cap, drop: 2);
        Cloth(cap, Weave.Stars);
        easel.Wire("M-41 63 Q0 46 41 63 M-36 36 Q0 18 36 36", 2.6f);
    }

    void Headscarf()
    {
        var opening = Symmetric("M0 50 C22 52 37 72 37 98 C37 126 20 150 0 151Z");
        // The opening is cut from the scarf to leave the face free, and the same contour then
        // guides the wire around it.
        var scarf = Symmetric("M0 30 C36 29 53 58 52 98 C52 130 36 162 0 166Z") - opening;
        easel.Shadow(scarf, drop: 2, opacity: 0.35f);
        Cloth(scarf, Weave.Paisley);
        easel.Wire(opening, 1.8f);
    }

    void CoinBand()
    {
        Cloth(Symmetric("M0 32 C28 32 44 48 45 76 Q24 56 0 56Z"), Weave.Blossoms);
        easel.Wire("M-45 75 Q0 37 45 75", 3);
        for (var coin = -4; coin <= 4; coin++)
        {
            // The coins hang along a parabola a little below the wire: the middle one at y 62, the
            // outer ones at x -36.8 and 36.8 and y 75.6.
            easel.Gilded(Disc(coin * 9.2f, 62 + coin * coin * 0.85f, 4), depth: 1.2f);
        }
    }

    void JewelledBand()
    {
        Contour band = "M-43 60 Q0 50 43 60 L42 73 Q0 63-42 73Z";
        easel.Shadow(band, drop: 2);
        easel.Gilded(band);
        // The stones follow the band's curve. Its edges are at y 55 and 68 in the middle, hence
        // 61.5 there, and 64.7 for the outer pair at x -34 and 34. In C# -1 % 2 is -1, so
        // comparing with 0 keeps the colours alternating on both sides.
        for (var stone = -2; stone <= 2; stone++)
        {
            easel.Gem(stone * 17, 61.5f + stone * stone * 0.8f, 3, stone % 2 == 0 ? Hue.Ruby : Hue.Turquoise);
        }
    }

    /// <summary>
    /// The weave goes on after the shading, so the pattern stays visible over it.
    /// </summary>
    void Cloth(Contour shape, Weave weave)
    {
        easel.Solid(shape, hue, depth: 5);
        easel.Embroider(shape, weave, Hue.Cream.Fade(0.45f), step: 15);
    }
}
