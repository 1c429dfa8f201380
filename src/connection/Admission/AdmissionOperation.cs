using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zelk.Connection;

/// <summary>One of the seven requests that put the player somewhere on the server, and must never be applied twice.</summary>
sealed record AdmissionOperation(string Name, string Path, string ResultKind, IReadOnlyList<string> Members)
{
    const string FirstPlayOnboarding = "wdjhq-mxxdx-vkhh-f2";
    const int MaxPayloadLength = 4096;
    const long LargestExactInteger = (1L << 53) - 1;

    static readonly string[] TutorialMembers = ["onboarding", "searchPresentation"];
    static readonly string[] CreateMembers = ["action", "kind", "visibility", "title", "entryFee", "targetHands", "adGrantId"];
    static readonly string[] JoinMembers = ["action", "kind", "code", "adGrantId"];

    static readonly AdmissionOperation[] All =
    [
        new("matchmaking", ApiPaths.Matchmaking, AdmissionResult.Ticket, ["room", "adGrantId"]),
        new("first-play", ApiPaths.Tutorial, AdmissionResult.Game, TutorialMembers),
        new("tutorial", ApiPaths.Tutorial, AdmissionResult.Game, TutorialMembers),
        new("competitive-create", ApiPaths.PrivateTables, AdmissionResult.Table, CreateMembers),
        new("gathering-create", ApiPaths.PrivateTables, AdmissionResult.Table, CreateMembers),
        new("competitive-join", ApiPaths.PrivateTables, AdmissionResult.Table, JoinMembers),
        new("gathering-join", ApiPaths.PrivateTables, AdmissionResult.Table, JoinMembers),
    ];

    public static AdmissionOperation Named(string? name) => Array.Find(All, operation => operation.Name == name) ?? throw Invalid();

    /// <summary>The name of the operation that a request is, or none when it is no admission.</summary>
    public static string? Classify(string? path, string? method, JsonObject? body) => method != "POST" ? null : path switch
    {
        ApiPaths.Matchmaking => "matchmaking",
        ApiPaths.Tutorial => body.FindText("onboarding") == FirstPlayOnboarding ? "first-play" : "tutorial",
        ApiPaths.PrivateTables when body.FindText("kind") is ("competitive" or "gathering") and var kind
            && body.FindText("action") is ("create" or "join") and var action => $"{kind}-{action}",
        _ => null,
    };

    /// <summary>Whether the request is an admission with some body: one with a body written for it is sent as an object.</summary>
    public static bool MayClassify(string? path, string? method) => method == "POST" && path is ApiPaths.Matchmaking or ApiPaths.Tutorial or ApiPaths.PrivateTables;

    /// <summary>A copy of the payload in the one form that it is stored, compared and sent in: plain values, names in order.</summary>
    public JsonObject Normalize(JsonObject? payload)
    {
        var normal = new JsonObject();
        foreach (var (name, value) in (payload ?? throw Invalid()).OrderBy(member => member.Key, StringComparer.Ordinal))
        {
            normal[name] = Members.Contains(name) && IsPlain(value) ? value?.DeepClone() : throw Invalid();
        }

        return LabJson.Write(normal).Length <= MaxPayloadLength ? normal : throw Invalid();
    }

    static bool IsPlain(JsonNode? value) =>
        value?.GetValueKind() is null or JsonValueKind.String or JsonValueKind.True or JsonValueKind.False
        || value.AsLong() is >= -LargestExactInteger and <= LargestExactInteger;

    static ArgumentException Invalid() => new(AdmissionErrors.InvalidRequest);
}
