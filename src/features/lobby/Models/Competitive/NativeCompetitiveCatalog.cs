using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.OnlineTable;
using Zelk.Platform;

namespace Zelk.Features.Lobby;

/// <summary>The competitive tables as one viewer sees them: those that anyone may join, and the one that the viewer sits at.</summary>
public sealed class NativeCompetitiveCatalog
{

    const int MostTables = 100;

    readonly IReadOnlyList<NativeCompetitivePublicTable> publicTables;

    NativeCompetitiveCatalog(StrictObject payload, string viewerId)
    {
        publicTables = payload.Objects("tables", NativeCompetitivePublicTable.Read, MostTables)
            .UniqueBy(table => table.Code)
            .UniqueBy(table => table.TableNumber);
        Active = payload.Optional("activeTable")?.Object(table => NativeCompetitiveActive.Read(table, viewerId));
    }

    /// <summary>A copy of the list, in the server's order.</summary>
    public NativeCompetitivePublicTable[] PublicTables => [.. publicTables];

    /// <summary>The viewer's own table, which may or may not be listed as well.</summary>
    public NativeCompetitiveActive? Active { get; }

    public static bool AllowsRequest(string? path, string? method) => path == ApiPaths.PrivateTables && method == "GET";

    public static bool TryRead(JsonObject? payload, string? viewerId, [NotNullWhen(true)] out NativeCompetitiveCatalog? result)
    {
        result = string.IsNullOrWhiteSpace(viewerId) ? null : Strict.Read(payload, data => new NativeCompetitiveCatalog(data, viewerId));
        return result is not null;
    }

    /// <summary>
    /// The tables whose number, title or owner's name holds the text; all of them for a blank one. A number is found in
    /// the digits that it is shown in, Persian ones included.
    /// </summary>
    public NativeCompetitivePublicTable[] Search(string? input)
    {
        var text = input?.Trim() ?? "";
        var number = CompetitiveTableInput.AsShown(TypedCode.WesternDigits(text));
        return
        [
            .. publicTables.Where(table =>
                table.TableNumber.ToString(CultureInfo.InvariantCulture).Contains(number, StringComparison.Ordinal)
                || table.Title.Contains(text, StringComparison.OrdinalIgnoreCase)
                || table.OwnerName.Contains(text, StringComparison.OrdinalIgnoreCase)),
        ];
    }
}
