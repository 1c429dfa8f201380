using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.OnlineTable;

/// <summary>The table's gift catalogue and history, and the viewer's gift in flight. A gift costs coins, so it is never resent.</summary>
sealed class GiftChannel(SocialLink link, Action pollNow)
{
    const double PauseSeconds = 1;

    readonly SocialReadLane lane = new(link, PauseSeconds);
    bool suppressEvents;
    Action<LabResponse>? onRead;

    public event Action<JsonObject>? Arrived;

    public OnlineGiftState State { get; } = new();

    public JsonArray History { get; private set; } = NoHistory();

    public JsonArray Catalog { get; private set; } = [];

    public int HistoryRevision { get; private set; }

    public void Reset()
    {
        lane.Reset();
        State.Reset();
        History = NoHistory();
        Catalog = [];
        HistoryRevision++;
        suppressEvents = false;
    }

    /// <summary>The gifts that the next read finds were given while the viewer was away, and are not announced.</summary>
    public void Interrupt()
    {
        lane.Abandon();
        suppressEvents = true;
    }

    /// <summary>After a pause the gifts are read at once, even when the read that starts it cannot go out yet.</summary>
    public void Resume()
    {
        Interrupt();
        lane.DueNow();
    }

    public void Poll(bool force)
    {
        if (lane.ShouldRead(force, link.Snapshot?.SocialRevisions?.Gifts, reconcile: State.Busy))
        {
            lane.ReadSnapshot(link.GameId, ApiPaths.Gifts, onRead ??= OnRead, catalog: Catalog.Count == 0, Unfold);
        }
    }

    public bool Send(string? recipientId, string? giftId)
    {
        if (link.WriteBusy || State.Busy || RecipientSeat(recipientId) is not { } seat)
        {
            return false;
        }

        if (!Catalog.Any(item => item.FindText("id") == giftId))
        {
            link.SetError(SocialErrors.GiftNotFound);
            return false;
        }

        if (!State.Begin(seat, recipientId, giftId))
        {
            link.SetError(SocialErrors.GiftPendingOrLimit);
            return false;
        }

        link.ClearError();
        var body = new JsonObject { ["recipientSeat"] = seat, ["giftId"] = giftId };
        link.Send("POST", ApiPaths.Gifts(link.GameId), body, reply => OnSent(reply, seat));
        return true;
    }

    /// <summary>The seat of another player of a game that is still going on.</summary>
    int? RecipientSeat(string? recipientId) => link.Snapshot?.Game is { Phase: not GamePhases.Completed } game
        ? game.Players.FirstOrDefault(player => player.Id == recipientId && player.Seat != game.ViewerSeat)?.Seat
        : null;

    // An empty array made from no items has its list at once, not where the first reply of a game asks for its length.
    static JsonArray NoHistory() => new(Array.Empty<JsonNode?>());

    // A parsed array or object makes its members when it is first asked for one; all three are read once the reply is taken.
    static object? Unfold(JsonObject data)
    {
        LabJson.Unfold(data.FindArray("catalog"));
        LabJson.Unfold(data.FindArray("events"));
        LabJson.Unfold(data.FindObject("sentCounts"));
        return null;
    }

    void OnRead(LabResponse reply)
    {
        if (!reply.Ok)
        {
            link.SetReadError(reply.Error);
            return;
        }

        link.ClearReadError();
        Catalog = reply.Data.FindArray("catalog") ?? Catalog;
        if (!reply.Data.IsTrue("unchanged"))
        {
            ApplyGifts(reply.Data.FindArray("events"), reply.Data.FindObject("sentCounts"));
        }

        suppressEvents = false;
    }

    void OnSent(LabResponse reply, int seat)
    {
        if (reply.Ok)
        {
            // A read that is still out may have been answered before this gift.
            lane.Abandon();
        }

        if (reply.Ok && reply.Data.FindObject("event") is { } gift)
        {
            Confirm(reply.Data, gift, seat);
        }
        else if (!reply.Ok && !reply.Uncertain)
        {
            State.Rejected();
            link.SetError(reply.Error);
        }
        else if (State.Busy)
        {
            link.SetError(SocialErrors.GiftConfirmationPending);
        }

        link.Table?.PollNow();
        pollNow();
    }

    void Confirm(JsonObject answer, JsonObject gift, int seat)
    {
        var counts = new JsonObject { [OnlineGiftState.SeatKey(seat)] = answer.FindInteger("sentCount") };
        ApplyGifts([.. History.Append(gift).Select(each => each?.DeepClone())], counts);
        if (answer.FindLong("balance") is { } balance)
        {
            link.Table?.ConfirmGiftBalance(link.GameId, link.UserId, balance);
        }
    }

    void ApplyGifts(JsonArray? events, JsonObject? counts)
    {
        // The history is always a merge's result, so a reply without an event to add would only give back a copy of it.
        var merged = OnlineGiftEvents.AnyIdentified(events) ? OnlineGiftEvents.Merge(History, events) : History;
        var fresh = State.Observe(merged, counts, link.UserId);
        if (merged != History && !JsonNode.DeepEquals(merged, History))
        {
            HistoryRevision++;
        }

        History = merged;
        var announced = suppressEvents || link.Suspended ? 0 : fresh.Count;
        for (var i = 0; i < announced; i++)
        {
            Arrived?.Invoke(fresh[i]);
        }

        if (!State.Busy)
        {
            link.ClearError();
        }
    }
}
