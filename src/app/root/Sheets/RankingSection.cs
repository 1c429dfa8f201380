namespace Zelk.App.Root;

/// <summary>The root's side of the ranking boards.</summary>
public sealed class RankingSection(ShellContext shell, CloseOtherSheets closeOthers) : ISheet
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
