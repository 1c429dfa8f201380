/*
 * Captures the ranking sheet while loading, after a failure, on each board, and with the viewer
 * placed on chosen boards. The last three screens depend on a doctored reply: PlaceViewer rewrites
 * the rankings before the client reads them.
 */
using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.Features.Profile;
using Zelk.Platform;

namespace Zelk.Dev;

sealed class RankingScene : GalleryScene
{
    public override void Walk(Shoot shoot)
    {
        using var world = new World();
        var player = world.SignedInPlayer(new Device { Host = shoot.Screen }, shoot.Locale);

        player.Network.Next("GET", ApiPaths.Progression, new NetworkFault { DropsReply = true, ReplyDelaySeconds = 1 });
        shoot.Take(player.Tap("quick-ranking").Host, "ranking-loading");
        shoot.Take(player.WaitUntilSettled().Host, "ranking-error");

        player.Tap("RankingSheet/Retry").WaitUntilSettled();
        foreach (var board in RankingBoards.All)
        {
            shoot.Take(player.Tap($"RankingSheet/{board}").Host, $"ranking-{board}");
        }

        // The edit touches just the next progression reply, so the sheet is closed and reopened to
        // make the client ask again.
        player.Network.EditNextReply("GET", ApiPaths.Progression, reply => PlaceViewer(reply.FindObject("rankings"), player.UserId));
        player.Press(Key.Back).Tap("quick-ranking").WaitUntilSettled();
        shoot.Take(player.Tap("RankingSheet/daily").Host, "ranking-own-standing");
        shoot.Take(player.Tap("RankingSheet/weekly").Host, "ranking-own-row");
        shoot.Take(player.Tap("RankingSheet/vip").Host, "ranking-empty");
    }

    /// <summary>Puts the viewer far down the daily board and second on the weekly one, and empties the VIP board.</summary>
    static void PlaceViewer(JsonObject? boards, string viewer)
    {
        // The second weekly row becomes the viewer's own; ElementAt throws if that board has fewer
        // than two players.
        var own = boards.FindObject("weekly").FindObjects("players").ElementAt(1);
        own["id"] = viewer;
        own["displayName"] = "Shahrzad the Teller of a Thousand and One Tales";

        // The standing must be a separate node, since own still belongs to the weekly list and a
        // JSON node can have just one parent. Rank 17 and its score therefore leave the weekly row
        // alone.
        var standing = own.Copy();
        standing["rank"] = 17;
        standing["score"] = 190;
        standing["coinReward"] = 50;
        boards.FindObject("daily")?["me"] = standing;
        boards.FindObject("vip").FindArray("players")?.Clear();
    }
}
