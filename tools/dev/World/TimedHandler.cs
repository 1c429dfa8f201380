using System.Diagnostics;

namespace Zelk.Dev;

/// <summary>Runs a stopwatch while the server answers. Requests reach it one at a time.</summary>
sealed class TimedHandler(HttpMessageHandler server, Stopwatch serving) : DelegatingHandler(server)
{
    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        serving.Start();
        try
        {
            return await base.SendAsync(request, cancellationToken);
        }
        finally
        {
            serving.Stop();
        }
    }
}
