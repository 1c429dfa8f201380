/*
 * Reads the answer to a redeemed code, and accepts it only as a confirmed claim of the code that
 * is still pending.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.Features.Rewards;

/// <summary>What a redeemed code paid.</summary>
public sealed record NativeCodeRewardResult(string Code, long CoinAmount, int VipDays, long Balance, DateTimeOffset? VipExpiresAtUtc)
{
    public static bool TryRead(JsonObject? source, string? pendingCode, [NotNullWhen(true)] out NativeCodeRewardResult? result) =>
        Strict.TryRead(source, answer => Read(answer, pendingCode), out result);

    static NativeCodeRewardResult Read(StrictObject answer, string? pendingCode)
    {
        answer.Expect("claimed", true);
        // With no code pending every answer is refused, even a well-formed one. The match is
        // exact, and NativeRewardsFlow has already trimmed and upper-cased the code it sent.
        Strict.Require(pendingCode is not null && answer.ScalarText("code") == pendingCode);
        return new NativeCodeRewardResult(
            Code: pendingCode,
            CoinAmount: answer.Long("coinAmount"),
            VipDays: answer.Integer("vipDays"),
            Balance: answer.Long("balance"),
            VipExpiresAtUtc: answer.Optional("vipExpiresAt")?.IsoTime());
    }
}
