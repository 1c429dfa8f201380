/*
 * Carries requests from the rewards sheet to the server and the answers back, for the daily
 * reward, the spin and reward codes. SubmitRewardRequest checks a request and SendRewardRequest
 * sends it; the reply then goes to Deliver or ReportFailure, but only if the session, the sheet's
 * own session id and the chosen grant are unchanged. The video service feeds the sheet its quotas
 * and grants through UpdateVideoView and SelectGrant. After a claim, the video status is read
 * again, and the account when the sheet asks for it.
 */
using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.Features.Rewards;
using Zelk.Platform;
using Zelk.Screens;

namespace Zelk.App.Root;

/// <summary>The root's side of the rewards sheet: it sends what the sheet asks for, once, and hands the answers back.</summary>
public sealed class RewardsSection : SheetSection
{
    readonly ShellContext shell;
    readonly CloseOtherSheets closeOthers;
    readonly VideoSection video;
    readonly SheetSession session;

    public RewardsSection(ShellContext shell, CloseOtherSheets closeOthers, VideoSection video)
        : base(shell)
    {
        this.shell = shell;
        this.closeOthers = closeOthers;
        this.video = video;
        session = new SheetSession(shell.State);
        View = shell.Node.Add<NativeRewardsView>();
        shell.View.AttachRewards(View);
        View.ButtonActivated += shell.Click;
        View.RequestIssued += SubmitRewardRequest;
        View.AccountRefreshRequested += OnPaid;
        View.VideoRequested += OnVideoRequested;
        View.Closed += OnClosed;
        video.Service.Changed += UpdateVideoView;
        video.RouteGrants(VideoPurposes.Daily, id => SelectGrant(VideoPurposes.Daily, id));
        video.RouteGrants(VideoPurposes.Spin, id => SelectGrant(VideoPurposes.Spin, id));
    }

    public NativeRewardsView View { get; }

    public override bool IsOpen => View.IsOpen;

    public bool IsBusy => View.IsBusy;

    /// <summary>
    /// Gates whatever reaches the server or changes the sheet: it must be open, and the app's state
    /// must still suit the user the session began with.
    /// </summary>
    bool CanApply => IsOpen && NativeRewardsOpenPolicy.CanApply(shell.State, session.User);

    public void Open()
    {
        if (IsOpen || !NativeRewardsOpenPolicy.CanStart(shell.State))
        {
            return;
        }

        closeOthers(this);
        session.Open();
        View.ReduceMotion = shell.ReducedMotion;
        // Tickets count as 0 while no account is loaded.
        View.Show(shell.Locale, shell.State.Coins, shell.State.Account?.Tickets ?? 0);
        video.KeepIdentity();
        UpdateVideoView();
        video.Service.Refresh();
    }

    private protected override bool Holds => CanApply;

    // The back key waits for a claim or a spin on its way.
    private protected override bool MayStepBack => !IsBusy;

    public override void CloseForOtherOverlay()
    {
        if (IsOpen)
        {
            // The session is closed here as well, so that replies to requests already sent fail
            // the version check.
            View.AbortSession();
            session.Close();
        }
    }

    // A claim or a spin on its way keeps the sheet, so that the player still sees what it brought.
    public override void FollowLanguage()
    {
        if (!IsBusy)
        {
            CloseForOtherOverlay();
        }
    }

    private protected override void HideSheet() => View.Hide();

    void SubmitRewardRequest(NativeRewardRequest request)
    {
        var isReward = request.Path is ApiPaths.DailyReward or ApiPaths.DailySpin or ApiPaths.RewardCodes;
        // Only the three reward paths go out from here, with a method the transport policy allows,
        // and only for the session the sheet is in now.
        if (!CanApply || request.SessionId != View.SessionId || !isReward || !LabTransportPolicy.AllowsMethod(request.Path, request.Method))
        {
            return;
        }

        var body = LabJson.TryParse(request.Body);
        // A request without a body is valid and goes on with null; a body that does not parse is
        // refused. Nothing was sent in that case, so the failure is reported as certain.
        if (request.Body is not null && body is null)
        {
            View.CodeRequestFailed(uncertain: false, request.SessionId);
            return;
        }

        shell.Run(() => SendRewardRequest(request, body, session.Version));
    }

