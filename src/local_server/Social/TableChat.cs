/*
 * Keeps the quick chat of each match in one table and serves it by polling. Both handlers first
 * look the match up through Matches for the caller; Say then stores one prepared phrase or emoji,
 * and Read returns the recent ones. The row count serves as the revision, so a client that sends
 * back the revision it knows gets a short reply until another message is stored.
 */
using System.Text.Json.Nodes;

namespace Zelk.LocalServer;

/// <summary>Quick chat at a match: prepared phrases and emoji, never free text.</summary>
sealed class TableChat(Backend backend) : Feature(backend)
{
    const int HistoryLength = 40;

    /// <summary>
    /// Messages are stored as the wording itself, not as a preset id, so Say must accept a preset's
    /// text in every bootstrap locale.
    /// </summary>
    static readonly string[] Phrases =
        [.. QuickChatCatalogue.Presets.SelectMany(preset => Bootstrap.Locales.Select(preset.Texts.In))];

    public override string Schema => """
        CREATE TABLE IF NOT EXISTS table_messages (
            id TEXT NOT NULL,
            match_id TEXT NOT NULL REFERENCES matches,
            sender_id TEXT NOT NULL,
            client_message_id TEXT NOT NULL,
            seat INTEGER NOT NULL,
            content TEXT NOT NULL,
            created_at INTEGER NOT NULL,
            UNIQUE (match_id, sender_id, client_message_id));
        """;

    public override void Map(Routes routes)
    {
        routes.Get("/api/games/{id}/chat", Read);
        routes.Post("/api/games/{id}/chat", Say);
    }

    public override void Describe(Account account, JsonObject bootstrap) => bootstrap["gameChatPresets"] =
        Wire.Node(QuickChatCatalogue.Presets
            .Select(preset => new ChatPresetView(preset.Id, preset.Category, Active: true, preset.Texts))
            .ToArray());

    /// <summary>
    /// A count works as a revision only because this class inserts rows and never deletes them. It
    /// includes messages from senders whom the reader has blocked.
    /// </summary>
    public long Revision(string matchId) => Db.Number($"SELECT count(*) FROM table_messages WHERE match_id = {matchId}");

    static TableMessage ReadMessage(Row row) =>
        new(Id: row.Text("id"), Seat: row.Integer("seat"), Content: row.Text("content"), CreatedAt: row.Time("created_at"));

    object Read(Request request)
    {
        var (match, _) = Backend.Get<Matches>().Get(request.Path("id"), request.Caller);
        var revision = Revision(match.Id);
        if (request.QueryInteger("knownRevision") == revision)
        {
            return new ChatUnchanged(revision, Unchanged: true);
        }

        // Descending order makes the limit keep the latest messages: of 45 visible ones, 45 down
        // to 6 are read.
        var newestFirst = Db.All(
            $"""
            SELECT * FROM table_messages
            WHERE match_id = {match.Id} AND sender_id NOT IN (SELECT blocked_id FROM blocks WHERE account_id = {request.Caller.Id})
            ORDER BY rowid DESC LIMIT {HistoryLength}
            """,
            ReadMessage);
        // Called by its full name because Reverse on a List would turn the list in place and
        // return nothing.
        return new ChatHistory(revision, Messages: Enumerable.Reverse(newestFirst));
    }

    object Say(Request request)
    {
        var (match, seat) = Backend.Get<Matches>().GetUnforfeited(request.Path("id"), request.Caller);
        var choices = request.Body.OneOf("kind", ["phrase", "emoji"]) == "emoji" ? QuickChatCatalogue.Emoji : Phrases;
        var content = request.Body.OneOf("content", choices, "INVALID_CHAT_MESSAGE");
        // A resend with the same clientMessageId hits the UNIQUE constraint and is ignored, so it
        // adds no second message and still gets the normal reply. The values follow the column
        // order of the schema.
        Db.Run($"""
            INSERT OR IGNORE INTO table_messages
            VALUES ({Dice.NewId()}, {match.Id}, {request.Caller.Id}, {request.Body.Id("clientMessageId")}, {seat}, {content}, {Now})
            """);
        return new MessageSent(true);
    }
}

sealed record ChatPresetView(string Id, string Category, bool Active, Wording Texts);

sealed record TableMessage(string Id, int Seat, string Content, DateTimeOffset CreatedAt);

sealed record ChatUnchanged(long Revision, bool Unchanged);

/// <param name="Messages">Oldest first.</param>
sealed record ChatHistory(long Revision, IEnumerable<TableMessage> Messages);

sealed record MessageSent(bool Sent);
