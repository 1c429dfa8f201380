using Zelk.Platform;

namespace Zelk.UiToolkit;

/// <summary>A mounted content bundle and the resources that it replaces.</summary>
sealed class ContentOverlay(ResourceSet bundle, string hash, IEnumerable<NativeContentAsset> assets) : IDisposable
{
    readonly HashSet<string> identities = [.. assets.Select(asset => asset.Identity)];

    public string Hash => hash;

    /// <summary>The replacement; none when there is none or it cannot be read, so that the packaged resource is used.</summary>
    public T? Load<T>(string path)
        where T : class, IResource<T>
    {
        try
        {
            return identities.Contains(NativeContentAsset.IdentityOf(T.Kind, path)) ? bundle.Load<T>(path) : null;
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        bundle.Dispose();
        bundle.Archive.Dispose();
    }
}
