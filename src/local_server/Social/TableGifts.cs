/*
 * Lets a player in a match spend coins on a gift for another seat, and shows the match's gifts to
 * its players. Send checks the recipient, the gift and the limit for that seat, charges the sender
 * through the wallet and then stores the gift. Read loads all gifts of the match in the order they
 * were stored, and their number doubles as the revision that a polling client sends back.
 */
using System.Globalization;

namespace Zelk.LocalServer;

/// <summary>Gifts between the players of a match. The sender pays; the recipient gets the gesture and nothing else.</summary>
sealed class TableGifts(Backend backend) : Feature(backend)
{
    /// <summary>
    /// Counted per match for one sender seat and one recipient seat, so a player can reach the
    /// limit with one seat and still send to another.
    /// </summary>
    const int MaxPerSeat = 5;
    const int HistoryLength = 40;

    /// <summary>
    /// The UNIQUE constraint backs up the count in Send: two rows cannot take the same place in one
    /// sender's sequence to one seat.
    /// </summary>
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

    /// <summary>
    /// Equals the Count that Read reports as its revision; the two must stay in step.
    /// </summary>
    public long Revision(string matchId) => Db.Number($"SELECT count(*) FROM table_gifts WHERE match_id = {matchId}");

    /// <summary>
    /// SortOrder is the gift's position in GiftCatalogue, from 0, so reordering the catalogue
    /// changes what clients receive.
    /// </summary>
    static IEnumerable<GiftOffer> Catalogue() => GiftCatalogue.Gifts.Select((gift, sortOrder) =>
        new GiftOffer(gift.Id, Active: true, gift.Category, gift.Titles, gift.CoinCost, gift.Icon, gift.ImageUrl, sortOrder));

    static SentGift ReadGift(Row row) => new(
        row.Text("id"),
        row.Text("sender_id"),
        row.Integer("sender_seat"),
        row.Integer("recipient_seat"),
        row.Integer("sequence"),
        row.Text("gift_id"),
        row.Time("created_at"));

    /// <summary>
    /// The rowid order is the order of insertion, which Read needs to pick the latest gifts.
    /// </summary>
    List<SentGift> Sent(string matchId) => Db.All($"SELECT * FROM table_gifts WHERE match_id = {matchId} ORDER BY rowid", ReadGift);

    object Read(Request request)
    {
        var (match, seat) = Backend.Get<Matches>().Get(request.Path("id"), request.Caller);
        var sent = Sent(match.Id);
        if (request.QueryInteger("knownRevision") == sent.Count)
        {
            return new GiftsUnchanged(Revision: sent.Count, Unchanged: true);
        }

        // Events is cut to the latest gifts, while Revision and SentCounts cover the whole match.
        // With 45 gifts, Revision is 45 and Events holds the 6th to the 45th. A seat that the
        // caller has sent nothing to has no entry in SentCounts.
        return Wire.WithoutNulls(new GiftHistory(
            Revision: sent.Count,
            Catalog: request.Query("catalog") == "1" ? Catalogue() : null,
            Events: sent.TakeLast(HistoryLength),
            SentCounts: sent.Where(gift => gift.SenderSeat == seat)
                .CountBy(gift => gift.RecipientSeat.ToString(CultureInfo.InvariantCulture))
                .ToDictionary()));
    }

    object Send(Request request)
    {
        var (match, seat) = Backend.Get<Matches>().GetUnforfeited(request.Path("id"), request.Caller);
        var recipient = request.Body.Integer("recipientSeat", min: 0, max: Seating.Count - 1);
        // A gift to the sender's own seat is refused before the gift id is even read.
        var giftId = recipient == seat ? throw Refuse.Invalid() : request.Body.Text("giftId", maxLength: 128);
        var gift = GiftCatalogue.Gifts.FirstOrDefault(gift => gift.Id == giftId) ?? throw Refuse.NotFound("GAME_GIFT_NOT_FOUND");
        // The number this gift would get: after four earlier gifts to the seat it is 5 and passes,
        // after five it is 6 and is refused.
        var sequence = 1 + Sent(match.Id).Count(earlier => earlier.SenderSeat == seat && earlier.RecipientSeat == recipient);
        if (sequence > MaxPerSeat)
        {
            throw Refuse.Conflict("GAME_GIFT_LIMIT_REACHED");
        }

        // The id is made before the payment so that the wallet entry and the gift's row share it.
        var sent = new SentGift(Dice.NewId(), request.Caller.Id, seat, recipient, sequence, gift.Id, Now);
        // The cost goes in as a negative amount. Payment comes before the insert, so if it throws,
        // no gift is recorded. The account that comes back supplies the balance for the reply.
        var sender = Wallet.Apply(sent.SenderUserId, new Amounts(Coins: -gift.CoinCost), "table-gift", sent.Id);
        Db.Run($"INSERT INTO table_gifts VALUES ({sent.Id}, {match.Id}, {sender.Id}, {seat}, {recipient}, {sequence}, {gift.Id}, {Now})");
        return new GiftSent(Event: sent, SentCount: sequence, Balance: sender.Coins);
    }

    /// <summary>The sequence counts one sender's gifts to one seat.</summary>
    internal sealed record SentGift(
        string Id,
        string SenderUserId,
        int SenderSeat,
        int RecipientSeat,
        int Sequence,
        string GiftId,
        DateTimeOffset CreatedAt);
}

sealed record GiftOffer(
    string Id,
    bool Active,
    string Category,
    Wording Titles,
    long CoinCost,
    string Icon,
    string ImageUrl,
    int SortOrder);

sealed record GiftsUnchanged(int Revision, bool Unchanged);

/// <param name="Catalog">Only for a client that asks for it.</param>
/// <param name="SentCounts">How many gifts the caller has sent to each seat, by seat.</param>
sealed record GiftHistory(
    int Revision,
    IEnumerable<GiftOffer>? Catalog,
    IEnumerable<TableGifts.SentGift> Events,
    Dictionary<string, int> SentCounts);

sealed record GiftSent(TableGifts.SentGift Event, int SentCount, long Balance);
