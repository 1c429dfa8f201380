using System.Collections.Frozen;
using System.Text.RegularExpressions;

namespace Zelk.Connection;

/// <summary>An allowed request: its path and query on the wire, and its methods.</summary>
readonly record struct LabRoute(string Target, IReadOnlyList<string> Methods);

/// <summary>The allow-list of client paths.</summary>
static partial class LabRoutes
{
    const string StoreCatalog = "/api/lab/payments/catalog";
    const string AndroidConfig = "/api/lab/android/config";

    static readonly string[] Get = ["GET"];
    static readonly string[] Post = ["POST"];
    static readonly string[] Delete = ["DELETE"];
    static readonly string[] GetOrPost = ["GET", "POST"];

    static readonly FrozenDictionary<string, string[]> ExactPaths = new Dictionary<string, string[]>
    {
        [LabTransportPolicy.HealthPath] = Get,
        [AndroidConfig] = Get,
        [StoreCatalog] = Get,
        ["/api/lab/admission"] = Post,
        ["/api/lab/login-reward"] = GetOrPost,
        ["/api/lab/rewarded-ads"] = GetOrPost,
        ["/api/lab/payments/orders"] = Post,
        ["/api/lab/payments/verify"] = Post,
        ["/api/auth/register"] = Post,
        ["/api/auth/recovery/login"] = Post,
        ["/api/auth/session"] = Delete,
        ["/api/candidate/session"] = Get,
        ["/api/account"] = Delete,
        ["/api/account/recovery"] = Get,
        ["/api/bootstrap"] = ["GET", "PATCH"],
        ["/api/profile/avatars"] = Post,
        ["/api/progression"] = Get,
        ["/api/store"] = Get,
        ["/api/daily-reward"] = GetOrPost,
        ["/api/daily-spin"] = GetOrPost,
        ["/api/rewards"] = Post,
        ["/api/matchmaking"] = Post,
        ["/api/games/tutorial"] = Post,
        ["/api/private-tables"] = GetOrPost,
        ["/api/friends"] = GetOrPost,
        ["/api/referrals"] = GetOrPost,
        ["/api/alliances"] = GetOrPost,
        ["/api/chat/public"] = GetOrPost,
        ["/api/chat/public/report"] = Post,
        ["/api/chat/public/warnings"] = GetOrPost,
        ["/api/moderation"] = Post,
        ["/api/support"] = GetOrPost,
    }.ToFrozenDictionary();

    static readonly (Regex Path, string[] Methods)[] PathPatterns =
    [
        (Profile(), Get),
        (SupportImage(), Get),
        (Ticket(), ["GET", "DELETE"]),
        (PrivateTable(), GetOrPost),
        (Game(), Get),
        (GameChannel(), GetOrPost),
        (GameCommand(), Post),
    ];

    static readonly FrozenDictionary<string, string> WirePaths = new Dictionary<string, string>
    {
        [LabTransportPolicy.HealthPath] = "/api/candidate/health",
        [AndroidConfig] = "/api/android/config",
        [StoreCatalog] = "/api/store",
        ["/api/lab/login-reward"] = "/api/candidate/login-reward",
        ["/api/lab/rewarded-ads"] = "/api/rewarded-ads",
        ["/api/lab/payments/orders"] = "/api/payments/orders",
        ["/api/lab/payments/verify"] = "/api/payments/myket/verify",
    }.ToFrozenDictionary();

    /// <exception cref="ArgumentException">The path, or its query, is not allowed.</exception>
    public static LabRoute Resolve(string? clientPath)
    {
        var (path, query) = SplitAllowedQuery(clientPath ?? "");
        if (NamesAnotherChannel(path, query))
        {
            throw new ArgumentException("Store channel mismatch");
        }

        if (!PlainPath().IsMatch(path) && !Profile().IsMatch(path))
        {
            throw new ArgumentException("Only local test API paths are allowed");
        }

        var methods = MethodsOf(path) ?? throw new ArgumentException("API not part of the local table test");
        var target = WirePaths.GetValueOrDefault(path, path) + (path == StoreCatalog ? "" : query);
        return new LabRoute(target, query.Length > 0 ? Get : methods);
    }

    public static LabRoute? TryResolve(string? clientPath)
    {
        try
        {
            return Resolve(clientPath);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    [GeneratedRegex($@"\A/api/support/messages/{Uuid.Pattern}/image\z")]
    public static partial Regex SupportImage();

    // A plain loop, because the app asks about some paths in every frame.
    static string[]? MethodsOf(string path)
    {
        if (ExactPaths.TryGetValue(path, out var exact))
        {
            return exact;
        }

        foreach (var (pattern, methods) in PathPatterns)
        {
            if (pattern.IsMatch(path))
            {
                return methods;
            }
        }

        return null;
    }

    // Any other query stays in the path, whose shape then refuses it.
    static (string Path, string Query) SplitAllowedQuery(string clientPath) =>
        clientPath.IndexOf('?') is >= 0 and var mark && LabQueries.Allows(clientPath)
            ? (clientPath[..mark], clientPath[mark..])
            : (clientPath, "");

    static bool NamesAnotherChannel(string path, string query) => path switch
    {
        StoreCatalog => query != $"?channel={LabTransportPolicy.Channel}",
        AndroidConfig => !query.StartsWith($"?channel={LabTransportPolicy.Channel}&", StringComparison.Ordinal),
        _ => false,
    };

    [GeneratedRegex(@"\A/api/[A-Za-z0-9/_-]+\z")]
    private static partial Regex PlainPath();

    [GeneratedRegex(LabTransportPolicy.ProfilePath)]
    private static partial Regex Profile();

    [GeneratedRegex($@"\A/api/matchmaking/{Uuid.Pattern}\z")]
    private static partial Regex Ticket();

    [GeneratedRegex(@"\A/api/private-tables/[A-Za-z0-9_-]+(?:/chat)?\z")]
    private static partial Regex PrivateTable();

    [GeneratedRegex(@"\A/api/games/[A-Za-z0-9_-]+\z")]
    private static partial Regex Game();

    [GeneratedRegex(@"\A/api/games/[A-Za-z0-9_-]+/(?:gifts|chat)\z")]
    private static partial Regex GameChannel();

    [GeneratedRegex(@"\A/api/games/[A-Za-z0-9_-]+/(?:actions|sync|connection)\z")]
    private static partial Regex GameCommand();
}
