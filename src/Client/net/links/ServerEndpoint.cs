using System.Net;

namespace Client.Net;

/// <summary>Whether an address and port a server sends can be connected to at all. A link pointed at
/// one that cannot (port 0, a host text no resolver takes) would only spend its attempts and lose the
/// server it has.</summary>
internal static class ServerEndpoint
{
    // The longest host name a resolver takes.
    const int MaxHostLength = 253;

    /// <summary>True for a non-zero port with an address literal, a host name, or no address (the
    /// link's current one).</summary>
    public static bool IsUsable(string? address, ushort port)
    {
        if (port == 0) return false;
        if (string.IsNullOrEmpty(address)) return true;
        if (address.Length > MaxHostLength) return false;
        return IPAddress.TryParse(address, out _) || Uri.CheckHostName(address) == UriHostNameType.Dns;
    }

    /// <summary>The address as a log line may show it: printable, and no longer than a host name.</summary>
    public static string Printable(string? address)
    {
        if (string.IsNullOrEmpty(address)) return "(none)";
        var shown = new string(address.Take(64).Select(c => char.IsControl(c) ? '?' : c).ToArray());
        return address.Length > 64 ? shown + "..." : shown;
    }
}
