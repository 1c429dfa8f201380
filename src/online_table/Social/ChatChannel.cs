/*
 * Reads a game's chat through a lane that decides when a read is due, and sends phrases and emoji
 * through the shared link. A successful reply that is not marked unchanged replaces Messages and
 * raises Observed, whose flag marks old messages. Sending never adds to Messages: each reply to a
 * write, good or bad, calls pollNow, and the message appears once a read returns it.
 */
using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.OnlineTable;

/// <summary>The table's quick chat: preset phrases and emoji.</summary>
sealed class ChatChannel(SocialLink link, Func<Guid> newId, Action pollNow)
{
    const double PauseSeconds = 1.5;

    readonly SocialReadLane lane = new(link, PauseSeconds);
    bool nextIsBaseline;
    Action<LabResponse>? onRead;

    public event Action<JsonArray, bool>? Observed;

    public event Action<string>? PhraseAccepted;

    public JsonArray Messages { get; private set; } = [];

    public void Reset()
    {
        lane.Reset();
        RestartObservation();
    }

    /// <summary>The messages that the next read finds are old ones, which no bubble should announce.</summary>
    public void RestartObservation()
    {
        lane.Restart();
        nextIsBaseline = true;
        Messages = [];
        Observed?.Invoke(Messages, true);
    }

    public void Poll(bool force)
    {
        if (lane.ShouldRead(force, link.Snapshot?.SocialRevisions?.Chat))
        {
            lane.ReadSnapshot(link.GameId, ApiPaths.Chat, onRead ??= OnRead);
        }
    }

    public void SendChat(string? message)
    {
        if (string.IsNullOrEmpty(message))
        {
            return;
        }

        var presets = link.Table?.BootstrapData?["gameChatPresets"];
        if (presets.FindArray("emojis")?.Any(emoji => emoji.AsText() == message) == true)
        {
            SendEmoji(message);
        }
        else
        {
            // Only an active preset with this text yields an id; otherwise the phrase still goes
            // out, but PhraseAccepted is not raised for it.
            Send("phrase", message, (presets as JsonArray)?.FirstOrDefault(preset => Says(preset, message)).FindText("id"));
        }
    }

    public void SendEmoji(string emoji) => Send("emoji", emoji, presetId: null);

    static bool Says(JsonNode? preset, string message) =>
        preset.IsTrue("active") && preset.FindObject("texts")?.Any(text => text.Value.AsText() == message) == true;

    /// <summary>
    /// While the link is busy writing, or without a game, the message is dropped, not queued.
    /// </summary>
    void Send(string kind, string content, string? presetId)
    {
        if (!link.WriteBusy && link.GameId is not null)
        {
            var body = new JsonObject { ["kind"] = kind, ["content"] = content, ["clientMessageId"] = newId().ToString("D") };
            link.Write(ApiPaths.Chat(link.GameId), body, reply => OnSent(reply, presetId));
        }
    }

    void OnSent(LabResponse reply, string? presetId)
    {
        link.SetError(reply.Ok ? "" : reply.Error);
        if (reply.Ok && presetId is not null)
        {
            PhraseAccepted?.Invoke(presetId);
        }

        pollNow();
    }

    void OnRead(LabResponse reply)
    {
        if (reply.Ok && !reply.Data.IsTrue("unchanged"))
        {
            // A failed or unchanged reply leaves the flag set for the next one. It is cleared
            // before Observed is raised, so a handler that calls RestartObservation keeps its new
            // baseline.
            var baseline = nextIsBaseline;
            nextIsBaseline = false;
            Messages = reply.Data.FindArray("messages") ?? [];
            Observed?.Invoke(Messages, baseline);
        }
    }
}
