using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.Platform;

namespace Zelk.OnlineTable;

/// <summary>
/// Starts requests as tasks of a component that nobody stops by hand, and hands a reply on only while the epoch it was sent in
/// holds. Starting one makes no closure: the task takes what it sends as it starts.
/// </summary>
/// <param name="owner">Whose tasks the requests are; they end with it.</param>
/// <param name="epoch">Rises whenever the replies in flight stop counting.</param>
/// <param name="deliver">Hands a reply that still counts to its receiver.</param>
sealed class RequestStarter(Component owner, Func<int> epoch, Action<LabResponse, Action<LabResponse>> deliver)
{
    Request? next;
    Func<Resumable>? sendNext;

    public void Send(
        LocalLabTransport transport, string method, string path, JsonObject? body, Func<JsonObject, object?>? read, Action<LabResponse> onReply)
    {
        next = new(transport, method, path, body, read, onReply, epoch());
        owner.RunUnheldTask(sendNext ??= SendNext);
        next = null;
    }

    async Resumable SendNext()
    {
        var request = next!.Value;
        next = null;
        if (await request.Transport.Reading(request.Path, request.Method, request.Body, request.Read) is { } reply && epoch() == request.Epoch)
        {
            deliver(reply, request.OnReply);
        }
    }

    readonly record struct Request(
        LocalLabTransport Transport,
        string Method,
        string Path,
        JsonObject? Body,
        Func<JsonObject, object?>? Read,
        Action<LabResponse> OnReply,
        int Epoch);
}
