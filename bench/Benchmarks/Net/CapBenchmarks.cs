using System.Net;
using BenchmarkDotNet.Attributes;
using Engine.Content;
using Engine.Platform;

namespace Benchmarks.Net;

/// <summary>
/// What the caps cost on the normal path: a bundle-sized download through the HTTP service with and
/// without its size cap, and opening a bundle archive (whose directory is checked against the caps).
/// </summary>
[MemoryDiagnoser]
public class CapBenchmarks
{
    const int BodySize = 4 * 1024 * 1024;

    readonly byte[] _body = new byte[BodySize];
    byte[] _archive = [];
    HttpService _http = null!;

    [Params(false, true)]
    public bool Capped { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        new Random(1).NextBytes(_body);
        _http = new HttpService(new Answer(_body));
        using var buffer = new MemoryStream();
        using (var zip = new System.IO.Compression.ZipArchive(buffer, System.IO.Compression.ZipArchiveMode.Create, leaveOpen: true))
            for (int i = 0; i < 400; i++)
            {
                using var entry = zip.CreateEntry($"Folder{i % 8}/Asset{i}.txt").Open();
                entry.Write(_body.AsSpan(0, 256));
            }
        _archive = buffer.ToArray();
    }

    [GlobalCleanup]
    public void Cleanup() => _http.Dispose();

    /// <summary>A 4 MiB body into a stream, capped at its listed size plus the margin or not at all.</summary>
    [Benchmark]
    public Task<long> Download4MiB() =>
        _http.DownloadToStreamAsync("http://127.0.0.1/bundles/b", Stream.Null, null, default,
            Capped ? BodySize + BundleRequest.SizeMargin : null);

    /// <summary>Opening a 400-entry bundle (the directory walk holds the per-entry and per-bundle caps).</summary>
    [Benchmark]
    public int Open400EntryArchive()
    {
        using var archive = BundleArchive.Open(new MemoryStream(_archive), "bench");
        return archive.Entries.Count;
    }

    sealed class Answer(byte[] body) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(body), RequestMessage = request });
    }
}
