/*
 * Carries one press on the hand from Begin, which may refuse it, through MovePointer to
 * EndPointer. Until a card is dragged, each move goes through the sweep rules, which update
 * sweepState and may start a drag; from then on the moves position that card. The release plays,
 * selects or returns a card. The dragged, selected and pending cards live in the shared
 * CardMotion, so they outlast the gesture, while the intent and the distance moved belong to this
 * press alone.
 */
using System.Numerics;
using Zelk.OnlineTable;
using Zelk.Platform;
using Zelk.TableCore;

namespace Zelk.OnlineTableView;

/// <summary>
/// A press on the viewer's cards, until its release. It may sweep along the fan, pull a card out to drop it on the felt, or, in
/// click mode, be a tap that selects a card or plays the selected one.
/// </summary>
sealed class HandGesture : IGesture
{
    const float TapSlop = 10;
    const float DragSlop = 8;

    readonly TableParts table;
    readonly HandSweepGesture.CardCenter[] sweepCards;
    readonly Func<int, bool> sweepPlayable;
    HandSweepGesture.SweepState sweepState;
    HandSweepGesture.Intent intent;
    Vector2 press;
    /// <summary>
    /// The vector from the pointer to the card's position when it was lifted. Adding it to each
    /// later pointer position keeps the card from jumping under the finger.
    /// </summary>
    Vector2 grabOffset;
    /// <summary>
    /// Goes from false to true only, so a press that wanders off and comes back is still no tap.
    /// </summary>
    bool moved;

    HandGesture(TableParts table, int card, Vector2 screen)
    {
        this.table = table;
        press = screen;
        sweepPlayable = Hand.CanHoldCard;
        // The centres are measured once, from the home places, so a card that is raised or in
        // motion does not shift the sweep's boundaries.
        sweepCards = [.. Hand.InOrder.Select(id => new HandSweepGesture.CardCenter(id, table.Camera.ScreenOf(Hand.Home(id).Position).X))];
        sweepState = new HandSweepGesture.SweepState(card, screen.X, -screen.Y, screen.X, -screen.Y);
    }

    public bool IsAllowed => !table.Cover.Modal && !table.Cover.RecoveryBlocksInput && CanContinueHandGesture;

    /// <summary>
    /// Click mode needs open input throughout. Drag mode needs only that the card in hand can still
    /// be held or, before one is lifted, that some card can.
    /// </summary>
    bool CanContinueHandGesture =>
        !DragMode ? Controller.Presentation.InputOpen : Motion.Dragged is { } card ? Hand.CanHoldCard(card) : Hand.AnyCanBeHeld;

    bool DragMode => table.Preferences.DragMode;

    OnlineTableController Controller => table.Controller;

    HandCards Hand => table.Cards.Hand;

    CardMotion Motion => table.Cards.Motion;

    /// <summary>None when the press misses the cards, or the hand takes none at the moment.</summary>
    public static HandGesture? Begin(TableParts table, Vector2 screen, bool byMouse)
    {
        if (!HandTakesPresses(table) || table.Cards.Hand.CardAt(table.Camera.Local(screen)) is not { } card)
        {
            return null;
        }

        // A mouse is precise enough to need no sweep: it picks the card up at once.
        var picksUp = byMouse && table.Preferences.DragMode;
        if (picksUp && !table.Cards.Hand.CanHoldCard(card))
        {
            return null;
        }

        var gesture = new HandGesture(table, card, screen);
        // Lifting here, before any movement, leaves moved false, so a mouse press that is released
        // in place plays nothing.
        if (picksUp)
        {
            gesture.StartDrag(card, screen);
        }

        return gesture;
    }

    public void MovePointer(Vector2 screen)
    {
        if (Motion.Dragged is null)
        {
            Sweep(screen);
        }

        // Dragged is read again because Sweep may just have lifted a card, which should follow
        // this same move rather than wait for the next.
        if (Motion.Dragged is { } card)
        {
            Drag(card, screen);
        }
    }

    public void EndPointer(Vector2 screen, bool cancelled)
    {
        if (cancelled || table.VoidsRelease)
        {
            Motion.Selected = null;
        }
        else if (Motion.Dragged is { } card)
        {
            Drop(card, screen);
        }
        else if (!DragMode)
        {
            EndClick(screen);
        }
        else if (intent == HandSweepGesture.Intent.Sweep)
        {
            // Drag mode is switched off for this last step so that the release itself cannot start
            // a drag.
            Step(screen, dragMode: false);
            Select(sweepState.CardId);
        }

        // A dragged card that was not released for play flies back from where it is now. Release
        // sets PendingRelease first, which is what exempts a played card from this.
        if (Motion.Dragged is { } unplayed && unplayed != Motion.PendingRelease)
        {
            Motion.BeginReturn(Hand.Face(unplayed));
        }

        Motion.Dragged = null;
    }

