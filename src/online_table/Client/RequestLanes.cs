using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.Platform;

namespace Zelk.OnlineTable;

/// <summary>
/// The table's requests in flight, at most one per lane. None is ever cancelled: a reset raises the epoch, and the reply to a
/// request of an earlier epoch is dropped. Every change of game resets, so a reply that gets through is for the game now held.
/// </summary>
sealed class RequestLanes
{
    readonly OnlineTableController table;
    readonly RequestStarter requests;
    int epoch;

    public RequestLanes(OnlineTableController table)
    {
        this.table = table;
        requests = new(table, () => epoch, Deliver);
    }

    /// <summary>An entry, a membership check, a lobby write or a leave is outstanding.</summary>
    public bool EntryBusy { get; set; }

    public bool Reading { get; set; }

    public bool AccountReading { get; set; }

    public bool Syncing { get; set; }

    public bool Reconnecting { get; set; }

    public bool ReconcilingLobby { get; set; }

    public bool ActionWriting { get; set; }

    public void Reset()
    {
        epoch++;
        EntryBusy = Reading = AccountReading = Syncing = Reconnecting = ReconcilingLobby = ActionWriting = false;
    }

    /// <param name="read">Makes the reply's <see cref="LabResponse.Model"/> where it arrives, such as <see cref="OnlineTableController.ReadSnapshot"/>.</param>
    public void Get(string path, Action<LabResponse> onReply, Func<JsonObject, object?>? read = null) =>
        Send("GET", path, body: null, onReply, read);

    public void Post(string path, JsonObject? body, Action<LabResponse> onReply, Func<JsonObject, object?>? read = null) =>
        Send("POST", path, body, onReply, read);

    public void Send(string method, string path, JsonObject? body, Action<LabResponse> onReply, Func<JsonObject, object?>? read = null) =>
        requests.Send(table.Transport, method, path, body, read, onReply);

    /// <summary>Posts a body that is written as the request starts, for one that goes out again and again.</summary>
    public void Write(string path, IWrittenBody body, Action<LabResponse> onReply, Func<JsonObject, object?>? read = null) =>
        requests.Send(table.Transport, "POST", path, body, read, onReply);

    public void Handshake(Action<LabResponse> onReply) => table.RunTask(() => table.Transport.Connect(WhileCurrent(onReply)));

    /// <summary>Runs someone else's request to its end and passes on its reply, or null when it gave none.</summary>
    public void Await(Func<Resumable<LabResponse?>> request, Action<LabResponse?> onEnd)
    {
        var finish = WhileCurrent(onEnd);
        table.RunTask(async () => finish(await request()));
    }

    void Deliver(LabResponse reply, Action<LabResponse> onReply)
    {
        onReply(reply);
        table.InputPermission();
    }

    Action<T> WhileCurrent<T>(Action<T> onReply)
    {
        var requestEpoch = epoch;
        return reply =>
        {
            if (epoch == requestEpoch)
            {
                onReply(reply);
                table.InputPermission();
            }
        };
    }
}
