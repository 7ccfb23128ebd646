using Engine;
using Engine.Content;

namespace Client.Core;

/// <summary>
/// The registry of the bundles loaded in memory and of the sprite atlases taken out of them, and the
/// client's synchronous and asynchronous asset loads. Inside a bundle an asset is found by its name
/// alone; the folder argument only addresses the resources shipped with the application. No load
/// fails: a missing bundle or asset gives none (an empty text for <see cref="LoadTextAsset"/>).
/// Main thread only.
/// </summary>
internal static class AssetManager
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        // A name registered with no bundle is one the downloader could not get content for: it counts
        // as registered, and loads from it find nothing.
        public readonly SortedDictionary<string, ContentBundle?> AssetBundles = new(StringComparer.Ordinal);
        public readonly Dictionary<string, SpriteAtlasData> SpriteAtlas = new(StringComparer.Ordinal);
        public ContentBundle? BuiltInResources;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>The resources shipped with the application, addressed by Folder/Name; none when the
    /// build ships none.</summary>
    public static ContentBundle? BuiltInResources { get => S.BuiltInResources; set => S.BuiltInResources = value; }

    public static ContentBundle? GetAssetBundle(string name) =>
        string.IsNullOrEmpty(name) ? null : S.AssetBundles.GetValueOrDefault(name);

    public static bool HasAssetBundle(string name) => !string.IsNullOrEmpty(name) && S.AssetBundles.ContainsKey(name);

    /// <summary>The names registered now, in name order.</summary>
    public static IReadOnlyCollection<string> RegisteredBundles => S.AssetBundles.Keys;

    /// <summary>Registers a bundle (or none, as missing); one registered before under the name is
    /// unloaded with its objects.</summary>
    public static void AddAssetBundle(string name, ContentBundle? bundle)
    {
        var bundles = S.AssetBundles;
        if (bundles.TryGetValue(name, out var old) && old is not null && !ReferenceEquals(old, bundle))
            old.Unload(true);
        bundles[name] = bundle;
    }

    public static void UnloadAssetBundle(string name, bool unloadAllObjects)
    {
        if (string.IsNullOrEmpty(name)) return;
        var s = S;
        s.SpriteAtlas.Remove(name);
        if (!s.AssetBundles.Remove(name, out var bundle)) return;
        bundle?.Unload(unloadAllObjects);
    }

    /// <summary>Keeps the first atlas stored under a bundle name.</summary>
    public static void AddStoredSprite(string name, SpriteAtlasData atlas) => S.SpriteAtlas.TryAdd(name, atlas);

    public static (bool Found, Sprite? Sprite) LoadStoredSprite(string name, string spriteName) =>
        S.SpriteAtlas.TryGetValue(name, out var atlas) ? (true, atlas.GetSprite(spriteName)) : (false, null);

    public static IReadOnlyList<string>? GetAllAssetBundleScenes(string name) => GetAssetBundle(name)?.GetAllScenePaths();

    /// <summary>The text asset's text split at every line feed (carriage returns stay, a final line
    /// feed gives a last empty line); none when the bundle, the asset or its text is missing.</summary>
    public static List<string>? LoadText(string bundle, string folder, string asset)
    {
        var text = FromBundle<TextAsset>(bundle, asset)?.Text;
        return string.IsNullOrEmpty(text) ? null : [.. text.Split('\n')];
    }

    /// <summary>The text of the text asset; the empty text when anything is missing.</summary>
    public static string LoadTextAsset(string bundle, string folder, string asset) =>
        FromBundle<TextAsset>(bundle, asset)?.Text ?? "";

    /// <summary>A copy of the sprite (a picture of the bundle taken whole), or none.</summary>
    public static Sprite? LoadSpriteFromBundle(string bundle, string folder, string asset)
    {
        var texture = FromBundle<TextureData>(bundle, asset);
        return texture is null ? null : Sprite.FromTexture(texture.Texture, asset);
    }

    /// <summary>A copy of the audio clip, or none.</summary>
    public static Engine.Content.AudioClipData? LoadClipFromBundle(string bundle, string folder, string asset) =>
        FromBundle<Engine.Content.AudioClipData>(bundle, asset)?.Copy();

    public static Sprite? LoadMiniMap(int mapId)
    {
        if (BundleSwitches.IsMeldraMaps() && LoadMiniMapMeldra(mapId) is { } meldra) return meldra;
        return LoadSpriteFromBundle(AssetBundleID.WORLD, "", "MiniMap_" + mapId.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public static Sprite? LoadMiniMapMeldra(int mapId) =>
        LoadSpriteFromBundle(AssetBundleID.WORLD, "", "MiniMap_" + mapId.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_c");

    /// <summary>The cursor picture at Cursor/&lt;type&gt; of the shipped resources; the idle one when
    /// the type has none.</summary>
    public static Texture? GetCursor(CursorType type)
    {
        var texture = BuiltInResources?.LoadAssetAtPath<TextureData>("Cursor/" + type)?.Texture;
        return texture ?? (type == CursorType.Idle ? null : GetCursor(CursorType.Idle));
    }

    /// <summary>The shared event channel of that name (shared assets are kept by type and name; the
    /// folder only sorts them); none for an empty name or outside a running game.</summary>
    public static T? LoadChannelSO<T>(string folder, ChannelKey<T> key) where T : ScriptableAsset, new() =>
        EngineRuntime.Current is not { } runtime ? null : runtime.Assets.Get(key);

    /// <summary>Starts loading an asset from the registered bundle by name, or, when the bundle is
    /// not registered, from the shipped resources at folder + asset. None when no load can begin.</summary>
    public static AssetLoadOperation? LoadAssetAsync<T>(string bundle, string folder, string asset) where T : Asset
    {
        if (string.IsNullOrEmpty(asset)) return null;
        if (typeof(T) == typeof(ObjectTemplateAsset)) return LoadTemplateAsync(bundle, folder, asset);
        if (S.AssetBundles.TryGetValue(bundle ?? "", out var registered))
            return registered is null ? AssetLoadOperation.FromResult(null, bundle + "/" + asset) : registered.LoadAssetAsync<T>(asset);
        return BuiltInResources is { } resources
            ? resources.LoadAssetAtPathAsync(folder + asset, typeof(T))
            : AssetLoadOperation.FromResult(null, folder + asset);
    }

    static AssetLoadOperation LoadTemplateAsync(string bundle, string folder, string asset)
    {
        if (S.AssetBundles.TryGetValue(bundle ?? "", out var registered))
            return registered is null
                ? AssetLoadOperation.FromResult(null, bundle + "/" + asset)
                : AssetLoadOperation.Run(() => ObjectTemplateAsset.Load(registered, asset), bundle + "/" + asset);
        var resources = BuiltInResources;
        return resources is null
            ? AssetLoadOperation.FromResult(null, folder + asset)
            : AssetLoadOperation.Run(() => ObjectTemplateAsset.LoadAtPath(resources, folder + asset), folder + asset);
    }

    /// <summary>A new active instance of the template a finished load brought; none for anything else.</summary>
    public static GameObject? AsyncInstantiate(AssetLoadOperation? operation)
    {
        if (GetAsyncObject(operation) is not ObjectTemplateAsset template || template.Instantiate() is not { } instance)
            return null;
        instance.SetActive(true);
        return instance;
    }

    /// <summary>The object template of that name from the registered bundle; when the bundle is not
    /// registered and <paramref name="resources"/> is set, the one at folder + asset of the shipped
    /// resources. None when not found.</summary>
    public static ObjectTemplateAsset? LoadObjectTemplate(string bundle, string folder, string asset, bool resources)
    {
        if (string.IsNullOrEmpty(asset)) return null;
        if (S.AssetBundles.TryGetValue(bundle ?? "", out var registered))
            return ObjectTemplateAsset.Load(registered, asset);
        return resources ? ObjectTemplateAsset.LoadAtPath(BuiltInResources, folder + asset) : null;
    }

    /// <summary>A new instance of the object template found as <see cref="LoadObjectTemplate"/> finds it.</summary>
    public static GameObject? LoadObjectAsset(string bundle, string folder, string asset, bool resources) =>
        LoadObjectTemplate(bundle, folder, asset, resources)?.Instantiate();

    /// <summary>
    /// An idle instance of the pool folder + asset, or a new one that joins that pool (made with the
    /// bundle's name as its label and no maximum when it does not exist yet).
    /// </summary>
    public static GameObject? LoadObjectAssetPool(string bundle, string folder, string asset)
    {
        if (string.IsNullOrEmpty(asset)) return null;
        var key = folder + asset;
        if (PoolManager.Spawn(key) is { } idle) return idle;
        var template = LoadObjectTemplate(bundle, folder, asset, resources: true);
        if (template?.Instantiate() is not { } instance) return null;
        PoolManager.CreatePool(bundle ?? "", key, template.Template, 0, -1);
        PoolManager.AddToPool(key, instance);
        return instance;
    }

    /// <summary>An effect of bundle "effect", folder "Effect/" + <paramref name="folder"/>: pooled, or a
    /// plain new instance without the shipped-resources fallback.</summary>
    public static GameObject? LoadEffectTemplate(string asset, string folder, bool pool)
    {
        var path = "Effect/" + folder;
        return pool ? LoadObjectAssetPool(AssetBundleID.EFFECT, path, asset) : LoadObjectAsset(AssetBundleID.EFFECT, path, asset, resources: false);
    }

    /// <summary>A new instance of the template at <paramref name="path"/> of the shipped resources, or none.</summary>
    public static GameObject? LoadTemplate(string path) => ObjectTemplateAsset.LoadAtPath(BuiltInResources, path)?.Instantiate();

    public static AssetLoadOperation? LoadClipAsync(string bundle, string folder, string asset) =>
        LoadAssetAsync<Engine.Content.AudioClipData>(bundle, folder, asset);

    /// <summary>The asset of a finished load; none for no operation or one still running.</summary>
    public static Asset? GetAsyncObject(AssetLoadOperation? operation) => operation is { IsDone: true } ? operation.Asset : null;

    static T? FromBundle<T>(string bundle, string asset) where T : Asset =>
        string.IsNullOrEmpty(asset) ? null : GetAssetBundle(bundle)?.LoadAsset<T>(asset);

    /// <summary>Forgets everything (a new run in the same process: tests).</summary>
    internal static void Clear()
    {
        var s = S;
        foreach (var bundle in s.AssetBundles.Values) bundle?.Unload(true);
        s.AssetBundles.Clear();
        s.SpriteAtlas.Clear();
    }
}
