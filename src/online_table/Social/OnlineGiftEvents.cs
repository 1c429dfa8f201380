using System.Diagnostics.CodeAnalysis;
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
            if (IsIdentified(node, out var id, out var gift))
            {
                yield return (id, gift);
            }
        }
    }

    /// <summary>Whether any of the events takes part in a history: without one, a merge gives back what was held.</summary>
    internal static bool AnyIdentified(JsonArray? events)
    {
        for (var i = 0; i < events?.Count; i++)
        {
            if (IsIdentified(events[i], out _, out _))
            {
                return true;
            }
        }

        return false;
    }

    internal static bool IsIdentified(JsonNode? node, [NotNullWhen(true)] out string? id, [NotNullWhen(true)] out JsonObject? gift)
    {
        gift = node as JsonObject;
        id = gift.FindText("id");
        return gift is not null && id is { Length: > 0 };
    }

    static long CreatedAt(JsonObject gift) => OnlineTime.TryParseInstant(gift.FindText("createdAt"), out var at) ? at.UtcTicks : 0;
}
