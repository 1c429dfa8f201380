namespace Zelk.Platform;

/// <summary>The few ways of painting that the game's shaders stand for.</summary>
public enum PaintMode
{
    /// <summary>The picture multiplied by the tint.</summary>
    Plain,

    /// <summary>The tint in the shape of the picture's alpha, so that a dark glyph can turn gold.</summary>
    Ink,

    /// <summary>Dimmed grey.</summary>
    Muted,

    /// <summary>The picture over the material's <see cref="Material.SceneryTexture"/>, which covers the same rectangle.</summary>
    Scenery,
}

/// <summary>A packaged shader: a text that names a paint mode.</summary>
public sealed class Shader(PaintMode mode) : IResource<Shader>
{
    public static string Kind => "Shader";

    public PaintMode Mode => mode;

    public static Shader Read(ResourceEntry entry) =>
        Enum.TryParse<PaintMode>(TextResource.Read(entry).Text, out var mode) && Enum.IsDefined(mode)
            ? new Shader(mode)
            : throw new InvalidDataException($"The shader \"{entry.Path}\" names no paint mode.");
}

/// <summary>A shader with its inputs. Giving it to a graphic or a drawer changes how that is painted.</summary>
public sealed class Material(string name, Shader shader)
{
    public const string SceneryTexture = "_SceneryTex";

    readonly Dictionary<string, Texture> textures = [];
    readonly Dictionary<string, float> numbers = [];

    public string Name => name;

    public Shader Shader => shader;

    public Texture? GetTexture(string input) => textures.GetValueOrDefault(input);

    public float GetNumber(string input) => numbers.GetValueOrDefault(input);

    public void SetTexture(string input, Texture texture)
    {
        textures[input] = texture;
        Engine.Current.RequestDraw();
    }

    public void SetNumber(string input, float number)
    {
        numbers[input] = number;
        Engine.Current.RequestDraw();
    }
}
