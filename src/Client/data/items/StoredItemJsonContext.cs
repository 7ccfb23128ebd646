using System.Text.Json.Serialization;

namespace Client.Data;

[JsonSerializable(typeof(StoredItem))]
[JsonSerializable(typeof(StoredItemGradedOption))]
internal sealed partial class StoredItemJsonContext : JsonSerializerContext;
