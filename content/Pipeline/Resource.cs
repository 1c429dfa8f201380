namespace Zelk.Content;

/// <summary>The kinds of packaged resource. A kind's name, in lower case, is its folder in the package.</summary>
public enum ContentKind
{
    Texture2D,
    TextAsset,
    AudioClip,
    Font,
    Shader,
}

/// <summary>One finished resource.</summary>
public sealed record Resource(ContentKind Kind, string Path, byte[] Bytes)
{
    public string EntryName => NameOf(Kind, Path);

    /// <summary>The extension under which other programs open the loose copy.</summary>
    public string Extension => Kind switch
    {
        ContentKind.Texture2D => Bytes.AsSpan().StartsWith("RIFF"u8) ? ".webp" : ".png",
        ContentKind.AudioClip => ".wav",
        ContentKind.Font => ".ttf",
        _ => Bytes is [(byte)'{' or (byte)'[', ..] ? ".json" : ".txt",
    };

    public static string NameOf(ContentKind kind, string path) => $"{kind}/{path}".ToLowerInvariant();
}
