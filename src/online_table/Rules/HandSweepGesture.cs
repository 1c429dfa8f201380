namespace Zelk.OnlineTable;

/// <summary>
/// Decides what a finger on the fanned hand means: sliding across the cards, or pulling one up to play it. Positions are screen
/// pixels with y pointing down, and the cards are where they stood when the touch began.
/// </summary>
public static class HandSweepGesture
{
    /// <summary>The size of a dragged card, relative to its size in the hand.</summary>
    public const float DragScale = 1.045f;

    const float SweepDistance = 10;
    const float SweepFlatness = 1.2f;
    const float DragDistance = 12;
    const float DragSteepness = 0.85f;
    const float TiltPerPixel = 0.025f;
    const float MostTilt = 4;

    public static readonly int[] NoCards = [];

    public enum Intent
    {
        Pending,
        Sweep,
        Drag,
    }

    public readonly record struct CardCenter(int Id, float X);

    /// <summary>The card under the finger, the point from which a pull is measured, and where the finger last was.</summary>
    public readonly record struct SweepState(int CardId, float AnchorX, float AnchorY, float LastX, float LastY);

    public readonly record struct DragActivation(bool Active, int CardId, float StartX, float StartY);

    public readonly record struct MoveResult(SweepState State, int[] CrossedCardIds, DragActivation Drag);

    public static float DragTiltDegrees(float distanceX) => Math.Clamp(distanceX * TiltPerPixel, -MostTilt, MostTilt);

    public static Intent Classify(bool dragMode, bool playable, float dx, float dy)
    {
        var (ax, ay) = (Math.Abs(dx), Math.Abs(dy));
        if (ax >= SweepDistance && ax >= SweepFlatness * ay)
        {
            return Intent.Sweep;
        }

        return dragMode && playable && dy <= -DragDistance && ay >= DragSteepness * ax ? Intent.Drag : Intent.Pending;
    }

    /// <summary>One step of the finger, to (x, y): the cards it passed on the way, and the drag it began, if any.</summary>
    public static MoveResult Move(
        ReadOnlySpan<CardCenter> cards, SweepState state, float x, float y, bool dragMode, Func<int, bool>? playable)
    {
        if (cards.IsEmpty)
        {
            return new(state with { LastX = x, LastY = y }, NoCards, default);
        }

        var step = new Step(FindCurrent(cards, state.CardId, state.LastX), state, x, y, dragMode, playable);
        if (step.TryDrag(x, y))
        {
            return step.Result();
        }

        if (Math.Abs(x - state.AnchorX) < SweepDistance)
        {
            step.SinkAnchor();
        }
        else if (!step.Walk(cards) && !step.TryDrag(x, y))
        {
            step.TrailAnchor();
        }

        return step.Result();
    }

    /// <summary>The card with this id; when it has left the hand, the card nearest to x, the left one of two.</summary>
    static CardCenter FindCurrent(ReadOnlySpan<CardCenter> cards, int id, float x)
    {
        var nearest = cards[0];
        foreach (var card in cards)
        {
            if (card.Id == id)
            {
                return card;
            }

            var gain = Math.Abs(nearest.X - x) - Math.Abs(card.X - x);
            if (gain > 0 || (gain == 0 && card.X < nearest.X))
            {
                nearest = card;
            }
        }

        return nearest;
    }

    static bool TryNext(ReadOnlySpan<CardCenter> cards, CardCenter current, int direction, out CardCenter next)
    {
        next = default;
        var shortest = float.PositiveInfinity;
        foreach (var card in cards)
        {
            var ahead = (card.X - current.X) * direction;
            if (ahead > 0 && ahead < shortest)
            {
                (next, shortest) = (card, ahead);
            }
        }

        return float.IsFinite(shortest);
    }

    /// <summary>The finger's straight way from its last position to (x, y).</summary>
    struct Step(CardCenter current, SweepState from, float x, float y, bool dragMode, Func<int, bool>? playable)
    {
        float anchorX = from.AnchorX;
        float anchorY = from.AnchorY;
        int[] crossed = NoCards;
        DragActivation drag;

        public readonly MoveResult Result() => new(new SweepState(current.Id, anchorX, anchorY, x, y), crossed, drag);

        public bool TryDrag(float atX, float atY)
        {
            if (Classify(dragMode, playable?.Invoke(current.Id) == true, atX - anchorX, atY - anchorY) == Intent.Drag)
            {
                drag = new(Active: true, current.Id, anchorX, anchorY);
            }

            return drag.Active;
        }

        /// <summary>While the finger stays on its card, a pull counts from the lowest point it has reached.</summary>
        public void SinkAnchor() => anchorY = Math.Max(anchorY, y);

        /// <summary>The anchor follows the finger unless it is rising steeply, which may yet become a pull.</summary>
        public void TrailAnchor()
        {
            if (y >= anchorY || Math.Abs(x - anchorX) >= SweepFlatness * Math.Abs(y - anchorY))
            {
                (anchorX, anchorY) = (x, y);
            }
        }

        /// <summary>Passes from card to card at the midpoints between them. True when a pull began on the way.</summary>
        public bool Walk(ReadOnlySpan<CardCenter> cards)
        {
            var distance = x - from.LastX;
            var direction = Math.Sign(distance);
            while (TryNext(cards, current, direction, out var next))
            {
                var middle = (current.X + next.X) / 2;
                if ((x - middle) * direction < 0)
                {
                    break;
                }

                var crossX = direction > 0 ? Math.Max(middle, from.LastX) : Math.Min(middle, from.LastX);
                var crossY = from.LastY + Math.Clamp((crossX - from.LastX) / distance, 0, 1) * (y - from.LastY);
                if (TryDrag(crossX, crossY))
                {
                    return true;
                }

                (current, anchorX, anchorY) = (next, crossX, crossY);
                crossed = [.. crossed, next.Id];
            }

            return false;
        }
    }
}
