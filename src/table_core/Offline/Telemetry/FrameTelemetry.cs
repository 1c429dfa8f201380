using Zelk.Platform;
using Zelk.TableCore.Rules;

namespace Zelk.TableCore;

/// <summary>Keeps the newest frames and events of the offline table in a fixed ring, and writes them to a CSV file on demand.</summary>
public sealed class FrameTelemetry(Engine engine)
{
    public const int Capacity = 18000;
    public const int NoCard = -1;
    public const string FileName = "ludra-table-latest.csv";
    public const string FilePath = "table-telemetry/" + FileName;

    const double SummarySeconds = 1;

    readonly Sample[] samples = new Sample[Capacity];
    readonly FrameCapturePolicy capturePolicy = new();
    int next;
    int count;
    float sumMs;
    int windowFrames;
    double lastSummary;

    /// <summary>What a row records. The names are written into the file.</summary>
    public enum Event
    {
        Frame,
        Replay,
        Pause,
        Resume,
        Press,
        Drag,
        ReleaseAccepted,
        ReleaseOutside,
        ReleaseIllegal,
        ReleaseTap,
        Cancel,
        FrameTarget,
        ExportStart,
        ExportEnd,

        /// <summary>A frame that an export disturbed, and that stays out of the statistics.</summary>
        FrameExcluded,
    }

    /// <summary>The mean frame interval over the last window of at least a second.</summary>
    public float MeanFrameMs { get; private set; }

    public float WorstFrameMs { get; private set; }

    /// <summary>The allocation figure of the latest counted frame, or −1 when it has none.</summary>
    public long LatestAllocationBytes { get; private set; } = GcAttribution.Unavailable.AllocatedBytes;

    public string? LastExportPath { get; private set; }

    public string? LastError { get; private set; }

    int Frame => (int)engine.Clock.Frame;

    IDisk Disk => engine.Services.Get<IDisk>();

    /// <summary>Adds a row, over the oldest when the ring is full. It allocates nothing.</summary>
    public void Record(TableModel model, double simulationMs, float deltaMs, int target, Event kind, int card, double excludedIntervalMs)
    {
        if (kind == Event.Frame && !capturePolicy.ShouldCaptureFrame(Frame))
        {
            kind = Event.FrameExcluded;
        }

        var phase = (int)model.Phase;
        var allocation = capturePolicy.Observe(Frame, phase, model.Revision, frameSample: kind == Event.Frame, engine.AllocatedLastFrame);
        samples[next] = new Sample(
            engine.Clock.RealTime, simulationMs, excludedIntervalMs, deltaMs, Frame, target, phase, model.Revision, card, allocation, kind);
        next = (next + 1) % Capacity;
        count = Math.Min(count + 1, Capacity);

        if (kind is Event.Frame or Event.FrameExcluded)
        {
            LatestAllocationBytes = allocation.AllocatedBytes;
        }

        if (kind == Event.Frame)
        {
            CountFrame(deltaMs);
        }
    }

    /// <summary>Leaves this frame and the next, whose interval holds the export's time, out of the statistics.</summary>
    public void ExcludeExportFrames() => capturePolicy.ExcludeThrough(Frame + 1);

    /// <summary>Replaces the file with every row held, oldest first.</summary>
    public bool Export()
    {
        if (!TryWrite(WriteAllRows, "Offline telemetry export failed: "))
        {
            return false;
        }

        LastExportPath = Path.GetFullPath(FilePath, Disk.Root);
        LastError = null;
        engine.Log.Info($"Offline table telemetry saved: {LastExportPath}");
        return true;
    }

    /// <summary>Adds the newest row to the exported file: how long an export took is known only after it.</summary>
    public bool AppendExportBoundary() =>
        LastExportPath is not null && count > 0 && TryWrite(AppendNewestRow, "Offline export boundary could not be appended: ");

    void CountFrame(float deltaMs)
    {
        windowFrames++;
        sumMs += deltaMs;
        WorstFrameMs = Math.Max(WorstFrameMs, deltaMs);
        if (engine.Clock.RealTime - lastSummary >= SummarySeconds)
        {
            MeanFrameMs = sumMs / windowFrames;
            sumMs = 0;
            windowFrames = 0;
            lastSummary = engine.Clock.RealTime;
        }
    }

    void WriteAllRows()
    {
        using var writer = TelemetryCsv.Open(Disk.Create(FilePath));
        TelemetryCsv.WriteHeader(writer);
        for (var age = count; age > 0; age--)
        {
            TelemetryCsv.WriteSample(writer, RowOfAge(age));
        }
    }

    void AppendNewestRow()
    {
        using var writer = TelemetryCsv.Open(Disk.Append(FilePath));
        TelemetryCsv.WriteSample(writer, RowOfAge(1));
    }

    Sample RowOfAge(int age) => samples[(next - age + Capacity) % Capacity];

    bool TryWrite(Action write, string warning)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception error)
        {
            // A measurement that cannot be saved must never stop the table it measures.
            LastError = $"{error.GetType().Name}: {error.Message}";
            engine.Log.Warning(warning + LastError);
            return false;
        }
    }

    /// <summary>One row of the ring.</summary>
    internal readonly record struct Sample(
        double WallSeconds,
        double SimulationMs,
        double ExcludedIntervalMs,
        float DeltaMs,
        int Frame,
        int Target,
        int Phase,
        int Revision,
        int Card,
        GcAttribution Allocation,
        Event Kind);
}
