namespace Zelk.Features.Lobby;

/// <summary>Where a matchmaking attempt stands.</summary>
public enum NativeMatchStatus
{
    Idle,
    Creating,
    Searching,
    Cancelling,

    /// <summary>
    /// The last step was refused or its outcome is uncertain. The attempt survives, to be read again, retried or cancelled.
    /// </summary>
    Unknown,

    /// <summary>A game was matched and is being verified.</summary>
    Ready,
    Countdown,
    Entering,
    Matched,
}
