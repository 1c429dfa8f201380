/*
 * Paints coins, heaps of them, a bag, a chest and tickets in grid coordinates, from back to front.
 * Icons.Illustration calls the public methods after the grid is set. The heaps combine two
 * building blocks: Column for coins lying flat on each other, and Icon.Coin, which goes back
 * through Icons.Icon to draw Coin at a smaller scale.
 */
using SkiaSharp;
using static Zelk.Content.Palette;
using static Zelk.Content.Shapes;

namespace Zelk.Content;

/// <summary>Coins and tickets, on the 100 x 100 grid.</summary>
static class Money
{
    /// <summary>
    /// The step from one coin in a column to the next, and the basis for the height of its edge.
    /// </summary>
    const float CoinThickness = 7;

    static readonly Tone Metal = Tone.Gold;
    static readonly Tone Wood = new(Rgb(0xC0733A), Rgb(0x8A4420), Rgb(0x51220F), Rgb(0x261005), Cream);

    public static void Coin(SKCanvas canvas)
    {
        var field = Circle(50, 48, 34);
        // The darker disc lies lower than the face: it ends at y = 97 and the face at 92, which
        // leaves 5 units showing as the coin's thickness.
        canvas.Emboss(Circle(50, 52, 45), Metal, 2.4f, Metal.Shade.Mix(Metal.Edge, 0.25f));
        canvas.Emboss(Circle(50, 48, 44), Metal, 2, Brush.Diagonal(Metal.Light, Metal.Body, Metal.Shade));
        // The gradient runs from dark to light, against that of the face around it, which makes
        // the field look sunken.
        canvas.Fill(field, Brush.Diagonal(Metal.Shade, Metal.Body.Mix(Metal.Shade, 0.3f), Metal.Body));
        canvas.InnerGlow(field, Bronze.Alpha(0.8f), 1.5f, 2);
        canvas.Emboss(Star(Box.Around(50, 48, 54)), Metal with { Edge = Bronze }, 1.8f);
        canvas.Emboss(Circle(50, 48, 8), Metal with { Edge = OldGold }, 1.4f);
        canvas.Sparkle(24, 22, 22);
    }

    public static void Stack(SKCanvas canvas)
    {
        Column(canvas, x: 38, foot: 76, coins: 7, width: 54);
        canvas.Icon(Icon.Coin, Box.Around(69, 67, 54));
    }

    public static void Pile(SKCanvas canvas)
    {
        // Columns with a smaller foot stand further back, so they are painted first: 66, then 76,
        // then 85.
        Column(canvas, x: 50, foot: 66, coins: 8, width: 38);
        Column(canvas, x: 22, foot: 76, coins: 5, width: 38);
        Column(canvas, x: 78, foot: 76, coins: 6, width: 38);
        Column(canvas, x: 38, foot: 85, coins: 2, width: 38);
        canvas.Icon(Icon.Coin, Box.Around(64, 76, 40));
        canvas.Sparkle(20, 26, 18);
    }

    public static void Bag(SKCanvas canvas)
    {
        var cloth = Tone.Ruby;
        canvas.Emboss(Svg("M38 30L26 9Q35 3 42 10Q50 1 58 10Q65 3 74 9L62 30Z"), cloth, 2);
        var body = Brush.Radial(0.38f, 0.35f, 0.75f, cloth.Body.Mix(cloth.Light, 0.4f), cloth.Body, cloth.Shade);
        canvas.Emboss(Svg("M38 28C16 42 6 62 11 78C15 96 85 96 89 78C94 62 84 42 62 28Z"), cloth, 2, body);
        canvas.Stroke("M41 35Q31 43 27 53M59 35Q69 43 73 53", cloth.Shade, 2);
        // The tie covers the seam where neck and body meet, at y 28 to 30.
        canvas.Emboss(Rounded(new Box(33, 25, 34, 8), 4), Metal, 1.5f);
        canvas.Emboss(Star(Box.Around(50, 62, 34)), Metal, 1.6f);
        Column(canvas, x: 19, foot: 86, coins: 2, width: 30);
        canvas.Icon(Icon.Coin, Box.Around(81, 81, 33));
    }

