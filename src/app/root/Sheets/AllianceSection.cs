using System.Text.Json.Nodes;
using Zelk.App.State;
using Zelk.Connection;
using Zelk.Features.Community;
using Zelk.Platform;
using Zelk.Screens;

namespace Zelk.App.Root;

/// <summary>
/// The root's side of alliances: it reads the overview when the sheet opens and every eight seconds while the player is idle in
/// it, loads the pages that the sheet asks for, and sends one change at a time. A write whose outcome is unclear is never
/// guessed at: the overview is read again and the sheet shows what the server holds.
/// </summary>
public sealed class AllianceSection : SheetSection
{
    const double RefreshSeconds = 8;

    readonly ShellContext shell;
    readonly CloseOtherSheets closeOthers;
    readonly Action<string?, ISheet?> openProfile;
    readonly Func<bool> profileOpen;
    readonly SheetSession opening;

    bool writePending;
    bool livePending;
    double nextRefresh;

    /// <summary>A write changed the account, so it is read again once the sheet closes.</summary>
    bool refreshOnClose;

    public AllianceSection(ShellContext shell, CloseOtherSheets closeOthers, Action<string?, ISheet?> openProfile, Func<bool> profileOpen)
        : base(shell)
    {
        (this.shell, this.closeOthers, this.openProfile, this.profileOpen) = (shell, closeOthers, openProfile, profileOpen);
        opening = new SheetSession(shell.State);
        View = shell.Node.Add<NativeAllianceView>();
        shell.View.AttachAlliance(View);
        View.ButtonActivated += shell.Click;
        View.RetryRequested += RetryAlliance;
        View.LeaderboardRequested += RequestAllianceBoard;
        View.BrowseRequested += RequestAllianceBrowse;
        View.ProfileRequested += OpenMemberProfile;
        View.MutationRequested += SubmitAllianceMutation;
        View.Closed += OnClosed;
    }

    public NativeAllianceView View { get; }

    public override bool IsOpen => View.IsOpen;

    /// <summary>The sheet is open for the user and snapshot it was opened with, and the app is still on Home.</summary>
    public bool CanReadAlliance => IsOpen && opening.Holds;

    public void Open()
    {
        if (IsOpen
            || writePending
            || shell.State.Route != NativeAppRoute.Home
            || !NativeStoreOpenPolicy.CanStart(shell.State, loading: false)
            || !LabTransportPolicy.AllowsMethod(ApiPaths.Alliances, "GET"))
        {
            return;
        }

        closeOthers(this);
        LoadOverview(opening.Open());
    }

    private protected override bool Holds => opening.Holds;

    /// <summary>First the action dialog, unless its action is being sent; then the sheet.</summary>
    private protected override void StepBack()
    {
        if (!View.TryCloseAction())
        {
            View.Hide();
        }
    }

    private protected override void HideSheet() => View.Hide();

    /// <summary>Starts a live read once eight seconds have passed, while the player is looking and busy with nothing.</summary>
    public void TickAllianceRefresh()
    {
        if (!shell.Focused
            || !CanReadAlliance
            || !View.CanRefresh
            || writePending
            || livePending
            || profileOpen()
            || shell.Now < nextRefresh)
        {
            return;
        }

        (livePending, nextRefresh) = (true, shell.Now + RefreshSeconds);
        StartLiveRefresh(opening.Version, opening.User);
    }

    /// <summary>A method of its own, so that the task's captures are made only when a read starts, not on every frame.</summary>
    void StartLiveRefresh(int version, string? viewer) => shell.Run(() => RefreshAllianceLive(version, viewer));

    bool Applies(int version) => opening.IsCurrent(version) && CanReadAlliance;

    NativeAllianceCatalog? ReadOverview(JsonObject? data, string? viewer) =>
        NativeAllianceCatalog.TryReadOverview(data, viewer, out var catalog) ? catalog : null;

    void OnClosed()
    {
        opening.Close();
        livePending = false;
        if (refreshOnClose && !writePending)
        {
            refreshOnClose = false;
            shell.RefreshAccount();
        }
    }

    void RetryAlliance()
    {
        if (CanReadAlliance)
        {
            LoadOverview(opening.Renew());
        }
    }

    void LoadOverview(int version)
    {
        (livePending, nextRefresh) = (false, shell.Now + RefreshSeconds);
        View.ShowLoading(shell.Locale);
        shell.Run(() => LoadAllianceOverview(version));
    }

