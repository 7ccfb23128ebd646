using Engine.Content;

namespace Client.Core;

/// <summary>
/// The catalogue of downloadable bundles, rebuilt from each update answer: address, size, version and
/// whether the cache holds that version. Bundles that are no longer listed leave the catalogue, the
/// registry and the cache. Main thread only.
/// </summary>
internal static class AssetBundleManager
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public readonly SortedDictionary<string, AssetBundleData> CurrentBundles = new(StringComparer.Ordinal);
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>The bundles the client cannot start without: a list that lacks one is not the whole
    /// catalogue, whatever it says.</summary>
    public static IReadOnlyList<string> RequiredBundles => [AssetBundleID.DB];

    /// <summary>Rebuilds the catalogue from the update answer's base address and its bundles (those
    /// that passed <see cref="AssetBundleID.IsValidBundle"/>). Bundles no longer listed leave the
    /// cache only when <paramref name="answerComplete"/> (the answer was read whole) and the list
    /// holds every one of <see cref="RequiredBundles"/>: a short or empty answer must never cost the
    /// player a full download.</summary>
    public static void LoadData(string baseUrl, IReadOnlyDictionary<string, BundleData> list, bool answerComplete = true)
    {
        bool cleanUp = answerComplete && RequiredBundles.All(list.ContainsKey);
        if (!cleanUp)
            Logger.Write($"The update answer is {(answerComplete ? "missing a required bundle" : "cut short")} ({list.Count} bundles): the bundle cache is kept as it is");
        var cache = BundleServices.Cache;
        var current = S.CurrentBundles;
        var listed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (name, data) in list.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            // The name becomes a folder of the cache and part of a download address.
            if (!BundleNames.IsValid(name))
            {
                Logger.LogException(new BundleDownloadException($"Bundle name '{BundleEntryPaths.Printable(name)}' refused"), false);
                continue;
            }
            listed.Add(name);
            if (!current.TryGetValue(name, out var entry))
            {
                entry = new AssetBundleData { Name = name, Size = data.Size, URL = baseUrl + name };
                current[name] = entry;
            }
            else if (entry.HashText != data.Hash)
            {
                // The listed size belongs to the listed version; a stale one would fail the size
                // check of every download of the new version.
                entry.Size = data.Size;
            }
            entry.HashText = data.Hash ?? "";
            entry.Hash = Hash128.Compute(entry.HashText);
            entry.IsUpdateRequired = !cache.IsCached(name, entry.Hash);
        }
        foreach (var name in current.Keys.Where(n => !listed.Contains(n)).ToArray())
        {
            if (cleanUp) RemoveAssetBundleData(name);
            else
            {
                current.Remove(name);
                AssetManager.UnloadAssetBundle(name, true);
            }
        }
        // Bundles cached by an earlier run and listed no more were never in this run's catalogue.
        if (cleanUp) cache.RemoveUnlisted(listed);
    }

    public static AssetBundleData? GetAssetBundleData(string name) =>
        string.IsNullOrEmpty(name) ? null : S.CurrentBundles.GetValueOrDefault(name);

    public static SortedDictionary<string, AssetBundleData> GetAssetBundleList() => S.CurrentBundles;

    /// <summary>Forgets a bundle everywhere: catalogue, registry (with its objects) and cache.</summary>
    public static void RemoveAssetBundleData(string name)
    {
        S.CurrentBundles.Remove(name);
        AssetManager.UnloadAssetBundle(name, true);
        if (BundleNames.IsValid(name)) BundleServices.Cache.ClearCache(name);
    }

    /// <summary>A data file of the bundle failed to read: report it and drop the bundle, so the next
    /// update check downloads it again.</summary>
    public static void CorruptedFile(Exception exception, string fileName, string bundleName)
    {
        Logger.LogException(exception, true, fileName);
        RemoveAssetBundleData(bundleName);
    }

    /// <summary>Forgets the catalogue (a new run in the same process: tests).</summary>
    internal static void Clear() => S.CurrentBundles.Clear();
}
