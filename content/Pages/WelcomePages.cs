/*
 * Describes three pages that share one scene. Language, Choice and Recovery each add up the height
 * of their own rows and pass it to Open, which sets the background, the brand and a titled panel
 * and returns an inner box of exactly that height. The page then fills this box from the top down,
 * so its sum and its chain of boxes must change together.
 */
using SkiaSharp;
using Zelk.UiToolkit;

namespace Zelk.Content;

/// <summary>The pages before signing in: the brand over the palace gate, and a panel of choices on the terrace.</summary>
static class WelcomePages
{
    const float TitleHeight = 52;
    const float ButtonHeight = 58;
    const float Gap = 12;

    /// <summary>
    /// The locale becomes part of the button's id and picture name, while name and sign are drawn
    /// as they stand here, whatever language the page is in.
    /// </summary>
    static readonly (string Locale, string Name, string Sign, Tone Tone)[] Languages =
    [
        (Locales.Persian, "فارسی", "فا", Tone.Mint),
        (Locales.English, "English", "EN", Tone.Azure),
        (Locales.Russian, "Русский", "RU", Tone.Violet),
    ];

    public static void Language(PageLayout page)
    {
        // Three rows of 64 and two gaps make 216, which splits back into rows of 64. The 3 and the
        // 2 are written out, so a further language needs both raised.
        var rows = Open(page, "language", height: 3 * 64 + 2 * Gap).Rows(Languages.Length, Gap);
        foreach (var (row, (locale, name, sign, tone)) in rows.Zip(Languages))
        {
            var picture = new PagePicture($"language-{locale}", (canvas, box) => DrawLanguage(canvas, box, name, sign, tone));
            page.Button($"language-{locale}", row, picture);
        }
    }

    public static void Choice(PageLayout page)
    {
        // Only three of the four gaps are spaces: the fourth is the height of the rule itself. So
        // 64 + 58 + 46 + 48 gives 216, and the last button ends at the bottom of the box.
        var register = Open(page, "choice", height: 64 + ButtonHeight + 46 + 4 * Gap).TakeTop(64);
        var recover = register.Below(ButtonHeight, Gap);
        var rule = recover.Below(Gap, Gap);
        page.TextButton("new", register, Tone.Gold, Icon.Cards);
        page.TextButton("existing", recover, Tone.Azure, Icon.Key);
        page.Sprite("Rule", rule, new PagePicture("rule", (canvas, box) => canvas.Divider(box)));
        page.TextButton("change-language", rule.Below(46, Gap).Inset(38, 0), Tone.Navy, Icon.Globe);
    }

    public static void Recovery(PageLayout page)
    {
        // Four rows with three gaps between them: 42 + 52 + 58 + 44 + 36 gives 232.
        var hint = Open(page, "recover", height: 42 + 52 + ButtonHeight + 44 + 3 * Gap).TakeTop(42);
        var field = hint.Below(52, Gap);
        var submit = field.Below(ButtonHeight, Gap);
        page.Words("Recovery hint", hint, page[PageTexts.RecoveryHint], WordStyle.Body(15));
        page.Field("recovery", field, page["recovery-code"]);
        page.TextButton("recover", submit, Tone.Gold, Icon.Key);
        page.TextButton("back", submit.Below(44, Gap).Inset(64, 0), Tone.Navy, Icon.Back);
    }

    /// <summary>Sets the scene and a titled panel, and returns the room of that height inside the panel.</summary>
    static Box Open(PageLayout page, string titleKey, float height)
    {
        const float Above = 42;
        const float Below = 26;

        page.Background(PalaceViews.Gate);
        Brand(page);

        // The waterline is a canvas measure and is converted, so the panel follows the painted
        // gate; the distance beneath it is in page units.
        var top = page.FromCanvas(PalaceViews.GateWaterline) + (page.IsNarrow ? 52 : 60);
        var panel = page.Column with { Y = top, Height = Above + height + Below };
        page.Panel("Panel", panel);
        // Centred 2 below the panel's edge, the title of 52 stands 24 above the panel and reaches
        // 28 into it, which leaves 14 before the content starts at 42.
        page.Title("Heading", Box.Around(panel.CentreX, panel.Y + 2, panel.Width - 36, TitleHeight), titleKey, page[titleKey]);
        page.Bottom = panel.Bottom + Gap;
        return panel.Inset(26, Above, 26, Below);
    }

    static void Brand(PageLayout page)
    {
        var side = page.FromCanvas(150);
        var emblem = Box.Around(page.Screen.CentreX, page.FromCanvas(98), side);
        var name = Box.Around(page.Screen.CentreX, page.FromCanvas(194), 280, 70);
        var (title, tagline) = (page["brand"], page[PageTexts.Tagline]);
        page.Sprite("Brand", emblem, new PagePicture("brand", DrawEmblem) { FixedSize = Box.Sized(150, 150) });
        page.Sprite("Brand name", name, PagePicture.Worded("brand-name", (canvas, box) =>
        {
            canvas.Words(title, box.TakeTop(48), WordStyle.Title(36));
            canvas.Words(tagline, box.TakeBottom(24), WordStyle.Label(14));
        }));
    }

    static void DrawEmblem(SKCanvas canvas, Box box)
    {
        var tile = box.Scaled(0.66f);
        var outline = Shapes.Rounded(tile, 22);
        canvas.Rays(box, Palette.Gold.Alpha(0.7f), count: 24);
        canvas.Shadow(outline, blur: 4, drop: 3, opacity: 0.7f);
        // The clip must end before the frame is drawn, or the outer half of the frame's stroke
        // would be cut away. The shadow falls outside the outline too, and so comes before the
        // clip.
        using (canvas.Clipped(outline))
        using (canvas.OnGrid(tile))
        {
            Emblems.Brand(canvas);
        }

        canvas.Frame(outline, 3.5f);
    }

    static void DrawLanguage(SKCanvas canvas, Box box, string name, string sign, Tone tone)
    {
        var face = Controls.ButtonFace(box);
        // Shifted by 6 and then shrunk by 6, the seal of a face 50 high runs from 12 to 50, so it
        // ends exactly where the name's box begins.
        var seal = face.TakeLeft(face.Height).Offset(6, 0).Inset(6);
        canvas.Button(box, tone);
        canvas.StarTiling(Shapes.Rounded(face.Inset(4), 10), tone.Light.Alpha(0.16f), tile: 26);
        canvas.Medallion(seal);
        canvas.Words(sign, seal.Scaled(0.6f), WordStyle.Label(15));
        // The inset applies to both sides, which keeps the name clear of the arrow as well as the
        // seal.
        canvas.Words(name, face.Inset(face.Height, 6), WordStyle.On(tone, 23));
        canvas.Icon(Icon.Forward, face.TakeRight(face.Height).Scaled(0.4f));
    }
}
