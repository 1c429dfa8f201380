/*
 * Walks the engine's sorted layers and hands what is visible to one Painter, which holds the
 * canvas between Begin and End. Draw looks for a covering canvas, then paints drawers and world
 * canvases through the camera's view, then the screen canvases. A canvas is drawn by descent
 * through its nodes, which pass their place and opacity on to their children, so a parent's
 * graphic lies beneath them. Masks and clips bracket what they cut with the painter's window and
 * stencil calls, and a window must be ended with the number that its opening returned.
 */
using System.Numerics;
using SkiaSharp;

namespace Zelk.Platform;

/// <summary>Draws a frame: the world through its camera, then the screen canvases, each from back to front.</summary>
sealed class Renderer(Engine engine) : IDisposable
{
    readonly Painter painter = new(engine.Clock);

    public void Draw(SKCanvas target)
    {
        var camera = engine.Camera;
        var layers = engine.Layers.Sorted();
        var cover = FrontmostCover(layers);
        painter.Begin(target, engine.Display.Size, camera?.ClearColor ?? Color.Black);
        try
        {
            // Without a camera the world is left out, yet the screen canvases are still drawn,
            // over black.
            if (camera is not null && cover < 0)
            {
                DrawWorld(layers, camera.View);
            }

            // With five layers and a cover at 3, only 3 and 4 are visited; without a cover, -1
            // becomes 0 and the whole list is.
            for (var i = Math.Max(cover, 0); i < layers.Count; i++)
            {
                if (layers[i] is Canvas { Outermost: ScreenCanvas } canvas)
                {
                    DrawCanvas(canvas, Matrix3x2.Identity);
                }
            }
        }
        finally
        {
            // Runs even when a drawer throws something that DrawDrawer does not catch, so that the
            // host gets its canvas back as it was saved.
            painter.End();
        }
    }

    public void Dispose() => painter.Dispose();

