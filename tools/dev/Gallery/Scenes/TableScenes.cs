/*
 * Captures the online table through scenes that share the TableWalk base, which fixes the width
 * and names the screens. Each scene builds its own world, signs a player in or starts the table
 * alone, and drives it through a TableMouse. Waiting for a phase or a condition comes first, and
 * the delay passed to Take then picks the moment within it. Faults are put on the player's network
 * ahead of the action they should hit, and steps within a scene build on each other.
 */
using Zelk.Server;
using Zelk.Catalogues;
using Zelk.Desktop;
using Zelk.LocalServer;
using Zelk.OnlineTable;
using Zelk.Platform;
using Zelk.UiToolkit;
using static Zelk.OnlineTable.OnlineVisualPhase;

namespace Zelk.Dev;

/// <summary>A walk at the online table, which has one canvas and so one width.</summary>
abstract class TableWalk : GalleryScene
{
    public override IReadOnlyList<int> Widths => [411];

    /// <summary>
    /// Waits before capturing, so that after counts from the moment the mouse's last action is
    /// done. The prefix makes "menu" into table-menu.
    /// </summary>
    protected static void Take(Shoot shoot, TableMouse mouse, string screen, double after = 0) => shoot.Take(mouse.Wait(after).Host, $"table-{screen}");
}

/// <summary>The tutorial, in which the viewer is the hakem: from the draw to the result.</summary>
sealed class TableTutorialScene : TableWalk
{
    public override void Walk(Shoot shoot)
    {
        using var world = new World();
        var mouse = shoot.SignIn(world).Tap("play").Tap("tutorial").AtTable();

        Take(shoot, mouse.WaitFor(DrawingHakem), "intro-drawing", after: 0.3);
        Take(shoot, mouse.WaitFor(HakemChosen), "intro-chosen", after: 0.3);
        Take(shoot, mouse.WaitFor(FirstFive), "deal-first", after: 1.3);
        Take(shoot, mouse.WaitForTurn(), "trump-choice", after: 3);
        // Each redeal deals anew, so the turn has to come round again before the next tap and
        // before the capture.
        mouse.TapAnchor("redeal").WaitForTurn().TapAnchor("redeal").WaitForTurn();
        Take(shoot, mouse, "redeals-used", after: 11);
        Take(shoot, mouse.Move().WaitFor(RemainingDeal), "deal-rest", after: 1.5);

        // Stops in a trick that has at least two cards and waits for the viewer, once at least
        // nine cards have been played.
        mouse.PlayUntil(() => mouse.Presentation.InputOpen && mouse.Game is { PlayedCards.Length: > 8, Trick.Length: > 1 });
        Take(shoot, mouse.Tap(mouse.Hud.Artwork.Anchors.Trump.Toggle), "mid-trick", after: 4);
        Take(shoot, mouse.PlayToResult(), "result-tutorial", after: 1);
    }
}

/// <summary>A match in each of the three rooms.</summary>
sealed class TableRoomsScene : TableWalk
{
    public override void Walk(Shoot shoot)
    {
        using var world = new World();
        var player = shoot.SignIn(world, new Amounts(Coins: 120_000, Experience: 50_000));
        // The count comes from the economy, so a further room would be walked too; the coins and
        // experience given above must suffice for entry to each.
        for (var room = 0; room < world.Economy.Rooms.Count; room++)
        {
            var theme = OnlineRenderPolicy.RoomTheme(room);
            var mouse = player.StartSearch(room).AtTable();
            mouse.PlayUntil(() => mouse.Presentation.Phase == Playing && mouse.Game is { PlayedCards.Length: > 12, Trick.Length: > 1 });
            Take(shoot, mouse, $"room-{theme}", after: 0.4);
            Take(shoot, mouse.TapAnchor("back"), $"leave-{theme}");
            // The player has to be home and settled before the next pass can start a search.
            player.LeaveTable().WaitOn(App.State.NativeAppRoute.Home).WaitUntilSettled();
        }
    }
}

