using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.Tests.PlayerProfile;

/// <summary>Makes the cases of a reader's test out of one good payload.</summary>
static class Payload
{
    /// <summary>Parses a payload and applies changes such as <c>a.0.b=12; c=</c>. No value after the sign removes the member.</summary>
    public static JsonObject With(string json, string changes = "")
    {
        var payload = LabJson.Parse(json);
        foreach (var change in changes.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var sides = change.Split('=', 2);
            var path = sides[0].Split('.');
            var owner = Assert.IsType<JsonObject>(path[..^1].Aggregate<string, JsonNode?>(
                payload, (node, step) => int.TryParse(step, out var index) ? node?[index] : node?[step]));
            owner.Remove(path[^1]);
            if (sides[1].Length > 0)
            {
                owner[path[^1]] = JsonNode.Parse(sides[1].Replace('\'', '"'));
            }
        }

        return LabJson.Parse(LabJson.Write(payload));
    }
}
