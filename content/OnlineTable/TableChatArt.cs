/*
 * Paints the chat layers and reports where their parts lie on the table. The static boxes are
 * written for left-to-right reading, and Layers and Anchors both start from them, using the easel
 * to mirror boxes for Persian. Repeated parts, such as categories and emoji cells, are painted
 * once at the first box, while Anchors lists all their places. Pictures without words go to the
 * shared variant, and those with words to the language's own.
 */
using System.Text.Json.Nodes;
using SkiaSharp;
using Zelk.Catalogues;
using static Zelk.Content.ManifestLayers;
using static Zelk.Content.Palette;

namespace Zelk.Content;

/// <summary>The chat panel, the two buttons that open it, and the bubbles at the seats.</summary>
sealed class TableChatArt(LayerEasel easel)
{
    /// <summary>
    /// Measured from the bubble's side to the middle of the tail.
    /// </summary>
    const float BubbleTailFromEdge = 23;

    static readonly Box[] Quick = [new(12, 812, 46, 46), new(64, 812, 46, 46)];
    static readonly Box Panel = new(16, 186, 379, 528);
    static readonly Box Header = new(34, 204, 343, 48);
    static readonly Box Close = new(Header.X + 5, Header.Y + 4, 40, 40);
    /// <summary>
    /// Runs from y 261 to 307: the header ends at 252, and the gap is 9.
    /// </summary>
    static readonly Box TabStrip = Header.Below(46, gap: 9);
    static readonly Box[] Tabs = TabStrip.Inset(3).Columns(2);

    // The client lets the strip be dragged only within y 315 to 353, and draws it only within x 33 to 378.
    static readonly Box[] Categories = new Box(34, 317, 343, 34).Columns(QuickChatCatalogue.Categories.Count, gap: 3);
    /// <summary>
    /// Starts 3 below the category strip, which ends at y 351.
    /// </summary>
    static readonly Box Grid = new(34, 354, 343, 338);
    /// <summary>
    /// Only the top row, two cells of 167.5 by 56 with 8 between them.
    /// </summary>
    static readonly Box[] Cells = new Box(Grid.X, Grid.Y + 10, Grid.Width, 56).Columns(2, gap: 8);
    static readonly Box EmojiGrid = new(34, 319, 343, 365);
    /// <summary>
    /// Sixteen cells, row by row, each 79.75 by 85.25. The grid starts at y 319 and so covers the
    /// height of the category strip.
    /// </summary>
    static readonly Box[] EmojiCells = [.. EmojiGrid.Rows(4, gap: 8).SelectMany(row => row.Columns(4, gap: 8))];
    static readonly Box Bubble = Box.Sized(100, 52);

    /// <summary>
    /// Mirroring moves each box but keeps its index, so tabs[0] is the messages tab in every
    /// language, although it lies on the right in Persian.
    /// </summary>
    public object Anchors() => new
    {
        panel = Rect(Panel),
        header = Rect(Header),
        close = Rect(easel.Side(Close)),
        grid = Rect(Grid),
        emojiGrid = Rect(EmojiGrid),
        quick = Sided(Quick),
        tabs = Sided(Tabs),
        categories = Sided(Categories),
        cells = Sided(Cells),
        emojiCells = Sided(EmojiCells),
    };

    public IEnumerable<JsonObject> Layers() =>
    [
        QuickButton("chat-quick-messages", Quick[0], Icon.Chat),
        QuickButton("chat-quick-emoji", Quick[1], Icon.Smile),
        easel.Veil("chat-backdrop"),
        easel.Shared("chat-panel", Panel, margin: 22, DrawPanel),
        easel.Worded("chat-header", Header, margin: 1, DrawHeader),
        easel.Close("chat-close", easel.Side(Close)),
        easel.Shared("chat-preset-chrome", Cells[0], margin: 1, (canvas, box) => canvas.Plate(box)),
        .. Switches(selected: false),
        .. Switches(selected: true),
        .. QuickChatCatalogue.Emoji.SelectMany(Emoji),
        .. TableGeometry.Seats.Select(seat => easel.Shared($"chat-bubble-{seat.Seat}", Bubble, margin: 14, (canvas, box) =>
            DrawBubble(canvas, box, seat.Position))),
    ];

