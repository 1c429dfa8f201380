using Zelk.Connection;

namespace Zelk.OnlineTable;

/// <summary>One of a game's paths, made once for each game, for a request that repeats.</summary>
/// <param name="make">Makes the path of a game, such as <see cref="ApiPaths.Sync"/>.</param>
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
