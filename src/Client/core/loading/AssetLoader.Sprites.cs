using Engine;
using Engine.Content;
using Engine.UI;

namespace Client.Core;

// The icon queue: requests for the sprites of one atlas join one load of that atlas; once it
// arrives the atlas stays stored and later requests are served at once.
public sealed partial class AssetLoader
{
    readonly List<SpriteLoaderQueueData> _sprites = new();

    /// <summary>The atlas loads running now, in the order they started.</summary>
    public IReadOnlyList<SpriteLoaderQueueData> RunningSpriteLoads => _sprites;

    void HandleSprite(SpriteLoaderData request)
    {
        if (!request.IsValid())
            return;
        if (string.IsNullOrEmpty(request.Asset) || string.IsNullOrEmpty(request.SpriteName))
        {
            request.SetSprite(_errorSprite);
            return;
        }
        var (found, sprite) = AssetManager.LoadStoredSprite(request.BundleId, request.SpriteName);
        if (found)
        {
            Withdraw(request.Image, request.SpriteRenderer);
            request.SetSprite(sprite ?? _errorSprite);
            return;
        }
        var running = _sprites.Find(load => load.Matches(request));
        if (running is not null)
        {
            if (running.Remove(request.SpriteName, request.Image) && running.Remove(request.SpriteName, request.SpriteRenderer))
                running.Add(request.SpriteName, request);
            return;
        }
        var load = new SpriteLoaderQueueData
        {
            BundleId = request.BundleId,
            Path = request.Path,
            Asset = request.Asset,
            IsAlpha = request.IsAlpha,
        };
        load.Add(request.SpriteName, request);
        _sprites.Add(load);
        StartRoutine(LoadAtlas(load));
    }

    /// <summary>
    /// Gives a target the sprite of an atlas already stored, as a request for it would, without
    /// making the request: true when the loader exists and the atlas holds the sprite (a recycled list
    /// binds its slots so), false when a request must be made.
    /// </summary>
    internal static bool TryGiveStored(Image? image, SpriteRenderer? renderer, string bundle, string spriteName)
    {
        if (S.Loader is not { } loader || AssetManager.LoadStoredSprite(bundle, spriteName) is not (true, { } sprite))
            return false;
        loader.Withdraw(image, renderer);
        if (image is not null)
            image.Sprite = sprite;
        if (renderer is not null)
            renderer.Sprite = sprite;
        image?.SetAlpha(1f);
        renderer?.SetAlpha(1f);
        return true;
    }

    // A target served now no longer waits for a sprite of an atlas still loading, which would
    // otherwise replace the newer sprite when it arrives.
    void Withdraw(Image? image, SpriteRenderer? renderer)
    {
        foreach (var load in _sprites)
            load.Withdraw(image, renderer);
    }

    IEnumerator<Wait> LoadAtlas(SpriteLoaderQueueData load)
    {
        var name = load.BundleId;
        if (!AssetManager.HasAssetBundle(name))
        {
            var entry = AssetBundleManager.GetAssetBundleData(name);
            if (entry is null)
            {
                FailAtlas(load);
                yield break;
            }
            ContentBundle? downloaded;
            using (var request = BundleRequest.Start(new BundleSource(name, entry.URL, entry.Hash), BundleServices.Cache, BundleServices.Http))
            {
                if (!request.IsDone)
                    yield return Wait.For(request);
                downloaded = request.Result == BundleRequestResult.Success ? request.TakeBundle() : null;
                if (downloaded is null)
                    Logger.LogException(new BundleDownloadException($"Atlas bundle {name}: {request.Error}{request.ContentError}"), false);
            }
            if (downloaded is null)
            {
                FailAtlas(load);
                yield break;
            }
            AssetManager.AddAssetBundle(name, downloaded);
        }

        var operation = AssetManager.LoadAssetAsync<SpriteAtlasData>(name, load.Path, load.Asset);
        if (operation is null)
        {
            FailAtlas(load);
            yield break;
        }
        // At least one frame, as for object loads: requests made in the same frame share this load.
        yield return Wait.For(operation);
        if (AssetManager.GetAsyncObject(operation) is not SpriteAtlasData atlas)
        {
            FailAtlas(load);
            yield break;
        }
        // The atlas outlives its bundle: the icon bundles are not kept open.
        if (!AssetBundleID.KeepInMemory(name))
            AssetManager.UnloadAssetBundle(name, false);
        AssetManager.AddStoredSprite(name, atlas);
        if (load.Data is { } waiting)
            foreach (var (spriteName, requests) in waiting)
            {
                var sprite = atlas.GetSprite(spriteName) ?? _errorSprite;
                foreach (var request in requests)
                    request.SetSprite(sprite);
            }
        _sprites.Remove(load);
    }

    void FailAtlas(SpriteLoaderQueueData load)
    {
        load.SetSprite(_errorSprite);
        load.Clear();
        _sprites.Remove(load);
    }
}
