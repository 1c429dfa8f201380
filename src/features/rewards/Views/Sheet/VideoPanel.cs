/*
 * Draws the offer of a video under a used daily or wheel claim, from the last VideoQuotas and the
 * selected tab. The view sets Quotas and then calls RenderVideo, which places the panel, picks the
 * button's picture and writes the texts anew. A tap gives a cue and passes on the purpose, but
 * changes nothing here; the panel changes when new Quotas are set and drawn.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Rewards;

/// <summary>The video service's state, as the shell last told it to the sheet.</summary>
sealed record VideoQuotas(
    bool Available = false,
    bool Ready = false,
    bool Busy = false,
    int DailyRemaining = 0,
    int SpinRemaining = 0,
    int Limit = VideoStatus.PurposeLimit,
    string? Error = null,
    string? DailyGrant = null,
    string? SpinGrant = null);

/// <summary>The offer of one more daily reward or spin for a video, under the tab whose free one is used.</summary>
sealed class VideoPanel
{
    const float Height = 156;
    const float SideMargin = 22;
    const int SmallestText = 10;

    static readonly Color ActiveInk = Color.Hex(0x302016);
    static readonly Color InactiveInk = Color.Hex(0xD7D4CA);

    readonly RewardsContext context;
    readonly Node panel;
    readonly Picture buttonArt;
    readonly Button button;
    readonly Label title;
    readonly Label subtitle;
    readonly Label quota;
    readonly Label hint;

    public VideoPanel(RewardsContext context, RewardsFrame frame, Action<string> requested)
    {
        this.context = context;
        panel = frame.Group("RewardVideoPanel");
        buttonArt = panel.Child("RewardVideo").AddPicture(null);
        button = buttonArt.Node.AddButton(() =>
        {
            context.Cue("reward-video");
            requested(Purpose);
        });
        // No tints, since the disabled look comes from a picture of its own.
        button.Tints = null;
        title = AddText(button.Node, "Title", 17, ActiveInk);
        subtitle = AddText(button.Node, "Subtitle", 14, ActiveInk);
        quota = AddText(panel, "Quota", 12, RewardsContext.LightGold);
        hint = AddText(panel, "Hint", 12, RewardsContext.LightGold);
    }

    public VideoQuotas Quotas { get; set; } = new();

    bool IsDaily => context.Selected == RewardsContext.DailyTab;

    string Purpose => IsDaily ? VideoPurposes.Daily : VideoPurposes.Spin;

    /// <summary>
    /// Held within the limit so that the used count stays in range: with a limit of 5, 7 left
    /// counts as 5 and reads 0 / 5, and -1 counts as 0 and reads 5 / 5.
    /// </summary>
    int Remaining => Math.Clamp(IsDaily ? Quotas.DailyRemaining : Quotas.SpinRemaining, 0, Quotas.Limit);

    bool HoldsGrant => (IsDaily ? Quotas.DailyGrant : Quotas.SpinGrant) is not null;

    /// <summary>
    /// A grant already earned can be taken up even when no video is available or left. An error
    /// also keeps the button alive, for checking again, as long as the service is available. A busy
    /// service or a pending claim blocks all of these.
    /// </summary>
    bool IsActive =>
        !Quotas.Busy
        && !context.Flow.AnyPending
        && (HoldsGrant || (Quotas.Available && ((Remaining > 0 && Quotas.Ready) || Quotas.Error is not null)));

    /// <summary>
    /// The first match wins, so busy hides a grant and a grant hides an error. Before the service
    /// is ready, a count of 0 is not yet called a reached limit.
    /// </summary>
    Phrase Title => Quotas switch
    {
        { Busy: true } => RewardsTexts.GettingReady,
        _ when HoldsGrant => RewardsTexts.RewardReady,
        { Error: not null } => RewardsTexts.CheckAgain,
        _ => Remaining > 0 || !Quotas.Ready ? RewardsTexts.WatchVideo : RewardsTexts.LimitReached,
    };

    string Quota => Quotas.Ready
        ? $"{context[IsDaily ? RewardsTexts.DailyQuota : RewardsTexts.SpinQuota]}: "
            + $"{context.Number(Quotas.Limit - Remaining)} / {context.Number(Quotas.Limit)}"
        : RewardsTexts.Waiting;

    string Hint => Quotas switch
    {
        { Available: false } => context[RewardsTexts.NoVideos],
        { Error: not null } => context[RewardsTexts.VideoFailed],
        _ => "",
    };

    /// <summary>
    /// Availability, counts and limit stay, but with Ready false the quota line shows the waiting
    /// sign instead of the old counts.
    /// </summary>
    public void Reset() => Quotas = Quotas with { Ready = false, Busy = false, Error = null, DailyGrant = null, SpinGrant = null };

    public void RenderVideo(bool shown)
    {
        panel.Active = shown;
        if (!shown)
        {
            return;
        }

        var layout = context.Art.VideoLayout(Purpose);
        var active = IsActive;
        // The panel starts 6 below the tab's background and is 156 high, which makes 162 and fits
        // the 174 of PanelRoom. The hint ends 76 below the button's layout, so that layout may be
        // at most 80 high to stay inside.
        panel.PlaceFromTopLeft(SideMargin, context.Art.Layout(context.Selected).Height + 6, layout.Width, Height);
        button.Node.Place(layout.At(0, 0));
        button.Interactable = active;
        buttonArt.Sprite = context.Art.VideoPicture(Purpose, active);
        Caption(title, layout["title"], Title, active);
        Caption(subtitle, layout["subtitle"], IsDaily ? RewardsTexts.OneMoreDaily : RewardsTexts.OneMoreSpin, active);
        quota.Node.PlaceFromTopLeft(0, layout.Height + 10, layout.Width, 24);
        quota.SetText(Quota);
        hint.Node.PlaceFromTopLeft(0, layout.Height + 36, layout.Width, 40);
        hint.SetText(Hint);
    }

    Label AddText(Node parent, string name, int size, Color color) =>
        parent.Child(name).AddLabel(context.Paragraph(size, color) with { ShrinksTo = SmallestText });

    void Caption(Label label, SlotBox slot, Phrase text, bool active)
    {
        label.Node.Place(slot);
        label.Alignment = Locales.Leading(context.Locale);
        label.Color = active ? ActiveInk : InactiveInk;
        label.SetText(context[text]);
    }
}
