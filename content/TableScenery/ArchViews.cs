/*
 * Paints the five views that are seen through the arches of the rooms. Each public method takes a
 * canvas, the arch's box and the arch's number from 0, the shape that a room's View asks for, and
 * paints from back to front. Several draw past their box and rely on the clip that TableScenerySet
 * sets around the arch. Where chance is used, the arch's number is the seed, so arches differ from
 * each other but a rebuild gives the same picture.
 */
using SkiaSharp;
using static Zelk.Content.Palette;

namespace Zelk.Content;

/// <summary>What fills the arches of each room.</summary>
static class ArchViews
{
    static readonly SKColor Timber = Rgb(0x241207);
    static readonly SKColor Lamplight = Rgb(0xFFC56B);
    /// <summary>
    /// The order matters: panes and books pick their dye by index, and the ground of the stained
    /// glass uses the first four.
    /// </summary>
    static readonly SKColor[] Dyes = [Ruby, Azure, Gold, Mint, Violet, Turquoise];

    public static void StainedGlass(SKCanvas canvas, Box window, int bay)
    {
        // Bay 0 takes index 3, Mint, bay 1 Ruby and bay 2 Azure.
        canvas.Fill(window, Dyes[(bay + 3) % 4].Darker(0.35f));
        foreach (var (row, band) in window.Inset(0, -4).Rows(5).Index())
        {
            foreach (var (column, pane) in band.Columns(3).Index())
            {
                // The first and third columns have the same parity, so each row is symmetrical. In
                // bay 0, row 1 gives index 2, Gold, at the sides and index 3, Mint, in the middle.
                var dye = Dyes[(row * 2 + column % 2 + bay) % Dyes.Length];
                Pane(canvas, Shapes.Star(pane.Square), dye);
                Pane(canvas, Shapes.Star(pane.Square.Scaled(0.5f), inner: 0.6f), Lamplight);
            }
        }

        // A veil over the finished panes, almost clear in the centre and dark at the rim.
        canvas.Fill(window, Brush.Radial(0.5f, 0.45f, 0.7f, Night.Alpha(0.05f), Night.Alpha(0.6f)));
    }

    public static void CityAtNight(SKCanvas canvas, Box view, int bay)
    {
        var random = new Random(bay);
        canvas.Fill(view, Brush.Down(Rgb(0x061238), Rgb(0x143C86), Rgb(0x4F7FC4), Rgb(0xD9A4A0)));
        for (var star = 0; star < 26; star++)
        {
            // The factor keeps the stars in the upper 55% of the view. Every call draws from the
            // same sequence, so one more call would move all the stars after it.
            var at = view.At(random.NextSingle(), random.NextSingle() * 0.55f);
            canvas.Sparkle(at.X, at.Y, 1.5f + random.NextSingle() * 4);
        }

        if (bay == 2)
        {
            var moon = view.At(0.66f, 0.31f);
            canvas.Halo(Box.Around(moon.X, moon.Y, 70), Cream.Alpha(0.4f));
            // Taking away a smaller circle, shifted up and to the left, leaves a crescent that is
            // lit at the lower right.
            canvas.Fill(Shapes.Circle(moon.X, moon.Y, 11).Minus(Shapes.Circle(moon.X - 5, moon.Y - 3, 9.5f)), Cream);
        }

        using var city = canvas.OnGrid(view.TakeBottom(view.Width).Offset(0, -12));
        canvas.Fill("M22 62C8 44 30 36 40 22C50 36 72 44 58 62Z", Brush.Across(Tone.Turquoise.Body, Tone.Turquoise.Edge));
        canvas.Stroke("M40 23V14", Gold, 1.2f);
        canvas.Fill("M0 76H10V68H22V60H58V68H76V36H73V31H77C76 25 79 23 80 18C81 23 84 25 83 31H87V36H84V72H100V120H0Z", Rgb(0x0A1B40));
        foreach (var x in (float[])[14, 27, 37.5f, 48, 63, 77.5f])
        {
            // Each window begins 5 below its roof: the middle block's roof is at 60, so its three
            // windows start at 65, and the wings' roofs at 68 give 73. The last window sits in the
            // tower at the same height.
            canvas.Fill(Shapes.Arch(new Box(x, x is > 20 and < 55 ? 65 : 73, 5, 9)), Lamplight);
        }
    }

