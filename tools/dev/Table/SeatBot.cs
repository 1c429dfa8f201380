using Zelk.OnlineTable;
using Zelk.Platform;
using Zelk.TableCore.Rules;

namespace Zelk.Dev;

/// <summary>Plays the viewer's seat of a table through its controller, as soon as the presentation lets a player move.</summary>
public sealed class SeatBot(OnlineTableController table) : Component
{
    /// <summary>The card that the computer player would choose in the viewer's place.</summary>
    public static string ChooseCard(GameViewDto game)
    {
        var trick = game.Trick.Select(play => new Play(play.Seat, ServerCard.ToCard(play.Card.Id), AtMs: 0)).ToList();
        var trump = ServerCard.ToSuit(game.Trump ?? throw new InvalidOperationException("Trump has not been named."));
        var card = AutomaticDecisionPolicy.ChooseCard(Cards(game.Hand), trick, Cards(game.PlayedCards), game.ViewerSeat, trump);
        return ServerCard.ToServerId(card.Id);
    }

    public static string ChooseTrump(GameViewDto game) =>
        ServerCard.Suits[(int)AutomaticDecisionPolicy.ChooseTrump(Cards(game.Hand), rng: () => 0)];

    /// <summary>Makes the move that is open to the viewer, if there is one.</summary>
    public void Move()
    {
        if (table.Presentation is not { InputOpen: true, Latest.Game: var game })
        {
            return;
        }

        // The choice stands in for a player's; only what the table does with it counts in the frame.
        string choice;
        var trump = table.Presentation.CanChooseTrump;
        using (Engine.NotCounted())
        {
            choice = trump ? ChooseTrump(game) : ChooseCard(game);
        }

        if (trump)
        {
            table.ChooseTrump(choice);
        }
        else
        {
            table.PlayCard(choice);
        }
    }

    protected override void OnLateUpdate() => Move();

    static List<Card> Cards(IEnumerable<CardDto> cards) => [.. cards.Select(card => ServerCard.ToCard(card.Id))];
}
