/*
 * Carries a player from a menu page into an online table and back, one stay at a time. An opening
 * method records an entry and starts the shared controller; the update loop then advances that
 * entry as a tutorial, a match or a lobby until the app state accepts the game and the scene is
 * shown. If the state does not accept it yet, the account is refreshed once and asked again. The
 * controller's return event ends the stay, picks the next page and trims artwork. Asynchronous
 * steps compare the entry or the generation after waiting, since the stay may have ended
 * meanwhile.
 */
using Zelk.App.State;
using Zelk.OnlineTable;
using Zelk.OnlineTableView;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.App.Root;

/// <summary>
/// Keeps the online table inside the menu app. One controller and one scene serve every table, and the scene shows only once
/// the app state agrees that the player is seated in the controller's game.
/// </summary>
public sealed class NativeTableHost(NativeAppRoot app) : Component, ITableHost
{
    const double ReconnectSeconds = 1;

    /// <summary>
    /// Null means that no stay is open. Its identity matters too: a task that outlives its stay
    /// notices by comparing references.
    /// </summary>
    Entry? entry;
    /// <summary>
    /// Raised when a stay begins and again when it ends. If a stay begins at 1 and returns at 2,
    /// the next one makes it 3, and cleanup still waiting with 2 gives up.
    /// </summary>
    int generation;

    public OnlineTableController? Controller { get; private set; }

    public OnlineTableScene? Scene { get; private set; }

    public bool Active => entry is not null;

    /// <summary>Whether the entry came from the private-tables sheet and its table is not shown yet.</summary>
    public bool CompetitiveActive => entry is { Competitive: true };

    NativeAppState State => app.State;

    bool CanOpen => !Active && State.IsSettled;

    public void OpenGathering() => Open(gameId: null, competitive: false);

    public bool OpenCompetitive() => Open(gameId: null, competitive: true);

    /// <summary>Returns to a game that is under way.</summary>
    public void Enter(string? gameId)
    {
        if (!string.IsNullOrEmpty(gameId))
        {
            Open(gameId, competitive: false);
        }
    }

    /// <summary>The rooms page stays, kept busy by an operation ticket until the game connects or fails.</summary>
    public void OpenTutorial()
    {
        if (!CanOpen || app.Transport is not { Ready: true, HasSession: true })
        {
            return;
        }

        if (!State.CanOpenTutorial())
        {
            State.RejectInput(AppErrors.ActiveGameExists);
            return;
        }

        // The ticket is taken before the controller starts, so the first update already sees a
        // tutorial entry and not a lobby one.
        Begin(new Entry(State) { TutorialTicket = State.BeginOperation() }).EnterTutorialNative(State.UserId);
    }

    public bool EnterMatched(string? gameId)
    {
        // The account must already name this game as its active one. A missing account compares as
        // null and is refused, since the id is not empty here.
        if (!CanOpen || State.Route != NativeAppRoute.Matching || string.IsNullOrEmpty(gameId) || gameId != State.Account?.ActiveGame?.Id)
        {
            return false;
        }

        Begin(new Entry(State) { MatchedGame = gameId }).EnterFreshNative(State.UserId, gameId);
        return true;
    }

    /// <summary>
    /// Before the table is shown, the way out depends on what would be lost: the competitive sheet
    /// handles its own closing, a gathering with a table code asks first, and otherwise the
    /// controller returns at once.
    /// </summary>
    public void Back()
    {
        if (!Active || State.Route == NativeAppRoute.Table)
        {
            return;
        }

        if (CompetitiveActive)
        {
            app.Sheets.Competitive.RequestClose();
        }
        else if (Controller?.TableCode is not null)
        {
            app.View.ConfirmGatheringLeave(true);
        }
        else
        {
            Controller?.ReturnFromNativeEntry();
        }
    }

    protected override void OnUpdate()
    {
        if (entry is not { } open || Controller is not { } table)
        {
            return;
        }

        // Checked before the other branches, so a stay whose user has changed is finished and not
        // advanced any further.
        if (IsOrphaned(open, table))
        {
            table.FinishNative();
        }
        else if (open.TutorialTicket != 0)
        {
            AdvanceTutorial(open, table);
        }
        else if (open.MatchedGame is not null)
        {
            AdvanceMatch(open, table);
        }
        else
        {
            AdvanceLobby(open, table);
        }
    }

    protected override void OnDestroyed() => Controller?.ReturnedToShell -= ReturnToHome;

