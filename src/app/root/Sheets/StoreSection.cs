/*
 * Loads the store catalogue and shows it on the page that was asked for, with payments set up
 * beforehand. Open picks the page and starts the load; Apply reads the reply, binds the view and
 * shows it. A refreshed account later updates the balances in place.
 */
using Zelk.App.State;
using Zelk.Connection;
using Zelk.Features.Commerce;
using Zelk.Screens;

namespace Zelk.App.Root;

/// <summary>The root's side of the store.</summary>
public sealed class StoreSection : CommerceSection<NativeStoreView>
{
    readonly ShellContext shell;
    readonly CloseOtherSheets closeOthers;

    public StoreSection(ShellContext shell, CloseOtherSheets closeOthers, PaymentsSection payments, Action openRewards)
        : base(shell, payments, shell.Node.Add<NativeStoreView>())
    {
        (this.shell, this.closeOthers) = (shell, closeOthers);
        shell.View.AttachStore(View);
        View.ButtonActivated += shell.Click;
        View.DailyRewardRequested += openRewards;
        payments.Serve(View);
        payments.AccountRefreshed += TakeRefreshedAccount;
    }

    /// <param name="section">"shop", "wallet" or "tickets"; any other is ignored.</param>
    public void Open(string section)
    {
        Action? show = section switch
        {
            "shop" => View.ShowShop,
            "wallet" => View.ShowWallet,
            "tickets" => View.ShowTickets,
            _ => null,
        };
        // Other sheets close before the load starts, so nothing covers the menu while the reply is
        // awaited.
        if (show is not null && load.CanStart)
        {
            closeOthers(this);
            load.Start(reply => Apply(reply, show));
        }
    }

    public override void CloseForOtherOverlay()
    {
        // Cancelled as well as hidden, so that a store still loading does not appear over the
        // sheet it made way for.
        load.Cancel();
        View.Hide();
    }

    /// <summary>
    /// Unlike making way, going stale leaves a running load alone.
    /// </summary>
    private protected override void HideStale() => View.Hide();

    void Apply(LabResponse? reply, Action show)
    {
        if (reply is not { Ok: true } || !NativeStoreCatalog.TryRead(shell.State.BootstrapData, reply.Data, out var catalog))
        {
            shell.View.Notice("network-error");
            return;
        }

        // Records the opening first, because the next line reads its Route.
        shown.Open();
        View.SetDailyRewardEntryAvailable(shown.Route == NativeAppRoute.Home);
        View.ConfigurePayments(NativeAndroidBilling.Channel, payments.ConfiguredPayments(reply.Data));
        payments.Remember(catalog);
        View.Bind(catalog, shell.Locale);
        show();
    }

    /// <summary>A purchase made here has been delivered: the sheet stays, with what the account now holds.</summary>
    void TakeRefreshedAccount()
    {
        // Follow adopts the new snapshot, under which the sheet would otherwise count as stale.
        if (IsOpen && shown.Follow())
        {
            View.ShowBalances(shell.State.Coins, shell.State.Account?.Tickets ?? 0);
        }
    }
}
