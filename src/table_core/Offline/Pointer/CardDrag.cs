/*
 * Follows one pointer from picking up a card to letting it go. TryBegin must succeed before the
 * other calls, since it sets the card, the press point and the moved flag that they share.
 * MovePointer carries the card and notes when the press becomes a drag; EndPointer lets Drop
 * decide the outcome, records it and releases the card.
 */
using System.Numerics;
using Zelk.TableCore.Rules;

namespace Zelk.TableCore;

/// <summary>Carries a card of the local hand. Only a real drag that ends on the felt, on the player's turn, plays it.</summary>
sealed class CardDrag(
    OfflineHand hand, HandCards cards, TableCamera camera, ReferenceTableHud hud, TableRecorder recorder, DiagnosticsPanel panel) : IGesture
{
    const float LeastThresholdPixels = 7;
    const float ThresholdPerScreenWidth = 0.012f;
    const float LeanPerScreenWidth = 8;
    const float GreatestLean = 4;

    int cardId;
    Vector2 pressScreen;
    bool moved;

    public bool IsAllowed => hand.CanDrag(cardId);

    /// <summary>Picks up the card at a screen point, if there is one and the rules allow it.</summary>
    public bool TryBegin(Vector2 screen)
    {
        var point = camera.LocalPoint(screen);
        if (hand.Model.Phase != TablePhase.Playing || cards.CardAt(point) is not { } card)
        {
            return false;
        }

        if (!hand.CanDrag(card.Id))
        {
            // A refused card on the player's own turn is explained by the suit rule, and at other
            // times by the missing lead.
            panel.Message(hand.Model.Turn == Seating.Local ? OfflineTexts.FollowSuit : OfflineTexts.WaitForLead);
            return false;
        }

        cardId = card.Id;
        pressScreen = screen;
        // The same object serves one drag after another, so a flag left from the last one would
        // let a tap count as a drag.
        moved = false;
        cards.PickUp(card, point);
        recorder.Record(FrameTelemetry.Event.Press, cardId);
        return true;
    }

    public void MovePointer(Vector2 screen)
    {
        // The threshold grows with the screen: 1080 pixels wide gives 12.96, while 500 would give
        // 6 and is raised to 7.
        var threshold = Math.Max(camera.ScreenWidth * ThresholdPerScreenWidth, LeastThresholdPixels);
        if (!moved && Vector2.Distance(pressScreen, screen) >= threshold)
        {
            // Once set, the flag stays for the whole gesture, so Drag is recorded once and
            // returning to the press point does not make it a tap.
            moved = true;
            recorder.Record(FrameTelemetry.Event.Drag, cardId);
        }

        // A move of a quarter of the screen width gives a lean of 2, and half the width or more
        // stays at 4. The sign is turned when it is passed on.
        var lean = Math.Clamp((screen.X - pressScreen.X) / camera.ScreenWidth * LeanPerScreenWidth, -GreatestLean, GreatestLean);
        cards.DragTo(camera.LocalPoint(screen), -lean);
    }

    public void EndPointer(Vector2 screen, bool cancelled)
    {
        if (cancelled && !hand.Holds(cardId))
        {
            // The card went on without the player: nothing was cancelled, and the table places it.
            cards.LetGo();
            return;
        }

        if (!cancelled)
        {
            // The release point is handled as a last move, so a quick swipe with no move reported
            // before it can still pass the threshold.
            MovePointer(screen);
        }

        var outcome = Drop(screen, cancelled);
        recorder.Record(outcome, cardId);
        cards.LetGo();
        if (outcome == FrameTelemetry.Event.ReleaseIllegal)
        {
            panel.Message(OfflineTexts.CardReturned);
        }
    }

    FrameTelemetry.Event Drop(Vector2 screen, bool cancelled)
    {
        var insideFelt = camera.SafeArea.Contains(screen) && hud.InsideFelt(camera.LocalPoint(screen));
        var playableNow = hand.IsLocalTurn && hand.Model.CanFollow(Seating.Local, cardId);
        // TryPlay stands last because it changes the model: it runs only once the drop qualifies,
        // and its refusal falls through to the outcomes below.
        if (TableModel.ShouldSubmitDrop(cancelled, moved, playableNow, insideFelt) && hand.Model.TryPlay(Seating.Local, cardId, hand.Now))
        {
            return FrameTelemetry.Event.ReleaseAccepted;
        }

        // Order matters: a cancel outranks the rest, and an unmoved press is a tap even on the
        // felt. What remains inside the felt was a real drag that was not accepted.
        return (cancelled, moved, insideFelt) switch
        {
            (true, _, _) => FrameTelemetry.Event.Cancel,
            (_, false, _) => FrameTelemetry.Event.ReleaseTap,
            (_, _, true) => FrameTelemetry.Event.ReleaseIllegal,
            _ => FrameTelemetry.Event.ReleaseOutside,
        };
    }
}