/// <summary>What happens in the course of a match: a wait for the hakem, a cut, a point, a change of hakem, and both results.</summary>
sealed class TableMatchScene : TableWalk
{
    public override void Walk(Shoot shoot)
    {
        using var world = new World();
        // Frames of 50 milliseconds mean 20 for each second of play, which sets how finely the
        // conditions below are sampled.
        world.Clock.FrameLength = TimeSpan.FromMilliseconds(50);
        var player = shoot.SignIn(world, new Amounts(Coins: 20_000));
        var mouse = new TableMouse(player);
        // Maps each screen still to be captured to the test that it is on view. Several can hold
        // at once: in round 2, DrawingHakem satisfies both score-flight and intro-changing, and
        // removing one lets the other be found.
        var missing = new Dictionary<string, Func<bool>>
        {
            ["hakem-waiting"] = () => mouse.Presentation is { Phase: ChoosingTrump, ActionWindowOpen: true } && !mouse.Hud.ChoiceVisible,
            ["cut"] = () => mouse.Presentation is { Phase: Playing, DisplayGame.LastPlayCut: true },
            ["score-flight"] = () => mouse.Presentation is { Phase: FirstFive or DrawingHakem, DisplayGame.Round: > 1 },
            ["intro-changing"] = () => mouse.Presentation is { Phase: DrawingHakem, DisplayGame.Round: > 1 },
            ["result-victory"] = () => mouse.Hud is { ResultMenuEnabled: true, ResultAudioCue: "victory" },
            ["result-defeat"] = () => mouse.Hud is { ResultMenuEnabled: true, ResultAudioCue: "defeat" },
        };

        // A match ends in victory or defeat, so at least two are needed to empty the list.
        while (missing.Count > 0)
        {
            player.StartSearch();
            // Goes on while a missing screen is on view or the result menu is not yet enabled. At
            // the end of a match this captures a wanted result first and then stops.
            for (mouse.WaitForTable(); Reached() is not null || !mouse.Hud.ResultMenuEnabled;)
            {
                // Reached is asked again after playing, because PlayUntil also stops for a result
                // menu that shows nothing missing; in that case there is no capture and the loop
                // condition decides.
                if (mouse.PlayUntil(() => Reached() is not null || mouse.Hud.ResultMenuEnabled) is not null && Reached() is { } screen)
                {
                    missing.Remove(screen);
                    Take(shoot, mouse, screen, after: mouse.Hud.ResultVisible ? 1 : 0.4);
                }
            }

            player.LeaveTable().WaitOn(App.State.NativeAppRoute.Home).WaitUntilSettled();
        }

        // A pair is a struct, so a search without a match yields a default pair, whose Key is
        // null.
        string? Reached() => missing.FirstOrDefault(screen => screen.Value()).Key;
    }
}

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
        // Holding one friend back keeps the match waiting for players; the other is already there.
        friends[1].Player.Pause();
        var mouse = player.Wait(1).Tap("gathering-start").AtTable();
        Take(shoot, mouse.WaitFor(WaitingForPlayers), "launch-waiting", after: 3);

        friends[1].Player.Resume();
        mouse.PlayUntil(() => mouse.Presentation is { Phase: Playing, InputOpen: true });
        // The name of a gift or avatar control ends in the seat as drawn for the viewer, not the
        // seat number that the friend's game knows.
        var seat = mouse.Presentation.VisualSeat(friends[1].Game.ViewerSeat);
        Take(shoot, mouse.Tap($"Online gift {seat}"), "gifts");
        Take(shoot, mouse.Tap("Online gift tab royal"), "gifts-royal");
        Take(shoot, mouse.Tap("Online gift card royal-crown"), "gift-flight", after: 0.3);
        Take(shoot, mouse.Tap("Online quick messages"), "chat");
        Take(shoot, mouse.Tap("Online chat tab 1"), "chat-emoji");

        mouse.Tap("Online chat emoji 3");
        // The presets are picked by position, the second from the end here and the sixteenth
        // below, so a change to the catalogue's order changes the bubbles. The catalogue must hold
        // at least 16.
        friends[0].Social.SendChat(QuickChatCatalogue.Presets[^2].Texts.In(shoot.Locale));
        friends[1].Social.SendChat(QuickChatCatalogue.Presets[15].Texts.In(shoot.Locale));
        // The gift is sent together with the two messages, so that they fall within the same 2.5
        // seconds before the capture.
        friends[0].Social.SendGift(player.UserId, "general-rose");
        Take(shoot, mouse, "bubbles", after: 2.5);

        Take(shoot, mouse.Tap($"Online avatar {seat}"), "player-actions");
        Take(shoot, mouse.Tap("Online player-actions report"), "reported", after: 0.3);
        Take(shoot, mouse.TapAnchor("back"), "leave-free");

        // The next gift request is lost before it reaches the server, which keeps the gift pending
        // while the seat is tapped a second time.
        player.Network.DropNextRequest("POST", "/api/games/*/gifts");
        mouse.Tap("Online leave close").Wait(4).Tap($"Online gift {seat}").Tap("Online gift card general-star");
        Take(shoot, mouse.Wait(0.2).Tap($"Online gift {seat}"), "gift-pending");
    }
}

