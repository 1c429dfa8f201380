namespace Zelk.App.Root;

/// <summary>The root's side of the settings sheet.</summary>
public sealed class SettingsSection(ShellContext shell, CloseOtherSheets closeOthers, Action openSupport, Action closeSupport) : ISheet
{
    public bool IsOpen => false;

    public void Open() => shell.View.Notice("pending");

    public void KeepLanguageContext()
    {
    }

    public void AbandonDeletion()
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
