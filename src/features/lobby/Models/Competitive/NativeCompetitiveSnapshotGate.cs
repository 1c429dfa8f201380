using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.Features.Lobby;

/// <summary>Keeps a list that was read again unchanged from rebuilding the sheet.</summary>
public sealed class NativeCompetitiveSnapshotGate
{
    JsonObject? last;
    string? account;
    string? locale;

    /// <summary>Whether the document, its viewer or its language is new; always so when <paramref name="recovering"/>.</summary>
    public bool ShouldBind(JsonObject? snapshot, string? viewer, string? language, bool recovering)
    {
        if (snapshot is null || string.IsNullOrEmpty(viewer))
        {
            throw new ArgumentException("Authenticated snapshot required");
        }

        if (!recovering && account == viewer && locale == language && JsonNode.DeepEquals(last, snapshot))
        {
            return false;
        }

        (last, account, locale) = (snapshot.Copy(), viewer, language);
        return true;
    }

    public void Reset() => (last, account, locale) = (null, null, null);
}
