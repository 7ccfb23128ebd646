/*
 * Checks that ContentCache makes the sandbox bundles once, serves the kept copy afterwards, and
 * makes them again when the copy no longer matches its list. Open passes Generate as the maker,
 * and the counter in Generate shows whether a call reused the copy or rebuilt it.
 */
using System.Text;
using Client.Core;
using Sandbox.Content;

namespace Client.Tests.Core.Bundles;

public sealed class SandboxContentCacheTests : IDisposable
{
    /// <summary>
    /// A fresh name per test instance keeps one test's kept copy from being found by another.
    /// </summary>
    readonly string _root = Path.Combine(Path.GetTempPath(), "content-cache-tests", Guid.NewGuid().ToString("N"));
    int _generated;

    public void Dispose()
    {
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }

    /// <summary>
    /// Makes two tiny bundles with fixed contents, so a rebuilt copy must give the same list as the
    /// first.
    /// </summary>
    IReadOnlyList<BundleData> Generate(string folder)
    {
        _generated++;
        Directory.CreateDirectory(folder);
        return
        [
            BundleGenerator.Write(folder, "database", Encoding.UTF8.GetBytes("tables")),
            BundleGenerator.Write(folder, "terrain", Encoding.UTF8.GetBytes("ground")),
        ];
    }

    IReadOnlyList<BundleData> Open(out string folder) => ContentCache.Open(_root, Generate, out folder, out _);

    [Fact]
    public void A_second_start_serves_the_kept_copy_without_making_it_again()
    {
        var first = Open(out var folder);
        var second = Open(out var again);

        Assert.Equal(1, _generated);
        Assert.Equal(folder, again);
        Assert.Equal(first, second);
        Assert.Equal("ground", File.ReadAllText(Path.Combine(folder, "terrain")));
        // A leftover ".tmp" folder would mean that a half-made copy was not moved or cleared away.
        Assert.DoesNotContain(Directory.EnumerateDirectories(_root), d => d.EndsWith(".tmp", StringComparison.Ordinal));
    }

    public static TheoryData<string> Damage => new() { "changed byte", "missing file", "missing list", "bad list line" };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_copy_that_no_longer_holds_what_its_list_says_is_made_again(string damage)
    {
        var listed = Open(out var folder);
        switch (damage)
        {
            // "grounD" is as long as "ground", so a size check alone would miss it; the content
            // has to be compared.
            case "changed byte": File.WriteAllText(Path.Combine(folder, "terrain"), "grounD"); break;
            case "missing file": File.Delete(Path.Combine(folder, "database")); break;
            case "missing list": File.Delete(Path.Combine(folder, ContentCache.ListFile)); break;
            // The two real entries stay intact, yet one line that is no valid entry, here a name
            // leading out of the folder, is enough to reject the copy.
            case "bad list line": File.AppendAllText(Path.Combine(folder, ContentCache.ListFile), "../escape 3 sha256:00\n"); break;
        }

        var made = Open(out var again);

        Assert.Equal(2, _generated);
        // The rebuilt copy takes the same folder, so the damaged one is replaced and not left
        // beside it.
        Assert.Equal(folder, again);
        Assert.Equal(listed, made);
        Assert.Equal("ground", File.ReadAllText(Path.Combine(folder, "terrain")));
    }
}