    async Resumable SendRewardRequest(NativeRewardRequest request, JsonObject? body, int version)
    {
        // A request that spends a video grant goes through RequestGrant, which is also given the
        // grant's id.
        var reply = await (request.GrantId is null
            ? shell.Transport.Request(request.Path, request.Method, body)
            : shell.Transport.RequestGrant(request.Path, request.Method, body, request.GrantId));
        // The grant is compared too: if the request went out with one grant and the sheet has
        // since moved to another, the reply is dropped. For reward codes SelectedGrant is null, so
        // only a request without a grant passes.
        if (!session.IsCurrent(version) || request.SessionId != View.SessionId || !CanApply || request.GrantId != SelectedGrant(request.Path))
        {
            return;
        }

        if (reply is { Ok: true })
        {
            Deliver(request, reply.Data);
        }
        else
        {
            // With no reply at all, the server may still have acted, so the outcome counts as
            // uncertain.
            ReportFailure(request, uncertain: reply?.Uncertain ?? true);
            shell.RefreshAccountIfUnauthorized(reply);
        }
    }

    /// <summary>
    /// Asks the sheet's flow for the status request it would make now, and takes the grant from
    /// that.
    /// </summary>
    string? SelectedGrant(string path) => path switch
    {
        ApiPaths.DailyReward => View.Flow.DailyStatusRequest().GrantId,
        ApiPaths.DailySpin => View.Flow.SpinStatusRequest().GrantId,
        _ => null,
    };

    void Deliver(NativeRewardRequest request, JsonObject answer)
    {
        if (request.Path == ApiPaths.RewardCodes)
        {
            View.ReceiveCode(answer, request.SessionId);
            return;
        }

        // The discard lets the choice between the two calls stand as a statement; their results
        // are not used.
        _ = request.Path == ApiPaths.DailyReward
            ? View.ReceiveDaily(answer, request.SessionId)
            : View.ReceiveSpin(answer, request.SessionId);
        // A plain status read ends here; what follows concerns claims alone.
        if (!request.IsClaim)
        {
            return;
        }

        // No other answer is coming for a claim that its own reply left pending, and the sheet would stay locked.
        if (View.Flow.AnyPending)
        {
            ReportFailure(request, uncertain: true);
        }

        // Runs even when the claim was just reported as failed, since it may have used up a grant
        // all the same.
        video.Service.Refresh();
    }

    void ReportFailure(NativeRewardRequest request, bool uncertain)
    {
        // The uncertain flag reaches only reward codes. Daily and spin are told instead whether
        // the request was a claim, so a failed status read is not taken for a claim in doubt.
        switch (request.Path)
        {
            case ApiPaths.DailyReward:
                View.DailyRequestFailed(afterPost: request.IsClaim, request.SessionId);
                break;
            case ApiPaths.DailySpin:
                View.SpinRequestFailed(afterPost: request.IsClaim, request.SessionId);
                break;
            default:
                View.CodeRequestFailed(uncertain, request.SessionId);
                break;
        }
    }

    void OnPaid(string kind)
    {
        if (!CanApply)
        {
            return;
        }

        // Unlike a claim that ends in doubt, which waits for OnClosed, a confirmed payment
        // refreshes the account at once.
        shell.RefreshAccount();

        // A claim that only a later read confirmed may have spent a grant as well.
        if (VideoPurposes.IsRationed(kind))
        {
            video.Service.Refresh();
        }
    }

    void OnClosed()
    {
        session.Close();

        // The player is told to check the balance after a claim in doubt, so Home must show the server's.
        if (View.Flow.AnyUncertain)
        {
            shell.RefreshAccount();
        }
    }

    void OnVideoRequested(string purpose, bool freeClaimed)
    {
        if (CanApply)
        {
            video.WatchOrRefresh(purpose, freeClaimed);
        }
    }

    void SelectGrant(string purpose, string id)
    {
        // A grant that arrives after the sheet has closed, or under another user, is not selected
        // here.
        if (CanApply)
        {
            View.SelectVideoGrant(purpose, id);
        }
    }

    void UpdateVideoView()
    {
        // A closed sheet is skipped; Open calls this again after Show, so the sheet starts from
        // the current quotas.
        if (IsOpen && video.Service is var service)
        {
            View.SetVideoQuotas(
                service.MayBeAvailable,
                service.StatusReady,
                service.Busy,
                service.DailyRemaining,
                service.SpinRemaining,
                service.QuotaLimit,
                service.Error,
                service.Grant(VideoPurposes.Daily),
                service.Grant(VideoPurposes.Spin));
        }
    }
}
