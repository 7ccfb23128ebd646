namespace Engine.Content;

/// <summary>
/// A bundle loaded in memory: assets are looked up by name alone and made on first load; loading the
/// same asset again gives the same object. Unloading closes the archive; with the objects flag the
/// assets already loaded are released too, without it they stay usable.
/// </summary>
public sealed class ContentBundle : IDisposable
{
    readonly BundleArchive _archive;
    readonly Dictionary<(string Path, Type Type), Asset> _loaded = [];
    readonly object _gate = new();

    public ContentBundle(string name, BundleArchive archive)
    {
        Name = name;
        _archive = archive;
        foreach (var rejected in archive.Rejected)
            Log.Warning($"Bundle {name}: entry '{rejected.Path}' skipped ({rejected.Reason})");
    }

    /// <summary>Opens a bundle file; throws <see cref="BundleFormatException"/> when it is broken.</summary>
    public static ContentBundle Open(string name, string path) => new(name, BundleArchive.Open(path));

    public string Name { get; }

    public bool IsUnloaded { get; private set; }

    public BundleArchive Archive => _archive;

    public bool Contains(string assetName) => !IsUnloaded && _archive.FindAll(assetName).Count > 0;

    /// <summary>The asset of that name and type, or null when the bundle holds none (or it is damaged,
    /// which is logged).</summary>
    public T? LoadAsset<T>(string name) where T : Asset => LoadAsset(name, typeof(T)) as T;

    public Asset? LoadAsset(string name, Type type)
    {
        if (string.IsNullOrEmpty(name)) return null;
        lock (_gate)
        {
            if (IsUnloaded) return null;
            var entry = _archive.Find(name, KindsFor(type));
            return entry is null ? null : LoadEntry(entry, type);
        }
    }

    /// <summary>The asset at Folder/Name (its path without extension), the way resources shipped with
    /// the application are addressed.</summary>
    public Asset? LoadAssetAtPath(string pathWithoutExtension, Type type)
    {
        if (string.IsNullOrEmpty(pathWithoutExtension)) return null;
        lock (_gate)
        {
            if (IsUnloaded) return null;
            var entry = _archive.FindByStem(pathWithoutExtension.TrimEnd('/'), KindsFor(type));
            return entry is null ? null : LoadEntry(entry, type);
        }
    }

    public T? LoadAssetAtPath<T>(string pathWithoutExtension) where T : Asset => LoadAssetAtPath(pathWithoutExtension, typeof(T)) as T;

    public AssetLoadOperation LoadAssetAtPathAsync(string pathWithoutExtension, Type type) =>
        AssetLoadOperation.Run(() => LoadAssetAtPath(pathWithoutExtension, type), $"{Name}:{pathWithoutExtension}");

    public AssetLoadOperation LoadAssetAsync<T>(string name) where T : Asset => LoadAssetAsync(name, typeof(T));

    public AssetLoadOperation LoadAssetAsync(string name, Type type) =>
        AssetLoadOperation.Run(() => LoadAsset(name, type), $"{Name}/{name}");

    /// <summary>Loads every entry of <paramref name="kind"/> as <paramref name="type"/> off the main thread,
    /// so that later loads of them find them ready (a scene's pictures and models before its build).</summary>
    public IReadOnlyList<AssetLoadOperation> PreloadAllAsync(AssetKind kind, Type type) =>
        IsUnloaded ? [] : _archive.Entries.Where(e => e.Kind == kind).Select(e => LoadAssetAsync(e.Name, type)).ToArray();

    /// <summary>The entry paths of the scenes (maps) the bundle holds.</summary>
    public IReadOnlyList<string> GetAllScenePaths() =>
        IsUnloaded ? [] : _archive.Entries.Where(e => e.Kind == AssetKind.Scene).Select(e => e.Path).ToArray();

    public void Unload(bool unloadAllLoadedObjects)
    {
        lock (_gate)
        {
            if (IsUnloaded) return;
            IsUnloaded = true;
            if (unloadAllLoadedObjects)
                foreach (var asset in _loaded.Values) asset.MarkUnloaded();
            _loaded.Clear();
            _archive.Dispose();
        }
    }

    public void Dispose() => Unload(false);

