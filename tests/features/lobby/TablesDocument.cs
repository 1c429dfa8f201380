/*
 * Builds private-table documents as JSON and reads them as the viewer. A test composes one with Of
 * from Listed and Seated tables, may spoil a value through With, and passes it to TryRead itself
 * or through Read.
 */
using System.Text.Json.Nodes;
using Zelk.Features.Lobby;

namespace Zelk.Tests.Lobby;

/// <summary>Private-table lists made by hand.</summary>
static class TablesDocument
{
    /// <summary>
    /// Matches the id that Member gives to seat 0, so the viewer owns a Seated table unless
    /// ownerSeat is changed.
    /// </summary>
    public const string Viewer = "player-0";

    /// <summary>
    /// A JSON node can have only one parent, so the same table object cannot be passed twice.
    /// </summary>
    public static JsonObject Of(JsonObject? active, params JsonObject[] tables) =>
        new() { ["tables"] = new JsonArray(tables), ["activeTable"] = active };

    public static JsonObject Listed(int number, string title = "Evening", string owner = "Sara") => new()
    {
        ["code"] = $"code-{number}",
        ["tableNumber"] = number,
        ["title"] = title,
        ["ownerId"] = "someone",
        ["ownerName"] = owner,
        ["entryFee"] = 500,
        ["targetHands"] = 3,
        ["ownerAvatar"] = 17,
        ["memberCount"] = 1,
    };

    /// <summary>A waiting table on whose seat 0 the viewer sits.</summary>
    public static JsonObject Seated(int members = 4, int ownerSeat = 0, string code = "0f8fad5b-d9cb-469f-a165-70867728950e") => new()
    {
        ["code"] = code,
        ["kind"] = "competitive",
        ["ownerId"] = $"player-{ownerSeat}",
        ["title"] = "Evening",
        ["visibility"] = "private",
        ["status"] = "waiting",
        ["tableNumber"] = 4711,
        ["entryFee"] = 1_000_000,
        ["targetHands"] = 7,
        ["members"] = new JsonArray([.. Enumerable.Range(0, members).Select(Member)]),
    };

    /// <summary>The document with one value replaced; the path's steps are member names and list positions.</summary>
    public static JsonObject With(this JsonObject document, string path, string json)
    {
        // All steps but the last lead to the owner, and a step that parses as a number is an
        // index: members.2.seat goes to the list, its third item, then sets seat. The value is
        // JSON text, so a string needs its own quotes. The document itself is changed and returned
        // for chaining.
        var steps = path.Split('.');
        var parent = steps[..^1]
            .Aggregate<string, JsonNode?>(document, (node, step) => int.TryParse(step, out var at) ? node?[at] : node?[step]);
        // The owner must be an object, so a path can't end on a list position. A last name that is
        // not there yet is added.
        Assert.IsType<JsonObject>(parent)[steps[^1]] = JsonNode.Parse(json);
        return document;
    }

    public static NativeCompetitiveCatalog Read(this JsonObject document)
    {
        Assert.True(NativeCompetitiveCatalog.TryRead(document, Viewer, out var catalog));
        return catalog;
    }

    static JsonObject Member(int seat) => new()
    {
        ["userId"] = $"player-{seat}",
        ["displayName"] = $"Player {seat}",
        ["seat"] = seat,
        ["avatarIndex"] = seat,
        ["online"] = 1,
        ["hasEnoughCoins"] = 1,
    };
}
