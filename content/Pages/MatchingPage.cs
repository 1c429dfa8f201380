/*
 * Lays out the matching page for one tone and phase by adding nodes to the PageLayout it is given.
 * Describe first derives the main boxes, then adds the nodes from back to front, since later ones
 * lie above earlier ones. The phase chooses the pictures, the status phrase and two optional
 * labels, while the seats are the same in each phase. Text nodes are left for the client to fill,
 * whereas translated words are painted into pictures.
 */
using SkiaSharp;
using Zelk.UiToolkit;
using static Zelk.Content.Palette;

namespace Zelk.Content;

/// <summary>
/// A table that fills with players, in one room's colours and one phase of the search. The client reuses nodes from phase to
/// phase in the order in which it first met them, so every phase lists them alike.
/// </summary>
sealed class MatchingPage(PageLayout page, string tone, string phase)
{
    /// <summary>The room on the canvas that the client's notice and recovery button take.</summary>
    const float NoticeHeight = 94;

    readonly Tone room = Tone.OfRoom(tone);

    bool IsSearching => phase == "searching";

    public void Describe()
    {
        // The notice's top is a canvas length scaled to this page's width; on the wide page 676
        // stays 676. The status title, 52 high and centred 34 above it, ends 8 above the notice.
        var noticeTop = page.FromCanvas(page.IsNarrow ? 742 : 676);
        var status = Box.Around(page.Screen.CentreX, noticeTop - 34, 300, 52);
        var table = Box.Around(page.Screen.CentreX, page.IsNarrow ? 366 : 374, page.IsNarrow ? 336 : 366);
        var notice = Box.Sized(page.Width, page.FromCanvas(NoticeHeight)).Offset(0, noticeTop);
        var cancel = (page.IsNarrow ? notice.Below(42, gap: 4) : notice.Below(48, gap: 14)).Inset(page.Width / 2f - 110, 0);

        page.Background(PalaceViews.Court(tone), id: "Backdrop");
        Terms(page.Column.Inset(6, 0) with { Y = 18, Height = 54 });
        page.Sprite("Table", table, PageFittings.Table(tone, room));
        Centrepiece(table);
        Seats(table);
        page.Title("Status", status, $"{tone}-{phase}", page[StatusText()], room.Deep);
        Cancel(cancel);
        // Added last, so that having this label in one phase does not shift the nodes before it.
        if (phase == "countdown")
        {
            page.Text("Countdown", table.Centred(80, 80), size: 52, Gold);
        }

        page.Bottom = cancel.Bottom + 2;
    }

    /// <summary>
    /// Phases without an arm of their own, "entering" among them, get the Entering phrase.
    /// </summary>
    Phrase StatusText() => phase switch
    {
        "searching" => PageTexts.Searching,
        "ready" => PageTexts.Ready,
        "countdown" => PageTexts.Countdown,
        _ => PageTexts.Entering,
    };

    void Terms(Box strip)
    {
        var caption = page[PageTexts.Entry];
        // The tone is in the name because the plate takes the room's colour; without it the first
        // room's file would serve the others.
        page.Sprite("Terms", strip, PagePicture.Worded($"terms-{tone}", (canvas, box) =>
        {
            var fee = Fee(box);
            canvas.Plate(box, room.Deep, radius: 16, highlighted: true);
            canvas.Icon(Icon.Lantern, box.TakeLeft(48).Inset(7));
            canvas.Well(fee, radius: 11);
            canvas.Icon(Icon.Coin, fee.TakeLeft(36).Inset(5));
            canvas.Words(caption, fee.Inset(34, 3, 4, 0).TakeTop(14), WordStyle.Note(10));
        }));
        page.Text("Room", strip.Inset(48, 0, 110, 0), size: page.IsNarrow ? 18 : 20, PaleGold, Align.Start);
        page.Text("Entry", Fee(strip).Inset(34, 16, 4, 2), size: 16, White);

        // Applied both to the picture's own box and to the strip on the page, so that the client's
        // Entry label lands inside the painted well.
        static Box Fee(Box box) => box.Inset(7).TakeRight(98);
    }

    void Centrepiece(Box table)
    {
        var versus = page[PageTexts.Versus];
        // The first two pictures hold no words, so all languages share them. The last has the
        // phase in its name because DrawVersus colours the seal by phase.
        var picture = phase switch
        {
            "countdown" => new PagePicture("dial", (canvas, box) => DrawSeal(canvas, box, Tone.Navy, shining: true)),
            "entering" => new PagePicture("deal", DrawDeal),
            _ => PagePicture.Worded($"versus-{phase}", (canvas, box) => DrawVersus(canvas, box, versus)),
        };
        page.Sprite("Versus", table.Centred(150, 150), picture);
        if (phase is "searching" or "ready")
        {
            page.Text("Roster count", table.Centred(60, 20).Offset(0, 17), size: 13, Cream);
        }
    }

