namespace Zelk.LocalServer;

/// <summary>How long the server waits for things.</summary>
public sealed record Timings
{
    public TimeSpan SessionLife { get; init; } = TimeSpan.FromDays(365);

    /// <summary>A player counts as online for this long after their last request.</summary>
    public TimeSpan Presence { get; init; } = TimeSpan.FromSeconds(45);

    public TimeSpan RenameInterval { get; init; } = TimeSpan.FromHours(24);

    /// <summary>The least time between two new support tickets of one player.</summary>
    public TimeSpan SupportTicketInterval { get; init; } = TimeSpan.FromHours(1);

    public TimeSpan SupportAnswer { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>An answered support ticket is resolved when the player has let it rest for this long.</summary>
    public TimeSpan SupportResolve { get; init; } = TimeSpan.FromMinutes(30);

    /// <summary>How long a started video is reported as open. Meanwhile a client whose video failed will show no other.</summary>
    public TimeSpan VideoPending { get; init; } = TimeSpan.FromSeconds(20);

    /// <summary>How long a started video can be confirmed: long enough for a client that was killed to come back with its receipt.</summary>
    public TimeSpan VideoReceipt { get; init; } = TimeSpan.FromDays(30);

    /// <summary>The time for one card or for the choice of trump.</summary>
    public TimeSpan Decision { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>A player who is not heard from for this long forfeits the match.</summary>
    public TimeSpan Reconnect { get; init; } = TimeSpan.FromSeconds(60);

    /// <summary>How long a new match waits for its players to enter.</summary>
    public TimeSpan Launch { get; init; } = TimeSpan.FromSeconds(20);

    /// <summary>How long a search waits for people before bots take the empty seats.</summary>
    public TimeSpan Search { get; init; } = TimeSpan.FromSeconds(6);

    /// <summary>The pause before each move of the bots in a competitive lobby: taking a seat, or starting their own table.</summary>
    public TimeSpan LobbyBot { get; init; } = TimeSpan.FromSeconds(4);

    public TimeSpan LobbyCountdown { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>A lobby member who is away for this long loses the seat, and an owner the table.</summary>
    public TimeSpan LobbyAbsence { get; init; } = TimeSpan.FromMinutes(10);
}
