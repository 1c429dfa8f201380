namespace Zelk.Platform;

/// <summary>
/// How one pass over a graphic is coloured: tinted or, for an outline, a shadow or a mask, flat in place of its own colour.
/// </summary>
readonly record struct Coat(Color Tint, Material? Material = null, bool IsFlat = false)
{
    public static Coat Stencil => new(Color.White, IsFlat: true);

    public PaintMode Mode => Material?.Shader.Mode ?? PaintMode.Plain;

    public Color Over(Color own) => IsFlat ? Tint : own * Tint;
}

/// <summary>A rectangle of a texture, in its pixels, and where in the local space it is drawn.</summary>
readonly record struct Patch(Rect Target, Rect Source);
