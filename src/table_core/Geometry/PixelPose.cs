namespace Zelk.TableCore;

/// <summary>A card in reference pixels, by its centre; the angle is clockwise on the screen.</summary>
public readonly record struct PixelPose(double X, double Y, double Width, double Height, double AngleDegrees);
