/*
 * Runs the public chat: GET returns the latest messages and POST sends one. Send checks the text,
 * then VIP, then the pause, and stores the message through Post. Post makes none of these checks,
 * so any caller of it must decide for itself what may be stored. Ids are numbers in the table and
 * text on the wire.
 */
using System.Globalization;

namespace Zelk.LocalServer;

/// <summary>The one chat that all players share. Anyone may read it; writing takes VIP and a pause between messages.</summary>
sealed class PublicChat(Backend backend) : Feature(backend)
{
    const int Window = 200;
    const int MaxLength = 180;
    const string InvalidMessage = "INVALID_CHAT_MESSAGE";

    static readonly TimeSpan Spacing = TimeSpan.FromSeconds(5);

    // An id is never given out twice, even after its message has gone: clients remember which ones they have reported.
    public override string Schema => """
        CREATE TABLE IF NOT EXISTS public_messages (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            account_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            message TEXT NOT NULL,
            sent_at INTEGER NOT NULL);
        """;

    public override void Map(Routes routes)
    {
        routes.Get("/api/chat/public", _ => Latest());
        routes.Post("/api/chat/public", Send);
    }

    /// <summary>Stores a message and gives its id.</summary>
    public long Post(Account author, string message, DateTimeOffset at) =>
        Db.Number($"INSERT INTO public_messages (account_id, message, sent_at) VALUES ({author.Id}, {message}, {at}) RETURNING id");

    /// <summary>
    /// The fixed culture keeps the server's locale out of the id, which clients send back as text
    /// when they report a message.
    /// </summary>
    static string WireId(long id) => id.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The inner query takes the newest rows and the outer one puts them back in reading order.
    /// With ids 1 to 250 the reply holds 51 to 250, oldest first; sorting upwards before the limit
    /// would give the oldest 200 instead.
    /// </summary>
    PublicMessages Latest() => new(
        Messages: Db.All(
            $"""
            SELECT latest.*, display_name, avatar_index
            FROM (SELECT * FROM public_messages ORDER BY id DESC LIMIT {Window}) AS latest JOIN accounts ON accounts.id = account_id
            ORDER BY latest.id
            """,
            row => new PublicMessage(
                Id: WireId(row.Number("id")),
                UserId: row.Text("account_id"),
                DisplayName: row.Text("display_name"),
                AvatarIndex: row.Integer("avatar_index"),
                Message: row.Text("message"),
                CreatedAt: row.Time("sent_at"))));

    object Send(Request request)
    {
        var caller = request.Caller;
        var message = request.Body.Text("message", MaxLength, InvalidMessage);
        // Line breaks and tabs are control characters, so a message is a single line.
        if (string.IsNullOrWhiteSpace(message) || message.Any(char.IsControl))
        {
            throw Refuse.Invalid(InvalidMessage);
        }

        if (!caller.IsVip(Now))
        {
            throw Refuse.Forbidden("VIP_REQUIRED");
        }

        // The stored messages serve as the timer, so a refused attempt does not restart the wait.
        // The comparison is strict: a message exactly five seconds old no longer counts.
        if (Db.Exists($"SELECT 1 FROM public_messages WHERE account_id = {caller.Id} AND sent_at > {Now - Spacing}"))
        {
            throw Refuse.TooSoon("CHAT_RATE_LIMITED");
        }

        return new PublicMessageSent(Sent: true, Id: WireId(Post(caller, message, Now)));
    }
}

sealed record PublicMessages(List<PublicMessage> Messages);

sealed record PublicMessage(string Id, string UserId, string DisplayName, int AvatarIndex, string Message, DateTimeOffset CreatedAt);

sealed record PublicMessageSent(bool Sent, string Id);
