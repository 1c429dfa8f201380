/*
 * Lays out the templates that the friends sheet fills with data: friends, requests, search results
 * and the empty list. FriendsSheetArt calls the Describe methods with a row width, and they add
 * child sections to its document. A method names its slots first, which gives it their boxes, then
 * hands over painters that draw at those same boxes, so a slot and its picture move together.
 * Player rows end in DescribePlayer, which adds the common slots and background and leaves the
 * buttons to a callback.
 */
using SkiaSharp;
using Zelk.UiToolkit;

namespace Zelk.Content;

/// <summary>The templates and pictures of everything that the friends sheet lists.</summary>
sealed class FriendRowsArt(Sheet sheet, Section document)
{
    /// <summary>
    /// The middle is 16 + 16 = 32, which is also the avatar's. The avatar ends at 54 and the badge
    /// starts at 47, so it covers the lowest 7 units.
    /// </summary>
    static readonly Box VipBadge = new(16, 47, 32, 14);

    /// <summary>Where a friend's level and coins stand in a row of this width.</summary>
    public static (Box Level, Box Coins) Columns(float width) => (new Box(width - 168, 14, 36, 36), new Box(width - 128, 20, 78, 24));

    public void DescribeFriend(float width)
    {
        var row = document.Child("friendRow", width, PlayerRowArt.Height);
        // At a width of 360 the level takes 192 to 228, the coins 232 to 310 and the trash button
        // 315 to 353; widening one means moving its neighbours.
        var (level, coins) = Columns(width);
        var remove = row.Slot("Remove", new Box(width - 45, 13, 38, 38), fontSize: 11);
        // The background carries the trash button; level, coins and badge are pictures of their
        // own, painted in the row's coordinates.
        DescribePlayer(row, "friend-row", level.X, canvas => canvas.RoundButton(remove.Inset(2), Icon.Trash));

        sheet.Picture("friend-level", row.Slot("Level", level, fontSize: 12), canvas => canvas.Medallion(level));
        sheet.Picture("friend-coins", row.Slot("Coins", coins, fontSize: 11), canvas =>
        {
            // The client writes the amount left of the coin in every language.
            using var upright = canvas.Upright(coins);
            canvas.Well(coins, radius: 12);
            canvas.Icon(Icon.Coin, coins.TakeRight(coins.Height).Inset(3));
        });
        sheet.Picture("friend-vip", VipBadge, canvas =>
        {
            canvas.Fill(Shapes.Pill(VipBadge.Inset(1)), Tone.Ruby.Deep.Enamel);
            canvas.Frame(Shapes.Pill(VipBadge.Inset(1)), 1);
        });
    }

    public void DescribeRequests(float width)
    {
        DescribeHeading(digit: 1, width, FriendsTexts.Incoming, Icon.Mail);
        DescribeHeading(digit: 2, width, FriendsTexts.Outgoing, Icon.Send);

        var incoming = document.Child("incoming", width, PlayerRowArt.Height);
        // The start is the left edge of the accept button, width - 135, so the name ends at width
        // - 139.
        var (start, paint) = PlayerRowArt.Answers(sheet, incoming);
        DescribePlayer(incoming, "request-incoming", start, paint);

        var outgoing = document.Child("outgoing", width, PlayerRowArt.Height);
        var cancel = outgoing.Slot("Reject", PlayerRowArt.End(outgoing, width: 96));
        DescribePlayer(outgoing, "request-outgoing", cancel.X, canvas => canvas.Button(cancel, sheet[FriendsTexts.Cancel], Tone.Navy));
    }

