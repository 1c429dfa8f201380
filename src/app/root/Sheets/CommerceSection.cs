using Zelk.Features.Commerce;

namespace Zelk.App.Root;

/// <summary>
/// What the store and the VIP sheet do alike: each shows nothing until its catalog has come, and keeps its sheet while a purchase
/// made in it is delivered.
/// </summary>
public abstract class CommerceSection<TView> : SheetSection
    where TView : CommerceView
{
    private protected readonly PaymentsSection payments;
    private protected readonly CatalogLoad load;
    private protected readonly SheetSession shown;

    private protected CommerceSection(ShellContext shell, PaymentsSection payments, TView view)
        : base(shell)
    {
        this.payments = payments;
        load = new CatalogLoad(shell);
        shown = new SheetSession(shell.State);
        View = view;
    }

    public TView View { get; }

    public override bool IsOpen => View.IsOpen;

    private protected override bool Holds => shown.Holds || payments.Refreshing;

    // A purchase on its way keeps the sheet, so that the player still sees how it ends.
    public override void FollowLanguage()
    {
        if (!payments.Pending && !payments.Refreshing)
        {
            CloseForOtherOverlay();
        }
    }

    public override void CloseIfStale()
    {
        load.CancelIfStale();
        base.CloseIfStale();
    }

    /// <summary>First the price preview, then the sheet.</summary>
    private protected override void StepBack()
    {
        if (!View.Back())
        {
            View.Hide();
        }
    }

    private protected override void HideSheet() => View.Hide();
}
