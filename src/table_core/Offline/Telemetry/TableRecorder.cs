using Zelk.Platform;

namespace Zelk.TableCore;

/// <summary>Feeds the telemetry with the hand's state and time, and keeps the frame target that its rows are measured against.</summary>
sealed class TableRecorder
{
    const int FullRate = 60;
    const int HalfRate = 30;

    readonly Engine engine;
    readonly OfflineHand hand;

    public TableRecorder(Engine engine, OfflineHand hand)
    {
        this.engine = engine;
        this.hand = hand;
        Telemetry = new FrameTelemetry(engine);

        // With vertical sync the monitor, not the target, would set the rate.
        engine.Display.VerticalSync = false;
        engine.Display.TargetFrameRate = FullRate;
    }

    public FrameTelemetry Telemetry { get; }

    public int FrameTarget => engine.Display.TargetFrameRate;

    public void Record(FrameTelemetry.Event kind, int card = FrameTelemetry.NoCard, float deltaMs = 0, double excludedIntervalMs = 0) =>
        Telemetry.Record(hand.Model, hand.Now, deltaMs, FrameTarget, kind, card, excludedIntervalMs);

    public void RecordFrame() => Record(FrameTelemetry.Event.Frame, deltaMs: engine.Clock.FrameDelta * 1000);

    public void SwitchFrameTarget()
    {
        engine.Display.TargetFrameRate = FrameTarget == FullRate ? HalfRate : FullRate;
        Record(FrameTelemetry.Event.FrameTarget);
    }

    /// <summary>Writes the file and ends it with the export's own duration, which reaches neither the statistics nor the hand.</summary>
    public bool ExportTelemetry()
    {
        Telemetry.ExcludeExportFrames();
        Record(FrameTelemetry.Event.ExportStart);
        var startedAt = engine.Clock.RealTime;
        var exported = Telemetry.Export();
        Record(FrameTelemetry.Event.ExportEnd, excludedIntervalMs: (engine.Clock.RealTime - startedAt) * 1000);

        var saved = exported && Telemetry.AppendExportBoundary();
        hand.SkipElapsedTime();
        return saved;
    }
}
