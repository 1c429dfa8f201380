using Zelk.App.State;
using Zelk.Connection;

namespace Zelk.Dev;

/// <summary>The way from Home into a friends' table.</summary>
public static class PlayerAtGathering
{
    public static Player OpenGathering(this Player player) =>
        player.Tap("gathering").WaitOn(NativeAppRoute.Gathering).WaitUntil(() => !player.Table.Busy).Wait(seconds: 0.1);

    /// <summary>Opens a table from the gathering page and gives the number by which others join it.</summary>
    public static string CreateGathering(this Player player)
    {
        player.Tap("gathering-create").WaitFor("gathering-start").WaitUntil(() => !player.Table.Busy).Wait(seconds: 0.1);
        return player.Table.LobbyData?["tableNumber"].AsScalarText() ?? throw new InvalidOperationException("The table has no number.");
    }
}
