/*
 * Describes the daily, wheel and code tabs as three documents of equal size. Each of Daily, Wheel
 * and Code calls Tab, which marks the header's slots, registers the background and returns the
 * section, to which the caller adds its own slots and pictures. What stands still is painted into
 * the background through the scenery callback; the other art gets a picture of its own. Positions
 * derive from Stage, so for a sheet of width W the stage ends at W + 122 and the document at W +
 * 210.
 */
using SkiaSharp;
using Zelk.UiToolkit;
using static Zelk.Content.Palette;

namespace Zelk.Content;

/// <summary>The three tabs of the rewards sheet. They share their header and their height, so that nothing jumps between them.</summary>
sealed class RewardsSheet(Sheet sheet)
{
    const float Margin = 22;
    /// <summary>
    /// The header ends above this: heading 18 to 62, counts 68 to 100, tab strip 108 to 154, then a
    /// gap of 12.
    /// </summary>
    const float BodyTop = 166;
    /// <summary>
    /// Must hold what hangs below the stage; the deepest is the claim slot, which reaches 79 under
    /// it.
    /// </summary>
    const float UnderStage = 88;

    /// <summary>The client widens the slots of the two counts by this much.</summary>
    const float CoinsWidening = 22;
    const float TicketsWidening = 30;

    /// <summary>The client's fill under the background, on which the video panel stands.</summary>
    static readonly SKColor SheetFill = Rgb(0x07182F);

    /// <summary>
    /// The names and TabWords are matched by position, so both need the same order. The names also
    /// form slot names and document keys.
    /// </summary>
    static readonly string[] Tabs = ["daily", "wheel", "code"];
    static readonly Phrase[] TabWords = [RewardsWords.DailyTab, RewardsWords.WheelTab, RewardsWords.CodeTab];

    /// <summary>The square under the tabs in which each shows its subject.</summary>
    Box Stage => new(Margin, BodyTop, sheet.Width - 2 * Margin, sheet.Width - 2 * Margin);

    public void Describe()
    {
        Daily();
        Wheel();
        Code();
    }

    void Daily()
    {
        var tab = Tab("daily", (_, _) => { });
        tab.Art("art", "daily-art", Stage, (canvas, box) => RewardPictures.Treasury(canvas, box.Inset(4), sheet));
        var plate = Stage.Below(41, gap: 12).Centred(230, 41);
        tab.Art("dailyValue", "daily-dailyValue", plate, (canvas, box) => canvas.Button(box));
        sheet.Picture("daily-dailyValue-disabled", plate, canvas => canvas.Plate(plate));
        // The slot covers the art, the gap and the value plate, and runs 26 past the plate, so the
        // whole subject is one area.
        tab.Slot("claim", Stage with { Height = plate.Bottom + 26 - Stage.Y });
    }

    void Wheel()
    {
        var side = sheet.Width - 110;
        // The rotor ends at W + 80 and its rim 15 lower, which leaves 3 above the status line at W
        // + 98.
        var rotor = new Box((sheet.Width - side) / 2f, BodyTop + 24, side, side);
        var tab = Tab("wheel", (canvas, _) => PrizeWheel.Housing(canvas, rotor));
        tab.Art("rotor", "wheel-rotor", rotor, (canvas, box) => PrizeWheel.Rotor(canvas, box, sheet.Locale));
        tab.Art("hub", "wheel-hub", rotor.Scaled(0.2f), PrizeWheel.Hub);
        // Centred on the rotor's top edge, the pointer reaches 24 above it, exactly to BodyTop,
        // and 24 down over the rotor.
        tab.Art("pointer", "wheel-pointer", Box.Around(rotor.CentreX, rotor.Y, 36, 48), PrizeWheel.Pointer);
        var spin = tab.Bounds.Inset(Margin - 2, 14).TakeBottom(52);
        tab.Slot("status", spin with { Y = spin.Y - 46, Height = 44 });
        tab.Art("spin", "wheel-spin", spin, (canvas, box) => canvas.Button(box));
        sheet.Picture("wheel-spin-disabled", spin, canvas => canvas.Plate(spin));
    }