    static void DrawPanel(SKCanvas canvas, Box box)
    {
        LayerEasel.DrawPanel(canvas, box);
        // Drawn at its table position and not relative to the box, which works because the layer's
        // canvas uses table coordinates.
        canvas.Well(TabStrip, radius: 14);
    }

    // The tail stands where the client leaves the picture unstretched.
    static void DrawBubble(SKCanvas canvas, Box box, string position)
    {
        // On the 100 wide bubble the tail stands at 23 for a left seat, at 77 for a right one and
        // at 50 for the rest.
        var across = position switch
        {
            "left" => box.X + BubbleTailFromEdge,
            "right" => box.Right - BubbleTailFromEdge,
            _ => box.CentreX,
        };
        // Top seats get a tail that points up, all others one that points down. The root lies 1
        // inside the bubble so that the two shapes overlap and join without a seam. The tip
        // reaches 8 outside, which the layer's margin of 14 must hold together with the shadow.
        var (root, tip) = position == "top" ? (box.Y + 1, box.Y - 8) : (box.Bottom - 1, box.Bottom + 8);
        var outline = Shapes.Rounded(box, 14).Plus(Shapes.Polygon(new(across - 8, root), new(across, tip), new(across + 8, root)));
        canvas.Shadow(outline, blur: 2, drop: 2, opacity: 0.55f);
        canvas.Fill(outline, Brush.Down(White, Cream));
        canvas.Frame(outline, 1.6f);
    }

    /// <summary>
    /// Keeps the order of the boxes, which Anchors depends on.
    /// </summary>
    IEnumerable<JsonObject> Sided(Box[] boxes) => boxes.Select(box => Rect(easel.Side(box)));

    /// <summary>
    /// Mirrors the place itself, so callers pass the left-to-right box. The margin of 9 leaves room
    /// for the blurred shadow.
    /// </summary>
    JsonObject QuickButton(string id, Box place, Icon icon) => easel.Shared(id, easel.Side(place), margin: 9, (canvas, box) =>
    {
        canvas.Shadow(Shapes.Oval(box.Inset(2)), blur: 3, drop: 2);
        canvas.RoundButton(box, icon);
    });

    void DrawHeader(SKCanvas canvas, Box box)
    {
        canvas.Plate(box, Tone.Turquoise.Deep, radius: 14, highlighted: true);
        // The inset of 56 keeps the title clear of the close button, which ends 45 from the
        // header's edge, on whichever side the language puts it.
        canvas.Words(easel[OnlineTableTexts.TableChat], box.Inset(56, 8), WordStyle.Title(20));
    }

    IEnumerable<JsonObject> Switches(bool selected)
    {
        // The suffix keeps the two states apart; without it both would be painted under the same
        // id.
        var state = selected ? "-active" : "";
        yield return easel.Worded($"chat-tab-0{state}", Tabs[0], margin: 1, (canvas, box) =>
            canvas.Tab(box, easel[OnlineTableTexts.Messages], selected, Icon.Chat));
        yield return easel.Worded($"chat-tab-1{state}", Tabs[1], margin: 1, (canvas, box) =>
            canvas.Tab(box, easel[OnlineTableTexts.Emoji], selected, Icon.Smile));
        foreach (var category in QuickChatCatalogue.Categories)
        {
            yield return easel.Worded($"chat-category-{category.Name}{state}", Categories[0], margin: 1, (canvas, box) =>
            {
                // Half the height as radius, 17 here, makes the ends fully round.
                canvas.Plate(box, selected ? Tone.Turquoise.Deep : Tone.Navy.Deep, radius: box.Height / 2, highlighted: selected);
                canvas.Words(category.Title.In(easel.Locale), box.Inset(6, 8), new WordStyle(11.5f, selected ? Cream : Mist));
            });
        }
    }

    /// <summary>
    /// The index is the emoji's place in QuickChatCatalogue.Emoji, the same list that the manifest
    /// writes as chatEmoji. Reordering that list therefore changes which picture each id names.
    /// </summary>
    IEnumerable<JsonObject> Emoji(string emoji, int index) =>
    [
        easel.Shared($"chat-emoji-{index}", EmojiCells[0], margin: 1, (canvas, box) =>
        {
            canvas.Plate(box);
            canvas.Emoji(emoji, box.Centred(46, 46));
        }),
        easel.Shared($"chat-emoji-icon-{index}", Box.Sized(34, 34), margin: 2, (canvas, box) => canvas.Emoji(emoji, box)),
    ];
}
