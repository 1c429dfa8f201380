/*
 * Paints the wheel as four separate pieces, so that the rotor can be a picture of its own between
 * the fixed housing and the hub and pointer. Housing takes the rotor's box and draws outward from
 * it, while the other three fill the box they are given. Rotor works in passes through EachSector,
 * which moves the origin to the centre and turns the canvas; Sector, Edge and Prize therefore
 * measure from (0, 0) with negative y pointing to the rim.
 */
using SkiaSharp;
using Zelk.UiToolkit;
using static Zelk.Content.Palette;

namespace Zelk.Content;

/// <summary>The parts of the prize wheel. Prize i is centred 72 i degrees clockwise from the top, in every language.</summary>
static class PrizeWheel
{
    /// <summary>
    /// Five prizes of 72 degrees close the circle exactly, so this angle and the length of the
    /// prize table must change together.
    /// </summary>
    const float SectorDegrees = 72;
    const float RimWidth = 15;
    const int Lamps = 20;

    /// <summary>The prize table of the client. Experience has no icon: it is a medallion lettered "XP".</summary>
    static readonly (Icon? Picture, int Amount, Tone Tone)[] Prizes =
    [
        (Icon.CoinStack, 500, Tone.Ruby),
        (Icon.Ticket, 5, Tone.Azure),
        (Icon.CoinBag, 1000, Tone.Violet),
        (null, 15, Tone.Mint),
        (Icon.Tickets, 10, Tone.Turquoise),
    ];

    /// <summary>What stands still round the rotor: a rim set with lamps.</summary>
    public static void Housing(SKCanvas canvas, Box rotor)
    {
        // Half the rim's width outside the rotor is the middle of the rim, and the lamps are
        // strung along that line, 18 degrees apart.
        var rim = rotor.Inset(-RimWidth / 2);
        canvas.Halo(rotor.Scaled(1.34f), Gold.Alpha(0.5f));
        canvas.Shadow(Shapes.Oval(rotor.Inset(-RimWidth)), blur: 5, drop: 4);
        canvas.Fill(Shapes.Oval(rotor.Inset(-RimWidth)), Brush.Down(Madder.Mix(Ruby, 0.3f), Madder.Darker(0.35f)));
        canvas.Frame(Shapes.Oval(rotor.Inset(-RimWidth)), 3.5f);
        for (var lamp = 0; lamp < Lamps; lamp++)
        {
            var centre = Shapes.OnOval(rim, 360f * lamp / Lamps);
            canvas.Halo(Box.Around(centre.X, centre.Y, 18), Gold.Alpha(0.8f));
            canvas.Fill(Shapes.Circle(centre.X, centre.Y, 3.3f), Brush.Radial(White, PaleGold, Gold));
        }
    }

    public static void Rotor(SKCanvas canvas, Box box, string locale)
    {
        using var upright = canvas.Upright(box);
        var radius = box.Width / 2;
        var disc = Shapes.Oval(box.Inset(1.5f));
        using (canvas.Clipped(disc))
        {
            // The sectors are all filled before any dividing line is drawn, since a later sector's
            // fill would otherwise cover half of its neighbour's line.
            EachSector(canvas, box, prize => Sector(canvas, radius, Prizes[prize].Tone));
            canvas.InnerGlow(disc, Night.Alpha(0.6f), 7);
            // One edge for each sector is enough: the right edge of sector 0 lies at 36 degrees,
            // which is also the left edge of sector 1.
            EachSector(canvas, box, _ => canvas.Frame(Shapes.Polygon(SKPoint.Empty, Edge(radius, side: 1)), 2.4f));
        }

        EachSector(canvas, box, prize => Prize(canvas, radius, Prizes[prize].Picture, LocalNumber.Plain(locale, Prizes[prize].Amount)));
        canvas.Frame(disc, 2.4f);
    }

