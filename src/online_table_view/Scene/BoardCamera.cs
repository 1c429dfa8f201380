using System.Numerics;
using Zelk.Platform;
using Zelk.TableCore;

namespace Zelk.OnlineTableView;

/// <summary>Keeps the whole artwork in view on a screen of any shape, and turns screen points into points of the board.</summary>
sealed class BoardCamera
{
    const float PixelsPerUnit = ReferenceManifestGeometry.PixelsPerUnit;
    const float NarrowestAspect = 0.1f;

    readonly Node board;
    Vector2 artwork;

    /// <param name="board">The parent of everything on the table.</param>
    /// <param name="ownCamera">Whether to leave the scene's camera alone, so that it takes over again when the table is hidden.</param>
    public BoardCamera(Node board, bool ownCamera)
    {
        this.board = board;
        Camera = (ownCamera ? null : board.Engine.Camera) ?? new Node("Online Table Camera", board).Add<Camera>();
        Camera.Node.Position = Vector2.Zero;
        Camera.ClearColor = TableVisuals.Hex(0x581127);
    }

    public Camera Camera { get; }

    public void Fit(float width, float height)
    {
        artwork = new Vector2(width, height);
        Camera.HalfHeight = Math.Max(height, width / Math.Max(Camera.Aspect, NarrowestAspect)) / (2 * PixelsPerUnit);
    }

    /// <summary>A screen point in the board's units.</summary>
    public Vector2 Local(Vector2 screen) => board.PointFromScene(Camera.ScreenToWorld(screen));

    /// <summary>A screen point in the artwork's pixels.</summary>
    public Vector2 Pixel(Vector2 screen) => artwork / 2 + Local(screen) * new Vector2(PixelsPerUnit, -PixelsPerUnit);

    public Vector2 ScreenOf(Vector2 local) => Camera.WorldToScreen(board.PointToScene(local));
}
