/*
 * Runs a player's support tickets without staff or a background job. List and Receive both call
 * Attend first, which writes the automatic answer and the resolution that have fallen due since
 * the last look, dated to when they were due. Only then do they list the tickets or decide whether
 * a new letter may open or continue one. Whose turn it is follows from the sender of the last
 * message, so a ticket needs at least one message to be read.
 */
using Microsoft.AspNetCore.Http;

namespace Zelk.LocalServer;

/// <summary>
/// Support tickets. A player has at most one open, and takes turns with the staff in it. There is no staff here, so the server
/// answers each message itself, and resolves a ticket that has come to rest.
/// </summary>
sealed class SupportDesk(Backend backend) : Feature(backend)
{
    /// <summary>
    /// An upper bound only; Fitting may list fewer.
    /// </summary>
    const int ListedTickets = 100;
    /// <summary>
    /// Once the thread is this long, Attend resolves the ticket without the usual wait.
    /// </summary>
    const int MessagesPerTicket = 150;

    /// <summary>The longest reply that the client reads, in UTF-16 units.</summary>
    const int LongestReply = 1_048_576;
    /// <summary>
    /// These two values are stored in the sender column and also sent to the client, so changing
    /// one would make stored messages be misread.
    /// </summary>
    const string Player = "user";
    const string Staff = "admin";

    static readonly Wording Answer = new(
        "پیامت رسید. این پاسخ خودکار سرور محلی است: پیام‌ها روی همین رایانه می‌مانند و کسی آن‌ها را نمی‌خواند.",
        "Your message has arrived. This is the local server’s automatic reply: messages stay on this computer, and nobody reads them.",
        "Сообщение получено. Это автоматический ответ локального сервера: переписка остаётся на этом компьютере, и её никто не читает.");

    /// <summary>
    /// The position column orders a thread; its value is left to SQLite. Only the ticket row names
    /// the owner, so a query for a message must join it to check access.
    /// </summary>
    public override string Schema => """
        CREATE TABLE IF NOT EXISTS support_tickets (
            id TEXT PRIMARY KEY,
            account_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            category TEXT NOT NULL,
            created_at INTEGER NOT NULL,
            resolved_at INTEGER);
        CREATE INDEX IF NOT EXISTS support_tickets_by_account ON support_tickets (account_id);
        CREATE TABLE IF NOT EXISTS support_messages (
            position INTEGER PRIMARY KEY,
            id TEXT NOT NULL UNIQUE,
            ticket_id TEXT NOT NULL REFERENCES support_tickets ON DELETE CASCADE,
            sender TEXT NOT NULL,
            body TEXT NOT NULL,
            created_at INTEGER NOT NULL,
            image_type TEXT,
            image BLOB);
        CREATE INDEX IF NOT EXISTS support_messages_by_ticket ON support_messages (ticket_id);
        """;

    public override void Map(Routes routes)
    {
        routes.Get("/api/support", List);
        routes.Post("/api/support", Receive, SupportLetter.MaxBytes);
        routes.Get("/api/support/messages/{id}/image", Image);
    }

    /// <summary>
    /// An open ticket is "answered" when the last message is from the staff and "unanswered" when
    /// it is from the player. A resolved one is "closed" and counts as updated when it was
    /// resolved, not at its last message.
    /// </summary>
    static TicketView Describe(Ticket ticket) => new(
        ticket.Id,
        ticket.Category,
        Status: ticket.ResolvedAt is null ? "open" : "resolved",
        State: ticket.ResolvedAt is not null ? "closed" : ticket.CanReply ? "answered" : "unanswered",
        ticket.CanReply,
        ticket.CreatedAt,
        UpdatedAt: ticket.ResolvedAt ?? ticket.Messages[^1].CreatedAt,
        ticket.ResolvedAt,
        ticket.Messages);

    object List(Request request)
    {
        Attend(request.Caller);
        return new TicketList(Fitting(Newest(request.Caller, ListedTickets).Select(Describe)));
    }

    /// <summary>
    /// The newest tickets whose reply the client can read whole. Letters of a thousand words, or in a script that JSON escapes,
    /// soon pass what it reads, and then it would show none of them.
    /// </summary>
    static List<TicketView> Fitting(IEnumerable<TicketView> newestFirst)
    {
        // Starts from the length of an empty list's JSON. Each ticket then adds its own JSON and
        // one for a comma; the first has no comma, so the sum errs on the high side.
        var (listed, length) = (new List<TicketView>(), Wire.Text(new TicketList([])).Length);
        foreach (var ticket in newestFirst)
        {
            length += Wire.Text(ticket).Length + 1;
            // Stops at the first ticket that does not fit rather than trying smaller, older ones,
            // so the list has no gaps.
            if (length > LongestReply)
            {
                break;
            }

            listed.Add(ticket);
        }

        return listed;
    }

    /// <summary>
    /// Attend must run before the ticket is chosen: an answer that is due gives the player the
    /// turn, and a resolution that is due closes the old ticket, so a reply to it is refused and a
    /// new one may be allowed.
    /// </summary>
    Reply Receive(Request request)
    {
        var letter = SupportLetter.Read(request);
        Attend(request.Caller);
        var id = letter.TicketId is { } ticketId ? AnsweredTicket(request.Caller, ticketId) : NewTicket(request.Caller, letter.Category);
        var messageId = Append(id, Player, letter.Message, Now, letter.Image);
        return Reply.Json(new TicketReceived(id, messageId, State: "unanswered", Status: "open"), StatusCodes.Status201Created);
    }

