using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Community;

/// <summary>What a read meant for the message that was being sent.</summary>
enum ChatDelivery
{
    /// <summary>Nothing was being sent, it is too early to tell, or it was given up.</summary>
    NotShown,
    Confirmed,

    /// <summary>It was written by a player who has signed out since.</summary>
    Disowned,
}

/// <summary>The one message that may be on its way. It is never sent again, but waits until a read shows it or rules it out.</summary>
sealed class ChatOutbox(Clock clock)
{
    /// <summary>Well beyond the time-out of a request, so that a message which has not shown up by then never will.</summary>
    const double GiveUpSeconds = 15;

    string? receiptId;
    double sentAt;

    public NativeChatSendAction? Pending { get; private set; }

    /// <summary>How the send is going, or how long until the next may start.</summary>
    public Phrase? Status { get; private set; }

    /// <summary>The whole seconds left of the pause between two messages.</summary>
    public int Cooldown { get; private set; }

    public void Begin(NativeChatSendAction action) =>
        (Pending, receiptId, sentAt, Status) = (action, null, clock.FrameTime, ChatTexts.Sending);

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
        if (Pending is not { } action)
        {
            return ChatDelivery.NotShown;
        }

        var disowned = action.ViewerId != read.ViewerId;
        if (disowned || NativeChatSendAction.IsConfirmed(read, action, receiptId))
        {
            (Pending, Status) = (null, null);
            return disowned ? ChatDelivery.Disowned : ChatDelivery.Confirmed;
        }

        if (clock.FrameTime - sentAt >= GiveUpSeconds)
        {
            Reject(action);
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
