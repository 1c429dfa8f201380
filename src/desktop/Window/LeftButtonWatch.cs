namespace Zelk.Desktop;

/// <summary>
/// Finds the press that SDL keeps to itself. A window that is minimised or hidden while the left button is held loses its hold
/// on the pointer and never hears of the release. SDL goes on counting the button down, takes the next press for the same one
/// and reports none, and the player's first click back does nothing. Once the window has been away from a held button, the
/// system's own button tells whether SDL's is stale.
/// <para>
/// Where SDL does hear of that release, it may come only with the next press, a fraction of a millisecond before it, so that the
/// two look like a click that a window manager passed on twice. A release of a press that the window went away from ends no
/// such click.
/// </para>
/// </summary>
public sealed class LeftButtonWatch
{
    bool held;
    bool doubted;
    bool stale;

    /// <summary>The window lost the focus or the pointer, or went away, while SDL held the button.</summary>
    public bool WentAwayFromPress { get; private set; }

    /// <summary>SDL reported a press.</summary>
    public void Pressed() => (held, doubted, stale, WentAwayFromPress) = (true, false, false, false);

    /// <summary>SDL reported a release. Returns whether it ends a press that SDL never reported, which is to be told first.</summary>
    public bool Released()
    {
        var unreported = stale;
        (held, doubted, stale) = (false, false, false);
        return unreported;
    }

    /// <summary>The window was minimised or hidden: the release of a held button may not reach it.</summary>
    public void WindowWentAway()
    {
        doubted |= held;
        WentAwayFromPress |= held;
    }

    /// <summary>The window lost the focus or the pointer.</summary>
    public void WindowLeft() => WentAwayFromPress |= held;

    /// <summary>
    /// Compares SDL's button with the system's, which is asked only after the window went away from a held button. Returns
    /// whether a press that SDL has not reported is under way, to be told now, where the pointer is.
    /// </summary>
    public bool Look(Func<bool> systemHeld)
    {
        if (!doubted)
        {
            return false;
        }

        if (!systemHeld())
        {
            stale = true;
            return false;
        }

        // Down without having been seen up is still the press from before; SDL will report its release as usual.
        var unreported = stale;
        (doubted, stale) = (!unreported, false);
        return unreported;
    }
}
