namespace Engine.Platform;

/// <summary>
/// Which addresses the client may fetch: https everywhere (with normal certificate checks), plain
/// http only on the loopback addresses, where the local stand-in servers run.
/// </summary>
public static class UrlPolicy
{
    public static bool IsAllowed(Uri uri, out string reason)
    {
        if (!uri.IsAbsoluteUri)
        {
            reason = "the address is not absolute";
            return false;
        }
        if (uri.Scheme == Uri.UriSchemeHttps)
        {
            reason = "";
            return true;
        }
        if (uri.Scheme != Uri.UriSchemeHttp)
        {
            reason = $"scheme '{uri.Scheme}' is not http or https";
            return false;
        }
        if (!uri.IsLoopback)
        {
            reason = $"plain http is refused for non-loopback host '{uri.Host}'; use https";
            return false;
        }
        reason = "";
        return true;
    }

    /// <summary>The address without query and fragment, for messages: queries may carry tokens.</summary>
    public static string Describe(Uri uri) =>
        uri.IsAbsoluteUri ? WithoutUserInfo(uri).GetLeftPart(UriPartial.Path) : "(relative address)";

    /// <summary>The address without user name and password: the client never sends credentials in an
    /// address, and one that holds them must not carry them into a request, a message or a log.</summary>
    public static Uri WithoutUserInfo(Uri uri) =>
        !uri.IsAbsoluteUri || uri.UserInfo.Length == 0 ? uri : new UriBuilder(uri) { UserName = "", Password = "" }.Uri;

    public static Uri Require(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
            throw new HttpServiceException(HttpFailure.Refused, "Refused a malformed address");
        if (!IsAllowed(uri, out var reason))
            throw new HttpServiceException(HttpFailure.Refused, $"Refused {Describe(uri)}: {reason}");
        return WithoutUserInfo(uri);
    }
}
