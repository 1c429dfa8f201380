/*
 * Lays out the invite card from top to bottom and paints its fixed parts into one background
 * picture. Each Describe step names slots under the box that the step before returned and adds a
 * painter to the shared list. Describe plays that list inside the card's background, over the
 * ground and the fade. The player groups come last and stand apart: they are sections of their own
 * under "groups", with their own backgrounds.
 */
using System.Text.Json.Nodes;
using SkiaSharp;
using Zelk.UiToolkit;

namespace Zelk.Content;

/// <summary>The referral card, and the rows of players under it.</summary>
sealed class InviteCardArt(Sheet sheet)
{
    /// <summary>
    /// The boxes hang one below another, so a taller row pushes down those after it, and this
    /// height has to grow along.
    /// </summary>
    const float Height = 632;

    /// <summary>The client pins this much of the top, and continues the bottom in <see cref="Tail"/>.</summary>
    const float HeaderHeight = 72;

    static readonly SKColor Tail = Palette.Rgb(0x061C3D);

    readonly Section card = sheet.Document("invite", sheet.Width, Height);
    /// <summary>
    /// Painters run in the order they were added, so a later one covers an earlier one where they
    /// overlap.
    /// </summary>
    readonly List<Action<SKCanvas>> painting = [];

    Box Column => card.Bounds.Inset(22, 0);

    public void Describe()
    {
        DescribeHeader();
        var rewards = DescribeRewards(Column with { Y = HeaderHeight + 6, Height = 104 });
        var hint = card.Slot("Hint", rewards.Below(62, gap: 4), fontSize: 13);
        var rule = card.Slot("Rule", hint.Below(32), fontSize: 10);
        var progress = DescribeSharing(rule.Below(20, gap: 2));
        DescribeIds(progress.Below(20, gap: 10));
        // Comes after the steps above because they fill the painting list that this picture plays.
        card.Background("invite-base", (canvas, box) =>
        {
            canvas.Ground(Shapes.Rectangle(box));
            // The fade is solid from 0.88 of its 220 units, so about the last 26 units are plain
            // Tail and the client's continuation meets an even colour.
            canvas.Fill(box.TakeBottom(220), Brush.Down((0, Tail.Alpha(0)), (0.88f, Tail), (1, Tail)));
            painting.ForEach(paint => paint(canvas));
        });
        DescribeGroups();
    }

    /// <summary>A light plate for the client's dark figures.</summary>
    static void Parchment(SKCanvas canvas, Box box) => canvas.Plate(box, Tone.Cream, radius: 11);

    void DescribeHeader()
    {
        var band = card.Bounds.TakeTop(HeaderHeight);
        var close = card.Slot("Close", new Box(band.Width - 54, 19, 44, 44));
        // Leaves 60 units on each side; the close button starts 54 from the right, so 6 stay
        // between them.
        var plate = Box.Around(band.CentreX, 41, band.Width - 120, 44);
        painting.Add(canvas =>
        {
            canvas.Fill(band, Brush.Down(Palette.Panel, Palette.Navy));
            canvas.CarpetBorder(Shapes.Trace($"M-10 6H{band.Width + 10}"), 12);
            canvas.Fill(band.TakeBottom(1.5f), Tone.Gold.Gleam);
            canvas.Cartouche(plate, Tone.Ruby.Deep);
            canvas.Words(sheet[FriendsTexts.Invite], plate.Inset(26, 6), WordStyle.Title(19));
            canvas.RoundButton(close.Inset(2), Icon.Close);
        });
    }

    Box DescribeRewards(Box area)
    {
        DescribeReward("Coins", area.TakeLeft(104), Icon.CoinPile, FriendsTexts.Coins);
        DescribeReward("Vip", area.TakeRight(104), Icon.Crown, FriendsTexts.VipDays);
        painting.Add(canvas =>
        {
            canvas.Rays(area.Centred(130, 112), Palette.Gold.Alpha(0.6f));
            canvas.Icon(Icon.Gift, area.Centred(86, 86));
            canvas.Sparkle(area.CentreX - 40, area.Y + 22, 14);
            canvas.Sparkle(area.CentreX + 42, area.Y + 34, 10);
        });
        // Handed back unchanged so that the hint can be placed below the whole area.
        return area;
    }

