/*
 * Lays out the two pages of the friends' table. Entry stacks a card for joining by code over a
 * card for opening a table, and Lobby shows the code, the four seats and the options. Both start
 * with Header, which sets the background, the heading and the back and copy buttons. The other
 * helpers take a box, place their items in it and derive the inner boxes from it, so most
 * positions follow from a few numbers for the narrow and the wide page. Phrases are looked up
 * before the drawings that paint them are created.
 */
using SkiaSharp;
using static Zelk.Content.Palette;

namespace Zelk.Content;

/// <summary>The friends' table: joining or opening one, and waiting in its lobby.</summary>
static class GatheringPages
{
    const string Light = "violet";
    const float ButtonHeight = 54;
    const float SeatSide = 60;

    public static void Entry(PageLayout page)
    {
        // No code is shown on this page, so the copy button is there but disabled.
        Header(page, copy: ButtonState.Disabled);
        var join = page.Column with { Y = page.IsNarrow ? 222 : 258, Height = 256 };
        // Each title rises 21 above its card, so a gap of 44 leaves 23 between the join card and
        // the next title.
        var create = join.Below(196, gap: page.IsNarrow ? 44 : 50);

        // Card uses 34 + 74 + 8 = 116 of the height. Of the 140 left, the field, the gap and the
        // button take 50 + 10 + 54 = 114, which leaves 26 below.
        var field = Card(page, "join", join, DrawInvitation).TakeTop(50);
        page.Field("gathering-code", field, page["gathering-code"]);
        page.TextButton("gathering-join", field.Below(ButtonHeight, gap: 10), Tone.Mint, Icon.Key);

        page.TextButton("gathering-create", Card(page, "create", create, DrawCompany).TakeTop(ButtonHeight), Tone.Gold, Icon.Plus);
        // Centred on the card's lower edge, the ribbon reaches 15 up into the 26 left free under
        // the button.
        page.Sprite("Free", Box.Around(create.CentreX, create.Bottom, 124, 30), Ribbon(page["gathering-free"]));
    }

    public static void Lobby(PageLayout page)
    {
        Header(page, copy: ButtonState.Normal);
        var code = Box.Around(page.Screen.CentreX, 138, 250, 68);
        Code(page, code);

        // The numbers keep the seats clear of their neighbours. On the narrow page the top
        // portrait starts at 191, below the code plate's end at 172, and the lowest name plate
        // ends at 531, above the options at 546.
        var table = Box.Around(page.Screen.CentreX, page.IsNarrow ? 356 : 396, page.IsNarrow ? 310 : 350);
        page.Sprite("Table", table, PageFittings.Table("mint", Tone.Mint));
        page.Sprite("Cards", table.Centred(110, 84), new PagePicture("hand", DrawHand));
        Seats(page, table);
        Options(page, page.Column with { Y = page.IsNarrow ? 546 : 604, Height = page.IsNarrow ? 226 : 244 });
    }

    static void Header(PageLayout page, ButtonState copy)
    {
        const float Side = 48;
        // Cuts 18 and 34 from a height of 100, which leaves 48, so the two buttons at the ends are
        // square.
        var band = page.Column.TakeTop(100).Inset(0, 18, 0, 34);
        var (title, subtitle) = (page["gathering"], page["gathering-subtitle"]);
        page.Background(PalaceViews.Court(Light));
        // The heading stands 2 clear of the buttons and is 8 taller than the band above and below.
        // Of its 64, the inset leaves 46, just enough for the title's 28 and the subtitle's 18.
        page.Sprite("Heading", band.Inset(Side + 2, -8), PagePicture.Worded("gathering-heading", (canvas, box) =>
        {
            var face = box.Inset(28, 9);
            canvas.Cartouche(box);
            canvas.Words(title, face.TakeTop(28), WordStyle.Title(21));
            canvas.Words(subtitle, face.TakeBottom(18), WordStyle.Body(12));
        }));
        page.BackButton(band.TakeLeft(Side));
        // The state is part of the picture's name because the two pages draw this button
        // differently.
        page.Button("gathering-copy", band.TakeRight(Side), new PagePicture($"copy-{copy}", (canvas, box) =>
        {
            canvas.RoundButton(box, Icon.Copy, state: copy);
        }));
        page.Bottom = page.Screen.Height;
    }

    /// <summary>Sets a titled panel with a picture and a hint, and returns the room left under them.</summary>
    static Box Card(PageLayout page, string name, Box panel, Drawing illustration)
    {
        var body = panel.Inset(26, 34, 26, 0);
        var story = body.TakeTop(74);
        // Line breaks in the phrase are turned into spaces, so the hint wraps by the width beside
        // the picture alone.
        var hint = page[$"gathering-{name}-hint"].ReplaceLineEndings(" ");
        page.Panel($"{name} panel", panel);
        page.Title($"{name} title", Box.Around(panel.CentreX, panel.Y + 2, 264, 46), name, page[$"gathering-{name}-title"]);
        page.Sprite($"{name} picture", story.TakeLeft(100), new PagePicture($"gathering-{name}", illustration));
        page.Words($"{name} hint", story.Inset(108, 0, 0, 0), hint, WordStyle.Body(16).Aligned(Align.Start));
        return body.Inset(0, story.Height + 8, 0, 0);
    }

    static void Code(PageLayout page, Box box)
    {
        var caption = page["gathering-code"];
        page.Sprite("Code plate", box, PagePicture.Worded("code-plate", (canvas, plate) =>
        {
            canvas.Plate(plate, radius: 16, highlighted: true);
            canvas.Words(caption, plate.Inset(12, 5).TakeTop(20), WordStyle.Note(13));
        }));
        page.Text("Code", box.Inset(12, 24, 12, 6), size: 28, Gold);
    }

