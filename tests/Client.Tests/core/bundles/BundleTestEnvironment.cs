using Client.Core;
using Engine;
using Engine.Content;
using Engine.Platform;
using Sandbox.Content;

namespace Client.Tests.Core.Bundles;

/// <summary>
/// A loopback content server with the sample bundles, an empty bundle cache, and clean catalogue and
/// registry. <see cref="Restart"/> forgets everything held in memory but keeps the cache, as a new
/// start of the client would.
/// </summary>
public sealed class BundleTestEnvironment : IDisposable
{
    readonly List<string> _folders = [];
    readonly List<string> _reports = [];
    readonly HttpService _http = new();

    public BundleTestEnvironment()
    {
        ContentFolder = NewFolder("content");
        CacheFolder = NewFolder("cache");
        Bundles = BundleGenerator.Generate(ContentFolder).ToList();
        Server = new ContentServer(ContentFolder);
        Host = LoopbackContentHost.Start(Server);
        Logger.Listener = Report;
        Restart();
    }

    public string ContentFolder { get; }
    public string CacheFolder { get; }
    public List<BundleData> Bundles { get; }

    /// <summary>The names of the generated bundles in the catalogue's (ordinal) order.</summary>
    public List<string> SampleNames => Bundles.Select(b => b.Name).Order(StringComparer.Ordinal).ToList();
    public ContentServer Server { get; }
    public LoopbackContentHost Host { get; }
    public BundleCache Cache => BundleServices.Cache;

    public IReadOnlyList<string> Reports
    {
        get
        {
            lock (_reports) return _reports.ToArray();
        }
    }

    /// <summary>The update answer for the bundles given, as the update check hands it over.</summary>
    public Dictionary<string, BundleData> Answer(IEnumerable<BundleData>? bundles = null) =>
        (bundles ?? Bundles).Where(b => AssetBundleID.IsValidBundle(b.Name)).ToDictionary(b => b.Name);

    public void LoadCatalogue(IEnumerable<BundleData>? bundles = null) =>
        AssetBundleManager.LoadData(Host.BaseUrl, Answer(bundles));

    /// <summary>Adds (or replaces) a bundle on the server and returns its update-answer line.</summary>
    public BundleData Publish(string name, byte[] content)
    {
        var line = BundleGenerator.Write(ContentFolder, name, content);
        Bundles.RemoveAll(b => b.Name == name);
        Bundles.Add(line);
        return line;
    }

    public void Restart()
    {
        AssetManager.Clear();
        AssetBundleManager.Clear();
        BundleSwitches.Reset();
        BundleServices.Cache = new BundleCache(CacheFolder);
        BundleServices.Http = _http;
    }

    /// <summary>A host whose frames wait for the download threads.</summary>
    public static HeadlessHost NewHost()
    {
        var host = HeadlessHost.Create();
        host.WaitForBackgroundWork();
        return host;
    }

    string NewFolder(string label)
    {
        var path = Path.Combine(Path.GetTempPath(), $"bundles-{label}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(path);
        _folders.Add(path);
        return path;
    }

    void Report(string text)
    {
        lock (_reports) _reports.Add(text);
    }

    public void Dispose()
    {
        Logger.Listener = null;
        Host.Dispose();
        AssetManager.Clear();
        AssetBundleManager.Clear();
        BundleSwitches.Reset();
        _http.Dispose();
        foreach (var folder in _folders)
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
    }
}