    public void DescribeResults(float width)
    {
        DescribeResult("none", width, (canvas, box) => canvas.Button(box, sheet[FriendsTexts.Add], icon: Icon.AddFriend));
        DescribeResult("incoming", width, (canvas, box) => canvas.Button(box, sheet[FriendsTexts.Accept], Tone.Mint, icon: Icon.Check));
        DescribeResult("outgoing", width, (canvas, box) => canvas.Button(box, sheet[FriendsTexts.Cancel], Tone.Navy, icon: Icon.Clock));
        // There is nothing to press here, so the Action box gets a caption instead of a button.
        DescribeResult("accepted", width, (canvas, box) =>
            canvas.Caption(sheet[FriendsTexts.YourFriend], box, new WordStyle(13, Tone.Mint.Light), Icon.Check, Tone.Mint));
    }

    public void DescribeEmpty(float width)
    {
        var empty = document.Child("empty", width, 372);
        var niche = Box.Around(width / 2, 116, 200, 184);
        var title = new Box(12, niche.Bottom + 14, width - 24, 30);
        var hint = title.Below(48).Inset(16, 0);
        var action = empty.Slot("Action", hint.Below(50, gap: 12).Centred(220, 50));
        empty.Background("friends-empty", (canvas, _) =>
        {
            canvas.Halo(niche.Inset(-20), Palette.Azure.Alpha(0.3f));
            canvas.Niche(niche);
            canvas.Icon(Icon.Lantern, Box.Around(niche.CentreX, niche.Y + 54, 52));
            Sitter(canvas, Box.Around(niche.CentreX - 40, niche.Bottom - 56, 80), avatar: 0);
            Sitter(canvas, Box.Around(niche.CentreX + 40, niche.Bottom - 56, 80), avatar: 1);
            // Painted after the sitters, whose 80-unit boxes meet at the niche's centre line, so
            // that the cards lie over both.
            canvas.Icon(Icon.Cards, Box.Around(niche.CentreX, niche.Bottom - 24, 50));
            canvas.Words(sheet[FriendsTexts.NoFriends], title, WordStyle.Title(20));
            canvas.Words(sheet[FriendsTexts.NoFriendsHint], hint, WordStyle.Note(13));
            canvas.Button(action, sheet[FriendsTexts.FindFriends], icon: Icon.Search);
        });
    }

    static void Sitter(SKCanvas canvas, Box box, int avatar)
    {
        var disc = Shapes.Oval(box.Inset(3));
        using (canvas.Clipped(disc))
        {
            Portraits.Draw(canvas, box, avatar);
        }

        // Drawn once the clip has ended, because the ring follows the clip's own edge and would
        // lose its outer part.
        canvas.Frame(disc, 2.5f);
    }

    void DescribeHeading(int digit, float width, Phrase words, Icon icon)
    {
        var heading = document.Child($"group{digit}", width, 34);
        // The 34-unit square less 5 on each side is 24 by 24, the size of the
        // friends-request-count picture. GroupHeading stops its words 38 units from the right,
        // clear of it.
        heading.Slot("Count", heading.Bounds.TakeRight(34).Inset(5), fontSize: 12);
        heading.Background($"request-heading{digit}", (canvas, box) => canvas.GroupHeading(box, sheet[words], icon));
    }

    void DescribeResult(string relationship, float width, Action<SKCanvas, Box> paintAction)
    {
        var row = document.Child($"result-{relationship}", width, PlayerRowArt.Height);
        var action = row.Slot("Action", PlayerRowArt.End(row, width: 120));
        DescribePlayer(row, $"result-{relationship}", action.X, canvas => paintAction(canvas, action));
    }

    static void DescribePlayer(Section row, string key, float end, Action<SKCanvas> paintButtons)
    {
        var avatar = PlayerRowArt.Describe(row, end);
        // Starts at 54 + 9 = 63 like the name, and at 34, where the name's box ends (9 + 25).
        row.Slot("Code", new Box(avatar.Right + 9, 34, 80, 20), fontSize: 11);
        row.Slot("Vip", VipBadge, fontSize: 8);
        row.Background(key, (canvas, box) =>
        {
            canvas.Plate(box);
            canvas.AvatarFrame(avatar);
            paintButtons(canvas);
        });
    }
}