    public static void Hub(SKCanvas canvas, Box box)
    {
        var disc = Shapes.Oval(box.Inset(2.5f));
        canvas.Fill(Shapes.Oval(box), Umber);
        canvas.Fill(disc, Brush.Radial(0.5f, 0.25f, 0.8f, Tone.Navy.Light, Tone.Navy.Body, Tone.Navy.Shade));
        canvas.Frame(disc, 3.6f);
        canvas.Emboss(Shapes.Star(box.Scaled(0.68f)), Tone.Gold);
        canvas.Emboss(Shapes.Oval(box.Scaled(0.26f)), Tone.Ruby);
    }

    public static void Pointer(SKCanvas canvas, Box box)
    {
        // Taking the width less 8 as the height makes the head square and its oval a circle: a 36
        // by 48 box gives a head of 28 by 28.
        var head = box.Inset(4, 2).TakeTop(box.Width - 8);
        // The triangle's upper corners lie just inside the circle, so the joined outline has no
        // corners jutting out, and shadow and emboss follow a single drop shape.
        var drop = Shapes.Oval(head).Plus(Shapes.Polygon(head.At(0.08f, 0.76f), head.At(0.92f, 0.76f), box.At(0.5f, 0.92f)));
        canvas.Shadow(drop, blur: 1.2f, drop: 1.5f, opacity: 0.7f);
        canvas.Emboss(drop, Tone.Gold, 1.3f);
        canvas.Emboss(Shapes.Oval(head.Scaled(0.52f)), Tone.Turquoise);
    }

    /// <summary>Draws once for each prize, from the wheel's centre and with that prize's sector pointing up.</summary>
    static void EachSector(SKCanvas canvas, Box box, Action<int> draw)
    {
        for (var prize = 0; prize < Prizes.Length; prize++)
        {
            // The placement is released at the end of each pass, so every angle is counted from
            // the top and not from the sector before.
            using var turned = canvas.Placed(box.Centre, prize * SectorDegrees);
            draw(prize);
        }
    }

    /// <summary>
    /// The side is -1 for the left edge and 1 for the right, half a sector from straight up. A
    /// reach of 100 with side 1 gives about (58.8, -80.9).
    /// </summary>
    static SKPoint Edge(float reach, int side)
    {
        var (sine, cosine) = float.SinCos(float.DegreesToRadians(side * SectorDegrees / 2));
        return new SKPoint(reach * sine, -reach * cosine);
    }

    static void Sector(SKCanvas canvas, float radius, Tone tone)
    {
        // The wedge has a straight outer edge, which comes nearest the centre at 1.3 × cos 36°,
        // about 1.05 radii. That is just beyond the disc, whose clip rounds it off; a reach of 1
        // would leave a gap at the rim.
        var wedge = Shapes.Polygon(SKPoint.Empty, Edge(1.3f * radius, side: -1), Edge(1.3f * radius, side: 1));
        canvas.Fill(wedge, Brush.Radial(tone.Edge, tone.Shade, tone.Body, tone.Body.Mix(tone.Shade, 0.4f)).Over(Box.Around(0, 0, 2 * radius)));
        canvas.StarTiling(wedge, tone.Light.Alpha(0.16f), tile: radius / 4);
    }

    static void Prize(SKCanvas canvas, float radius, Icon? picture, string amount)
    {
        // The picture spans 0.28 to 0.64 of the radius and the amount 0.63 to 0.89, so the number
        // stands on the rim side where the sector is wider.
        var place = Box.Around(0, -0.46f * radius, 0.36f * radius);
        var lettering = WordStyle.Title(0.19f * radius) with { Face = Face.Bold, Ink = Brush.Down(White, Cream) };
        canvas.Halo(place.Scaled(1.5f), PaleGold.Alpha(0.3f));
        canvas.Words(amount, Box.Around(0, -0.76f * radius, 0.8f * radius, 0.26f * radius), lettering);
        if (picture is { } icon)
        {
            canvas.Icon(icon, place);
        }
        else
        {
            canvas.Medallion(place, Tone.Azure);
            canvas.Words("XP", place.Scaled(0.6f), WordStyle.Label(0.12f * radius));
        }
    }
}
