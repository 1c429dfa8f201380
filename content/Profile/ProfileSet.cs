using SkiaSharp;

namespace Zelk.Content;

/// <summary>Tiling and goldwork for the profile sheet, whose panels the client paints itself. Each has the size of its panel.</summary>
public sealed class ProfileSet() : ContentSet("Profile")
{
    static readonly SKColor Tiles = Palette.Mist.Alpha(0.1f);

    public override void Build(ContentWriter output)
    {
        Ornament("sheet", 385, 455, PaintSheet);
        Ornament("hero", 359, 148, PaintHero);
        Ornament("locked", 355, 196, PaintLocked);
        Ornament("stranger", 140, 150, PaintStranger);

        void Ornament(string name, float width, float height, Action<SKCanvas, Box> paint) =>
            output.Picture($"App/Source/Profile/{name}", width, height, canvas => paint(canvas, Box.Sized(width, height)));
    }

    static void PaintSheet(SKCanvas canvas, Box box)
    {
        canvas.StarTiling(Shapes.Rounded(box.Inset(6), 12), Tiles);
        canvas.Divider(Box.Around(box.CentreX, 16, 220, 11));
        canvas.Frame(Shapes.Rounded(box.Inset(2.5f), 13), 4);
    }

    static void PaintHero(SKCanvas canvas, Box box)
    {
        var card = Shapes.Rounded(box.Inset(1.5f), 13);
        canvas.Fill(card, Brush.Radial(0.5f, 0, 0.9f, Palette.Azure.Alpha(0.35f), Palette.Azure.Alpha(0)));
        canvas.StarTiling(card, Tiles, tile: 36);
        canvas.Frame(card, 2.2f);
    }

    // The client's VIP badge stands in the middle of the rays.
    static void PaintLocked(SKCanvas canvas, Box box)
    {
        var panel = Shapes.Rounded(box.Inset(2), 12);
        var glory = Box.Around(box.CentreX, 61, 190);
        using var inside = canvas.Clipped(panel);
        canvas.StarTiling(panel, Tiles.Alpha(0.6f));
        canvas.Rays(glory, Palette.Gold.Alpha(0.3f));
        canvas.Icon(Icon.Crown, Box.Around(box.CentreX, 21, 30));
        canvas.Corners(box.Inset(8), 22);
        canvas.Icon(Icon.Lock, Box.Around(box.CentreX, 164, 22));
    }

    /// <summary>Stands in for the portrait while there is no profile to show.</summary>
    static void PaintStranger(SKCanvas canvas, Box box)
    {
        canvas.Niche(box, Tone.Azure);
        canvas.Icon(Icon.Person, box.Centred(70, 70).Offset(0, 14));
    }
}
