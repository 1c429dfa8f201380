/*
 * Sends HTTP requests over loopback sockets and checks the replies, mostly against a peer that
 * cuts off, stalls, redirects or sends too much. Answer starts a peer that gives the same text to
 * each connection, Echo one that returns the request's body; both run in the background and record
 * what they received in a shared queue. Call builds a request with a cap of 8 bytes, and Send
 * blocks until its reply is there. Without a running peer a request gets no answer.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Microsoft.AspNetCore.Http;
using Zelk.Platform;

namespace Zelk.Tests.Platform;

/// <summary>The real HTTP client against a peer that misbehaves at the level of the socket.</summary>
public sealed class SocketNetworkTests : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so addresses have to be built from LocalEndpoint.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly SocketNetwork network = new();
    readonly ConcurrentQueue<string> heard = new();

    public SocketNetworkTests() => listener.Start();

    public void Dispose()
    {
        network.Dispose();
        // Disposing the listener fails the accept that a peer is waiting in, which ends its
        // endless loop.
        listener.Dispose();
    }

    [Theory]
    [InlineData("POST")]
    [InlineData("DELETE")]
    [InlineData("GET")]
    public void A_request_that_gets_no_answer_goes_out_once(string method)
    {
        // With an empty answer the peer reads the request and closes the connection. A repeated
        // request would be accepted in the next round and add a second entry.
        Answer("");

        Assert.Equal(HttpReply.Failed, Send(Call(method)));
        Assert.DoesNotContain("Content-Type", Assert.Single(heard), StringComparison.Ordinal);
    }

    /// <summary>
    /// With a cap of 8, eight whole bytes pass, four of eight count as a broken connection with
    /// status 0, nine announced are refused though none arrive, and nine without a length are
    /// refused too.
    /// </summary>
    [Theory]
    [InlineData("Content-Length: 8\r\n\r\n12345678", HttpOutcome.Complete, 200)]
    [InlineData("Content-Length: 8\r\n\r\n1234", HttpOutcome.ConnectionFailed, 0)]
    [InlineData("Content-Length: 9\r\n\r\n", HttpOutcome.BodyRefused, 200)]
    [InlineData("Connection: close\r\n\r\n123456789", HttpOutcome.BodyRefused, 200)]
    public void A_body_counts_only_when_it_is_whole_and_within_its_cap(string rest, HttpOutcome outcome, int status)
    {
        Answer($"HTTP/1.1 200 OK\r\n{rest}");

        var reply = Send(Call("GET"));

        Assert.Equal((outcome, status), (reply.Outcome, reply.Status));
    }

    [Fact]
    public void The_time_limit_covers_a_body_that_stalls()
    {
        // The peer sends half the body and keeps the socket open, so only the time limit can end
        // the wait.
        Answer("HTTP/1.1 200 OK\r\nContent-Length: 8\r\n\r\n1234", hangUp: false);

        Assert.Equal(HttpReply.Failed, Send(Call("GET") with { Timeout = TimeSpan.FromMilliseconds(200) }));
    }

    [Fact]
    public void No_redirect_is_followed_and_no_cookie_is_kept()
    {
        // The redirect points back at the same peer, so following it would show as an extra
        // request in the queue.
        Answer("HTTP/1.1 302 Found\r\nLocation: /next\r\nSet-Cookie: a=1\r\nSet-Cookie: b=2\r\nConnection: close\r\n\r\n");

        var reply = Send(Call("GET"));
        Send(Call("GET"));

        Assert.Equal((302, "a=1, b=2"), (reply.Status, reply.Header("set-cookie")));
        Assert.Equal(2, heard.Count);
        Assert.DoesNotContain("Cookie", heard.Last(), StringComparison.Ordinal);
    }

    /// <summary>
    /// When the reader throws, the body is kept and the model is null. The third body is refused at
    /// its announced 9 bytes, so there is no model and the body is empty.
    /// </summary>
    [Theory]
    [InlineData("Content-Length: 8\r\n\r\n12345678", false, "12345678")]
    [InlineData("Content-Length: 8\r\n\r\n12345678", true, null)]
    [InlineData("Content-Length: 9\r\n\r\n", false, null)]
    public void A_whole_reply_is_read_into_its_model_on_the_network_side_and_a_failing_reader_leaves_the_reply_as_it_came(
        string rest, bool readerFails, string? model)
    {
        Answer($"HTTP/1.1 200 OK\r\n{rest}");
        int? readOn = null;

        var reply = Send(Call("GET") with
        {
            Read = whole =>
            {
                readOn = Environment.CurrentManagedThreadId;
                return readerFails ? throw new FormatException("damaged") : Encoding.ASCII.GetString(whole.Body);
            },
        });

        Assert.Equal(model, reply.Model);
        Assert.Equal(readerFails ? "12345678" : model ?? "", Encoding.ASCII.GetString(reply.Body));
        // This thread was waiting in Send, so the reader must have run on another. If it was not
        // called, the comparison is with -1, which no managed thread has.
        Assert.NotEqual(Environment.CurrentManagedThreadId, readOn ?? -1);
    }

    [Fact]
    public void A_resting_host_is_woken_by_the_reply_and_the_pool_work_that_a_task_waits_for_and_by_nothing_else()
    {
        using var host = new HeadlessHost();
        var work = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var steps = new List<string>();
        new Node("Owner").Add<Group>().RunTask(async () =>
        {
            using var transfer = network.Send(Call("GET"));
            steps.Add($"{(await transfer.Completion()).Status}");
            await Wait.For(work.Task);
            steps.Add("worked");
        });
        host.Step();
        // The listener takes the connection into its backlog, but no peer reads it yet, so nothing
        // may wake the host.
        Assert.False(host.Engine.RestUnlessWoken(TimeSpan.FromMilliseconds(50)));

        Answer("HTTP/1.1 200 OK\r\nContent-Length: 1\r\n\r\n1");
        Assert.True(host.Engine.RestUnlessWoken(TimeSpan.FromSeconds(30)));
        host.Step();
        Assert.Equal(["200"], steps);
        Assert.False(host.Engine.RestUnlessWoken(TimeSpan.FromMilliseconds(50)));

        work.SetResult();
        Assert.True(host.Engine.RestUnlessWoken(TimeSpan.FromSeconds(30)));
        host.Step();
        Assert.Equal(["200", "worked"], steps);
    }

    [Fact]
    public void A_transfer_sent_again_in_one_that_ended_gets_its_whole_reply_however_soon_it_follows_or_was_aborted()
    {
        // The peer closes each connection, so none is reused that it may already have closed.
        Answer("HTTP/1.1 200 OK\r\nContent-Length: 8\r\nConnection: close\r\n\r\n12345678");
        var transfer = network.Send(Call("GET"));
        List<HttpTransfer> used = [];
        for (var round = 0; round < 40; round++)
        {
            SpinWait.SpinUntil(() => transfer.Reply is not null);
            Assert.Equal((HttpOutcome.Complete, "12345678"), (transfer.Reply?.Outcome, Encoding.ASCII.GetString(transfer.Reply!.Body)));
            used.Add(transfer);
            transfer = network.Send(Call("GET"), transfer);
            // In rounds 9, 19, 29 and 39 the new request is aborted at once and sent again, and
            // the next round must still get a whole reply.
            if (round % 10 == 9)
            {
                transfer.Abort();
                transfer = network.Send(Call("GET"), transfer);
            }
        }

        Assert.True(used.Distinct().Count() < used.Count / 2);
    }

    [Fact]
    public void A_rewritable_body_and_address_go_out_as_they_were_when_sent_though_their_sender_writes_them_again_at_once()
    {
        Echo();
        var (storage, body) = (new byte[8], HttpBody.ToRewrite("text/plain"));
        var (addressStorage, end) = (new char[12], new HttpAddressEnd());
        var call = Call("POST") with { Uri = new Uri($"http://{listener.LocalEndpoint}/echo?"), Body = body, AddressEnd = end };
        HttpTransfer? transfer = null;
        for (var round = 0; round < 40; round++)
        {
            Encoding.ASCII.GetBytes($"body{round:0000}", storage);
            body.Rewrite(storage);
            $"round={round:0000}".CopyTo(addressStorage);
            // The text fills 10 characters. Odd rounds send 12, and the last two are x's left by
            // the fill of the round before, hence the xx expected below.
            end.Rewrite(addressStorage.AsMemory(0, round % 2 == 0 ? 10 : 12));
            transfer = transfer is null ? network.Send(call) : network.Send(call, transfer);
            // Overwrites both buffers while the request may still be going out; if they were read
            // later, x's would reach the peer.
            storage.AsSpan().Fill((byte)'x');
            addressStorage.AsSpan().Fill('x');
            SpinWait.SpinUntil(() => transfer.Reply is not null);
            Assert.Equal((HttpOutcome.Complete, $"body{round:0000}"), (transfer.Reply?.Outcome, Encoding.ASCII.GetString(transfer.Reply!.Body)));
            // Echo records the request line before it replies, so the line is there once the reply
            // is.
            Assert.True(heard.TryDequeue(out var line));
            Assert.Equal($"POST /echo?round={round:0000}{(round % 2 == 0 ? "" : "xx")} HTTP/1.1", line);
        }
    }

    [Fact]
    public async Task A_form_reads_back_part_by_part()
    {
        // Text beyond ASCII tests the encoding, and the bytes 13 and 10 put a line break inside
        // the file, where it must not end the part.
        var body = HttpBody.Form(FormPart.Text("message", "سلام"), new FormPart("image", "image/png", [0, 13, 10], "attachment.png"));
        var request = new DefaultHttpContext().Request;
        (request.ContentType, request.Body) = (body.ContentType, new MemoryStream(body.Bytes));

        var form = await request.ReadFormAsync();

        Assert.Equal("سلام", form["message"]);
        Assert.Equal(
            ("attachment.png", "image/png", 3),
            form.Files.Select(file => (file.FileName, file.ContentType, file.Length)).Single());
    }

    HttpCall Call(string method) => new(method, new Uri($"http://{listener.LocalEndpoint}/"), TimeSpan.FromSeconds(30), MaxBytes: 8);

    HttpReply Send(HttpCall call)
    {
        using var transfer = network.Send(call);
        SpinWait.SpinUntil(() => transfer.Reply is not null);
        return Assert.IsType<HttpReply>(transfer.Reply);
    }

    // Answers each request with its body, and closes the connection.
    void Echo() => Task.Run(async () =>
    {
        var buffer = new byte[4096];
        while (true)
        {
            using var peer = await listener.AcceptSocketAsync();
            var heard = 0;
            int end, length = 0;
            // Reads up to the blank line and then the announced body: with the head ending at 100
            // and a length of 8, until 112 bytes are there. The length is parsed only once the
            // head is complete. Head and body together must fit in the buffer.
            while ((end = Encoding.ASCII.GetString(buffer, 0, heard).IndexOf("\r\n\r\n", StringComparison.Ordinal)) < 0
                || heard < end + 4 + (length = ContentLength(Encoding.ASCII.GetString(buffer, 0, end))))
            {
                var piece = await peer.ReceiveAsync(buffer.AsMemory(heard));
                heard += piece > 0 ? piece : throw new IOException("The client hung up.");
            }

            this.heard.Enqueue(Encoding.ASCII.GetString(buffer, 0, end).Split("\r\n")[0]);
            var head = $"HTTP/1.1 200 OK\r\nContent-Length: {length}\r\nConnection: close\r\n\r\n";
            await peer.SendAsync(Encoding.ASCII.GetBytes(head).Concat(buffer[(end + 4)..(end + 4 + length)]).ToArray());
        }
    });

    /// <summary>
    /// Gives 0 when the header is missing, so a request without a body is complete at its blank
    /// line.
    /// </summary>
    static int ContentLength(string head) => head.Split("\r\n")
        .Where(line => line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
        .Select(line => int.Parse(line["Content-Length:".Length..], System.Globalization.CultureInfo.InvariantCulture))
        .FirstOrDefault();

    void Answer(string reply, bool hangUp = true) => Task.Run(async () =>
    {
        var buffer = new byte[4096];
        while (true)
        {
            using var peer = await listener.AcceptSocketAsync();
            heard.Enqueue(Encoding.ASCII.GetString(buffer, 0, await peer.ReceiveAsync(buffer)));
            await peer.SendAsync(Encoding.ASCII.GetBytes(reply));
            if (!hangUp)
            {
                // Holds the connection open until the client closes it or sends more.
                await peer.ReceiveAsync(buffer);
            }
        }
    });
}