    public static void Curtains(SKCanvas canvas, Box hall, int bay)
    {
        canvas.Fill(hall, Brush.Radial(0.5f, 0.45f, 0.7f, Lamplight.Darker(0.15f), Rgb(0x8A3A24), Rgb(0x2A0812)));
        canvas.StarTiling(Shapes.Rectangle(hall), PaleGold.Alpha(0.3f), tile: 20);
        canvas.Medallion(Box.Around(hall.CentreX, hall.Y + 92, 44), bay == 1 ? Tone.Ruby : Tone.Violet);
        using var drapery = canvas.OnGrid(hall.Centred(hall.Height, hall.Height));
        // Only one drape is described; BothSides draws it on either side of the line at 50.
        canvas.BothSides(50, () =>
        {
            var (lit, fold) = (Tone.Violet.Body.Darker(0.15f), Tone.Violet.Shade.Darker(0.35f));
            var drape = Shapes.Svg("M16 0H51C50 30 40 54 24 66Q30 84 29 100H16Z");
            canvas.Shadow(drape, blur: 2, drop: 1, opacity: 0.7f);
            canvas.Fill(drape, Brush.Across(fold, lit, fold, lit, fold, lit, fold, lit));
            // Repeats the drape's inner edge as an open path, so the trim leaves out the top and
            // the outer side. A change to the drape's curve has to be made here too.
            canvas.Stroke("M51 0C50 30 40 54 24 66Q30 84 29 100", OldGold, 1.2f);
            canvas.Emboss(Shapes.Pill(new Box(14, 64, 12, 3.5f)), Tone.Gold, 0.5f);
        });
    }

    public static void Bookshelves(SKCanvas canvas, Box recess, int bay)
    {
        var random = new Random(bay);
        canvas.Fill(recess, Timber);
        foreach (var shelf in recess.Rows(4))
        {
            // Each book moves x on by at least 6.6, so the row ends. The last book may stick out
            // on the right, where the arch's clip cuts it.
            for (var x = shelf.X; x < shelf.Right;)
            {
                // The upper bounds are exclusive: books are 6 to 11 thick and 25 to 36 high.
                var (thickness, height) = (random.Next(6, 12), random.Next(25, 37));
                // The books stand 4 above the shelf's bottom, on the board that is painted there
                // after them.
                var book = new Box(x, shelf.Bottom - 4 - height, thickness, height);
                var leather = Dyes[random.Next(Dyes.Length)].Mix(Umber, 0.5f);
                canvas.Fill(Shapes.Rounded(book, 1.2f), Brush.Across(leather.Darker(0.3f), leather.Lighter(0.08f), leather.Darker(0.5f)));
                canvas.Fill(book.Offset(0, 4).TakeTop(1), OldGold);
                canvas.Fill(book.Offset(0, -4).TakeBottom(1), OldGold);
                canvas.Fill(Shapes.Lozenge(book.Centred(3, 6)), OldGold);
                x += thickness + 0.6f;
            }

            canvas.Fill(shelf.TakeTop(16), Brush.Down(Black.Alpha(0.6f), Black.Alpha(0)));
            canvas.Fill(shelf.TakeBottom(4), Brush.Down(Rgb(0xA96B35), Rgb(0x55290F)));
        }
    }

    public static void Lattice(SKCanvas canvas, Box screen, int bay)
    {
        var glow = Lamplight.Darker(bay == 1 ? 0.3f : 0.1f);
        canvas.Fill(screen, Brush.Radial(0.5f, 0.5f, 0.65f, glow, Rgb(0xA85C22), Rgb(0x2C2410)));
        // The grid reaches 12 beyond the screen at top and bottom, so the lattice runs on past the
        // opening and does not end inside it.
        foreach (var cell in screen.Inset(0, -12).Rows(7).SelectMany(row => row.Columns(4)))
        {
            canvas.Stroke(Shapes.Star(cell), Timber, 2.6f);
            canvas.Stroke(Shapes.Star(cell.Scaled(0.52f), inner: 0.55f), Timber, 1.3f);
        }
    }

    static void Pane(SKCanvas canvas, SKPath shape, SKColor dye)
    {
        canvas.Fill(shape, Brush.Radial(dye.Lighter(0.35f), dye.Darker(0.15f)));
        canvas.Stroke(shape, Timber, 1.8f);
    }
}
