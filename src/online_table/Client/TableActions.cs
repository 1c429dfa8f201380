using System.Text.Json;
using Zelk.Connection;

namespace Zelk.OnlineTable;

/// <summary>The player's three moves. One is in flight at a time, and it is never sent twice: an unknown outcome is read.</summary>
sealed class TableActions
{
    const double TrumpPresentationMs = 620;
    const double PlayPresentationMs = 230;

    readonly OnlineTableController table;

    // The move in flight, which its request writes and a later game view is checked against; made once, like its path.
    readonly MoveBody sent = new();
    readonly GameRoute route = new(ApiPaths.Actions);
    readonly Action<LabResponse> onReply;

    public TableActions(OnlineTableController table)
    {
        this.table = table;
        onReply = OnReply;
    }

    enum MoveKind
    {
        None,
        Trump,
        Play,
        Redeal,
    }

    public PendingLabAction Pending { get; } = new();

    /// <summary>Makes the game's request of a move, as the table takes the game up.</summary>
    public void Prepare(string game) => table.Transport.Prepare(route.Of(game), "POST", table.ReadSnapshot, writesBody: true);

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

        SendAction(snapshot, new(MoveKind.Trump, round, suit, EndsAtMs: In(TrumpPresentationMs)));
    }

    public void PlayCard(string id)
    {
        if (RefreshDecision() is { Game.Round: var round } snapshot && table.Presentation.CanPlay(id))
        {
            SendAction(snapshot, new(MoveKind.Play, round, id, EndsAtMs: In(PlayPresentationMs)));
        }
    }

    public void Redeal()
    {
        if (RefreshDecision() is { Game: { Round: var round, RedealsUsed: var used } } snapshot
            && OnlineRenderPolicy.Redeal(used, snapshot.RedealCards, table.Presentation.CanChooseTrump, table.Busy).Enabled)
        {
            SendAction(snapshot, new(MoveKind.Redeal, round, RedealsUsed: used));
        }
    }

    /// <summary>Any higher version ends the wait; whether it shows the action's effect only decides the wording.</summary>
    public void Confirm(TableSnapshotDto snapshot)
    {
        if (Pending.Observe(snapshot.Game.Id, snapshot.Version))
        {
            table.SetStatus(Shows(sent.Move, snapshot.Game) ? TableStatus.ActionConfirmed : TableStatus.Refreshed);
        }
    }

    /// <summary>Whether a game view shows the effect of the move.</summary>
    static bool Shows(Move move, GameViewDto game) => move.Kind switch
    {
        MoveKind.Trump => game.Round == move.Round && game.Trump == move.Choice,
        MoveKind.Play => game.Round == move.Round ? !game.Holds(move.Choice) : PlayedInPreviousHand(game, move.Round, move.Choice),
        MoveKind.Redeal => game.Round == move.Round && game.RedealsUsed > move.RedealsUsed,
        _ => false,
    };

    static bool PlayedInPreviousHand(GameViewDto game, int round, string? cardId) =>
        game.PreviousHand is { Tricks: { } tricks } previous
        && previous.Round == round
        && tricks.SelectMany(trick => trick.Plays).Any(play => play.Seat == game.ViewerSeat && play.Card.Id == cardId);

    /// <summary>The server time at which this client will have finished showing the move, so that the next turn starts after it.</summary>
    double In(double milliseconds) => table.ServerNowMs + milliseconds;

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

    void SendAction(TableSnapshotDto snapshot, Move move)
    {
        if (table.Busy || !table.ConnectionReady || !Pending.Begin(table.GameId, snapshot.Version))
        {
            return;
        }

        (sent.Move, sent.Version) = (move, snapshot.Version);
        table.Lanes.ActionWriting = true;
        table.SetStatus(TableStatus.AwaitingAction);
        table.InputPermission();
        table.Lanes.Write(route.Of(table.GameId), sent, onReply, table.ReadSnapshot);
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

    readonly record struct Move(MoveKind Kind, int Round, string? Choice = null, int RedealsUsed = 0, double EndsAtMs = 0);

    /// <summary>
    /// The request of a move, as <c>{"action":{"type":…,"cardId" or "suit":…,"presentationEndsAt":…},"expectedVersion":…}</c>;
    /// a redeal has only its type.
    /// </summary>
    sealed class MoveBody : IWrittenBody
    {
        public Move Move { get; set; }

        public int Version { get; set; }

        public void Write(Utf8JsonWriter json)
        {
            json.WriteStartObject();
            json.WriteStartObject("action"u8);
            json.WriteString("type"u8, Move.Kind switch { MoveKind.Trump => "choose_trump"u8, MoveKind.Play => "play_card"u8, _ => "redeal"u8 });
            if (Move.Kind != MoveKind.Redeal)
            {
                json.WriteString(Move.Kind == MoveKind.Trump ? "suit"u8 : "cardId"u8, Move.Choice);
                json.WriteString("presentationEndsAt"u8, OnlineTime.Iso(Move.EndsAtMs, stackalloc char[OnlineTime.IsoLength]));
            }

            json.WriteEndObject();
            json.WriteNumber("expectedVersion"u8, Version);
            json.WriteEndObject();
        }
    }
}
