using Zelk.Connection;
using Zelk.Platform;

namespace Zelk.Features.Rewards;

/// <summary>
/// Turns watched videos into grants. The server opens each attempt and confirms it; the feature that asked spends the grant with
/// a request of its own. One task runs at a time, either a status read or a watch.
/// </summary>
public sealed class NativeVideoService : Component
{

    LocalLabTransport? transport;
    INativeVideoSdk? sdk;
    VideoSession? session;
    (string? User, string? Instance) identity;
    bool? previousAudioPause;

    public event Action? Changed;

    /// <summary>Gives the purpose and the id of a grant to spend. By then <see cref="Busy"/> is false.</summary>
    public event Action<string, string>? GrantReady;

    public bool Busy { get; private set; }

    public bool StatusReady => session is { StatusReady: true };

    public bool Available => sdk is { Available: true } && StatusReady && Status.CanStart;

    /// <summary>As <see cref="Available"/>, but also while the status is unknown: a failed read must stay open to a retry.</summary>
    public bool MayBeAvailable => sdk is { Available: true } && (!StatusReady || Status.CanStart);

    public int Remaining => Status.Remaining;

    public int DailyRemaining => Status.DailyRemaining;

    public int SpinRemaining => Status.SpinRemaining;

    public int QuotaLimit => Status.QuotaLimit;

    public string? Error => session?.Error;

    VideoStatus Status => session?.Status ?? VideoStatus.Unknown;

    public void Initialize(LocalLabTransport local, INativeVideoSdk adapter) => (transport, sdk) = (local, adapter);

    /// <summary>Binds the service to a user on the transport's server. A change of either forgets everything.</summary>
    public void SetIdentity(string? value)
    {
        var next = (User: value, Instance: transport is { Ready: true } ? transport.InstanceId : null);
        if (next == identity)
        {
            return;
        }

        session?.End();
        session = (transport, sdk, next) is ({ } line, { } bridge, ({ Length: > 0 } user, { } instance))
            ? new VideoSession(line, bridge, Show, user, instance)
            : null;
        identity = next;
        Busy = false;
        Notify();
    }

    public void Refresh()
    {
        if (!Busy && session is { Valid: true } current)
        {
            Busy = true;
            RunTask(() => RefreshRoutine(current));
        }
    }

    /// <summary>Hands out a held grant at once, or starts the video for one. False when nothing happened.</summary>
    /// <param name="purpose">What the grant is for.</param>
    /// <param name="freeClaimed">Whether the day's free reward or spin has been taken.</param>
    public bool Watch(string purpose, bool freeClaimed)
    {
        if (Busy || session is not { Valid: true } current || !NativeVideoAttempt.ValidPurpose(purpose))
        {
            return false;
        }

        if (Grant(purpose) is { } held)
        {
            GrantReady?.Invoke(purpose, held);
            return true;
        }

        if (sdk is not { Available: true })
        {
            return false;
        }

        var saved = sdk.Recover(current.User, current.Instance);
        var mayStart = Available && (!VideoPurposes.IsRationed(purpose) || (freeClaimed && RemainingFor(purpose) > 0));
        if ((saved is null && !mayStart) || current.IsInDoubtAboutAnother(purpose))
        {
            return false;
        }

        current.Error = null;
        Busy = true;
        Notify();
        RunTask(() => WatchRoutine(current, purpose, freeClaimed, saved));
        return true;
    }

    public string? Grant(string purpose) => session?.Grant(purpose);

    public int RemainingFor(string purpose) => Status.RemainingFor(purpose);

    public void Notify() => Changed?.Invoke();

    public void HoldAudio()
    {
        previousAudioPause ??= Engine.Audio.Paused;
        Engine.Audio.Paused = true;
    }

    public void ReleaseAudio()
    {
        if (previousAudioPause is { } paused)
        {
            Engine.Audio.Paused = paused;
            previousAudioPause = null;
        }
    }

    protected override void OnDestroyed()
    {
        session?.End();
        ReleaseAudio();
        sdk?.Dispose();
    }

    async Resumable RefreshRoutine(VideoSession current)
    {
        await current.ReadStatus();
        Finish(current, earned: null);
    }

    async Resumable WatchRoutine(VideoSession current, string purpose, bool freeClaimed, NativeVideoReceipt? saved) =>
        Finish(current, await current.Watch(purpose, freeClaimed, saved));

    // Also after a lost sign-in, which stops the task but keeps the user: otherwise the service would stay busy for good.
    void Finish(VideoSession current, NativeVideoReceipt? earned)
    {
        if (current != session)
        {
            return;
        }

        Busy = false;
        if (earned is not null)
        {
            GrantReady?.Invoke(earned.Purpose, earned.Id);
        }

        Notify();
    }

    void Show(NativeVideoReceipt? receipt, Action<string> result)
    {
        HoldAudio();
        try
        {
            sdk?.Show(receipt, Ended);
        }
        catch (Exception error) when (Resumable.IsFailure(error))
        {
            Ended(VideoOutcomes.Error);
        }

        void Ended(string outcome)
        {
            ReleaseAudio();
            result(outcome);
        }
    }
}
