namespace Zelk.App.Root;

/// <summary>
/// What every sheet's section does alike: it hides its sheet once what the sheet was opened under no longer holds, hides it to make
/// way for another, and steps back with the back cue. A section says only what holds it, how it hides and what a step back is.
/// </summary>
public abstract class SheetSection : ISheet
{
    readonly ShellContext shell;

    private protected SheetSection(ShellContext shell) => this.shell = shell;

    public abstract bool IsOpen { get; }

    /// <summary>Whether the player, snapshot or page that the open sheet shows is still there. Asked only while it is open.</summary>
    private protected abstract bool Holds { get; }

    public virtual void CloseForOtherOverlay() => HideSheet();

    public virtual void CloseIfStale()
    {
        if (IsOpen && !Holds)
        {
            HideStale();
        }
    }

    public void Back()
    {
        if (MayStepBack)
        {
            shell.PlayBackCue();
            StepBack();
        }
    }

    /// <summary>Makes way, unless the section binds its sheet again.</summary>
    public virtual void FollowLanguage() => CloseForOtherOverlay();

    /// <summary>Hides the sheet; nothing when it is already hidden.</summary>
    private protected abstract void HideSheet();

    /// <summary>What goes once the sheet no longer holds: the sheet, as it goes for another.</summary>
    private protected virtual void HideStale() => CloseForOtherOverlay();

    /// <summary>Whether the back key reaches the sheet now; a sheet may keep it while what it sent is under way.</summary>
    private protected virtual bool MayStepBack => true;

    /// <summary>A step back, after the cue: the sheet goes, unless it has a layer of its own to close first.</summary>
    private protected virtual void StepBack() => HideSheet();
}
