using System.Numerics;
using Zelk.Platform;

namespace Zelk.TableCore;

/// <summary>The colour of one pixel of a generated picture; x counts from the left and y from the bottom row.</summary>
public delegate Color PixelRule(int x, int y, int width, int height);

/// <summary>Makes sprites out of pixels and owns their textures.</summary>
sealed class GeneratedArt : IDisposable
{
    readonly Stack<Texture> owned = new();

    public Sprite Make(int width, int height, string name, PixelRule rule, bool repeats = false, Vector2? pivot = null)
    {
        var pixels = new Pixel[width * height];
        for (var i = 0; i < pixels.Length; i++)
        {
            pixels[i] = rule(i % width, i / width, width, height).ToPixel();
        }

        return new Sprite(Own(Texture.FromPixels(name, width, height, pixels, repeats))) { Pivot = pivot ?? new Vector2(0.5f) };
    }

    public Texture Own(Texture texture)
    {
        owned.Push(texture);
        return texture;
    }

    public void Dispose()
    {
        while (owned.TryPop(out var texture))
        {
            texture.Destroy();
        }
    }
}
