using static Zelk.OnlineTable.OnlineVisualPhase;

namespace Zelk.OnlineTable;

/// <summary>
/// A finished trick that is still to be shown: held on the table, collected, and cleared. The queue keeps the cleared ones for
/// the tricks that follow, since a trick ends every few seconds.
/// </summary>
sealed class PendingTrick
{
    const double HoldMs = 950;
    const double CutExtraMs = 200;
    const double BacklogSavingMs = 200;
    const double CollectMs = 520;
    const double ClearedMs = 640;

    CompletedTrickDto trick = null!;
    double? startedAt;
    bool holdObserved;
    double? collectAt;

    public CompletedTrickDto Trick => trick;

    /// <summary>The game as it is displayed while this trick is shown.</summary>
    public GameViewDto Context { get; set; } = null!;

    public int Round => Context.Round;

    public int WinnerTeam => Context.Player(trick.WinnerSeat).Team;

    /// <summary>The trick is part of a backlog and is held for less time.</summary>
    public bool Accelerated { get; set; }

    public bool Audio { get; private set; }

    /// <summary>Takes up a trick to show from its start.</summary>
    public PendingTrick Show(CompletedTrickDto shown, GameViewDto context, bool audio)
    {
        trick = shown;
        Context = context;
        Accelerated = false;
        Rewind();
        Audio = audio;
        return this;
    }

    /// <summary>Shows the trick again from its hold, without sound.</summary>
    public void Rewind()
    {
        startedAt = null;
        holdObserved = false;
        collectAt = null;
        Audio = false;
    }

    /// <summary>The phase at this time; null once the trick is cleared. Each step counts from the frame that first shows it.</summary>
    public PhaseWindow? Advance(double nowMs, bool othersWaiting)
    {
        if (startedAt is not { } start)
        {
            start = Math.Max(nowMs, OnlineTime.Parse(trick.EventAt));
            Accelerated |= othersWaiting;
        }

        if (!holdObserved && nowMs >= start)
        {
            holdObserved = true;
            start = nowMs;
        }

        startedAt = start;
        var holdEnd = start + HoldMs + (trick.Cut ? CutExtraMs : 0) - (Accelerated ? BacklogSavingMs : 0);
        if (collectAt is null && nowMs < holdEnd)
        {
            return new(HoldingTrick, start, holdEnd);
        }

        return CollectionAt(nowMs, collectAt ??= nowMs);
    }

    static PhaseWindow? CollectionAt(double nowMs, double start) => (nowMs - start) switch
    {
        < CollectMs => new(CollectingTrick, start, start + CollectMs),
        < ClearedMs => new(TrickClear, start + CollectMs, start + ClearedMs),
        _ => null,
    };
}
