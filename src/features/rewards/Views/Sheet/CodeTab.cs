/*
 * Takes a reward code from the text field to its result. A press or a keyboard submit asks Flow
 * for a request and issues it, and the answer comes back through Receive or RequestFailed. Flow
 * holds whether a code is pending or uncertain, and this class only reads that to enable the
 * button. Each outcome ends in Report, which sets the status text and refreshes the button, so
 * Flow has to be updated before it is called.
 */
using System.Text.Json.Nodes;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Rewards;

/// <summary>The field and the button that redeem a reward code.</summary>
sealed class CodeTab
{
    const string SampleCode = "ABCDE1";
    const float SideMargin = 24;
    const float InactiveOpacity = 0.55f;

    static readonly Color ActiveInk = Color.Hex(0x071A34);
    static readonly Color InactiveInk = new(0.03f, 0.1f, 0.2f, InactiveOpacity);

    readonly RewardsContext context;
    readonly RewardsFrame frame;
    readonly Picture inputArt;
    readonly TextField input;
    readonly Picture buttonArt;
    readonly Button button;
    readonly Label caption;
    readonly Label statusLine;

    public CodeTab(RewardsContext context, RewardsFrame frame)
    {
        this.context = context;
        this.frame = frame;
        Panel = frame.Group("CodePanel");
        inputArt = Panel.Child("CodeInput").AddPicture(null);
        var typed = context.Paragraph(22, Color.Hex(0x22182D));
        var sample = (typed with { Color = Color.Hex(0x80796F) }, SampleCode);
        input = inputArt.Node.AddTextField(typed, NativeRewardsFlow.LongestCode, sample, new Insets(10, 0, 10, 0));
        input.Changed += _ => RefreshCodeButton();
        input.Submitted += _ => ClaimIfActive();
        buttonArt = Panel.Child("Redeem").AddPicture(null);
        button = buttonArt.Node.AddButton(ClaimCodeFromUi);
        // RefreshCodeButton already dims the art to 0.55, and a disabled tint other than white
        // would colour it a second time.
        button.Tints = ControlTints.Default with { Disabled = Color.White };
        caption = buttonArt.Node.Child("Label", new Insets(8, 0, 8, 0)).AddLabel(context.Line(16, ActiveInk));
        statusLine = Panel.Child("Status").AddLabel(context.Paragraph(12, RewardsContext.LightGold));
    }

    public Node Panel { get; }

    NativeRewardsFlow Flow => context.Flow;

    public void ApplyLayout()
    {
        var layout = context.Art.Layout(RewardsContext.CodeTab);
        var redeem = layout["redeem"];
        input.Node.Place(layout["input"]);
        inputArt.Sprite = context.Art.Picture("code-input");
        button.Node.Place(redeem);
        buttonArt.Sprite = context.Art.Picture("code-redeem");
        caption.SetText(context[RewardsTexts.Redeem]);
        statusLine.Node.Place(new SlotBox(SideMargin, redeem.Bottom + 5, layout.Width - (2 * SideMargin), Height: 42));
        RefreshCodeButton();
    }

    public void Reset()
    {
        input.Text = "";
        // Report also refreshes the button, so the cleared field is taken into account here.
        Report("");
    }

    public void ClaimCodeFromUi()
    {
        // No request means that Flow did not accept the text, and the player sees the rule while
        // the typed code stays for correction.
        if (Flow.BeginCodeClaim(input.Text) is not { } request)
        {
            Report(context[RewardsTexts.CodeRule]);
            return;
        }

        context.Cue("reward-code-submit");
        Report(context[RewardsTexts.CheckingCode]);
        context.Issue(request);
    }

    public bool Receive(JsonObject? response)
    {
        // An answer that cannot be accepted does not show whether the code was redeemed, so it is
        // treated as uncertain and not as rejected.
        if (!Flow.AcceptCodeResult(response) || Flow.CodeResult is not { } result)
        {
            RequestFailed(uncertain: true);
            return false;
        }

        // On one Persian line the two amounts would run together left to right, and the plus sign land on the days.
        var gap = Locales.IsPersian(context.Locale) ? "\n" : "  ";
        // The VIP part is left out when there are no days. In a locale other than Persian, 50
        // coins and 3 days end the line with "+50  VIP 3".
        var vip = result.VipDays > 0 ? $"{gap}VIP {context.Number(result.VipDays)}" : "";
        frame.ShowCoins(result.Balance);
        // Clearing comes before Report, so that the button is judged by the empty field and not by
        // the code just redeemed.
        input.Text = "";
        Report($"{context[RewardsTexts.CodeRedeemed]}  +{context.Number(result.CoinAmount)}{vip}");
        context.Paid(RewardsContext.CodeTab);
        return true;
    }

    /// <summary>
    /// Uncertain means that the code may have been used although no valid answer came; otherwise it
    /// was refused. Flow is told first, because the refresh inside Report reads its flags.
    /// </summary>
    public void RequestFailed(bool uncertain)
    {
        if (uncertain)
        {
            Flow.CodeTransportFailed();
        }
        else
        {
            Flow.CodeRejected();
        }

        Report(context[uncertain ? RewardsTexts.CodeUncertain : RewardsTexts.CodeRejected]);
    }

    /// <summary>
    /// A keyboard submit does not go through the button, so this check keeps it from sending a code
    /// while the button is inactive.
    /// </summary>
    void ClaimIfActive()
    {
        if (button.Interactable)
        {
            ClaimCodeFromUi();
        }
    }

    void Report(string text)
    {
        statusLine.SetText(text);
        RefreshCodeButton();
    }

    // Only the length is looked at here: a tap on a code with a wrong letter is answered with the rule.
    void RefreshCodeButton()
    {
        // Spaces around the code are not counted, so " ABCDE1 " has length 6. Trimming a span
        // avoids allocating a string at each keystroke.
        var fits = input.Text.AsSpan().Trim().Length is >= NativeRewardsFlow.ShortestCode and <= NativeRewardsFlow.LongestCode;
        // An uncertain code blocks the button as a pending one does, even when the length fits.
        var active = fits && !Flow.CodePending && !Flow.CodeUncertain;
        button.Interactable = active;
        buttonArt.Color = Color.White.WithAlpha(active ? 1 : InactiveOpacity);
        caption.Color = active ? ActiveInk : InactiveInk;
    }
}
