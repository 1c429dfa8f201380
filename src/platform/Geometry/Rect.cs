using System.Numerics;

namespace Zelk.Platform;

/// <summary>An upright rectangle in a space whose y grows upwards: (X, Y) is its bottom-left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Left => X;
    public float Right => X + Width;
    public float Bottom => Y;
    public float Top => Y + Height;
    public Vector2 Low => new(X, Y);
    public Vector2 High => new(Right, Top);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);

    public static Rect Between(Vector2 low, Vector2 high) => new(low.X, low.Y, high.X - low.X, high.Y - low.Y);

    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Top;

    public Rect Inset(Insets by) => new(X + by.Left, Y + by.Bottom, Width - by.Left - by.Right, Height - by.Bottom - by.Top);

    /// <summary>The smallest upright rectangle around this one once it has been transformed.</summary>
    public Rect Transformed(Matrix3x2 matrix)
    {
        var a = Vector2.Transform(Low, matrix);
        var b = Vector2.Transform(new Vector2(Right, Y), matrix);
        var c = Vector2.Transform(High, matrix);
        var d = Vector2.Transform(new Vector2(X, Top), matrix);
        return Between(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
