/*
 * Covers who may write in the public chat, how often, and what reports lead to. The tests post as
 * an author and a reporter on one server and move its clock to get past or stay within the limits.
 * Reports are sent by message id, and the warning they lead to is read and acknowledged on a route
 * of its own.
 */
using Zelk.LocalServer;

namespace Zelk.Tests.LocalServer;

public sealed class PublicChatTests : IDisposable
{
    const string Chat = "/api/chat/public";
    const string Warnings = $"{Chat}/warnings";

    readonly ServerRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Only_a_vip_may_write_and_only_one_short_line_in_five_seconds()
    {
        var player = rig.Register();
        player.Post(Chat, new { message = "Hello" }).Refused(403, "VIP_REQUIRED");
        player.Given(new Amounts(VipDays: 1));
        // A blank line, two lines and 181 characters are refused. The valid message right after
        // them is accepted without waiting, so refused ones do not start the five seconds.
        foreach (var message in new[] { " ", "two\nlines", new string('x', 181) })
        {
            player.Post(Chat, new { message }).Refused(400, "INVALID_CHAT_MESSAGE");
        }

        var id = player.Post(Chat, new { message = "Hello" }).Ok().Text("id");
        // A tenth of a second short of the limit.
        rig.Pass(4.9);
        player.Post(Chat, new { message = "Again" }).Refused(429, "CHAT_RATE_LIMITED");

        // A newcomer without VIP can read the chat. That the last message is still the first
        // accepted one shows that the refused one was not stored.
        var newest = rig.Register().Get(Chat).Ok().Items("messages")[^1];
        Assert.Equal((id, player.Id, "Hello"), (newest.Text("id"), newest.Text("userId"), newest.Text("message")));
    }

    [Fact]
    public void Reports_count_once_are_limited_and_earn_a_warning_that_only_its_owner_can_acknowledge()
    {
        var (author, reporter) = (rig.Register().Given(new Amounts(VipDays: 1)), rig.Register());
        var ids = Enumerable.Range(0, 11).Select(_ => Say(author)).ToList();
        Report(author, ids[0]).Refused(400, "INVALID_REQUEST");
        Report(reporter, "gone").Refused(404, "CHAT_MESSAGE_NOT_FOUND");
        // Two reports are accepted and do not yet bring a warning. Eight more make ten, by which
        // the warning exists, and the eleventh is refused.
        ids[..2].ForEach(id => Report(reporter, id).Ok());
        Report(reporter, ids[0]).Refused(409, "CHAT_MESSAGE_ALREADY_REPORTED");
        Assert.Null(author.Get(Warnings).Ok().Find("warning"));

        ids[2..10].ForEach(id => Report(reporter, id).Ok());
        Report(reporter, ids[10]).Refused(429, "CHAT_REPORT_RATE_LIMITED");

        var receipt = new { warningId = author.Get(Warnings).Ok().Text("warning.id") };
        reporter.Post(Warnings, receipt).Refused(404, "CHAT_WARNING_NOT_FOUND");
        author.Post(Warnings, receipt).Ok();
        // Acknowledging the same warning again succeeds, so a client may repeat the request.
        Assert.True(author.Post(Warnings, receipt).Ok().Flag("acknowledged"));
        Assert.Null(author.Get(Warnings).Ok().Find("warning"));
    }

    static Answer Report(Caller reporter, string messageId) => reporter.Post($"{Chat}/report", new { messageId });

    /// <summary>
    /// Waits first, so that eleven messages in a row do not meet the five-second limit. The author
    /// needs VIP.
    /// </summary>
    string Say(Caller author)
    {
        rig.Pass(5);
        return author.Post(Chat, new { message = "Rude" }).Ok().Text("id");
    }
}
