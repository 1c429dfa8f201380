/*
 * Takes the support desk through its life over HTTP: opening a ticket, waiting for an answer,
 * replying, closing and listing. Support's side is never called; it happens when the clock moves
 * by the server's own timings, so the tests hold no durations themselves. The constructor
 * registers one player for each test, Form builds the multipart body and Newest reads the top
 * ticket afresh from the server. The data folder lets a ticket survive the restart in the first
 * test.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Zelk.Tests.LocalServer;

public sealed class SupportDeskTests : IDisposable
{
    const string Route = "/api/support";

    readonly ServerRig rig = new(durable: true);
    readonly Caller player;

    public SupportDeskTests() => player = rig.Register();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_ticket_is_taken_in_turns_rests_and_allows_the_next_after_an_hour()
    {
        var timings = rig.Server.Options.Timings;
        // Json is used instead of Ok, which accepts 200 alone, while this route answers a stored
        // message with 201. The line break in the text must come back as it was sent.
        var id = player.Post(Route, Form("category", "bug", "سلام\r\nدنیا")).Json.Text("id");
        player.Post(Route, Form("ticketId", id)).Refused(409, "REPLY_NOT_ALLOWED");
        player.Post(Route, Form("category", "other")).Refused(409, "OPEN_TICKET_EXISTS");

        rig.Clock.Advance(timings.SupportAnswer);
        rig.Restart();
        Assert.Equal(("answered", "سلام\r\nدنیا"), (Newest().Text("state"), Newest().Text("messages.0.message")));
        rig.Register().Post(Route, Form("ticketId", id)).Refused(404, "TICKET_NOT_FOUND");
        Assert.Equal(201, player.Post(Route, Form("ticketId", id)).Status);

        // One step covers both waits, so the server has to answer and then close. The four
        // messages are the player's two and an answer to each.
        rig.Clock.Advance(timings.SupportAnswer + timings.SupportResolve);
        Assert.Equal(("closed", 4), (Newest().Text("state"), Newest().Items("messages").Count));
        player.Post(Route, Form("ticketId", id)).Refused(409, "REPLY_NOT_ALLOWED");
        player.Post(Route, Form("category", "other")).Refused(429, "TICKET_RATE_LIMITED");

        rig.Clock.Advance(timings.SupportTicketInterval);
        // The post is the first argument and so runs before Newest, which must then return the new
        // ticket.
        Assert.Equal(player.Post(Route, Form("category", "other")).Json.Text("id"), Newest().Text("id"));
    }

    [Fact]
    public void A_thread_is_resolved_before_it_outgrows_what_the_client_reads()
    {
        var id = player.Post(Route, Form("category", "bug")).Json.Text("id");
        // Each round adds an answer and then a reply, until a reply is not taken. After round n's
        // answer the thread holds 2n messages, so round 75 reaches 150, and the reply that follows
        // is refused.
        do
        {
            rig.Clock.Advance(rig.Server.Options.Timings.SupportAnswer);
        }
        while (player.Post(Route, Form("ticketId", id)).Status == 201);

        Assert.Equal(("closed", 150), (Newest().Text("state"), Newest().Items("messages").Count));
    }

    [Fact]
    public void The_list_leaves_out_the_oldest_tickets_rather_than_grow_past_what_the_client_reads()
    {
        // Ten characters repeated 200 times make 2000, the longest message used here; another test
        // shows that 2001 is refused.
        var letter = string.Concat(Enumerable.Repeat("پیام بلند ", 200))[..2000];
        var threads = new List<string>();
        for (var ticket = 0; ticket < 3; ticket++)
        {
            // The wait comes before each ticket, since the server limits how soon another may be
            // opened. The inner loop writes until the thread takes no more, so that it no longer
            // blocks the next one.
            rig.Clock.Advance(rig.Server.Options.Timings.SupportTicketInterval);
            threads.Add(player.Post(Route, Form("category", "bug", letter)).Json.Text("id"));
            do
            {
                rig.Clock.Advance(rig.Server.Options.Timings.SupportAnswer);
            }
            while (player.Post(Route, Form("ticketId", threads[^1], letter)).Status == 201);
        }

        var reply = player.Get(Route);
        // The limit counts characters and not bytes: a Persian letter sent as two UTF-8 bytes
        // counts as one.
        Assert.InRange(Encoding.UTF8.GetCharCount(reply.Content), 1, 1_048_576);
        Assert.Equal(threads[^1], reply.Ok().Text("tickets.0.id"));
        Assert.DoesNotContain(threads[0], reply.Ok().Items("tickets").Select(ticket => ticket.Text("id")));
    }

    [Fact]
    public void A_bad_form_is_refused_and_stores_nothing()
    {
        var disguised = Form("category", "bug");
        // Plain text labelled as a PNG, so the declared type and the file name alone must not be
        // enough.
        disguised.Add(new StringContent("<script>") { Headers = { ContentType = new("image/png") } }, "image", "attachment.png");
        // The body ends in the middle of a part's header. The boundary is added separately,
        // because this constructor takes a bare media type without parameters.
        var cutShort = new StringContent("--x\r\nContent-") { Headers = { ContentType = new("multipart/form-data") } };
        cutShort.Headers.ContentType?.Parameters.Add(new("boundary", "x"));

        player.Post(Route, disguised).Refused(400, "INVALID_IMAGE");
        player.Post(Route, cutShort).Refused(400, "INVALID_REQUEST");
        player.Post(Route, new { category = "bug", message = "hello" }).Refused(400, "INVALID_REQUEST");
        player.Post(Route, Form("category", "praise")).Refused(400, "INVALID_REQUEST");
        player.Post(Route, Form("category", "bug", new string('x', 2001))).Refused(400, "INVALID_MESSAGE");
        // Only control characters and a space, so the text has a length but nothing to read.
        player.Post(Route, Form("category", "bug", "\u0001\u0002\u0003 \u0085\u009B")).Refused(400, "INVALID_MESSAGE");

        // Had one of the forms above been stored, its ticket would show here.
        Assert.Empty(player.Get(Route).Ok().Items("tickets"));
    }

    static MultipartFormDataContent Form(string name, string value, string message = "hello") =>
        new() { { new StringContent(value), name }, { new StringContent(message), "message" } };

    /// <summary>
    /// Asks the server on each call and relies on the newest ticket being listed first; with no
    /// tickets it throws.
    /// </summary>
    JsonNode Newest() => player.Get(Route).Ok().At("tickets.0");
}
