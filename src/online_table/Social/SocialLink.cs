using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.OnlineTable;

/// <summary>What the channels of the social client share: the table they serve, the way to the server, and the one error slot.</summary>
sealed class SocialLink
{
    readonly OnlineSocialController social;
    readonly RequestStarter requests;
    OnlineTableController? owner;
    LocalLabTransport? transport;
    int generation;
    bool errorFromRead;

    public SocialLink(OnlineSocialController social)
    {
        this.social = social;
        requests = new(social, () => generation, static (reply, onReply) => onReply(reply));
    }

    public string Error { get; private set; } = "";

    /// <summary>A chat, friend or moderation write is in flight.</summary>
    public bool WriteBusy { get; private set; }

    public bool Suspended { get; set; }

    public bool Online => !Suspended && transport is { Ready: true, HasSession: true };

    public OnlineTableController? Table => owner;

    public string? GameId => owner?.GameId;

    public string? UserId => owner?.UserId;

    public TableSnapshotDto? Snapshot => owner?.Store.Current;

    /// <summary>Seconds of real time.</summary>
    public double Now => social.Engine.Clock.RealTime;

    public void Initialize(OnlineTableController controller, LocalLabTransport client) => (owner, transport) = (controller, client);

    /// <summary>Drops every reply in flight. The table does this whenever its game or its user changes.</summary>
    public void Reset()
    {
        generation++;
        WriteBusy = Suspended = false;
        ClearError();
    }

    public void SetError(string? code)
    {
        Error = code ?? LabErrors.RequestFailed;
        errorFromRead = false;
    }

    public void ClearError() => SetError("");

    /// <summary>The error of a failed read, which lasts only until a read succeeds.</summary>
    public void SetReadError(string? code)
    {
        SetError(code);
        errorFromRead = true;
    }

    public void ClearReadError()
    {
        if (errorFromRead)
        {
            ClearError();
        }
    }

    public bool IsHumanPlayer(string userId)
    {
        foreach (var player in Snapshot?.Game.Players ?? [])
        {
            if (player.Id == userId)
            {
                return !player.IsBot;
            }
        }

        return false;
    }

    public void Send(string method, string path, JsonObject? body, Action<LabResponse> onReply, Func<JsonObject, object?>? read = null)
    {
        if (transport is not { } client)
        {
            return;
        }

        requests.Send(client, method, path, body, read, onReply);
    }

    /// <summary>A read that tells the server the revision held, where there is one.</summary>
    /// <param name="read">What of the reply to read where it arrives, rather than in the frame that takes it.</param>
    public void ReadSince(string path, long? knownRevision, Action<LabResponse> onReply, Func<JsonObject, object?>? read)
    {
        if (transport is { } client)
        {
            requests.ReadSince(client, path, knownRevision, read, onReply);
        }
    }

    /// <summary>Makes the call of <see cref="ReadSince"/> ahead, for a read whose path is known before it is first sent.</summary>
    public void PrepareSince(string path, Func<JsonObject, object?>? read) => transport?.PrepareSince(path, read);

    /// <summary>Sends one of the writes that go one at a time.</summary>
    public void Write(string path, JsonObject body, Action<LabResponse> onReply)
    {
        ClearError();
        WriteBusy = true;
        Send("POST", path, body, reply =>
        {
            WriteBusy = false;
            onReply(reply);
        });
    }
}
