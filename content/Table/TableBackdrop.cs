/*
 * Paints the fixed picture of the table for one theme and one locale, from back to front. Draw
 * sets the order: surround and shadow, wooden rail, carpet border, felt, pile marks, then
 * scoreboard and buttons. Each step covers the inner edge of the one before, so the order can't be
 * changed freely. Rail and border share Outline, which keeps their curves parallel, and positions
 * come from TableGeometry.
 */
using SkiaSharp;
using static Zelk.Content.Palette;
using static Zelk.Content.TableGeometry;

namespace Zelk.Content;

/// <summary>The table with the bar above it. Around the table it is mostly clear, so that a room's scenery shows through.</summary>
static class TableBackdrop
{
    static readonly Tone Walnut = new(Rgb(0x8A4F28), Rgb(0x55290F), Rgb(0x2F1407), Rgb(0x170902), Cream);

    public static void Draw(SKCanvas canvas, string theme, string locale)
    {
        var room = Tone.OfRoom(theme);
        DrawSurround(canvas);
        DrawRail(canvas);
        // The theme reaches the border only through this choice, while the felt and the pile marks
        // take their colours from the room's tone.
        DrawBorder(canvas, theme == "violet" ? Rgb(0x14285C) : Madder);
        DrawFelt(canvas, room);
        DrawPileMark(canvas, OwnPile, Tone.Mint, room);
        DrawPileMark(canvas, RivalPile, Tone.Ruby, room);
        DrawScoreboard(canvas, locale);
        DrawButton(canvas, Back, Icon.Back);
        DrawButton(canvas, Menu, Icon.Menu);
    }

    static void DrawSurround(SKCanvas canvas)
    {
        // The floor begins where the arcade's wall ends, so the two star tilings don't overlap. An
        // eighth of the width as tile fits eight across.
        var floor = Canvas.Inset(0, Arcade.Wall.Height, 0, 0);
        canvas.StarTiling(Shapes.Rectangle(floor), Gold.Alpha(0.13f), tile: Width / 8);
        Arcade.Draw(canvas);
        // Darkens the top 9% and the bottom 14% of the canvas, about 78 and 122 units, and leaves
        // the middle clear. It follows the arcade so that it shades the lanterns and arches too.
        canvas.Fill(Canvas, Brush.Down((0, Black.Alpha(0.5f)), (0.09f, Black.Alpha(0)), (0.86f, Black.Alpha(0)), (1, Black.Alpha(0.5f))));
        canvas.Shadow(Shapes.Rounded(Table.Inset(-2), TableRadius), blur: 12, drop: 16, opacity: 0.75f);
    }

    static void DrawRail(SKCanvas canvas)
    {
        var top = Outline(0);
        // The same outline 10 units lower is the rail's front side. The top is painted over it, so
        // only a strip along the lower edge stays visible.
        canvas.Fill(top.Moved(0, 10), Brush.Across(Walnut.Edge, Walnut.Body, Walnut.Edge));
        canvas.Stroke(top.Moved(0, 9.5f), Bronze, 1);
        canvas.Fill(top, Brush.Down(Walnut.Light, Walnut.Body, Walnut.Body));
        canvas.InnerGlow(top, Walnut.Edge, 3);
        // The inlay follows a line near the middle of the rail. The dot sits at 9.5, half the
        // spacing of 19, and so falls midway between two plaques.
        canvas.Along(Outline(RailWidth / 2 + 0.5f), spacing: 19, scale: 1, () =>
        {
            canvas.Emboss(Shapes.Cartouche(Box.Around(0, 0, 14, 5.6f)), Tone.Gold, 0.6f, Brush.Down(Gold, OldGold));
            canvas.Fill(Shapes.Oval(Box.Around(0, 0, 5, 1.8f)), Bronze);
            canvas.Emboss(Shapes.Circle(9.5f, 0, 1.4f), Tone.Gold, 0.4f);
        });
        canvas.Frame(Outline(1.5f), 3.6f);
    }

    static void DrawBorder(SKCanvas canvas, SKColor wool)
    {
        var band = Outline(RailWidth);
        // The path is the middle of the band, 22.5 units in. The extra unit of width makes the
        // carpet reach half a unit under the rail and the felt, so no gap shows at the seams.
        canvas.CarpetBorder(Outline(RailWidth + BorderWidth / 2), BorderWidth + 1, wool);
        canvas.Grain(band, 0.22f);
        canvas.InnerGlow(band, Black.Alpha(0.6f), 2.2f, 2);
        canvas.Frame(band, 2.8f);
    }

