/*
 * Plays the friends sheet and the invite card through a player's taps, then compares what the
 * sheet shows with what the server answers. Every test gets its own world and signed-in player,
 * because xUnit builds the class anew for each one; further players join the same world, so both
 * sides of a friendship meet on one server. Faults are planned on the player's network before the
 * tap whose request they are to hit. A new account starts with no friends and one incoming
 * request, which is why a single accept gives "1 / 100".
 */
using System.Numerics;
using Zelk.App.State;
using Zelk.Dev;
using Zelk.Platform;

namespace Zelk.Tests.Journeys;

public sealed class FriendsJourneys : IDisposable
{
    /// <summary>
    /// Used bare for the friends list and the answers sent to it; a trailing * makes the pattern
    /// cover the search reads too.
    /// </summary>
    const string FriendsPath = "/api/friends";

    readonly World world = new();
    readonly Player player;

    public FriendsJourneys() => player = world.SignedInPlayer();

    string? Notice => player.Reads("ActionNotice/Text");

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_copied_id_leads_to_a_friendship_whose_profile_opens_over_the_sheet_and_which_two_taps_end()
    {
        var other = world.SignedInPlayer(name: "Omid");
        var row = $"Friend-{other.UserId}";
        // The code comes from the clipboard, so the copy button itself is under test, and the #
        // added below makes the lookup take it as a tag.
        var code = player.OpenFriends().Tap("Tabs/search").Tap("OwnId/CopyId").Clipboard;
        other.OpenFriends().LookUp($"#{code}").Tap("Result/Action").WaitUntilSettled();

        // Two answers in a row: the buttons come back by themselves after the pause.
        player.Press(Key.Back).OpenFriends().Tap("Tabs/requests").Tap($"Incoming-{other.UserId}/Accept").Wait(0.7);
        player.Tap("RequestsPanel/Accept").Wait(0.7).Tap("Tabs/friends");
        // Omid and the request that was already waiting make two.
        Assert.Equal(("2 / 100", "Omid"), (player.Reads("Header/Count"), player.Reads($"{row}/Name")));

        player.Tap($"{row}/OpenProfile").WaitUntilSettled();
        Assert.True(player.Root.Sheets is { Profile.IsOpen: true, Social.IsOpen: true });

        // Back closes the profile and leaves the sheet. The first tap asks for confirmation, which
        // lapses during the 4.1 s, so the second tap has to ask again instead of removing.
        player.Press(Key.Back).Tap($"{row}/Remove").Wait(4.1).Tap($"{row}/Remove").WaitUntilSettled();
        Assert.Equal("Sure?", player.Reads($"{row}/Remove/Label"));
        player.Tap($"{row}/Remove").WaitUntilSettled();
        // Reopening the sheet makes the other side load its list again: the removal has ended the
        // friendship for both.
        Assert.True(other.Press(Key.Back).OpenFriends().Sees("FriendsPanel/Empty"));
    }

    [Fact]
    public void An_accept_whose_reply_is_lost_is_settled_by_reading_and_never_sent_again()
    {
        // The request still reaches the server and takes effect there; what gets lost is the
        // answer.
        player.OpenFriends().Tap("Tabs/requests").Network.DropNextReply("POST", FriendsPath);

        player.Tap("RequestsPanel/Accept").WaitUntilSettled();

        Assert.Equal(("Friend status checked with the server.", "1 / 100"), (Notice, player.Reads("Header/Count")));
        // With one POST in the log, the new count can have come from a read and not from a second
        // accept.
        Assert.Single(player.Network.Sent("POST", FriendsPath));
    }

    [Fact]
    public void A_refusal_frees_the_buttons_but_an_outcome_that_stays_unknown_locks_them_until_the_sheet_is_reopened()
    {
        player.OpenFriends().Tap("Tabs/requests");
        // A refusal with a reason is a definite outcome, so the player may act again at once.
        player.Network.ReplaceNextReply("POST", FriendsPath, 409, """{"error":"FRIEND_LIMIT_REACHED"}""");
        player.Tap("RequestsPanel/Accept").Wait(1);
        Assert.Equal(("Request failed. Try again.", true), (Notice, player.Friendships.CanAct));

        // A reply of the wrong type tells nothing about the outcome, and the read that would
        // settle it is dropped as well. Without the second fault the sheet would recover by
        // itself, as after a lost reply.
        player.Network.EditNextReply("POST", FriendsPath, reply => reply["removed"] = "yes");
        player.Network.DropNextRequest("GET", FriendsPath);
        player.Tap("RequestsPanel/Reject").Wait(5);
        Assert.Equal(("Result is uncertain. Reopen Friends to check.", false), (Notice, player.Friendships.CanAct));

        Assert.True(player.Tap("Header/Back").OpenFriends().Friendships.CanAct);
    }

