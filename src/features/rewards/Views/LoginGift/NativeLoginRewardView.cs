/*
 * Presents the daily gifts sheet and times its motion. Build only stores the host node; the first
 * Show creates the panel, and later opens reuse it. SetData compares the new calendar with the one
 * it replaces to notice a gift being collected, and AdvanceMotion, which needs regular calls while
 * the sheet is open, plays the entrance and the collection pulse and then closes the sheet.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Rewards;

/// <summary>The daily gifts sheet. It shows what it is given, and closes by itself after it has shown a gift being collected.</summary>
public sealed class NativeLoginRewardView : Component
{
    public const float CollectionFeedbackSeconds = 0.48f;

    const float EntranceSeconds = 0.36f;

    NativeAppAssets? assets;
    Node? host;
    GiftPanel? panel;
    LoginGiftCalendar? data;
    string locale = Locales.Persian;
    bool busy;
    double openedAt;
    (int DayIndex, double At)? collection;

    /// <summary>Today's tile was pressed.</summary>
    public event Action? Claim;

    /// <summary>"Claim double" was pressed.</summary>
    public event Action? Watch;

    public event Action? Closed;

    public event Action<string>? Clicked;

    public bool IsOpen => panel is { Shell.Active: true };

    /// <summary>Names the place of the sheet. Its nodes are made when it first opens, which on most launches it never does.</summary>
    public void Build(Node safe) => host ??= safe;

    public void Show(string? language, LoginGiftCalendar payload)
    {
        // The first call needs Build to have run, because BuildPanel throws when there is no host.
        panel ??= BuildPanel();
        (locale, data) = (Locales.OrPersian(language), payload);
        (openedAt, collection) = (Engine.Clock.FrameTime, null);
        panel.Open();
        Render();
    }

    public void SetData(LoginGiftCalendar payload)
    {
        // Only a change from unclaimed to claimed on the same date starts the pulse. A calendar
        // that was already claimed when shown, or one for another date, just replaces the data.
        if (data is { Claimed: false } && payload.Claimed && payload.Date == data.Date)
        {
            collection = (payload.DayIndex, Engine.Clock.FrameTime);
        }

        data = payload;
        Render();
    }

    public void SetStatus(bool working, bool videoAvailable, bool hasGrant, string? error)
    {
        busy = working;
        Render();
        panel?.RenderStatus(locale, data is { Claimed: true }, busy, canDouble: videoAvailable || hasGrant, failed: error is not null);
    }

    /// <summary>Closes on the player's behalf, unless work is in progress.</summary>
    public void Close()
    {
        if (IsOpen && !busy)
        {
            // Hiding comes first, so handlers of Closed already see IsOpen as false.
            Hide();
            Closed?.Invoke();
        }
    }

    /// <summary>
    /// Unlike Close, this hides even while work is in progress, and it does not raise Closed.
    /// </summary>
    public void Hide()
    {
        busy = false;
        panel?.Shell.Active = false;
    }

    public void Fit() => panel?.Fit();

    /// <summary>
    /// The time passed in must come from the same clock as Engine.Clock.FrameTime, from which
    /// openedAt and the collection time are taken.
    /// </summary>
    public void AdvanceMotion(double now, bool reduced)
    {
        if (panel is not { Shell.Active: true })
        {
            return;
        }

        var openSeconds = (float)(now - openedAt);
        var pulse = collection is { At: var at } ? Math.Clamp((float)(now - at) / CollectionFeedbackSeconds, 0, 1) : 0;
        panel.AdvanceEntrance(Math.Clamp(openSeconds / EntranceSeconds, 0, 1), reduced);
        for (var i = 0; i < panel.Tiles.Length; i++)
        {
            // DayIndex counts from 1 and the tiles from 0, so day 3 pulses Tiles[2].
            panel.Tiles[i].AdvanceMotion(openSeconds, collection?.DayIndex == i + 1 ? pulse : 0, reduced);
        }

        // Reduced motion does not wait for the pulse. While busy is set Close does nothing, but
        // collection stays set, so each later call tries again until the sheet closes.
        if (collection is not null && data is { Claimed: true } && (reduced || pulse >= 1))
        {
            Close();
        }
    }

    protected override void OnDestroyed() => assets?.Dispose();

    GiftPanel BuildPanel()
    {
        assets = new NativeAppAssets();
        return new GiftPanel(
            host ?? throw new InvalidOperationException("Build the daily gifts sheet first"),
            new GiftKit(assets),
            closePressed: () => Press("back", Close),
            dayPressed: () => Press("reward", Claim),
            watchPressed: () => Press("reward", Watch));
    }

    void Press(string command, Action? action)
    {
        Clicked?.Invoke(command);
        action?.Invoke();
    }

    void Render()
    {
        if (data is not null)
        {
            panel?.Render(data, locale, busy);
        }
    }
}
