/*
 * Captures the social side of a table shared by the viewer and two friends who join by the
 * gathering's number. The friends are full players in the same world, so their gifts and messages
 * reach the viewer through the server. The walk relies on each dialog being open or closed as the
 * previous step left it.
 */
using Zelk.Catalogues;
using static Zelk.OnlineTable.OnlineVisualPhase;

namespace Zelk.Dev;

/// <summary>A gathering with two friends: the wait for them, gifts, chat, and the dialogs.</summary>
sealed class TableSocialScene : TableWalk
{
    public override void Walk(Shoot shoot)
    {
        using var world = new World();
        var player = shoot.SignIn(world);
        var number = player.OpenGathering().CreateGathering();
        TablePlayer[] friends = [new TablePlayer(world, "نیلوفر", avatar: 3), new TablePlayer(world, "Konstantin", avatar: 6)];
        Array.ForEach(friends, friend => friend.JoinGathering(number));
        // A paused friend does not arrive at the table, which holds the match in its waiting phase
        // until Resume.
        friends[1].Player.Pause();
        var mouse = player.Wait(1).Tap("gathering-start").AtTable();
        Take(shoot, mouse.WaitFor(WaitingForPlayers), "launch-waiting", after: 3);

        friends[1].Player.Resume();
        mouse.PlayUntil(() => mouse.Presentation is { Phase: Playing, InputOpen: true });
        // Controls are named by the seat as the viewer sees it, so the friend's own seat number
        // has to be converted first.
        var seat = mouse.Presentation.VisualSeat(friends[1].Game.ViewerSeat);
        Take(shoot, mouse.Tap($"Online gift {seat}"), "gifts");
        Take(shoot, mouse.Tap("Online gift tab royal"), "gifts-royal");
        Take(shoot, mouse.Tap("Online gift card royal-crown"), "gift-flight", after: 0.3);
        friends[0].Social.SendGift(player.UserId, "general-rose");
        Take(shoot, mouse.Tap("Online quick messages"), "chat");
        Take(shoot, mouse.Tap("Online chat tab 1"), "chat-emoji");

        mouse.Tap("Online chat emoji 3");
        friends[0].Social.SendChat(Phrase("zelk-seven").In(shoot.Locale));
        friends[1].Social.SendChat(Phrase("friendly-partner").In(shoot.Locale));
        Take(shoot, mouse, "bubbles", after: 2.5);

        Take(shoot, mouse.Tap($"Online avatar {seat}"), "player-actions");
        Take(shoot, mouse.Tap("Online player-actions report"), "reported", after: 0.3);
        Take(shoot, mouse.Wait(4).TapAnchor("back"), "leave-free");

        // The gift request is lost, so the gift is still pending when the same seat's gifts are
        // opened again.
        player.Network.DropNextRequest("POST", "/api/games/*/gifts");
        mouse.Tap("Online leave close").Tap($"Online gift {seat}").Tap("Online gift card general-star");
        Take(shoot, mouse.Wait(0.2).Tap($"Online gift {seat}"), "gift-pending");

        // A Persian name in the title of an English or Russian sheet.
        mouse.Tap("Online gift close").Wait(4);
        Take(shoot, mouse.Tap($"Online gift {mouse.Presentation.VisualSeat(friends[0].Game.ViewerSeat)}"), "gifts-persian-name");
    }

    /// <summary>
    /// Looks a message up by id, so the order of the catalogue does not matter; an id that is
    /// missing or occurs twice makes Single throw.
    /// </summary>
    static Wording Phrase(string id) => QuickChatCatalogue.Presets.Single(preset => preset.Id == id).Texts;
}
