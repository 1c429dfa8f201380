using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.Features.Profile;

/// <summary>One player's support tickets, in the server's order.</summary>
public sealed record NativeSupportCatalog(string ViewerId, IReadOnlyList<NativeSupportTicket> Tickets)
{

    const int MaxTickets = 100;

    public NativeSupportTicket? FirstOpen => Tickets.FirstOrDefault(ticket => ticket.IsOpen);

    public IEnumerable<NativeSupportMessage> Messages => Tickets.SelectMany(ticket => ticket.Messages);

    public static NativeSupportCatalog? TryRead(JsonObject? data, string? authenticatedViewerId) =>
        string.IsNullOrWhiteSpace(authenticatedViewerId)
            ? null
            : Strict.Read(data, reply => new NativeSupportCatalog(
                authenticatedViewerId,
                reply.Objects("tickets", NativeSupportTicket.Read, MaxTickets).UniqueBy(ticket => ticket.Id)));

    public NativeSupportTicket? Find(string? ticketId) => Tickets.LastOrDefault(ticket => ticket.Id == ticketId);
}
