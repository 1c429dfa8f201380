/*
 * Describes the private-tables screen on one sheet, whose document holds the base frame and the
 * sections of the list, the form and the lobby. Build lays out the frame first, because the width
 * of its Panel slot determines the width handed to the other three. Header and tabs exist in
 * several pictures of equal size for one slot, so that the client can change the state by changing
 * the picture. The vertical places depend on each other: the header ends at 98, the tabs run from
 * 101 to 149 and the panel starts at 154.
 */
using SkiaSharp;
using static Zelk.Content.Palette;

namespace Zelk.Content;

/// <summary>The private-tables sheet: its frame, and through the other descriptions its list, its form and its lobby.</summary>
public sealed class PrivateTablesSet() : ContentSet("PrivateTables")
{
    const float Margin = 14;
    /// <summary>
    /// Height over width: a sheet 411 wide gets a frame 869 high.
    /// </summary>
    const float ScreenProportion = 869f / 411;

    public override void Build(ContentWriter output) => Sheet.Describe(output, "Private", sheet =>
    {
        var document = sheet.Document("layout");
        var frame = document.Child("base", sheet.Width, MathF.Round(sheet.Width * ScreenProportion));
        frame.Background("surface", PaintSurface);
        DescribeHeader(sheet, frame);
        DescribeTabs(sheet, frame);

        // The client's failure message begins just under this line.
        var panel = frame.Slot("Panel", frame.Bounds.Inset(Margin, 154, Margin, 0));
        // These sections are added to the document beside the frame, not inside it, and take the
        // panel's width, which is the sheet's less 28.
        PublicListArt.Describe(sheet, document, panel.Width);
        CreateFormArt.Describe(sheet, document, panel.Width);
        LobbyArt.Describe(sheet, document, panel.Width);
    });

    static void PaintSurface(SKCanvas canvas, Box box)
    {
        canvas.Ground(Shapes.Rectangle(box), Tone.Navy);
        canvas.Fill(box, Brush.Down(Tone.Violet.Shade.Alpha(0.45f), Navy.Alpha(0.3f), Night.Alpha(0.6f)));
        // The hairline is given for the left edge, 5 from the side, and BothSides repeats it about
        // the centre.
        canvas.BothSides(box.CentreX, () => canvas.Fill(new Box(5, 0, 1, box.Height), Brush.Down(Gold.Alpha(0.6f), OldGold.Alpha(0.15f))));
    }

    static void DescribeHeader(Sheet sheet, Section frame)
    {
        var header = frame.Slot("Header", frame.Bounds.TakeTop(98));
        // The two pictures differ in nothing but the hint.
        sheet.Picture("header", header, canvas => PaintHeader(canvas, header, sheet, sheet[PrivateTexts.Hint]));
        sheet.Picture("header-active", header, canvas => PaintHeader(canvas, header, sheet, sheet[PrivateTexts.ActiveHint]));
        frame.Art("Close", "close", new Box(header.Right - 54, 12, 44, 44), (canvas, box) => canvas.RoundButton(box.Inset(2), Icon.Close));
    }

    static void PaintHeader(SKCanvas canvas, Box box, Sheet sheet, string hint)
    {
        // The 10 left free below the band give the carpet border and its shadow room to hang over
        // the edge.
        var band = box.Inset(0, 0, 0, 10);
        // Runs 4 beyond both sides, so that the ends of the border fall outside the picture.
        var hem = Shapes.Trace($"M{band.X - 4} {band.Bottom}H{band.Right + 4}");
        canvas.Ground(Shapes.Rectangle(band), Tone.Violet.Deep, tile: 36);
        canvas.Shadow(hem.Widened(8), blur: 2, drop: 2);
        canvas.CarpetBorder(hem, width: 9);

        var crest = new Box(Margin, 8, 62, 70);
        canvas.Niche(crest, Tone.Violet);
        canvas.Icon(Icon.Cards, crest.Centred(42, 42).Offset(0, 6));

        var words = band.Inset(crest.Right + 10, 9, 58, 8);
        // The brand is a plain string and the same in every language, so its side is chosen here
        // from the sheet's direction.
        var toStart = sheet.IsMirrored ? Align.Right : Align.Left;
        canvas.Words(PrivateTexts.Brand, words.TakeTop(14), new WordStyle(10, Gold) { Face = Face.Display, Align = toStart });
        canvas.Words(sheet[PrivateTexts.Title], words.Inset(0, 14, 0, 22), WordStyle.Title(23).Aligned(Align.Start));
        // The words keep 58 free for the close button, but this line starts at 58, below the
        // button's end at 56, and so may take back 46 of it.
        canvas.Words(hint, words.TakeBottom(22).Inset(0, 0, -46, 0), WordStyle.Body(11.5f).Aligned(Align.Start));
    }

    static void DescribeTabs(Sheet sheet, Section frame)
    {
        var strip = frame.Slot("Tabs", new Box(Margin, 101, sheet.Width - 2 * Margin, 48));
        var cells = strip.Inset(3).Columns(2, gap: 2);
        frame.Slot("Public", cells[0]);
        frame.Slot("Create", cells[1]);
        // The second tab has two captions and either tab can be selected, which makes four
        // pictures. The number is the index of the selected cell.
        foreach (var (key, second, selected) in new[]
        {
            ("public", PrivateTexts.CreateTab, 0),
            ("create", PrivateTexts.CreateTab, 1),
            ("mine", PrivateTexts.MyTableTab, 1),
            ("public-mine", PrivateTexts.MyTableTab, 0),
        })
        {
            string[] captions = [sheet[PrivateTexts.PublicTab], sheet[second]];
            sheet.Picture($"tabs-{key}", strip, canvas => canvas.Tabs(strip, cells, captions, selected));
        }
    }
}
