/*
 * Walks one player through the friends sheet and the invite card on a local server, while a second
 * player supplies the other side of each friendship. The walks run in a set order, each starting
 * from the sheet that the last one left: WalkFirstVisit ends on the empty list, whose Find button
 * WalkSearch taps. Walk then sends requests to six residents, so that WalkLists has something to
 * show.
 */
using System.Numerics;
using Zelk.Features.Community;
using Zelk.LocalServer;
using Zelk.Platform;

namespace Zelk.Dev;

/// <summary>The friends sheet with its three tabs, and the invite card.</summary>
sealed class FriendsScene : GalleryScene
{
    public override void Walk(Shoot shoot)
    {
        using var world = new World();
        var player = world.SignedInPlayer(new Device { Host = shoot.Screen }, shoot.Locale);
        var other = world.SignedInPlayer(locale: shoot.Locale, extra: new Amounts(VipDays: 7));
        WalkFirstVisit(shoot, player);
        WalkSearch(shoot, player, other);
        foreach (var resident in world.Residents.Skip(2).Take(6))
        {
            player.Befriend(FriendActions.Send, resident.Id);
        }

        WalkLists(shoot, player.Press(Key.Back).OpenFriends());
        WalkInvite(shoot, player.Press(Key.Back));
    }

    static void WalkFirstVisit(Shoot shoot, Player player)
    {
        // The delay holds the loading state for its picture, and the lost reply then makes the
        // load fail.
        player.Network.Next("GET", "/api/friends", new NetworkFault { DropsReply = true, RequestDelaySeconds = 1 });
        shoot.Take(player.Tap("quick-friends").Host, "friends-loading");
        shoot.Take(player.WaitUntilSettled().Host, "friends-failed");
        shoot.Take(player.Press(Key.Back).OpenFriends().Host, "friends-empty");
    }

    static void WalkSearch(Shoot shoot, Player player, Player other)
    {
        var code = other.FriendCode();
        shoot.Take(player.Tap("Empty/Find").Host, "friends-search");
        shoot.Take(player.LookUp("NOBODY").Host, "friends-search-nobody");
        // The request must exist before the lookup, so that the result offers to accept it.
        other.Befriend(FriendActions.Send, player.UserId);
        shoot.Take(player.LookUp(code).Host, "friends-search-incoming");
        shoot.Take(player.Tap("Result/Action").WaitUntilSettled().Host, "friends-search-accepted");
        // Ends the friendship just accepted, so the same code can be looked up as a stranger's and
        // the action sends a request.
        other.Befriend(FriendActions.Remove, player.UserId);
        shoot.Take(player.Wait(1).LookUp(code).Host, "friends-search-found");
        shoot.Take(player.Tap("Result/Action").Wait(1).Host, "friends-search-sent");
    }

    static void WalkLists(Shoot shoot, Player player)
    {
        shoot.Take(player.Tap("FriendsPanel/Remove").Host, "friends-list");
        shoot.Take(player.Tap("Tabs/requests").Host, "friends-requests");
    }

    static void WalkInvite(Shoot shoot, Player player)
    {
        // Only the first load fails; going back and opening the card again loads it afresh.
        player.Network.DropNextReply("GET", "/api/referrals");
        shoot.Take(player.Tap("quick-gift").WaitUntilSettled().Host, "invite-failed");
        shoot.Take(player.Press(Key.Back).Tap("quick-gift").WaitUntilSettled().Host, "invite");
        player.Tap("InviteSheet/Accept").Wait(1);
        player.Host.Find("InviteSheet")?.Get<ScrollView>()?.Share = Vector2.Zero;
        shoot.Take(player.Wait(0.1).Host, "invite-rows");
    }
}
