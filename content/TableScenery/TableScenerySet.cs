using SkiaSharp;
using static Zelk.Content.Palette;

namespace Zelk.Content;

/// <summary>The five rooms that the online table stands in: an arcade behind the table and a carpet under it.</summary>
public sealed class TableScenerySet() : ContentSet("TableScenery", "content/Table/TableGeometry.cs")
{
    const float FloorLine = 214;
    const float Rise = 62;

    static readonly Room[] Rooms =
    [
        new("green-cafe-v1", Wall: Rgb(0x0F5A43), Carpet: Rgb(0x0B3B2C), Border: Madder, ArchViews.StainedGlass),
        new("blue-terrace-v1", Wall: Rgb(0x144C94), Carpet: Rgb(0x0B2A58), Border: Rgb(0x0D5F6E), ArchViews.CityAtNight),
        new("vanto-palace-v1", Wall: Rgb(0x6E1733), Carpet: Rgb(0x4A0E22), Border: Rgb(0x2E1660), ArchViews.Curtains),
        new("tutorial-study-v1", Wall: Rgb(0x6A3D1B), Carpet: Rgb(0x42220F), Border: Madder, ArchViews.Bookshelves),
        new("private-lounge-v1", Wall: Rgb(0x24463C), Carpet: Rgb(0x17291F), Border: Rgb(0x6B3410), ArchViews.Lattice),
    ];

    public override void Build(ContentWriter output)
    {
        foreach (var room in Rooms)
        {
            output.Picture($"Table/Scenery/{room.Name}", TableGeometry.Width, TableGeometry.Height, canvas =>
            {
                DrawFloor(canvas, TableGeometry.Canvas.Inset(0, FloorLine, 0, 0), room);
                DrawArcade(canvas, TableGeometry.Canvas.TakeTop(FloorLine), room);
            });
        }
    }

    static void DrawFloor(SKCanvas canvas, Box floor, Room room)
    {
        var hem = floor.Bottom - 44;
        canvas.Fill(floor, room.Carpet);
        canvas.Halo(Box.Around(floor.CentreX, hem - 50, floor.Width * 1.6f, 320), room.Wall.Lighter(0.1f));
        canvas.CarpetBorder(Shapes.Trace($"M-20 {hem}H{floor.Right + 20}"), width: 30, room.Border);
        canvas.Fill(floor.TakeBottom(80), Night.Alpha(0.3f));
        canvas.Grain(Shapes.Rectangle(floor), 0.2f);
        canvas.Fill(floor.TakeTop(60), Brush.Down(Black.Alpha(0.6f), Black.Alpha(0)));
    }

    static void DrawArcade(SKCanvas canvas, Box wall, Room room)
    {
        canvas.Fill(wall, Brush.Down(room.Wall.Darker(0.35f), room.Wall, room.Wall.Darker(0.3f)));
        canvas.StarTiling(Shapes.Rectangle(wall), Gold.Alpha(0.3f), tile: 22);
        var bays = wall.Inset(0, 26, 0, 12).Columns(3);
        foreach (var (index, bay) in bays.Index())
        {
            var opening = bay.Inset(11, 0);
            var arch = Shapes.Arch(opening, Rise);
            canvas.Stroke(arch, room.Wall.Darker(0.6f), 11);
            using (canvas.Clipped(arch))
            {
                room.View(canvas, opening, index);
            }

            canvas.InnerGlow(arch, Black.Alpha(0.75f), 5, 3);
            canvas.Frame(arch, 2.4f, Tone.Gold with { Light = Gold, Body = OldGold, Shade = Bronze });
        }

        canvas.CarpetBorder(Shapes.Trace($"M-10 {wall.Bottom - 6}H{wall.Right + 10}"), width: 13, room.Wall.Darker(0.4f));
        canvas.Fill(wall, Night.Alpha(0.2f));
        canvas.BothSides(wall.CentreX, () => DrawLantern(canvas, Box.Around(bays[0].Right + 6, 100, 46)));
    }

    static void DrawLantern(SKCanvas canvas, Box box)
    {
        canvas.Halo(box.Scaled(3), Rgb(0xFFB648).Alpha(0.5f));
        canvas.Stroke(Shapes.Trace($"M{box.CentreX} 0V{box.Y + 2}"), OldGold, 1);
        canvas.Icon(Icon.Lantern, box);
    }

    /// <param name="View">Paints what is seen through an arch, given its box and its place from the left.</param>
    sealed record Room(string Name, SKColor Wall, SKColor Carpet, SKColor Border, Action<SKCanvas, Box, int> View);
}
