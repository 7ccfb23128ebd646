using System.Text;
using Engine;
using Engine.Platform;

namespace Client.Core;

/// <summary>
/// Reader and writer of the desktop settings file "Settings.ini": section lines "[Name]" followed by
/// "Key = Value" lines. It lies in the persistent data folder unless <see cref="Init"/> moves it next
/// to the data folder. Failures never reach the caller; they are logged, and a file that cannot be
/// written leaves the values updated in memory. Main thread only.
/// </summary>
internal static class IniWorker
{
    public enum Sections
    {
        Game = 0,
    }

    public enum Keys
    {
        WindowMode = 0,
        ResolutionWidth = 1,
        ResolutionHeight = 2,
        Fps = 3,
    }

    public const string FileName = "Settings.ini";

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public string? Path;
        public readonly OrderedDictionary<string, OrderedDictionary<string, string>> IniDictionary = new(StringComparer.Ordinal);
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>Sections by name, each with its keys and values, in the order they were first added.</summary>
    public static OrderedDictionary<string, OrderedDictionary<string, string>> IniDictionary => S.IniDictionary;

    /// <summary>The file's full path: in the persistent data folder unless placed elsewhere.</summary>
    public static string path
    {
        get => S.Path ?? System.IO.Path.Combine(EngineRuntime.Current?.App.PersistentDataPath ?? ".", FileName);
        internal set => S.Path = value;
    }

    /// <summary>Places the file next to the data folder and reads it.</summary>
    public static void Init()
    {
        S.Path = GetDataPath() + "/" + FileName;
        FirstRead();
    }

    /// <summary>The data folder's path cut before its last separator.</summary>
    public static string GetDataPath()
    {
        var data = EngineRuntime.Current?.App.DataPath ?? AppContext.BaseDirectory;
        int cut = data.LastIndexOfAny(['/', '\\']);
        return cut < 0 ? data : data[..cut];
    }

    /// <summary>
    /// Reads the file into <see cref="IniDictionary"/>; true when every line read. A missing file reads
    /// as empty. Blank lines and lines that are neither a section nor a key are skipped (the latter are
    /// logged and make the answer false), so every good line of the file is kept for the next write.
    /// </summary>
    public static bool FirstRead()
    {
        IniDictionary.Clear();
        var file = path;
        try
        {
            if (!File.Exists(file))
                return true;
            bool clean = true;
            string section = "";
            foreach (var raw in File.ReadLines(file, Encoding.UTF8))
            {
                var line = raw.Trim();
                if (line.Length == 0)
                    continue;
                if (line.Length >= 2 && line[0] == '[' && line[^1] == ']')
                {
                    section = line[1..^1];
                    continue;
                }
                var pieces = line.Split('=');
                if (pieces.Length < 2)
                {
                    clean = false;
                    Logger.LogException(new FormatException($"{FileName}: a line is neither a section nor a key"), false);
                    continue;
                }
                string key = pieces[0].Trim(), value = pieces[1].Trim();
                if (section.Length > 0 && key.Length > 0 && value.Length > 0)
                    PopulateIni(section, key, value);
            }
            return clean;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logger.LogException(e, false, FileName);
            return false;
        }
    }

    public static void PopulateIni(string section, string key, string value)
    {
        if (!IniDictionary.TryGetValue(section, out var keys))
            IniDictionary[section] = keys = new OrderedDictionary<string, string>(StringComparer.Ordinal);
        keys[key] = value;
    }

    public static void IniWriteValue(string section, string key, string value)
    {
        PopulateIni(section, key, value);
        WriteIni();
    }

    public static void IniWriteValue(Sections section, Keys key, string value) => IniWriteValue(section.ToString(), key.ToString(), value);

    public static string IniReadValue(string section, string key, string defaultValue) =>
        IniDictionary.TryGetValue(section, out var keys) && keys.TryGetValue(key, out var value) ? value : defaultValue;

    public static string IniReadValue(Sections section, Keys key, string defaultValue) =>
        IniReadValue(section.ToString(), key.ToString(), defaultValue);

    /// <summary>Forgets a key (a value that was refused).</summary>
    public static bool Remove(Sections section, Keys key) =>
        IniDictionary.TryGetValue(section.ToString(), out var keys) && keys.Remove(key.ToString());

    /// <summary>Rewrites the whole file from <see cref="IniDictionary"/>; a reader never sees it half written.</summary>
    public static void WriteIni()
    {
        var text = new StringBuilder();
        foreach (var (section, keys) in IniDictionary)
        {
            text.Append('[').Append(section).Append(']').Append(Environment.NewLine);
            foreach (var (key, value) in keys)
                text.Append(key).Append(" = ").Append(OneLine(value)).Append(Environment.NewLine);
        }
        try
        {
            var file = path;
            // The file is the player's own: nobody else on the machine reads or rewrites it, nor the folders made for it.
            AtomicFile.WriteAllBytes(file, Encoding.UTF8.GetBytes(text.ToString()), AtomicFile.OwnerOnly);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Logger.LogException(e, false, FileName);
        }
    }

    // A value must stay on its line: any line break becomes a space.
    static string OneLine(string value) =>
        value.Replace("\r\n", " ").Replace('\r', ' ').Replace('\n', ' ');

    internal static void Reset()
    {
        var s = S;
        s.Path = null;
        s.IniDictionary.Clear();
    }
}
