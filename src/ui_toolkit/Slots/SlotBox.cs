namespace Zelk.UiToolkit;

/// <summary>A box in reference units, measured from its parent's top-left corner with y growing downwards.</summary>
public readonly record struct SlotBox(float X, float Y, float Width, float Height, float? FontSize = null)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    /// <summary>The same box as seen from inside a panel that starts at <paramref name="origin"/>.</summary>
    public SlotBox RelativeTo(SlotBox origin) => Moved(-origin.X, -origin.Y);

    public SlotBox Moved(float right, float down) => this with { X = X + right, Y = Y + down };

    /// <summary>The same box seen from the other side of a parent <paramref name="within"/> wide: its place in a row that reads from the right.</summary>
    public SlotBox Mirrored(float within) => this with { X = within - Right };

    /// <summary>The box grown about its centre, where needed, to the given size.</summary>
    public SlotBox AtLeast(float width, float height)
    {
        var wider = Math.Max(0, width - Width);
        var taller = Math.Max(0, height - Height);
        return new SlotBox(X - (wider / 2), Y - (taller / 2), Width + wider, Height + taller, FontSize);
    }
}
