using System.Globalization;

namespace Zelk.Platform;

/// <summary>
/// A request under way. The network fills it from any thread; the client looks at it once per frame. Once it has ended, its
/// network may start another request in it (<see cref="INetwork.Send(HttpCall, HttpTransfer)"/>); every use has its own
/// number, and what the network does for an earlier one no longer touches it.
/// </summary>
public sealed class HttpTransfer : IDisposable
{
    // A large reply, such as a whole document, leaves a buffer that a later use need not keep.
    const int MostBufferKept = 16 * 1024;

    readonly Lock gate = new();
    MemoryStream? buffer;
    HttpCall call;
    Action? stop;
    HttpReply head = HttpReply.Failed;
    volatile HttpReply? reply;
    volatile Engine? waiting;
    long received;
    int use;

    internal HttpTransfer(HttpCall call, Action? stop = null) => (this.call, this.stop) = (call, stop);

    /// <summary>None until the transfer has ended.</summary>
    public HttpReply? Reply => reply;

    /// <summary>Bytes of the body so far.</summary>
    public long Received => Interlocked.Read(ref received);

    /// <summary>The number of the present use, which the network gives back with everything it delivers.</summary>
    internal int Use => use;

    /// <summary>The network's state for the present use, such as what stops it.</summary>
    internal object? NetworkState { get; set; }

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
        if (End(use, HttpReply.Failed))
        {
            stop?.Invoke();
        }
    }

    public void Dispose() => Abort();

    /// <summary>
    /// Lets go of the reply of an ended transfer, which then reads as a failed one, while it waits to be started again: its
    /// body and model may be large. False while it is under way.
    /// </summary>
    public bool LetGoOfReply()
    {
        lock (gate)
        {
            if (reply is null)
            {
                return false;
            }

            reply = head = HttpReply.Failed;
            return true;
        }
    }

    /// <summary>Starts the next use of an ended transfer; false while it is still under way.</summary>
    internal bool Restart(HttpCall next, Action? stopNext)
    {
        lock (gate)
        {
            if (reply is null)
            {
                return false;
            }

            use++;
            call = next;
            stop = stopNext;
            head = HttpReply.Failed;
            buffer?.SetLength(0);
            Interlocked.Exchange(ref received, 0);
            reply = null;
            return true;
        }
    }

    /// <summary>Whether the given use is over: ended, or followed by another.</summary>
    internal bool HasEnded(int of) => of != use || reply is not null;

    /// <summary>Takes the status and headers; false when the transfer is over.</summary>
    internal bool Begin(int of, HttpReply received)
    {
        lock (gate)
        {
            if (of != use)
            {
                return false;
            }

            head = received;
            if (long.TryParse(head.Header("Content-Length"), CultureInfo.InvariantCulture, out var announced) && announced > call.MaxBytes)
            {
                RefuseBody();
            }

            return reply is null;
        }
    }

    /// <summary>Takes the next piece of the body; false when the transfer is over.</summary>
    internal bool Receive(int of, ReadOnlySpan<byte> piece)
    {
        lock (gate)
        {
            if (of == use && reply is null && (piece.Length > call.MaxBytes - received || !TryStore(piece)))
            {
                RefuseBody();
            }

            return of == use && reply is null;
        }
    }

    internal void Complete(int of)
    {
        HttpReply whole;
        Func<HttpReply, object?>? read;
        lock (gate)
        {
            if (of != use || reply is not null)
            {
                return;
            }

            whole = head with { Body = buffer?.ToArray() ?? [] };
            read = call.Read;
            buffer = buffer?.Capacity > MostBufferKept ? null : buffer;
        }

        End(of, read is null ? whole : whole with { Model = ReadModel(read, whole) });
    }

    /// <summary>Ends the given use as a failed one, as the network gives it up.</summary>
    internal void Abort(int of) => End(of, HttpReply.Failed);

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

    void RefuseBody() => End(use, head with { Outcome = HttpOutcome.BodyRefused });

    bool TryStore(ReadOnlySpan<byte> piece)
    {
        try
        {
            // Made on the network's side, where the body arrives.
            (call.Target ?? (buffer ??= new MemoryStream())).Write(piece);
            Interlocked.Add(ref received, piece.Length);
            return true;
        }
        catch (Exception error) when (error.IsDiskFailure())
        {
            return false;
        }
    }

    bool End(int of, HttpReply outcome)
    {
        bool first;
        lock (gate)
        {
            first = of == use && reply is null;
            if (first)
            {
                reply = outcome;
            }
        }

        if (first)
        {
            waiting?.Wake();
        }

        return first;
    }
}
