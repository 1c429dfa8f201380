using System.Numerics;
using Zelk.Platform;

namespace Zelk.TableCore;

/// <summary>Keeps the whole layout in view on a screen of any shape, and turns screen points into points of the table.</summary>
sealed class TableCamera
{
    readonly Node tableRoot;
    readonly Camera camera;
    readonly Display display;
    readonly Vector2 halfLayout;
    (Vector2 Size, Rect SafeArea) fitted;

    public TableCamera(Node tableRoot, ReferenceTableHud hud)
    {
        this.tableRoot = tableRoot;
        display = tableRoot.Engine.Display;
        halfLayout = new Vector2(hud.Width, hud.Height) / (2 * ReferenceManifestGeometry.PixelsPerUnit);
        camera = tableRoot.Engine.Camera ?? new Node("Table Camera", tableRoot).Add<Camera>();
        camera.Node.Position = Vector2.Zero;
        camera.ClearColor = TableVisuals.Hex(0x581127);
        FitSafeArea();
    }

    /// <summary>The part of the screen that takes input.</summary>
    public Rect SafeArea { get; private set; }

    public float ScreenWidth => Math.Max(1, display.Size.X);

    public bool ScreenChanged => fitted != (display.Size, display.SafeArea);

    public void FitSafeArea()
    {
        fitted = (display.Size, display.SafeArea);
        SafeArea = display.SafeArea is { Width: >= 1, Height: >= 1 } ? display.SafeArea : Rect.Between(Vector2.Zero, display.Size);
        camera.HalfHeight = Math.Max(halfLayout.Y, halfLayout.X / camera.Aspect);
    }

    public Vector2 LocalPoint(Vector2 screen) => tableRoot.PointFromScene(camera.ScreenToWorld(screen));
}
