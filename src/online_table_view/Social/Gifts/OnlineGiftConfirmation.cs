using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.TableCore.Rules;

namespace Zelk.OnlineTableView;

/// <summary>Lets each well-formed gift event through once.</summary>
public sealed class OnlineGiftConfirmation
{
    readonly HashSet<string> heard = [];

    /// <summary>The gift, unless the event is malformed or has been taken before.</summary>
    public GivenGift? Take(JsonNode? gift) =>
        gift.FindText("id") is { Length: > 0 } id
        && gift.FindInteger("senderSeat") is { } sender
        && gift.FindInteger("recipientSeat") is { } recipient
        && Seating.IsSeat(sender)
        && Seating.IsSeat(recipient)
        && sender != recipient
        && heard.Add(id)
            ? new GivenGift(sender, recipient, gift.FindText("giftId"))
            : null;

    public void Reset() => heard.Clear();
}

/// <summary>A gift from one server seat to another.</summary>
public sealed record GivenGift(int SenderSeat, int RecipientSeat, string? GiftId);
