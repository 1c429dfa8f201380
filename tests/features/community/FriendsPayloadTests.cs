/*
 * Checks what the friends screen accepts from the server and what it may ask of it: the friends
 * lists, the invite card, searches, friend actions and player levels. The payload tests start from
 * a valid JSON text, replace one piece of it and expect the whole reply to be refused. Actions are
 * tested in two steps: a request is made from the present relationship, then a reply is matched
 * against that request and the lists it brings.
 */
using System.Text.Json.Nodes;
using Zelk.App.State;
using Zelk.Connection;
using Zelk.Features.Community;

namespace Zelk.Tests.Community;

public sealed class FriendsPayloadTests
{
    /// <summary>
    /// Serves both as the id in Row and as the target of actions, so a list holding Row shows where
    /// the target now stands.
    /// </summary>
    const string Target = "android:0f8fad5b-d9cb-469f-a165-70867728950e";

    const string Row = $$"""{"id":"{{Target}}","displayName":" Mina ","customHandle":null,"avatarIndex":17,"coins":5,"experience":0}""";

    /// <summary>
    /// The numbers depend on each other: remaining 8 is maxRewards 10 less rewarded 2, and rewarded
    /// does not exceed invited. The upper-case scheme in miniAppLink is accepted.
    /// </summary>
    const string Card = """
        {"code":"ABCD2345","link":"https://a.example/x","linkKind":"website","websiteLink":"tg://resolve","miniAppLink":"MYKET://app",
         "invited":3,"rewarded":2,"remaining":8,"referrerReward":500,"vipDays":3,"maxRewards":10}
        """;

    /// <summary>
    /// Among the rows, 17 is an avatar index that passes and 18 one that fails, a player may not
    /// stand in two lists at once, and the viewer may not be listed as a friend.
    /// </summary>
    [Theory]
    [InlineData("\"avatarIndex\":17", "\"avatarIndex\":18")]
    [InlineData("\"coins\":5", "\"coins\":5.0")]
    [InlineData("\"coins\":5", "\"coins\":-1")]
    [InlineData("\"customHandle\":null", "\"customHandle\":\" \"")]
    [InlineData("\"customHandle\":null", "\"vipExpiresAt\":7")]
    [InlineData("\"maxFriends\":1", "\"maxFriends\":0")]
    [InlineData("\"outgoing\":[]", $"\"outgoing\":[{Row}]")]
    [InlineData("\"incoming\":[]", "\"incoming\":[4]")]
    [InlineData(Target, "viewer")]
    public void One_broken_rule_rejects_the_whole_friends_reply(string good, string bad)
    {
        var reply = Lists("friends");

        // The unspoiled reply must be read first; otherwise the null below could come from a fault
        // in the sample itself.
        Assert.Equal("Mina", NativeFriendsCatalog.TryRead(LabJson.Parse(reply), "viewer")?.Friends[0].DisplayName);
        Assert.Null(NativeFriendsCatalog.TryRead(LabJson.Parse(reply.Replace(good, bad, StringComparison.Ordinal)), "viewer"));
    }

    [Theory]
    [InlineData("https://a", "http://a")]
    [InlineData("tg://resolve", "/relative")]
    [InlineData("\"remaining\":8", "\"remaining\":7")]
    [InlineData("\"invited\":3", "\"invited\":1")]
    [InlineData("\"website\"", "\"mail\"")]
    public void An_invite_card_needs_safe_links_and_counts_that_add_up(string good, string bad)
    {
        Assert.NotNull(NativeInviteCatalog.TryRead(LabJson.Parse(Card)));
        Assert.Null(NativeInviteCatalog.TryRead(LabJson.Parse(Card.Replace(good, bad, StringComparison.Ordinal))));
    }

