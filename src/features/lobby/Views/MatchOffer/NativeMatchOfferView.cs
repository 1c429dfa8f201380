/*
 * Turns the offer's status into what the panel shows, and the panel's presses into events. Build
 * has to come before Show, since without a panel nothing is drawn; each later SetStatus redraws
 * the open offer. The busy flag set there also decides whether Close may act.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Lobby;

/// <summary>The choice before a match: play normally, or watch a video so that this one match carries a bonus.</summary>
public sealed class NativeMatchOfferView : Component
{
    public const string Mint = "mint";
    public const string Azure = "azure";
    public const string Violet = "violet";

    const string ActionCue = "reward-video";

    NativeAppAssets? assets;
    MatchOfferPanel? panel;
    string locale = Locales.Persian;
    bool busy;

    public event Action? ProceedNormally;

    public event Action? WatchVideo;

    public event Action? Closed;

    public event Action<string>? ButtonActivated;

    public bool IsOpen => panel is { Shell.Active: true };

    /// <summary>
    /// A repeated call keeps the first panel and its assets. The lambdas read the events at the
    /// time of the press, so handlers may subscribe after Build.
    /// </summary>
    public void Build(Node safe) => panel ??= new MatchOfferPanel(
        safe,
        assets = new NativeAppAssets(),
        normalPressed: () => Press(ActionCue, ProceedNormally),
        watchPressed: () => Press(ActionCue, WatchVideo),
        closePressed: () => Press("back", Close));

    public void Show(string? language, string? tone, int referenceWidth)
    {
        locale = Locales.OrPersian(language);
        // Tone becomes part of a resource path, so anything but azure or violet, null included,
        // falls back to mint.
        panel?.Open(locale, LayoutWidths.Choose(referenceWidth, regularFrom: LayoutWidths.Narrow + 1), tone is Azure or Violet ? tone : Mint);
        SetStatus(available: false, ready: false, loading: false, grant: false, error: null);
    }

    public void SetStatus(bool available, bool ready, bool loading, bool grant, string? error)
    {
        busy = loading;
        var failed = error is not null;
        // The first match wins: busy hides a grant, and a grant hides an error.
        var title = (busy, grant, failed) switch
        {
            (true, _, _) => MatchOfferTexts.GettingReady,
            (_, true, _) => MatchOfferTexts.PlayWithBonus,
            (_, _, true) => MatchOfferTexts.CheckAgain,
            _ => MatchOfferTexts.WatchVideo,
        };
        // A grant suffices without an available video. After an error, ready is not needed, so
        // that "Check again" can be pressed.
        var canWatch = !busy && (grant || (available && (ready || failed)));
        panel?.Render(locale, busy, canWatch, title, failed ? MatchOfferTexts.Unavailable : MatchOfferTexts.Optional);
    }

    /// <summary>Closes on the player's behalf, unless a video is being watched.</summary>
    public void Close()
    {
        if (IsOpen && !busy)
        {
            Hide();
            Closed?.Invoke();
        }
    }

    /// <summary>
    /// Unlike Close, works while busy and raises no Closed event.
    /// </summary>
    public void Hide()
    {
        busy = false;
        panel?.Shell.Active = false;
    }

    protected override void OnDestroyed() => assets?.Dispose();

    void Press(string cue, Action? action)
    {
        ButtonActivated?.Invoke(cue);
        action?.Invoke();
    }
}
