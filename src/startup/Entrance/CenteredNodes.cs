using System.Numerics;
using Zelk.Platform;

namespace Zelk.Startup;

static class CenteredNodes
{
    /// <summary>A new child whose centre lies <paramref name="y"/> above its parent's.</summary>
    public static Node Centered(this Node parent, string name, float y, float width, float height) =>
        new(name, parent) { Position = new Vector2(0, y), Size = new Vector2(width, height) };
}
