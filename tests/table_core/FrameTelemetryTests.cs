/*
 * Checks the frame log that the offline table records and saves as comma-separated text. The tests
 * step the player by whole frames, and SavedRows then pauses the engine, which triggers an export,
 * and reads the file back as one dictionary per row. The last test drives its own telemetry object
 * to reach a failing disk.
 */
using Zelk.Dev;
using Zelk.Platform;
using Zelk.TableCore;

namespace Zelk.Tests.TableCore;

public sealed class FrameTelemetryTests : IDisposable
{
    /// <summary>
    /// Counted from zero: five lines stand before the column names.
    /// </summary>
    const int HeaderLine = 5;

    readonly OfflinePlayer player = new();

    [Fact]
    public void An_export_keeps_its_own_frames_out_of_the_figures()
    {
        player.Host.Step(2);
        player.Host.Press(Key.R);
        player.Host.Step(3);

        var rows = SavedRows();

        // Frame 3, which exports and replays, and frame 4 after it are marked as excluded. Frame 5
        // counts again, but its gc_source_frame is -1 because the frame before it was left out.
        Assert.Equal(
            [
                "0 Replay 0 -1", "1 Frame 1 0", "2 Frame 1 1", "3 ExportStart 0 -1", "3 ExportEnd 0 -1", "3 Replay 0 -1",
                "3 FrameExcluded 0 -1", "4 FrameExcluded 0 -1", "5 Frame 1 -1", "6 Frame 1 5",
                "6 Pause 0 -1", "6 ExportStart 0 -1", "6 ExportEnd 0 -1",
            ],
            rows.Select(row => $"{row["frame"]} {row["event"]} {row["capture_included"]} {row["gc_source_frame"]}"));
        // Row 2 is the second frame at 60 per second: 2 / 60 s = 33.333 ms, with a step of 16.667
        // ms.
        Assert.Equal(
            ("0.033333", "33.333", "16.667", "-2"),
            (rows[2]["wall_s"], rows[2]["simulation_ms"], rows[2]["delta_ms"], rows[2]["phase"]));
    }

    [Fact]
    public void A_full_ring_drops_its_oldest_rows()
    {
        player.Host.Lockstep.FrameLength = TimeSpan.FromMicroseconds(10);
        player.Host.Step(FrameTelemetry.Capacity);

        var rows = SavedRows();

        // Replay, the frames, Pause and ExportStart make Capacity + 3 rows, so Replay and frames 1
        // and 2 drop out. ExportEnd is appended to the file afterwards, hence one row more than
        // the ring holds. The tiny frame length keeps other table events from upsetting this
        // count.
        Assert.Equal(FrameTelemetry.Capacity + 1, rows.Count);
        Assert.Equal(("3", "ExportEnd"), (rows[0]["frame"], rows[^1]["event"]));
    }

    [Fact]
    public void A_last_row_that_cannot_be_appended_fails_the_export_and_keeps_the_rest()
    {
        var telemetry = new FrameTelemetry(player.Host.Engine);
        telemetry.Record(player.Model, 0, 0, 60, FrameTelemetry.Event.ExportStart, FrameTelemetry.NoCard, 0);
        // Before the first export there is no file to append to, so the call reports failure.
        Assert.False(telemetry.AppendExportBoundary());
        Assert.True(telemetry.Export());

        player.Disk.Full = true;

        Assert.False(telemetry.AppendExportBoundary());
        Assert.StartsWith("IOException: ", telemetry.LastError);
        Assert.Contains("ExportStart", File.ReadAllLines(telemetry.LastExportPath ?? "")[^1]);
    }

    public void Dispose() => player.Dispose();

    List<Dictionary<string, string>> SavedRows()
    {
        player.Host.Engine.SetPaused(true);
        var lines = (player.Disk.ReadText(FrameTelemetry.FilePath) ?? "").TrimEnd('\n').Split('\n');
        var columns = lines[HeaderLine].Split(',');
        return [.. lines.Skip(HeaderLine + 1).Select(line => columns.Zip(line.Split(',')).ToDictionary())];
    }
}
