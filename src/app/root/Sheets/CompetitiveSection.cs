namespace Zelk.App.Root;

/// <summary>The root's side of the competitive private tables.</summary>
public sealed class CompetitiveSection(ShellContext shell, CloseOtherSheets closeOthers, MatchOfferSection offer) : ISheet
{
    public bool IsOpen => false;

    public void Open() => shell.View.Notice("pending");

    public void TickCompetitive()
    {
    }

    public void Hide()
    {
    }

    public void RequestClose()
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
