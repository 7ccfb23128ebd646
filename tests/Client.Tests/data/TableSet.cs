using System.Xml.Linq;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.Tests.Net;

namespace Client.Tests.Data;

/// <summary>
/// An in-memory bundle "database" for the table registry. A failed table drops the bundle as
/// the bundle registry does; log lines and error reports are kept for the test to read.
/// </summary>
public sealed class TableSet
{
    readonly Dictionary<string, string> _files = new(StringComparer.Ordinal);

    internal static readonly Action<Exception, string, string> DefaultCorruptedFile = DatabaseManager.CorruptedFile;

    // Only the tables start empty: a test may build its tables beside a running scene.
    public TableSet()
    {
        DatabaseManager.Reset();
        // Start-up sends the reports of broken tables to the connect server.
        TestClient.Start();
        FileReader.TextSource = Source;
        LanguageManager.ResetForTests();
        DatabaseManager.CorruptedFile = (error, file, bundle) =>
        {
            Logger.LogException(error, true, file);
            Dropped.Add(bundle + "/" + file);
            BundleLoaded = false;
        };
        Logger.Listener = LogLines.Add;
        OutPacket.ConnectServer = Reports;
    }

    public bool BundleLoaded { get; private set; } = true;
    public List<string> Dropped { get; } = [];
    public List<string> LogLines { get; } = [];
    public PacketSinkRecorder Reports { get; } = new();

    /// <summary>Adds a table file made of these lines (joined with line feeds).</summary>
    public TableSet With(string file, params string[] lines)
    {
        _files[file] = string.Join('\n', lines);
        return this;
    }

    /// <summary>Adds a language text file of (id, text) entries.</summary>
    public TableSet WithTexts(LanguageFile file, params (int Id, string Text)[] texts)
    {
        var root = new XElement("Texts", texts.Select(t => new XElement("Text", new XAttribute("id", t.Id), t.Text)));
        _files[file.ToString()] = root.ToString();
        return this;
    }

    public TableSet WithAll(IEnumerable<KeyValuePair<string, string>> files)
    {
        foreach (var (file, text) in files)
            _files[file] = text;
        return this;
    }

    /// <summary>Loads the language texts, then the tables, as start-up does.</summary>
    public TableSet Load()
    {
        LanguageManager.LoadDatabase(true);
        DatabaseManager.Load();
        return this;
    }

    /// <summary>The context text of every error report sent to the connect server.</summary>
    public List<string> ReportedContexts()
    {
        var contexts = new List<string>();
        foreach (var packet in Reports.Packets)
        {
            var reader = PacketSinkRecorder.Read(packet);
            reader.GetString();
            contexts.Add(reader.GetString());
        }
        return contexts;
    }

    string? Source(string bundle, string path, string file) =>
        BundleLoaded && bundle == FileReader.DatabaseBundle && _files.TryGetValue(file, out var text) ? text : null;

}
