using System.Text.Json.Nodes;

namespace Zelk.Features.Rewards;

/// <summary>The last accepted state of the login gift, and whether a claim of it is in flight.</summary>
public sealed class NativeLoginRewardState
{
    public LoginGiftCalendar? Data { get; private set; }

    public bool Busy { get; private set; }

    public bool Claimed => Data is { Claimed: true };

    public string? Day => Data?.Date;

    /// <summary>A rejected payload changes nothing.</summary>
    public bool Accept(JsonObject? data)
    {
        if (LoginGiftCalendar.TryRead(data) is not { } calendar)
        {
            return false;
        }

        (Data, Busy) = (calendar, false);
        return true;
    }

    /// <summary>The body of a claim, or none when there is nothing to claim now.</summary>
    public JsonObject? BeginClaim(string? grant)
    {
        if (Data is null || Busy || Claimed || (grant is not null && !NativeVideoAttempt.ValidId(grant)))
        {
            return null;
        }

        Busy = true;
        var body = new JsonObject { ["day"] = Day };
        if (grant is not null)
        {
            body["grantId"] = grant;
        }

        return body;
    }

    public void Failed() => Busy = false;
}
