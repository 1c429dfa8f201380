/*
 * Draws a grid of 12 by 20 cells over the node's area and colours each corner by its distance from
 * the glow's centre, leaving the blend between corners to the mesh. Positions are shares of the
 * area, so the glow stretches with the node.
 */
using System.Numerics;
using Zelk.Platform;

namespace Zelk.Startup;

/// <summary>The night behind the entrance, with a soft blue glow a little above its middle.</summary>
public sealed class NativeEntranceBackdrop : Graphic
{
    internal static readonly Color Night = new(0.006f, 0.019f, 0.055f);

    const int CellsUp = 20;
    const int CellsAcross = 12;
    const int RowLength = CellsAcross + 1;
    const float Falloff = 3.2f;

    static readonly Color Glow = new(0.025f, 0.19f, 0.57f);
    static readonly Vector2 GlowCenter = new(0.48f, 0.6f);
    static readonly Vector2 GlowNarrowness = new(1.55f, 2.2f);

    protected override void BuildMesh(Mesh mesh)
    {
        for (var row = 0; row <= CellsUp; row++)
        {
            for (var column = 0; column <= CellsAcross; column++)
            {
                var share = new Vector2((float)column / CellsAcross, (float)row / CellsUp);
                // The weight is 1 at the glow's centre and about 0.0006 in the low corner, which
                // is practically the night colour.
                var glow = MathF.Exp(-Falloff * ((share - GlowCenter) * GlowNarrowness).LengthSquared());
                var corner = mesh.AddVertex(Node.Rect.Low + Node.Rect.Size * share, Color.Mix(Night, Glow, glow));
                if (row < CellsUp && column < CellsAcross)
                {
                    // Corner + RowLength is the vertex one row up, added only in the next pass;
                    // the last row and column therefore start no cell.
                    mesh.AddTriangle(corner, corner + RowLength, corner + 1);
                    mesh.AddTriangle(corner + 1, corner + RowLength, corner + RowLength + 1);
                }
            }
        }
    }
}
