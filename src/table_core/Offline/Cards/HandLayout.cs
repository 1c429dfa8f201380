using Zelk.TableCore.Rules;

namespace Zelk.TableCore;

/// <summary>Some of the local player's cards in the order in which they are shown.</summary>
sealed class HandLayout
{
    readonly Card?[] slots = new Card?[HandRules.Cards];

    public int Count { get; private set; }

    public Card? this[int index] => slots[index];

    public void Fill(IReadOnlyList<Card> cards) => Count = PresentationHandOrder.Fill(cards, slots);

    /// <summary>A card that is not here counts as the first.</summary>
    public int LayoutIndex(int cardId)
    {
        for (var i = 0; i < Count; i++)
        {
            if (slots[i]?.Id == cardId)
            {
                return i;
            }
        }

        return 0;
    }
}
