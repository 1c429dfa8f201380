using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.Features.Rewards;
using Zelk.Platform;

namespace Zelk.Desktop;

/// <summary>Stands in for the phone's rewarded videos: a <see cref="PretendVideo"/>, and one receipt on disk for each user and server.</summary>
/// <param name="faults">Whether a video offers a way to make it fail.</param>
public sealed class DesktopVideos(IDisk disk, bool faults = false) : IRewardedVideoHost
{
    public string PackageId => NativeSessionVault.Package;

    public ILabRewardedVideo Create(Action<string> onSdkResult) => new Projector(new FileVault(disk, "vaults/video"), faults, onSdkResult);

    sealed class Projector(FileVault receipts, bool faults, Action<string> onSdkResult) : ILabRewardedVideo
    {
        PretendVideo? showing;

        public void Show(string user, string instance, string purpose, string id) => showing = PretendVideo.Open(
            earn: () => TryKeep(Owner(user, instance), Receipt(purpose, id)),
            faults,
            ended: status => onSdkResult(LabJson.Write(new JsonObject { ["id"] = id, ["status"] = status })));

        public string? Recover(string user, string instance) => receipts.Read(Owner(user, instance));

        public void Acknowledge(string user, string instance, string purpose, string id)
        {
            if (Recover(user, instance) == Receipt(purpose, id))
            {
                receipts.Write(Owner(user, instance), "");
            }
        }

        public void Destroy() => showing?.Node.Destroy();

        static string Owner(string user, string instance) => $"{user}\n{instance}";

        static string Receipt(string purpose, string id) => $"{purpose}|{id}";

        /// <summary>A reward that cannot be put on record is not reported as earned.</summary>
        string TryKeep(string owner, string receipt)
        {
            try
            {
                receipts.Write(owner, receipt);
                return VideoOutcomes.Rewarded;
            }
            catch (Exception error) when (error.IsDiskFailure())
            {
                return VideoOutcomes.Error;
            }
        }
    }
}
