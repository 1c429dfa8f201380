/*
 * Build makes the parts of the waiting look once and leaves the component off; Present then picks
 * a look and restyles the bar, its status label and the details. The component is enabled only for
 * a wait, and its start time, taken on enabling, gives each update the seconds by which Advance
 * poses the details. Until Build has run, Present and Advance do nothing.
 */
using Zelk.Platform;

namespace Zelk.UiToolkit;

/// <summary>Sits on the menu's notice bar and switches it between a plain notice and the richer look of a wait.</summary>
public sealed class NativeConnectionNotice : Component
{
    static readonly Look Waiting = new(Height: 76, FontSize: 18, new Insets(Left: 76, Bottom: 35, Right: 90, Top: 10));
    static readonly Look Plain = new(Height: 56, FontSize: 14, new Insets(Left: 14, Bottom: 8, Right: 14, Top: 8));
    static readonly Color WaitingBackground = new(0.043f, 0.16f, 0.305f);

    Parts? parts;
    double started;
    bool reducedMotion;

    /// <summary>Builds the waiting look, once, on a bar that has a picture; <paramref name="caption"/> is its status label.</summary>
    public void Build(NativeAppAssets assets, Label caption)
    {
        if (parts is not null)
        {
            return;
        }

        // Throws before the parts are set, so a failed call leaves the component unbuilt.
        var background = Node.Get<Picture>() ?? throw new InvalidOperationException("The notice bar has no background.");
        var border = Node.Add(new Outline { Color = WaitPresentation.Gold.WithAlpha(0.75f), Distance = new(0.8f, -0.8f), Enabled = false });
        // The background's colour is read here, before Present can overwrite it, because the plain
        // look has to put it back.
        parts = new Parts(background, background.Color, border, caption, new WaitPresentation(Node, assets));
        Enabled = false;
    }

    public void Present(bool waiting, string locale)
    {
        if (parts is null)
        {
            return;
        }

        var look = waiting ? Waiting : Plain;
        // One flag drives the component, the border and the details, so that they cannot disagree.
        Enabled = parts.Border.Enabled = parts.Details.Root.Active = waiting;
        Node.Size = Node.Size with { Y = look.Height };
        parts.Background.Color = waiting ? WaitingBackground : parts.PlainBackground;
        parts.Status.Node.Stretch(look.StatusMargin);
        NativeRtlParagraph.Restyle(parts.Status, status =>
        {
            // Both sizes are set together, so that the limit of the former look does not hold back
            // the new one.
            status.FontSize = status.MaxSize = look.FontSize;
            status.Bold = waiting;
            status.Alignment = waiting ? Locales.Leading(locale) : Alignment.MiddleCenter;
        });
        if (waiting)
        {
            parts.Status.Color = WaitPresentation.Gold;
            parts.Details.Sign(locale);
        }
    }

    /// <summary>Poses the waiting look for the seconds since it appeared.</summary>
    public void Advance(double seconds, bool reduceMotion)
    {
        // The pattern also fails while the parts are null, which covers a call before Build.
        if (parts is { Details.Root.Active: true })
        {
            // Zero is the pose at rest, so with reduced motion the wait is still shown, but stands
            // still.
            parts.Details.Pose(reduceMotion ? 0 : seconds);
        }
    }

    protected override void OnEnabled()
    {
        // Counting from here starts the animation at its resting pose, whatever the clock says.
        started = Engine.Clock.FrameTime;
        // Read on enabling and kept, so a changed preference counts from the next time the
        // component is enabled.
        reducedMotion = MotionPreference.ReadReducedMotionPreference();
    }

    protected override void OnUpdate() => Advance(Engine.Clock.FrameTime - started, reducedMotion);

    readonly record struct Look(float Height, int FontSize, Insets StatusMargin);

    sealed record Parts(Picture Background, Color PlainBackground, Outline Border, Label Status, WaitPresentation Details);
}
