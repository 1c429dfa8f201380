/*
 * Keeps one row per message id and brings the rows in line with the catalog on each RebuildRows.
 * That method first notes the reader's position against the old rows, then retires, reuses or
 * builds rows, and finally scrolls to the end or back to the noted message. Row width comes from
 * the viewport at that time, so Fit must place the panel before rows are rebuilt for a new width.
 * The rendered list and its locale record what is on screen, and null means nothing is.
 */
using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Community;

/// <summary>
/// The scrolling messages. A read builds only the rows that changed. A reader at the end follows new messages; one who has
/// scrolled up keeps their place and is offered a button to the end.
/// </summary>
sealed class ChatMessageList
{
    const float FollowDistance = 24;
    const float ArrivalDistance = 20;
    const float TopMargin = 6;
    const float RowGap = 7;
    const float BottomMargin = 3;
    const float EmptyHeight = 100;
    const float WheelStep = 34;

    readonly ChatKit kit;
    readonly NativeChatView view;
    readonly Node panel;
    readonly ScrollArea area;
    readonly Node newMessages;
    readonly Label newMessagesCaption;
    /// <summary>
    /// Holds a row for every entry in rendered, which FindAnchor relies on when it looks rows up
    /// without a check.
    /// </summary>
    readonly Dictionary<string, ChatRow> retainedRows = [];
    IReadOnlyList<NativeChatEntry>? rendered;
    string? renderedLocale;

    public ChatMessageList(ChatKit kit, NativeChatView view, Node sheet)
    {
        (this.kit, this.view) = (kit, view);
        panel = sheet.Child("List");
        area = panel.AddScrollArea();
        area.Viewport.Stretch(new Insets(Left: 6, Bottom: 5, Right: 6, Top: 5));
        area.Scroll.Sensitivity = WheelStep;
        area.Scroll.Scrolled += HideButtonOnArrival;

        newMessages = kit.Dress(sheet.Child("NewMessages"), "bubble-theirs").Node;
        newMessages.AddButton(ShowLatest);
        newMessagesCaption = newMessages.Child("Label").AddLabel(kit.Style(16, Color.White));
        view.Reports.Changed += PaintReports;
        Clear();
    }

    /// <summary>
    /// With nothing rendered this is true, so the first messages open at the end.
    /// </summary>
    public bool IsAtNewest => rendered is null || DistanceFromBottom < FollowDistance;

    float Offset => area.Content.Position.Y;

    /// <summary>
    /// Zero when the content fits the viewport. Content of 900 in a viewport of 400 gives 500, so
    /// an offset of 480 is 20 from the bottom and still follows.
    /// </summary>
    float LastOffset => Math.Max(0, area.Content.Size.Y - area.Viewport.Rect.Height);

    float DistanceFromBottom => Math.Max(0, LastOffset - Offset);

    public void Fit(SlotBox box, float footerTop)
    {
        kit.Dress(panel.Place(box), "list");
        kit.Dress(newMessages.PlaceFromTopLeft((kit.SheetWidth - 177) / 2, footerTop - 40, 177, 34), "bubble-theirs");
        newMessagesCaption.SetText(ChatTexts.NewMessages.In(kit.Locale));
    }

    public bool SameRows(IReadOnlyList<NativeChatEntry> incoming) =>
        rendered is not null && renderedLocale == kit.Locale && rendered.SequenceEqual(incoming);

    public void RebuildRows(NativeChatCatalog catalog, bool forceLatest)
    {
        var messages = catalog.Messages;
        // This and the next three values describe the old layout, so they must be taken before
        // rows are retired and LayOut replaces rendered and the content size.
        var follows = forceLatest || IsAtNewest;
        // A button already showing stays. Otherwise the ids of the last entries are compared, so
        // older messages added above do not raise it.
        var hasNews = newMessages.Active || (rendered is not null && messages is [.., var last] && last.Id != LastRenderedId());
        var incomingIds = messages.Select(entry => entry.Id).ToHashSet();
        var anchor = follows ? null : FindAnchor(incomingIds);

        RetireAllBut(incomingIds);
        LayOut(messages);
        if (follows)
        {
            JumpToNewest();
            return;
        }

        // A row at 300 seen from offset 320 has depth 20; if it moves to 500, the offset becomes
        // 520. Without an anchor the old offset is kept, clamped to the new content.
        ScrollTo(anchor is var (id, depth) ? retainedRows[id].Top + depth : Offset);
        newMessages.Active = hasNews;
    }

