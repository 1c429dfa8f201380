namespace Zelk.OnlineTableView;

/// <summary>How a bubble's picture stretches: its rounded ends and its tail keep their shape at any width.</summary>
public static class OnlineChatChrome
{
    public const float End = 15;

    const float TailFromEdge = 23;
    const float HalfTail = 12;
    const int LeftSeat = 1;
    const int RightSeat = 3;

    /// <summary>The positions across a bubble of this width between which it stretches evenly, from left to right.</summary>
    public static float[] Cuts(float width, int visualSeat)
    {
        var tail = visualSeat switch
        {
            LeftSeat => TailFromEdge,
            RightSeat => width - TailFromEdge,
            _ => width / 2,
        };
        return [.. new[] { End, tail - HalfTail, tail + HalfTail, width - End }.Order()];
    }

    /// <summary>Where a position across the painted body lies on the stretched one.</summary>
    public static float WarpX(float x, float sourceWidth, float targetWidth, int visualSeat)
    {
        if (x <= 0)
        {
            return x;
        }

        if (x >= sourceWidth)
        {
            return x + targetWidth - sourceWidth;
        }

        float[] source = [0, .. Cuts(sourceWidth, visualSeat), sourceWidth];
        float[] target = [0, .. Cuts(targetWidth, visualSeat), targetWidth];
        var upper = Array.FindIndex(source, key => key >= x);
        return float.Lerp(target[upper - 1], target[upper], (x - source[upper - 1]) / (source[upper] - source[upper - 1]));
    }
}
