namespace Zelk.App.Root;

/// <summary>The root's side of the VIP sheet.</summary>
public sealed class VipSection(ShellContext shell, CloseOtherSheets closeOthers, PaymentsSection payments) : ISheet
{
    public bool IsOpen => false;

    public void Open() => shell.View.Notice("pending");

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
