namespace Zelk.Platform;

/// <summary>The phone's side of rewarded videos.</summary>
public interface IRewardedVideoHost
{
    /// <summary>The app's package id, as the system reports it.</summary>
    string PackageId { get; }

    /// <param name="onSdkResult">Gets each video's outcome on the main thread, as the JSON text {"id", "status"}.</param>
    ILabRewardedVideo Create(Action<string> onSdkResult);
}

/// <summary>The phone's class LabRewardedVideo. Any call may throw.</summary>
public interface ILabRewardedVideo
{
    /// <summary>Answers exactly once, later. The receipt of an earned video is stored before the answer "rewarded".</summary>
    void Show(string user, string instance, string purpose, string id);

    /// <summary>"purpose|id" of an earned video that was not acknowledged; otherwise empty or none.</summary>
    string? Recover(string user, string instance);

    void Acknowledge(string user, string instance, string purpose, string id);

    /// <summary>No answer follows.</summary>
    void Destroy();
}
