namespace Zelk.TableCore;

/// <summary>The recorded animations of a hand's opening.</summary>
public sealed record ReferenceIntroManifest
{
    public ReferenceFirstFiveDeal FirstFiveDeal { get => field ?? Unwritten<ReferenceFirstFiveDeal>.Value; init; }
}

/// <summary>The flights of the first five cards to each of the four seats.</summary>
public sealed record ReferenceFirstFiveDeal
{
    public IReadOnlyList<ReferenceDealDestination> Destinations { get => field ?? []; init; }
}

/// <summary>The flights of the first five cards to one seat, in dealing order.</summary>
public sealed record ReferenceDealDestination
{
    public int Seat { get; init; }
    public IReadOnlyList<ReferenceDealCard> Cards { get => field ?? []; init; }
}

/// <summary>One card's flight. The frames are spaced evenly over it, whatever their own progress says.</summary>
public sealed record ReferenceDealCard
{
    public IReadOnlyList<ReferenceDealFrame> Frames { get => field ?? []; init; }
}

/// <summary>A flying card at one moment, in reference pixels.</summary>
public sealed record ReferenceDealFrame(
    float Progress, float CenterX, float CenterY, float Width, float Height, float RotationDeg, float Scale, float Opacity);