    bool Open(string? gameId, bool competitive)
    {
        // The route changes only if no stay is open and the state is settled, and the entry is
        // created only if the route was accepted. A refusal therefore leaves no entry behind.
        if (!CanOpen || !State.Open(competitive ? NativeAppRoute.Competitive : NativeAppRoute.Gathering))
        {
            return false;
        }

        var table = Begin(new Entry(State) { Competitive = competitive });
        table.EnterNative(State.UserId, gameId);
        app.View.Render(State);
        if (!competitive)
        {
            app.View.RenderGathering(table);
        }

        return true;
    }

    OnlineTableController Begin(Entry opened)
    {
        entry = opened;
        generation++;
        return Controller ??= CreateController();
    }

    // The node wakes only once the controller has the shell's transport, or it would make one of its own.
    OnlineTableController CreateController()
    {
        var node = new Node("Retained native table", Node, active: false);
        var table = node.Add<OnlineTableController>();
        table.InitializeNative(app.Transport);
        table.RecoverAdmission = app.Transport.Admission is { } gateway ? gateway.Resume : null;
        table.ReturnedToShell += ReturnToHome;
        node.Active = true;
        return table;
    }

    // After a sign-out, or once the app is back on Home without this game, the entry would only block every other one.
    bool IsOrphaned(Entry open, OnlineTableController table) =>
        State.UserId != open.User
        || (State is { Route: NativeAppRoute.Home, IsSettled: true } && (table.GameId is null || table.GameId != State.Account.ActiveGame?.Id));

    void AdvanceTutorial(Entry open, OnlineTableController table)
    {
        if (!State.IsCurrent(open.TutorialTicket))
        {
            return;
        }

        if (table.TerminalFailure || table.TutorialStartFailed)
        {
            table.ReturnFromNativeEntry();
        }
        else if (table is { GameId: null, Busy: false, BootstrapData: not null })
        {
            table.StartTutorial(State.FirstGamePending);
        }
        else if (table is { GameId: { } game, ConnectionReady: true })
        {
            // The ticket must end before the sync, because a refresh is skipped while another
            // operation runs. Clearing it to 0 also sends later updates to AdvanceLobby, where the
            // game recorded by StartSync prevents a second sync.
            State.EndOperation(open.TutorialTicket);
            open.TutorialTicket = 0;
            StartSync(open, game);
        }
        else
        {
            KeepConnecting(open, table);
        }
    }

    void AdvanceMatch(Entry open, OnlineTableController table)
    {
        if (table.TerminalFailure)
        {
            table.ReturnFromNativeEntry();
        }
        else if (table.GameId == open.MatchedGame && table.ConnectionReady && State.EnterTable(table.GameId))
        {
            ShowTable(open, table);
        }
        else
        {
            KeepConnecting(open, table);
        }
    }

    // The table's own Reconnect button is not on screen yet, and the player has already paid.
    void KeepConnecting(Entry open, OnlineTableController table)
    {
        var now = Engine.Clock.RealTime;
        if (table is { GameId: not null, ConnectionReady: false, Reconnecting: false, Suspended: false } && now >= open.NextReconnect)
        {
            // Spaces the attempts at least one second apart. NextReconnect starts at 0, so the
            // first attempt need not wait; one made at 12.5 allows the next from 13.5.
            open.NextReconnect = now + ReconnectSeconds;
            table.Resume();
        }
    }

    void AdvanceLobby(Entry open, OnlineTableController table)
    {
        if (State.Route == NativeAppRoute.Gathering)
        {
            app.View.RenderGathering(table);
        }
        else if (State.Route == NativeAppRoute.Competitive)
        {
            app.Sheets.Competitive.TickCompetitive();
        }

        if (table.GameId is not { } game || State.Busy || State.Route == NativeAppRoute.Table)
        {
            return;
        }

        if (State.EnterTable(game))
        {
            ShowTable(open, table);
        }
        else if (open.SyncingGame != game && State.SnapshotFresh)
        {
            // Reached when the state refuses the game. SyncingGame limits this to one sync per
            // game in a row, or a lasting refusal would start a refresh on update after update.
            StartSync(open, game);
        }
    }

    void StartSync(Entry open, string game)
    {
        open.SyncingGame = game;
        RunTask(() => SyncMembership(open, game));
    }

