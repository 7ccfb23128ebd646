using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Engine.Platform;

/// <summary>
/// The per-user key-value store: a small JSON object in prefs.json under the user's config folder.
/// Every change is written through at once, atomically, so a crash or a second process can never
/// leave a torn file; when two processes write, the last one wins. A file that cannot be read
/// yields what could be read before the damage, and the damaged file is kept aside once.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "prefs.json";

    static readonly TimeSpan LockTimeout = TimeSpan.FromSeconds(2);

    readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    readonly object _gate = new();

    public Preferences(string path)
    {
        FilePath = Path.GetFullPath(path);
        Reload();
    }

    public static Preferences ForProduct(AppFolders folders) => new(Path.Combine(folders.Config, FileName));

    public string FilePath { get; }

    /// <summary>Written through on every change; tests and bulk edits can switch it off and call
    /// <see cref="Save"/> themselves.</summary>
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
            if (AutoSave) SaveLocked();
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _values.Clear();
            if (AutoSave) SaveLocked();
        }
    }

    public void Save()
    {
        lock (_gate) SaveLocked();
    }

    /// <summary>Reads the file again, replacing what is held in memory.</summary>
    public void Reload()
    {
        lock (_gate)
        {
            _values.Clear();
            byte[] bytes;
            try
            {
                if (!File.Exists(FilePath)) return;
                bytes = File.ReadAllBytes(FilePath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Preferences: {FilePath} could not be read; starting empty", e);
                return;
            }
            if (!PreferencesFormat.TryRead(bytes, _values))
            {
                Log.Warning($"Preferences: {FilePath} is damaged; kept {_values.Count} readable entries");
                KeepDamagedCopy(bytes);
            }
        }
    }

    void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            _values[key] = value;
            if (AutoSave) SaveLocked();
        }
    }

    void SaveLocked()
    {
        var bytes = PreferencesFormat.Write(_values);
        try
        {
            using var fileLock = FileLock.TryAcquire(FilePath + ".lock", LockTimeout);
            AtomicFile.WriteAllBytes(FilePath, bytes, AtomicFile.OwnerOnly);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The values stay in memory; the next change tries again.
            Log.Warning($"Preferences: {FilePath} could not be written", e);
        }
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
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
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
