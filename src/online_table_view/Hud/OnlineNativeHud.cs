using Zelk.OnlineTable;
using Zelk.Platform;
using Zelk.TableCore;
using Zelk.UiToolkit;

namespace Zelk.OnlineTableView;

/// <summary>
/// Everything of the online table that is not a card: seats, scores, the trump, announcements, timers and the result. A frame is
/// <see cref="Render"/>, then whatever else draws through the same painter, then <see cref="EndFrame"/>.
/// </summary>
public sealed class OnlineNativeHud : IDisposable
{
    readonly Node root;
    readonly HudArtwork artwork;
    readonly OnlineGreenTableBackdrop greenBackdrop;
    readonly SeatPanels seats;
    readonly OnlineHandScoreView handScore;
    readonly WonPiles piles;
    readonly TrumpChoice choice;
    readonly TurnBadge turnBadge;
    readonly HakemAnnouncements announcements;
    readonly TrumpBanner trumpBanner;
    readonly LaunchWaitingPanel launchWaiting;
    readonly ResultScreen result;
    OnlineTimerView timers;

    public OnlineNativeHud(Node parent, TableVisuals visuals, Camera camera)
    {
        greenBackdrop = new OnlineGreenTableBackdrop(camera);
        root = new Node("Authoritative native online HUD", parent);
        artwork = new HudArtwork(root, visuals);
        Painter = new HudPainter(root, artwork);
        timers = new OnlineTimerView(Painter);
        handScore = new OnlineHandScoreView(Painter);
        seats = new SeatPanels(Painter);
        piles = new WonPiles(Painter);
        choice = new TrumpChoice(Painter);
        turnBadge = new TurnBadge(Painter);
        announcements = new HakemAnnouncements(Painter);
        trumpBanner = new TrumpBanner(Painter);
        launchWaiting = new LaunchWaitingPanel(Painter);
        result = new ResultScreen(Painter);
    }

    /// <summary>Whether a sheet or a dialog of the app covers the table.</summary>
    public bool Modal { get; set; }

    /// <summary>Whether the costlier animations are left out.</summary>
    public bool LightMode { get; set; }

    public string Locale => artwork.Locale;

    public OnlineArtworkManifest Artwork => artwork.Manifest;

    /// <summary>The layout that the online table shares with the offline one: the places of the cards, their backs and shadows.</summary>
    public ReferenceTableHud Geometry => artwork.Geometry;

    public float Width => Artwork.Width;

    public float Height => Artwork.Height;

    public GameViewDto? DisplayGame { get; private set; }

    public bool ChoiceVisible { get; private set; }

    public bool DetailsVisible { get; private set; }

    public bool ResultVisible { get; private set; }

    public bool ResultMenuEnabled => result.MenuEnabled;

    /// <summary>"victory" or "defeat" while the result is shown.</summary>
    public string? ResultAudioCue => result.AudioCue;

    internal HudPainter Painter { get; }

    public OnlineSeatArtwork Seat(int visualSeat) => artwork.Seat(visualSeat);

    /// <summary>Ignores anything but the three locales.</summary>
    public void SetLocale(string? value)
    {
        if (value is not (Locales.Persian or Locales.English or Locales.Russian) || value == Locale)
        {
            return;
        }

        artwork.SetLocale(value);

        // The timers are laid out once, from the manifest that is active when they are made.
        timers.Dispose();
        timers = new OnlineTimerView(Painter);
    }

    public void SetMatchBonus(string? game, NativeMatchBonus? bonus) => result.SetMatchBonus(game, bonus);

    /// <param name="snapshot">The latest state of the game.</param>
    /// <param name="presentation">What of it is on display.</param>
    /// <param name="now">The estimated server time in milliseconds.</param>
    /// <param name="confirmedViewerBalance">The viewer's coins, when they have changed since the game began.</param>
    public void Render(TableSnapshotDto? snapshot, OnlinePresentationState presentation, double now, long? confirmedViewerBalance)
    {
        ObjectDisposedException.ThrowIf(root.IsDestroyed, this);
        DrawBackdrop(presentation.DisplayGame);
        if (snapshot is not null && presentation.DisplayGame is { } game)
        {
            RenderGame(new HudFrame(snapshot, presentation, game, now, Modal, LightMode), confirmedViewerBalance);
        }
        else
        {
            RenderNoGame();
        }
    }

    public void EndFrame() => Painter.EndFrame();

    public void ToggleDetails(GameViewDto? game, double now) => trumpBanner.ToggleDetails(game, now);

    public void CancelScoreFlight() => handScore.Cancel();

    /// <summary>While the table is hidden, lets go of the pictures that the next game may not need, and says how many it freed.</summary>
    public int TrimDormantArtwork() => root.IsDestroyed || root.ActiveInScene ? 0 : Painter.TrimDormantArtwork();

    public void Dispose()
    {
        greenBackdrop.Dispose();
        Painter.Dispose();
        root.Destroy();
    }

    void DrawBackdrop(GameViewDto? game)
    {
        if (game is not null)
        {
            artwork.SelectTheme(game.Room);
        }

        var scenery = game?.Mode switch
        {
            GameModes.Tutorial => GameModes.Tutorial,
            GameModes.Gathering or GameModes.Private => GameModes.Gathering,
            _ => artwork.Theme,
        };
        greenBackdrop.Apply(Painter.Draw("Online table backdrop", LayerKey.Reference("backdrop"), order: 0), scenery, Locale);
    }

    void RenderGame(HudFrame frame, long? confirmedViewerBalance)
    {
        DisplayGame = frame.Game;
        seats.Render(frame, confirmedViewerBalance);
        handScore.Render(frame);
        piles.Render(frame);
        ChoiceVisible = choice.Render(frame);
        turnBadge.Render(frame);
        announcements.Render(frame);
        DetailsVisible = trumpBanner.Render(frame);
        launchWaiting.Render(frame);
        timers.Render(frame);
        ResultVisible = result.Render(frame);
    }

    void RenderNoGame()
    {
        DisplayGame = null;
        ChoiceVisible = DetailsVisible = ResultVisible = false;
        timers.Hide();
        result.ResetResult();
        handScore.Reset();
    }
}
