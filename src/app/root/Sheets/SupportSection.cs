namespace Zelk.App.Root;

/// <summary>The root's side of the support desk, which opens over the settings.</summary>
public sealed class SupportSection(ShellContext shell, SettingsSection settings) : ISheet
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
