namespace Zelk.LocalServer;

/// <summary>What the control document tells clients about updates and news.</summary>
public sealed record ClientRelease
{
    /// <summary>Clients with a lower version code must update.</summary>
    public int MinimumVersionCode { get; init; } = 38;

    public string LatestVersionName { get; init; } = "1.3.2";

    /// <summary>Must equal the client's own store link, or the client drops the whole document.</summary>
    public string UpdateUrl { get; init; } = "https://myket.example/app/com.zelkvanto.app";

    public Announcement? Announcement { get; init; }
}

/// <summary>A notification that leads to the screen "home", "rewards", "shop" or "support".</summary>
public sealed record Announcement(Guid Id, string Title, string Body, string Screen, DateTimeOffset SentAt, DateTimeOffset ExpiresAt);