/// <summary>The five notices of a table whose connection is in doubt.</summary>
sealed class TableRecoveryScene : TableWalk
{
    public override void Walk(Shoot shoot)
    {
        using var world = new World();
        var player = shoot.SignIn(world);
        var mouse = player.Tap("play").Tap("tutorial").AtTable().WaitForTurn().Move().WaitForTurn();

        // The refusal answers each matching request inside the block, whatever its method, and
        // ends when the block does.
        using (player.Network.Every("*", "/api/games/*", NetworkFault.Answers(400, """{"error":"ILLEGAL_CARD"}""")))
        {
            Take(shoot, mouse.Move(), "notice-rejected", after: 0.4);
        }

        // The turn has to come back after the refused move, or there would be no move to make
        // under the next fault.
        mouse.Wait(2).WaitForTurn();
        using (player.Network.Every("*", "/api/games/*", new NetworkFault { DropsRequest = true }))
        {
            Take(shoot, mouse.Move(), "notice-uncertain", after: 0.4);
            // The pause falls inside the block, so the client resumes while its requests are still
            // being dropped.
            Take(shoot, new TableMouse(player.Pause().Resume()), "notice-after-pause", after: 1);
        }

        // The reply to the connection request is delayed by two seconds, so the capture half a
        // second after resuming falls while it is outstanding.
        player.Network.DelayNextReply("POST", "/api/games/*/connection", seconds: 2);
        player.Pause().Resume();
        Take(shoot, mouse, "notice-connecting", after: 0.5);

        // The table must be back before the 404 is queued, so that an ordinary read meets it. The
        // walk then waits for TerminalFailure rather than a fixed time.
        mouse.WaitForTable().Player.Network.ReplaceNextReply("GET", "/api/games/*", 404, """{"error":"GAME_NOT_FOUND"}""");
        Take(shoot, mouse.WaitUntil(() => mouse.Table.TerminalFailure), "notice-ended", after: 0.2);
    }
}

/// <summary>The table without the app, which is always in Persian: its lab panel, and its own menu.</summary>
sealed class TableAloneScene : TableWalk
{
    public override IReadOnlyList<string> Locales => ["fa"];

    public override void Walk(Shoot shoot)
    {
        using var world = new World();
        // TableEntry starts the client at the table itself, so the walk begins with registration
        // and needs no signed-in player.
        var player = world.NewPlayer(new Device { Host = shoot.Screen, Client = new ClientOptions { TableEntry = true } });
        var mouse = new TableMouse(player);
        Take(shoot, mouse, "lab-register", after: 0.1);
        player.Tap("register").WaitFor("create").Tap("create").WaitFor("start").WaitUntilSettled();
        Take(shoot, mouse, "lab-lobby");

        // The friend needs the number of the viewer's gathering, which is read from the lobby data
        // once the lobby has settled.
        var friend = new TablePlayer(world, "نیلوفر").JoinGathering(mouse.Table.LobbyData?["tableNumber"].AsScalarText() ?? "");
        // Start is tapped once the table is no longer busy with a request.
        player.WaitUntil(() => !mouse.Table.Busy).Tap("start");
        // The friend request goes out after the friend has entered the game and before the menu is
        // opened, so that it can appear under friends.
        friend.WaitForGame().Social.SendFriend(mouse.Table.UserId);
        Take(shoot, mouse.WaitForTable().WaitFor(FirstFive).TapAnchor("menu"), "menu");
        Take(shoot, mouse.Tap("Online menu button friends"), "menu-friends", after: 0.5);
    }
}