    void Code()
    {
        // The 128 taken from the stage makes room for the prompt and the input, 102 with their
        // gaps; the redeem button runs on below the stage's end.
        var picture = Stage.Inset(0, 0, 0, 128);
        var prompt = picture.Below(30, gap: 10);
        var input = prompt.Below(56, gap: 6).Inset(8, 0);
        var tab = Tab("code", (canvas, _) =>
        {
            RewardPictures.SealedGift(canvas, picture);
            canvas.Words(sheet[RewardsWords.EnterCode], prompt, WordStyle.Label(17));
        });
        tab.Art("input", "code-input", input, Parchment);
        tab.Art("redeem", "code-redeem", input.Below(50, gap: 12), (canvas, box) => canvas.Button(box));
    }

    Section Tab(string key, Action<SKCanvas, Box> scenery)
    {
        var tab = sheet.Document(key, sheet.Width, Stage.Bottom + UnderStage);
        var heading = tab.Bounds.Inset(14, 18).TakeTop(44);
        var close = tab.Slot("close", heading.TakeRight(44));
        var purse = heading.Below(32, gap: 6).Centred(280, 32).Columns(2, gap: 12);
        // Each half of the purse is 134 wide, so this slot is 62 wide and grows to 84 once
        // widened, ending 8 from the edge. The tickets go from 50 to 80.
        tab.Slot("coins", purse[0].Inset(42, 3, 8 + CoinsWidening, 3));
        tab.Slot("tickets", purse[1].Inset(46, 3, 8 + TicketsWidening, 3));
        var strip = new Box(Margin, purse[0].Bottom + 8, Stage.Width, 46);
        var cells = strip.Inset(3).Columns(Tabs.Length);
        foreach (var (name, cell) in Tabs.Zip(cells))
        {
            tab.Slot($"{name}Tab", cell);
        }

        tab.Background($"{key}-background", (canvas, box) =>
        {
            Wall(canvas, box);
            canvas.Cartouche(heading.Inset(62, 0), Tone.Navy);
            canvas.Words(sheet[RewardsWords.Title], heading.Inset(86, 6), WordStyle.Title(22));
            canvas.RoundButton(close.Inset(2), Icon.Close);
            Count(canvas, purse[0], Icon.Coin);
            Count(canvas, purse[1], Icon.Ticket);
            // The selected tab is found by its key, so a key that is missing from Tabs would give
            // -1.
            canvas.Tabs(strip, cells, [.. TabWords.Select(words => sheet[words])], Array.IndexOf(Tabs, key));
            // The scenery comes last and so lies over the wall and the header.
            scenery(canvas, box);
        });
        return tab;
    }

    static void Wall(SKCanvas canvas, Box box)
    {
        // The ground is carried 40 past the bottom, which keeps its lower edge out of the picture.
        canvas.Ground(Shapes.Rectangle(box.Inset(0, 0, 0, -40)));
        // The shade ends in the opaque fill colour, so the background's bottom edge runs into the
        // client's fill without a seam.
        canvas.Fill(box.TakeBottom(box.Height * 0.45f), Brush.Down(SheetFill.Alpha(0), SheetFill.Alpha(0.75f), SheetFill));
        canvas.CarpetBorder(Shapes.Trace($"M{box.X - 10} 6H{box.Right + 10}"), width: 11);
    }

    static void Count(SKCanvas canvas, Box box, Icon icon)
    {
        canvas.Well(box, radius: box.Height / 2);
        // The coin's box ends 34 from the left and the ticket's 37, which is why the count slots
        // start at 42 and 46.
        canvas.Icon(icon, Box.Around(box.X + 21, box.CentreY, icon == Icon.Coin ? 26 : 32));
    }

    static void Parchment(SKCanvas canvas, Box box)
    {
        var outline = Shapes.Rounded(box.Inset(2), 12);
        canvas.Fill(outline, Brush.Down(Cream.Mix(OldGold, 0.12f), Cream.Lighter(0.4f)));
        canvas.InnerGlow(outline, Bronze.Alpha(0.45f), 2.5f, 1.5f);
        canvas.Frame(outline, 2.4f);
    }
}