    [Fact]
    public void A_request_the_other_player_answered_meanwhile_is_refused_and_the_sheet_then_shows_what_the_server_holds()
    {
        var other = world.SignedInPlayer(name: "Omid");
        player.OpenFriends().LookUp(other.FriendCode()).Tap("Result/Action").Wait(0.7);
        other.OpenFriends().Tap("Tabs/requests").Tap($"Incoming-{player.UserId}/Accept").WaitUntilSettled();

        // The row still offers to withdraw the request that has just been accepted.
        player.Tap("Result/Action").WaitUntilSettled();

        // The refused withdrawal makes the sheet read again: the request has become a friendship,
        // so the count rises and the row loses its button.
        Assert.Equal(("Request failed. Try again.", "1 / 100"), (Notice, player.Reads("Header/Count")));
        Assert.True(player.Sees("Result") && !player.Sees("Result/Action"));
    }

    [Fact]
    public void Typing_cancels_a_search_and_a_term_that_is_no_id_is_not_sent()
    {
        var code = world.ConnectedPlayer().FriendCode();
        // Planned after the sheet has opened, so that the delay falls on the search and not on the
        // first load of the list.
        player.OpenFriends().Network.DelayNextReply("GET", $"{FriendsPath}*", seconds: 1);

        player.Tap("Tabs/search").Fill("SearchInput", code).Tap("SearchPanel/Search");
        Assert.Equal("Searching…", player.Reads("SearchPanel/Status"));
        // The term changes while the reply is still held back for a second; when it arrives late,
        // it must not bring up a result.
        player.Fill("SearchInput", "two words").WaitUntilSettled();
        Assert.False(player.Sees("Result"));

        // Forgets the first search, which was rightly sent. "two words" has 9 characters, within
        // the 4–24 allowed, so it is the space that makes it no ID.
        player.Network.ClearLog();
        Assert.Equal("Enter an exact 4–24 character ID or tag.", player.Press(Key.Enter).Reads("SearchPanel/Status"));
        Assert.Empty(player.Network.Sent("GET", $"{FriendsPath}*"));
    }

    [Fact]
    public void A_failed_load_keeps_its_message_through_later_redraws()
    {
        // The referral read fails at once while the friends reply is a second late, so the sheet
        // is redrawn after the message has appeared.
        player.Network.DropNextRequest("GET", "/api/referrals");
        player.Network.DelayNextReply("GET", FriendsPath, seconds: 1);
        player.Tap("quick-gift").WaitUntilSettled();
        Assert.Equal("Could not load invite details.", player.Reads("InviteSheet/Status"));

        // Now the friends read is the one that fails, and moving to the search and back redraws
        // its panel.
        player.Network.DropNextRequest("GET", FriendsPath);
        player.Tap("InviteSheet/Close").Tap("quick-gift").WaitUntilSettled().Tap("FindFriend").Tap("Tabs/friends");
        Assert.Equal("Could not load friends.", player.Reads("FriendsPanel/Status"));
    }

    [Fact]
    public void An_invited_player_who_finishes_a_game_earns_the_inviter_the_reward_on_the_card()
    {
        var coinsBefore = world.Account(player).Coins;
        var code = player.Tap("quick-gift").WaitUntilSettled().Tap("CopyCode").Clipboard;
        Assert.EndsWith(code, player.Tap("CopyLink").Clipboard, StringComparison.Ordinal);

        // The inviter is away while the game is played, so the reward must be found in what the
        // next launch reads.
        player.Quit();
        new TablePlayer(world, inviteCode: code).StartTutorial().WaitForResult();

        player.Launch().WaitOn(NativeAppRoute.Home).Tap("quick-gift").WaitUntilSettled();
        Assert.Equal("1 of 20 rewarded invites", player.Reads("InviteSheet/Progress"));
        Assert.Equal((coinsBefore + world.Economy.ReferralCoins, true), (player.State.Coins, player.State.CompetitiveVipActive));
    }

    [Fact]
    public void The_invite_card_hands_a_code_to_the_search_which_keeps_its_state_when_the_window_narrows()
    {
        var code = world.ConnectedPlayer().FriendCode();

        player.Tap("quick-gift").WaitUntilSettled().Fill("FriendInput", code).Press(Key.Enter).WaitUntilSettled();
        // The window narrows once the result is there; the button is then tapped in the new
        // layout, and the search text must still be in its field.
        player.Host.Resize(new Vector2(360, 640));
        player.Wait(0.3).Tap("Result/Action").WaitUntilSettled();

        Assert.Equal(360, player.Host.Find("FriendsSheet")?.Size.X);
        Assert.Equal(code, player.Host.Find("SearchInput")?.Get<TextField>()?.Text);
        Assert.Equal(code, player.Friendships.Friends?.Outgoing.Single().PublicCode);
    }
}