    public void JumpToNewest()
    {
        // Movement still under way is stopped first, so that it does not carry the list away from
        // the end.
        area.Scroll.Stop();
        ScrollTo(LastOffset);
        newMessages.Active = false;
    }

    public void Clear()
    {
        retainedRows.Clear();
        (rendered, renderedLocale) = (null, null);
        NativeCommunityArt.Clear(area.Content);
        area.Content.Size = area.Content.Size with { Y = EmptyHeight };
        newMessages.Active = false;
    }

    string? LastRenderedId() => rendered is [.., var last] ? last.Id : null;

    /// <summary>The first message in view that stays, and how far below its top the viewport begins.</summary>
    (string Id, float Depth)? FindAnchor(HashSet<string> staying)
    {
        foreach (var entry in rendered ?? [])
        {
            // Picks the first row whose bottom lies below the viewport's top. Depth is negative
            // when the viewport begins in the gap above that row: a top of 13 at offset 10 gives
            // -3.
            if (staying.Contains(entry.Id) && retainedRows[entry.Id] is var row && row.Top + row.Height > Offset)
            {
                return (entry.Id, Offset - row.Top);
            }
        }

        return null;
    }

    void RetireAllBut(HashSet<string> staying)
    {
        foreach (var (id, row) in retainedRows)
        {
            if (!staying.Contains(id))
            {
                row.Node.Destroy();
                // Dictionary allows removal during enumeration in current .NET; adding a key here
                // would make the loop throw.
                retainedRows.Remove(id);
            }
        }
    }

    void LayOut(IReadOnlyList<NativeChatEntry> messages)
    {
        var room = area.Viewport.Rect.Size;
        var y = TopMargin;
        for (var index = 0; index < messages.Count; index++)
        {
            // Grouping is part of the plan, so a row is also rebuilt when the sender of the
            // message before it changes.
            var grouped = index > 0 && messages[index - 1].UserId == messages[index].UserId;
            var row = RowFor(new ChatRowPlan(messages[index], grouped, room.X, kit.Locale));
            row.MoveTo(index, y);
            y += row.Height + RowGap;
        }

        // Two rows of 40 sit at 6 and 53 and end at y = 100, last gap included, which makes 103.
        // The viewport's height is the minimum.
        area.Content.Size = new Vector2(room.X, Math.Max(room.Y, y + BottomMargin));
        (rendered, renderedLocale) = (messages, kit.Locale);
    }

    ChatRow RowFor(ChatRowPlan plan)
    {
        if (retainedRows.TryGetValue(plan.Entry.Id, out var row) && row.Plan == plan)
        {
            return row;
        }

        // Here row is either null, for a new id, or a row with an outdated plan, whose node must
        // go before its replacement takes the key.
        row?.Node.Destroy();
        return retainedRows[plan.Entry.Id] = new ChatRow(kit, view, area.Content, plan);
    }

    void ScrollTo(float offset) => area.Content.Position = new Vector2(0, Math.Clamp(offset, 0, LastOffset));

    void ShowLatest()
    {
        view.Cue("chat-latest");
        JumpToNewest();
    }

    /// <summary>
    /// The &amp;= can hide the button but not bring it up; RebuildRows alone does that.
    /// </summary>
    void HideButtonOnArrival() => newMessages.Active &= DistanceFromBottom >= ArrivalDistance;

    void PaintReports()
    {
        foreach (var row in retainedRows.Values)
        {
            row.PaintReport();
        }
    }
}
