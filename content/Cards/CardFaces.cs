/*
 * Draws the face of one card, and lends its paper, frame and fit to the other card painters. Draw
 * maps the card's units to the box, lays the paper, then picks one of three centres by rank: a
 * medallion, a court figure or counted pips. The index goes on last, once upright and once turned
 * about the middle. Fit changes the canvas until its result is disposed, so a caller holds it
 * while painting.
 */
using SkiaSharp;
using static Zelk.Content.Contour;

namespace Zelk.Content;

/// <summary>The faces of the deck, drawn about the card's middle on a card 100 wide.</summary>
public static class CardFaces
{
    public const float Width = 100;
    public const float Height = 142;
    public const int Jack = 11;
    public const int Ace = 14;

    /// <summary>In a full fan only the left quarter of a card shows, so the index keeps within it.</summary>
    const float IndexX = -36;
    /// <summary>
    /// Centred on -36, this spans -46.25 to -25.75, within the left quarter, which ends at -25.
    /// </summary>
    const float IndexWidth = 20.5f;
    const float IndexHeight = 20;
    const float PipColumn = 11.6f;

    static readonly SKTypeface IndexType = SKTypeface.FromStream(typeof(CardFaces).Assembly.GetManifestResourceStream("Roboto-Bold"));

    /// <summary>For ranks 2 to 10, the heights of the pips in both side columns and in the middle one.</summary>
    static readonly (float[] Sides, float[] Middle)[] PipRows =
    [
        ([], [-34, 34]),
        ([], [-40, 0, 40]),
        ([-42, 42], []),
        ([-42, 42], [0]),
        ([-44, 0, 44], []),
        ([-48, 0, 48], [-24]),
        ([-48, 0, 48], [-24, 24]),
        ([-50, -21, 21, 50], [0]),
        ([-52, -13, 13, 52], [-32.5f, 32.5f]),
    ];

    /// <summary>The frame of a card's picture, which steps round the two corner indices and sets them apart from the pips.</summary>
    public static Contour Frame => "M-23-66 H41 Q45-66 45-62 V17 H27 Q23 17 23 21 V66 H-41 Q-45 66-45 62 V-17 H-27 Q-23-17-23-21Z";

    /// <summary>
    /// The inset of 0.6 leaves room for the outer half of Paper's 0.9 outline, so 0.15 stays free
    /// at the edge and the line does not run into the next card of an atlas.
    /// </summary>
    public static Contour Blank => Rect(-Width / 2 + 0.6f, -Height / 2 + 0.6f, Width - 1.2f, Height - 1.2f, corner: 8);

    /// <summary>Stretches the card's own units over a box until the result is disposed.</summary>
    public static IDisposable Fit(SKCanvas canvas, SKRect box)
    {
        // Saved before the two changes below, so that disposing puts the old matrix back. Width
        // and height scale apart, so a box that is not 100:142 distorts the card.
        var saved = new SKAutoCanvasRestore(canvas);
        canvas.Translate(box.MidX, box.MidY);
        canvas.Scale(box.Width / Width, box.Height / Height);
        return saved;
    }

    public static void Paper(Easel easel)
    {
        easel.Fill(Blank, Pigment.Slant(0xFFFFFE, 0xFFFCF3, 0xF5ECD8));
        easel.Line(Blank, 0xA89A80, 0.9f);
    }

    /// <summary>Ranks run from 2 to 14, the ace.</summary>
    public static void Draw(SKCanvas canvas, SKRect box, int suit, int rank)
    {
        var easel = new Easel(canvas);
        using var placed = Fit(canvas, box);
        Paper(easel);
        // The ace must be tested first, since 14 also passes the test for court cards.
        if (rank == Ace)
        {
            Medallion(easel, suit);
        }
        else if (rank >= Jack)
        {
            CourtFigures.Draw(easel, suit, rank - Jack);
        }
        else
        {
            CountedPips(easel, suit, rank);
        }

        easel.Around(2, () => Index(easel, suit, rank));
    }

