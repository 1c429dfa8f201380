using Zelk.Features.Rewards;

namespace Zelk.App.Root;

/// <summary>The root's side of rewarded videos: the one service, which the rewards sheet, the login gift and the match offer share.</summary>
public sealed class VideoSection
{
    readonly ShellContext shell;

    public VideoSection(ShellContext shell)
    {
        this.shell = shell;
        var bridge = shell.Node.Add<NativeAndroidVideoSdk>();
        Service = shell.Node.Add<NativeVideoService>();
        Service.Initialize(shell.Transport, bridge);
    }

    public NativeVideoService Service { get; }

    public bool IsBusy => Service.Busy;

    public void KeepIdentity() => Service.SetIdentity(shell.State.UserId);

    /// <summary>Sends the grants of one purpose to the feature that spends them. A grant that it cannot use now stays held.</summary>
    public void RouteGrants(string purpose, Action<string> spend) => Service.GrantReady += (earned, id) =>
    {
        if (earned == purpose)
        {
            spend(id);
        }
    };

    /// <summary>A press on a video button. While the status is unknown it only reads it again.</summary>
    public bool WatchOrRefresh(string purpose, bool freeClaimed = false)
    {
        if (Service.StatusReady)
        {
            return Service.Watch(purpose, freeClaimed);
        }

        Service.Refresh();
        return false;
    }
}
