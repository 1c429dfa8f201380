/*
 * Draws two sample pages straight onto a canvas that the caller supplies. DrawOrnaments stacks its
 * rows from the top, each placed below the one before, and hands most of them to a helper that
 * splits the row into cells. DrawIcons builds a grid from the Icon enum, so a new icon appears
 * without any change here. Sample texts are chosen by locale, except for the icon names, which are
 * the enum's own.
 */
using SkiaSharp;
using Zelk.UiToolkit;

namespace Zelk.Content;

/// <summary>Every ornament and icon on two pages, for the gallery. Nothing of it is packaged.</summary>
public static class KitSampler
{
    const int IconsPerRow = 7;

    static readonly Phrase Title = new("کاخ زلک", "Palace of Zelk", "Дворец Зелк");
    static readonly Phrase Prize = new("جایزهٔ روزانه", "Daily reward", "Ежедневная награда");
    static readonly Phrase Play = new("بازی", "Play", "Играть");
    static readonly Phrase Friends = new("دوستان", "Friends", "Друзья");
    static readonly Phrase Search = new("جستجو", "Search", "Поиск");
    static readonly Phrase Story = new(
        "هر روز سر بزن و سکه بگیر. هفت روز پیاپی که بیایی، جایزهٔ بزرگ در انتظار توست.",
        "Come back every day for coins. Seven days in a row bring the grand prize.",
        "Заходите каждый день за монетами. Семь дней подряд принесут главный приз.");

    public static void DrawOrnaments(SKCanvas canvas, Box page, string locale)
    {
        canvas.Fill(page, Palette.Navy);
        // For Persian the page is mirrored about its vertical centre line: on a page 400 wide, x =
        // 26 lands at 374. This must precede the layout's drawing, which is written for left to
        // right only; the plain fill before it looks the same either way.
        canvas.Scale(Locales.IsPersian(locale) ? -1 : 1, 1, page.CentreX, 0);
        canvas.Panel(page.Inset(4, 24, 4, 4));
        var column = page.Inset(26, 0);
        var title = Box.Around(page.CentreX, 30, 230, 50);
        canvas.Cartouche(title);
        canvas.Words(Title.In(locale), title.Inset(30, 8), WordStyle.Title(20));

        // A fixed Y starts the stack, which expects the page's top at 0. From here the niches take
        // 124 to 264, the ribbon 274 to 320 and the plates 330 to 470.
        var tabs = column with { Y = 70, Height = 42 };
        canvas.Tabs(tabs, tabs.Inset(3).Columns(3), [Play.In(locale), Friends.In(locale), Search.In(locale)], selected: 0);
        var niches = tabs.Below(140, gap: 12);
        DrawNiches(canvas, niches);
        var ribbon = niches.Below(46, gap: 10);
        canvas.Ribbon(ribbon.Inset(30, 0));
        canvas.Words(Prize.In(locale), Surfaces.RibbonFace(ribbon.Inset(30, 0)).Inset(6, 2), WordStyle.Label(17));
        var plates = ribbon.Below(140, gap: 10);
        DrawPlates(canvas, plates, locale);
        // The divider fills the gap of 24 that the next line leaves between plates and buttons, so
        // the two numbers belong together.
        canvas.Divider(plates.Below(24));
        var buttons = plates.Below(160, gap: 24);
        DrawButtons(canvas, buttons, locale);
        var trinkets = buttons.Below(50, gap: 10);
        DrawTrinkets(canvas, trinkets);
        // The carpet takes whatever height remains, less 50. The trinkets end at 714 and the inset
        // costs another 20, so the page must be more than 784 high for anything to be left.
        var carpet = trinkets.Below(page.Bottom - trinkets.Bottom - 50, gap: 12).Inset(10);
        canvas.CarpetBorder(Shapes.Rounded(carpet, 26), width: 18);
        canvas.Rays(carpet.Square, Palette.Gold.Alpha(0.6f));
        canvas.Icon(Icon.Crown, carpet.Scaled(0.5f));
    }

