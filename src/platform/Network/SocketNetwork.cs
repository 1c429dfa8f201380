using System.Buffers;
using System.Security.Cryptography.X509Certificates;

namespace Zelk.Platform;

/// <summary>The real network.</summary>
public sealed class SocketNetwork : INetwork, IDisposable
{
    const int ReceiveBufferBytes = 65_536;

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
        var aborted = new CancellationTokenSource();
        var transfer = new HttpTransfer(call, stop: aborted.Cancel);
        _ = Task.Run(() => Run(call, transfer, aborted.Token));
        return transfer;
    }

    public void Dispose() => client.Dispose();

    async Task Run(HttpCall call, HttpTransfer transfer, CancellationToken aborted)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(aborted);
        deadline.CancelAfter(call.Timeout);
        try
        {
            using var request = call.ToMessage();
            using var response = await client.SendAsync(request, deadline.Token);
            if (transfer.Begin(HttpReply.HeadOf(response)))
            {
                await ReceiveBody(await response.Content.ReadAsStreamAsync(deadline.Token), transfer, deadline.Token);
            }
        }
        catch (Exception error) when (error is HttpRequestException or IOException or OperationCanceledException or ObjectDisposedException)
        {
            // Reported below, like every other way of not getting a whole reply.
        }
        finally
        {
            transfer.Abort();
        }
    }

    static async Task ReceiveBody(Stream body, HttpTransfer transfer, CancellationToken deadline)
    {
        using var buffer = MemoryPool<byte>.Shared.Rent(ReceiveBufferBytes);
        int count;
        do
        {
            count = await body.ReadAsync(buffer.Memory, deadline);
        }
        while (count > 0 && transfer.Receive(buffer.Memory.Span[..count]));

        transfer.Complete();
    }
}
