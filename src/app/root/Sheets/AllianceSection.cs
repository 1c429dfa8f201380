namespace Zelk.App.Root;

/// <summary>The root's side of alliances.</summary>
public sealed class AllianceSection(ShellContext shell, CloseOtherSheets closeOthers, Action<string?, ISheet?> openProfile) : ISheet
{
    public bool IsOpen => false;

    public void Open() => shell.View.Notice("pending");

    public void TickAllianceRefresh()
    {
    }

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
