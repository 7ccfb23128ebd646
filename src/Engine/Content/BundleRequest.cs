using Engine.Platform;

namespace Engine.Content;

public enum BundleRequestResult
{
    InProgress,

    /// <summary>The request finished; <see cref="BundleRequest.TakeBundle"/> holds the bundle unless
    /// its file turned out to be broken (<see cref="BundleRequest.ContentError"/>).</summary>
    Success,

    /// <summary>No answer, a cut connection or a body shorter than announced.</summary>
    ConnectionError,

    /// <summary>An error status, a refused address or name, or a body that is not what the catalogue
    /// promised (size or content hash).</summary>
    ProtocolError,

    /// <summary>The bundle could not be written to the cache (a full disk, no permission): nothing the
    /// server can fix, but a later try may succeed once space is back.</summary>
    CacheError,

    Cancelled,
}

/// <summary>What to fetch: the bundle's name, address, version and the size and content hash the
/// catalogue promised (size 0 and no digest when unknown), and the most a download of it may write
/// whatever the size says.</summary>
public sealed record BundleSource(string Name, string Url, Hash128 Version, long ExpectedSize = 0, ContentDigest? Digest = null,
    long MaxLength = BundleRequest.MaxDownloadLength);

/// <summary>
/// One request for a bundle version: answered from the cache when it holds that version, otherwise
/// downloaded into it (see <see cref="BundleCacheWriter"/>) and then opened. It runs off the main
/// thread; the main thread polls <see cref="IsDone"/> and <see cref="BytesReceived"/> each frame.
/// A cached copy that does not open is deleted and fetched again; a downloaded one that does not
/// open never enters the cache (older versions stay) and is reported through <see cref="ContentError"/>.
/// </summary>
public sealed class BundleRequest : IAsyncOperation, IDisposable
{
    /// <summary>How far past the listed size a download may run before it is cut; the size check on
    /// sealing still wants the exact size.</summary>
    public const long SizeMargin = 64 * 1024;

    /// <summary>The most any bundle download may write, its size listed or not: no archive that expands
    /// to what a bundle may hold (<see cref="BundleArchive.MaxExpandedLength"/>) is larger.</summary>
    public const long MaxDownloadLength = BundleArchive.MaxExpandedLength + SizeMargin;

    readonly CancellationTokenSource _cancel = new();
    readonly object _gate = new();
    readonly Task _work;
    long _bytesReceived;
    ContentBundle? _bundle;
    volatile bool _done;
    bool _disposed;

    BundleRequest(BundleSource source, BundleCache cache, HttpService http)
    {
        Source = source;
        _work = Task.Run(() => RunAsync(cache, http, _cancel.Token));
        EngineRuntime.Current?.Background?.Track(_work, source.Name);
    }

    public static BundleRequest Start(BundleSource source, BundleCache cache, HttpService http) => new(source, cache, http);

    public BundleSource Source { get; }

    public bool IsDone => _done;

    public BundleRequestResult Result { get; private set; }

    /// <summary>Why the request failed; the empty text on success.</summary>
    public string Error { get; private set; } = "";

    /// <summary>Why a successful request holds no bundle; the empty text otherwise.</summary>
    public string ContentError { get; private set; } = "";

    public bool FromCache { get; private set; }

    /// <summary>Bytes downloaded so far (0 when answered from the cache).</summary>
    public long BytesReceived => Interlocked.Read(ref _bytesReceived);

    /// <summary>The share of the expected size received so far (0 when the size is unknown).</summary>
    public float Progress => _done ? 1f : Source.ExpectedSize > 0 ? Math.Min(1f, (float)BytesReceived / Source.ExpectedSize) : 0f;

    /// <summary>For callers outside the frame (tests, tools).</summary>
    public Task Completion => _work;

