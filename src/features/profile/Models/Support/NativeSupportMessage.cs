/*
 * Turns one message of a support ticket from JSON into a record, with checks on its lengths, its
 * sender and its time; a ticket reads its message list through the same Read.
 */
using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.Features.Profile;

/// <summary>One message of a ticket, from the player or from the staff.</summary>
public sealed record NativeSupportMessage(string Id, string SenderType, string Body, bool HasImage, string CreatedAt)
{
    /// <summary>
    /// Ticket ids are held to this limit too, so a change here moves both.
    /// </summary>
    internal const int MaxIdLength = 128;

    const string Player = "user";
    const string Staff = "admin";

    public bool FromStaff => SenderType == Staff;

    public static NativeSupportMessage? TryRead(JsonObject? data) => Strict.Read(data, Read);

    internal static NativeSupportMessage Read(StrictObject row) => new(
        Id: row.Text("id", MaxIdLength),
        SenderType: row.OneOf("senderType", Player, Staff),
        Body: row.Text("message", SupportForm.MaxMessageLength),
        HasImage: row.Flag("hasImage"),
        CreatedAt: row.SupportTime("createdAt"));
}
