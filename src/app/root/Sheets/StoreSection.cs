namespace Zelk.App.Root;

/// <summary>The root's side of the store.</summary>
public sealed class StoreSection(ShellContext shell, CloseOtherSheets closeOthers, PaymentsSection payments, Action openRewards) : ISheet
{
    public bool IsOpen => false;

    public void Open(string section) => shell.View.Notice("pending");

    public void CloseForOtherOverlay()
    {
    }

    public void CloseIfStale()
    {
    }

    public void Back()
    {
    }
}
