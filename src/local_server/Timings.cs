namespace Zelk.LocalServer;

/// <summary>How long the server waits for things.</summary>
public sealed record Timings
{
    public TimeSpan SessionLife { get; init; } = TimeSpan.FromDays(365);

    /// <summary>A player counts as online for this long after their last request.</summary>
    public TimeSpan Presence { get; init; } = TimeSpan.FromSeconds(45);

    public TimeSpan RenameInterval { get; init; } = TimeSpan.FromHours(24);
}
