/*
 * Reads the seven-day login gift from the server, opens its sheet on Home, and claims the day's
 * gift with or without a video grant. TickLoginReward drives it: it swaps in a new Login when the
 * user, instance or session changes, hides the sheet when Home is not current, and otherwise
 * starts due reads and opens an unclaimed gift. Reads and claims both pass their replies through
 * Accept, and a claim that fails falls back to a read. The Login object is the shared state;
 * replies are dropped by IsStale once it no longer belongs to the current sign-in.
 */
using System.Text.Json.Nodes;
using Zelk.App.State;
using Zelk.Connection;
using Zelk.Features.Rewards;
using Zelk.Platform;
using Zelk.Screens;

namespace Zelk.App.Root;

/// <summary>The root's side of the seven-day login gift, whose sheet opens by itself on Home until the day's gift is taken or waved away.</summary>
public sealed class LoginGiftSection
{
    const string Unavailable = "LOGIN_UNAVAILABLE";
    const double RetrySeconds = 60;

    readonly ShellContext shell;
    readonly VideoSection video;
    readonly Func<bool> noSheetIsOpen;
    /// <summary>
    /// Starts under an identity of three nulls; the first tick that finds any of them set replaces
    /// it.
    /// </summary>
    Login login = new(default);

    public LoginGiftSection(ShellContext shell, VideoSection video, Func<bool> noSheetIsOpen)
    {
        this.shell = shell;
        this.video = video;
        this.noSheetIsOpen = noSheetIsOpen;
        View = shell.Node.Add<NativeLoginRewardView>();
        shell.View.AttachLoginReward(View);
        View.Clicked += shell.Click;
        View.Claim += () => ClaimLoginGift(grant: null);
        View.Watch += Watch;
        // Remembers the day of the gift that was closed, so that OpenIfUnclaimed does not bring
        // the same one up again.
        View.Closed += () => login.DismissedDay = login.Reward.Day;
        video.Service.Changed += () => UpdateLoginRewardView(error: null);
        // A grant for the login purpose goes straight into a claim, without another press from the
        // player.
        video.RouteGrants(VideoPurposes.Login, ClaimLoginGift);
    }

    public NativeLoginRewardView View { get; }

    public bool IsOpen => View.IsOpen;

    Identity LoginIdentity => new(shell.State.UserId, shell.Transport.InstanceId, shell.Transport.SessionHeader);

    /// <summary>
    /// Whether the sheet may stay up and be acted on. Losing any of these conditions hides it on
    /// the next tick.
    /// </summary>
    bool LoginCurrent =>
        shell.Transport is { Ready: true, HasSession: true }
        && shell.State is { CanUseApp: true, SnapshotFresh: true, Route: NativeAppRoute.Home }
        && login.Owner == LoginIdentity;

    /// <summary>
    /// Kept apart from LoginCurrent because failing this only holds back a new read or opening; it
    /// does not hide a sheet that is already up.
    /// </summary>
    bool LoginUnobstructed => !shell.TableHost.Active && shell.State.ResumeGameId is null && noSheetIsOpen();

    bool Working => login.Reading || login.Reward.Busy || video.IsBusy;

    public void TickLoginReward()
    {
        View.AdvanceMotion(shell.Now, shell.ReducedMotion);
        // This comes before the LoginCurrent check, which compares the owner and would otherwise
        // fail for a new sign-in until the login was replaced.
        if (login.Owner != LoginIdentity)
        {
            login = new Login(LoginIdentity);
            View.Hide();
        }

        if (!LoginCurrent)
        {
            View.Hide();
        }
        else if (shell.State is { Busy: false, FirstGamePending: false } && LoginUnobstructed)
        {
            ReadIfDue();
            OpenIfUnclaimed();
        }
    }

    public void Close() => View.Close();

    void ReadIfDue()
    {
        // NextCheck is 0 in a new Login, so the first read under a sign-in has no delay to wait
        // out.
        if (!Working && shell.Clock.RealTime >= login.NextCheck)
        {
            shell.Run(() => ReadLoginGift(login, claimError: null));
        }
    }

    void OpenIfUnclaimed()
    {
        // Until a sheet is closed DismissedDay is null and blocks nothing. After that, only a gift
        // with another date opens by itself.
        if (!IsOpen && login.Reward.Data is { Claimed: false } gifts && gifts.Date != login.DismissedDay)
        {
            // UpdateLoginRewardView does nothing on a closed sheet, so the sheet is shown first.
            View.Show(shell.Locale, gifts);
            video.Service.Refresh();
            UpdateLoginRewardView(error: null);
        }
    }

