/*
 * Turns a client path into the target and methods of a request, or refuses it. Resolve splits off
 * an allowed query, checks the store channel and the characters of the path, then looks up its
 * methods, first in ExactPaths and then in PathPatterns, and last swaps in the wire path. Refusal
 * is an ArgumentException, which TryResolve turns into null. The tables are filled once, when the
 * type is initialised, and only read afterwards.
 */
using System.Collections.Frozen;
using System.Text.RegularExpressions;

namespace Zelk.Connection;

/// <summary>An allowed request: its path and query on the wire, and its methods.</summary>
public readonly record struct LabRoute(string Target, IReadOnlyList<string> Methods);

/// <summary>The allow-list of client paths.</summary>
static partial class LabRoutes
{
    /// <summary>
    /// Fills the id in sample paths; it must match Uuid.Pattern, or All would throw when it
    /// resolves the admission query.
    /// </summary>
    const string SomeId = "7b0c1f0e-5a57-4d1b-9a55-0d6c1f3b2a10";

    /// <summary>
    /// These arrays stand above the tables because static fields are set in the order of the text;
    /// below them, the tables would take in null. Routes hand out the same arrays, so nobody may
    /// change them.
    /// </summary>
    static readonly string[] Get = ["GET"];
    static readonly string[] Post = ["POST"];
    static readonly string[] Delete = ["DELETE"];
    static readonly string[] GetOrPost = ["GET", "POST"];

    /// <summary>
    /// Keyed by the path without its query; the match is exact and heeds case.
    /// </summary>
    static readonly FrozenDictionary<string, string[]> ExactPaths = new Dictionary<string, string[]>
    {
        [ApiPaths.Health] = Get,
        [ApiPaths.ClientRelease] = Get,
        [ApiPaths.PaymentCatalog] = Get,
        [ApiPaths.Admission] = Post,
        [ApiPaths.LoginReward] = GetOrPost,
        [ApiPaths.RewardedAds] = GetOrPost,
        [ApiPaths.PaymentOrders] = Post,
        [ApiPaths.PaymentVerify] = Post,
        [ApiPaths.Register] = Post,
        [ApiPaths.RecoveryLogin] = Post,
        [ApiPaths.Session] = Delete,
        [ApiPaths.SessionCheck] = Get,
        [ApiPaths.Account] = Delete,
        [ApiPaths.RecoveryCode] = Get,
        [ApiPaths.Bootstrap] = ["GET", "PATCH"],
        [ApiPaths.Avatars] = Post,
        [ApiPaths.Progression] = Get,
        [ApiPaths.Store] = Get,
        [ApiPaths.DailyReward] = GetOrPost,
        [ApiPaths.DailySpin] = GetOrPost,
        [ApiPaths.RewardCodes] = Post,
        [ApiPaths.Matchmaking] = Post,
        [ApiPaths.Tutorial] = Post,
        [ApiPaths.PrivateTables] = GetOrPost,
        [ApiPaths.Friends] = GetOrPost,
        [ApiPaths.Referrals] = GetOrPost,
        [ApiPaths.Alliances] = GetOrPost,
        [ApiPaths.PublicChat] = GetOrPost,
        [ApiPaths.ChatReport] = Post,
        [ApiPaths.ChatWarnings] = GetOrPost,
        [ApiPaths.Moderation] = Post,
        [ApiPaths.Support] = GetOrPost,
    }.ToFrozenDictionary();

    // Each with a path of its shape, so that the list can be shown whole.
    static readonly (Regex Path, string[] Methods, string Example)[] PathPatterns =
    [
        (Profile(), Get, ApiPaths.Profile("p-1")),
        (SupportImage(), Get, ApiPaths.SupportImage(SomeId)),
        (Ticket(), ["GET", "DELETE"], ApiPaths.Ticket(SomeId)),
        (PrivateTable(), GetOrPost, ApiPaths.PrivateTable("t-1")),
        (PrivateTable(), GetOrPost, ApiPaths.PrivateTable("t-1") + "/chat"),
        (Game(), Get, ApiPaths.Game("g-1")),
        (GameChannel(), GetOrPost, ApiPaths.Gifts("g-1")),
        (GameChannel(), GetOrPost, ApiPaths.Chat("g-1")),
        (GameCommand(), Post, ApiPaths.Actions("g-1")),
        (GameCommand(), Post, ApiPaths.Sync("g-1")),
        (GameCommand(), Post, ApiPaths.Connection("g-1")),
    ];

