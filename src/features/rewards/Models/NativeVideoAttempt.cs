using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.Features.Rewards;

/// <summary>
/// One video, from the server's permission to its grant. It builds the commands and judges their replies but sends nothing;
/// an operation that does not suit the phase changes nothing.
/// </summary>
public sealed class NativeVideoAttempt(string? userId, string? instanceId)
{
    public const string Provider = "tapsell-client";

    const string Start = "start";
    const string Complete = "complete";
    const string Cancel = "cancel";

    string? pendingAction;

    public string? UserId => userId;

    public string? InstanceId => instanceId;

    public string? Purpose { get; private set; }

    public string? Id { get; private set; }

    public string Phase { get; private set; } = VideoPhases.Idle;

    public bool Earned { get; private set; }

    public string? GrantId => Phase == VideoPhases.Ready ? Id : null;

    /// <summary>Nothing was earned yet, and only the server knows whether it still holds the attempt open.</summary>
    public bool StartIsInDoubt => Phase == VideoPhases.Uncertain && pendingAction == Start;

    /// <summary>None until the server has given the attempt an id.</summary>
    public NativeVideoReceipt? Receipt =>
        this is { UserId: { } user, InstanceId: { } instance, Purpose: { } purpose, Id: { } id } ? new(user, instance, purpose, id) : null;

    public static bool ValidPurpose([NotNullWhen(true)] string? purpose) =>
        purpose is VideoPurposes.Daily or VideoPurposes.Spin or VideoPurposes.Match or VideoPurposes.Login;

    public static bool ValidId([NotNullWhen(true)] string? value) => Uuid.IsHyphenated(value);

    public JsonObject Command(string action) => new() { ["action"] = action, ["provider"] = Provider, ["id"] = Id };

    public JsonObject? Begin(string? purpose, bool freeClaimed, int remaining)
    {
        var isDue = !VideoPurposes.IsRationed(purpose) || (freeClaimed && remaining > 0);
        if (Phase != VideoPhases.Idle || string.IsNullOrEmpty(UserId) || !ValidId(InstanceId) || !ValidPurpose(purpose) || !isDue)
        {
            return null;
        }

        Purpose = purpose;
        Enter(VideoPhases.Starting, Start);
        return new JsonObject { ["action"] = Start, ["purpose"] = purpose, ["provider"] = Provider };
    }

    public bool AcceptStart(JsonObject? data) =>
        Phase == VideoPhases.Starting
        && data.FindText("provider") == Provider
        && data.FindBoolean("preview") == false
        && Load(data.FindText("id"));

    public void TransportFailed()
    {
        if (Phase is VideoPhases.Starting or VideoPhases.Completing or VideoPhases.Cancelling)
        {
            Phase = VideoPhases.Uncertain;
        }
    }

    /// <summary>Takes the video's outcome, and gives the command that tells the server of it.</summary>
    public JsonObject? SdkResult(string? id, string? result)
    {
        if (Phase != VideoPhases.Loading || id != Id)
        {
            return null;
        }

        switch (result)
        {
            case VideoOutcomes.Rewarded or VideoOutcomes.Closed:
                Earned = result == VideoOutcomes.Rewarded;
                return Settle();
            case VideoOutcomes.Error:
                Enter(VideoPhases.Uncertain, Start);
                return null;
            default:
                return null;
        }
    }

    public bool AcceptComplete(JsonObject? data)
    {
        if (Phase != VideoPhases.Completing || data.FindText("id") != Id || !data.IsTrue("completed"))
        {
            return false;
        }

        Enter(VideoPhases.Ready, openAction: null);
        return true;
    }

    public bool AcceptCancel(JsonObject? data)
    {
        if (Phase != VideoPhases.Cancelling || !data.IsTrue("cancelled"))
        {
            return false;
        }

        (Id, Purpose) = (null, null);
        Enter(VideoPhases.Idle, openAction: null);
        return true;
    }

    /// <summary>The "complete" or "cancel" whose reply was lost, to be sent again.</summary>
    public JsonObject? Retry() => Phase == VideoPhases.Uncertain && pendingAction is Complete or Cancel ? Settle() : null;

    /// <summary>Takes over the attempt that the server reports as open.</summary>
    public bool RecoverPending(string? purpose, string? id) => StartIsInDoubt && purpose == Purpose && Load(id);

    /// <summary>Takes over a video that was watched to its end but never confirmed.</summary>
    public bool RecoverEarned(string? user, string? instance, string? purpose, string? id)
    {
        if (Phase != VideoPhases.Idle || user != UserId || instance != InstanceId || !ValidPurpose(purpose) || !ValidId(id))
        {
            return false;
        }

        (Id, Purpose, Earned) = (id, purpose, true);
        Enter(VideoPhases.Uncertain, Complete);
        return true;
    }

    bool Load(string? id)
    {
        if (!ValidId(id))
        {
            return false;
        }

        Id = id;
        Enter(VideoPhases.Loading, openAction: null);
        return true;
    }

    JsonObject Settle()
    {
        var (phase, action) = Earned ? (VideoPhases.Completing, Complete) : (VideoPhases.Cancelling, Cancel);
        Enter(phase, action);
        return Command(action);
    }

    void Enter(string phase, string? openAction) => (Phase, pendingAction) = (phase, openAction);
}
