using System.Diagnostics.CodeAnalysis;

namespace Zelk.Connection;

/// <summary>Tests for GUIDs written in the hyphenated 8-4-4-4-12 form.</summary>
public static class Uuid
{
    /// <summary>The lower-case form, for use inside a regular expression.</summary>
    public const string Pattern = "[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}";

    /// <summary>Hex digits of either case and nothing around them.</summary>
    public static bool IsHyphenated([NotNullWhen(true)] string? text) => Matches(text, StringComparison.OrdinalIgnoreCase);

    public static bool IsLowerCase([NotNullWhen(true)] string? text) => Matches(text, StringComparison.Ordinal);

    public static bool IsZero(string? text) => Guid.TryParse(text, out var id) && id == Guid.Empty;

    // The parser also takes spaces, signs and "0x" prefixes; writing the value back rules them out.
    static bool Matches(string? text, StringComparison comparison)
    {
        Span<char> written = stackalloc char[36];
        return Guid.TryParseExact(text, "D", out var id)
            && id.TryFormat(written, out var length, "D")
            && written[..length].Equals(text, comparison);
    }
}
