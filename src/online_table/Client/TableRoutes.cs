namespace Zelk.OnlineTable;

/// <summary>The paths of the game server that the table uses.</summary>
static class TableRoutes
{
    public const string Register = "/api/auth/register";
    public const string Bootstrap = "/api/bootstrap";
    public const string Tutorial = "/api/games/tutorial";
    public const string PrivateTables = "/api/private-tables";
    public const string Friends = "/api/friends";
    public const string Moderation = "/api/moderation";

    public static string PrivateTable(string? code) => $"{PrivateTables}/{code}";

    public static string Game(string? id) => $"/api/games/{id}";

    public static string Connection(string? game) => $"{Game(game)}/connection";

    public static string Sync(string? game) => $"{Game(game)}/sync";

    public static string Actions(string? game) => $"{Game(game)}/actions";

    public static string Gifts(string? game) => $"{Game(game)}/gifts";

    public static string Chat(string? game) => $"{Game(game)}/chat";

    public static string MatchBonus(string game) => $"/api/lab/rewarded-ads?gameId={game}";
}

/// <summary>One of a game's paths, made once for each game, for a request that repeats.</summary>
/// <param name="make">Makes the path of a game, such as <see cref="TableRoutes.Sync"/>.</param>
sealed class GameRoute(Func<string?, string> make)
{
    string? game;
    string? path;

    public string Of(string? id)
    {
        if (path is null || id != game)
        {
            (game, path) = (id, make(id));
        }

        return path;
    }
}