    async Resumable ReadLoginGift(Login reader, string? claimError)
    {
        reader.Reading = true;
        UpdateLoginRewardView(error: null);
        var reply = await shell.Transport.Request(ApiPaths.LoginReward, "GET");
        if (IsStale(reader))
        {
            return;
        }

        reader.Reading = false;
        var gifts = reply is { Ok: true } ? Accept(reply.Data) : null;
        reader.Reward.Failed();
        // A failed or unreadable reply is tried again after 60 seconds. A good one waits one
        // second past the reset: with 3600 seconds left, the next read is due in 3601.
        reader.NextCheck = shell.Clock.RealTime + (gifts is null ? RetrySeconds : gifts.SecondsToReset + 1);
        // The error of a failed claim wins even when this read succeeds, so the player still
        // learns how the claim ended.
        UpdateLoginRewardView(claimError ?? (reply is { Ok: true } ? null : Unavailable));
    }

    void ClaimLoginGift(string? grant)
    {
        // A claim without a grant waits for the video service to be idle, while one that brings a
        // grant does not. BeginClaim stands last so that it runs only when all else allows a
        // claim; if it gives no body, nothing is sent.
        if (LoginCurrent && IsOpen && !login.Reading && (grant is not null || !video.IsBusy) && login.Reward.BeginClaim(grant) is { } body)
        {
            UpdateLoginRewardView(error: null);
            shell.Run(() => SubmitLoginGift(login, body));
        }
    }

    async Resumable SubmitLoginGift(Login claimant, JsonObject body)
    {
        // Stays set if the reply is lost, so that the read that follows can still recognise the
        // payment.
        claimant.AwaitsPayment = true;
        var reply = await shell.Transport.Request(ApiPaths.LoginReward, "POST", body);
        if (IsStale(claimant))
        {
            return;
        }

        if (reply is { Ok: true } && Accept(reply.Data) is not null)
        {
            UpdateLoginRewardView(error: null);
        }
        else
        {
            // The claim may have been paid although its reply failed, so the calendar is read
            // back. A missing reply or one without an error code is shown as LOGIN_UNAVAILABLE.
            await ReadLoginGift(claimant, claimError: reply?.Error ?? Unavailable);
        }
    }

    // The balances are read again whichever reply shows a claim as paid: its own, or a later read when that one was lost.
    LoginGiftCalendar? Accept(JsonObject payload)
    {
        // Works on the login field, not on the caller's own Login; both callers check IsStale
        // first, so the two are the same object here.
        if (!login.Reward.Accept(payload) || login.Reward.Data is not { } gifts)
        {
            return null;
        }

        if (IsOpen)
        {
            View.SetData(gifts);
        }

        if (login.AwaitsPayment && gifts.Claimed)
        {
            video.Service.Refresh();
            shell.RefreshAccount();
        }

        // Any accepted payload settles the question, also one that shows the gift still unclaimed.
        login.AwaitsPayment = false;
        return gifts;
    }

    void Watch()
    {
        if (!Working && LoginCurrent && !login.Reward.Claimed)
        {
            video.WatchOrRefresh(VideoPurposes.Login);
            UpdateLoginRewardView(error: null);
        }
    }

    /// <summary>
    /// Without an error of its own to show, the sheet gets the video service's error, if there is
    /// one.
    /// </summary>
    void UpdateLoginRewardView(string? error)
    {
        if (IsOpen && video.Service is var service)
        {
            View.SetStatus(Working, service.Available, hasGrant: service.Grant(VideoPurposes.Login) is not null, error ?? service.Error);
        }
    }

    /// <summary>
    /// Login is a class and is compared by reference, Identity by value. The second test catches a
    /// sign-in that changed before a tick could replace the login.
    /// </summary>
    bool IsStale(Login asker) => asker != login || asker.Owner != LoginIdentity;

    readonly record struct Identity(string? User, string? Instance, string? Session);

    /// <summary>All that is known about the gift under one sign-in. Another sign-in starts afresh, and drops the replies of this one.</summary>
    sealed class Login(Identity owner)
    {
        public Identity Owner => owner;

        public NativeLoginRewardState Reward { get; } = new();

        public string? DismissedDay { get; set; }

        /// <summary>The real time from which the gift may be read again.</summary>
        public double NextCheck { get; set; }

        public bool Reading { get; set; }

        public bool AwaitsPayment { get; set; }
    }
}