    static void Index(Easel easel, int suit, int rank)
    {
        using var font = new SKFont(IndexType, IndexHeight * 1.4f);
        // The font size is 28, so the 0 of a ten is moved 12.88 to the right. Above ten, rank - 11
        // picks the letter: 13 gives K.
        var letters = rank switch
        {
            10 => Glyph(font, "1") + Glyph(font, "0").Moved(font.Size * 0.46f, 0),
            < 10 => Glyph(font, $"{rank}"),
            _ => Glyph(font, "JQKA".Substring(rank - Jack, 1)),
        };
        using (easel.At(IndexX, -64 + IndexHeight))
        {
            // Narrows letters wider than 20.5 and never stretches the others: a width of 25 would
            // scale by 0.82. As the next line centres them on x = 0, they shrink evenly about the
            // index column.
            easel.Canvas.Scale(Math.Min(1, IndexWidth / letters.Bounds.Width), 1);
            easel.Fill(letters.Moved(-letters.Bounds.MidX, 0), Pips.Ink(suit));
        }

        // Outside the block above, so the squeeze does not touch the pip.
        Pips.Draw(easel, suit, IndexX, -29.3f, height: 18);
    }

    static Contour Glyph(SKFont font, string letter) => new(font.GetTextPath(letter, SKPoint.Empty));

    static void CountedPips(Easel easel, int suit, int rank)
    {
        easel.Fill(Frame, Pips.Ground(suit).Fade(0.42f));
        easel.Line(Frame, 0xD2AA55, 0.6f);
        easel.Around(2, () => easel.Fill(Star(36, -57, 4.5f) - Star(36, -57, 3.3f) + Disc(36, -57, 1.2f), 0xD2AA55));

        var (sides, middle) = PipRows[rank - 2];
        var height = rank switch
        {
            <= 3 => 32,
            <= 8 => 21,
            _ => 19.5f,
        };
        // A side height counts twice and a middle one once: a seven has 3 * 2 + 1. Pips below the
        // middle are then turned upside down, while one at exactly 0 stays upright.
        var places = sides.SelectMany(y => new[] { (X: -PipColumn, Y: y), (X: PipColumn, Y: y) }).Concat(middle.Select(y => (X: 0f, Y: y)));
        foreach (var (x, y) in places)
        {
            using var placed = easel.At(x, y, degrees: y > 0 ? 180 : 0);
            Pips.Draw(easel, suit, 0, 0, height);
        }
    }

    static void Medallion(Easel easel, int suit)
    {
        var ink = Pips.Ink(suit);
        Hue gold = 0xC8952E;
        using var placed = easel.At(0, 0, 0.98f);
        easel.Around(2, () =>
        {
            easel.Gilded(Symmetric("M0-60 C2-54 9-52 8-46 C7-42 2-42 1.5-36 H0Z"), depth: 0.8f);
            easel.Fill(Symmetric("M0-53 Q5-47 0-43.5Z"), ink);
            easel.BothSides(_ => easel.Line("M2-37 C8-46 20-44 17-38 C15-35 11-38 14-40", gold, 0.9f));
        });
        // The leaves' feet at 29 lie under the disc of radius 30, which therefore has to follow
        // them.
        easel.Around(16, () => easel.Gilded(Symmetric("M0-36 C2-33 6-33 6-29 H0Z"), depth: 0.7f));
        easel.Fill(Disc(0, 0, 30), Pigment.Radial(0xFFFFFF, 0xFFFAEA, 0xF8E7BA));
        easel.Line(Disc(0, 0, 30), gold, 1);
        easel.Beads(Disc(0, 0, 27.6f), ink.Fade(0.75f), 1.1f, spacing: 2.71f);

        var pip = Pips.Shape(suit, 0, suit == Pips.Hearts ? 2 : -1.5f, height: 42);
        easel.Shadow(pip, drop: 1, opacity: 0.3f);
        easel.Solid(pip, ink, depth: 1.6f);
        easel.Line(pip, gold, 0.7f);
        easel.Beads(Disc(0, -1, 8), Hue.Gold, 1, spacing: 3.14f);
        easel.Gilded(Star(0, -1, 6, waist: 0.5f), depth: 0.6f);
    }
}
