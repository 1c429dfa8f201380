using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using Zelk.Platform;

namespace Zelk.Startup;

/// <summary>Content is refused with a fixed message that tells whoever made it which rule it breaks.</summary>
public static class ContentRule
{
    /// <summary>Whether an error says that content breaks a rule, or cannot be read or decoded.</summary>
    public static bool IsRefusal(Exception error) =>
        error is InvalidDataException or ArgumentException or FormatException or CryptographicException || error.IsDiskFailure();

    internal static void Require([DoesNotReturnIf(false)] bool rule, string message)
    {
        if (!rule)
        {
            throw new InvalidDataException(message);
        }
    }
}