    static void DrawFelt(SKCanvas canvas, Tone room)
    {
        var felt = Shapes.Rounded(Felt, FeltRadius);
        var lit = room.Body.Mix(room.Shade, 0.12f);
        canvas.Fill(felt, Brush.Radial(0.5f, 0.44f, 0.74f, lit, lit.Mix(room.Shade, 0.45f), room.Shade, room.Shade.Mix(room.Edge, 0.6f)));
        canvas.StarTiling(felt, room.Edge.Alpha(0.11f), tile: 46);
        // The sun goes over the tiling but under the grain and the inner glow, which then cover it
        // like the rest of the cloth.
        DrawSun(canvas, Trick.Centred(216, 216), room);
        // The radius shrinks by the same 9 units as the box, so the thread runs parallel to the
        // felt's edge.
        canvas.Stroke(Shapes.Rounded(Felt.Inset(9), FeltRadius - 9), PaleGold.Alpha(0.26f), 0.8f);
        canvas.Grain(felt, 0.13f);
        canvas.InnerGlow(felt, Black.Alpha(0.55f), 6, 3);
    }

    /// <summary>The medallion woven into the middle of the cloth, faint enough to leave the cards in front.</summary>
    static void DrawSun(SKCanvas canvas, Box box, Tone room)
    {
        var thread = PaleGold.Alpha(0.2f);
        var outer = Shapes.Rosette(box, petals: 16, inner: 0.85f);
        canvas.Fill(outer, Brush.Radial(room.Body.Mix(room.Light, 0.08f), room.Body.Mix(room.Shade, 0.42f)));
        canvas.Stroke(outer, thread, 1.2f);
        canvas.Stroke(Shapes.Rosette(box.Scaled(0.94f), petals: 16, inner: 0.85f), thread, 0.5f);
        // The spacing is the circle's circumference divided by 32, so the lozenges close the ring
        // evenly. For a box of 216 that is about 14.8 units. It holds only while the box is
        // square.
        canvas.Along(Shapes.Oval(box.Scaled(0.7f)), spacing: box.Width * 0.7f * MathF.PI / 32, scale: 1, () =>
            canvas.Fill(Shapes.Lozenge(Box.Around(0, 0, 5, 8)), thread));
        canvas.Stroke(Shapes.Oval(box.Scaled(0.62f)), thread, 0.8f);
        canvas.Stroke(Shapes.Star(box.Scaled(0.6f)), thread, 1.1f);
        canvas.Stroke(Shapes.Star(box.Scaled(0.44f), inner: 0.55f), thread, 0.8f);
        canvas.Fill(Shapes.Rosette(box.Scaled(0.17f), petals: 8, inner: 0.6f), thread);
    }

    /// <summary>A team's place for its tricks lies under its side of the scoreboard and has its colour.</summary>
    static void DrawPileMark(SKCanvas canvas, Box pile, Tone team, Tone room)
    {
        var mark = Shapes.Rounded(pile.Inset(-4), 7);
        canvas.Fill(mark, room.Edge.Alpha(0.3f));
        canvas.Stroke(mark, PaleGold.Alpha(0.3f), 0.8f);
        canvas.Fill(Shapes.Star(pile.Centred(18, 18)), team.Light.Alpha(0.28f));
    }

    static void DrawScoreboard(SKCanvas canvas, string locale)
    {
        canvas.Shadow(Shapes.Cartouche(Scoreboard), blur: 3, drop: 3);
        canvas.Cartouche(Scoreboard);
        canvas.Fill(Shapes.Star(Scoreboard.Centred(10, 10)), Tone.Gold.Metal);
        // The name starts 20 units inside the scoreboard and stops 4 before the score's disc,
        // which leaves it 53 units. The rivals' name uses the mirrored box.
        var ownName = new Box(Scoreboard.X + 20, OwnScore.Y, OwnScore.X - Scoreboard.X - 24, OwnScore.Height);
        canvas.Words(TableTexts.Us.In(locale), ownName, WordStyle.Label(14) with { Ink = Tone.Mint.Light });
        canvas.Words(TableTexts.Them.In(locale), ownName.MirroredIn(Canvas), WordStyle.Label(14) with { Ink = Tone.Ruby.Light });
        TableChrome.IvoryDisc(canvas, OwnScore);
        TableChrome.IvoryDisc(canvas, RivalScore);
    }

    static void DrawButton(SKCanvas canvas, Box box, Icon icon)
    {
        canvas.Shadow(Shapes.Oval(box.Inset(2)), blur: 3, drop: 2);
        canvas.RoundButton(box, icon);
    }

    /// <summary>
    /// Reducing the radius with the inset keeps all outlines concentric: 15 units in, 128 becomes
    /// 113.
    /// </summary>
    static SKPath Outline(float inset) => Shapes.Rounded(Table.Inset(inset), TableRadius - inset);
}
