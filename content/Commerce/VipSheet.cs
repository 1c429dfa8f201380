/*
 * Describes the VIP sheet and paints its pictures. The boxes chain downwards from Page, and slots
 * and painters share them. Describe makes an active and an inactive state, which have the same
 * layout but different backgrounds, then writes the card pictures once for both. Cards are
 * described by hand as JSON in coordinates of their own, so the client can set a picture and its
 * slots at each of the three places.
 */
using System.Text.Json.Nodes;
using SkiaSharp;
using Zelk.UiToolkit;
using static Zelk.Content.Palette;

namespace Zelk.Content;

/// <summary>The VIP sheet: a crown over the palace, the membership, what it brings, and three plans in bronze, gold and amethyst.</summary>
sealed class VipSheet(Sheet sheet)
{
    const float Margin = 15;
    const float CardGap = 6;

    static readonly (Icon Icon, Phrase Words)[] Privileges =
        [(Icon.Cards, ShopTexts.OwnTables), (Icon.Chat, ShopTexts.PublicChat), (Icon.Podium, ShopTexts.Statistics)];

    Box Page => Box.Sized(sheet.Width - 14, 652);

    Box Hero => Page.TakeTop(150);

    Box Close => new(Page.Right - 56, 12, 44, 44);

    Box Status => Hero.Inset(Margin, 0).Below(80, gap: 8);

    /// <summary>
    /// The pill sits in the upper right of the status plate; PaintStatus puts the caption on the
    /// same line, to its left.
    /// </summary>
    Box Pill => Status.Inset(10).TakeTop(28).TakeRight(138);

    Box PillIcon => Pill.Inset(5).TakeLeft(18).Offset(2, 0);

    Box PrivilegeRow => Status.Below(92, gap: 10);

    Box Heading => PrivilegeRow.Below(26, gap: 4);

    Box Grid => Heading.Below(220, gap: 18);

    /// <summary>
    /// This is one grid column moved to the origin. Badge, PricePlate and the card's slots are
    /// measured from its corner and not from the page's.
    /// </summary>
    Box Card => Box.Sized(Grid.Columns(3, CardGap)[0].Width, Grid.Height);

    /// <summary>
    /// Centred on y 1 and 24 high, the badge rises 11 above the card. The gap of 18 over the grid
    /// leaves room for it below the heading.
    /// </summary>
    Box Badge => Box.Around(Card.CentreX, 1, 96, 24);

    Box PricePlate => new(5, 148, Card.Width - 10, 30);

    public void Describe()
    {
        var document = sheet.Document("vip");
        DescribeState(document, active: true);
        DescribeState(document, active: false);

        sheet.Picture("vip-card-0", Card, canvas => PaintCard(canvas, Tone.Navy, Tone.Turquoise, highlighted: false));
        sheet.Picture("vip-card-1", Card, canvas => PaintCard(canvas, Tone.Azure.Deep, Tone.Azure, highlighted: true));
        // This is the middle plan's card without its highlight: the niche keeps its azure light
        // but the plate is navy.
        sheet.Picture("vip-card-1-plain", Card, canvas => PaintCard(canvas, Tone.Navy, Tone.Azure, highlighted: false));
        sheet.Picture("vip-card-2", Card, canvas => PaintCard(canvas, Tone.Violet.Deep, Tone.Violet, highlighted: false));
        sheet.Picture("vip-popular", Badge, canvas =>
        {
            canvas.Ribbon(Badge);
            canvas.Words(sheet[ShopTexts.Popular], Surfaces.RibbonFace(Badge).Inset(4, 0), WordStyle.On(Tone.Ruby, 11));
        });
    }

    void DescribeState(Section document, bool active)
    {
        var name = active ? "active" : "inactive";
        var state = document.Child(name, Page.Width, Page.Height);
        state.Slot("Hero", Hero);
        state.Slot("Close", Close);
        state.Slot("Pill", Pill, fontSize: 12);
        state.Slot("PillIcon", PillIcon);
        state.Slot("StatusHint", Status.Inset(14, 32, 14, 7));
        state.Slot("Grid", Grid, fontSize: 14);
        state.Slot("Secure", Grid.Inset(22, 0).Below(26, gap: 8), fontSize: 11);
        // Only the place differs between the three entries; the sizes and slots inside are the
        // same for each.
        state.Set("cards", new JsonArray([.. Grid.Columns(3, CardGap).Select(place => DescribeCard(state, place))]));
        state.Background($"vip-{name}", (canvas, _) => PaintPage(canvas, active));
    }

    JsonObject DescribeCard(Section state, Box place)
    {
        // The heights follow PaintCard: the image lies inside the niche, which ends at 96 where
        // the title begins, the price lies on the plate from 148 to 178, and the action starts at
        // 182.
        var line = Card.Inset(6, 0);
        return new JsonObject
        {
            ["position"] = state.Describe(place),
            ["width"] = Card.Width,
            ["height"] = Card.Height,
            ["slots"] = new JsonObject
            {
                ["Popular"] = Slot(Badge),
                ["Image"] = Slot(Box.Around(Card.CentreX, 56, 76)),
                ["Title"] = Slot(line with { Y = 96, Height = 24 }, fontSize: 14),
                ["Duration"] = Slot(line with { Y = 115, Height = 32 }, fontSize: 20),
                ["Unit"] = Slot(line with { Y = 123, Height = 20 }, fontSize: 11),
                ["Price"] = Slot(PricePlate.Inset(4, 5), fontSize: 12),
                ["Action"] = Slot(line with { Y = 182, Height = 32 }, fontSize: 10),
            },
        };

        // Everything on a card is centred, so its boxes are the same in every language.
        static JsonObject Slot(Box box, float fontSize = 12) =>
            new() { ["x"] = box.X, ["y"] = box.Y, ["width"] = box.Width, ["height"] = box.Height, ["fontSize"] = fontSize };
    }

