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
        LocalLabTransport transport, string method, string path, JsonObject? body, Func<JsonObject, object?>? read, Action<LabResponse> onReply) =>
        Start(new(transport, method, path, body, Written: null, read, onReply, epoch()));

    /// <summary>Sends a body that is written as the request starts, so that its writer may change it once this returns.</summary>
    public void Send(
        LocalLabTransport transport, string method, string path, IWrittenBody body, Func<JsonObject, object?>? read, Action<LabResponse> onReply) =>
        Start(new(transport, method, path, Body: null, body, read, onReply, epoch()));

    /// <summary>Sends a read that tells the server the revision held, where there is one, written into its address as it starts.</summary>
    public void ReadSince(
        LocalLabTransport transport, string path, long? knownRevision, Func<JsonObject, object?>? read, Action<LabResponse> onReply) =>
        Start(new(transport, "GET", path, Body: null, Written: null, read, onReply, epoch())
        {
            Since = true,
            KnownRevision = knownRevision,
        });

    void Start(Request request)
    {
        next = request;
        owner.RunUnheldTask(sendNext ??= SendNext);
        next = null;
    }

    async Resumable SendNext()
    {
        var request = next!.Value;
        next = null;
        var sending = request switch
        {
            { Written: { } written } => request.Transport.Writing(request.Path, request.Method, written, request.Read),
            { Since: true } => request.Transport.ReadingSince(request.Path, request.KnownRevision, request.Read),
            _ => request.Transport.Reading(request.Path, request.Method, request.Body, request.Read),
        };
        if (await sending is { } reply && epoch() == request.Epoch)
        {
            deliver(reply, request.OnReply);
        }
    }

    readonly record struct Request(
        LocalLabTransport Transport,
        string Method,
        string Path,
        JsonObject? Body,
        IWrittenBody? Written,
        Func<JsonObject, object?>? Read,
        Action<LabResponse> OnReply,
        int Epoch)
    {
        public bool Since { get; init; }

        public long? KnownRevision { get; init; }
    }
}
