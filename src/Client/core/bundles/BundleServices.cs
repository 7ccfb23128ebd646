using Engine;
using Engine.Content;
using Engine.Platform;

namespace Client.Core;

/// <summary>
/// The bundle cache and the HTTP client the catalogue and the downloader use. Start-up (or a test)
/// sets them; until then the cache is the user's default one for the product and the HTTP client is
/// the platform's.
/// </summary>
internal static class BundleServices
{
    static BundleCache? _cache;
    static HttpService? _http;

    public static BundleCache Cache
    {
        get => _cache ??= new BundleCache(BundleCache.DefaultRoot(EngineRuntime.Current?.App.ProductName ?? "Client"));
        set => _cache = value;
    }

    public static HttpService Http
    {
        get => _http ??= PlatformServices.IsSet ? PlatformServices.Current.Http : new HttpService();
        set => _http = value;
    }
}
