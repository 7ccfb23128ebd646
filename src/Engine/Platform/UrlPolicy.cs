using System.Net;
using System.Net.Sockets;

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

    /// <summary>
    /// Whether the address names this machine or its local network: a loopback, private, link-local
    /// or unspecified address, or localhost. A public server must not send the client there.
    /// </summary>
    public static bool IsLocal(Uri uri)
    {
        if (!uri.IsAbsoluteUri)
            return false;
        var host = uri.IdnHost.Trim('[', ']');
        if (host.Equals("localhost", StringComparison.OrdinalIgnoreCase) || host.EndsWith(".localhost", StringComparison.OrdinalIgnoreCase))
            return true;
        return IPAddress.TryParse(host, out var address) && IsLocal(address);
    }

    /// <summary>The same for an address string (a configured base address); false for one that does not parse.</summary>
    public static bool IsLocal(string? address) => Uri.TryCreate(address, UriKind.Absolute, out var uri) && IsLocal(uri);

    static bool IsLocal(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();
        if (IPAddress.IsLoopback(address) || address.Equals(IPAddress.Any) || address.Equals(IPAddress.IPv6Any))
            return true;
        if (address.AddressFamily == AddressFamily.InterNetworkV6)
            return address.IsIPv6LinkLocal || address.IsIPv6SiteLocal || address.IsIPv6UniqueLocal;
        var b = address.GetAddressBytes();
        return b[0] == 10 || b[0] == 0 || (b[0] == 172 && (b[1] & 0xF0) == 16) || (b[0] == 192 && b[1] == 168) || (b[0] == 169 && b[1] == 254);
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
