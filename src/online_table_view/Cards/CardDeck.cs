using Zelk.Platform;
using Zelk.TableCore;
using Zelk.TableCore.Rules;

namespace Zelk.OnlineTableView;

/// <summary>Every card of the table. They are made once; a frame changes only their poses, orders and tints.</summary>
sealed class CardDeck
{
    const int FirstFlightId = 100;
    const int FirstBackId = 213;

    readonly CardView[] all;
    ReferenceTableHud? theme;

    public CardDeck(Node board, TableVisuals visuals, ReferenceTableHud layout)
    {
        var ids = Enumerable.Range(0, Card.DeckSize);
        Faces = [.. ids.Select(id => new CardView(id, board, visuals.Faces[id], layout.CardBack))];
        Flights = [.. ids.Select(id => FaceDown(FirstFlightId + id))];
        Backs = [.. ids.Take((Seating.Count - 1) * HandRules.Cards).Select(id => FaceDown(FirstBackId + id))];
        all = [.. Faces, .. Flights, .. Backs];

        CardView FaceDown(int id) => new(id, board, faceSprite: null, layout.CardBack);
    }

    /// <summary>By card id.</summary>
    public CardView[] Faces { get; }

    /// <summary>The cards of the deal.</summary>
    public CardView[] Flights { get; }

    /// <summary>Thirteen for each of the visual seats 1 to 3.</summary>
    public CardView[] Backs { get; }

    public CardView.ShadowStyle HandShadow { get; private set; }

    public CardView.ShadowStyle SelectedShadow { get; private set; }

    public CardView.ShadowStyle ChoiceShadow { get; private set; }

    public CardView.ShadowStyle OpponentShadow { get; private set; }

    public CardView.ShadowStyle TrickShadow { get; private set; }

    /// <summary>Takes the backs and the shadows of a layout, of which there is one for each theme and language.</summary>
    public void ApplyCardTheme(ReferenceTableHud layout)
    {
        if (layout == theme)
        {
            return;
        }

        theme = layout;
        HandShadow = layout.CardShadow("shadow-hand");
        SelectedShadow = layout.CardShadow("shadow-selected");
        ChoiceShadow = layout.CardShadow("shadow-first-five");
        OpponentShadow = layout.CardShadow("shadow-opponent");
        TrickShadow = layout.CardShadow("shadow-trick");
        foreach (var card in all)
        {
            card.SetBack(layout.CardBack);
        }
    }

    public void HideAll()
    {
        foreach (var card in all)
        {
            card.Hide();
        }
    }
}
