using Zelk.App.State;
using Zelk.Connection;
using Zelk.Features.Profile;
using Zelk.Platform;
using Zelk.Screens;
using Zelk.UiToolkit;

namespace Zelk.App.Root;

/// <summary>
/// The root's side of the profile sheet. An edit is sent once; if its reply proves nothing, the profile is read back. The back key
/// may close the sheet while an edit is out; the edit may still be made, so the account is read once its reply is in.
/// </summary>
public sealed class ProfileSection : SheetSection
{
    static readonly Phrase ProfileActionError = new(
        "نتیجهٔ تغییر مشخص نیست؛ پروفایل را دوباره بررسی کنید.",
        "Change not confirmed. Check your profile again.",
        "Не удалось подтвердить изменение. Проверьте профиль ещё раз.");

    readonly ShellContext shell;
    readonly CloseOtherSheets closeOthers;
    readonly Func<bool> anySheetOpen;
    readonly SheetSession session;
    string? profileRequestTarget;
    NativeProfileCatalog? profileCatalog;
    bool profileActionPending;
    bool profileRefreshOnClose;
    (int Version, string? User)? closedDuringEdit;

    /// <param name="anySheetOpen">Whether a sheet is open, which an account refresh would close.</param>
    public ProfileSection(ShellContext shell, CloseOtherSheets closeOthers, Func<bool> anySheetOpen)
        : base(shell)
    {
        this.shell = shell;
        this.closeOthers = closeOthers;
        this.anySheetOpen = anySheetOpen;
        session = new SheetSession(shell.State);
        View = shell.Node.Add<NativeProfileView>();
        shell.View.AttachProfile(View);
        View.ButtonActivated += shell.Click;
        View.RetryRequested += RetryProfile;
        View.ActionRequested += SubmitProfileAction;
        View.Closed += OnClosed;
    }

    public NativeProfileView View { get; }

    public override bool IsOpen => View.IsOpen;

    bool CanApplyProfile => IsOpen && session.Holds;

    /// <param name="targetId">The player to show.</param>
    /// <param name="beneath">A sheet that stays open under the profile.</param>
    public void Open(string? targetId, ISheet? beneath = null)
    {
        if (!IsOpen
            && NativeStoreOpenPolicy.CanStart(shell.State, loading: false)
            && NativeProfileCatalog.AllowsRequest(ApiPaths.Profile(targetId), "GET"))
        {
            closeOthers(this, beneath);
            profileRequestTarget = targetId;
            StartLoad(session.Open());
        }
    }

    private protected override bool Holds => session.Holds;

    private protected override void HideSheet() => View.Hide();

    bool StillApplies(int version) => session.IsCurrent(version) && CanApplyProfile;

    void RetryProfile()
    {
        if (CanApplyProfile && !profileActionPending)
        {
            StartLoad(session.Renew());
        }
    }

    void StartLoad(int version)
    {
        profileCatalog = null;
        View.ShowLoading(shell.Locale);
        shell.Run(() => LoadProfile(version));
    }

    Resumable<LabResponse?> RequestProfile() => shell.Transport.Request(NativeProfileCatalog.RequestPath(profileRequestTarget), "GET");

    NativeProfileCatalog? ReadProfile(LabResponse? reply) =>
        reply is { Ok: true } ? NativeProfileCatalog.TryRead(reply.Data, session.User, profileRequestTarget) : null;

    async Resumable LoadProfile(int version)
    {
        var reply = await RequestProfile();
        if (!StillApplies(version))
        {
            return;
        }

        profileCatalog = ReadProfile(reply);
        if (profileCatalog is not null)
        {
            View.Bind(profileCatalog, shell.Locale);
        }
        else
        {
            View.ShowError(shell.Locale);
            shell.RefreshAccountIfUnauthorized(reply);
        }
    }

    // The sheet's request is not trusted: the root's own copy of the profile must give the very same one.
    void SubmitProfileAction(NativeProfileAction action)
    {
        if (!profileActionPending && CanApplyProfile && profileCatalog is { } prior && action.FollowsFrom(prior))
        {
            profileActionPending = true;
            shell.Run(() => SendProfileAction(action, prior, session.Version));
        }
        else
        {
            View.ShowActionError(ProfileActionError.In(shell.Locale));
        }
    }

    async Resumable SendProfileAction(NativeProfileAction action, NativeProfileCatalog prior, int version)
    {
        var reply = await shell.Transport.Request(action.Path, action.Method, action.Body);
        if (!StillApplies(version))
        {
            ShowLateEdit(version, made: reply is not { Ok: false, Uncertain: false });
            return;
        }

        if (reply is { Ok: true } && NativeProfileAction.TryApplyResponse(prior, action, reply.Data) is { } updated)
        {
            Confirm(updated);
        }
        else if (reply is { Ok: false, Uncertain: false })
        {
            Refuse(reply);
        }
        else
        {
            await ReconcileProfileAction(action, prior, version);
        }
    }

    async Resumable ReconcileProfileAction(NativeProfileAction action, NativeProfileCatalog prior, int version)
    {
        var reply = await RequestProfile();
        if (!StillApplies(version))
        {
            ShowLateEdit(version, made: true);
            return;
        }

        var fresh = ReadProfile(reply);
        if (fresh is not null && action.ShowsIn(fresh))
        {
            Confirm(fresh);
        }
        else
        {
            profileCatalog = fresh ?? prior;
            Refuse(reply);
        }
    }

    void Confirm(NativeProfileCatalog updated)
    {
        profileCatalog = updated;
        profileActionPending = false;
        profileRefreshOnClose = true;
        View.ApplyVerified(updated);
    }

    void Refuse(LabResponse? reply)
    {
        profileActionPending = false;
        View.ShowActionError(ProfileActionError.In(shell.Locale));
        shell.RefreshAccountIfUnauthorized(reply);
    }

    /// <summary>
    /// The edit that was out when the sheet closed has its answer: unless it was refused, Home must show the account as the server
    /// holds it now. A refresh closes whatever sheet is open, so a profile opened meanwhile refreshes when it closes in turn, and
    /// another sheet is left open.
    /// </summary>
    void ShowLateEdit(int version, bool made)
    {
        if (closedDuringEdit is not { } closed || closed.Version != version)
        {
            return;
        }

        closedDuringEdit = null;
        if (made && IsOpen)
        {
            profileRefreshOnClose = true;
        }
        else if (made && !anySheetOpen() && MayRefresh(closed.User))
        {
            shell.RefreshAccount();
        }
    }

    bool MayRefresh(string? user) =>
        shell.State.UserId == user && shell.State is { Busy: false, Route: NativeAppRoute.Home or NativeAppRoute.Rooms };

    // A refresh would close the sheet, so the rest of the app learns of an edit only now.
    void OnClosed()
    {
        var refresh = profileRefreshOnClose && MayRefresh(session.User);
        closedDuringEdit = profileActionPending ? (session.Version, session.User) : null;
        (profileRequestTarget, profileCatalog, profileActionPending, profileRefreshOnClose) = (null, null, false, false);
        session.Close();
        if (refresh)
        {
            shell.RefreshAccount();
        }
    }
}
