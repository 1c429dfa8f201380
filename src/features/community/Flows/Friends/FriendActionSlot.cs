using Zelk.Platform;

namespace Zelk.Features.Community;

/// <summary>The one friend action that may be under way, the pause after it, and the removal that waits for its second tap.</summary>
sealed class FriendActionSlot(Clock clock)
{
    const double CooldownSeconds = 0.6;
    const double ConfirmSeconds = 4;

    long serial;
    double nextActionAt;
    (string Target, double Until)? armedRemoval;

    public NativeFriendActionRequest? Pending { get; private set; }

    /// <summary>The outcome of the pending action is unknown, and a read of the lists is to settle it.</summary>
    public bool IsSettling { get; private set; }

    public bool IsFree => Pending is null && clock.FrameTime >= nextActionAt;

    /// <summary>The pending action, if it has this number and its reply still counts.</summary>
    public NativeFriendActionRequest? Awaiting(long requestId) => !IsSettling && Pending?.RequestId == requestId ? Pending : null;

    public NativeFriendActionRequest? TryBegin(string action, NativeFriendPlayer player, long sessionId) =>
        Pending = NativeFriendActionRequest.TryCreate(action, player.Id, player.Relationship, sessionId, ++serial);

    public void BeginSettling() => IsSettling = true;

    public void Finish() => (Pending, IsSettling, nextActionAt) = (null, false, clock.FrameTime + CooldownSeconds);

    /// <summary>True for the second tap on one friend in time; any other tap arms that friend.</summary>
    public bool ConfirmsRemovalOf(string playerId)
    {
        var confirmed = armedRemoval is { } armed && armed.Target == playerId && clock.FrameTime <= armed.Until;
        armedRemoval = confirmed ? null : (playerId, clock.FrameTime + ConfirmSeconds);
        return confirmed;
    }

    public void Reset() => (Pending, IsSettling, nextActionAt, armedRemoval) = (null, false, 0, null);
}
