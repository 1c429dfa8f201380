namespace Zelk.App.Root;

/// <summary>The root's side of moderation warnings.</summary>
public sealed class WarningSection(ShellContext shell)
{
    public bool IsOpen => false;

    public void TickPublicWarning()
    {
    }

    public void SetPaused(bool paused)
    {
    }
}
