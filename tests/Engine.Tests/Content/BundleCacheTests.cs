/*
 * Tests BundleCache, which keeps bundles on disk by name and version, against real temporary
 * folders. Writes go through BeginWrite, Write and Commit, and Store does the same job in one
 * call. New data counts only after a successful Commit, which also replaces the older version;
 * until then the cached copy must survive. Other tests cover cleanup and the refusal of names that
 * could lead outside the cache folder.
 */
using System.Text;
using Engine.Content;
using Engine.Tests.TestSupport;

namespace Engine.Tests.Content;

public class BundleCacheTests
{
    static readonly Hash128 V1 = Hash128.Compute("v1");
    static readonly Hash128 V2 = Hash128.Compute("v2");

    [Fact]
    public void A_committed_version_is_cached_and_replaces_the_older_one()
    {
        using var folder = new TempFolder();
        var cache = new BundleCache(folder.Path);
        cache.Store("database", V1, "one"u8);

        Assert.True(cache.IsCached("database", V1));
        Assert.False(cache.IsCached("database", V2));
        Assert.False(cache.IsCached("other", V1));

        cache.Store("database", V2, "two"u8);
        // Storing V2 drops V1, so a bundle has one cached version at a time.
        Assert.Equal([V2], cache.GetCachedVersions("database"));
        Assert.Equal("two", File.ReadAllText(cache.GetCachedPath("database", V2)!));
    }

    [Fact]
    public void An_uncommitted_or_mismatched_write_leaves_the_cached_copy_untouched()
    {
        using var folder = new TempFolder();
        var cache = new BundleCache(folder.Path);
        cache.Store("database", V1, "good"u8);

        // Leaving the using block without Commit stands for an interrupted download: the
        // half-written data must be discarded.
        using (var interrupted = cache.BeginWrite("database", V2))
            interrupted.Write("half"u8);

        using (var wrongSize = cache.BeginWrite("database", V2))
        {
            wrongSize.Write("short"u8);
            Assert.Throws<BundleCacheException>(() => wrongSize.Commit(expectedSize: 100));
        }

        // The length passed to Commit is the true one, so only the digest, taken from different
        // text, can make this write fail.
        var content = "tampered"u8.ToArray();
        Assert.True(ContentDigest.TryParse(ContentDigest.Sha256Text("original"u8), out var digest));
        using (var wrongHash = cache.BeginWrite("database", V2, digest))
        {
            wrongHash.Write(content);
            Assert.Throws<BundleCacheException>(() => wrongHash.Commit(content.Length));
        }

        Assert.Equal([V1], cache.GetCachedVersions("database"));
        Assert.Equal("good", File.ReadAllText(cache.GetCachedPath("database", V1)!));
        // A single file in the folder shows that the three failed writes left no temporary files
        // behind.
        Assert.Single(Directory.GetFiles(Path.Combine(folder.Path, "database")));
    }

    [Fact]
    public void A_matching_content_hash_is_accepted()
    {
        using var folder = new TempFolder();
        var cache = new BundleCache(folder.Path);
        var content = Encoding.UTF8.GetBytes("bundle bytes");
        Assert.True(ContentDigest.TryParse(ContentDigest.Sha256Text(content), out var digest));

        using var writer = cache.BeginWrite("icon_skill", V1, digest);
        writer.Write(content);
        writer.Commit(content.Length);

        // The writer is still undisposed here, so the version must be visible as soon as Commit
        // returns.
        Assert.True(cache.IsCached("icon_skill", V1));
    }

    [Fact]
    public void Unlisted_bundles_and_strays_are_removed_and_links_are_not_followed()
    {
        using var folder = new TempFolder();
        using var outside = new TempFolder();
        File.WriteAllText(outside.File("precious.txt"), "keep me");
        var cache = new BundleCache(folder.Path);
        cache.Store("database", V1, "d"u8);
        cache.Store("world1", V1, "w"u8);
        cache.Store("sound", V1, "s"u8);
        File.WriteAllText(folder.File("stray.txt"), "x");
        // If cleanup followed this link while deleting, it would empty a folder outside the cache.
        Directory.CreateSymbolicLink(folder.File("linked"), outside.Path);

        // The keep list may hold an unusable name, which must neither throw nor match anything.
        var removed = cache.RemoveUnlisted(["database", "sound", "../escape"]);

        // The three are world1, stray.txt and the link itself. The link's target is checked below.
        Assert.Equal(3, removed);
        Assert.Equal(["database", "sound"], Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName).Order());
        Assert.Equal("keep me", File.ReadAllText(outside.File("precious.txt")));
    }

    [Fact]
    public void Clearing_a_bundle_deletes_all_its_versions()
    {
        using var folder = new TempFolder();
        var cache = new BundleCache(folder.Path);
        cache.Store("database", V1, "d"u8);

        Assert.True(cache.ClearCache("database"));
        // The second call finds nothing to delete and says so by returning false, not by throwing.
        Assert.False(cache.ClearCache("database"));
        Assert.Empty(cache.GetCachedVersions("database"));
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("a/b")]
    [InlineData("")]
    public void Hostile_names_never_become_paths(string name)
    {
        using var folder = new TempFolder();
        var cache = new BundleCache(folder.Path);

        Assert.Throws<ArgumentException>(() => cache.IsCached(name, V1));
        Assert.Throws<ArgumentException>(() => cache.BeginWrite(name, V1));
        Assert.Throws<ArgumentException>(() => cache.ClearCache(name));
        // The name is checked before any directory is created, so even BeginWrite leaves no trace.
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
    }
}
