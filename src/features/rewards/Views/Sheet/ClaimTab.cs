using System.Text.Json.Nodes;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Rewards;

/// <summary>What the daily tab and the wheel have in common: reading the status, claiming, and reading again when the day is over.</summary>
abstract class ClaimTab(RewardsContext context, Node panel, string purpose)
{
    const double ExpiryReadInterval = 30;

    double nextExpiryRead;

    public Node Panel => panel;

    public abstract IDayStatus? Status { get; }

    protected RewardsContext Context => context;

    protected NativeRewardsFlow Flow => context.Flow;

    protected abstract Label StatusLine { get; }

    protected abstract string ClaimCue { get; }

    protected abstract Phrase CheckingClaim { get; }

    /// <summary>A claim is in flight, or its outcome is in doubt.</summary>
    protected abstract bool Claiming { get; }

    /// <summary>A status read is in flight.</summary>
    protected bool Checking { get; private set; }

    /// <summary>The last request failed, and the button offers a retry.</summary>
    protected bool Failed { get; private set; }

    /// <summary>The real time at which the next day's reward is due.</summary>
    protected double Deadline { get; private set; }

    /// <summary>The seconds that its clock to the next day shows now.</summary>
    public long ClockSeconds => context.SecondsUntil(Deadline);

    protected bool CanClaim => Status is { Claimed: false } && !Claiming && !Checking;

    public abstract void ApplyLayout();

    public abstract void Render();

    /// <summary>Ends the celebration of a claim.</summary>
    public abstract void HideAward();

    public virtual void Reset()
    {
        (Checking, Failed, nextExpiryRead) = (false, false, 0);
        HideAward();
    }

    /// <summary>Reads the status, with a text on the status line meanwhile if one is given.</summary>
    public void Read(Phrase? meanwhile = null)
    {
        (Checking, Failed) = (true, false);
        if (meanwhile is not null)
        {
            StatusLine.SetText(context[meanwhile]);
        }

        Render();
        context.Issue(StatusRequest());
    }

    public void ReadIfExpired()
    {
        if (!Checking && !Failed && context.Now >= Math.Max(Deadline, nextExpiryRead) && Flow.ExpiredStatusRequest(purpose) is { } request)
        {
            Checking = true;
            nextExpiryRead = context.Now + ExpiryReadInterval;
            context.Issue(request);
        }
    }

    public bool Receive(JsonObject? response)
    {
        var wasClaiming = Claiming;
        if (!Accept(response) || Status is not { } status)
        {
            RequestFailed(afterPost: wasClaiming);
            return false;
        }

        (Checking, Failed) = (false, false);
        Deadline = context.Now + status.RemainingSeconds;
        if (status.Claimed)
        {
            ShowClaimed(justClaimed: wasClaiming);
        }

        Render();
        if (status.Claimed && wasClaiming)
        {
            Paid();
        }

        return true;
    }

    public void RequestFailed(bool afterPost)
    {
        if (afterPost && TransportFailed() is not null)
        {
            Read(CheckingClaim);
            return;
        }

        (Checking, Failed) = (false, true);
        StatusLine.SetText(context[RewardsTexts.ConnectionFailed]);
        Render();
    }

    public void ClaimFromUi()
    {
        if (Failed)
        {
            Read();
        }
        else if (BeginClaim() is { } request)
        {
            context.Cue(ClaimCue);
            Render();
            context.Issue(request);
        }
    }

    protected abstract NativeRewardRequest StatusRequest();

    protected abstract NativeRewardRequest? BeginClaim();

    protected abstract NativeRewardRequest? TransportFailed();

    protected abstract bool Accept(JsonObject? response);

    /// <param name="justClaimed">False when the reward was taken before this opening of the sheet.</param>
    protected abstract void ShowClaimed(bool justClaimed);

    /// <summary>A claim of this opening has changed the balances, which the account is to read again.</summary>
    protected virtual void Paid() => context.Paid(purpose);
}
