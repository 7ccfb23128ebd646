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
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        // Entries in the order their keys were first added: stored ones first, new ones appended.
        public readonly List<SettingsData> Order = new();
        public readonly Dictionary<string, SettingsData> Settings = new(StringComparer.Ordinal);
        public bool Loaded;
    }

    static State S => ClientContext.Current.Get<State>();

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
        var s = EnsureLoaded();
        var name = key.ToString();
        if (s.Settings.TryGetValue(name, out var entry))
            entry.value = text;
        else
            Add(s, new SettingsData { key = name, value = text });
        if (save)
            Save();
    }

    /// <summary>Writes every setting, in order, to local storage at once.</summary>
    public static void Save()
    {
        var s = EnsureLoaded();
        var root = new SettingsRoot { data = new List<SettingsData>(s.Order) };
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

    static SettingsData? Entry(SettingId key) => EnsureLoaded().Settings.GetValueOrDefault(key.ToString());

    static State EnsureLoaded()
    {
        var s = S;
        if (s.Loaded)
            return s;
        s.Loaded = true;
        var root = DataStorage.Read(DataStorageKey.Settings, StorageJson.Default.SettingsRoot);
        if (root is null)
            return s;
        if (root.Skipped > 0)
            Log.Error($"Settings: {root.Skipped} stored entries could not be read; their defaults apply");
        foreach (var entry in root.data)
        {
            // A record written by hand may name a key twice: the later value wins, the first place stays.
            if (s.Settings.TryGetValue(entry.key, out var existing))
                existing.value = entry.value;
            else
                Add(s, entry);
        }
        return s;
    }

    static void Add(State s, SettingsData entry)
    {
        s.Order.Add(entry);
        s.Settings[entry.key] = entry;
    }

    internal static void ResetCache()
    {
        var s = S;
        s.Order.Clear();
        s.Settings.Clear();
        s.Loaded = false;
    }
}
