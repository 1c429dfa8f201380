using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.OnlineTable;

/// <summary>The player's three moves. One is in flight at a time, and it is never sent twice: an unknown outcome is read.</summary>
sealed class TableActions(OnlineTableController table)
{
    const double TrumpPresentationMs = 620;
    const double PlayPresentationMs = 230;

    /// <summary>Whether a game view shows the effect of the action in flight.</summary>
    Func<GameViewDto, bool>? pendingObserved;

    public PendingLabAction Pending { get; } = new();

    public void ChooseTrump(string suit)
    {
        if (RefreshDecision() is not { Game.Round: var round } snapshot || !table.Presentation.CanChooseTrump)
        {
            return;
        }

        if (!ServerCard.IsSuit(suit))
        {
            table.SetStatus(TableStatus.InvalidSuit);
            return;
        }

        var action = new JsonObject { ["type"] = "choose_trump", ["suit"] = suit, ["presentationEndsAt"] = In(TrumpPresentationMs) };
        SendAction(snapshot, action, game => game.Round == round && game.Trump == suit);
    }

    public void PlayCard(string id)
    {
        if (RefreshDecision() is { Game.Round: var round } snapshot && table.Presentation.CanPlay(id))
        {
            var action = new JsonObject { ["type"] = "play_card", ["cardId"] = id, ["presentationEndsAt"] = In(PlayPresentationMs) };
            SendAction(snapshot, action, game => game.Round == round ? !game.Holds(id) : PlayedInPreviousHand(game, round, id));
        }
    }

    public void Redeal()
    {
        if (RefreshDecision() is { Game: { Round: var round, RedealsUsed: var used } } snapshot
            && OnlineRenderPolicy.Redeal(used, snapshot.RedealCards, table.Presentation.CanChooseTrump, table.Busy).Enabled)
        {
            SendAction(snapshot, new JsonObject { ["type"] = "redeal" }, game => game.Round == round && game.RedealsUsed > used);
        }
    }

    /// <summary>Any higher version ends the wait; whether it shows the action's effect only decides the wording.</summary>
    public void Confirm(TableSnapshotDto snapshot)
    {
        if (Pending.Observe(snapshot.Game.Id, snapshot.Version))
        {
            table.SetStatus(pendingObserved?.Invoke(snapshot.Game) == true ? TableStatus.ActionConfirmed : TableStatus.Refreshed);
        }
    }

    static bool PlayedInPreviousHand(GameViewDto game, int round, string cardId) =>
        game.PreviousHand is { Tricks: { } tricks } previous
        && previous.Round == round
        && tricks.SelectMany(trick => trick.Plays).Any(play => play.Seat == game.ViewerSeat && play.Card.Id == cardId);

    /// <summary>The server time at which this client will have finished showing the move, so that the next turn starts after it.</summary>
    string In(double milliseconds) => OnlineTime.Iso(table.ServerNowMs + milliseconds);

    /// <summary>Brings the presentation up to this instant, so that the move is judged now and not as of the last frame.</summary>
    TableSnapshotDto? RefreshDecision()
    {
        table.InputPermission();
        if (!table.Suspended)
        {
            table.Presentation.Tick(table.ServerNowMs);
        }

        return table.Store.Current;
    }

    void SendAction(TableSnapshotDto snapshot, JsonObject action, Func<GameViewDto, bool> observed)
    {
        if (table.Busy || !table.ConnectionReady || !Pending.Begin(table.GameId, snapshot.Version))
        {
            return;
        }

        pendingObserved = observed;
        table.Lanes.ActionWriting = true;
        table.SetStatus(TableStatus.AwaitingAction);
        table.InputPermission();
        var body = new JsonObject { ["action"] = action, ["expectedVersion"] = snapshot.Version };
        table.Lanes.Post(TableRoutes.Actions(table.GameId), body, OnReply, SnapshotData.Read);
    }

    void OnReply(LabResponse reply)
    {
        table.Lanes.ActionWriting = false;
        if (reply.Ok)
        {
            table.Session.AcceptSnapshot(reply);
        }
        else if (!reply.Uncertain)
        {
            Pending.Rejected();
            table.Session.Failure(reply);
        }

        if (Pending.Busy)
        {
            Pending.MarkUncertain();
            table.SetStatus(reply.Ok ? TableStatus.ActionPending : TableStatus.ActionUnknown);
        }

        table.PollNow();
    }
}
