/*
 * Paints a gift, prize wheel, cards, market stall, calendar, scroll, hourglass and lantern in grid
 * coordinates. Icons.Illustration calls each method once the grid is set, and the methods share
 * nothing but the metal tone. Parts are painted from back to front, and later parts often hide the
 * raw ends of earlier ones, so reordering calls exposes seams.
 */
using SkiaSharp;
using static Zelk.Content.Palette;
using static Zelk.Content.Shapes;

namespace Zelk.Content;

/// <summary>Everyday things of the palace, on the 100 x 100 grid.</summary>
static class Wares
{
    static readonly Tone Metal = Tone.Gold;

    public static void Gift(SKCanvas canvas, Tone paper)
    {
        var body = Rounded(new Box(15, 46, 70, 48), 5);
        canvas.Emboss(body, paper, 2, paper.Enamel);
        canvas.StarTiling(body, paper.Light.Alpha(0.4f), 23);
        canvas.Emboss(Rectangle(new Box(42, 48, 16, 46)), Metal, 1.4f);
        // The shadow that the lid throws on the box. It starts at y = 50, just under the lid's
        // lower edge at 51, so no gap shows between them.
        canvas.Fill(new Box(15, 50, 70, 7), Brush.Down(Black.Alpha(0.5f), Black.Alpha(0)));
        canvas.BothSides(50, () =>
        {
            canvas.Emboss(Svg("M50 33C42 8 22 0 19 16C17 29 34 34 50 33Z"), Metal, 1.8f);
            canvas.Fill("M44 29C37 19 29 15 28 20C28 25 36 28 44 29Z", Bronze);
        });
        canvas.Emboss(Rounded(new Box(9, 33, 82, 18), 4), paper, 2, paper.Enamel);
        canvas.Emboss(Rectangle(new Box(41, 33, 18, 18)), Metal, 1.4f);
        // The knot comes last to cover the point where the two loops meet.
        canvas.Emboss(Circle(50, 29, 7.5f), Metal, 1.6f);
    }

    public static void Wheel(SKCanvas canvas)
    {
        var disc = Box.Around(50, 53, 78);
        // Eight wedges of 45 degrees fill the circle. Another count needs other angles in the
        // loop, and neighbours, the last and first included, should differ in colour.
        Tone[] wedges = [Tone.Ruby, Tone.Cream, Tone.Azure, Tone.Gold, Tone.Violet, Tone.Cream, Tone.Mint, Tone.Gold];
        // The clip rounds off the wedges and must end before the frame, which reaches outside the
        // disc.
        using (canvas.Clipped(Oval(disc)))
        {
            for (var wedge = 0; wedge < wedges.Length; wedge++)
            {
                // The wedges are triangles with straight outer sides, so their corners go out to
                // 1.2 radii. The middle of such a side then lies at 1.2 * cos 22.5 = 1.11 radii,
                // still beyond the rim; at 1.0 it would be 0.92 and leave gaps.
                var shape = Polygon(disc.Centre, OnOval(disc, wedge * 45 - 22.5f, 1.2f), OnOval(disc, wedge * 45 + 22.5f, 1.2f));
                // Laying the brush over the whole disc centres the gradient on the hub and not on
                // each wedge.
                canvas.Fill(shape, Brush.Radial(wedges[wedge].Light, wedges[wedge].Body).Over(disc));
                canvas.Stroke(shape, Bronze, 1.2f);
            }
        }

        canvas.InnerGlow(Oval(disc), Black.Alpha(0.6f), 4);
        canvas.Frame(Oval(disc.Inset(-1)), 9);
        // The bulb is drawn around 0 0 because the origin is moved to each place along the rim.
        canvas.Along(Oval(disc.Inset(-1)), spacing: 21, scale: 1, () => canvas.Emboss(Circle(0, 0, 2), Tone.Cream, 0.7f));
        canvas.Emboss(Star(disc.Scaled(0.3f)), Metal, 1.6f);
        canvas.Emboss(Svg("M50 27L41 9Q50 -2 59 9Z"), Tone.Ruby, 1.8f);
    }

    public static void Cards(SKCanvas canvas)
    {
        foreach (var (suit, ink, degrees) in new[] { (Icon.Club, Navy, -22), (Icon.Heart, Ruby, 0), (Icon.Spade, Navy, 22) })
        {
            // Given relative to the pivot at 50 98. The lower edge is at -88 + 66 = -22, so the
            // cards fan out around a point below themselves, like cards held in a hand.
            var card = new Box(-23, -88, 46, 66);
            using var fanned = canvas.Placed(new SKPoint(50, 98), degrees, scale: 0.89f);
            canvas.Shadow(Rounded(card, 5), 1.5f, 1, 0.45f);
            canvas.Emboss(Rounded(card, 5), Tone.Cream, 1.2f, Brush.Down(White, Cream));
            // The suits take the bare outline from Glyphs and a flat fill, so they look printed
            // and not embossed.
            canvas.Fill(Glyphs.Outline(suit, Box.Around(card.X + 9, card.Y + 11, 12)), ink);
            canvas.Fill(Glyphs.Outline(suit, card.Scaled(0.58f).Offset(0, 3)), ink);
        }
    }

