using System.Collections.Immutable;
using Zelk.TableCore.Rules;

namespace Zelk.OnlineTable;

/// <summary>The finished tricks that the viewer has not seen yet, oldest first. No trick is ever queued twice.</summary>
sealed class TrickQueue
{
    // Room for the tricks of a long match, so that the set does not grow while the match is played.
    const int KnownEventsAtFirst = 256;

    // The trick on display and the one that follows it, made with the queue: a backlog makes the others it needs.
    const int TricksAtFirst = 2;

    readonly List<PendingTrick> pending = new(HandRules.Cards);
    readonly Stack<PendingTrick> cleared = new(HandRules.Cards);
    readonly HashSet<(int Round, string EventAt)> knownEvents = new(KnownEventsAtFirst);

    public TrickQueue()
    {
        for (var i = 0; i < TricksAtFirst; i++)
        {
            cleared.Push(new PendingTrick());
        }
    }

    /// <summary>The trick on display.</summary>
    public PendingTrick? Head => pending.Count > 0 ? pending[0] : null;

    public void Clear()
    {
        foreach (var trick in pending)
        {
            cleared.Push(trick);
        }

        pending.Clear();
        knownEvents.Clear();
    }

    /// <summary>Counts every trick of a game that was found in progress as seen, so that none of them is replayed.</summary>
    public void MarkSeen(GameViewDto game)
    {
        knownEvents.UnionWith(game.History().Select(trick => (game.Round, trick.EventAt)));
        if (game.PreviousHand is { Tricks: { } tricks } previous)
        {
            knownEvents.UnionWith(tricks.Select(trick => (previous.Round, trick.EventAt)));
        }
    }

    /// <summary>
    /// Queues what has happened between the game on display and a newer state of it. A <paramref name="finished"/> hand that was
    /// made for these very two states serves as the table that the last tricks are shown on.
    /// </summary>
    public void CatchUp(GameViewDto displayed, GameViewDto game, bool audio, FinishedHand? finished = null)
    {
        var history = game.History();
        if (FinishedTricks(displayed, game) is not { } tricks)
        {
            Enqueue(game, history, audio);
            return;
        }

        var context = finished is not null && finished.Serves(displayed, game) ? finished.Context : PreviousContext(displayed, tricks);
        if (game.Round == displayed.Round)
        {
            Enqueue(context, history, audio);
        }
        else
        {
            Enqueue(context, tricks, audio: false);
            Enqueue(game, history, audio);
        }
    }

    public void Rewind() => pending.ForEach(trick => trick.Rewind());

    /// <summary>The head's phase at this time; null when it is over and has left the queue.</summary>
    public PhaseWindow? AdvanceHead(double nowMs)
    {
        var window = pending[0].Advance(nowMs, othersWaiting: pending.Count > 1);
        if (window is null)
        {
            cleared.Push(pending[0]);
            pending.RemoveAt(0);
        }

        return window;
    }

    /// <summary>The queued tricks of a round that a team has won, with or without the one on display.</summary>
    public int WonBy(int team, int round, bool countHead)
    {
        var won = 0;
        for (var index = countHead ? 0 : 1; index < pending.Count; index++)
        {
            if (pending[index].Round == round && pending[index].WinnerTeam == team)
            {
                won++;
            }
        }

        return won;
    }

    /// <summary>
    /// The tricks that a newer state finishes the displayed hand with: the previous hand's, once the game has moved on to the next,
    /// or the last hand's, once the match has just ended in it. The last tricks of a match are shown on the table they were played
    /// on, not on the result.
    /// </summary>
    internal static ImmutableArray<CompletedTrickDto>? FinishedTricks(GameViewDto displayed, GameViewDto game)
    {
        if (game.PreviousHand is { } previous && previous.Round == displayed.Round)
        {
            return previous.Tricks ?? [];
        }

        return game.IsCompleted() && !displayed.IsCompleted() && game.Round == displayed.Round ? game.History() : null;
    }

    /// <summary>The displayed table as it stood after these tricks, for a hand whose last state the server no longer sends.</summary>
    internal static GameViewDto PreviousContext(GameViewDto old, ImmutableArray<CompletedTrickDto> tricks)
    {
        var played = tricks.SelectMany(trick => trick.Plays).Select(play => play.Card.Id).ToHashSet();
        var winners = tricks.Select(trick => old.Player(trick.WinnerSeat)).ToList();
        return old with
        {
            RecentTricks = tricks,
            TeamTricks = [.. old.TeamTricks.Select((_, team) => winners.Count(winner => winner.Team == team))],
            SeatTricks = [.. old.SeatTricks.Select((_, seat) => winners.Count(winner => winner.Seat == seat))],
            Hand = old.Hand.RemoveAll(card => played.Contains(card.Id)),
            Players = [.. old.Players.Select(player => player with { CardCount = Math.Max(0, HandRules.Cards - tricks.Length) })],
            Trick = [],
        };
    }

    // In loops: every snapshot that moves the game on comes through here, mostly with no trick that is new.
    void Enqueue(GameViewDto context, ImmutableArray<CompletedTrickDto> history, bool audio)
    {
        UpdateQueuedContext(context);
        var firstFresh = pending.Count;
        foreach (var trick in history)
        {
            if (knownEvents.Add((context.Round, trick.EventAt)))
            {
                var shown = cleared.TryPop(out var spare) ? spare : new PendingTrick();
                pending.Add(shown.Show(trick, context, audio && trick.EventAt == context.LastTrickAt));
            }
        }

        for (var index = firstFresh; index < pending.Count; index++)
        {
            pending[index].Accelerated = pending.Count > 1;
        }
    }

    /// <summary>Tricks that are already queued are shown with the freshest state of their round.</summary>
    void UpdateQueuedContext(GameViewDto context)
    {
        foreach (var trick in pending)
        {
            if (trick.Round == context.Round)
            {
                trick.Context = context;
            }
        }
    }
}

