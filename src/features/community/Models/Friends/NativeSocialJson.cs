using Zelk.Connection;

namespace Zelk.Features.Community;

/// <summary>The readings that the friends and invite payloads share. Their texts are trimmed before they are measured.</summary>
static class NativeSocialJson
{
    /// <summary>The longest public code or handle.</summary>
    public const int CodeLength = 24;

    public static string Required(StrictObject row, string name, int maxLength = int.MaxValue)
    {
        var text = row.Text(name).Trim();
        Strict.Require(text.Length <= maxLength);
        return text;
    }

    /// <summary>None when the member is missing or null. A blank text is not a way to leave it out.</summary>
    public static string? Optional(StrictObject row, string name, int maxLength) => row.Lacks(name) ? null : Required(row, name, maxLength);

    public static bool Relationship(string? value) =>
        value is Relationships.None or Relationships.Incoming or Relationships.Outgoing or Relationships.Accepted;
}
