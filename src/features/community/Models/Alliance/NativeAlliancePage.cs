namespace Zelk.Features.Community;

/// <summary>One page of the directory (no type) or of a board ("coins" or "weekly").</summary>
public sealed record NativeAlliancePage(IReadOnlyList<NativeAllianceEntry> Alliances, int Page, bool HasMore, string? Type)
{
    public const int MaxRows = 50;
    public const int MaxPage = 10_000;
}
