/*
 * Opens the VIP sheet in two steps: Open starts a load from the home page, and only when Apply has
 * read a catalog from the reply does the view appear. The view's own Closed event closes shown,
 * and an account refreshed by a payment updates the membership on a sheet that is still open.
 */
using Zelk.App.State;
using Zelk.Connection;
using Zelk.Features.Commerce;
using Zelk.Screens;

namespace Zelk.App.Root;

/// <summary>The root's side of the VIP sheet.</summary>
public sealed class VipSection : CommerceSection<NativeVipView>
{
    readonly ShellContext shell;
    readonly CloseOtherSheets closeOthers;

    public VipSection(ShellContext shell, CloseOtherSheets closeOthers, PaymentsSection payments)
        : base(shell, payments, shell.Node.Add<NativeVipView>())
    {
        (this.shell, this.closeOthers) = (shell, closeOthers);
        shell.View.AttachVip(View);
        View.ButtonActivated += shell.Click;
        View.Closed += shown.Close;
        payments.Serve(View);
        payments.AccountRefreshed += TakeRefreshedAccount;
    }

    public void Open()
    {
        if (shell.State.Route == NativeAppRoute.Home && load.CanStart && !IsOpen)
        {
            closeOthers(this);
            load.Start(Apply);
        }
    }

    public override void CloseForOtherOverlay()
    {
        // Two stages have to end here: a load that has not shown the sheet yet, and a sheet that
        // is already showing.
        load.Cancel();
        View.Hide();
        View.AbortSession();
    }

    private protected override void HideStale() => View.AbortSession();

    void Apply(LabResponse? reply)
    {
        // The catalog is read before anything is shown, so a failed or unreadable reply gives a
        // notice and leaves the sheet unopened.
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
        // When Follow declines, the membership on the sheet stays as it was.
        if (IsOpen && shown.Follow())
        {
            View.ShowMembership(shell.State.Account?.VipExpiresAt, shell.Clock.UtcNow);
        }
    }
}
