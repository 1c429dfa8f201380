/*
 * Tests how the local server admits a player to matchmaking when a search is repeated, refused,
 * called off or cancelled. Searches carry a fixed request id, by which the server recognises a
 * repeat and under which it keeps a receipt. The tests check ticket, receipt and coins against
 * each other, so that one request never costs more than one fee.
 */
using System.Text.Json.Nodes;
using Zelk.LocalServer;

namespace Zelk.Tests.LocalServer;

public sealed class AdmissionTests
{
    const string RequestId = "7b0c1f0e-5a57-4d1b-9a55-0d6c1f3b2a10";

    static readonly object Search = new { room = 0, admissionRequestId = RequestId };
    /// <summary>
    /// Names the same id and room as Search, so that it calls off that very request.
    /// </summary>
    static readonly object CallOff = new { requestId = RequestId, operation = "matchmaking", payload = new { room = 0 } };

    [Fact]
    public void A_search_sent_again_across_a_restart_has_one_ticket_and_one_fee_and_is_gone_after_the_match()
    {
        using var rig = new ServerRig(durable: true);
        var player = rig.Register();
        var ticket = player.Post("/api/matchmaking", Search).Ok().Text("ticket.id");
        var path = $"/api/matchmaking/{ticket}";

        rig.Restart();
        // Six seconds are enough for the waiting ticket to be matched.
        rig.Pass(6);
        var matched = player.Post("/api/matchmaking", Search).Ok();
        player.Post("/api/matchmaking", Search).Ok();
        // Calling off after the match is answered with success but changes nothing: the receipt
        // below still says committed.
        player.Post("/api/lab/admission", CallOff).Ok();

        Assert.Equal((ticket, "matched"), (matched.Text("ticket.id"), matched.Text("ticket.status")));
        Assert.Equal(matched.Text("ticket.gameId"), player.Bootstrap.Text("activeGame.id"));
        // Three posts of the search took one fee: 2000 - 100 = 1900.
        Assert.Equal(1900, player.Account.Coins);
        // With three dollar signs a value needs three braces, so the two that close the JSON stay
        // plain text.
        AssertReceipt(player, $$$"""{"operation":"matchmaking","state":"committed","result":{"kind":"ticket","id":"{{{ticket}}}"}}""");
        player.Delete(path).Refused(409, "TICKET_ALREADY_MATCHED");
        player.Post("/api/games/tutorial").Refused(409, "ACTIVE_GAME_EXISTS");

        new MatchTable(matched.Text("ticket.gameId"), player).Entered().Leave(player);

        player.Get(path).Refused(404, "TICKET_NOT_FOUND");
        player.Delete(path).Refused(404, "TICKET_NOT_FOUND");
        // The id is still known after the match, so a late repeat neither opens a new search nor
        // takes a fee.
        player.Post("/api/matchmaking", Search).Refused(404, "TICKET_NOT_FOUND");
        Assert.Equal(1900, player.Account.Coins);
    }

    [Fact]
    public void A_refusal_leaves_no_receipt_and_a_request_that_was_called_off_is_refused_when_it_arrives()
    {
        using var rig = new ServerRig();
        // 2000 - 1950 leaves 50 coins, less than the fee of 100.
        var player = rig.Register().Given(new Amounts(Coins: -1950));

        player.Post("/api/matchmaking", Search).Refused(409, "INSUFFICIENT_COINS");
        Assert.Equal("""{"receipt":null}""", player.Get($"/api/lab/admission?requestId={RequestId}").Ok().ToJsonString());
        // The call-off comes before any admitted search and leaves a cancelled receipt for one
        // that may still arrive.
        player.Post("/api/lab/admission", CallOff).Ok();

        AssertReceipt(player, """{"operation":"matchmaking","state":"cancelled"}""");
        // With 1050 coins the fee is no obstacle, so the refusal comes from the call-off alone.
        player.Given(new Amounts(Coins: 1000)).Post("/api/matchmaking", Search).Refused(409, "ADMISSION_CANCELLED");
        // Ids count per player: the same one, cancelled for the first player, works for another.
        rig.Register().Post("/api/matchmaking", Search).Ok();
    }

    [Fact]
    public void A_search_is_its_owners_alone_costs_nothing_to_cancel_and_does_not_seat_a_player_who_is_away()
    {
        using var rig = new ServerRig();
        var (away, present) = (rig.Register(), rig.Register());
        var path = $"/api/matchmaking/{away.Post("/api/matchmaking", Search).Ok().Text("ticket.id")}";
        // Someone else's ticket gets the same answer as one that does not exist.
        present.Get(path).Refused(404, "TICKET_NOT_FOUND");
        present.Delete(path).Refused(404, "TICKET_NOT_FOUND");
        present.Post("/api/matchmaking", new { room = 0, adGrantId = RequestId }).Refused(409, "AD_NOT_FOUND");

        var players = MatchTable.Quick(present).View(present).Items("game.players");

        // Three bots beside the one present player show that the absent one was not seated, though
        // their search was still open.
        Assert.Equal(3, players.Count(player => player.Flag("isBot")));
        Assert.True(away.Delete(path).Ok().Flag("cancelled"));
        Assert.Equal(2000, away.Account.Coins);
    }

    static void AssertReceipt(Caller player, string expected)
    {
        // Remove returns true only if the receipt named its request id. DeepEquals then compares
        // the rest whatever the order of the properties.
        var receipt = player.Get($"/api/lab/admission?requestId={RequestId}").Ok().At("receipt").AsObject();
        Assert.True(receipt.Remove("requestId") && JsonNode.DeepEquals(JsonNode.Parse(expected), receipt), receipt.ToJsonString());
    }
}
