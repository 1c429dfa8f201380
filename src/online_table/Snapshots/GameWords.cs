namespace Zelk.OnlineTable;

/// <summary>The values of <see cref="GameViewDto.Phase"/>.</summary>
public static class GamePhases
{
    public const string ChoosingTrump = "choosing_trump";
    public const string Playing = "playing";
    public const string Completed = "completed";
}

/// <summary>The values of <see cref="GameViewDto.Mode"/> that the client tells apart.</summary>
public static class GameModes
{
    public const string Matchmaking = "matchmaking";
    public const string Gathering = "gathering";
    public const string Private = "private";
    public const string Tutorial = "tutorial";
}

/// <summary>The values of <see cref="LaunchDto.Status"/>.</summary>
public static class LaunchStatuses
{
    public const string Waiting = "waiting";
    public const string Active = "active";
    public const string Cancelled = "cancelled";
}

/// <summary>The values of <see cref="LaunchDto.Policy"/>: what happens when a player has not entered by the deadline.</summary>
public static class LaunchPolicies
{
    public const string FillBots = "fill_bots";
    public const string CancelRefund = "cancel_refund";
}
