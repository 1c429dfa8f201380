using System.Text.RegularExpressions;
using Zelk.Connection;
using Zelk.Platform;

namespace Zelk.Features.Community;

/// <summary>One read that the friends or the invite sheet asks for.</summary>
public sealed record NativeSocialRequest
{
    public const string Method = "GET";

    static readonly Regex SearchTerm = new(@"\A[#@]?[A-Za-z0-9_-]{4,24}\z");

    NativeSocialRequest(string kind, string path, long sessionId) => (Kind, Path, SessionId) = (kind, path, sessionId);

    /// <summary>One of <see cref="SocialReads"/>.</summary>
    public string Kind { get; }

    public string Path { get; }

    public long SessionId { get; }

    /// <summary>The number of a search; 0 for the other reads.</summary>
    public long RequestId { get; private init; }

    /// <summary>None for an unknown kind, or for a search term that cannot be a code or a handle.</summary>
    public static NativeSocialRequest? TryGet(string kind, string? query, long sessionId)
    {
        var path = kind switch
        {
            SocialReads.Friends => ApiPaths.Friends,
            SocialReads.Invite => ApiPaths.Referrals,
            SocialReads.Search when query is not null && TypedCode.WesternDigits(query).Trim() is var term && SearchTerm.IsMatch(term) =>
                $"{ApiPaths.Friends}?q={Uri.EscapeDataString(term)}",
            _ => null,
        };
        return path is null || sessionId <= 0 ? null : new(kind, path, sessionId);
    }

    public NativeSocialRequest WithRequestId(long requestId) => this with { RequestId = requestId };
}
