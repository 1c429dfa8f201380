/*
 * Loads the ranking boards and shows them in a sheet that opens in its loading state. Open serves
 * both the first opening and a retry, and gives each load a version from the session. Closing the
 * sheet ends the session, and LoadRanking then ignores a reply whose version is no longer current.
 */
using Zelk.Connection;
using Zelk.Features.Profile;
using Zelk.Platform;
using Zelk.Screens;

namespace Zelk.App.Root;

/// <summary>The root's side of the ranking boards.</summary>
public sealed class RankingSection : SheetSection
{
    readonly ShellContext shell;
    readonly CloseOtherSheets closeOthers;
    readonly SheetSession session;
    bool rankingLoading;

    public RankingSection(ShellContext shell, CloseOtherSheets closeOthers)
        : base(shell)
    {
        this.shell = shell;
        this.closeOthers = closeOthers;
        session = new SheetSession(shell.State);
        View = shell.Node.Add<NativeRankingView>();
        shell.View.AttachRanking(View);
        View.ButtonActivated += shell.Click;
        View.RetryRequested += Open;
        View.Closed += CancelPendingRanking;
    }

    public NativeRankingView View { get; }

    public override bool IsOpen => View.IsOpen;

    bool CanApply => NativeRankingOpenPolicy.CanApply(shell.State, session.User, session.Snapshot);

    public void Open()
    {
        // There is no IsOpen check, because Retry comes here with the sheet open; rankingLoading
        // is what tells the policy that a load is running.
        if (NativeRankingOpenPolicy.CanStart(shell.State, rankingLoading))
        {
            closeOthers(this);
            rankingLoading = true;
            View.ShowLoading(shell.Locale);
            shell.Run(() => LoadRanking(session.Open()));
        }
    }

    private protected override bool Holds => CanApply;

    // The sheet is open for as long as a load runs, so hiding it also drops the load.
    private protected override void HideSheet() => View.Hide();

    void CancelPendingRanking()
    {
        // LoadRanking leaves this flag alone when its version is outdated, so it must be cleared
        // here, or the next Open would still report a running load.
        rankingLoading = false;
        session.Close();
    }

    async Resumable LoadRanking(int version)
    {
        var reply = await shell.Transport.Request(ApiPaths.Progression, "GET");
        if (!session.IsCurrent(version))
        {
            return;
        }

        rankingLoading = false;
        // The load is still the latest, but the state under it no longer fits the user and
        // snapshot it began with.
        if (!CanApply)
        {
            View.Hide();
        }
        else if (reply is { Ok: true } && NativeRankingCatalog.TryRead(reply.Data, session.User) is { } catalog)
        {
            View.Bind(catalog, shell.Locale);
            View.Show();
        }
        else
        {
            View.ShowError(shell.Locale);
        }
    }
}
