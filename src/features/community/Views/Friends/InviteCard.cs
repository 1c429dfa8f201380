/*
 * Draws the referral card on the shared commerce sheet, with the viewer's requests and friends
 * below the artwork. The constructor clears the sheet's body and creates the labels, buttons and
 * input, mostly empty. Draw then fills them from the session: first the referral, next the rows,
 * and last the tail, whose place depends on the height of the rows. The page is resized at each
 * Draw, since the rows can grow or shrink.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Community;

/// <summary>The referral card in one language and width, with the viewer's requests and friends under it.</summary>
sealed class InviteCard
{
    const float Margin = 22;
    const float HeaderHeight = 72;

    /// <summary>The card's last units, over which the plain ground of the rows begins.</summary>
    const float Blend = 24;
    /// <summary>
    /// The rows start this far above the artwork's lower edge, so a layout 700 high puts them at
    /// 688.
    /// </summary>
    const float RowsOverlap = 12;
    const float PendingHeight = 28;
    const float NoticeHeight = 36;
    /// <summary>
    /// Holds the pending line (28) and the notice (36) and leaves 8 below them. Raise it if either
    /// of those grows.
    /// </summary>
    const float TailHeight = 72;

    readonly SocialKit kit;
    readonly NativeCommerceSheet sheet;
    readonly SlotSection layout;
    readonly Node ground;
    readonly Label hint;
    readonly Label coins;
    readonly Label vipDays;
    readonly Label rule;
    readonly Label link;
    readonly Label code;
    readonly Label progress;
    readonly Label ownId;
    readonly Label pending;
    readonly Label status;
    readonly Label notice;
    readonly Button copyCode;
    readonly Button copyLink;
    readonly Button copyId;
    readonly InviteRows rows;

    public InviteCard(SocialKit kit, NativeCommerceSheet sheet)
    {
        (this.kit, this.sheet) = (kit, sheet);
        layout = kit.InviteArt.Layout("invite");
        // The sheet outlives the card. When a new card is built for another language or width,
        // this removes the old one's nodes, so an old card must not be drawn again.
        NativeCommunityArt.Clear(Body);
        ground = Body.Child("FriendsSurface").AddFill(SocialColors.InviteTail).Node;
        var artwork = kit.InviteArt.Art(Body, "SourceArtwork", "invite-base", layout.At(0, 0));
        Body.Child("Close", layout["Close"]).AddButton(kit.View.Close);

        hint = AddText("Hint", "Hint", SocialColors.InviteHint);
        coins = AddText("RewardCoins", "Coins", SocialColors.InviteReward, width: 90);
        vipDays = AddText("RewardVip", "Vip", SocialColors.InviteReward, width: 80);
        rule = AddText("VipRule", "Rule", SocialColors.InviteHint);
        link = AddText("Link", "Link", SocialColors.Ink, layout.Width - 60);
        code = AddText("Code", "Code", SocialColors.InviteCode);
        progress = AddText("Progress", "Progress", SocialColors.LightGold, InnerWidth);
        ownId = AddText("FriendId", "Id", SocialColors.InviteCode);

        copyCode = Body.Child("CopyCode", layout["CopyCode"]).AddButton(kit.View.CopyCode);
        copyLink = Body.Child("CopyLink", layout["CopyLink"]).AddButton(kit.View.CopyLink);
        copyId = Body.Child("CopyId", layout["CopyId"]).AddButton(kit.View.CopyId);
        Input = AddInput();
        Body.Child("FindFriend", NativeCommerceSheet.TouchSlot(layout["FindFriend"])).AddButton(() => kit.View.FindFriend(Input.Text));

        // Starts with no height; InviteRows sets it at each draw.
        rows = new InviteRows(kit, Body.Child("Friends", Margin, RowsTop, InnerWidth, 0), layout.List("groups"));
        pending = kit.Text(Body, "Pending", "", Line(layout.Height, PendingHeight), SocialColors.Cream);
        // Shares the link's slot. The two never show text together: the status is active only
        // without a card, and the link is empty then.
        status = AddText("Status", "Link", SocialColors.Ink, layout.Width - 60);
        notice = kit.Text(Body, "ActionNotice", "", Line(layout.Height, NoticeHeight), SocialColors.LightGold);

        // A first size for the artwork alone. DrawTail sets the real page height without a reset.
        sheet.Size(kit.Width, layout.Width, layout.Height, reset: true);
        NativePinnedHeader.Bind(sheet.Scroll, Body, HeaderHeight, artwork, "Close");
    }

    public TextField Input { get; }

    Node Body => sheet.Body;

    float InnerWidth => layout.Width - 2 * Margin;

    float RowsTop => layout.Height - RowsOverlap;

    public void Draw()
    {
        var session = kit.Session;
        DrawReferral(session.Invite);
        ownId.SetText(SocialTexts.OwnCode(session.Friends));
        copyId.Interactable = session.Friends is not null;
        // The rows report their height from their own top, so RowsTop is added to get a position
        // on the page.
        DrawTail(RowsTop + rows.Draw(session.Friends));
    }

    void DrawReferral(NativeInviteCatalog? card)
    {
        var locale = kit.Locale;
        // Without a card both counts carry a placeholder text instead of a figure, so that a
        // missing reward does not read as a reward of zero.
        var (reward, days) = card is null
            ? (new Count(0, SocialTexts.NoNumber), new Count(0, SocialTexts.NoNumber))
            : (kit.Count(card.ReferrerReward), kit.Count(card.VipDays));
        coins.SetText(reward.Written);
        vipDays.SetText(days.Written);
        // Three cases: the reward hint with a card, nothing after a failed load, as the status
        // line tells of it, and the loading text otherwise.
        hint.SetText(card is not null ? SocialTexts.InviteHint.Format(locale, reward, days)
            : kit.Session.InviteFailed ? "" : SocialTexts.LoadingInvite.In(locale));
        rule.SetText(card is null ? "" : SocialTexts.VipRule.Format(locale, days));
        code.SetText(card?.Code ?? SocialTexts.NoCode);
        link.SetText(card is null ? "" : SocialTexts.LinkOf(card));
        progress.SetText(card is null ? "" : SocialTexts.Progress.Format(locale, kit.Number(card.Rewarded), kit.Count(card.MaxRewards)));
        // Without a card there is no code or link to copy.
        copyCode.Interactable = copyLink.Interactable = card is not null;
        status.Node.Active = card is null;
        status.SetText((kit.Session.InviteFailed ? SocialTexts.InviteFailed : SocialTexts.Loading).In(locale));
    }

    void DrawTail(float rowsEnd)
    {
        var session = kit.Session;
        var sent = session.Friends?.OutgoingCount ?? 0;
        // With a layout 700 high and rows ending at 900, the ground starts at 676, the page ends
        // at 972 and the ground is 296 high. Starting 24 early leaves no gap under the artwork's
        // edge.
        var (groundTop, pageHeight) = (layout.Height - Blend, rowsEnd + TailHeight);
        ground.PlaceFromTopLeft(0, groundTop, layout.Width, pageHeight - groundTop);
        pending.Node.Place(Line(rowsEnd, PendingHeight));
        pending.SetText(sent > 0 ? SocialTexts.PendingRequests.Format(kit.Locale, kit.Count(sent)) : "");
        // The notice keeps its place below the pending line even when that line is empty.
        notice.Node.Place(Line(rowsEnd + PendingHeight, NoticeHeight)).Active = session.Notice is not null;
        notice.SetText(session.Notice?.In(kit.Locale));
        sheet.Size(kit.Width, layout.Width, pageHeight, reset: false);
    }

    SlotBox Line(float y, float height) => new(Margin, y, InnerWidth, height);

    /// <summary>A centred text in a slot, which may be given another width about its centre.</summary>
    Label AddText(string name, string slotName, Color color, float? width = null)
    {
        var slot = NativeCommerceSheet.TextSlot(layout[slotName]);
        var wanted = width ?? slot.Width;
        // Half the difference is moved so that the centre stays. A slot at 100 that is 60 wide,
        // asked for 90, moves by -15 and runs from 85 to 175, still centred on 130.
        return kit.Text(Body, name, "", slot.Moved((slot.Width - wanted) / 2, 0) with { Width = wanted }, color);
    }

    TextField AddInput()
    {
        var slot = layout["Input"];
        // The cast drops any fraction of the layout's font size. The hint uses this centred style,
        // while typed text is aligned to the left.
        var centred = kit.Style((int)layout.Section("slots").Section("Input").Number("fontSize"), SocialColors.Cream);
        var field = Body.Child("FriendInput", slot).AddTextField(
            centred with { Alignment = Alignment.MiddleLeft },
            SocialKit.TermLimit,
            hint: (centred, SocialTexts.FriendIdHint.In(kit.Locale)),
            padding: new Insets(Left: 10, Bottom: 0, Right: 10, Top: 0));
        field.EditingBegan += () => sheet.Reveal(field.Node);
        field.Submitted += kit.View.FindFriend;
        return field;
    }
}
