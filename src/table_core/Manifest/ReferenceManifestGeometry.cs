/*
 * Holds the checks that manifest data must pass and the conversions from layout pixels, with y
 * down, to world units, with y up. ValidateLayers goes through the header and the layers, handing
 * each layer to the path and content checks, which can also be called alone. The rectangle checks
 * and conversions share the same tests for finite numbers and positive lengths. The class keeps no
 * state; bad input raises an ArgumentException, except in the plain predicates and the point
 * conversion.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Zelk.Platform;

namespace Zelk.TableCore;

/// <summary>The rules for a manifest's layers and rectangles, and the way from reference pixels to world units.</summary>
public static class ReferenceManifestGeometry
{
    public const string ResourceFolder = "Table/Reference/";
    public const float PixelsPerUnit = 100;

    const int SupportedVersion = 1;
    /// <summary>
    /// Slack in layout pixels for rounding in exported numbers: with a crop starting at 10, content
    /// at 9.99 passes and content at 9.97 fails.
    /// </summary>
    const float ContentTolerance = 0.02f;

    /// <summary>Checks the header, then every layer, then that none of <paramref name="requiredIds"/> is missing.</summary>
    public static void ValidateLayers([NotNull] ReferenceTableManifest? manifest, IEnumerable<string> requiredIds)
    {
        // The pattern also fails for null, and the test stops there, so the layers and lengths are
        // read from a manifest that exists.
        if (manifest is not { Version: SupportedVersion, Theme.Length: > 0 } || Unlisted<ReferenceLayer>.Is(manifest.Layers)
            || !IsLength(manifest.Width) || !IsLength(manifest.Height) || !IsLength(manifest.Dpr))
        {
            throw new ArgumentException("Missing or unsupported reference manifest.");
        }

        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var layer in manifest.Layers)
        {
            if (layer is not { Id.Length: > 0 } || !ids.Add(layer.Id))
            {
                throw new ArgumentException("Missing or duplicate reference layer id.");
            }

            ValidateResourcePath(layer.Resource);
            // Called for its checks alone; the returned rectangle is not needed here.
            ContentBounds(layer);
        }

        // Runs after the loop because the set of ids is complete only then. The first absent id,
        // in the caller's order, is the one reported.
        if (requiredIds.FirstOrDefault(id => !ids.Contains(id)) is { } missing)
        {
            throw new ArgumentException($"Required reference layer missing: {missing}");
        }
    }

    /// <summary>A manifest may come from a download, so it can name only pictures of its own folder.</summary>
    public static void ValidateResourcePath(string? resource)
    {
        if (resource is null || resource.Length <= ResourceFolder.Length || !resource.StartsWith(ResourceFolder, StringComparison.Ordinal))
        {
            throw new ArgumentException($"Reference resource must be inside {ResourceFolder}");
        }

        // Dots are not among the accepted characters, so neither ".." nor a file extension can
        // appear after the folder.
        for (var i = ResourceFolder.Length; i < resource.Length; i++)
        {
            if (!char.IsAsciiLetterOrDigit(resource[i]) && resource[i] is not ('-' or '_' or '/'))
            {
                throw new ArgumentException($"Unsafe reference resource path: {resource}");
            }

            // Looking back one character is valid even at the first step, where it meets the
            // folder's own closing slash. That is how "Table/Reference//a" is refused, while
            // "Table/Reference/a/" fails on its last character.
            if (resource[i] == '/' && (resource[i - 1] == '/' || i == resource.Length - 1))
            {
                throw new ArgumentException($"Empty reference resource path segment: {resource}");
            }
        }
    }

    /// <summary>The layer's content rectangle, checked to lie inside its crop.</summary>
    public static ReferenceRect ContentBounds(ReferenceLayer layer)
    {
        var content = layer.Content;
        ValidateRect(layer.Crop(), $"{layer.Id} crop");
        ValidateRect(content, $"{layer.Id} content");
        if (content.X < layer.X - ContentTolerance || content.X + content.Width > layer.X + layer.Width + ContentTolerance
            || content.Y < layer.Y - ContentTolerance || content.Y + content.Height > layer.Y + layer.Height + ContentTolerance)
        {
            throw new ArgumentException($"Reference content falls outside its image crop: {layer.Id}");
        }

        return content;
    }

    public static void ValidateRect([NotNull] ReferenceRect? rect, string name)
    {
        // Radii may be zero, which means square corners, but width and height must be positive.
        if (!IsUsable(rect) || !Finite(rect.RadiusX) || !Finite(rect.RadiusY) || rect.RadiusX < 0 || rect.RadiusY < 0)
        {
            throw new ArgumentException($"Missing or invalid reference {name}.");
        }
    }

    /// <summary>
    /// The nested rectangle wins only if it is usable. The flat one is returned unchecked, so the
    /// caller still has to validate the result, as ReferenceAnchors.Resolve does.
    /// </summary>
    public static ReferenceRect SelectAnchor(ReferenceRect flat, ReferenceRect? nested) => IsUsable(nested) ? nested : flat;

    public static bool Finite(float value) => float.IsFinite(value);

    /// <summary>The world has its origin at the centre of the layout, and y up.</summary>
    public static Rect ToWorld(ReferenceRect rect, float width, float height)
    {
        ValidateRect(rect, "rectangle");
        if (!IsLength(width) || !IsLength(height))
        {
            throw new ArgumentException("Invalid reference viewport.");
        }

        // The lower left corner in pixels becomes the origin of the world rectangle, since y
        // flips. In a 1000 by 600 layout, a 200 by 100 rectangle at (100, 50) has its corner at
        // pixel (100, 150), which becomes (-4, 1.5) with size 2 by 1.
        var corner = ToWorld(new Vector2(rect.X, rect.Y + rect.Height), width, height);
        return new Rect(corner.X, corner.Y, rect.Width / PixelsPerUnit, rect.Height / PixelsPerUnit);
    }

    public static Vector2 ToWorld(Vector2 pixel, float width, float height) =>
        new Vector2(pixel.X - width / 2, height / 2 - pixel.Y) / PixelsPerUnit;

    /// <summary>Whether a point in reference pixels lies in the rectangle, its elliptical corners cut away.</summary>
    public static bool ContainsRounded(ReferenceRect rect, float x, float y)
    {
        ValidateRect(rect, "felt");
        if (!Finite(x) || !Finite(y) || x < rect.X || y < rect.Y || x > rect.X + rect.Width || y > rect.Y + rect.Height)
        {
            return false;
        }

        // Capping each radius at half the side keeps the lower bound of the clamps below from
        // passing the upper one.
        var radiusX = Math.Min(rect.RadiusX, rect.Width / 2);
        var radiusY = Math.Min(rect.RadiusY, rect.Height / 2);
        // Without both radii there is no corner to cut, and the divisions below would be by zero.
        if (radiusX <= 0 || radiusY <= 0)
        {
            return true;
        }

        // Measures how far the point lies beyond the inner rectangle between the corner centres,
        // in radii; along the straight edges one of the two is 0. For a 200 by 100 rectangle at
        // the origin with radii of 40, point (10, 10) gives -0.75 twice, and 1.125 is outside,
        // while (20, 10) gives 0.8125 and is inside.
        var dx = (x - ReferenceGeometry.Clamp(rect.X + radiusX, x, rect.X + rect.Width - radiusX)) / radiusX;
        var dy = (y - ReferenceGeometry.Clamp(rect.Y + radiusY, y, rect.Y + rect.Height - radiusY)) / radiusY;
        return dx * dx + dy * dy <= 1;
    }

    static bool IsLength(float value) => Finite(value) && value > 0;

    static bool IsUsable([NotNullWhen(true)] ReferenceRect? rect) =>
        rect is not null && Finite(rect.X) && Finite(rect.Y) && IsLength(rect.Width) && IsLength(rect.Height);
}
