/*
 * Joins a headless host, a board, a presentation state and the HUD, with server time given by the
 * caller in milliseconds. Show feeds a snapshot to the state and then renders through At, which
 * can be called again alone to move time on.
 */
using Zelk.OnlineTable;
using Zelk.OnlineTableView;
using Zelk.Platform;
using Zelk.TableCore;

namespace Zelk.Tests.OnlineTableView;

/// <summary>A HUD on a table of its own, which shows hand-made snapshots at any server time.</summary>
sealed class HudBench : IDisposable
{
    readonly OnlinePresentationState presentation = new();
    readonly TableVisuals visuals;

    /// <summary>
    /// The prepare step runs before the HUD is made, so it can still change content that the HUD
    /// will load.
    /// </summary>
    public HudBench(Action<Engine>? prepare = null)
    {
        prepare?.Invoke(Host.Engine);
        Board = new Node("Board");
        visuals = new TableVisuals();
        Hud = new OnlineNativeHud(Board, visuals, Board.Add<Camera>());
    }

    public HeadlessHost Host { get; } = new();

    public Node Board { get; }

    public OnlineNativeHud Hud { get; }

    public void Show(TableSnapshotDto snapshot, double now)
    {
        // Only the first snapshot is a baseline, taken as found; later ones can count as changes
        // to animate.
        presentation.Observe(snapshot, now, baseline: presentation.Latest is null, freshMatchedIntro: false);
        At(now);
    }

    public void At(double now)
    {
        presentation.Tick(now);
        Hud.Render(presentation.Latest, presentation, now, confirmedViewerBalance: null);
        Hud.EndFrame();
    }

    public bool Shows(string key) => Host.Find(key) is not null;

    public Label Label(string key) => Assert.IsType<Label>(Host.Find(key)?.Get<Label>());

    public string? Picture(string key) => Host.Find(key)?.Get<SpriteDrawer>()?.Sprite?.Name;

    public void Dispose()
    {
        visuals.Dispose();
        Host.Dispose();
    }
}
