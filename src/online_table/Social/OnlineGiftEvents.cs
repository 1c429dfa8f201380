using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.OnlineTable;

/// <summary>Merges the table's gift history with the events of a new reply.</summary>
public static class OnlineGiftEvents
{
    public const int HistoryLimit = 40;

    /// <summary>
    /// A new array with copies of the newest events, oldest first. An event keeps the content it was first seen with. Within one
    /// instant, events that only <paramref name="existing"/> has come first, and the others follow in the server's order.
    /// </summary>
    public static JsonArray Merge(JsonArray? existing, JsonArray? incoming)
    {
        var arrived = Identified(incoming).ToList();
        return
        [
            .. Identified(existing).Concat(arrived)
                .DistinctBy(entry => entry.Id)
                .OrderBy(entry => CreatedAt(entry.Event))
                .ThenBy(entry => arrived.FindIndex(other => other.Id == entry.Id))
                .TakeLast(HistoryLimit)
                .Select(entry => entry.Event.DeepClone()),
        ];
    }

    /// <summary>The events that have an id; no others take part in the history.</summary>
    internal static IEnumerable<(string Id, JsonObject Event)> Identified(JsonArray? events)
    {
        foreach (var node in events ?? [])
        {
            if (node is JsonObject gift && gift.FindText("id") is { Length: > 0 } id)
            {
                yield return (id, gift);
            }
        }
    }

    static long CreatedAt(JsonObject gift) => OnlineTime.TryParseInstant(gift.FindText("createdAt"), out var at) ? at.UtcTicks : 0;
}
