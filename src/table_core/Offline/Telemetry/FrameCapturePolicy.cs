namespace Zelk.TableCore;

/// <summary>
/// Decides which frames count, and which frame an allocation figure belongs to: the counter read during one frame
/// describes the frame before it.
/// </summary>
public sealed class FrameCapturePolicy
{
    (int Frame, int Phase, int Revision) current = (-1, -1, -1);
    (int Frame, int Phase, int Revision) previous = (-1, -1, -1);
    int excludedThrough = -1;

    public bool ShouldCaptureFrame(int frame) => excludedThrough < frame;

    public void ExcludeThrough(int frame) => excludedThrough = Math.Max(excludedThrough, frame);

    /// <summary>Notes the table's state in this frame. A figure is dropped when the frame it describes was unseen or excluded.</summary>
    public GcAttribution Observe(int frame, int phase, int revision, bool frameSample, long bytes)
    {
        if (frame != current.Frame)
        {
            previous = current;
        }

        current = (frame, phase, revision);
        return frameSample && bytes >= 0 && previous.Frame == frame - 1 && ShouldCaptureFrame(previous.Frame)
            ? new GcAttribution(bytes, previous.Frame, previous.Phase, previous.Revision)
            : GcAttribution.Unavailable;
    }
}