    async Resumable LoadAllianceOverview(int version)
    {
        var reply = await shell.Transport.Request(ApiPaths.Alliances, "GET");
        if (!Applies(version))
        {
            return;
        }

        if (reply is { Ok: true } && ReadOverview(reply.Data, opening.User) is { } catalog)
        {
            BindOverview(catalog);
        }
        else
        {
            View.ShowError(shell.Locale);
            shell.RefreshAccountIfUnauthorized(reply);
        }
    }

    // A new overview leaves only its suggestions in the directory; the first page of the whole list is asked for at once.
    void BindOverview(NativeAllianceCatalog catalog)
    {
        View.BindOverview(catalog, shell.Locale);
        View.RequestBrowse(AllianceLanes.Directory);
    }

    void RequestAllianceBoard(string type)
    {
        if (CanReadAlliance && type is AllianceLanes.Coins or AllianceLanes.Weekly)
        {
            View.RequestInitialBoard(type);
        }
    }

    // Pages carry the version without raising it, so that the directory and both boards can load side by side.
    void RequestAllianceBrowse(NativeAllianceBrowseRequest request)
    {
        if (CanReadAlliance && !writePending && LabTransportPolicy.AllowsMethod(request.Path, "GET"))
        {
            var version = opening.Version;
            shell.Run(() => LoadAllianceBrowse(request, version));
        }
    }

    async Resumable LoadAllianceBrowse(NativeAllianceBrowseRequest request, int version)
    {
        var reply = await shell.Transport.Request(request.Path, "GET");
        if (!Applies(version))
        {
            return;
        }

        NativeAlliancePage? page = null;
        var read = reply is { Ok: true } && (request.Kind == AllianceLanes.Directory
            ? NativeAllianceCatalog.TryReadDirectory(reply.Data, out page)
            : NativeAllianceCatalog.TryReadLeaderboard(reply.Data, out page));
        View.ApplyBrowse(request, read ? page : null);
        shell.RefreshAccountIfUnauthorized(reply);
    }

    /// <summary>A member's profile opens over the sheet, which stays open beneath it.</summary>
    void OpenMemberProfile(string userId)
    {
        if (CanReadAlliance && !View.ActionPending && View.Current?.Member(userId) is not null)
        {
            openProfile(userId, this);
        }
    }

    async Resumable RefreshAllianceLive(int version, string? viewer)
    {
        var reply = await shell.Transport.Request(ApiPaths.Alliances, "GET");
        if (!opening.IsCurrent(version))
        {
            return;
        }

        livePending = false;
        if (!CanReadAlliance || viewer != shell.State.UserId || writePending)
        {
            return;
        }

        if (reply is { Ok: true } && ReadOverview(reply.Data, viewer) is { } catalog)
        {
            View.RefreshOverview(catalog);
        }
        else
        {
            shell.RefreshAccountIfUnauthorized(reply);
        }
    }

    // The sheet's body is not trusted as it comes: the action is built again from the overview that the sheet shows.
    void SubmitAllianceMutation(JsonObject body)
    {
        if (writePending
            || !CanReadAlliance
            || !shell.Transport.Ready
            || !NativeAllianceAction.TryCreate(View.Current, body, out var action)
            || action.ViewerId != shell.State.UserId
            || !LabTransportPolicy.AllowsMethod(ApiPaths.Alliances, "POST"))
        {
            return;
        }

        (livePending, writePending) = (false, true);
        var version = opening.Renew();
        var viewer = shell.State.UserId;
        shell.Run(() => SendAllianceMutation(action, viewer, version));
    }

    async Resumable SendAllianceMutation(NativeAllianceAction action, string? viewer, int version)
    {
        var reply = await shell.Transport.Request(ApiPaths.Alliances, "POST", action.Payload());
        writePending = false;
        if (!Applies(version))
        {
            return;
        }

        if (reply is { Ok: true } && ReadOverview(reply.Data["overview"] as JsonObject, viewer) is { } changed)
        {
            BindOverview(changed);
            refreshOnClose = true;
            return;
        }

        var uncertain = reply is null or { Ok: true } or { Uncertain: true };
        var code = reply?.Data.FindText("error");
        View.ActionFailed(code, uncertain);
        if (reply is { Status: 401 })
        {
            shell.RefreshAccount();
            return;
        }

        var settled = await shell.Transport.Request(ApiPaths.Alliances, "GET");
        if (!Applies(version))
        {
            return;
        }

        if (settled is { Ok: true } && ReadOverview(settled.Data, viewer) is { } catalog)
        {
            BindOverview(catalog);
            refreshOnClose = true;
            if (!uncertain)
            {
                // The refusal stands over the fresh overview.
                View.ActionFailed(code, uncertain: false);
            }
        }
        else
        {
            View.ShowError(shell.Locale);
        }
    }
}
