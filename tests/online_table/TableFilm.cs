/*
 * Samples a player's presentation state in the late update of each frame, once attached to that
 * player's table node, and keeps the sequence of phases for a test to compare afterwards.
 */
using Zelk.Dev;
using Zelk.OnlineTable;
using Zelk.Platform;

namespace Zelk.Tests.OnlineTable;

/// <summary>Records what a view of the player's table would show from now on, frame by frame.</summary>
sealed class TableFilm : Component
{
    readonly OnlinePresentationState state;

    public TableFilm(TablePlayer player)
    {
        state = player.Presentation;
        player.Table.Node.Add(this);
    }

    public List<OnlineVisualPhase> Phases { get; } = [];

    public List<(string EventAt, bool Heard)> Tricks { get; } = [];

    protected override void OnLateUpdate()
    {
        // Only a change is recorded: a phase that lasts many frames gives one entry, and a trick
        // is added just as HoldingTrick begins.
        if (state.Phase is OnlineVisualPhase.Empty or OnlineVisualPhase.WaitingForDeal || state.Phase == Phases.LastOrDefault())
        {
            return;
        }

        Phases.Add(state.Phase);
        if (state is { Phase: OnlineVisualPhase.HoldingTrick, ActiveTrick: { } trick })
        {
            Tricks.Add((trick.EventAt, state.AudioEligible));
        }
    }
}
