/*
 * Decides from a picture's asset path and size whether it may be crunched, and at what quality.
 * CrunchQuality asks UseCrunch first, so a refused picture gets the lossless value whatever its
 * folder.
 */
using System.Diagnostics.CodeAnalysis;

namespace Zelk.TableCore;

/// <summary>Which pictures a phone build may compress, and how hard. The card faces are never compressed.</summary>
public static class AndroidTexturePackingPolicy
{
    public const int SmallestPackedSide = 128;

    const string AppFolder = "Assets/Resources/App/Source/";
    const string TableFolder = "Assets/Resources/Table/";
    const int LosslessQuality = 100;
    const int ArtQuality = 50;
    const int SceneryQuality = 25;

    /// <summary>
    /// The shorter side decides, so 512 by 64 is refused. Refusing ".." stops a path that starts
    /// with an accepted folder from climbing out of it. Comparisons are ordinal, so ".PNG" does not
    /// pass.
    /// </summary>
    public static bool UseCrunch([NotNullWhen(true)] string? path, int width, int height) =>
        path is not (null or TableFolder + "number-cards.png" or TableFolder + "court-cards.png")
        && Math.Min(width, height) >= SmallestPackedSide
        && !path.Contains("..", StringComparison.Ordinal)
        && path.EndsWith(".png", StringComparison.Ordinal)
        && (IsIn(path, AppFolder) || IsIn(path, TableFolder));

    public static int CrunchQuality(string? path, int width, int height)
    {
        if (!UseCrunch(path, width, height))
        {
            return LosslessQuality;
        }

        return IsIn(path, AppFolder + "RoomScenery/") || IsIn(path, TableFolder + "Scenery/") ? SceneryQuality : ArtQuality;
    }

    static bool IsIn(string path, string folder) => path.StartsWith(folder, StringComparison.Ordinal);
}
