/*
 * Sends calls through the host's network to an Echo server that answers with the request's path,
 * so a reply's text tells which call it belongs to. Delays are set before sending, and host.Run
 * then moves time on past them.
 */
using System.Net;
using System.Text;
using Zelk.Platform;

namespace Zelk.Tests.Platform;

/// <summary>A transfer that a network starts again once it has ended, on the stepped network.</summary>
public sealed class HttpTransferTests : IDisposable
{
    readonly HeadlessHost host = new(new HeadlessOptions { Server = () => new Echo() });

    public void Dispose() => host.Dispose();

    INetwork Network => host.Engine.Services.Get<INetwork>();

    /// <summary>
    /// In the first row the aborted request reaches the server after 1 second; in the second it
    /// would time out at 3, before its delay of 4 is over. Both fall within the 5 seconds the
    /// second reply takes.
    /// </summary>
    [Theory]
    [InlineData(1, 30)]
    [InlineData(4, 3)]
    public void A_transfer_started_again_takes_nothing_from_its_earlier_use_that_reaches_the_server_late_or_times_out(
        double firstRequestDelay, double firstTimeout)
    {
        // The first use's reply, or its time-out, falls due while the second use still waits for its own reply.
        host.Network.DelayNextRequest("GET", "/first", firstRequestDelay);
        host.Network.DelayNextReply("GET", "/second", seconds: 5);
        var first = Network.Send(Call("/first", firstTimeout));
        first.Abort();

        // Hands the ended transfer back for reuse, so both variables name one object and a late
        // event of the first use could land in it.
        var second = Network.Send(Call("/second", seconds: 30), first);
        host.Run(4.5);
        Assert.Null(second.Reply);
        host.Run(1);

        Assert.Same(first, second);
        Assert.Equal((HttpOutcome.Complete, "/second"), (second.Reply?.Outcome, Text(second.Reply)));
    }

    [Fact]
    public void A_transfer_still_under_way_is_never_started_again_nor_lets_go_of_its_reply()
    {
        host.Network.DelayNextReply("GET", "/slow", seconds: 2);
        var slow = Network.Send(Call("/slow", seconds: 30));

        // The slow transfer has not ended, so Send must return a new one, and LetGoOfReply must
        // refuse.
        var other = Network.Send(Call("/other", seconds: 30), slow);
        var letGoEarly = slow.LetGoOfReply();
        host.Run(3);

        Assert.NotSame(slow, other);
        Assert.Equal((false, "/slow", "/other"), (letGoEarly, Text(slow.Reply), Text(other.Reply)));
        Assert.True(other.LetGoOfReply());
        // A reply let go is replaced by the shared failed one, not by null.
        Assert.Same(HttpReply.Failed, other.Reply);
    }

    static HttpCall Call(string path, double seconds) =>
        new("GET", new Uri("http://server" + path), TimeSpan.FromSeconds(seconds), MaxBytes: 1024);

    static string? Text(HttpReply? reply) => reply is null ? null : Encoding.UTF8.GetString(reply.Body);

    sealed class Echo : HttpMessageHandler
    {
        /// <summary>
        /// Answers at once, so the waiting in these tests comes from the delays set on the network.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(request.RequestUri!.AbsolutePath) });
    }
}
