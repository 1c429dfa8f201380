/*
 * Tries the canvases from the end of the sorted layers and searches each depth first, later
 * children before earlier ones and children before their parent, so the first hit is the answer.
 */
using System.Numerics;

namespace Zelk.Platform;

/// <summary>Finds what a point of the screen touches: the drawing order, walked backwards.</summary>
static class HitTest
{
    public static Node? TopmostAt(Layers layers, Vector2 screen)
    {
        var sorted = layers.Sorted();
        for (var i = sorted.Count - 1; i >= 0; i--)
        {
            if (sorted[i] is Canvas { Outermost: ScreenCanvas, Node: var top } && Group.BlocksTouchesAt(top)
                && Search(top, top.ToScene, screen) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    static Node? Search(Node node, Matrix3x2 place, Vector2 screen)
    {
        // A place without an inverse, such as a scale of zero, rules out the node and its
        // children.
        if (node.Group is { IsActive: true, BlocksTouches: false } || !Matrix3x2.Invert(place, out var toLocal))
        {
            return null;
        }

        var point = Vector2.Transform(screen, toLocal);
        var inside = node.Rect.Contains(point);
        // An active clip limits the children to its window, an active mask to this node's
        // rectangle; without either, a child outside its parent can still be hit.
        var reachesChildren = (node.Clip is not { IsActive: true } clip || clip.Window.Contains(point))
            && (inside || node.Mask is not { IsActive: true });
        for (var i = node.Children.Count - 1; reachesChildren && i >= 0; i--)
        {
            if (node.Children[i] is { ActiveInScene: true, Canvas: null } child && Search(child, child.ToParent * place, screen) is { } hit)
            {
                return hit;
            }
        }

        return inside && node.Graphic is { IsActive: true, TakesTouches: true } ? node : null;
    }
}
