namespace Zelk.Startup;

/// <summary>What a recovery notice offers the player to do.</summary>
public enum OnlineRecoveryAction
{
    None,
    Reconnect,
    CheckStatus,
    Return,
}

/// <summary>What the online table tells the player while its connection is in doubt. The default one is hidden.</summary>
public sealed record OnlineRecoveryNotice
{
    public bool Visible { get; init; }

    public bool BlocksInput { get; init; }

    public OnlineRecoveryAction Action { get; init; }

    public bool ActionEnabled { get; init; }

    public bool CanDismiss { get; init; }

    public string Title { get; init; } = "";

    public string Message { get; init; } = "";

    public string ActionText { get; init; } = "";

    public string DismissText { get; init; } = "";

    /// <summary>"ended", "connecting", "uncertain", "disconnected" or "rejected": which replaceable wording applies.</summary>
    public string CopyKey { get; init; } = "";
}
