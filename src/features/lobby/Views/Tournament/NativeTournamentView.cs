/*
 * Controls the life of the Cup sheet: Build creates the frame once, Bind fills a page from a
 * catalog, and Show reveals it. ShowLoading and ShowError instead replace the page with a message
 * and reveal it themselves. The bound pair decides what works: while it is null, Show and
 * TogglePrizes do nothing and the clock has no labels to write. The view loads nothing; it reports
 * taps through its events and leaves the response to its owner.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Lobby;

/// <summary>A full-screen sheet that shows one Cup tournament and sends nothing. The shell has no way to open it.</summary>
public sealed class NativeTournamentView : Component
{
    const float MessagePageHeight = 370;
    const float FootRoom = 10;

    CupFrame? frame;
    (CupSummary Summary, CupPrizeTable Prizes)? bound;
    /// <summary>
    /// The frame time from which OnUpdate may refresh the countdown again.
    /// </summary>
    double nextClock;

    /// <summary>The player hid the sheet.</summary>
    public event Action? Closed;

    public event Action? RetryRequested;

    /// <summary>
    /// Carries the name of the cue, such as "cup-retry" or "cup-close", before the action itself
    /// takes place.
    /// </summary>
    public event Action<string>? ButtonActivated;

    public bool IsOpen => frame is { Shell.Active: true };

    CupFrame Frame => frame ?? throw new InvalidOperationException("Build Cup view first");

    /// <summary>
    /// Once a frame exists, a further call keeps it and does not even look at the arguments.
    /// </summary>
    public void Build(Node? safeArea, Font? textFont) => frame ??= safeArea is null || textFont is null
        ? throw new ArgumentException("Safe area and font required")
        : new CupFrame(safeArea, new CupKit(textFont), Hide);

    /// <summary>Fills the sheet, with its prize table folded, but does not show it.</summary>
    public void Bind(NativeTournamentCatalog? authoritative, string? language, DateTimeOffset utcNow)
    {
        var kit = Frame.Kit;
        ArgumentNullException.ThrowIfNull(authoritative);
        // The catalog is checked first, so a null one throws while the previous page is still in
        // place.
        var page = Frame.NewPage(Locales.Require(language));
        var summary = new CupSummary(page, kit, authoritative);
        var prizesTop = new CupStandings(page, kit, authoritative).Build();
        var prizes = new CupPrizeTable(page, kit, authoritative, prizesTop, TogglePrizes);
        bound = (summary, prizes);
        Frame.SizePage(prizes.Bottom + FootRoom);
        // Replaces the "00" placeholders at once, without waiting for the next OnUpdate.
        UpdateClock(utcNow);
    }

    public void ShowLoading(string? language) => ShowMessage(language, CupTexts.Loading);

    public void ShowError(string? language)
    {
        var retry = ShowMessage(language, CupTexts.LoadFailed).Child("Retry", 102, 230, 166, 43);
        Frame.Kit.Button(retry, Frame.Kit.T(CupTexts.Retry), CupColors.Gold, CupColors.Night, () =>
        {
            Cue("cup-retry");
            RetryRequested?.Invoke();
        });
    }

    /// <summary>Does nothing unless a catalog is bound.</summary>
    public void Show()
    {
        if (bound is not null)
        {
            Frame.Show();
        }
    }

    public void Hide()
    {
        // The guard keeps a second call from raising Closed again.
        if (IsOpen)
        {
            Cue("cup-close");
            Frame.Shell.Active = false;
            Closed?.Invoke();
        }
    }

    /// <summary>Drops the catalog and hides the sheet without any event.</summary>
    public void AbortSession()
    {
        bound = null;
        frame?.Shell.Active = false;
    }

    public void TogglePrizes()
    {
        if (IsOpen && bound is var (_, prizes))
        {
            Cue("cup-prizes");
            prizes.Toggle();
            // Folding or unfolding moves the table's bottom, so the page height has to be set
            // anew.
            Frame.SizePage(prizes.Bottom + FootRoom);
        }
    }

    public void Cue(string name) => ButtonActivated?.Invoke(name);

    protected override void OnUpdate()
    {
        if (IsOpen && Engine.Clock.FrameTime >= nextClock)
        {
            UpdateClock(Engine.Clock.UtcNow);
        }
    }

    protected override void OnDestroyed() => frame?.Kit.Dispose();

    void UpdateClock(DateTimeOffset instant)
    {
        // After a refresh at 12.4 the next one comes in the first frame at 13.4 or later.
        nextClock = Engine.Clock.FrameTime + 1;
        bound?.Summary.UpdateClock(instant);
    }

    Node ShowMessage(string? language, Phrase message)
    {
        var page = Frame.NewPage(Locales.OrPersian(language));
        // The labels of the former summary belong to the replaced page, so the clock must no
        // longer reach them.
        bound = null;
        Frame.Kit.Label(page.Child("Error", 18, 130, 334, 89), Frame.Kit.T(message), size: 13, CupColors.Cream);
        Frame.SizePage(MessagePageHeight);
        Frame.Show();
        return page;
    }
}
