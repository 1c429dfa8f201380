using System.Globalization;

namespace Zelk.Platform;

/// <summary>A request under way. The network fills it from any thread; the client looks at it once per frame.</summary>
public sealed class HttpTransfer : IDisposable
{
    readonly Lock gate = new();
    readonly HttpCall call;
    readonly MemoryStream buffer = new();
    readonly Action? stop;
    HttpReply head = HttpReply.Failed;
    volatile HttpReply? reply;
    volatile Engine? waiting;
    long received;

    internal HttpTransfer(HttpCall call, Action? stop = null) => (this.call, this.stop) = (call, stop);

    /// <summary>None until the transfer has ended.</summary>
    public HttpReply? Reply => reply;

    /// <summary>Bytes of the body so far.</summary>
    public long Received => Interlocked.Read(ref received);

    /// <summary>Waits, frame by frame, for the end of the transfer.</summary>
    public async Resumable<HttpReply> Completion()
    {
        waiting = Engine.Current;
        while (reply is null)
        {
            await Wait.Frame();
        }

        return reply;
    }

    /// <summary>Ends an unfinished transfer as a failed one. Once this returns, the call's target is no longer written to.</summary>
    public void Abort()
    {
        if (End(HttpReply.Failed))
        {
            stop?.Invoke();
        }
    }

    public void Dispose() => Abort();

    /// <summary>Takes the status and headers; false when the transfer is over.</summary>
    internal bool Begin(HttpReply received)
    {
        head = received;
        if (long.TryParse(head.Header("Content-Length"), CultureInfo.InvariantCulture, out var announced) && announced > call.MaxBytes)
        {
            RefuseBody();
        }

        return reply is null;
    }

    /// <summary>Takes the next piece of the body; false when the transfer is over.</summary>
    internal bool Receive(ReadOnlySpan<byte> piece)
    {
        lock (gate)
        {
            if (reply is null && (piece.Length > call.MaxBytes - received || !TryStore(piece)))
            {
                RefuseBody();
            }

            return reply is null;
        }
    }

    internal void Complete()
    {
        var whole = head with { Body = buffer.ToArray() };
        End(call.Read is { } read ? whole with { Model = ReadModel(read, whole) } : whole);
    }

    // A reader that fails leaves the reply as it came, for the caller to make of it what it would have without one.
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1031", Justification = "The caller reads the reply again.")]
    static object? ReadModel(Func<HttpReply, object?> read, HttpReply whole)
    {
        try
        {
            return read(whole);
        }
        catch (Exception)
        {
            return null;
        }
    }

    void RefuseBody() => End(head with { Outcome = HttpOutcome.BodyRefused });

    bool TryStore(ReadOnlySpan<byte> piece)
    {
        try
        {
            (call.Target ?? buffer).Write(piece);
            Interlocked.Add(ref received, piece.Length);
            return true;
        }
        catch (Exception error) when (error.IsDiskFailure())
        {
            return false;
        }
    }

    bool End(HttpReply outcome)
    {
        bool first;
        lock (gate)
        {
            first = reply is null;
            reply ??= outcome;
        }

        if (first)
        {
            waiting?.Wake();
        }

        return first;
    }
}
