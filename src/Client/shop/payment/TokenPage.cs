using System.Globalization;
using Client.Core;
using Engine.Platform;

namespace Client.Shop;

/// <summary>
/// The web pages that carry the account's login token in their address (purchase and subscription
/// pages). The token goes only to an https page (a page on this machine aside, where the local
/// stand-in servers run), and it is escaped, since its '+' and '/' would otherwise be read as other
/// characters.
/// </summary>
internal static class TokenPage
{
    /// <summary>The page's address with the token; empty (and logged) when the page is not https.</summary>
    public static string Address(string endpoint, uint id, string token)
    {
        var page = string.Format(CultureInfo.InvariantCulture, "{0}{1}", endpoint, id);
        if (!Uri.TryCreate(page, UriKind.Absolute, out var uri) || !(uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback)))
        {
            Logger.Write("Refused to put the login token in a page address that is not https");
            return "";
        }
        return string.Format(CultureInfo.InvariantCulture, "{0}?jwt={1}", page, Uri.EscapeDataString(token));
    }
}
