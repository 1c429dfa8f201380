using SkiaSharp;

namespace Zelk.Content;

/// <summary>A rectangle in reference units, from its top-left corner with y down, and the ways to cut one from another.</summary>
public readonly record struct Box(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public float CentreX => X + Width / 2;

    public float CentreY => Y + Height / 2;

    public SKPoint Centre => new(CentreX, CentreY);

    public float ShortSide => Math.Min(Width, Height);

    /// <summary>The largest square in the middle of the box.</summary>
    public Box Square => Centred(ShortSide, ShortSide);

    public static implicit operator SKRect(Box box) => SKRect.Create(box.X, box.Y, box.Width, box.Height);

    public static implicit operator Box(SKRect rect) => new(rect.Left, rect.Top, rect.Width, rect.Height);

    public static Box Sized(float width, float height) => new(0, 0, width, height);

    public static Box Around(float x, float y, float width, float height) => new(x - width / 2, y - height / 2, width, height);

    public static Box Around(float x, float y, float side) => Around(x, y, side, side);

    /// <summary>Smaller on every side, or larger for a negative amount.</summary>
    public Box Inset(float amount) => Inset(amount, amount);

    public Box Inset(float across, float down) => Inset(across, down, across, down);

    public Box Inset(float left, float top, float right, float bottom) =>
        new(X + left, Y + top, Width - left - right, Height - top - bottom);

    public Box Offset(float across, float down) => this with { X = X + across, Y = Y + down };

    public Box Centred(float width, float height) => Around(CentreX, CentreY, width, height);

    public Box Scaled(float factor) => Centred(Width * factor, Height * factor);

    public Box TakeTop(float height) => this with { Height = height };

    public Box TakeBottom(float height) => this with { Y = Bottom - height, Height = height };

    public Box TakeLeft(float width) => this with { Width = width };

    public Box TakeRight(float width) => this with { X = Right - width, Width = width };

    /// <summary>A box of the same width under this one.</summary>
    public Box Below(float height, float gap = 0) => this with { Y = Bottom + gap, Height = height };

    public Box[] Columns(int count, float gap = 0)
    {
        var first = TakeLeft((Width - gap * (count - 1)) / count);
        return [.. Enumerable.Range(0, count).Select(index => first.Offset(index * (first.Width + gap), 0))];
    }

    public Box[] Rows(int count, float gap = 0)
    {
        var first = TakeTop((Height - gap * (count - 1)) / count);
        return [.. Enumerable.Range(0, count).Select(index => first.Offset(0, index * (first.Height + gap)))];
    }

    /// <summary>This box on the other side of <paramref name="frame"/>'s vertical axis.</summary>
    public Box MirroredIn(Box frame) => this with { X = frame.X + frame.Right - Right };

    /// <summary>The point at these fractions of the width and the height.</summary>
    public SKPoint At(float across, float down) => new(X + Width * across, Y + Height * down);
}
