using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Engine.Platform;

/// <summary>
/// The log file of this run, in the <c>logs</c> folder of the user's data folder: one file per run
/// (the newest <see cref="KeptRuns"/> are kept), and a crash file beside it when the program dies of
/// an unhandled exception. Lines are written as they come, so a crash loses none. Whoever feeds it
/// masks secrets first: this class writes what it is given.
/// </summary>
public sealed class RunLog : IDisposable
{
    public const string FolderName = "logs";
    public const int KeptRuns = 5;
    const string LogPrefix = "run-";
    const string CrashPrefix = "crash-";

    readonly StreamWriter _writer;
    readonly object _gate = new();
    bool _closed;

    RunLog(string folder, string path, StreamWriter writer)
    {
        Folder = folder;
        FilePath = path;
        _writer = writer;
    }

    public string Folder { get; }
    public string FilePath { get; }

    /// <summary>Opens this run's file under <paramref name="dataFolder"/>; null (with the reason) when
    /// the folder cannot be written, and the run goes on without a file.</summary>
    public static RunLog? Start(string dataFolder, out string? problem, DateTime? now = null)
    {
        problem = null;
        var folder = Path.Combine(dataFolder, FolderName);
        var stamp = Stamp(now ?? DateTime.Now);
        try
        {
            Directory.CreateDirectory(folder);
            Prune(folder, LogPrefix, KeptRuns - 1);
            Prune(folder, CrashPrefix, KeptRuns - 1);
            var path = Path.Combine(folder, $"{LogPrefix}{stamp}-{Environment.ProcessId}.log");
            var stream = AtomicFile.CreateNew(path, AtomicFile.OwnerOnly);
            return new RunLog(folder, path, new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"No log file could be written in {folder}: {e.Message}";
            return null;
        }
    }

    public void Write(LogLevel level, string line)
    {
        lock (_gate)
        {
            if (_closed) return;
            try
            {
                _writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level.ToString().ToUpperInvariant(),-7} {line}");
            }
            catch (IOException)
            {
                // A full disk ends the file, never the run.
                _closed = true;
            }
        }
    }

    /// <summary>Writes the crash file of <paramref name="exception"/> (already masked text) and returns its path, or null.</summary>
    public string? WriteCrash(string exceptionText, string version)
    {
        var path = Path.Combine(Folder, $"{CrashPrefix}{Stamp(DateTime.Now)}-{Environment.ProcessId}.txt");
        var text = new StringBuilder()
            .AppendLine(CultureInfo.InvariantCulture, $"Version: {version}")
            .AppendLine(CultureInfo.InvariantCulture, $"OS: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture})")
            .AppendLine(CultureInfo.InvariantCulture, $"Runtime: {RuntimeInformation.FrameworkDescription}")
            .AppendLine(CultureInfo.InvariantCulture, $"Time: {DateTime.Now:yyyy-MM-dd HH:mm:ss zzz}")
            .AppendLine(CultureInfo.InvariantCulture, $"Log: {FilePath}")
            .AppendLine()
            .AppendLine(exceptionText)
            .ToString();
        Write(LogLevel.Error, "Unhandled exception: " + exceptionText);
        try
        {
            AtomicFile.WriteAllBytes(path, Encoding.UTF8.GetBytes(text), AtomicFile.OwnerOnly);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    static string Stamp(DateTime time) => time.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);

    // Oldest first by name (the names start with the time), so the newest runs stay.
    static void Prune(string folder, string prefix, int keep)
    {
        var files = Directory.GetFiles(folder, prefix + "*").Order(StringComparer.Ordinal).ToList();
        for (int i = 0; i < files.Count - keep; i++)
            AtomicFile.TryDelete(files[i]);
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_closed) return;
            _closed = true;
            _writer.Dispose();
        }
    }
}
