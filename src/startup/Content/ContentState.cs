/*
 * Turns the content store's memory into text and back. Write serializes the members to JSON, then
 * stores that JSON as a string beside its SHA-256. Parse recomputes the checksum over the very
 * same string before it reads any member, so the check does not depend on how the JSON is
 * formatted.
 */
using System.Text;
using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.Startup;

/// <summary>What the content store remembers between runs, and its stored form, which carries a checksum.</summary>
sealed record ContentState
{
    /// <summary>
    /// Read passes this limit to the list reader, but Write does not apply it, so code that adds to
    /// Rejected has to keep within it.
    /// </summary>
    public const int MaxRejected = 32;

    public string? Healthy { get; init; }

    public string? Previous { get; init; }

    public string? Trying { get; init; }

    public long HighestSequence { get; init; }

    public string? HighestHash { get; init; }

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<string> Rejected { get; init; } = [];

    /// <summary>None for a text that is damaged in any way.</summary>
    public static ContentState? Parse(string? stored)
    {
        var outer = LabJson.TryParse(stored);
        return outer.FindText("state") is { } text && Checksum(text) == outer.FindText("sha256")
            ? Strict.Read(LabJson.TryParse(text), Read)
            : null;
    }

    public string Write()
    {
        (string Name, JsonNode? Value)[] members =
        [
            ("healthy", Healthy),
            ("previous", Previous),
            ("trying", Trying),
            ("highestSequence", HighestSequence),
            ("highestHash", HighestHash),
            ("rejected", new JsonArray([.. Rejected.Select(hash => JsonValue.Create(hash))])),
        ];
        // Unset members are left out, not written as null, and Read turns their absence back into
        // null. The sequence is written even when it is 0.
        var text = LabJson.Write(new JsonObject(members.Where(member => member.Value is not null).ToDictionary()));
        return LabJson.Write(new JsonObject { ["state"] = text, ["sha256"] = Checksum(text) });
    }

    static string Checksum(string text) => NativeContentPolicy.Sha(Encoding.UTF8.GetBytes(text));

    static ContentState Read(StrictObject state) => new()
    {
        Healthy = OptionalHash(state, "healthy"),
        Previous = OptionalHash(state, "previous"),
        Trying = OptionalHash(state, "trying"),
        HighestSequence = state.Optional("highestSequence")?.Long() ?? 0,
        HighestHash = OptionalHash(state, "highestHash"),
        Rejected = state.Optional("rejected")?.List(Hash, maxCount: MaxRejected) ?? [],
    };

    static string? OptionalHash(StrictObject state, string name) => state.Optional(name) is { } value ? Hash(value) : null;

    static string Hash(StrictValue value)
    {
        var hash = value.Text();
        // A hash must be 64 lowercase hexadecimal digits. One bad hash refuses the whole state,
        // not just its member.
        Strict.Require(NativeContentPolicy.IsHash(hash));
        return hash;
    }
}
