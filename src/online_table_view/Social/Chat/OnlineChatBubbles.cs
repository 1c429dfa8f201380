using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.OnlineTable;
using Zelk.TableCore.Rules;

namespace Zelk.OnlineTableView;

/// <summary>A chat message as a bubble shows it.</summary>
/// <param name="Id">The message's id.</param>
/// <param name="Content">A phrase or an emoji.</param>
/// <param name="Created">When the server took it.</param>
/// <param name="ReceivedAtMs">When it was first seen, on the device's own clock; minus infinity for one that was old by then.</param>
public sealed record OnlineChatBubble(string Id, string Content, DateTimeOffset Created, double ReceivedAtMs);

/// <summary>What each seat has said last. A message is shown for a while from when it is first read, and never again.</summary>
public sealed class OnlineChatBubbles
{
    const double ShownMs = 4000;

    readonly HashSet<string> known = [];
    readonly OnlineChatBubble?[] latest = new OnlineChatBubble?[SeatMap.Count];

    public void Reset()
    {
        known.Clear();
        Array.Clear(latest);
    }

    /// <summary>Takes a read of the chat. Nothing that is known after a <paramref name="baseline"/> is shown.</summary>
    public void Observe(JsonArray messages, double receivedAtMs, bool baseline)
    {
        for (var seat = 0; baseline && seat < latest.Length; seat++)
        {
            latest[seat] = latest[seat] is { } bubble ? bubble with { ReceivedAtMs = double.NegativeInfinity } : null;
        }

        foreach (var message in messages)
        {
            Take(message, baseline ? double.NegativeInfinity : receivedAtMs);
        }
    }

    public OnlineChatBubble? Latest(int serverSeat, double nowMs) =>
        Seating.IsSeat(serverSeat) && latest[serverSeat] is { } bubble && nowMs - bubble.ReceivedAtMs is >= 0 and < ShownMs ? bubble : null;

    void Take(JsonNode? message, double receivedAtMs)
    {
        if (message.FindText("id") is { Length: > 0 } id
            && message.FindInteger("seat") is { } seat
            && Seating.IsSeat(seat)
            && message.FindText("content") is { } content
            && !string.IsNullOrWhiteSpace(content)
            && message.FindTime("createdAt") is { } created
            && known.Add(id)
            && !(latest[seat]?.Created > created))
        {
            latest[seat] = new OnlineChatBubble(id, content, created, receivedAtMs);
        }
    }
}
