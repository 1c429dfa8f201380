/*
 * Builds the JSON of a Cup around a given moment and reads it back through the app's own catalog
 * parser. Phase, number of players, viewer's rank and payout state shape the document, while
 * names, scores and prizes follow from the rank alone, so the same arguments give the same Cup.
 */
using System.Text.Json.Nodes;
using Zelk.Features.Lobby;
using Zelk.UiToolkit;

namespace Zelk.Dev;

/// <summary>A Cup document. The server has none, since nothing in the app asks for one.</summary>
public static class CupFixture
{
    public const string Viewer = "viewer";

    static readonly Phrase[] Names =
    [
        new("سارا", "Sara", "Сара"),
        new("داریوش بزرگ", "Darius the Great", "Дарий Великий"),
        new("نیلوفر", "Niloufar", "Нилуфар"),
        new("کاوه", "Kaveh", "Каве"),
        new("شیرین", "Shirin", "Ширин"),
    ];

    /// <param name="now">An active Cup ends some days after this, and a scheduled one starts as long after it.</param>
    /// <param name="myRank">The viewer's place, if any.</param>
    /// <param name="payout">The state of the viewer's award, if there is one.</param>
    public static JsonObject Document(
        DateTimeOffset now, string phase = "active", int players = 20, int? myRank = null, string? payout = null, string locale = "en")
    {
        var left = new TimeSpan(days: 3, hours: 7, minutes: 42, seconds: 5);
        var length = TimeSpan.FromDays(14);
        // The end is always start plus 14 days. An active Cup therefore ends at now + left, a
        // scheduled one starts then, and any other phase gives a Cup that ended at now - left.
        var start = phase switch
        {
            "scheduled" => now + left,
            "active" => now + left - length,
            _ => now - left - length,
        };
        var ranks = Enumerable.Range(1, NativeTournamentCatalog.Places).ToArray();
        // An award needs both a payout state and a rank; with either missing it stays null and the
        // next line does nothing. Prize makes a new object here because a JSON node can have only
        // one parent, and so the status stays out of the prize list.
        var award = payout is not null && myRank is { } awarded ? Prize(awarded) : null;
        award?["payoutStatus"] = payout;
        return new JsonObject
        {
            ["specialTournament"] = new JsonObject
            {
                ["id"] = "yalda",
                ["phase"] = phase,
                ["title"] = new JsonObject { ["fa"] = "جام شب یلدا", ["en"] = "Yalda Night Cup", ["ru"] = "Кубок ночи Ялда" },
                ["startsAt"] = start.ToString("O"),
                ["endsAt"] = (start + length).ToString("O"),
                ["remainingSeconds"] = (int)left.TotalSeconds,
                ["totals"] = new JsonObject { ["cashToman"] = ranks.Sum(Cash), ["coins"] = ranks.Sum(Coins) },
                ["prizes"] = new JsonArray([.. ranks.Select(Prize)]),
                ["players"] = new JsonArray([.. ranks.Take(players).Select(Standing)]),
                ["me"] = myRank is { } rank ? Standing(rank) : null,
                ["award"] = award,
            },
        };

        // The viewer's row takes the Viewer id wherever it appears, so "me" and the row in
        // "players" agree. A rank beyond the number of players appears only in "me". Wins stop at
        // zero from rank 22 on.
        JsonObject Standing(int rank) => new()
        {
            ["id"] = rank == myRank ? Viewer : $"player-{rank}",
            ["displayName"] = Names[rank % Names.Length].In(locale),
            ["avatarIndex"] = rank * 5 % 18,
            ["rank"] = rank,
            ["score"] = 1330 - 70 * rank,
            ["wins"] = Math.Max(0, 64 - 3 * rank),
            ["gamesPlayed"] = 80 - rank,
        };
    }

    /// <summary>
    /// Parses as the same Viewer that Standing writes, and throws when the parser refuses the
    /// document, so a caller never gets null.
    /// </summary>
    public static NativeTournamentCatalog Read(JsonObject document) =>
        NativeTournamentCatalog.TryRead(document, Viewer, out var cup) && cup is not null ? cup : throw new ArgumentException("Not a Cup.");

    /// <summary>
    /// The integer division comes first, so prizes fall in whole steps: rank 3 gets 50 / 3 = 16,
    /// times 100,000, or 1,600,000.
    /// </summary>
    static long Cash(int rank) => 50 / rank * 100_000;

    static long Coins(int rank) => 100 / rank * 1000;

    static JsonObject Prize(int rank) => new() { ["rank"] = rank, ["cashToman"] = Cash(rank), ["coinAmount"] = Coins(rank) };
}
