namespace Zelk.App.Root;

/// <summary>The root's side of the public chat.</summary>
public sealed class ChatSection(ShellContext shell, CloseOtherSheets closeOthers, Action<string?, ISheet?> openProfile, Action openVip) : ISheet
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
