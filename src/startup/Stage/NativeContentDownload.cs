using Zelk.Platform;

namespace Zelk.Startup;

/// <summary>One plain GET of the start-up stage, capped in size and time. It carries no cookie and no header of the client's.</summary>
sealed class NativeContentDownload : IDisposable
{
    readonly Stream? file;
    readonly HttpTransfer transfer;
    readonly long limit;

    /// <summary>Starts the transfer: into the file, which it then owns, or else into memory.</summary>
    public NativeContentDownload(INetwork network, Uri uri, long maxBytes, TimeSpan timeout, Stream? file)
    {
        this.file = file;
        limit = maxBytes;
        transfer = network.Send(new HttpCall("GET", uri, timeout, maxBytes) { Target = file });
    }

    public bool IsDone => transfer.Reply is not null;

    public bool IntoFile => file is not null;

    /// <inheritdoc cref="HttpTransfer.Completion"/>
    public Resumable<HttpReply> Completion() => transfer.Completion();

    /// <summary>The share of the cap that has arrived.</summary>
    public float Progress => (float)transfer.Received / limit;

    public void Abort() => transfer.Abort();

    /// <summary>The reply, if it is a whole one with status 200; a file is then safely on the device.</summary>
    public HttpReply? Finish()
    {
        if (transfer.Reply is not { Outcome: HttpOutcome.Complete, Status: 200 } reply)
        {
            return null;
        }

        file?.Flush();
        return reply;
    }

    public void Dispose()
    {
        transfer.Dispose();
        file?.Dispose();
    }
}
