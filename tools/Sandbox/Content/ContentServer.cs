using Engine.Content;

namespace Sandbox.Content;

/// <summary>
/// Serves content bundle files from a folder: a GET of &lt;prefix&gt;&lt;bundle name&gt; answers the file
/// of that name. Names are validated before they touch the folder, so a request can never reach a
/// file outside it. Faults can be scripted per bundle for the next requests. Any web server can
/// mount <see cref="Resolve"/>; <see cref="LoopbackContentHost"/> is a small standalone one.
/// </summary>
public sealed class ContentServer
{
    readonly Dictionary<string, Queue<ContentFault>> _faults = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> _requests = new(StringComparer.Ordinal);
    readonly object _gate = new();

    public ContentServer(string folder, string prefix = "/bundles/")
    {
        Folder = Path.GetFullPath(folder);
        Prefix = prefix;
    }

    public string Folder { get; }

    /// <summary>The path every bundle address starts with; the update answer's base address ends in it.</summary>
    public string Prefix { get; }

    /// <summary>Makes the next requests of a bundle misbehave, one fault per request in order.</summary>
    public void AddFaults(string bundle, params ContentFault[] faults)
    {
        lock (_gate)
        {
            if (!_faults.TryGetValue(bundle, out var queue)) _faults[bundle] = queue = new Queue<ContentFault>();
            foreach (var fault in faults) queue.Enqueue(fault);
        }
    }

    /// <summary>Makes every request of a bundle misbehave until the faults are cleared.</summary>
    public void SetStandingFault(string bundle, ContentFault fault)
    {
        lock (_gate) StandingFaults[bundle] = fault;
    }

    public void ClearFaults()
    {
        lock (_gate)
        {
            _faults.Clear();
            StandingFaults.Clear();
        }
    }

    /// <summary>How many requests reached a bundle (whatever was answered).</summary>
    public int RequestCount(string bundle)
    {
        lock (_gate) return _requests.GetValueOrDefault(bundle);
    }

    public int TotalRequests
    {
        get
        {
            lock (_gate) return _requests.Values.Sum();
        }
    }

    Dictionary<string, ContentFault> StandingFaults { get; } = new(StringComparer.Ordinal);

    /// <summary>The answer to a GET of <paramref name="requestPath"/> (the path part of the address).</summary>
    public ContentResponse Resolve(string requestPath)
    {
        if (!requestPath.StartsWith(Prefix, StringComparison.Ordinal)) return ContentResponse.Status(404);
        var name = Uri.UnescapeDataString(requestPath[Prefix.Length..]);
        if (!BundleNames.IsValid(name)) return ContentResponse.Status(404);
        var fault = NextFault(name);
        var path = Path.Combine(Folder, name);
        if (fault == ContentFault.NotFound || !File.Exists(path)) return ContentResponse.Status(404);
        if (fault == ContentFault.ServerError) return ContentResponse.Status(500);
        var body = File.ReadAllBytes(path);
        return fault switch
        {
            ContentFault.CutConnection => new ContentResponse(200, body, body.Length, body.Length / 2),
            ContentFault.ShortBody => new ContentResponse(200, body[..(body.Length / 2)], body.Length / 2),
            ContentFault.WrongSize => new ContentResponse(200, [.. body, .. new byte[17]], body.Length + 17),
            ContentFault.CorruptBody => new ContentResponse(200, Garbage(body.Length), body.Length),
            ContentFault.HugeLength => new ContentResponse(200, body, 2L << 30) { PadToLength = true },
            _ => new ContentResponse(200, body, body.Length),
        };
    }

    ContentFault NextFault(string name)
    {
        lock (_gate)
        {
            _requests[name] = _requests.GetValueOrDefault(name) + 1;
            if (_faults.TryGetValue(name, out var queue) && queue.Count > 0) return queue.Dequeue();
            return StandingFaults.GetValueOrDefault(name);
        }
    }

    static byte[] Garbage(int length)
    {
        var bytes = new byte[length];
        for (int i = 0; i < length; i++) bytes[i] = (byte)(i * 31 + 7);
        return bytes;
    }
}
