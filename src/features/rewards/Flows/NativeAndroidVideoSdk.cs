/*
 * Shows rewarded videos through the phone's own class and reports each outcome to the caller. Show
 * stores the id and callback of the one video under way; Answer clears both and passes on the
 * outcome, whether it comes from OnSdkResult, a failed call or Dispose. Calls to the bridge go
 * through TryCall, which creates it on first use and gives false when the platform is unavailable.
 */
using Zelk.Connection;
using Zelk.Platform;

namespace Zelk.Features.Rewards;

/// <summary>The calls to <see cref="ILabRewardedVideo"/>, one video at a time. No failure of the class gets past here.</summary>
public sealed class NativeAndroidVideoSdk : Component, INativeVideoSdk
{
    ILabRewardedVideo? bridge;
    string? pendingId;
    Action<string>? callback;

    /// <summary>The ad network serves only the app's own package.</summary>
    public bool Available => PhoneCall.Ask(fallback: null, static (IRewardedVideoHost host) => host.PackageId) == NativeSessionVault.Package;

    public void Show(NativeVideoReceipt? attempt, Action<string> result)
    {
        // A refusal goes straight to the new caller and not through Answer, which would end the
        // video that is already waiting.
        if (!Available || pendingId is not null || attempt is null || !NativeVideoAttempt.ValidId(attempt.Id))
        {
            result(VideoOutcomes.Error);
            return;
        }

        (pendingId, callback) = (attempt.Id, result);
        // The id and callback are stored before this call, so a result that arrives during it
        // still finds its match.
        if (!TryCall(video => video.Show(attempt.UserId, attempt.InstanceId, attempt.Purpose, attempt.Id)))
        {
            Answer(VideoOutcomes.Error);
        }
    }

    public NativeVideoReceipt? Recover(string user, string instance)
    {
        string? saved = null;
        TryCall(video => saved = video.Recover(user, instance));
        // The saved text must be exactly "purpose|id". A failed call leaves it null, and that, one
        // part, three parts or an invalid part all give no receipt.
        return saved?.Split('|') is [var purpose, var id] && NativeVideoAttempt.ValidPurpose(purpose) && NativeVideoAttempt.ValidId(id)
            ? new NativeVideoReceipt(user, instance, purpose, id)
            : null;
    }

    public void Acknowledge(NativeVideoReceipt? receipt)
    {
        if (receipt is not null)
        {
            TryCall(video => video.Acknowledge(receipt.UserId, receipt.InstanceId, receipt.Purpose, receipt.Id));
        }
    }

    public void Dispose()
    {
        // Without this check TryCall would create a bridge only to destroy it.
        if (bridge is not null)
        {
            TryCall(video => video.Destroy());
            bridge = null;
        }

        Answer(VideoOutcomes.Error);
    }

    /// <summary>An answer that is malformed or about another video is ignored, and the video goes on waiting.</summary>
    public void OnSdkResult(string? json)
    {
        var message = LabJson.TryParse(json);
        if (message.FindText("id") == pendingId
            && message.FindText("status") is { } status and (VideoOutcomes.Rewarded or VideoOutcomes.Closed or VideoOutcomes.Error))
        {
            Answer(status);
        }
    }

    void Answer(string status)
    {
        // The fields are emptied before the callback runs, so the callback may start another video
        // at once, and a repeated result finds nobody to call.
        var waiting = callback;
        (pendingId, callback) = (null, null);
        waiting?.Invoke(status);
    }

    bool TryCall(Action<ILabRewardedVideo> call) => Available && PhoneCall.Ask(fallback: false, (IRewardedVideoHost host) =>
    {
        // The field is set only once Create has returned, so after a failed creation the next call
        // tries again.
        call(bridge ??= host.Create(OnSdkResult));
        return true;
    });
}
