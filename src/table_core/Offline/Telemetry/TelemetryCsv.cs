/*
 * Turns telemetry samples into CSV text. A file is opened with Open, then WriteHeader runs once
 * before WriteSample adds one line for each row. The column names and the values are written in
 * separate places and match by position alone, so a new column must go into the same place in
 * both.
 */
using System.Globalization;

namespace Zelk.TableCore;

/// <summary>The telemetry file's format: UTF-8 with line feeds, five comment lines, a header and one line a row.</summary>
static class TelemetryCsv
{
    const int BufferSize = 32 * 1024;

    static readonly string[] Header =
    [
        "# Offline Ludra table spike; Ludra frame intervals, not display cadence; GC allocation -1 means unavailable",
        "# GC values describe gc_source_frame, the previous completed engine frame; "
            + "source phase/revision are its last observed model state",
        "# Only capture_included=1 rows enter frame statistics; "
            + "CSV export pauses the local clock and excludes current/next engine intervals",
        "# ExportEnd excluded_interval_ms measures bulk CSV writing; its final boundary append remains in the excluded frame",
        "# phase=0 FirstFive,1 ChoosingTrump,2 TrumpFold,3 RemainingDeal,4 Playing,5 HoldingTrick,6 CollectingTrick,7 Complete",
        "wall_s,simulation_ms,frame,delta_ms,target_fps,phase,revision,gc_allocated_bytes,gc_source_frame,gc_source_phase,"
            + "gc_source_revision,event,card_id,capture_included,excluded_interval_ms",
    ];

    /// <summary>
    /// The writer is buffered, so rows can stay in memory until it is flushed or disposed, and
    /// disposing it closes the file stream too.
    /// </summary>
    public static StreamWriter Open(Stream file) => new(file, bufferSize: BufferSize) { NewLine = "\n" };

    public static void WriteHeader(TextWriter writer) => Array.ForEach(Header, writer.WriteLine);

    public static void WriteSample(TextWriter writer, FrameTelemetry.Sample row)
    {
        var gc = row.Allocation;
        // Only Frame rows count towards frame statistics; other kinds are kept as markers with 0.
        var included = row.Kind == FrameTelemetry.Event.Frame ? 1 : 0;
        // The invariant culture keeps the decimal point a point; a decimal comma would split a
        // number into two columns.
        writer.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{row.WallSeconds:F6},{row.SimulationMs:F3},{row.Frame},{row.DeltaMs:F3},{row.Target},{row.Phase},{row.Revision},"
            + $"{gc.AllocatedBytes},{gc.SourceFrame},{gc.SourcePhase},{gc.SourceRevision},"
            + $"{row.Kind},{row.Card},{included},{row.ExcludedIntervalMs:F3}"));
    }
}
