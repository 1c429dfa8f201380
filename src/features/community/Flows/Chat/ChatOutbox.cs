using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Community;

/// <summary>What a read meant for the message that was being sent.</summary>
enum ChatDelivery
{
    /// <summary>Nothing was being sent, or the read does not show it yet.</summary>
    NotShown,
    Confirmed,

    /// <summary>It was written by a player who has signed out since.</summary>
    Disowned,
}

/// <summary>
/// The one message that may be on its way. It is never sent again, but waits until a read shows it or rules it out. One that no
/// read has shown for a while stops blocking the next send, yet is still looked for: it may have been posted all the same.
/// </summary>
sealed class ChatOutbox(Clock clock)
{
    /// <summary>Well beyond the time-out of a request, so that a message which has not shown up by then never will.</summary>
    const double GiveUpSeconds = 15;

    string? receiptId;
    double sentAt;

    public NativeChatSendAction? Pending { get; private set; }

    /// <summary>A send that was given up on before any read showed it; it is settled if one does later.</summary>
    public NativeChatSendAction? Unconfirmed { get; private set; }

    /// <summary>How the send is going, or how long until the next may start.</summary>
    public Phrase? Status { get; private set; }

    /// <summary>The whole seconds left of the pause between two messages.</summary>
    public int Cooldown { get; private set; }

    public void Begin(NativeChatSendAction action) =>
        (Pending, Unconfirmed, receiptId, sentAt, Status) = (action, null, null, clock.FrameTime, ChatTexts.Sending);

    public void Acknowledge(NativeChatSendAction action, string serverId)
    {
        if (action == Pending && serverId.Length > 0)
        {
            (receiptId, Status) = (serverId, ChatTexts.Acknowledged);
        }
    }

    public void Doubt(NativeChatSendAction action)
    {
        if (action == Pending)
        {
            (receiptId, Status) = (null, ChatTexts.Uncertain);
        }
    }

    public void Reject(NativeChatSendAction action)
    {
        if (action == Pending)
        {
            (Pending, Status) = (null, ChatTexts.Rejected);
        }
    }

    public ChatDelivery Settle(NativeChatCatalog read)
    {
        if ((Pending ?? Unconfirmed) is not { } action)
        {
            return ChatDelivery.NotShown;
        }

        var disowned = action.ViewerId != read.ViewerId;
        if (disowned || NativeChatSendAction.IsConfirmed(read, action, receiptId))
        {
            (Pending, Unconfirmed, Status) = (null, null, null);
            return disowned ? ChatDelivery.Disowned : ChatDelivery.Confirmed;
        }

        if (action == Pending && clock.FrameTime - sentAt >= GiveUpSeconds)
        {
            (Pending, Unconfirmed, Status) = (null, action, ChatTexts.Unconfirmed);
        }

        return ChatDelivery.NotShown;
    }

    /// <summary>Lets the countdown take over the status, unless a send is using it.</summary>
    public void CountDown(NativeChatCatalog? catalog)
    {
        var seconds = (int)Math.Ceiling(NativeChatSendAction.SecondsUntilSend(catalog, clock.UtcNow));
        if (Pending is null && seconds != Cooldown)
        {
            (Cooldown, Status) = (seconds, seconds > 0 ? ChatTexts.Countdown : null);
        }
    }
}