    public static void Bazaar(SKCanvas canvas)
    {
        canvas.Emboss(Rectangle(new Box(14, 36, 72, 54)), Tone.Cream, 1.8f);
        canvas.Emboss(Arch(new Box(31, 50, 38, 40)), Tone.Navy, 1.4f);
        canvas.Icon(Icon.Coin, Box.Around(50, 74, 24));
        canvas.Emboss(Rounded(new Box(8, 87, 84, 8), 3), Metal, 1.4f);
        for (var stripe = 0; stripe < 5; stripe++)
        {
            // Each stripe widens from 12.8 at the top to 18.4 at the hem, so five run from 18 to
            // 82 above and from 4 to 96 below. Stripe 2 spans 43.6 to 56.4 and 40.8 to 59.2, both
            // centred on 50. The 9.2 in the arc is half the hem width, so change them together.
            var (top, hem) = (18 + stripe * 12.8f, 4 + stripe * 18.4f);
            var cloth = stripe % 2 == 0 ? Tone.Ruby : Tone.Cream;
            canvas.Emboss(Trace($"M{top} 14h12.8L{hem + 18.4f} 38a9.2 10 0 0 1 -18.4 0Z"), cloth, 1.1f, cloth.Enamel);
        }

        // The rail hides the upper edges of the stripes at y = 14.
        canvas.Emboss(Rounded(new Box(14, 8, 72, 8), 4), Metal, 1.4f);
    }

    public static void Calendar(SKCanvas canvas)
    {
        canvas.Emboss(Rounded(new Box(10, 14, 80, 80), 10), Tone.Cream, 2);
        canvas.Emboss(Svg("M10 38V24Q10 14 20 14H80Q90 14 90 24V38Z"), Tone.Ruby, 1.8f);
        canvas.BothSides(50, () => canvas.Emboss(Pill(new Box(26, 5, 9, 21)), Metal, 1.4f));
        canvas.Icon(Icon.Check, Box.Around(50, 65, 42), Tone.Mint);
    }

    public static void Scroll(SKCanvas canvas)
    {
        canvas.Emboss(Rectangle(new Box(19, 14, 62, 72)), Tone.Cream, 1.6f);
        canvas.Stroke("M30 33H70M30 45H70M30 57H52", Bronze.Alpha(0.7f), 4);
        // The rollers cover y 6 to 19 and 81 to 94, which hides the sheet's ends at 14 and 86. The
        // metal rod goes under the paper roll and sticks out 9 units on each side.
        foreach (var y in (float[])[6, 81])
        {
            canvas.Emboss(Pill(new Box(6, y + 3, 88, 7)), Metal, 1.4f);
            canvas.Emboss(Rounded(new Box(15, y, 70, 13), 5), Tone.Cream, 1.6f);
        }

        canvas.Emboss(Rosette(Box.Around(68, 69, 28), petals: 10), Tone.Ruby, 1.4f);
        canvas.Fill(Star(Box.Around(68, 69, 12)), Gold);
    }

    public static void Hourglass(SKCanvas canvas)
    {
        var glass = Svg("M26 14H74C76 38 56 44 55 50C56 56 76 62 74 86H26C24 62 44 56 45 50C44 44 24 38 26 14Z");
        canvas.Fill(glass, Brush.Across(Mist.Alpha(0.6f), Azure.Alpha(0.25f), Mist.Alpha(0.5f)));
        // Upper sand, a stream 2 units wide and the lower heap form one contour, painted before
        // the glass outline so that the highlight lies over it.
        canvas.Fill("M32 29H68Q62 41 51 48V68Q66 74 71 86H29Q34 74 49 68V48Q38 41 32 29Z", Metal.Enamel);
        canvas.Stroke(glass, White.Alpha(0.8f), 2);
        // The two caps hide the flat ends of the glass at y = 14 and 86.
        canvas.Emboss(Rounded(new Box(17, 5, 66, 11), 4), Metal, 1.6f);
        canvas.Emboss(Rounded(new Box(17, 84, 66, 11), 4), Metal, 1.6f);
    }

    public static void Lantern(SKCanvas canvas, Tone glass)
    {
        var body = Svg("M33 35H67L74 52L64 78H36L26 52Z");
        canvas.Stroke(Circle(50, 7, 4), OldGold, 2);
        // White in the middle passing to shade outside makes the glass look lit from within.
        canvas.Fill(body, Brush.Radial(0.5f, 0.55f, 0.62f, White, glass.Light, glass.Body, glass.Shade));
        canvas.Stroke(body, Bronze, 2.6f);
        canvas.Stroke("M43 35L40 52L44 78M57 35L60 52L56 78M26 52H74", Bronze.Alpha(0.85f), 1.6f);
        // The cap and the base below overlap the body's ends at y = 35 and 78 by a unit, which
        // hides its outline there.
        canvas.Emboss(Svg("M30 36C30 20 46 22 50 10C54 22 70 20 70 36Z"), Metal, 1.4f);
        canvas.Emboss(Svg("M34 77H66Q62 87 53 88L50 97L47 88Q38 87 34 77Z"), Metal, 1.4f);
    }
}
