/*
 * Decides whether a path with its query may be sent, by one pattern for the fixed forms and two
 * for the alliance lists. The parameters must come in the written order, since the patterns match
 * from start to end. Only the alliance search carries free text, which IsSearchText checks after
 * its pattern has matched.
 */
using System.Text.RegularExpressions;

namespace Zelk.Connection;

/// <summary>The query strings that a request may carry. Each pattern covers the whole path.</summary>
static partial class LabQueries
{
    const string Channels = "(?:bazaar|myket|direct)";
    const string Game = "/api/games/[A-Za-z0-9_-]+";
    const string Page = "(?:0|[1-9][0-9]?)";
    const int MaxSearchLength = 40;

    public static bool Allows(string path) => Fixed().IsMatch(path) || IsAllianceQuery(path);

    public static bool IsAllianceQuery(string path) =>
        AlliancePage().IsMatch(path) || (AllianceSearch().Match(path) is { Success: true } search && IsSearchText(search.Groups[1].Value));

    // Only the canonical encoding passes, so that no search text can add a parameter of its own.
    static bool IsSearchText(string encoded)
    {
        var text = Uri.UnescapeDataString(encoded);
        // Decoding and encoding again must give the same text: "a%26b" passes, but "a+b" would
        // become "a%2Bb" and is refused.
        return text.Length <= MaxSearchLength && text == text.Trim() && !text.Any(char.IsControl) && Uri.EscapeDataString(text) == encoded;
    }

    /// <summary>
    /// White space in this pattern is layout only and matches nothing.
    /// </summary>
    [GeneratedRegex($$"""
        \A(?: /api/lab/admission\?requestId={{Uuid.Pattern}}
            | /api/lab/android/config\?channel={{Channels}}&versionCode=[1-9][0-9]{0,8}
            | /api/lab/payments/catalog\?channel={{Channels}}
            | /api/lab/rewarded-ads\?gameId={{Uuid.Pattern}}
            | {{Game}}/gifts\?(?: catalog=1 | snapshot=1(?:&catalog=1|&knownRevision=[0-9]+)? )
            | {{Game}}/chat\?snapshot=1(?:&knownRevision=[0-9]+)?
            | /api/friends\?q=(?:%23|%40)?[A-Za-z0-9_-]{4,24}
        )\z
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Fixed();

    [GeneratedRegex($@"\A/api/alliances\?(?:view=list&limit=10&page=0|view=leaderboard&type=(?:coins|weekly)&page={Page}&limit=10)\z")]
    private static partial Regex AlliancePage();

    /// <summary>
    /// The group stops at the next "&amp;"; an empty search passes too.
    /// </summary>
    [GeneratedRegex($@"\A/api/alliances\?view=list&limit=10&page={Page}&q=([^&]*)&order=rank\z")]
    private static partial Regex AllianceSearch();
}
