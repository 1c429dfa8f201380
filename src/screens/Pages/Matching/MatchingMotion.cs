/*
 * Poses the seats and the Versus, Status and Countdown nodes of the matching page, and fades the
 * page into the table. CacheMatchingMotionNodes must follow an applied layout, BindMatchingMotion
 * a change of state, and Advance runs with the frame's time. Binding restarts clocks, and Advance
 * computes the poses from the time since then, so a skipped frame causes no drift.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using static Zelk.UiToolkit.Easing;

namespace Zelk.Screens;

/// <summary>Animates the matching page. Under reduced motion everything rests, and the fade into the table is over at once.</summary>
sealed class MatchingMotion(SourcePage page)
{
    const float VersusSeconds = 0.62f;
    const float StatusSeconds = 0.38f;
    const float NumberSeconds = 0.86f;
    const float EnteringSeconds = 0.42f;

    readonly SeatMotion[] seats = [.. Enumerable.Range(0, MatchRoster.Slots).Select(slot => new SeatMotion(slot))];
    readonly MotionClock phaseClock = new();
    readonly MotionClock numberClock = new();
    (MatchingPhase Phase, int Attempt, int Countdown)? bound;
    Puppet? versus;
    Puppet? status;
    Puppet? number;
    Vector2? contentRest;

    /// <summary>Takes the rest poses from a layout that has just been applied.</summary>
    public void CacheMatchingMotionNodes()
    {
        Array.ForEach(seats, seat => seat.Cache(page));
        versus = new Puppet(page["Versus"]);
        status = new Puppet(page["Status"]);
        number = page.Nodes.GetValueOrDefault("Countdown") is { Active: true } countdown ? new Puppet(countdown) : null;
    }

    public void BindMatchingMotion(MatchingPhase phase, int attempt, int countdown, JsonObject?[] slots, int[] avatars)
    {
        // Comparing with a null bound gives true, so the first binding restarts everything. A new
        // attempt makes the seats forget their players, so that those still present lock in again.
        if (attempt != bound?.Attempt)
        {
            Array.ForEach(seats, seat => seat.Forget());
        }

        if (phase != bound?.Phase || attempt != bound?.Attempt)
        {
            phaseClock.Restart();
        }

        // A new number restarts this clock alone: going from 3 to 2 within the countdown lets the
        // phase clock run on.
        if (bound != (phase, attempt, countdown))
        {
            numberClock.Restart();
        }

        bound = (phase, attempt, countdown);
        for (var slot = 0; slot < seats.Length; slot++)
        {
            seats[slot].Bind(slots[slot] is not null, avatars[slot]);
        }
    }

    public void Advance(double now, bool reducedMotion)
    {
        // A restarted clock takes its start from the first call that gets past here, so its motion
        // does not begin while the page is hidden.
        if (bound is not { Phase: var phase } || !page.Frame.Node.Active)
        {
            return;
        }

        var seconds = phaseClock.SecondsAt(now);
        foreach (var seat in seats)
        {
            seat.Advance(now, phase == MatchingPhase.Searching ? seconds : null, reducedMotion);
        }

        // Infinity stands for a motion that is over, which puts both nodes in their final pose in
        // any phase but Ready.
        Announce(phase == MatchingPhase.Ready && !reducedMotion ? seconds : float.PositiveInfinity);
        DropNumber(numberClock.SecondsAt(now) / NumberSeconds, moves: phase == MatchingPhase.Countdown && !reducedMotion);
        FadeIntoTable(phase == MatchingPhase.Entering, reducedMotion ? 1 : Smooth(seconds / EnteringSeconds));
    }

    void Announce(float seconds)
    {
        var (p, risen) = (seconds / VersusSeconds, Smooth(seconds / StatusSeconds));
        versus?.Pose(
            opacity: Through(p, (0, 0.72f), (0.62f, 1)),
            scale: Through(p, (0, 0.72f), (0.62f, 1.12f), (0.82f, 0.97f), (1, 1)),
            angle: Through(p, (0, 0), (0.62f, -4), (0.82f, 1), (1, 0)));
        status?.Pose(opacity: risen, scale: 0.96f + 0.04f * risen, rise: -7 * (1 - risen));
    }

    void DropNumber(float p, bool moves)
    {
        if (!moves)
        {
            number?.Pose();
            return;
        }

        // Positive rise is up, so the number starts 9 units high, reaches full opacity after 0.34
        // * 0.86 = 0.29 seconds, and holds its last pose until the clock restarts.
        number?.Pose(
            opacity: Through(p, (0, 0), (0.34f, 1), (0.78f, 1), (1, 0.82f)),
            scale: Through(p, (0, 0.62f), (0.34f, 1.1f), (0.78f, 1), (1, 0.96f)),
            rise: Through(p, (0, 9), (0.34f, -1), (0.78f, 0), (1, -2)));
    }

    // The content's position is also its scroll offset, so it is touched only during the fade and put back once afterwards.
    void FadeIntoTable(bool entering, float progress)
    {
        if (!entering && contentRest is null)
        {
            return;
        }

        // Halfway through the fade the page has half its opacity, sits 4 units higher and is
        // scaled by 1.0125. When entering ends, the zero restores all of this once; contentRest is
        // then null and later calls return early.
        var gone = entering ? progress : 0;
        var rest = contentRest ?? page.Parent.Position;
        contentRest = entering ? rest : null;
        page.Frame.Area.Scroll.Enabled = !entering;
        page.Frame.Group.BlocksTouches = !entering;
        page.Frame.Group.Opacity = 1 - gone;
        page.Parent.Position = rest + new Vector2(0, 8 * gone);
        page.Parent.Scale = new Vector2(1 + 0.025f * gone);
    }
}
