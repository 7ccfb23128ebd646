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
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public BundleCache? Cache;
        public HttpService? Http;
    }

    static State S => ClientContext.Current.Get<State>();

    public static BundleCache Cache
    {
        get => S.Cache ??= new BundleCache(BundleCache.DefaultRoot(EngineRuntime.Current?.App.ProductName ?? "Client"));
        set => S.Cache = value;
    }

    /// <summary>
    /// What fetches the addresses servers list (bundles, pictures): an address on this machine or its
    /// network is asked only when the client itself was started against a local account service.
    /// </summary>
    public static HttpService Http
    {
        get => S.Http ??= ServerListed(PlatformServices.IsSet ? PlatformServices.Current.Http : new HttpService());
        set => S.Http = value;
    }

    static HttpService ServerListed(HttpService http)
    {
        http.AllowsLocalTargets = static () => UrlPolicy.IsLocal(SceneLoader.TenantDatabase?.AccountServiceHost);
        return http;
    }
}
