/*
 * Decides whether a journaled admission can be closed, by checking its confirmed result against
 * server replies. The gateway's resume path enters at SettleResent after sending the intent again,
 * and its bootstrap path enters at Adopt; both fall through to the same private-table checks. The
 * binding carries the shared state: Pending, Result and the remembered MatchedGame. An Ok answer
 * does not by itself mean that the admission was acknowledged, so code that needs to know must
 * look at Pending afterwards.
 */
using System.Text.Json.Nodes;
using Zelk.Platform;
using static Zelk.Connection.NativeAdmissionGateway;

namespace Zelk.Connection;

/// <summary>Finding out whether a journaled admission still holds, and acknowledging it once it is over or adopted.</summary>
static class AdmissionSettling
{
    /// <summary>Judges the reply to a resent intent: a live result goes to the caller, a finished one is acknowledged.</summary>
    public static async Resumable<LabResponse> SettleResent(
        this AdmissionBinding binding, NativeAdmissionIntent intent, AdmissionResult result, LabResponse resent)
    {
        if (result.IsOver(resent.Data))
        {
            return await binding.AcknowledgeResource();
        }

        if (result.Kind == AdmissionResult.Table)
        {
            // No active game is known here, so a table already in a game always goes on to the
            // check of the player's seat.
            var resolved = await binding.ResolvePrivateResult(intent, result, active: null);
            // Resolving answers Ok both when it acknowledged and when the table still holds.
            // Pending tells these apart, and a table that still holds is answered with the resent
            // data, which the caller needs.
            return binding.Pending is null ? Ok() : resolved.Ok ? new LabResponse { Status = 200, Data = resent.Data } : resolved;
        }

        return result.Kind == AdmissionResult.Ticket && IsMatched(resent) ? await binding.SettleMatchedTicket(resent) : resent;
    }

    public static async Resumable<LabResponse> Adopt(this AdmissionBinding binding, NativeAdmissionIntent intent, JsonObject? bootstrap)
    {
        // The authority is asked only while no result is known. Even a good answer may leave
        // nothing pending or no result, hence the second check below.
        if (binding.Result is null && await binding.ReadAuthority(intent) is not { Ok: true })
        {
            return Fail(LabErrors.RequestFailed);
        }

        if (binding is not { Pending: not null, Result: { } result })
        {
            return Ok();
        }

        // Compared where they lie in the document, which is read again after every bootstrap.
        var active = bootstrap.Find("activeGame").Find("id");
        var table = bootstrap.Find("activePrivateTable").Find("code");
        var adopted = result.Kind switch
        {
            AdmissionResult.Game => active.IsText(result.Id),
            AdmissionResult.Table => table.IsText(result.Id),
            _ => active.IsText() && active.IsText(await binding.FindMatchedGame(result)),
        };
        if (adopted)
        {
            return await binding.Ack(intent);
        }

        // A bootstrap that names another table, or a game or ticket that did not match, leaves the
        // admission pending for a later look.
        return result.Kind == AdmissionResult.Table && !table.IsText()
            ? await binding.ResolvePrivateResult(intent, result, active.AsText())
            : Ok();
    }

    /// <summary>
    /// A matched ticket is only as alive as its game, so the game is fetched: finished
    /// acknowledges, readable returns the ticket, and any other reply fails with the admission
    /// still pending.
    /// </summary>
    static async Resumable<LabResponse> SettleMatchedTicket(this AdmissionBinding binding, LabResponse ticket)
    {
        var gameId = GameOf(ticket);
        if (!Uuid.IsHyphenated(gameId))
        {
            return Fail(LabErrors.InvalidResponse);
        }

        var game = new AdmissionResult(AdmissionResult.Game, gameId);
        var reply = await binding.Send(game.Path, "GET");
        if (game.IsFinishedBy(game.Path, "GET", reply))
        {
            return await binding.AcknowledgeResource();
        }

        return reply.Ok ? ticket : Fail(LabErrors.RequestFailed);
    }

    static async Resumable<string?> FindMatchedGame(this AdmissionBinding binding, AdmissionResult ticket)
    {
        // Only a found game is remembered; an unmatched or failed reply leaves null, so the next
        // call asks again.
        if (binding.MatchedGame is null)
        {
            var reply = await binding.Send(ticket.Path, "GET");
            binding.MatchedGame = ticket.IsNamedBy(reply) && IsMatched(reply) ? GameOf(reply) : null;
        }

        return binding.MatchedGame;
    }

    static async Resumable<LabResponse> ResolvePrivateResult(
        this AdmissionBinding binding, NativeAdmissionIntent intent, AdmissionResult table, string? active)
    {
        var reply = await binding.Send(table.Path, "GET");
        if (table.IsFinishedBy(table.Path, "GET", reply))
        {
            return await binding.Ack(intent);
        }

        if (!table.IsNamedBy(reply))
        {
            return Fail(LabErrors.RequestFailed);
        }

        var gameId = reply.Data.FindText("gameId");
        // Without a running game the table itself still holds, so nothing is acknowledged.
        if (reply.Data.FindText("status") != "in_game" || !Uuid.IsHyphenated(gameId))
        {
            return Ok();
        }

        return gameId == active
            ? await binding.Ack(intent)
            : await binding.AckWhenOutOf(intent, new AdmissionResult(AdmissionResult.Game, gameId));
    }

    static async Resumable<LabResponse> AckWhenOutOf(this AdmissionBinding binding, NativeAdmissionIntent intent, AdmissionResult game)
    {
        var reply = await binding.Send(game.Path, "GET");
        if (!reply.Ok)
        {
            return Fail(LabErrors.RequestFailed);
        }

        var view = reply.Data.Find("game");
        var player = view.FindInteger("viewerSeat") is { } seat
            ? view.FindObjects("players").FirstOrDefault(each => each.FindInteger("seat") == seat && each.FindText("id") == binding.User)
            : null;
        // With viewerSeat 2, the player in seat 2 must also carry the bound user's id. If that
        // player has forfeited, the admission is acknowledged though the game goes on; if no such
        // player is found, it stays pending.
        var isOut = game.Matches(reply.Data) && player is not null && (game.IsOver(reply.Data) || player.IsTrue("forfeited"));
        return isOut ? await binding.Ack(intent) : Ok();
    }

    static bool IsMatched(LabResponse reply) => IsMatched(reply.Data.Find(AdmissionResult.Ticket));

    public static bool IsMatched(JsonNode? ticket) => ticket.Find("status").IsText("matched");

    // The game is made by the reply's reader where it gave one.
    static string? GameOf(LabResponse reply) =>
        reply.Model is MatchedTicket matched ? matched.Game : reply.Data.Find(AdmissionResult.Ticket).FindText("gameId");
}

/// <summary>What a ticket's reader makes of a matched ticket: the game that it names.</summary>
public sealed record MatchedTicket(string Game);
