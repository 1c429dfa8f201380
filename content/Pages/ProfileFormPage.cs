/*
 * Lays out the new player's form on a PageLayout. Describe works downwards from the panel's top:
 * Identity, Faces and Details each start below the box before, and only the submit button is
 * measured up from the panel's foot. Fields, counters and the large avatar are nodes that the
 * client fills, while captions and the faces to choose from are painted pictures.
 */
using SkiaSharp;
using static Zelk.Content.Palette;

namespace Zelk.Content;

/// <summary>The form on which a new player picks a name and a face.</summary>
static class ProfileFormPage
{
    /// <summary>The client pins this much of the page, and of its nodes only the header.</summary>
    const float PinnedBand = 205;

    const float PortraitSide = 86;
    const float CaptionHeight = 24;
    const float FieldHeight = 48;
    const float CounterHeight = 20;
    const int FacesPerRow = 4;
    const float FaceGap = 8;

    static readonly WordStyle Caption = WordStyle.Label(14).Aligned(Align.Start);

    public static void Describe(PageLayout page)
    {
        // The panel starts 12 under the pinned band, at 217, with a fixed height. The rows grow
        // from its top and the button from its foot, so a taller row needs a taller panel.
        var panel = page.Column with { Y = PinnedBand + 12, Height = page.IsNarrow ? 482 : 540 };
        var form = panel.Inset(page.IsNarrow ? 24 : 28, 28);
        var gap = page.IsNarrow ? 10 : 17;
        page.Background(PalaceViews.Court("azure"));
        page.Title("Header", Box.Around(page.Screen.CentreX, 44, 300, 54), "profile", page["profile"]);
        page.Panel("Panel", panel);

        // The row is 86 + 6 = 92 high, the same as the heights of its caption, field and counter:
        // 24 + 48 + 20.
        var identity = form.TakeTop(PortraitSide + 6);
        Identity(page, identity);
        var faces = Faces(page, identity.Below(CaptionHeight, gap));
        Details(page, faces.Below(CaptionHeight, gap));

        var submit = form.TakeBottom(page.IsNarrow ? 52 : 58);
        page.Button("profile-submit", submit, PageFittings.ButtonPicture("enter", page["enter"], Tone.Gold, Icon.Crown));
        page.Bottom = panel.Bottom + 8;
    }

    static void Identity(PageLayout page, Box row)
    {
        var caption = row.Inset(PortraitSide + 20, 0, 0, 0).TakeTop(CaptionHeight);
        var field = caption.Below(FieldHeight);
        page.FramedAvatar("Profile avatar", new Box(row.X + 4, row.Y + 2, PortraitSide, PortraitSide));
        page.Words("Name caption", caption, page["name"], Caption);
        page.Field("name", field, page[PageTexts.NameHint]);
        Counter(page, "Name count", field);
    }

    /// <summary>Sets the faces under their caption and returns the room they take.</summary>
    static Box Faces(PageLayout page, Box caption)
    {
        var side = caption.Columns(FacesPerRow, FaceGap)[0].Width;
        // The cells are as wide as a column, so a height of two sides and one gap makes them
        // square.
        var grid = caption.Below(2 * side + FaceGap, gap: 4);
        page.Words("Avatar caption", caption, page["avatar"], Caption);
        // The rows are flattened in order, so 0 to 3 form the upper row and 4 to 7 the lower. The
        // index picks the portrait and also ends the button's command, as in avatar-5.
        foreach (var (index, cell) in grid.Rows(2, FaceGap).SelectMany(row => row.Columns(FacesPerRow, FaceGap)).Index())
        {
            var face = new PagePicture($"face-{index}", (canvas, box) => DrawFace(canvas, box, index)) { FixedSize = Box.Sized(76, 76) };
            page.Button($"avatar-{index}", cell, face);
        }

        return grid;
    }

    static void Details(PageLayout page, Box captions)
    {
        const float AgeWidth = 72;
        var age = captions.TakeLeft(AgeWidth);
        var referral = captions.Inset(AgeWidth + 10, 0, 0, 0);
        page.Words("Age caption", age, page["age"], Caption);
        page.Field("age", age.Below(FieldHeight), placeholder: "");
        page.Words("Referral caption", referral, page["referral"], Caption);
        page.Field("referral", referral.Below(FieldHeight), placeholder: "");
        Counter(page, "Referral count", referral.Below(FieldHeight));
    }

    /// <summary>
    /// PageLayout.Text turns Align.End into right, or left in Persian, where the box is mirrored
    /// too, so the count stays at the end of the reading direction.
    /// </summary>
    static void Counter(PageLayout page, string id, Box field) =>
        page.Text(id, field.Below(CounterHeight).Inset(6, 0), size: 11, Mist, Align.End, bold: false);

    static void DrawFace(SKCanvas canvas, Box box, int index)
    {
        var outline = Shapes.Rounded(box.Inset(2), 9);
        // The clip ends before the glow and the stroke, so the outline is not cut by it.
        using (canvas.Clipped(outline))
        {
            Portraits.Draw(canvas, box.Inset(2), index);
        }

        canvas.InnerGlow(outline, Night.Alpha(0.6f), blur: 2);
        canvas.Stroke(outline, Night, 1.4f);
    }
}
