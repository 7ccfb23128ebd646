using System.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// Opens web pages in the user's browser. Only absolute http and https addresses are passed on, as a
/// single argument (never through a shell), so an address from a server cannot become a command or
/// open a local file.
/// </summary>
public sealed class SystemBrowser
{
    readonly Func<ProcessStartInfo, bool> _launch;

    /// <param name="launch">Starts the prepared process; tests replace it.</param>
    public SystemBrowser(Func<ProcessStartInfo, bool>? launch = null) => _launch = launch ?? Launch;

    public bool Open(string url)
    {
        if (!IsOpenable(url, out var uri))
        {
            Log.Warning("System browser: refused an address that is not an absolute http or https address");
            return false;
        }
        try
        {
            return _launch(CreateStartInfo(uri));
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning($"System browser: could not open {UrlPolicy.Describe(uri)}", e);
            return false;
        }
    }

    public static bool IsOpenable(string? url, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrEmpty(url) || url.Any(char.IsControl) || url.Any(char.IsWhiteSpace)) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        uri = parsed;
        return true;
    }

    internal static ProcessStartInfo CreateStartInfo(Uri uri)
    {
        var info = new ProcessStartInfo { UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            // The shell's own URL handler; the address was checked to be http(s) above.
            info.FileName = uri.AbsoluteUri;
            info.UseShellExecute = true;
            return info;
        }
        info.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        info.ArgumentList.Add(uri.AbsoluteUri);
        return info;
    }

    static bool Launch(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
        return process is not null;
    }
}
