/*
 * Times the first opening of the private-tables sheet, with its catalog already fetched and
 * parsed, then counts what one tick allocates once WaitUntilWritable has returned.
 */
using Zelk.Connection;
using Zelk.Features.Lobby;
using Zelk.UiToolkit;

namespace Zelk.Dev;

/// <summary>What it costs to show the private-tables sheet, and to keep it open between two reads.</summary>
sealed class PrivateTablesBenchmark : Benchmark
{
    public override IEnumerable<Figure> Measure()
    {
        using var world = new World();
        var player = world.SignedInPlayer(locale: Locales.English);
        var section = player.Root.Sheets.Competitive;
        NativeCompetitiveCatalog.TryRead(player.Request(ApiPaths.PrivateTables).Data, player.UserId, out var catalog);

        // Run once, not through Samples, because a repeat would no longer be a first opening and a
        // warm-up would hide its cost.
        var opening = Milliseconds(() =>
        {
            section.OpenCompetitive();
            section.View.Bind(catalog, player.UserId, Locales.English);
        });
        player.WaitUntilWritable();
        return
        [
            new Figure("private-tables.first-open", opening, "ms", AtMost: 50),
            new Figure("private-tables.tick", AllocatedBytes(section.TickCompetitive), "bytes", AtMost: 0),
        ];
    }
}