    /// <summary>
    /// Looked up by the whole client path without its query, so a path known only by its shape
    /// cannot be mapped here. A path without an entry goes out unchanged. The payment catalog and
    /// the store share one target.
    /// </summary>
    static readonly FrozenDictionary<string, string> WirePaths = new Dictionary<string, string>
    {
        [ApiPaths.Health] = "/api/candidate/health",
        [ApiPaths.ClientRelease] = "/api/android/config",
        [ApiPaths.PaymentCatalog] = "/api/store",
        [ApiPaths.LoginReward] = "/api/candidate/login-reward",
        [ApiPaths.RewardedAds] = "/api/rewarded-ads",
        [ApiPaths.PaymentOrders] = "/api/payments/orders",
        [ApiPaths.PaymentVerify] = "/api/payments/myket/verify",
    }.ToFrozenDictionary();

    /// <summary>
    /// Every allowed path, or one of each shape, as it goes on the wire and with its methods. The admission is also read with the
    /// query that turns its write into a read.
    /// </summary>
    public static IEnumerable<LabRoute> All() =>
        ExactPaths.Select(exact => new LabRoute(WirePaths.GetValueOrDefault(exact.Key, exact.Key), exact.Value))
            .Concat(PathPatterns.Select(pattern => new LabRoute(pattern.Example, pattern.Methods)))
            .Append(Resolve(ApiPaths.AdmissionOf(SomeId)));

    /// <exception cref="ArgumentException">The path, or its query, is not allowed.</exception>
    public static LabRoute Resolve(string? clientPath)
    {
        // Null becomes the empty path, which fails the shape check below.
        var (path, query) = SplitAllowedQuery(clientPath ?? "");
        if (NamesAnotherChannel(path, query))
        {
            throw new ArgumentException("Store channel mismatch");
        }

        // A profile id may hold a colon, which PlainPath does not allow, hence the second test.
        if (!PlainPath().IsMatch(path) && !Profile().IsMatch(path))
        {
            throw new ArgumentException("Only local test API paths are allowed");
        }

        var methods = MethodsOf(path) ?? throw new ArgumentException("API not part of the local table test");
        // The catalog's channel has been checked by now and is dropped:
        // "/api/lab/payments/catalog?channel=myket" goes out as "/api/store". Other queries stay.
        var target = WirePaths.GetValueOrDefault(path, path) + (path == ApiPaths.PaymentCatalog ? "" : query);
        // A query makes the request a read whatever the table says: the admission path is POST
        // alone, but GET with its requestId.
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
        // Exact paths come first because "/api/games/tutorial" also matches Game, which would give
        // it GET instead of POST.
        if (ExactPaths.TryGetValue(path, out var exact))
        {
            return exact;
        }

        foreach (var (pattern, methods, _) in PathPatterns)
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

    /// <summary>
    /// A missing query counts as another channel too. LabQueries lets three channel names through;
    /// only the client's own gets past here, so "?channel=direct" is refused.
    /// </summary>
    static bool NamesAnotherChannel(string path, string query) => path switch
    {
        ApiPaths.PaymentCatalog => query != $"?channel={LabTransportPolicy.Channel}",
        ApiPaths.ClientRelease => !query.StartsWith($"?channel={LabTransportPolicy.Channel}&", StringComparison.Ordinal),
        _ => false,
    };

    /// <summary>
    /// No dot, percent sign or question mark fits, so a query that was not split off fails here.
    /// </summary>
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

    /// <summary>
    /// Apart from GameChannel because these take POST alone.
    /// </summary>
    [GeneratedRegex(@"\A/api/games/[A-Za-z0-9_-]+/(?:actions|sync|connection)\z")]
    private static partial Regex GameCommand();
}
