/*
 * Reads the state of the daily coin reward, for DayClaim through Read and for other callers
 * through TryRead, which wraps the same checks.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.Features.Rewards;

/// <summary>Today's coin reward.</summary>
/// <param name="Amount">What the claim paid; present exactly when it is claimed.</param>
public sealed record NativeDailyRewardStatus(long? Amount, long Balance, int RemainingSeconds, string Date, DateTimeOffset ResetUtc)
    : IDayStatus
{
    /// <summary>
    /// Derived from the amount, so the two cannot disagree.
    /// </summary>
    public bool Claimed => Amount is not null;

    public static bool TryRead(JsonObject? source, [NotNullWhen(true)] out NativeDailyRewardStatus? result) =>
        Strict.TryRead(source, Read, out result);

    internal static NativeDailyRewardStatus Read(StrictObject answer)
    {
        var claimed = answer.Boolean("claimed");
        // An unclaimed answer that names an amount contradicts itself and is refused. A claimed
        // one passes here, but must then give an amount of at least 1 below.
        Strict.Require(claimed || answer.Lacks("amount"));
        return new NativeDailyRewardStatus(
            Amount: claimed ? answer.Long("amount", min: 1) : null,
            Balance: answer.Long("balance"),
            RemainingSeconds: answer.Integer("remainingSeconds"),
            Date: answer.Day("date"),
            ResetUtc: answer.IsoTime("nextResetAt"));
    }
}
