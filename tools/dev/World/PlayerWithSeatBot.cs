using Zelk.OnlineTable;
using Zelk.Platform;

namespace Zelk.Dev;

/// <summary>The quick way through a game, for a walk that is about the menu round it.</summary>
public static class PlayerWithSeatBot
{
    const double MatchSeconds = 3600;

    static readonly TimeSpan LongFrame = TimeSpan.FromSeconds(0.25);

    /// <summary>Lets a bot play the seat to the end, in long frames, and leaves the table.</summary>
    public static Player LetBotFinishGame(this Player player)
    {
        var (table, clock) = (player.Table, player.Host.Lockstep);
        var usualFrame = clock.FrameLength;
        var bot = new Node("Seat bot").Add(new SeatBot(table));

        clock.FrameLength = LongFrame;
        player.WaitUntil(() => table is { Presentation.Phase: OnlineVisualPhase.Complete, Busy: false }, MatchSeconds);
        clock.FrameLength = usualFrame;

        bot.Node.Destroy();
        table.LeaveTable();
        return player;
    }
}