    /// <summary>Hands the opened bundle over to the caller, once; null when there is none.</summary>
    public ContentBundle? TakeBundle()
    {
        lock (_gate)
        {
            if (!_done || _disposed) return null;
            var bundle = _bundle;
            _bundle = null;
            return bundle;
        }
    }

    /// <summary>Cancels a running request and closes a bundle nobody took.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            _disposed = true;
            _bundle?.Dispose();
            _bundle = null;
        }
        _cancel.Cancel();
    }

    async Task RunAsync(BundleCache cache, HttpService http, CancellationToken cancellation)
    {
        try
        {
            BundleNames.Validate(Source.Name);
            if (cache.GetRefusal(Source.Name, Source.Version) is { } refusal)
            {
                // The same version gives the same file: it is not fetched again.
                ContentError = refusal;
                Finish(BundleRequestResult.Success);
                return;
            }
            var cached = cache.GetCachedPath(Source.Name, Source.Version);
            if (cached is not null)
            {
                if (TryOpen(cached, out var fromCache, out var damage, out _))
                {
                    FromCache = true;
                    Finish(BundleRequestResult.Success, bundle: fromCache);
                    return;
                }
                Log.Warning($"Bundle {Source.Name}: cached copy is damaged and is fetched again ({damage})");
                cache.ClearVersion(Source.Name, Source.Version);
            }
            using (var writer = cache.BeginWrite(Source.Name, Source.Version, Source.Digest))
            {
                // Never more than the catalogue promised, nor than any bundle can be when it promised
                // nothing (size 0): a server announcing or sending more fails this attempt before it can
                // fill the disk.
                long ceiling = Math.Max(0, Source.MaxLength);
                long cap = Source.ExpectedSize > 0 ? Math.Min(Source.ExpectedSize + SizeMargin, ceiling) : ceiling;
                await http.DownloadToStreamAsync(Source.Url, writer, n => Interlocked.Exchange(ref _bytesReceived, n), cancellation, cap)
                    .ConfigureAwait(false);
                writer.Seal(Source.ExpectedSize);
                // An archive that does not open never enters the cache, so it cannot replace a good
                // older copy. The open file survives the rename into place.
                if (!TryOpen(writer.TempPath, out var downloaded, out var error, out bool forGood))
                {
                    if (forGood) cache.MarkRefused(Source.Name, Source.Version, error);
                    ContentError = error;
                    Finish(BundleRequestResult.Success);
                    return;
                }
                try
                {
                    writer.Install();
                }
                catch
                {
                    downloaded!.Dispose();
                    throw;
                }
                Finish(BundleRequestResult.Success, bundle: downloaded);
            }
        }
        catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
        {
            Finish(BundleRequestResult.Cancelled, "cancelled");
        }
        catch (HttpServiceException e)
        {
            Finish(e.Failure == HttpFailure.Connection ? BundleRequestResult.ConnectionError : BundleRequestResult.ProtocolError, e.Message);
        }
        catch (Exception e) when (e is BundleCacheException or ArgumentException)
        {
            Finish(BundleRequestResult.ProtocolError, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The cache folder itself failed (disk full, permissions): the download reports this as
            // what it is, never as a lost connection.
            Finish(BundleRequestResult.CacheError, $"cache write failed: {e.Message}");
        }
    }

    bool TryOpen(string path, out ContentBundle? bundle, out string error, out bool forGood)
    {
        try
        {
            bundle = ContentBundle.Open(Source.Name, path);
            error = "";
            forGood = false;
            return true;
        }
        catch (BundleFormatException e)
        {
            bundle = null;
            error = e.Message;
            forGood = e is BundleTooLargeException;
            return false;
        }
    }

    void Finish(BundleRequestResult result, string error = "", ContentBundle? bundle = null)
    {
        lock (_gate)
        {
            Error = error;
            Result = result;
            // Nobody will take the bundle of a request disposed while it ran.
            if (_disposed) bundle?.Dispose();
            else _bundle = bundle;
            _done = true;
        }
    }
}