    Asset? LoadEntry(BundleEntry entry, Type type)
    {
        if (_loaded.TryGetValue((entry.Path, type), out var cached)) return cached;
        Asset? asset;
        try
        {
            asset = Create(entry, type);
        }
        catch (BundleFormatException e)
        {
            Log.Warning($"Bundle {Name}: {e.Message}");
            return null;
        }
        if (asset is not null) _loaded[(entry.Path, type)] = asset;
        return asset;
    }

    Asset? Create(BundleEntry entry, Type type)
    {
        if (type == typeof(TextAsset)) return new TextAsset(entry.Name, _archive.ReadText(entry), entry.Path);
        if (type == typeof(TextureData)) return TextureData.FromPng(entry.Name, _archive.ReadBytes(entry), entry.Path);
        if (type == typeof(AudioClipData)) return AudioClipData.FromBytes(entry.Name, _archive.ReadBytes(entry), entry.Path);
        if (type == typeof(VideoClipData)) return VideoClipData.FromBytes(entry.Name, _archive.ReadBytes(entry), entry.Path);
        if (type == typeof(SpriteAtlasData)) return CreateAtlas(entry);
        if (type == typeof(ModelData)) return GltfReader.Read(entry.Name, _archive.ReadBytes(entry), entry.Path);
        if (type == typeof(AnimatorControllerData))
            return AnimatorControllerData.Parse(entry.Name, _archive.ReadText(entry),
                model => _archive.Find(model, AssetKind.Model) is { } e ? (ModelData?)LoadEntry(e, typeof(ModelData)) : null, entry.Path);
        if (type == typeof(BinaryAsset)) return new BinaryAsset(entry.Name, entry.Kind, _archive.ReadBytes(entry), entry.Path);
        if (type == typeof(Asset)) return LoadEntry(entry, NaturalType(entry.Kind));
        return null;
    }

    SpriteAtlasData CreateAtlas(BundleEntry entry)
    {
        var description = SpriteAtlasDescription.Parse(_archive.ReadText(entry), entry.Path);
        var textureEntry = FindTexture(entry.Folder, description.Texture)
            ?? throw new BundleFormatException($"Atlas {entry.Path}: texture '{BundleEntryPaths.Printable(description.Texture)}' not in the bundle");
        var texture = (TextureData)LoadEntry(textureEntry, typeof(TextureData))!
            ?? throw new BundleFormatException($"Atlas {entry.Path}: its texture is damaged");
        return SpriteAtlasData.Create(entry.Name, texture, description, entry.Path,
            skipped => Log.Warning($"Bundle {Name}: atlas {entry.Path} skips sprite '{BundleEntryPaths.Printable(skipped)}'"));
    }

    BundleEntry? FindTexture(string folder, string texture)
    {
        // Beside the atlas first, then anywhere in the bundle by name alone.
        var besideAtlas = folder.Length == 0 ? texture : folder + "/" + texture;
        var entry = _archive.FindByPath(besideAtlas);
        if (entry?.Kind == AssetKind.Texture) return entry;
        var fileName = texture[(texture.LastIndexOfAny(['/', '\\']) + 1)..];
        return _archive.Find(AssetKinds.Classify(fileName).Name, AssetKind.Texture);
    }

    static AssetKind[] KindsFor(Type type)
    {
        if (type == typeof(TextAsset)) return [AssetKind.Text, AssetKind.Template, AssetKind.Scene, AssetKind.Atlas];
        if (type == typeof(TextureData)) return [AssetKind.Texture];
        if (type == typeof(AudioClipData)) return [AssetKind.Audio];
        if (type == typeof(VideoClipData)) return [AssetKind.Video];
        if (type == typeof(SpriteAtlasData)) return [AssetKind.Atlas];
        if (type == typeof(ModelData)) return [AssetKind.Model];
        if (type == typeof(AnimatorControllerData)) return [AssetKind.Controller];
        return [];
    }

    static Type NaturalType(AssetKind kind) => kind switch
    {
        AssetKind.Texture => typeof(TextureData),
        AssetKind.Audio => typeof(AudioClipData),
        AssetKind.Video => typeof(VideoClipData),
        AssetKind.Atlas => typeof(SpriteAtlasData),
        AssetKind.Text or AssetKind.Template or AssetKind.Scene or AssetKind.Controller => typeof(TextAsset),
        _ => typeof(BinaryAsset),
    };
}
