using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.OnlineTable;

/// <summary>The members of a private-table object that the table client acts on, read once because screens ask every frame.</summary>
sealed class LobbyView(JsonObject data)
{
    const int LongestCode = 160;

    public JsonObject Data => data;

    public string? Code { get; } = data.FindText("code");

    public string? Status { get; } = data.FindText("status");

    public string? Kind { get; } = data.FindText("kind");

    public string? OwnerId { get; } = data.FindText("ownerId");

    public int MemberCount { get; } = data.FindArray("members")?.Count ?? 0;

    public bool EveryMemberReady { get; } = data.FindArray("members")?.All(IsReady) ?? false;

    public string? GameId => data.FindText("gameId") is { Length: > 0 } id ? id : null;

    public string? TableNumber => data["tableNumber"].AsScalarText();

    /// <summary>
    /// The code names the table in every later request, so it must be one that a path can carry, of the form in which the admission
    /// record names a table; a reply with any other is no word about this player's table.
    /// </summary>
    public bool ValidLobbyAuthority => IsCode(Code) && LobbyStatuses.IsKnown(Status);

    /// <summary>A table of this kind that has not started and whose owner is the viewer.</summary>
    public bool IsRunBy(string? viewer, string kind) =>
        Kind == kind && Status == LobbyStatuses.Waiting && CompetitiveTableInput.IsOwner(OwnerId, viewer);

    static bool IsCode(string? code) =>
        code is { Length: > 0 and <= LongestCode } && code.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_');

    static bool IsReady(JsonNode? member) => IsSet(member, "online") && IsSet(member, "hasEnoughCoins");

    // The server writes these flags as 0 and 1.
    static bool IsSet(JsonNode? member, string flag) => member.IsTrue(flag) || member.FindInteger(flag) == 1;
}