    /// <summary>Reads the bootstrap again, once for a game that it does not name yet.</summary>
    async Resumable SyncMembership(Entry open, string game)
    {
        await app.Account.Refresh();
        // The refresh takes time, and the player may have left or the controller moved to another
        // game. Going on then would show a table for a stay that is over.
        if (entry != open || Controller is not { } table || table.GameId != game)
        {
            return;
        }

        if (State.EnterTable(game))
        {
            ShowTable(open, table);
        }
        else if (State.Error is null)
        {
            // Reported only when the refresh left no error of its own, so that a more exact cause
            // is not overwritten.
            State.Fail(State.BeginOperation(), AppErrors.MembershipMismatch);
        }
    }

    /// <summary>
    /// Callers come here only after EnterTable has accepted the game. Clearing the competitive and
    /// matched marks turns the entry into a plain one, which AdvanceLobby handles from then on.
    /// </summary>
    void ShowTable(Entry open, OnlineTableController table)
    {
        NativeKeyboardDismiss.Dismiss();
        if (open.Competitive)
        {
            app.Sheets.Competitive.Hide();
        }

        open.Competitive = false;
        open.MatchedGame = null;
        // Created inactive on the first showing and reused later. It is activated below, after the
        // match audio has been given the game.
        Scene ??= new Node("Retained table presentation", table.Node, active: false).Add(new OnlineTableScene(table, app));
        if (table.Store.Current?.Game is { } game)
        {
            app.MatchAudio.EnterTable(game.Id, game.Room, tutorial: game.Mode == GameModes.Tutorial);
        }

        app.TickMatchAudio();
        Scene.Node.Active = true;
        app.View.Render(State);
        app.View.RenderMatching(app.Matchmaking);
    }

    void ReturnToHome()
    {
        // Matches whenever a stay is open and keeps its ticket, which is nonzero only if the
        // tutorial had not connected. A repeated return event finds no entry and does nothing.
        if (entry is not { TutorialTicket: var failedTutorial })
        {
            return;
        }

        entry = null;
        var returned = ++generation;
        app.Sheets.Competitive.Hide();
        Scene?.Node.Active = false;
        // Ends the tutorial's operation before the refresh below, which would otherwise be
        // skipped.
        State.EndOperation(failedTutorial);
        if (!State.ReturnFromTable(State.TableGameId))
        {
            State.Open(failedTutorial != 0 ? NativeAppRoute.Rooms : NativeAppRoute.Home);
        }

        app.Matchmaking.ReturnedFromTable();
        app.TickMatchAudio();
        app.View.ConfirmGatheringLeave(false);
        app.View.Render(State);
        if (State.UserId is not null)
        {
            RunTask(() => RefreshAfterReturn(failedTutorial != 0 ? AppErrors.TutorialStartFailed : null));
        }

        RunTask(() => TrimReturnedTableArtwork(returned));
    }

    // A refresh clears the error on show, so the reason for the return is told after it.
    async Resumable RefreshAfterReturn(string? error)
    {
        await app.Account.Refresh();
        // If another operation or page change has left the state unsettled, the message is
        // dropped.
        if (error is not null && State.IsSettled)
        {
            State.RejectInput(error);
        }
    }

    async Resumable TrimReturnedTableArtwork(int returnedGeneration)
    {
        // Taken before the waits, so it marks the moment of leaving. Leaving at frame 500 means
        // trimming around 502 and evicting around 503, and only textures unused since 500 go. If
        // nothing was trimmed, or a new stay has begun, the eviction is left out.
        var leftAtFrame = Engine.Clock.Frame;
        await Wait.Frame();
        await Wait.Frame();
        if (generation != returnedGeneration || (Scene?.Hud?.TrimDormantArtwork() ?? 0) == 0)
        {
            return;
        }

        await Wait.Frame();
        if (generation == returnedGeneration)
        {
            Engine.Resources.EvictTexturesUnusedSince(leftAtFrame);
        }
    }

    /// <summary>One stay, from an accepted open until the return.</summary>
    sealed class Entry(NativeAppState state)
    {
        /// <summary>
        /// Fixed when the stay opens, so a sign-out or a change of user shows up as a mismatch in
        /// IsOrphaned.
        /// </summary>
        public string? User { get; } = state.UserId;

        public bool Competitive { get; set; }

        /// <summary>A freshly matched game that is not shown yet.</summary>
        public string? MatchedGame { get; set; }

        /// <summary>The operation that keeps the app busy while a tutorial starts; 0 otherwise.</summary>
        public int TutorialTicket { get; set; }

        public string? SyncingGame { get; set; }

        public double NextReconnect { get; set; }
    }
}
