using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Zelk.Connection;
using Zelk.Platform;

namespace Zelk.OnlineTable;

/// <summary>The rules for what a player may enter or ask for at a private table.</summary>
public static partial class CompetitiveTableInput
{
    public const int LowestFee = 500;
    public const int HighestFee = 1_000_000;
    public const int FeeStep = 100;
    public const int LongestTitle = 40;

    /// <summary>The checked settings of a new competitive table.</summary>
    public readonly record struct CreateOptions(string Visibility, string Title, int EntryFee, int TargetHands)
    {
        public long WinnerPrize => (long)EntryFee * SeatMap.Count;

        /// <summary>The body of the request that creates the table.</summary>
        public JsonObject Request() => new()
        {
            ["action"] = "create",
            ["kind"] = TableKinds.Competitive,
            ["visibility"] = Visibility,
            ["title"] = Title,
            ["entryFee"] = EntryFee,
            ["targetHands"] = TargetHands,
        };
    }

    public static bool IsTargetHands(int hands) => hands is 3 or 5 or 7;

    public static bool TryCreate(string? visibility, string? title, int entryFee, int targetHands, out CreateOptions options)
    {
        options = default;
        var trimmed = title?.Trim() ?? "";
        var soundFee = entryFee is >= LowestFee and <= HighestFee && entryFee % FeeStep == 0;
        var soundTitle = trimmed.Length <= LongestTitle
            && !trimmed.Any(letter => letter is '<' or '>' || char.IsControl(letter))
            && LabJson.IsWellFormed(trimmed);
        if (visibility is not ("public" or "private") || !soundFee || !soundTitle || !IsTargetHands(targetHands))
        {
            return false;
        }

        options = new(visibility, trimmed, entryFee, targetHands);
        return true;
    }

    /// <summary>
    /// Reads a typed table number: digits only, above 0, in any script, also as the lobby shows it, with "#" before it and
    /// its thousands grouped. Leading zeros are dropped.
    /// </summary>
    public static bool TryJoin(string? text, [NotNullWhen(true)] out string? tableNumber)
    {
        var digits = AsShown(TypedCode.WesternDigits(text?.Trim() ?? ""));
        tableNumber = digits.All(char.IsAsciiDigit) && int.TryParse(digits, CultureInfo.InvariantCulture, out var number) && number > 0
            ? number.ToString(CultureInfo.InvariantCulture)
            : null;
        return tableNumber is not null;
    }

    /// <summary>
    /// A table number in ASCII digits as the lobby writes it, "#" and thousands groups included, given back as bare
    /// digits; any other text is given back unchanged.
    /// </summary>
    public static string AsShown(string number)
    {
        var bare = number.StartsWith('#') ? number[1..] : number;
        return GroupedNumber().IsMatch(bare) ? GroupSeparator().Replace(bare, "") : bare;
    }

    /// <summary>The body of the request that joins the table of that kind with this number or code.</summary>
    public static JsonObject JoinRequest(string kind, string? code) => new() { ["action"] = "join", ["kind"] = kind, ["code"] = code };

    public static bool CanStart(string? kind, string? status, string? ownerId, string? viewerId, int memberCount, bool everyMemberReady) =>
        kind == TableKinds.Competitive
        && status == LobbyStatuses.Waiting
        && IsOwner(ownerId, viewerId)
        && memberCount == SeatMap.Count
        && everyMemberReady;

    /// <summary>A table cannot go on without its owner, who therefore deletes it on leaving.</summary>
    public static string LeaveAction(string? kind, string? ownerId, string? viewerId) =>
        kind is TableKinds.Competitive or TableKinds.Gathering && IsOwner(ownerId, viewerId) ? "delete" : "leave";

    internal static bool IsOwner(string? ownerId, string? viewerId) => !string.IsNullOrEmpty(ownerId) && ownerId == viewerId;

    // The groups of all three languages: a comma, the Arabic thousands separator, and a space that may or may not break.
    [GeneratedRegex(@"\A[0-9]{1,3}([,\u066C\u00A0 ])[0-9]{3}(?:\1[0-9]{3})*\z")]
    private static partial Regex GroupedNumber();

    [GeneratedRegex(@"[,\u066C\u00A0 ]")]
    private static partial Regex GroupSeparator();
}
