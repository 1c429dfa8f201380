using System.Buffers;
using System.Security.Cryptography.X509Certificates;

namespace Zelk.Platform;

/// <summary>The real network.</summary>
public sealed class SocketNetwork : INetwork, IDisposable
{
    const int ReceiveBufferBytes = 65_536;

    // A body to send that is larger than this, such as a picture, is copied for its own use and not kept for the next.
    const int MostSendingKept = 16 * 1024;

    readonly HttpMessageInvoker client;

    /// <param name="pinned">The only certificate, or issuer, to trust; none to trust what the system trusts.</param>
    public SocketNetwork(X509Certificate2? pinned = null)
    {
        var handler = new SocketsHttpHandler
        {
            UseCookies = false,
            AllowAutoRedirect = false,
            UseProxy = false,
            ActivityHeadersPropagator = null,
            // Nothing is retried, so a connection is given up well before a server would close it as idle.
            PooledConnectionIdleTimeout = TimeSpan.FromSeconds(20),
        };
        if (pinned is not null)
        {
            handler.SslOptions.CertificateChainPolicy = new X509ChainPolicy
            {
                TrustMode = X509ChainTrustMode.CustomRootTrust,
                CustomTrustStore = { pinned },
                RevocationMode = X509RevocationMode.NoCheck,
            };
        }

        client = new HttpMessageInvoker(handler);
    }

    public HttpTransfer Send(HttpCall call)
    {
        var exchange = new Exchange(this);
        var transfer = new HttpTransfer(call, exchange.Stop) { NetworkState = exchange };
        return exchange.Queue(call, transfer);
    }

    /// <summary>Sends in the ended transfer, and from the frame's thread allocates nothing for it unless the last use was aborted.</summary>
    public HttpTransfer Send(HttpCall call, HttpTransfer ended)
    {
        if (ended.NetworkState is not Exchange exchange || exchange.Network != this || !exchange.Reusable)
        {
            return Send(call);
        }

        return ended.Restart(call, exchange.Stop) ? exchange.Queue(call, ended) : Send(call);
    }

    public void Dispose() => client.Dispose();

    async Task Run(HttpCall call, HttpTransfer transfer, int use, CancellationToken aborted)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(aborted);
        deadline.CancelAfter(call.Timeout);
        try
        {
            using var request = call.ToMessage();
            using var response = await client.SendAsync(request, deadline.Token);
            if (transfer.Begin(use, HttpReply.HeadOf(response)))
            {
                await ReceiveBody(await response.Content.ReadAsStreamAsync(deadline.Token), transfer, use, deadline.Token);
            }
        }
        catch (Exception error) when (error is HttpRequestException or IOException or OperationCanceledException or ObjectDisposedException)
        {
            // Reported below, like every other way of not getting a whole reply.
        }
        finally
        {
            transfer.Abort(use);
        }
    }

    static async Task ReceiveBody(Stream body, HttpTransfer transfer, int use, CancellationToken deadline)
    {
        using var buffer = MemoryPool<byte>.Shared.Rent(ReceiveBufferBytes);
        int count;
        do
        {
            count = await body.ReadAsync(buffer.Memory, deadline);
        }
        while (count > 0 && transfer.Receive(use, buffer.Memory.Span[..count]));

        transfer.Complete(use);
    }

    /// <summary>
    /// What one transfer needs on the pool, kept with it for its next use: the work item that starts it, the source that stops
    /// it, which is made anew only after a use was stopped, and the copies of a rewritable body and of an address's end, which the
    /// pool takes over before the next use may write them.
    /// </summary>
    sealed class Exchange : IThreadPoolWorkItem
    {
        CancellationTokenSource aborted = new();
        byte[] sending = [];
        int sendingLength;
        char[] addressEnd = [];
        int addressEndLength;
        HttpCall? call;
        HttpTransfer? transfer;
        int use;
        int queued;

        public Exchange(SocketNetwork network)
        {
            Network = network;
            Stop = Abort;
        }

        public SocketNetwork Network { get; }

        public Action Stop { get; }

        /// <summary>False until the pool has taken up the last use, which reads what this holds.</summary>
        public bool Reusable => Volatile.Read(ref queued) == 0;

        public HttpTransfer Queue(HttpCall next, HttpTransfer into)
        {
            if (!aborted.TryReset())
            {
                aborted.Dispose();
                aborted = new CancellationTokenSource();
            }

            (call, transfer, use) = (next, into, into.Use);
            if (next.Body is { Rewritable: true } body)
            {
                Hold(body.Content);
            }

            if (next.AddressEnd is { } end)
            {
                HoldAddressEnd(end.Text);
            }

            Volatile.Write(ref queued, 1);
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
            return into;
        }

        // Nothing of the frame's flow goes along, as with a server that only sees the request.
        public void Execute()
        {
            var (sent, into, of, token) = (call!, transfer!, use, aborted.Token);
            if (sent.Body is { Rewritable: true } body)
            {
                sent = sent with { Body = new HttpBody(body.ContentType, sending.AsSpan(0, sendingLength).ToArray()) };
            }

            if (sent.AddressEnd is not null)
            {
                sent = sent with { Uri = HttpAddressEnd.Join(sent.Uri, addressEnd.AsSpan(0, addressEndLength)), AddressEnd = null };
            }

            (call, transfer) = (null, null);
            sending = sending.Length > MostSendingKept ? [] : sending;
            Volatile.Write(ref queued, 0);
            _ = Network.Run(sent, into, of, token);
        }

        void Abort() => aborted.Cancel();

        // On the frame's thread, while the sender's storage holds what it wrote.
        void Hold(ReadOnlySpan<byte> content)
        {
            if (content.Length > sending.Length)
            {
                sending = new byte[Math.Max(content.Length, Math.Min(2 * sending.Length, MostSendingKept))];
            }

            content.CopyTo(sending);
            sendingLength = content.Length;
        }

        // Likewise; an address is short, and its storage is kept whatever its length.
        void HoldAddressEnd(ReadOnlySpan<char> text)
        {
            if (text.Length > addressEnd.Length)
            {
                addressEnd = new char[Math.Max(text.Length, 2 * addressEnd.Length)];
            }

            text.CopyTo(addressEnd);
            addressEndLength = text.Length;
        }
    }
}
