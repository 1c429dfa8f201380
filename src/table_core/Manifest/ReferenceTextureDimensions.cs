namespace Zelk.TableCore;

/// <summary>Whether a layer's picture still has the size that its manifest gives it.</summary>
public static class ReferenceTextureDimensions
{
    const float Tolerance = 1.1f;
    const int BlockSize = 4;

    /// <summary>A block-compressed (ETC2) picture may also have been padded up to whole blocks.</summary>
    public static bool Matches(int width, int height, float expectedWidth, float expectedHeight, bool etc2) =>
        (Math.Abs(width - expectedWidth) <= Tolerance && Math.Abs(height - expectedHeight) <= Tolerance)
        || (etc2 && IsPadded(width, expectedWidth) && IsPadded(height, expectedHeight));

    static bool IsPadded(int actual, float expected)
    {
        var rounded = MathF.Round(expected);
        return rounded >= AndroidTexturePackingPolicy.SmallestPackedSide && actual == MathF.Ceiling(rounded / BlockSize) * BlockSize;
    }
}
