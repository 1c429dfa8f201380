/*
 * Checks the fields of a support message and turns them into a form body, or gives null before
 * anything is built. Addressee yields the first part, and with it the choice between a reply and a
 * new ticket; the message follows, then the image if there is one.
 */
using System.Diagnostics.CodeAnalysis;
using Zelk.Platform;

namespace Zelk.Connection;

/// <summary>The form that carries one message to the support staff: a reply names its ticket, a new ticket its category.</summary>
public static class SupportForm
{
    public const int MinMessageLength = 3;
    public const int MaxMessageLength = 2000;

    public const string Bug = "bug";
    public const string FailedPurchase = "failed_purchase";
    public const string Other = "other";

    public static bool IsCategory([NotNullWhen(true)] string? text) => text is Bug or FailedPurchase or Other;

    /// <summary>None when the fields break a rule.</summary>
    internal static HttpBody? TryBuild(string? ticketId, string? category, string? message, NativeSupportImage? image)
    {
        // Outer white space is refused rather than trimmed, so the caller must trim first; null
        // fails the length pattern.
        if (message is not { Length: >= MinMessageLength and <= MaxMessageLength }
            || message != message.Trim()
            || Addressee(ticketId, category) is not { } addressee)
        {
            return null;
        }

        List<FormPart> parts = [addressee, FormPart.Text("message", message)];
        if (image is not null)
        {
            parts.Add(new FormPart("image", image.ContentType, image.CopyBytes(), FileName: $"attachment.{image.Extension}"));
        }

        return HttpBody.Form(parts);
    }

    static FormPart? Addressee(string? ticketId, string? category)
    {
        if (string.IsNullOrEmpty(ticketId))
        {
            return IsCategory(category) ? FormPart.Text("category", category) : null;
        }

        // A ticket id together with a category is refused, even a valid one.
        return Uuid.IsHyphenated(ticketId) && category is null ? FormPart.Text("ticketId", ticketId) : null;
    }
}
