/*
 * Paints one picture of the full table size for each room, first the floor and then the wall with
 * its arches. A Room carries the colours and a painter from ArchViews, so both drawing methods
 * serve all rooms alike. Arcade supplies the wall's box and the openings.
 */
using SkiaSharp;
using static Zelk.Content.Palette;

namespace Zelk.Content;

/// <summary>The five rooms that the online table stands in: an arcade behind the table and a carpet under it.</summary>
public sealed class TableScenerySet() : ContentSet("TableScenery", "content/Table")
{
    /// <summary>
    /// The name is the last part of the picture's path, so renaming a room moves its picture.
    /// </summary>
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
                // The floor starts where the wall ends, so the top is inset by the wall's height.
                DrawFloor(canvas, TableGeometry.Canvas.Inset(0, Arcade.Wall.Height, 0, 0), room);
                DrawWall(canvas, room);
            });
        }
    }

    static void DrawFloor(SKCanvas canvas, Box floor, Room room)
    {
        var hem = floor.Bottom - 44;
        canvas.Fill(floor, room.Carpet);
        canvas.Halo(Box.Around(floor.CentreX, hem - 50, floor.Width * 1.6f, 320), room.Wall.Lighter(0.1f));
        // The line runs 20 past both sides, which keeps the ends of the border out of the picture.
        canvas.CarpetBorder(Shapes.Trace($"M-20 {hem}H{floor.Right + 20}"), width: 30, room.Border);
        // Comes after the border so that the shade darkens it as well; the grain then covers
        // everything.
        canvas.Fill(floor.TakeBottom(80), Night.Alpha(0.3f));
        canvas.Grain(Shapes.Rectangle(floor), 0.2f);
    }

    static void DrawWall(SKCanvas canvas, Room room)
    {
        canvas.Fill(Arcade.Wall, Brush.Down(room.Wall.Darker(0.45f), room.Wall.Darker(0.15f), room.Wall.Darker(0.4f)));
        foreach (var (index, opening) in Arcade.Openings.Index())
        {
            // Disposed at the end of each pass. Otherwise the next arch would be clipped to this
            // one as well, and nothing of its view would show.
            using var clip = canvas.Clipped(Arcade.Outline(opening));
            room.View(canvas, opening, index);
        }
    }

    /// <param name="View">Paints what is seen through an arch, given its box and its place from the left.</param>
    sealed record Room(string Name, SKColor Wall, SKColor Carpet, SKColor Border, Action<SKCanvas, Box, int> View);
}
