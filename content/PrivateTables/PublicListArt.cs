/*
 * Lays out the public list in two sections, one for the search bar with its hint and one for a
 * single table row, and derives slots and pictures from the same boxes. The list section marks
 * where rows begin, while the row section describes the inside of one row in its own coordinates.
 */
using SkiaSharp;

namespace Zelk.Content;

/// <summary>The search bar and the row of a public table.</summary>
static class PublicListArt
{
    public static void Describe(Sheet sheet, Section document, float width)
    {
        DescribeSearch(sheet, document.Child("public", width, 310));
        DescribeRow(sheet, document.Child("row", width - 2, 102));
    }

    static void DescribeSearch(Sheet sheet, Section list)
    {
        var bar = list.Bounds.TakeTop(54);
        // The right inset of 94 clears the button's strip of 89 and leaves 5 between them.
        var well = bar.Inset(7, 7, 94, 7);
        var button = bar.TakeRight(89).Inset(0, 6, 7, 5);
        var hint = bar.Below(24, gap: 2);
        list.Art("Search", "search", bar, (canvas, box) =>
        {
            canvas.Plate(box);
            canvas.Well(well);
            canvas.Icon(Icon.Search, well.TakeLeft(34).Centred(17, 17));
        });
        list.Slot("Input", well.Inset(20, 0, 0, 0));
        list.Art("ExactJoin", "search-button", button, (canvas, box) => canvas.Button(box, sheet[PrivateTexts.Search]));
        list.Art("Hint", "search-hint", hint, (canvas, box) => canvas.Words(sheet[PrivateTexts.SearchHint], box, WordStyle.Note(11)));
        // The height of 102 is also that of the row section in Describe, so the two must change
        // together.
        list.Slot("Row", hint.Below(102, gap: 4));
    }

    static void DescribeRow(Sheet sheet, Section row)
    {
        var avatar = row.Slot("Avatar", new Box(13, 20, 62, 62));
        var side = row.Bounds.TakeRight(94).Inset(0, 0, 10, 0);
        // The side column takes 94 and the words stop at 98, which leaves 4 between them.
        var words = row.Bounds.Inset(avatar.Right + 13, 0, 98, 0);
        row.Slot("Number", words.TakeTop(17).Offset(0, 7));
        row.Slot("Title", words.TakeTop(24).Offset(0, 21));
        row.Slot("Owner", words.TakeTop(17).Offset(0, 43));
        var terms = row.Slot("Meta", words.TakeTop(32).Offset(0, 64));
        row.Art("Capacity", "capacity", side.TakeTop(25).Offset(0, 13), PaintCapacity);
        row.Art("Join", "join", side.TakeTop(44).Offset(0, 46), (canvas, box) => canvas.Button(box, sheet[PrivateTexts.Join], Tone.Mint));
        row.Background("row", (canvas, box) =>
        {
            canvas.Plate(box, radius: 14);
            canvas.Halo(avatar.Inset(-12), Palette.Violet.Alpha(0.7f));
            canvas.Frame(Shapes.Rounded(avatar.Inset(-1.2f), 13), 2.4f);
            // A thin line at 62, between the owner's line, which ends at 60, and the terms, which
            // begin at 64.
            canvas.Fill(terms.TakeTop(0.7f).Offset(0, -2), Brush.Across(Palette.Gold.Alpha(0.6f), Palette.Gold.Alpha(0)));
        });
    }

    static void PaintCapacity(SKCanvas canvas, Box box)
    {
        // Half the height as radius rounds the ends fully.
        canvas.Well(box, radius: box.Height / 2);
        canvas.Icon(Icon.Friends, box.TakeLeft(32).Centred(16, 16));
    }
}
