/*
 * Wires up the sections of the table and drives them once per frame. Frame first sets locale and
 * camera, then either draws an empty table or follows changes of game and result, settles input,
 * draws, and only then reads the pointer and the back key. The fields drawn and resultEntered
 * remember what earlier frames saw, so resets happen on a change and not on each frame. Interrupt
 * and Sleep drop half-finished gestures from outside the frame, and Dispose ends the sections.
 */
using Zelk.OnlineTable;
using Zelk.Platform;
using Zelk.TableCore;
using Zelk.UiToolkit;

namespace Zelk.OnlineTableView;

/// <summary>The sections of the table scene, and the order in which a frame goes through them.</summary>
sealed class TableView : IDisposable
{
    readonly OnlineTableController controller;
    readonly ITableShell? shell;
    readonly TablePreferences preferences;
    readonly TableVisuals visuals = new();
    readonly BoardCamera camera;
    readonly OnlineSocialView social;
    readonly TableSounds sounds;
    readonly TableCards cards;
    readonly TableCover cover;
    readonly TableInput input;
    readonly NativeTablePerformanceScope performance = new();
    (string Game, long Generation)? drawn;
    /// <summary>
    /// Whether the previous followed frame was already in the Complete phase; it lets FollowResult
    /// act on entering the result only.
    /// </summary>
    bool resultEntered;

    /// <summary>
    /// The order matters: the HUD needs the camera, the social view needs the HUD's painter and the
    /// audio preferences, the cards need the sounds, and the input needs nearly all of them.
    /// </summary>
    public TableView(Node board, OnlineTableController controller, ITableShell? shell)
    {
        this.controller = controller;
        this.shell = shell;
        preferences = new TablePreferences(board, shell);
        camera = new BoardCamera(board, ownCamera: controller.NativeHosted);
        Hud = new OnlineNativeHud(board, visuals, camera.Camera);
        social = new OnlineSocialView(controller, Hud.Painter, preferences.Audio);
        sounds = new TableSounds(board, controller.Presentation, preferences);
        cards = new TableCards(board, visuals, controller, Hud, sounds);
        // The locale is passed as a function because Frame may change it later; a plain value
        // would freeze the one in force now.
        cover = new TableCover(controller, shell, social, board.Add(new OnlineEntryPanel(controller, () => Hud.Locale)));
        input = new TableInput(new TableParts(controller, shell, Hud, camera, cards, social, cover, preferences));
        social.ControlActivated += sounds.SocialControlSound;
    }

    public OnlineNativeHud Hud { get; }

    /// <summary>
    /// The phase test is a range, so it relies on the declaration order of OnlineVisualPhase: a
    /// value inserted between Playing and TrickClear counts as plain play too.
    /// </summary>
    public bool InPlainPlay =>
        controller is { ConnectionReady: true, Engine.Paused: false }
        && controller.Presentation is { DisplayGame: not null, Phase: >= OnlineVisualPhase.Playing and <= OnlineVisualPhase.TrickClear }
        && !cover.AwaitsServer
        && !cover.Modal;

    public bool AtRest => !input.PointerDown && cards.Motion.PendingRelease is null && controller.Presentation.Phase == OnlineVisualPhase.Playing;

    public void Frame()
    {
        Hud.SetLocale(shell?.Locale ?? Locales.Persian);
        camera.Fit(Hud.Width, Hud.Height);
        var now = controller.ServerNowMs;
        if (controller.Store.Current is not { } snapshot || controller.Presentation.DisplayGame is not { } game)
        {
            // The drawn key is kept here, so if the same game returns in the same generation, play
            // resumes without the resets in FollowGame.
            DrawEmptyTable(now);
            return;
        }

        FollowGame(game);
        FollowResult();
        input.Reconcile();
        Draw(snapshot, game, now);
        // The pointer is read after drawing, so it meets the cards and controls as this frame
        // placed them.
        input.ReadPointer();
        sounds.Observe(now, Hud.ResultAudioCue);
        cards.TickCut();
        input.ReadBackKey();
    }

    /// <summary>The player's attention has gone elsewhere: nothing stays half done.</summary>
    public void Interrupt()
    {
        input.CancelPointer();
        Hud.CancelScoreFlight();
    }

    public void Sleep()
    {
        Interrupt();
        social.Reset();
    }

    public void Dispose()
    {
        // Sections go before what they were built on: sounds and social before the preferences
        // whose audio they were given, and cards and HUD before the shared visuals.
        input.Dispose();
        sounds.Dispose();
        social.Dispose();
        cards.Dispose();
        Hud.Dispose();
        visuals.Dispose();
        preferences.Dispose();
    }

    void DrawEmptyTable(double now)
    {
        input.CancelPointer();
        cards.HideCards();
        social.Hide();
        Hud.Render(snapshot: null, controller.Presentation, now, confirmedViewerBalance: null);
        Hud.EndFrame();
    }

    void FollowGame(GameViewDto game)
    {
        // This runs ahead of the early return, so a change of the light setting takes effect in
        // the middle of a game as well.
        performance.Observe(game.Id, preferences.Light.Enabled);
        Hud.LightMode = performance.LightMode;
        // Both parts must match: the same game id moving from generation 2 to 3 counts as new and
        // clears everything. On the first frame drawn is null, which equals no key, so the resets
        // run then too.
        if (drawn == (game.Id, controller.Store.Generation))
        {
            return;
        }

        drawn = (game.Id, controller.Store.Generation);
        resultEntered = false;
        input.CancelPointer();
        cards.ForgetGame();
        sounds.ForgetGame();
        social.Reset();
    }

    void FollowResult()
    {
        var complete = controller.Presentation.Phase == OnlineVisualPhase.Complete;
        // Over the phases Playing, Complete, Complete this body runs once, on the second frame.
        // After that the player can open a social sheet over the result without having it reset on
        // the next frame.
        if (complete && !resultEntered)
        {
            input.CancelPointer();
            if (social.IsOpen)
            {
                social.Reset();
            }
        }

        resultEntered = complete;
    }

    void Draw(TableSnapshotDto snapshot, GameViewDto game, double now)
    {
        Hud.SetMatchBonus(controller.GameId, controller.MatchBonus);
        // The cover is asked after FollowResult, so a social sheet reset on entering the result is
        // already accounted for.
        Hud.Modal = cover.Modal;
        Hud.Render(snapshot, controller.Presentation, now, controller.ConfirmedTableBalance);
        cards.RenderCards(game, now);
        social.Render(game, now);
        // The social view draws through the HUD's painter, so the HUD's frame may end only after
        // it has rendered.
        Hud.EndFrame();
    }
}
