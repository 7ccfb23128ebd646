using System.Text.Json.Serialization;

namespace Client.Data;

/// <summary>One graded option in the JSON form of the prize options.</summary>
internal sealed record StoredItemGradedOption([property: JsonPropertyName("id")] int id, [property: JsonPropertyName("level")] int level);
