namespace Zelk.TableCore;

/// <summary>A rectangle in reference pixels, by its top-left corner; y points down.</summary>
public readonly record struct PixelRect(double X, double Y, double Width, double Height)
{
    public double CenterX => X + Width / 2;
    public double CenterY => Y + Height / 2;
}
