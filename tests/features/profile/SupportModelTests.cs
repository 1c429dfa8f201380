/*
 * Checks how support tickets are read, how a draft is made from them, and how a later list tells
 * whether the draft arrived. Answered is the one good ticket; Read wraps it in a list for the
 * viewer "me", and Draft makes an action against the list known beforehand. Reconcile then
 * compares that action with a newer list.
 */
using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.Features.Profile;
using Zelk.Tests.Server;
using static Zelk.Features.Profile.NativeSupportReconciliation;

namespace Zelk.Tests.Features;

public sealed class SupportModelTests
{
    const string Answered = """
        {"id":"t","category":"bug","status":"open","state":"answered","canReply":true,"resolvedAt":null,
         "createdAt":"2026-03-04 12:00:00","updatedAt":"2026-03-04T12:00:05.000Z","messages":[
          {"id":"m1","senderType":"user","message":"one\r\ntwo","hasImage":0,"createdAt":"2026-03-04T12:00:00Z"},
          {"id":"m2","senderType":"admin","message":"noted","hasImage":false,"createdAt":"2026-03-04T12:00:05Z"}]}
        """;

    static readonly NativeSupportCatalog Nothing = new("me", []);

    /// <summary>
    /// The flag hasImage may be a boolean, 0 or 1, but may not be missing. The state must fit the
    /// rest: an answered ticket needs an admin message and canReply, and a resolved one needs its
    /// time. Message ids may not repeat.
    /// </summary>
    [Theory]
    [InlineData("\"hasImage\":0", "\"hasImage\":1", true)]
    [InlineData("\"hasImage\":0", "\"hasImage\":2", false)]
    [InlineData("\"hasImage\":0,", "", false)]
    [InlineData("\"resolvedAt\":null", "\"resolvedAt\":7", true)]
    [InlineData("\"resolvedAt\":null", "\"resolvedAt\":\"2026-03-04 12:00:00\"", false)]
    [InlineData("\"canReply\":true", "\"canReply\":false", false)]
    [InlineData("\"admin\"", "\"user\"", false)]
    [InlineData("\"m2\"", "\"m1\"", false)]
    [InlineData(".000Z", ".000+00:00", false)]
    [InlineData(" 12:00:00", "", false)]
    [InlineData("\"open\",\"state\":\"answered\",\"canReply\":true", "\"resolved\",\"state\":\"closed\",\"canReply\":false", false)]
    public void A_list_is_read_whole_or_not_at_all(string original, string replacement, bool accepted)
    {
        // Without this check, a replacement that finds nothing would leave the payload good, and a
        // row expecting true would pass without testing anything.
        Assert.Contains(original, Answered, StringComparison.Ordinal);
        Assert.Equal(accepted, Read(Answered.Replace(original, replacement, StringComparison.Ordinal)) is not null);
    }

    [Fact]
    public void A_ticket_may_not_be_listed_twice() => Assert.Null(Read($"{Answered},{Answered}"));

    [Fact]
    public void A_draft_replies_to_the_answered_ticket_and_never_opens_a_second()
    {
        // Control characters are dropped, except tab and line feed, and the ends are trimmed. A
        // reply takes no category, so "other" is ignored.
        var reply = NativeSupportAction.TryCreate(Read(Answered), "t", "other", " \0a\tb\u007F\nc ");

        Assert.Equal(("t", null, "a\tb\nc"), (reply?.TicketId, reply?.Category, reply?.Message));
        Assert.Null(NativeSupportAction.TryCreate(Read(Answered), selectedTicketId: null, "other", "hello"));
        // Once the control character and blanks are gone, only two characters are left, which is
        // too short.
        Assert.Null(NativeSupportAction.TryCreate(Nothing, selectedTicketId: null, "other", " ab\u0001 "));
        Assert.Null(NativeSupportAction.TryCreate(Nothing, selectedTicketId: null, "other", new string('x', 2001)));
        Assert.False(reply?.IsAllowedBy(Nothing));
    }

    [Fact]
    public void Only_a_new_message_of_the_player_with_the_same_text_and_picture_counts_as_arrived()
    {
        var listed = Read(Answered);
        var image = NativeSupportImage.TryCreate(SamplePictures.HollowPng());

        // The listed text has a carriage return before its line feed and the draft has not, yet
        // they must match.
        Assert.Equal(Applied, Draft(Nothing, "bug", "one\ntwo").Reconcile(listed));
        Assert.Equal(Absent, Draft(Nothing, "bug", "one\ntwo").WithImage(image).Reconcile(listed));
        Assert.Equal(Absent, Draft(Nothing, "other", "one\ntwo").Reconcile(listed));
        // The text is in the list, but an admin wrote it.
        Assert.Equal(Absent, Draft(Nothing, "bug", "noted").Reconcile(listed));
        // The message was already there when the draft was made, so it can't be the draft
        // arriving.
        Assert.Equal(Absent, Draft(listed, "bug", "one\ntwo").Reconcile(listed));
        Assert.Equal(WrongViewer, Draft(Nothing with { ViewerId = "you" }, "bug", "one\ntwo").Reconcile(listed));
    }

    /// <summary>
    /// With Nothing as the list, "t" names no ticket, so the draft opens a new one and its category
    /// counts.
    /// </summary>
    static NativeSupportAction Draft(NativeSupportCatalog? before, string category, string message) =>
        Assert.IsType<NativeSupportAction>(NativeSupportAction.TryCreate(before, "t", category, message));

    static NativeSupportCatalog? Read(string tickets) =>
        NativeSupportCatalog.TryRead(JsonNode.Parse($$"""{"tickets":[{{tickets}}]}""") as JsonObject, "me");
}
