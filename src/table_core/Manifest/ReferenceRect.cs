namespace Zelk.TableCore;

/// <summary>A rectangle of a table layout in reference pixels: its top-left corner (y down), its size and its corner radii.</summary>
public record ReferenceRect(float X = 0, float Y = 0, float Width = 0, float Height = 0, float RadiusX = 0, float RadiusY = 0)
{
    /// <summary>What a rectangle reads as when its file leaves it out.</summary>
    public static ReferenceRect Absent { get; } = new();

    public (float X, float Y) Center() => (X + Width / 2, Y + Height / 2);

    public PixelRect ToPixels() => new(X, Y, Width, Height);
}
