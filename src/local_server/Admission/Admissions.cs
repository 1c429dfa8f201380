using System.Text.Json.Nodes;

namespace Zelk.LocalServer;

/// <summary>
/// The admission authority. A request that puts a player into a search, a game or a table carries an id of the client's making.
/// Its receipt is stored with its effect, so the request can be sent any number of times, or be called off before it arrives.
/// </summary>
sealed class Admissions(Backend backend) : Feature(backend)
{
    static readonly Dictionary<string, string> ResultKinds = new()
    {
        ["matchmaking"] = "ticket",
        ["first-play"] = "game",
        ["tutorial"] = "game",
        ["competitive-create"] = "table",
        ["gathering-create"] = "table",
        ["competitive-join"] = "table",
        ["gathering-join"] = "table",
    };

    public override string Schema => """
        CREATE TABLE IF NOT EXISTS admissions (
            account_id TEXT NOT NULL REFERENCES accounts ON DELETE CASCADE,
            request_id TEXT NOT NULL,
            operation TEXT NOT NULL,
            result_id TEXT,
            PRIMARY KEY (account_id, request_id));
        """;

    public override void Map(Routes routes)
    {
        routes.Get("/api/lab/admission", Read);
        routes.Post("/api/lab/admission", Cancel);
    }

    /// <summary>Gives the id of the request's ticket, game or table; <paramref name="admit"/> runs only the first time.</summary>
    public string Once(Request request, string operation, Func<string> admit)
    {
        if (request.Body.OptionalId("admissionRequestId") is not { } requestId)
        {
            return admit();
        }

        if (Find(request.Caller, requestId) is { } receipt)
        {
            return receipt.Operation != operation
                ? throw Refuse.Conflict("ADMISSION_MISMATCH")
                : receipt.ResultId ?? throw Refuse.Conflict("ADMISSION_CANCELLED");
        }

        var resultId = admit();
        Db.Run($"INSERT INTO admissions VALUES ({request.Caller.Id}, {requestId}, {operation}, {resultId})");
        return resultId;
    }

    /// <summary>A player is in one place at a time: a seat elsewhere refuses the admission, and an earlier search gives way.</summary>
    public void MakeWay(Account account, int entryFee = 0)
    {
        RequireUnseated(account);
        if (account.Coins < entryFee)
        {
            throw Refuse.Conflict("INSUFFICIENT_COINS");
        }

        Backend.Get<Matchmaking>().Withdraw(account.Id);
    }

    public override void Deleting(Account account) => RequireUnseated(account);

    void RequireUnseated(Account account)
    {
        var isPlaying = Backend.Get<Matches>().ActiveMatchId(account.Id) is not null;
        if (isPlaying || Backend.Get<PrivateTables>().ActiveTable(account.Id) is not null)
        {
            throw Refuse.Conflict("ACTIVE_GAME_EXISTS");
        }
    }

    object Read(Request request) => Guid.TryParseExact(request.Query("requestId"), "D", out var requestId)
        ? Describe(request.Caller, requestId.ToString())
        : throw Refuse.Invalid();

    object Cancel(Request request)
    {
        var requestId = request.Body.Id("requestId");
        var operation = request.Body.OneOf("operation", [.. ResultKinds.Keys]);
        Db.Run($"INSERT OR IGNORE INTO admissions VALUES ({request.Caller.Id}, {requestId}, {operation}, NULL)");
        return Describe(request.Caller, requestId);
    }

    AdmissionReport Describe(Account caller, string requestId) => new(
        Receipt: Find(caller, requestId) is not { } receipt ? null : Wire.WithoutNulls(new AdmissionReceipt(
            requestId,
            receipt.Operation,
            State: receipt.ResultId is null ? "cancelled" : "committed",
            Result: receipt.ResultId is null ? null : new AdmissionResult(Kind: ResultKinds[receipt.Operation], Id: receipt.ResultId))));

    Receipt? Find(Account caller, string requestId) => Db.First(
        $"SELECT * FROM admissions WHERE account_id = {caller.Id} AND request_id = {requestId}",
        row => new Receipt(row.Text("operation"), row.OptionalText("result_id")));

    /// <summary>A receipt without a result is a cancelled one.</summary>
    sealed record Receipt(string Operation, string? ResultId);
}

/// <param name="Receipt">None when no request with that id has arrived.</param>
sealed record AdmissionReport(JsonObject? Receipt);

sealed record AdmissionReceipt(string RequestId, string Operation, string State, AdmissionResult? Result);

sealed record AdmissionResult(string Kind, string Id);
