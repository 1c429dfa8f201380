using System.Globalization;

namespace Zelk.LocalServer;

/// <summary>Gifts between the players of a match. The sender pays; the recipient gets the gesture and nothing else.</summary>
sealed class TableGifts(Backend backend) : Feature(backend)
{
    const int MaxPerSeat = 5;
    const int HistoryLength = 40;

    public override string Schema => """
        CREATE TABLE IF NOT EXISTS table_gifts (
            id TEXT NOT NULL,
            match_id TEXT NOT NULL REFERENCES matches,
            sender_id TEXT NOT NULL,
            sender_seat INTEGER NOT NULL,
            recipient_seat INTEGER NOT NULL,
            sequence INTEGER NOT NULL,
            gift_id TEXT NOT NULL,
            created_at INTEGER NOT NULL,
            UNIQUE (match_id, sender_seat, recipient_seat, sequence));
        """;

    public override void Map(Routes routes)
    {
        routes.Get("/api/games/{id}/gifts", Read);
        routes.Post("/api/games/{id}/gifts", Send);
    }

    public long Revision(string matchId) => Db.Number($"SELECT count(*) FROM table_gifts WHERE match_id = {matchId}");

    static IEnumerable<object> Catalogue() => GiftCatalogue.Gifts.Select((gift, sortOrder) =>
        new { gift.Id, active = true, gift.Category, gift.Titles, gift.CoinCost, gift.Icon, gift.ImageUrl, sortOrder });

    static SentGift ReadGift(Row row) => new(
        row.Text("id"),
        row.Text("sender_id"),
        row.Integer("sender_seat"),
        row.Integer("recipient_seat"),
        row.Integer("sequence"),
        row.Text("gift_id"),
        row.Time("created_at"));

    List<SentGift> Sent(string matchId) => Db.All($"SELECT * FROM table_gifts WHERE match_id = {matchId} ORDER BY rowid", ReadGift);

    object Read(Request request)
    {
        var (match, seat) = Backend.Get<Matches>().Get(request.Path("id"), request.Caller);
        var sent = Sent(match.Id);
        if (request.QueryInteger("knownRevision") == sent.Count)
        {
            return new { revision = sent.Count, unchanged = true };
        }

        return Wire.WithoutNulls(new
        {
            revision = sent.Count,
            catalog = request.Query("catalog") == "1" ? Catalogue() : null,
            events = sent.TakeLast(HistoryLength),
            sentCounts = sent.Where(gift => gift.SenderSeat == seat)
                .CountBy(gift => gift.RecipientSeat.ToString(CultureInfo.InvariantCulture))
                .ToDictionary(),
        });
    }

    object Send(Request request)
    {
        var (match, seat) = Backend.Get<Matches>().GetUnforfeited(request.Path("id"), request.Caller);
        var recipient = request.Body.Integer("recipientSeat", min: 0, max: Seating.Count - 1);
        var giftId = recipient == seat ? throw Refuse.Invalid() : request.Body.Text("giftId", maxLength: 128);
        var gift = GiftCatalogue.Gifts.FirstOrDefault(gift => gift.Id == giftId) ?? throw Refuse.NotFound("GAME_GIFT_NOT_FOUND");
        var sequence = 1 + Sent(match.Id).Count(earlier => earlier.SenderSeat == seat && earlier.RecipientSeat == recipient);
        if (sequence > MaxPerSeat)
        {
            throw Refuse.Conflict("GAME_GIFT_LIMIT_REACHED");
        }

        var sent = new SentGift(Dice.NewId(), request.Caller.Id, seat, recipient, sequence, gift.Id, Now);
        var sender = Wallet.Apply(sent.SenderUserId, new Amounts(Coins: -gift.CoinCost), "table-gift", sent.Id);
        Db.Run($"INSERT INTO table_gifts VALUES ({sent.Id}, {match.Id}, {sender.Id}, {seat}, {recipient}, {sequence}, {gift.Id}, {Now})");
        return new { @event = sent, sentCount = sequence, balance = sender.Coins };
    }

    /// <summary>The sequence counts one sender's gifts to one seat.</summary>
    sealed record SentGift(
        string Id,
        string SenderUserId,
        int SenderSeat,
        int RecipientSeat,
        int Sequence,
        string GiftId,
        DateTimeOffset CreatedAt);
}