    /// <summary>The player sits nearest, across from the partner and between the opponents.</summary>
    void Seats(Box table)
    {
        // A name plate is 108 wide, so taking off half of that sets the side seats' plates flush
        // with the column's edges.
        var across = page.Column.Width / 2 - 54;
        var up = table.Height / 2 - 24;
        // The order sets the slot numbers that NamePlate relies on: self, partner, left, right,
        // the last two trading sides in Persian. On the narrow page the table is 336 high, so up
        // is 144 and the portraits centre 128 below, 160 above and, at the sides, 16 above the
        // table's centre.
        SKPoint[] offsets = [new(0, up - 16), new(0, -up - 16), new(-across, -16), new(across, -16)];
        var portraits = offsets.Select(offset => table.Offset(offset.X, offset.Y).Centred(76, 76)).ToArray();
        page.Sprite("Self halo", portraits[0].Inset(-12), new PagePicture("self-halo", (canvas, box) => canvas.Medallion(box)));
        foreach (var (slot, portrait) in portraits.Index())
        {
            Seat(slot, portrait);
        }

        var crown = Box.Around(portraits[0].CentreX, portraits[0].Y - 10, 36);
        page.Sprite("Self crown", crown, new PagePicture("crown", (canvas, box) => canvas.Icon(Icon.Crown, box.Inset(1))));
    }

    void Seat(int slot, Box portrait)
    {
        var plate = Box.Around(portrait.CentreX, portrait.Bottom + 26, 108, 44);
        var check = Box.Around(portrait.Right - 8, portrait.Bottom - 14, 24);
        page.Sprite($"Avatar shell {slot}", portrait.Inset(-9), new PagePicture("shell", DrawShell));
        page.Avatar($"Avatar {slot}", portrait);
        page.Sprite($"Plate {slot}", plate, NamePlate(slot));
        page.Text($"Player {slot}", plate.Inset(3, 3, 3, 17), size: 12, Cream);
        // The orbit runs along the shell's edge: its track is 76 + 24 - 14 = 86 across, and the
        // shell's disc 76 + 18 - 8 = 86. Changing an inset here means changing the one in its
        // drawing method.
        page.Sprite($"Orbit {slot}", portrait.Inset(-12), new PagePicture("orbit", DrawOrbit));
        page.Sprite($"Check {slot}", check, new PagePicture("check", DrawCheck));
    }

    /// <summary>
    /// Named by role instead of slot, so that both opponents share one picture.
    /// </summary>
    PagePicture NamePlate(int slot)
    {
        var (name, role, team) = slot switch
        {
            0 => ("you", page[PageTexts.You], Tone.Azure),
            1 => ("partner", page[PageTexts.Partner], Tone.Azure),
            _ => ("opponent", page[PageTexts.Opponent], Tone.Ruby),
        };
        return PagePicture.Worded($"plate-{name}", (canvas, box) =>
        {
            canvas.Plate(box, team.Deep);
            canvas.Words(role, box.Inset(6, 4).TakeBottom(15), new WordStyle(10.5f, PaleGold) { Face = Face.Regular });
        });
    }

    void Cancel(Box box)
    {
        // Only the picture follows the phase. The node, its command and its hit area stay, which
        // keeps the list of nodes alike.
        var state = IsSearching ? ButtonState.Normal : ButtonState.Disabled;
        var picture = PageFittings.ButtonPicture("cancel", page[PageTexts.CancelSearch], Tone.Ruby, Icon.Close, state);
        page.Button("cancel", box, picture, command: "match-cancel");
    }

    void DrawVersus(SKCanvas canvas, Box box, string versus)
    {
        DrawSeal(canvas, box, IsSearching ? Tone.Navy : Tone.Ruby.Deep, shining: !IsSearching);
        canvas.Words(versus, box.Centred(58, 30).Offset(0, -8), WordStyle.Title(26) with { Smallest = 0.5f });
    }

    static void DrawDeal(SKCanvas canvas, Box box)
    {
        DrawSeal(canvas, box, Tone.Navy, shining: true);
        canvas.Icon(Icon.Cards, box.Scaled(0.38f));
    }

    static void DrawSeal(SKCanvas canvas, Box box, Tone enamel, bool shining)
    {
        var seal = box.Scaled(0.7f);
        if (shining)
        {
            canvas.Rays(box, PaleGold, count: 16);
        }

        canvas.Shadow(Shapes.Oval(seal.Inset(4)), blur: 4, drop: 3);
        canvas.Medallion(seal, enamel);
    }

    static void DrawShell(SKCanvas canvas, Box box)
    {
        var disc = Shapes.Oval(box.Inset(4));
        canvas.Shadow(disc, blur: 1.5f, drop: 1);
        canvas.Fill(disc, Brush.Down(Navy, Night));
        canvas.Stroke(disc, OldGold.Alpha(0.8f), 1);
    }

    /// <summary>A comet that the client turns clockwise round an empty seat.</summary>
    static void DrawOrbit(SKCanvas canvas, Box box)
    {
        const int TailDegrees = 220;
        var track = box.Inset(7);
        // Nearness runs from 0 at -220 through 0.5 at -110 to 1 at 0, so the dots grow in radius
        // from 0.5 to 1.3 to 2.1 and in opacity from 0 to 0.3 to 0.6. Without the cast, integer
        // division would give 0 for nearly all steps and the tail would not fade.
        for (var degrees = -TailDegrees; degrees <= 0; degrees++)
        {
            var at = Shapes.OnOval(track, degrees);
            var nearness = 1 + (float)degrees / TailDegrees;
            canvas.Fill(Shapes.Circle(at.X, at.Y, 0.5f + 1.6f * nearness), Gold.Mix(Cream, nearness).Alpha(nearness * 0.6f));
        }

        canvas.Sparkle(track.CentreX, track.Y, 14);
    }

    static void DrawCheck(SKCanvas canvas, Box box)
    {
        var disc = Shapes.Oval(box.Inset(1.5f));
        canvas.Fill(disc, Tone.Mint.Enamel);
        canvas.Frame(disc, 1.6f);
        canvas.Icon(Icon.Check, box.Scaled(0.58f), Tone.Cream);
    }
}
