namespace Engine.Content;

/// <summary>
/// The folder of downloaded bundles: one subfolder per bundle name, holding the file of each cached
/// version as &lt;version&gt;.bundle. Names are validated before they become paths. Files appear only
/// through <see cref="BundleCacheWriter.Commit"/>, so the cache never holds a partial download.
/// </summary>
public sealed class BundleCache
{
    const string Extension = ".bundle";
    const string TempExtension = ".tmp";
    const string RefusedExtension = ".refused";

    public BundleCache(string root)
    {
        Root = Path.GetFullPath(root);
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    /// <summary>~/.cache/&lt;product&gt;/bundles, or under XDG_CACHE_HOME when that is set.</summary>
    public static string DefaultRoot(string productName) =>
        Path.Combine(Engine.Platform.AppFolders.For(productName).Cache, "bundles");

    public bool IsCached(string name, Hash128 version) => File.Exists(VersionPath(name, version));

    /// <summary>The path of a cached version, or null.</summary>
    public string? GetCachedPath(string name, Hash128 version)
    {
        var path = VersionPath(name, version);
        return File.Exists(path) ? path : null;
    }

    public IReadOnlyList<Hash128> GetCachedVersions(string name)
    {
        var folder = Folder(name);
        if (!Directory.Exists(folder)) return [];
        var versions = new List<Hash128>();
        foreach (var file in Directory.EnumerateFiles(folder, "*" + Extension))
            if (Hash128.TryParse(Path.GetFileNameWithoutExtension(file), out var version))
                versions.Add(version);
        return versions;
    }

    /// <summary>Opens the temporary file a version is written to; tests put a failing disk here.</summary>
    internal Func<string, Stream> CreateTempFile { get; set; } = path => Engine.Platform.AtomicFile.CreateNew(path);

    /// <summary>Starts writing a version; the caller streams into the writer and commits it.</summary>
    public BundleCacheWriter BeginWrite(string name, Hash128 version, ContentDigest? digest = null)
    {
        var folder = Folder(name);
        Directory.CreateDirectory(folder);
        var temp = Path.Combine(folder, $"{version}.{Environment.ProcessId}.{Guid.NewGuid():N}{TempExtension}");
        return new BundleCacheWriter(this, name, version, temp, digest);
    }

    /// <summary>Writes a whole version at once (tools and tests).</summary>
    public string Store(string name, Hash128 version, ReadOnlySpan<byte> content)
    {
        using var writer = BeginWrite(name, version);
        writer.Write(content);
        return writer.Commit(content.Length);
    }

    /// <summary>Remembers that a version was refused for good (it would expand past the caps), so a
    /// later start does not fetch the same file again; a new version is fetched as usual.</summary>
    public void MarkRefused(string name, Hash128 version, string reason)
    {
        Directory.CreateDirectory(Folder(name));
        Engine.Platform.AtomicFile.WriteAllBytes(RefusedPath(name, version), System.Text.Encoding.UTF8.GetBytes(reason));
    }

    /// <summary>Why a version was refused for good, or null.</summary>
    public string? GetRefusal(string name, Hash128 version)
    {
        var path = RefusedPath(name, version);
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Deletes every cached version of a bundle; true when something was deleted.</summary>
    public bool ClearCache(string name) => DeleteEntry(Folder(name));

    public bool ClearVersion(string name, Hash128 version)
    {
        var path = VersionPath(name, version);
        if (!File.Exists(path)) return false;
        File.Delete(path);
        return true;
    }

    /// <summary>Deletes the cached bundles whose names are not in <paramref name="listed"/>, and any
    /// stray file in the root; returns how many bundles went.</summary>
    public int RemoveUnlisted(IEnumerable<string> listed)
    {
        var keep = new HashSet<string>(listed.Where(BundleNames.IsValid), StringComparer.Ordinal);
        int removed = 0;
        foreach (var entry in new DirectoryInfo(Root).EnumerateFileSystemInfos())
        {
            if (entry is DirectoryInfo && entry.LinkTarget is null && keep.Contains(entry.Name)) continue;
            if (DeleteEntry(entry.FullName)) removed++;
        }
        return removed;
    }

    /// <summary>Called by a writer's commit: the rename that makes a version visible.</summary>
    internal string Install(BundleCacheWriter writer)
    {
        var target = VersionPath(writer.Name, writer.Version);
        File.Move(writer.TempPath, target, overwrite: true);
        foreach (var file in Directory.EnumerateFiles(Folder(writer.Name)))
            if (file != target && (file.EndsWith(Extension, StringComparison.Ordinal) || file.EndsWith(RefusedExtension, StringComparison.Ordinal) || IsStaleTemp(file)))
                Engine.Platform.AtomicFile.TryDelete(file);
        return target;
    }

    string Folder(string name) => Path.Combine(Root, BundleNames.Validate(name));

    string VersionPath(string name, Hash128 version) => Path.Combine(Folder(name), version + Extension);

    string RefusedPath(string name, Hash128 version) => Path.Combine(Folder(name), version + RefusedExtension);

    // Temporary files of other, live writers are recent; only leftovers of crashed runs are removed.
    static bool IsStaleTemp(string file) =>
        file.EndsWith(TempExtension, StringComparison.Ordinal) && File.GetLastWriteTimeUtc(file) < DateTime.UtcNow.AddHours(-1);

    static bool DeleteEntry(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is not null || File.Exists(path))
        {
            // A link is removed itself; what it points at is not the cache's to delete.
            info.Delete();
            return true;
        }
        if (!Directory.Exists(path)) return false;
        Directory.Delete(path, recursive: true);
        return true;
    }
}
