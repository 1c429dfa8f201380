using Zelk.Platform;
using Zelk.UiToolkit;
using static Zelk.Startup.ContentRule;

namespace Zelk.Startup;

/// <summary>A signature does not prove that a bundle fits the app: it becomes the overlay only once all of it has been tried.</summary>
public static class BundleMount
{
    extension(NativeResources)
    {
        /// <summary>Makes a verified bundle file the overlay. Yields false, and changes nothing, if it fails any check.</summary>
        public static async Resumable<bool> Mount(string file, NativeContentOffer offer)
        {
            if (NativeResources.Frozen)
            {
                return false;
            }

            var engine = Engine.Current;
            ResourceArchive? archive = null;
            try
            {
                archive = await Wait.For(engine.Pool.Run(() => new ResourceArchive(engine.Services.Get<IDisk>().OpenRead(file))));
                await Check(archive, offer.Assets);
                NativeResources.Adopt(new ResourceSet(archive, engine.Resources.Fonts), offer.Hash, offer.Assets);
                archive = null;
                return true;
            }
            catch (Exception error) when (Resumable.IsFailure(error))
            {
                return false;
            }
            finally
            {
                archive?.Dispose();
            }
        }
    }

    /// <summary>Throws unless the bundle holds exactly these assets, each decodes as its kind and each text keeps its contract.</summary>
    public static async Resumable Check(ResourceArchive bundle, IReadOnlyList<NativeContentAsset> assets)
    {
        var engine = Engine.Current;
        var exact = bundle.Names.Count == assets.Count && bundle.Names.ToHashSet().SetEquals(assets.Select(asset => asset.Name));
        Require(exact, "The bundle does not hold what its offer lists");

        using var trial = new ResourceSet(bundle, engine.Resources.Fonts);
        await Wait.For(engine.Pool.Run(() => DecodeAll(trial, assets)));
        foreach (var text in assets.Where(asset => asset.Type == TextResource.Kind))
        {
            Validate(text.Key, trial.Load<TextResource>(text.Key)?.Text ?? "");
            await Wait.Frame();
        }
    }

    static void Validate(string key, string text)
    {
        try
        {
            NativeContentLayout.Validate(key, text);
        }
        catch (Exception error) when (IsRefusal(error))
        {
            throw new InvalidDataException($"{key}: {error.Message}", error);
        }
    }

    // Each is unloaded before the next, so that a large bundle never lies decoded in memory.
    static void DecodeAll(ResourceSet bundle, IEnumerable<NativeContentAsset> assets)
    {
        foreach (var asset in assets)
        {
            if (Load(bundle, asset) is IDecodedOnUse resource)
            {
                resource.Decode();
                resource.Evict();
            }
        }
    }

    static object? Load(ResourceSet bundle, NativeContentAsset asset) => asset.Type switch
    {
        "Texture2D" => bundle.Load<Texture>(asset.Key),
        "AudioClip" => bundle.Load<AudioClip>(asset.Key),
        "Font" => bundle.Load<Font>(asset.Key),
        _ => bundle.Load<TextResource>(asset.Key),
    };
}