    // The place of the frontmost screen canvas that its own plain, opaque fill covers whole, or -1. Nothing drawn before it, the
    // world included, could be seen, so none of it is drawn.
    static int FrontmostCover(List<Layer> layers)
    {
        for (var i = layers.Count - 1; i >= 0; i--)
        {
            if (layers[i] is ScreenCanvas cover && IsOpaqueFill(cover.Node.Graphic) && Group.OpacityAt(cover.Node) >= 1)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// The conditions rule out what could let the background show: a sprite or material may have
    /// clear parts, a turned rectangle leaves corners bare, and a mesh effect may change the shape.
    /// The exact type is required because a derived picture may paint otherwise.
    /// </summary>
    static bool IsOpaqueFill(Graphic? graphic) =>
        graphic is Picture { IsActive: true, Sprite: null, Mode: PictureMode.Simple, Material: null, TintedBy: null, Color.A: >= 1 } fill
        && fill.GetType() == typeof(Picture)
        && fill.Node is { Mask: null, Rotation: 0 }
        && fill.Node.Get<MeshEffect>() is null;

    void DrawWorld(List<Layer> layers, Matrix3x2 view)
    {
        for (var i = 0; i < layers.Count; i++)
        {
            switch (layers[i])
            {
                // Must stand before the next case, whose pattern a masked drawer matches too.
                case Drawer { Color.A: > 0, Masked: true } drawer:
                    DrawMasked(drawer, view);
                    break;
                case Drawer { Color.A: > 0 } drawer:
                    DrawDrawer(drawer, view);
                    break;
                case Canvas { Outermost: WorldCanvas } canvas:
                    DrawCanvas(canvas, view);
                    break;
            }
        }
    }

    void DrawDrawer(Drawer drawer, Matrix3x2 view)
    {
        painter.Place(drawer.Node.ToScene * view);
        try
        {
            drawer.Paint(painter);
        }
        catch (InvalidDataException error)
        {
            engine.Log.Error(error);
        }
    }

    /// <summary>
    /// Uses the first mask with a sprite whose range, both ends included, holds the drawer's order,
    /// and tries no further ones. A drawer that fits none is not drawn: if the only mask runs from
    /// 2 to 5, order 5 shows and order 6 does not.
    /// </summary>
    void DrawMasked(Drawer drawer, Matrix3x2 view)
    {
        foreach (var mask in engine.Layers.Masks)
        {
            if (mask.Sprite is not { } shape || drawer.Order < mask.BackOrder || drawer.Order > mask.FrontOrder)
            {
                continue;
            }

            var place = mask.Node.ToScene * view;
            // A solid texture fills its rectangle, so the clip alone cuts it and no layers are
            // needed.
            var shaped = !shape.Texture.IsSolid;
            var outside = painter.BeginWindow(place, shape.Bounds, shaped);
            DrawDrawer(drawer, view);
            if (shaped)
            {
                // The stencil keeps only what is already in the window's layer, so it has to
                // follow the drawer.
                painter.BeginStencil(place, mask.AlphaCutoff);
                painter.DrawSprite(shape, Color.White, Coat.Stencil);
            }

            painter.EndWindow(outside);
            return;
        }
    }

    /// <summary>
    /// Starts with the opacity at the parent, because DrawNode multiplies in the node's own group;
    /// starting at the node would count that group twice.
    /// </summary>
    void DrawCanvas(Canvas canvas, Matrix3x2 view) =>
        DrawNode(canvas.Node, canvas.Node.ToScene * view, Group.OpacityAt(canvas.Node.Parent));

    void DrawNode(Node node, Matrix3x2 place, float opacity)
    {
        opacity *= node.Group is { IsActive: true } group ? group.Opacity : 1;
        if (opacity <= 0)
        {
            return;
        }

        var graphic = node.Graphic is { IsActive: true } active ? active : null;
        // A mask counts only while its graphic is active, since that graphic is its shape.
        var mask = graphic is not null && node.Mask is { IsActive: true } ? node.Mask : null;
        if (graphic is not null && mask is not { ShowsGraphic: false })
        {
            DrawGraphic(graphic, place, opacity);
        }

        if (mask is null && node.Clip is not { IsActive: true })
        {
            DrawChildren(node, place, opacity);
        }
        else
        {
            // A null shape leaves the rectangular cut alone, which is enough for a clip or for a
            // picture without a sprite.
            DrawMaskedChildren(node, place, opacity, mask is null || graphic is Picture { Sprite: null } ? null : graphic);
        }
    }

    void DrawMaskedChildren(Node node, Matrix3x2 place, float opacity, Graphic? shape)
    {
        // An active clip sets the rectangle even when the node has a mask too; the mask's shape
        // then cuts within it.
        var window = node.Clip is { IsActive: true } clip ? clip.Window : node.Rect;
        if (!painter.CanSee(place, window))
        {
            return;
        }

        var outside = painter.BeginWindow(place, window, shaped: shape is not null);
        DrawChildren(node, place, opacity);
        if (shape is not null)
        {
            painter.BeginStencil(place);
            Paint(shape, Coat.Stencil);
        }

        painter.EndWindow(outside);
    }

    void DrawChildren(Node node, Matrix3x2 place, float opacity)
    {
        for (var i = 0; i < node.Children.Count; i++)
        {
            // A child with its own canvas is left to the layer loops, which draw canvases in
            // sorted order.
            if (node.Children[i] is { ActiveInScene: true, Canvas: null } child)
            {
                DrawNode(child, child.ToParent * place, opacity);
            }
        }
    }

    void DrawGraphic(Graphic graphic, Matrix3x2 place, float opacity)
    {
        var tint = (graphic.TintedBy?.Tint ?? Color.White).Faded(opacity);
        var components = graphic.Node.Components;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Shadow { IsActive: true } shadow)
            {
                // A flat coat ignores the graphic's own colour, so the graphic's alpha is brought
                // into the shadow's colour here. The group opacity is already in the tint.
                DrawShadow(graphic, shadow, place, new Coat(shadow.Color.Faded(graphic.Color.A) * tint, graphic.Material, IsFlat: true));
            }
        }

        painter.Place(place);
        Paint(graphic, new Coat(tint, graphic.Material));
    }

    void DrawShadow(Graphic graphic, Shadow shadow, Matrix3x2 place, Coat coat)
    {
        // An outline is four copies, at (1, 1), (-1, 1), (1, -1) and (-1, -1) times the distance;
        // a plain shadow is the first alone. The shift comes before the place, so it turns and
        // scales with the graphic.
        for (var copy = 0; copy < (shadow is Outline ? 4 : 1); copy++)
        {
            var direction = new Vector2(copy % 2 == 0 ? 1 : -1, copy < 2 ? 1 : -1);
            painter.Place(Matrix3x2.CreateTranslation(shadow.Distance * direction) * place);
            Paint(graphic, coat);
        }
    }

    // A graphic may run the client's code to build its mesh or its text.
    void Paint(Graphic graphic, Coat coat)
    {
        try
        {
            graphic.Paint(painter, coat);
        }
        catch (Exception error)
        {
            // Logged and dropped, so that a failing graphic does not cost the rest of the frame.
            engine.Log.Error(error);
        }
    }
}
