using Zelk.App.State;
using Zelk.Connection;
using Zelk.Features.Commerce;
using Zelk.Screens;

namespace Zelk.App.Root;

/// <summary>The root's side of the VIP sheet.</summary>
public sealed class VipSection : ISheet
{
    readonly ShellContext shell;
    readonly CloseOtherSheets closeOthers;
    readonly PaymentsSection payments;
    readonly CatalogLoad load;
    readonly SheetSession shown;

    public VipSection(ShellContext shell, CloseOtherSheets closeOthers, PaymentsSection payments)
    {
        (this.shell, this.closeOthers, this.payments) = (shell, closeOthers, payments);
        load = new CatalogLoad(shell);
        shown = new SheetSession(shell.State);
        View = shell.Node.Add<NativeVipView>();
        shell.View.AttachVip(View);
        View.ButtonActivated += shell.Click;
        View.Closed += shown.Close;
        payments.Serve(View);
        payments.AccountRefreshed += TakeRefreshedAccount;
    }

    public NativeVipView View { get; }

    public bool IsOpen => View.IsOpen;

    public void Open()
    {
        if (shell.State.Route == NativeAppRoute.Home && load.CanStart && !IsOpen)
        {
            closeOthers(this);
            load.Start(Apply);
        }
    }

    public void CloseForOtherOverlay()
    {
        load.Cancel();
        View.Hide();
        View.AbortSession();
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
            View.AbortSession();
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

    void Apply(LabResponse? reply)
    {
        if (reply is not { Ok: true }
            || !NativeVipCatalog.TryRead(reply.Data, NativeVipCatalog.AndroidSurface, NativeAndroidBilling.Channel, out var catalog))
        {
            shell.View.Notice("network-error");
            shell.RefreshAccountIfUnauthorized(reply);
            return;
        }

        shown.Open();
        View.ConfigurePayments(NativeAndroidBilling.Channel, payments.ConfiguredPayments(reply.Data));
        payments.Remember(reply.Data);
        View.Bind(catalog, shell.Locale, shell.Clock.UtcNow);
        View.Show();
    }

    /// <summary>A purchase made here has been delivered: the sheet stays, with what the account now holds.</summary>
    void TakeRefreshedAccount()
    {
        if (IsOpen && shown.Follow())
        {
            View.ShowMembership(shell.State.Account?.VipExpiresAt, shell.Clock.UtcNow);
        }
    }
}