    public static void Chest(SKCanvas canvas)
    {
        canvas.Emboss(Svg("M12 50L16 18Q18 7 30 7H70Q82 7 84 18L88 50Z"), Wood, 2);
        canvas.Fill("M20 50L23 21Q24 15 31 15H69Q76 15 77 21L80 50Z", Brush.Down(Wood.Edge, Madder));
        canvas.Halo(Box.Around(50, 42, 96, 70), Gold);
        // The coins come before the front of the chest, which hides their lower parts: a coin at y
        // = 48 with side 23 reaches 59.5, and the front starts at 52. Multiplying x by 7 gives
        // each a different turn that is the same on every run; 63 gives 441 degrees, which looks
        // like 81.
        foreach (var (x, y) in new[] { (50, 33), (37, 39), (63, 39), (24, 48), (76, 48), (43, 49), (59, 49) })
        {
            canvas.Icon(Icon.Coin, Box.Around(x, y, 23), degrees: x * 7);
        }

        canvas.Emboss(Rounded(new Box(9, 52, 82, 41), 5), Wood, 2);
        canvas.Stroke("M11 70H89M11 81H89", Wood.Edge.Alpha(0.5f), 1.2f);
        canvas.BothSides(50, () => canvas.Emboss(Rounded(new Box(17, 54, 10, 40), 2), Metal, 1.4f));
        canvas.Emboss(Rounded(new Box(6, 50, 88, 10), 3), Metal, 1.6f);
        canvas.Emboss(Star(Box.Around(50, 66, 28)), Metal, 1.6f);
        canvas.Emboss(Circle(50, 66, 5.5f), Tone.Turquoise, 1.2f);
        canvas.Sparkle(72, 26, 22);
    }

    public static void Ticket(SKCanvas canvas, Tone paper, float degrees)
    {
        var card = Box.Around(50, 50, 86, 52);
        // The box is the whole grid, so this only turns the ticket and does not scale it.
        using var turned = canvas.OnGrid(Box.Around(50, 50, 100), degrees);
        canvas.Emboss(Rounded(card, 6).Minus(Circle(card.X, 50, 8)).Minus(Circle(card.Right, 50, 8)), Metal, 2);
        // The inset of 12 at the sides clears the notches, which bite 8 deep, and leaves 4 units
        // of metal between.
        canvas.Emboss(Notched(card.Inset(12, 6), 5), paper, 1.2f, paper.Enamel);
        canvas.Icon(Icon.Shuffle, card.Scaled(0.56f), Tone.Cream with { Edge = paper.Edge });
    }

    public static void Tickets(SKCanvas canvas)
    {
        foreach (var (paper, y, degrees) in new[] { (Tone.Azure, 38, -32), (Tone.Violet, 50, -14), (Tone.Ruby, 65, 4) })
        {
            // Released at the end of each round, so the scale of 0.84 does not build up. The last
            // ticket, in ruby, lies in front.
            using var smaller = canvas.OnGrid(Box.Around(50, y, 84));
            Ticket(canvas, paper, degrees);
        }
    }

    /// <summary>
    /// The foot is the middle of the lowest coin's top face, and its edge hangs below that. Coins
    /// are painted upwards, each over the one beneath; a count of zero paints nothing.
    /// </summary>
    static void Column(SKCanvas canvas, float x, float foot, int coins, float width)
    {
        for (var coin = 0; coin < coins; coin++)
        {
            // The sine shifts each coin sideways by at most 1.4 units, the same way every time.
            // With foot 76 and 7 coins the top one sits at 76 - 6 * 7 = 34.
            var top = Box.Around(x + MathF.Sin(coin * 2.4f) * 1.4f, foot - coin * CoinThickness, width, width * 0.38f);
            // A negative inset moves the bottom down by 6, one less than the step of 7, so a
            // sliver of the coin below stays visible.
            var edge = Rounded(top.Inset(0, 0, 0, -CoinThickness + 1), top.Width / 2, top.Height / 2);
            canvas.Stroke(edge, Metal.Edge, 2);
            canvas.Fill(edge, Brush.Across(Metal.Shade, Metal.Light, Metal.Body, Metal.Shade, Bronze));
            canvas.Fill(Oval(top), Brush.Diagonal(Metal.Light, Metal.Body));
            canvas.Stroke(Oval(top.Scaled(0.76f)), Metal.Shade, 1.2f);
            canvas.Fill(Star(top.Scaled(0.5f)), Metal.Shade);
        }
    }
}
