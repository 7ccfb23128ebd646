/*
 * Runs BundleRequest from start to completion with a fake HTTP handler and a real cache in a
 * temporary folder. A request looks in the cache first, downloads if needed, commits the file and
 * opens it; the caller then takes the bundle. Result describes the transfer and the cache write,
 * while ContentError tells whether the bytes were a usable bundle, so a Success can still have no
 * bundle. The tests go through each stage's failures and check what remains in the cache.
 */
using System.Net;
using Engine.Content;
using Engine.Platform;
using Engine.Tests.TestSupport;

namespace Engine.Tests.Content;

public class BundleRequestTests
{
    const string Url = "http://127.0.0.1:1/bundles/database";
    /// <summary>
    /// Shared by the tests as both served body and expected content, so it must not be modified.
    /// </summary>
    static readonly byte[] Bundle = new ZipBuilder().Add("Database/Items.txt", "1\tSword\n").Build();
    static readonly Hash128 Version = Hash128.Compute("v1");

    /// <summary>
    /// Starts one request and waits for it to finish. The HTTP service is disposed on return, so
    /// the caller gets a completed request that no longer needs it, and must dispose that request
    /// itself.
    /// </summary>
    static async Task<BundleRequest> Run(BundleCache cache, Func<HttpRequestMessage, HttpResponseMessage> answer,
        long size = 0, string versionText = "v1")
    {
        using var http = new HttpService(new FakeHttp(answer));
        // The text serves as version and, if it parses, as content digest. A plain "v1" does not
        // parse, which the ignored return value allows, and then no hash is checked.
        ContentDigest.TryParse(versionText, out var digest);
        var request = BundleRequest.Start(new BundleSource("database", Url, Hash128.Compute(versionText), size, digest), cache, http);
        await request.Completion;
        return request;
    }

