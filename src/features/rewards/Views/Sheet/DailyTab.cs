/*
 * Supplies the daily reward's requests, texts and layout to the claim cycle in ClaimTab. When a
 * response is accepted, the base calls ShowClaimed for a claimed day and then Render, which draws
 * the tab from Flow's status and the base's Checking and Failed flags. The awardVisible field
 * links the two: ShowClaimed sets it for a fresh claim, Render reads it to swap the plate for a
 * larger confirmation, and HideAward clears it.
 */
using System.Text.Json.Nodes;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Rewards;

/// <summary>The daily coins: a picture, and under it a plate that claims them or counts down to the next ones.</summary>
sealed class DailyTab : ClaimTab
{
    const float SideMargin = 22;

    readonly RewardsFrame frame;
    readonly Picture art;
    readonly Button button;
    readonly Picture plate;
    readonly Label caption;
    readonly NativeDailyRewardRevealView reveal;
    readonly LabelStyle statusStyle;
    readonly LabelStyle confirmationStyle;
    bool awardVisible;

    public DailyTab(RewardsContext context, RewardsFrame frame, Sprite coin)
        : base(context, frame.Group("DailyPanel"), VideoPurposes.Daily)
    {
        this.frame = frame;
        statusStyle = context.Paragraph(13, RewardsContext.LightGold) with { ShrinksTo = null };
        confirmationStyle = statusStyle with { Size = 18, ShrinksTo = 14 };
        art = Panel.Child("DailyArtwork").AddIcon(RewardsArt.Fixed("App/daily-reward"));
        button = Panel.Child("ClaimDaily").AddButton(ClaimFromUi);
        plate = Panel.Child("DailyValue").AddPicture(null);
        caption = plate.Node.Child("Label").AddLabel(context.Line(14, RewardsContext.Navy));
        StatusLine = Panel.Child("Status").AddLabel(statusStyle);
        reveal = new Node("DailyReveal").Add<NativeDailyRewardRevealView>();
        // Build moves the reveal's node into the panel and leaves it hidden until a claim
        // succeeds.
        reveal.Build(Panel, context.Font, coin, context.Art.Rounded);
    }

    public override IDayStatus? Status => Flow.Daily;

    protected override Label StatusLine { get; }

    protected override string ClaimCue => "reward-claim-daily";

    protected override Phrase CheckingClaim => RewardsTexts.CheckingReward;

    /// <summary>
    /// An uncertain claim counts too. If the status read that follows a lost answer says claimed,
    /// Receive still treats the reward as just claimed and celebrates it.
    /// </summary>
    protected override bool Claiming => Flow.DailyPending || Flow.DailyUncertain;

    SlotSection Layout => Context.Art.Layout(RewardsContext.DailyTab);

    string Amount => Context.Number(Flow.Daily?.Amount ?? 0);

    /// <summary>
    /// The order of the arms matters: a failure offers a retry even when an older status is known.
    /// The last arm covers a missing status, a running read and a pending claim.
    /// </summary>
    string Caption => Flow.Daily switch
    {
        _ when Failed => Context[RewardsTexts.Retry],
        { } daily when !Checking && !Flow.DailyPending => daily.Claimed ? Context.Clock(Deadline) : Context[RewardsTexts.Claim],
        _ => RewardsTexts.Waiting,
    };

    public override void ApplyLayout()
    {
        art.Sprite = Context.Art.Picture("daily-art");
        art.Node.Place(Layout["art"]);
        // This replaces the square that Build gave the reveal, so it covers the artwork.
        reveal.Node.Place(Layout["art"]);
        button.Node.Place(Layout["claim"]);
    }

    public override void Render()
    {
        var claimed = Status is { Claimed: true };
        // An unclaimed status means that a new day has begun or nothing was claimed, so a
        // celebration still showing is dropped before the layout below reads awardVisible.
        if (!claimed)
        {
            HideAward();
        }

        // After a failure the button stays pressable, and ClaimFromUi then reads the status again
        // instead of claiming.
        button.Interactable = Failed || CanClaim;
        FitDailyConfirmation();
        plate.Sprite = Context.Art.Picture("daily-dailyValue", enabled: !claimed);
        caption.Color = claimed ? RewardsContext.LightGold : RewardsContext.Navy;
        caption.SetText(Caption);
        // While a read runs or has failed, the line belongs to the base class, which sets its text
        // just before calling Render. Writing here would erase it.
        if (!Failed && !Checking)
        {
            StatusLine.SetText(awardVisible ? $"{Context[RewardsTexts.RewardAdded]}  +{Amount}" : "");
        }

        Context.Rendered();
    }

    /// <summary>
    /// Only the flag and the overlay change here; the confirmation text and the plate return to
    /// normal at the next Render.
    /// </summary>
    public override void HideAward()
    {
        awardVisible = false;
        reveal.Hide();
    }

    protected override NativeRewardRequest StatusRequest() => Flow.DailyStatusRequest();

    protected override NativeRewardRequest? BeginClaim() => Flow.BeginDailyClaim();

    protected override NativeRewardRequest? TransportFailed() => Flow.DailyTransportFailed();

    protected override bool Accept(JsonObject? response) => Flow.AcceptDailyStatus(response);

    protected override void ShowClaimed(bool justClaimed)
    {
        frame.ShowCoins(Flow.Daily?.Balance ?? 0);
        // The |= keeps the confirmation when a later read on the same day reports claimed without
        // a new claim.
        awardVisible |= justClaimed;
        // On another tab the overlay is skipped, but awardVisible is already set, so the
        // confirmation line still appears here.
        if (justClaimed && Context.Selected == RewardsContext.DailyTab)
        {
            var (title, confirmation) = (Context[RewardsTexts.DailyReward], Context[RewardsTexts.RewardAdded]);
            reveal.Show(title, Amount, Context[RewardsTexts.Coins, Flow.Daily?.Amount ?? 0], confirmation, Context.ReduceMotion);
        }
    }

    // The plate makes way for the larger line that confirms a claim.
    void FitDailyConfirmation()
    {
        var slot = Layout["dailyValue"];
        var line = new SlotBox(SideMargin, slot.Y + 41, Layout.Width - (2 * SideMargin), Height: 30);
        // With the slot at y 300, the plate moves up to 296 and becomes 32 high, while the
        // ordinary status line would sit at 341.
        plate.Node.Place(awardVisible ? slot with { Y = slot.Y - 4, Height = 32 } : slot);
        StatusLine.Node.Place(awardVisible ? line with { Y = Layout["claim"].Bottom - 26, Height = 24 } : line);
        (awardVisible ? confirmationStyle : statusStyle).ApplyTo(StatusLine);
    }
}
