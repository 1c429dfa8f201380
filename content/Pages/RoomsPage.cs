/*
 * Lays out a page as boxes computed from the screen and hands them, with ids and drawing
 * delegates, to a PageLayout. Describe stacks the title, one card per tone and the tutorial button
 * downwards, each box derived from the one above, then gives the top band to Header, which shares
 * it between Player and Purse. No method keeps state between calls: what they decide goes into the
 * page.
 */
using static Zelk.Content.Palette;

namespace Zelk.Content;

/// <summary>The three public rooms and the practice game, under the player's own header.</summary>
static class RoomsPage
{
    const float HeaderHeight = 78;

    /// <summary>The first-play arrow rises this far above the first card; with less room the header would cut it off.</summary>
    const float GuideRoom = 132;

    // The client gives the cards this shape and spacing, and paints and letters them itself.
    const float CardAspect = 2.48f;
    const float CardGap = 10;

    public static void Describe(PageLayout page)
    {
        var column = page.Screen.Inset(page.FromCanvas(14), 0);
        // HeaderHeight is already in page units, whereas GuideRoom is a canvas measure and has to
        // be converted before the two are added.
        var top = HeaderHeight + page.FromCanvas(GuideRoom);
        page.ScrollTop = HeaderHeight;
        page.Background(PalaceViews.Court("azure"));
        // The title is 44 high around a centre 29 above the first card, so it ends 7 above that
        // card.
        page.Title("Heading", Box.Around(column.CentreX, top - 29, 250, 44), "rooms", page[PageTexts.ChooseRoom]);

        var card = column with { Y = top, Height = column.Width / CardAspect };
        for (var room = 0; room < NativeBuildPolicy.Tones.Count; room++)
        {
            Room(page, room, card);
            // This also runs after the last room, so the loop leaves the card one gap beneath the
            // final one, and the tutorial button is cut from its top.
            card = card.Below(card.Height, page.FromCanvas(CardGap));
        }

        var tutorial = card.TakeTop(80);
        Tutorial(page, tutorial);
        Header(page, page.Screen.TakeTop(HeaderHeight));
        page.Bottom = tutorial.Bottom + 16;
    }

    static void Room(PageLayout page, int room, Box card)
    {
        // 62 by 25 is the 2.48 of CardAspect, so the blank plate has the proportions of the card;
        // change the two together.
        var blank = new PagePicture("room", (canvas, box) => canvas.Plate(box)) { FixedSize = Box.Sized(62, 25) };
        page.Button($"room-{room}", card, blank);
        foreach (var value in (string[])["hands", "entry", "prize", "xp", "trophies"])
        {
            page.Text($"{value}-{room}", card.Centred(90, 30), size: 20, Cream);
        }
    }

    static void Tutorial(PageLayout page, Box box)
    {
        var (title, hint) = (page[PageTexts.Tutorial], page[PageTexts.TutorialHint]);
        page.Button("tutorial", box, PagePicture.Worded("tutorial", (canvas, plate) =>
        {
            var outline = Shapes.Rounded(plate.Inset(1.5f), 14);
            // The margins match the neighbours: 88 for the icon on the left, 66 for the seal on
            // the right. Of a plate 80 high, 56 remain for the words, which the title's 32 and the
            // hint's 22 fill but for 2.
            var words = plate.Inset(88, 12, 66, 12);
            var seal = plate.TakeRight(66).Centred(48, 48);
            canvas.Ground(outline, Tone.Turquoise.Deep, tile: 30);
            canvas.Halo(plate.TakeLeft(88), Gold.Alpha(0.4f));
            canvas.Frame(outline, 2);
            canvas.Icon(Icon.Cards, plate.TakeLeft(88).Inset(9));
            canvas.Words(title, words.TakeTop(32), WordStyle.Title(21).Aligned(Align.Start));
            canvas.Words(hint, words.TakeBottom(22), WordStyle.Body(13).Aligned(Align.Start));
            canvas.Medallion(seal, Tone.Turquoise.Deep);
            canvas.Icon(Icon.Forward, seal.Scaled(0.42f));
        }));
    }

    static void Header(PageLayout page, Box band)
    {
        var row = band.Inset(8, 8, 8, 12);
        // A band 78 high less its margins of 8 and 12 leaves 58, so each purse is 27 high with 4
        // between them.
        var purses = row.TakeRight(page.IsNarrow ? 104 : 122).Rows(2, gap: 4);
        page.Sprite("Header", band, new PagePicture("header", (canvas, box) =>
        {
            canvas.Ground(Shapes.Rectangle(box.Inset(-12, 0)), tile: 26);
            canvas.Frame(Shapes.Trace($"M0 {box.Bottom - 2}H{box.Right}"), 3);
        }));
        page.BackButton(row.TakeLeft(44).Square);
        // Starts 10 past the back button's 44 and stops 10 short of the purses, so a change to
        // either width moves this box too.
        Player(page, row.Inset(54, 0, purses[0].Width + 10, 0));
        Purse(page, "Coins", purses[0], Icon.Coin);
        Purse(page, "Tickets", purses[1], Icon.Ticket);
    }

    static void Player(PageLayout page, Box box)
    {
        var portrait = box.TakeLeft(48).Square;
        var lines = box.Inset(portrait.Width + 12, 0, 0, 0);
        var level = lines.TakeBottom(32).TakeLeft(32);
        // The bar starts 5 below the seal's top and is 9 high; with the gap of 1 and the 16 of the
        // XP line it ends at 31, just inside the seal's 32.
        var bar = new Box(level.Right + 3, level.Y + 5, lines.Right - level.Right - 3, 9);
        page.FramedAvatar("Avatar", portrait);
        page.Text("Name", lines.TakeTop(24), size: 15, Cream, Align.Start);
        page.Sprite("Level seal", level, new PagePicture("level", (canvas, seal) => canvas.Medallion(seal, Tone.Ruby.Deep)));
        page.Text("Level", level, size: 11, White);
        page.Progress("Progress", bar);
        page.Text("XP", bar.Below(16, gap: 1), size: 10, Mist);
    }

    static void Purse(PageLayout page, string id, Box box, Icon icon)
    {
        page.Sprite($"{id} well", box, PagePicture.Worded($"purse-{id}", (canvas, well) =>
        {
            canvas.Well(well.Inset(8, 1, 0, 1), radius: well.Height);
            canvas.Icon(icon, well.TakeLeft(well.Height));
        }));
        // The icon fills a square as wide as the box is high, so the amount starts where that
        // square ends.
        page.Text(id, box.Inset(box.Height, 0, 6, 0), size: page.IsNarrow ? 13 : 15, Cream);
    }
}
