using System.Collections.Immutable;
using Zelk.TableCore.Rules;

namespace Zelk.OnlineTable;

/// <summary>Questions about a valid game view. All but <see cref="History"/> are free to ask every frame.</summary>
public static class GameViews
{
    public static PlayerDto Player(this GameViewDto game, int seat) =>
        game.PlayerAt(seat) ?? throw new ArgumentException("Missing player seat.");

    /// <summary>Who sits in the seat, or none when nobody does.</summary>
    public static PlayerDto? PlayerAt(this GameViewDto game, int seat)
    {
        foreach (var player in game.Players.IsDefault ? [] : game.Players)
        {
            if (player.Seat == seat)
            {
                return player;
            }
        }

        return null;
    }

    public static PlayerDto Viewer(this GameViewDto game) => game.Player(game.ViewerSeat);

    public static bool IsCompleted(this GameViewDto game) => game.Phase == GamePhases.Completed;

    /// <summary>The game waits for its players, or was called off.</summary>
    public static bool LaunchBlocked(this GameViewDto game) => game.Launch is { Status: not LaunchStatuses.Active };

    /// <summary>A team has won the hand; the server moves on when it is next asked to.</summary>
    public static bool HandDecided(this GameViewDto game) => Math.Max(game.TeamTricks[0], game.TeamTricks[1]) >= HandRules.TricksToWin;

    public static bool Holds(this GameViewDto game, string? cardId) => game.HandCard(cardId) is not null;

    /// <summary>The viewer holds the card, and it follows the suit led unless the hand cannot.</summary>
    public static bool IsLegal(this GameViewDto game, string? cardId)
    {
        if (game.HandCard(cardId) is not { } card)
        {
            return false;
        }

        return game.Trick is not [var lead, ..] || card.Suit == lead.Card.Suit || !game.HoldsSuit(lead.Card.Suit);
    }

    public static bool ViewerHasPlayed(this GameViewDto game)
    {
        foreach (var play in game.Trick)
        {
            if (play.Seat == game.ViewerSeat)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The finished tricks of the current hand; without a journal, the last trick stands in for it.</summary>
    public static ImmutableArray<CompletedTrickDto> History(this GameViewDto game) => game switch
    {
        { RecentTricks: { IsEmpty: false } journal } => journal,
        { LastTrickAt: { } at, LastTrickWinnerSeat: { } winner, LastTrick.Length: SeatMap.Count } =>
            [new CompletedTrickDto(at, game.LastTrick, winner, game.LastTrickCut)],
        _ => [],
    };

    static CardDto? HandCard(this GameViewDto game, string? cardId)
    {
        foreach (var card in game.Hand)
        {
            if (card.Id == cardId)
            {
                return card;
            }
        }

        return null;
    }

    static bool HoldsSuit(this GameViewDto game, string suit)
    {
        foreach (var card in game.Hand)
        {
            if (card.Suit == suit)
            {
                return true;
            }
        }

        return false;
    }
}
