/*
 * Shows the prize wheel and turns it onto the sector that the claim flow reports. A fresh claim
 * arrives in ShowClaimed, which holds the new balances back and starts the turn. Advance must then
 * be called repeatedly, as it alone moves the disk; on the step that ends the turn it releases
 * what was held, shows the award and renders. Reset releases the held values too, so a turn that
 * is cut short still leaves the right balances on the frame.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Rewards;

/// <summary>The prize wheel. The server chooses the prize; the wheel only turns onto it.</summary>
sealed class WheelTab : ClaimTab
{
    const float CaptionInset = 8;

    static readonly Color ActiveInk = Color.Hex(0x2D1C10);
    static readonly Color InactiveInk = Color.Hex(0xF6D88E);

    readonly RewardsFrame frame;
    readonly WheelTurn turn = new();
    readonly Picture disk;
    readonly Node hubClip;
    readonly Picture hub;
    readonly Picture pointer;
    readonly Picture buttonArt;
    readonly Button button;
    readonly Label caption;
    readonly NativeSpinAwardView award;
    /// <summary>
    /// Set when a turn stops on a claimed prize, even if another tab is selected then. Commentary
    /// reads it to name the prize until HideAward clears it.
    /// </summary>
    bool awardVisible;

    // What the turn is to show once it stops on the prize: the balances that include the prize, and the account's refresh,
    // which would show it on Home behind the sheet.
    (long Coins, long Tickets)? balancesAfterTurn;
    /// <summary>
    /// Set by Paid during a turn, and cleared before the base method runs, so that one payment is
    /// passed on once.
    /// </summary>
    bool paidAfterTurn;

    public WheelTab(RewardsContext context, RewardsFrame frame, Sprite coin)
        : base(context, frame.Group("WheelPanel"), VideoPurposes.Spin)
    {
        this.frame = frame;
        disk = Panel.Child("WheelDisk").AddPicture(null);
        hubClip = Panel.Child("Hub");
        hubClip.Add(new NativeCircularMask { TakesTouches = false });
        hubClip.Add(new ShapeMask { ShowsGraphic = false });
        hub = hubClip.Child("Artwork").AddIcon(null);
        pointer = Panel.Child("Pointer").AddPicture(null);
        StatusLine = Panel.Child("Status").AddLabel(context.Paragraph(14, Color.Hex(0xD9CDBF)));
        buttonArt = Panel.Child("Spin").AddPicture(null);
        button = buttonArt.Node.AddButton(ClaimFromUi);
        // Render swaps both sprite and ink for the inactive state, so the button has no tints of
        // its own.
        button.Tints = null;
        caption = buttonArt.Node.Child("Label", new Insets(CaptionInset, 0, CaptionInset, 0)).AddLabel(context.Line(20, ActiveInk));
        award = new Node("SpinAward").Add<NativeSpinAwardView>();
        award.Build(Panel, context.Font, coin, RewardsArt.Fixed("App/ticket"), context.Art.Rounded);
    }

    public bool IsTurning => turn.IsTurning;

    public override IDayStatus? Status => Flow.Spin;

    protected override Label StatusLine { get; }

    protected override string ClaimCue => "reward-spin";

    protected override Phrase CheckingClaim => RewardsTexts.CheckingResult;

    protected override bool Claiming => Flow.SpinPending || Flow.SpinUncertain;

    string PrizeAmount => Context.Number(Flow.Spin?.PrizeAmount ?? 0);

    /// <summary>
    /// Any other kind reads as XP, and so does a missing Spin; callers ask for the name only once
    /// the status is claimed.
    /// </summary>
    string PrizeName => (Flow.Spin?.PrizeKind, Flow.Spin?.PrizeAmount ?? 0) switch
    {
        (NativeSpinRewardStatus.Coins, var amount) => Context[RewardsTexts.Coins, amount],
        (NativeSpinRewardStatus.Tickets, var amount) => Context[RewardsTexts.Tickets, amount],
        _ => Context[RewardsTexts.Xp],
    };

    /// <summary>
    /// The order of the arms decides. During a turn the status is already claimed, so IsTurning has
    /// to be tested before the countdown, or the button would show the next spin's clock while the
    /// wheel still moves. Failed comes first so that a retry is offered whatever the status is.
    /// </summary>
    string Caption => Status switch
    {
        _ when Failed => Context[RewardsTexts.Retry],
        _ when Status is null || Checking || Flow.SpinPending => Context[RewardsTexts.GettingReady],
        _ when IsTurning => Context[RewardsTexts.WhereWillItLand],
        { Claimed: true } => $"{Context[RewardsTexts.NextSpin]}  {Context.Clock(Deadline)}",
        _ => Context[RewardsTexts.Spin],
    };

    /// <summary>
    /// A claimed day without awardVisible, such as one found already claimed when the tab is
    /// filled, falls through to the odds.
    /// </summary>
    string Commentary => Status switch
    {
        _ when IsTurning => Context[RewardsTexts.WhereWillItLand],
        { Claimed: true } when awardVisible => $"{Context[RewardsTexts.PrizeAdded]}\n{PrizeAmount} {PrizeName}",
        _ => Context[RewardsTexts.Odds],
    };

    public override void ApplyLayout()
    {
        var layout = Context.Art.Layout(RewardsContext.WheelTab);
        var rotor = layout["rotor"];
        disk.Node.Place(rotor).PivotAtCentre();
        disk.Sprite = Context.Art.Picture("wheel-rotor");
        hubClip.Place(layout["hub"]);
        hub.Sprite = Context.Art.Picture("wheel-hub");
        pointer.Node.Place(layout["pointer"]);
        pointer.Sprite = Context.Art.Picture("wheel-pointer");
        StatusLine.Node.Place(layout["status"]);
        button.Node.Place(layout["spin"]);
        // The layout's Y is negated because Position counts the other way along that axis.
        award.Node.Position = new Vector2(rotor.X, -rotor.Y);
        // The award view has a fixed side, so it is scaled to the rotor: a rotor twice as wide as
        // Side gives a scale of 2 on both axes.
        award.Node.Scale = new Vector2(rotor.Width / NativeSpinAwardView.Side);
    }

    public override void Render()
    {
        // A failure enables the button even where CanClaim is false, for it then serves as the
        // retry.
        var active = Failed || (CanClaim && !IsTurning);
        var countsDown = Status is { Claimed: true } && !IsTurning;
        button.Interactable = active;
        buttonArt.Sprite = Context.Art.Picture("wheel-spin", active);
        Context.Line(countsDown ? 18 : 20, active ? ActiveInk : InactiveInk).ApplyTo(caption);
        caption.SetText(Caption);
        // In the excluded states the line keeps the text it has; writing the odds here would wipe
        // out a message about the check, the claim or the failure.
        if (Status is not null && !Checking && !Failed && !Claiming)
        {
            StatusLine.SetText(Commentary);
        }

        Context.Rendered();
    }

    public override void HideAward()
    {
        awardVisible = false;
        award.Hide();
    }

    public override void Reset()
    {
        base.Reset();
        // This comes before RestOn, so IsTurning may still be true here. That is why
        // ShowWhatTheTurnHeld calls base.Paid: the override would only set the flag again.
        ShowWhatTheTurnHeld();
        RestOn(0);
    }

    /// <summary>
    /// Turns on from the last target, not from zero. An index below 0, or not below the number of
    /// sectors, throws ArgumentOutOfRangeException.
    /// </summary>
    public void StartWheelAnimation(int index) => turn.Start(index, Context.Now, Context.ReduceMotion);

    public void Advance()
    {
        if (!IsTurning)
        {
            return;
        }

        turn.Advance(Context.Now);
        // The turn counts degrees clockwise and the node counts the other way, hence the minus,
        // here and in RestOn.
        disk.Node.Rotation = -turn.Angle;
        // IsTurning is read again because turn.Advance clears it on the step that reaches the full
        // duration, so this block runs once per turn. Render goes last, since its texts depend on
        // awardVisible and on the turn being over.
        if (!IsTurning)
        {
            ShowWhatTheTurnHeld();
            ShowAward();
            Render();
        }
    }

    protected override NativeRewardRequest StatusRequest() => Flow.SpinStatusRequest();

    protected override NativeRewardRequest? BeginClaim() => Flow.BeginSpinClaim();

    protected override NativeRewardRequest? TransportFailed() => Flow.SpinTransportFailed();

    protected override bool Accept(JsonObject? response) => Flow.AcceptSpinStatus(response);

    protected override void ShowClaimed(bool justClaimed)
    {
        // Without a prize index there is no sector to stop on, so neither the wheel nor the
        // balances change.
        if (Flow.Spin is not { PrizeIndex: { } prize } spin)
        {
            return;
        }

        if (justClaimed)
        {
            // The counts would tell the prize before the wheel stops on it.
            balancesAfterTurn = (spin.Balance, spin.RedealCards);
            HideAward();
            StartWheelAnimation(prize);
        }
        else
        {
            // The prize was claimed earlier, so nothing is left to give away: balances appear at
            // once and the disk jumps to its sector.
            ShowBalances(spin.Balance, spin.RedealCards);
            RestOn(prize);
        }
    }

    protected override void Paid()
    {
        // This holds the payment back only if ShowClaimed has already started the turn; before
        // that, it goes straight through.
        if (IsTurning)
        {
            paidAfterTurn = true;
        }
        else
        {
            base.Paid();
        }
    }

    void ShowBalances(long coins, long tickets)
    {
        frame.ShowCoins(coins);
        frame.ShowTickets(tickets);
    }

    /// <summary>At the end of a turn, or where the sheet is closed under it, for the balances stay changed.</summary>
    void ShowWhatTheTurnHeld()
    {
        // The positional pattern matches only when a value is held, so null skips the display.
        if (balancesAfterTurn is var (coins, tickets))
        {
            ShowBalances(coins, tickets);
        }

        balancesAfterTurn = null;
        if (paidAfterTurn)
        {
            paidAfterTurn = false;
            base.Paid();
        }
    }

    void RestOn(int prize)
    {
        turn.RestOn(prize);
        disk.Node.Rotation = -turn.Angle;
    }

    void ShowAward()
    {
        awardVisible = Status is { Claimed: true };
        // The award pops up only over its own tab. A player who has moved to another one still
        // finds the prize in the commentary.
        if (awardVisible && Context.Selected == RewardsContext.WheelTab)
        {
            award.Show(Flow.Spin?.PrizeKind, PrizeAmount, PrizeName, Context.ReduceMotion);
        }
    }
}
