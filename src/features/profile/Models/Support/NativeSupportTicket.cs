/*
 * Reads a support ticket from JSON and works out its state from the status and the last message,
 * rather than taking the server's word for it. The server's own state and canReply are then held
 * against that result. Read does the work, and TryRead is its entry for raw JSON.
 */
using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.Features.Profile;

/// <summary>One conversation with the staff. Its times are the texts that the server sent.</summary>
public sealed record NativeSupportTicket(
    string Id,
    string Category,
    string Status,
    string State,
    string CreatedAt,
    string UpdatedAt,
    string? ResolvedAt,
    IReadOnlyList<NativeSupportMessage> Messages)
{
    public const string Open = "open";
    public const string Resolved = "resolved";

    public const string Unanswered = "unanswered";
    public const string Answered = "answered";
    public const string Closed = "closed";

    const int MaxMessages = 150;

    public bool IsOpen => Status == Open;

    /// <summary>The player and the staff take turns: a reply is possible only while the staff had the last word.</summary>
    public bool CanReply => IsOpen && State == Answered;

    public static NativeSupportTicket? TryRead(JsonObject? data) => Strict.Read(data, Read);

    internal static NativeSupportTicket Read(StrictObject row)
    {
        var status = row.OneOf("status", Open, Resolved);
        // The state below comes from messages[^1], so an empty list must not get through.
        var messages = row.Objects("messages", NativeSupportMessage.Read, MaxMessages, minCount: 1).UniqueBy(message => message.Id);
        // The last message decides only while the ticket is open: "user" last gives "unanswered",
        // "admin" last gives "answered". A resolved ticket is "closed" whoever wrote last.
        var state = status == Resolved ? Closed : messages[^1].FromStaff ? Answered : Unanswered;
        row.Expect("canReply", state == Answered);
        // Only a resolved ticket may carry a resolvedAt text.
        Strict.Require(status == Resolved || row.Node.FindText("resolvedAt") is null);
        return new NativeSupportTicket(
            Id: row.Text("id", NativeSupportMessage.MaxIdLength),
            Category: row.OneOf("category", SupportForm.Bug, SupportForm.FailedPurchase, SupportForm.Other),
            Status: status,
            State: row.Expect("state", state),
            CreatedAt: row.SupportTime("createdAt"),
            UpdatedAt: row.SupportTime("updatedAt"),
            ResolvedAt: status == Resolved ? row.SupportTime("resolvedAt") : null,
            Messages: messages);
    }
}
