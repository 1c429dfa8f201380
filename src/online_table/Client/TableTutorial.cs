using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Zelk.Connection;

namespace Zelk.OnlineTable;

/// <summary>The entry into a tutorial game, which accepts nothing but a free one-hand game against three bots.</summary>
sealed partial class TableTutorial(OnlineTableController table)
{
    const string Onboarding = "wdjhq-mxxdx-vkhh-f2";
    const int Bots = 3;

    /// <summary>The current entry is the tutorial.</summary>
    public bool Entered { get; set; }

    public bool StartFailed { get; private set; }

    public void Reset() => Entered = StartFailed = false;

    public void StartTutorial(bool firstPlay)
    {
        if (table is { NativeHosted: true, CanUseLobby: true, HoldsTable: false, BootstrapData: { } bootstrap }
            && !StartFailed
            && new Membership(bootstrap).SeatedNowhere)
        {
            WriteTutorial(firstPlay);
        }
    }

    public bool ValidTutorialSnapshot([NotNullWhen(true)] TableSnapshotDto? snapshot) =>
        SnapshotData.IsValid(snapshot)
        && snapshot is { WinnerPrize: 0, Game: { Mode: GameModes.Tutorial, Room: 0, TargetHands: 1 } game }
        && game.Viewer().Id == table.UserId
        && game.Players.Count(player => player.IsBot) == Bots
        && GameIdPattern().IsMatch(game.Id);

    /// <summary>The tutorial goes on in a tutorial game that the user already has, and fails on a seat at any other table.</summary>
    public bool Admits(Membership membership)
    {
        if (membership.OnlyInTutorial)
        {
            table.Session.FreshMatchedEntry = true;
        }
        else if (!membership.SeatedNowhere)
        {
            Fail(TableStatus.MembershipMismatch);
        }

        return !table.TerminalFailure;
    }

    public void FailIfEntered()
    {
        if (Entered)
        {
            Fail(table.Status);
        }
    }

    /// <summary>The server has made no game. The table has not ended, but the tutorial is not asked for again.</summary>
    public void NotStarted()
    {
        table.Lobby.EndWrite();
        table.SetStatus(TableStatus.TutorialStartFailed);
        StartFailed = true;
    }

    [GeneratedRegex(@"\A[A-Za-z0-9-]{1,80}\z")]
    private static partial Regex GameIdPattern();

    void Fail(string status)
    {
        StartFailed = true;
        table.Session.End(status);
    }

    void WriteTutorial(bool firstPlay)
    {
        table.SetStatus(TableStatus.StartingTutorial);
        table.Lobby.BeginWrite(LobbyWrite.Tutorial);
        table.Lanes.Post(ApiPaths.Tutorial, firstPlay ? new JsonObject { ["onboarding"] = Onboarding } : null, OnWritten);
    }

    void OnWritten(LabResponse reply)
    {
        if (reply.Uncertain)
        {
            table.Lobby.DoubtWrite(TableStatus.TutorialUnknown);
        }
        else if (!reply.Ok)
        {
            NotStarted();
            table.Session.Failure(reply);
        }
        else if (SnapshotData.Map(reply.Data) is var snapshot && ValidTutorialSnapshot(snapshot))
        {
            table.Session.FreshMatchedEntry = true;
            table.Session.BeginGame(snapshot.Game.Id, cold: false);
        }
        else
        {
            Fail(TableStatus.InvalidGameState);
        }
    }
}
