using System.Collections.Frozen;
using Zelk.Connection;

namespace Zelk.Features.Profile;

/// <summary>What a reloaded ticket list says of a message that was sent.</summary>
public enum NativeSupportReconciliation
{
    WrongViewer,
    Applied,
    Absent,
}

/// <summary>The draft of one outgoing message: a reply to an answered ticket or, while no ticket is open, a new one.</summary>
public sealed record NativeSupportAction
{
    const int CreatedStatus = 201;

    /// <summary>The messages that were there before, which cannot be this one however alike they read.</summary>
    readonly FrozenSet<string> knownMessages;

    NativeSupportAction(NativeSupportCatalog catalog, string message)
    {
        ViewerId = catalog.ViewerId;
        Message = message;
        knownMessages = catalog.Messages.Select(known => known.Id).ToFrozenSet();
    }

    public string ViewerId { get; }

    /// <summary>None for a new ticket.</summary>
    public string? TicketId { get; private init; }

    /// <summary>None for a reply.</summary>
    public string? Category { get; private init; }

    public string Message { get; }

    public NativeSupportImage? Image { get; private init; }

    public bool IsReply => TicketId is not null;

    /// <summary>None when the text is too short or too long, or when the tickets allow no message at present.</summary>
    public static NativeSupportAction? TryCreate(
        NativeSupportCatalog? catalog, string? selectedTicketId, string? category, string? rawMessage)
    {
        if (string.IsNullOrWhiteSpace(catalog?.ViewerId)
            || Normalized(rawMessage) is not { Length: >= SupportForm.MinMessageLength and <= SupportForm.MaxMessageLength } message
            || !LabJson.IsWellFormed(message))
        {
            return null;
        }

        if (catalog.Find(selectedTicketId) is { CanReply: true } ticket)
        {
            return new NativeSupportAction(catalog, message) { TicketId = ticket.Id };
        }

        return catalog.FirstOpen is null && SupportForm.IsCategory(category)
            ? new NativeSupportAction(catalog, message) { Category = category }
            : null;
    }

    public NativeSupportAction WithImage(NativeSupportImage? image) => this with { Image = image };

    /// <summary>Whether the same draft can be made from this list.</summary>
    public bool IsAllowedBy(NativeSupportCatalog? catalog) =>
        TryCreate(catalog, TicketId, Category, Message) is { } again
        && (again.ViewerId, again.TicketId, again.Category, again.Message) == (ViewerId, TicketId, Category, Message);

    /// <summary>Whether the reply is the server's receipt for this message. A success of any other shape proves nothing.</summary>
    public bool IsConfirmedBy(LabResponse? reply) => reply is { Ok: true, Status: CreatedStatus } && Strict.Accepts(reply.Data, receipt =>
    {
        receipt.Guid("messageId");
        receipt.Expect("state", NativeSupportTicket.Unanswered);
        receipt.Expect("status", NativeSupportTicket.Open);
        Strict.Require(receipt.Guid("id") == TicketId || !IsReply);
    });

    public NativeSupportReconciliation Reconcile(NativeSupportCatalog? catalog)
    {
        if (catalog?.ViewerId != ViewerId)
        {
            return NativeSupportReconciliation.WrongViewer;
        }

        var candidates = catalog.Tickets.Where(ticket => IsReply ? ticket.Id == TicketId : ticket.Category == Category);
        return candidates.SelectMany(ticket => ticket.Messages).Any(IsThisMessage)
            ? NativeSupportReconciliation.Applied
            : NativeSupportReconciliation.Absent;
    }

    static string Normalized(string? typed) => string.Concat((typed ?? "").Where(IsKept)).Trim();

    static bool IsKept(char unit) => unit is '\t' or '\n' or '\r' or (>= ' ' and not '\u007F');

    static string Comparable(string text) => text.Replace("\r\n", "\n", StringComparison.Ordinal).Replace('\r', '\n');

    bool IsThisMessage(NativeSupportMessage listed) =>
        !listed.FromStaff
        && !knownMessages.Contains(listed.Id)
        && Comparable(listed.Body) == Comparable(Message)
        && (Image is null || listed.HasImage);
}
