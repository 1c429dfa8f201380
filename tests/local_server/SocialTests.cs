/*
 * Checks what players do to one another over HTTP: gifts and chat at a table, friend requests,
 * blocks and invitations. Each test registers its own players on a fresh rig without a data
 * folder, and those that need a game seat them through MatchTable. Most send a request, repeat or
 * distort it, and then read the result from the other player's side, so that both the refusal and
 * the unchanged state are seen.
 */
using Zelk.LocalServer;

namespace Zelk.Tests.LocalServer;

public sealed class SocialTests : IDisposable
{
    readonly ServerRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_sender_pays_for_five_gifts_to_a_seat_and_a_sixth_is_refused()
    {
        var (sender, recipient) = (rig.Register(), rig.Register());
        var table = MatchTable.Quick(sender, recipient).Entered();
        var path = $"{table.Path}/gifts";
        // Taken from the recipient's view, because viewerSeat names the seat of whoever asks and
        // the gift needs the recipient's. Its version is compared again at the end.
        var before = table.View(recipient);
        var item = sender.Get($"{path}?snapshot=1&catalog=1").Ok().At("catalog.0");
        var gift = new { recipientSeat = before.Number("game.viewerSeat"), giftId = item.Text("id") };

        // ToList runs the lazy posts one after another, so the sequence numbers must come back as
        // 1 to 5.
        Assert.Equal([1, 2, 3, 4, 5], Enumerable.Range(0, 5).Select(_ => sender.Post(path, gift).Ok().Number("event.sequence")).ToList());
        sender.Post(path, gift).Refused(409, "GAME_GIFT_LIMIT_REACHED");
        // The same body is invalid from the recipient, whose own seat it names, and a player
        // outside the game is told that there is no game.
        recipient.Post(path, gift).Refused(400, "INVALID_REQUEST");
        rig.Register().Post(path, gift).Refused(404, "GAME_NOT_FOUND");

        Assert.Equal((1900 - (5 * item.Number("coinCost")), 1900), (sender.Account.Coins, recipient.Account.Coins));
        // A client that knows revision 4 is behind the five gifts and gets the counts; one that
        // knows revision 5 is told that nothing changed.
        Assert.Equal(5, sender.Get($"{path}?snapshot=1&knownRevision=4").Ok().Number($"sentCounts.{gift.recipientSeat}"));
        Assert.True(recipient.Get($"{path}?snapshot=1&knownRevision=5").Ok().Flag("unchanged"));
        var after = table.View(recipient);
        // Gifts advance only their own revision, here to 5, and leave the game's version alone.
        Assert.Equal((before.Number("version"), 5), (after.Number("version"), after.Number("socialRevisions.gifts")));
    }

    [Fact]
    public void Table_chat_takes_each_prepared_message_once_and_a_block_hides_it()
    {
        var (speaker, listener) = (rig.Register(), rig.Register());
        var path = $"{MatchTable.Quick(speaker, listener).Path}/chat";
        var content = speaker.Bootstrap.Text("gameChatPresets.0.texts.ru");
        // The client message id is fixed once, so the second post below is a repeat of the first:
        // it succeeds, but the listener sees a single message.
        var phrase = new { kind = "phrase", content, clientMessageId = Guid.NewGuid() };

        speaker.Post(path, phrase).Ok();
        speaker.Post(path, phrase).Ok();
        speaker.Post(path, phrase with { content = "Free text" }).Refused(400, "INVALID_CHAT_MESSAGE");

        Assert.Equal(content, Assert.Single(listener.Get($"{path}?snapshot=1").Ok().Items("messages")).Text("content"));
        // The block comes after the message was delivered, so it must hide what is already there,
        // and it also stops the blocked player's friend request.
        Assert.True(listener.Post("/api/moderation", new { action = "block", userId = speaker.Id }).Ok().Flag("blocked"));
        Assert.Empty(listener.Get($"{path}?snapshot=1").Ok().Items("messages"));
        Befriend(speaker, "send", listener).Refused(409, "FRIEND_BLOCKED");
    }

    [Fact]
    public void Crossing_requests_make_friends_and_nobody_can_accept_their_own()
    {
        var (one, other) = (rig.Register(), rig.Register());
        var code = other.Get("/api/friends").Ok().Text("profile.publicCode");

        Assert.Equal("pending", Befriend(one, "send", other).Ok().Text("status"));
        Befriend(one, "send", other).Refused(409, "FRIEND_REQUEST_EXISTS");
        Befriend(one, "accept", other).Refused(409, "FRIEND_REQUEST_NOT_FOUND");
        // The code is found with a leading # and in lower case. The # is written as %23, because a
        // bare one would begin a URL fragment and never reach the server.
        Assert.Equal("outgoing", one.Get($"/api/friends?q=%23{code.ToLowerInvariant()}").Ok().Text("player.relationship"));
        // Here the player searches for their own code, which must find nobody.
        Assert.Null(other.Get($"/api/friends?q={code}").Ok().Find("player"));

        // The second request meets the first coming the other way, so both become friends without
        // an accept.
        Assert.Equal(one.Id, Befriend(other, "send", one).Ok().Text("friends.friends.0.id"));
        Assert.Empty(Befriend(one, "remove", other).Ok().Items("friends.friends"));
    }

    [Fact]
    public void Residents_greet_a_newcomer_only_while_their_requests_have_room()
    {
        var newcomer = rig.Register();
        newcomer.Patch("/api/bootstrap", new { completeProfile = true, displayName = "Newcomer", age = 30, avatarIndex = 1, locale = "en" }).Ok();
        // These 99 requests leave one place below the limit of 100. The incoming list still counts
        // 100, so one request came from somebody the test did not register, and the next asker is
        // refused.
        var askers = Enumerable.Range(0, 99).Select(_ => rig.Register()).ToList();
        askers.ForEach(asker => Befriend(asker, "send", newcomer).Ok());

        Assert.Equal(100, newcomer.Get("/api/friends").Ok().Items("incoming").Count);
        Befriend(rig.Register(), "send", newcomer).Refused(409, "FRIEND_REQUEST_LIMIT_REACHED");
    }

    [Fact]
    public void An_inviter_is_paid_once_after_the_first_game_and_the_vip_days_only_top_up()
    {
        var inviter = rig.Register().Given(new Amounts(VipDays: 1));
        var invitee = rig.Register();
        var referral = new { code = inviter.Get("/api/referrals").Ok().Text("code") };
        inviter.Post("/api/referrals", referral).Refused(400, "INVALID_INVITE_CODE");
        invitee.Post("/api/referrals", referral).Ok();
        // Entering the code pays nothing yet; the coins move only after the invitee's game.
        Assert.Equal(2000, inviter.Account.Coins);

        var finishedAt = MatchTable.Tutorial(invitee).Entered().PlayOut().Time("game.updatedAt");
        // Sent again after the game to show that a repeat succeeds but does not pay twice.
        invitee.Post("/api/referrals", referral).Ok();

        // The reward is 500 coins, and VIP time that ends three days after the game. The day given
        // at the start is absorbed and not added, otherwise the end would lie later.
        Assert.Equal((2500, finishedAt.AddDays(3)), (inviter.Account.Coins, inviter.Account.VipExpiresAt));
        Assert.Equal(1, inviter.Get("/api/referrals").Ok().Number("rewarded"));
    }

    static Answer Befriend(Caller player, string action, Caller target) =>
        player.Post("/api/friends", new { action, targetUserId = target.Id });
}
