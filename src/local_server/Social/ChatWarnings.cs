/*
 * Takes reports of public chat messages and turns them into warnings for the authors. Report
 * checks a report and stores it, then WarnIfDue counts what the author has gathered and may open a
 * warning. The author's client fetches the open warning with GET and closes it with POST on the
 * same path. A closed warning keeps its row with the flag set, so OpenWarning filters on that
 * flag.
 */
namespace Zelk.LocalServer;

/// <summary>Reports of public messages. Every third report against a player earns a warning, which stays until it is read.</summary>
sealed class ChatWarnings(Backend backend) : Feature(backend)
{
    const int ReportsPerWarning = 3;
    const int ReportsPerHour = 10;

    public override string Schema => """
        CREATE TABLE IF NOT EXISTS message_reports (
            account_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            message_id INTEGER NOT NULL REFERENCES public_messages ON DELETE CASCADE,
            reported_at INTEGER NOT NULL,
            PRIMARY KEY (account_id, message_id));
        CREATE TABLE IF NOT EXISTS chat_warnings (
            id TEXT PRIMARY KEY,
            account_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            acknowledged INTEGER NOT NULL);
        """;

    public override void Map(Routes routes)
    {
        routes.Post("/api/chat/public/report", Report);
        routes.Get(
            "/api/chat/public/warnings",
            request => new OpenWarningReport(OpenWarning(request.Caller.Id) is { } id ? new ChatWarning(id) : null));
        routes.Post("/api/chat/public/warnings", Acknowledge);
    }

    /// <summary>
    /// Expects one open row at most, which WarnIfDue keeps to by looking here before it inserts.
    /// </summary>
    string? OpenWarning(string accountId) => Db.Text($"SELECT id FROM chat_warnings WHERE account_id = {accountId} AND NOT acknowledged");

    object Report(Request request)
    {
        var reporterId = request.Caller.Id;
        var messageId = request.Body.Text("messageId", maxLength: 128);
        var authorId = Db.Text($"SELECT account_id FROM public_messages WHERE id = {messageId}")
            ?? throw Refuse.NotFound("CHAT_MESSAGE_NOT_FOUND");
        if (authorId == reporterId)
        {
            throw Refuse.Invalid();
        }

        // Tested before the hourly limit, so repeating a report gives this conflict even when the
        // limit is used up. The table's primary key would reject the second row anyway.
        if (Db.Exists($"SELECT 1 FROM message_reports WHERE account_id = {reporterId} AND message_id = {messageId}"))
        {
            throw Refuse.Conflict("CHAT_MESSAGE_ALREADY_REPORTED");
        }

        // The hour slides with the clock: at 15:20 only reports made after 14:20 count, and with
        // ten of those the eleventh is refused.
        var since = Now.AddHours(-1);
        if (Db.Number($"SELECT count(*) FROM message_reports WHERE account_id = {reporterId} AND reported_at > {since}") >= ReportsPerHour)
        {
            throw Refuse.TooSoon("CHAT_REPORT_RATE_LIMITED");
        }

        Db.Run($"INSERT INTO message_reports VALUES ({reporterId}, {messageId}, {Now})");
        WarnIfDue(authorId);
        return new ReportFiled(true);
    }

    void WarnIfDue(string authorId)
    {
        // Counts over all of the author's messages and all reporters. Both tables have an
        // account_id, and the one in message_reports is the reporter, hence the qualified name.
        var reports = Db.Number(
            $"SELECT count(*) FROM message_reports JOIN public_messages ON id = message_id WHERE public_messages.account_id = {authorId}");
        // Report has already inserted its row, so the count is at least 1. Warnings fall due at 3,
        // 6, 9 and so on. If the sixth report comes while a warning is unread, none is added, and
        // the next chance is the ninth.
        if (reports % ReportsPerWarning == 0 && OpenWarning(authorId) is null)
        {
            Db.Run($"INSERT INTO chat_warnings VALUES ({Dice.NewId()}, {authorId}, 0)");
        }
    }

    /// <summary>May be repeated, since a client whose reply was lost asks again.</summary>
    object Acknowledge(Request request)
    {
        var id = request.Body.Text("warningId", maxLength: 128);
        // The update also matches a warning that is already acknowledged, so a repeat still
        // changes one row and succeeds. Matching the account keeps a player from closing another's
        // warning.
        return Db.Run($"UPDATE chat_warnings SET acknowledged = 1 WHERE id = {id} AND account_id = {request.Caller.Id}") > 0
            ? new WarningAcknowledged(true)
            : throw Refuse.NotFound("CHAT_WARNING_NOT_FOUND");
    }
}

/// <param name="Warning">None unless the caller has a warning that they have not read.</param>
sealed record OpenWarningReport(ChatWarning? Warning);

sealed record ChatWarning(string Id);

sealed record WarningAcknowledged(bool Acknowledged);
