/*
 * Captures the notices of a table in trouble, one fault after another in a single match. Each
 * fault is queued just before the move, read or resume that should run into it. Between notices
 * the walk waits until the table is no longer busy, so that one failure does not run into the
 * next.
 */
using Zelk.Platform;
using static Zelk.OnlineTable.OnlineVisualPhase;

namespace Zelk.Dev;

/// <summary>The five notices of a table whose connection is in doubt, and the one that a server out of reach brings.</summary>
sealed class TableRecoveryScene : TableWalk
{
    public override void Walk(Shoot shoot)
    {
        using var world = new World();
        var player = shoot.SignIn(world);
        var mouse = player.StartSearch().AtTable();
        mouse.PlayUntil(() => mouse.Presentation is { Phase: Playing, InputOpen: true });

        player.Network.ReplaceNextReply("POST", "/api/games/*/actions", 400, """{"error":"ILLEGAL_CARD"}""");
        Take(shoot, mouse.Move().WaitUntil(() => player.Sees("Dismiss")), "notice-rejected");

        player.Network.DropNextRequest("POST", "/api/games/*/actions");
        Take(shoot, mouse.Wait(2).Move(), "notice-uncertain", after: 0.3);

        mouse.WaitUntil(() => !mouse.Table.Busy);
        // Here the fault lasts for the whole block rather than one request, so reads keep failing
        // until ReadInterrupted is set; leaving the block restores the connection.
        using (player.Network.Every("*", "/api/*", new NetworkFault { DropsRequest = true }))
        {
            Take(shoot, mouse.WaitUntil(() => mouse.Table.ReadInterrupted), "notice-unreachable", after: 0.1);
        }

        mouse.WaitUntil(() => !mouse.Table.ReadInterrupted && !mouse.Table.Busy);
        // The fault is queued while the player is paused, so that the connection request sent on
        // resuming meets it. Its one-second delay shows the connecting notice, and the lost reply
        // the disconnected one.
        player.Pause().Network.Next("POST", "/api/games/*/connection", new NetworkFault { ReplyDelaySeconds = 1, DropsReply = true });
        player.Resume();
        Take(shoot, mouse, "notice-connecting", after: 0.5);
        Take(shoot, mouse.WaitUntil(() => !mouse.Table.Busy), "notice-disconnected", after: 0.1);

        player.Network.ReplaceNextReply("POST", "/api/games/*/connection", 404, """{"error":"GAME_NOT_FOUND"}""");
        player.Tap("Primary");
        Take(shoot, mouse, "notice-ended", after: 0.2);
    }
}
