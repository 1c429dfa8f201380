using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.Platform;

namespace Zelk.Features.Rewards;

/// <summary>
/// The requests of one opening of the rewards sheet. It sends nothing: an operation gives the request to send, or none when it is
/// refused. One claim is in flight at a time, so that the balance in its answer is the latest.
/// </summary>
public sealed class NativeRewardsFlow
{
    public const int ShortestCode = 4;
    public const int LongestCode = 32;

    readonly DayClaim<NativeDailyRewardStatus> daily = new(ApiPaths.DailyReward, NativeDailyRewardStatus.Read);
    readonly DayClaim<NativeSpinRewardStatus> spin = new(ApiPaths.DailySpin, NativeSpinRewardStatus.Read);
    string? pendingCode;

    public NativeDailyRewardStatus? Daily => daily.Status;

    public NativeSpinRewardStatus? Spin => spin.Status;

    public NativeCodeRewardResult? CodeResult { get; private set; }

    public bool DailyPending => daily.Pending;

    public bool SpinPending => spin.Pending;

    public bool CodePending => pendingCode is not null;

    public bool DailyUncertain => daily.Uncertain;

    public bool SpinUncertain => spin.Uncertain;

    /// <summary>A code cannot be read back, so this lasts until <see cref="Reset"/>.</summary>
    public bool CodeUncertain { get; private set; }

    public bool AnyPending => DailyPending || SpinPending || CodePending;

    public bool AnyUncertain => DailyUncertain || SpinUncertain || CodeUncertain;

    public void Reset()
    {
        daily.Reset();
        spin.Reset();
        (pendingCode, CodeUncertain, CodeResult) = (null, false, null);
    }

    public bool SelectGrant(string? purpose, string? id)
    {
        if (!VideoPurposes.IsRationed(purpose) || !NativeVideoAttempt.ValidId(id) || !daily.IsSettled || !spin.IsSettled || CodePending)
        {
            return false;
        }

        if (purpose == VideoPurposes.Daily)
        {
            daily.SelectGrant(id);
        }
        else
        {
            spin.SelectGrant(id);
        }

        return true;
    }

    public NativeRewardRequest DailyStatusRequest() => daily.StatusRequest();

    public NativeRewardRequest SpinStatusRequest() => spin.StatusRequest();

    /// <summary>The read after a claimed reward's day has ended. It asks about the new day's free reward, so the grant is dropped.</summary>
    public NativeRewardRequest? ExpiredStatusRequest(string? purpose) => purpose switch
    {
        _ when AnyPending || AnyUncertain => null,
        VideoPurposes.Daily => daily.ExpiredStatusRequest(),
        VideoPurposes.Spin => spin.ExpiredStatusRequest(),
        _ => null,
    };

    public NativeRewardRequest? BeginDailyClaim() => AnyPending ? null : daily.Begin();

    public NativeRewardRequest? BeginSpinClaim() => AnyPending ? null : spin.Begin();

    public bool AcceptDailyStatus(JsonObject? payload) => daily.Accept(payload);

    public bool AcceptSpinStatus(JsonObject? payload) => spin.Accept(payload);

    public NativeRewardRequest? DailyTransportFailed() => daily.TransportFailed();

    public NativeRewardRequest? SpinTransportFailed() => spin.TransportFailed();

    public NativeRewardRequest? BeginCodeClaim(string? raw)
    {
        var code = TypedCode.WesternDigits(raw ?? "").Trim().ToUpperInvariant();
        if (!IsWellFormed(code) || AnyPending || CodeUncertain || code == CodeResult?.Code)
        {
            return null;
        }

        pendingCode = code;
        return new NativeRewardRequest(ApiPaths.RewardCodes, "POST", LabJson.Write(new JsonObject { ["code"] = code }));
    }

    public bool AcceptCodeResult(JsonObject? payload)
    {
        if (!NativeCodeRewardResult.TryRead(payload, pendingCode, out var result))
        {
            return false;
        }

        (CodeResult, pendingCode) = (result, null);
        return true;
    }

    public void CodeTransportFailed()
    {
        CodeUncertain |= CodePending;
        pendingCode = null;
    }

    public void CodeRejected() => pendingCode = null;

    static bool IsWellFormed(string code) =>
        code.Length is >= ShortestCode and <= LongestCode && code.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-');
}
