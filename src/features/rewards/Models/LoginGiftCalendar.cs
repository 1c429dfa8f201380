/*
 * Turns the server's answer about the login gift into a calendar, taking it whole or not at all.
 * TryRead runs Read under Strict, and Read checks the fields in turn and has ReadGift read each of
 * the seven days.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Zelk.Connection;

namespace Zelk.Features.Rewards;

/// <summary>What one day of the login gift's week gives.</summary>
public sealed record LoginGift(int Coins, int Tickets, int VipDays);

/// <summary>The seven login gifts, and where the player stands among them.</summary>
/// <param name="DayIndex">Today's gift, from 1.</param>
/// <param name="Date">The server's day, which a claim names.</param>
public sealed partial record LoginGiftCalendar(
    bool Claimed, int DayIndex, string Date, double SecondsToReset, IReadOnlyList<LoginGift> Rewards)
{
    public const int Days = 7;

    const int LargestAmount = 100_000;

    /// <summary>
    /// Checks the shape alone, so 0000-99-99 passes. Unlike $, \z also refuses a trailing line
    /// break.
    /// </summary>
    [GeneratedRegex(@"\A[0-9]{4}-[0-9]{2}-[0-9]{2}\z")]
    static partial Regex DatePattern { get; }

    public static LoginGiftCalendar? TryRead(JsonObject? data) => Strict.Read(data, Read);

    static LoginGiftCalendar Read(StrictObject payload)
    {
        payload.Expect("testOnly", true);
        // The multiplier and the cycle must be valid for the answer to count, but neither is kept.
        payload.OneOf("multiplier", 1, 2);
        payload.Integer("cycle", min: 1);
        var claimed = payload.Boolean("claimed");
        // A claimed answer must carry its award as an object; an unclaimed one passes with or
        // without it.
        Strict.Require(!claimed || payload.Node["award"] is JsonObject);
        var nowMs = LabTransportPolicy.Timestamp(payload.ScalarText("serverNow"));
        var resetMs = LabTransportPolicy.Timestamp(payload.ScalarText("nextResetAt"));
        // Keeps SecondsToReset above zero: times 90,000 ms apart give 90, while equal times are
        // refused.
        Strict.Require(nowMs > 0 && resetMs > nowMs);
        return new LoginGiftCalendar(
            claimed,
            DayIndex: payload.Integer("dayIndex", 1, Days),
            Date: payload.Matching("date", DatePattern),
            SecondsToReset: (resetMs - nowMs) / TimeSpan.MillisecondsPerSecond,
            Rewards: payload.Objects("rewards", ReadGift, maxCount: Days, minCount: Days));
    }

    /// <summary>
    /// Zero is allowed for each amount, so a day may give only some of the three kinds.
    /// </summary>
    static LoginGift ReadGift(StrictObject gift) => new(
        Coins: gift.Integer("coins", 0, LargestAmount),
        Tickets: gift.Integer("tickets", 0, LargestAmount),
        VipDays: gift.Integer("vipDays", 0, LargestAmount));
}
