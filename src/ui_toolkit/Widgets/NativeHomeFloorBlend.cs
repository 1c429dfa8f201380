/*
 * Bind stores the texture and asks for a rebuild when it is a new one; BuildMesh then lays a
 * ladder of vertex pairs from bottom to top, each with its opacity and its place in the picture.
 * Without a texture or an area it draws nothing.
 */
using System.Numerics;
using Zelk.Platform;

namespace Zelk.UiToolkit;

/// <summary>A strip that shows the bottom of the home page's floor, cropped to cover it, and fades in from its top edge.</summary>
public sealed class NativeHomeFloorBlend : Graphic
{
    /// <summary>
    /// Opacity runs straight between two rows, so the curve of the fade needs several of them.
    /// </summary>
    const int Bands = 8;
    const float LongestFade = 56;

    Texture? source;

    protected override Texture? MeshTexture => source;

    public void Bind(Texture? texture)
    {
        TakesTouches = false;
        if (texture != source)
        {
            source = texture;
            Rebuild();
        }
    }

    protected override void BuildMesh(Mesh mesh)
    {
        var rect = Node.Rect;
        if (source is null || rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }

        var aspect = (float)source.Width / source.Height;
        // The width at which the picture covers the strip. With a picture twice as wide as high, a
        // 400 by 100 strip shows its full width and lower half; a 100 by 100 strip shows its full
        // height and crops a quarter from each side.
        var shownWidth = Math.Max(rect.Width, rect.Height * aspect);
        var sideCrop = (1 - rect.Width / shownWidth) / 2;
        var topV = rect.Height * aspect / shownWidth;
        // At most half the height, so the lower half of a low strip is not faded.
        var fade = Math.Min(rect.Height / 2, LongestFade);
        for (var row = 0; row <= Bands; row++)
        {
            var up = (float)row / Bands;
            var y = rect.Bottom + rect.Height * up;
            var color = Color.Faded(Easing.Smooth((rect.Top - y) / fade));
            mesh.AddVertex(new Vector2(rect.Left, y), color, new Vector2(sideCrop, topV * up));
            mesh.AddVertex(new Vector2(rect.Right, y), color, new Vector2(1 - sideCrop, topV * up));
        }

        mesh.JoinStrip(first: 0);
    }
}
