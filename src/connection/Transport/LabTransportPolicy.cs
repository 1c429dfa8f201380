using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Zelk.Platform;

namespace Zelk.Connection;

/// <summary>Which requests the client may make, and the address each goes to. Callers name client paths, never wire paths.</summary>
public static class LabTransportPolicy
{
    public const string Channel = "myket";
    public const string UserAgent = "ZelkVantoeAndroid/1.3.2 myket code/38 LudraNative ZelkRewardedAds/1";
    public const string ProfilePath = @"\A/api/profiles/[A-Za-z0-9][A-Za-z0-9:_-]{0,127}\z";

    const long TimestampLimit = 9_000_000_000_000_000;

    public static string Origin => Engine.Current.Services.Get<ServerAddress>().Origin;

    public static string MainInstance => Engine.Current.Services.Get<ServerAddress>().InstanceId;

    /// <exception cref="ArgumentException">The path, or its query, is not allowed.</exception>
    public static Uri RequestUri(string? path) => RequestUri(Engine.Current.Services.Get<ServerAddress>(), path);

    /// <inheritdoc cref="RequestUri(string?)"/>
    public static Uri RequestUri(ServerAddress server, string? path) => new(server.Origin + LabRoutes.Resolve(path).Target);

    /// <summary>The query parameter of the avatar catalogue that this client knows, which ends every JSON request's address.</summary>
    public const string AvatarCatalog = "avatarCatalog=2";

    /// <summary>The address of a JSON request: <see cref="RequestUri(string?)"/> and the avatar catalogue that this client knows.</summary>
    public static Uri WireUri(string? path)
    {
        var target = LabRoutes.Resolve(path).Target;
        return new Uri($"{Origin}{target}{(target.Contains('?') ? '&' : '?')}{AvatarCatalog}");
    }

    /// <summary>Every request that may be made, as it goes on the wire; one of each shape where a part of the path varies.</summary>
    public static IEnumerable<LabRoute> AllowedOnWire() => LabRoutes.All();

    public static bool AllowsMethod(string? path, string? method) => LabRoutes.TryResolve(path)?.Methods.Contains(method) ?? false;

    /// <summary>Whether the request may spend the grant of a rewarded video.</summary>
    public static bool AllowsGrant(string? path, string? method, [NotNullWhen(true)] string? grant) =>
        Uuid.IsHyphenated(grant)
        && (path, method) is (ApiPaths.DailyReward or ApiPaths.DailySpin, "GET" or "POST")
            or (ApiPaths.Matchmaking or ApiPaths.PrivateTables, "POST");

    /// <summary>A server time header as milliseconds since 1970; 0 when it is missing or unreadable.</summary>
    public static double Timestamp(string? value)
    {
        if (long.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) && number is > 0 and < TimestampLimit)
        {
            return number;
        }

        return JsonLookup.ParseTime(value) is { } time ? (time - DateTimeOffset.UnixEpoch).TotalMilliseconds : 0;
    }

    public static bool IsAllianceQuery(string? path) => path is not null && LabQueries.IsAllianceQuery(path);

    public static bool IsSupportImage(string? path) => path is not null && LabRoutes.SupportImage().IsMatch(path);
}
