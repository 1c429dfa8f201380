/*
 * Turns the server's answer about a day's spin into a value whose prize matches the painted wheel.
 * TryRead hands Read to Strict.TryRead; Read takes the members and leaves the prize to ReadPrize,
 * which checks it against Kinds and Amounts. Only the index is kept, and PrizeKind and PrizeAmount
 * look the rest up again.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.Features.Rewards;

/// <summary>Today's prize wheel. The prizes are painted on the wheel, so the server's must match the table here exactly.</summary>
/// <param name="PrizeIndex">The sector won; present exactly when the spin is used.</param>
public sealed record NativeSpinRewardStatus(
    int? PrizeIndex, long Balance, long RedealCards, long Experience, int RemainingSeconds, string Date, DateTimeOffset ResetUtc)
    : IDayStatus
{
    public const int Sectors = 5;
    public const string Coins = "coins";
    public const string Tickets = "tickets";
    public const string Xp = "xp";

    /// <summary>
    /// Kinds and Amounts share one index, so sector 2 is 1000 coins. Both need Sectors entries,
    /// because ReadPrize indexes them directly once the range is checked.
    /// </summary>
    static readonly string[] Kinds = [Coins, Tickets, Coins, Xp, Tickets];
    static readonly int[] Amounts = [500, 5, 1000, 15, 10];

    public bool Claimed => PrizeIndex is not null;

    public string? PrizeKind => PrizeIndex is { } index ? DisplayKind(index) : null;

    public int? PrizeAmount => PrizeIndex is { } index ? DisplayAmount(index) : null;

    /// <summary>
    /// An index off the wheel gives null here, and 0 from DisplayAmount, rather than an exception.
    /// </summary>
    public static string? DisplayKind(int index) => Kinds.ElementAtOrDefault(index);

    public static int DisplayAmount(int index) => Amounts.ElementAtOrDefault(index);

    public static bool TryRead(JsonObject? source, [NotNullWhen(true)] out NativeSpinRewardStatus? result) =>
        Strict.TryRead(source, Read, out result);

    internal static NativeSpinRewardStatus Read(StrictObject answer)
    {
        var claimed = answer.Boolean("claimed");
        // An unused spin must name no prize, so a stray prizeIndex cannot pass unnoticed.
        Strict.Require(claimed || (answer.Lacks("prizeIndex") && answer.Lacks("prize")));
        return new NativeSpinRewardStatus(
            PrizeIndex: claimed ? ReadPrize(answer) : null,
            Balance: answer.Long("balance"),
            RedealCards: answer.Long("redealCards"),
            Experience: answer.Long("experience"),
            RemainingSeconds: answer.Integer("remainingSeconds"),
            Date: answer.Day("date"),
            ResetUtc: answer.IsoTime("nextResetAt"));
    }

    static int ReadPrize(StrictObject answer)
    {
        var index = answer.Integer("prizeIndex", 0, Sectors - 1);
        var prize = answer.Object("prize");
        prize.Expect("kind", Kinds[index]);
        prize.Expect("amount", Amounts[index]);
        return index;
    }
}
