using Client.Core;
using Engine.Platform;

namespace Client.Net;

/// <summary>The account service's address and the way it is fetched.</summary>
internal static class AccountServiceRequest
{
    public const string Path = "/api/cs";

    /// <summary>The answer is a short record of addresses and flags; anything larger is not one.</summary>
    public const long MaxAnswerBytes = 64 * 1024;

    // One HTTP client for the process, as HTTP clients are meant to be shared; it keeps no run's state.
    static readonly Lazy<HttpService> OwnHttp = new(() => new HttpService());

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Func<string, CancellationToken, Task<string>> Fetch = DefaultFetch;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>How the answer text is fetched: the platform's HTTP service (https with normal
    /// certificate checks; plain http only on loopback). Tests and other hosts may replace it.</summary>
    [OptionalHook("the HTTP fetch is the real one; tests put in scripted answers")]
    public static Func<string, CancellationToken, Task<string>> Fetch { get => S.Fetch; set => S.Fetch = value; }

    /// <summary>
    /// The request address: the service's scheme and host, the fixed path, then the client record and
    /// the product name. The service reads both values as they stand, so they are not percent-encoded.
    /// </summary>
    public static string BuildAddress(string service, string metadata, string product)
    {
        var root = Uri.TryCreate(service, UriKind.Absolute, out var uri) ? UrlPolicy.WithoutUserInfo(uri).GetLeftPart(UriPartial.Authority) : service.TrimEnd('/');
        return root + Path + "?m=" + metadata + "&product=" + product;
    }

    /// <summary>Starts the fetch; a fetch that fails at once comes back as a faulted task.</summary>
    internal static Task<string> Start(string url, CancellationToken cancellation)
    {
        try
        {
            return S.Fetch(url, cancellation);
        }
        catch (Exception e)
        {
            return Task.FromException<string>(e);
        }
    }

    public static Task<string> DefaultFetch(string url, CancellationToken cancellation)
    {
        var http = PlatformServices.IsSet ? PlatformServices.Current.Http : OwnHttp.Value;
        return http.GetStringAsync(url, MaxAnswerBytes, cancellation);
    }
}
