using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.Features.Rewards;

/// <summary>The requests of one once-a-day reward. A claim in doubt is never sent again: reading the status settles it.</summary>
sealed class DayClaim<TStatus>(string path, Func<StrictObject, TStatus> read)
    where TStatus : class, IDayStatus
{
    string? grant;

    public TStatus? Status { get; private set; }

    public bool Pending { get; private set; }

    public bool Uncertain { get; private set; }

    public bool IsSettled => !Pending && !Uncertain;

    public NativeRewardRequest StatusRequest() => new(path, "GET", GrantId: grant);

    public void Reset() => (Status, grant, Pending, Uncertain) = (null, null, false, false);

    /// <summary>Another grant has a status of its own, so the held one is dropped.</summary>
    public void SelectGrant(string id)
    {
        if (id != grant)
        {
            (grant, Status) = (id, null);
        }
    }

    public NativeRewardRequest? ExpiredStatusRequest()
    {
        if (Status is not { Claimed: true })
        {
            return null;
        }

        grant = null;
        return StatusRequest();
    }

    public NativeRewardRequest? Begin()
    {
        if (Status is not { Claimed: false } || !IsSettled)
        {
            return null;
        }

        Pending = true;
        return new NativeRewardRequest(path, "POST", GrantId: grant);
    }

    /// <summary>False when the answer is malformed or about another grant. One that is merely out of date is valid but ignored.</summary>
    public bool Accept(JsonObject? payload)
    {
        if (Strict.Read(payload, ReadAnswer) is not { } status)
        {
            return false;
        }

        if (!IsOutOfDate(status))
        {
            (Status, Pending, Uncertain) = (status, false, false);
        }

        return true;
    }

    public NativeRewardRequest? TransportFailed()
    {
        if (!Pending)
        {
            return null;
        }

        (Pending, Uncertain) = (false, true);
        return StatusRequest();
    }

    TStatus ReadAnswer(StrictObject answer)
    {
        Strict.Require(answer.ScalarText("adGrantId") == grant);
        return read(answer);
    }

    bool IsOutOfDate(TStatus answer) =>
        Status is { } held
        && (string.CompareOrdinal(answer.Date, held.Date) < 0
            || (!answer.Claimed && (Pending || (held.Claimed && answer.Date == held.Date))));
}
