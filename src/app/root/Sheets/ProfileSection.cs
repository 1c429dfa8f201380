namespace Zelk.App.Root;

/// <summary>The root's side of the profile sheet.</summary>
public sealed class ProfileSection(ShellContext shell, CloseOtherSheets closeOthers) : ISheet
{
    public bool IsOpen => false;

    public void Open(string? targetId, ISheet? beneath = null) => shell.View.Notice("pending");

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
