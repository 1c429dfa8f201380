using SkiaSharp;
using static Zelk.Content.Palette;

namespace Zelk.Content;

/// <summary>
/// The wall behind the table. Its tiling, arches and lanterns belong to the table's backdrop, so that the offline table has
/// them too; a room's scenery gives the wall its colour and the arches their view.
/// </summary>
public static class Arcade
{
    const float Rise = 62;

    public static readonly Box Wall = TableGeometry.Canvas.TakeTop(214);
    public static readonly IReadOnlyList<Box> Openings = Wall.Inset(11, 26, 11, 12).Columns(3, gap: 22);

    static readonly Tone Brass = Tone.Gold with { Light = Gold, Body = OldGold, Shade = Bronze };

    public static SKPath Outline(Box opening) => Shapes.Arch(opening, Rise);

    public static void Draw(SKCanvas canvas)
    {
        var arches = Openings.Select(Outline).ToList();
        canvas.StarTiling(arches.Aggregate(Shapes.Rectangle(Wall), Shapes.Minus), Gold.Alpha(0.26f), tile: 22);
        foreach (var arch in arches)
        {
            canvas.Fill(arch, Night.Alpha(0.25f));
            canvas.Stroke(arch, Night.Alpha(0.55f), 11);
            canvas.InnerGlow(arch, Black.Alpha(0.75f), 5, 3);
            canvas.Frame(arch, 2.4f, Brass);
        }

        canvas.CarpetBorder(Shapes.Trace($"M-10 {Wall.Bottom - 6}H{Wall.Right + 10}"), width: 13, Navy);
        canvas.Fill(Wall.Below(60), Brush.Down(Black.Alpha(0.55f), Black.Alpha(0)));
        canvas.BothSides(Wall.CentreX, () => DrawLantern(canvas, Box.Around(Openings[1].X - 5, 100, 46)));
    }

    static void DrawLantern(SKCanvas canvas, Box box)
    {
        canvas.Halo(box.Scaled(3), Rgb(0xFFB648).Alpha(0.5f));
        canvas.Stroke(Shapes.Trace($"M{box.CentreX} 0V{box.Y + 2}"), OldGold, 1);
        canvas.Icon(Icon.Lantern, box);
    }
}
