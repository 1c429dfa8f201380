using System.Numerics;

namespace Zelk.Platform;

/// <summary>A rectangle of a texture, ready to be shown. It owns nothing, so it needs no destroying.</summary>
/// <param name="texture">The texture that it is cut from.</param>
/// <param name="area">The rectangle in texture pixels, from the bottom-left corner; it may be fractional.</param>
public sealed class Sprite(Texture texture, Rect area)
{
    /// <summary>The density at which one texture pixel is one canvas unit.</summary>
    public const float StandardPixelsPerUnit = 100;

    /// <summary>A sprite of the whole texture.</summary>
    public Sprite(Texture texture)
        : this(texture, new Rect(0, 0, texture.Width, texture.Height))
    {
    }

    public string Name { get; init; } = texture.Name;

    public Texture Texture => texture;

    public Rect Area => area;

    /// <summary>The point, in shares, that lies on the node when the sprite is drawn in the world.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    public float PixelsPerUnit { get; init; } = StandardPixelsPerUnit;

    /// <summary>The nine-slice border in texture pixels.</summary>
    public Insets Border { get; init; }

    /// <summary>Its size in world units.</summary>
    public Vector2 Size => area.Size / PixelsPerUnit;

    /// <summary>What it covers around its node, in world units.</summary>
    public Rect Bounds => Rect.Between(-Pivot * Size, (Vector2.One - Pivot) * Size);
}
