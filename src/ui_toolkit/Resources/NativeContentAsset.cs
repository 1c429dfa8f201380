namespace Zelk.UiToolkit;

/// <summary>One resource that a content bundle replaces.</summary>
/// <param name="Key">The resource path as the manifest writes it.</param>
/// <param name="Type">The kind token: "Texture2D", "AudioClip", "TextAsset" or "Font".</param>
public sealed record NativeContentAsset(string Key, string Type)
{
    /// <summary>The asset's name inside the bundle.</summary>
    public string Name => $"{Type}/{Key}".ToLowerInvariant();

    public string Identity => IdentityOf(Type, Key);

    internal static string IdentityOf(string type, string key) => $"{type}:{key.ToLowerInvariant()}";
}
