/*
 * Draws each numbered portrait once, as a 144 by 144 square under App/Source, then has the writer
 * repeat that path under Table/OnlineReference, so that both names carry the same index.
 */
using SkiaSharp;

namespace Zelk.Content;

/// <summary>The avatars, under the menus' path and under the table's.</summary>
public sealed class AvatarsSet() : ContentSet("Avatars", "content/Illustration")
{
    const float Side = 144;

    public override void Build(ContentWriter output)
    {
        foreach (var index in Enumerable.Range(0, Portraits.Count))
        {
            var path = $"App/Source/avatar-{index}";
            output.Picture(path, Side, Side, canvas => Portraits.Draw(canvas, SKRect.Create(Side, Side), index));
            output.Repeat(ContentKind.Texture2D, $"Table/OnlineReference/avatar-{index}", path);
        }
    }
}
