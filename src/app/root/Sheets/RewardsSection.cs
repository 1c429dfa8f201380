namespace Zelk.App.Root;

/// <summary>The root's side of the rewards sheet.</summary>
public sealed class RewardsSection(ShellContext shell, CloseOtherSheets closeOthers, VideoSection video) : ISheet
{
    public bool IsOpen => false;

    public bool IsBusy => false;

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