    /// <summary>Partners face each other, with the first seat nearest the player.</summary>
    static void Seats(PageLayout page, Box table)
    {
        // Half of a name plate is 54, so the plates of the side seats end at the column's edges
        // when the table is centred in it.
        var side = page.Column.Width / 2 - 54;
        var up = table.Height / 2 - 20;
        // The order is bottom, right, top, left, so seats 0 and 2 face each other, as do 1 and 3.
        // The first is raised by 34 to make room for the name plate under its portrait.
        SKPoint[] offsets = [new(0, up - 34), new(side, -20), new(0, -up), new(-side, -20)];
        foreach (var (seat, offset) in offsets.Index())
        {
            var portrait = Box.Around(table.CentreX + offset.X, table.CentreY + offset.Y, SeatSide);
            var plate = Box.Around(portrait.CentreX, portrait.Bottom + 23, 108, 42);
            var team = seat % 2 == 0 ? Tone.Azure : Tone.Ruby;
            // The picture is named by team and not by seat, so partners use the same one.
            page.Sprite($"Plate {seat}", plate, new PagePicture($"seat-plate-{seat % 2}", (canvas, box) => canvas.Plate(box, team.Deep)));
            page.FramedAvatar($"Seat {seat}", portrait);
            page.Text($"Player {seat}", plate.Inset(4, 4, 4, 18), size: 13, Cream);
            page.Text($"Role {seat}", plate.Inset(4, 22, 4, 4), size: 10, PaleGold, bold: false);
        }

        page.Sprite("Host crown", Box.Around(table.CentreX, table.CentreY, 28), new PagePicture("host-crown", (canvas, box) =>
        {
            canvas.Medallion(box, Tone.Ruby);
            canvas.Icon(Icon.Crown, box.Scaled(0.62f));
        }));
    }

    static void Options(PageLayout page, Box panel)
    {
        // On the narrow page the rows end at 40, 93, 154 and 203 of 226. The wide page has 18 more
        // height, and its three larger gaps use 12 of it.
        var gap = page.IsNarrow ? 7 : 11;
        var state = panel.Inset(26, 16).TakeTop(24);
        var hands = state.Below(46, gap);
        var start = hands.Below(ButtonHeight, gap);
        var leave = start.Below(42, gap).Inset(30, 0);
        page.Panel("Options", panel);
        page.Text("State", state, size: 14, Mist, bold: false);
        Hands(page, hands);

        var (waiting, leaving) = (page["gathering-waiting"], page["gathering-leave"]);
        var leavePicture = PageFittings.ButtonPicture("gathering-leave", leaving, Tone.Navy, Icon.Exit);
        page.TextButton("gathering-start", start, Tone.Gold, Icon.Play);
        page.Button("gathering-leave", leave, leavePicture);
        // The guest's leave button and waiting sign have the same boxes as the host's leave and
        // start buttons, so the two pairs are alternatives. Both leave buttons send the same
        // command.
        page.Button("guest-leave", leave, leavePicture, command: "gathering-leave");
        page.Sprite("guest-waiting", start, PagePicture.Worded("guest-waiting", (canvas, box) =>
        {
            canvas.Well(box, radius: 13);
            canvas.Caption(waiting, box.Inset(12, 4), WordStyle.Label(17), Icon.Hourglass);
        }));
    }

    static void Hands(PageLayout page, Box row)
    {
        var choices = row.TakeRight(row.Width * 0.6f);
        var caption = row.Inset(0, 0, choices.Width + 6, 0);
        page.Words("Hands caption", caption, page["gathering-hands"], WordStyle.Label(14).Aligned(Align.Start));
        // Zip stops at the shorter list, so another number of hands also needs another column.
        foreach (var (cell, hands) in choices.Columns(3, gap: 6).Zip([3, 5, 7]))
        {
            var digit = page.Number(hands);
            page.Button($"hands-{hands}", cell, Choice("open", Tone.Navy), selected: Choice("chosen", Tone.Gold));

            // The number and the state are both in the name, which keeps the six pictures apart.
            PagePicture Choice(string state, Tone tone) => PagePicture.Worded($"hands-{hands}-{state}", (canvas, box) =>
            {
                canvas.Button(box, tone);
                canvas.Words(digit, Controls.ButtonFace(box), WordStyle.On(tone, 22));
            });
        }
    }

    static PagePicture Ribbon(string text) => PagePicture.Worded("free", (canvas, box) =>
    {
        canvas.Ribbon(box);
        canvas.Words(text, Surfaces.RibbonFace(box).Inset(5, 2), WordStyle.Label(13));
    });

    static void DrawHand(SKCanvas canvas, Box box) => Props.Hand(new Easel(canvas), box.CentreX, box.CentreY + 2, cardHeight: 56);

    static void DrawInvitation(SKCanvas canvas, Box box)
    {
        canvas.Halo(box, Gold.Alpha(0.45f));
        canvas.Icon(Icon.Scroll, box.Offset(-8, -2).Scaled(0.92f), degrees: -8);
        canvas.Icon(Icon.Key, box.Offset(24, 14).Scaled(0.56f));
    }

    /// <summary>Three friends, in a box of 100 by 74.</summary>
    public static void DrawCompany(SKCanvas canvas, Box box)
    {
        // Later friends cover earlier ones, so the larger one in front comes last. Together they
        // span 96 by 67, from 48 left to 48 right and from 32 above the centre to 35 below, which
        // fits the box.
        foreach (var (avatar, across, down, side) in new[] { (4, -26, -10, 44), (1, 26, -10, 44), (2, 0, 10, 50) })
        {
            MatchAvatars.Draw(canvas, box.Centred(side, side).Offset(across, down), avatar);
        }
    }
}
