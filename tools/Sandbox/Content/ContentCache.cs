using System.Globalization;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Client.Core;
using Engine.Content;

namespace Sandbox.Content;

/// <summary>
/// Keeps the generated sample content between runs: making it takes seconds, and it changes only
/// when the code that makes it does. One folder per build of the Sandbox, the client and the engine
/// (named after their module ids, which a rebuild of unchanged sources keeps); a folder counts once
/// its list of bundles is written and every file still hashes as listed, so a run stopped half way
/// or a damaged file makes the content again. Copies that no run has opened for days are removed.
/// </summary>
public static class ContentCache
{
    /// <summary>The list of bundles beside the files: name, size and version text, one a line.</summary>
    public const string ListFile = "bundles.txt";

    const string TempSuffix = ".tmp";
    static readonly TimeSpan StaleTemp = TimeSpan.FromHours(1);
    // Sandboxes of other builds (other checkouts) may be serving their copies right now: only a copy
    // no run has opened for this long goes.
    static readonly TimeSpan StaleCopy = TimeSpan.FromDays(3);

    /// <summary>The content folder for this build under <paramref name="root"/> and its bundles,
    /// made by <paramref name="generate"/> (into a folder it is given) when no complete copy is there.
    /// <paramref name="owned"/> is true when the folder is the caller's to remove: another run was
    /// making the same copy at the same moment, and this one keeps its own.</summary>
    public static IReadOnlyList<BundleData> Open(string root, Func<string, IReadOnlyList<BundleData>> generate, out string folder, out bool owned)
    {
        var key = BuildKey();
        folder = Path.Combine(root, key);
        owned = false;
        if (TryRead(folder) is { } cached)
        {
            Touch(folder);
            return cached;
        }
        Directory.CreateDirectory(root);
        var temp = Path.Combine(root, $"{key}.{Environment.ProcessId}.{Guid.NewGuid():N}{TempSuffix}");
        var made = generate(temp);
        File.WriteAllText(Path.Combine(temp, ListFile), WriteList(made));
        // Making the content leaves tens of megabytes of garbage that a quiet Sandbox would keep
        // for the rest of its run: hand it back to the system now.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        RemoveOthers(root, key);
        // Another run of the same build may have put a whole copy in place meanwhile, and may be
        // serving it: only a damaged one gives way.
        if (TryRead(folder) is { } whole)
        {
            TryDelete(temp);
            return whole;
        }
        if (Directory.Exists(folder)) TryDelete(folder);
        try
        {
            Directory.Move(temp, folder);
            return made;
        }
        catch (IOException)
        {
            // Another run put its copy there first: take it when it is whole, else keep our own.
            if (TryRead(folder) is { } theirs)
            {
                TryDelete(temp);
                return theirs;
            }
            folder = temp;
            owned = true;
            return made;
        }
    }

    /// <summary>The per-user folder the launched Sandbox keeps its content in.</summary>
    public static string DefaultRoot()
    {
        var cache = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (string.IsNullOrEmpty(cache))
            cache = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return Path.Combine(cache, "Sandbox", "content");
    }

    /// <summary>Names the build whose code makes the content.</summary>
    internal static string BuildKey()
    {
        var modules = new[] { typeof(ContentCache).Assembly, typeof(BundleData).Assembly, typeof(ContentBundle).Assembly }
            .Select(a => a.ManifestModule.ModuleVersionId.ToString("N"));
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join(",", modules))))[..20];
    }

    internal static string WriteList(IEnumerable<BundleData> bundles) =>
        string.Concat(bundles.Select(b => $"{b.Name} {b.Size.ToString(CultureInfo.InvariantCulture)} {b.Hash}\n"));

    /// <summary>The listed bundles when the folder holds every one of them as listed; null otherwise.</summary>
    internal static IReadOnlyList<BundleData>? TryRead(string folder)
    {
        var list = Path.Combine(folder, ListFile);
        if (!File.Exists(list)) return null;
        try
        {
            var bundles = new List<BundleData>();
            foreach (var line in File.ReadAllLines(list))
            {
                var parts = line.Split(' ');
                if (parts.Length != 3 || !BundleNames.IsValid(parts[0])
                    || !uint.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var size))
                    return null;
                var bytes = File.ReadAllBytes(Path.Combine(folder, parts[0]));
                if (bytes.Length != size || ContentDigest.Sha256Text(bytes) != parts[2]) return null;
                bundles.Add(new BundleData(parts[0], size, parts[2]));
            }
            return bundles.Count > 0 ? bundles : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    static void RemoveOthers(string root, string key)
    {
        foreach (var dir in Directory.EnumerateDirectories(root))
        {
            var name = Path.GetFileName(dir);
            if (name == key) continue;
            // Another run may be writing its copy right now; only a forgotten one goes.
            var age = DateTime.UtcNow - Directory.GetLastWriteTimeUtc(dir);
            if (age > (name.EndsWith(TempSuffix, StringComparison.Ordinal) ? StaleTemp : StaleCopy))
                TryDelete(dir);
        }
    }

    static void Touch(string folder)
    {
        try
        {
            Directory.SetLastWriteTimeUtc(folder, DateTime.UtcNow);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
