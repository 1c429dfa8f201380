using Zelk.UiToolkit;

namespace Zelk.Features.Profile;

/// <summary>
/// Follows one message from the tap to the reloaded ticket list. A message is never sent twice: when its outcome is unknown it
/// stays pending, and the composer locked, until a list shows whether it arrived.
/// </summary>
sealed class SupportOutbox
{
    NativeSupportAction? pendingAction;
    bool writeAccepted;

    /// <summary>The request is on its way.</summary>
    public bool IsBusy { get; private set; }

    public bool IsPending => pendingAction is not null;

    /// <summary>What the player is told about the last message.</summary>
    public Phrase? Notice { get; private set; }

    public void Begin(NativeSupportAction action) => Become(action, notice: null, busy: true);

    public void Accept()
    {
        if (IsPending)
        {
            Become(pendingAction, SupportTexts.Reached, accepted: true);
        }
    }

    public void Fail(bool uncertain)
    {
        if (IsPending)
        {
            Become(uncertain ? pendingAction : null, uncertain ? SupportTexts.Uncertain : SupportTexts.NotSent);
        }
    }

    /// <summary>What became of the pending message, going by its receipt and the list; none when nothing was pending.</summary>
    public NativeSupportReconciliation? Settle(NativeSupportCatalog catalog)
    {
        switch (pendingAction?.Reconcile(catalog))
        {
            case null:
                return null;
            case NativeSupportReconciliation.WrongViewer:
                Clear();
                return NativeSupportReconciliation.WrongViewer;
            case NativeSupportReconciliation.Applied:
            case NativeSupportReconciliation.Absent when writeAccepted:
                Become(pending: null, SupportTexts.Sent);
                return NativeSupportReconciliation.Applied;
            case NativeSupportReconciliation.Absent when IsBusy:
                return NativeSupportReconciliation.Absent;
            default:
                Become(pending: null, SupportTexts.NotConfirmed);
                return NativeSupportReconciliation.Absent;
        }
    }

    public void Clear() => Become(pending: null, notice: null);

    void Become(NativeSupportAction? pending, Phrase? notice, bool busy = false, bool accepted = false) =>
        (pendingAction, Notice, IsBusy, writeAccepted) = (pending, notice, busy, accepted);
}
