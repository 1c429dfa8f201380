using SkiaSharp;
using static Zelk.Content.Palette;

namespace Zelk.Content;

/// <summary>The plates and panels that come and go over the table.</summary>
public static class TableChrome
{
    public static void IvoryDisc(SKCanvas canvas, Box box)
    {
        var disc = Shapes.Oval(box);
        canvas.Fill(disc, Brush.Radial(0.5f, 0.35f, 0.7f, White, Cream, Tone.Cream.Shade));
        canvas.Frame(disc, 1.8f);
    }

    /// <summary>A seat without its portrait and words. <paramref name="plate"/> is the whole name plate, or its first line.</summary>
    public static void Seat(SKCanvas canvas, SeatGeometry seat, Box plate, bool active)
    {
        var frame = Shapes.Rounded(seat.Avatar.Inset(-2), SeatGeometry.AvatarRadius + 2);
        canvas.Shadow(frame, blur: 3, drop: 3, opacity: 0.6f);
        if (active)
        {
            canvas.Glow(Shapes.Rounded(seat.Avatar.Inset(-6), SeatGeometry.AvatarRadius + 6), Tone.Mint.Light, 4);
        }

        canvas.Shadow(Shapes.Rounded(plate, 9), blur: 2, drop: 2);
        canvas.Plate(plate, active ? Tone.Mint.Deep : Tone.Navy, radius: 9, highlighted: active);
        canvas.Fill(frame, Navy);
        canvas.Frame(frame, 3.4f);
    }

    public static void Crown(SKCanvas canvas, Box box)
    {
        canvas.Halo(box.Scaled(1.3f), Black.Alpha(0.45f));
        canvas.Icon(Icon.Crown, box);
    }

    /// <summary>An emblem in a burst of light over a name plate; returns the room on the plate.</summary>
    public static Box Announcement(SKCanvas canvas, Box box, Icon emblem, Tone tone)
    {
        var medal = Box.Around(box.CentreX, box.Y + 66, 124);
        var plate = box.TakeBottom(48);
        canvas.Rays(medal.Scaled(1.5f), PaleGold.Alpha(0.75f));
        canvas.Shadow(Shapes.Oval(medal.Inset(4)), blur: 5, drop: 5);
        canvas.Medallion(medal, tone);
        canvas.Icon(emblem, medal.Scaled(0.56f));
        canvas.Shadow(Shapes.Cartouche(plate), blur: 4, drop: 4);
        canvas.Cartouche(plate);
        return plate.Inset(20, 8);
    }

    /// <summary>The plate is dark because the table pulses its opacity, and gold turns olive over the felt.</summary>
    public static void TurnStatus(SKCanvas canvas, Box box, string words)
    {
        canvas.Glow(Shapes.Cartouche(box), Gold.Alpha(0.9f), 5);
        canvas.Cartouche(box);
        canvas.Words(words, box.Inset(18, 4), WordStyle.Title(16) with { Face = Face.Bold });
    }

    public static void Choice(SKCanvas canvas, Box box, string title)
    {
        const float rise = 74;
        canvas.Shadow(Shapes.Arch(box, rise), blur: 8, drop: 6, opacity: 0.7f);
        canvas.Ground(Shapes.Arch(box.Inset(2), rise), tile: 34);
        canvas.Stroke(Shapes.Arch(box.Inset(8, 10, 8, 8), rise - 6), Gold.Alpha(0.45f), 0.7f);
        canvas.Frame(Shapes.Arch(box.Inset(2), rise), 4);
        canvas.Halo(Box.Around(box.CentreX, box.Y + 40, 70, 54), Gold.Alpha(0.35f));
        canvas.Icon(Icon.Crown, Box.Around(box.CentreX, box.Y + 40, 36));
        canvas.Words(title, Box.Around(box.CentreX, box.Y + 75, box.Width - 36, 24), WordStyle.Title(18));
        canvas.Well(TableGeometry.Countdown);
    }

    public static void SuitButton(SKCanvas canvas, Box box, TableSuit suit, string locale)
    {
        var face = Controls.ButtonFace(box);
        canvas.Button(box, Tone.Cream);
        canvas.Icon(suit.Glyph, Box.Around(face.CentreX, face.Y + 26, 36), suit.Ink);
        canvas.Words(suit.Name.In(locale), face.Inset(6, 4).TakeBottom(18), WordStyle.On(Tone.Cream, 13));
    }

    /// <summary>The button of the redeal offer, over a strip for the count of tickets. The client writes all its words.</summary>
    public static void Redeal(SKCanvas canvas, Box box)
    {
        var button = box.TakeTop(54);
        canvas.Well(box.Inset(40, 40, 40, 0));
        canvas.Shadow(Shapes.Rounded(button, 13), blur: 2, drop: 1);
        canvas.Button(button, Tone.Navy);
        canvas.Well(new Box(box.X + 13, box.Y + 9, 73, 34));
    }

    /// <summary>The plate that names the trump, with an empty disc for its suit. Its last 16 units stay free for an arrow.</summary>
    public static void TrumpPlate(SKCanvas canvas, Box box, string words)
    {
        var disc = TableGeometry.TrumpGlyph.Centred(34, 34);
        canvas.Shadow(Shapes.Pill(box), blur: 3, drop: 3);
        canvas.Plate(box, radius: box.Height / 2, highlighted: true);
        IvoryDisc(canvas, disc);
        canvas.Words(words, box.Inset(disc.Right - box.X + 4, 6, 16, 6), WordStyle.Label(14));
    }

    public static void Deck(SKCanvas canvas, Box box)
    {
        canvas.Shadow(Shapes.Rounded(box.Offset(1, 4), 4), blur: 2.5f, drop: 2, opacity: 0.6f);
        for (var depth = 5; depth > 0; depth--)
        {
            var card = Shapes.Rounded(box.Offset(depth * 0.3f, depth * 0.9f), 3.5f);
            canvas.Fill(card, Cream);
            canvas.Stroke(card, Bronze.Alpha(0.55f), 0.4f);
        }

        CardBack.Draw(canvas, box);
    }

    public static void WonCard(SKCanvas canvas, Box box)
    {
        canvas.Shadow(Shapes.Rounded(box, 2.5f), blur: 0.8f, drop: 0.5f, opacity: 0.55f);
        CardBack.Draw(canvas, box);
    }

    /// <summary>A whole card rather than a badge: numbers lie above all cards of a pile, so each must hide the one before it.</summary>
    public static void WonCount(SKCanvas canvas, Box box, string digits)
    {
        WonCard(canvas, box);
        IvoryDisc(canvas, box.Centred(21, 21));
        canvas.Words(digits, box, new WordStyle(16, Navy));
    }
}