    public static void DrawIcons(SKCanvas canvas, Box page)
    {
        canvas.Ground(Shapes.Rectangle(page));
        var icons = Enum.GetValues<Icon>();
        // Rounds up, so a part-filled row still counts: 28 icons give 4 rows and 29 give 5.
        var rows = page.Inset(8).Rows((icons.Length + IconsPerRow - 1) / IconsPerRow);
        // There are at least as many cells as icons, so the pairing drops no icon and merely
        // leaves the end of the last row empty.
        foreach (var (icon, cell) in icons.Zip(rows.SelectMany(row => row.Columns(IconsPerRow))))
        {
            // The lowest 12 of the cell are kept free for the name written there.
            canvas.Icon(icon, cell.Inset(0, 0, 0, 12).Scaled(Glyphs.Has(icon) ? 0.7f : 0.98f));
            canvas.Words(icon.ToString(), cell.TakeBottom(12), WordStyle.Note(9));
        }
    }

    static void DrawNiches(SKCanvas canvas, Box row)
    {
        (Tone Tone, Icon Icon)[] prizes = [(Tone.Mint, Icon.CoinPile), (Tone.Azure, Icon.Chest), (Tone.Violet, Icon.Trophy)];
        // The number of columns comes from the array, so another prize narrows the niches and
        // still gets its own.
        foreach (var (prize, box) in prizes.Zip(row.Columns(prizes.Length, gap: 8)))
        {
            canvas.Niche(box, prize.Tone);
            canvas.Icon(prize.Icon, box.Scaled(0.7f).Offset(0, 16));
        }
    }

    static void DrawPlates(SKCanvas canvas, Box area, string locale)
    {
        var rows = area.Rows(2, gap: 6);
        foreach (var row in rows)
        {
            // Only the second row equals rows[1], so the first shows the plain plate and the
            // second the highlighted one.
            var highlighted = row == rows[1];
            canvas.Plate(row, highlighted ? Tone.Violet.Deep : Tone.Navy, highlighted: highlighted);
            canvas.Icon(highlighted ? Icon.Gift : Icon.Calendar, row.TakeLeft(row.Height).Inset(10));
            canvas.Words(Story.In(locale), row.Inset(row.Height, 6, 12, 6), WordStyle.Body(13).Aligned(Align.Start));
        }
    }

    static void DrawButtons(SKCanvas canvas, Box area, string locale)
    {
        // Nine cells: the six tones fill the first two rows, and the last row is left for the
        // button states.
        var cells = area.Rows(3, gap: 8).SelectMany(row => row.Columns(3, gap: 8)).ToArray();
        Tone[] tones = [Tone.Gold, Tone.Mint, Tone.Azure, Tone.Violet, Tone.Ruby, Tone.Navy];
        foreach (var (tone, cell) in tones.Zip(cells))
        {
            canvas.Button(cell, Friends.In(locale), tone, icon: Icon.Friends);
        }

        // The state with the lowest value is skipped, and the others start after the tones.
        // Pairing stops when the three remaining cells run out, so a further state would not be
        // shown.
        foreach (var (state, cell) in Enum.GetValues<ButtonState>().Skip(1).Zip(cells.Skip(tones.Length)))
        {
            canvas.Button(cell, Play.In(locale), Tone.Azure, state);
        }
    }

    static void DrawTrinkets(SKCanvas canvas, Box row)
    {
        // The cells are used by fixed index up to 6, so the count of 7 must not fall below the
        // trinkets drawn.
        var cells = row.Columns(7, gap: 4);
        canvas.RoundButton(cells[0], Icon.Back);
        canvas.RoundButton(cells[1], Icon.Close, Tone.Ruby);
        canvas.Medallion(cells[2], Tone.Azure);
        canvas.Medallion(cells[3], Tone.Violet, Tone.Silver);
        canvas.Emoji("🌹", cells[4].Inset(6));
        canvas.Switch(cells[5].Centred(cells[5].Width, 26), on: true);
        canvas.Switch(cells[6].Centred(cells[6].Width, 26), on: false);
    }
}