    void PaintCard(SKCanvas canvas, Tone plate, Tone light, bool highlighted)
    {
        canvas.Plate(Card, plate, radius: 13, highlighted);
        canvas.Niche(Card.Inset(8).TakeTop(88), light, rise: 32);
        canvas.Well(PricePlate);
    }

    void PaintPage(SKCanvas canvas, bool active)
    {
        canvas.Panel(Page, radius: 8);
        PaintHero(canvas);
        // The frame follows the hero because it has to cover the outer edge of the sky, which
        // starts 4 from the page's edge.
        canvas.Frame(Shapes.Rounded(Page.Inset(2.5f), 8), 4);
        canvas.RoundButton(Close.Inset(2), Icon.Close);
        PaintStatus(canvas, active);
        PaintPrivileges(canvas);
        PaintHeading(canvas, sheet[active ? ShopTexts.Extend : ShopTexts.ChoosePlan]);
    }

    void PaintPrivileges(SKCanvas canvas)
    {
        var small = WordStyle.Body(11.5f);
        // The number of columns comes from Privileges, so each entry has its cell; a fourth would
        // narrow the cells while the words stay 104 wide.
        foreach (var (cell, (icon, words)) in PrivilegeRow.Columns(Privileges.Length, CardGap).Zip(Privileges))
        {
            var badge = cell.TakeTop(52).Square;
            canvas.Medallion(badge, Tone.Violet.Deep);
            canvas.Icon(icon, badge.Scaled(0.48f));
            var line = cell.Centred(104, 0);
            // The height is measured so that the words begin 3 below the badge whether they take
            // one line or two. The row of 92 leaves 37 for them.
            var height = Lettering.Height(sheet[words], line.Width, small);
            canvas.Words(sheet[words], line with { Y = badge.Bottom + 3, Height = height }, small);
        }
    }

    void PaintHeading(SKCanvas canvas, string heading)
    {
        var style = WordStyle.Label(15);
        // Each divider gets half of the space left by the words, less 8 for air. With a heading
        // 300 wide and words of 180 that is 52 on each side.
        var side = ((Heading.Width - Lettering.Width(heading, style)) / 2) - 8;
        canvas.Words(heading, Heading, style);
        canvas.BothSides(Heading.CentreX, () => canvas.Divider(Heading.TakeLeft(side)));
    }

    void PaintHero(SKCanvas canvas)
    {
        var sky = Hero.Inset(4, 4, 4, 14);
        var crown = Box.Around(sky.CentreX, 56, 92);
        // The clip keeps the rays, skyline and towers within the sky. The easel draws on the same
        // canvas, so it obeys the clip as well.
        using (canvas.Clipped(Shapes.Rectangle(sky)))
        {
            var night = Nightfall.Purple;
            var easel = new Easel(canvas);
            var palace = new Architecture(easel, night);
            var area = Contour.Rect(sky.X, sky.Y, sky.Width, sky.Height);
            easel.Fill(area, Pigment.Down(night.Zenith, night.Zenith.Mix(night.Horizon, 0.45f), night.Horizon));
            palace.Stars(area, count: 60);
            canvas.Rays(crown.Scaled(2.8f), Gold.Alpha(0.4f));
            palace.Skyline(sky.X, sky.Right, sky.Bottom, height: 44);
            canvas.BothSides(sky.CentreX, () =>
            {
                palace.Dome(sky.X + 62, sky.Bottom, radius: 21);
                palace.Minaret(sky.X + 22, sky.Bottom, height: 74);
            });
        }

        var sign = Box.Around(sky.CentreX, Hero.Bottom - 25, 196, 46);
        // This rule is centred on the sky's lower edge, so inside the clip it would lose its lower
        // half. The sign is painted later and covers its middle.
        canvas.Frame(Shapes.Trace($"M{sky.X} {sky.Bottom}H{sky.Right}V{sky.Bottom + 0.1f}"), 3);
        canvas.Halo(crown.Scaled(1.3f), Gold.Alpha(0.55f));
        canvas.Icon(Icon.Crown, crown);
        canvas.Cartouche(sign, Tone.Violet.Deep);
        canvas.Words(sheet[ShopTexts.Vip], sign.Inset(26, 5), WordStyle.Title(23));
    }

    void PaintStatus(SKCanvas canvas, bool active)
    {
        var pill = Shapes.Pill(Pill);
        var tone = active ? Tone.Mint.Deep : Tone.Bronze.Deep;
        // The caption starts 14 inside the plate and ends 6 before the pill, whose height it
        // shares.
        var caption = Pill with { X = Status.X + 14, Width = Pill.X - Status.X - 20 };
        canvas.Plate(Status, highlighted: active);
        canvas.Words(sheet[ShopTexts.Membership], caption, WordStyle.Label(15).Aligned(Align.Start));
        canvas.Fill(pill, Brush.Down(tone.Body, tone.Shade));
        canvas.Frame(pill, 1.3f);
        canvas.Icon(active ? Icon.Check : Icon.Lock, PillIcon);
    }
}
