using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;
using Zelk.Connection;

namespace Zelk.Features.Community;

/// <summary>One message to post, and the rules for posting it and for recognising it in a later read.</summary>
public sealed class NativeChatSendAction
{
    public const string Method = "POST";

    const double SpacingSeconds = 5;

    /// <summary>The messages that were there before, none of which can be this one.</summary>
    readonly HashSet<string> baseline;

    NativeChatSendAction(NativeChatCatalog catalog, string message)
    {
        baseline = [.. catalog.Messages.Select(entry => entry.Id)];
        ViewerId = catalog.ViewerId;
        Message = message;
    }

    public string Message { get; }

    public string ViewerId { get; }

    public JsonObject Body => new() { ["message"] = Message };

    /// <summary>
    /// The text on one line: trimmed, with one space for every run of white space, and without the control characters
    /// that the server refuses, which a paste may bring.
    /// </summary>
    public static string NormalizeText(string? raw) =>
        string.Join(' ', Printable(raw).Split(default(char[]), StringSplitOptions.RemoveEmptyEntries));

    /// <summary>The text without control characters other than white space (line breaks and tabs).</summary>
    static string Printable(string? raw) =>
        raw is null || !raw.Any(IsDropped) ? raw ?? "" : string.Concat(raw.Where(unit => !IsDropped(unit)));

    static bool IsDropped(char unit) => char.IsControl(unit) && !char.IsWhiteSpace(unit);

    /// <summary>What is left of the pause after the viewer's newest message, by the device's clock.</summary>
    public static double SecondsUntilSend(NativeChatCatalog? catalog, DateTimeOffset nowUtc)
    {
        var seconds = 0.0;
        for (var index = 0; index < catalog?.Messages.Count; index++)
        {
            if (catalog.Messages[index] is { IsMine: true } own)
            {
                seconds = Math.Max(seconds, (own.CreatedAt - nowUtc).TotalSeconds + SpacingSeconds);
            }
        }

        return seconds;
    }

    public static bool CanSend(
        [NotNullWhen(true)] NativeChatCatalog? catalog, string? viewerId, string? rawText, bool vipActive, DateTimeOffset nowUtc) =>
        catalog is not null
        && catalog.ViewerId == viewerId
        && vipActive
        && Printable(rawText).AsSpan().Trim() is { Length: > 0 and <= NativeChatEntry.MaxLength } text
        && LabJson.IsWellFormed(text)
        && SecondsUntilSend(catalog, nowUtc) <= 0;

    public static NativeChatSendAction? TryCreate(
        NativeChatCatalog? catalog, string? viewerId, string? rawText, bool vipActive, DateTimeOffset nowUtc) =>
        CanSend(catalog, viewerId, rawText, vipActive, nowUtc) ? new(catalog, NormalizeText(rawText)) : null;

    /// <summary>The id that the server gave the message, or none when the reply is no receipt.</summary>
    public static string? TryReadReceipt(JsonObject? data) => Strict.Read(data, receipt =>
    {
        receipt.Expect("sent", true);
        var id = NativeSocialJson.Required(receipt, "id", NativeChatEntry.MaxIdLength);
        Strict.Require(!id.AsSpan().ContainsAny('\r', '\n', '\0'));
        return id;
    });

    /// <summary>Whether a later read shows the message: by its id when the receipt came, else by its text.</summary>
    public static bool IsConfirmed(NativeChatCatalog? after, NativeChatSendAction? action, string? receiptId) =>
        after is not null && action is not null && after.ViewerId == action.ViewerId
        && after.Messages
            .Where(entry => entry.IsMine && !action.baseline.Contains(entry.Id))
            .Any(entry => string.IsNullOrEmpty(receiptId) ? entry.Message == action.Message : entry.Id == receiptId);
}
