/*
 * Owns the sections of a table and drives them frame by frame. Update moves the clock and the
 * model, lets the player and then the bots act, and draws the result. SyncState carries model
 * changes to the cards, the overlay and the panel, but only when the revision differs from the one
 * last synced. StartDeal, used by the constructor, Replay and Redeal, resets everything in a fixed
 * order. A pause stops the clock and all of Update after it.
 */
using Zelk.Platform;
using Zelk.TableCore.Rules;

namespace Zelk.TableCore;

/// <summary>A built offline table: it wires its sections together and runs them in their order.</summary>
public sealed class OfflineTable : IDisposable
{
    readonly Engine engine;
    readonly TableVisuals visuals;
    readonly TrumpCutPresentation cutPresentation;
    readonly OfflineHand hand;
    readonly TableRecorder recorder;
    readonly TableCamera camera;
    readonly TableSounds sounds;
    readonly CardDeck deck;
    readonly TableCards cards;
    readonly DiagnosticsPanel panel;
    readonly PointerTracker pointer;
    (int Revision, TablePhase Phase)? synced;
    bool paused;

    /// <summary>
    /// Sections are built in order of need: CardDeck, for one, reads its shadows from Hud as it is
    /// made. StartDeal has to wait for all of them, as it cancels the pointer, resets the cards and
    /// panel and syncs.
    /// </summary>
    internal OfflineTable(Node tableRoot)
    {
        engine = tableRoot.Engine;
        hand = new OfflineHand(engine.Clock);
        recorder = new TableRecorder(engine, hand);
        visuals = new TableVisuals();
        Hud = new ReferenceTableHud(tableRoot, visuals);
        cutPresentation = new TrumpCutPresentation(tableRoot, visuals);
        camera = new TableCamera(tableRoot, Hud);
        sounds = new TableSounds(tableRoot, hand);
        deck = new CardDeck(tableRoot, Hud, visuals);
        cards = new TableCards(hand, deck, new CardPlaces(Hud), cutPresentation, sounds);
        panel = new DiagnosticsPanel(tableRoot, visuals, hand, recorder, Replay);

        var drag = new CardDrag(hand, cards.Hands, camera, Hud, recorder, panel);
        pointer = new PointerTracker(engine.Input, new TouchAreas(this, hand, camera, panel, drag).BeginPointer);
        StartDeal(announceHakem: true);
        UpdatePauseState();
    }

    public TableModel Model => hand.Model;

    /// <inheritdoc cref="OfflineHand.Now"/>
    public double NowMs => hand.Now;

    public ReferenceTableHud Hud { get; }

    /// <summary>The cards' views by id.</summary>
    public IReadOnlyList<CardView> Cards => deck.Views;

    /// <summary>Starts the same deal again.</summary>
    public void Replay() => StartDeal(announceHakem: true);

    /// <summary>Deals other cards, as long as the trump is still to be chosen.</summary>
    public bool Redeal()
    {
        // Checked before the seed moves on, so a refused redeal leaves Replay dealing the same
        // cards.
        if (!hand.IsChoosingTrump)
        {
            return false;
        }

        hand.TakeNextSeed();
        StartDeal(announceHakem: false);
        return true;
    }

    public void Dispose()
    {
        recorder.ExportTelemetry();
        visuals.Dispose();
        Hud.Dispose();
        cutPresentation.Dispose();
    }

    internal void Update()
    {
        // The clock is ticked during a pause as well, but told that it is not running.
        hand.Tick(running: !paused);
        if (paused)
        {
            return;
        }

        FollowScreen();
        Model.Advance(hand.Now);
        // Brings the views up to date with what time alone has changed, so that input meets the
        // table as it now stands. The second sync shows the moves of the player and the bots in
        // this same frame.
        SyncState();

        pointer.ProcessPointer();
        ProcessKeys();
        hand.AdvanceBots(playerHoldsCard: cards.Hands.Dragged is not null);
        SyncState();

        Present();
        recorder.RecordFrame();
        panel.Tick();
    }

    /// <summary>The hand waits while the app is hidden or out of focus. It may never come back, so the file is written.</summary>
    internal void UpdatePauseState()
    {
        // Nothing to do while the state already matches the engine's. Past this point it must
        // differ, so flipping it is enough, and repeated calls record no second event.
        if (paused == (engine.Paused || !engine.Focused))
        {
            return;
        }

        pointer.CancelPointer();
        paused = !paused;
        // Rebases the clock on the present real time, so that the time away does not count as
        // play.
        hand.SkipElapsedTime();
        sounds.SetPaused(paused);
        recorder.Record(paused ? FrameTelemetry.Event.Pause : FrameTelemetry.Event.Resume);
        if (paused)
        {
            recorder.ExportTelemetry();
        }
    }

    internal void GoBack()
    {
        pointer.CancelPointer();
        if (panel.IsOpen)
        {
            panel.SetDebugVisible(false);
        }
        else
        {
            engine.Quit();
        }
    }

    void StartDeal(bool announceHakem)
    {
        pointer.CancelPointer();
        sounds.Reset();
        // Nothing has been synced only during the constructor's first deal, when there is no
        // earlier hand to export.
        if (synced is not null)
        {
            recorder.ExportTelemetry();
        }

        hand.Start(announceHakem);
        // Forgetting the last sync makes the SyncState below run in full and count as a phase
        // change, even if the new deal's revision and phase equal the old ones. The cards are
        // reset after the model has started, because they lay out its new hands.
        synced = null;
        cards.Reset();
        panel.Reset();
        recorder.Record(FrameTelemetry.Event.Replay);
        SyncState();
        cards.RenderCards();
    }

    void FollowScreen()
    {
        if (camera.ScreenChanged)
        {
            // A drag is ended before the camera is refitted, since the same screen point may then
            // mean another place on the table.
            pointer.CancelPointer();
            camera.FitSafeArea();
        }
    }

    void ProcessKeys()
    {
        if (engine.Input.WasPressed(Key.R))
        {
            Replay();
        }

        if (engine.Input.WasPressed(Key.A))
        {
            panel.SwitchAutoPlay();
        }

        if (engine.Input.WasPressed(Key.F))
        {
            panel.SwitchFrameTarget();
        }

        if (engine.Input.WasPressed(Key.Back))
        {
            GoBack();
        }
    }

    void SyncState()
    {
        // These two run on every call, ahead of the revision check, because they also depend on
        // the clock and not just on model changes.
        pointer.ReconcilePointer();
        sounds.PlayIntroCue();
        if (Model.Revision == synced?.Revision)
        {
            return;
        }

        var phaseChanged = Model.Phase != synced?.Phase;
        // Stored before the sections are told, while phaseChanged keeps the result of the
        // comparison with the old phase.
        synced = (Model.Revision, Model.Phase);
        if (phaseChanged)
        {
            BeginPhase();
        }

        cards.Sync(phaseChanged);
        Hud.Update(Model, hand.Now);
        panel.UpdateHud();
    }

    void BeginPhase()
    {
        sounds.BeginPhase();
        if (Model.Phase == TablePhase.Complete)
        {
            recorder.ExportTelemetry();
        }
    }

    void Present()
    {
        cards.RenderCards();
        // Repeated every frame, although SyncState does it too, because the overlay also takes the
        // time, which moves on without a new revision.
        Hud.Update(Model, hand.Now);
        if (sounds.PhaseAudio())
        {
            panel.UpdateHud();
        }
    }
}
