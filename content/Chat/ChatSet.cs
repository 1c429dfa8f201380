/*
 * Draws the chat's pictures and sends them out by two routes. Build paints the parts of the "Chat"
 * sheet through Paint, which gives each painter a box at the origin with the picture's own size;
 * the two warning pictures have fixed sizes and go straight to the output. The painters share no
 * state, and inside each one the order of calls is the order of layers, ground first.
 */
using SkiaSharp;

namespace Zelk.Content;

/// <summary>The wordless art of the public chat, most of which the client stretches by its middle, and the moderation warning.</summary>
public sealed class ChatSet() : ContentSet("Chat")
{
    /// <summary>Dark enough that the cream of the player's own messages and of the retry button's caption reads well on it.</summary>
    static readonly SKColor OwnBubble = Palette.Rgb(0x0F6B5C);

    public override void Build(ContentWriter output)
    {
        Sheet.Describe(output, "Chat", sheet =>
        {
            var inner = sheet.Width - 22;
            // The panel is 60 taller than its picture, 625 against 565, so its lower edge and
            // corners fall outside and the sides run straight off the foot.
            Paint(sheet, "surface", sheet.Width, 565, (canvas, box) => canvas.Panel(box with { Height = box.Height + 60 }, radius: 24));
            Paint(sheet, "header", inner, 55, Header);
            Paint(sheet, "close", 34, 34, (canvas, box) => canvas.RoundButton(box, Icon.Close));
            Paint(sheet, "list", inner, 396, List);
            Paint(sheet, "bubble-mine", 64, 64, (canvas, box) => Bubble(canvas, box, OwnBubble, Tone.Turquoise.Light));
            Paint(sheet, "bubble-theirs", 64, 64, (canvas, box) => Bubble(canvas, box, Tone.Navy.Body, Palette.Gold));
            Paint(sheet, "compose", 96, 64, Composer);
            Paint(sheet, "send", 48, 48, (canvas, box) => canvas.RoundButton(box, Icon.Send, Tone.Gold));
        });
        output.Picture("App/Source/Chat/warning-panel", 350, 350, canvas => WarningPanel(canvas, Box.Sized(350, 350)));
        output.Picture("App/Source/Chat/warning-button", 298, 50, canvas => canvas.Button(Box.Sized(298, 50)));
    }

    static void Paint(Sheet sheet, string part, float width, float height, Action<SKCanvas, Box> draw) =>
        sheet.Picture(part, width, height, canvas => draw(canvas, Box.Sized(width, height)));

    static void Header(SKCanvas canvas, Box box)
    {
        // The medal is 44 across and centred 29 from the left, which leaves 7 beside it and, in a
        // band 55 high, 5.5 above and below.
        var medal = Box.Around(29, box.CentreY, 44);
        canvas.Plate(box, Tone.Ruby.Deep, radius: 15, highlighted: true);
        canvas.Medallion(medal);
        canvas.Icon(Icon.Crown, medal.Scaled(0.56f));
    }

    static void List(SKCanvas canvas, Box box)
    {
        canvas.Well(box, radius: 14);
        // An inset of 2 with radius 12 keeps the stars' edge at an even distance inside the well's
        // radius of 14.
        canvas.StarTiling(Shapes.Rounded(box.Inset(2), 12), Palette.Mist.Alpha(0.05f));
    }

    static void Composer(SKCanvas canvas, Box box)
    {
        var outline = Shapes.Rounded(box.Inset(1.5f), 14);
        canvas.Fill(outline, Palette.Navy);
        canvas.InnerGlow(outline, Palette.Lapis.Alpha(0.7f), 3);
        canvas.Frame(outline, 1.6f);
    }

    static void Bubble(SKCanvas canvas, Box box, SKColor fill, SKColor rim)
    {
        // The corners end 14.8 from each edge of the 64, which leaves 34.4 in the middle to
        // stretch without bending them.
        var outline = Shapes.Rounded(box.Inset(0.8f), 14);
        canvas.Fill(outline, Brush.Down(fill.Lighter(0.05f), fill.Darker(0.1f)));
        canvas.InnerGlow(outline, Palette.White.Alpha(0.2f), 0.6f, 1.4f);
        canvas.Stroke(outline, rim.Alpha(0.5f), 0.9f);
    }

    static void WarningPanel(SKCanvas canvas, Box box)
    {
        var ground = Palette.Rgb(0x0C2033);
        canvas.Panel(box, new Tone(ground.Lighter(0.1f), ground, ground.Darker(0.3f), Palette.Night, Palette.Cream));
        canvas.BothSides(box.CentreX, () => canvas.Icon(Icon.Warning, Box.Around(box.CentreX - 76, 28, 22)));
        canvas.Divider(new Box(40, 93, box.Width - 80, 11));
    }
}
