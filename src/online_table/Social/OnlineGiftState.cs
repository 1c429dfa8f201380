using System.Globalization;
using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.OnlineTable;

/// <summary>The viewer's gifts in one game: how many went to each seat, the one in flight, and which events are new.</summary>
public sealed class OnlineGiftState
{
    public const int LimitPerSeat = 5;

    readonly HashSet<string> seen = [];
    bool baseline;
    PendingGift? pending;

    /// <summary>The gifts sent so far, by the seat's number as text. A count never falls.</summary>
    public JsonObject Counts { get; private set; } = [];

    public bool Busy => pending is not null;

    public string? RecipientId => pending?.RecipientId;

    public string? GiftId => pending?.GiftId;

    public static string SeatKey(int seat) => seat.ToString(CultureInfo.InvariantCulture);

    public int SentTo(int seat) => Counts.FindInteger(SeatKey(seat)) ?? 0;

    /// <summary>Makes a gift the pending one. None may start before the counts are known, beside another, or over the limit.</summary>
    public bool Begin(int seat, string? recipient, string? gift)
    {
        if (!baseline || Busy || !SeatMap.IsSeat(seat) || string.IsNullOrEmpty(recipient) || string.IsNullOrEmpty(gift)
            || SentTo(seat) >= LimitPerSeat)
        {
            return false;
        }

        pending = new(recipient, gift, seat, SentTo(seat));
        return true;
    }

    public void Rejected() => pending = null;

    /// <summary>Takes a merged history and the reply's counts, and returns the events that are new. The first look finds none.</summary>
    public IReadOnlyList<JsonObject> Observe(JsonArray? events, JsonObject? counts, string? user)
    {
        RaiseCounts(counts);
        List<JsonObject>? fresh = null;
        for (var i = 0; i < events?.Count; i++)
        {
            if (!OnlineGiftEvents.IsIdentified(events[i], out var id, out var gift))
            {
                continue;
            }

            if (seen.Add(id) && baseline)
            {
                (fresh ??= []).Add(gift);
            }

            if (pending is not null && pending.IsConfirmedBy(gift, user))
            {
                pending = null;
            }
        }

        baseline = true;
        return fresh is null ? Array.Empty<JsonObject>() : fresh;
    }

    public void Reset()
    {
        seen.Clear();
        baseline = false;
        Counts = [];
        pending = null;
    }

    void RaiseCounts(JsonObject? counts)
    {
        for (var i = 0; i < counts?.Count; i++)
        {
            var seat = counts.GetAt(i).Key;
            if (counts.FindInteger(seat) is { } count && count > (Counts.FindInteger(seat) ?? 0))
            {
                Counts[seat] = count;
            }
        }
    }

    sealed record PendingGift(string RecipientId, string GiftId, int Seat, int SentBefore)
    {
        /// <summary>The sequence tells this gift from an earlier one of the same kind to the same seat.</summary>
        public bool IsConfirmedBy(JsonObject gift, string? user) =>
            gift.FindText("senderUserId") == user
            && gift.FindInteger("recipientSeat") == Seat
            && gift.FindText("giftId") == GiftId
            && gift.FindLong("sequence") > SentBefore;
    }
}
