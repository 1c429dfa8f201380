using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.Platform;

namespace Zelk.Features.Rewards;

/// <summary>
/// The video protocol of one user on one server. A command whose reply is lost stays open on the attempt, and the next watch settles
/// it before anything new starts. After each wait a step stops silently unless the session is still <see cref="Valid"/>.
/// </summary>
sealed class VideoSession(
    LocalLabTransport transport, INativeVideoSdk sdk, Action<NativeVideoReceipt?, Action<string>> show, string user, string instance)
{
    readonly List<VideoRow> grants = [];
    NativeVideoAttempt? attempt;
    bool ended;

    public string User => user;

    public string Instance => instance;

    public bool Valid => !ended && transport is { Ready: true, HasSession: true } && transport.InstanceId == instance;

    /// <summary>The last status that was accepted; a failed read leaves it.</summary>
    public VideoStatus Status { get; private set; } = VideoStatus.Unknown;

    public bool StatusReady { get; private set; }

    public string? Error { get; set; }

    public void End() => ended = true;

    public string? Grant(string purpose) => grants.FindLast(grant => grant.Purpose == purpose)?.Id;

    public bool IsInDoubtAboutAnother(string purpose) => attempt is { Phase: VideoPhases.Uncertain } && attempt.Purpose != purpose;

    public async Resumable ReadStatus()
    {
        var reply = await transport.Request(ApiPaths.RewardedAds, "GET");
        if (Valid)
        {
            StatusReady = reply is { Ok: true } && ReadStatusData(reply.Data);
            Error = StatusReady ? null : VideoErrors.StatusUnavailable;
        }
    }

    /// <summary>Gives the receipt of the grant that was earned, if any. A saved receipt wins over the purpose asked for.</summary>
    public async Resumable<NativeVideoReceipt?> Watch(string purpose, bool freeClaimed, NativeVideoReceipt? saved)
    {
        if (saved is not null && !TakeOver(saved))
        {
            return null;
        }

        if (attempt is { } open && open.Retry() is { } command)
        {
            return await Submit(open, command);
        }

        if (attempt is { StartIsInDoubt: true } && !await ResolveOpenStart())
        {
            return null;
        }

        var loaded = attempt is { Phase: VideoPhases.Loading } ? attempt : await Start(purpose, freeClaimed);
        return loaded is null ? null : await Play(loaded);
    }

    bool ReadStatusData(JsonObject data)
    {
        if (VideoStatus.TryRead(data, user) is not { } status)
        {
            return false;
        }

        Status = status;
        grants.Clear();
        grants.AddRange(status.Grants);

        // There is nothing left to settle, and keeping the attempt would shut out the videos of every other purpose.
        if (status.Pending is null && attempt is { StartIsInDoubt: true })
        {
            attempt = null;
        }

        return true;
    }

    bool TakeOver(NativeVideoReceipt saved)
    {
        attempt = new NativeVideoAttempt(user, instance);
        return attempt.RecoverEarned(saved.UserId, saved.InstanceId, saved.Purpose, saved.Id) || Fail(VideoErrors.ReceiptInvalid);
    }

    /// <summary>True once the attempt is either gone or the one that the server holds open.</summary>
    async Resumable<bool> ResolveOpenStart()
    {
        await ReadStatus();
        return Valid
            && StatusReady
            && (attempt is null || attempt.RecoverPending(Status.Pending?.Purpose, Status.Pending?.Id) || Fail(VideoErrors.InProgress));
    }

    async Resumable<NativeVideoAttempt?> Start(string purpose, bool freeClaimed)
    {
        var started = attempt = new NativeVideoAttempt(user, instance);
        if (started.Begin(purpose, freeClaimed, Status.RemainingFor(purpose)) is not { } command)
        {
            Fail(VideoErrors.NotAvailable);
            return null;
        }

        var reply = await Send(command);
        if (reply is { Ok: true } && started.AcceptStart(reply.Data))
        {
            return started;
        }

        started.TransportFailed();
        if (IsRefusal(reply))
        {
            attempt = null;
        }

        Fail(reply?.Error ?? VideoErrors.StartUncertain);
        return null;
    }

    async Resumable<NativeVideoReceipt?> Play(NativeVideoAttempt loaded)
    {
        string? outcome = null;
        show(loaded.Receipt, result => outcome = result);
        await Wait.Until(() => outcome is not null || !Valid);
        if (Valid && loaded.SdkResult(loaded.Id, outcome) is { } command)
        {
            return await Submit(loaded, command);
        }

        Fail(VideoErrors.ResultUncertain);
        return null;
    }

    async Resumable<NativeVideoReceipt?> Submit(NativeVideoAttempt settling, JsonObject command)
    {
        var reply = await Send(command);
        var accepted = reply is { Ok: true } && (settling.AcceptComplete(reply.Data) || settling.AcceptCancel(reply.Data));
        if (!accepted && !(IsRefusal(reply) && VideoErrors.IsFinal(reply?.Error)))
        {
            settling.TransportFailed();
            Fail(reply?.Error ?? VideoErrors.SaveUncertain);
            return null;
        }

        // A dead receipt is acknowledged too, or it would be offered again for ever.
        var earned = settling.Earned ? settling.Receipt : null;
        sdk.Acknowledge(earned);
        attempt = null;
        await ReadStatus();
        if (reply is { Error: { } refusal })
        {
            Fail(refusal);
            return null;
        }

        return Hold(earned);
    }

    // The server has confirmed the grant, so it counts even if the status read after it failed.
    NativeVideoReceipt? Hold(NativeVideoReceipt? earned)
    {
        if (earned is null || !Valid)
        {
            return null;
        }

        grants.Add(new VideoRow(earned.Purpose, earned.Id));
        return earned;
    }

    /// <summary>A reply that comes after the session stopped being valid counts as lost.</summary>
    async Resumable<LabResponse?> Send(JsonObject command)
    {
        var reply = await transport.Request(ApiPaths.RewardedAds, "POST", command);
        return Valid ? reply : null;
    }

    bool Fail(string code)
    {
        if (Valid)
        {
            Error = code;
        }

        return false;
    }

    static bool IsRefusal(LabResponse? reply) => reply is { Ok: false, Uncertain: false };
}