    /// <summary>
    /// A busy controller refuses presses unless it is only in SyncReadOnlyBusy, and a card still
    /// pending refuses them too. In drag mode cards may be handled while input is closed;
    /// CanRelease still stops them from being played.
    /// </summary>
    static bool HandTakesPresses(TableParts table) =>
        (!table.Controller.Busy || table.Controller.SyncReadOnlyBusy)
        && table.Cards.Motion.PendingRelease is null
        && (table.Preferences.DragMode || table.Controller.Presentation.InputOpen)
        && table.Cards.Hand.AnyCanBeHeld;

    // The gesture's rules count y downwards.
    HandSweepGesture.MoveResult Step(Vector2 screen, bool dragMode)
    {
        var step = HandSweepGesture.Move(sweepCards, sweepState, screen.X, -screen.Y, dragMode, sweepPlayable);
        sweepState = step.State;
        return step;
    }

    void Sweep(Vector2 screen)
    {
        // This distance is inclusive: a move of exactly 10 already rules out a tap.
        moved |= Vector2.Distance(screen, press) >= TapSlop;
        var step = Step(screen, DragMode);
        if (step.CrossedCardIds.Length > 0 || intent == HandSweepGesture.Intent.Sweep)
        {
            intent = HandSweepGesture.Intent.Sweep;
            Motion.Pulse(sweepState.CardId, Controller.ServerNowMs);
            foreach (var card in step.CrossedCardIds)
            {
                Motion.Pulse(card, Controller.ServerNowMs);
            }
        }

        if (step.Drag.Active)
        {
            // The rules report the start with y downwards, so it is negated back to screen
            // direction.
            StartDrag(step.Drag.CardId, new Vector2(step.Drag.StartX, -step.Drag.StartY));
            moved = true;
        }
    }

    void StartDrag(int card, Vector2 anchor)
    {
        Hand.Lift(card);
        intent = HandSweepGesture.Intent.Drag;
        // The slop and the tilt are measured from this anchor from now on, not from the first
        // touch.
        press = anchor;
        grabOffset = Hand.Face(card).CurrentPose.Position - table.Camera.Local(anchor);
    }

    void Drag(int card, Vector2 screen)
    {
        // This matters for a card picked up by mouse, which stays in place up to a distance of 8.
        // A drag that came out of a sweep has moved set already and follows at once.
        moved |= Vector2.Distance(screen, press) > DragSlop;
        if (!moved)
        {
            return;
        }

        var (face, home) = (Hand.Face(card), Hand.Home(card));
        face.Show(faceUp: true, CardOrder.InTheAir, Color.White);
        face.SetPose(new CardView.Pose(
            table.Camera.Local(screen) + grabOffset,
            home.Width * HandSweepGesture.DragScale,
            home.Height * HandSweepGesture.DragScale,
            -HandSweepGesture.DragTiltDegrees(screen.X - press.X)));
    }

    void Drop(int card, Vector2 screen)
    {
        // The card is brought to the release point first, because Release starts the flight from
        // its current pose and the test below needs an up-to-date moved.
        Drag(card, screen);
        if (moved && table.Hud.Geometry.InsideFelt(table.Camera.Local(screen)) && CanRelease(card))
        {
            Release(card);
        }
    }

    void EndClick(Vector2 screen)
    {
        // The last point is swept too, so both moved and the card under the pointer are final
        // before the tap is judged.
        Sweep(screen);
        var card = sweepState.CardId;
        var tapped = !moved && Hand.Face(card).Contains(table.Camera.Local(screen));
        // The first tap selects and a second on the same card plays it. If that card can no longer
        // be released, the tap falls through to Select, which clears the selection.
        if (tapped && card == Motion.Selected && CanRelease(card))
        {
            Motion.Selected = null;
            Release(card);
        }
        else if (tapped || intent == HandSweepGesture.Intent.Sweep)
        {
            Select(card);
        }
    }

    /// <summary>
    /// Choosing a card that cannot be played clears the earlier selection instead of keeping it.
    /// </summary>
    void Select(int card) => Motion.Selected = CanRelease(card) ? card : null;

    bool CanRelease(int card) =>
        OnlineRenderPolicy.CanRelease(Hand.CanPlay(card), Controller.Presentation.InputOpen, Controller.Busy, table.Social.IsOpen)
        && !table.Cover.RecoveryBlocksInput;

    // The card flies on to the trick without waiting for the server, and comes back if that refuses it.
    void Release(int card)
    {
        // Set before the play is sent, this also makes HandTakesPresses refuse new presses until
        // it is cleared.
        Motion.PendingRelease = card;
        Motion.BeginPlay(card, Hand.Face(card).CurrentPose);
        Controller.PlayCard(ServerCard.ToServerId(card));
    }
}