    /// <summary>
    /// Another player's image, an unknown id and a message without an image all end in the same
    /// 404.
    /// </summary>
    Reply Image(Request request) => Db.First(
        $"""
        SELECT image_type, image FROM support_messages message JOIN support_tickets ticket ON ticket.id = message.ticket_id
        WHERE message.id = {request.Path("id")} AND account_id = {request.Caller.Id} AND image IS NOT NULL
        """,
        row => new Reply(StatusCodes.Status200OK, row.Text("image_type"), row.Bytes("image"))) ?? throw Refuse.NotFound("IMAGE_NOT_FOUND");

    string AnsweredTicket(Account caller, string id)
    {
        if (!Db.Exists($"SELECT 1 FROM support_tickets WHERE id = {id} AND account_id = {caller.Id}"))
        {
            throw Refuse.NotFound("TICKET_NOT_FOUND");
        }

        // Only the latest ticket can be open, so an older one of the caller's is refused here, as
        // is a second letter before the answer.
        return Latest(caller) is { CanReply: true } open && open.Id == id ? id : throw Refuse.Conflict("REPLY_NOT_ALLOWED");
    }

    string NewTicket(Account caller, string? category)
    {
        var latest = Latest(caller);
        if (latest is { ResolvedAt: null })
        {
            throw Refuse.Conflict("OPEN_TICKET_EXISTS");
        }

        // The interval runs from the creation of the last ticket, not from its resolution. Without
        // an earlier ticket the right side is null and the comparison false, so the first ticket
        // passes.
        if (Now < latest?.CreatedAt + Timings.SupportTicketInterval)
        {
            throw Refuse.TooSoon("TICKET_RATE_LIMITED");
        }

        var id = Dice.NewId();
        Db.Run($"INSERT INTO support_tickets VALUES ({id}, {caller.Id}, {category}, {Now}, NULL)");
        return id;
    }

    /// <summary>Does what the staff would have done by now. Only the ticket's owner can see it, so it waits until they look.</summary>
    void Attend(Account caller)
    {
        // Leaves both when there is no ticket and when the latest is already resolved.
        if (Latest(caller) is not { ResolvedAt: null } ticket)
        {
            return;
        }

        // If the staff spoke last, this is already the time of the answer; otherwise it is the
        // time of the player's letter, and the answer's delay is added below.
        var (answeredAt, length) = (ticket.Messages[^1].CreatedAt, ticket.Messages.Count);
        if (!ticket.CanReply)
        {
            answeredAt += Timings.SupportAnswer;
            if (Now < answeredAt)
            {
                return;
            }

            // Dated to when the answer was due, not to now, so the thread reads the same however
            // late the player looks.
            Append(ticket.Id, Staff, Answer.In(caller.Locale), answeredAt, image: null);
            length++;
        }

        // Uses the count with the new answer: 149 stored messages and the answer make 150, and the
        // ticket resolves at the moment of the answer. A player who stays away long enough gets
        // the answer and the resolution in one call.
        var resolvedAt = length >= MessagesPerTicket ? answeredAt : answeredAt + Timings.SupportResolve;
        if (Now >= resolvedAt)
        {
            Db.Run($"UPDATE support_tickets SET resolved_at = {resolvedAt} WHERE id = {ticket.Id}");
        }
    }

    string Append(string ticketId, string sender, string body, DateTimeOffset at, SupportLetter.Part? image)
    {
        var id = Dice.NewId();
        // The first NULL lets SQLite assign the next position. Without an image both image columns
        // become null, which Thread and Image rely on.
        Db.Run($"INSERT INTO support_messages VALUES (NULL, {id}, {ticketId}, {sender}, {body}, {at}, {image?.Type}, {image?.Bytes})");
        return id;
    }

    /// <summary>The only ticket that can be open.</summary>
    Ticket? Latest(Account owner) => Newest(owner, count: 1).SingleOrDefault();

    /// <summary>
    /// Thread runs while this query's reader is still open. That works because Database keeps one
    /// command per statement text and the two texts differ; a nested query with the same text would
    /// rebind the command in use.
    /// </summary>
    List<Ticket> Newest(Account owner, int count) => Db.All(
        $"SELECT * FROM support_tickets WHERE account_id = {owner.Id} ORDER BY rowid DESC LIMIT {count}",
        row => new Ticket(
            row.Text("id"), row.Text("category"), row.Time("created_at"), row.OptionalTime("resolved_at"), Thread(row.Text("id"))));

    /// <summary>
    /// Oldest first, because callers take the last entry as the latest message. Only the presence
    /// of an image is read, not its bytes.
    /// </summary>
    List<Entry> Thread(string ticketId) => Db.All(
        $"""
        SELECT id, sender, body, created_at, image_type IS NOT NULL AS has_image
        FROM support_messages WHERE ticket_id = {ticketId} ORDER BY position
        """,
        row => new Entry(row.Text("id"), row.Text("sender"), row.Text("body"), row.Flag("has_image"), row.Time("created_at")));

    sealed record Ticket(string Id, string Category, DateTimeOffset CreatedAt, DateTimeOffset? ResolvedAt, List<Entry> Messages)
    {
        public bool CanReply => ResolvedAt is null && Messages[^1].SenderType == Staff;
    }

    internal sealed record Entry(string Id, string SenderType, string Message, bool HasImage, DateTimeOffset CreatedAt);
}

sealed record TicketList(List<TicketView> Tickets);

sealed record TicketView(
    string Id,
    string Category,
    string Status,
    string State,
    bool CanReply,
    DateTimeOffset CreatedAt,
    DateTimeOffset UpdatedAt,
    DateTimeOffset? ResolvedAt,
    List<SupportDesk.Entry> Messages);

/// <summary>
/// The state is fixed, since the player's own letter has just become the last message.
/// </summary>
sealed record TicketReceived(string Id, string MessageId, string State, string Status);
