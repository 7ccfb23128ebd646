using System.Net;
using System.Text;

namespace Engine.Platform;

/// <summary>
/// The client's HTTP GETs. Certificates are validated normally for every host; plain http is only
/// accepted for loopback hosts (see <see cref="UrlPolicy"/>), also for each redirect, which is why
/// redirects are followed here and not inside the handler. A body that stops arriving for
/// <see cref="IdleTimeout"/> counts as a cut connection. Every body has a cap: one read into memory
/// is held to what its caller expects (<see cref="DefaultMaxAnswerBytes"/> unless it says otherwise),
/// a download to what its caller was promised, so a server announcing or sending more costs that
/// attempt, not the disk or the memory. A failure to write the body where it goes (a full disk) is
/// not the connection's: it leaves as the <see cref="IOException"/> it is.
/// </summary>
public sealed class HttpService : IDisposable
{
    const int MaxRedirects = 5;
    const int BufferSize = 81920;

    /// <summary>The cap of an answer read into memory when the caller names none.</summary>
    public const long DefaultMaxAnswerBytes = 1024 * 1024;

    readonly HttpClient _client;

    public HttpService(HttpMessageHandler? handler = null)
    {
        handler ??= new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            AutomaticDecompression = DecompressionMethods.All,
            ConnectTimeout = TimeSpan.FromSeconds(15),
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        };
        _client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    public TimeSpan IdleTimeout { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Whether addresses on this machine or its local network may be asked at all: the addresses this
    /// service fetches come from servers, and only a client started against a local server expects them
    /// to be local. Asked before every request; a redirect from a public host to a local one is refused
    /// whatever this says.
    /// </summary>
    public Func<bool> AllowsLocalTargets { get; set; } = static () => true;

    public Task<string> GetStringAsync(string url, CancellationToken cancellation = default) =>
        GetStringAsync(url, DefaultMaxAnswerBytes, cancellation);

    /// <summary>The body as UTF-8 text; an answer over <paramref name="maxBytes"/> fails.</summary>
    public async Task<string> GetStringAsync(string url, long maxBytes, CancellationToken cancellation = default)
    {
        var bytes = await GetBytesAsync(url, maxBytes, cancellation).ConfigureAwait(false);
        return Encoding.UTF8.GetString(bytes);
    }

    public Task<byte[]> GetBytesAsync(string url, CancellationToken cancellation = default) =>
        GetBytesAsync(url, DefaultMaxAnswerBytes, cancellation);

    /// <summary>The body; an answer over <paramref name="maxBytes"/> fails.</summary>
    public async Task<byte[]> GetBytesAsync(string url, long maxBytes, CancellationToken cancellation = default)
    {
        using var buffer = new MemoryStream();
        await DownloadToStreamAsync(url, buffer, null, cancellation, maxBytes).ConfigureAwait(false);
        return buffer.ToArray();
    }

    /// <summary>Downloads into a file that appears only once the whole body has arrived; a failed or
    /// cancelled download leaves any earlier file at that path as it was. Returns the byte count.</summary>
    public async Task<long> DownloadToFileAsync(string url, string path, Action<long>? progress = null,
        CancellationToken cancellation = default, long? maxBytes = null)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var temp = AtomicFile.TempPathFor(full);
        try
        {
            long count;
            await using (var file = AtomicFile.CreateNew(temp))
                count = await DownloadToStreamAsync(url, file, progress, cancellation, maxBytes).ConfigureAwait(false);
            File.Move(temp, full, overwrite: true);
            return count;
        }
        finally
        {
            AtomicFile.TryDelete(temp);
        }
    }