    [Fact]
    public async Task A_download_is_cached_opened_and_then_answered_from_the_cache()
    {
        using var folder = new TempFolder();
        var cache = new BundleCache(folder.Path);
        int calls = 0;

        using (var first = await Run(cache, _ => { calls++; return FakeHttp.Ok(Bundle); }, Bundle.Length))
        {
            Assert.Equal((BundleRequestResult.Success, false, (long)Bundle.Length), (first.Result, first.FromCache, first.BytesReceived));
            using var bundle = first.TakeBundle()!;
            Assert.Equal("1\tSword\n", bundle.LoadAsset<TextAsset>("Items")!.Text);
            // TakeBundle hands ownership to the caller once, so a second call has nothing left to
            // give.
            Assert.Null(first.TakeBundle());
        }

        using var second = await Run(cache, _ => { calls++; return FakeHttp.Ok(Bundle); }, Bundle.Length);
        // Zero bytes received and an unchanged call count both show that the second request never
        // reached the server.
        Assert.Equal((BundleRequestResult.Success, true, 0L), (second.Result, second.FromCache, second.BytesReceived));
        second.TakeBundle()!.Dispose();
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// Responses are built by functions so that a run gets a fresh one. A cut connection is a
    /// ConnectionError, but a body that ends normally with the wrong length is a ProtocolError:
    /// five bytes short or one too many is enough. The two cases with size 0 show that the status
    /// or redirect decides without a listed size.
    /// </summary>
    public static TheoryData<string, Func<HttpResponseMessage>, long, BundleRequestResult> Faults() => new()
    {
        { "cut connection", () => FakeHttp.CutAfter(Bundle, Bundle.Length / 2), Bundle.Length, BundleRequestResult.ConnectionError },
        { "short body", () => FakeHttp.Ok(Bundle[..^5]), Bundle.Length, BundleRequestResult.ProtocolError },
        { "long body", () => FakeHttp.Ok([.. Bundle, 0]), Bundle.Length, BundleRequestResult.ProtocolError },
        { "not found", () => FakeHttp.Status(HttpStatusCode.NotFound), Bundle.Length, BundleRequestResult.ProtocolError },
        { "server error", () => FakeHttp.Status(HttpStatusCode.InternalServerError), 0, BundleRequestResult.ProtocolError },
        { "redirect off loopback", () => FakeHttp.Redirect("http://example.com/db"), 0, BundleRequestResult.ProtocolError },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public async Task A_failed_download_leaves_the_cached_copy_untouched(string fault, Func<HttpResponseMessage> answer,
        long size, BundleRequestResult expected)
    {
        using var folder = new TempFolder();
        var cache = new BundleCache(folder.Path);
        // The older copy has a different version, so it cannot answer the request and a download
        // has to be tried.
        var older = Hash128.Compute("v0");
        cache.Store("database", older, "older copy"u8);

        using var request = await Run(cache, _ => answer(), size);

        Assert.True(expected == request.Result, $"{fault}: {request.Result} {request.Error}");
        Assert.NotEmpty(request.Error);
        Assert.Null(request.TakeBundle());
        Assert.Equal([older], cache.GetCachedVersions("database"));
        // One file means the older copy is still there and the failed attempt left no partial
        // file.
        Assert.Single(Directory.GetFiles(Path.Combine(folder.Path, "database")));
    }

    /// <summary>
    /// 2147483648 is one more than the largest 32-bit signed integer, so the announced length has
    /// to be handled as a long. Null leaves the length unannounced, and the limit must then be
    /// enforced while reading.
    /// </summary>
    [Theory]
    [InlineData(2147483648L)]
    [InlineData(null)]
    public async Task A_body_past_the_listed_size_fails_the_attempt_before_it_fills_the_disk(long? announced)
    {
        using var folder = new TempFolder();
        var cache = new BundleCache(folder.Path);
        var served = new System.Runtime.CompilerServices.StrongBox<long>();

        using var request = await Run(cache, _ => FakeHttp.Endless(announced, served), Bundle.Length);

        Assert.Equal(BundleRequestResult.ProtocolError, request.Result);
        Assert.Contains("expected", request.Error);
        // Nothing read when the announced length is already too long; else at most one buffer past the cap.
        Assert.True(served.Value <= Bundle.Length + BundleRequest.SizeMargin + 128 * 1024, $"{served.Value} bytes read");
        Assert.Empty(cache.GetCachedVersions("database"));
        Assert.Empty(Directory.GetFiles(Path.Combine(folder.Path, "database")));
    }

    /// <summary>
    /// A listed size of 0 or -1 gives no usable limit, and 1L &lt;&lt; 40 is a full tebibyte.
    /// MaxLength has to bound the download in all these cases.
    /// </summary>
    [Theory]
    [InlineData(0L, null)]
    [InlineData(0L, 2147483648L)]
    [InlineData(-1L, null)]
    [InlineData(1L << 40, null)]
    public async Task A_bundle_listed_with_no_size_or_a_huge_one_is_cut_at_the_ceiling(long listed, long? announced)
    {
        using var folder = new TempFolder();
        var cache = new BundleCache(folder.Path);
        var served = new System.Runtime.CompilerServices.StrongBox<long>();
        // A small ceiling keeps the test quick; the 128 KiB added in the check below allows for
        // data read in the last buffer.
        const long Ceiling = 256 * 1024;
        using var http = new HttpService(new FakeHttp(_ => FakeHttp.Endless(announced, served)));
        using var request = BundleRequest.Start(new BundleSource("database", Url, Version, listed, MaxLength: Ceiling), cache, http);
        await request.Completion;

        Assert.Equal(BundleRequestResult.ProtocolError, request.Result);
        Assert.True(served.Value <= Ceiling + 128 * 1024, $"{served.Value} bytes read");
        Assert.Empty(cache.GetCachedVersions("database"));
        // Ties the two limits together: the default download ceiling may not exceed what an
        // archive may expand to, plus the margin.
        Assert.True(BundleRequest.MaxDownloadLength <= BundleArchive.MaxExpandedLength + BundleRequest.SizeMargin);
    }

    [Fact]
    public async Task A_bomb_is_refused_once_and_that_version_is_not_fetched_again_while_a_new_one_is()
    {
        using var folder = new TempFolder();
        var cache = new BundleCache(folder.Path);
        var bomb = new ZipBuilder().Add("Maps/Bomb.bin", new byte[1000]).BuildDeclaring(1_200_000_000);
        int calls = 0;

        using (var first = await Run(cache, _ => { calls++; return FakeHttp.Ok(bomb); }, bomb.Length))
        {
            // The transfer itself went well, so the result is Success; the refusal comes from
            // opening the archive and appears in ContentError.
            Assert.Equal(BundleRequestResult.Success, first.Result);
            Assert.Null(first.TakeBundle());
            Assert.Contains("refused", first.ContentError);
        }
        using (var again = await Run(cache, _ => { calls++; return FakeHttp.Ok(bomb); }, bomb.Length))
        {
            Assert.Contains("refused", again.ContentError);
            // The refusal is remembered for this version, so the second request reports it without
            // calling the server. Otherwise the same useless download would repeat on each
            // request.
            Assert.Equal(1, calls);
        }
        Assert.Empty(cache.GetCachedVersions("database"));

        // The new version text gives another hash, which the earlier refusal does not cover, so
        // this request downloads.
        using var next = await Run(cache, _ => { calls++; return FakeHttp.Ok(Bundle); }, Bundle.Length, "v2");
        next.TakeBundle()!.Dispose();
        Assert.Equal(2, calls);
        Assert.Single(Directory.GetFiles(Path.Combine(folder.Path, "database")));
    }

    [Fact]
    public async Task A_full_disk_is_reported_as_a_cache_write_failure_not_a_lost_connection()
    {
        using var folder = new TempFolder();
        // Replacing the temp-file factory makes the local write fail while the server's answer
        // stays intact, so the two causes can be told apart.
        var cache = new BundleCache(folder.Path) { CreateTempFile = _ => new FullDisk(100) };

        using var request = await Run(cache, _ => FakeHttp.Ok(Bundle), Bundle.Length);

        Assert.Equal(BundleRequestResult.CacheError, request.Result);
        Assert.StartsWith("cache write failed", request.Error);
        Assert.Contains("No space left on device", request.Error);
    }

    [Fact]
    public async Task A_content_hash_that_does_not_match_is_refused()
    {
        using var folder = new TempFolder();
        var cache = new BundleCache(folder.Path);

        // The size is right, so only the digest of other bytes can cause the refusal. The second
        // request below sends the same body with its true digest and passes.
        using var request = await Run(cache, _ => FakeHttp.Ok(Bundle), Bundle.Length, ContentDigest.Sha256Text("other"u8));

        Assert.Equal(BundleRequestResult.ProtocolError, request.Result);
        Assert.Empty(cache.GetCachedVersions("database"));

        using var good = await Run(cache, _ => FakeHttp.Ok(Bundle), Bundle.Length, ContentDigest.Sha256Text(Bundle));
        Assert.Equal(BundleRequestResult.Success, good.Result);
        good.TakeBundle()!.Dispose();
    }

    [Fact]
    public async Task A_corrupt_archive_is_a_success_without_content_and_is_not_kept()
    {
        using var folder = new TempFolder();
        var cache = new BundleCache(folder.Path);
        var older = Hash128.Compute("v0");
        // The older copy is a valid bundle, yet the request must not fall back to it silently:
        // TakeBundle returns null and the copy merely stays cached.
        cache.Store("database", older, Bundle);
        var garbage = "definitely not a zip"u8.ToArray();

        using var request = await Run(cache, _ => FakeHttp.Ok(garbage), garbage.Length);

        Assert.Equal(BundleRequestResult.Success, request.Result);
        Assert.Null(request.TakeBundle());
        Assert.NotEmpty(request.ContentError);
        Assert.Equal([older], cache.GetCachedVersions("database"));
        Assert.Single(Directory.GetFiles(Path.Combine(folder.Path, "database")));
    }

    [Fact]
    public async Task A_damaged_cached_copy_is_fetched_again()
    {
        using var folder = new TempFolder();
        var cache = new BundleCache(folder.Path);
        // Stored under the very version that Run asks for by default, so the cache lookup succeeds
        // and the damage only shows on opening.
        cache.Store("database", Version, "rotten"u8);

        using var request = await Run(cache, _ => FakeHttp.Ok(Bundle), Bundle.Length);

        Assert.False(request.FromCache);
        request.TakeBundle()!.Dispose();
        // The fresh download must also replace the bad file, or the next request would meet the
        // same damage.
        Assert.Equal(Bundle, File.ReadAllBytes(cache.GetCachedPath("database", Version)!));
    }

    [Fact]
    public async Task A_hostile_bundle_name_is_refused_before_anything_is_touched()
    {
        using var folder = new TempFolder();
        var cache = new BundleCache(folder.Path);
        using var http = new HttpService(new FakeHttp(_ => FakeHttp.Ok(Bundle)));

        // Start does not throw for a bad name. The failure arrives through Completion and Result
        // like other failures, so callers need one path for errors.
        using var request = BundleRequest.Start(new BundleSource("../../evil", Url, Version), cache, http);
        await request.Completion;

        Assert.Equal(BundleRequestResult.ProtocolError, request.Result);
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
    }
}
