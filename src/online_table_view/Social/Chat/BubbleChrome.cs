/*
 * Draws the outline of a chat bubble by warping a picture over a grid of six columns and four
 * rows. The constructor cuts the picture at the places where stretching may begin or end and
 * builds vertices with fixed texture coordinates. Render moves, scales and fades the bubble, and
 * calls LayOut to reposition the vertices only when the body size changes. Distances are kept in
 * reference pixels from the body's top-left corner until LayOut centres them.
 */
using System.Numerics;
using Zelk.Platform;
using Zelk.TableCore;
using Zelk.UiToolkit;

namespace Zelk.OnlineTableView;

/// <summary>The outline of one seat's bubble: its picture on a mesh that is stretched around the message.</summary>
sealed class BubbleChrome
{
    public const int Order = 255;

    readonly HudPainter painter;
    readonly int seat;
    readonly Vector2 body;
    readonly float[] columns;
    readonly float[] rows;
    readonly Mesh mesh = new();
    readonly MeshDrawer drawer;
    /// <summary>
    /// Starts at zero, so the first Render with a real size lays out the mesh, whose vertices all
    /// sit at the origin until then.
    /// </summary>
    Vector2 laidOutFor;

    public BubbleChrome(HudPainter painter, int visualSeat)
    {
        this.painter = painter;
        seat = visualSeat;
        var source = painter.Artwork.Layer($"chat-bubble-{visualSeat}");
        var texture = NativeResources.Load<Texture>(source.Resource)
            ?? throw new InvalidOperationException($"Missing received-chat chrome {source.Resource}");
        drawer = new Node($"Online received chat chrome {visualSeat}", painter.Root, active: false)
            .Add(new MeshDrawer { Mesh = mesh, Texture = texture, Order = Order });

        // Measured from the body's top-left corner; the picture reaches beyond the body for the tail and the shadow.
        var picture = HudRect.Of(source.Crop()).Moved(-source.Content.X, -source.Content.Y);
        body = HudRect.Of(source.Content).Size;
        // Four cuts between the two picture edges give six columns. LayOut passes the same seat to
        // WarpX, so each painted cut lands on its counterpart in the stretched body and the tail
        // keeps its width.
        columns = [picture.X, .. OnlineChatChrome.Cuts(body.X, visualSeat), picture.Right];
        rows = [picture.Y, OnlineChatChrome.End, body.Y - OnlineChatChrome.End, picture.Bottom];
        BuildGrid(picture);
    }

    public void Render(HudRect target, float scale, float alpha)
    {
        if (target.Size != laidOutFor)
        {
            LayOut(target.Size);
        }

        drawer.Node.Active = true;
        drawer.Node.Position = painter.PixelToWorld(target.Center);
        // The vertices are in pixels, so the division turns them into world units; a pop-up
        // animation can vary scale without a new layout.
        drawer.Node.Scale = new Vector2(scale / ReferenceManifestGeometry.PixelsPerUnit);
        drawer.Color = Color.White.WithAlpha(alpha);
    }

    public void Hide() => drawer.Node.Active = false;

    void BuildGrid(HudRect picture)
    {
        for (var row = 0; row < rows.Length; row++)
        {
            for (var column = 0; column < columns.Length; column++)
            {
                // Rows run downwards while v runs upwards, hence the subtraction: the picture's
                // top row gets 1 and its bottom row 0.
                var uv = new Vector2((columns[column] - picture.X) / picture.Width, 1 - (rows[row] - picture.Y) / picture.Height);
                var corner = mesh.AddVertex(Vector2.Zero, Color.White, uv);
                // Each vertex with neighbours above and to the left closes one cell. With six
                // columns, vertex 7 has above = 1 and adds the triangles 0, 6, 1 and 1, 6, 7.
                if (row > 0 && column > 0)
                {
                    var above = corner - columns.Length;
                    mesh.AddTriangle(above - 1, corner - 1, above);
                    mesh.AddTriangle(above, corner - 1, corner);
                }
            }
        }
    }

    void LayOut(Vector2 size)
    {
        laidOutFor = size;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            // This reverses the row-by-row order of BuildGrid: with six columns, vertex 8 is row
            // 1, column 2. Changing either loop's order means changing both.
            var (row, column) = Math.DivRem(i, columns.Length);
            var x = OnlineChatChrome.WarpX(columns[column], body.X, size.X, seat);
            // The upper two rows keep their distance from the top and the lower two from the
            // bottom, so only the middle band stretches. If the body grows from 40 to 60, the cut
            // at 25 moves to 45, still 15 above the edge.
            var y = row < rows.Length / 2 ? rows[row] : rows[row] + size.Y - body.Y;
            mesh[i] = mesh[i] with { Position = new Vector2(x - size.X / 2, size.Y / 2 - y) };
        }

        drawer.MeshChanged();
    }
}