    void DescribeReward(string slot, Box area, Icon icon, Phrase caption)
    {
        // In the 104-unit area the plate spans 52 to 86. The icon reaches down to 54 and is
        // painted later, so it overlaps the plate by 2, and the caption starts at 87.
        var plate = card.Slot(slot, area.Inset(2, 52, 2, 18), fontSize: 19);
        painting.Add(canvas =>
        {
            Parchment(canvas, plate);
            canvas.Icon(icon, area.TakeTop(54));
            canvas.Words(sheet[caption], area.TakeBottom(17), WordStyle.Label(11));
        });
    }

    /// <summary>The link, the code and the progress; gives the last of their boxes.</summary>
    Box DescribeSharing(Box linkCaption)
    {
        Caption(linkCaption, FriendsTexts.InviteLink);
        var link = card.Slot("Link", linkCaption.Below(36), fontSize: 13);
        var copyLink = card.Slot("CopyLink", link.Below(46, gap: 6));
        var codeCaption = Caption(copyLink.Below(20, gap: 6), FriendsTexts.InviteCode);
        var code = DescribeCopyLine(codeCaption.Below(42), "Code", "CopyCode");
        var progress = card.Slot("Progress", code.Below(28, gap: 10), fontSize: 12);
        painting.Add(canvas =>
        {
            Parchment(canvas, link);
            canvas.Button(copyLink, sheet[FriendsTexts.CopyLink], icon: Icon.Link);
            canvas.Well(progress, radius: 14);
        });
        return progress;
    }

    void DescribeIds(Box caption)
    {
        // The caption, the copy line and the search line are chained through the boxes returned,
        // so their order here is their order on the card.
        var line = DescribeCopyLine(Caption(caption, FriendsTexts.AddById).Below(42), "Id", "CopyId").Below(44, gap: 6);
        // Has the width of the copy buttons, so that the right-hand buttons line up.
        var find = card.Slot("FindFriend", line.TakeRight(118));
        var input = card.Slot("Input", line.Inset(0, 0, find.Width + 6, 0), fontSize: 13);
        painting.Add(canvas =>
        {
            canvas.Well(input, radius: 11);
            canvas.Button(find, sheet[FriendsTexts.Find], Tone.Mint, icon: Icon.Search);
        });
    }

    Box DescribeCopyLine(Box line, string valueSlot, string buttonSlot)
    {
        var button = card.Slot(buttonSlot, line.TakeRight(118));
        var value = card.Slot(valueSlot, line.Inset(0, 0, button.Width + 6, 0), fontSize: 18);
        painting.Add(canvas =>
        {
            Parchment(canvas, value);
            canvas.Button(button, sheet[FriendsTexts.Copy], Tone.Azure);
        });
        // Gives the whole line, not the value's box, so that what is placed below keeps the full
        // width.
        return line;
    }

    Box Caption(Box box, Phrase words)
    {
        painting.Add(canvas => canvas.Words(sheet[words], box.Inset(4, 0), new WordStyle(12, Palette.Gold).Aligned(Align.Start)));
        return box;
    }

    void DescribeGroups()
    {
        // A JSON node can have only one parent, so each group needs its own object. The array
        // holds these same objects, and what is written to them afterwards appears in it.
        JsonObject incoming = [], friends = [];
        card.Set("groups", new JsonArray(incoming, friends));
        DescribeGroup(new Section(sheet, incoming), digit: 1, FriendsTexts.Incoming, Icon.Mail, answerable: true);
        DescribeGroup(new Section(sheet, friends), digit: 2, FriendsTexts.Friends, Icon.Friends, answerable: false);
    }

    void DescribeGroup(Section group, int digit, Phrase title, Icon icon, bool answerable)
    {
        var heading = group.Child("heading", Column.Width, 32);
        heading.Background($"invite-heading{digit}", (canvas, box) => canvas.GroupHeading(box, sheet[title], icon));

        var row = group.Child("row", Column.Width, PlayerRowArt.Height);
        // Without answers the name may run almost to the row's end. In a 316-unit row the buttons
        // start at 181 and the name ends at 177; without them the end is 308 and the name stops at
        // 304.
        var (end, paintButtons) = answerable ? PlayerRowArt.Answers(sheet, row) : (Column.Width - 8, _ => { });
        var avatar = PlayerRowArt.Describe(row, end);
        // The pill painted behind it reaches 8 units further left, to 71 - 8 = 63, where the name
        // starts.
        var code = row.Slot("Code", new Box(avatar.Right + 17, 36, 74, 18), fontSize: 11);
        row.Background($"invite-row{digit}", (canvas, box) =>
        {
            Parchment(canvas, box);
            canvas.AvatarFrame(avatar);
            canvas.Fill(Shapes.Pill(code.Inset(-8, 0)), Palette.Navy);
            paintButtons(canvas);
        });
    }
}
