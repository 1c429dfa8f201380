using System.Numerics;
using Zelk.Platform;
using static Zelk.Screens.HomeLayout;

namespace Zelk.Screens;

/// <summary>
/// Fits the home board to the screen's height, as it never scrolls: a short screen shrinks it, a tall one spreads its rows.
/// </summary>
sealed class NativeHomeViewport : Component
{
    const float BodyTop = HeaderHeight * VantoScale;
    const float BodyEnd = Height * VantoScale;
    const float CenterLine = Width * VantoScale / 2;
    const float BottomMargin = 8;
    const float MostSpread = 35;

    // Where each row of the board begins, in board units.
    static readonly float[] RowTops = [420, 574, 729, 883, 1091];

    RoutePage? frame;
    (Node Node, Vector2 LaidOut)[] nodes = [];
    float lastHeight = -1;

    /// <summary>Takes the nodes in the places that the layout has just given them.</summary>
    public void Bind(RoutePage page, IEnumerable<Node> board)
    {
        frame = page;
        nodes = [.. board.Select(node => (node, node.Position))];
        lastHeight = -1;
        page.SetScrolling(false);
        Fit();
    }

    protected override void OnBeforeRender() => Fit();

    static void Pose(Node node, Vector2 rest, float height)
    {
        if (node.Name is "Background" or "Left pillar" or "Right pillar")
        {
            node.Scale = new Vector2(1, (height - BodyTop) / Math.Max(1, node.Size.Y));
            return;
        }

        var shrink = Math.Clamp((height - BodyTop - BottomMargin) / (BodyEnd - BodyTop), 0.01f, 1);
        var row = RowTops.Count(top => -rest.Y >= top * VantoScale);
        var spread = Math.Clamp(height - BodyEnd - BottomMargin, 0, MostSpread) * row / RowTops.Length;
        node.Position = new Vector2(shrink * (rest.X - CenterLine) + CenterLine, shrink * (rest.Y + BodyTop) - BodyTop - spread);
        node.Scale = new Vector2(shrink);
        if (node.Name == Carpet)
        {
            node.Size = node.Size with { Y = Math.Max(1, (height + node.Position.Y) / shrink) };
            node.Find("Artwork")?.Size = node.Size;
        }
    }

    void Fit()
    {
        var height = frame?.Area.Viewport.Rect.Height ?? 0;
        if (height <= BodyTop || Math.Abs(height - lastHeight) < 0.1f)
        {
            return;
        }

        lastHeight = height;
        frame?.SetHeight(height);
        foreach (var (node, rest) in nodes)
        {
            // The header keeps its place and size.
            if (-rest.Y >= BodyTop - 2)
            {
                Pose(node, rest, height);
            }
        }
    }
}
