using System.Numerics;
using Zelk.UiToolkit;

namespace Zelk.Features.Profile;

/// <summary>Where the panels of the support sheet lie, for one safe area and with what is shown at present.</summary>
readonly record struct SupportLayout(Vector2 Safe, bool TicketsShown = false, bool ComposerShown = false)
{
    const float FullWidth = 411;
    const float FullPanelWidth = 391;
    const float BelowHeader = 85;

    public float Width => Math.Min(Safe.X, FullWidth);

    public float Height => Math.Min(0.92f * Safe.Y, 780);

    public bool IsShort => Height < 650;

    public SlotBox Header => Panel(top: 12, height: 64);

    public SlotBox Help => new(0, BelowHeader, Width, Height - 92);

    public SlotBox Tickets => Panel(BelowHeader, height: 71);

    /// <summary>On a very low screen the composer needs the room of the ticket tabs.</summary>
    public bool TicketsUsable => !ComposerShown || Composer.Y >= 235;

    public SlotBox Thread
    {
        get
        {
            var top = TicketsUsable && TicketsShown ? 165 : 88;
            var bottom = (ComposerShown ? Composer.Y : Footer.Y) - 10;
            return Panel(top, Math.Max(0, bottom - top));
        }
    }

    public SlotBox Composer => Panel(Height - ComposerHeight - 13, ComposerHeight);

    public SlotBox Footer => Panel(Height - 75, height: 57);

    float ComposerHeight => IsShort ? 236 : 254;

    SlotBox Panel(float top, float height)
    {
        var margin = Math.Max(7, (Width - FullPanelWidth) / 2);
        return new SlotBox(margin, top, Width - (2 * margin), height);
    }
}
