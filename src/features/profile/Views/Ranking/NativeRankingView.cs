/*
 * Keeps the state of the ranking sheet in one RankingPage value and redraws the sheet when that
 * value changes while it is open. Build must come before Bind, Show, ShowLoading and ShowError,
 * which throw without it. Changes to width, language, data or tab go through Turn; a closed sheet
 * just stores them, and Show draws the latest page. Taps raise ButtonActivated before they take
 * effect.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Profile;

/// <summary>The sheet of the ranking boards. It is drawn only while open, and keeps its tab from one opening to the next.</summary>
public sealed class NativeRankingView : Component
{
    const int RegularFrom = 386;

    /// <summary>
    /// Outlives closing, which is how the chosen tab is still there at the next opening.
    /// </summary>
    RankingPage page = new(Locales.Persian, LayoutWidths.Regular, RankingBoards.Daily);
    (Node Root, RankingSheet Sheet)? parts;

    public event Action? Closed;

    public event Action? RetryRequested;

    public event Action<string>? ButtonActivated;

    public bool IsOpen => parts is { Root.Active: true };

    (Node Root, RankingSheet Sheet) Built => parts ?? throw new InvalidOperationException("Build ranking first");

    /// <summary>
    /// Calling it again with valid arguments does nothing: the first shell and font stay in use.
    /// </summary>
    public void Build(Node? safeArea, Font? textFont)
    {
        if (safeArea is null || textFont is null)
        {
            throw new ArgumentException("Retained safe area and font required");
        }

        if (parts is null)
        {
            var root = safeArea.Child("RankingShell");
            // The shell starts hidden, so IsOpen is false and nothing is rendered until Show.
            root.Active = false;
            root.AddBackdrop(RankingKit.Backdrop, CloseFromUi);
            parts = (root, new RankingSheet(root, textFont, new RankingOutlets(CloseFromUi, Retry, Select)));
        }
    }

    /// <summary>
    /// May be called before Build, since Turn then only stores the width for the first drawing.
    /// </summary>
    public void SetReferenceWidth(int width) => Turn(page with { Width = LayoutWidths.Choose(width, RegularFrom) });

    public void Bind(NativeRankingCatalog authoritative, string language)
    {
        // Read only for its exception, so that binding before Build fails before the page is
        // changed.
        _ = Built;
        ArgumentNullException.ThrowIfNull(authoritative);
        Turn(page with { Locale = Locales.Require(language), Catalog = authoritative, Failed = false });
    }

    public void ShowLoading(string? language) => ShowStatus(language, failed: false);

    public void ShowError(string? language) => ShowStatus(language, failed: true);

    public void Show()
    {
        // Runs even when the sheet is already open, to lift it above nodes added since.
        Built.Root.BringToFront();
        if (!IsOpen)
        {
            Built.Root.Active = true;
            Built.Sheet.Render(page);
        }
    }

    public void Hide()
    {
        // The check makes Closed fire once per opening, however often Hide is called.
        if (IsOpen)
        {
            Built.Root.Active = false;
            Closed?.Invoke();
        }
    }

    protected override void OnDestroyed() => parts?.Sheet.Dispose();

    void ShowStatus(string? language, bool failed)
    {
        Turn(page with { Locale = Locales.OrPersian(language), Catalog = null, Failed = failed });
        // Loading and error states open the sheet by themselves, while Bind does not. As Turn runs
        // first, a closed sheet is drawn once, by Show, already in the new state.
        Show();
    }

    void Turn(RankingPage next)
    {
        // Compared before the assignment, so that a page equal to the current one causes no
        // redraw.
        var changed = next != page;
        page = next;
        if (changed && IsOpen)
        {
            Built.Sheet.Render(page);
        }
    }

    void Select(string tab)
    {
        if (tab != page.Tab)
        {
            ButtonActivated?.Invoke($"ranking-{tab}");
            Turn(page with { Tab = tab });
        }
    }

    void CloseFromUi()
    {
        ButtonActivated?.Invoke("ranking-close");
        Hide();
    }

    void Retry()
    {
        ButtonActivated?.Invoke("ranking-retry");
        RetryRequested?.Invoke();
    }
}
