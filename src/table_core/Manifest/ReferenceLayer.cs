namespace Zelk.TableCore;

/// <summary>One picture of a table layout and the place where the whole of it is drawn.</summary>
public sealed record ReferenceLayer
{
    public string Id { get => field ?? ""; init; }
    public string Resource { get => field ?? ""; init; }
    public string Kind { get => field ?? ""; init; }
    public float X { get; init; }
    public float Y { get; init; }
    public float Width { get; init; }
    public float Height { get; init; }

    /// <summary>The part of the picture that is not glow or shadow, in layout coordinates.</summary>
    public ReferenceRect Content { get => field ?? ReferenceRect.Absent; init; }

    /// <summary>The place of the whole picture.</summary>
    public ReferenceRect Crop() => new(X, Y, Width, Height);
}
