using System.Globalization;
using Engine;

namespace Client.Core;

/// <summary>
/// The player's client settings, held as texts by setting name and persisted as one record in
/// local storage (key "Settings"). Readers pass their own default and never write it back; the
/// store raises no event (each settings widget announces its value itself). Main thread only.
/// </summary>
internal static class SettingsManager
{
    static SettingsManager() => ClientState.Register(typeof(SettingsManager), ResetCache);

    // Entries in the order their keys were first added: stored ones first, new ones appended.
    static readonly List<SettingsData> _order = new();
    static readonly Dictionary<string, SettingsData> _settings = new(StringComparer.Ordinal);
    static bool _loaded;

    public static string GetString(SettingId key, string defaultValue) =>
        Entry(key)?.value ?? defaultValue;

    public static int GetInt(SettingId key, int defaultValue)
    {
        var text = Entry(key)?.value;
        return text is not null && int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
            ? n
            : defaultValue;
    }

    public static bool GetBool(SettingId key, bool defaultValue)
    {
        var text = Entry(key)?.value;
        return text is not null && bool.TryParse(text.Trim(), out var b) ? b : defaultValue;
    }

    /// <summary>Stores the value's text form under the key's name (in place when present, else appended).</summary>
    public static void UpdateSetting<T>(SettingId key, T value, bool save)
    {
        if (key == SettingId.None)
            return;
        var text = value switch
        {
            bool b => b ? "True" : "False",
            IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
            null => string.Empty,
            _ => value.ToString() ?? string.Empty,
        };
        EnsureLoaded();
        var name = key.ToString();
        if (_settings.TryGetValue(name, out var entry))
            entry.value = text;
        else
            Add(new SettingsData { key = name, value = text });
        if (save)
            Save();
    }

    /// <summary>Writes every setting, in order, to local storage at once.</summary>
    public static void Save()
    {
        EnsureLoaded();
        var root = new SettingsRoot { data = new List<SettingsData>(_order) };
        DataStorage.Save(DataStorageKey.Settings, root, StorageJson.Default.SettingsRoot, flush: true);
    }

    /// <summary>Render scale factor of a <see cref="SettingId.DPI"/> choice; 1 for anything unknown.</summary>
    public static float GetDPI(int value) => value switch
    {
        0 => 0.1875f,
        1 => 0.25f,
        2 => 0.375f,
        3 => 0.5f,
        4 => 0.75f,
        _ => 1f,
    };

    static SettingsData? Entry(SettingId key)
    {
        EnsureLoaded();
        return _settings.GetValueOrDefault(key.ToString());
    }

    static void EnsureLoaded()
    {
        if (_loaded)
            return;
        _loaded = true;
        var root = DataStorage.Read(DataStorageKey.Settings, StorageJson.Default.SettingsRoot);
        if (root is null)
            return;
        if (root.Skipped > 0)
            Log.Error($"Settings: {root.Skipped} stored entries could not be read; their defaults apply");
        foreach (var entry in root.data)
        {
            // A record written by hand may name a key twice: the later value wins, the first place stays.
            if (_settings.TryGetValue(entry.key, out var existing))
                existing.value = entry.value;
            else
                Add(entry);
        }
    }

    static void Add(SettingsData entry)
    {
        _order.Add(entry);
        _settings[entry.key] = entry;
    }

    internal static void ResetCache()
    {
        _order.Clear();
        _settings.Clear();
        _loaded = false;
    }
}
