namespace Zelk.TableCore;

/// <summary>The bytes that one frame allocated, with the table's state at the end of that frame.</summary>
public readonly record struct GcAttribution(long AllocatedBytes, int SourceFrame, int SourcePhase, int SourceRevision)
{
    public static GcAttribution Unavailable { get; } = new(-1, -1, -1, -1);
}
