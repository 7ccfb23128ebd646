using System.Text.Json;
using System.Text.Json.Serialization;
using Client.Core;

namespace Client.Data;

/// <summary>The option choice that comes with a prize of the special-event prize shop, read from the
/// server's JSON text.</summary>
internal sealed class StoredItem
{
    [JsonPropertyName("wings_graded_options")] public List<int>? wings_graded_options { get; set; }
    [JsonPropertyName("wings_elemental_options")] public List<int>? wings_elemental_options { get; set; }
    [JsonPropertyName("wings_elemental_option_level")] public int wings_elemental_option_level { get; set; }
    [JsonPropertyName("earring_options")] public int earring_options { get; set; }
    [JsonPropertyName("guardian_mount_options")] public int guardian_mount_options { get; set; }
    [JsonPropertyName("guardian_mount_elite_option")] public int guardian_mount_elite_option { get; set; } = 255;
    [JsonPropertyName("elemental_attribute")] public int elemental_attribute { get; set; }
    [JsonPropertyName("excellent_options")] public int excellent_options { get; set; }
    [JsonPropertyName("harmony_options")] public List<int>? harmony_options { get; set; }
    [JsonPropertyName("vuduvi_options")] public List<int>? vuduvi_options { get; set; }

    /// <summary>The item ids to choose from.</summary>
    [JsonPropertyName("items")] public List<int>? items { get; set; }

    /// <summary>Parses the JSON text; a text that does not parse is reported with the text as context and
    /// gives null.</summary>
    public static StoredItem? FromJSON(string json)
    {
        try
        {
            return JsonSerializer.Deserialize(json, StoredItemJsonContext.Default.StoredItem);
        }
        catch (Exception e) when (e is JsonException or ArgumentException or NotSupportedException)
        {
            Logger.LogException(e, true, json);
            return null;
        }
    }

    /// <summary>True when any option field is set (the item list does not count).</summary>
    public bool IsOptionAvailable()
        => wings_graded_options is not null || wings_elemental_options is not null || harmony_options is not null
           || vuduvi_options is not null || wings_elemental_option_level != 0 || earring_options != 0
           || guardian_mount_options != 0 || elemental_attribute != 0 || excellent_options != 0
           || guardian_mount_elite_option != 255;
}
