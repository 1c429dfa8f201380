using System.Numerics;
using Zelk.TableCore;

namespace Zelk.OnlineTableView;

/// <summary>A rectangle of the HUD in reference pixels, y downwards. It is a value, so a frame can work out any number of them.</summary>
public readonly record struct HudRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    public static implicit operator HudRect(ReferenceRect rect) => Of(rect);

    public static HudRect Of(ReferenceRect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);

    public static HudRect Around(Vector2 center, Vector2 size) => new(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y);

    /// <summary>The edges count as inside.</summary>
    public bool Contains(Vector2 pixel) => pixel.X >= X && pixel.X <= Right && pixel.Y >= Y && pixel.Y <= Bottom;

    public HudRect Moved(float right, float down) => this with { X = X + right, Y = Y + down };

    public HudRect Inset(float across, float down) => new(X + across, Y + down, Width - 2 * across, Height - 2 * down);

    public HudRect Scaled(float scale) => Around(Center, Size * scale);

    public HudRect CenteredOn(Vector2 center) => Around(center, Size);

    public HudRect Intersect(HudRect other)
    {
        var (left, top) = (Math.Max(X, other.X), Math.Max(Y, other.Y));
        return new HudRect(left, top, Math.Min(Right, other.Right) - left, Math.Min(Bottom, other.Bottom) - top);
    }
}
