namespace Zelk.App.Root;

/// <summary>The root's side of purchases.</summary>
public sealed class PaymentsSection(ShellContext shell)
{
    public bool Pending => false;

    public void TickRecovery(bool safe)
    {
    }
}
