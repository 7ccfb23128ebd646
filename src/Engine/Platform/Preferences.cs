using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Engine.Platform;

/// <summary>
/// The per-user key-value store: a small JSON object in prefs.json under the user's config folder.
/// Changes are held in memory and written off the calling thread: <see cref="Save"/> (or any change
/// while <see cref="AutoSave"/> is on) asks for a write, writes asked for while one is running become
/// one, and <see cref="Flush"/> waits for the file to be up to date (at quit). A write takes the
/// cross-process lock, reads the file again and replaces only the keys this process changed, so two
/// running clients never wipe each other's values; the file itself is replaced atomically. A file
/// that cannot be read yields what could be read before the damage, and the damaged file is kept
/// aside once. A write that fails is logged once, and the changes are tried again with the next one.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "prefs.json";

    static readonly TimeSpan LockTimeout = TimeSpan.FromSeconds(2);

    readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    // What this process changed since its last write; null marks a deleted key.
    readonly Dictionary<string, PreferenceValue?> _changed = new(StringComparer.Ordinal);
    readonly object _gate = new();
    Task _writing = Task.CompletedTask;
    bool _writeQueued;
    bool _cleared;
    bool _failureLogged;

    public Preferences(string path)
    {
        FilePath = Path.GetFullPath(path);
        using (FileLock.TryAcquire(LockPath, LockTimeout))
            AtomicFile.SweepLeftovers(FilePath);
        Reload();
    }

    public static Preferences ForProduct(AppFolders folders) => new(Path.Combine(folders.Config, FileName));

    public string FilePath { get; }

    string LockPath => FilePath + ".lock";

    /// <summary>Every change asks for a write when on; when off, only <see cref="Save"/> and
    /// <see cref="Flush"/> write.</summary>
    public bool AutoSave { get; set; } = true;

    public int Count
    {
        get
        {
            lock (_gate) return _values.Count;
        }
    }

    public bool HasKey(string key)
    {
        lock (_gate) return _values.ContainsKey(key);
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (_gate)
            return _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.Text! : defaultValue;
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_gate)
            return _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0)
    {
        lock (_gate)
            return _values.TryGetValue(key, out var v) && v.TryGetFloat(out var f) ? f : defaultValue;
    }

    public void SetString(string key, string value) => Set(key, PreferenceValue.Of(value ?? ""));

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    public void DeleteKey(string key)
    {
        lock (_gate)
        {
            if (!_values.Remove(key)) return;
            _changed[key] = null;
        }
        if (AutoSave) Save();
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _values.Clear();
            _changed.Clear();
            _cleared = true;
        }
        if (AutoSave) Save();
    }

    /// <summary>Asks for the changes to be written; returns at once.</summary>
    public void Save()
    {
        lock (_gate)
        {
            if (_writeQueued || (_changed.Count == 0 && !_cleared)) return;
            _writeQueued = true;
            _writing = _writing.ContinueWith(_ => Write(), CancellationToken.None,
                TaskContinuationOptions.None, TaskScheduler.Default);
        }
    }

    /// <summary>Writes what is left to write and waits until it is on disk (or has failed).</summary>
    public void Flush()
    {
        Save();
        Task writing;
        lock (_gate) writing = _writing;
        writing.Wait();
    }

    /// <summary>Reads the file again, replacing what is held in memory.</summary>
    public void Reload()
    {
        lock (_gate)
        {
            _values.Clear();
            _changed.Clear();
            _cleared = false;
            if (ReadFile(_values, keepDamage: true) is false)
                Log.Warning($"Preferences: {FilePath} is damaged; kept {_values.Count} readable entries");
        }
    }

    void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            _values[key] = value;
            _changed[key] = value;
        }
        if (AutoSave) Save();
    }

    void Write()
    {
        Dictionary<string, PreferenceValue?> changes;
        bool cleared;
        lock (_gate)
        {
            _writeQueued = false;
            changes = new Dictionary<string, PreferenceValue?>(_changed, StringComparer.Ordinal);
            cleared = _cleared;
            _changed.Clear();
            _cleared = false;
        }
        if (changes.Count == 0 && !cleared) return;
        var merged = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        try
        {
            using (FileLock.TryAcquire(LockPath, LockTimeout))
            {
                if (!cleared) ReadFile(merged, keepDamage: false);
                foreach (var (key, value) in changes)
                {
                    if (value is { } v) merged[key] = v;
                    else merged.Remove(key);
                }
                AtomicFile.WriteAllBytes(FilePath, PreferencesFormat.Write(merged), AtomicFile.OwnerOnly);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            lock (_gate)
            {
                // Keep the changes for the next write; a newer change of the same key wins.
                foreach (var (key, value) in changes) _changed.TryAdd(key, value);
                _cleared |= cleared;
                if (_failureLogged) return;
                _failureLogged = true;
            }
            Log.Warning($"Preferences: {FilePath} could not be written; the settings stay in memory", e);
            return;
        }
        lock (_gate)
        {
            _failureLogged = false;
            // What the other process wrote becomes ours too, except where this one changed it since.
            foreach (var (key, value) in merged)
                if (!_changed.ContainsKey(key) && !_cleared) _values[key] = value;
            if (!_cleared)
                foreach (var key in _values.Keys.Where(k => !merged.ContainsKey(k) && !_changed.ContainsKey(k)).ToList())
                    _values.Remove(key);
        }
    }

    /// <summary>Reads the file into <paramref name="into"/>: null when there is none or it cannot be
    /// opened, false when it is damaged (what was read before the damage is kept).</summary>
    bool? ReadFile(Dictionary<string, PreferenceValue> into, bool keepDamage)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath)) return null;
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences: {FilePath} could not be read; starting empty", e);
            return null;
        }
        if (PreferencesFormat.TryRead(bytes, into)) return true;
        if (keepDamage) KeepDamagedCopy(bytes);
        return false;
    }

    void KeepDamagedCopy(byte[] bytes)
    {
        var aside = FilePath + ".damaged";
        try
        {
            if (!File.Exists(aside)) AtomicFile.WriteAllBytes(aside, bytes, AtomicFile.OwnerOnly);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}

/// <summary>The file form of the preferences: one JSON object whose members are texts or numbers.</summary>
static class PreferencesFormat
{
    /// <summary>Reads members in order until the end or the first damage; false when damaged.</summary>
    public static bool TryRead(byte[] bytes, Dictionary<string, PreferenceValue> into)
    {
        // Editors on some systems start a UTF-8 file with a byte-order mark; the JSON reader does not.
        var text = bytes.AsSpan();
        if (text.StartsWith("\uFEFF"u8)) text = text[3..];
        var reader = new Utf8JsonReader(text, new JsonReaderOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return false;
            while (reader.Read())
            {
                if (reader.TokenType == JsonTokenType.EndObject) return true;
                var key = reader.GetString()!;
                if (!reader.Read()) return false;
                switch (reader.TokenType)
                {
                    case JsonTokenType.String:
                        into[key] = PreferenceValue.Of(reader.GetString()!);
                        break;
                    case JsonTokenType.Number when reader.TryGetInt32(out var i):
                        into[key] = PreferenceValue.Of(i);
                        break;
                    case JsonTokenType.Number:
                        into[key] = PreferenceValue.Of((float)reader.GetDouble());
                        break;
                    default:
                        // A value of another shape is skipped; the rest of the file is still good.
                        reader.Skip();
                        break;
                }
            }
            return false;
        }
        catch (JsonException)
        {
            return false;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    public static byte[] Write(Dictionary<string, PreferenceValue> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                writer.WritePropertyName(key);
                switch (value.Kind)
                {
                    case PreferenceKind.String:
                        writer.WriteStringValue(value.Text);
                        break;
                    case PreferenceKind.Int:
                        writer.WriteNumberValue(value.Int);
                        break;
                    default:
                        WriteFloat(writer, value.Float);
                        break;
                }
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    static void WriteFloat(Utf8JsonWriter writer, float value)
    {
        if (!float.IsFinite(value))
        {
            // JSON has no NaN or infinity; the text form reads back through TryGetFloat.
            writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
            return;
        }
        var text = value.ToString("R", CultureInfo.InvariantCulture);
        // Keep a fraction mark so the value reads back as a float, not as an integer.
        if (text.IndexOfAny(['.', 'E', 'e']) < 0) text += ".0";
        writer.WriteRawValue(Encoding.ASCII.GetBytes(text), skipInputValidation: true);
    }
}
