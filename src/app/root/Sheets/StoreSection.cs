using Zelk.App.State;
using Zelk.Connection;
using Zelk.Features.Commerce;
using Zelk.Screens;

namespace Zelk.App.Root;

/// <summary>The root's side of the store.</summary>
public sealed class StoreSection : ISheet
{
    readonly ShellContext shell;
    readonly CloseOtherSheets closeOthers;
    readonly PaymentsSection payments;
    readonly CatalogLoad load;
    readonly SheetSession shown;

    public StoreSection(ShellContext shell, CloseOtherSheets closeOthers, PaymentsSection payments, Action openRewards)
    {
        (this.shell, this.closeOthers, this.payments) = (shell, closeOthers, payments);
        load = new CatalogLoad(shell);
        shown = new SheetSession(shell.State);
        View = shell.Node.Add<NativeStoreView>();
        shell.View.AttachStore(View);
        View.ButtonActivated += shell.Click;
        View.DailyRewardRequested += openRewards;
        payments.Serve(View);
        payments.AccountRefreshed += TakeRefreshedAccount;
    }

    public NativeStoreView View { get; }

    public bool IsOpen => View.IsOpen;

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
        if (show is not null && load.CanStart)
        {
            closeOthers(this);
            load.Start(reply => Apply(reply, show));
        }
    }

    public void CloseForOtherOverlay()
    {
        load.Cancel();
        View.Hide();
    }

    // A purchase on its way keeps the sheet, so that the player still sees how it ends.
    public void FollowLanguage()
    {
        if (!payments.Pending && !payments.Refreshing)
        {
            CloseForOtherOverlay();
        }
    }

    public void CloseIfStale()
    {
        load.CancelIfStale();
        if (IsOpen && !shown.Holds && !payments.Refreshing)
        {
            View.Hide();
        }
    }

    public void Back()
    {
        shell.PlayBackCue();
        if (!View.Back())
        {
            View.Hide();
        }
    }

    void Apply(LabResponse? reply, Action show)
    {
        if (reply is not { Ok: true } || !NativeStoreCatalog.TryRead(shell.State.BootstrapData, reply.Data, out var catalog))
        {
            shell.View.Notice("network-error");
            return;
        }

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
        if (IsOpen && shown.Follow())
        {
            View.ShowBalances(shell.State.Coins, shell.State.Account?.Tickets ?? 0);
        }
    }
}