    /// <summary>Copies the body of a GET into <paramref name="destination"/>, reporting the bytes
    /// received so far (from the thread that received them). Returns the byte count. With
    /// <paramref name="maxBytes"/>, an answer that announces or sends more fails (a protocol failure)
    /// without reading past the cap.</summary>
    public async Task<long> DownloadToStreamAsync(string url, Stream destination, Action<long>? progress = null,
        CancellationToken cancellation = default, long? maxBytes = null)
    {
        var uri = UrlPolicy.Require(url);
        using var response = await SendAsync(uri, cancellation).ConfigureAwait(false);
        var where = UrlPolicy.Describe(response.RequestMessage?.RequestUri ?? uri);
        if (maxBytes is { } cap && response.Content.Headers.ContentLength is { } announcedLength && announcedLength > cap)
            throw new HttpServiceException(HttpFailure.Protocol, $"GET {where}: announces {announcedLength} bytes, at most {cap} expected");
        using var idle = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        long total = 0;
        bool writing = false;
        try
        {
            idle.CancelAfter(IdleTimeout);
            await using var body = await response.Content.ReadAsStreamAsync(idle.Token).ConfigureAwait(false);
            var buffer = new byte[BufferSize];
            int read;
            while ((read = await body.ReadAsync(buffer, idle.Token).ConfigureAwait(false)) > 0)
            {
                idle.CancelAfter(IdleTimeout);
                if (maxBytes is { } limit && total + read > limit)
                    throw new HttpServiceException(HttpFailure.Protocol, $"GET {where}: more than the {limit} bytes expected");
                writing = true;
                await destination.WriteAsync(buffer.AsMemory(0, read), cancellation).ConfigureAwait(false);
                writing = false;
                total += read;
                progress?.Invoke(total);
            }
        }
        catch (OperationCanceledException) when (!cancellation.IsCancellationRequested && !writing)
        {
            throw new HttpServiceException(HttpFailure.Connection, $"GET {where}: no data for {IdleTimeout.TotalSeconds:0} s");
        }
        catch (Exception e) when (e is IOException or HttpRequestException && !writing)
        {
            throw new HttpServiceException(HttpFailure.Connection, $"GET {where}: connection lost after {total} bytes", inner: e);
        }
        var announced = response.Content.Headers.ContentLength;
        if (announced is { } length && length != total)
            throw new HttpServiceException(HttpFailure.Connection, $"GET {where}: body of {total} bytes, {length} announced");
        return total;
    }

    async Task<HttpResponseMessage> SendAsync(Uri uri, CancellationToken cancellation)
    {
        for (int hop = 0; ; hop++)
        {
            if (UrlPolicy.IsLocal(uri) && !AllowsLocalTargets())
                throw new HttpServiceException(HttpFailure.Refused, $"Refused {UrlPolicy.Describe(uri)}: a local address, and the client was not started against a local server");
            HttpResponseMessage response;
            using (var idle = CancellationTokenSource.CreateLinkedTokenSource(cancellation))
            {
                idle.CancelAfter(IdleTimeout);
                try
                {
                    using var request = new HttpRequestMessage(HttpMethod.Get, uri);
                    response = await _client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, idle.Token)
                        .ConfigureAwait(false);
                }
                catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
                {
                    throw new HttpServiceException(HttpFailure.Connection, $"GET {UrlPolicy.Describe(uri)}: no answer");
                }
                catch (HttpRequestException e)
                {
                    throw new HttpServiceException(HttpFailure.Connection, $"GET {UrlPolicy.Describe(uri)}: {e.Message}", inner: e);
                }
            }
            var status = (int)response.StatusCode;
            if (status is >= 300 and < 400 && response.Headers.Location is { } location)
            {
                response.Dispose();
                if (hop >= MaxRedirects)
                    throw new HttpServiceException(HttpFailure.Protocol, $"GET {UrlPolicy.Describe(uri)}: too many redirects");
                var next = UrlPolicy.Require((location.IsAbsoluteUri ? location : new Uri(uri, location)).ToString());
                if (UrlPolicy.IsLocal(next) && !UrlPolicy.IsLocal(uri))
                    throw new HttpServiceException(HttpFailure.Refused, $"GET {UrlPolicy.Describe(uri)}: refused its redirect to the local address {UrlPolicy.Describe(next)}");
                uri = next;
                continue;
            }
            if (!response.IsSuccessStatusCode)
            {
                var message = $"GET {UrlPolicy.Describe(uri)}: HTTP {status} {response.ReasonPhrase}";
                response.Dispose();
                throw new HttpServiceException(HttpFailure.Protocol, message, status);
            }
            return response;
        }
    }

    public void Dispose() => _client.Dispose();
}
