using Engine;

namespace Client.Core;

/// <summary>
/// The one way to ask for an instance of an object template asynchronously: the request goes to the
/// scene's <see cref="AssetLoader"/>, which serves pooled instances at once and spreads the rest over
/// frames.
/// </summary>
internal static class RCManagerAsync
{
    public static void LoadObjectAsset(string bundle, string folder, string asset) =>
        LoadObjectAsset(bundle, folder, asset, null, null);

    public static void LoadObjectAsset(string bundle, string folder, string asset, AsyncData? data) =>
        LoadObjectAsset(bundle, folder, asset, null, data);

    public static void LoadObjectAsset(string bundle, string folder, string asset, Action<GameObject?, AsyncData?>? callback) =>
        LoadObjectAsset(bundle, folder, asset, callback, null);

    /// <summary>
    /// Requests an instance placed as <paramref name="data"/> says; <paramref name="callback"/> gets it
    /// (or none when it could not be made) with the payload, during this call when a pooled instance is
    /// idle, else at a later frame. An empty asset name answers none at once.
    /// </summary>
    public static void LoadObjectAsset(string bundle, string folder, string asset, Action<GameObject?, AsyncData?>? callback, AsyncData? data)
    {
        if (string.IsNullOrEmpty(asset))
        {
            callback?.Invoke(null, data);
            return;
        }
        AssetLoader.LoadObject(new AssetLoaderData
        {
            Bundle = bundle ?? "",
            Path = folder ?? "",
            Asset = asset,
            Param = data,
            Callback = callback,
            CheckCallback = callback is not null,
        });
    }

    /// <summary>Places an instance as the payload says; without payload nothing changes.</summary>
    public static void SetObjectParameter(GameObject? instance, AsyncData? data)
    {
        if (instance is null || data is null)
            return;
        var transform = instance.Transform;
        transform.Position = data.Position;
        transform.Rotation = data.Rotation;
        var scale = data.Scale;
        if (scale.X != 0f && scale.Y != 0f && scale.Z != 0f)
            transform.LocalScale = data.ScaleMultiply ? transform.LocalScale * scale : scale;
        if (data.Follow)
        {
            var follow = instance.GetOrAddComponent<Follow>();
            follow.SetFollowing(data.Parent);
        }
        else if (data.Parent is { } parent)
        {
            transform.SetParent(parent, keepWorld: false);
        }
    }
}
