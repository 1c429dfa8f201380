using Zelk.App.State;
using Zelk.Connection;
using Zelk.Features.Profile;
using Zelk.Platform;
using Zelk.Screens;
using Zelk.UiToolkit;

namespace Zelk.App.Root;

/// <summary>The root's side of the profile sheet. An edit is sent once; if its reply proves nothing, the profile is read back.</summary>
public sealed class ProfileSection : ISheet
{
    static readonly Phrase ProfileActionError = new(
        "نتیجهٔ تغییر مشخص نیست؛ پروفایل را دوباره بررسی کنید.",
        "Change not confirmed. Check your profile again.",
        "Не удалось подтвердить изменение. Проверьте профиль ещё раз.");

    readonly ShellContext shell;
    readonly CloseOtherSheets closeOthers;
    readonly SheetSession session;
    string? profileRequestTarget;
    NativeProfileCatalog? profileCatalog;
    bool profileActionPending;
    bool profileRefreshOnClose;

    public ProfileSection(ShellContext shell, CloseOtherSheets closeOthers)
    {
        this.shell = shell;
        this.closeOthers = closeOthers;
        session = new SheetSession(shell.State);
        View = shell.Node.Add<NativeProfileView>();
        shell.View.AttachProfile(View);
        View.ButtonActivated += shell.Click;
        View.RetryRequested += RetryProfile;
        View.ActionRequested += SubmitProfileAction;
        View.Closed += OnClosed;
    }

    public NativeProfileView View { get; }

    public bool IsOpen => View.IsOpen;

    bool CanApplyProfile => IsOpen && session.Holds;

    /// <param name="targetId">The player to show.</param>
    /// <param name="beneath">A sheet that stays open under the profile.</param>
    public void Open(string? targetId, ISheet? beneath = null)
    {
        if (!IsOpen
            && NativeStoreOpenPolicy.CanStart(shell.State, loading: false)
            && NativeProfileCatalog.AllowsRequest(NativeProfileCatalog.PathPrefix + targetId, "GET"))
        {
            closeOthers(this, beneath);
            profileRequestTarget = targetId;
            StartLoad(session.Open());
        }
    }

    public void CloseForOtherOverlay() => View.Hide();

    public void CloseIfStale()
    {
        if (IsOpen && !CanApplyProfile)
        {
            View.Hide();
        }
    }

    public void Back()
    {
        shell.PlayBackCue();
        View.Hide();
    }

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

    // A refresh would close the sheet, so the rest of the app learns of an edit only now.
    void OnClosed()
    {
        var refresh = profileRefreshOnClose
            && shell.State.UserId == session.User
            && shell.State is { Busy: false, Route: NativeAppRoute.Home or NativeAppRoute.Rooms };
        (profileRequestTarget, profileCatalog, profileActionPending, profileRefreshOnClose) = (null, null, false, false);
        session.Close();
        if (refresh)
        {
            shell.RefreshAccount();
        }
    }
}
