namespace Zelk.Features.Rewards;

/// <summary>Shows rewarded videos, and keeps the receipt of each earned one until the server has confirmed it.</summary>
public interface INativeVideoSdk : IDisposable
{
    bool Available { get; }

    /// <summary>Calls <paramref name="result"/> exactly once, on the main thread, with one of the <see cref="VideoOutcomes"/>.</summary>
    void Show(NativeVideoReceipt? attempt, Action<string> result);

    /// <summary>An earned video that was never acknowledged, perhaps in an earlier run of the app.</summary>
    NativeVideoReceipt? Recover(string user, string instance);

    void Acknowledge(NativeVideoReceipt? receipt);
}
