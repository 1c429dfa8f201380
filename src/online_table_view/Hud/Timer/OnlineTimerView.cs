/*
 * Shows one decision deadline in up to two of three forms at once. Render asks
 * OnlineAvatarTimerPolicy for the wedge, then works out the share left for the bar and the ring,
 * which belong to ChoosingTrump and exclude each other by whether the viewer is the hakem. These
 * graphics are created once under root and last until Dispose, so each Render has to show or hide
 * them all.
 */
using Zelk.OnlineTable;
using Zelk.Platform;
using Zelk.TableCore;

namespace Zelk.OnlineTableView;

/// <summary>
/// The time left for a decision: a wedge on the portrait of whoever decides and, while the trump is chosen, a bar for the hakem
/// or a ring clock for those who wait.
/// </summary>
sealed class OnlineTimerView : IDisposable
{
    const int ClockOrder = 540;
    const float BarDensity = 3;

    static readonly Color Calm = Color.Bytes(255, 228, 122);
    static readonly Color Urgent = Color.Bytes(255, 147, 117);

    readonly HudPainter painter;
    readonly Node root;
    readonly TurnProgress[] turns;
    readonly ClockRing waiting;
    readonly CountdownBar bar;

    public OnlineTimerView(HudPainter painter)
    {
        this.painter = painter;
        var artwork = painter.Artwork;
        root = new Node("Online shared deadline graphics", painter.Root);
        turns =
        [
            .. Enumerable.Range(0, SeatMap.Count)
                .Select(seat => new TurnProgress($"Online conic turn progress {seat}", root, artwork.Geometry, artwork.Seat(seat).Avatar)),
        ];
        var clock = artwork.Geometry.ToWorld(artwork.Anchors.Intro.WaitingClock);
        waiting = new ClockRing(new Node("Online waiting clock progress", root), clock, ClockOrder + 1);
        bar = CountdownBar.CreateCountdown("Online choice countdown fill", root, artwork.Geometry, BarDensity);
    }

    public void Render(HudFrame frame)
    {
        var presentation = frame.Presentation;
        // The returned bool is not needed: on false the seat is -1, which matches no wedge, so
        // ShowWedge turns them all off.
        OnlineAvatarTimerPolicy.TryGet(presentation, frame.Now, out var deciding, out var share);
        ShowWedge(deciding, Stepped(share, frame));

        var choosing = frame.Phase == OnlineVisualPhase.ChoosingTrump;
        var left = (float)OnlineRenderPolicy.DecisionFraction(presentation.DecisionStartedAtMs, presentation.DecisionDeadlineAtMs, frame.Now);
        // The bar gets the exact share even in light mode; only the wedge and the ring are
        // stepped.
        bar.Show(choosing && frame.ViewerIsHakem, frame.DecisionLeftMs, left);
        if (choosing && !frame.ViewerIsHakem)
        {
            DrawWaitingClock(frame, Stepped(left, frame));
        }
        else
        {
            // The ring outlives the frame and has to be told to hide; its chrome and digits go
            // through the painter and are just not drawn.
            waiting.Hide();
        }
    }

    public void Hide()
    {
        ShowWedge(visualSeat: -1, fraction: 0);
        bar.Show(shown: false, remainingMs: 0, fraction: 0);
        waiting.Hide();
    }

    public void Dispose() => root.Destroy();

    // In light mode an arc moves by whole segments, so most frames leave its mesh alone.
    static float Stepped(float fraction, HudFrame frame) =>
        frame.LightMode ? MathF.Round(fraction * TurnProgress.Segments) / TurnProgress.Segments : fraction;

    void ShowWedge(int visualSeat, float fraction)
    {
        // Visits all the wedges and not just the chosen one, so the previous seat's goes out when
        // the turn moves on.
        for (var seat = 0; seat < turns.Length; seat++)
        {
            turns[seat].Show(seat == visualSeat, fraction);
        }
    }

    void DrawWaitingClock(HudFrame frame, float fraction)
    {
        var color = frame.DecisionIsUrgent ? Urgent : Calm;
        var seconds = OnlineRenderPolicy.LaunchSeconds(frame.Presentation.DecisionDeadlineAtMs, frame.Now);
        HudRect clock = painter.Artwork.Anchors.Intro.WaitingClock;
        // The chrome is at 540, the ring at 541 and the digits at 542, so the ring runs over the
        // chrome and the number over both.
        painter.Draw("Online waiting clock chrome", "waiting-timer-chrome", ClockOrder);
        waiting.Show(fraction, color);
        painter.Label("Online waiting seconds", painter.Number(seconds), clock with { Y = clock.Y + 10, Height = 25 }, new(22, color, ClockOrder + 2));
    }
}