    /// <summary>
    /// The term is trimmed, its Persian, Arabic and full-width digits become ASCII, and its prefix
    /// is escaped: # gives %23 and @ gives %40. Two prefixes, three characters after #, an inner
    /// space, an ampersand or 25 letters give no request.
    /// </summary>
    [Theory]
    [InlineData(" #A1B2C3D4 ", "/api/friends?q=%23A1B2C3D4")]
    [InlineData("@a_b-", "/api/friends?q=%40a_b-")]
    [InlineData("#A۱B۲C٣D４", "/api/friends?q=%23A1B2C3D4")]
    [InlineData("#@abcd", null)]
    [InlineData("#abc", null)]
    [InlineData("ab cd", null)]
    [InlineData("abcd&x=1", null)]
    [InlineData("abcdefghijklmnopqrstuvwxy", null)]
    public void Only_a_code_or_a_handle_is_searched_for(string term, string? path) =>
        Assert.Equal(path, NativeSocialRequest.TryGet(SocialReads.Search, term, sessionId: 1)?.Path);

    /// <summary>
    /// The lists outweigh the flags: removed false still confirms a reject once the target is gone,
    /// while removed true fails if the target is still a friend. A send also fails when the reply
    /// names another player.
    /// </summary>
    [Theory]
    [InlineData("send", "none", "outgoing", $$"""{"status":"pending","player":{"id":"{{Target}}"} }""", true)]
    [InlineData("send", "none", "outgoing", $$"""{"status":"accepted","player":{"id":"{{Target}}"} }""", false)]
    [InlineData("send", "none", "friends", """{"status":"accepted","player":{"id":"another"}}""", false)]
    [InlineData("accept", "incoming", "incoming", """{"accepted":true}""", false)]
    [InlineData("reject", "outgoing", null, """{"removed":false}""", true)]
    [InlineData("remove", "accepted", "friends", """{"removed":true}""", false)]
    public void A_reply_confirms_an_action_only_if_its_lists_show_it(
        string action, string before, string? list, string reply, bool confirms)
    {
        var request = NativeFriendActionRequest.TryCreate(action, Target, before, sessionId: 1, requestId: 1);
        var response = LabJson.Parse(reply);
        response["friends"] = JsonNode.Parse(Lists(list));

        Assert.NotNull(request);
        Assert.Equal(confirms, NativeFriendActionResult.TryRead(response, "viewer", request) is not null);
    }

    /// <summary>
    /// The refused cases are a send to someone whose own request is waiting, an id with upper-case
    /// hex digits, and an id with another prefix.
    /// </summary>
    [Theory]
    [InlineData("send", Target, "incoming")]
    [InlineData("remove", "android:0F8FAD5B-D9CB-469F-A165-70867728950E", "accepted")]
    [InlineData("remove", "telegram:42", "accepted")]
    public void An_action_that_cannot_apply_is_never_made(string action, string target, string relationship) =>
        Assert.Null(NativeFriendActionRequest.TryCreate(action, target, relationship, sessionId: 1, requestId: 1));

    /// <summary>
    /// Level 2 costs 100 and level 3 another 150, hence 250 in all. The largest long must stop at
    /// level 200 without overflowing.
    /// </summary>
    [Theory]
    [InlineData(99, 1)]
    [InlineData(100, 2)]
    [InlineData(250, 3)]
    [InlineData(long.MaxValue, 200)]
    public void Each_level_takes_fifty_points_more_than_the_last(long experience, int level) =>
        Assert.Equal(level, PlayerLevel.Of(experience).Number);

    /// <summary>
    /// Puts Row into the named list. A null holder looks for an empty key, which the text lacks, so
    /// the three lists stay empty.
    /// </summary>
    static string Lists(string? holder) =>
        """{"profile":{"publicCode":"ME","vipActive":false},"maxFriends":1,"friends":[],"incoming":[],"outgoing":[]}"""
            .Replace($"\"{holder}\":[]", $"\"{holder}\":[{Row}]", StringComparison.Ordinal);
}
