/*
 * Turns the player's requests at a private table into lobby writes. Creating and joining need
 * CanEnter and go through Enter as an Admission; everything done at a held table needs OpenLobby
 * and goes through Change. Both end in TableLobby.WriteLobby, which raises EntryBusy, so
 * CanUseLobby turns false and further commands do nothing until the write is settled.
 */
using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.OnlineTable;

/// <summary>What the player can ask of a private table: each command checks its input and builds its request.</summary>
sealed class LobbyCommands(OnlineTableController table)
{
    const int LongestCode = 32;

    bool CanEnter => table.CanUseLobby && !table.HoldsTable;

    /// <summary>The lobby held, while it can be written to.</summary>
    LobbyView? OpenLobby => table.CanUseLobby && table.GameId is null ? table.Lobby.View : null;

    public void CreateGathering(int hands)
    {
        // CanEnter is tested first, so that bad input at a moment when nothing may be entered does
        // not replace the current status.
        if (CanEnter && Accepts(CompetitiveTableInput.IsTargetHands(hands), TableStatus.InvalidTargetHands))
        {
            Enter(TableStatus.CreatingGathering, new JsonObject
            {
                ["action"] = "create",
                ["kind"] = TableKinds.Gathering,
                ["visibility"] = "private",
                ["targetHands"] = hands,
            });
        }
    }

    public void JoinTable(string? displayCode)
    {
        var code = displayCode?.Trim() ?? "";
        // The code is sent trimmed but otherwise as typed, unlike a competitive table number,
        // which is parsed.
        if (CanEnter && Accepts(code.Length is > 0 and <= LongestCode, TableStatus.EnterTableNumber))
        {
            Enter(TableStatus.JoiningGathering, CompetitiveTableInput.JoinRequest(TableKinds.Gathering, code));
        }
    }

    public void CreateCompetitive(string? visibility, string? title, int entryFee, int targetHands, string? grant)
    {
        var valid = CompetitiveTableInput.TryCreate(visibility, title, entryFee, targetHands, out var options);
        // A malformed grant ends the command here without a status, because Accepts is then not
        // reached.
        if (IsGrantOrNone(grant) && CanEnter && Accepts(valid, TableStatus.InvalidTableSettings))
        {
            Enter(TableStatus.CreatingCompetitive, options.Request(), grant);
        }
    }

    public void JoinCompetitive(string? displayedNumber, string? grant)
    {
        // For example, "#1,234" is sent as "1234".
        var valid = CompetitiveTableInput.TryJoin(displayedNumber, out var number);
        if (IsGrantOrNone(grant) && CanEnter && Accepts(valid, TableStatus.InvalidTableNumber))
        {
            Enter(TableStatus.JoiningCompetitive, CompetitiveTableInput.JoinRequest(TableKinds.Competitive, number), grant);
        }
    }

    public void StartTable()
    {
        if (OpenLobby is not null)
        {
            Change(new JsonObject { ["action"] = "start" });
        }
    }

    public bool CanStartCompetitive() =>
        OpenLobby is { } lobby
        && CompetitiveTableInput.CanStart(lobby.Kind, lobby.Status, lobby.OwnerId, table.UserId, lobby.MemberCount, lobby.EveryMemberReady);

    public void StartCompetitive()
    {
        if (CanStartCompetitive())
        {
            // Setting the status leaves OpenLobby as it was, so the check in StartTable still
            // passes.
            table.SetStatus(TableStatus.StartingCompetitive);
            StartTable();
        }
    }

    public void UpdateGatheringHands(int hands)
    {
        // Hands other than 3, 5 or 7 are ignored without a status here, whereas CreateGathering
        // reports them.
        if (OpenLobby is { } lobby && lobby.IsRunBy(table.UserId, TableKinds.Gathering) && CompetitiveTableInput.IsTargetHands(hands))
        {
            Change(new JsonObject { ["action"] = "update", ["entryFee"] = 0, ["targetHands"] = hands });
        }
    }

    public void ManageCompetitiveMember(string? target, string? action, int value)
    {
        // With no open lobby the data is null and TryBuild refuses. It also refuses what changes
        // nothing: for a member in seat 2, "team" 0 is dropped because 2 % 2 is 0, while "team" 1
        // is sent.
        if (CompetitiveMemberAction.TryBuild(OpenLobby?.Data, table.UserId, target, action, value, out var body))
        {
            Change(body);
        }
    }

    static bool IsGrantOrNone(string? grant) => grant is null || Uuid.IsHyphenated(grant);

    bool Accepts(bool validInput, string refusal)
    {
        if (!validInput)
        {
            table.SetStatus(refusal);
        }

        return validInput;
    }

    void Enter(string status, JsonObject body, string? grant = null)
    {
        if (grant is not null)
        {
            // Without a grant the key is left out, not sent as null.
            body["adGrantId"] = grant;
        }

        table.SetStatus(status);
        // The kind is kept as PendingWrite and decides how LobbyReconciliation settles the write
        // if its outcome is unknown.
        table.Lobby.WriteLobby(LobbyWrite.Admission, body);
    }

    /// <summary>
    /// Posts to the path of the table held, so callers must have found OpenLobby set first.
    /// </summary>
    void Change(JsonObject body) => table.Lobby.WriteLobby(LobbyWrite.Change, body);
}
