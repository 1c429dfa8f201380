namespace Zelk.Platform;

/// <summary>A distance from each side of a rectangle.</summary>
public readonly record struct Insets(float Left, float Bottom, float Right, float Top)
{
    public static Insets All(float distance) => new(distance, distance, distance, distance);
}
