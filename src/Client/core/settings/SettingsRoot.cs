using System.Text.Json.Serialization;

namespace Client.Core;

/// <summary>The stored form of all settings: {"data":[{"key":…,"value":…},…]}.</summary>
[JsonConverter(typeof(SettingsRootConverter))]
internal sealed class SettingsRoot
{
    public List<SettingsData> data = new();

    /// <summary>Entries of the stored record that could not be read (not an object, or a key or
    /// value that is not text); their settings fall back to the readers' defaults.</summary>
    [JsonIgnore]
    public int Skipped;
}
