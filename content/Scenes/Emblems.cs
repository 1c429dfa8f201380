using SkiaSharp;
using static Zelk.Content.Contour;

namespace Zelk.Content;

/// <summary>Square pictures that stand for the game and its stores, each drawn in a box 100 wide.</summary>
public static class Emblems
{
    /// <summary>A crowned spade on an eight-point star. It fills its square, whose corners the pages round off.</summary>
    public static void Brand(SKCanvas canvas)
    {
        var easel = new Easel(canvas);
        using var centred = easel.At(50, 50);
        var square = Rect(-50, -50, 100, 100);
        easel.Fill(square, Pigment.Down(0x2470CC, 0x17489A, 0x0C2A64));
        easel.Embroider(square, Weave.Stars, Hue.Of(0x8FD0FF).Fade(0.22f), step: 25);

        var star = Star(0, 0, 47);
        easel.Shadow(star, drop: 2, opacity: 0.7f);
        easel.Gilded(star, depth: 1.4f);
        easel.Fill(Star(0, 0, 43), Pigment.Radial(0xF04A50, 0xB81834, 0x6A0A22));
        easel.Beads(Star(0, 0, 39.5f), Hue.Gold.Lighter(0.3f), 1.1f, spacing: 2.6f);
        CrownedSpade(easel, 0x14204A);
    }

    public static void WindowIcon(SKCanvas canvas)
    {
        using var rounded = canvas.Clipped(Shapes.Rounded(Box.Sized(100, 100), 22));
        Brand(canvas);
    }

    /// <summary>The sapphire spade that stands for a day of VIP.</summary>
    public static void SapphireSpade(SKCanvas canvas)
    {
        var easel = new Easel(canvas);
        using var centred = easel.At(50, 51, 1.32f);
        CrownedSpade(easel, 0x1E6BF0);
    }

    /// <summary>A store's tile, in the colour that tells it from the other store.</summary>
    public static void Store(SKCanvas canvas, Tone tone, Icon sign)
    {
        canvas.Fill(Box.Sized(100, 100), tone.Enamel);
        canvas.Icon(sign, Box.Around(50, 50, 64), Tone.Cream);
    }

    public static void DailyReward(SKCanvas canvas)
    {
        canvas.Halo(Box.Sized(100, 100), Palette.Gold.Alpha(0.6f));
        canvas.Icon(Icon.Gift, Box.Around(50, 46, 78));
        canvas.Icon(Icon.CoinStack, Box.Around(21, 76, 38));
        canvas.Icon(Icon.Coin, Box.Around(80, 80, 26), degrees: 12);
        canvas.Sparkle(86, 18, 16);
    }

    static void CrownedSpade(Easel easel, Hue stone)
    {
        var spade = Pips.Shape(Pips.Spades, 0, 7, height: 50);
        easel.Shadow(spade, drop: 2.5f, opacity: 0.7f);
        easel.Wire(spade, 4);
        easel.Solid(spade, stone, depth: 3);
        using (easel.Clip(spade))
        {
            easel.Fill(Oval(-12, -4, 18, 15), Pigment.Slant(Hue.White.Fade(0.45f), Hue.White.Fade(0.03f)));
        }

        easel.Gilded(Star(0, 8, 8, waist: 0.55f), depth: 0.8f);
        easel.Gem(0, 8, 2.4f, Hue.Turquoise);
        easel.Canvas.Icon(Icon.Crown, Box.Around(0, -23, 30));
        easel.Sparkle(-16, 0, 5);
    }
}
