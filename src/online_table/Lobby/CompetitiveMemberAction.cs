using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.OnlineTable;

/// <summary>What the owner of a waiting competitive table may do with its members: "move" to a seat, "team" or "kick".</summary>
public static class CompetitiveMemberAction
{
    /// <summary>Builds the request body, unless the action is not the viewer's to take or would change nothing.</summary>
    public static bool TryBuild(
        JsonObject? lobby, string? viewer, string? target, string? action, int value, [NotNullWhen(true)] out JsonObject? body)
    {
        body = null;
        if (lobby is null || string.IsNullOrEmpty(target) || !new LobbyView(lobby).IsRunBy(viewer, TableKinds.Competitive))
        {
            return false;
        }

        var member = lobby.FindArray("members")?.LastOrDefault(entry => entry.FindText("userId") == target);
        if (member.FindInteger("seat") is not { } seat)
        {
            return false;
        }

        body = action switch
        {
            "move" when SeatMap.IsSeat(value) && value != seat => new() { ["action"] = action, ["userId"] = target, ["seat"] = value },
            "team" when value is 0 or 1 && value != seat % 2 => new() { ["action"] = action, ["userId"] = target, ["team"] = value },
            "kick" when target != viewer => new() { ["action"] = action, ["userId"] = target },
            _ => null,
        };
        return body is not null;
    }
}
