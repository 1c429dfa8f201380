namespace Zelk.App.Root;

/// <summary>The root's side of friends and invitations.</summary>
public sealed class SocialSection(ShellContext shell, CloseOtherSheets closeOthers, Action<string?, ISheet?> openProfile) : ISheet
{
    public bool IsOpen => false;

    public void Open(string mode) => shell.View.Notice("pending");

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
