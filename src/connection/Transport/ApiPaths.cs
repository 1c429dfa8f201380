/*
 * Names the client paths once, as constants for fixed paths and as methods that put an id into a
 * longer one. The methods neither check nor escape their argument; LabRoutes resolves the finished
 * path and throws for one whose shape it does not know. A path added here therefore also needs an
 * entry in its tables before a request can use it.
 */
namespace Zelk.Connection;

/// <summary>
/// Every path that the client asks the game server for, as the client names it. The requests and the allow-list of
/// <see cref="LabTransportPolicy"/> both use these; a few reach the server under another path, which the allow-list maps.
/// </summary>
public static class ApiPaths
{
    public const string Health = "/api/lab/health";
    public const string ClientRelease = "/api/lab/android/config";
    /// <summary>
    /// Refused without a query: the allow-list wants the channel named, as ChannelCatalog does.
    /// </summary>
    public const string PaymentCatalog = "/api/lab/payments/catalog";
    /// <summary>The payment catalog of the store channel that this client is built for.</summary>
    public const string ChannelCatalog = PaymentCatalog + "?channel=" + LabTransportPolicy.Channel;

    public const string PaymentOrders = "/api/lab/payments/orders";
    public const string PaymentVerify = "/api/lab/payments/verify";
    public const string Admission = "/api/lab/admission";
    public const string LoginReward = "/api/lab/login-reward";
    public const string RewardedAds = "/api/lab/rewarded-ads";

    public const string Register = "/api/auth/register";
    public const string RecoveryLogin = "/api/auth/recovery/login";
    public const string Session = "/api/auth/session";
    public const string SessionCheck = "/api/candidate/session";
    public const string Account = "/api/account";
    public const string RecoveryCode = "/api/account/recovery";
    public const string Bootstrap = "/api/bootstrap";
    public const string Avatars = "/api/profile/avatars";
    /// <summary>
    /// The slash at the end belongs to the prefix; Profile appends the player directly.
    /// </summary>
    public const string Profiles = "/api/profiles/";
    public const string Progression = "/api/progression";
    public const string SpecialTournament = "/api/special-tournament";
    public const string Store = "/api/store";

    public const string DailyReward = "/api/daily-reward";
    public const string DailySpin = "/api/daily-spin";
    public const string RewardCodes = "/api/rewards";

    public const string Matchmaking = "/api/matchmaking";
    /// <summary>
    /// Also has the shape of a game path, so its exact entry in the allow-list must be found first
    /// to give it POST.
    /// </summary>
    public const string Tutorial = "/api/games/tutorial";
    public const string PrivateTables = "/api/private-tables";
    public const string Games = "/api/games/";

    public const string Friends = "/api/friends";
    public const string Referrals = "/api/referrals";
    public const string Alliances = "/api/alliances";
    public const string PublicChat = "/api/chat/public";
    public const string ChatReport = "/api/chat/public/report";
    public const string ChatWarnings = "/api/chat/public/warnings";
    public const string Moderation = "/api/moderation";
    public const string Support = "/api/support";

    /// <summary>
    /// A null player leaves the bare prefix, which the allow-list refuses.
    /// </summary>
    public static string Profile(string? player) => Profiles + player;

    /// <summary>
    /// Only a message id in the form of Uuid.Pattern passes the allow-list.
    /// </summary>
    public static string SupportImage(string? message) => $"{Support}/messages/{message}/image";

    public static string Ticket(string? ticket) => $"{Matchmaking}/{ticket}";

    public static string PrivateTable(string? code) => $"{PrivateTables}/{code}";

    public static string Game(string? id) => Games + id;

    /// <summary>
    /// A null id gives "/api/games//connection", which no allowed shape matches.
    /// </summary>
    public static string Connection(string? game) => $"{Game(game)}/connection";

    public static string Sync(string? game) => $"{Game(game)}/sync";

    public static string Actions(string? game) => $"{Game(game)}/actions";

    public static string Gifts(string? game) => $"{Game(game)}/gifts";

    public static string Chat(string? game) => $"{Game(game)}/chat";

    public static string MatchBonus(string game) => $"{RewardedAds}?gameId={game}";

    /// <summary>
    /// The query turns the POST of the admission path into a GET when it is resolved.
    /// </summary>
    public static string AdmissionOf(string requestId) => $"{Admission}?requestId={requestId}";
}
