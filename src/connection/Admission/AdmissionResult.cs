using System.Text.Json.Nodes;

namespace Zelk.Connection;

/// <summary>The ticket, game or private table that a committed admission led to, and how replies speak of it.</summary>
sealed record AdmissionResult(string Kind, string Id)
{
    public const string Ticket = "ticket";
    public const string Game = "game";
    public const string Table = "table";

    // Neither can be changed by a copy, so the path made with them always fits.
    public string Kind { get; } = Kind;

    public string Id { get; } = Id;

    /// <summary>Where the result is read; made once, as settling reads it again for each bootstrap.</summary>
    public string Path { get; } = RouteOf(Kind) + Id;

    string Route => RouteOf(Kind);

    /// <summary>Whether the path reads or deletes some ticket.</summary>
    public static bool IsTicketPath(string path) =>
        path.Length > RouteOf(Ticket).Length && path.StartsWith(RouteOf(Ticket), StringComparison.Ordinal);

    static string RouteOf(string kind) => kind switch
    {
        Ticket => ApiPaths.Matchmaking + "/",
        Game => ApiPaths.Games,
        _ => ApiPaths.PrivateTables + "/",
    };

    // Compared where the texts lie, as every reply about the result is compared while an admission is pending.
    public bool Matches(JsonObject? data) => (Kind == Table ? data.Find("code") : data.Find(Kind).Find("id")).IsText(Id);

    /// <summary>Whether the reply is a good one about this very result.</summary>
    public bool IsNamedBy(LabResponse reply) => reply.Ok && Matches(reply.Data);

    public bool IsOver(JsonObject? data) => Kind switch
    {
        Ticket => data.Find(Ticket).Find("status").IsText("cancelled"),
        Game => data.Find(Game).Find("phase").IsText("completed"),
        _ => data.FindText("status") is "closed" or "cancelled" or "expired",
    };

    /// <summary>Whether the reply to some request shows that the player has nothing more to do with this result.</summary>
    public bool IsFinishedBy(string path, string method, LabResponse reply)
    {
        if (!IsPath(path))
        {
            return Kind == Game && method == "POST" && IsPath(path, "/connection") && reply.Ok && reply.Data.IsTrue("permanent");
        }

        return method switch
        {
            "GET" or "DELETE" when reply.Status == 404 || (IsNamedBy(reply) && IsOver(reply.Data)) => true,
            "DELETE" => Kind == Ticket && reply.Ok && reply.Data.IsTrue("cancelled"),
            "POST" => Kind == Table && reply.Ok && (reply.Data.IsTrue("left") || reply.Data.IsTrue("deleted")),
            _ => false,
        };
    }

    // Compared in place, as every reply is compared while an admission is pending.
    bool IsPath(string path, string then = "") =>
        path.Length == Route.Length + Id.Length + then.Length
        && path.StartsWith(Route, StringComparison.Ordinal)
        && string.CompareOrdinal(path, Route.Length, Id, 0, Id.Length) == 0
        && path.EndsWith(then, StringComparison.Ordinal);
}
