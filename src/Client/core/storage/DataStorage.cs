using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Engine;

namespace Client.Core;

/// <summary>
/// Whole records kept as JSON texts in the preferences store under the names of
/// <see cref="DataStorageKey"/> (or free keys), cached for the run; changed records reach the store
/// on <see cref="Flush"/>. A record that cannot be read counts as absent and is logged once; the
/// next save replaces it. Main thread only.
/// </summary>
internal static class DataStorage
{
    public sealed class StoredData
    {
        /// <summary>The record's text; empty means no record.</summary>
        public string Json = string.Empty;

        /// <summary>Differs from what the platform store holds.</summary>
        public bool Modified;
    }

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public readonly Dictionary<string, StoredData> Data = new(StringComparer.Ordinal);
        // The platform store is asked at most once per key and run.
        public readonly HashSet<string> ReadData = new(StringComparer.Ordinal);
    }

    static State S => ClientContext.Current.Get<State>();

    public static T? Read<T>(DataStorageKey key, JsonTypeInfo<T> typeInfo) where T : class => Read(key.ToString(), typeInfo);

    public static T? Read<T>(string key, JsonTypeInfo<T> typeInfo) where T : class
    {
        var entry = Find(key);
        if (entry is null || entry.Json.Length == 0)
            return null;
        try
        {
            return JsonSerializer.Deserialize(entry.Json, typeInfo);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            Report(e, $"Local storage: record \"{key}\" could not be read; it is treated as absent");
            return null;
        }
    }

    /// <summary>Stores <paramref name="data"/> as JSON (null deletes the key at the next flush).</summary>
    public static void Save<T>(DataStorageKey key, T? data, JsonTypeInfo<T> typeInfo, bool flush) where T : class =>
        Save(key.ToString(), data, typeInfo, flush);

    public static void Save<T>(string key, T? data, JsonTypeInfo<T> typeInfo, bool flush) where T : class
    {
        try
        {
            var json = data is null ? string.Empty : JsonSerializer.Serialize(data, typeInfo);
            var entry = Find(key);
            if (entry is null)
                S.Data[key] = new StoredData { Json = json, Modified = true };
            else
            {
                entry.Modified |= entry.Json != json;
                entry.Json = json;
            }
        }
        catch (Exception e)
        {
            Report(e, $"Local storage: record \"{key}\" could not be saved");
            return;
        }
        if (flush)
            Flush();
    }

    /// <summary>Writes every modified record to the platform store and the store to disk.</summary>
    public static void Flush()
    {
        try
        {
            var store = LocalStore.Preferences;
            foreach (var (key, entry) in S.Data)
            {
                if (!entry.Modified)
                    continue;
                entry.Modified = false;
                if (entry.Json.Length == 0)
                    store.DeleteKey(key);
                else
                    store.SetString(key, entry.Json);
            }
            store.Save();
        }
        catch (Exception e)
        {
            Report(e, "Local storage: records could not be written");
        }
    }

    // Local storage never reports to the connect server: it is read before the link exists. The
    // records hold no secrets, but the line names only the key and the kind of failure.
    static void Report(Exception e, string line)
    {
        Logger.LogException(e, sendPacket: false, line);
        Log.Error(line, e);
    }

    /// <summary>The cached entry of a key, for checks; null when there is none.</summary>
    internal static StoredData? Peek(string key) => S.Data.GetValueOrDefault(key);

    internal static void ResetCache()
    {
        var s = S;
        s.Data.Clear();
        s.ReadData.Clear();
    }

    static StoredData? Find(string key)
    {
        var s = S;
        if (s.Data.TryGetValue(key, out var entry))
            return entry;
        if (!s.ReadData.Add(key))
            return null;
        var text = LocalStore.Preferences.GetString(key, string.Empty);
        if (text.Length == 0)
            return null;
        entry = new StoredData { Json = text };
        s.Data[key] = entry;
        return entry;
    }
}
